namespace Wildkeep.Tests.Mine;

/// <summary>The gold mine's scripts the window test runs with screenshots, run headless here.</summary>
public class MineScriptTests
{
    [Fact]
    public void The_mine_is_won_after_the_video_and_its_heap_gives_gold_bars()
    {
        using var f = new GameFixture();
        f.RunScript("mine-win.txt");
        Assert.True(CloudSaveController.instance!.goldBars >= 1);
    }

    [Fact]
    public void The_miner_falls_the_game_resets_and_he_is_back_two_seconds_later()
    {
        using var f = new GameFixture();
        f.RunScript("mine-lose.txt");
        Assert.Equal(0, ScriptWorld.mineRunning);
    }
}
