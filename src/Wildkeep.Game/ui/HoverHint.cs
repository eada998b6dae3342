using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Says what a widget is while the mouse is over it: a small caption under the widget, in the canvas's one hint
/// panel. For what the HUD shows without words (the level badge, the need bars) and what a button does; also while
/// the keyboard or gamepad focus is on it.
/// </summary>
public sealed class HoverHint : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Func<string> text = () => "";
    public GameObject? panel;
    public UIText? label;
    /// <summary>Show the hint over the widget (one at the bottom edge of the screen) rather than under it, clear of a key cap on its top edge.</summary>
    public bool above;
    const float Gap = 6f, AboveGap = 22f;

    public void OnPointerEnter(PointerEvent e)
    {
        if (panel == null || label == null) return;
        var me = GetComponent<UIRect>()?.rect ?? default;
        label.text = text();
        var r = panel.GetComponent<UIRect>()!;
        // Kept on the screen: a widget at the right edge has its hint end there.
        float x = Math.Clamp(me.x, 0f, MathF.Max(0f, world.ui.canvasSize.X - r.size.X));
        r.position = new Vector2(x, above ? me.y - r.size.Y - AboveGap : me.y + me.height + Gap);
        panel.transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    public void OnPointerExit(PointerEvent e) => panel?.SetActive(false);

    bool focusShown;
    Button? button;

    // A button takes the pointer's enter and exit itself, so its hint follows the button's hover instead.
    protected override void Awake() => button = GetComponent<Button>();

    /// <summary>The hint also shows while the keyboard or gamepad focus rests on the widget, or the pointer on its button.</summary>
    protected override void Update()
    {
        bool focus = (world.ui.selectionShown && world.ui.selected == gameObject) || (button?.hovered ?? false);
        if (focus == focusShown) return;
        focusShown = focus;
        if (focus) OnPointerEnter(new PointerEvent()); else panel?.SetActive(false);
    }

    protected override void OnDisable() => panel?.SetActive(false);
}
