using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Keyboard and gamepad navigation: which widget a step reaches, where the focus starts, what a dialog hides.</summary>
public class UINavigationTests
{
    static GameObject Widget(Scene s, string name, Transform parent, float x, float y, float w, float h)
    {
        var o = s.Create(name, parent);
        o.Add(new UIRect { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, position = new(x, y), size = new(w, h) });
        return o;
    }

    static (string, RectF) At(string name, float x, float y, float w = 100, float h = 50) => (name, new RectF(x, y, w, h));

    /// <summary>Layouts: the widget stepped from (a 100×50 widget at 500,300), the step, and the one it reaches ("" for none).</summary>
    public static TheoryData<string, float, float, string> Steps => new()
    {
        // a column: the next one down, not the one after it
        { "column", 0, 1, "below" },
        { "column", 0, -1, "above" },
        // a row: the nearest to the right; nothing to the left
        { "row", 1, 0, "right1" },
        { "row", -1, 0, "" },
        // a widget far off to the side but nearer is passed over for one in line with the step
        { "offside", -1, 0, "inline" },
        // with nothing in line, the nearest that lies that way at all
        { "onlyoffside", 0, 1, "far" },
    };

    static List<(string, RectF)> Layout(string name) => name switch
    {
        "column" => new() { At("above", 500, 200), At("below", 500, 400), At("lowest", 500, 500) },
        "row" => new() { At("right2", 900, 300), At("right1", 650, 300) },
        "offside" => new() { At("side", 420, 120), At("inline", 150, 320) },
        "onlyoffside" => new() { At("far", 900, 360), At("up", 500, 100) },
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_reaches_the_nearest_widget_that_way(string layout, float dx, float dy, string reached)
    {
        var next = UISystem.Nearest(new RectF(500, 300, 100, 50), new Vector2(dx, dy), Layout(layout));
        Assert.Equal(reached, next ?? "");
    }

    /// <summary>Two buttons on a canvas and a dialog (a full-screen shade with two buttons) that opens over them.</summary>
    static (World world, GameObject dialog, List<string> clicks) MenuWithDialog()
    {
        var clicks = new List<string>();
        GameObject dialog = null!;
        var world = SceneWorld(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            foreach (var (name, y) in new[] { ("Play", 300f), ("Quit", 400f) })
                Widget(s, name, canvas.transform, 540, y, 200, 60).Add(new Button()).onClick.Add(() => clicks.Add(name));
            dialog = Widget(s, "Dialog", canvas.transform, 0, 0, 1280, 720);
            dialog.Add(new UIImage());
            foreach (var (name, x) in new[] { ("Yes", 400f), ("No", 700f) })
                Widget(s, name, dialog.transform, x, 330, 180, 60).Add(new Button()).onClick.Add(() => clicks.Add(name));
            dialog.SetActive(false);
        });
        world.ui.navigationActive = true;
        return (world, dialog, clicks);
    }

    static void Step(World w, int x = 0, int y = 0, bool submit = false)
    {
        w.input.navigateX = x; w.input.navigateY = y; w.input.navigateSubmit = submit;
        w.ui.navigationActive = true;
        w.Step(0.02f);
    }

    [Fact]
    public void The_focus_starts_on_the_first_widget_moves_and_confirms_like_a_tap()
    {
        var (w, _, clicks) = MenuWithDialog();
        Step(w, y: -1); // the first step shows where the focus starts
        Assert.Equal("Play", w.ui.selected?.name);
        Assert.True(w.ui.selectionShown);
        Step(w, y: -1);
        Assert.Equal("Quit", w.ui.selected?.name);
        Step(w, y: -1); // nothing further down: it stays
        Assert.Equal("Quit", w.ui.selected?.name);
        Step(w, submit: true);
        Assert.Equal(new[] { "Quit" }, clicks);
    }

    [Fact]
    public void A_dialog_takes_the_focus_and_hides_what_lies_under_it_until_it_closes()
    {
        var (w, dialog, clicks) = MenuWithDialog();
        Step(w, y: -1);
        Assert.Equal("Play", w.ui.selected?.name);
        dialog.SetActive(true);
        Step(w);
        Assert.Equal("Yes", w.ui.selected?.name);
        Step(w, y: -1); // Play and Quit lie under the shade: unreachable
        Assert.Equal("Yes", w.ui.selected?.name);
        Step(w, x: 1);
        Assert.Equal("No", w.ui.selected?.name);
        Step(w, submit: true);
        Assert.Equal(new[] { "No" }, clicks);
        dialog.SetActive(false);
        Step(w, y: -1);
        Assert.Equal("Play", w.ui.selected?.name);
    }

    [Fact]
    public void When_a_dialog_closes_the_focus_goes_back_to_the_widget_it_was_opened_from()
    {
        var (w, dialog, _) = MenuWithDialog();
        Step(w, y: -1);
        Step(w, y: -1);
        Assert.Equal("Quit", w.ui.selected?.name);
        dialog.SetActive(true);
        Step(w);
        Assert.Equal("Yes", w.ui.selected?.name);
        dialog.SetActive(false);
        Step(w);
        Assert.Equal("Quit", w.ui.selected?.name);
    }

    /// <summary>A canvas with a button and a panel at the side (hidden) with two buttons, the second in a row of its own.</summary>
    static (World world, GameObject panel) PlayWithSidePanel()
    {
        GameObject panel = null!;
        var world = SceneWorld(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            Widget(s, "Attack", canvas.transform, 1100, 560, 120, 120).Add(new Button());
            panel = Widget(s, "Station", canvas.transform, 300, 500, 600, 200);
            panel.Add(new UIImage());
            Widget(s, "Craft", panel.transform, 320, 520, 200, 60).Add(new Button());
            Widget(s, "Close", panel.transform, 320, 600, 200, 60).Add(new Button());
            panel.SetActive(false);
        });
        return (world, panel);
    }

    [Fact]
    public void A_panel_that_opens_beside_play_takes_the_focus_as_its_navigation_starts()
    {
        var (w, panel) = PlayWithSidePanel();
        w.Step(0.02f); // play: no navigation
        // The menu opens during play; its navigation starts the frame after.
        panel.SetActive(true);
        w.Step(0.02f);
        Step(w);
        Assert.Equal("Craft", w.ui.selected?.name);
    }

    [Fact]
    public void A_widget_hidden_while_its_panel_stays_open_with_nothing_else_keeps_the_focus_until_it_is_back()
    {
        var (w, panel) = PlayWithSidePanel();
        w.Step(0.02f);
        panel.SetActive(true);
        Step(w);
        var craft = panel.transform.Find("Craft")!.gameObject;
        var close = panel.transform.Find("Close")!.gameObject;
        // Busy: both buttons hidden, the panel still shown; the focus does not jump to the HUD.
        craft.SetActive(false); close.SetActive(false);
        Step(w, y: -1);
        Step(w);
        Assert.Equal("Craft", w.ui.selected?.name);
        craft.SetActive(true); close.SetActive(true);
        Step(w, y: -1); // the first step shows where the focus is
        Assert.Equal("Craft", w.ui.selected?.name);
        Step(w, y: -1);
        Assert.Equal("Close", w.ui.selected?.name);
    }

    [Fact]
    public void A_click_moves_the_focus_and_hides_the_ring_and_a_slider_takes_left_and_right()
    {
        Slider slider = null!;
        var world = SceneWorld(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            Widget(s, "A", canvas.transform, 100, 100, 200, 60).Add(new Button());
            slider = Widget(s, "Volume", canvas.transform, 100, 300, 300, 30).Add(new Slider { interactable = true, minValue = 0, maxValue = 1 });
        });
        Step(world, y: -1);
        Assert.Equal("A", world.ui.selected?.name);
        world.input.SetPointer(new Vector2(250, 315), true); Step(world);
        world.input.SetPointer(new Vector2(250, 315), false); Step(world);
        Assert.Equal("Volume", world.ui.selected?.name);
        Assert.False(world.ui.selectionShown);
        float before = slider.value;
        Step(world, x: 1); // after the mouse, the first step only shows the focus again
        Assert.True(world.ui.selectionShown);
        Assert.Equal(before, slider.value);
        Step(world, x: 1);
        Assert.Equal(before + 0.05f, slider.value, 3);
        Assert.Equal("Volume", world.ui.selected?.name);
        Step(world, y: 1);
        Assert.Equal("A", world.ui.selected?.name);
    }

    [Fact]
    public void Without_navigation_nothing_is_selected()
    {
        var (w, _, clicks) = MenuWithDialog();
        Step(w, y: -1);
        w.ui.navigationActive = false;
        w.input.navigateSubmit = true;
        w.Step(0.02f);
        Assert.Null(w.ui.selected);
        Assert.Empty(clicks);
    }
}
