/*
 * Builds the stage that the player tests share. The constructor creates a fixture without a scene,
 * runs the test's before callback, registers a scene that lays the terrain, the props and then the
 * play area, loads it and runs two frames. The properties look their objects up in the running
 * world at each use, and the helpers turn input into elapsed frames.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

/// <summary>A small play scene: a gently sloped terrain, the player in the middle, optional props placed by the test.</summary>
public sealed class PlayerScene : IDisposable
{
    public const string Name = "PlayerTest";
    public static readonly Vector3 Spawn = new(32, 0, 32);
    public readonly GameFixture fx;
    /// <summary>
    /// Read while the constructor loads the scene, so a value assigned afterwards, even in an
    /// object initializer, comes too late for that terrain.
    /// </summary>
    public float Slope = 0.05f;

    public PlayerScene(Action<Scene, Terrain>? props = null, Action? before = null)
    {
        fx = new GameFixture(startScene: null);
        // Runs after the fixture exists and before the player does, which makes it the place to
        // set records and settings read at start-up.
        before?.Invoke();
        fx.world.scenes.Register(Name, scene =>
        {
            var ground = scene.Create("Terrain");
            var terrain = new Terrain();
            // 65 samples 1 unit apart span 64 units, which puts the spawn in the middle; the
            // height there is 32 * 0.05 = 1.6.
            terrain.SetHeights(65, 65, 1f, (x, z) => x * Slope);
            ground.Add(terrain);
            SceneKit.Sun(scene);
            props?.Invoke(scene, terrain);
            PlayArea.Populate(scene, Spawn, 0);
        });
        fx.world.scenes.LoadImmediately(Name);
        fx.Frames(2);
    }

    public World world => fx.world;
    public GameObject player => world.scenes.Find(PlayerControllerManager.ObjectName)!;
    public PlayerControllerManager pc => player.GetComponent<PlayerControllerManager>()!;
    public Animator anim => player.GetComponent<Animator>()!;
    public BoltFire holder => player.GetComponent<BoltFire>()!;
    public Terrain terrain => world.physics.terrain!;

    public void Hold(string axis, float value, float seconds)
    {
        world.input.SetAxis(axis, value);
        fx.Seconds(seconds);
        // No frame runs after the release, so the caller sees the state of the last frame with the
        // axis held.
        world.input.SetAxis(axis, 0);
    }

    /// <summary>Presses the attack button for one frame (a tap) and lets the swing play out.</summary>
    public void Tap()
    {
        world.input.SetButton("Attack", true);
        fx.Frames(1);
        world.input.SetButton("Attack", false);
        fx.Seconds(0.6f);
    }

    /// <summary>
    /// Counts over the whole history, not since the last call, so sounds from earlier steps are
    /// included.
    /// </summary>
    public int Count(string clip) => world.audio.history.Count(c => c == clip);

    public void Dispose() => fx.Dispose();
}
