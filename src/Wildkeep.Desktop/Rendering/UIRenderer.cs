using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;
using Color = Raylib_cs.Color;

namespace Wildkeep.Desktop;

/// <summary>
/// Draws the canvases of a world over the 3D view: each active canvas in sort order, its tree depth first
/// (children over their parent), canvas units scaled uniformly to the window. Widgets are read, never changed.
/// </summary>
public sealed partial class UIRenderer : IDisposable
{
    static readonly Color Accent = new(232, 163, 61, 255);
    static readonly Color TrackOff = new(74, 78, 88, 255);
    static readonly Color PatternDark = new(10, 10, 14, 150);
    /// <summary>Text is never shrunk below this size (canvas units, so 14 px in a 1280×720 window at 100 %): it wraps first, then overflows.</summary>
    public const float MinReadableSize = 14f;

    readonly TextRenderer text;
    public readonly IconPainter icons = new();
    // Canvas units to pixels for positions (baseScale), and for the fixed sizes of the widget being drawn
    // (scale: the base times the widget's zoom, smaller inside a dialog fitted to a small canvas).
    float baseScale = 1, scale = 1;
    double now;
    bool patterns, highContrast;
    Vector2 screen;

    public UIRenderer(TextRenderer text) { this.text = text; }

    /// <summary>
    /// The uniform scale from canvas units to window pixels and the canvas size in canvas units: 1280×720
    /// widened or heightened to the window's shape, times the interface size in percent (see <see cref="UiScale"/>).
    /// The host sets <see cref="UISystem.canvasSize"/> to the canvas and divides the mouse position by the scale,
    /// with the same percent as the drawing, so what is hit is what is drawn.
    /// </summary>
    public static (float scale, Vector2 canvas) CanvasScale(int w, int h, int uiScalePercent = UiScale.DefaultPercent) =>
        UiScale.Fit(w, h, uiScalePercent);

    /// <summary>The canvas scale for the world's interface size setting.</summary>
    public static (float scale, Vector2 canvas) CanvasScale(World world, int w, int h) =>
        CanvasScale(w, h, DesktopSettings.Of(world).uiScale);

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        (baseScale, _) = CanvasScale(world, screenWidth, screenHeight);
        scale = baseScale;
        screen = new Vector2(screenWidth, screenHeight);
        var settings = DesktopSettings.Of(world);
        patterns = settings.barPatterns;
        highContrast = settings.highContrastHud;
        now = world.time.unscaledTime;
        foreach (var canvas in world.ui.Canvases()) DrawNode(canvas.gameObject);
        DrawFocus(world);
        Rlgl.DrawRenderBatchActive();
    }

    void DrawNode(GameObject go)
    {
        if (!go.activeSelf || !go.isAlive) return;
        var rectComp = go.GetComponent<UIRect>();
        if (rectComp != null && rectComp.enabled)
        {
            var (rect, zoom) = rectComp.Layout();
            scale = baseScale * zoom;
            var r = ToScreen(rect);
            var image = go.GetComponent<UIImage>();
            if (image != null && image.enabled) DrawImage(image, r, go.GetComponent<Button>());
            var slider = go.GetComponent<Slider>();
            if (slider != null && slider.enabled) DrawSlider(slider, r);
            var toggle = go.GetComponent<Toggle>();
            if (toggle != null && toggle.enabled) DrawToggle(toggle, r);
            var field = go.GetComponent<InputField>();
            var label = go.GetComponent<UIText>();
            if (field != null && field.enabled) DrawField(field, r, image != null && image.enabled, label != null && label.enabled);
            if (label != null && label.enabled) DrawText(label, r);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i].gameObject);
    }

    Rectangle ToScreen(RectF r) => new(r.x * baseScale, r.y * baseScale, r.width * baseScale, r.height * baseScale);

    // ---- widgets ----

    void DrawImage(UIImage image, Rectangle r, Button? button)
    {
        var c = image.color;
        if (button != null && button.enabled)
        {
            if (!button.interactable) c = new Rgba(Mix(c.r, 0.35f, 0.5f), Mix(c.g, 0.35f, 0.5f), Mix(c.b, 0.36f, 0.5f), c.a * 0.55f);
            else if (button.pressed) c = new Rgba(c.r * 0.72f, c.g * 0.72f, c.b * 0.72f, c.a);
            else if (button.hovered) c = new Rgba(Mix(c.r, 1f, 0.14f), Mix(c.g, 1f, 0.14f), Mix(c.b, 1f, 0.14f), MathF.Min(1f, c.a + 0.05f));
        }
        if (image.sprite.Length > 0)
        {
            icons.Draw(image.sprite, r, ToColor(c));
            return;
        }
        float radius = MathF.Max(0, image.cornerRadius) * scale;
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        bool panel = highContrast && IsPanel(c, r);
        if (panel) c = new Rgba(c.r * 0.6f, c.g * 0.6f, c.b * 0.6f, 0.97f);
        if (c.a > 0.002f && fill > 0)
        {
            if (fill >= 0.999f) Rounded(r, radius, ToColor(c));
            else
            {
                // A bar's fill: its rounded end follows the fill while it is longer than it is tall, then it is cut.
                var part = r with { Width = r.Width * fill };
                if (part.Width >= MathF.Min(r.Height, 2 * radius)) Rounded(part, radius, ToColor(c));
                else Clipped(part, () => Rounded(r, radius, ToColor(c)));
                if (patterns) Pattern(part, fill);
            }
        }
        var outline = image.outline;
        if (panel) outline = new Rgba(0.96f, 0.95f, 0.92f, 0.55f);
        if (outline is { } o && o.a > 0.002f)
        {
            float thick = MathF.Max(1f, 2f * scale);
            float rr = RoundnessFor(r, radius);
            if (rr <= 0) Raylib.DrawRectangleLinesEx(r, thick, ToColor(o));
            else Raylib.DrawRectangleRoundedLinesEx(Inset(r, thick / 2), rr, Segments(radius), thick, ToColor(o));
        }
    }

    void DrawSlider(Slider slider, Rectangle r)
    {
        float radius = r.Height / 2;
        Rounded(r, radius, ToColor(slider.backColor));
        float v = Math.Clamp(slider.normalizedValue, 0f, 1f);
        if (v > 0)
        {
            var inset = Inset(r, MathF.Min(2f * scale, r.Height * 0.15f));
            var part = inset with { Width = inset.Width * v };
            var fill = ToColor(slider.fillColor);
            if (part.Width >= part.Height) Rounded(part, part.Height / 2, fill);
            else Clipped(part, () => Rounded(inset, inset.Height / 2, fill));
            if (patterns && !slider.interactable) Pattern(part, v);
        }
        if (highContrast && !slider.interactable)
            Raylib.DrawRectangleRoundedLinesEx(Inset(r, -1f), RoundnessFor(r, radius), Segments(radius), MathF.Max(1.5f, 2f * scale), new Color(245, 243, 238, 230));
        if (slider.interactable)
        {
            var knob = new Vector2(r.X + r.Width * v, r.Y + r.Height / 2);
            float kr = MathF.Max(r.Height * 0.85f, 9f * scale);
            Raylib.DrawCircleV(knob + new Vector2(0, 1.5f * scale), kr, new Color(0, 0, 0, 70));
            Raylib.DrawCircleV(knob, kr, new Color(245, 243, 238, 255));
            Raylib.DrawRing(knob, kr * 0.55f, kr * 0.75f, 0, 360, 24, ToColor(slider.fillColor));
        }
    }

    void DrawToggle(Toggle toggle, Rectangle r)
    {
        float alpha = toggle.interactable ? 1f : 0.5f;
        // The switch keeps a pill's proportions inside its rectangle.
        float h = MathF.Min(r.Height, r.Width * 0.6f), w = MathF.Min(r.Width, h * 2f);
        var track = new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
        var on = toggle.isOn;
        Rounded(track, h / 2, (on ? Accent : TrackOff).Fade(alpha));
        float kr = h / 2 - MathF.Max(2f, 3f * scale);
        var knob = new Vector2(on ? track.X + track.Width - h / 2 : track.X + h / 2, track.Y + h / 2);
        Raylib.DrawCircleV(knob + new Vector2(0, 1.5f * scale), kr, new Color(0, 0, 0, (int)(60 * alpha)));
        Raylib.DrawCircleV(knob, kr, new Color(250, 248, 244, 255).Fade(alpha));
    }

    void DrawField(InputField field, Rectangle r, bool hasImage, bool hasLabel)
    {
        float radius = 12f * scale;
        if (!hasImage)
        {
            Rounded(r, radius, new Color(16, 18, 22, 225));
            float thick = MathF.Max(1f, (field.isFocused ? 2.5f : 1.5f) * scale);
            var outline = field.isFocused ? Accent : new Color(255, 255, 255, 40);
            Raylib.DrawRectangleRoundedLinesEx(Inset(r, thick / 2), RoundnessFor(r, radius), Segments(radius), thick, outline);
        }
        if (hasLabel) return; // the field's own label shows the text
        float px = MathF.Min(28f, r.Height / scale * 0.5f) * scale;
        float pad = 14f * scale;
        var inner = new Rectangle(r.X + pad, r.Y, MathF.Max(1, r.Width - 2 * pad), r.Height);
        bool empty = field.text.Length == 0;
        if (empty && field.placeholder.Length > 0 && !field.isFocused)
            text.DrawInRect(field.placeholder, inner, px, new Color(200, 200, 205, 130), TextAlign.Start, TextAlign.Center, wrap: false, shrinkToFit: true);
        float width = 0;
        if (!empty)
        {
            width = text.Measure(field.text, px).X;
            // Long text keeps its end (where the caret is) in view.
            var at = width > inner.Width ? inner with { X = inner.X - (width - inner.Width), Width = width } : inner;
            Clipped(inner with { X = inner.X - 2, Width = inner.Width + 4 }, () =>
                text.DrawInRect(field.text, at, px, new Color(245, 243, 238, 255), TextAlign.Start, TextAlign.Center, wrap: false, shrinkToFit: false));
        }
        if (field.isFocused && (now * 2.0 % 2.0) < 1.2)
        {
            float x = inner.X + MathF.Min(width, inner.Width) + 1.5f * scale;
            float ch = px * 1.1f;
            Raylib.DrawRectangleRec(new Rectangle(x, r.Y + (r.Height - ch) / 2, MathF.Max(1.5f, 2f * scale), ch), Accent);
        }
    }

    void DrawText(UIText label, Rectangle r)
    {
        if (label.text.Length == 0 || label.color.a <= 0.002f) return;
        var (h, v) = Align(label.alignment);
        float px = label.fontSize * scale, min = MinReadableSize * scale;
        if (highContrast)
        {
            // White letters with a dark outline, readable over any panel or the 3D view.
            float a = Math.Clamp(label.color.a, 0f, 1f), d = MathF.Max(1f, 1.5f * scale);
            var edge = new Color(0, 0, 0, (int)(230 * a));
            foreach (var (dx, dy) in Outline)
                text.DrawInRect(label.text, r with { X = r.X + dx * d, Y = r.Y + dy * d }, px, edge, h, v, label.wrap, label.shrinkToFit, label.bold, min);
            text.DrawInRect(label.text, r, px, new Color(255, 255, 255, (int)(255 * a)), h, v, label.wrap, label.shrinkToFit, label.bold, min);
            return;
        }
        if (label.shadow)
        {
            var offset = MathF.Max(1f, 2f * scale);
            var shadow = new Color(0, 0, 0, (int)(140 * Math.Clamp(label.color.a, 0f, 1f)));
            text.DrawInRect(label.text, r with { X = r.X + offset * 0.6f, Y = r.Y + offset }, px, shadow, h, v, label.wrap, label.shrinkToFit, label.bold, min);
        }
        text.DrawInRect(label.text, r, px, ToColor(label.color), h, v, label.wrap, label.shrinkToFit, label.bold, min);
    }

    static readonly (float dx, float dy)[] Outline = [(-1, 0), (1, 0), (0, -1), (0, 1), (-0.7f, -0.7f), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f)];

    /// <summary>A dark, see-through panel or plate (not a picture, not a full-screen shade): made opaque in high contrast.</summary>
    bool IsPanel(Rgba c, Rectangle r)
    {
        if (c.a < 0.3f || c.a > 0.99f) return false;
        if (0.3f * c.r + 0.59f * c.g + 0.11f * c.b > 0.35f) return false;
        return r.Width < screen.X * 0.95f || r.Height < screen.Y * 0.95f;
    }

    /// <summary>
    /// The bar's second cue: dark notches at each quarter of the whole bar, and diagonal stripes over the fill
    /// while it is low, so a bar reads without telling red from green.
    /// </summary>
    void Pattern(Rectangle fill, float share)
    {
        if (fill.Width <= 1 || fill.Height <= 1) return;
        float whole = fill.Width / MathF.Max(share, 0.0001f);
        float nw = MathF.Max(1f, 1.5f * scale);
        if (fill.Height >= 5f * scale)
            for (int q = 1; q < BarCues.Notches; q++)
            {
                float x = fill.X + whole * q / BarCues.Notches;
                if (x >= fill.X + fill.Width - nw) break;
                Raylib.DrawRectangleRec(new Rectangle(x - nw / 2, fill.Y, nw, fill.Height), PatternDark);
            }
        if (share > BarCues.LowShare) return;
        Clipped(fill, () =>
        {
            float step = MathF.Max(5f, 9f * scale), h = fill.Height;
            for (float x = fill.X - h; x < fill.X + fill.Width; x += step)
                Raylib.DrawLineEx(new Vector2(x, fill.Y + h), new Vector2(x + h, fill.Y), MathF.Max(1.5f, 3f * scale), PatternDark);
        });
    }

    static (TextAlign h, TextAlign v) Align(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (TextAlign.Start, TextAlign.Start),
        TextAnchor.UpperCenter => (TextAlign.Center, TextAlign.Start),
        TextAnchor.UpperRight => (TextAlign.End, TextAlign.Start),
        TextAnchor.MiddleLeft => (TextAlign.Start, TextAlign.Center),
        TextAnchor.MiddleRight => (TextAlign.End, TextAlign.Center),
        TextAnchor.LowerLeft => (TextAlign.Start, TextAlign.End),
        TextAnchor.LowerCenter => (TextAlign.Center, TextAlign.End),
        TextAnchor.LowerRight => (TextAlign.End, TextAlign.End),
        _ => (TextAlign.Center, TextAlign.Center),
    };

    // ---- shapes ----

    static float RoundnessFor(Rectangle r, float radius)
    {
        float minSide = MathF.Min(r.Width, r.Height);
        return minSide <= 0 ? 0 : Math.Clamp(2f * radius / minSide, 0f, 1f);
    }

    static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 6, 24);

    static void Rounded(Rectangle r, float radius, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        float rr = RoundnessFor(r, radius);
        if (rr <= 0.001f) Raylib.DrawRectangleRec(r, c);
        else Raylib.DrawRectangleRounded(r, rr, Segments(radius), c);
    }

    static Rectangle Inset(Rectangle r, float d) => new(r.X + d, r.Y + d, MathF.Max(0, r.Width - 2 * d), MathF.Max(0, r.Height - 2 * d));

    static void Clipped(Rectangle clip, Action draw)
    {
        if (clip.Width <= 0 || clip.Height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        draw();
        Raylib.EndScissorMode();
    }

    static float Mix(float a, float b, float t) => a + (b - a) * t;

    internal static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    public void Dispose() => icons.Dispose();
}
