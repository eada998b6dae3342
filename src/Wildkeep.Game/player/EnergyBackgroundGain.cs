using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The one travel-energy clock of the process: it survives scene changes, adds a point every 300 s while
/// energy is below 100, catches up at start for the time the game was closed, and writes the log-off time
/// when it ends.
/// </summary>
public sealed class EnergyBackgroundGain : Behaviour
{
    public const int MaxEnergy = Game.MaxEnergy;
    public const float SecondsPerPoint = 300f;

    /// <summary>Seconds to the next point.</summary>
    public static float energyGainTime = SecondsPerPoint;
    /// <summary>The live instance; a second one destroys itself.</summary>
    public static EnergyBackgroundGain? energyBackgroundGain;

    static EventHandler? exitHook;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        if (energyBackgroundGain is { isAlive: true } && energyBackgroundGain != this)
        {
            Destroy(gameObject);
            return;
        }
        energyBackgroundGain = this;
        // The desktop program ends without unloading its scenes: the log-off time is written when the
        // process exits (after the frame loop has stopped, so no game code runs beside it).
        UnhookExit();
        exitHook = (_, _) => { if (energyBackgroundGain == this && isAlive) logOff(); };
        AppDomain.CurrentDomain.ProcessExit += exitHook;
    }

    protected override void Start()
    {
        if (energyBackgroundGain != this) return;
        MainMenu.isCreative = 3;
        var g = loadGame();
        if (g.energy >= MaxEnergy || g.logOffSystemTimeYear <= 0) return;
        if (!TryLogOffTime(g, out var logOff))
        {
            Log.Warn($"The stored log-off time {g.logOffSystemTimeYear}-{g.logOffSystemTimeMonth}-{g.logOffSystemTimeDay} " +
                     $"{g.logOffSystemTimeHour}:{g.logOffSystemTimeMinute}:{g.logOffSystemTimeSecond} is no date; no energy caught up.");
            return;
        }
        g.energy = Math.Min(MaxEnergy, g.energy + offlineGain(logOff, WholeSeconds(time.now())));
        SaveLoad.Save();
    }

    protected override void Update()
    {
        if (energyBackgroundGain != this) return;
        var g = Game.current;
        if (g == null || g.energy >= MaxEnergy) return;
        energyGainTime -= time.deltaTime;
        if (energyGainTime > 0) return;
        g.energy += 1;
        energyGainTime = SecondsPerPoint;
        TravelRecords.AddEnergyToSettingsFile(1);
    }

    protected override void OnDestroy()
    {
        if (energyBackgroundGain == this)
        {
            energyBackgroundGain = null;
            UnhookExit();
        }
        logOff();
    }

    /// <summary>Loads the settings record of the current mode (see <see cref="TravelRecords.loadGame"/>).</summary>
    public Game loadGame() => TravelRecords.loadGame();

    /// <summary>Stores the current local time in the settings record's log-off fields.</summary>
    public void logOff()
    {
        MainMenu.isCreative = 3;
        var g = loadGame();
        var now = time.now();
        g.logOffSystemTimeYear = now.Year;
        g.logOffSystemTimeMonth = now.Month;
        g.logOffSystemTimeDay = now.Day;
        g.logOffSystemTimeHour = now.Hour;
        g.logOffSystemTimeSecond = now.Second;
        g.logOffSystemTimeMinute = now.Minute;
        SaveLoad.Save();
    }

    /// <summary>
    /// The points earned while the game was closed: one per 5 minutes of the hours and minutes of the
    /// difference, whole days not counted, so 2 h 37 min gives 31 and 1 day 10 min gives 2. The sign of the
    /// difference does not matter (a clock set back still gains).
    /// </summary>
    public static int offlineGain(DateTime logOff, DateTime now)
    {
        var span = logOff - now;
        return Math.Abs(span.Minutes / 5 + span.Hours * 60 / 5);
    }

    /// <summary>The record's log-off time; false when the stored fields are no date (a damaged or foreign file).</summary>
    public static bool TryLogOffTime(Game g, out DateTime logOff)
    {
        try
        {
            logOff = new DateTime(g.logOffSystemTimeYear, g.logOffSystemTimeMonth, g.logOffSystemTimeDay,
                g.logOffSystemTimeHour, g.logOffSystemTimeMinute, g.logOffSystemTimeSecond);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            logOff = default;
            return false;
        }
    }

    static DateTime WholeSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);

    static void UnhookExit()
    {
        if (exitHook != null) AppDomain.CurrentDomain.ProcessExit -= exitHook;
        exitHook = null;
    }

    /// <summary>Back to the state at process start (tests).</summary>
    public static void ResetStatics()
    {
        UnhookExit();
        energyGainTime = SecondsPerPoint;
        energyBackgroundGain = null;
    }
}
