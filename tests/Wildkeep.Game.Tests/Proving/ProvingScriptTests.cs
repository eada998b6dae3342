namespace Wildkeep.Tests.Proving;

/// <summary>The proving-grounds script the window test runs with screenshots, run headless here.</summary>
public class ProvingScriptTests
{
    [Fact]
    public void A_day_at_the_proving_grounds_scores_kills_and_brings_the_player_home_restored_with_the_portal_dark()
    {
        using var f = new GameFixture();
        TeleportToProvingGrounds.clock = () => new DateTime(2026, 12, 21, 10, 0, 0); // a Monday
        f.RunScript("proving-grounds.txt");
        Assert.Equal("Monday", Game.current!.previousDay);
    }
}
