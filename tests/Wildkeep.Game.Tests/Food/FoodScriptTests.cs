namespace Wildkeep.Tests.Food;

/// <summary>The farm and meat-rack scripts the window test runs with screenshots, run headless here.</summary>
public class FoodScriptTests
{
    [Fact]
    public void A_seed_sprouts_grows_and_its_harvest_feeds_the_player()
    {
        using var f = new GameFixture();
        f.RunScript("farm-harvest.txt");
    }

    [Fact]
    public void Meat_is_cooked_at_the_campfire_and_dried_and_eaten_at_the_rack()
    {
        using var f = new GameFixture();
        f.RunScript("campfire-meat.txt");
    }
}
