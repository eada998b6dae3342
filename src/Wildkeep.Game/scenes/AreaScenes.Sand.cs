/*
 * Builds the sand dunes area: functions of the area's own coordinates u and v give the ground's
 * height and colour, and BuildSand turns them into a scene. It makes the terrain, then the plan,
 * registers the trails and sites, sets the fixed landmarks through three helpers, and only then
 * picks regions for the scattered props, because their tests ask the plan about paths and sites.
 * Height, paint and placement read the same trail arrays and landmark centres, so moving one
 * carries its ground along. The radii about each centre are written separately in each place and
 * have to be matched by hand.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The sand dunes: long dunes steep on their lee side, a caravan trail from home marked by cairns, a ruined
/// temple with a great half-buried head, the bones of a giant beast, an oasis with palms and a nomad's tent,
/// a salt flat crusted with sulfur. Vultures circle, tumbleweeds roll with the wind.
/// </summary>
public static partial class AreaScenes
{
    /// <summary>
    /// The two branches below start on points of this trail, (80, 80) and (58, 66); move one of
    /// those here and the branch comes loose from it. The first point also marks where SandHeight
    /// leaves the edge dunes open.
    /// </summary>
    static readonly Vector2[] sandTrail = { new(0, 35), new(18, 38), new(38, 50), new(58, 66), new(80, 80), new(98, 94), new(108, 108) };
    static readonly Vector2[] sandToOasis = { new(80, 80), new(96, 68), new(108, 56), new(114, 50) };
    static readonly Vector2[] sandToBones = { new(58, 66), new(52, 88), new(46, 106) };
    /// <summary>
    /// X is u and Y is v, in the area's own units; v becomes world Z once the area's origin is
    /// added.
    /// </summary>
    static readonly Vector2 SandRuins = new(116, 120), SandOasis = new(128, 42), SandBones = new(40, 122), SandSalt = new(138, 90);
    /// <summary>
    /// A unit of measure rather than the waterline: height and paint work in multiples of it, from
    /// the bowl's floor at 0.5 (5.5 units) to the end of the lip at 2.2 (24.2 units).
    /// </summary>
    const float OasisRadius = 11f;

    static float SandTrailDistance(float u, float v) =>
        MathF.Min(AreaKit.DistanceToPath(u, v, sandTrail), MathF.Min(AreaKit.DistanceToPath(u, v, sandToOasis), AreaKit.DistanceToPath(u, v, sandToBones)));

    /// <summary>Distance down the wind, wobbling, so the dunes' crests curve.</summary>
    static float SandWind(float u, float v) => u * 0.94f + v * 0.34f + 7f * MathF.Sin(v * 0.045f + 0.5f) + 4f * MathF.Sin(v * 0.11f + u * 0.02f);

    /// <summary>
    /// Each Lerp below blends a flat level into whatever the earlier lines produced, so where two
    /// zones overlap the later one wins. The oasis comes last so that neither a trail nor a dune
    /// can fill its bowl.
    /// </summary>
    static float SandHeight(float u, float v)
    {
        // Dunes: a long gentle rise with the wind, a short steep fall on the lee side.
        float w = SandWind(u, v);
        // One dune takes 26 units of w. The rise fills the first 78% (about 20.3 units) and the
        // fall the other 5.7, so a full 4.2 high dune averages roughly 12 degrees going up and 36
        // coming down. Both branches of the profile give 1 at phase 0.78 and 0 at the ends, which
        // keeps the ground unbroken.
        float phase = w / 26f - MathF.Floor(w / 26f);
        float profile = MathX.SmoothStep(phase < 0.78f ? phase / 0.78f : (1f - phase) / 0.22f);
        // Runs from 0.1 to 1 along a crest; the floor of 0.25 in the next line keeps the lowest
        // dunes about 1 unit high instead of letting them vanish.
        float crest = 0.55f + 0.45f * MathF.Sin(v * 0.05f + u * 0.013f + 1.7f) * MathF.Cos(u * 0.021f);
        float h = 1.7f + 4.2f * profile * MathF.Max(0.25f, crest) + 0.12f * MathF.Sin(w * 1.3f);
        // The biggest dunes pile up at the edges, but for the gap the trail comes in by.
        float edge = MathF.Min(MathF.Min(u, v), MathF.Min(SmallSize - u, SmallSize - v));
        // Adds 6 at the very edge, 1.5 at 8 units in and nothing from 16 on. The last factor is 0
        // within 12 units of the trail's start and full from 26.
        h += MathF.Pow(MathF.Max(0, 1 - edge / 16f), 2) * 6f * MathX.SmoothStep((Vector2.Distance(new(u, v), sandTrail[0]) - 12f) / 14f);
        // Worn flat along the trails, about the ruins, the bones and the arrival.
        h = MathX.Lerp(1.9f, h, MathX.SmoothStep((SandTrailDistance(u, v) - 3f) / 7f));
        h = MathX.Lerp(2.3f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SandRuins) - 15f) / 10f));
        h = MathX.Lerp(1.9f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SandBones) - 9f) / 8f));
        h = MathX.Lerp(1.9f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SmallArrival) - 8f) / 8f));
        h = MathX.Lerp(2.0f, h, MathX.SmoothStep((Vector2.Distance(new(u, v), SandSalt) - 10f) / 8f));
        // The oasis: a bowl under the water with a low lip about it.
        float oasis = Vector2.Distance(new(u, v), SandOasis) / OasisRadius;
        // The cut-off matches the inner blend, which reaches plain h at exactly 1.2 + 1 = 2.2, so
        // no step shows there. A ratio under 0.5 gives the floor at -1.2, and about 1.25 the lip
        // near 1.5.
        if (oasis < 2.2f)
            h = MathX.Lerp(-1.2f, MathX.Lerp(1.5f, h, MathX.SmoothStep((oasis - 1.2f) / 1f)), MathX.SmoothStep((oasis - 0.5f) / 0.75f));
        return h;
    }

    /// <summary>
    /// The first match returns, so the order of the tests is the order of priority: wet ground,
    /// oasis, temple floor, trail, salt, then open sand.
    /// </summary>
    static Rgba SandPaint(float u, float v, float h, float slope)
    {
        float oasis = Vector2.Distance(new(u, v), SandOasis) / OasisRadius;
        // Tested by height alone, so ground this low is painted wet anywhere in the area; the
        // greener bands after it also need to be within 1.7 radii (18.7 units) of the oasis.
        if (h < Sand.water + 0.15f) return Rgba.Hex("#8E7A4E");
        if (oasis < 1.7f && h < Sand.water + 0.5f) return Rgba.Hex("#A89058");
        if (oasis < 1.7f && h < Sand.water + 1.5f)
            return Rgba.Lerp(Rgba.Hex("#7E9A44"), Rgba.Hex("#9AAE58"), Patches(u, v, 3f)).Scale(oasis > 1.45f ? 1.1f : 1f);
        float ruins = Vector2.Distance(new(u, v), SandRuins);
        // Floor rather than a plain cast keeps the tiles even across the centre: u = 115 gives
        // -0.4 and cell -1, where a cast would give 0 and make a double-width tile.
        if (ruins < 12.5f)
        {
            // Flagstones of the temple floor, some drifted over with sand.
            int cu = (int)MathF.Floor((u - SandRuins.X) / 2.5f), cv = (int)MathF.Floor((v - SandRuins.Y) / 2.5f);
            float k = CellHash(cu, cv);
            // Within 8 units every tile is laid; from there to 12.5 a tile with a hash of 0.3 or
            // less falls through and is coloured as the ground around it.
            if (k > 0.3f || ruins < 8f) return (((cu + cv) & 1) == 0 ? Rgba.Hex("#CDB68A") : Rgba.Hex("#B8A078")).Scale(0.94f + 0.1f * k);
        }
        float trail = SandTrailDistance(u, v);
        if (trail < 2.4f) return Rgba.Lerp(Rgba.Hex("#B89462"), Rgba.Hex("#A88454"), Patches(u, v, 2f));
        float salt = Vector2.Distance(new(u, v), SandSalt);
        if (salt < 11f) return CellHash((int)(u / 2.2f), (int)(v / 2.2f)) > 0.25f ? Rgba.Hex("#EDE2B4") : Rgba.Hex("#D9C87E");
        var sand = Rgba.Lerp(Rgba.Hex("#D8B26C"), Rgba.Hex("#EFDAA4"), MathX.InverseLerp(1.8f, 6.5f, h));
        // The trail's verge, scuffed; the lee sides of the dunes in their own shade.
        if (trail < 3.4f) sand = Rgba.Lerp(Rgba.Hex("#C4A06A"), sand, trail - 2.4f);
        // Returning here leaves the steep faces without ripples. Elsewhere the sine repeats about
        // every 3 units of SandWind and darkens roughly a third of each stretch, so the stripes
        // run along the crests.
        if (slope > 24f) return sand.Scale(0.86f);
        // Wind ripples across the dunes.
        return MathF.Sin(SandWind(u, v) * 2.1f) > 0.55f ? sand.Scale(0.955f) : sand;
    }

    public static void BuildSand(Scene scene)
    {
        var a = Sand;
        var t = SmallGround(scene, a, SandHeight, SandPaint, Rgba.Hex("#9ADCD4"));
        var (content, plan, env, ambient) = SmallPlan(scene, t, a, 101);
        // Has to come before the regions and Place: PathDistance and InSite can only answer for
        // what has been registered.
        plan.Path(sandTrail); plan.Path(sandToOasis); plan.Path(sandToBones);
        // Centred 3 units past the ruins so that one circle holds both the front columns, about 12
        // units away, and the statue, 14 units away.
        plan.Site(SandRuins.X, SandRuins.Y + 3f, 18f);
        plan.Site(SandBones.X, SandBones.Y, 9f);
        plan.Site(SandOasis.X, SandOasis.Y, 16f);
        // The skeleton and the clumps draw from this one generator in turn, so adding, removing or
        // moving a draw changes the layout of everything drawn after it.
        var rng = content.random;

        SandTemple(content, plan);
        SandSkeleton(content, plan, rng);
        SandOasisCamp(content, plan);
        // A caravan's cart broken down beside the trail where the player arrives.
        At(content, plan, Props.CartWreck, 86.5f, 73f, 40);
        At(content, plan, Props.Urns, 89.5f, 71f, 20);
        At(content, plan, Props.Bones, 84f, 70.5f, 100, 0.8f);
        int cairn = 0;
        foreach (var (p, dir) in Along(sandTrail, 22f, 12f))
        {
            // The direction turned a quarter, with the sign flipping on each cairn: heading (1,
            // 0), the first stands at +3.2 in v and the second at -3.2, both clear of the painted
            // trail's 2.4.
            var side = new Vector2(-dir.Y, dir.X) * (cairn++ % 2 == 0 ? 3.2f : -3.2f);
            At(content, plan, Props.Cairn, p.X + side.X, p.Y + side.Y, Heading(dir) + 90);
        }

        bool Open(Vector3 p) => plan.Open(p);
        // The limit of 2.2 lies just inside the painted trail's 2.4, so low growth can creep over
        // its edge.
        bool Lying(Vector3 p) => plan.Standing(p) && !plan.InSite(p) && plan.PathDistance(p) > 2.2f;
        var outcrops = plan.Clumped(rng, 7, 10f, Open);
        var cactus = plan.Clumped(rng, 10, 11f, Open);
        var nearArrival = plan.Clumped(rng, 2, 9f, Open, within: plan.Box(62, 62, 98, 98, Open));
        var deadwood = plan.Clumped(rng, 6, 11f, Open);
        var grass = plan.Clumped(rng, 22, 10f, p => Lying(p) && t.SampleHeight(p) < 3.8f);
        var scrub = plan.Clumped(rng, 14, 9f, Lying);
        // The box is given in area units but the test receives world positions, hence the origin
        // taken off. The circle of 10 trims the box's corners and stays inside the painted crust
        // of 11.
        var saltFlat = plan.Box(SandSalt.X - 11, SandSalt.Y - 11, SandSalt.X + 11, SandSalt.Y + 11, p => Open(p) && Vector2.Distance(new(p.X - a.origin.X, p.Z - a.origin.Z), SandSalt) < 10f);
        // Has no InSite test on purpose: the ring reaches at most 16 units from the ruins' site
        // centre, wholly inside its 18, so that test would leave it empty.
        var ruinsFloor = plan.Box(SandRuins.X - 13, SandRuins.Y - 13, SandRuins.X + 13, SandRuins.Y + 13,
            p => plan.Standing(p) && Vector2.Distance(new(p.X - a.origin.X, p.Z - a.origin.Z), SandRuins) is > 8.5f and < 13f);
        // The path test matters here because the oasis trail ends about 16 units from the centre,
        // inside this ring.
        var oasisRing = plan.Box(SandOasis.X - 22, SandOasis.Y - 22, SandOasis.X + 22, SandOasis.Y + 22,
            p => plan.Standing(p) && plan.PathDistance(p) > 2f && Vector2.Distance(new(p.X - a.origin.X, p.Z - a.origin.Z), SandOasis) is > 14f and < 21f);
        // Chosen by height, not distance, so the reeds follow the waterline wherever the bowl's
        // slope puts it; the box only keeps the search at the oasis.
        var shore = plan.Box(SandOasis.X - 18, SandOasis.Y - 18, SandOasis.X + 18, SandOasis.Y + 18,
            p => { float h = t.SampleHeight(p); return h > a.water - 0.1f && h < a.water + 0.45f; });
        var trailSide = plan.Everywhere(p => plan.Standing(p) && plan.PathDistance(p) is > 2.6f and < 6f && !plan.InSite(p));

        // Entries sharing a region gather together: boulders, rocks and pebbles on the outcrops,
        // both kinds of cactus in one set of clumps. Changing such a region moves them all.
        content.Place([
            new(Props.SandBoulder, 12, 2.6f, Spread.Range(0.7f, 0.8f), region: outcrops.region),
            new(Props.CactusPlant, 60, 2.6f, Spread.Range(0.7f, 0.7f), region: cactus.region),
            new(Props.CactusPlant, 10, 2.6f, Spread.Range(0.7f, 0.7f), region: nearArrival.region),
            new(Props.Cactus, 18, 2.5f, region: cactus.region),
            new(Props.Aloe, 8, 2.5f, region: oasisRing),
            SmallTrees(Harvestables.DryTree, 14, Rgba.Hex("#C8B090"), deadwood.region),
            .. SmallRocks(14, outcrops.region, 4, plan.Everywhere(Open), 2, ruinsFloor, 10, saltFlat),
            new(Props.Bones, 8, 6f, Spread.Range(0.8f, 0.5f), region: plan.Everywhere(Lying)),
            new(Props.DuneGrass, 260, 1.3f, Spread.Range(0.8f, 0.6f), pool: PlacementPool.Cover, region: grass.region),
            new(Props.DuneGrass, 70, 3f, Spread.Range(0.6f, 0.5f), pool: PlacementPool.Cover, region: plan.Everywhere(Lying)),
            new(Props.Scrub, 100, 1.5f, Spread.Range(0.7f, 0.6f), pool: PlacementPool.Cover, region: scrub.region),
            new(Props.Scrub, 30, 4f, Spread.Range(0.6f, 0.5f), pool: PlacementPool.Cover, region: plan.Everywhere(Lying)),
            new(Props.Pebbles, 36, 1.6f, Spread.Range(0.8f, 0.6f), Rgba.Hex("#E8D2A4"), PlacementPool.Cover, outcrops.region),
            new(Props.Pebbles, 44, 2f, Spread.Range(0.7f, 0.5f), Rgba.Hex("#D8C090"), PlacementPool.Cover, trailSide),
            new(Props.Reed, 24, 1.2f, Spread.Range(0.9f, 0.4f), Rgba.Hex("#B8C080"), PlacementPool.Cover, shore),
        ]);
        // Pots and crates left in the ruined temple and by the oasis.
        content.Place(SmallBreakables(1, 1, 3, Around(plan, SandRuins, 8.5f, 14f)));
        // Uses the same 14 to 21 ring as oasisRing; change the two together.
        content.Place(SmallBreakables(2, 1, 1, Around(plan, SandOasis, 14f, 21f)));

        // Life: vultures over the bones and the ruins, flies about the skull, dragonflies at the oasis, tumbleweeds, blowing sand.
        var vulture = Rgba.Hex("#4A3A30");
        AmbientKit.Flock(scene, ambient, "vulture", plan.Ground(SandBones.X, SandBones.Y) + new Vector3(0, 8, 0), 3, 10f, 20f, vulture, 1.1f, 0.12f, rng);
        AmbientKit.Flock(scene, ambient, "vulture_high", plan.Ground(SandRuins.X, SandRuins.Y) + new Vector3(0, 9, 0), 2, 14f, -16f, vulture, 1.1f, 0.1f, rng);
        AmbientKit.Hovering(scene, ambient, "flies", AmbientArt.Flies, plan.Ground(SandBones.X, SandBones.Y + 5f) + new Vector3(0, 1.4f, 0), new(0.6f, 0.3f, 0.6f), 2.6f, 0f, false, 1f);
        for (int i = 0; i < 3; i++)
        {
            float ang = i * 2.1f + 0.4f;
            // Raised from the water level rather than from plan.Ground, since 6 units out the
            // ground is still the bowl's floor, near -1.2.
            var home = plan.At(SandOasis.X + MathF.Cos(ang) * 6f, SandOasis.Y + MathF.Sin(ang) * 6f) + new Vector3(0, a.water + 0.8f, 0);
            AmbientKit.Hovering(scene, ambient, AreaKit.Numbered("dragonfly", i), AmbientArt.Dragonfly, home, new(2.5f, 0.3f, 2.5f), 1f, 0f, true, i * 1.3f);
        }
        AmbientKit.Ring(scene, ambient, "ripple_000", plan.At(SandOasis.X + 2, SandOasis.Y - 3) + new Vector3(0, a.water, 0), 6f, 0f, Rgba.white);
        AmbientKit.Ring(scene, ambient, "ripple_001", plan.At(SandOasis.X - 4, SandOasis.Y + 2) + new Vector3(0, a.water, 0), 7.5f, 3f, Rgba.white);
        // Nearly the direction SandWind measures along (0.94, 0.34), so the tumbleweeds cross the
        // dunes from the gentle side to the steep one.
        var wind = new Vector3(1f, 0, 0.35f);
        var lo = a.origin + new Vector3(3, 0, 3); var hi = a.origin + new Vector3(SmallSize - 3, 0, SmallSize - 3);
        // The remainder keeps v between 30 and 139 while spreading the starts: (20, 30), (57, 83),
        // (94, 136), (131, 79).
        for (int i = 0; i < 4; i++)
            AmbientKit.Tumbleweed(scene, ambient, AreaKit.Numbered("tumbleweed", i), t, plan.At(20 + i * 37f, 30 + (i * 53) % 110), wind, 2.2f + 0.4f * i, lo, hi, i * 2.3f);
        int dust = 0;
        foreach (var crest in Highest(plan, rng, 4, 80, p => plan.Standing(p, 40f)))
            AmbientKit.Effect(scene, ambient, AreaKit.Numbered("blowingsand", dust++), "dust", crest + new Vector3(0, 0.2f, 0), Rgba.Hex("#EAD4A0"), 6f, 2.2f, 3f);

        // Both points share v = 35 with the trail's first point, and the box's long side lies
        // across the trail; move the trail's start and these must follow.
        Border(scene, scene.Create("Borders").transform, t, "Main", "Main", a.origin + new Vector3(3, 0, 35), a.origin + new Vector3(16, 0, 35), new Vector3(3, 6, 36));
        SmallFinish(scene, t, a);
    }

    /// <summary>Two rows of columns, tall, broken and fallen, a back wall with a gap, the great head beyond it facing the arrival.</summary>
    static void SandTemple(AreaContent content, AreaLayout plan)
    {
        var r = SandRuins;
        // One letter per row, read by index, so each string needs at least six. A dot falls to the
        // default case, a fallen column: left[2] puts drums at r.X - 4.8, r.Y - 1.5, shifted 1.2
        // from the column's place.
        string left = "TB.TLB", right = "BTLT.T";
        for (int i = 0; i < 6; i++)
        {
            float z = -7.5f + i * 3f;
            Column(left[i], r.X - 6f, r.Y + z, i);
            Column(right[i], r.X + 6f, r.Y + z, i + 6);
        }
        // Wall centres stand 2.4 apart but 4.8 across the middle, and that gap opens on the statue
        // behind, which is turned 180 to look back through it.
        foreach (float x in new[] { -4.8f, -2.4f, 2.4f, 4.8f }) At(content, plan, Props.SandWall, r.X + x, r.Y + 10.5f, x < 0 ? 0 : 180);
        At(content, plan, Props.Statue, r.X, r.Y + 17f, 180);
        At(content, plan, Props.Drums, r.X + 2f, r.Y - 3f, 30);
        At(content, plan, Props.Drums, r.X - 2.5f, r.Y + 4.5f, 150);
        At(content, plan, Props.Urns, r.X + 3.5f, r.Y + 7f, 70);

        void Column(char kind, float u, float v, int i)
        {
            switch (kind)
            {
                case 'T': At(content, plan, Props.ColumnTall, u, v, 0); break;
                case 'B': At(content, plan, Props.ColumnBroken, u, v, i * 47f); break;
                case 'L': At(content, plan, Props.ColumnLow, u, v, i * 73f); break;
                default: At(content, plan, Props.Drums, u + 1.2f, v, i * 61f); break;
            }
        }
    }

    static void SandSkeleton(AreaContent content, AreaLayout plan, Random rng)
    {
        const float Yaw = 35f;
        // Yaw is measured from +v toward +u, hence sine for u and cosine for v: 35 degrees gives
        // about (0.57, 0.82), and the skull lands near (43.2, 126.6).
        var forward = new Vector2(MathF.Sin(Yaw * MathX.Deg2Rad), MathF.Cos(Yaw * MathX.Deg2Rad));
        At(content, plan, Props.Ribcage, SandBones.X, SandBones.Y, Yaw);
        var skull = SandBones + forward * 5.6f;
        At(content, plan, Props.Skull, skull.X, skull.Y, Yaw + 20);
        for (int i = 0; i < 5; i++)
        {
            // The jitter stays under 1 radian against a step of 1.3, so neighbours keep more than
            // 0.3 apart, and the last angle, below 6.2, cannot come round past the first.
            float ang = i * 1.3f + (float)rng.NextDouble();
            At(content, plan, Props.Bones, SandBones.X + MathF.Cos(ang) * 6.5f, SandBones.Y + MathF.Sin(ang) * 6.5f, ang * 57f, 0.8f + 0.1f * i);
        }
    }

    static void SandOasisCamp(AreaContent content, AreaLayout plan)
    {
        // Turned toward the water: from this offset the centre lies at atan2(14.5, 6), about 67.5
        // degrees.
        At(content, plan, Props.Tent, SandOasis.X - 14.5f, SandOasis.Y - 6f, 68);
        At(content, plan, Props.Urns, SandOasis.X - 11f, SandOasis.Y - 10f, 10, 0.9f);
        float[] angles = { 0.3f, 1.0f, 1.5f, 2.3f, 2.9f, 3.6f, 4.4f, 5.1f, 5.8f };
        for (int i = 0; i < angles.Length; i++)
        {
            // Gives 12.5, 13.8 or 15.1, beyond the bowl's slope and within the 16 unit site that
            // holds the ground for the camp.
            float r = 12.5f + (i % 3) * 1.3f;
            // For angle a this yaw faces (sin a, -cos a), at right angles to the line from the
            // centre, so each palm shows the water the same side.
            At(content, plan, Props.Palm, SandOasis.X + MathF.Cos(angles[i]) * r, SandOasis.Y + MathF.Sin(angles[i]) * r, 180 - angles[i] * MathX.Rad2Deg, 0.9f + (i % 4) * 0.1f);
        }
    }
}
