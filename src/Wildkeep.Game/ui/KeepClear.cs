using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A HUD widget that makes way for others where the canvas is too small for all of them in their places (a large
/// interface size): it slides right, from its own place, until it clears each of <see cref="of"/> it would
/// cover, by a gap. It goes back to its place when the canvas grows again.
/// </summary>
public sealed class KeepClear : Behaviour
{
    public UIRect?[] of = [];
    const float Gap = 8f;
    Vector2 home, seenCanvas;
    bool placed;

    protected override void Start() => home = GetComponent<UIRect>()!.position;

    protected override void Update()
    {
        // The others are fixed HUD pieces: only the canvas changes what overlaps.
        var rect = GetComponent<UIRect>();
        if (rect == null || (placed && world.ui.canvasSize == seenCanvas)) return;
        (placed, seenCanvas) = (true, world.ui.canvasSize);
        rect.position = home;
        var (r, zoom) = rect.Layout();
        float right = r.x;
        foreach (var other in of)
        {
            if (other == null || !other.isAlive) continue;
            var o = other.rect;
            bool overlaps = r.x < o.x + o.width + Gap && o.x < r.x + r.width && r.y < o.y + o.height && o.y < r.y + r.height;
            if (overlaps) right = MathF.Max(right, o.x + o.width + Gap);
        }
        if (right > r.x) rect.position = home + new Vector2((right - r.x) / zoom, 0);
    }
}
