using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The playing field under the HUD's widgets: with the crossbow or the rifle in hand, pressing and holding on it
/// aims (the movement controls make way for the aiming guide, the player turns to the point under the pointer),
/// and letting go fires one shot. A gamepad aims with the right stick ("Aim X", "Aim Y") and fires with the right
/// trigger ("Shoot"); with aiming set to toggle, the trigger's first press holds "Aim" (the aiming guide shows) and
/// the next one shoots. It takes pointer hits only while a ranged weapon is shown, so otherwise taps still reach
/// the trees, rocks and building nodes behind it. It also keeps the ammunition displays' counts.
/// </summary>
public sealed class ShootingController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float AimStepSeconds = 0.01f, StickDeadZone = 0.3f, StickAimDistance = 6f;
    public const string AimXAxis = "Aim X", AimYAxis = "Aim Y", ShootButton = "Shoot", AimButton = "Aim";

    /// <summary>The weapon holder on the player.</summary>
    public BoltFire? player;
    /// <summary>The movement controls (the joystick), hidden while aiming.</summary>
    public GameObject? movementUI;
    /// <summary>The aiming guide on the ground at the player's feet, shown while aiming.</summary>
    public GameObject? shootingHelper;
    public Vector3 newV3;
    public bool holdingDownClick;
    public OnScreenJoystick? joystick;
    /// <summary>The counts of the bolt and bullet displays.</summary>
    public UIText? boltCount, rifleCount;

    /// <summary>The locks of the weapon panel's crossbow and rifle and of the bolt display, given to the scene's level lock manager.</summary>
    public LevelUnlockItem? crossbowLock, rifleLock;
    public GameObject? firearms;

    UIImage? surface;
    int shownBolts = int.MinValue, shownBullets = int.MinValue;
    bool padAiming;

    protected override void Awake() => surface = GetComponent<UIImage>();

    protected override void Start()
    {
        // One manager lifts every level lock of the area; without one, the field keeps its own.
        var locks = world.scenes.FindObjectOfType<LevelUnlockManager>() ?? gameObject.AddComponent<LevelUnlockManager>();
        locks.crossbowLock ??= crossbowLock;
        locks.rifleLock ??= rifleLock;
        locks.firearms ??= firearms;
        locks.player ??= player?.gameObject;
    }

    bool Dragged => joystick?.isDragged ?? false;
    bool Ranged => player != null && player.RangedShown();

    protected override void Update()
    {
        if (surface != null) surface.raycastTarget = Ranged;
        if (boltCount != null && shownBolts != Inventory.boltP) { shownBolts = Inventory.boltP; boltCount.text = Inventory.boltP.ToString(); }
        if (rifleCount != null && shownBullets != Inventory.rifleBulletP) { shownBullets = Inventory.rifleBulletP; rifleCount.text = Inventory.rifleBulletP.ToString(); }
        Gamepad();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (Dragged || !Ranged || !input.GetButton("Fire1")) return;
        movementUI?.SetActive(false);
        shootingHelper?.SetActive(true);
        holdingDownClick = true;
        StartCoroutine(holdingDown());
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Dragged || !Ranged || input.GetButton("Fire1") || !holdingDownClick) return;
        holdingDownClick = false;
        movementUI?.SetActive(true);
        shootingHelper?.SetActive(false);
        player!.shootBolt(Flat(PointUnderPointer()));
    }

    /// <summary>While the press lasts: every 0.01 s the player turns to the point on the ground under the pointer.</summary>
    public IEnumerator holdingDown()
    {
        while (holdingDownClick)
        {
            newV3 = Flat(PointUnderPointer());
            player?.lookatClick(newV3);
            yield return new WaitForSeconds(AimStepSeconds);
        }
    }

    static Vector3 Flat(Vector3 p) => new(p.X, 0, p.Z);

    /// <summary>Where a ray from the main camera through the pointer meets a collider or the ground (the player's own body aside); (0,0,0) when nothing.</summary>
    Vector3 PointUnderPointer()
    {
        var cam = world.physics.mainCamera;
        var size = world.ui.canvasSize;
        if (cam == null || size.X <= 0 || size.Y <= 0) return Vector3.Zero;
        var ray = cam.ViewportPointToRay(input.pointerPosition / size);
        var self = player?.transform;
        float best = float.MaxValue;
        var point = Vector3.Zero;
        foreach (var hit in world.physics.RaycastAll(ray, cam.farClip))
        {
            if (self != null && hit.transform != null && hit.transform.IsChildOf(self)) continue;
            if (hit.distance < best) { best = hit.distance; point = hit.point; }
        }
        return point;
    }

    // The right stick turns the player while a ranged weapon is shown; the right trigger fires along the facing.
    void Gamepad()
    {
        // The pad's toggled aim shows the guide as a held press on the field does.
        bool padAim = Ranged && player != null && input.GetButton(AimButton);
        if (padAim != padAiming && !holdingDownClick)
        {
            padAiming = padAim;
            shootingHelper?.SetActive(padAim);
        }
        if (!Ranged || player == null) return;
        var stick = new Vector2(input.GetAxis(AimXAxis), input.GetAxis(AimYAxis));
        if (stick.Length() > StickDeadZone)
        {
            var cam = world.physics.mainCamera?.transform;
            var dir = cam != null ? cam.TransformDirection(new Vector3(stick.X, stick.Y, 0)) : new Vector3(stick.X, 0, stick.Y);
            dir.Y = 0;
            if (dir.LengthSquared() > 1e-6f) player.lookatClick(Flat(player.transform.position + Vector3.Normalize(dir) * StickAimDistance));
        }
        if (input.GetButtonDown(ShootButton)) player.shootBolt(Flat(player.transform.position + player.transform.forward * StickAimDistance));
    }
}
