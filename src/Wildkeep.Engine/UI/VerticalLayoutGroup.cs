/*
 * Each LateUpdate rewrites the anchors, pivot and y of active children that have a UIRect, in
 * child order, leaving their x and size alone.
 */
using System.Numerics;

namespace Wildkeep.Engine;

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
            // With anchor and pivot both at y 0, position.Y is the child's top edge below the
            // parent's top.
            r.anchorMin = new Vector2(childAlignCenter ? 0.5f : 0f, 0f);
            r.anchorMax = r.anchorMin;
            r.pivot = new Vector2(childAlignCenter ? 0.5f : 0f, 0f);
            r.position = new Vector2(r.position.X, y);
            // Heights 40 and 30 with default spacing and padding land at y 0 and 48.
            y += r.size.Y + spacing;
        }
    }
}
