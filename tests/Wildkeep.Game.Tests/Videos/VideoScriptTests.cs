namespace Wildkeep.Tests.Videos;

/// <summary>The rewarded-video scripts the window test runs with screenshots, run headless here.</summary>
public class VideoScriptTests
{
    [Fact]
    public void The_energy_video_fills_95_to_100_and_a_skipped_one_grants_nothing()
    {
        using var f = new GameFixture();
        f.RunScript("video-energy.txt");
    }

    [Fact]
    public void The_reward_chest_opens_after_its_video_and_its_finds_are_picked_up()
    {
        using var f = new GameFixture();
        f.RunScript("video-chest.txt");
    }
}
