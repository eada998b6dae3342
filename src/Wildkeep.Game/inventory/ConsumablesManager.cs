using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The two consumables of the game screen: a bandage heals 20 (up to full), a speed potion sets the player's
/// speed to 7 for a minute. Each button then rests for 60 seconds under an overlay that counts them down.
/// </summary>
public sealed class ConsumablesManager : Behaviour
{
    public const int CooldownSeconds = 60, BandageHeal = 20, PotionSpeed = 7;
    public const float FullHealth = 100f, HealFullAbove = 80f;

    /// <summary>The cooldown overlays, each with a text child that shows the seconds left.</summary>
    public GameObject? cooldownBandage, cooldownSpeedPotion;
    /// <summary>The local toast in multiplayer.</summary>
    public NotificationController? nc;
    /// <summary>The player's speed before the potion.</summary>
    public int orgSpeed;
    /// <summary>How many bandages and potions the player carries, beside the buttons.</summary>
    public UIText? bandageCount, speedPotionCount;

    PlayerControllerManager? player;
    int shownBandages = int.MinValue, shownPotions = int.MinValue;

    protected override void Awake() => player = GetComponent<PlayerControllerManager>();

    protected override void Update()
    {
        // Rewritten only when a count changed.
        if (bandageCount != null && shownBandages != Inventory.bandageP) { shownBandages = Inventory.bandageP; bandageCount.text = shownBandages.ToString(); }
        if (speedPotionCount != null && shownPotions != Inventory.speedPotionP) { shownPotions = Inventory.speedPotionP; speedPotionCount.text = shownPotions.ToString(); }
    }

    public void consumeBandage(Button btn)
    {
        if (Inventory.bandageP <= 0)
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.consumablesmanagernobandageslabel, "You have no bandages!"));
            return;
        }
        if (player == null) return;
        if (player.health >= FullHealth)
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.consumablesmanageralreadyfullhplabel, "Already full hp"));
            return;
        }
        Inventory.bandageP -= 1;
        player.health = player.health <= HealFullAbove ? player.health + BandageHeal : FullHealth;
        player.UpdateHealthBar();
        StartCoroutine(Cooldown(btn, cooldownBandage, null));
    }

    public void consumeSpeedPotion(Button btn)
    {
        if (Inventory.speedPotionP <= 0)
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.consumablesmanagernospeedpotionlabel, "You have no speed potions"));
            return;
        }
        Inventory.speedPotionP -= 1;
        if (player != null)
        {
            orgSpeed = player.movementSpeed;
            player.movementSpeed = PotionSpeed;
        }
        StartCoroutine(Cooldown(btn, cooldownSpeedPotion, () => { if (player != null) player.movementSpeed = orgSpeed; }));
    }

    /// <summary>The button rests for a minute under its overlay, which counts the seconds down; then <paramref name="after"/>.</summary>
    IEnumerator Cooldown(Button btn, GameObject? overlay, Action? after)
    {
        btn.interactable = false;
        int left = CooldownSeconds;
        var text = overlay?.GetComponentInChildren<UIText>(true);
        overlay?.SetActive(true);
        if (text != null) text.text = left.ToString();
        while (left > 0)
        {
            yield return new WaitForSeconds(1f);
            left--;
            if (text != null) text.text = left.ToString();
        }
        overlay?.SetActive(false);
        btn.interactable = true;
        after?.Invoke();
    }

    void Toast(string text) => (nc ?? NotificationController.Instance)?.showNotification(text);
}
