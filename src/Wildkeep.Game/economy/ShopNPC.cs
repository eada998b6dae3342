using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The crystal trader: one crystal buys a piece of meat, a bolt or a seed. Walking up to the trader opens the
/// conversation, whose options lead to the trade panel; until conversations exist
/// (<see cref="openChatOptions"/> unset) the trade panel opens straight away.
/// </summary>
public sealed class ShopNPC : Behaviour
{
    public GameObject? npcShopUI;
    /// <summary>The building menu, for the movement controls.</summary>
    public Shop? shop;
    /// <summary>The conversation's way in and out (the conversations fill these in).</summary>
    public Action<GameObject>? openChatOptions, clearChatOptions;

    public const string MeatDefault = "You have bought 1 meat!", BoltDefault = "You have bought 1 bolt!", SeedDefault = "You have bought 1 seed!";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        if (openChatOptions != null) openChatOptions(other.gameObject);
        else npcShopUI?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        npcShopUI?.SetActive(false);
        clearChatOptions?.Invoke(other.gameObject);
    }

    public void buyMeat() => Trade(v => Inventory.meatP += v, TranslationProvider.shopboughtmeatlabel, MeatDefault);
    public void buyBolt() => Trade(v => Inventory.boltP += v, TranslationProvider.shopboughtboltlabel, BoltDefault);
    public void buySeed() => Trade(v => Inventory.seedP += v, TranslationProvider.shopboughtseedlabel, SeedDefault);

    void Trade(Action<int> give, string? bought, string boughtDefault)
    {
        if (Inventory.crystallP <= 0)
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.commonnotenoughtlabel, "Not enough ") + " " +
                  TranslationProvider.checkForExistance(TranslationProvider.inventorycrystalllabel, "crystals"));
            return;
        }
        Inventory.crystallP -= 1;
        give(1);
        Toast(TranslationProvider.checkForExistance(bought, boughtDefault));
    }

    public void closeUI()
    {
        npcShopUI?.SetActive(false);
        shop?.setButtonCollors();
    }

    static void Toast(string text) => NotificationController.Instance?.showNotification(text);
}
