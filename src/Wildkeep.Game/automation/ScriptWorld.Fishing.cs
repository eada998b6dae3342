using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a fishing script reads and sets: whether a float is out and has bitten, the tick its bite comes at (the
/// draw is random, so a script fixes it right after casting), the timing game's state, whether its marker is in
/// the catch zone, and where the zone lies (a script places it to stop the marker well-timed or late).
/// </summary>
public static partial class ScriptWorld
{
    static Bait? FloatOut => world?.scenes.FindObjectOfType<Bait>();
    static FishingMinigameController? FishingGame => world?.scenes.FindObjectOfType<FishingMinigameController>();

    /// <summary>1 while the fishing pole is in the player's hands.</summary>
    public static int fishPoleInHand => Player?.weaponHolder is { } h && ((h.fishingPole?.activeSelf ?? false) || (h.fishingPole1?.activeSelf ?? false)) ? 1 : 0;

    /// <summary>1 while a float is in the water.</summary>
    public static int fishFloatOut => FloatOut != null ? 1 : 0;
    /// <summary>1 when the float in the water has bitten.</summary>
    public static int fishBitten => FloatOut is { canCatch: true } ? 1 : 0;

    /// <summary>The tick the float in the water bites at (-1 without a float); set it to choose the bite.</summary>
    public static int fishBiteTick
    {
        get => FloatOut?.biteTick ?? -1;
        set { if (FloatOut is { } b) b.biteTick = value; }
    }

    /// <summary>1 while the timing game is open.</summary>
    public static int fishGameOpen => FishingGame is { isOpen: true } ? 1 : 0;
    /// <summary>1 while the timing game is open and its marker is inside the catch zone.</summary>
    public static int fishMarkerInZone => FishingGame is { markerInZone: true } ? 1 : 0;

    /// <summary>The catch zone's centre on the bar; setting it moves the zone (kept clear of the bar's ends).</summary>
    public static float fishZoneX
    {
        get => FishingGame?.zoneX ?? 0;
        set => FishingGame?.PlaceZone(value);
    }

    public static float fishMarkerX => FishingGame?.markerX ?? 0;
}
