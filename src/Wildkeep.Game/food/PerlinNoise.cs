namespace Wildkeep;

/// <summary>
/// Smooth 2-D gradient noise (Perlin's improved noise on a fixed permutation), mapped to about 0..1 with 0.5 at the
/// lattice points: the same point always gives the same value, neighbouring points close values.
/// </summary>
public static class PerlinNoise
{
    static readonly int[] perm = Permutation();

    static int[] Permutation()
    {
        var p = new int[256];
        for (int i = 0; i < 256; i++) p[i] = i;
        var r = new Random(1983); // fixed: the noise is the same on every run
        for (int i = 255; i > 0; i--) { int j = r.Next(i + 1); (p[i], p[j]) = (p[j], p[i]); }
        var doubled = new int[512];
        for (int i = 0; i < 512; i++) doubled[i] = p[i & 255];
        return doubled;
    }

    public static float At(float x, float y)
    {
        double fx = Math.Floor(x), fy = Math.Floor(y);
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        double xf = x - fx, yf = y - fy;
        double u = Fade(xf), v = Fade(yf);
        int aa = perm[perm[xi] + yi], ab = perm[perm[xi] + yi + 1], ba = perm[perm[xi + 1] + yi], bb = perm[perm[xi + 1] + yi + 1];
        double x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        double x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        // The raw value lies within about ±0.7; stretched so the light uses its whole range.
        return (float)(0.5 + 0.7 * Lerp(x1, x2, v));
    }

    static double Fade(double t) => t * t * t * (t * (t * 6 - 15) + 10);
    static double Lerp(double a, double b, double t) => a + (b - a) * t;

    static double Grad(int hash, double x, double y) => (hash & 7) switch
    {
        0 => x + y, 1 => -x + y, 2 => x - y, 3 => -x - y,
        4 => x, 5 => -x, 6 => y, _ => -y,
    };
}
