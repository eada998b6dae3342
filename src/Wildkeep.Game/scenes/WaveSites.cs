using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The waves' side of the home area: four spawn points in the forest west, south, east and north of the base,
/// each facing it, each with the waypoint objects its shared way to the base is laid on, and the wave spawner.
/// The countdown and wave number on the HUD are given to the spawner by the HUD.
/// </summary>
public static class WaveSites
{
    public const string SpawnerName = "WaveSpawner";
    public const int WaypointSlots = 32;

    /// <summary>The spawn points' places from the base, in the spawner's order: west and east rows spread along z, south and north along x.</summary>
    public static readonly Vector3[] SpawnOffsets = [new(-50, 0, -6), new(-6, 0, -52), new(46, 0, -6), new(-6, 0, 28)];

    public static void Build(Scene scene, Terrain t)
    {
        if (scene.world.scenes.activeScene != scene) return;
        var artifact = scene.Find(AreaNames.BaseArtifact);
        var root = scene.Create(SpawnerName);
        var points = new Transform[SpawnOffsets.Length];
        var paths = new WavePath[SpawnOffsets.Length];
        for (int i = 0; i < SpawnOffsets.Length; i++)
        {
            var at = AreaKit.OnGround(t, AreaScenes.BasePosition + SpawnOffsets[i]);
            var point = scene.Create(i == 0 ? "spawnPoint" : "spawnPoint" + (i + 1), root.transform);
            point.transform.position = at;
            point.transform.rotation = MathX.Euler(0, MathX.Heading(AreaScenes.BasePosition - at), 0);
            points[i] = point.transform;
            var slots = new Transform[WaypointSlots];
            var way = scene.Create("WavePath" + (i + 1), root.transform);
            for (int k = 0; k < WaypointSlots; k++)
            {
                var slot = scene.Create(AreaKit.Numbered("Waypoint", k), way.transform);
                slot.transform.position = at;
                slots[k] = slot.transform;
            }
            paths[i] = new WavePath(slots);
        }
        root.Add(new WaveSpawner
        {
            spawnPoint = points[0], spawnPoint2 = points[1], spawnPoint3 = points[2], spawnPoint4 = points[3],
            paths = paths, baseTarget = artifact?.transform,
        });
    }
}
