using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>A world with one scene built by the test, stepped with a fixed clock of one physics step per frame.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;
    public readonly World world = new(seed: 7);
    public readonly Scene scene;

    public PhysicsScene(Action<Scene> build)
    {
        world.time.fixedDeltaTime = Frame;
        world.scenes.Register("Test", build);
        scene = world.scenes.LoadImmediately("Test");
    }

    public void Step(int frames = 1) { for (int i = 0; i < frames; i++) world.Step(Frame); }

    public GameObject Find(string name) => scene.Find(name, includeInactive: true) ?? throw new InvalidOperationException(name);

    public static GameObject Box(Scene s, string name, Vector3 position, Vector3 size, bool trigger = false, float yaw = 0)
    {
        var o = s.Create(name);
        o.transform.position = position;
        o.transform.rotation = MathX.Euler(0, yaw, 0);
        o.Add(new BoxCollider { size = size, isTrigger = trigger });
        return o;
    }

    public static GameObject Sphere(Scene s, string name, Vector3 position, float radius, bool trigger = false)
    {
        var o = s.Create(name);
        o.transform.position = position;
        o.Add(new SphereCollider { radius = radius, isTrigger = trigger });
        return o;
    }

    /// <summary>A terrain from (x0, z0) over size × size units, height given by a function of world x and z.</summary>
    public static Terrain Ground(Scene s, Func<float, float, float> height, float x0 = -50, float z0 = -50, float size = 100, float cell = 1)
    {
        var o = s.Create("Terrain");
        o.transform.position = new Vector3(x0, 0, z0);
        var t = o.Add(new Terrain());
        int n = (int)(size / cell) + 1;
        t.SetHeights(n, n, cell, (x, z) => height(x0 + x * cell, z0 + z * cell));
        return t;
    }
}

/// <summary>Writes every physics callback it hears as "enter other", "stay other", "exit other".</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> lines = new();
    public int Count(string prefix) => lines.Count(l => l.StartsWith(prefix + " ", StringComparison.Ordinal));
    protected internal override void OnTriggerEnter(Collider other) => lines.Add("enter " + other.name);
    protected internal override void OnTriggerStay(Collider other) => lines.Add("stay " + other.name);
    protected internal override void OnTriggerExit(Collider other) => lines.Add("exit " + other.name);
    protected internal override void OnCollisionEnter(Collider other) => lines.Add("collide " + other.name);
}
