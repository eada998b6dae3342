using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// Keyboard and gamepad navigation: one selected widget (a button, switch, slider or text field that is shown,
/// interactable and reachable by the pointer, so a dialog's shade hides what lies under it), moved by a step in a
/// direction to the nearest widget that way, confirmed as a tap would, a slider nudged left and right.
/// The game says when navigation applies (<see cref="navigationActive"/>) and feeds the steps through the input.
/// </summary>
public sealed partial class UISystem
{
    GameObject? selection, frontGroup, lastAppeared;

    /// <summary>Whether menu navigation applies this frame (the game sets it: a menu or dialog is open).</summary>
    public bool navigationActive;
    /// <summary>Whether the selection is shown: after a navigation step, until the pointer is used.</summary>
    public bool selectionShown { get; private set; }
    /// <summary>The selected widget while navigation applies, or null.</summary>
    public GameObject? selected => navigationActive && selection != null && selection.isAlive ? selection : null;

    /// <summary>Selects <paramref name="widget"/> (or clears the selection) as a step would.</summary>
    public void Select(GameObject? widget) { selection = widget; if (widget != null) selectionShown = true; }

    void SelectOnPress(GameObject? over)
    {
        selectionShown = false;
        for (var t = over?.transform; t != null; t = t.parent)
            if (IsSelectable(t.gameObject)) { selection = t.gameObject; return; }
    }

    /// <summary>A widget the navigation can stop on: shown, interactable and not covered by anything in front of it.</summary>
    public bool CanSelect(GameObject o) => o.isAlive && o.activeInHierarchy && IsSelectable(o) && Reachable(o);

    static bool IsSelectable(GameObject o)
    {
        foreach (var c in o.components)
        {
            if (c.isDestroyed || !c.enabled) continue;
            switch (c)
            {
                case Button b when b.interactable: return true;
                case Toggle t when t.interactable: return true;
                case Slider s when s.interactable: return true;
                case InputField: return true;
            }
        }
        return false;
    }

    bool Reachable(GameObject o)
    {
        var rect = o.GetComponent<UIRect>();
        if (rect == null) return false;
        var r = rect.rect;
        if (r.width <= 0 || r.height <= 0) return false;
        var hit = HitTest(r.center);
        return hit != null && (hit == o || hit.transform.IsChildOf(o.transform));
    }

    /// <summary>Every widget the navigation can stop on, in draw order.</summary>
    public List<GameObject> Selectables()
    {
        var list = new List<GameObject>();
        foreach (var c in Canvases()) Collect(c.gameObject, list);
        list.RemoveAll(o => !Reachable(o));
        return list;
    }

    static void Collect(GameObject node, List<GameObject> into)
    {
        if (!node.activeSelf) return;
        if (IsSelectable(node)) into.Add(node);
        foreach (var ch in node.transform.Children) Collect(ch.gameObject, into);
    }

    /// <summary>
    /// Where the focus starts on a screen or dialog: the first widget (in the order they were laid out) of what lies
    /// in front at the centre of the screen (an open dialog, the main panel), else of the panel that appeared last,
    /// else the first widget at all.
    /// </summary>
    public GameObject? StartSelection(List<GameObject> candidates)
    {
        if (candidates.Count == 0) return null;
        var front = HitTest(canvasSize / 2);
        var group = front == null ? null : TopGroup(front);
        // Else the panel that appeared last (a station's menu beside play), if it is still shown.
        if (group == null && lastAppeared != null && lastAppeared.isAlive && lastAppeared.activeInHierarchy) group = lastAppeared;
        var inGroup = group == null ? candidates : candidates.Where(o => o.transform.IsChildOf(group.transform)).ToList();
        return FirstOf(inGroup.Count > 0 ? inGroup : candidates);
    }

    /// <summary>The first widget laid out, passing over small icon buttons (a panel's close cross) when there is a bigger one.</summary>
    static GameObject FirstOf(List<GameObject> widgets)
    {
        foreach (var o in widgets)
        {
            var r = o.GetComponent<UIRect>()!.rect;
            if (r.width >= 60 && r.height >= 36) return o;
        }
        return widgets[0];
    }

    static GameObject TopGroup(GameObject o)
    {
        var t = o.transform;
        while (t.parent != null && t.parent.gameObject.GetComponent<Canvas>() == null) t = t.parent;
        return t.gameObject;
    }

    /// <summary>
    /// The widget a step in <paramref name="direction"/> from <paramref name="from"/> reaches: of those that lie that
    /// way within a cone of about 50° either side, the nearest (distance across the step counting one and a half
    /// times); when none lies in the cone, the nearest that lies that way at all.
    /// </summary>
    public static T? Nearest<T>(RectF from, Vector2 direction, IEnumerable<(T widget, RectF rect)> candidates) where T : class
    {
        T? best = null, bestOutside = null;
        float bestScore = float.MaxValue, bestOutsideScore = float.MaxValue;
        var c = from.center;
        var crossAxis = new Vector2(direction.Y, direction.X);
        foreach (var (widget, rect) in candidates)
        {
            var v = rect.center - c;
            float along = Vector2.Dot(v, direction), across = MathF.Abs(Vector2.Dot(v, crossAxis));
            if (along <= 1f) continue;
            float score = along + across * 1.5f;
            if (across <= along * 1.2f) { if (score < bestScore) { bestScore = score; best = widget; } }
            else if (score < bestOutsideScore) { bestOutsideScore = score; bestOutside = widget; }
        }
        return best ?? bestOutside;
    }

    readonly HashSet<GameObject> shownGroups = new(), groupsNow = new();

    readonly List<GameObject> appearedNow = new(), appearedWhileResting = new();

    /// <summary>The widget groups (children of a canvas) that became shown this frame.</summary>
    List<GameObject> AppearedGroups()
    {
        appearedNow.Clear();
        groupsNow.Clear();
        foreach (var canvas in Canvases())
        {
            // By index: this runs every frame of play, and an enumerator of the read-only list would be allocated.
            var children = canvas.gameObject.transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var g = children[i].gameObject;
                if (!g.activeSelf) continue;
                groupsNow.Add(g);
                if (shownGroups.Count > 0 && !shownGroups.Contains(g)) appearedNow.Add(g);
            }
        }
        shownGroups.Clear();
        shownGroups.UnionWith(groupsNow);
        return appearedNow;
    }

    /// <summary>
    /// Of the groups that appeared, the one panel with widgets to focus (a pop-up shown with it has none); none
    /// when several have: that is a new screen, whose own start applies.
    /// </summary>
    (GameObject panel, List<GameObject> inside)? OpenedPanel(List<GameObject> appeared)
    {
        if (appeared.Count == 0) return null;
        (GameObject, List<GameObject>)? found = null;
        var all = Selectables();
        foreach (var g in appeared)
        {
            var inside = all.Where(o => o.transform.IsChildOf(g.transform)).ToList();
            if (inside.Count == 0) continue;
            if (found != null) return null;
            found = (g, inside);
        }
        return found;
    }

    // The widgets a dialog or panel took the focus from, latest last: when it closes, the focus goes back to the
    // one that opened it rather than to the start of the screen.
    readonly List<GameObject> takenFrom = new();

    void Remember(GameObject? widget)
    {
        takenFrom.RemoveAll(o => !o.isAlive || o == widget);
        if (widget != null && widget.isAlive) takenFrom.Add(widget);
    }

    /// <summary>The widget the focus was last taken from, once it can take it again; those gone or hidden are forgotten.</summary>
    GameObject? Returned()
    {
        for (int i = takenFrom.Count - 1; i >= 0; i--)
        {
            var o = takenFrom[i];
            if (!o.isAlive || !o.activeInHierarchy) { takenFrom.RemoveAt(i); continue; }
            if (!CanSelect(o)) return null; // still covered: the dialog in front starts as usual
            takenFrom.RemoveAt(i);
            return o;
        }
        return null;
    }

    /// <summary>
    /// A widget hidden while its panel stays open with nothing else in it to take the focus (a station busy
    /// crafting) keeps the focus until it comes back, rather than the focus jumping elsewhere on the screen.
    /// </summary>
    bool WaitsInItsPanel(GameObject widget)
    {
        if (!widget.isAlive || widget.activeInHierarchy) return false;
        var panel = TopGroup(widget);
        return panel.activeInHierarchy && !Selectables().Any(o => o.transform.IsChildOf(panel.transform));
    }

    internal void ProcessNavigation()
    {
        // Kept up to date during play as well, so a station's menu that opens beside play counts as appeared when
        // its navigation starts.
        var appeared = AppearedGroups();
        // A station's menu opens the frame before its navigation starts: what appeared then counts as well.
        if (!navigationActive) { appearedWhileResting.Clear(); appearedWhileResting.AddRange(appeared); return; }
        foreach (var g in appearedWhileResting) if (g.isAlive && g.activeSelf) appeared.Add(g);
        appearedWhileResting.Clear();
        var input = world.input;
        bool stepped = input.navigateX != 0 || input.navigateY != 0 || input.navigateSubmit;
        if (focused != null) return; // typing into a text field: its own keys
        // A dialog or panel that opens in front, in the middle of the screen, takes the focus to its first widget.
        var front = HitTest(canvasSize / 2);
        var group = front == null ? null : TopGroup(front);
        if (group != frontGroup)
        {
            frontGroup = group;
            if (group != null && !IsSelectable(group) && selection != null && !selection.transform.IsChildOf(group.transform)) { Remember(selection); selection = null; }
        }
        // So does a panel that appears anywhere else (a travel panel at the side, a station's menu).
        if (OpenedPanel(appeared) is var (panel, inside))
        {
            lastAppeared = panel;
            if (selection == null || !selection.transform.IsChildOf(panel.transform))
            {
                Remember(selection);
                selection = FirstOf(inside);
                selectionShown = selectionShown || world.input.lastDevice == InputDevice.Gamepad;
            }
        }
        if (selection == null || !CanSelect(selection))
        {
            if (selection != null && WaitsInItsPanel(selection)) return;
            // Only look for a new start when something could use it: a step, or the shown ring.
            if (!stepped && !selectionShown && world.input.lastDevice != InputDevice.Gamepad) { selection = null; return; }
            selection = Returned() ?? StartSelection(Selectables());
            if (selection == null) return;
            if (stepped || world.input.lastDevice == InputDevice.Gamepad) selectionShown = true;
            if (stepped) return; // the first step shows where the focus is
        }
        if (!stepped) return;
        // While the focus is not shown (the mouse was in use), the first step only shows where it is.
        if (!selectionShown) { selectionShown = true; return; }
        var current = selection;
        var slider = current.GetComponent<Slider>();
        if (slider is { interactable: true } && input.navigateX != 0)
        {
            slider.value += input.navigateX * (slider.maxValue - slider.minValue) / 20f;
            return;
        }
        if (input.navigateX != 0 || input.navigateY != 0)
        {
            // Canvas y grows downwards; a step up is negative y.
            var dir = input.navigateX != 0 ? new Vector2(input.navigateX, 0) : new Vector2(0, -input.navigateY);
            var from = current.GetComponent<UIRect>()!.rect;
            // Inside the panel in front (a dialog in the middle of the screen) the focus stays in it.
            var pool = Selectables().Where(o => o != current);
            if (frontGroup != null && frontGroup != current && !IsSelectable(frontGroup) && current.transform.IsChildOf(frontGroup.transform)) pool = pool.Where(o => o.transform.IsChildOf(frontGroup.transform));
            var next = Nearest(from, dir, pool.Select(o => (o, o.GetComponent<UIRect>()!.rect)));
            if (next != null) selection = next;
            return;
        }
        if (input.navigateSubmit) Activate(current);
    }

    /// <summary>Confirms <paramref name="widget"/> as a tap on its centre would (a slider only takes steps).</summary>
    void Activate(GameObject widget)
    {
        // The Enter that opened the field must not also close it.
        if (widget.GetComponent<InputField>() is { } field) { Focus(field); world.input.ConsumeKey(Key.Enter); return; }
        if (widget.GetComponent<Slider>() != null) return;
        var at = widget.GetComponent<UIRect>()!.rect.center;
        var e = new PointerEvent { position = at, pressPosition = at, target = widget };
        Handler<IPointerDownHandler>(widget)?.OnPointerDown(e);
        Handler<IPointerUpHandler>(widget)?.OnPointerUp(e);
        Handler<IPointerClickHandler>(widget)?.OnPointerClick(e);
    }
}
