using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>Worlds built in code and stepped by the test, and a behaviour that writes down every callback it gets.</summary>
public static class CoreTestKit
{
    /// <summary>A world with one scene "Test" built by <paramref name="build"/> and loaded.</summary>
    public static World SceneWorld(Action<Scene> build, int seed = 7)
    {
        var world = new World(seed);
        world.scenes.Register("Test", build);
        world.scenes.LoadImmediately("Test");
        return world;
    }

    public static void Run(this World world, int frames, float dt)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds and returns that frame's number (0 if it never does).</summary>
    public static int FrameWhen(this World world, float dt, int maxFrames, Func<bool> done)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            world.Step(dt);
            if (done()) return world.time.frameCount;
        }
        return 0;
    }

    /// <summary>Records "Name.Callback@frame" for each callback, into a list the test shares between probes.</summary>
    public sealed class Probe(List<string> log) : Behaviour
    {
        public Action<Probe>? onAwake, onUpdate, onLateUpdate;

        void Note(string what) => log.Add($"{gameObject.name}.{what}@{world.time.frameCount}");

        protected internal override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update() { Note("Update"); onUpdate?.Invoke(this); }
        protected internal override void LateUpdate() { Note("LateUpdate"); onLateUpdate?.Invoke(this); }
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>A behaviour with no callbacks of its own, to own routines and timers.</summary>
    public sealed class Owner : Behaviour { }

    /// <summary>The lines of <paramref name="log"/> about one object.</summary>
    public static List<string> Of(this List<string> log, string name) => log.Where(l => l.StartsWith(name + ".")).ToList();
}
