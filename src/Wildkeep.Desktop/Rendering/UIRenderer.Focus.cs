using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;

namespace Wildkeep.Desktop;

public sealed partial class UIRenderer
{
    /// <summary>
    /// The keyboard and gamepad focus: a bright ring in the accent colour around the selected widget, a soft glow
    /// outside it and a slow pulse, drawn over everything once the player has stepped the focus.
    /// </summary>
    void DrawFocus(World world)
    {
        var ui = world.ui;
        if (!ui.selectionShown || ui.selected is not { } widget || !widget.activeInHierarchy) return;
        var rect = widget.GetComponent<UIRect>();
        if (rect == null) return;
        var (canvasRect, zoom) = rect.Layout();
        scale = baseScale * zoom;
        var r = ToScreen(canvasRect);
        float corner = widget.GetComponent<UIImage>()?.cornerRadius ?? 12f;
        if (widget.GetComponent<Toggle>() != null) corner = canvasRect.height / 2 / zoom;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)now * 5f);
        float gap = 4f * scale, thick = MathF.Max(2f, 3f * scale);
        var ring = Grow(r, gap + thick / 2);
        float radius = (corner + gap) * scale;
        var glow = Grow(ring, 3f * scale);
        Raylib.DrawRectangleRoundedLinesEx(glow, RoundnessFor(glow, radius + 3f * scale), Segments(radius), MathF.Max(2f, 4f * scale), Accent.Fade(0.22f + 0.18f * pulse));
        Raylib.DrawRectangleRoundedLinesEx(ring, RoundnessFor(ring, radius), Segments(radius), thick, new Color(255, 214, 140, 255));
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
