namespace Wildkeep;

/// <summary>
/// The gold mine for scripts: its countdown, the enemies it spawned, the heap, and the miner
/// (<c>expect ScriptWorld.mineEnemies &gt;= 14</c>, <c>expect ScriptWorld.minerHealth == 100</c>).
/// </summary>
public static partial class ScriptWorld
{
    static MineMiniGame? Mine => world == null ? null : MineMiniGame.Find(world);
    static Miner? MinerOf => Mine?.miner?.GetComponent<Miner>();

    public static int mineCountdown => Mine?.countdown ?? 0;
    public static int mineWaveIndex => Mine?.waveIndex ?? 0;
    /// <summary>1 while the mine's countdown runs.</summary>
    public static int mineRunning => Mine?.running == true ? 1 : 0;
    /// <summary>The mine's enemies still standing.</summary>
    public static int mineEnemies => Mine?.spawnedEnemies.Count(e => e.isAlive && e.GetComponent<EnemyHealth>() is { isDead: false }) ?? 0;
    /// <summary>Gold pieces on the heap, and those of them the player may take.</summary>
    public static int mineGoldShown => Mine?.gold.Count(g => g.activeSelf) ?? 0;
    public static int mineGoldForPickup => Mine?.gold.Count(g => g.activeSelf && g.GetComponent<GoldMineItem>()?.isForPickup == true) ?? 0;
    /// <summary>1 while the miner is on the scene (he is gone for 2 s after a fall).</summary>
    public static int minerShown => Mine?.miner?.activeSelf == true ? 1 : 0;

    /// <summary>
    /// The miner's health. Setting it stands in for the player's defence where a script cannot fight a whole
    /// wave under a fast clock (the win script keeps him standing with it; a game never writes it).
    /// </summary>
    public static float minerHealth
    {
        get => MinerOf?.health ?? 0;
        set { if (MinerOf is { } m) { m.health = value; m.UpdateHealthBar(); } }
    }

    /// <summary>
    /// Setting it to 1 fells the area's own creatures (not the mine's enemies), as a player would clear the yard
    /// before the escort: a script's player cannot fight them off through seven minutes of a fast clock.
    /// </summary>
    public static int clearAreaCreatures
    {
        get => world == null ? 0 : EnemyRegistry.Of(world).all.Count(e => !e.isDead && Mine?.spawnedEnemies.Contains(e.gameObject) != true);
        set
        {
            if (value == 0 || world == null) return;
            var mine = Mine;
            foreach (var e in EnemyRegistry.Of(world).all.ToList())
                if (!e.isDead && mine?.spawnedEnemies.Contains(e.gameObject) != true) e.takeDamage(1_000_000);
        }
    }

    /// <summary>The day clock's time of day, so a picture after a fast clock can be taken by daylight (0.5 is midday).</summary>
    public static float mineTimeOfDay
    {
        get => world?.scenes.FindObjectOfType<DayNightController>()?.currentTimeOfDay ?? 0;
        set { if (world?.scenes.FindObjectOfType<DayNightController>() is { } day) day.currentTimeOfDay = value; }
    }

    /// <summary>Setting it to 1 acts as a watched "goldMine" video (what the video's end does), for scripts run where no video plays.</summary>
    public static int mineVideoWatched
    {
        get => Mine?.videoWatched == true ? 1 : 0;
        set { if (value != 0) Mine?.setVideoWatchetProperties(); }
    }
}
