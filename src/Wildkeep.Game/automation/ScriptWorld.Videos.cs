namespace Wildkeep;

/// <summary>
/// The rewarded videos for scripts: make the stand-in have no video ready or fail every showing
/// (<c>set ScriptWorld.videoReady 0</c>, <c>set ScriptWorld.videoFails 1</c>), see whether a video is playing, and
/// count the reward chest's finds.
/// </summary>
public static partial class ScriptWorld
{
    static LocalAdvertisementService? Ads => world?.services.Get<IAdvertisementService>() as LocalAdvertisementService;

    public static bool videoReady
    {
        get => Ads?.ready ?? false;
        set { if (Ads is { } a) a.ready = value; }
    }

    public static bool videoFails
    {
        get => Ads?.fail ?? false;
        set { if (Ads is { } a) a.fail = value; }
    }

    public static bool videoPlaying => Ads?.showing != null;
    public static int videosShown => Ads?.shownCount ?? 0;

    static ChestRewardSpawner? Chest => world?.scenes.FindObjectOfType<ChestRewardSpawner>();

    /// <summary>The finds the reward chest let out at its last opening, and those still lying on the ground.</summary>
    public static int chestRewards => Chest?.spawnedCount ?? 0;
    public static int chestRewardsOnGround => Chest?.dropsOnGround ?? 0;
}
