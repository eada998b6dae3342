/*
 * Checks production, menu transfers, building on a site and saving, on machines placed in a
 * StationScene. Tests of production write stock straight into the machine or pay it in through the
 * menu, then let Wait step the world past the minute ticks. Transfer tests set Inventory counters,
 * walk the player into the machine so that its menu opens, press a button and compare the counter,
 * the machine, its SaveObjectHelper and the menu text. The Inventory counters are static, so a
 * test sets the ones it relies on before pressing anything.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Production;

/// <summary>
/// The machines' minute: the first tick a second after they start only sets up their look, then one product
/// batch a minute while fuel lasts; the transfers of their menu; the world save keeping their stock.
/// </summary>
public sealed class MachineTests
{
    /// <summary>Long waits in tenths of a second: the machines' timers fire once per period however the frames fall.</summary>
    static void Wait(GameFixture f, float seconds)
    {
        // Rounding to whole steps keeps float error from dropping one: 61.5 seconds becomes 615
        // steps of 0.1.
        int frames = (int)MathF.Round(seconds * 10f);
        for (int i = 0; i < frames; i++) f.world.Step(0.1f);
    }

    /// <summary>
    /// Reads the visible signs of work, which differ by type: a converting machine shows its fire,
    /// a drill needs both its effect and the mining flag, and another mining machine only the flag.
    /// A type without an arm counts as idle, so its rows that expect work would fail.
    /// </summary>
    static bool Working(ProductionMachine m) => m switch
    {
        ConvertingMachine c => c.fireFX!.activeSelf,
        DrillController d => d.fX!.activeSelf && d.anim!.GetBool(MiningMachine.MiningFlag),
        MiningMachine p => p.anim!.GetBool(MiningMachine.MiningFlag),
        _ => false,
    };

    /// <summary>
    /// Batches fall at about 61, 121, 181 seconds and so on, each burning one fuel. The quarry with
    /// 10 fuel has had ten batches of 2 by 601.5 seconds, hence 20 iron and no fuel. Fuel burns
    /// even when raw material has run out: the refinery with 3 fuel and 1 raw makes a single batch
    /// of 2, yet ends with 0 fuel after three minutes. Without fuel, raw material stays as it was.
    /// </summary>
    public static TheoryData<string, int, int, float, int, int, int, bool> Ticks => new()
    {
        // machine, fuel, raw, seconds after it starts, product, fuel left, raw left, working
        { Machines.Quarry.template, 10, 0, 1.5f, 0, 10, 0, true },
        { Machines.Quarry.template, 10, 0, 60.5f, 0, 10, 0, true },
        { Machines.Quarry.template, 10, 0, 61.5f, 2, 9, 0, true },
        { Machines.Quarry.template, 10, 0, 121.5f, 4, 8, 0, true },
        { Machines.Quarry.template, 10, 0, 601.5f, 20, 0, 0, false },
        { Machines.Quarry.template, 0, 0, 61.5f, 0, 0, 0, false },
        { Machines.WoodChip.template, 3, 0, 181.5f, 30, 0, 0, false },
        { Buildables.FuelDrill.name, 2, 0, 61.5f, 3, 1, 0, true },
        { Buildables.FuelDrill.name, 1, 0, 181.5f, 3, 0, 0, false },
        { Buildables.Refinery.name, 3, 1, 61.5f, 2, 2, 0, true },
        { Buildables.Refinery.name, 3, 1, 181.5f, 2, 0, 0, false },
        { Buildables.Smelter.name, 2, 5, 121.5f, 2, 0, 3, false },
        { Buildables.Smelter.name, 0, 5, 121.5f, 0, 0, 5, false },
        { Buildables.Smelter.name, 2, 0, 121.5f, 0, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void A_machine_makes_its_batch_each_minute_from_61_seconds_while_fuel_lasts(string template, int fuel, int raw, float after, int product, int fuelLeft, int rawLeft, bool working)
    {
        using var s = new StationScene();
        // Spawned directly, with no player walking in, so fuel and raw material can be written
        // before the first step starts the machine.
        var go = s.world.Spawn(template, StationScene.Spawn + new Vector3(10, 0, 0), Quaternion.Identity);
        var m = go.GetComponent<ProductionMachine>()!;
        m.fuel = fuel;
        m.raw = raw;
        s.world.Step(0.01f); // it starts
        Wait(s.fx, after);
        Assert.Equal(product, m.product);
        Assert.Equal(fuelLeft, m.fuel);
        Assert.Equal(rawLeft, m.raw);
        Assert.Equal(working, Working(m));
        // The save's copy follows every productive tick.
        var helper = go.GetComponent<SaveObjectHelper>()!;
        // Stock was written into the machine and not through its menu, so rows that end before the
        // first batch make no claim about the helper's copy.
        if (after > 61)
        {
            Assert.Equal(m.fuel, helper.fuel);
            Assert.Equal(m.product, helper.resourceOne);
            // Raw material is compared only for kinds that convert it; for the others the copy has
            // no meaning here.
            if (m.kind.converts) Assert.Equal(m.raw, helper.rawResourceOne);
        }
    }

    /// <summary>
    /// For the add buttons the counter is what the player would pay with; for takeResource it is
    /// what the player would receive, and the empty stock is the machine's own.
    /// </summary>
    public static TheoryData<string, string, string, int, string> RefusedTransfers => new()
    {
        { Machines.Quarry.template, "addFuel", "fuelP", 0, "You have no Fuel" },
        { Machines.WoodChip.template, "addFuel", "fuelP", 0, "You have no Fuel" },
        { Buildables.Smelter.name, "addFuel", "woodP", 0, "You have no Wood" },
        { Buildables.FuelDrill.name, "addFuel", "woodP", 0, "You have no Wood" },
        { Buildables.Refinery.name, "addRawResource", "rawFuelP", 0, "You have no Raw fuel" },
        { Buildables.Smelter.name, "addRawResource", "ironP", 0, "You have no Iron" },
        { Machines.Quarry.template, "takeResource", "ironP", 0, "No Iron" },
        { Buildables.Refinery.name, "takeResource", "fuelP", 0, "No Fuel" },
    };

    [Theory]
    [MemberData(nameof(RefusedTransfers))]
    public void A_transfer_with_nothing_to_give_says_so_and_changes_nothing(string template, string button, string counter, int have, string toast)
    {
        using var s = new StationScene();
        var go = s.Place(template);
        var m = go.GetComponent<ProductionMachine>()!;
        Inventory.CounterNamed(counter).set(have);
        s.WalkInto(go);
        s.Click(button);
        Assert.Equal(toast, s.Toast);
        Assert.Equal(have, Inventory.CounterNamed(counter).get());
        Assert.Equal((0, 0, 0), (m.fuel, m.raw, m.product));
    }

    /// <summary>
    /// Each row names the counter that must pay and the other fuel's counter, which must stay as it
    /// is.
    /// </summary>
    public static TheoryData<string, string, string> FuelPayments => new()
    {
        { Machines.Quarry.template, "fuelP", "woodP" },
        { Machines.WoodChip.template, "fuelP", "woodP" },
        { Buildables.FuelDrill.name, "woodP", "fuelP" },
        { Buildables.Refinery.name, "woodP", "fuelP" },
        { Buildables.Smelter.name, "woodP", "fuelP" },
    };

    [Theory]
    [MemberData(nameof(FuelPayments))]
    public void Fuel_goes_in_one_unit_a_press_and_the_machine_looks_busy_at_once(string template, string pays, string untouched)
    {
        using var s = new StationScene();
        var go = s.Place(template);
        var m = go.GetComponent<ProductionMachine>()!;
        Inventory.CounterNamed(pays).set(2);
        // The other fuel is in plentiful supply, so a machine drawing on the wrong counter would
        // show as 4 instead of 5.
        Inventory.CounterNamed(untouched).set(5);
        s.WalkInto(go);
        Assert.False(Working(m));
        s.Click("addFuel");
        Assert.Equal(1, Inventory.CounterNamed(pays).get());
        Assert.Equal(5, Inventory.CounterNamed(untouched).get());
        Assert.Equal(1, m.fuel);
        Assert.Equal(1, go.GetComponent<SaveObjectHelper>()!.fuel);
        Assert.Equal("1", s.menu.fueltText!.text);
        // No minute has been waited out, so the busy look has to come from the transfer and not
        // from a batch.
        Assert.True(Working(m));
        Assert.Equal(m.fuelImg, s.menu.fuelImg!.sprite);
    }

    [Fact]
    public void Raw_material_goes_in_a_unit_a_press_and_the_whole_output_comes_out_with_a_stacked_popup()
    {
        using var s = new StationScene();
        var smelter = s.Place(Buildables.Smelter.name);
        var m = (SmelterController)smelter.GetComponent<ProductionMachine>()!;
        Inventory.ironP = 1;
        s.WalkInto(smelter);
        s.Click("addRawResource");
        Assert.Equal(0, Inventory.ironP);
        Assert.Equal(1, m.rawResourceOne);
        Assert.Equal(1, smelter.GetComponent<SaveObjectHelper>()!.rawResourceOne);
        Assert.Equal("1", s.menu.rawResourceText!.text);

        // Stock is written directly to spare the minutes of smelting; 3 units show that one press
        // empties the machine.
        m.fuelProduced = 3;
        s.Click("takeResource");
        Assert.Equal(3, Inventory.ironbarP);
        Assert.Equal(0, m.fuelProduced);
        Assert.Equal(0, smelter.GetComponent<SaveObjectHelper>()!.resourceOne);
        Assert.Equal("0", s.menu.resourceText!.text);
        // Entries that are destroyed or marked dead are left out, so the list must hold one popup
        // for all 3 bars, not three popups of 1.
        var popups = s.world.scenes.FindObjectOfType<ItemPickUpUI>()!.instantiatedUIObjects.Where(p => p.isAlive && !p.isDead).Select(p => p.text!.text);
        Assert.Equal(["+ 3 Iron bar"], popups);
    }

    [Fact]
    public void An_open_menu_follows_the_machines_tick()
    {
        using var s = new StationScene();
        var quarry = s.Place(Machines.Quarry.template);
        var m = quarry.GetComponent<ProductionMachine>()!;
        m.fuel = 2;
        s.WalkInto(quarry);
        Wait(s.fx, 61);
        // Nothing is pressed after the wait, so the open menu has to refresh itself: one batch
        // adds 2 iron and takes fuel from 2 to 1.
        Assert.Equal("2", s.menu.resourceText!.text);
        Assert.Equal("1", s.menu.fueltText!.text);
    }

    [Fact]
    public void Stepping_away_from_a_quarry_closes_its_menu()
    {
        using var s = new StationScene();
        var quarry = s.Place(Machines.Quarry.template);
        s.WalkInto(quarry);
        Assert.True(s.menuOpen);
        s.WalkAway();
        Assert.False(s.menuOpen);
    }

    /// <summary>
    /// Makes a floor hole with a trigger for the player to walk into; centre height 0.6 and size
    /// 1.2 make the box reach from the hole's origin upwards.
    /// </summary>
    static void Hole(Scene scene, Transform env, Vector3 at)
    {
        var hole = scene.Create(Props.FloorHole.name + "_000", env);
        hole.transform.position = at;
        hole.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(3.2f, 1.2f, 3.2f) });
    }

    /// <summary>
    /// Shared by the hole and the quarry placed over it, since the tests depend on both having the
    /// same position.
    /// </summary>
    static readonly Vector3 HoleAt = StationScene.Spawn + new Vector3(10, 0, 6);

    [Fact]
    public void A_quarry_takes_the_place_of_its_floor_hole_when_the_player_can_pay_for_it()
    {
        using var s = new StationScene(props: (scene, env) => Hole(scene, env, HoleAt));
        var hole = s.world.scenes.Find(Props.FloorHole.name + "_000")!;
        s.WalkInto(hole);
        s.Click("buildQuarry");
        Assert.Equal("You do not have enough resources", s.Toast);
        Assert.True(hole.isAlive);

        // Exactly the price of one quarry, so the zeros below show that just enough is accepted
        // and that all of it is taken.
        Inventory.boardP = 35; Inventory.metalSheetP = 20; Inventory.nailsP = 20; Inventory.gearP = 10;
        s.Click("buildQuarry");
        s.fx.Frames(2);
        Assert.False(hole.isAlive);
        Assert.Equal((0, 0, 0, 0), (Inventory.boardP, Inventory.metalSheetP, Inventory.nailsP, Inventory.gearP));
        var quarry = s.world.scenes.Find(Machines.Quarry.template + "(Clone)")!;
        Assert.Equal(AreaNames.Enviroment, quarry.transform.parent!.name);
        Assert.Equal(HoleAt, quarry.transform.position);
        // The player stands in it: its own menu is the one open now.
        Assert.Equal(quarry, s.menu.toInteract);
    }

    [Fact]
    public void A_quarry_restored_over_the_hole_the_scene_still_holds_removes_it()
    {
        using var s = new StationScene(props: (scene, env) => Hole(scene, env, HoleAt));
        var hole = s.world.scenes.Find(Props.FloorHole.name + "_000")!;
        // Placed without the build button, as a restore would do, so the hole's removal cannot
        // depend on the purchase.
        s.Place(Machines.Quarry.template, HoleAt);
        s.fx.Frames(2);
        Assert.False(hole.isAlive);
    }

    [Fact]
    public void The_wood_chip_machine_stands_beside_its_site_which_then_offers_no_second()
    {
        using var s = new StationScene(props: (scene, env) =>
        {
            var site = scene.Create(Props.WoodSite.name + "_000", env);
            site.transform.position = StationScene.Spawn + new Vector3(10, 0, 0);
            site.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(3.6f, 1.2f, 3.6f) });
        });
        var site = s.world.scenes.Find(Props.WoodSite.name + "_000")!;
        Assert.NotNull(site.GetComponent<WoodChippingResourceManager>()); // fitted by the play area
        // Twice the price: building leaves 10, 10 and 5, enough for a second machine, so the
        // missing offer later is not due to poverty.
        Inventory.boardP = 20; Inventory.nailsP = 20; Inventory.gearP = 10;
        s.WalkInto(site);
        s.Click("buildWoodMachineOnTree");
        s.fx.Frames(3);
        // Unlike the floor hole, the site outlives the building and remembers through hasHost that
        // it is taken.
        Assert.True(site.isAlive);
        Assert.Equal((10, 10, 5), (Inventory.boardP, Inventory.nailsP, Inventory.gearP));
        Assert.True(site.GetComponent<WoodChippingResourceManager>()!.hasHost);

        // Leaving and coming back enters the trigger afresh, so the menu is chosen again with the
        // machine already standing.
        s.WalkAway();
        s.WalkInto(site);
        Assert.DoesNotContain("buildWoodMachineOnTree", s.Shown());
        Assert.NotEqual(site, s.menu.toInteract);
    }

    [Fact]
    public void The_world_save_keeps_a_machines_fuel_and_stock_through_a_reload()
    {
        using var s = new StationScene(AreaNames.Main, withSave: true);
        var quarry = s.Place(Machines.Quarry.template);
        var m = quarry.GetComponent<ProductionMachine>()!;
        Inventory.fuelP = 3;
        s.WalkInto(quarry);
        s.Click("addFuel"); s.Click("addFuel"); s.Click("addFuel");
        Wait(s.fx, 62);
        // Three units went in and one batch burnt one, leaving 2 fuel and 2 iron.
        Assert.Equal((2, 2), (m.fuel, m.product));
        s.world.scenes.FindObjectOfType<SaveController>()!.save();

        s.world.scenes.LoadImmediately(AreaNames.Main);
        s.fx.Frames(2);
        var back = s.world.scenes.FindObjectOfType<QuarryController>()!;
        Assert.Equal((2, 2), (back.fuel, back.ironDug));
        // The helper's copy must be refilled too, as it is what mirrors the machine's stock for
        // saving.
        Assert.Equal(2, back.GetComponent<SaveObjectHelper>()!.fuel);
        // The reloaded machine must go on working from its restored stock: one more batch gives 1
        // fuel and 4 iron.
        Wait(s.fx, 62);
        Assert.Equal((1, 4), (back.fuel, back.ironDug));
    }
}
