using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Keeps a HUD widget over a point of the 3D world as the camera sees it (the word beside the arrow to the base),
/// and hides it while the point is behind the camera or its object is hidden.
/// </summary>
public sealed class WorldLabel : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0, 0.7f, 0);
    public Camera? view;
    public GameObject? shown;

    protected override void LateUpdate()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null || view == null || target == null) return;
        bool visible = target.gameObject.activeInHierarchy && (target.gameObject.GetComponent<MeshRenderer>()?.enabled ?? true);
        var v = view.WorldToViewportPoint(target.position + offset);
        visible &= v.Z > 0.1f;
        var content = shown ?? gameObject;
        if (content != gameObject && content.activeSelf != visible) content.SetActive(visible);
        if (!visible) return;
        rect.position = new Vector2(v.X, v.Y) * world.ui.canvasSize - rect.size * 0.5f;
    }
}
