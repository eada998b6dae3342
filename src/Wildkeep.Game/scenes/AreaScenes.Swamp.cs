/*
 * Shapes, paints and fills the swamp from functions of the area's own coordinates (u east, v
 * north) that SmallGround calls back for height and colour. Wet and dry come from height alone:
 * rolling ground dips under the water level, fixed spots are sunk, then paths and islands are
 * raised. The build marks paths and sites in the plan, sets the landmarks by hand, and sorts the
 * rest into regions by height against the water, so a change to the level or the height function
 * moves reeds, lily pads and sedge too. Ambient life reuses the centres of those regions and so
 * comes last.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The swamp: low wet ground broken into pools, a raised causeway with a boardwalk from home to a dry hummock
/// in the middle (where the player arrives) and on to a hut on stilts over the water, reeds and cattails along
/// every edge, lily pads, dead trees standing in the water, one enormous dead tree on its island, a sunken
/// boat. Fog lies low; fireflies drift, dragonflies dart, crows circle, dead leaves fall.
/// </summary>
public static partial class AreaScenes
{
    static readonly Vector2[] swampCauseway = { new(160, 140), new(146, 140), new(132, 133), new(118, 120), new(104, 104), new(92, 92), new(80, 80) };
    /// <summary>
    /// Starts where the causeway ends, at the arrival, and stops about 5.8 from the hut, just
    /// outside the hut's site radius of 5.
    /// </summary>
    static readonly Vector2[] swampToHut = { new(80, 80), new(66, 74), new(54, 70), new(47, 67) };
    static readonly Vector2 SwampHut = new(42, 64), SwampGiant = new(104, 44), SwampBoat = new(62, 47);
    const float SwampHutYaw = 59f;

    /// <summary>
    /// One measure for both paths, used by height and paint alike, so the painted track stays on
    /// the raised ground.
    /// </summary>
    static float SwampPathDistance(float u, float v) => MathF.Min(AreaKit.DistanceToPath(u, v, swampCauseway), AreaKit.DistanceToPath(u, v, swampToHut));

    static float SwampHeight(float u, float v)
    {
        // The three waves sum to at most 1.05 either way, so h below runs from about -0.1 to 1.8.
        // With water at 0.6, ground floods where n is under about -0.28.
        float n = 0.55f * MathF.Sin(u * 0.09f + 0.3f) * MathF.Cos(v * 0.08f - 0.6f) + 0.3f * MathF.Sin(u * 0.17f - v * 0.13f + 1.1f) + 0.2f * MathF.Cos(u * 0.29f + v * 0.23f);
        float h = 0.85f + 0.9f * n;
        float edge = MathF.Min(MathF.Min(u, v), MathF.Min(SmallSize - u, SmallSize - v));
        // Lifts a rim of up to 2.2 at the border that fades out 18 in, which keeps pools away from
        // the area's edge.
        h += 2.2f * MathF.Pow(MathF.Max(0, 1 - edge / 18f), 2);
        // The hut stands in the shallows; the boat lies in a deeper pool.
        h = MathX.Lerp(MathF.Min(h, 0.25f), h, MathX.SmoothStep((Vector2.Distance(new(u, v), SwampHut) - 3.5f) / 3f));
        // Min only deepens: the bed is at most -0.2 within 3 of the boat, 0.8 under the water, and
        // back to natural ground by 7.
        h = MathX.Lerp(MathF.Min(h, -0.2f), h, MathX.SmoothStep((Vector2.Distance(new(u, v), SwampBoat) - 3f) / 4f));
        // Raised ground: the causeway, the hummock of the arrival, the giant's island.
        h = MathX.Lerp(MathF.Max(h, 1.3f), h, MathX.SmoothStep((SwampPathDistance(u, v) - 2.5f) / 4f));
        h = MathX.Lerp(MathF.Max(h, 1.4f), h, MathX.SmoothStep((Vector2.Distance(new(u, v), SmallArrival) - 9f) / 6f));
        // The island keeps at least 1.45 within 6 of the giant and blends out by 11, so the tree's
        // site, of radius 4, lies wholly on dry ground.
        h = MathX.Lerp(MathF.Max(h, 1.45f), h, MathX.SmoothStep((Vector2.Distance(new(u, v), SwampGiant) - 6f) / 5f));
        return h;
    }

    static Rgba SwampPaint(float u, float v, float h, float slope)
    {
        float water = Swamp.water;
        // Tests run from deep water upward and the first match wins. The track can follow the
        // water tests because the height function holds the ground at 1.3 or more out to 2.5 from
        // the path, wider than the 2.3 painted.
        if (h < water - 0.5f) return Rgba.Hex("#2C3826");
        if (h < water) return Rgba.Hex("#3E4A30");
        if (h < water + 0.22f) return Rgba.Lerp(Rgba.Hex("#4A4630"), Rgba.Hex("#55503A"), Patches(u, v, 2f));
        if (SwampPathDistance(u, v) < 2.3f) return Rgba.Lerp(Rgba.Hex("#6A5A3E"), Rgba.Hex("#5E5036"), Patches(u, v, 1.5f));
        float p = Patches(u, v, 5f);
        // These patches start again from the first grass colour, while the grass beside them is
        // already 78% of the way to its second, so they show a distinct edge.
        if (p > 0.78f) return Rgba.Lerp(Rgba.Hex("#55663A"), Rgba.Hex("#4A5C2E"), (p - 0.78f) / 0.2f);
        var grass = Rgba.Lerp(Rgba.Hex("#55663A"), Rgba.Hex("#6B7A3A"), p);
        // Swapping u and v gives a second pattern that doesn't line up with the first. The dry
        // tint begins at 0.7 and is held to 60%, so the grass beneath still shows.
        return Rgba.Lerp(grass, Rgba.Hex("#7A7E4A"), MathX.SmoothStep((Patches(v, u, 3f) - 0.7f) / 0.2f) * 0.6f);
    }

    public static void BuildSwamp(Scene scene)
    {
        var a = Swamp;
        var t = SmallGround(scene, a, SwampHeight, SwampPaint, new Rgba(0.5f, 0.68f, 0.52f));
        var (content, plan, env, ambient) = SmallPlan(scene, t, a, 202);
        // Registered before the regions below, whose tests ask the plan for path distance and
        // sites.
        plan.Path(swampCauseway); plan.Path(swampToHut);
        plan.Site(SwampHut.X, SwampHut.Y, 5f);
        plan.Site(SwampGiant.X, SwampGiant.Y, 4f);
        var rng = content.random;

        // The boardwalk along the causeway, a board or two at a time.
        foreach (var path in new[] { swampCauseway, swampToHut })
            foreach (var (p, dir) in Along(path, 4.3f, 2.2f))
                if (Vector2.Distance(p, SmallArrival) > 6f && p.X < SmallSize - 3f)
                    content.Spot(Props.Boardwalk, plan.At(p), Heading(dir) + (p.X % 3f - 1.5f), Spread.One);
        // The yaw of 59 is the heading from the hut to the end of its path, (5, 3) away, so the
        // two need changing together. The lantern below is turned by the same constant.
        At(content, plan, Props.StiltHut, SwampHut.X, SwampHut.Y, SwampHutYaw);
        At(content, plan, Props.GiantSnag, SwampGiant.X, SwampGiant.Y, 20);
        At(content, plan, Props.SunkenBoat, SwampBoat.X, SwampBoat.Y, 70);
        // Takes the newest child of env, so nothing may be placed between the boat and this line.
        var boat = env.GetChild(env.childCount - 1);
        boat.position = new Vector3(boat.position.X, a.water - 0.28f, boat.position.Z);
        // Replaces the whole rotation, so the yaw of 70 is repeated here beside the pitch and
        // roll.
        boat.rotation = MathX.Euler(10, 70, -16);
        At(content, plan, Props.WarningSign, 148, 135.5f, 95);
        At(content, plan, Props.WarningSign, 58.5f, 73.5f, 250);

        bool Land(Vector3 p) => plan.Open(p);
        bool Lying(Vector3 p) => plan.Standing(p) && !plan.InSite(p) && plan.PathDistance(p) > 2.4f;
        float H(Vector3 p) => t.SampleHeight(p);
        var trees = plan.Clumped(rng, 8, 12f, Land);
        var dead = plan.Clumped(rng, 6, 10f, Land);
        var thorns = plan.Clumped(rng, 8, 9f, Land);
        var stones = plan.Clumped(rng, 6, 8f, Land);
        // A band 0.3 either side of the waterline. Its test is used again through free, for the
        // reed clumps and for the glowing bugs' spots.
        var shoreBand = plan.Everywhere(p => { float h = H(p); return h > a.water - 0.3f && h < a.water + 0.3f && plan.PathDistance(p) > 1.6f && !plan.InSite(p); });
        var reeds = plan.Clumped(rng, 16, 9f, shoreBand.free);
        var wetLand = plan.Clumped(rng, 20, 10f, p => { float h = H(p); return h > a.water + 0.1f && h < a.water + 1f && plan.PathDistance(p) > 2f && !plan.InSite(p); });
        var pools = plan.Clumped(rng, 9, 7f, p => H(p) < a.water - 0.15f && !plan.InSite(p, 2f));
        // From 0.9 under the water to just above it, and 3 clear of the paths, so snags stand in
        // the water without crowding the boardwalk.
        var shallows = plan.Everywhere(p => { float h = H(p); return h < a.water + 0.05f && h > a.water - 0.9f && !plan.InSite(p, 2f) && plan.PathDistance(p) > 3f; });
        var arrival = plan.Clumped(rng, 3, 8f, Lying, within: plan.Box(64, 64, 96, 96, Lying));
        var island = plan.Box(SwampGiant.X - 10, SwampGiant.Y - 10, SwampGiant.X + 10, SwampGiant.Y + 10, p => Land(p) && Vector3.Distance(p, plan.At(SwampGiant)) > 4.5f);

        // Entries that share a region share its clumps: mushrooms and grass gather under the swamp
        // trees, and mossy boulders lie among the stones.
        content.Place([
            SmallTrees(Harvestables.SwampTree, 40, Rgba.Hex("#8FA070"), trees.region),
            SmallTrees(Harvestables.DryTree, 24, Rgba.Hex("#9A9A80"), dead.region),
            new(Props.Thorn, 25, 2.6f, Spread.Fixed(1.2f), region: thorns.region),
            new(Props.Mushroom, 14, 2f, region: trees.region),
            .. SmallRocks(8, stones.region, 3, plan.Everywhere(Land), 4, island, 2, plan.Everywhere(Land)),
            new(Props.MossyBoulder, 12, 2.4f, Spread.Range(0.7f, 0.7f), region: stones.region),
            new(Props.FallenLog, 10, 4f, Spread.Range(0.8f, 0.4f), region: plan.Everywhere(Lying)),
            new(Props.Snag, 14, 3f, Spread.Range(0.8f, 0.5f), region: shallows),
            new(Props.SnagShort, 14, 3f, Spread.Range(0.8f, 0.5f), region: shallows),
            new(Props.Reed, 90, 1.1f, Spread.Range(0.9f, 0.5f), pool: PlacementPool.Cover, region: reeds.region),
            new(Props.Cattails, 80, 1.3f, Spread.Range(0.8f, 0.5f), pool: PlacementPool.Cover, region: reeds.region),
            new(Props.Sedge, 220, 1.4f, Spread.Range(0.8f, 0.5f), pool: PlacementPool.Cover, region: wetLand.region),
            new(Props.Sedge, 40, 1.5f, Spread.Range(0.8f, 0.5f), pool: PlacementPool.Cover, region: arrival.region),
            new(Props.Mushroom, 5, 2f, region: arrival.region),
            new(Props.Sedge, 60, 3.5f, Spread.Range(0.7f, 0.4f), pool: PlacementPool.Cover, region: plan.Everywhere(Lying)),
            new(Props.Grass, 90, 1.4f, Spread.Range(0.8f, 0.6f), Rgba.Hex("#7A8A48"), PlacementPool.Cover, trees.region),
            // The hut's barrels and pots on the dry ground about it.
            .. SmallBreakables(1, 2, 3, Around(plan, SwampHut, 5f, 13f)),
            new(Props.LilyPads, 90, 1.4f, Spread.Range(0.8f, 0.6f), pool: PlacementPool.Cover, region: pools.region),
        ]);
        // Runs after Place, since it lifts pads that already exist. Each fifth pad bobs; the
        // counter is then 1, 6, 11 and so on, so those pads share a period of 3.6 and differ only
        // in phase.
        Afloat(env, Props.LilyPads, a.water + 0.01f, 5, 0.02f);

        // The hut's lantern, swinging a little under the eave.
        var hut = plan.Ground(SwampHut.X, SwampHut.Y);
        // The offset is in the hut's own frame, 3 up and out to one side, and is turned by the
        // hut's yaw so that the lantern keeps its place at the eave if the hut is turned.
        var lanternAt = hut + Vector3.Transform(new Vector3(1.1f, 3.0f, 2.35f), MathX.Euler(0, SwampHutYaw, 0));
        var lantern = AmbientKit.Glow(scene, ambient, "lantern", "swamp_lantern", lanternAt, Rgba.Hex("#C8F070"), 1.6f, 10f, 1f, false, 0.5f);
        // With no amplitude the lantern only tilts and doesn't rise and fall.
        lantern.gameObject.Add(new Bob { amplitude = 0f, tilt = 6f, period = 3f });

        // Life: glowing bugs over the edges, dragonflies over the pools, crows about the giant, falling leaves, marsh gas, rings.
        var edgeSpots = AreaKit.Scatter(rng, 12, plan.At(8, 8), plan.At(152, 152), 10f, shoreBand.free, new List<Vector3>());
        // Counts the spots found, which may be fewer than twelve. Height is taken from the water,
        // not the ground, and the phase grows with i so that neighbours don't move in step.
        for (int i = 0; i < edgeSpots.Count; i++)
            AmbientKit.Hovering(scene, ambient, AreaKit.Numbered("glowbugs", i), AmbientArt.Glowbugs, new Vector3(edgeSpots[i].X, a.water + 1.1f, edgeSpots[i].Z),
                new(2.2f, 0.5f, 2.2f), 0.35f + 0.05f * (i % 4), 1f, false, i * 1.9f);
        var poolSpots = pools.centres;
        // Each pool gets a ring, the first six a dragonfly, and even ones gas, numbered by i / 2
        // to keep the names consecutive. Nine pools would give nine, six and five.
        for (int i = 0; i < poolSpots.Count; i++)
        {
            var onWater = new Vector3(poolSpots[i].X, a.water, poolSpots[i].Z);
            if (i < 6) AmbientKit.Hovering(scene, ambient, AreaKit.Numbered("dragonfly", i), AmbientArt.Dragonfly, onWater + new Vector3(0, 0.7f, 0), new(3f, 0.3f, 3f), 1f, 0f, true, i * 1.1f);
            AmbientKit.Ring(scene, ambient, AreaKit.Numbered("ripple", i), onWater + new Vector3(1.5f, 0, -1f), 5f + i % 3, i * 1.3f, new Rgba(0.8f, 0.9f, 0.8f, 0.6f));
            if (i % 2 == 0) AmbientKit.Effect(scene, ambient, AreaKit.Numbered("marshgas", i / 2), "dust", onWater + new Vector3(-1f, 0.05f, 1f), Rgba.Hex("#A8B890"), 3f, 0.4f, 3.5f);
        }
        var crow = Rgba.Hex("#26262A");
        AmbientKit.Flock(scene, ambient, "crow", plan.Ground(SwampGiant.X, SwampGiant.Y) + new Vector3(0, 9, 0), 3, 8f, 26f, crow, 0.75f, 0.5f, rng);
        AmbientKit.Flock(scene, ambient, "crow_high", plan.Ground(SmallArrival.X, SmallArrival.Y) + new Vector3(0, 8, 0), 2, 16f, -22f, crow, 0.75f, 0.5f, rng);
        // Swamp tree centres come first, so dead trees shed leaves only if fewer than seven tree
        // clumps were found.
        var leafAt = trees.centres.Concat(dead.centres).ToList();
        for (int i = 0; i < Math.Min(7, leafAt.Count); i++)
            AmbientKit.Effect(scene, ambient, AreaKit.Numbered("fallingleaves", i), "leaves", AreaKit.OnGround(t, leafAt[i]) + new Vector3(0, 4.5f, 0), Rgba.Hex("#8A7A40"), 7f, 4f, 5f);

        // The only way out, on the causeway at the east edge. The box is thin along u and 36 long
        // along v because the player crosses it heading east.
        Border(scene, scene.Create("Borders").transform, t, "Main", "Main", a.origin + new Vector3(157, 0, 140), a.origin + new Vector3(144, 0, 140), new Vector3(3, 6, 36));
        SmallFinish(scene, t, a);
    }
}
