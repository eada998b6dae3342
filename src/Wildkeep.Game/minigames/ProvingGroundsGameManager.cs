using System.Collections;
using System.Globalization;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The arena's round, on the trigger at its centre: waiting for the player → counting down (150 s, started when
/// the player steps onto the centre) → ended (the end panel with the way back). Every kill of an arena creature
/// scores <see cref="ProvingGrounds.PointsPerKill"/> (the creatures give no experience); the score is the
/// game's, kept across visits. The way back stands the player at the base fully restored, axe in hand, and
/// unloads the arena behind the loading overlay.
/// </summary>
public sealed class ProvingGroundsGameManager : Behaviour
{
    public const float RoundSeconds = 150f, ReturnSeconds = 5f, FullHealth = 100f;
    public const double FullNeeds = 100;
    public const string PlayerTag = "Player";
    public const string GongClip = "arenagong", CheerClip = "arenacheer", HornClip = "arenahorn";
    /// <summary>
    /// Where the way back stands the player: beside the base artifact, at its ground height. The artifact
    /// itself stands on the base position, so the player is put a few steps south of it, not inside it.
    /// </summary>
    public static readonly Vector3 ReturnOffset = new(0, 0, -3.2f);

    public float countdown = RoundSeconds;
    public bool startCountDown;
    /// <summary>Time left, "2 min 30 sec".</summary>
    public UIText? waveCountdownText;
    /// <summary>"Score: 20".</summary>
    public UIText? scoreTxt;
    /// <summary>The end panel with the return button.</summary>
    public GameObject? endUI;
    /// <summary>Shown until the round starts: where to go to begin.</summary>
    public GameObject? startHint;
    /// <summary>The score on the end panel.</summary>
    public UIText? endScoreTxt;
    /// <summary>The centre's ring, lit while the round runs.</summary>
    public MeshRenderer? centreGlow;
    public AudioSource? audioS;
    /// <summary>Keeps creatures coming while the round runs.</summary>
    public ArenaCreatureSpawner? spawner;

    /// <summary>The game's proving-grounds score: +10 per arena kill, kept until the game closes, never saved.</summary>
    public static int score
    {
        get => ProvingGrounds.score;
        set => ProvingGrounds.score = value;
    }

    public bool ended { get; private set; }
    bool returning;
    int heardScore;

    protected override void Start()
    {
        audioS ??= GetComponent<AudioSource>();
        endUI?.SetActive(false);
        startHint?.SetActive(true);
        heardScore = score;
        ShowTexts();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (startCountDown || ended || !other.CompareTag(PlayerTag)) return;
        startCountDown = true;
        startHint?.SetActive(false);
        if (centreGlow != null) centreGlow.emission = 1f;
        audioS?.PlayOneShot(GongClip, 1f);
        spawner?.Begin();
    }

    protected override void Update()
    {
        // A kill scored since the last frame: the stands cheer.
        if (score > heardScore) audioS?.PlayOneShot(CheerClip, 0.8f);
        heardScore = score;
        if (!startCountDown) return;
        countdown -= time.deltaTime;
        ShowTexts();
        if (countdown <= 0) End();
    }

    void End()
    {
        startCountDown = false;
        ended = true;
        countdown = 0;
        ShowTexts();
        spawner?.Stop();
        if (centreGlow != null) centreGlow.emission = 0.25f;
        audioS?.PlayOneShot(HornClip, 1f);
        if (endScoreTxt != null) endScoreTxt.text = ScoreLine(score);
        endUI?.SetActive(true);
    }

    void ShowTexts()
    {
        if (scoreTxt != null) scoreTxt.text = ScoreLine(score);
        if (waveCountdownText != null) waveCountdownText.text = TimeLine(countdown);
    }

    public static string ScoreLine(int points) =>
        TranslationProvider.checkForExistance(TranslationProvider.Label("provinggrounds.score.label"), "Score:") + " " + points.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole minutes and the seconds past them, "2 min 30 sec"; nothing below "0 min 0 sec".</summary>
    public static string TimeLine(float seconds)
    {
        int whole = (int)MathF.Max(0f, MathF.Floor(seconds));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + " " +
               TranslationProvider.checkForExistance(TranslationProvider.Label("provinggrounds.minutes.label"), "min") + " " +
               (whole % 60).ToString(CultureInfo.InvariantCulture) + " " +
               TranslationProvider.checkForExistance(TranslationProvider.Label("provinggrounds.seconds.label"), "sec");
    }

    /// <summary>The end panel's return button: back at the base with full health, food and water and the axe in hand.</summary>
    public void portPlayerToBase()
    {
        if (returning) return;
        returning = true;
        var player = PlayerRegistry.Of(world).local;
        if (player == null)
        {
            scenes.UnloadSceneAsync(gameObject.scene.name);
            return;
        }
        // The base position: where the artifact stands (the old game's fixed spot when there is none).
        var basePosition = scenes.Find(AreaNames.BaseArtifact)?.transform.position ?? RewardedVideoController.defaultSpawn;
        var at = basePosition + ReturnOffset;
        if (world.physics.TryGetGroundHeight(at, out float ground)) at.Y = ground;
        player.transform.position = at;
        player.health = FullHealth;
        player.UpdateHealthBar();
        var needs = player.foodWater ?? FoodWaterSystem.instance;
        needs?.SetNeeds(FullNeeds, FullNeeds);
        ShowPlayerHud(player, true);
        player.loadingLevel?.SetActive(true);
        player.weaponHolder?.selectAxe();
        // The player runs the rest: this arena goes with the unload.
        player.StartCoroutine(BackHome(player, gameObject.scene.name));
    }

    IEnumerator BackHome(PlayerControllerManager player, string arena)
    {
        PlayerControllerManager.canMove = false;
        yield return new WaitForSeconds(ReturnSeconds);
        player.loadingLevel?.SetActive(false);
        PlayerControllerManager.canMove = true;
        scenes.UnloadSceneAsync(arena);
    }

    /// <summary>The HUD pieces the arena has no use for (the player's <c>UI1</c>..<c>UI4</c>): hidden there, shown again at home.</summary>
    public static void ShowPlayerHud(PlayerControllerManager player, bool shown)
    {
        player.UI1?.SetActive(shown);
        player.UI2?.SetActive(shown);
        player.UI3?.SetActive(shown);
        player.UI4?.SetActive(shown);
    }
}
