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

    /// <summary>
    /// The room this widget's layout needs on the canvas (zero: no need). Where the canvas is smaller — a large
    /// interface size in a small window — the widget and everything in it are drawn smaller by the same factor
    /// (<see cref="zoom"/>), so a large dialog still fits the window whole while the rest of the interface keeps
    /// the player's size.
    /// </summary>
    public Vector2 fitTo;

    /// <summary>The rectangle on the canvas: x, y of the top-left corner, then width and height.</summary>
    public RectF rect => Layout().rect;

    /// <summary>
    /// The factor this widget's fixed sizes are drawn at: 1, or less inside a widget that had to fit itself
    /// to a smaller canvas (see <see cref="fitTo"/>). Sizes, offsets, text and corner radii all take it.
    /// </summary>
    public float zoom => Layout().zoom;

    /// <summary>The rectangle and the zoom together, for a caller that needs both.</summary>
    public (RectF rect, float zoom) Layout()
    {
        var parent = transform.parent?.gameObject.GetComponent<UIRect>();
        var canvas = world.ui.canvasSize;
        var (parentRect, z) = parent != null ? parent.Layout() : (new RectF(0, 0, canvas.X, canvas.Y), 1f);
        // Fitting is to the canvas itself, so a fitted widget inside a fitted one shrinks only if it still does not fit.
        if (fitTo.X > 0 && fitTo.Y > 0) z = MathF.Min(z, MathF.Min(canvas.X / fitTo.X, canvas.Y / fitTo.Y));
        var min = new Vector2(parentRect.x + parentRect.width * anchorMin.X, parentRect.y + parentRect.height * anchorMin.Y);
        var max = new Vector2(parentRect.x + parentRect.width * anchorMax.X, parentRect.y + parentRect.height * anchorMax.Y);
        var sz = max - min + size * z;
        var pivotAt = min + (max - min) * pivot + position * z;
        var s = transform.localScale;
        var scaled = new Vector2(sz.X * s.X, sz.Y * s.Y);
        return (new RectF(pivotAt.X - scaled.X * pivot.X, pivotAt.Y - scaled.Y * pivot.Y, scaled.X, scaled.Y), z);
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UIRect Stretch(float inset = 0)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new(0.5f, 0.5f);
        position = Vector2.Zero; size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }
}
