using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The plan of a small area that its placements are laid out by: where the ground is dry and flat enough to
/// stand on, the paths and sites that solid things keep clear of, and regions for the placements: the whole
/// area, clumps around seeded centres (denser at their hearts, with ragged edges), or a band such as a shore.
/// Points are given in the area's own units from its corner (u east, v north).
/// </summary>
public sealed class AreaLayout
{
    public readonly Vector3 origin;
    public readonly float size;
    public readonly Terrain terrain;
    readonly List<(Vector2 at, float radius)> sites = new();
    readonly List<Vector2[]> paths = new();

    /// <summary>How far in from the edges things are placed.</summary>
    public const float Margin = 6f;

    public AreaLayout(Vector3 origin, float size, Terrain terrain)
    {
        this.origin = origin;
        this.size = size;
        this.terrain = terrain;
    }

    public Vector3 At(float u, float v) => origin + new Vector3(u, 0, v);
    public Vector3 At(Vector2 local) => At(local.X, local.Y);
    public Vector3 Ground(float u, float v) => AreaKit.OnGround(terrain, At(u, v));

    /// <summary>A site (a landmark, the arrival) that solid placements keep out of.</summary>
    public void Site(float u, float v, float radius) => sites.Add((new Vector2(origin.X + u, origin.Z + v), radius));

    /// <summary>A path (in the area's own units) that solid placements keep off.</summary>
    public void Path(IReadOnlyList<Vector2> local) => paths.Add(local.Select(p => new Vector2(origin.X + p.X, origin.Z + p.Y)).ToArray());

    public float PathDistance(Vector3 p)
    {
        float d = float.MaxValue;
        foreach (var path in paths) d = MathF.Min(d, AreaKit.DistanceToPath(p.X, p.Z, path));
        return d;
    }

    public bool InSite(Vector3 p, float extra = 0f)
    {
        var q = new Vector2(p.X, p.Z);
        foreach (var (at, r) in sites) if (Vector2.DistanceSquared(q, at) < (r + extra) * (r + extra)) return true;
        return false;
    }

    public bool Dry(Vector3 p, float above = 0.4f) => !terrain.hasWater || terrain.SampleHeight(p) > terrain.waterLevel + above;

    /// <summary>Dry, not too steep, in from the edges: where anything may stand.</summary>
    public bool Standing(Vector3 p, float steepest = 32f) =>
        p.X > origin.X + Margin && p.Z > origin.Z + Margin && p.X < origin.X + size - Margin && p.Z < origin.Z + size - Margin
        && Dry(p) && terrain.GetSteepness(p) < steepest;

    /// <summary>Where solid things and trees may stand: off the paths by <paramref name="pathGap"/> and out of the sites.</summary>
    public bool Open(Vector3 p, float pathGap = 3.5f) => Standing(p) && PathDistance(p) > pathGap && !InSite(p);

    /// <summary>The whole area, wherever <paramref name="free"/> holds.</summary>
    public AreaRegion Everywhere(Func<Vector3, bool> free) =>
        new(At(Margin, Margin), At(size - Margin, size - Margin), free);

    /// <summary>A box of the area (its own units) where <paramref name="free"/> holds.</summary>
    public AreaRegion Box(float u0, float v0, float u1, float v1, Func<Vector3, bool> free) =>
        new(At(MathF.Max(u0, Margin), MathF.Max(v0, Margin)), At(MathF.Min(u1, size - Margin), MathF.Min(v1, size - Margin)), free);

    /// <summary>
    /// <paramref name="count"/> clumps of about <paramref name="radius"/> around centres drawn from <paramref name="rng"/>
    /// where <paramref name="centres"/> holds (or <paramref name="free"/>); a spot belongs when it is free and inside a
    /// clump's ragged outline, more often near the clump's heart than at its edge.
    /// </summary>
    public AreaClumps Clumped(Random rng, int count, float radius, Func<Vector3, bool> free, Func<Vector3, bool>? centres = null, AreaRegion? within = null)
    {
        var box = within ?? Everywhere(free);
        var found = AreaKit.Scatter(rng, count, box.min, box.max, radius * 1.4f, centres ?? free, new List<Vector3>());
        return new AreaClumps(found.Select(c => (c, radius * (0.75f + 0.5f * (float)rng.NextDouble()), (float)rng.NextDouble() * 6f)).ToList(), box, free);
    }
}
