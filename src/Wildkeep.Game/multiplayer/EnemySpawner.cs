using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The co-op game's steady trickle of creatures: every 180 s this device's player asks the host for one
/// (<c>CmdSpawnRandomEnemy</c>); the host counts the calls and, on the second, fourth and sixth, sends one more,
/// so six calls (18 minutes) bring 9, each a random kind from a random wave spawn point.
/// </summary>
public sealed class EnemySpawner : Behaviour
{
    public const float EverySeconds = 180f;

    public PlayerControllerMultiplayer? player;

    protected override void Start() => InvokeRepeating(spawnRandomEnemy, EverySeconds, EverySeconds);

    public void spawnRandomEnemy()
    {
        if (player?.net is { isAlive: true } net && player.isLocal) net.Command("CmdSpawnRandomEnemy");
    }
}
