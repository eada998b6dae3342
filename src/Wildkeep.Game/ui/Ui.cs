using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Builds the game's widgets in its one style (rounded dark panels, a warm accent, large touch-sized buttons).
/// A button's object is named after the operation it is bound to, with its argument after a colon.
/// </summary>
public static class Ui
{
    /// <summary>The room kept around a panel (both sides together) when it has to fit a small canvas.</summary>
    const float PanelMargin = 24f;

    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var go = scene.Create(name);
        go.Add(new Canvas { sortOrder = sortOrder });
        go.Add(new UIRect().Stretch());
        return go;
    }

    /// <summary>A widget object placed at <paramref name="anchor"/> of its parent, the pivot on the same point.</summary>
    public static GameObject Widget(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.gameObject.scene.Create(name, parent);
        go.Add(new UIRect { anchorMin = anchor, anchorMax = anchor, pivot = anchor, position = position, size = size });
        return go;
    }

    public static GameObject Stretched(Transform parent, string name, float inset = 0)
    {
        var go = parent.gameObject.scene.Create(name, parent);
        go.Add(new UIRect().Stretch(inset));
        return go;
    }

    public static GameObject Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba? color = null, float corner = 16f)
    {
        var go = Widget(parent, name, anchor, position, size);
        go.Add(new UIImage { color = color ?? Palette.panel, cornerRadius = corner });
        // A panel on the canvas or on a full-screen layer (a dialog, a menu) is drawn smaller rather than cut off
        // where a large interface size leaves the canvas smaller than the panel with a margin around it.
        if (FillsCanvas(parent)) go.GetComponent<UIRect>()!.fitTo = size + new Vector2(PanelMargin);
        return go;
    }

    /// <summary>Whether <paramref name="t"/> is a canvas or a layer stretched over the whole of one.</summary>
    static bool FillsCanvas(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() != null) return true;
            if (t.gameObject.GetComponent<UIRect>() is not { anchorMin: var lo, anchorMax: var hi, size: var sz, position: var at }
                || lo != Vector2.Zero || hi != Vector2.One || sz != Vector2.Zero || at != Vector2.Zero) return false;
        }
        return false;
    }

    /// <summary>A full-screen dimming layer that also swallows clicks to what lies under a dialog.</summary>
    public static GameObject Shade(Transform parent, string name, float alpha = 0.55f)
    {
        var go = Stretched(parent, name);
        go.Add(new UIImage { color = new Rgba(0, 0, 0, alpha), cornerRadius = 0 });
        return go;
    }

    public static UIText Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 24f, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, Rgba? color = null)
    {
        var go = Widget(parent, name, anchor, position, size);
        return go.Add(new UIText { text = text, fontSize = fontSize, alignment = align, bold = bold, color = color ?? Palette.text });
    }

    /// <summary>A label filling its parent (a button's caption).</summary>
    public static UIText Caption(Transform parent, string text, float fontSize, bool bold = true, float inset = 10f)
    {
        var go = Stretched(parent, "Text", inset);
        return go.Add(new UIText { text = text, fontSize = fontSize, bold = bold, color = Palette.text });
    }

    /// <summary>A key cap: a small framed chip that names a control ("Space", "A"), its text filled by its owner; it takes no clicks.</summary>
    public static UIText KeyCap(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 16f)
    {
        var cap = Panel(parent, name, anchor, position, size, Palette.panel, 9f);
        var image = cap.GetComponent<UIImage>()!;
        image.raycastTarget = false;
        image.outline = Palette.accent.WithAlpha(0.7f);
        var text = Caption(cap.transform, "", fontSize, bold: true, inset: 3f);
        text.raycastTarget = false;
        return text;
    }

    public static Button Button(Transform parent, string operation, string caption, Action onClick, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 26f, Rgba? color = null, string sprite = "")
    {
        var go = Widget(parent, operation, anchor, position, size);
        go.Add(new UIImage { color = color ?? Palette.button, cornerRadius = 14f, outline = new Rgba(1, 1, 1, 0.08f) });
        var b = go.Add(new Button());
        b.onClick.Add(onClick);
        if (sprite.Length > 0)
        {
            var icon = Widget(go.transform, "Icon", Anchor.Left, new Vector2(14, 0), new Vector2(size.Y - 20, size.Y - 20));
            icon.Add(new UIImage { sprite = sprite, color = Rgba.white, raycastTarget = false, cornerRadius = 0 });
        }
        if (caption.Length > 0)
        {
            var text = Caption(go.transform, caption, fontSize);
            if (sprite.Length > 0) text.GetComponent<UIRect>()!.size = new Vector2(-(size.Y + 10), -20);
            if (sprite.Length > 0) text.GetComponent<UIRect>()!.position = new Vector2(size.Y / 2, 0);
        }
        return b;
    }

    /// <summary>A round icon button (settings, language, pause).</summary>
    public static Button IconButton(Transform parent, string operation, string sprite, Action onClick, Vector2 anchor, Vector2 position, float size = 72f)
    {
        var go = Widget(parent, operation, anchor, position, new Vector2(size, size));
        go.Add(new UIImage { color = Palette.button, cornerRadius = size / 2, outline = new Rgba(1, 1, 1, 0.1f) });
        var b = go.Add(new Button());
        b.onClick.Add(onClick);
        var icon = Widget(go.transform, "Icon", Anchor.Center, Vector2.Zero, new Vector2(size * 0.58f, size * 0.58f));
        icon.Add(new UIImage { sprite = sprite, color = Rgba.white, raycastTarget = false, cornerRadius = 0 });
        return b;
    }

    /// <summary>A switch with its label to the left; the switch object is named after its operation.</summary>
    public static (Toggle toggle, UIText label) ToggleRow(Transform parent, string operation, string caption, Vector2 position, float width, Action<Toggle> onChanged)
    {
        var row = Widget(parent, operation + "Row", Anchor.Top, position, new Vector2(width, 64));
        row.Add(new UIImage { color = Palette.panelLight, cornerRadius = 14f, raycastTarget = false });
        var label = Label(row.transform, "Label", caption, Anchor.Left, new Vector2(22, 0), new Vector2(width - 150, 56), 24f, TextAnchor.MiddleLeft);
        var sw = Widget(row.transform, operation, Anchor.Right, new Vector2(-20, 0), new Vector2(84, 42));
        var t = sw.Add(new Toggle());
        t.onValueChanged.Add(_ => onChanged(t));
        return (t, label);
    }

    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba fill, float max = 100f)
    {
        var go = Widget(parent, name, anchor, position, size);
        return go.Add(new Slider { maxValue = max, fillColor = fill });
    }

    /// <summary>The canvas's hint panel for <see cref="Hint"/>: hidden until the mouse rests on a widget with a hint. Make it last, so it draws on top.</summary>
    public static (GameObject panel, UIText label) HintPanel(Transform canvas)
    {
        var panel = Panel(canvas, "HoverHint", Anchor.TopLeft, Vector2.Zero, new Vector2(220, 34), Palette.panelLight, 10f);
        var image = panel.GetComponent<UIImage>()!;
        image.raycastTarget = false;
        image.outline = Palette.accent.WithAlpha(0.5f);
        var label = Caption(panel.transform, "", 18f, bold: false, inset: 6f);
        panel.SetActive(false);
        return (panel, label);
    }

    /// <summary>Gives <paramref name="widget"/> a hint shown under it (<paramref name="above"/>: over it) while the mouse is over it.</summary>
    public static void Hint(GameObject widget, (GameObject panel, UIText label) hints, Func<string> text, bool above = false)
    {
        foreach (var img in widget.GetComponents<UIImage>()) img.raycastTarget = true;
        widget.Add(new HoverHint { panel = hints.panel, label = hints.label, text = text, above = above });
    }

    /// <summary>The game's title art: "WILDKEEP" with a warm underline.</summary>
    public static void Title(Transform parent, string text, Vector2 anchor, Vector2 position, float width, float size = 64f)
    {
        Label(parent, "Title", text, anchor, position, new Vector2(width, size * 1.3f), size, TextAnchor.MiddleCenter, bold: true, color: Palette.text).shadow = true;
        var line = Widget(parent, "TitleLine", anchor, position + new Vector2(0, size * 1.2f), new Vector2(width * 0.5f, 5));
        line.Add(new UIImage { color = Palette.accent, cornerRadius = 2.5f, raycastTarget = false });
    }
}
