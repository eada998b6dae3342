using Wildkeep.Tests.Travel;

namespace Wildkeep.Tests.Guidance;

/// <summary>The tutorial panel: its switch is the settings record's, kept for good; its close button is for one visit.</summary>
public class TutorialTests
{
    static bool Shown(GameFixture f) => f.world.scenes.FindIncludingInactive("Canvas/" + TutorialHud.PanelName)!.activeSelf;

    [Theory]
    [InlineData("Main")]
    [InlineData("LevelSand")]
    [InlineData("LevelSnow")]
    [InlineData("LevelSwamp")]
    [InlineData("LevelRocky")]
    public void Switched_off_and_saved_the_panel_never_shows_again_in_any_area_nor_in_a_new_game(string area)
    {
        using var f = TravelTestKit.Fixture(_ => { });
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.True(Shown(f));
        f.Run("click dontShowHints");
        Assert.False(TravelTestKit.Settings(f).shouldShowTutorial);
        Assert.True(Shown(f), "the switch alone does not close the panel");
        // A new survival game in another area: the switch is the player's, not the game's.
        Game.current = new Game();
        SaveLoad.savedGames = new List<Game?> { Game.current };
        f.world.scenes.LoadImmediately(area);
        f.Frames(2);
        Assert.False(Shown(f));
        Assert.True(f.world.scenes.FindIncludingInactive("Canvas/" + TutorialHud.PanelName + "/dontShowHintsRow/dontShowHints")!.GetComponent<Wildkeep.Engine.Toggle>()!.isOn);
    }

    [Fact]
    public void Switching_it_on_again_brings_the_panel_back_next_time()
    {
        using var f = TravelTestKit.Fixture(g => g.shouldShowTutorial = false);
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.False(Shown(f));
        var panel = f.world.scenes.FindIncludingInactive("Canvas/" + TutorialHud.PanelName)!;
        panel.SetActive(true); // as if opened again
        f.Frames(1);
        f.Run("click dontShowHints");
        Assert.True(TravelTestKit.Settings(f).shouldShowTutorial);
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.True(Shown(f));
    }
}
