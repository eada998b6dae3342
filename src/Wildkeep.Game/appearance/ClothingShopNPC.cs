using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The tailor by the base: walking up opens its conversation (<see cref="NpcPlayerChatOptions"/>), whose first
/// question opens its shop. The shop offers the clothes not yet owned, 30 gold coins each, and swaps gold bars
/// for coins; every purchase is saved at once. Walking away closes the shop and clears the questions.
/// </summary>
public sealed class ClothingShopNPC : Behaviour
{
    /// <summary>The offered pieces, one child per piece, named like the piece.</summary>
    public Transform? items;
    /// <summary>The cloud store of the gold bars.</summary>
    public CloudSaveController? gcs;
    /// <summary>Shows the record's gold coins.</summary>
    public UIText? goldCoins;
    /// <summary>The shop's panel.</summary>
    public GameObject? shopUI;
    public NpcPlayerChatOptions? chat;
    /// <summary>The bar-for-coins exchange the shop's button uses.</summary>
    public GoldCoinExchange? exchange;
    public AudioSource? audio;
    public string boughtClip = "buy";

    readonly Dictionary<GameObject, int> inside = new();
    int shownCoins = -1;

    protected override void Start()
    {
        gcs ??= CloudSaveController.instance;
        chat ??= GetComponent<NpcPlayerChatOptions>();
        audio ??= GetComponent<AudioSource>();
        if (exchange != null) { exchange.gcs ??= gcs; exchange.goldCoins ??= goldCoins; }
        ShowCoins();
        updateUI();
    }

    protected override void Update()
    {
        // The coins can change elsewhere (the building menu's exchange): the open shop keeps up.
        if (shopUI != null && shopUI.activeSelf && (Game.current?.goldCoins ?? 0) != shownCoins) ShowCoins();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        inside.TryGetValue(other.gameObject, out int n);
        inside[other.gameObject] = n + 1;
        if (n == 0) chat?.openChatOptions(other.gameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != "Player" || !inside.TryGetValue(other.gameObject, out int n)) return;
        if (n > 1) { inside[other.gameObject] = n - 1; return; }
        inside.Remove(other.gameObject);
        closeUI();
        other.gameObject.GetComponent<PlayerControllerManager>()?.cleanupChatOptionsUI();
    }

    /// <summary>Owned pieces are offered no more.</summary>
    public void updateUI()
    {
        var owned = Game.current?.clothingPieacesOwned;
        if (owned == null || items == null) return;
        foreach (var child in items.Children.ToArray())
            if (owned.Contains(child.gameObject.name))
            {
                child.gameObject.SetActive(false);
                Destroy(child.gameObject);
            }
    }

    /// <summary>Buys the piece <paramref name="name"/> for 30 gold coins; one already owned costs nothing. Either way the game is saved.</summary>
    public void buyItemWithName(string name)
    {
        var g = Game.current;
        if (g == null) return;
        if (g.goldCoins < WearablePieces.Price)
        {
            Toast(TraderTexts.Of(TraderTexts.NoGoldCoins));
            return;
        }
        g.clothingPieacesOwned ??= new List<string>();
        if (!g.clothingPieacesOwned.Contains(name))
        {
            g.clothingPieacesOwned.Add(name);
            g.goldCoins -= WearablePieces.Price;
            Toast(TraderTexts.Of(TraderTexts.BoughtItem));
            audio?.PlayOneShot(boughtClip, 0.9f);
            ShowCoins();
            updateUI();
        }
        SaveLoad.Save();
    }

    /// <summary>The coin exchange: one gold bar for 5 gold coins.</summary>
    public void buyGoldCoins()
    {
        exchange?.buyGoldCoins();
        ShowCoins();
    }

    public void closeUI() => shopUI?.SetActive(false);

    void ShowCoins()
    {
        shownCoins = Game.current?.goldCoins ?? 0;
        if (goldCoins != null) goldCoins.text = shownCoins.ToString(CultureInfo.InvariantCulture);
    }

    static void Toast(string text) => NotificationController.Instance?.showNotification(text);
}
