using System.Numerics;

namespace Wildkeep;

/// <summary>
/// How the interface's canvas maps to the window: the 1280×720 layout fitted to the window's shape, times the
/// player's interface size. A larger size shrinks the canvas the layout has to live in: panels and dialogs fit
/// themselves to it (see <see cref="Engine.UIRect.fitTo"/>), and the size is held back only where the canvas
/// would grow smaller than <see cref="MinCanvas"/>, the room the HUD's and menus' anchored widgets need side
/// by side (a 1920×1080 window takes the full 200 %). A smaller size only gives the anchored widgets more room.
/// </summary>
public static class UiScale
{
    public const int MinPercent = 75, MaxPercent = 200, DefaultPercent = 100;
    public static readonly Vector2 ReferenceSize = new(1280, 720);
    /// <summary>The least canvas the HUD and the menus' anchored widgets still fit in without overlapping.</summary>
    public static readonly Vector2 MinCanvas = new(960, 540);

    /// <summary>The percent a settings file or a slider asks for, brought into range (any int is safe).</summary>
    public static int Clamp(int percent) => Math.Clamp(percent, MinPercent, MaxPercent);

    /// <summary>Canvas units to window pixels, and the canvas in canvas units, for a window of <paramref name="w"/>×<paramref name="h"/>.</summary>
    public static (float scale, Vector2 canvas) Fit(int w, int h, int percent)
    {
        if (w <= 0 || h <= 0) return (1f, ReferenceSize);
        float fitted = MathF.Min(w / ReferenceSize.X, h / ReferenceSize.Y);
        float s = fitted * Clamp(percent) / 100f;
        // Larger than 100 % never squeezes the canvas below what the HUD needs; it never goes below 100 % either.
        float most = MathF.Max(fitted, MathF.Min(w / MinCanvas.X, h / MinCanvas.Y));
        if (s > most) s = most;
        return (s, new Vector2(w / s, h / s));
    }
}
