namespace Wildkeep;

/// <summary>The smelter: turns each iron into 1 iron bar, burning one wood a working minute.</summary>
public sealed class SmelterController : ConvertingMachine
{
    public override MachineKind kind => Machines.Smelter;
}
