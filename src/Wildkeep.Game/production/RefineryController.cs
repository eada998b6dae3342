namespace Wildkeep;

/// <summary>The refinery: turns each raw fuel into 2 fuel, burning one wood a working minute.</summary>
public sealed class RefineryController : ConvertingMachine
{
    public override MachineKind kind => Machines.Refinery;
}
