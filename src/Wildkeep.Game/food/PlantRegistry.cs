using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The plants growing in a world, filled as they are enabled and emptied as they go (the co-op host shares them from here).</summary>
public sealed class PlantRegistry
{
    readonly List<Seedling> plants = new();

    public static PlantRegistry Of(World world) => world.services.GetOrAdd<PlantRegistry>();

    public IReadOnlyList<Seedling> all => plants;

    internal void Add(Seedling s) { if (!plants.Contains(s)) plants.Add(s); }
    internal void Remove(Seedling s) => plants.Remove(s);
}
