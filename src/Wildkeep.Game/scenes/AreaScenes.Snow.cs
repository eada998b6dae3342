/*
 * Shapes, paints and fills the snow valley. The height and paint functions work in the area's own
 * units (u east, v north) and are handed to SmallGround as callbacks, and the trail and lake
 * measures they use also decide what may be placed where. Moving a trail point or the lake's
 * centre therefore moves the ground, its colour and the kept-clear zones together. The build runs
 * in order: terrain, plan, paths and sites, hand-set props, scattered props, ambient life,
 * borders, spawn. Whatever floats is first put on the lake bed and lifted to the water afterwards.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The snow peaks: a valley between white ridges with rock breaking through, a trodden trail from home north to
/// the city, a lake half frozen over (ice sheets to the north, open water and floes to the south) fed by a
/// frozen waterfall, stands of snowy pines, a log cabin by the trail with its woodpile and a jetty into the
/// ice. Snow falls; ravens circle; wind lifts snow off the ridges.
/// </summary>
public static partial class AreaScenes
{
    /// <summary>
    /// Runs edge to edge through the arrival at (80, 80). Both ends sit at u = 80, where the height
    /// function leaves its passes and the build puts its borders, so these must move together.
    /// </summary>
    static readonly Vector2[] snowTrail =
        { new(80, 0), new(80, 12), new(74, 30), new(70, 52), new(76, 68), new(80, 80), new(84, 96), new(80, 116), new(76, 136), new(80, 150), new(80, 160) };
    static readonly Vector2[] snowToJetty = { new(80, 80), new(86, 86), new(91, 89.5f) };
    static readonly Vector2 SnowLake = new(118, 88), SnowCabin = new(58, 100), SnowFalls = new(124f, 110.5f);
    const float LakeRx = 25f, LakeRz = 19f;

    /// <summary>How far out in the lake's ellipse a point is: 1 on its rim.</summary>
    static float LakeReach(float u, float v)
    {
        // Dividing by each radius turns the ellipse into a unit circle. The sine then pushes the
        // rim in and out by up to 6% in three lobes, so 25 due east of the centre reads about
        // 1.04, not 1.
        float du = (u - SnowLake.X) / LakeRx, dv = (v - SnowLake.Y) / LakeRz;
        return MathF.Sqrt(du * du + dv * dv) * (1f + 0.06f * MathF.Sin(MathF.Atan2(dv, du) * 3f + 0.8f));
    }

    static float SnowTrailDistance(float u, float v) => MathF.Min(AreaKit.DistanceToPath(u, v, snowTrail), AreaKit.DistanceToPath(u, v, snowToJetty));

    static float SnowHeight(float u, float v)
    {
        // Rolling base ground between about 1.4 and 5.6. The steps below reshape this one value in
        // turn, so a later step overrides an earlier one where they overlap.
        float h = 2f + 1.5f * (1 + MathF.Sin(u * 0.05f + 1f) * MathF.Cos(v * 0.045f)) + 0.6f * MathF.Sin(u * 0.13f + v * 0.09f);
        // Mountains rise on the east and west, lower ridges north and south but for the trail's passes.
        float pass = MathX.SmoothStep((MathF.Abs(u - 80f) - 8f) / 16f);
        // A multiplier between 0.85 and 1.4 that breaks up the crest line, so the ridges don't run
        // at one even height.
        float ridge = 1f + 0.25f * MathF.Abs(MathF.Sin(v * 0.21f + u * 0.05f)) + 0.15f * MathF.Sin(v * 0.5f);
        // The west wall adds 12 at the edge, 3 at u = 14 and nothing from u = 28, before the ridge
        // factor. Max stops the square from rising again past that point.
        h += 12f * MathF.Pow(MathF.Max(0, 1 - u / 28f), 2) * ridge + 14f * MathF.Pow(MathF.Max(0, 1 - (SmallSize - u) / 32f), 2) * ridge;
        h += 7f * pass * (MathF.Pow(MathF.Max(0, 1 - v / 18f), 2) + MathF.Pow(MathF.Max(0, 1 - (SmallSize - v) / 18f), 2)) * ridge;
        // The trail is trodden a little lower; the cabin stands on a level patch.
        float trail = SnowTrailDistance(u, v);
        // Comes after the ridges so that it can cut through them. Min only lowers: ground at 5.6
        // becomes 3.6 within 2.5 of the trail, 4.6 at 6.5 away, and is untouched from 10.5.
        h = MathX.Lerp(MathF.Min(h, 3.6f), h, MathX.SmoothStep((trail - 2.5f) / 8f));
        // Unlike the trail this sets a height outright, raising hollows as well as cutting humps:
        // flat within 6 of the cabin, blended out by 12.
        h = MathX.Lerp(3.2f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SnowCabin) - 6f) / 6f));
        h = MathX.Lerp(3.0f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SmallArrival) - 7f) / 7f));
        // The lake: a bowl below the water.
        float lake = LakeReach(u, v);
        // The limit equals 1.15 + 0.45, where the shore blend below has fully returned to h, so
        // the ground has no step at the edge of this branch.
        if (lake < 1.6f)
        {
            float shore = MathX.Lerp(MathF.Min(h, 2.6f), h, MathX.SmoothStep((lake - 1.15f) / 0.45f));
            // The bed is flat at -1.8 out to reach 0.62 and climbs to the shore by 1.32. At 0.97
            // it is halfway: with a shore of 2.6 that gives 0.4, just under the water level of
            // 0.5, so the waterline falls near the rim.
            h = MathX.Lerp(-1.8f, shore, MathX.SmoothStep((lake - 0.62f) / 0.7f));
        }
        return h;
    }

    /// <summary>
    /// The first match wins: water and wet edge, then rock, then trail and yard, then open snow. A
    /// steep stretch of trail is therefore painted as rock.
    /// </summary>
    static Rgba SnowPaint(float u, float v, float h, float slope)
    {
        float water = Snow.water;
        if (h < water) return Rgba.Hex("#5E7E98");
        if (h < water + 0.35f) return Rgba.Hex("#D2E2EE");
        if (slope > 30f)
        {
            // Rock faces, snow lying on their ledges.
            float ledge = h / 1.6f - MathF.Floor(h / 1.6f);
            // Height is cut into bands of 1.6 and the lowest 28% of each is snow. At h = 3.4 the
            // fraction is 0.125, a ledge; at h = 4.0 it is 0.5, bare rock, darker above 42
            // degrees.
            return ledge < 0.28f ? Rgba.Hex("#C9D5E2") : (slope > 42f ? Rgba.Hex("#66727F") : Rgba.Hex("#7F8C9A"));
        }
        float trail = SnowTrailDistance(u, v);
        if (trail < 2.1f)
        {
            // The distance has no sign, so one test draws a rut on either side of the centre line,
            // from 0.55 to 1.25 out.
            float rut = MathF.Abs(trail - 0.9f);
            return rut < 0.35f ? Rgba.Hex("#B6C1CE") : Rgba.Hex("#CAD3DD");
        }
        if (Vector2.Distance(new(u, v), SnowCabin) < 5.5f) return Rgba.Hex("#D3DCE4");
        // Height gives 60% of the whiteness and noise 40%: h = 4 with a patch value of 0.5 gives
        // 0.3 + 0.2, halfway between the two colours.
        var snow = Rgba.Lerp(Rgba.Hex("#DCE6F0"), Rgba.Hex("#F4F8FC"), MathX.InverseLerp(2f, 6f, h) * 0.6f + Patches(u, v, 6f) * 0.4f);
        return slope > 18f ? snow.Scale(0.94f) : snow;
    }

    public static void BuildSnow(Scene scene)
    {
        var a = Snow;
        var t = SmallGround(scene, a, SnowHeight, SnowPaint, Rgba.Hex("#7C9CB4"));
        var (content, plan, env, ambient) = SmallPlan(scene, t, a, 303);
        // Paths and sites are registered before the regions below are built, because those regions
        // test against them through the plan.
        plan.Path(snowTrail); plan.Path(snowToJetty);
        plan.Site(SnowCabin.X, SnowCabin.Y, 7.5f);
        plan.Site(SnowFalls.X, SnowFalls.Y, 6f);
        plan.Site(SnowLake.X, SnowLake.Y, LakeRx + 2f);
        // The clumps, flocks and gust spots share this one generator, so adding or removing a draw
        // shifts what the later ones choose.
        var rng = content.random;
        float Reach(Vector3 p) => LakeReach(p.X - a.origin.X, p.Z - a.origin.Z);

        // The lake: ice over its northern half, floes loose in the open water to the south.
        (float u, float v, bool big, float yaw)[] sheets =
        {
            (106, 98, true, 10), (120, 101, true, 80), (133, 96, true, 150), (112, 91, false, 40), (127, 92, false, 120),
            (140, 88, false, 200), (100, 94, false, 300), (134, 103, false, 60), (116, 104, false, 250),
        };
        foreach (var (u, v, big, yaw) in sheets)
        {
            content.Spot(big ? Props.IceSheet : Props.IceSheetSmall, plan.At(u, v), yaw, Spread.One);
        }
        // Afloat looks through the children already under env by name, so it has to follow the
        // placing. A bobEvery of 0 leaves the ice still.
        Afloat(env, Props.IceSheet, a.water + 0.02f, 0, 0);
        Afloat(env, Props.IceSheetSmall, a.water + 0.02f, 0, 0);
        At(content, plan, Props.Jetty, 91.5f, 89.5f, 100);
        At(content, plan, Props.SnowBoat, 101f, 91.5f, 20);
        Afloat(env, Props.SnowBoat, a.water - 0.05f, 0, 0);
        At(content, plan, Props.FrozenFalls, SnowFalls.X, SnowFalls.Y, 180);
        // The cabin's door and its gable face south, down the trail.
        At(content, plan, Props.Cabin, SnowCabin.X, SnowCabin.Y, 180);
        At(content, plan, Props.Logpile, SnowCabin.X + 4.2f, SnowCabin.Y - 1f, 0);
        At(content, plan, Props.Signpost, 84.5f, 84f, 0);
        int cairn = 0;
        // Cairns fall at 14, 40, 66 and so on along the trail. The one at 92 lies about 9 from the
        // arrival and is skipped before the counter moves, so the sides still alternate.
        foreach (var (p, dir) in Along(snowTrail, 26f, 14f))
        {
            if (Vector2.Distance(p, SmallArrival) < 10f) continue;
            var side = new Vector2(-dir.Y, dir.X) * (cairn++ % 2 == 0 ? 3f : -3f);
            content.Spot(Props.Cairn, plan.At(p + side), Heading(dir) + 90, Spread.Fixed(0.9f));
        }

        // The reach test matters at the lake's east and west ends, where 1.15 × 25 is about 28.75,
        // beyond the lake site's radius of 27.
        bool Open(Vector3 p) => plan.Open(p) && Reach(p) > 1.15f;
        bool Lying(Vector3 p) => plan.Standing(p, 36f) && !plan.InSite(p) && plan.PathDistance(p) > 2.2f && Reach(p) > 1.1f;
        var forest = plan.Clumped(rng, 14, 15f, Open);
        var grove = plan.Clumped(rng, 2, 9f, Open, within: plan.Box(58, 58, 102, 102, Open));
        var rocks = plan.Clumped(rng, 9, 10f, Open);
        var bushes = plan.Clumped(rng, 14, 9f, Lying);
        var drifts = plan.Clumped(rng, 14, 10f, p => Lying(p) && t.GetSteepness(p) < 12f);
        var byFalls = plan.Box(SnowFalls.X - 14, SnowFalls.Y - 4, SnowFalls.X + 14, SnowFalls.Y + 12, p => plan.Standing(p, 36f) && !plan.InSite(p) && Reach(p) > 1.1f);
        // Tests depth, not the plan, since the lake is itself a site. The sine moves the northern
        // limit between v = 82 and 90, which is why the box ends at SnowLake.Y + 2.
        var openWater = plan.Box(SnowLake.X - LakeRx, SnowLake.Y - LakeRz, SnowLake.X + LakeRx, SnowLake.Y + 2,
            p => t.SampleHeight(p) < a.water - 0.35f && p.Z - a.origin.Z < SnowLake.Y - 2f + 4f * MathF.Sin(p.X * 0.2f));
        var shore = plan.Box(SnowLake.X - LakeRx - 6, SnowLake.Y - LakeRz - 6, SnowLake.X + LakeRx + 6, SnowLake.Y,
            p => { float h = t.SampleHeight(p); return h > a.water - 0.05f && h < a.water + 0.5f; });

        // Entries that name the same region share its clumps, so moving the forest moves its
        // pines, dry trees and frost bushes together.
        content.Place([
            SmallTrees(Harvestables.SnowPine, 96, Rgba.white, forest.region),
            SmallTrees(Harvestables.SnowPine, 9, Rgba.white, grove.region),
            SmallTrees(Harvestables.SnowPine, 12, Rgba.white, plan.Everywhere(Open)),
            SmallTrees(Harvestables.DryTree, 8, Rgba.Hex("#A8A8B0"), forest.region),
            new(Props.SnowBoulder, 16, 2.6f, Spread.Range(0.7f, 0.8f), region: rocks.region),
            new(Props.SnowBoulder, 8, 6f, Spread.Range(0.6f, 0.6f), region: plan.Everywhere(Open)),
            .. SmallRocks(12, rocks.region, 6, rocks.region, 6, byFalls, 0, rocks.region),
            new(Props.FrostBush, 100, 1.8f, Spread.Range(1f, 0.7f), pool: PlacementPool.Cover, region: bushes.region),
            new(Props.FrostBush, 24, 2.2f, Spread.Range(0.9f, 0.5f), pool: PlacementPool.Cover, region: forest.region),
            new(Props.Drift, 44, 3f, Spread.Range(0.8f, 0.8f), pool: PlacementPool.Cover, region: drifts.region),
            new(Props.Grass, 40, 3.5f, Spread.Range(0.7f, 0.5f), Rgba.Hex("#C8B888"), PlacementPool.Cover, plan.Everywhere(Lying)),
            new(Props.Grass, 130, 1.3f, Spread.Range(0.8f, 0.5f), Rgba.Hex("#C8B888"), PlacementPool.Cover, bushes.region),
            new(Props.Pebbles, 40, 2f, Spread.Range(0.8f, 0.6f), Rgba.Hex("#8E9AA8"), PlacementPool.Cover, rocks.region),
            // The cabin's stores, about its yard.
            .. SmallBreakables(3, 2, 1, Around(plan, SnowCabin, 5f, 12f)),
            new(Props.Reed, 22, 1.2f, Spread.Range(0.8f, 0.4f), Rgba.Hex("#D8DCC0"), PlacementPool.Cover, shore),
            new(Props.Floe, 14, 2.6f, Spread.Range(0.6f, 0.8f), pool: PlacementPool.Cover, region: openWater),
        ]);
        // Must follow Place, which creates the floes. With a bobEvery of 1 each floe bobs, its
        // period stepping between 3.2 and 4.8.
        Afloat(env, Props.Floe, a.water, 1, 0.05f);

        // Falling snow over the whole valley, shown only while the player is in this area (the borders hide it).
        var snow = scene.Create("SnowFx");
        snow.transform.position = plan.Ground(SmallArrival.X, SmallArrival.Y) + new Vector3(0, 12, 0);
        snow.Add(new ParticleEffect { kind = "snow", loop = true, rate = 80, radius = 40, color = Rgba.white }).Play();
        AmbientKit.Flock(scene, ambient, "raven", plan.Ground(60, 120) + new Vector3(0, 9, 0), 3, 11f, 24f, Rgba.Hex("#2A2A32"), 0.8f, 0.45f, rng);
        AmbientKit.Flock(scene, ambient, "raven_lake", plan.Ground(SnowLake.X, SnowLake.Y) + new Vector3(0, 7, 0), 2, 15f, -20f, Rgba.Hex("#2A2A32"), 0.8f, 0.45f, rng);
        AmbientKit.Ring(scene, ambient, "ripple_000", plan.At(SnowLake.X - 6, SnowLake.Y - 9) + new Vector3(0, a.water, 0), 8f, 1f, Rgba.white);
        AmbientKit.Ring(scene, ambient, "ripple_001", plan.At(SnowLake.X + 8, SnowLake.Y - 11) + new Vector3(0, a.water, 0), 9f, 5f, Rgba.white);
        int gust = 0;
        // Highest returns peaks more than 25 apart and may find fewer than four, so the loop
        // counts what it gets.
        foreach (var top in Highest(plan, rng, 4, 90, p => plan.Standing(p, 45f)))
            AmbientKit.Effect(scene, ambient, AreaKit.Numbered("blowingsnow", gust++), "dust", top + new Vector3(0, 0.3f, 0), Rgba.Hex("#F4F8FF"), 7f, 2.5f, 3.2f);

        var borders = scene.Create("Borders").transform;
        // Each border takes a point 4 in from its edge and another 17 in, both on the trail's line
        // at u = 80. The snow object goes to both, as either way out leaves the area.
        Border(scene, borders, t, "CityOne", "LevelCityOne", a.origin + new Vector3(80, 0, 156), a.origin + new Vector3(80, 0, 143), new Vector3(36, 6, 3), snow);
        Border(scene, borders, t, "Main", "Main", a.origin + new Vector3(80, 0, 4), a.origin + new Vector3(80, 0, 17), new Vector3(36, 6, 3), snow);
        SmallFinish(scene, t, a);
    }
}
