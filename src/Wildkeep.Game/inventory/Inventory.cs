using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The inventory behaviour of a playing scene: loads the resource counters from the saved record when the
/// scene starts, picks up what the player walks into, and keeps the inventory screen's counts.
/// </summary>
public partial class Inventory : Behaviour
{
    /// <summary>The tag of a berry: eaten at once (food + 5) instead of carried.</summary>
    public static readonly string BerryTag = PickUpKinds.Berries.tag;

    // The inventory screen's texts, one per shown counter (berries have none, stringTxt is never written).
    public UIText? stoneTxt, stickTxt, woodTxt, ironTxt, crystallTxt, meatTxt, leafTxt, largeLogTxt, boardTxt, nailsTxt,
        stringTxt, seedTxt, ironbarTxt, boltPTxt, featherPTxt, metalSheetPTxt, fuelPTxt, gearPTxt, rawFuelPTxt, aloeveraPTxt,
        maxumusbrutusPTxt, bandagePTxt, speedPotionPTxt, woodChipPTxt, gunPowderPTxt, sulfurPTxt, rifleBulletPTxt, charcoalPTxt,
        rifleAmmoOutTxt, wormPTxt, bombOnePTxt, trapRootPTxt;

    /// <summary>The inventory screen (a panel); hidden until opened.</summary>
    public GameObject? inventoryPanel;
    /// <summary>The popup area of the pick-ups.</summary>
    public ItemPickUpUI? itempickupUI;

    PlayerControllerManager? player;
    // The every-frame texts are only rewritten when their value changed (no strings per frame).
    int shownBolts = int.MinValue, shownRifle = int.MinValue, shownBombs = int.MinValue, shownTraps = int.MinValue;

    protected override void Start()
    {
        if (Game.current != null) CopyFrom(Game.current);
        player = PlayerRegistry.Of(world).local;
        // Pick-ups are what the player's trigger volume touches: the player runs our rules with its own checks.
        player?.triggerEnterHandlers.Add(OnPlayerTouched);
        updateItems();
    }

    protected override void OnDestroy()
    {
        if (player != null && player.isAlive) player.triggerEnterHandlers.Remove(OnPlayerTouched);
    }

    void OnPlayerTouched(Collider other) => pickUp(other.gameObject);

    /// <summary>
    /// Runs the pick-up rules on an object the player walked into: every matching rule adds one to its counter and
    /// shows its popup; a berry is eaten. Anything that matched makes the pick-up sound and is removed. Returns
    /// whether anything matched. An object is picked up once, however many colliders report it.
    /// </summary>
    public bool pickUp(GameObject item)
    {
        if (!item.isAlive) return false;
        var marker = item.GetComponent<PickUpItem>();
        if (marker != null && marker.taken) return false;
        bool matched = false;
        string tag = item.tag, name = item.name;
        foreach (var kind in PickUpKinds.All)
        {
            if (kind.use != PickUpUse.Carry || !kind.Matches(name, tag)) continue;
            var counter = CounterNamed(kind.counter);
            counter.set(counter.get() + 1);
            matched = true;
            itempickupUI?.showItemPickUI(TranslationProvider.checkForExistance(TranslationProvider.Label(kind.labelKey), kind.englishDefault), kind.picture);
        }
        if (tag == BerryTag)
        {
            matched = true;
            (FoodWaterSystem.instance)?.addFood(1, 5);
        }
        if (!matched) return false;
        if (marker != null) marker.taken = true;
        if (player != null && player.isAlive) player.playSoundAndDestroy(item);
        else
        {
            world.audio.PlayOneShot("pickup", 0.5f);
            Destroy(item);
        }
        if (inventoryPanel != null && inventoryPanel.activeSelf) updateItems();
        return true;
    }

    protected override void Update()
    {
        // The ammunition and the two record-held counters are shown live.
        var g = Game.current;
        if (boltPTxt != null && shownBolts != boltP) { shownBolts = boltP; boltPTxt.text = boltP + " x "; }
        if (rifleAmmoOutTxt != null && shownRifle != rifleBulletP) { shownRifle = rifleBulletP; rifleAmmoOutTxt.text = rifleBulletP + " x "; }
        if (g == null) return;
        if (bombOnePTxt != null && shownBombs != g.bombOneP) { shownBombs = g.bombOneP; bombOnePTxt.text = " x " + g.bombOneP; }
        if (trapRootPTxt != null && shownTraps != g.trapRootP) { shownTraps = g.trapRootP; trapRootPTxt.text = g.trapRootP.ToString(); }
    }

    /// <summary>Refreshes the resource texts of the inventory screen (the building menu calls it when it opens).</summary>
    public void updateItems()
    {
        Set(stoneTxt, stoneP); Set(stickTxt, stickP); Set(woodTxt, woodP); Set(ironTxt, ironP); Set(crystallTxt, crystallP);
        Set(meatTxt, meatP); Set(leafTxt, leafP); Set(largeLogTxt, largeLogP); Set(boardTxt, boardP); Set(nailsTxt, nailsP);
        Set(seedTxt, seedP); Set(ironbarTxt, ironbarP); Set(featherPTxt, featherP); Set(metalSheetPTxt, metalSheetP);
        Set(fuelPTxt, fuelP); Set(gearPTxt, gearP); Set(rawFuelPTxt, rawFuelP); Set(aloeveraPTxt, aloeveraP);
        Set(maxumusbrutusPTxt, maxumusbrutusP); Set(bandagePTxt, bandageP); Set(speedPotionPTxt, speedPotionP);
        Set(woodChipPTxt, woodChipP); Set(gunPowderPTxt, gunPowderP); Set(sulfurPTxt, sulfurP); Set(charcoalPTxt, charcoalP);
        Set(wormPTxt, wormP);
    }

    static void Set(UIText? text, int count)
    {
        if (text != null) text.text = "  x " + count;
    }

    /// <summary>Shows the inventory screen with fresh counts.</summary>
    public void openInventory()
    {
        updateItems();
        inventoryPanel?.SetActive(true);
    }

    public void closeInventory() => inventoryPanel?.SetActive(false);
}
