/*
 * Immutable colour value with hex parsing, blending and scaling. Each operation returns a new
 * colour, and the constructor does not clamp components.
 */
namespace Wildkeep.Engine;

/// <summary>An RGBA colour with components in [0, 1].</summary>
public readonly record struct Rgba(float r, float g, float b, float a = 1f)
{
    public static readonly Rgba white = new(1, 1, 1);
    public static readonly Rgba black = new(0, 0, 0);
    public static readonly Rgba clear = new(0, 0, 0, 0);
    public static readonly Rgba red = new(1, 0, 0);
    public static readonly Rgba green = new(0, 1, 0);

    /// <summary>From a hex text "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        // "#FF8000" gives r 1, g 128/255 (about 0.502), b 0 and alpha 1; fewer than six digits
        // make Substring throw.
        string s = hex.TrimStart('#');
        float C(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new Rgba(C(0), C(2), C(4), s.Length >= 8 ? C(6) : 1f);
    }

    public Rgba WithAlpha(float alpha) => this with { a = alpha };

    public static Rgba Lerp(Rgba x, Rgba y, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Alpha is kept, and a k above 1 can push components past 1.
    /// </summary>
    public Rgba Scale(float k) => new(r * k, g * k, b * k, a);
}
