namespace Wildkeep.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform with children, and components.
/// Created through <see cref="Scene.Create"/> or by instantiating a template; removed by <see cref="World.Destroy(GameObject, float)"/>.
/// </summary>
public sealed partial class GameObject
{
    static int nextId;

    public string name;
    public string tag = "Untagged";
    public int layer;
    public readonly Transform transform;
    public Scene scene { get; private set; }
    public World world => scene.world;

    internal readonly List<Component> components = new();
    bool active = true;
    readonly int id = Interlocked.Increment(ref nextId);

    /// <summary>False once the object has been destroyed (the end of the frame it was destroyed in).</summary>
    public bool isAlive { get; private set; } = true;
    internal bool destroyQueued;

    internal GameObject(Scene scene, string name)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
    }

    public int GetInstanceID() => id;

    /// <summary>The object's identity in its world (0 for none): what the save and the network call it. See <see cref="IdentityRegistry"/>.</summary>
    public int identity { get; internal set; }
    public bool activeSelf => active;

    public bool activeInHierarchy
    {
        get
        {
            if (!isAlive) return false;
            for (var t = transform; t != null; t = t.parent) if (!t.gameObject.active) return false;
            return true;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (active == value) return;
        var before = world.SnapshotActivity(this);
        active = value;
        world.ApplyActivityChange(before);
    }

    /// <summary>Adds a component of type T made by its no-argument constructor.</summary>
    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that the caller configured (scene builders set its scene values first).</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("A component belongs to one object.");
        component.gameObject = this;
        components.Add(component);
        world.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.isDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Self first, then children depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in transform.children)
        {
            if (!includeInactive && !c.gameObject.activeSelf) continue;
            var found = c.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components) if (c is T t && !c.isDestroyed) list.Add(t);
        foreach (var ch in transform.children) ch.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>This object and all its descendants, depth first.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        for (int i = 0; i < transform.children.Count; i++)
            foreach (var d in transform.children[i].gameObject.SelfAndDescendants()) yield return d;
    }

    /// <summary>The path from the root, "Canvas/Panel/Text".</summary>
    public string path => transform.parent == null ? name : transform.parent.gameObject.path + "/" + name;

    internal void MoveToScene(Scene target)
    {
        scene.roots.Remove(this); // a root being re-parented into the target scene already has its new parent here
        foreach (var o in SelfAndDescendants().ToList())
        {
            if (o.transform.parent == null) o.scene.roots.Remove(o);
            o.scene = target;
        }
        if (transform.parent == null && !target.roots.Contains(this)) target.roots.Add(this);
    }

    internal void OnParentChanged()
    {
        if (transform.parent == null) { if (!scene.roots.Contains(this)) scene.roots.Add(this); }
        else scene.roots.Remove(this);
    }

    internal void MarkDestroyed()
    {
        isAlive = false;
        scene.world.identities.Remove(this);
    }

    public override string ToString() => $"{name} ({id})";
}
