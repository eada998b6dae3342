namespace Wildkeep;

/// <summary>The production machines; filled with the machines.</summary>
public static class Machines
{
    public static readonly IReadOnlyList<MachineKind> All = [];
}
