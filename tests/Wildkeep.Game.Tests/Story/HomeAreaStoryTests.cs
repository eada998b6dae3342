using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The home area's story, run headless through the same script the window test runs.</summary>
public class HomeAreaStoryTests
{
    [Fact]
    public void Travel_home_fell_a_tree_gather_mine_leave_and_find_it_as_it_was()
    {
        using var f = new GameFixture();
        f.RunScript("home-area.txt");
        Assert.Equal("Main", f.scene.name);
        // The oak felled first is still felled after the trip.
        foreach (var felled in new[] { "Tree_Oak_000", "Rock_stone_000" })
        {
            var o = f.world.scenes.FindIncludingInactive(felled);
            Assert.NotNull(o);
            Assert.False(o!.activeInHierarchy, felled + " came back");
        }
        var saved = Game.current!;
        Assert.True(saved.sceneObjects.Count > 0);
    }
}
