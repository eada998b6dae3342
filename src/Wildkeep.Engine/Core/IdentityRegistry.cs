namespace Wildkeep.Engine;

/// <summary>
/// Identity numbers of scene objects. Spawned objects take the next number of a counter that only grows, so a
/// number is never reused within a world. Objects a scene builder places take a number made from their scene
/// and their path ("Enviroment/Tree_Pine_007"), so the same object has the same number on every load and on
/// every device. The two kinds live in separate ranges and never meet.
/// </summary>
public sealed class IdentityRegistry
{
    /// <summary>Placed identities are at or above this; spawned ones below.</summary>
    public const int PlacedBase = 1 << 30;

    readonly Dictionary<int, GameObject> byId = new();
    int next;

    public int count => byId.Count;

    /// <summary>The live object with that identity, or null.</summary>
    public GameObject? Find(int identity) =>
        byId.TryGetValue(identity, out var go) && go.isAlive ? go : null;

    internal void AssignNext(GameObject go)
    {
        if (go.identity != 0) return;
        if (next >= PlacedBase - 1) throw new InvalidOperationException("Identity numbers are exhausted.");
        Add(go, ++next);
    }

    /// <summary>Gives every object of a freshly built scene that has none an identity from its scene and path.</summary>
    internal void PlaceAll(Scene scene)
    {
        foreach (var go in scene.AllObjects())
            if (go.identity == 0) Place(go);
    }

    void Place(GameObject go)
    {
        int id = PlacedIdentity(go.scene.name, go.path);
        // Two objects with the same path (unnamed UI parts) take the following free numbers, in build order,
        // which is the same on every load.
        while (byId.TryGetValue(id, out var other) && other.isAlive) id = id == int.MaxValue ? PlacedBase : id + 1;
        Add(go, id);
    }

    /// <summary>The identity an object placed at <paramref name="path"/> in <paramref name="scene"/> takes (FNV-1a of both).</summary>
    public static int PlacedIdentity(string scene, string path)
    {
        uint h = 2166136261;
        foreach (char c in scene) h = (h ^ c) * 16777619;
        h = (h ^ ':') * 16777619;
        foreach (char c in path) h = (h ^ c) * 16777619;
        return PlacedBase + (int)(h % PlacedBase);
    }

    void Add(GameObject go, int id)
    {
        go.identity = id;
        byId[id] = go;
    }

    internal void Remove(GameObject go)
    {
        if (go.identity != 0 && byId.TryGetValue(go.identity, out var known) && known == go) byId.Remove(go.identity);
    }
}
