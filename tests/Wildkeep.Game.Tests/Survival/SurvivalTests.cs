/*
 * Drives the survival rules frame by frame in a small generated scene and checks counters, needs,
 * popups and screens. Area builds that scene around a Game record, which has to be in place before
 * loading because the needs and counters start from it. Tests then change the player or the needs
 * directly, drop items, or click through the HUD with script commands. Many expected values depend
 * on the drain clock, which first ticks at two seconds and then every five.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>
/// Needs, pick-ups, death and revive in a small flat area made by the real play-area builder (player, HUD,
/// survival HUD), with a fresh survival record.
/// </summary>
public sealed class SurvivalTests
{
    static readonly Vector3 Spawn = new(32, 0, 32);

    /// <summary>
    /// Returns a running fixture that the caller must dispose. The optional callback edits the new
    /// record before it becomes Game.current, so a test can preset food, water or counters.
    /// </summary>
    static GameFixture Area(Action<Game>? record = null)
    {
        var f = new GameFixture(startScene: null);
        var g = new Game();
        record?.Invoke(g);
        Game.current = g;
        f.world.scenes.Register("SurvivalTest", scene =>
        {
            var ground = scene.Create("Terrain");
            ground.Add(new Terrain()).SetHeights(65, 65, 1f);
            scene.Create("SpawnPlayer").transform.position = Spawn;
            PlayArea.Populate(scene, Spawn, 0);
        });
        f.world.scenes.LoadImmediately("SurvivalTest");
        // These two frames already count as play time; the drain test subtracts them from its
        // wait.
        f.Frames(2);
        return f;
    }

    static PlayerControllerManager Player(GameFixture f) => f.Find<PlayerControllerManager>();
    /// <summary>
    /// Reads the static instance and throws a test failure with a message when there is none.
    /// </summary>
    static FoodWaterSystem Needs(GameFixture f) => FoodWaterSystem.instance ?? throw new Xunit.Sdk.XunitException("no needs");

    static GameObject Drop(GameFixture f, string template, Vector3 at) => f.world.Instantiate(template, at, Quaternion.Identity);

    /// <summary>
    /// The UI's list can still hold popups that are destroyed or marked dead, so both are filtered
    /// out. The order is that of the list, which the stacking test relies on.
    /// </summary>
    static List<string> Popups(GameFixture f) =>
        f.Find<ItemPickUpUI>().instantiatedUIObjects.Where(p => p.isAlive && !p.isDead).Select(p => p.text!.text).ToList();

    [Fact]
    public void Walking_into_wood_adds_one_and_a_second_wood_stacks_the_popup()
    {
        using var f = Area();
        var player = Player(f).transform;
        // Dropped at the player's own position, so the touch happens within the three frames that
        // follow.
        var first = Drop(f, "woodPickUp", player.position);
        f.Frames(3);
        Assert.Equal(1, Inventory.woodP);
        Assert.False(first.isAlive);
        Assert.Equal(new[] { "Wood" }, Popups(f));
        Assert.Equal("item_wood", f.world.scenes.FindIncludingInactive("Canvas/itempickupUI/itemPickupUIContainer/Wood/itemImage")!.GetComponent<UIImage>()!.sprite);

        // A stone between the two woods shows that stacking finds the wood popup even when it is
        // not the latest, and that the popup keeps its place in front.
        Drop(f, "stonePickUp", player.position);
        f.Frames(3);
        Drop(f, "woodPickUp", player.position);
        f.Frames(3);
        Assert.Equal(2, Inventory.woodP);
        Assert.Equal(1, Inventory.stoneP);
        Assert.Equal(new[] { "+ 2 Wood", "Stone" }, Popups(f));
        Assert.Contains("pickup", f.world.audio.history);

        // Ten seconds after its last stacking the popup is gone; the next wood starts afresh.
        f.Seconds(11);
        Assert.Empty(Popups(f));
        Drop(f, "woodPickUp", player.position);
        f.Frames(3);
        Assert.Equal(new[] { "Wood" }, Popups(f));
    }

    [Fact]
    public void A_dropped_pick_up_arcs_to_the_ground_and_is_collected_there()
    {
        using var f = Area();
        var item = Drop(f, "crystallPickUp", Spawn + new Vector3(6, 5, 0));
        f.Seconds(2);
        Assert.True(item.isAlive);
        Assert.InRange(item.transform.position.Y, -0.01f, 0.01f);
        // The lower bound proves that the item moved sideways instead of falling straight down,
        // the upper bound that it did not fly far.
        Assert.InRange(Vector2.Distance(new(item.transform.position.X, item.transform.position.Z), new(Spawn.X + 6, Spawn.Z)), 0.3f, 2.5f);
        Player(f).transform.position = item.transform.position;
        f.Frames(3);
        Assert.Equal(1, Inventory.crystallP);
    }

    [Fact]
    public void Berries_are_eaten_at_once_and_fill_no_counter()
    {
        using var f = Area();
        // Starts well below full so that the rise of 5 is visible; the three frames end before the
        // first drain at two seconds.
        Needs(f).currentFood = 60;
        var berry = Drop(f, "berriePickUp", Player(f).transform.position);
        f.Frames(3);
        Assert.Equal(65, Needs(f).currentFood);
        Assert.False(berry.isAlive);
        Assert.All(Inventory.Ledger, c => Assert.Equal(0, c.get()));
        Assert.Empty(Popups(f));
    }

    /// <summary>
    /// Ticks fall at 2, 7, 12 seconds and so on. By 12.5 seconds there were three, 3 x 0.5 = 1.5,
    /// leaving 98.5; by 52.5 there were eleven, leaving 94.5.
    /// </summary>
    [Theory]
    [InlineData(1.5, 100.0)]
    [InlineData(2.5, 99.5)]
    [InlineData(7.5, 99.0)]
    [InlineData(12.5, 98.5)]
    [InlineData(52.5, 94.5)]
    public void Food_and_water_drain_half_a_point_every_five_seconds_from_two(double seconds, double expected)
    {
        using var f = Area();
        // Takes off the two frames Area has run, so the total play time equals the given seconds.
        f.Seconds((float)seconds - 2 * GameFixture.Frame);
        Assert.Equal(expected, Needs(f).currentFood);
        Assert.Equal(expected, Needs(f).currentWater);
        Assert.Equal((float)expected, f.world.scenes.FindIncludingInactive("Canvas/SurvivalStats/foodSlider")!.GetComponent<Slider>()!.value);
    }

    [Fact]
    public void A_saved_record_sets_the_needs_and_the_counters()
    {
        using var f = Area(g => { g.currentFood = 40; g.currentWater = 30; g.woodP = 7; g.bombOneP = 2; });
        Assert.Equal(40, Needs(f).currentFood);
        Assert.Equal(30, Needs(f).currentWater);
        Assert.Equal(7, Inventory.woodP);
        Assert.Equal(2, Inventory.bombOneP);
    }

    /// <summary>
    /// Food is not capped at 100: 90 + 20 gives 110, and health then gets 5 twice, 90 to 100. In
    /// the first row 50 becomes 70 and health gets a single 5, 80 to 85.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 70, 85)]
    [InlineData(90, 90, 110, 100)] // food ends at 100 or more: a second 5 of health
    [InlineData(50, 100, 70, 100)] // full health heals nothing
    [InlineData(98.5, 80, 98.5, 85)] // above 98 food does not rise, but it heals
    public void Eating_a_ration_raises_food_by_twenty_and_heals(double food, float health, double expectedFood, float expectedHealth)
    {
        using var f = Area(g => g.food = 2);
        Needs(f).SetNeeds(food, 100);
        Player(f).health = health;
        f.Run("click openPlayerInteractMenu", "click eatFood");
        Assert.Equal(expectedFood, Needs(f).currentFood);
        Assert.Equal(expectedHealth, Player(f).health);
        Assert.Equal(1, Game.current!.food);
        Assert.Equal("1", f.Text("Canvas/playerInteractMenu/foodCount").text);
        Assert.Contains("eat", f.world.audio.history);
    }

    /// <summary>
    /// The limit is inclusive: 25 carried is spent to 0 and water goes from 60 to 65, while 24
    /// leaves both unchanged.
    /// </summary>
    [Theory]
    [InlineData(24, 24, 60)]
    [InlineData(25, 0, 65)]
    public void Drinking_takes_twenty_five_carried_water_for_five(int carried, int carriedAfter, double waterAfter)
    {
        using var f = Area(g => g.water = carried);
        Needs(f).currentWater = 60;
        f.Run("click openPlayerInteractMenu", "click drinkWater");
        Assert.Equal(carriedAfter, Game.current!.water);
        Assert.Equal(waterAfter, Needs(f).currentWater);
    }

    [Fact]
    public void A_need_at_ten_turns_its_icon_red_and_flashes_on_the_tick()
    {
        using var f = Area();
        Needs(f).currentFood = 10;
        // Just past the first tick at two seconds. The further two seconds end near 4.1, before
        // the tick at seven, so the flash has to go out without another tick.
        f.Seconds(2.1f);
        Assert.Equal(Palette.danger, Needs(f).food!.color);
        Assert.Equal(Rgba.white, Needs(f).water!.color);
        Assert.True(Needs(f).damageImage!.gameObject.activeSelf);
        f.Seconds(2);
        Assert.False(Needs(f).damageImage!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("food")]
    [InlineData("health")]
    public void At_zero_the_death_screen_comes_once_and_the_revive_gives_thirty_percent(string cause)
    {
        using var f = Area();
        var player = Player(f);
        var needs = Needs(f);
        // Moved away from the spawn point so that the position checks after the revive prove a
        // return.
        player.transform.position = Spawn + new Vector3(10, 0, 10);
        // Half a point is used up by the first tick, while 150 damage exceeds full health at once.
        if (cause == "food") needs.currentFood = 0.5;
        else player.takeDamage(150);
        // Runs past the tick times at 2, 7 and 12 seconds, so a death repeated on a later tick
        // would add a second sound.
        f.Seconds(12);
        var screen = f.world.scenes.FindIncludingInactive("Canvas/deathScreen")!;
        Assert.True(screen.activeSelf);
        Assert.Single(f.world.audio.history, c => c == "death");
        Assert.Equal("You died", f.Text("Canvas/deathScreen/DeathPanel/YouDied").text);

        f.Run("click reviveWiththirtypercentHP", "wait 0.1");
        Assert.False(screen.activeSelf);
        Assert.Equal(30, player.health);
        Assert.Equal("30%", f.Text("Canvas/SurvivalStats/barHP/Text").text);
        // The tolerance lets one half-point drain pass after the refill, but not two.
        Assert.Equal(100, needs.currentFood, 0.6);
        Assert.Equal(Spawn.X, player.transform.position.X, 0.01);
        Assert.Equal(Spawn.Z, player.transform.position.Z, 0.01);
        f.Seconds(1);
        Assert.False(needs.requestOnce || player.requestOnce);
    }

    [Fact]
    public void The_inventory_screen_lists_every_count()
    {
        // The counts differ from each other so that swapped rows show. Iron is left unset to check
        // that an item with none is still listed.
        using var f = Area(g => { g.woodP = 3; g.stoneP = 2; g.wormP = 5; g.bombOneP = 4; g.trapRootP = 1; g.boltP = 6; });
        f.Run("click openInventory", "wait 0.1");
        Assert.True(f.world.scenes.FindIncludingInactive("Canvas/inventoryPanel")!.activeSelf);
        string Count(string item) => f.Text($"Canvas/inventoryPanel/InventoryWindow/Item:{item}/Count").text;
        // The count's format differs between items, and the comparison is exact, so spaces and the
        // side of the x matter.
        Assert.Equal("  x 3", Count("Wood"));
        Assert.Equal("  x 2", Count("Stone"));
        Assert.Equal("  x 5", Count("Worm"));
        Assert.Equal("  x 0", Count("Iron"));
        Assert.Equal(" x 4", Count("Explosive bomb"));
        Assert.Equal("1", Count("Root Trap"));
        Assert.Equal("6 x ", Count("Bolt"));
        f.Run("click closeInventory", "wait 0.1");
        Assert.False(f.world.scenes.FindIncludingInactive("Canvas/inventoryPanel")!.activeSelf);
    }
}
