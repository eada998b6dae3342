using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The timing game a bitten float opens: a marker sweeps back and forth along a bar, easing towards each end and
/// turning within 2 units of it, and the catch button stops it. Stopped strictly within 15 units of the catch
/// zone's centre (the zone is placed anew each game, never within 20 units of either end) it is a fish: one meat,
/// its pick-up card and "You caught a fish!"; otherwise "You caught nothing!". A second later the panel closes
/// and the next cast may begin. All positions are the local x of the bar's children (they share one parent).
/// </summary>
public sealed class FishingMinigameController : Behaviour
{
    public const string PanelName = "FishingMinigameUI", CatchButton = "catchFish";
    public const float EndMargin = 20f, ZoneHalfWidth = 15f, TurnDistance = 2f, StepSeconds = 0.01f, ResultSeconds = 1f;
    public static readonly Vector2 MarkerHome = new(-109f, 0f);
    public const float CatchVolume = 0.8f;

    /// <summary>The timing game's panel ("FishingMinigameUI").</summary>
    public GameObject? container;
    /// <summary>The bar's two ends.</summary>
    public GameObject? start, end;
    /// <summary>The catch zone.</summary>
    public GameObject? catchUI;
    /// <summary>The sweeping marker.</summary>
    public GameObject? movingUI;
    public bool shouldStart, atStart, atEnd, stop;
    /// <summary>The player (the local one when not set): its pick-up cards show the meat.</summary>
    public GameObject? player;
    public AudioSource? audioS;
    public string caughtSound = "fishcatch", missedSound = "fishmiss";
    /// <summary>The fish that leaps out at the end of a game, and where (the float's place; set when the float opens the game).</summary>
    public string fishTemplate = LeapingFish.ObjectName;
    public Vector3? catchAt;
    /// <summary>Colours of the zone: waiting, a catch; and of the marker on a miss.</summary>
    public Rgba zoneColor = Rgba.Hex("#4CC36A"), zoneHitColor = Rgba.Hex("#9CFFB0"), markerColor = Rgba.white, markerMissColor = Rgba.Hex("#FF6A5A");

    Routine? sweep;
    Wildkeep.Engine.Timer? closing;

    /// <summary>True from the opening of the game until the panel closes after the result.</summary>
    public bool isOpen => container != null && container.activeSelf;

    protected override void Start()
    {
        player ??= PlayerRegistry.Of(world).local?.gameObject;
        audioS ??= GetComponent<AudioSource>();
    }

    static UIRect? Rect(GameObject? o) => o?.GetComponent<UIRect>();
    static float X(GameObject? o) => Rect(o)?.position.X ?? 0f;

    /// <summary>The range of the catch zone's centre on a bar from <paramref name="startX"/> to <paramref name="endX"/>.</summary>
    public static (float min, float max) ZoneRange(float startX, float endX) => (startX + EndMargin, endX - EndMargin);

    /// <summary>A marker at <paramref name="markerX"/> catches with the zone at <paramref name="zoneX"/>: strictly within 15 units.</summary>
    public static bool InZone(float markerX, float zoneX) => markerX > zoneX - ZoneHalfWidth && markerX < zoneX + ZoneHalfWidth;

    public float markerX => X(movingUI);
    public float zoneX => X(catchUI);
    public bool markerInZone => isOpen && InZone(markerX, zoneX);

    /// <summary>Opens the game: the panel, a new place for the zone, the marker sweeping from where it rests.</summary>
    public void setUIActive()
    {
        container?.SetActive(true);
        shouldStart = true; atStart = true; atEnd = false; stop = false;
        CancelInvoke(closing);
        Tint(zoneColor, markerColor);
        var (min, max) = ZoneRange(X(start), X(end));
        PlaceZone(random.Range(min, max));
        StopCoroutine(sweep);
        sweep = StartCoroutine(Sweep());
    }

    /// <summary>Puts the zone's centre at <paramref name="x"/>, kept within its range (a script may choose it).</summary>
    public void PlaceZone(float x)
    {
        var (min, max) = ZoneRange(X(start), X(end));
        if (Rect(catchUI) is { } zone) zone.position = new Vector2(Math.Clamp(x, min, max), zone.position.Y);
    }

    IEnumerator Sweep()
    {
        double last = time.time;
        while (!stop)
        {
            yield return new WaitForSeconds(StepSeconds);
            if (stop) yield break;
            // The share of the way covered is the time since the last step (the frame time, or the step when frames are shorter).
            float share = Math.Clamp((float)(time.time - last), 0f, 1f);
            last = time.time;
            Step(share);
        }
    }

    /// <summary>One step of the sweep, covering <paramref name="share"/> of the way left to the end it is heading for.</summary>
    public void Step(float share)
    {
        if (Rect(movingUI) is not { } marker) return;
        if (atStart)
        {
            marker.position = Vector2.Lerp(marker.position, Rect(end)?.position ?? marker.position, share);
            if (X(end) <= marker.position.X + TurnDistance) { atStart = false; atEnd = true; }
        }
        else if (atEnd)
        {
            marker.position = Vector2.Lerp(marker.position, Rect(start)?.position ?? marker.position, share);
            if (X(start) >= marker.position.X - TurnDistance) { atStart = true; atEnd = false; }
        }
    }

    /// <summary>The catch button: stops the marker and judges where it stopped. Only the first press of a game counts.</summary>
    public void catchFish()
    {
        if (!isOpen || stop) return;
        stop = true;
        StopCoroutine(sweep);
        if (InZone(markerX, zoneX))
        {
            Inventory.meatP += 1;
            var cards = player?.GetComponent<PlayerControllerManager>()?.itempickupUI?.GetComponent<ItemPickUpUI>();
            cards?.showItemPickUI(TranslationProvider.checkForExistance(TranslationProvider.Label(PickUpKinds.Meat.labelKey), PickUpKinds.Meat.englishDefault), PickUpKinds.Meat.picture);
            NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(TranslationProvider.fishingminigamecontrollercaughtfishlabel, "You caught a fish"));
            audioS?.PlayOneShot(caughtSound, CatchVolume);
            Tint(zoneHitColor, markerColor);
            Leap(true);
        }
        else
        {
            NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(TranslationProvider.fishingminigamecontrollercaughtnothinglabel, "You caught nothing"));
            audioS?.PlayOneShot(missedSound, CatchVolume);
            Tint(zoneColor, markerMissColor);
            Leap(false);
        }
        closing = Invoke(Close, ResultSeconds);
    }

    void Leap(bool caught)
    {
        if (catchAt is not { } at || !world.templates.Has(fishTemplate)) return;
        var fish = Spawn(fishTemplate, at, Quaternion.Identity);
        if (fish.GetComponent<LeapingFish>() is { } leap) { leap.caught = caught; leap.angler = player?.transform; }
        catchAt = null;
    }

    void Close()
    {
        container?.SetActive(false);
        FishingLakeController.baitSpawned = false;
        if (Rect(movingUI) is { } marker) marker.position = MarkerHome;
        shouldStart = false; atStart = false; atEnd = false;
    }

    void Tint(Rgba zone, Rgba marker)
    {
        if (catchUI?.GetComponent<UIImage>() is { } z) z.color = zone;
        if (movingUI?.GetComponent<UIImage>() is { } m) m.color = marker;
    }
}
