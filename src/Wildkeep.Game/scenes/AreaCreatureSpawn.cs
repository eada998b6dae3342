using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Spawns the area's creatures once, when the area has woken, and is done.</summary>
public sealed class AreaCreatureSpawn : Behaviour
{
    protected override void Start() => AreaCreatures.Spawn(gameObject.scene);
}
