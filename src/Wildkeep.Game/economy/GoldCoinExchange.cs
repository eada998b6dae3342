using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// One gold bar for 5 gold coins (the coins the clothing trader takes): the coins are the game record's and
/// saved at once; the bar leaves the cloud table a moment later.
/// </summary>
public sealed class GoldCoinExchange : Behaviour
{
    public const int CoinsPerBar = 5;
    public const float TakeBarAfterSeconds = 0.1f;

    /// <summary>The cloud store, source of the gold bars.</summary>
    public CloudSaveController? gcs;
    /// <summary>Shows the record's gold coins.</summary>
    public UIText? goldCoins;

    public const string NoBarsDefault = "No gold bars!", BoughtDefault = "Bought 5 gold coins!";

    protected override void Start()
    {
        gcs ??= CloudSaveController.instance;
        updateUI();
    }

    public void updateUI()
    {
        if (goldCoins != null) goldCoins.text = (Game.current?.goldCoins ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void buyGoldCoins()
    {
        gcs ??= CloudSaveController.instance;
        var g = Game.current;
        if (gcs == null || g == null) return;
        if (gcs.goldBars <= 0)
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.shopnogoldbarslabel, NoBarsDefault));
            return;
        }
        g.goldCoins += CoinsPerBar;
        updateUI();
        SaveLoad.Save();
        Toast(TranslationProvider.checkForExistance(TranslationProvider.shopboughtgoldcoinslabel, BoughtDefault));
        var store = gcs;
        Invoke(() => store.WriteUpdatedScore(CloudData.GoldKey, -1), TakeBarAfterSeconds);
    }

    static void Toast(string text) => NotificationController.Instance?.showNotification(text);
}
