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
