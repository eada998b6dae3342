namespace Wildkeep.Engine;

/// <summary>
/// Scenes by name: each name has a registered builder that lays the scene out in code. Loads happen at the
/// end of the frame (async loads after <see cref="asyncLoadSeconds"/> of real time, so a loading screen shows).
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    readonly World world;
    readonly Dictionary<string, Action<Scene>> builders = new();
    readonly List<Scene> loaded = new();
    readonly List<AsyncOperation> pending = new();
    readonly List<string> pendingUnloads = new();
    Scene? persistent;

    /// <summary>How long an async load takes at least, in unscaled seconds.</summary>
    public float asyncLoadSeconds = 0.6f;

    /// <summary>Raised after a scene was built and its objects woke up.</summary>
    public event Action<Scene>? sceneLoaded;

    internal SceneManager(World world) { this.world = world; }

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);
    public IEnumerable<string> registeredNames => builders.Keys;

    /// <summary>The loaded scenes in load order (the survivors' scene is not listed).</summary>
    public IReadOnlyList<Scene> loadedScenes => loaded;
    public int sceneCount => loaded.Count;
    public Scene? activeScene { get; private set; }

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.name == name);

    /// <summary>Every scene whose objects are live, the survivors' scene last.</summary>
    public IEnumerable<Scene> liveScenes
    {
        get
        {
            foreach (var s in loaded) yield return s;
            if (persistent != null) yield return persistent;
        }
    }

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = LoadSceneAsync(name, mode);
        op.startedAt = double.NegativeInfinity; // no minimum time for a plain load
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation { sceneName = name, mode = mode, startedAt = world.time.unscaledTime };
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no such scene.");
            op.isDone = true;
            return op;
        }
        pending.Add(op);
        return op;
    }

    public void UnloadSceneAsync(string name) => pendingUnloads.Add(name);

    /// <summary>Moves a root object into the survivors' scene, which outlives single loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform.root.gameObject;
        persistent ??= new Scene(world, PersistentSceneName) { isLoaded = true };
        if (root.scene != persistent) root.MoveToScene(persistent);
    }

    /// <summary>Builds a scene now, outside the frame loop (start-up and tests).</summary>
    public Scene LoadImmediately(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.");
        return Perform(name, mode);
    }

    internal void EndOfFrame()
    {
        foreach (var n in pendingUnloads.ToArray())
        {
            var s = GetSceneByName(n);
            if (s != null) Unload(s);
        }
        pendingUnloads.Clear();
        if (pending.Count == 0) return;
        foreach (var op in pending.ToArray())
        {
            double elapsed = world.time.unscaledTime - op.startedAt;
            float min = asyncLoadSeconds;
            op.progress = min <= 0 || double.IsInfinity(elapsed) ? 0.9f : (float)Math.Min(0.9, 0.9 * elapsed / min);
            if (elapsed + 1e-6 < min || !op.allowSceneActivation) continue; // min is a float: 0.6f is a hair above 0.6
            pending.Remove(op);
            Perform(op.sceneName, op.mode);
            op.progress = 1f;
            op.isDone = true;
            if (op.mode == LoadSceneMode.Single) break; // a later single load waits for the next frame
        }
    }

    Scene Perform(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray()) Unload(s);
            // Loads queued by the scene being replaced die with it.
        }
        var scene = new Scene(world, name);
        loaded.Add(scene);
        activeScene ??= scene;
        if (mode == LoadSceneMode.Single) activeScene = scene;
        using (world.Construct())
        {
            try { builders[name](scene); }
            catch (Exception e) { Log.Error($"Scene '{name}' failed to build: {e}"); }
            world.identities.PlaceAll(scene); // before the scene's objects wake, so they can read their identities
        }
        scene.isLoaded = true;
        sceneLoaded?.Invoke(scene);
        return scene;
    }

    void Unload(Scene s)
    {
        s.isUnloading = true;
        foreach (var root in s.roots.ToArray()) world.DestroyNow(root);
        s.roots.Clear();
        s.isLoaded = false;
        loaded.Remove(s);
        if (activeScene == s) activeScene = loaded.FirstOrDefault();
    }

    public void SetActiveScene(Scene s) { if (loaded.Contains(s)) activeScene = s; }

    /// <summary>An active object by name or by path ("Canvas/HarvestObjcetHP") in any live scene.</summary>
    public GameObject? Find(string nameOrPath)
    {
        foreach (var s in liveScenes)
        {
            var found = s.Find(nameOrPath);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/> but also inactive objects.</summary>
    public GameObject? FindIncludingInactive(string nameOrPath)
    {
        foreach (var s in liveScenes)
        {
            var found = s.Find(nameOrPath, includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var s in liveScenes)
            foreach (var o in s.AllObjects())
                if (o.tag == tag && o.activeInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var s in liveScenes)
            foreach (var o in s.AllObjects())
                if (o.tag == tag && o.activeInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>Every active component of type T in the live scenes, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var s in liveScenes)
            foreach (var o in s.AllObjects())
                if (o.activeInHierarchy)
                    foreach (var c in o.components)
                        if (c is T t && !c.isDestroyed) list.Add(t);
        return list;
    }

    public T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    internal bool hasPendingLoads => pending.Count > 0;
}
