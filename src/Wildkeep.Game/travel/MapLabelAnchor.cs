using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Keeps a widget over a point of the 3D map (the area labels follow the camera's glide).</summary>
public sealed class MapLabelAnchor : Behaviour
{
    public Vector3 point;
    public Camera? view;
    public Vector2 offset;
    UIRect? rect;

    protected override void Start() => rect = GetComponent<UIRect>();

    protected override void LateUpdate()
    {
        if (rect == null || view == null) return;
        var vp = view.WorldToViewportPoint(point);
        var canvas = world.ui.canvasSize;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.position = new Vector2(vp.X * canvas.X, vp.Y * canvas.Y) + offset;
    }
}
