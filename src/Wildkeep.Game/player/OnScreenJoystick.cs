using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The on-screen joystick: dragging its knob with a finger or the mouse gives the stick. The stick also counts
/// as dragged while the joystick axes of the input are off centre (WASD, arrows, a gamepad's left stick). Once
/// the keys or a gamepad move the player it fades away, and a press on its place with the mouse brings it back.
/// </summary>
public sealed class OnScreenJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Knob travel in canvas units.</summary>
    public float radius = 70f;
    public UIRect? knob;
    bool pointerDragging;
    Vector2 pointerAxes;

    public const float FadeSeconds = 0.3f;
    /// <summary>False after the keys or a gamepad moved the player, until the next press on the joystick.</summary>
    public bool shown { get; private set; } = true;
    float visibility = 1f, baseAlpha = 1f, knobAlpha = 1f, outlineAlpha;
    UIImage? baseImage, knobImage;

    protected override void Start()
    {
        baseImage = GetComponent<UIImage>();
        knobImage = knob?.GetComponent<UIImage>();
        baseAlpha = baseImage?.color.a ?? 1f;
        knobAlpha = knobImage?.color.a ?? 1f;
        outlineAlpha = baseImage?.outline?.a ?? 0f;
    }

    public bool isDragged => pointerDragging || InputAxes().LengthSquared() > 0f;

    /// <summary>The stick in [-1, 1]², right and up positive.</summary>
    public Vector2 axes => pointerDragging ? pointerAxes : InputAxes();

    Vector2 InputAxes() => new(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));

    public void OnPointerDown(PointerEvent e) { pointerDragging = true; shown = true; DragTo(e.position); }
    public void OnDrag(PointerEvent e) => DragTo(e.position);
    public void OnPointerUp(PointerEvent e) { pointerDragging = false; pointerAxes = Vector2.Zero; }
    protected override void OnDisable() { pointerDragging = false; pointerAxes = Vector2.Zero; }

    void DragTo(Vector2 p)
    {
        // The radius is in the stick's own units: drawn smaller on a small canvas, it reaches full tilt sooner.
        var (r, zoom) = GetComponent<UIRect>()?.Layout() ?? (default, 1f);
        var d = (p - r.center) / (radius * zoom);
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        pointerAxes = new Vector2(d.X, -d.Y); // canvas y grows downwards
    }

    protected override void LateUpdate()
    {
        if (!pointerDragging && InputAxes().LengthSquared() > 0f) shown = false;
        float want = shown ? 1f : 0f;
        if (visibility != want)
        {
            visibility = MathX.MoveTowards(visibility, want, time.unscaledDeltaTime / FadeSeconds);
            if (baseImage != null)
            {
                baseImage.color = baseImage.color with { a = baseAlpha * visibility };
                if (baseImage.outline is { } o) baseImage.outline = o with { a = outlineAlpha * visibility };
            }
            if (knobImage != null) knobImage.color = knobImage.color with { a = knobAlpha * visibility };
        }
        if (knob == null) return;
        var a = axes;
        knob.position = new Vector2(a.X, -a.Y) * radius;
    }
}
