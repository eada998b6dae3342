using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The forest home area "Main": 300 × 300 units of hills around a lake, dirt paths, the base artifact with
/// its wall and building nodes, and the "Enviroment" of trees, rocks, flora and finds that the world save
/// keeps. Every environment object gets a stable unique name from a fixed seed, because the save matches
/// objects back by name.
/// </summary>
public static partial class AreaScenes
{
    public const float MainSize = 300f;
    public static readonly Vector3 BasePosition = new(216.0914f, 0.5f, 262.6024f);
    public static readonly Vector3 MainSpawn = new(200f, 0f, 246f);
    internal static readonly Vector2 Lake = new(110f, 150f);
    internal const float LakeRadius = 34f, MainWater = 0.1f;
    const float BaseFlat = 20f;

    static readonly Vector2[][] mainPaths =
    {
        new Vector2[] { new(216, 262), new(200, 246), new(175, 220), new(140, 185), new(128, 172) },
        new Vector2[] { new(175, 220), new(190, 170), new(215, 120), new(230, 60), new(240, 10) },
        new Vector2[] { new(215, 120), new(260, 110), new(298, 105) },
        new Vector2[] { new(140, 185), new(90, 200), new(40, 205), new(2, 210) },
        new Vector2[] { new(216, 262), new(190, 290), new(150, 298) },
    };

    static float MainPathDistance(float x, float z)
    {
        float d = float.MaxValue;
        foreach (var p in mainPaths) d = MathF.Min(d, AreaKit.DistanceToPath(x, z, p));
        return d;
    }

    static float MainHeight(float x, float z)
    {
        float h = 1.4f + 1.1f * (1 + MathF.Sin(x * 0.045f + 0.7f) * MathF.Cos(z * 0.038f + 0.2f))
                  + 0.5f * MathF.Sin(x * 0.11f + z * 0.07f);
        h += AreaKit.Bump(x, z, 40, 60, 45, 14) + AreaKit.Bump(x, z, 270, 190, 35, 10) + AreaKit.Bump(x, z, 60, 270, 40, 12)
             + AreaKit.Bump(x, z, 170, 40, 30, 8) + AreaKit.Bump(x, z, 290, 290, 30, 9);
        // Paths are worn a little lower than the grass beside them.
        float path = MainPathDistance(x, z);
        if (path < 3f) h -= 0.25f * (1 - path / 3f);
        // The lake: a bowl below the water.
        float lake = Vector2.Distance(new(x, z), Lake) / LakeRadius;
        if (lake < 1.35f) h = MathX.Lerp(-2.6f, h, MathX.SmoothStep((lake - 0.55f) / 0.8f));
        // The base stands on a flat clearing at its own height.
        float b = Vector2.Distance(new(x, z), new(BasePosition.X, BasePosition.Z));
        if (b < BaseFlat * 1.8f) h = MathX.Lerp(BasePosition.Y, h, MathX.SmoothStep((b - BaseFlat) / (BaseFlat * 0.8f)));
        return h;
    }

    static Rgba MainPaint(float x, float z, float h, float slope)
    {
        if (MainPathDistance(x, z) < 2.2f) return Palette.dirt;
        if (h < MainWater + 0.9f && Vector2.Distance(new(x, z), Lake) < LakeRadius * 1.4f) return Palette.sand;
        if (slope > 26f) return Palette.stoneDark;
        if (slope > 16f) return Rgba.Lerp(Palette.grassDark, Palette.dirt, 0.4f);
        return h > 7f ? Palette.grassDark : Rgba.Lerp(Palette.grass, Palette.grassDark, MathX.InverseLerp(1.5f, 7f, h));
    }

    /// <summary>Can an object stand here: over the ground, off the paths, out of the lake, the base clearing and the spawn.</summary>
    static bool MainFree(Terrain t, Vector3 p, float pathGap = 3.2f)
    {
        if (p.X < 4 || p.Z < 4 || p.X > MainSize - 4 || p.Z > MainSize - 4) return false;
        if (t.SampleHeight(p) < MainWater + 0.6f) return false;
        if (Vector2.Distance(new(p.X, p.Z), new(BasePosition.X, BasePosition.Z)) < 16f) return false;
        if (Vector2.Distance(new(p.X, p.Z), new(MainSpawn.X, MainSpawn.Z)) < 4f) return false;
        if (MainPathDistance(p.X, p.Z) < pathGap) return false;
        return t.GetSteepness(p) < 30f;
    }

    public static void BuildMain(Scene scene)
    {
        SceneKit.Sun(scene, 1.15f, new Vector3(48, -40, 0));
        scene.render.skyColor = Rgba.Hex("#8CC4EE");
        scene.render.fogColor = Rgba.Hex("#A8CFEA");
        scene.render.fogStart = 45; scene.render.fogEnd = 170;
        scene.render.ambientColor = new Rgba(0.55f, 0.62f, 0.72f);

        var t = AreaKit.Ground(scene, "Main", Vector3.Zero, MainSize, 2.5f, MainHeight, MainWater, MainPaint);
        BuildBase(scene, t);
        WaveSites.Build(scene, t);

        var env = scene.Create(AreaNames.Enviroment);
        var e = env.transform;
        var spawn = AreaKit.OnGround(t, MainSpawn);
        var content = new AreaContent(scene, e, t, new Random(20261222), new AreaRegion(new(4, 0, 4), new(MainSize - 4, 0, MainSize - 4), p => MainFree(t, p)));

        // The story's first stops, close to the spawn: two trees, a berry bush, a rock and a stick tree.
        content.Spot(Harvestables.Pine, spawn + new Vector3(-7, 0, -5), 20, Spread.Fixed(1.05f));
        content.Spot(Harvestables.Oak, spawn + new Vector3(6, 0, -7), 110, Spread.One);
        content.Spot(Harvestables.Bush, spawn + new Vector3(5, 0, 5), 40, Spread.Fixed(1.1f));
        content.Spot(Rocks.Stone, spawn + new Vector3(-6, 0, 6), 0, MainStoneSize);
        content.Spot(Harvestables.Stick, spawn + new Vector3(-11, 0, 1), 0, Spread.One);
        content.Place(MainHolds(t));

        StarterItems(scene, e, spawn);
        LowTerrain(scene, e);
        MainBorders(scene, t);

        AreaKit.SpawnPoint(scene, t, spawn);
        AreaKit.Populate(scene, spawn, BasePosition);
    }

    static readonly Spread MainStoneSize = Spread.Range(1f, 0.35f);

    /// <summary>What the home area holds, in the order it is laid out (the order keeps every name and place stable).</summary>
    static IEnumerable<Placement> MainHolds(Terrain t)
    {
        yield return new(Harvestables.Pine, 190, 3.2f, Spread.Range(0.85f, 0.5f));
        yield return new(Harvestables.Oak, 130, 3.4f, Spread.Range(0.85f, 0.4f));
        yield return new(Harvestables.Dead, 35, 3f);
        yield return new(Harvestables.Stick, 40, 2.5f);
        yield return new(Harvestables.Bush, 30, 2.5f, Spread.Fixed(1.1f));
        yield return new(Rocks.Stone, 32, 3f, MainStoneSize);
        yield return new(Rocks.Iron, 16, 3f, Spread.Range(1f, 0.3f));
        yield return new(Rocks.Crystal, 10, 3f);
        yield return new(Rocks.Sulfur, 10, 3f);
        yield return new(Props.Aloe, 20, 2f);
        yield return new(Props.Maximus, 20, 2f);
        yield return new(Props.Egg, 14, 2f);
        yield return new(Props.Mushroom, 20, 2f);
        yield return new(Props.FloorHole, 3, 12f);
        yield return new(Props.WoodSite, 3, 12f);
        // Ground cover: grass, flowers and ferns, and reeds by the lake; removed when vegetation is off.
        yield return Placement.Mixed([Props.Grass, Props.Flower, Props.Fern], 320, 1.5f, Spread.Range(1f, 0.8f), PlacementPool.Cover,
            new AreaRegion(new(4, 0, 4), new(MainSize - 4, 0, MainSize - 4), p => MainFree(t, p, 2.4f)));
        yield return new(Props.Reed, 40, 1.5f, pool: PlacementPool.Cover, region: new AreaRegion(
            new(Lake.X - 50, 0, Lake.Y - 50), new(Lake.X + 50, 0, Lake.Y + 50),
            p => { float h = t.SampleHeight(p); return h > MainWater + 0.05f && h < MainWater + 0.7f; }));
        // Crates, barrels and pots on the base's outskirts (they stand under "Breakables", beside the environment).
        var outskirts = new AreaRegion(new(BasePosition.X - 45, 0, BasePosition.Z - 45), new(MathF.Min(BasePosition.X + 45, MainSize - 4), 0, MathF.Min(BasePosition.Z + 45, MainSize - 4)),
            p => MainFree(t, p, 2.6f) && Vector2.Distance(new(p.X, p.Z), new(BasePosition.X, BasePosition.Z)) is > 19f and < 42f);
        yield return new(Breakables.Crate, 5, 4f, region: outskirts);
        yield return new(Breakables.Barrel, 4, 4f, region: outskirts);
        yield return new(Breakables.Pot, 4, 4f, region: outskirts);
        // Everything that stands is placed by now: the armoury finds its clear spot among it.
        MainArmoury(t.gameObject.scene, t);
    }

    /// <summary>
    /// The weapon rack near the base with the crossbow on it (unlocked at level 2) and a few bolts beside it: on the
    /// base's north-west outskirts (away from the way in from the arrival), at the first spot clear of every tree, rock and path, and out of the way of
    /// the first steps around the spawn.
    /// </summary>
    static void MainArmoury(Scene scene, Terrain t)
    {
        var standing = scene.Find(AreaNames.Enviroment)?.transform.Children
            .Where(c => c.gameObject.GetComponent<Collider>() != null).Select(c => c.position).ToList() ?? [];
        var basePlace = new Vector2(BasePosition.X, BasePosition.Z);
        for (int i = 0; i < 36; i++)
        {
            float angle = (120f + i * 10f) * MathX.Deg2Rad;
            var p = new Vector3(basePlace.X + MathF.Cos(angle) * 18.5f, 0, basePlace.Y + MathF.Sin(angle) * 18.5f);
            if (MainPathDistance(p.X, p.Z) < 3.5f || Vector2.Distance(new(p.X, p.Z), new(MainSpawn.X, MainSpawn.Z)) < 10f || t.GetSteepness(p) > 20f) continue;
            if (standing.Any(q => Vector2.Distance(new(q.X, q.Z), new(p.X, p.Z)) < 3.2f)) continue;
            AreaKit.WeaponRack(scene, t, "WeaponRack_Main", p, MathX.Heading(BasePosition - p) + 180f, CombatTemplates.CrossbowPickUp, CombatArt.Crossbow, "Crossbow",
                BoltFire.CrossbowLevel, [PickUpKinds.BoltPickUp, PickUpKinds.BoltPickUp, PickUpKinds.BoltPickUp]);
            return;
        }
    }

    /// <summary>
    /// The base: the glowing artifact that must be protected (a structure with health; at none the game is over),
    /// its low wall, the crystal trader's stall beside it, and the building nodes (hidden until a buildable is
    /// chosen): an inner ring and a middle ring for stations, and an outer square whose nodes lie a wall's length
    /// apart, so walls, spikes and towers can close the base in.
    /// </summary>
    static void BuildBase(Scene scene, Terrain t)
    {
        var artifact = scene.Create(AreaNames.BaseArtifact);
        artifact.tag = AreaNames.BaseArtifact;
        artifact.transform.position = BasePosition;
        artifact.Add(new MeshRenderer { model = "artifact", emission = 0.7f });
        artifact.Add(new CapsuleCollider { center = new Vector3(0, 1.6f, 0), radius = 1.3f, height = 3.5f });
        artifact.Add(new NavObstacle { radius = 1.6f, height = 4f });
        var glow = scene.Create("ArtifactLight", artifact.transform);
        glow.transform.localPosition = new Vector3(0, 3f, 0);
        glow.Add(new Light { type = LightType.Point, color = Palette.artifact, intensity = 2.2f, range = 16f });
        var bar = scene.Create("HealthBar", artifact.transform);
        bar.Add(new WorldBar { offset = new Vector3(0, 4.8f, 0), width = 2.6f });
        bar.SetActive(false);
        artifact.Add(new Wall { hb = bar, fullHealthbar = bar, isBuilt = true, damageRessistencePercentOfDamage = ArtifactShare });

        var wall = scene.Create(AreaNames.BaseWall);
        wall.transform.position = BasePosition;
        wall.Add(new MeshRenderer { model = "base_wall" });
        wall.Add(new CapsuleCollider { isTrigger = true, center = new Vector3(0, 1f, 0), radius = 4.8f, height = 2f });

        CrystalTrader(scene, t);

        var nodes = scene.Create(AreaNames.BuildNodes);
        nodes.transform.position = BasePosition;
        foreach (var (name, offset) in NodePlaces())
        {
            var node = scene.Create(name, nodes.transform);
            node.transform.position = AreaKit.OnGround(t, BasePosition + offset) + new Vector3(0, 0.05f, 0);
            node.Add(new MeshRenderer { model = "build_node", castShadow = false, emission = 0.2f });
            node.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.3f, 0), size = new Vector3(1.8f, 0.6f, 1.8f) });
            node.Add(new NodeToBuild());
            // What lies or stands on the node: a volume a little inside it.
            var helper = scene.Create("helper", node.transform);
            helper.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.5f, 1.2f, 1.5f) });
            helper.Add(new NodeToBuildHelper());
        }
        nodes.SetActive(false);
    }

    /// <summary>The artifact takes 40 % of each blow: sturdier than a wall, so a breach is not the end at once.</summary>
    public const float ArtifactShare = 40f;

    /// <summary>Half the side of the outer square of nodes, and the gap between its nodes (a wall's length).</summary>
    public const float OuterNodesHalf = 15f, OuterNodesGap = 3f;

    /// <summary>Every building node's name and place around the base: 12 on the inner ring, 16 on the middle ring, 40 on the outer square.</summary>
    public static IEnumerable<(string name, Vector3 offset)> NodePlaces()
    {
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            yield return (AreaKit.Numbered("node", i), new Vector3(MathF.Cos(a) * 7.5f, 0, MathF.Sin(a) * 7.5f));
        }
        for (int i = 0; i < 16; i++)
        {
            float a = (i + 0.5f) / 16f * MathF.Tau;
            yield return (AreaKit.Numbered("node", 100 + i), new Vector3(MathF.Cos(a) * 11f, 0, MathF.Sin(a) * 11f));
        }
        // The square, side by side: south and north rows west to east, then the west and east columns between them.
        int n = 200, steps = (int)(2 * OuterNodesHalf / OuterNodesGap);
        foreach (float z in new[] { -OuterNodesHalf, OuterNodesHalf })
            for (int i = 0; i <= steps; i++) yield return (AreaKit.Numbered("node", n++), new Vector3(-OuterNodesHalf + i * OuterNodesGap, 0, z));
        foreach (float x in new[] { -OuterNodesHalf, OuterNodesHalf })
            for (int i = 1; i < steps; i++) yield return (AreaKit.Numbered("node", n++), new Vector3(x, 0, -OuterNodesHalf + i * OuterNodesGap));
    }

    /// <summary>The crystal trader's stall north-east of the base, facing it; walking up to it opens the trade.</summary>
    static void CrystalTrader(Scene scene, Terrain t)
    {
        var at = AreaKit.OnGround(t, BasePosition + new Vector3(19f, 0, 8f));
        var trader = scene.Create(ShopHud.TraderName);
        trader.transform.position = at;
        trader.transform.rotation = MathX.Euler(0, MathX.Heading(BasePosition - at), 0);
        trader.Add(new SphereCollider { isTrigger = true, center = new Vector3(0, 1f, 0.6f), radius = 2.6f });
        trader.Add(new ShopNPC());
        var stall = scene.Create("Stall", trader.transform);
        stall.Add(new MeshRenderer { model = "trader_stall" });
        stall.Add(new BoxCollider { center = new Vector3(0, 0.55f, 0.4f), size = new Vector3(2.5f, 1.1f, 0.7f) });
        stall.Add(new NavObstacle { radius = 1.3f, height = 2.6f });
        var figure = scene.Create("TraderFigure", trader.transform);
        figure.transform.localPosition = new Vector3(0, 0, -0.25f);
        figure.Add(new MeshRenderer { model = "trader_npc" });
    }

    /// <summary>
    /// Resources lying by the spawn for a new game; removed on restore once a game has been saved. Copies of the
    /// pick-up templates, but placed by the builder, so they are numbered by their place like the rest of the area.
    /// </summary>
    static void StarterItems(Scene scene, Transform e, Vector3 spawn)
    {
        var starter = scene.Create(AreaNames.StarterItems, e);
        starter.transform.position = spawn + new Vector3(2.5f, 0, 2.5f);
        PickUpKind[] items = { PickUpKinds.Wood, PickUpKinds.Wood, PickUpKinds.Stone, PickUpKinds.Stone, PickUpKinds.Stick, PickUpKinds.Stick, PickUpKinds.Leaf };
        for (int i = 0; i < items.Length; i++)
        {
            if (!scene.world.templates.Has(items[i].name)) continue;
            float a = i / (float)items.Length * MathF.Tau;
            scene.world.Instantiate(items[i].name, starter.transform.position + new Vector3(MathF.Cos(a) * 1.2f, 0.3f, MathF.Sin(a) * 1.2f), Quaternion.Identity, starter.transform);
        }
    }

    /// <summary>The distant low-detail hills around the area (removed for a new game, as the world save says).</summary>
    static void LowTerrain(Scene scene, Transform e)
    {
        var low = scene.Create(AreaNames.TerrainLowTris, e);
        var rng = new Random(5);
        for (int i = 0; i < 24; i++)
        {
            float a = i / 24f * MathF.Tau;
            var p = new Vector3(150 + MathF.Cos(a) * 205, -2, 150 + MathF.Sin(a) * 205);
            var hill = scene.Create(AreaKit.Numbered("hill", i), low.transform);
            hill.transform.position = p;
            hill.transform.localScale = new Vector3(30 + (float)rng.NextDouble() * 25, 14 + (float)rng.NextDouble() * 18, 30 + (float)rng.NextDouble() * 25);
            hill.Add(new MeshRenderer { model = "rock", color = Rgba.Hex("#6E9A66"), castShadow = false });
        }
    }

    /// <summary>
    /// Border triggers to the neighbouring areas where the paths leave the map: the sand east, the swamp west,
    /// the snow north, the rocks south. Each spans the path's gap, not the whole edge, and stays within the
    /// physics index's size limit; a larger trigger would be tested against every collider of the area each step.
    /// </summary>
    static void MainBorders(Scene scene, Terrain t)
    {
        var borders = scene.Create("Borders").transform;
        Border(scene, borders, t, "Sand", "LevelSand", new Vector3(297, 0, 105), new Vector3(284, 0, 105), new Vector3(3, 6, 36));
        Border(scene, borders, t, "Swamp", "LevelSwamp", new Vector3(3, 0, 210), new Vector3(16, 0, 210), new Vector3(3, 6, 36));
        Border(scene, borders, t, "Snow", "LevelSnow", new Vector3(150, 0, 297), new Vector3(152, 0, 284), new Vector3(36, 6, 3));
        Border(scene, borders, t, "Rocky", "LevelRocky", new Vector3(240, 0, 3), new Vector3(238, 0, 16), new Vector3(36, 6, 3));
    }

    /// <summary>An entry trigger nearer the edge (loads the neighbour) and an exit trigger further in (unloads it), standing on the ground.</summary>
    static void Border(Scene scene, Transform parent, Terrain t, string label, string map, Vector3 enter, Vector3 exit, Vector3 size, GameObject? snowFx = null)
    {
        // Only the area being played streams its neighbours; a neighbour's own borders would unload the area the player stands in.
        if (scene.world.scenes.activeScene != scene) return;
        var up = new Vector3(0, size.Y / 2 - 1f, 0);
        AreaKit.BorderTrigger(scene, "LoadNewMapEnter_" + label, map, AreaKit.OnGround(t, enter) + up, size, snowFx, parent);
        AreaKit.BorderTrigger(scene, "LoadNewMapExit_" + label, map, AreaKit.OnGround(t, exit) + up, size, snowFx, parent);
    }
}
