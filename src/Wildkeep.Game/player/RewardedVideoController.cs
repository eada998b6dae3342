using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The rewarded videos of a gameplay scene and the death screen's two revivals. Each request shows its placement
/// (the revival and chest videos wait until one is ready, the gold and mine videos give up when none is); a video
/// watched to the end grants the reward its flag names, in the order mine, chest, gold, else the full revival.
/// Flags are cleared only where the rules say, so a skipped mine video leaves <see cref="goldMine"/> set and the next
/// finished video shortens the mine game.
/// </summary>
public partial class RewardedVideoController : Behaviour
{
    /// <summary>Where a revived player stands when the scene has no "SpawnPlayer" object.</summary>
    public static readonly Vector3 defaultSpawn = new(216.0914f, 0.5f, 262.6024f);

    public const string RevivePlacement = "rewardedVideo", ChestPlacement = "chestreward", GoldPlacement = "addwoodvideo",
        MinePlacement = "goldMine";
    /// <summary>The game's identifier at the advertising service.</summary>
    public const string GameId = "wildkeep-desktop";
    public const string FailedMessage = "The ad failed to be shown.", SkippedMessage = "The ad was skipped before reaching the end.";

    /// <summary>The death screen's buttons: the 30 % revive and the video revive (shown: the stand-in has videos).</summary>
    public GameObject? reviveHealthBtn, reviveVideoBtn, adVideo, boostGoldProd;

    public bool goldMine, cheastClicked, whatClicked;
    /// <summary>The gold-video offer ("Watch a video and get 1 gold?") with its yes and no buttons.</summary>
    public GameObject? dialog;
    public CloudSaveController? cloudSave;
    public ChestRewardSpawner? crs;
    public InteractMenu? im;
    public MineMiniGame? mmg;

    protected override void Awake()
    {
        reviveHealthBtn?.SetActive(true);
        reviveVideoBtn?.SetActive(true);
        adVideo?.SetActive(false);
        boostGoldProd?.SetActive(false);
    }

    protected override void Start()
    {
        im ??= InteractMenu.Instance;
        crs ??= scenes.FindObjectOfType<ChestRewardSpawner>();
        mmg ??= MineMiniGame.Find(world);
    }

    IAdvertisementService? ads => world.services.Get<IAdvertisementService>();

    void EnsureInitialised()
    {
        var a = ads;
        if (a != null && !a.isInitialized) a.Initialize(GameId);
    }

    /// <summary>The death screen's video: waits for "rewardedVideo", then shows it (a full revival when watched).</summary>
    public void ShowRewardedAd()
    {
        EnsureInitialised();
        cheastClicked = false;
        WaitAndShow(RevivePlacement, () => whatClicked = false);
    }

    /// <summary>The chest lock's video: closes the menu, waits for "chestreward", and the chest opens when it is watched.</summary>
    public void ShowRewardedAdChest()
    {
        EnsureInitialised();
        // The chest the player stands at is the one that opens.
        if (im?.toInteract?.GetComponent<ChestRewardSpawner>() is { } chest) crs = chest;
        im?.cancelAllUiElements();
        WaitAndShow(ChestPlacement, () => cheastClicked = true);
    }

    /// <summary>The gold offer's yes: one gold bar for a watched "addwoodvideo", nothing when no video is ready.</summary>
    public void ShowRewardedAdWood()
    {
        EnsureInitialised();
        cheastClicked = false;
        closeDialog();
        if (ads is not { } a || !a.IsReady(GoldPlacement)) return;
        whatClicked = true;
        a.Show(GoldPlacement, HandleShowResult);
    }

    /// <summary>The gold mine's offer: a watched "goldMine" video shortens the next game; nothing when no video is ready.</summary>
    public void ShowGoldMineVid()
    {
        // Initialised here too: on the desktop nothing else may have asked for a video yet this session.
        EnsureInitialised();
        mmg ??= MineMiniGame.Find(world);
        if (ads is not { } a || !a.IsReady(MinePlacement)) return;
        goldMine = true;
        a.Show(MinePlacement, HandleShowResult);
    }

    public void showDialog() => dialog?.SetActive(true);
    public void closeDialog() => dialog?.SetActive(false);

    /// <summary>Whether a video request is waiting for its placement to be ready.</summary>
    public bool isWaiting => waiting is { isDone: false };
    Routine? waiting;

    IEnumerator WaitAndShowBody(string placement, Action beforeShow)
    {
        var a = ads;
        if (a == null) yield break;
        if (!a.IsReady(placement)) Toast(TranslationProvider.checkForExistance(TranslationProvider.Label("video.waiting.label"), "Waiting for a video..."));
        while (!a.IsReady(placement)) yield return null;
        beforeShow();
        a.Show(placement, HandleShowResult);
    }

    Routine WaitAndShow(string placement, Action beforeShow)
    {
        // A newer request replaces one still waiting: one video comes, the one asked for last.
        if (isWaiting) StopCoroutine(waiting);
        return waiting = StartCoroutine(WaitAndShowBody(placement, beforeShow));
    }

    /// <summary>How a video ended: only a video watched to the end grants its reward.</summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info(FailedMessage);
                return;
            case ShowResult.Skipped:
                Log.Info(SkippedMessage);
                return;
        }
        if (goldMine)
        {
            mmg ??= MineMiniGame.Find(world);
            mmg?.setVideoWatchetProperties();
            goldMine = false;
        }
        else if (cheastClicked) crs?.spawnRandomReward();
        else if (whatClicked) (cloudSave ?? CloudSaveController.instance)?.WriteUpdatedScore(CloudData.GoldKey, 1);
        else ReviveFully();
    }

    /// <summary>The advertisement requested when the death screen opens: the game shows none.</summary>
    public void deathScreenAd() { }

    /// <summary>Revive with 30 % health: back to the spawn point with full food and water.</summary>
    public void reviveWiththirtypercentHP()
    {
        Revive(30f);
        // The arena is left on a revival there: it is the second of exactly two loaded scenes.
        if (scenes.sceneCount == 2 && scenes.GetSceneByName("ProvingGrounds") != null)
            scenes.UnloadSceneAsync("ProvingGrounds");
    }

    /// <summary>The reward of the revival video: full health, food and water, and out of the arena.</summary>
    void ReviveFully()
    {
        Revive(100f);
        if (scenes.GetSceneByName("ProvingGrounds") != null) scenes.UnloadSceneAsync("ProvingGrounds");
    }

    void Revive(float health)
    {
        var playerObject = PlayerRegistry.Of(world).local?.gameObject;
        if (playerObject != null)
        {
            var spawn = scenes.Find("SpawnPlayer");
            playerObject.transform.position = spawn != null ? spawn.transform.position : defaultSpawn;
            var p = playerObject.GetComponent<PlayerControllerManager>();
            if (p != null)
            {
                p.health = health;
                p.UpdateHealthBar();
            }
            // Back on its feet with the axe in hand, whatever it held when it fell.
            p?.weaponHolder?.selectAxe();
        }
        var needs = FoodWaterSystem.instance;
        if (needs != null)
        {
            needs.SetNeeds(100, 100);
            needs.deathScreen?.SetActive(false);
        }
    }

    void Toast(string text) => NotificationController.Instance?.showNotification(text);
}
