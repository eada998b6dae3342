using System.Numerics;
using System.Reflection;

namespace Wildkeep.Engine;

/// <summary>
/// One running game: its clock, scenes, input, physics, UI, audio requests, templates and random source.
/// The host (the desktop program, or a test) feeds input and calls <see cref="Step"/> once a frame;
/// the frame's order is documented on <see cref="Behaviour"/>.
/// </summary>
public sealed partial class World
{
    public readonly Clock time = new();
    public readonly SceneManager scenes;
    public readonly InputState input = new();
    public readonly AudioQueue audio = new();
    public readonly TemplateRegistry templates = new();
    public readonly GameRandom random;
    public readonly PhysicsWorld physics;
    public readonly UISystem ui;
    public readonly QualitySettings quality = new();
    public readonly Services services = new();
    /// <summary>The render components taking part now (meshes, lights, cameras, effects, bars), for the host's drawing and for taps.</summary>
    public readonly RenderRegistry rendering;
    internal readonly RoutineRunner routines;
    internal readonly TimerList timers;

    readonly List<Behaviour> updaters = new(), fixedUpdaters = new(), lateUpdaters = new(), starters = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(GameObject target, double due)> delayedDestroys = new();
    readonly List<Component> constructed = new();
    int constructionDepth;
    double fixedAccumulator;
    long lastChangeMark;
    int structure, componentSet;
    bool destroyedSinceCompact;

    /// <summary>Physics steps per frame at most; a slow frame slows the simulation rather than spiralling.</summary>
    public int maxFixedStepsPerFrame = 8;
    /// <summary>Runs at the start of each frame, after the host and scripts set the raw input, before any behaviour reads it.</summary>
    public Action? inputStage;

    public World(int seed = 12345)
    {
        random = new GameRandom(seed);
        scenes = new SceneManager(this);
        physics = new PhysicsWorld(this);
        ui = new UISystem(this);
        rendering = new RenderRegistry(this);
        routines = new RoutineRunner(this);
        timers = new TimerList(this);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds (before time scale).</summary>
    public void Step(float realDelta)
    {
        time.Advance(realDelta);
        // The game turns this frame's raw keys, buttons and sticks into its actions before anything reads them.
        inputStage?.Invoke();
        RunStarts();

        fixedAccumulator += time.deltaTime;
        int steps = 0;
        while (fixedAccumulator + 1e-7 >= time.fixedDeltaTime && steps < maxFixedStepsPerFrame)
        {
            fixedAccumulator -= time.fixedDeltaTime;
            steps++;
            time.inFixedStep = true;
            time.fixedTime += time.fixedDeltaTime;
            ForEach(fixedUpdaters, b => b.FixedUpdate());
            physics.Step(time.fixedDeltaTime);
            time.inFixedStep = false;
        }
        if (steps == maxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, time.fixedDeltaTime);

        ui.ProcessPointer();
        ui.ProcessNavigation();
        RunStarts();
        ForEach(updaters, b => b.Update());
        timers.Tick();
        routines.Tick(endOfFrame: false);
        ForEach(lateUpdaters, b => b.LateUpdate());
        EndOfFrame();
    }

    void EndOfFrame()
    {
        routines.Tick(endOfFrame: true);
        if (delayedDestroys.Count > 0)
        {
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
                if (time.time + 1e-6 >= delayedDestroys[i].due) { destroyQueue.Add(delayedDestroys[i].target); delayedDestroys.RemoveAt(i); }
        }
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var objs = destroyQueue.ToArray(); destroyQueue.Clear();
            foreach (var o in objs) DestroyNow(o);
            var comps = componentDestroyQueue.ToArray(); componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
        }
        scenes.EndOfFrame();
        input.EndFrame();
        Compact();
    }

    void RunStarts()
    {
        while (starters.Count > 0)
        {
            var batch = starters.ToArray();
            starters.Clear();
            foreach (var b in batch)
            {
                if (b.started || !b.isActiveAndEnabled) continue;
                b.started = true;
                Guard(b, "Start", b.Start);
            }
        }
    }

    void ForEach(List<Behaviour> list, Action<Behaviour> call)
    {
        int n = list.Count; // behaviours added during the pass wait for the next frame
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.started || !b.isActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Error($"{b.GetType().Name} on '{b.gameObject.name}' failed: {e}"); }
        }
    }

    static void Guard(Component c, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.{what} on '{c.gameObject.name}' failed: {e}"); }
    }

    void Compact()
    {
        // The lists skip destroyed behaviours anyway; sweeping them only after a destroy keeps a frame with
        // thousands of idle behaviours cheap.
        if (!destroyedSinceCompact) return;
        destroyedSinceCompact = false;
        updaters.RemoveAll(b => b.isDestroyed);
        fixedUpdaters.RemoveAll(b => b.isDestroyed);
        lateUpdaters.RemoveAll(b => b.isDestroyed);
    }

    // ---- construction: objects built by a scene builder or a template wake up together ----

    /// <summary>While the returned scope is open, new objects and components do not wake; they wake, in creation order, when it closes.</summary>
    public IDisposable Construct()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    sealed class ConstructionScope(World w) : IDisposable
    {
        bool closed;
        public void Dispose()
        {
            if (closed) return;
            closed = true;
            if (--w.constructionDepth == 0) w.WakeConstructed();
        }
    }

    void WakeConstructed()
    {
        var batch = constructed.ToArray();
        constructed.Clear();
        foreach (var c in batch)
            if (!c.awoken && !c.isDestroyed && c.gameObject.activeInHierarchy) { c.awoken = true; Register(c); Guard(c, "Awake", c.Awake); }
        foreach (var c in batch)
            if (c.awoken && !c.isDestroyed && c.enabled && !c.enabledCalled && c.gameObject.activeInHierarchy) EnableNow(c);
    }

    internal void OnObjectCreated(GameObject go) => structure++;

    // ---- change marks ----

    /// <summary>
    /// The newest change mark handed out. Marks only grow; the frame they were handed out in sits in their
    /// upper half (<see cref="FrameOfMark"/>). Keep this value and ask a transform
    /// <see cref="Transform.HasChangedSince"/> later to learn whether it moved in between.
    /// </summary>
    public long changeMark => lastChangeMark;

    /// <summary>A new change mark, greater than every earlier one, in the current frame's range.</summary>
    public long NextChangeMark()
    {
        long floor = (long)time.frameCount << 32;
        lastChangeMark = lastChangeMark >= floor ? lastChangeMark + 1 : floor + 1;
        return lastChangeMark;
    }

    /// <summary>The frame (<see cref="Clock.frameCount"/>) a change mark was handed out in.</summary>
    public static int FrameOfMark(long mark) => (int)(mark >> 32);

    /// <summary>
    /// Grows whenever the hierarchy's shape or order changes (objects created or destroyed, re-parented,
    /// reordered), so lists kept in hierarchy order know when to sort themselves again.
    /// </summary>
    public int structureVersion => structure;

    internal void OnHierarchyChanged(Transform moved, bool activityChanged)
    {
        structure++;
        physics.OnHierarchyChanged(moved, activityChanged);
    }

    internal void OnSiblingOrderChanged() => structure++;

    /// <summary>Grows whenever a component is added to or removed from any object (what listens to what may have changed).</summary>
    internal int componentVersion => componentSet;

    internal void OnComponentAdded(Component c)
    {
        componentSet++;
        if (constructionDepth > 0) { constructed.Add(c); return; }
        if (!c.gameObject.activeInHierarchy) return;
        c.awoken = true;
        Register(c);
        Guard(c, "Awake", c.Awake);
        if (c.enabled && !c.isDestroyed && c.gameObject.activeInHierarchy) EnableNow(c);
    }

    void EnableNow(Component c)
    {
        c.enabledCalled = true;
        Guard(c, "OnEnable", c.OnEnable);
        if (c is Behaviour b && !b.started) starters.Add(b);
        if (c is IFrameAware f) f.OnActivated();
    }

    void DisableNow(Component c)
    {
        c.enabledCalled = false;
        if (c is Behaviour b) routines.StopAll(b);
        Guard(c, "OnDisable", c.OnDisable);
        if (c is IFrameAware f) f.OnDeactivated();
    }

    static readonly Dictionary<(Type, string), bool> overrides = new();

    static bool Overrides(Type t, string method)
    {
        lock (overrides)
        {
            if (overrides.TryGetValue((t, method), out bool yes)) return yes;
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            yes = m != null && m.DeclaringType != typeof(Behaviour);
            overrides[(t, method)] = yes;
            return yes;
        }
    }

    void Register(Component c)
    {
        if (c is not Behaviour b) return;
        var t = b.GetType();
        if (Overrides(t, nameof(Behaviour.Update))) updaters.Add(b);
        if (Overrides(t, nameof(Behaviour.FixedUpdate))) fixedUpdaters.Add(b);
        if (Overrides(t, nameof(Behaviour.LateUpdate))) lateUpdaters.Add(b);
    }

    internal void OnEnabledChanged(Component c)
    {
        if (constructionDepth > 0 && !c.awoken) return;
        if (!c.gameObject.activeInHierarchy || c.isDestroyed) return;
        if (!c.awoken) { OnComponentAdded(c); return; }
        if (c.enabled && !c.enabledCalled) EnableNow(c);
        else if (!c.enabled && c.enabledCalled) DisableNow(c);
    }

    // ---- activation ----

    internal List<(GameObject obj, bool wasActive)> SnapshotActivity(GameObject root)
    {
        var list = new List<(GameObject, bool)>();
        foreach (var o in root.SelfAndDescendants()) list.Add((o, o.activeInHierarchy));
        return list;
    }

    internal void ApplyActivityChange(List<(GameObject obj, bool wasActive)> before)
    {
        if (constructionDepth > 0)
        {
            // Activation inside a construction scope takes effect when the scope closes,
            // except for objects that existed before it (those wake now).
            foreach (var (o, was) in before)
            {
                if (!was && o.activeInHierarchy)
                {
                    foreach (var c in o.components.ToArray()) if (!constructed.Contains(c)) Activate(c);
                }
                else if (was && !o.activeInHierarchy) physics.OnHiddenQuietly(o); // its components do not hear it: physics checks
            }
            return;
        }
        foreach (var (o, was) in before)
        {
            bool now = o.activeInHierarchy;
            if (was == now) continue;
            foreach (var c in o.components.ToArray())
            {
                if (c.isDestroyed) continue;
                if (now) Activate(c);
                else if (c.enabledCalled) DisableNow(c);
            }
        }
    }

    void Activate(Component c)
    {
        if (!c.awoken) { c.awoken = true; Register(c); Guard(c, "Awake", c.Awake); }
        if (c.enabled && !c.enabledCalled && !c.isDestroyed && c.gameObject.activeInHierarchy) EnableNow(c);
    }

    // ---- destruction ----

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (!target.isAlive || target.destroyQueued) return;
        if (delay > 0f) { delayedDestroys.Add((target, time.time + delay)); return; }
        target.destroyQueued = true;
        destroyQueue.Add(target);
    }

    public void Destroy(Component c)
    {
        if (!c.isDestroyed) componentDestroyQueue.Add(c);
    }

    /// <summary>Removes an object at once (scene unloads). Game code uses <see cref="Destroy(GameObject, float)"/>.</summary>
    internal void DestroyNow(GameObject root)
    {
        if (!root.isAlive) return;
        structure++;
        var all = root.SelfAndDescendants().ToList();
        foreach (var o in all)
            foreach (var c in o.components.ToArray())
                if (c.enabledCalled) DisableNow(c);
        foreach (var o in all)
            foreach (var c in o.components.ToArray())
            {
                if (c.awoken) Guard(c, "OnDestroy", c.OnDestroy);
                c.isDestroyed = true;
            }
        destroyedSinceCompact = true;
        componentSet++;
        foreach (var o in all) o.MarkDestroyed();
        if (root.transform.parent != null) root.transform.DetachQuietly();
        else root.scene.roots.Remove(root);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.isDestroyed) return;
        if (c.enabledCalled) DisableNow(c);
        if (c.awoken) Guard(c, "OnDestroy", c.OnDestroy);
        c.isDestroyed = true;
        c.gameObject.components.Remove(c);
        destroyedSinceCompact = true;
        componentSet++;
    }

    // ---- templates ----

    /// <summary>A copy of a registered template, named template + "(Clone)", in the parent's scene or the active scene.</summary>
    public GameObject Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var scene = parent?.gameObject.scene ?? scenes.activeScene
            ?? throw new InvalidOperationException($"Cannot instantiate '{template}': no scene is loaded.");
        // Checked before the root is made, so a misspelt name leaves no stray object in the scene.
        if (!templates.Has(template)) throw new ArgumentException($"No template named '{template}'.");
        GameObject root;
        using (Construct())
        {
            root = scene.Create(template);
            templates.Build(template, root);
            root.name = template + "(Clone)";
            if (parent != null) root.transform.SetParent(parent, keepWorld: false);
            root.transform.position = position;
            root.transform.rotation = rotation;
        }
        return root;
    }

    public GameObject Instantiate(string template, Transform parent) =>
        Instantiate(template, parent.position, parent.rotation, parent);
}

/// <summary>
/// Implemented by engine components that must hear when they start and stop taking part (colliders enter and
/// leave the physics index, renderers the draw lists): right after OnEnable, and right after OnDisable.
/// </summary>
internal interface IFrameAware
{
    void OnActivated();
    void OnDeactivated() { }
}
