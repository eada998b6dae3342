/*
 * Runs waves in the real home scene by setting the static countdown close to zero and letting the
 * fixture's clock do the rest. WallIn rings the base first, so the zombies meet walls before they
 * can reach the artifact.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Enemies;

/// <summary>The waves in the home area built by its real builder: the first wave of a visit, the next one, the walls it meets, the save.</summary>
public class WaveSceneTests
{
    /// <summary>
    /// Counts living wave enemies only, since the registry can still hold dead ones.
    /// </summary>
    static List<Enemy> Wave(GameFixture f) => EnemyRegistry.Of(f.world).all.OfType<Enemy>().Where(e => !e.isDead).ToList();

    /// <summary>Walls all around the base's outer square, as the building menu leaves them.</summary>
    static List<Wall> WallIn(GameFixture f)
    {
        var env = f.scene.Find(AreaNames.Enviroment)!.transform;
        var walls = new List<Wall>();
        foreach (var (name, offset) in AreaScenes.NodePlaces())
        {
            // Ordinal comparison of the names skips those sorting before node_200, so only the
            // outer nodes get a wall.
            if (string.CompareOrdinal(name, "node_200") < 0) continue;
            // Nodes further out along X get vertical walls; a corner with equal distances gets a
            // horizontal one.
            var kind = MathF.Abs(offset.X) > MathF.Abs(offset.Z) ? Buildables.VerticalWall : Buildables.HorizontalWall;
            var at = AreaScenes.BasePosition + offset;
            // Where no ground is found the node keeps its own height.
            if (f.world.physics.TryGetGroundHeight(at, out float h)) at.Y = h;
            var wall = f.world.Spawn(kind.name, at, Quaternion.Identity, env).GetComponent<Wall>()!;
            wall.setIsBuild();
            wall.enableIneerTrigger();
            walls.Add(wall);
        }
        return walls;
    }

    [Fact]
    public void The_first_wave_brings_sixteen_zombies_from_the_four_points_to_the_walls_and_a_second_only_moves_the_number_on()
    {
        using var f = new GameFixture(startScene: "Main");
        f.Frames(2);
        var g = Game.current!;
        Assert.Equal(WaveSpawner.WaveSeconds, WaveSpawner.countdown, 0);
        var walls = WallIn(f);
        // The countdown runs out within the next six frames and starts again from an hour, hence
        // "59 min" just after.
        WaveSpawner.countdown = 0.05f;
        f.Frames(6);
        Assert.Equal(1, g.currentWave);
        Assert.Equal("59 min", f.Text("Canvas/WavePanel/waveCountdownText").text);
        Assert.Equal("1", f.Text("Canvas/WavePanel/WaveBadge/waveCount").text);
        Assert.True(WaveSpawner.isSpawned);
        f.Seconds(8);
        var wave = Wave(f);
        Assert.Equal(16, wave.Count);
        // Four rows of four: each spawn point sent four.
        Assert.Equal(4, wave.Select(e => e.waypoints).Distinct().Count());
        f.Seconds(14);
        Assert.Contains(walls, w => !w.isAlive || w.health < 100);
        Assert.Contains(Wave(f), e => e.objHit);
        Assert.Equal(100f, f.scene.Find(AreaNames.BaseArtifact)!.GetComponent<Wall>()!.health);

        // A second wave falls due while the first is still alive: the number becomes 2, but no
        // more than the first sixteen may be there.
        WaveSpawner.countdown = 0;
        f.Frames(2);
        Assert.Equal(2, g.currentWave);
        f.Seconds(8);
        Assert.True(Wave(f).Count <= 16);
    }

    [Fact]
    public void The_save_keeps_the_countdown_and_a_reload_picks_it_up()
    {
        using var f = new GameFixture(startScene: "Main");
        f.Frames(2);
        WaveSpawner.countdown = 600f;
        f.Find<SaveController>().save();
        Assert.Equal(600f, Game.current!.waveCountDown, 0);
        f.world.scenes.LoadImmediately("Main");
        f.Frames(3);
        // A few frames have run since loading, so the countdown is just under 600 and shows 9
        // whole minutes, not 10.
        Assert.InRange(WaveSpawner.countdown, 599f, 600f);
        Assert.Equal("9 min", f.Text("Canvas/WavePanel/waveCountdownText").text);
    }
}
