using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Builds the pieces every area shares: the terrain with its mesh and walkable grid, harvestables, finds and decoration.</summary>
public static class AreaKit
{
    /// <summary>A terrain of <paramref name="size"/> × <paramref name="size"/> units at <paramref name="origin"/>, its mesh registered as "terrain_" + area.</summary>
    public static Terrain Ground(Scene scene, string area, Vector3 origin, float size, float cell, Func<float, float, float> height,
        float waterLevel, Func<float, float, float, float, Rgba> paint)
    {
        var go = scene.Create("Terrain");
        go.transform.position = origin;
        int n = (int)MathF.Round(size / cell) + 1;
        var t = go.Add(new Terrain { waterLevel = waterLevel });
        t.SetHeights(n, n, cell, (x, z) => height(origin.X + x * cell, origin.Z + z * cell));
        string model = "terrain_" + area;
        if (!Models.Has(model)) Models.Register(model, () => AreaArt.TerrainMesh(t, paint));
        go.Add(new MeshRenderer { model = model, castShadow = false });
        if (!float.IsNegativeInfinity(waterLevel))
        {
            var water = scene.Create("Water");
            water.transform.position = new Vector3(origin.X + size / 2, waterLevel, origin.Z + size / 2);
            water.transform.localScale = new Vector3(size / 2, 1, size / 2);
            water.Add(new MeshRenderer { model = "water_plane", castShadow = false });
        }
        var nav = scene.Create("NavSurface");
        nav.Add(new NavSurface { terrain = t, settings = new NavGridSettings { cellSize = 1.5f, waterLevel = waterLevel } });
        return t;
    }

    /// <summary>A harvestable object of <paramref name="kind"/> on the ground: model, solid collider, its yields, and a save helper.</summary>
    public static HarvestableObject Harvestable(Scene scene, Transform parent, Terrain t, HarvestableKind kind, string name, Vector3 at,
        float yaw, float scale, Rgba tint)
    {
        var go = scene.Create(name, parent);
        go.tag = kind.tag;
        go.transform.position = OnGround(t, at);
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(scale);
        go.Add(new MeshRenderer { model = kind.model, color = tint });
        go.Add(new CapsuleCollider { center = new Vector3(0, kind.colliderHeight / 2, 0), radius = kind.colliderRadius, height = kind.colliderHeight });
        go.Add(new NavObstacle { radius = kind.colliderRadius * scale, height = kind.colliderHeight * scale });
        return Harvest(go, kind);
    }

    /// <summary>A rock of <paramref name="kind"/>: loose pieces (from <paramref name="seed"/>) that fall apart when it is mined, or one whole model.</summary>
    public static HarvestableObject Rock(Scene scene, Transform parent, Terrain t, HarvestableKind kind, string name, Vector3 at, float yaw, float scale, int seed)
    {
        var look = kind.rock!;
        var go = scene.Create(name, parent);
        go.tag = kind.tag;
        go.transform.position = OnGround(t, at) - new Vector3(0, 0.1f, 0);
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(scale);
        go.Add(new SphereCollider { center = new Vector3(0, 0.5f, 0), radius = Rocks.Radius });
        go.Add(new NavObstacle { radius = Rocks.Radius * scale, height = Rocks.ObstacleHeight });
        if (look.wholeModel.Length > 0)
            go.Add(new MeshRenderer { model = look.wholeModel, emission = look.emission });
        else
        {
            var rng = new Random(seed);
            for (int i = 0; i < 4; i++)
            {
                float a = i * 1.57f + (float)rng.NextDouble();
                var piece = scene.Create("piece" + i, go.transform);
                piece.transform.localPosition = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(a) * 0.45f, 0, MathF.Sin(a) * 0.45f);
                piece.transform.localRotation = MathX.Euler(0, a * 50, 0);
                piece.transform.localScale = new Vector3(i == 0 ? 1.5f : 0.8f + 0.3f * (float)rng.NextDouble());
                piece.Add(new MeshRenderer { model = "rock_piece", color = i % 2 == 0 ? look.main : look.dark });
            }
        }
        return Harvest(go, kind);
    }

    static HarvestableObject Harvest(GameObject go, HarvestableKind kind)
    {
        go.Add(new SaveObjectHelper());
        go.Add(new HarvestTap());
        return go.Add(new HarvestableObject
        {
            kind = kind, treeHealth = kind.health,
            toSpawn = kind.first.template, itemsToSpawn = kind.first.count, secondToSpawn = kind.second.template, itemsToSpawnSecond = kind.second.count,
            stumpTree = kind.stump, spawnOnShake = kind.shake,
        });
    }

    /// <summary>A prop of <paramref name="kind"/> on the ground: its model, and the trigger or solid box its body calls for.</summary>
    public static GameObject Prop(Scene scene, Transform parent, Terrain t, PropKind kind, string name, Vector3 at, float yaw, float scale, Rgba? tint = null)
    {
        var go = scene.Create(name, parent);
        go.transform.position = OnGround(t, at);
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(scale);
        go.Add(new MeshRenderer { model = kind.model, color = tint ?? Rgba.white, castShadow = false });
        switch (kind.body)
        {
            case PropBody.Find:
                go.Add(new SphereCollider { isTrigger = true, center = new Vector3(0, 0.3f, 0), radius = kind.size });
                break;
            case PropBody.Site:
                go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(kind.size * 2, 1.2f, kind.size * 2) });
                break;
            case PropBody.Solid:
                go.Add(new BoxCollider { center = new Vector3(0, kind.size / 2, 0), size = new Vector3(kind.size) });
                go.Add(new NavObstacle());
                break;
        }
        return go;
    }

    /// <summary>A breakable of <paramref name="kind"/> standing on the ground (a crate, a barrel, a pot), built as its template is.</summary>
    public static GameObject Breakable(Scene scene, Transform parent, Terrain t, BreakableKind kind, string name, Vector3 at, float yaw, float scale = 1f)
    {
        var go = scene.Create(name, parent);
        go.transform.position = OnGround(t, at);
        go.transform.rotation = MathX.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(scale);
        CombatTemplates.BuildBreakable(go, kind);
        return go;
    }

    /// <summary>The parent of an area's breakables, beside its "Enviroment" (the world save keeps none of them).</summary>
    public static Transform BreakablesRoot(Scene scene) => (scene.Find(Breakables.Folder) ?? scene.Create(Breakables.Folder)).transform;

    /// <summary>The parent of an area's traps and weapons lying about.</summary>
    public static Transform HazardsRoot(Scene scene) => (scene.Find(HazardsName) ?? scene.Create(HazardsName)).transform;
    public const string HazardsName = "Hazards";

    /// <summary>A spinning blade trap standing on the ground, named <paramref name="name"/> ("BladeTrap_000").</summary>
    public static GameObject BladeTrap(Scene scene, Terrain t, string name, Vector3 at)
    {
        var go = scene.Create(name, HazardsRoot(scene));
        go.transform.position = OnGround(t, at);
        CombatTemplates.BuildBladeTrap(go);
        return go;
    }

    /// <summary>
    /// A weapon rack facing <paramref name="yaw"/> with a weapon on it to take (named <paramref name="pickUpName"/>,
    /// which the player's touch selects by), unlocking at <paramref name="level"/>; and beside it, what else lies there.
    /// </summary>
    public static GameObject WeaponRack(Scene scene, Terrain t, string name, Vector3 at, float yaw, string pickUpName, string model, string englishName, int level,
        IEnumerable<PickUpKind>? besides = null)
    {
        var rack = scene.Create(name, HazardsRoot(scene));
        rack.transform.position = OnGround(t, at);
        rack.transform.rotation = MathX.Euler(0, yaw, 0);
        rack.Add(new MeshRenderer { model = CombatArt.WeaponRack });
        rack.Add(new BoxCollider { center = new Vector3(0, 0.7f, 0), size = new Vector3(2.1f, 1.4f, 0.3f) });
        var weapon = scene.Create(pickUpName, rack.transform);
        weapon.transform.localPosition = Vector3.Zero;
        CombatTemplates.BuildWeaponPickUp(weapon, model, englishName, level);
        // Finds lying at the rack's foot, made here like the rest of the area (named after their pick-up, so the pick-up rule takes them).
        int i = 0;
        foreach (var kind in besides ?? [])
        {
            var p = rack.transform.TransformPoint(new Vector3(-0.8f + i * 0.4f, 0, 1.1f + (i % 2) * 0.3f));
            var find = scene.Create(kind.name + "_" + name + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), rack.transform);
            find.tag = kind.tag;
            find.transform.position = OnGround(t, p);
            find.Add(new SphereCollider { isTrigger = true, radius = 0.6f, center = new Vector3(0, 0.4f, 0) });
            var look = scene.Create("Model", find.transform);
            look.transform.localPosition = new Vector3(0, PickUpItem.RestHeight, 0);
            look.transform.localScale = new Vector3(1.25f);
            look.Add(new MeshRenderer { model = kind.model, emission = kind.emission });
            // Bobbing on a fixed phase: a placed find draws nothing from the session's random source.
            look.Add(new Bob { amplitude = 0.06f, period = 2.6f, tilt = 4f, phase = i * 1.3f });
            i++;
        }
        return rack;
    }

    /// <summary>
    /// Places a border: a box trigger of <paramref name="size"/> at <paramref name="position"/>. Name an entry
    /// border with "Enter" in it (e.g. "LoadNewMapEnter_Sand"), an exit border without (e.g. "LoadNewMapExit_Sand").
    /// </summary>
    public static LoadNewMapDetector BorderTrigger(Scene scene, string name, string newMap, Vector3 position, Vector3 size,
        GameObject? snowFX = null, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.transform.position = position;
        go.Add(new BoxCollider { isTrigger = true, size = size });
        return go.Add(new LoadNewMapDetector { newMap = newMap, snowFX = snowFX });
    }

    public static Vector3 OnGround(Terrain t, Vector3 p) => new(p.X, t.SampleHeight(p), p.Z);

    /// <summary>Numbered names that stay the same from build to build: "Tree_Pine_007".</summary>
    public static string Numbered(string kind, int i) => kind + "_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Picks places at random (from a fixed seed) that pass <paramref name="ok"/>, keeping a gap between them.</summary>
    public static List<Vector3> Scatter(Random rng, int count, Vector3 min, Vector3 max, float gap, Func<Vector3, bool> ok, List<Vector3> taken)
    {
        var result = new List<Vector3>();
        for (int tries = 0; result.Count < count && tries < count * 60; tries++)
        {
            var p = new Vector3(min.X + (float)rng.NextDouble() * (max.X - min.X), 0, min.Z + (float)rng.NextDouble() * (max.Z - min.Z));
            if (!ok(p)) continue;
            bool free = true;
            foreach (var q in taken) if (Vector2.DistanceSquared(new(p.X, p.Z), new(q.X, q.Z)) < gap * gap) { free = false; break; }
            if (!free) continue;
            taken.Add(p);
            result.Add(p);
        }
        return result;
    }

    public static float Bump(float x, float z, float cx, float cz, float radius, float height)
    {
        float d2 = ((x - cx) * (x - cx) + (z - cz) * (z - cz)) / (radius * radius);
        return height * MathF.Exp(-d2 * 2.5f);
    }

    /// <summary>Distance from a point to a polyline in x/z.</summary>
    public static float DistanceToPath(float x, float z, Vector2[] path)
    {
        float best = float.MaxValue;
        var p = new Vector2(x, z);
        for (int i = 0; i + 1 < path.Length; i++)
        {
            var a = path[i]; var b = path[i + 1];
            var ab = b - a;
            float k = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * k));
        }
        return best;
    }

    public const string SpawnPlayerName = "SpawnPlayer";

    /// <summary>
    /// The spot a revived player is brought back to: the area's arrival point, on the ground. Only the area being
    /// played has one, so a neighbour streamed in beside it never draws the revive to itself.
    /// </summary>
    public static GameObject? SpawnPoint(Scene scene, Terrain t, Vector3 at)
    {
        if (scene.world.scenes.activeScene != scene) return null;
        var go = scene.Create(SpawnPlayerName);
        go.transform.position = OnGround(t, at);
        return go;
    }

    /// <summary>Hands the finished area to the player side: the player, camera and HUD come in only when the area is the main scene, not a streamed neighbour.</summary>
    public static void Populate(Scene scene, Vector3 spawn, Vector3 lookAt)
    {
        if (scene.world.scenes.activeScene != scene) return;
        // The world persistence belongs to the area being played, not to a neighbour streamed in beside it. It is
        // made first so that it wakes first: the save is loaded into the current record before the player, the
        // inventory and the day clock read it (all objects of the scene exist by then).
        scene.Create("SaveController").Add(new SaveController());
        PlayArea.Populate(scene, spawn, MathX.Heading(lookAt - spawn));
        AreaCreatures.Populate(scene);
        WeaponStands.Place(scene, spawn);
        FishingSites.Place(scene);
        MineSites.Place(scene);
        VideoHud.PlaceChest(scene, spawn);
        TraderSites.Place(scene, spawn);
        HouseSites.Place(scene, spawn);
    }
}
