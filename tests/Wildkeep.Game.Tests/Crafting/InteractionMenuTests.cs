/*
 * Drives the interaction menu as a player meets it: a station is placed in a StationScene, the
 * player is moved into it or away, and the names of the shown buttons are compared with an
 * expected list. Most expected lists are built from the shared name arrays and compared sorted, so
 * the order on screen does not matter there; the placement confirmation is compared in its real
 * order. Where a test calls the menu directly instead of walking, it advances a frame before
 * reading the buttons. The last test needs no scene and checks the detection rows against template
 * names alone.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Crafting;

/// <summary>
/// Walking into a station opens its menu with exactly its own buttons and the common ones of its structure;
/// walking away closes it. Stations come from the real templates.
/// </summary>
public sealed class InteractionMenuTests
{
    /// <summary>
    /// Expected for the crafting table, the anvil and the campfire. Whole lists are compared, so a
    /// stepper appearing on another listed station fails its row.
    /// </summary>
    static readonly string[] Stepper = ["decrementAmountToCraft", "amountTocraft", "incrementAmountToCraft"];
    static readonly string[] Common = ["cancelAllUiElements", "repairItem", "destroyTarget"];
    /// <summary>
    /// A new array of four names, the three common ones plus the upgrade; Common itself stays
    /// unchanged for the rows that must not offer an upgrade.
    /// </summary>
    static readonly string[] CommonWithUpgrade = [.. Common, "upgradeTarget"];

    /// <summary>
    /// One row per station: the template to spawn and the complete list of names it must show. A
    /// button added to a station's menu has to be added here too, because extra names fail as
    /// surely as missing ones.
    /// </summary>
    public static TheoryData<string, string[]> StationMenus => new()
    {
        { Buildables.CraftingTable.name, ["craft:board", "craft:largeLog", "craft:string", "craft:wood", "craftArmorOfType:HeadWood",
            "craftArmorOfType:ChestWood", "craftArmorOfType:LegWood", "craftArmorOfType:ShoulderWood", .. Stepper, .. Common] },
        { Buildables.Anvil.name, ["craft:nails", "craft:metalSheet", "craft:gear", .. Stepper, .. Common] },
        { Buildables.Alchemy.name, ["craft:bandage", "craft:speedPotion", .. Common] },
        { Buildables.EngineeringTable.name, ["craft:gunPowder", "craft:rifleAmmo", "craft:bombOne", "craft:trapOne", .. Common] },
        { Buildables.Cauldron.name, ["craft:foodRation", .. Common] },
        { Buildables.Campfire.name, ["craft:cookedMeat", "addWoodToFire", "takeFiveCharcoal", "fireLevel", .. Stepper, .. Common] },
        { Buildables.Bed.name, ["save", .. Common] },
        { Buildables.Well.name, ["addWater", .. Common] },
        { Buildables.Smelter.name, ["addFuel", "addRawResource", "takeResource", .. Common] },
        { Buildables.Refinery.name, ["addFuel", "addRawResource", "takeResource", .. Common] },
        { Buildables.FuelDrill.name, ["addFuel", "takeResource", .. Common] },
        { Buildables.Box.name, ["storeResource:woodPickUp", "storeResource:stickPickUp", "storeResource:stonePickUp", .. Common] },
        { Buildables.HorizontalWall.name, CommonWithUpgrade },
        { Machines.Quarry.template, ["addFuel", "takeResource", .. Common] },
        { Machines.WoodChip.template, ["addFuel", "takeResource", .. Common] },
    };

    [Theory]
    [MemberData(nameof(StationMenus))]
    public void Walking_into_a_station_shows_its_buttons_and_walking_away_closes_them(string template, string[] shown)
    {
        using var s = new StationScene();
        var station = s.Place(template);
        // Place puts the station 10 units from the spawn point, so the menu must still be closed
        // here; that shows it is the walk that opens it.
        Assert.False(s.menuOpen);

        s.WalkInto(station);
        Assert.Equal(station, s.menu.toInteract);
        // Both sides are sorted by ordinal value, which makes this a comparison of contents: a
        // missing, extra or doubled name fails, a different order does not.
        Assert.Equal(shown.Order(StringComparer.Ordinal), s.Shown().Order(StringComparer.Ordinal));

        s.WalkAway();
        Assert.False(s.menuOpen);
        Assert.Null(s.menu.toInteract);
    }

    [Fact]
    public void A_floor_hole_offers_a_quarry_and_a_wood_site_its_machine_until_one_stands_there()
    {
        // The callback runs while the scene is being built, before the player is added, so both
        // sites exist from the start. They stand at x 44 and x 20, 12 units either side of the
        // spawn point at x 32.
        using var s = new StationScene(props: (scene, env) =>
        {
            Site(scene, env, Props.FloorHole, new Vector3(44, 0, 20));
            Site(scene, env, Props.WoodSite, new Vector3(20, 0, 20));
        });
        var hole = s.world.scenes.Find(Props.FloorHole.name)!;
        var site = s.world.scenes.Find(Props.WoodSite.name)!;

        s.WalkInto(hole);
        Assert.Equal(Sorted(["buildQuarry", .. Common]), Sorted(s.Shown()));
        s.WalkAway();
        // WalkAway leaves the player at x 12, 8 units from the wood site at x 20, and that must be
        // far enough not to open the site's menu.
        Assert.False(s.menuOpen);

        s.WalkInto(site);
        Assert.Equal(Sorted(["buildWoodMachineOnTree", .. Common]), Sorted(s.Shown()));
        s.WalkAway();

        // A machine standing on the site: the site offers nothing more.
        s.Place(Machines.WoodChip.template, site.transform.position + InteractMenu.WoodMachineOffset);
        // Nothing in the test links the two objects; the machine's position at the site plus the
        // offset, and the frames Place runs, must be enough for the site to find its host.
        Assert.True(site.GetComponent<WoodChippingResourceManager>()!.hasHost);
        // Asked for directly, since the player is standing away: an occupied site must refuse even
        // then.
        s.menu.showWoodChipMachineBuild(site);
        Assert.False(s.menuOpen);
    }

    static string[] Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Makes a bare site without its real template. It carries the kind's name, by which the test
    /// finds it again, and a trigger raised by 0.6, half its height of 1.2, so that it rests on the
    /// ground. The resource manager goes on the wood site alone, as the test reads hasHost from it.
    /// </summary>
    static void Site(Scene scene, Transform env, PropKind kind, Vector3 at)
    {
        var go = scene.Create(kind.name, env);
        go.transform.position = at;
        go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(kind.size * 2, 1.2f, kind.size * 2) });
        if (kind == Props.WoodSite) go.Add(new WoodChippingResourceManager());
    }

    [Fact]
    public void Walking_from_the_anvil_straight_into_the_crafting_table_shows_only_the_tables_recipes()
    {
        using var s = new StationScene();
        // The anvil lands at x 42 and the table at x 45, and no WalkAway comes between the two
        // walks, so the menu has to change stations without a visit to open ground.
        var anvil = s.Place(Buildables.Anvil.name, StationScene.Spawn + new Vector3(10, 0, 0));
        var table = s.Place(Buildables.CraftingTable.name, StationScene.Spawn + new Vector3(13, 0, 0));
        s.WalkInto(anvil);
        Assert.Contains("craft:nails", s.Shown());

        s.WalkInto(table);
        Assert.Equal(table, s.menu.toInteract);
        Assert.DoesNotContain("craft:nails", s.Shown());
        Assert.Contains("craft:board", s.Shown());
    }

    [Fact]
    public void The_highlight_follows_the_player_in_and_out()
    {
        using var s = new StationScene();
        var table = s.Place(Buildables.CraftingTable.name);
        var tint = table.GetComponentInChildren<MeshRenderer>()!;
        // Taken before the walk, as the reference for both checks. The highlight's own colour is
        // not named, so it can change without breaking the test.
        var normal = tint.color;
        s.WalkInto(table);
        Assert.NotEqual(normal, tint.color);
        s.WalkAway();
        Assert.Equal(normal, tint.color);
    }

    [Fact]
    public void An_unbuilt_smelter_or_container_opens_only_the_common_building_menu()
    {
        using var s = new StationScene();
        // With built false, Place skips setIsBuild and enableIneerTrigger. The menu must still
        // open, but without the fuel and resource buttons.
        var smelter = s.Place(Buildables.Smelter.name, built: false);
        s.WalkInto(smelter);
        Assert.Equal(Sorted(Common), Sorted(s.Shown()));
        s.WalkAway();
        var box = s.Place(Buildables.Box.name, built: false);
        s.WalkInto(box);
        Assert.Equal(Sorted(Common), Sorted(s.Shown()));
    }

    /// <summary>A structure standing in for the building's, with the level it is told.</summary>
    sealed class LevelledStructure(int level, int max) : Behaviour, IStructure
    {
        public bool isBuilt => true;
        public int objectLevel => level;
        public int maxLevelUpgrade => max;
        public void selectedObj(bool select) { }
        public void upgrade(GameObject player) { }
        public void repairOrNotify(GameObject player) { }
    }

    /// <summary>
    /// With a highest level of 4, levels 1 and 3 offer the upgrade while 4 and 0 do not; 2 of 2
    /// shows that the limit comes from the structure and is no fixed number. The base wall at 2 of
    /// 4 can be upgraded but lacks destroyTarget.
    /// </summary>
    public static TheoryData<string, int, int, string[]> CommonButtons => new()
    {
        { "Wall_build", 1, 4, CommonWithUpgrade },
        { "Wall_build", 3, 4, CommonWithUpgrade },
        { "Wall_build", 4, 4, Common },
        { "Wall_build", 0, 4, Common },
        { "Wall_build", 2, 2, Common },
        { BaseInteractMenu.BaseWallName, 2, 4, ["cancelAllUiElements", "repairItem", "upgradeTarget"] },
    };

    [Theory]
    [MemberData(nameof(CommonButtons))]
    public void Upgrade_only_between_the_first_and_the_highest_level_and_never_destroying_the_base_wall(string name, int level, int max, string[] shown)
    {
        using var s = new StationScene();
        // The stump is just an object to carry the structure; its name and LevelledStructure are
        // set before setupBaseMenu, which decides from them.
        var wall = s.world.Spawn(Harvestables.StumpTemplate, StationScene.Spawn + new Vector3(10, 0, 0), Quaternion.Identity);
        wall.name = name;
        wall.Add(new LevelledStructure(level, max));
        s.menu.setupBaseMenu(wall);
        s.fx.Frames(1);
        Assert.Equal(Sorted(shown), Sorted(s.Shown()));
    }

    sealed class Placement : IBuildPlacement
    {
        /// <summary>
        /// Keeps the calls in the order they came, so a test can check the sequence as well as the
        /// presence of a call.
        /// </summary>
        public readonly List<string> calls = new();
        public void finnalyBuild() => calls.Add(nameof(finnalyBuild));
        public void hideRotate() => calls.Add(nameof(hideRotate));
        public void destroyPreview() => calls.Add(nameof(destroyPreview));
        public void showBM() => calls.Add(nameof(showBM));
        public void hideBM() => calls.Add(nameof(hideBM));
    }

    [Fact]
    public void Closing_the_menu_while_a_preview_waits_removes_it_and_brings_the_nodes_back()
    {
        using var s = new StationScene();
        var placement = new Placement();
        var nodes = s.world.scenes.activeScene!.Create("Nodes");
        // Switched off first, so that finding it active at the end proves that the cancel switched
        // it on.
        nodes.SetActive(false);
        s.menu.bm = placement;
        s.menu.nodes = nodes;

        s.menu.showConfirm();
        s.fx.Frames(1);
        Assert.Equal(["finnalyBuild", "cancelAllUiElements"], s.Shown());
        s.Click("finnalyBuild");
        Assert.Contains("finnalyBuild", placement.calls);

        s.menu.showConfirm();
        s.fx.Frames(1);
        // Drops what the earlier confirmation recorded, leaving just the calls made by the cancel
        // for the exact comparison below.
        placement.calls.Clear();
        s.Click("cancelAllUiElements");
        Assert.Equal(["hideRotate", "destroyPreview", "showBM"], placement.calls);
        Assert.True(nodes.activeSelf);
        Assert.False(s.menu.shouldDestroy);
        Assert.False(s.menuOpen);
    }

    [Fact]
    public void A_placement_confirmation_replaces_a_station_menu_open_meanwhile()
    {
        using var s = new StationScene();
        var table = s.Place(Buildables.CraftingTable.name);
        s.WalkInto(table);
        s.menu.bm = new Placement();
        s.menu.showConfirm();
        s.fx.Frames(1);
        Assert.Equal(["finnalyBuild", "cancelAllUiElements"], s.Shown());
        // The player is still standing in the table, yet the confirmation must let go of it as its
        // target.
        Assert.Null(s.menu.toInteract);
        Assert.True(s.menu.shouldDestroy);
    }

    [Fact]
    public void Every_rule_of_the_detection_knows_its_station_by_a_buildable_or_a_machine_name()
    {
        // Each station's template passes its own row's test and is not taken by an earlier row.
        var expected = new (string template, string row)[]
        {
            (Buildables.Bed.name, "bed"), (Buildables.Well.name, "well"), (Buildables.Campfire.name, "fire"),
            (Buildables.CraftingTable.name, "desk_build"), (Buildables.Anvil.name, "anvil"), (Buildables.Smelter.name, "smelter"),
            (Buildables.Tower.name, "Tower"), (Buildables.MeatRack.name, "MeatRack_build"), (Buildables.FuelDrill.name, "Drill"),
            (Buildables.Refinery.name, "Refinery"), (Buildables.Alchemy.name, "Alchemy"), (Buildables.SkyTrap.name, "TrapFall"),
            (Buildables.Soil.name, "dirt_build"), (Buildables.EngineeringTable.name, "Engineering_table_build"),
            (Buildables.Cauldron.name, "Cauldron_build"), (Buildables.Box.name, "Container"),
            (Machines.Quarry.template, "quarry"), (Machines.WoodChip.template, "chiper"),
        };
        foreach (var (template, row) in expected)
        {
            string name = template + "(Clone)";
            // First takes the earliest row whose part occurs in the name, case included, so the
            // order of the rows matters: a short part placed too early would take another
            // station's name. With no matching row it throws, which also fails the test.
            var first = InteractableDetection.Rows.First(r => name.Contains(r.part, StringComparison.Ordinal));
            Assert.True(first.part == row, $"{name} is taken by the row of \"{first.part}\", not \"{row}\"");
        }
    }
}
