using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Chooses between the turning and the fixed-heading camera from the settings, on start.</summary>
public sealed class CameraRotationManager : Behaviour
{
    public static readonly Vector3 TurningCameraPosition = new(0, 18, -1.2f), FixedCameraPosition = new(0, 18, -3.2f);
    public GameObject? cameraObject;

    protected override void Start()
    {
        var rig = GetComponent<FollowCameraRig>();
        var rotate = GetComponent<RotateCamera>();
        bool on = MainMenu.enableCameraRotation;
        if (rig != null)
        {
            rig.turnSpeed = on ? 1.8f : 0f;
            rig.smoothTurnTime = on ? 0.4f : 0f;
            rig.enabled = true;
        }
        if (rotate != null) rotate.enabled = !on;
        if (cameraObject != null)
        {
            cameraObject.transform.localPosition = on ? TurningCameraPosition : FixedCameraPosition;
            cameraObject.transform.localRotation = MathX.LookRotation(-cameraObject.transform.localPosition, Vector3.UnitZ);
        }
    }
}
