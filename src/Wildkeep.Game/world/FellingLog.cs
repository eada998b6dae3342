using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Tells who listens when this device's player fells a tree or breaks a rock (the co-op game passes it on).</summary>
public sealed class FellingLog
{
    public static FellingLog Of(World world) => world.services.GetOrAdd<FellingLog>();

    public event Action<HarvestableObject>? felled;

    internal void Report(HarvestableObject h) => felled?.Invoke(h);
}
