using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The smaller areas around the home: sand to the east, swamp to the west, snow to the north (with the city
/// beyond it), rocks to the south. Each lies at its own place in the world so that a streamed neighbour sits
/// beside the area the player is in. They keep no world objects between visits.
/// </summary>
public static partial class AreaScenes
{
    public const float SmallSize = 160f;

    sealed record SmallArea(string scene, Vector3 origin, Rgba ground, Rgba ground2, Rgba steep, Rgba sky, Rgba fog, float hills, float water);

    static readonly SmallArea Sand = new("LevelSand", new(300, 0, 70), Rgba.Hex("#E2C98A"), Rgba.Hex("#D0A95E"), Rgba.Hex("#B9824A"), Rgba.Hex("#F2DDA8"), Rgba.Hex("#EAD7A6"), 5f, float.NegativeInfinity);
    static readonly SmallArea Swamp = new("LevelSwamp", new(-160, 0, 70), Rgba.Hex("#6B7A3A"), Rgba.Hex("#55663A"), Rgba.Hex("#4A4A32"), Rgba.Hex("#9AAA8E"), Rgba.Hex("#8A9A80"), 2.5f, 0.6f);
    static readonly SmallArea Snow = new("LevelSnow", new(70, 0, 300), Rgba.Hex("#EEF3F8"), Rgba.Hex("#D5E2EE"), Rgba.Hex("#9FB2C4"), Rgba.Hex("#C9D9EA"), Rgba.Hex("#DCE6F0"), 7f, float.NegativeInfinity);
    static readonly SmallArea Rocky = new("LevelRocky", new(110, 0, -160), Rgba.Hex("#7B7F88"), Rgba.Hex("#8A8F7A"), Rgba.Hex("#A0522D"), Rgba.Hex("#B4BCC6"), Rgba.Hex("#A9B0B8"), 9f, float.NegativeInfinity);
    static readonly SmallArea City = new("LevelCityOne", new(70, 0, 460), Rgba.Hex("#8E9096"), Rgba.Hex("#7C7E84"), Rgba.Hex("#A4513A"), Rgba.Hex("#B8C0CA"), Rgba.Hex("#AEB4BC"), 0.6f, float.NegativeInfinity);

    static Terrain SmallGround(Scene scene, SmallArea a)
    {
        SceneKit.Sun(scene, a == Swamp ? 0.8f : 1.1f);
        scene.render.skyColor = a.sky;
        scene.render.fogColor = a.fog;
        if (a == Swamp) { scene.render.fogStart = 25; scene.render.fogEnd = 120; }
        var o = a.origin;
        float Height(float x, float z)
        {
            float u = x - o.X, v = z - o.Z;
            float h = 1.2f + a.hills * 0.5f * (1 + MathF.Sin(u * 0.06f + 1.1f) * MathF.Cos(v * 0.05f));
            if (a == Swamp) h += AreaKit.Bump(u, v, 80, 80, 45, -2.2f) + AreaKit.Bump(u, v, 40, 120, 25, -1.8f);
            if (a == Rocky) h += AreaKit.Bump(u, v, 110, 50, 30, 10) + AreaKit.Bump(u, v, 40, 110, 25, 8);
            if (a == Sand) h += 1.2f * MathF.Sin(u * 0.12f + v * 0.04f);
            return h;
        }
        Rgba Paint(float x, float z, float h, float slope) =>
            slope > 24f ? a.steep : Rgba.Lerp(a.ground, a.ground2, MathX.InverseLerp(1f, 1.5f + a.hills, h));
        return AreaKit.Ground(scene, a.scene, o, SmallSize, 2.5f, Height, a.water, Paint);
    }

    static Vector3 SmallCentre(SmallArea a) => a.origin + new Vector3(SmallSize / 2, 0, SmallSize / 2);

    /// <summary>An area's content over the whole area but its edges and its middle (where the player arrives), off the water and the cliffs.</summary>
    static AreaContent SmallContent(Scene scene, Terrain t, SmallArea a, int seed, out Transform enviroment)
    {
        enviroment = scene.Create(AreaNames.Enviroment).transform;
        var centre = SmallCentre(a);
        var region = new AreaRegion(a.origin + new Vector3(6, 0, 6), a.origin + new Vector3(SmallSize - 6, 0, SmallSize - 6), p =>
            (float.IsNegativeInfinity(a.water) || t.SampleHeight(p) > a.water + 0.4f) && t.GetSteepness(p) < 32f
            && Vector2.Distance(new(p.X, p.Z), new(centre.X, centre.Z)) > 5f);
        return new AreaContent(scene, enviroment, t, new Random(seed), region);
    }

    /// <summary>The rocks of a small area: stone, iron, crystal and sulfur, in that order.</summary>
    static IEnumerable<Placement> SmallRocks(int stones, int iron, int crystals, int sulfur)
    {
        yield return new(Rocks.Stone, stones, 3f, Spread.Fixed(1.1f));
        yield return new(Rocks.Iron, iron, 3f, Spread.Fixed(1.1f));
        yield return new(Rocks.Crystal, crystals, 3f);
        yield return new(Rocks.Sulfur, sulfur, 3f);
    }

    static Placement SmallTrees(HarvestableKind kind, int count, Rgba tint) => new(kind, count, 3.5f, Spread.Range(0.9f, 0.4f), tint);

    static void SmallFinish(Scene scene, SmallArea a, Terrain t)
    {
        var spawn = AreaKit.OnGround(t, SmallCentre(a));
        AreaKit.Populate(scene, spawn, spawn + new Vector3(0, 0, 10));
    }

    public static void BuildSand(Scene scene)
    {
        var a = Sand; var t = SmallGround(scene, a);
        var content = SmallContent(scene, t, a, 101, out _);
        content.Place([
            new(Props.CactusPlant, 40, 3f, Spread.Range(0.8f, 0.6f)),
            new(Props.Cactus, 18, 3f),
            SmallTrees(Harvestables.DryTree, 15, Rgba.Hex("#C8B090")),
            .. SmallRocks(14, 4, 2, 10),
        ]);
        Border(scene, scene.Create("Borders").transform, t, "Main", "Main", a.origin + new Vector3(3, 0, 35), a.origin + new Vector3(16, 0, 35), new Vector3(3, 6, 36));
        SmallFinish(scene, a, t);
    }

    public static void BuildSwamp(Scene scene)
    {
        var a = Swamp; var t = SmallGround(scene, a);
        var content = SmallContent(scene, t, a, 202, out _);
        content.Place([
            SmallTrees(Harvestables.SwampTree, 45, Rgba.Hex("#8FA070")),
            SmallTrees(Harvestables.DryTree, 20, Rgba.Hex("#9A9A80")),
            new(Props.Thorn, 25, 3f, Spread.Fixed(1.2f)),
            new(Props.Mushroom, 12, 3f),
            new(Props.Reed, 60, 1.5f, Spread.Fixed(1.2f)),
            .. SmallRocks(8, 3, 4, 2),
        ]);
        Border(scene, scene.Create("Borders").transform, t, "Main", "Main", a.origin + new Vector3(157, 0, 140), a.origin + new Vector3(144, 0, 140), new Vector3(3, 6, 36));
        SmallFinish(scene, a, t);
    }

    public static void BuildSnow(Scene scene)
    {
        var a = Snow; var t = SmallGround(scene, a);
        var content = SmallContent(scene, t, a, 303, out _);
        content.Place([SmallTrees(Harvestables.SnowPine, 70, Rgba.white), .. SmallRocks(12, 6, 6, 0)]);
        var snow = scene.Create("SnowFx");
        snow.transform.position = AreaKit.OnGround(t, SmallCentre(a)) + new Vector3(0, 12, 0);
        snow.Add(new ParticleEffect { kind = "snow", loop = true, rate = 80, radius = 40, color = Rgba.white }).Play();
        var borders = scene.Create("Borders").transform;
        Border(scene, borders, t, "CityOne", "LevelCityOne", a.origin + new Vector3(80, 0, 156), a.origin + new Vector3(80, 0, 143), new Vector3(36, 6, 3), snow);
        Border(scene, borders, t, "Main", "Main", a.origin + new Vector3(80, 0, 4), a.origin + new Vector3(80, 0, 17), new Vector3(36, 6, 3), snow);
        SmallFinish(scene, a, t);
    }

    public static void BuildRocky(Scene scene)
    {
        var a = Rocky; var t = SmallGround(scene, a);
        var content = SmallContent(scene, t, a, 404, out _);
        content.Place([
            .. SmallRocks(30, 18, 6, 8),
            SmallTrees(Harvestables.Pine, 15, Rgba.white.Scale(0.85f)),
            new(Props.Grass, 40, 1.5f, tint: Rgba.Hex("#B8B070")),
        ]);
        Border(scene, scene.Create("Borders").transform, t, "Main", "Main", a.origin + new Vector3(130, 0, 157), a.origin + new Vector3(130, 0, 144), new Vector3(36, 6, 3));
        SmallFinish(scene, a, t);
    }

    public static void BuildCityOne(Scene scene)
    {
        var a = City; var t = SmallGround(scene, a);
        var content = SmallContent(scene, t, a, 505, out _);
        content.Place([
            new(Props.Ruin, 24, 12f, Spread.Range(1f, 0.8f)),
            .. SmallRocks(10, 8, 0, 2),
            SmallTrees(Harvestables.DryTree, 12, Rgba.Hex("#8C8070")),
        ]);
        Border(scene, scene.Create("Borders").transform, t, "Snow", "LevelSnow", a.origin + new Vector3(80, 0, 4), a.origin + new Vector3(80, 0, 17), new Vector3(36, 6, 3));
        SmallFinish(scene, a, t);
    }
}
