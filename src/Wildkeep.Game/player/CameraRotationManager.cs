using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Chooses between the turning and the fixed-heading camera from the settings, on start. Both look at the player
/// from behind and above, pitched down about 50 degrees, so the land around and the distance read; the turning
/// camera sits a little closer, as it stays behind the player's back.
/// </summary>
public sealed class CameraRotationManager : Behaviour
{
    public static readonly Vector3 TurningCameraPosition = new(0, 13f, -11f), FixedCameraPosition = new(0, 13.5f, -11.5f);
    /// <summary>Where the camera looks: a little ahead of the player, at chest height, so more of the way ahead shows.</summary>
    public static readonly Vector3 LookTarget = new(0, 1.2f, 2.5f);
    public GameObject? cameraObject;

    /// <summary>Puts the camera object at <paramref name="local"/> in the rig, looking at <see cref="LookTarget"/>.</summary>
    public static void Place(Transform camera, Vector3 local)
    {
        camera.localPosition = local;
        camera.localRotation = MathX.LookRotation(LookTarget - local, Vector3.UnitY);
    }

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
        if (cameraObject != null) Place(cameraObject.transform, on ? TurningCameraPosition : FixedCameraPosition);
    }
}
