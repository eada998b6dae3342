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

/// <summary>
/// The follow-camera rig: keeps its origin on the target and, when it has a turn speed, turns after the
/// target's heading with a smooth turn time. The camera is a child looking down at the origin.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    public Transform? target;
    public float turnSpeed;
    public float smoothTurnTime;
    public float moveSmoothTime = 0.08f;
    float turnVelocity;

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.isAlive) return;
        float dt = time.deltaTime;
        var goal = target.position;
        transform.position = moveSmoothTime <= 0 || dt <= 0 ? goal : Vector3.Lerp(transform.position, goal, 1f - MathF.Exp(-dt / moveSmoothTime));
        if (turnSpeed <= 0f) return;
        float yaw = transform.eulerAngles.Y, want = target.eulerAngles.Y;
        float delta = MathX.DeltaAngle(yaw, want);
        // Critically damped turn towards the target's heading, limited by the turn speed (turns per second).
        float smooth = MathF.Max(smoothTurnTime, 1e-3f);
        turnVelocity += (delta / smooth - turnVelocity) * MathF.Min(1f, dt / smooth);
        float step = Math.Clamp(turnVelocity * dt, -turnSpeed * 360f * dt, turnSpeed * 360f * dt);
        transform.rotation = MathX.Euler(0, yaw + step, 0);
    }

    public void SnapToTarget()
    {
        if (target == null) return;
        transform.position = target.position;
    }
}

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

/// <summary>
/// Turns the fixed-heading camera with the three-finger drag (Q/E or a right-button drag on the desktop):
/// the drag across the screen is an angle, the rig eases towards 2.5 times it.
/// </summary>
public sealed class RotateCamera : Behaviour
{
    public float xAngle, xAngTemp;
    public Vector2 firstpoint, secondpoint;

    protected override void Start()
    {
        xAngle = 0;
        transform.rotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        if (input.turnDelta != 0f)
        {
            float width = MathF.Max(1f, world.ui.canvasSize.X);
            secondpoint.X += input.turnDelta;
            xAngle = xAngTemp + (secondpoint.X - firstpoint.X) * 180f / width;
        }
        var goal = MathX.Euler(0, 2.5f * xAngle, 0);
        transform.rotation = Quaternion.Slerp(transform.rotation, goal, Math.Clamp(20f * time.deltaTime, 0f, 1f));
    }
}

/// <summary>A needle over the player that points at its target (the base artifact).</summary>
public sealed class Compass : Behaviour
{
    public Transform? target;

    protected override void Start()
    {
        target ??= gameObject.scene.Find("baseDestroy_wall")?.transform;
        // Without an artifact in the area there is nothing to point at.
        if (target == null) foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.enabled = false;
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.isAlive) return;
        var at = target.position;
        at.Y = transform.position.Y;
        transform.LookAt(at);
    }
}

/// <summary>Leaves footprints behind while the character walks: one every half second.</summary>
public sealed class Footsteps : Behaviour
{
    public const string FootTemplate = "Footprint";
    public string foot = FootTemplate;
    public CharacterController? cc;
    public string currInfo = "";
    /// <summary>The state the footprints belong to.</summary>
    public string footprintState = PlayerAnimation.Walk;
    Animator? anim;

    protected override void Start()
    {
        anim = GetComponentInChildren<Animator>();
        cc ??= GetComponent<CharacterController>();
        StartCoroutine(Walk());
    }

    IEnumerator Walk()
    {
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            currInfo = anim?.GetCurrentStateName() ?? "";
            if (currInfo == footprintState)
            {
                yield return new WaitForSeconds(0.5f);
                currInfo = anim?.GetCurrentStateName() ?? "";
                if (world.templates.Has(foot))
                    world.Spawn(foot, transform.position + new Vector3(0, 0.02f, 0), transform.rotation * MathX.Euler(90, 0, 0));
            }
            else yield return new WaitForSeconds(0.1f);
        }
    }
}

/// <summary>A footprint that fades out of the world a few seconds after it was made.</summary>
public sealed class Footprint : Behaviour
{
    public float lifetime = 4f;
    protected override void Start() => Destroy(gameObject, lifetime);
}

/// <summary>The lizard pet: trots after the player and eats beside it.</summary>
public sealed class PetFollow : Behaviour
{
    public const float NearDistance = 2f, Speed = 1f;
    public Transform? player;
    public GameObject? pet;
    Animator? petAnim;

    protected override void Start() => petAnim = pet?.GetComponent<Animator>();

    protected override void Update()
    {
        if (player == null || pet == null || !pet.activeInHierarchy) return;
        var p = pet.transform;
        var to = player.position - p.position;
        if (to.Length() <= NearDistance)
        {
            petAnim?.SetFloat("Forward", 0);
            petAnim?.SetBool("Eat", true);
            return;
        }
        petAnim?.SetBool("Eat", false);
        petAnim?.SetFloat("Forward", 1);
        p.position = MathX.MoveTowards(p.position, player.position, Speed * time.deltaTime);
        var ground = world.physics.TryGetGroundHeight(p.position, out float h) ? h : p.position.Y;
        p.position = new Vector3(p.position.X, ground, p.position.Z);
        var look = player.position; look.Y = p.position.Y;
        p.LookAt(look);
    }

    /// <summary>Summons or dismisses the pet.</summary>
    public void setPetActiveOrIncative()
    {
        if (pet == null) return;
        if (!pet.activeSelf && player != null) pet.transform.position = player.position - player.forward * 1.5f;
        pet.SetActive(!pet.activeSelf);
    }
}
