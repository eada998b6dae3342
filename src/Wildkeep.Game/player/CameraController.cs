using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Zooms the follow camera with the pinch (the mouse wheel on the desktop), and lifts the compass when zoomed out.</summary>
public sealed class CameraController : Behaviour
{
    public const float MinFieldOfView = 30f, MaxFieldOfView = 60f;
    /// <summary>Canvas units of pinch per wheel notch: a notch acts like fingers moving this far apart.</summary>
    public const float PinchPerNotch = 8f;

    public Camera? cameraM;
    public float perspectiveZoomSpeed = 0.5f;
    public float orthoZoomSpeed = 0.5f;
    public GameObject? compas;
    public OnScreenJoystick? joystick;

    protected override void Start() => cameraM ??= GetComponentInChildren<Camera>();

    protected override void Update()
    {
        if (cameraM == null || input.scrollDelta == 0f || (joystick?.isDragged ?? false)) return;
        // The wheel forwards zooms in, as spreading the fingers does: the pinch distance shrinks by a negative amount.
        Zoom(-input.scrollDelta * PinchPerNotch);
    }

    /// <summary>A pinch whose finger distance shrank by <paramref name="d"/> (positive zooms out).</summary>
    public void Zoom(float d)
    {
        if (cameraM == null) return;
        if (cameraM.orthographic)
        {
            cameraM.orthographicSize = MathF.Max(0.1f, cameraM.orthographicSize + d * orthoZoomSpeed);
            return;
        }
        cameraM.fieldOfView = Math.Clamp(cameraM.fieldOfView + d * perspectiveZoomSpeed, MinFieldOfView, MaxFieldOfView);
        if (compas == null) return;
        float fov = cameraM.fieldOfView;
        var p = compas.transform.localPosition;
        if (fov > 55f) p.Y = 8f;
        else if (fov > 49f && fov < 55f) p.Y = 5f;
        else if (fov < 49f) p.Y = 2f;
        compas.transform.localPosition = p;
    }
}
