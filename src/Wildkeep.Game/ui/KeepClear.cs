using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A HUD widget that makes way for others where the canvas is too small for all of them in their places (a large
/// interface size): it slides right, from its own place, until it clears each of <see cref="of"/> it would
/// cover, by a gap. Where sliding would take it off the canvas or into one of <see cref="stopAt"/>, there is no
/// room for it at all and it steps aside (hidden: a title the screen can do without). It goes back to
/// its place when the canvas grows again.
/// </summary>
public sealed class KeepClear : Behaviour
{
    public readonly List<UIRect?> of = new();
    /// <summary>Widgets it may not slide into (the next piece along the row).</summary>
    public readonly List<UIRect?> stopAt = new();
    const float Gap = 8f;
    Vector2 home, seenCanvas;
    RectF[] seen = [];
    bool placed;

    /// <summary>Makes <paramref name="widget"/> keep clear of <paramref name="other"/> too.</summary>
    public static void Of(GameObject? widget, UIRect? other)
    {
        if (widget == null || other == null) return;
        (widget.GetComponent<KeepClear>() ?? widget.Add(new KeepClear())).of.Add(other);
    }

    protected override void Start() => home = GetComponent<UIRect>()!.position;

    protected override void Update()
    {
        // Placed again when the canvas changes or one of the others moves (a panel sliding in or out).
        var rect = GetComponent<UIRect>();
        if (rect == null) return;
        if (seen.Length != of.Count) seen = new RectF[of.Count];
        bool moved = false;
        for (int i = 0; i < of.Count; i++)
        {
            var now = of[i] is { } o && o.isAlive && o.gameObject.activeInHierarchy ? o.rect : default;
            if (now != seen[i]) { seen[i] = now; moved = true; }
        }
        if (placed && !moved && world.ui.canvasSize == seenCanvas) return;
        (placed, seenCanvas) = (true, world.ui.canvasSize);
        rect.position = home;
        var (r, zoom) = rect.Layout();
        // Slid past one, it may meet the next: slide until nothing is in the way.
        float shift = 0;
        for (int pass = 0; pass <= seen.Length; pass++)
        {
            float x = r.x + shift, right = x;
            foreach (var o in seen)
                if (o.width > 0 && x < o.x + o.width + Gap && o.x < x + r.width && r.y < o.y + o.height && o.y < r.y + r.height)
                    right = MathF.Max(right, o.x + o.width + Gap);
            if (right <= x) break;
            shift = right - r.x;
        }
        if (shift > 0) rect.position = home + new Vector2(shift / zoom, 0);
        var slid = r with { x = r.x + shift };
        bool noRoom = slid.x + slid.width > world.ui.canvasSize.X;
        foreach (var o in stopAt)
            if (o != null && o.isAlive && o.gameObject.activeInHierarchy && Overlap(slid, o.rect)) noRoom = true;
        StepAside(noRoom);
    }

    readonly List<GameObject> hiddenChildren = new();
    bool aside;

    /// <summary>Hides the widget's own picture and its children while it stands aside (it stays active to come back).</summary>
    void StepAside(bool on)
    {
        if (on == aside) return;
        aside = on;
        foreach (var img in GetComponents<UIImage>()) img.enabled = !on;
        if (on)
        {
            foreach (var child in transform.Children)
                if (child.gameObject.activeSelf) { hiddenChildren.Add(child.gameObject); child.gameObject.SetActive(false); }
        }
        else
        {
            foreach (var child in hiddenChildren) if (child.isAlive) child.SetActive(true);
            hiddenChildren.Clear();
        }
    }

    static bool Overlap(RectF a, RectF b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
