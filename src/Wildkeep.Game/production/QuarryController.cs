using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The quarry: digs 2 iron a working minute from refined fuel; built on a floor hole, whose marker it removes.</summary>
public sealed class QuarryController : MiningMachine
{
    public int ironDug;

    public override MachineKind kind => Machines.Quarry;
    public override int product { get => ironDug; set => ironDug = value; }

    protected override void OnTriggerEnter(Collider other) => RemoveFloorHole(other);
    protected override void OnTriggerStay(Collider other) => RemoveFloorHole(other);

    // A quarry stands on its hole; a restored one finds the hole the scene still holds. Without the hole the
    // build menu is not offered under the machine.
    void RemoveFloorHole(Collider other)
    {
        if (other.gameObject.name.Contains(Props.FloorHole.name, StringComparison.Ordinal)) Destroy(other.gameObject);
    }
}
