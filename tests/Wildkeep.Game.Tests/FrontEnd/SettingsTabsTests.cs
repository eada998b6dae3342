/*
 * Tests the tabs of the settings screen and the Display and Sound pages. Clicks go through the
 * script runner, and the results are checked in three places: the widgets, the DesktopSettings
 * object of the world, and the settings file loaded afresh from the data folder. Display and sound
 * choices live in that file, apart from the game record in settingsSave.gd that the General page
 * writes. A find by name sees only what is shown, so a null result means hidden.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The settings screen's tabs and the Display and Sound pages.</summary>
public sealed class SettingsTabsTests
{
    /// <summary>
    /// Names a tab and controls that must be on its page. The empty lists still check that the tab
    /// opens its page and hides the others.
    /// </summary>
    public static TheoryData<string, string[]> PageControls => new()
    {
        { "General", ["setQuality:Fastest", "setQuality:Good", "setQuality:Fantastic", "setAnitialiasing", "setVegetation", "setExtraTerrainQuality", "setCameraRotation"] },
        { "Display", ["setDisplayMode:windowed", "setDisplayMode:borderless", "setDisplayMode:fullscreen", "setWindowSize:1280x720", "setWindowSize:1920x1080", "setVsync", "setFrameCap:30", "setFrameCap:120", "setFrameCap:0"] },
        { "Sound", ["setEffectsVolume", "setAmbienceVolume", "setInterfaceVolume", "setEffectsVolume:up", "setInterfaceVolume:down"] },
        { "Controls", [] },
        { "Accessibility", [] },
    };

    [Theory]
    [MemberData(nameof(PageControls))]
    public void Each_tab_shows_its_own_page_and_hides_the_others(string tab, string[] controls)
    {
        using var f = new GameFixture("Settings");
        f.Frames(2);
        f.Run("click settingsTab:" + tab);
        // Pages are checked in both directions: the chosen one must be found, and each other one
        // must not.
        foreach (var other in SettingsPages.tabs)
            Assert.Equal(other == tab, f.world.scenes.Find("SettingsPage:" + other) != null);
        foreach (var c in controls)
        {
            var widget = f.world.scenes.Find(c);
            Assert.True(widget != null, $"{c} is not shown on {tab}");
            // Being visible is not enough, since a control placed outside its page would stay on
            // screen when the tab changes.
            Assert.True(widget!.transform.IsChildOf(f.world.scenes.Find("SettingsPage:" + tab)!.transform), $"{c} is not on the {tab} page");
        }
        // The way back is needed whichever tab is open.
        Assert.NotNull(f.world.scenes.Find("backToMainMenu"));
        Assert.Equal(tab, f.Find<SettingsTabs>().shown);
    }

    [Fact]
    public void The_general_page_opens_first_and_works_as_before()
    {
        using var f = new GameFixture("MainMenu");
        f.RunScript("settings.txt");
        var g = f.ReadFile("/settingsSave.gd").Single()!;
        // Both values are the opposite of the defaults, so they show that the script's clicks
        // reached the file.
        Assert.False(g.vegetation);
        Assert.True(g.enableCameraRotation);
    }

    [Fact]
    public void Display_choices_are_saved_at_once_announced_and_shown_as_chosen()
    {
        using var f = new GameFixture("Settings");
        var s = DesktopSettings.Of(f.world);
        int changes = 0;
        s.changed += () => changes++;
        f.Run("click settingsTab:Display", "click setDisplayMode:fullscreen", "click setWindowSize:1920x1080", "click setFrameCap:144", "click setVsync");
        // There are five clicks but four changes: opening a tab is not a change, and each choice
        // announces itself once.
        Assert.Equal(4, changes);
        // The file is loaded into a new object, so this compares what was written and not what is
        // in memory. No step confirms or leaves the screen first.
        var back = DesktopSettings.Load(Path.Combine(f.dataDir, DesktopSettings.FileName));
        Assert.Empty(back.problems);
        Assert.Equal(("fullscreen", 1920, 1080, 144, false), (back.displayMode, back.windowWidth, back.windowHeight, back.frameCap, back.vsync));
        // The chosen button of a group wears accentDark and the others the plain button colour, so
        // a choice has to recolour the whole group.
        Assert.Equal(Palette.accentDark, f.world.scenes.Find("setDisplayMode:fullscreen")!.GetComponent<UIImage>()!.color);
        Assert.Equal(Palette.button, f.world.scenes.Find("setDisplayMode:windowed")!.GetComponent<UIImage>()!.color);
        Assert.Equal(Palette.accentDark, f.world.scenes.Find("setFrameCap:144")!.GetComponent<UIImage>()!.color);
    }

    [Fact]
    public void Volume_sliders_and_steps_set_their_category_and_are_saved()
    {
        using var f = new GameFixture("Settings");
        // A click on a slider itself sets it to 0.5, while the names ending in :up and :down are
        // the step buttons beside it. Two steps down leave ambience at 0.8.
        f.Run("click settingsTab:Sound", "click setEffectsVolume", "click setAmbienceVolume:down", "click setAmbienceVolume:down", "click setInterfaceVolume:up");
        var s = DesktopSettings.Of(f.world);
        Assert.Equal((0.5f, 0.8f, 1f), (s.effectsVolume, s.ambienceVolume, s.interfaceVolume));
        // Volumes are stored from 0 to 1 but shown in percent, so 0.8 reads "80 %".
        Assert.Equal("80 %", f.world.scenes.Find("setAmbienceVolumeRow")!.transform.Find("Value")!.gameObject.GetComponent<UIText>()!.text);
        var back = DesktopSettings.Load(Path.Combine(f.dataDir, DesktopSettings.FileName));
        Assert.Equal((0.5f, 0.8f), (back.effectsVolume, back.ambienceVolume));
        Assert.Equal(0.8f, s.VolumeOf(SoundCategory.Ambience));
    }

    [Fact]
    public void The_pages_show_the_stored_settings_when_the_screen_opens()
    {
        using var f = new GameFixture(null);
        // The file is written before the scene loads, because the test is about what the pages
        // show on opening. Values other than the usual ones make an ignored file visible.
        File.WriteAllText(Path.Combine(f.dataDir, DesktopSettings.FileName),
            """{ "displayMode": "borderless", "windowWidth": 1600, "windowHeight": 900, "frameCap": 0, "vsync": false, "interfaceVolume": 0.3 }""");
        f.world.scenes.LoadImmediately("Settings");
        f.Run("click settingsTab:Display");
        Assert.Equal(Palette.accentDark, f.world.scenes.Find("setDisplayMode:borderless")!.GetComponent<UIImage>()!.color);
        Assert.Equal(Palette.accentDark, f.world.scenes.Find("setWindowSize:1600x900")!.GetComponent<UIImage>()!.color);
        Assert.Equal(Palette.accentDark, f.world.scenes.Find("setFrameCap:0")!.GetComponent<UIImage>()!.color);
        Assert.False(f.world.scenes.Find("setVsync")!.GetComponent<Toggle>()!.isOn);
        f.Run("click settingsTab:Sound");
        // The slider runs in percent, so the stored 0.3 becomes 30; the comparison is rounded to
        // three decimals because of float arithmetic.
        Assert.Equal(30f, f.world.scenes.Find("setInterfaceVolume")!.GetComponent<Slider>()!.value, 3);
    }

    [Fact]
    public void The_display_script_goes_through_the_tabs()
    {
        using var f = new GameFixture("MainMenu");
        f.RunScript("settings-display.txt");
        var s = DesktopSettings.Of(f.world);
        // The script's choices from both the Display and the Sound page are read from the same
        // settings object.
        Assert.Equal(("windowed", 1280, 120, false, 0.5f), (s.displayMode, s.windowWidth, s.frameCap, s.vsync, s.effectsVolume));
    }
}
