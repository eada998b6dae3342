using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The players of a world: the local one (whose camera, HUD and input these are) and all of them, filled as
/// player objects become active and emptied as they go. Behaviours ask it for "the player" or the nearest
/// player instead of searching the scene.
/// </summary>
public sealed class PlayerRegistry
{
    readonly List<PlayerControllerManager> players = new();

    /// <summary>The registry of <paramref name="world"/> (made on first use).</summary>
    public static PlayerRegistry Of(World world) => world.services.GetOrAdd<PlayerRegistry>();

    /// <summary>The player this device controls, or null while there is none.</summary>
    public PlayerControllerManager? local { get; private set; }

    public IReadOnlyList<PlayerControllerManager> all => players;

    internal void Add(PlayerControllerManager p)
    {
        if (!players.Contains(p)) players.Add(p);
        if (p.isLocalPlayer) local = p;
    }

    internal void Remove(PlayerControllerManager p)
    {
        players.Remove(p);
        if (local == p) local = null;
    }

    /// <summary>The player nearest to <paramref name="point"/>, or null when there is none.</summary>
    public PlayerControllerManager? Nearest(Vector3 point)
    {
        PlayerControllerManager? best = null;
        float bestD = float.PositiveInfinity;
        foreach (var p in players)
        {
            float d = Vector3.DistanceSquared(p.transform.position, point);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }
}
