using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The world map's energy video: it waits until "energyVideo" is ready and shows it; watched to the end, it adds 5
/// travel energy while energy is below 96 (so it never passes 100) and saves the settings record that holds it.
/// </summary>
public sealed class EnergyAd : Behaviour
{
    public const string PlacementId = "energyVideo";
    public const int Reward = 5, BelowFor = 96;

    Routine? waiting;

    public bool isWaiting => waiting is { isDone: false };

    public void ShowEnergyVideo()
    {
        var ads = world.services.Get<IAdvertisementService>();
        if (ads == null) return;
        // The map may be the first place a video is asked for this session.
        if (!ads.isInitialized) ads.Initialize(RewardedVideoController.GameId);
        if (isWaiting) return;
        waiting = StartCoroutine(WaitAndShow(ads));
    }

    IEnumerator WaitAndShow(IAdvertisementService ads)
    {
        while (!ads.IsReady(PlacementId)) yield return null;
        ads.Show(PlacementId, HandleShowResult);
    }

    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed: Log.Info(RewardedVideoController.FailedMessage); return;
            case ShowResult.Skipped: Log.Info(RewardedVideoController.SkippedMessage); return;
        }
        var g = Game.current;
        if (g == null || g.energy >= BelowFor) return;
        g.energy += Reward;
        // The map's record is the settings record; saving it keeps the reward when the game is closed.
        MainMenu.isCreative = 3;
        SaveLoad.Save();
    }
}
