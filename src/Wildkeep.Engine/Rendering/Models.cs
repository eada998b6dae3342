/*
 * Maps names to mesh builders and caches what they return, with one lock guarding both
 * dictionaries.
 */
using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>Models by name. The game registers builders; meshes are built once, on first use.</summary>
public static class Models
{
    static readonly Dictionary<string, Func<MeshData>> builders = new();
    static readonly Dictionary<string, MeshData> built = new();
    static readonly object gate = new();

    public static void Register(string name, Func<MeshData> build)
    {
        // Dropping the cached mesh makes the next Get run the new builder.
        lock (gate) { builders[name] = build; built.Remove(name); }
    }

    public static bool Has(string name) { lock (gate) return builders.ContainsKey(name); }

    public static MeshData? Get(string name)
    {
        lock (gate)
        {
            if (built.TryGetValue(name, out var m)) return m;
            if (!builders.TryGetValue(name, out var b)) return null;
            // Runs while the lock is held; if it throws, nothing is cached and the next Get tries
            // again.
            m = b();
            built[name] = m;
            return m;
        }
    }

    public static IEnumerable<string> names { get { lock (gate) return builders.Keys.ToArray(); } }
}
