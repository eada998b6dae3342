using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The proving ground portal's doorway. It is open once a weekday: the record's <see cref="Game.previousDay"/>
/// holds the English weekday name of the last use, and while today has that name the portal stays dark. Walking
/// into it while it is open loads the arena "ProvingGrounds" beside the current area behind the player's loading
/// overlay, puts the player at the arena's "Spawn", stamps today and saves the record. The weekday comes from
/// <see cref="clock"/> (the device clock; tests set the day).
/// </summary>
public sealed class TeleportToProvingGrounds : Behaviour
{
    public const string ArenaScene = "ProvingGrounds", SpawnName = "Spawn", PlayerTag = "Player";
    /// <summary>How long the overlay stays up after the arrival, so the arena has settled before it shows.</summary>
    public const float ArrivalSeconds = 5f;
    /// <summary>How often an idle portal looks at the clock again (the day may turn while the game runs).</summary>
    public const float RecheckSeconds = 1f;
    public const string WhooshClip = "portalwhoosh";

    /// <summary>Today, by the device clock; tests replace it to choose the day.</summary>
    public static Func<DateTime> clock = () => DateTime.Now;

    public bool canEnter;
    /// <summary>The portal's glow, shown while it is open.</summary>
    public GameObject? fx;
    /// <summary>The player's loading overlay, remembered while travelling.</summary>
    public GameObject? loading;
    /// <summary>The running arena load.</summary>
    public AsyncOperation? async;
    public AudioSource? audioS;

    /// <summary>The English weekday name of a day ("Monday" … "Sunday"), whatever the device's language.</summary>
    public static string WeekdayName(DateTime day) => day.DayOfWeek.ToString();

    /// <summary>The weekday rule: closed only while today has the name of the day of the last use (names, not dates).</summary>
    public static bool IsOpen(string? previousDay, DateTime today) =>
        string.IsNullOrEmpty(previousDay) || previousDay != WeekdayName(today);

    protected override void Start()
    {
        audioS ??= GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>();
        checkIfCanEnter();
        InvokeRepeating(checkIfCanEnter, RecheckSeconds, RecheckSeconds);
    }

    /// <summary>Recomputes <see cref="canEnter"/> from the record and the clock, and shows or hides the glow with it.</summary>
    public void checkIfCanEnter()
    {
        canEnter = IsOpen(Game.current?.previousDay, clock());
        if (fx != null && fx.activeSelf != canEnter) fx.SetActive(canEnter);
    }

    /// <summary>Only a built portal leads anywhere: its see-through preview has the same parts.</summary>
    bool Built => GetComponentInParent<Wall>() is not { } wall || wall.isBuilt;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || !Built) return;
        var player = other.GetComponent<PlayerControllerManager>() ?? other.GetComponentInParent<PlayerControllerManager>();
        if (player == null || !player.isLocalPlayer) return;
        checkIfCanEnter();
        // The player's second collider reports the same step: the portal has closed by then.
        if (!canEnter || scenes.GetSceneByName(ArenaScene) != null) return;

        string today = WeekdayName(clock());
        fx?.SetActive(false);
        canEnter = false;
        player.snowFx?.SetActive(false);
        loading = player.loadingLevel;
        loading?.SetActive(true);
        audioS?.PlayOneShot(WhooshClip, 0.9f);
        // The player runs the journey: the portal may be beaten down by a wave while the arena loads.
        player.StartCoroutine(Travel(player, loading));

        if (Game.current != null)
        {
            Game.current.previousDay = today;
            SaveLoad.Save();
        }
    }

    /// <summary>Loads the arena beside the area, stands the player at its "Spawn", then lifts the overlay and the HUD the arena has no use for.</summary>
    IEnumerator Travel(PlayerControllerManager player, GameObject? overlay)
    {
        PlayerControllerManager.canMove = false;
        async = scenes.LoadSceneAsync(ArenaScene, LoadSceneMode.Additive);
        yield return async;
        var spawn = scenes.GetSceneByName(ArenaScene)?.Find(SpawnName)?.transform;
        if (spawn != null && player.isAlive)
        {
            player.transform.position = spawn.position;
            player.transform.rotation = spawn.rotation;
        }
        yield return new WaitForSeconds(ArrivalSeconds);
        overlay?.SetActive(false);
        ProvingGroundsGameManager.ShowPlayerHud(player, false);
        PlayerControllerManager.canMove = true;
    }

    public static void ResetStatics() => clock = () => DateTime.Now;
}
