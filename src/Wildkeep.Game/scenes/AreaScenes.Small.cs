using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The smaller areas around the home: sand to the east, swamp to the west, snow to the north (with the city
/// beyond it), rocks to the south. Each lies at its own place in the world so that a streamed neighbour sits
/// beside the area the player is in. They keep no world objects between visits, so what they hold may change
/// freely; each builder (one file per area) lays out its ground, its landmarks, what grows and lies about in
/// clumps, and the life that moves over it.
/// </summary>
public static partial class AreaScenes
{
    public const float SmallSize = 160f;
    const float SmallCell = 2f;

    /// <summary>An area's place in the world and its sky: sun, fog, ambient light, and its water level (none when −∞).</summary>
    sealed record SmallArea(string scene, Vector3 origin, Rgba sky, Rgba fog, float fogStart, float fogEnd, float sun, Rgba ambient, float water);

    static readonly SmallArea Sand = new("LevelSand", new(300, 0, 70), Rgba.Hex("#F2DDA8"), Rgba.Hex("#EAD7A6"), 80, 240, 1.2f, new(0.66f, 0.6f, 0.55f), 0.5f);
    static readonly SmallArea Swamp = new("LevelSwamp", new(-160, 0, 70), Rgba.Hex("#9AAA8E"), Rgba.Hex("#8A9A80"), 22, 110, 0.8f, new(0.5f, 0.58f, 0.52f), 0.6f);
    static readonly SmallArea Snow = new("LevelSnow", new(70, 0, 300), Rgba.Hex("#C9D9EA"), Rgba.Hex("#DCE6F0"), 50, 200, 1.05f, new(0.6f, 0.66f, 0.78f), 0.5f);
    static readonly SmallArea Rocky = new("LevelRocky", new(110, 0, -160), Rgba.Hex("#B4BCC6"), Rgba.Hex("#A9B0B8"), 70, 230, 1.1f, new(0.58f, 0.58f, 0.62f), float.NegativeInfinity);
    static readonly SmallArea City = new("LevelCityOne", new(70, 0, 460), Rgba.Hex("#B8C0CA"), Rgba.Hex("#AEB4BC"), 45, 190, 0.95f, new(0.56f, 0.58f, 0.64f), float.NegativeInfinity);

    /// <summary>Where the player arrives in a small area (its middle), in the area's own units.</summary>
    static readonly Vector2 SmallArrival = new(SmallSize / 2, SmallSize / 2);

    /// <summary>
    /// The sky and the terrain of an area from its height and paint, both in the area's own units (u east, v north,
    /// from its corner); the water plane takes <paramref name="waterTint"/> (clear in the oasis, murky in the swamp).
    /// </summary>
    static Terrain SmallGround(Scene scene, SmallArea a, Func<float, float, float> height, Func<float, float, float, float, Rgba> paint, Rgba? waterTint = null,
        float cell = SmallCell)
    {
        SceneKit.Sun(scene, a.sun);
        scene.render.skyColor = a.sky;
        scene.render.fogColor = a.fog;
        scene.render.fogStart = a.fogStart;
        scene.render.fogEnd = a.fogEnd;
        scene.render.ambientColor = a.ambient;
        var o = a.origin;
        var t = AreaKit.Ground(scene, a.scene, o, SmallSize, cell, (x, z) => height(x - o.X, z - o.Z), a.water,
            (x, z, h, slope) => paint(x - o.X, z - o.Z, h, slope));
        if (waterTint is { } tint && scene.Find("Water")?.GetComponent<MeshRenderer>() is { } water) water.color = tint;
        return t;
    }

    /// <summary>The "Enviroment" an area's placements go under, its plan (the arrival kept clear), and its ambient life's parent.</summary>
    static (AreaContent content, AreaLayout plan, Transform enviroment, Transform ambient) SmallPlan(Scene scene, Terrain t, SmallArea a, int seed)
    {
        var enviroment = scene.Create(AreaNames.Enviroment).transform;
        var plan = new AreaLayout(a.origin, SmallSize, t);
        plan.Site(SmallArrival.X, SmallArrival.Y, 5f);
        var content = new AreaContent(scene, enviroment, t, new Random(seed), plan.Everywhere(p => plan.Open(p)));
        return (content, plan, enviroment, AmbientKit.Root(scene));
    }

    /// <summary>The rocks of a small area: stone, iron, crystal and sulfur, in that order, each where its region says.</summary>
    static IEnumerable<Placement> SmallRocks(int stones, AreaRegion stoneAt, int iron, AreaRegion ironAt, int crystals, AreaRegion crystalAt, int sulfur, AreaRegion sulfurAt)
    {
        yield return new(Rocks.Stone, stones, 3f, Spread.Range(0.95f, 0.35f), region: stoneAt);
        yield return new(Rocks.Iron, iron, 3f, Spread.Range(1f, 0.25f), region: ironAt);
        yield return new(Rocks.Crystal, crystals, 3f, region: crystalAt);
        yield return new(Rocks.Sulfur, sulfur, 3f, region: sulfurAt);
    }

    /// <summary>The standing ground in a ring about a site (own units), off the paths (inside the site too): where a camp's or a ruin's things lie, clear of what stands there.</summary>
    static AreaRegion Around(AreaLayout plan, Vector2 site, float inner, float outer) =>
        plan.Box(site.X - outer, site.Y - outer, site.X + outer, site.Y + outer, p =>
            plan.Standing(p) && plan.PathDistance(p) > 2.4f
            && Vector2.Distance(new(p.X - plan.origin.X, p.Z - plan.origin.Z), site) is var d && d > inner && d < outer);

    /// <summary>A few crates, barrels and pots about the given places, each kind in turn (they stand under "Breakables").</summary>
    static IEnumerable<Placement> SmallBreakables(int crates, int barrels, int pots, AreaRegion where)
    {
        yield return new(Breakables.Crate, crates, 3f, region: where);
        yield return new(Breakables.Barrel, barrels, 3f, region: where);
        yield return new(Breakables.Pot, pots, 3f, region: where);
    }

    static Placement SmallTrees(HarvestableKind kind, int count, Rgba tint, AreaRegion where) => new(kind, count, 3.5f, Spread.Range(0.9f, 0.4f), tint, region: where);

    /// <summary>Places one prop of a kind at a spot in the area's own units, turned by <paramref name="yaw"/>.</summary>
    static void At(AreaContent content, AreaLayout plan, PropKind kind, float u, float v, float yaw, float scale = 1f) =>
        content.Spot(kind, plan.At(u, v), yaw, Spread.Fixed(scale));

    /// <summary>Lifts what a placement put on the bottom of the water up to float on it; every <paramref name="bobEvery"/>th one bobs.</summary>
    static void Afloat(Transform enviroment, PropKind kind, float level, int bobEvery, float amplitude)
    {
        int i = 0;
        foreach (var c in enviroment.Children)
        {
            if (!c.name.StartsWith(kind.name + "_", StringComparison.Ordinal)) continue;
            c.position = new Vector3(c.position.X, level, c.position.Z);
            if (bobEvery > 0 && i++ % bobEvery == 0) c.gameObject.Add(new Bob { amplitude = amplitude, period = 3.2f + (i % 5) * 0.4f, tilt = 1.5f, phase = i * 1.7f });
        }
    }

    /// <summary>Points every <paramref name="step"/> along a path (own units) from <paramref name="start"/>, with the path's direction there.</summary>
    static IEnumerable<(Vector2 at, Vector2 dir)> Along(IReadOnlyList<Vector2> path, float step, float start)
    {
        float next = start, walked = 0;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i]; var b = path[i + 1];
            float len = Vector2.Distance(a, b);
            var dir = (b - a) / MathF.Max(len, 1e-4f);
            while (next <= walked + len)
            {
                yield return (a + dir * (next - walked), dir);
                next += step;
            }
            walked += len;
        }
    }

    static float Heading(Vector2 dir) => MathF.Atan2(dir.X, dir.Y) * MathX.Rad2Deg;

    /// <summary>The highest of <paramref name="tries"/> spots drawn where <paramref name="ok"/> holds (dune crests and ridges for blowing sand and snow).</summary>
    static List<Vector3> Highest(AreaLayout plan, Random rng, int count, int tries, Func<Vector3, bool> ok)
    {
        var found = new List<Vector3>();
        for (int i = 0; i < tries; i++)
        {
            var p = plan.At(AreaLayout.Margin + (float)rng.NextDouble() * (plan.size - 2 * AreaLayout.Margin), AreaLayout.Margin + (float)rng.NextDouble() * (plan.size - 2 * AreaLayout.Margin));
            if (ok(p)) found.Add(AreaKit.OnGround(plan.terrain, p));
        }
        var picked = new List<Vector3>();
        foreach (var p in found.OrderByDescending(p => p.Y))
        {
            if (picked.Count == count) break;
            if (picked.TrueForAll(q => Vector3.Distance(p, q) > 25f)) picked.Add(p);
        }
        return picked;
    }

    /// <summary>A stable number in [0, 1) for a cell, for painting patterns that never change.</summary>
    static float CellHash(int x, int z)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(z * 19349663);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth value noise about 1 in size at unit frequency, for patches of colour on the ground.</summary>
    static float Patches(float u, float v, float scale) =>
        0.5f + 0.3f * MathF.Sin(u / scale * 1.3f + MathF.Sin(v / scale * 0.7f) * 1.6f) * MathF.Cos(v / scale * 1.1f - 0.4f)
             + 0.2f * MathF.Sin((u + v) / scale * 2.3f + 1.7f);

    static void SmallFinish(Scene scene, Terrain t, SmallArea a)
    {
        var spawn = AreaKit.OnGround(t, a.origin + new Vector3(SmallArrival.X, 0, SmallArrival.Y));
        AreaKit.SpawnPoint(scene, t, spawn);
        AreaKit.Populate(scene, spawn, spawn + new Vector3(0, 0, 10));
    }
}
