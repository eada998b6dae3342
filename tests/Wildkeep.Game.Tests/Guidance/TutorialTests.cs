using Wildkeep.Engine;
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

    /// <summary>
    /// The key caps of the tutorial's lines and of the quest panel: the control they name on the keyboard and on the
    /// gamepad, and again once attack is on F and Y, the first movement key on 1 and the building menu on N and LB
    /// (null: the line asks for no control and has no cap).
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?> KeyCaps => new()
    {
        { TutorialHud.PanelName + "/Line0", "Space", "A", "F", "Y" },
        { TutorialHud.PanelName + "/Line1", "WASD", "LS", "1ASD", "LS" },
        { TutorialHud.PanelName + "/Line2", "B", "X", "N", "LB" },
        { TutorialHud.PanelName + "/Line5", "Space", "A", "F", "Y" },
        { TutorialHud.PanelName + "/Line6", null, null, null, null },
        { TutorialHud.PanelName + "/Line10", null, null, null, null },
        { TutorialHud.QuestPanelName + "/quest", "Space", "A", "F", "Y" },
    };

    [Theory]
    [MemberData(nameof(KeyCaps))]
    public void A_line_names_the_control_it_asks_for_on_the_device_last_used_and_follows_a_rebinding(string line, string? key, string? pad, string? reboundKey, string? reboundPad)
    {
        using var f = TravelTestKit.Fixture(_ => { });
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        string? Cap() => f.world.scenes.Find("Canvas/" + line + TutorialHud.KeySuffix)?.GetComponentInChildren<UIText>()!.text;
        void Use(Action<bool> press) { press(true); f.Frames(1); press(false); f.Frames(1); }

        Assert.Equal(key, Cap());
        Use(on => f.world.input.SetPadButton(PadButton.RightTrigger, on));
        Assert.Equal(pad, Cap());

        var settings = DesktopSettings.Of(f.world);
        ControlBindings.BindKey(settings, ControlActions.Attack, "F");
        ControlBindings.BindPad(settings, ControlActions.Attack, "Y");
        ControlBindings.BindKey(settings, ControlActions.MoveUp, "Alpha1");
        ControlBindings.BindKey(settings, ControlActions.BuildMenu, "N");
        ControlBindings.BindPad(settings, ControlActions.BuildMenu, "LeftBumper");
        f.Frames(1);
        Assert.Equal(reboundPad, Cap());
        Use(on => f.world.input.SetKey(Key.Z, on));
        Assert.Equal(reboundKey, Cap());
    }
}
