namespace Wildkeep.Engine;

/// <summary>A loaded scene: its root objects in order and its look (light, fog, sky).</summary>
public sealed class Scene
{
    public readonly string name;
    public readonly World world;
    internal readonly List<GameObject> roots = new();
    public bool isLoaded { get; internal set; }
    /// <summary>True while the scene's objects are being destroyed because the scene goes (what an object's end means differs then).</summary>
    public bool isUnloading { get; internal set; }
    public readonly RenderSettings render = new();

    internal Scene(World world, string name) { this.world = world; this.name = name; }

    public IReadOnlyList<GameObject> rootObjects => roots;

    /// <summary>A new active object at the scene root, or under <paramref name="parent"/>.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        roots.Add(go);
        if (parent != null) go.transform.SetParent(parent, keepWorld: false);
        world.OnObjectCreated(go);
        return go;
    }

    /// <summary>Every object of the scene, depth first in hierarchy order (active or not).</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        for (int i = 0; i < roots.Count; i++)
            foreach (var o in roots[i].SelfAndDescendants()) yield return o;
    }

    /// <summary>A path "Canvas/Panel" from a root, or the first object with that name; inactive ones only when asked.</summary>
    public GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        if (nameOrPath.Contains('/'))
        {
            int slash = nameOrPath.IndexOf('/');
            string rootName = nameOrPath[..slash];
            foreach (var r in roots)
            {
                if (r.name != rootName) continue;
                var t = r.transform.Find(nameOrPath[(slash + 1)..]);
                if (t != null && (includeInactive || t.gameObject.activeInHierarchy)) return t.gameObject;
            }
            return null;
        }
        foreach (var o in AllObjects())
            if (o.name == nameOrPath && (includeInactive || o.activeInHierarchy)) return o;
        return null;
    }

    public override string ToString() => name;
}
