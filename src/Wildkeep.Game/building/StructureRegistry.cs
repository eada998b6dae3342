using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The structures of a world (built ones and previews), filled as they are enabled and emptied as they go, so
/// the building nodes and the bench ask it instead of searching the scene.
/// </summary>
public sealed class StructureRegistry
{
    readonly List<Wall> structures = new();

    public static StructureRegistry Of(World world) => world.services.GetOrAdd<StructureRegistry>();

    public IReadOnlyList<Wall> all => structures;

    internal void Add(Wall w) { if (!structures.Contains(w)) structures.Add(w); }
    internal void Remove(Wall w) => structures.Remove(w);

    /// <summary>A built structure standing within <paramref name="radius"/> of <paramref name="point"/> (measured across the ground), or null.</summary>
    public Wall? BuiltNear(Vector3 point, float radius)
    {
        foreach (var w in structures)
        {
            if (!w.isBuilt || !w.isAlive) continue;
            var p = w.transform.position;
            if ((p.X - point.X) * (p.X - point.X) + (p.Z - point.Z) * (p.Z - point.Z) <= radius * radius) return w;
        }
        return null;
    }
}
