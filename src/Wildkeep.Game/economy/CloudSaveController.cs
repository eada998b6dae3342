using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Keeps the gold bars and the decorations bought with them in the cloud saved game "file_coins": reads the
/// table when the scene starts, shows the gold bars, and writes the whole table back after every change. The
/// local count and table change at once; the cloud follows when it answers (a write whose read fails is
/// dropped, and the next successful write carries the change).
/// </summary>
public sealed class CloudSaveController : Behaviour
{
    public const string SavedGameName = "file_coins";

    /// <summary>The controller of the scene being played (the gold mine, videos and traders reach it here).</summary>
    public static CloudSaveController? instance;

    public int goldBars;
    /// <summary>The label that shows the gold bars.</summary>
    public UIText? goldBar;
    /// <summary>The decorations whose purchased marks follow the table.</summary>
    public List<GameObject> uiItemsToUpdate = new();
    public Shop? shop;
    /// <summary>The saved game last opened for a write.</summary>
    public CloudSavedGame? gameSd;
    public ICloudSaveService? savedGameClientOpened;

    ICloudSaveService? service;

    protected override void Awake()
    {
        instance = this;
        CloudData.current = new CloudData();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        service = world.services.Get<ICloudSaveService>();
        if (service == null) return;
        savedGameClientOpened = service;
        service.Open(SavedGameName, (status, game) =>
        {
            if (status != CloudStatus.Success || game == null) { Log.Warn("The gold save could not be opened: " + status); return; }
            service.ReadData(game, (read, data) =>
            {
                if (read != CloudStatus.Success || data == null) { Log.Warn("SAVED FAIL"); return; }
                if (data.Length == 0) return;
                if (!CloudDataFormat.TryRead(data, out var table, out string why))
                {
                    Log.Warn("The gold save holds no gold table (" + why + "); it starts empty.");
                    return;
                }
                CloudData.current = table;
                if (table!.saveData.TryGetValue(CloudData.GoldKey, out int gold)) ShowGold(gold);
                PurchusedProductsManager.SetupItemsBoughtUI(uiItemsToUpdate);
            });
        });
    }

    void ShowGold(int bars)
    {
        goldBars = bars;
        if (goldBar != null) goldBar.text = goldBars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Changes one entry ("gold" by <paramref name="value"/> bars, any other key set to it) and writes the table.</summary>
    public void WriteUpdatedScore(string key, int value)
    {
        var table = (CloudData.current ??= new CloudData()).saveData;
        if (key == CloudData.GoldKey)
        {
            ShowGold(goldBars + value);
            table[CloudData.GoldKey] = goldBars;
        }
        else table[key] = value;
        PurchusedProductsManager.SetupItemsBoughtUI(uiItemsToUpdate);

        if (service == null) return;
        service.Open(SavedGameName, (status, game) =>
        {
            Log.Info("(Tarrowind) Saved Game Read: " + status);
            if (status != CloudStatus.Success || game == null) return;
            gameSd = game;
            service.ReadData(game, (read, _) =>
            {
                Log.Info("(Tarrowind) Saved Game Binary Read: " + read);
                if (read != CloudStatus.Success) return;
                byte[] bytes = CloudDataFormat.ToBytes(CloudData.current!);
                Log.Info(bytes + "BYTES");
                service.CommitUpdate(game, game.totalTimePlayed + TimeSpan.FromMinutes(1), "Saved at: " + Now(), bytes,
                    (written, _) => Log.Info("(Tarrowind) Saved Game Write: " + written));
            });
        });
    }

    /// <summary>The buy button of a decoration: buys it for gold bars the first time, then hands it to placement every time.</summary>
    public void writeGoldBuyItem(PurchusableProductData ppd)
    {
        if (!(world.services.Get<INetworkReachability>()?.isReachable ?? true))
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.commonconnecttointernetfirstlable, "Connect to the internet first"));
            return;
        }
        if (!ppd.isPurchused)
        {
            if (goldBars < ppd.itemCost)
            {
                Toast(TranslationProvider.checkForExistance(TranslationProvider.commonnotenoughtlabel, "Not enough") + " " +
                      TranslationProvider.checkForExistance(TranslationProvider.commongoldlabel, "gold"));
                return;
            }
            WriteUpdatedScore(ppd.prodctId, 1);
            WriteUpdatedScore(CloudData.GoldKey, -ppd.itemCost);
        }
        shop?.build(ppd.buildName);
    }

    public void WriteUpdatedScoretest() => WriteUpdatedScore(CloudData.GoldKey, 100);

    /// <summary>Commits the saved game last opened with a new description and no data.</summary>
    public void SaveGame()
    {
        if (service == null || gameSd == null) return;
        service.CommitUpdate(gameSd, gameSd.totalTimePlayed, "Saved game at " + Now(), [], (status, meta) => { if (meta != null) gameSd = meta; });
    }

    public void DeleteGameData(string filename)
    {
        service?.Open(filename, (status, game) => { if (status == CloudStatus.Success && game != null) service.Delete(game); });
    }

    static string Now() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    void Toast(string text) => NotificationController.Instance?.showNotification(text);

    public static void ResetStatics() => instance = null;
}
