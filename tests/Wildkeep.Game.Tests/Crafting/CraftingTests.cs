/*
 * Crafts at placed stations through the InteractMenu and checks what is taken, when the output
 * arrives and what is refused. AtStation starts a StationScene, places the recipe's station and
 * walks the player in, which opens the menu; a test then sets the stock, steps the amount and
 * clicks, in that order. An accepted recipe takes its inputs at once, locks movement for five
 * seconds, then grants the output and resets the amount to 1. Armour, repair, upgrade and destroy
 * act on the click without that countdown.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Crafting;

/// <summary>
/// The recipes at their stations: inputs taken at once, five seconds of countdown while the player cannot move,
/// then the output and its toast; the amount stepper; shortages that change nothing; wooden armour.
/// </summary>
public sealed class CraftingTests
{
    /// <summary>
    /// Turns a recipe's station into the buildable to place for it. A station missing from the list
    /// throws, so a recipe at a new kind of station needs an arm here before it can be tested.
    /// </summary>
    static string StationOf(RecipeKind r) => r.station switch
    {
        Recipes.CraftingTable => Buildables.CraftingTable.name,
        Recipes.Anvil => Buildables.Anvil.name,
        Recipes.Campfire => Buildables.Campfire.name,
        Recipes.Alchemy => Buildables.Alchemy.name,
        Recipes.EngineeringTable => Buildables.EngineeringTable.name,
        Recipes.CookingStation => Buildables.Cauldron.name,
        _ => throw new ArgumentException(r.station),
    };

    /// <summary>
    /// Some counters live in the current game's record rather than in Inventory, and recordHeld
    /// tells which. Reading through here lets one table of recipes cover both kinds.
    /// </summary>
    static int Count(string counter)
    {
        var c = Inventory.CounterNamed(counter);
        return c.recordHeld ? c.getSaved(Game.current!) : c.get();
    }

    /// <summary>
    /// Overwrites the count instead of adding to it. The tests call it only once a scene is up,
    /// because a counter held in the record needs Game.current.
    /// </summary>
    static void Give(string counter, int n)
    {
        var c = Inventory.CounterNamed(counter);
        if (c.recordHeld) c.setSaved(Game.current!, n); else c.set(n);
    }

    /// <summary>Steps the shared amount to <paramref name="amount"/> (1, 10, 20, …) as its buttons do.</summary>
    static void StepTo(InteractMenu menu, int amount)
    {
        while (menu.amountCraft < amount) menu.incrementAmountToCraft();
    }

    /// <summary>
    /// The caller owns the returned scene and must dispose it, which the tests do with using.
    /// </summary>
    static StationScene AtStation(RecipeKind r, out GameObject station)
    {
        var s = new StationScene();
        station = s.Place(StationOf(r));
        s.WalkInto(station);
        return s;
    }

    /// <summary>
    /// Recipe, times crafted, output counter, pieces granted, toast. One craft can yield several
    /// pieces: ten of nails grant 60, ten of rifleAmmo grant 20. The empty counter of foodRation
    /// means the output goes to Game.current.food, and that recipe shows no toast.
    /// </summary>
    public static TheoryData<string, int, string, int, string?> Outputs => new()
    {
        { "board", 1, "boardP", 1, "You have crafted 1 Plank" },
        { "board", 10, "boardP", 10, "You have crafted 10 Plank" },
        { "largeLog", 1, "largeLogP", 1, "You have crafted 1 Large log" },
        { "nails", 10, "nailsP", 60, "You have crafted 60 Nails" },
        { "string", 1, "boltP", 1, "You have crafted 1 Bolt" },
        { "metalSheet", 10, "metalSheetP", 10, "You have crafted 10 Metal sheet" },
        { "gear", 20, "gearP", 20, "You have crafted 20 Gear" },
        { "bandage", 1, "bandageP", 1, "You have crafted 1 Bandage" },
        { "speedPotion", 1, "speedPotionP", 1, "You have crafted 1 Speed potion" },
        { "wood", 10, "woodP", 10, "You have crafted 10 Wood" },
        { "gunPowder", 1, "gunPowderP", 1, "You have crafted 1 Gun powder" },
        { "rifleAmmo", 10, "rifleBulletP", 20, "You have crafted 20 Rifle ammo" },
        { "bombOne", 1, "bombOneP", 1, "You have crafted 1 Explosive bomb" },
        { "trapOne", 1, "trapRootP", 1, "You have crafted 1 Root Trap" },
        { "foodRation", 20, "", 20, null },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public void A_recipe_takes_its_inputs_at_once_and_grants_its_output_five_seconds_later(string recipe, int amount, string output, int granted, string? toast)
    {
        var r = Recipes.ByName(recipe)!;
        using var s = AtStation(r, out _);
        // Exactly enough for the amount, so every input must stand at 0 right after the click.
        foreach (var (counter, n) in r.inputs) Give(counter, n * amount);
        // Amounts must be ones the stepper can reach; 5 would end at 10. It also has to come
        // before the craft click: increments are ignored while crafting, and the loop in StepTo
        // would never end.
        StepTo(s.menu, amount);

        s.Click("craft:" + recipe);
        Assert.All(r.inputs, i => Assert.Equal(0, Count(i.counter)));
        Assert.False(PlayerControllerManager.canMove);
        // The inputs are gone but the output must not be there yet, which separates the start of
        // the craft from its end.
        Assert.Equal(0, output.Length > 0 ? Count(output) : Game.current!.food);

        s.fx.Seconds(5f);
        Assert.Equal(granted, output.Length > 0 ? Count(output) : Game.current!.food);
        Assert.Equal(toast, s.Toast);
        Assert.True(PlayerControllerManager.canMove);
        Assert.Equal(1, s.menu.amountCraft);
        Assert.Equal("1", s.menu.amountTocraft!.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void Cooked_meat_is_eaten_at_once_with_the_eat_sound_and_heals(int amount)
    {
        using var s = AtStation(Recipes.CookedMeat, out _);
        var needs = FoodWaterSystem.instance!;
        // Food grows with the amount and is not cut off at 100: one meal gives 50 + 20 - 0.5 =
        // 69.5, ten give 50 + 200 - 0.5 = 249.5.
        needs.currentFood = 50;
        s.pc.health = 80;
        Inventory.meatP = amount;
        StepTo(s.menu, amount);
        s.Click("craft:cookedMeat");
        s.fx.Seconds(5f);
        // The needs drain half a point in those five seconds.
        Assert.Equal(50 + 20 * amount - 0.5, needs.currentFood);
        // The healing does not grow with the amount; one meal and ten both lift health from 80 to
        // 90.
        Assert.Equal(90f, s.pc.health); // 5 from eating, 5 more for the cooked meal
        Assert.Contains("eat", s.world.audio.history);
        Assert.Null(s.Toast);
    }

    [Fact]
    public void The_campfire_smelts_iron_when_its_menu_is_opened_for_smelting()
    {
        using var s = AtStation(Recipes.IronBar, out var campfire);
        // Walking in has already opened the campfire's menu. It is opened again with smelt set,
        // which offers the iron bar in place of the cooked meat.
        s.menu.showInteractCookingMenu(campfire, smelt: true);
        s.fx.Frames(1);
        Assert.Contains("craft:ironBar", s.Shown());
        Assert.DoesNotContain("craft:cookedMeat", s.Shown());
        Inventory.ironP = 1;
        s.Click("craft:ironBar");
        s.fx.Seconds(5f);
        Assert.Equal(1, Inventory.ironbarP);
        Assert.Equal("You have crafted 1 Iron bar", s.Toast);
    }

    /// <summary>
    /// Recipe, amount, stock given, expected answer. Some recipes name the missing item and others
    /// answer in general words. The stock can be just short, such as nine wood for ten planks, or
    /// lack an input altogether.
    /// </summary>
    public static TheoryData<string, int, (string, int)[], string> Shortages => new()
    {
        { "metalSheet", 10, [("ironbarP", 19)], "Not enough Iron bar" },
        { "board", 10, [("woodP", 9)], "Not enough Wood" },
        { "wood", 1, [("woodChipP", 1)], "Not enough Wood chip" },
        { "gunPowder", 1, [("sulfurP", 1)], "Not enough Sulfur" },
        { "string", 1, [("featherP", 1)], "You do not have enough resources" },
        { "bombOne", 1, [("gunPowderP", 1), ("ironbarP", 1)], "You do not have enough resources" },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void A_short_input_says_what_is_missing_and_takes_nothing(string recipe, int amount, (string, int)[] given, string toast)
    {
        var r = Recipes.ByName(recipe)!;
        using var s = AtStation(r, out _);
        foreach (var (counter, n) in given) Give(counter, n);
        StepTo(s.menu, amount);

        s.Click("craft:" + recipe);
        Assert.Equal(toast, s.Toast);
        // Whatever was there stays, so a recipe with one input present and another missing must
        // not take the first.
        Assert.All(given, g => Assert.Equal(g.Item2, Count(g.Item1)));
        Assert.True(PlayerControllerManager.canMove);
        Assert.False(s.menu.isCrafting);
        // A refusal keeps the chosen amount, unlike a finished craft, which sets it back to 1.
        Assert.Equal(amount, s.menu.amountCraft);
    }

    [Fact]
    public void Cooking_at_a_fire_that_is_out_asks_to_light_it_and_takes_no_meat()
    {
        using var s = AtStation(Recipes.CookedMeat, out var campfire);
        // A freshly placed campfire burns, as the cooking test relies on, so the fire has to be
        // put out here.
        campfire.GetComponent<FireController>()!.currentFire = 0;
        s.fx.Frames(1);
        Inventory.meatP = 3;
        s.Click("craft:cookedMeat");
        Assert.Equal("Light the fire first!", s.Toast);
        Assert.Equal(3, Inventory.meatP);
    }

    /// <summary>
    /// Seconds after the click, bar value, whether the player can move, whether the craft is done.
    /// The bar drops by 25 at each full second, so it is empty after four, while the plank comes
    /// only after five: at 4.5 seconds it shows 0 and the player is still held.
    /// </summary>
    public static TheoryData<float, float, bool, bool> Countdown => new()
    {
        { 0.5f, 100f, false, false },
        { 1.5f, 75f, false, false },
        { 2.5f, 50f, false, false },
        { 3.5f, 25f, false, false },
        { 4.5f, 0f, false, false },
        { 5.5f, 0f, true, true },
    };

    [Theory]
    [MemberData(nameof(Countdown))]
    public void The_countdown_loses_a_quarter_of_the_bar_a_second_with_the_recipes_hidden(float after, float bar, bool canMove, bool done)
    {
        using var s = AtStation(Recipes.Board, out _);
        Inventory.woodP = 1;
        s.Click("craft:board");
        s.fx.Seconds(after - GameFixture.Frame);
        Assert.Equal(canMove, PlayerControllerManager.canMove);
        Assert.Equal(done ? 1 : 0, Inventory.boardP);
        var shown = s.Shown();
        Assert.Equal(done, shown.Contains("craft:board"));
        Assert.Equal(done, shown.Contains("cancelAllUiElements"));
        Assert.Equal(!done, shown.Contains("craftSliderGo"));
        // The slider is hidden once the craft is done, so the bar value in the last row is not
        // compared.
        if (!done) Assert.Equal(bar, s.menu.craftSlider!.value);
    }

    [Fact]
    public void While_crafting_the_player_stays_put_and_a_second_recipe_takes_nothing()
    {
        using var s = AtStation(Recipes.Board, out var table);
        // The first plank takes one, leaving one in stock that a second recipe could wrongly take.
        Inventory.woodP = 2;
        s.Click("craft:board");
        var at = s.pc.transform.position;
        s.world.input.SetAxis("Horizontal", 1);
        s.fx.Seconds(1);
        s.world.input.SetAxis("Horizontal", 0);
        Assert.Equal(at, s.pc.transform.position);
        // Called on the menu directly, because the recipe buttons are hidden during the countdown.
        s.menu.craftLargeLog();
        s.menu.incrementAmountToCraft();
        Assert.Equal(1, Inventory.woodP);
        Assert.Equal(1, s.menu.amountCraft);
        // With the second already spent on walking this makes six, enough for the first craft to
        // finish and for a wrongly started one to show.
        s.fx.Seconds(5);
        Assert.Equal(1, Inventory.boardP);
        Assert.Equal(0, Inventory.largeLogP);
    }

    /// <summary>
    /// Start, button, result. The first step is uneven: 1 goes up to 10 and 10 comes down to 1,
    /// with steps of ten above that.
    /// </summary>
    public static TheoryData<int, string, int> StepperMoves => new()
    {
        { 1, "+", 10 }, { 10, "+", 20 }, { 20, "+", 30 },
        { 1, "-", 1 }, { 10, "-", 1 }, { 20, "-", 10 }, { 30, "-", 20 },
    };

    [Theory]
    [MemberData(nameof(StepperMoves))]
    public void The_stepper_runs_one_ten_twenty_and_never_below_one(int from, string press, int to)
    {
        Assert.Equal(to, press == "+" ? CraftAmount.Increment(from) : CraftAmount.Decrement(from));
    }

    [Fact]
    public void The_stepper_buttons_show_the_amount()
    {
        using var s = AtStation(Recipes.Board, out _);
        s.Click("incrementAmountToCraft");
        s.Click("incrementAmountToCraft");
        Assert.Equal("20", s.menu.amountTocraft!.text);
        // Three presses down from 20 go to 10, to 1, and then stay at 1.
        s.Click("decrementAmountToCraft");
        s.Click("decrementAmountToCraft");
        s.Click("decrementAmountToCraft");
        Assert.Equal("1", s.menu.amountTocraft!.text);
    }

    /// <summary>
    /// Piece, boards, iron bars, names added to the owned list, toast. Legs and shoulders are made
    /// as one piece but add a left and a right entry.
    /// </summary>
    public static TheoryData<string, int, int, string[], string> Armour => new()
    {
        { "HeadWood", 5, 1, ["HeadWood_HEAD"], "Craft Head armor" },
        { "ChestWood", 10, 2, ["ChestWood_CHEST"], "Craft Chest armor" },
        { "LegWood", 2, 1, ["LeftLegWood_LEG_LEFT", "RightLegWood_LEG_RIGHT"], "Craft Legs armor" },
        { "ShoulderWood", 2, 1, ["LeftShoulderWood_SHOULDER_LEFT", "RightShoulderWood_SHOULDER_RIGHT"], "Craft Chest armor" },
    };

    [Theory]
    [MemberData(nameof(Armour))]
    public void Wooden_armour_is_made_at_once_and_owned_once(string piece, int boards, int bars, string[] owned, string toast)
    {
        using var s = AtStation(Recipes.Board, out _);
        // Stock for exactly two crafts, so the third click below meets an empty store.
        Inventory.boardP = boards * 2;
        Inventory.ironbarP = bars * 2;
        s.Click("craftArmorOfType:" + piece);
        Assert.Equal(toast, s.Toast);
        Assert.Equal(boards, Inventory.boardP);
        Assert.Equal(bars, Inventory.ironbarP);
        Assert.Equal(owned, Game.current!.clothingPieacesOwned);
        Assert.True(PlayerControllerManager.canMove);

        s.Click("craftArmorOfType:" + piece);
        // The second craft costs the full price again but adds no second entry to the list.
        Assert.Equal(owned, Game.current!.clothingPieacesOwned);
        Assert.Equal(0, Inventory.boardP);

        s.Click("craftArmorOfType:" + piece);
        Assert.Equal("You do not have enough resources", s.Toast);
    }

    [Fact]
    public void Repair_mends_a_structure_and_refuses_anything_else()
    {
        using var s = new StationScene();
        var wall = s.Place(Buildables.HorizontalWall.name);
        // Damaged first, so that the full 100 afterwards can only come from the repair.
        wall.GetComponent<Wall>()!.takeDamage(30);
        Inventory.woodP = 1;
        s.WalkInto(wall);
        s.Click("repairItem");
        Assert.Equal(100f, wall.GetComponent<Wall>()!.health);

        s.WalkAway();
        // A machine instead of a wall, which the same button answers with a refusal.
        var quarry = s.Place(Machines.Quarry.template);
        s.WalkInto(quarry);
        s.Click("repairItem");
        Assert.Equal("Item not repairable!", s.Toast);
    }

    [Fact]
    public void Upgrade_raises_the_structure_a_level_and_destroy_takes_it_away()
    {
        using var s = new StationScene();
        var wall = s.Place(Buildables.HorizontalWall.name);
        Inventory.largeLogP = 4;
        Inventory.nailsP = 10;
        s.WalkInto(wall);
        s.Click("upgradeTarget");
        // Read from the same wall object as before, so the upgrade must change it in place and not
        // put a new one there.
        Assert.Equal(2, wall.GetComponent<Wall>()!.objectLevel);

        s.Click("destroyTarget");
        // Gives the removal time to take effect before the wall is asked whether it is alive.
        s.fx.Frames(2);
        Assert.False(wall.isAlive);
        Assert.False(s.menuOpen);
    }
}
