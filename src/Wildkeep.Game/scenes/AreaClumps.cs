using System.Numerics;

namespace Wildkeep;

/// <summary>
/// Clumps of an area laid out by <see cref="AreaLayout.Clumped"/>: <see cref="region"/> places inside them (denser
/// at their hearts, with ragged lobed edges), <see cref="centres"/> are their hearts.
/// </summary>
public sealed class AreaClumps
{
    readonly List<(Vector2 at, float radius, float lobes)> clumps;
    public readonly AreaRegion region;

    internal AreaClumps(List<(Vector3 at, float radius, float lobes)> found, AreaRegion box, Func<Vector3, bool> free)
    {
        clumps = found.Select(c => (new Vector2(c.at.X, c.at.Z), c.radius, c.lobes)).ToList();
        var min = box.max; var max = box.min;
        foreach (var (at, r, _) in clumps)
        {
            min = Vector3.Min(min, new Vector3(at.X - r, 0, at.Y - r));
            max = Vector3.Max(max, new Vector3(at.X + r, 0, at.Y + r));
        }
        if (clumps.Count == 0) { min = box.min; max = box.min; }
        region = new AreaRegion(Vector3.Max(min, box.min), Vector3.Min(max, box.max), p => Inside(p) && free(p));
    }

    public IReadOnlyList<Vector3> centres => clumps.Select(c => new Vector3(c.at.X, 0, c.at.Y)).ToList();

    public bool Inside(Vector3 p)
    {
        var q = new Vector2(p.X, p.Z);
        foreach (var (at, radius, lobes) in clumps)
        {
            var d = q - at;
            float dist = d.Length();
            if (dist > radius) continue;
            // A lobed outline, thinning toward it: the chance to belong falls with the square of the distance.
            float a = MathF.Atan2(d.Y, d.X);
            float edge = radius * (0.72f + 0.18f * MathF.Sin(3f * a + lobes) + 0.1f * MathF.Sin(5f * a - lobes * 2f));
            float k = dist / edge;
            if (k < 1f && Hash(q) > k * k) return true;
        }
        return false;
    }

    /// <summary>A stable number in [0, 1) for a place, so the same spot is always in or out.</summary>
    static float Hash(Vector2 p)
    {
        float h = MathF.Sin(p.X * 12.9898f + p.Y * 78.233f) * 43758.547f;
        return h - MathF.Floor(h);
    }
}
