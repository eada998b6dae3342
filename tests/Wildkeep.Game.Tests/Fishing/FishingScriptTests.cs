/*
 * Both tests drive the game headless through GameFixture: one runs a stored script, the other
 * gives its commands inline, and both then check static or scene state.
 */
namespace Wildkeep.Tests.Fishing;

/// <summary>The fishing script the window test runs with screenshots, run headless here.</summary>
public class FishingScriptTests
{
    [Fact]
    public void A_fish_is_caught_at_the_lake_then_one_is_missed_and_without_worms_nothing_is_cast()
    {
        using var f = new GameFixture();
        f.RunScript("fish-lake.txt");
        Assert.Equal(1, Inventory.meatP);
        Assert.Equal(0, Inventory.wormP);
    }

    [Fact]
    public void The_snow_lake_is_fished_from_the_bank_beside_its_jetty()
    {
        using var f = new GameFixture();
        // Time runs fivefold only for the walk and is normal again before the cast, which spends
        // the single worm set here.
        f.Run("click goToNext", "wait 1.2", "click openTravelUI:LevelSnow", "click loadMap", "wait 4.5", "click closeHints",
            "set Inventory.wormP 1", "timescale 5", "walkto FishingSpot", "timescale 1", "wait 0.3",
            "expect ScriptWorld.fishPoleInHand == 1", "click FishingLake", "expect ScriptWorld.fishFloatOut == 1", "expect Inventory.wormP == 0");
        Assert.Equal("LevelSnow", f.scene.name);
    }
}
