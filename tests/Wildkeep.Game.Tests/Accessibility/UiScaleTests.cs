/*
 * Checks how the interface size setting turns into a canvas size, how the settings page changes
 * it, and whether the screens still fit. The first tests call the scaling and stepping functions
 * directly with tables of numbers. The others start a game fixture, set DesktopSettings.uiScale,
 * resize and click through script commands, and then read the rectangles of the laid-out elements.
 * A larger scale means a smaller canvas, so high percentages are the tight cases. Rectangles and
 * canvas size are in canvas units and must be read after the resize.
 */
using Wildkeep.Engine;
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Accessibility;

/// <summary>The interface size: what it grants in each window, the page that sets it, and the layouts it leaves inside the window.</summary>
public class UiScaleTests
{
    /// <summary>
    /// The rows follow one rule: the smaller of width / 1280 and height / 720, times the
    /// percentage, but no more than the smaller of width / 960 and height / 540. For 800×600 at 150
    /// that is 0.625 × 1.5 = 0.9375, held at 800 / 960 = 0.833, which leaves a canvas of 960×720.
    /// An empty window gets scale 1 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100, 1f, 1280, 720)]
    [InlineData(1280, 720, 75, 0.75f, 1706.67f, 960)]
    [InlineData(1280, 720, 200, 1280 / 960f, 960, 540)]        // held back: the HUD's pieces need 960×540 side by side
    [InlineData(800, 600, 100, 0.625f, 1280, 960)]
    [InlineData(800, 600, 150, 800 / 960f, 960, 720)]         // held back by the width
    [InlineData(800, 600, 75, 0.46875f, 1706.67f, 1280)]
    [InlineData(1920, 1080, 100, 1.5f, 1280, 720)]
    [InlineData(1920, 1080, 125, 1.875f, 1024, 576)]           // granted in full
    [InlineData(1920, 1080, 50, 1.125f, 1706.67f, 960)]       // below the range: 75 %
    [InlineData(2560, 1920, 150, 2560 / 960f, 960, 720)]
    [InlineData(0, 0, 150, 1f, 1280, 720)]                     // a minimised window
    public void The_scale_is_the_fitted_layout_times_the_setting_held_back_where_the_screens_would_not_fit(int w, int h, int percent, float scale, float cw, float ch)
    {
        var (s, canvas) = UiScale.Fit(w, h, percent);
        Assert.Equal(scale, s, 3);
        Assert.Equal(cw, canvas.X, 0);
        Assert.Equal(ch, canvas.Y, 0);
        // The minimum is checked above 100 percent, where enlarging shrinks the canvas towards it.
        // Half a unit allows for rounding.
        Assert.True(canvas.X >= UiScale.MinCanvas.X - 0.5f || percent <= 100, "the canvas is narrower than the HUD needs");
        Assert.True(canvas.Y >= UiScale.MinCanvas.Y - 0.5f || percent <= 100, "the canvas is lower than the HUD needs");
    }

    /// <summary>
    /// Values outside 75 to 200 go to the nearer end, even at the limits of int. A value inside is
    /// kept as it is: 135 is not moved to a multiple of 25.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 75)]
    [InlineData(-20, 75)]
    [InlineData(74, 75)]
    [InlineData(135, 135)]
    [InlineData(201, 200)]
    [InlineData(int.MaxValue, 200)]
    public void A_damaged_setting_is_brought_into_range(int asked, int kept) => Assert.Equal(kept, UiScale.Clamp(asked));

    /// <summary>
    /// A size between grid points goes to the next multiple of 25 in the chosen direction, so 110
    /// gives 100 or 125. One already on the grid moves a full 25, and the ends 75 and 200 stay put.
    /// </summary>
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
        // The error is announced up front because the last line of this test provokes it on
        // purpose.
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
        // At 1920×1080 the setting of 145 asks for 1.5 × 1.45 = 2.175 and is held at 1080 / 540 =
        // 2, so the canvas must be 960 wide.
        Assert.Equal(1080 / UiScale.MinCanvas.Y, 1920 / f.world.ui.canvasSize.X, 3);

        f.Run("click setSubtitles", "click setHighContrastHud", "click setBarPatterns", "click setReduceShake", "click setReduceFlashing");
        // Each option was clicked once, so the values are the opposite of the starting ones:
        // subtitles and bar patterns begin switched on, the other three off.
        Assert.Equal((false, true, false, true, true), (settings.subtitles, settings.highContrastHud, settings.barPatterns, settings.reduceShake, settings.reduceFlashing));
        // Three button clicks, one slider move and five switches. Snapping the slider from 143 to
        // 145 must therefore count as one change, and resizing the window as none.
        Assert.Equal(9, changes);
        Assert.Contains("resize takes whole numbers", f.ScriptError("resize 320 200"));
    }

    [Fact]
    public void The_scale_script_runs_headless()
    {
        using var f = new GameFixture();
        f.RunScript("scale-ui.txt");
        Assert.Equal(200, DesktopSettings.Of(f.world).uiScale);
    }

    static readonly string[] Hud = ["SurvivalStats", "Joystick", "attack", "selectItem", "showToMenuDialog", "openOrCloseMap", "WavePanel", CaptionHud.AreaName, "openInventory"];

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 10 and another starting there are clear of each other.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    [Theory]
    [InlineData(800, 600, 100)]
    [InlineData(800, 600, 200)]
    [InlineData(1920, 1080, 75)]
    [InlineData(1920, 1080, 200)]
    [InlineData(1280, 720, 200)]
    [InlineData(1280, 1024, 150)]
    public void The_hud_the_menus_and_the_pause_menu_stay_inside_the_window_and_clear_of_each_other(int w, int h, int percent)
    {
        using var f = Building.BuildKit.Home();
        DesktopSettings.Of(f.world).uiScale = percent;
        // Looks below the play area's canvas and includes inactive objects, since the menus are
        // measured before the game itself opens them. A missing path fails with its name instead
        // of a null reference.
        GameObject Find(string path) => f.world.scenes.FindIncludingInactive(PlayArea.CanvasName + "/" + path) ?? throw new Xunit.Sdk.XunitException("no " + path);
        // The chopping bar shows in place of nothing else at the top; shown here to be placed with the rest.
        Find("HarvestObjcetHP").SetActive(true);
        // The quest list slid open beside the buttons.
        f.Run("click closeHints", $"resize {w} {h}", "click openCloseMenu", "wait 1");
        var canvas = f.world.ui.canvasSize;
        RectF Rect(string path) => Find(path).GetComponent<UIRect>()!.rect;
        bool Inside(RectF r) => r.x >= -0.5f && r.y >= -0.5f && r.x + r.width <= canvas.X + 0.5f && r.y + r.height <= canvas.Y + 0.5f;
        string size = $"{canvas.X:F0}×{canvas.Y:F0}";
        // These pairs are measured while the chopping bar is visible and the quest list is open,
        // the most crowded state the test sets up. Closing either one first would make the check
        // weaker.
        foreach (var (a, b) in new[] { ("SurvivalStats", "WavePanel"), ("SurvivalStats", "HarvestObjcetHP"), ("WavePanel", "openOrCloseMap"),
                     ("HarvestObjcetHP", "openOrCloseMap"), ("Joystick", "consumeBandage"), ("Joystick", "consumeSpeedPotion"), ("SurvivalStats", "openInventory"),
                     ("Joystick", TutorialHud.QuestPanelName), ("consumeBandage", TutorialHud.QuestPanelName), ("Joystick", "takeOutTorch") })
            Assert.False(Overlap(Rect(a), Rect(b)), $"{a} covers {b} on the {size} canvas");
        Find("HarvestObjcetHP").SetActive(false);

        // The large menus fit themselves to the canvas whole.
        foreach (var menu in new[] { ShopHud.PanelName, "inventoryPanel" })
        {
            // Each menu is shown alone and given one frame to lay itself out before it is
            // measured, then hidden so it does not affect the next. For the inventory the window
            // inside the panel is measured, not the panel itself.
            Find(menu).SetActive(true);
            f.Frames(1);
            var panel = menu == "inventoryPanel" ? "inventoryPanel/InventoryWindow" : menu;
            Assert.True(Inside(Rect(panel)), $"{panel} leaves the {size} canvas");
            Find(menu).SetActive(false);
        }

        f.Run("click showToMenuDialog", "wait 0.3");
        // The pause dialog is open at this point, so the HUD pieces and the dialog's two parts are
        // checked against the canvas in the same state.
        foreach (var path in Hud.Concat(["menuDialog/Dialog", "menuDialog/MenuExtras"]))
            Assert.True(Inside(Rect(path)), $"{path} leaves the {size} canvas");
        var captions = Rect(CaptionHud.AreaName);
        foreach (var control in new[] { "Joystick", "attack", "selectItem" })
            Assert.False(Overlap(captions, Rect(control)), $"the captions cover {control}");
    }

    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1920, 1080, 200)]
    [InlineData(800, 600, 200)]
    public void The_lobbys_title_bar_and_panel_keep_apart_and_inside_the_window(int w, int h, int percent)
    {
        using var f = new GameFixture();
        DesktopSettings.Of(f.world).uiScale = percent;
        f.Run($"resize {w} {h}", "click goToMultiplayer", "wait 1.2");
        var canvas = f.world.ui.canvasSize;
        RectF Rect(string name) => f.world.scenes.Find(name)!.GetComponent<UIRect>()!.rect;
        var (bar, panel) = (Rect("TopPanel"), Rect("MainMenuPanel"));
        Assert.False(Overlap(bar, panel), $"the title bar covers the panel on the {canvas.X:F0}×{canvas.Y:F0} canvas");
        // Checks height only: the panel's far edge against the canvas and the bar's near edge
        // against zero. Together with the overlap test this keeps the two stacked inside the
        // window.
        Assert.True(panel.y + panel.height <= canvas.Y + 0.5f && bar.y >= 0, "the lobby leaves the window");
    }

    [Theory]
    [InlineData(1280, 720, 100, true)]
    [InlineData(1920, 1080, 125, true)]
    [InlineData(1920, 1080, 200, false)]   // no room for the title between the energy display and the back button
    public void The_world_maps_title_makes_way_for_the_energy_display_and_steps_aside_where_there_is_no_room(int w, int h, int percent, bool titleShown)
    {
        using var f = new GameFixture();
        DesktopSettings.Of(f.world).uiScale = percent;
        f.Run($"resize {w} {h}", "click goToNext", "wait 1.2");
        RectF Rect(string name) => f.world.scenes.Find(name)!.GetComponent<UIRect>()!.rect;
        // Hiding the title leaves this panel object in place, so it can be looked up in every row.
        // What changes is its image component and its Title child.
        var panel = f.world.scenes.Find("TitlePanel")!;
        // Its picture and its words go together.
        Assert.Equal(titleShown, panel.GetComponent<UIImage>()!.enabled);
        Assert.Equal(titleShown, panel.transform.Find("Title")!.gameObject.activeInHierarchy);
        // With the title hidden its rectangle covers nothing visible, so the overlap checks apply
        // only where it is shown. The rows place the limit between a canvas 1024 wide, which has
        // room, and one 960 wide, which does not.
        if (!titleShown) return;
        var title = Rect("TitlePanel");
        Assert.False(Overlap(title, Rect("EnergyUI")), "the title covers the energy display");
        Assert.False(Overlap(title, Rect("goToMenu")), "the title covers the back button");
    }

    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1280, 720, 200)]
    [InlineData(800, 600, 200)]
    public void The_settings_panel_fits_the_window_whole_and_its_text_shrinks_with_it(int w, int h, int percent)
    {
        using var f = new GameFixture();
        DesktopSettings.Of(f.world).uiScale = percent;
        f.Run($"resize {w} {h}", "wait 0.1", "click goToOptions", "wait 0.5");
        var canvas = f.world.ui.canvasSize;
        var panel = f.world.scenes.Find("SettingsPanel")!.GetComponent<UIRect>()!;
        // Layout gives the rectangle together with the zoom the panel chose to fit the canvas.
        // That zoom is separate from the interface scale and is compared with the back button's
        // below.
        var (r, zoom) = panel.Layout();
        Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.width <= canvas.X + 0.5f && r.y + r.height <= canvas.Y + 0.5f, $"the settings panel leaves the {canvas.X:F0}×{canvas.Y:F0} canvas");
        // Everything inside takes the panel's zoom, so the page keeps its proportions.
        var back = f.world.scenes.Find("backToMainMenu")!.GetComponent<UIRect>()!;
        Assert.Equal(zoom, back.zoom, 4);
        // Guards against a layout that agrees on the zoom but has collapsed: the panel must have a
        // width, and the button must take more than a tenth of it.
        Assert.True(r.width > 0 && back.rect.width / r.width > 0.1f);
        // From a canvas height of 714 the panel fits at full size. 1280×720 at 100 and 800×600 at
        // 200 both give a height of 720 and keep zoom 1, while 1280×720 at 200 leaves 540 and must
        // shrink.
        if (canvas.Y >= 714) Assert.Equal(1f, zoom);
        else Assert.True(zoom < 1f);
    }
}
