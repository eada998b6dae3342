using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The creatures each area holds, each area with the kinds that fit it, spawned on walkable ground when the area
/// is the one being played (a neighbour streamed in beside it stays empty), away from where the player arrives
/// and from the home base. Rabbits get a pair of beacons to hop between. Also the scene's shared audio source and
/// the model every blood splatter is copied from.
/// </summary>
public static class AreaCreatures
{
    public const float KeepFromPlayer = 28f, KeepFromBase = 34f, BeaconGap = 12f;

    /// <summary>What lives where: kind and count per area.</summary>
    public static readonly IReadOnlyDictionary<string, (CreatureKind kind, int count)[]> Holds = new Dictionary<string, (CreatureKind, int)[]>
    {
        [AreaNames.Main] = [(Creatures.Zombie, 5), (Creatures.Spider, 3), (Creatures.Boar, 3), (Creatures.Horse, 3), (Creatures.Rabbit, 4)],
        ["LevelSand"] = [(Creatures.LizardMonster, 4), (Creatures.Spider, 4), (Creatures.Caster, 2), (Creatures.Horse, 2)],
        ["LevelSnow"] = [(Creatures.Wolf, 5), (Creatures.Zombie, 3), (Creatures.Horse, 2), (Creatures.Rabbit, 2)],
        ["LevelSwamp"] = [(Creatures.Caster, 3), (Creatures.LizardMonster, 3), (Creatures.Zombie, 4), (Creatures.Spider, 2)],
        ["LevelRocky"] = [(Creatures.Spider, 5), (Creatures.LizardMonster, 3), (Creatures.Boar, 2), (Creatures.Zombie, 2)],
        ["LevelCityOne"] = [(Creatures.Zombie, 9), (Creatures.Caster, 2), (Creatures.Spider, 2)],
    };

    /// <summary>The scene's shared audio source, the splatter model, and what spawns the creatures once the area has woken (its walkable grid exists then).</summary>
    public static void Populate(Scene scene)
    {
        if (scene.world.scenes.activeScene != scene) return;
        scene.Create(MainAudio.ObjectName).Add(new AudioSource());
        var model = scene.Create(BloodSplatter.TemplateName);
        model.transform.position = new Vector3(0, -50f, 0); // the model lies out of sight; its copies are what show
        model.Add(new BloodSplatter());
        if (Holds.ContainsKey(scene.name)) scene.Create("Creatures").Add(new AreaCreatureSpawn());
    }

    /// <summary>Spawns the area's creatures on its walkable ground.</summary>
    public static void Spawn(Scene scene)
    {
        var world = scene.world;
        if (!Holds.TryGetValue(scene.name, out var holds)) return;
        if (NetworkRole.isClient) return; // a co-op client shows the host's creatures
        var grid = NavGrid.For(scene);
        if (grid == null) return;
        var player = PlayerRegistry.Of(world).local?.transform.position;
        var basePos = scene.Find(AreaNames.BaseArtifact)?.transform.position;
        var rng = new Random(StableSeed(scene.name));
        int beacon = 0;
        foreach (var (kind, count) in holds)
            for (int i = 0; i < count; i++)
            {
                if (!TryPlace(grid, rng, player, basePos, out var at)) continue;
                var go = world.Spawn(kind.name, at, MathX.Euler(0, (float)rng.NextDouble() * 360f, 0));
                go.name = kind.name;
                if (kind.brain == CreatureBrain.Beacons) Beacons(scene, grid, go, at, beacon++);
            }
    }

    static bool TryPlace(NavGrid grid, Random rng, Vector3? player, Vector3? basePos, out Vector3 at)
    {
        float w = grid.width * grid.cellSize, d = grid.depth * grid.cellSize;
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var p = new Vector3(grid.origin.X + 6 + (float)rng.NextDouble() * (w - 12), 0, grid.origin.Y + 6 + (float)rng.NextDouble() * (d - 12));
            if (!grid.IsWalkable(p)) continue;
            if (player is { } pl && Flat(p, pl) < KeepFromPlayer) continue;
            if (basePos is { } b && Flat(p, b) < KeepFromBase) continue;
            if (!grid.SamplePosition(p, 2f, out at)) continue;
            return true;
        }
        at = default;
        return false;
    }

    /// <summary>Two beacons a little apart for a beacon walker, its first goal the far one.</summary>
    static void Beacons(Scene scene, NavGrid grid, GameObject walker, Vector3 at, int n)
    {
        var ai = walker.GetComponent<EnemyAIEnv>();
        if (ai == null) return;
        var other = at + new Vector3(BeaconGap, 0, 0);
        if (!grid.IsWalkable(other) || !grid.Clear(at, other)) other = at + new Vector3(0, 0, BeaconGap);
        var one = Beacon(scene, "Beacon1_" + n.ToString("000"), other);
        var two = Beacon(scene, "Beacon2_" + n.ToString("000"), at);
        ai.target = one;
        ai.target2 = two;
    }

    static Transform Beacon(Scene scene, string name, Vector3 at)
    {
        var go = scene.Create(name);
        go.transform.position = at;
        go.Add(new SphereCollider { isTrigger = true, radius = 1.6f, center = new Vector3(0, 0.5f, 0) });
        go.Add(new TargetBeacon());
        return go.transform;
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    static int StableSeed(string s)
    {
        int h = 17;
        foreach (char c in s) h = h * 31 + c;
        return h;
    }
}
