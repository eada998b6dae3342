using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The proving grounds as a script reads and sets them: the player's food and water (set as a hurt,
/// hungry player would have them), how far the player stands from the base, whether the axe is in hand, whether
/// a portal glows, whether the arena is loaded, its countdown and its living creatures
/// (<c>set ScriptWorld.playerFood 12</c>, <c>expect ScriptWorld.portalGlowing == 0</c>).
/// </summary>
public static partial class ScriptWorld
{
    static FoodWaterSystem? Needs => Player?.foodWater ?? FoodWaterSystem.instance;

    public static double playerFood
    {
        get => Needs?.currentFood ?? 0;
        set { if (Needs is { } n) n.SetNeeds(value, n.currentWater); }
    }

    public static double playerWater
    {
        get => Needs?.currentWater ?? 0;
        set { if (Needs is { } n) n.SetNeeds(n.currentFood, value); }
    }

    /// <summary>Flat distance from the player to the base artifact; a large number when either is missing.</summary>
    public static float distanceToBase
    {
        get
        {
            var artifact = world?.scenes.Find(AreaNames.BaseArtifact);
            if (Player is not { } p || artifact == null) return float.MaxValue;
            var d = p.transform.position - artifact.transform.position;
            return new Vector2(d.X, d.Z).Length();
        }
    }

    public static int axeInHand => Player?.weaponHolder?.AxeShown() == true ? 1 : 0;

    /// <summary>1 when any built portal shows its glow.</summary>
    public static int portalGlowing =>
        world?.scenes.FindObjectsOfType<TeleportToProvingGrounds>().Any(t => t.fx != null && t.fx.activeInHierarchy && t.GetComponentInParent<Wall>() is { isBuilt: true }) == true ? 1 : 0;

    public static int arenaLoaded => world?.scenes.GetSceneByName(TeleportToProvingGrounds.ArenaScene) != null ? 1 : 0;

    static ProvingGroundsGameManager? Arena => world?.scenes.FindObjectOfType<ProvingGroundsGameManager>();

    /// <summary>Seconds left in the arena's round (settable, to come to its end sooner); −1 without an arena.</summary>
    public static float arenaCountdown
    {
        get => Arena?.countdown ?? -1f;
        set { if (Arena is { } a) a.countdown = value; }
    }

    public static int arenaCreatures => Arena?.spawner?.alive ?? 0;
}
