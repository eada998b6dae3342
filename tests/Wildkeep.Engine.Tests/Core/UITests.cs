/*
 * Builds small canvases in code, feeds pointer states through world.input and checks which widget
 * is hit, which listeners run and where rectangles land. Click tests go through Press, Move and
 * Release, which each set the pointer and then run one frame, and the names of clicked widgets
 * collect in a list owned by the test. Layout tests read the rectangles straight after building,
 * without running a frame. Coordinates are canvas units with y growing downwards.
 */
using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Pointer hits on the UI model and the layout of widget rectangles.</summary>
public class UITests
{
    /// <summary>A widget placed by its top-left corner and size in its parent (the canvas when the parent has no rect).</summary>
    static GameObject Widget(Scene s, string name, Transform parent, float x, float y, float w, float h)
    {
        var o = s.Create(name, parent);
        // With anchors and pivot all at zero, position is the offset of the widget's top-left
        // corner from its parent's, and size is the full size. Hit points in the tests can
        // therefore be worked out by adding positions down the hierarchy.
        o.Add(new UIRect { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, position = new(x, y), size = new(w, h) });
        return o;
    }

    static Button ClickCounter(GameObject o, List<string> clicks)
    {
        var b = o.Add(new Button());
        // The object's name goes into the shared list on every click, so the list shows order and
        // duplicates as well as which button was meant.
        b.onClick.Add(() => clicks.Add(o.name));
        return b;
    }

    /// <summary>
    /// A spans x 100 to 300 and B x 400 to 600, both y 100 to 200, so the first two points lie
    /// inside their button and the third misses both.
    /// </summary>
    static readonly Vector2 OnA = new(150, 150), OnB = new(450, 150), Nowhere = new(1000, 600);

    /// <summary>Buttons "A" at (100,100) and "B" at (400,100), 200×100 each, on one canvas.</summary>
    static World TwoButtons(List<string> clicks, Action<Scene, GameObject>? more = null) => SceneWorld(s =>
    {
        var canvas = s.Create("Canvas");
        canvas.Add(new Canvas());
        ClickCounter(Widget(s, "A", canvas.transform, 100, 100, 200, 100), clicks);
        ClickCounter(Widget(s, "B", canvas.transform, 400, 100, 200, 100), clicks);
        // Runs inside the scene callback after both buttons exist, so whatever it adds to the
        // canvas comes later in sibling order.
        more?.Invoke(s, canvas);
    });

    static void Press(World w, Vector2 at) { w.input.SetPointer(at, true); w.Step(0.02f); }
    /// <summary>
    /// The pointer stays down (true) while it moves; passing false here would end the gesture.
    /// </summary>
    static void Move(World w, Vector2 to) { w.input.SetPointer(to, true); w.Step(0.02f); }
    static void Release(World w, Vector2 at) { w.input.SetPointer(at, false); w.Step(0.02f); }

    /// <summary>
    /// Columns are press point, optional point to drag through, release point and the expected
    /// clicks; an empty string means no click.
    /// </summary>
    public static TheoryData<Vector2, Vector2?, Vector2, string> Gestures => new()
    {
        { OnA, null, OnA, "A" },
        { OnA, OnB, OnA, "A" },     // wandering off and back still clicks
        { OnA, null, OnB, "" },     // down and up must be on the same button
        { OnB, null, OnA, "" },
        { OnA, null, Nowhere, "" },
        { Nowhere, null, OnA, "" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(Vector2 down, Vector2? via, Vector2 up, string expected)
    {
        var clicks = new List<string>();
        var world = TwoButtons(clicks);
        Press(world, down);
        if (via is Vector2 v) Move(world, v);
        Release(world, up);
        // Joining the whole list also catches a double click, which would read "A,A".
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_tap_within_one_frame_clicks()
    {
        var clicks = new List<string>();
        var world = TwoButtons(clicks);
        world.input.SetPointer(OnB, true);
        // Both changes arrive before the single Step, so the press must be remembered; looking
        // only at the pointer's final state would lose the tap.
        world.input.SetPointer(OnB, false);
        world.Step(0.02f);
        Assert.Equal(["B"], clicks);
    }

    [Theory]
    [InlineData("button inactive", false)]
    [InlineData("panel inactive", false)]
    [InlineData("button disabled", false)]
    [InlineData("not interactable", true)] // it still takes the hit, so nothing behind it is clicked
    public void A_hidden_or_switched_off_button_is_not_clicked(string how, bool stillHit)
    {
        var clicks = new List<string>();
        GameObject button = null!, panel = null!;
        var world = SceneWorld(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            ClickCounter(Widget(s, "Behind", canvas.transform, 0, 0, 400, 400), clicks);
            panel = Widget(s, "Panel", canvas.transform, 100, 100, 200, 200);
            // The button fills the panel, covering 100 to 300 on both axes. The point (150, 150)
            // used below lies in the button, the panel and "Behind" alike, and the panel has no
            // clickable component of its own.
            button = Widget(s, "Button", panel.transform, 0, 0, 200, 200);
            ClickCounter(button, clicks);
        });
        // The change is made after the world is built, so it tests switching off a live button
        // rather than creating one switched off.
        switch (how)
        {
            case "button inactive": button.SetActive(false); break;
            case "panel inactive": panel.SetActive(false); break;
            case "button disabled": button.GetComponent<Button>()!.enabled = false; break;
            case "not interactable": button.GetComponent<Button>()!.interactable = false; break;
        }
        var at = new Vector2(150, 150);
        Assert.Equal(stillHit ? "Button" : "Behind", world.ui.HitTest(at)?.name);
        Press(world, at);
        Release(world, at);
        // For the non-interactable case the list must stay empty: the button swallows the hit
        // without reporting a click, and "Behind" gets nothing either.
        Assert.Equal(stillHit ? "" : "Behind", string.Join(",", clicks));
    }

    [Theory]
    [InlineData("later sibling", "Top")]
    [InlineData("child over parent", "Top")]
    [InlineData("higher sort order", "Top")]
    [InlineData("image that lets clicks through", "Bottom")]
    [InlineData("image that blocks", "Cover")]
    public void The_topmost_widget_that_takes_hits_wins(string layout, string expected)
    {
        var clicks = new List<string>();
        var world = SceneWorld(s =>
        {
            // In each layout the point (150, 150) lies inside all the widgets, so only the
            // stacking rule under test can decide the winner.
            switch (layout)
            {
                case "later sibling":
                {
                    var c = s.Create("Canvas"); c.Add(new Canvas());
                    ClickCounter(Widget(s, "Bottom", c.transform, 0, 0, 300, 300), clicks);
                    ClickCounter(Widget(s, "Top", c.transform, 100, 100, 300, 300), clicks);
                    break;
                }
                case "child over parent":
                {
                    var c = s.Create("Canvas"); c.Add(new Canvas());
                    var bottom = Widget(s, "Bottom", c.transform, 0, 0, 300, 300);
                    ClickCounter(bottom, clicks);
                    ClickCounter(Widget(s, "Top", bottom.transform, 100, 100, 100, 100), clicks);
                    break;
                }
                case "higher sort order":
                {
                    // The high canvas is created first on purpose: by creation order alone
                    // "Bottom" would lie on top, so only sortOrder can make "Top" win.
                    var high = s.Create("High"); high.Add(new Canvas { sortOrder = 5 });
                    ClickCounter(Widget(s, "Top", high.transform, 100, 100, 300, 300), clicks);
                    var low = s.Create("Low"); low.Add(new Canvas { sortOrder = 0 });
                    ClickCounter(Widget(s, "Bottom", low.transform, 0, 0, 300, 300), clicks);
                    break;
                }
                default:
                {
                    var c = s.Create("Canvas"); c.Add(new Canvas());
                    ClickCounter(Widget(s, "Bottom", c.transform, 0, 0, 300, 300), clicks);
                    // The cover is the later sibling and fills the canvas, so it lies over
                    // "Bottom"; raycastTarget alone decides whether it takes the hit.
                    Widget(s, "Cover", c.transform, 0, 0, 1280, 720).Add(new UIImage { raycastTarget = layout == "image that blocks" });
                    break;
                }
            }
        });
        var at = new Vector2(150, 150);
        Assert.Equal(expected, world.ui.HitTest(at)?.name);
        Press(world, at);
        Release(world, at);
        // "Cover" has no click listener, so when it wins the hit the correct outcome is an empty
        // list.
        Assert.Equal(expected == "Cover" ? "" : expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_tells_its_listeners()
    {
        Toggle toggle = null!;
        var heard = new List<bool>();
        var world = SceneWorld(s =>
        {
            var c = s.Create("Canvas"); c.Add(new Canvas());
            toggle = Widget(s, "Music", c.transform, 0, 0, 100, 100).Add(new Toggle());
        });
        toggle.onValueChanged.Add(heard.Add);
        var at = new Vector2(50, 50);
        Press(world, at); Release(world, at);
        Press(world, at); Release(world, at);
        // Sets the state without telling listeners, so heard must not grow here. The click that
        // follows finds the toggle not interactable and must change nothing, which leaves two
        // entries in heard and isOn true.
        toggle.SetIsOnWithoutNotify(true);
        toggle.interactable = false;
        Press(world, at); Release(world, at);
        Assert.Equal([true, false], heard);
        Assert.True(toggle.isOn);
    }

    // (anchorMin, anchorMax, pivot, position, size) → rect (x, y, width, height) on the 1280×720 canvas, y down.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 40, 590, 340, 100, 40)]          // centred
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 40, 10, 20, 100, 40)]                                // top-left corner
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 200, 50, 1070, 660, 200, 50)]                           // bottom-right corner
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 10, 10, 1260, 700)]                         // stretched, inset 10
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 60, 0, 0, 1280, 60)]                                  // a bar along the top
    [InlineData(0.5f, 1, 0.5f, 1, 0.5f, 1, 0, -20, 300, 80, 490, 620, 300, 80)]                    // bottom centre, raised
    public void A_rect_is_laid_out_from_its_anchors_pivot_position_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float w, float h,
        float x, float y, float width, float height)
    {
        // The pivot point sits at the anchor plus position, and size is added to the span between
        // the anchors. Bottom right: 1280 - 10 - 200 = 1070 and 720 - 10 - 50 = 660. Stretched:
        // the width is 1280 - 20 = 1260, and the pivot at one half splits the missing 20 into 10
        // on either side.
        UIRect rect = null!;
        SceneWorld(s =>
        {
            var c = s.Create("Canvas"); c.Add(new Canvas());
            rect = s.Create("W", c.transform).Add(new UIRect
            {
                anchorMin = new(minX, minY), anchorMax = new(maxX, maxY), pivot = new(pivotX, pivotY), position = new(posX, posY), size = new(w, h),
            });
        });
        Assert.Equal(new RectF(x, y, width, height), rect.rect);
    }

    [Fact]
    public void A_child_rect_is_laid_out_in_its_parent_rect()
    {
        UIRect child = null!;
        SceneWorld(s =>
        {
            var c = s.Create("Canvas"); c.Add(new Canvas());
            var panel = s.Create("Panel", c.transform);
            panel.Add(new UIRect { size = new(400, 200) });                  // centred: (440, 260, 400, 200)
            child = s.Create("Close", panel.transform).Add(new UIRect
            {
                anchorMin = new(1, 0), anchorMax = new(1, 0), pivot = new(1, 0), position = new(-5, 5), size = new(50, 50),
            });
        });
        // The panel's top-right corner is (840, 260). The child's own top-right pivot goes 5 left
        // and 5 down from there, to (835, 265), and its width of 50 puts the left edge at 785.
        Assert.Equal(new RectF(785, 265, 50, 50), child.rect);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]      // room enough: laid out as it is
    [InlineData(640, 360, 0.5f)]     // half the room: half the size, offsets included
    [InlineData(1152, 900, 0.9f)]    // the side with least room decides
    public void A_panel_that_needs_more_room_than_the_canvas_has_is_drawn_smaller_with_all_it_holds(float cw, float ch, float zoom)
    {
        // The expected zoom is the smaller of canvas width / 1280 and canvas height / 720, the
        // fitTo size. For 1152 × 900 these are 0.9 and 1.25, so 0.9 wins.
        UIRect panel = null!, child = null!, inner = null!;
        var w = SceneWorld(s =>
        {
            var c = s.Create("Canvas"); c.Add(new Canvas());
            panel = s.Create("Panel", c.transform).Add(new UIRect { size = new(800, 400), fitTo = new(1280, 720) });
            child = s.Create("Close", panel.transform).Add(new UIRect
            {
                anchorMin = new(1, 0), anchorMax = new(1, 0), pivot = new(1, 0), position = new(-10, 10), size = new(60, 40),
            });
            // A fitted widget inside one already fitted shrinks no further when it fits what is left.
            inner = s.Create("Card", panel.transform).Add(new UIRect { size = new(200, 100), fitTo = new(300, 200) });
        });
        // The canvas is resized after the widgets exist, so the rectangles read below must follow
        // the new size.
        w.ui.canvasSize = new Vector2(cw, ch);
        var p = panel.rect;
        // The panel stays centred at its reduced size: on 640 × 360 it is 400 × 200 at (120, 80).
        Assert.Equal(new RectF((cw - 800 * zoom) / 2, (ch - 400 * zoom) / 2, 800 * zoom, 400 * zoom), p);
        var r = child.rect;
        // Offset and width shrink with the panel. At half size its right edge is 520, and 520 - 5
        // - 30 puts the child at 485.
        Assert.Equal(p.x + p.width - 10 * zoom - 60 * zoom, r.x, 3);
        Assert.Equal(p.y + 10 * zoom, r.y, 3);
        Assert.Equal((60 * zoom, 40 * zoom), (r.width, r.height));
        Assert.Equal(zoom, child.zoom);
        // The card reports the panel's zoom and not a further reduction: 0.5 on the half-size
        // canvas, not 0.25.
        Assert.Equal(zoom, inner.zoom);
    }
}
