/*
 * Drives the real home area by scripted walking, keys and clicks, then checks experience, sounds,
 * messages and the active scene, so it covers the area's builder and the player's controls
 * together.
 */
namespace Wildkeep.Tests.Player;

/// <summary>The player's part of the home area "Main", as its real builder makes it.</summary>
public class HomeAreaTests
{
    [Fact]
    public void Four_axe_swings_fell_an_oak_and_give_10_experience()
    {
        using var fx = new GameFixture("Main");
        // Each press is followed by 0.6 s so that one swing ends before the next starts; the
        // longer last wait leaves time for the tree to fall and the experience to arrive.
        fx.Run("walkto Tree_Oak", "face Tree_Oak",
            "key Space 0.1", "wait 0.6", "key Space 0.1", "wait 0.6", "key Space 0.1", "wait 0.6", "key Space 0.1", "wait 1");
        Assert.Equal(10, fx.Find<PlayerControllerManager>().playerXP);
    }

    [Fact]
    public void The_axe_is_refused_at_a_rock_and_the_pickaxe_mines_it()
    {
        using var fx = new GameFixture("Main");
        fx.Run("walkto Rock_stone", "face Rock_stone", "key Space 0.1", "wait 0.3");
        Assert.Equal("Equip a pickaxe first.", NotificationController.Instance!.notificationText.text);
        // Holding the button for 0.3 s opens the weapon panel; a short click would take the last
        // weapon again.
        fx.Run("click selectItem 0.3", "click selectPickAxe", "wait 0.2", "key Space 0.1", "wait 0.6");
        Assert.Contains("mine", fx.world.audio.history);
    }

    [Fact]
    public void Leaving_for_the_world_map_from_the_pause_menu_saves_and_says_so()
    {
        using var fx = new GameFixture("Main");
        fx.Run("click showToMenuDialog", "click goToWorldMap", "wait 0.1");
        Assert.Equal("WorldMap", fx.world.scenes.activeScene!.name);
        // The pause dialog sets the time scale to 0, so leaving through it has to start time
        // again.
        Assert.Equal(1f, fx.world.time.timeScale);
        // The null-conditional call makes a missing controller fail the assertion instead of
        // throwing.
        Assert.True(NotificationController.Instance?.IsShowing("Game Saved!"), NotificationController.Instance?.notificationText.text);
    }
}
