using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Says what a widget is while the mouse is over it: a small caption under the widget, in the canvas's one hint
/// panel. For what the HUD shows without words (the level badge, the need bars); also while the keyboard or
/// gamepad focus is on it.
/// </summary>
public sealed class HoverHint : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Func<string> text = () => "";
    public GameObject? panel;
    public UIText? label;

    public void OnPointerEnter(PointerEvent e)
    {
        if (panel == null || label == null) return;
        var me = GetComponent<UIRect>()?.rect ?? default;
        label.text = text();
        var r = panel.GetComponent<UIRect>()!;
        r.position = new Vector2(me.x, me.y + me.height + 6f);
        panel.transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    public void OnPointerExit(PointerEvent e) => panel?.SetActive(false);

    bool focusShown;

    /// <summary>The hint also shows while the keyboard or gamepad focus rests on the widget.</summary>
    protected override void Update()
    {
        bool focus = world.ui.selectionShown && world.ui.selected == gameObject;
        if (focus == focusShown) return;
        focusShown = focus;
        if (focus) OnPointerEnter(new PointerEvent()); else panel?.SetActive(false);
    }

    protected override void OnDisable() => panel?.SetActive(false);
}
