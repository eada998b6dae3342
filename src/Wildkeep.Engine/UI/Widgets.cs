using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A widget's rectangle, laid out in its parent's rectangle. Canvas units, y down, (0,0) top-left.
/// The anchors are fractions of the parent; the pivot is a fraction of the widget itself; its size is the
/// anchors' span plus <see cref="size"/>, and the pivot sits at the anchor point plus <see cref="position"/>.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 position;
    public Vector2 size = new(100, 40);

    /// <summary>The rectangle on the canvas: x, y of the top-left corner, then width and height.</summary>
    public RectF rect
    {
        get
        {
            RectF parentRect = transform.parent?.gameObject.GetComponent<UIRect>()?.rect
                ?? new RectF(0, 0, world.ui.canvasSize.X, world.ui.canvasSize.Y);
            var min = new Vector2(parentRect.x + parentRect.width * anchorMin.X, parentRect.y + parentRect.height * anchorMin.Y);
            var max = new Vector2(parentRect.x + parentRect.width * anchorMax.X, parentRect.y + parentRect.height * anchorMax.Y);
            var sz = max - min + size;
            var pivotAt = min + (max - min) * pivot + position;
            var s = transform.localScale;
            var scaled = new Vector2(sz.X * s.X, sz.Y * s.Y);
            return new RectF(pivotAt.X - scaled.X * pivot.X, pivotAt.Y - scaled.Y * pivot.Y, scaled.X, scaled.Y);
        }
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UIRect Stretch(float inset = 0)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new(0.5f, 0.5f);
        position = Vector2.Zero; size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }
}

public readonly record struct RectF(float x, float y, float width, float height)
{
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}

/// <summary>The root of a UI tree; canvases draw over the 3D view in <see cref="sortOrder"/>.</summary>
public sealed class Canvas : Component
{
    public int sortOrder;
    internal int sortOrderSeen;

    // The UI keeps a list of live canvases so the per-frame pointer pass never walks the whole scene.
    protected internal override void OnEnable() => world.ui.Track(this, true);
    protected internal override void OnDisable() => world.ui.Track(this, false);
}

/// <summary>A filled, optionally rounded rectangle, or a named sprite (icons are drawn by the host from their models).</summary>
public sealed class UIImage : Component
{
    public Rgba color = new(0.08f, 0.09f, 0.11f, 0.85f);
    public string sprite = "";
    public float cornerRadius = 12f;
    /// <summary>Whether pointer hits stop here (a decorative image lets clicks through when false).</summary>
    public bool raycastTarget = true;
    /// <summary>For filled images (bars): the visible fraction from the left.</summary>
    public float fillAmount = 1f;
    public Rgba? outline;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label; text wider than the widget wraps, and shrinks when it still does not fit.</summary>
public sealed class UIText : Component
{
    public string text = "";
    public float fontSize = 24f;
    public Rgba color = new(0.96f, 0.95f, 0.92f);
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    public bool shrinkToFit = true;
    public bool raycastTarget;
    /// <summary>A soft dark shadow behind the letters, for text over the 3D view.</summary>
    public bool shadow;
}

/// <summary>A button; its object's name is the operation it is bound to (scripts and tests click it by that name).</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public readonly List<Action> onClick = new();
    public bool hovered { get; private set; }
    public bool pressed { get; private set; }
    /// <summary>Clip played on a click.</summary>
    public string clickSound = "click";
    /// <summary>Actions while held (the attack button repeats while held).</summary>
    public Action? onDown, onUp;

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        if (clickSound.Length > 0) world.audio.PlayOneShot(clickSound, 0.6f);
        foreach (var a in onClick.ToArray())
        {
            try { a(); }
            catch (Exception ex) { Log.Error($"Button '{gameObject.name}' failed: {ex}"); }
        }
    }

    public void OnPointerDown(PointerEvent e) { if (interactable) { pressed = true; onDown?.Invoke(); } }
    public void OnPointerUp(PointerEvent e) { if (pressed) { pressed = false; onUp?.Invoke(); } }
    public void OnPointerEnter(PointerEvent e) => hovered = true;
    public void OnPointerExit(PointerEvent e) { hovered = false; if (pressed) { pressed = false; onUp?.Invoke(); } }

    protected internal override void OnDisable() { hovered = false; if (pressed) { pressed = false; onUp?.Invoke(); } }
}

/// <summary>A bar with a value between <see cref="minValue"/> and <see cref="maxValue"/>; draggable when interactable.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    public float minValue;
    public float maxValue = 100f;
    float current;
    public bool interactable;
    public Rgba fillColor = new(0.95f, 0.65f, 0.2f);
    public Rgba backColor = new(0.1f, 0.1f, 0.12f, 0.85f);
    public Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set
        {
            float v = Math.Clamp(value, minValue, maxValue);
            if (v == current) return;
            current = v;
            onValueChanged?.Invoke(v);
        }
    }

    public float normalizedValue => maxValue - minValue <= 0 ? 0 : (current - minValue) / (maxValue - minValue);

    public void OnPointerDown(PointerEvent e) => DragTo(e.position);
    public void OnDrag(PointerEvent e) => DragTo(e.position);

    void DragTo(Vector2 p)
    {
        if (!interactable) return;
        var r = GetComponent<UIRect>()?.rect ?? default;
        if (r.width <= 0) return;
        value = minValue + Math.Clamp((p.X - r.x) / r.width, 0, 1) * (maxValue - minValue);
    }
}

/// <summary>An on/off switch; a click flips it and calls <see cref="onValueChanged"/>.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    bool on;
    public bool interactable = true;
    public readonly List<Action<bool>> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            foreach (var a in onValueChanged.ToArray()) a(value);
        }
    }

    /// <summary>Sets the state without calling listeners (screens showing stored values).</summary>
    public void SetIsOnWithoutNotify(bool value) => on = value;

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        world.audio.PlayOneShot("click", 0.6f);
        isOn = !isOn;
    }
}

/// <summary>A one-line text entry; focused by a click, it takes typed text until Enter or a click elsewhere.</summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    public string text = "";
    public int characterLimit = 64;
    public string placeholder = "";
    public bool isFocused { get; internal set; }
    public Action<string>? onEndEdit;

    public void OnPointerClick(PointerEvent e) { world.ui.Focus(this); }

    protected internal override void Update()
    {
        if (!isFocused) return;
        foreach (char ch in input.typed)
            if (!char.IsControl(ch) && text.Length < characterLimit) text += ch;
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (input.GetKeyDown(Key.Enter)) { world.ui.Focus(null); onEndEdit?.Invoke(text); }
    }

    protected internal override void OnDisable() { if (isFocused) world.ui.Focus(null); }
}

/// <summary>Stacks its active children from the top, each at its own height, with spacing.</summary>
public sealed class VerticalLayoutGroup : Behaviour
{
    public float spacing = 8f;
    public float paddingTop;
    public bool childAlignCenter = true;

    protected internal override void LateUpdate() => Layout();

    public void Layout()
    {
        float y = paddingTop;
        foreach (var c in transform.Children)
        {
            if (!c.gameObject.activeSelf) continue;
            var r = c.gameObject.GetComponent<UIRect>();
            if (r == null) continue;
            r.anchorMin = new Vector2(childAlignCenter ? 0.5f : 0f, 0f);
            r.anchorMax = r.anchorMin;
            r.pivot = new Vector2(childAlignCenter ? 0.5f : 0f, 0f);
            r.position = new Vector2(r.position.X, y);
            y += r.size.Y + spacing;
        }
    }
}
