using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// On the player: places a carried bomb or root trap where the player stands, under the area's "Enviroment". A bomb
/// is set down a little above the player's feet; a root trap is laid on the ground at the player's x and z.
/// </summary>
public sealed class BombPlaceManager : Behaviour
{
    public const float BombLift = 0.2f;

    public GameObject? player;
    /// <summary>The templates it places, by name.</summary>
    public string[] itemsToSpawn = ["Bomb", "RootTrap"];
    public GameObject? enviroment;

    protected override void Awake()
    {
        player ??= gameObject;
        enviroment ??= world.scenes.FindIncludingInactive(AreaNames.Enviroment);
    }

    public void spawnItemWithName(string itemName)
    {
        if (player == null) return;
        if (enviroment == null || !enviroment.isAlive) enviroment = world.scenes.FindIncludingInactive(AreaNames.Enviroment);
        var p = player.transform.position;
        foreach (var name in itemsToSpawn)
        {
            if (name != itemName || !world.templates.Has(name)) continue;
            Vector3 at;
            if (itemName.ToLowerInvariant().Contains("bomb")) at = p + new Vector3(0, BombLift, 0);
            else
            {
                // Height 0 is under the hills; the trap lies on the ground there instead of buried.
                at = new Vector3(p.X, 0, p.Z);
                if (world.physics.TryGetGroundHeight(at, out float h)) at.Y = h;
            }
            Spawn(name, at, Quaternion.Identity, enviroment?.transform);
        }
    }
}
