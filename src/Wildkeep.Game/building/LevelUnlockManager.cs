using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Shows the locks over the items a level unlocks (the crossbow, the rifle, the defensive tower, the fuel drill,
/// the refinery) and takes away each one whose level the player has reached, first a second after the scene
/// starts, then every 5 seconds. A lock that is not set in a scene is skipped.
/// </summary>
public sealed class LevelUnlockManager : Behaviour
{
    public const float FirstCheckSeconds = 1f, CheckSeconds = 5f;

    public int currentLevel;
    public GameObject? player;
    public LevelUnlockItem? crossbowLock, rifleLock, defensiveTowerLock, drillLock, refineryLock;
    /// <summary>A further lock that goes with the crossbow's.</summary>
    public GameObject? firearms;

    protected override void Start()
    {
        player ??= PlayerRegistry.Of(world).local?.gameObject;
        if (Game.current != null) currentLevel = Game.current.playerLevel;
        InvokeRepeating(checkLevelAndUnlock, FirstCheckSeconds, CheckSeconds);
    }

    public void checkLevelAndUnlock()
    {
        var pc = player?.GetComponent<PlayerControllerManager>();
        if (pc != null) currentLevel = pc.playerLevel;
        foreach (var l in Locks) l?.gameObject.SetActive(true);
        firearms?.SetActive(true);
        foreach (var l in Locks)
        {
            if (l == null || l.unlocksAtLevel > currentLevel) continue;
            l.gameObject.SetActive(false);
            if (l == crossbowLock) firearms?.SetActive(false);
        }
    }

    LevelUnlockItem?[] Locks => [crossbowLock, rifleLock, defensiveTowerLock, drillLock, refineryLock];
}
