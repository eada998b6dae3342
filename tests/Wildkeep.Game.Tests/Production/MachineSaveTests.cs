/*
 * Puts each machine template through a save and a reload of the main area and compares the two
 * states. Fuel and raw material go in through the machine's own menu, a minute's work gives it
 * stock, and after the reload the machine is looked up by its kind.
 */
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Production;

/// <summary>Every machine of the base comes back from the save where it stood, with its fuel, its raw material and its stock.</summary>
public sealed class MachineSaveTests
{
    public static TheoryData<string> MachineTemplates => new()
    {
        Machines.Quarry.template, Machines.WoodChip.template, Buildables.FuelDrill.name, Buildables.Refinery.name, Buildables.Smelter.name,
    };

    [Theory]
    [MemberData(nameof(MachineTemplates))]
    public void A_working_machine_is_found_as_it_was_after_saving_and_starting_again(string template)
    {
        using var s = new StationScene(AreaNames.Main, withSave: true);
        var placed = s.Place(template);
        var m = placed.GetComponentInChildren<ProductionMachine>()!;
        // The kind names the counters, so the same steps serve machines with different fuels; an
        // empty raw name means there is no raw material to load.
        Inventory.CounterNamed(m.kind.fuel).set(4);
        if (m.kind.raw.Length > 0) Inventory.CounterNamed(m.kind.raw).set(3);
        s.WalkInto(placed);
        for (int i = 0; i < 4; i++) s.Click("addFuel");
        if (m.kind.raw.Length > 0) for (int i = 0; i < 3; i++) s.Click("addRawResource");
        s.fx.Seconds(62f); // one working minute
        var before = (m.fuel, m.raw, m.product);
        // An idle machine would also come back unchanged, so the run counts only if there is
        // product and fuel to lose.
        Assert.True(before.product > 0 && before.fuel > 0, $"{template} did not work: {before}");
        var at = placed.transform.position;
        s.world.scenes.FindObjectOfType<SaveController>()!.save();

        s.world.scenes.LoadImmediately(AreaNames.Main);
        s.fx.Frames(2);
        // The earlier references belong to the scene before the reload; Single also fails if two
        // machines of the kind come back.
        var back = s.world.scenes.FindObjectsOfType<ProductionMachine>().Single(p => p.kind == m.kind);
        Assert.True(System.Numerics.Vector3.Distance(at, back.transform.position) < 0.05f, $"{template} moved");
        Assert.Equal(before, (back.fuel, back.raw, back.product));
    }
}
