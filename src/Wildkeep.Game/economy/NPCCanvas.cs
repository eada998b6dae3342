using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The speech above a trader's head: the point it hangs from turns to face the camera every frame, and the
/// speech bubble on the HUD follows that point as the camera sees it, shown while there is something said and
/// the point is in view.
/// </summary>
public sealed class NPCCanvas : Behaviour
{
    /// <summary>The bubble on the HUD and its text.</summary>
    public GameObject? bubble;
    public UIText? text;
    /// <summary>The player's question buttons: the bubble moves to their left rather than hide behind them.</summary>
    public Transform? keepClearOf;

    protected override void LateUpdate()
    {
        var view = world.rendering.mainCamera;
        if (view == null) return;
        var to = view.transform.position - transform.position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f) transform.rotation = MathX.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        if (bubble == null) return;
        var v = view.WorldToViewportPoint(transform.position);
        bool shown = text != null && text.text.Length > 0 && v.Z > 0.1f && v.Z < 60f && gameObject.activeInHierarchy;
        if (bubble.activeSelf != shown) bubble.SetActive(shown);
        if (!shown || bubble.GetComponent<UIRect>() is not { } rect) return;
        // The bubble's tail points down at the head: its bottom centre sits on the point.
        rect.position = new Vector2(v.X, v.Y) * world.ui.canvasSize - new Vector2(rect.size.X * 0.5f, rect.size.Y);
        KeepClear(rect);
    }

    void KeepClear(UIRect rect)
    {
        if (keepClearOf == null || !keepClearOf.gameObject.activeInHierarchy) return;
        var p = rect.position;
        for (int i = 0; i < keepClearOf.childCount; i++)
        {
            var child = keepClearOf.GetChild(i);
            if (!child.gameObject.activeSelf || child.gameObject.GetComponent<UIRect>() is not { } button) continue;
            var r = button.rect;
            bool overlaps = p.X < r.x + r.width && p.X + rect.size.X > r.x && p.Y < r.y + r.height && p.Y + rect.size.Y > r.y;
            if (overlaps) p.X = r.x - Gap - rect.size.X;
        }
        rect.position = p;
    }

    const float Gap = 12f;
}
