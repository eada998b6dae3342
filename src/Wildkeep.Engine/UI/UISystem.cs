using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// Pointer handling for the UI (and for clicks on 3D objects with colliders): finds the topmost widget under
/// the pointer and sends down / up / click / enter / exit / drag to the nearest handler up its parents.
/// </summary>
public sealed partial class UISystem
{
    readonly World world;
    GameObject? pressedOn, hoveredOn;
    Vector2 pressPosition, lastPointer;
    // The 3D object under the pointer as last picked: a ray cast, so it is picked again only when the pointer
    // moves, is pressed or released, or what was picked goes away.
    GameObject? picked;
    bool pickValid;
    InputField? focused;

    /// <summary>The canvas size in canvas units: 1280×720, widened or heightened to the window's aspect by the host.</summary>
    public Vector2 canvasSize = new(1280, 720);

    internal UISystem(World world) { this.world = world; }

    public InputField? focusedField => focused;

    internal void Focus(InputField? field)
    {
        if (focused != null) focused.isFocused = false;
        focused = field;
        if (field != null) field.isFocused = true;
    }

    readonly List<Canvas> live = new();
    readonly List<Canvas> ordered = new();
    bool orderDirty;

    internal void Track(Canvas c, bool on)
    {
        live.Remove(c);
        if (on) live.Add(c);
        orderDirty = true;
    }

    /// <summary>Every active canvas in draw order (lowest sort order first, then the order they appeared in).</summary>
    public List<Canvas> Canvases()
    {
        for (int i = 0; i < ordered.Count && !orderDirty; i++) orderDirty = ordered[i].sortOrder != ordered[i].sortOrderSeen;
        if (orderDirty)
        {
            ordered.Clear();
            ordered.AddRange(live.OrderBy(c => c.sortOrder)); // a stable sort keeps the order of appearance
            foreach (var c in ordered) c.sortOrderSeen = c.sortOrder;
            orderDirty = false;
        }
        return ordered;
    }

    /// <summary>The topmost widget that takes pointer hits at a canvas point, or null.</summary>
    public GameObject? HitTest(Vector2 p)
    {
        var canvases = Canvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(canvases[i].gameObject, p);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? HitIn(GameObject node, Vector2 p)
    {
        if (!node.activeSelf) return null;
        // Later children draw on top, so they are tested first.
        var ch = node.transform.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(ch[i].gameObject, p);
            if (hit != null) return hit;
        }
        var rect = node.GetComponent<UIRect>();
        if (rect == null || !TakesHits(node)) return null;
        return rect.rect.Contains(p) ? node : null;
    }

    static bool TakesHits(GameObject o)
    {
        foreach (var c in o.components)
        {
            if (c.isDestroyed || !c.enabled) continue;
            switch (c)
            {
                case UIImage img when img.raycastTarget: return true;
                case UIText txt when txt.raycastTarget: return true;
                case Button or Toggle or Slider or InputField: return true;
            }
        }
        return false;
    }

    /// <summary>The nearest handler of type T at or above the hit object.</summary>
    static T? Handler<T>(GameObject? o) where T : class
    {
        for (var t = o?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is T h && c.isActiveAndEnabled) return h;
        return null;
    }

    /// <summary>The object a pointer at <paramref name="p"/> would reach: a widget, else a 3D object with a collider.</summary>
    public GameObject? PointerTarget(Vector2 p) => HitTest(p) ?? world.physics.PickAt(p);

    internal void ProcessPointer()
    {
        var input = world.input;
        var p = input.pointerPosition;
        var over = HitTest(p);
        if (over != null) pickValid = false; // a widget in front: pick again once it is gone
        else
        {
            bool stillThere = picked == null || picked.activeInHierarchy;
            bool again = !pickValid || !stillThere || input.pointerDown || input.pointerUp || p != lastPointer;
            // Without a new ray the physics world still does a tap's bookkeeping, so it changes at the same moments.
            var pick = world.physics.PickAt(p, cast: again);
            if (again) { picked = pick; pickValid = true; }
            over = picked;
        }
        var e = new PointerEvent { position = p, pressPosition = pressPosition, delta = p - lastPointer, target = over };

        if (over != hoveredOn)
        {
            if (hoveredOn != null && hoveredOn.isAlive) Handler<IPointerExitHandler>(hoveredOn)?.OnPointerExit(e);
            hoveredOn = over;
            if (over != null) Handler<IPointerEnterHandler>(over)?.OnPointerEnter(e);
        }
        if (input.pointerDown)
        {
            pressPosition = p;
            e.pressPosition = p;
            pressedOn = over;
            SelectOnPress(over);
            if (focused != null && (over == null || Handler<InputField>(over) != focused)) Focus(null);
            Handler<IPointerDownHandler>(over)?.OnPointerDown(e);
        }
        else if (input.pointerHeld && pressedOn != null && e.delta != Vector2.Zero)
        {
            Handler<IDragHandler>(pressedOn)?.OnDrag(e);
        }
        if (input.pointerUp)
        {
            var downOn = pressedOn;
            pressedOn = null;
            if (downOn != null && downOn.isAlive) Handler<IPointerUpHandler>(downOn)?.OnPointerUp(e);
            // A click needs the press and the release on the same handler.
            var clickHandler = Handler<IPointerClickHandler>(over);
            if (clickHandler != null && clickHandler == Handler<IPointerClickHandler>(downOn)) clickHandler.OnPointerClick(e);
        }
        lastPointer = p;
    }
}
