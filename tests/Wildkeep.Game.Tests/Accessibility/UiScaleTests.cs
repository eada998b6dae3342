using Wildkeep.Engine;
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Accessibility;

/// <summary>The interface size: what it grants in each window, the page that sets it, and the layouts it leaves inside the window.</summary>
public class UiScaleTests
{
    [Theory]
    [InlineData(1280, 720, 100, 1f, 1280, 720)]
    [InlineData(1280, 720, 75, 0.75f, 1706.67f, 960)]
    [InlineData(1280, 720, 200, 720 / 680f, 1208.9f, 680)]     // held back: the settings panel needs 680 units of height
    [InlineData(800, 600, 100, 0.625f, 1280, 960)]
    [InlineData(800, 600, 150, 800 / 1040f, 1040, 780)]       // held back by the width the shop needs
    [InlineData(800, 600, 75, 0.46875f, 1706.67f, 1280)]
    [InlineData(1920, 1080, 100, 1.5f, 1280, 720)]
    [InlineData(1920, 1080, 50, 1.125f, 1706.67f, 960)]       // below the range: 75 %
    [InlineData(2560, 1920, 125, 2560 / 1040f, 1040, 780)]     // granted in full it would squeeze the width below 1040
    [InlineData(0, 0, 150, 1f, 1280, 720)]                     // a minimised window
    public void The_scale_is_the_fitted_layout_times_the_setting_held_back_where_the_screens_would_not_fit(int w, int h, int percent, float scale, float cw, float ch)
    {
        var (s, canvas) = UiScale.Fit(w, h, percent);
        Assert.Equal(scale, s, 3);
        Assert.Equal(cw, canvas.X, 0);
        Assert.Equal(ch, canvas.Y, 0);
        Assert.True(canvas.X >= UiScale.MinCanvas.X - 0.5f || percent <= 100, "the canvas is narrower than the screens need");
        Assert.True(canvas.Y >= UiScale.MinCanvas.Y - 0.5f || percent <= 100, "the canvas is lower than the screens need");
    }

    [Theory]
    [InlineData(int.MinValue, 75)]
    [InlineData(-20, 75)]
    [InlineData(74, 75)]
    [InlineData(135, 135)]
    [InlineData(201, 200)]
    [InlineData(int.MaxValue, 200)]
    public void A_damaged_setting_is_brought_into_range(int asked, int kept) => Assert.Equal(kept, UiScale.Clamp(asked));

    [Theory]
    [InlineData(100, 75, 125)]
    [InlineData(110, 100, 125)]
    [InlineData(75, 75, 100)]
    [InlineData(200, 175, 200)]
    [InlineData(185, 175, 200)]
    public void The_buttons_step_on_the_quarter_grid(int from, int down, int up)
    {
        Assert.Equal(down, SettingsPages.StepDown(from));
        Assert.Equal(up, SettingsPages.StepUp(from));
    }

    [Fact]
    public void The_accessibility_page_sets_the_size_at_once_shows_it_and_switches_the_options()
    {
        using var f = new GameFixture().ExpectError("resize takes whole numbers");
        var settings = DesktopSettings.Of(f.world);
        int changes = 0;
        settings.changed += () => changes++;
        f.Run("click goToOptions", "wait 0.5", "click settingsTab:Accessibility", "wait 0.2",
              "click setUiScale:up", "expect ScriptWorld.uiScale == 125", "click setUiScale:up", "click setUiScale:down",
              "expect ScriptWorld.uiScale == 125", "expect text \"125 %\"");
        var slider = f.world.scenes.Find("setUiScale")!.GetComponent<Slider>()!;
        Assert.Equal(125, slider.value);
        // The slider snaps to steps of 5.
        slider.value = 143;
        Assert.Equal(145, settings.uiScale);
        Assert.Equal(145, slider.value);
        // The headless canvas is 1280×720: it grants less than 145 %, and the page says so.
        f.Frames(2);
        Assert.Equal("This window fits 100 %", f.Text("uiScaleLimit").text);
        f.Run("resize 1920 1080", "wait 0.1");
        Assert.Equal(1080 / UiScale.MinCanvas.Y, 1920 / f.world.ui.canvasSize.X, 3);

        f.Run("click setSubtitles", "click setHighContrastHud", "click setBarPatterns", "click setReduceShake", "click setReduceFlashing");
        Assert.Equal((false, true, false, true, true), (settings.subtitles, settings.highContrastHud, settings.barPatterns, settings.reduceShake, settings.reduceFlashing));
        Assert.Equal(9, changes);
        Assert.Contains("resize takes whole numbers", f.ScriptError("resize 320 200"));
    }

    [Fact]
    public void The_scale_script_runs_headless()
    {
        using var f = new GameFixture();
        f.RunScript("scale-ui.txt");
        Assert.Equal(150, DesktopSettings.Of(f.world).uiScale);
    }

    static readonly string[] Hud = ["SurvivalStats", "Joystick", "attack", "selectItem", "showToMenuDialog", "openOrCloseMap", "WavePanel", CaptionHud.AreaName, "openInventory"];

    [Theory]
    [InlineData(800, 600, 100)]
    [InlineData(800, 600, 200)]
    [InlineData(1920, 1080, 75)]
    [InlineData(1920, 1080, 200)]
    [InlineData(1280, 1024, 150)]
    public void The_hud_and_the_pause_menu_stay_inside_the_window_and_the_captions_clear_the_controls(int w, int h, int percent)
    {
        using var s = new PlayerScene();
        DesktopSettings.Of(s.world).uiScale = percent;
        s.fx.Run($"resize {w} {h}", "click showToMenuDialog", "wait 0.3");
        var canvas = s.world.ui.canvasSize;
        RectF Rect(string path) => s.world.scenes.FindIncludingInactive("Canvas/" + path)!.GetComponent<UIRect>()!.rect;
        bool Inside(RectF r) => r.x >= -0.5f && r.y >= -0.5f && r.x + r.width <= canvas.X + 0.5f && r.y + r.height <= canvas.Y + 0.5f;
        foreach (var path in Hud.Where(p => s.world.scenes.FindIncludingInactive("Canvas/" + p) != null).Concat(["menuDialog/Dialog", "menuDialog/MenuExtras"]))
            Assert.True(Inside(Rect(path)), $"{path} leaves the {canvas.X:F0}×{canvas.Y:F0} canvas");
        var captions = Rect(CaptionHud.AreaName);
        foreach (var control in new[] { "Joystick", "attack", "selectItem" })
        {
            var r = Rect(control);
            Assert.False(captions.x < r.x + r.width && r.x < captions.x + captions.width && captions.y < r.y + r.height && r.y < captions.y + captions.height,
                $"the captions cover {control}");
        }
    }
}
