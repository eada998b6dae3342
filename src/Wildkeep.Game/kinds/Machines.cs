namespace Wildkeep;

/// <summary>
/// The production machines. The quarry and the wood chip machine burn refined fuel and are built from the
/// interaction menu on a floor hole or a wood site; the fuel drill, the refinery and the smelter burn wood and
/// come from the building catalogue. Every machine works one tick a minute, the first a second after it starts.
/// </summary>
public static class Machines
{
    public const float FirstTickSeconds = 1f, TickSeconds = 60f;

    public static readonly MachineKind Quarry = new("quarry", "fuelP", "", "ironP", 2, template: "quarry");
    public static readonly MachineKind WoodChip = new("chiper", "fuelP", "", "woodChipP", 10, template: "Wood_chiper");
    public static readonly MachineKind Drill = new("Drill", "woodP", "", "rawFuelP", 3);
    public static readonly MachineKind Refinery = new("Refinery", "woodP", "rawFuelP", "fuelP", 2);
    public static readonly MachineKind Smelter = new("smelter", "woodP", "ironP", "ironbarP", 1);

    public static readonly IReadOnlyList<MachineKind> All = [Quarry, WoodChip, Drill, Refinery, Smelter];

    /// <summary>The templates of the machines the menu builds (the world save rebuilds them too).</summary>
    public static readonly IReadOnlyList<string> Templates = [Quarry.template, WoodChip.template];

    /// <summary>What building a quarry on a floor hole takes.</summary>
    public static readonly IReadOnlyList<(string counter, int amount)> QuarryCost = [("boardP", 35), ("metalSheetP", 20), ("nailsP", 20), ("gearP", 10)];
    /// <summary>What building a wood chip machine on a wood site takes.</summary>
    public static readonly IReadOnlyList<(string counter, int amount)> WoodMachineCost = [("boardP", 10), ("nailsP", 10), ("gearP", 5)];

    /// <summary>The machine whose name test an object name passes, or null.</summary>
    public static MachineKind? ForObject(string objectName)
    {
        foreach (var k in All) if (objectName.Contains(k.name, StringComparison.Ordinal)) return k;
        return null;
    }
}
