using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The lake's water surface in front of the fishing spot: a tap on it casts a float there for one worm. Only one
/// cast at a time (<see cref="baitSpawned"/> holds from the cast until the float is gone and any timing game it
/// opened has ended), only from inside the fishing area, and without worms only the toast.
/// </summary>
public sealed class FishingLakeController : Behaviour, IPointerClickHandler
{
    public const float FloatInVolume = 0.7f;
    public const string ObjectName = "FishingLake";

    /// <summary>A cast is in progress: a float in the water or the timing game open. Blocks further casts.</summary>
    public static bool baitSpawned;

    /// <summary>The float's template.</summary>
    public string bait = Bait.ObjectName;
    /// <summary>The float in the water, or null.</summary>
    public GameObject? baitGO;
    /// <summary>The scene's "MainAudioSource", looked up on creation.</summary>
    public AudioSource? mainAS;
    public string floatIn = "floatIn";
    /// <summary>The area whose player may cast here (casting needs the pole in hand).</summary>
    public FishingArea? area;
    /// <summary>The timing game a bitten float opens.</summary>
    public FishingMinigameController? minigame;
    /// <summary>The weapon holder of the player fishing here (its pole's line follows the float).</summary>
    public BoltFire? angler;
    /// <summary>Height of the water surface the float sits on.</summary>
    public float waterLevel;

    public static void ResetStatics() => baitSpawned = false;

    protected override void Start()
    {
        mainAS ??= MainAudio.Find(world, gameObject.scene);
        minigame ??= world.scenes.FindIncludingInactive(FishingMinigameController.PanelName)?.GetComponent<FishingMinigameController>();
    }

    public void OnPointerClick(PointerEvent e) => TapAt(e.position);

    /// <summary>A tap at the canvas point <paramref name="canvasPoint"/>: casts where the ray from the camera meets this water.</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        var cam = world.physics.mainCamera;
        var size = world.ui.canvasSize;
        var surface = GetComponent<Collider>();
        if (cam == null || surface == null || size.X <= 0 || size.Y <= 0) return;
        if (!surface.Raycast(cam.ViewportPointToRay(canvasPoint / size), out var hit, cam.farClip)) return;
        Cast(hit.point);
    }

    /// <summary>Casting at <paramref name="point"/> on the water: one worm for a float there, the plop, the pole's flick.</summary>
    public void Cast(Vector3 point)
    {
        if (baitSpawned || (area != null && !area.playerInside)) return;
        if (Inventory.wormP <= 0)
        {
            NotificationController.Instance?.showNotification(
                TranslationProvider.checkForExistance(TranslationProvider.fishinglakecontrollerlabel, "You have no worms"));
            return;
        }
        Inventory.wormP -= 1;
        baitSpawned = true;
        mainAS?.PlayOneShot(floatIn, FloatInVolume);
        var at = new Vector3(point.X, waterLevel, point.Z);
        baitGO = Spawn(bait, at, Quaternion.Identity);
        baitGO.name = Bait.ObjectName;
        var b = baitGO.GetComponent<Bait>();
        if (b != null) { b.lake = this; b.minigame = minigame; }
        Angle(at);
    }

    /// <summary>The player turns to the float, flicks the rod, and its line runs out to the float.</summary>
    void Angle(Vector3 at)
    {
        if (angler == null || !angler.isAlive) return;
        var p = angler.transform.position;
        var flat = new Vector3(at.X - p.X, 0, at.Z - p.Z);
        if (flat.LengthSquared() > 1e-4f) angler.transform.rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        foreach (var pole in new[] { angler.fishingPole, angler.fishingPole1 })
            pole?.GetComponent<FishingPoleMotion>()?.Cast(baitGO?.transform);
    }

    /// <summary>The player left the area: the cast is over and the float leaves the water (an open timing game plays on).</summary>
    public void EndCast()
    {
        bool gameOpen = minigame != null && minigame.isOpen;
        if (!gameOpen) baitSpawned = false;
        RemoveBait();
    }

    /// <summary>Takes the float out of the water, if there is one.</summary>
    public void RemoveBait()
    {
        if (baitGO != null && baitGO.isAlive) Destroy(baitGO);
        baitGO = null;
        if (angler == null || !angler.isAlive) return;
        foreach (var pole in new[] { angler.fishingPole, angler.fishingPole1 })
            pole?.GetComponent<FishingPoleMotion>()?.Reel();
    }
}
