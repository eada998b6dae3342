namespace Wildkeep;

/// <summary>The wood chip machine: makes 10 wood chips a working minute from refined fuel; built on a wood site.</summary>
public sealed class WoodChipController : MiningMachine
{
    public int resourceMade;

    public override MachineKind kind => Machines.WoodChip;
    public override int product { get => resourceMade; set => resourceMade = value; }
}
