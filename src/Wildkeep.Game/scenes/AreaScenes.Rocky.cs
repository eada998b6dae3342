using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The rocky hills: mesas stepped into cliffs banded slate and rust, a canyon road from home down to the
/// arrival and on to an old mine in the south-west: its portal in the cliff, rails with a cart, a rusted
/// headframe over the shaft; a wind pump still turning by a water tank, a truck left to rust, a stand of rock
/// pillars, scree under every cliff. Hawks circle; dust blows down the canyon.
/// </summary>
public static partial class AreaScenes
{
    static readonly Vector2[] rockyRoad = { new(130, 160), new(130, 146), new(122, 128), new(108, 112), new(92, 96), new(80, 80) };
    static readonly Vector2[] rockyToMine = { new(80, 80), new(66, 62), new(54, 46), new(44, 37) };
    static readonly Vector2 RockyMine = new(38, 31), RockyHeadframe = new(58, 34), RockyPump = new(98, 74), RockyPillars = new(122, 50);

    /// <summary>A spot of the rocky hills in world space from the area's own units (the gold mine lays out its yard by it).</summary>
    public static Vector3 RockyAt(float u, float v) => Rocky.origin + new Vector3(u, 0, v);

    /// <summary>The mine's portal and the middle of its flat yard, in the area's own units.</summary>
    public static Vector2 RockyMinePortal => RockyMine;
    public static readonly Vector2 RockyMineYard = new(50, 38);

    static float RockyRoadDistance(float u, float v) => MathF.Min(AreaKit.DistanceToPath(u, v, rockyRoad), AreaKit.DistanceToPath(u, v, rockyToMine));

    /// <summary>The hills before they are stepped: rolling ground, higher toward the edges and in two massifs.</summary>
    static float RockyRaw(float u, float v)
    {
        float h = 1.8f + 7f * (0.5f + 0.5f * MathF.Sin(u * 0.045f + 0.8f) * MathF.Cos(v * 0.05f - 0.4f)) + 2f * MathF.Sin(u * 0.11f + v * 0.07f + 2f);
        h += AreaKit.Bump(u, v, 125, 45, 30, 6) + AreaKit.Bump(u, v, 30, 120, 28, 8) + AreaKit.Bump(u, v, 20, 20, 26, 9);
        float edge = MathF.Min(MathF.Min(u, v), MathF.Min(SmallSize - u, SmallSize - v));
        h += 12f * MathF.Pow(MathF.Max(0, 1 - edge / 24f), 2) * MathX.SmoothStep((Vector2.Distance(new(u, v), rockyRoad[0]) - 10f) / 12f);
        return h;
    }

    static float RockyHeight(float u, float v)
    {
        // Stepped into terraces: long flats, short steep risers (the cliffs).
        const float Step = 4.2f;
        float raw = RockyRaw(u, v);
        float k = raw / Step, f = k - MathF.Floor(k);
        float h = Step * (MathF.Floor(k) + MathX.SmoothStep((f - 0.8f) / 0.2f)) + 0.12f * MathF.Sin(u * 0.7f + v * 0.5f);
        // The canyon floor along the road, the arrival's flat, the mine's yard.
        h = MathX.Lerp(2.2f + 0.03f * MathF.Max(0, v - 80), h, MathX.SmoothStep((RockyRoadDistance(u, v) - 4f) / 5f));
        h = MathX.Lerp(2.2f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SmallArrival) - 10f) / 8f));
        h = MathX.Lerp(2.4f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), RockyMineYard) - 11f) / 6f));
        h = MathX.Lerp(2.3f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), RockyPump) - 7f) / 6f));
        return h;
    }

    static Rgba RockyPaint(float u, float v, float h, float slope)
    {
        if (slope > 30f)
        {
            // Cliffs banded in the strata: mostly slate, a seam of rust, one of ochre.
            int band = (int)MathF.Floor(h / 0.9f) % 6;
            return band switch { 1 => Rgba.Hex("#8A5238"), 3 => Rgba.Hex("#7E6A58"), 4 => Rgba.Hex("#5E636C"), _ => Rgba.Hex("#6E737C") };
        }
        float road = RockyRoadDistance(u, v);
        if (road < 2.6f) return MathF.Abs(road - 1.1f) < 0.35f ? Rgba.Hex("#7A7468") : Rgba.Hex("#8C877A");
        float p = Patches(u, v, 5f);
        var ground = Rgba.Lerp(Rgba.Hex("#72757A"), Rgba.Hex("#868A80"), p * 0.7f + MathX.InverseLerp(2f, 14f, h) * 0.3f);
        // Sparse grass in the hollows, the ground rust-stained about the mine.
        ground = Rgba.Lerp(ground, Rgba.Hex("#8A8C5E"), MathX.SmoothStep((Patches(v, u, 4f) - 0.62f) / 0.25f) * (slope < 14f ? 0.75f : 0.3f));
        float mine = Vector2.Distance(new(u, v), new Vector2(48, 36));
        if (mine < 16f) ground = Rgba.Lerp(ground, Rgba.Hex("#8E5E42"), (1f - mine / 16f) * Patches(u, v, 2.5f));
        if (road < 3.6f) ground = Rgba.Lerp(Rgba.Hex("#8C877A"), ground, road - 2.6f);
        return slope > 18f ? ground.Scale(0.9f) : ground;
    }

    public static void BuildRocky(Scene scene)
    {
        var a = Rocky;
        // A finer mesh than the other areas have, so the cliffs read as faces rather than as a few big facets.
        var t = SmallGround(scene, a, RockyHeight, RockyPaint, cell: 1.6f);
        var (content, plan, env, ambient) = SmallPlan(scene, t, a, 404);
        plan.Path(rockyRoad); plan.Path(rockyToMine);
        plan.Site(RockyMine.X, RockyMine.Y, 5.5f);
        plan.Site(RockyHeadframe.X, RockyHeadframe.Y, 4f);
        plan.Site(RockyPump.X, RockyPump.Y, 5f);
        var rng = content.random;

        // The mine: its portal facing the road, rails running out past the headframe, a cart on them, barrels and scrap.
        At(content, plan, Props.MineEntrance, RockyMine.X, RockyMine.Y, 45);
        var railDir = Vector2.Normalize(new Vector2(1, 1));
        for (int i = 0; i < 6; i++)
        {
            var p = RockyMine + railDir * (3.5f + i * 4f);
            At(content, plan, Props.Rails, p.X, p.Y, 45 + (i == 5 ? 6 : 0));
        }
        At(content, plan, Props.MineCart, RockyMine.X + railDir.X * 9f, RockyMine.Y + railDir.Y * 9f, 45);
        At(content, plan, Props.Headframe, RockyHeadframe.X, RockyHeadframe.Y, 10);
        At(content, plan, Props.Barrels, RockyHeadframe.X + 4f, RockyHeadframe.Y - 3f, 30);
        At(content, plan, Props.Scrap, RockyHeadframe.X - 4f, RockyHeadframe.Y + 4f, 80);
        At(content, plan, Props.Scrap, RockyMine.X + 7f, RockyMine.Y - 2f, 200);
        At(content, plan, Props.MineCart, RockyHeadframe.X + 3f, RockyHeadframe.Y + 5f, 110);
        // The wind pump and its tank by the road, a truck that never left.
        At(content, plan, Props.Windpump, RockyPump.X, RockyPump.Y, 0);
        var pump = env.GetChild(env.childCount - 1);
        var rotor = scene.Create("rotor", pump);
        rotor.transform.localPosition = RockyArt.WindpumpHub;
        rotor.Add(new MeshRenderer { model = RockyArt.WindpumpRotor, castShadow = false });
        rotor.Add(new Spin { axis = Vector3.UnitZ, speed = 110f, gust = 0.6f });
        At(content, plan, Props.WaterTank, RockyPump.X + 5f, RockyPump.Y - 3f, 20);
        At(content, plan, Props.Barrels, RockyPump.X - 3.5f, RockyPump.Y + 3f, 140);
        // Where the road comes down into the canyon floor: the truck that never left, its load spilled.
        At(content, plan, Props.TruckWreck, 89f, 71f, 215);
        At(content, plan, Props.Scrap, 92.5f, 67.5f, 10);
        At(content, plan, Props.Barrels, 72.5f, 87f, 75);
        At(content, plan, Props.Rails, 70f, 70.5f, 45);
        for (int i = 0; i < 6; i++)
        {
            float ang = i * 1.05f + 0.3f, r = 3f + (i % 3) * 3.2f;
            At(content, plan, Props.RockPillar, RockyPillars.X + MathF.Cos(ang) * r, RockyPillars.Y + MathF.Sin(ang) * r, i * 53f, 0.7f + (i % 3) * 0.25f);
        }

        bool Open(Vector3 p) => plan.Open(p);
        bool Lying(Vector3 p) => plan.Standing(p, 34f) && !plan.InSite(p) && plan.PathDistance(p) > 2.6f;
        // Under the cliffs: flat ground with a steep face close by.
        bool UnderCliff(Vector3 p, Func<Vector3, bool> ok)
        {
            if (!ok(p)) return false;
            for (int i = 0; i < 6; i++)
            {
                float ang = i / 6f * MathF.Tau;
                if (t.GetSteepness(p + new Vector3(MathF.Cos(ang) * 3f, 0, MathF.Sin(ang) * 3f)) > 34f) return true;
            }
            return false;
        }
        var cliffFoot = plan.Clumped(rng, 14, 11f, p => UnderCliff(p, Open));
        var ironSeam = plan.Clumped(rng, 3, 10f, Open, within: plan.Box(10, 10, 90, 70, Open));
        var crystalNook = plan.Clumped(rng, 1, 9f, Open, within: plan.Box(100, 120, 154, 154, Open));
        var vents = plan.Clumped(rng, 2, 7f, Open, within: plan.Box(20, 80, 70, 150, Open));
        var pines = plan.Clumped(rng, 7, 10f, p => Open(p) && t.SampleHeight(p) > 3.5f);
        var scree = plan.Everywhere(p => UnderCliff(p, Lying));
        var scrubs = plan.Clumped(rng, 16, 9f, Lying);
        var arrival = plan.Clumped(rng, 3, 9f, Lying, within: plan.Box(62, 62, 98, 98, Lying));

        content.Place([
            new(Props.SlateBoulder, 26, 2.8f, Spread.Range(0.6f, 0.9f), region: cliffFoot.region),
            new(Props.SlateBoulder, 8, 6f, Spread.Range(0.5f, 0.6f), region: plan.Everywhere(Open)),
            .. SmallRocks(20, cliffFoot.region, 18, ironSeam.region, 6, crystalNook.region, 8, vents.region),
            new(Rocks.Stone, 10, 5f, Spread.Range(0.9f, 0.4f), region: plan.Everywhere(Open)),
            SmallTrees(Harvestables.Pine, 15, Rgba.white.Scale(0.85f), pines.region),
            new(Props.Scree, 110, 1.8f, Spread.Range(0.7f, 0.7f), pool: PlacementPool.Cover, region: scree),
            new(Props.DryScrub, 80, 1.6f, Spread.Range(0.7f, 0.6f), pool: PlacementPool.Cover, region: scrubs.region),
            new(Props.Grass, 140, 1.3f, Spread.Range(0.8f, 0.6f), Rgba.Hex("#B8B070"), PlacementPool.Cover, scrubs.region),
            new(Props.Grass, 50, 3.5f, Spread.Range(0.7f, 0.5f), Rgba.Hex("#B0A868"), PlacementPool.Cover, plan.Everywhere(Lying)),
            new(Props.SlateBoulder, 4, 4f, Spread.Range(0.5f, 0.5f), region: arrival.region),
            new(Props.DryScrub, 14, 1.8f, Spread.Range(0.7f, 0.5f), pool: PlacementPool.Cover, region: arrival.region),
            new(Props.Grass, 30, 1.3f, Spread.Range(0.8f, 0.5f), Rgba.Hex("#B8B070"), PlacementPool.Cover, arrival.region),
            new(Props.Pebbles, 40, 2f, Spread.Range(0.8f, 0.6f), Rgba.Hex("#9A9CA4"), PlacementPool.Cover, plan.Everywhere(p => plan.Standing(p) && plan.PathDistance(p) is > 2.4f and < 6f)),
        ]);
        // The mine's stores lie about its yard and the pump; blades left spinning guard the old workings.
        content.Place(SmallBreakables(3, 2, 0, Around(plan, new Vector2(50, 38), 5f, 14f)));
        content.Place(SmallBreakables(1, 2, 1, Around(plan, RockyPump, 5f, 11f)));
        AreaKit.BladeTrap(scene, t, "BladeTrap_000", plan.At(RockyMine.X + 8f, RockyMine.Y - 6f));
        AreaKit.BladeTrap(scene, t, "BladeTrap_001", plan.At(RockyHeadframe.X - 6f, RockyHeadframe.Y + 1.5f));

        // Life: hawks over the canyon and the mine, dust down the road, the pump's wheel.
        var hawk = Rgba.Hex("#8A5A3A");
        AmbientKit.Flock(scene, ambient, "hawk", plan.Ground(105, 105) + new Vector3(0, 9, 0), 2, 16f, 18f, hawk, 1f, 0.2f, rng);
        AmbientKit.Flock(scene, ambient, "hawk_mine", plan.Ground(RockyHeadframe.X, RockyHeadframe.Y) + new Vector3(0, 11, 0), 1, 12f, -20f, hawk, 1f, 0.2f, rng);
        int dust = 0;
        foreach (var (p, _) in Along(rockyRoad, 24f, 10f))
            AmbientKit.Effect(scene, ambient, AreaKit.Numbered("dust", dust++), "dust", plan.Ground(p.X, p.Y) + new Vector3(0, 0.1f, 0), Rgba.Hex("#A89A88"), 5f, 2f, 3f);

        Border(scene, scene.Create("Borders").transform, t, "Main", "Main", a.origin + new Vector3(130, 0, 157), a.origin + new Vector3(130, 0, 144), new Vector3(36, 6, 3));
        SmallFinish(scene, t, a);
    }
}
