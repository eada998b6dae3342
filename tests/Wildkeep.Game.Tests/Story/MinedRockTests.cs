using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class MinedRockStoryTests
{
    [Fact]
    public void A_rock_mined_just_before_a_save_stays_mined_after_a_return()
    {
        using var f = new GameFixture(startScene: null);
        GameSetup.PrepareStartIn("Main");
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        var rock = f.world.scenes.Find("Rock_stone_000")!;
        var player = PlayerRegistry.Of(f.world).local!.gameObject;
        for (int i = 0; i < 4; i++) rock.GetComponent<HarvestableObject>()!.isChopped(25, player);
        // Saved within a second of the last hit, before the rock is hidden: it still counts as mined.
        f.Seconds(0.5f);
        f.Find<SaveController>().save();
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.False(f.world.scenes.FindIncludingInactive("Rock_stone_000")!.activeSelf);
    }
}
