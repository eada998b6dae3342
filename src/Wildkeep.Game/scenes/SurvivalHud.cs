using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The survival parts of the HUD: health and experience bars with the level, food and water, the harvest
/// health bar, the pick-up popups, the inventory screen, the item panel, the death screen and the damage flash.
/// Widgets carry the names of the fields that hold them ("barHP", "foodSlider", "deathScreen", …) so that the
/// player and the harvestables find them; buttons are named after their operation.
/// </summary>
public static class SurvivalHud
{
    static readonly Rgba healthRed = Rgba.Hex("#D9473E"), xpGold = Palette.accent, foodOrange = Rgba.Hex("#D98A3A"), waterBlue = Rgba.Hex("#3D9AE0");
    static readonly Rgba harvestGreen = Rgba.Hex("#6CC04A");

    /// <summary>
    /// One cell of the inventory screen: its picture, name, where its count text goes, and for what can be used
    /// from there the HUD button it presses (a bandage, a speed potion).
    /// </summary>
    record Entry(string sprite, string englishName, Func<string?> label, Action<Inventory, UIText> bind, string use = "");

    // Each row shows its item's own picture, rendered from the item's model (ItemPictures).
    static readonly Entry[] inventoryEntries =
    [
        new("item_wood", "Wood", () => TranslationProvider.inventorywoodlabel, (i, t) => i.woodTxt = t),
        new("item_stone", "Stone", () => TranslationProvider.inventorystonelabel, (i, t) => i.stoneTxt = t),
        new("item_stick", "Sticks", () => TranslationProvider.inventorystickslabel, (i, t) => i.stickTxt = t),
        new("item_leaf", "Leaf", () => TranslationProvider.inventoryleaflabel, (i, t) => i.leafTxt = t),
        new("item_iron", "Iron", () => TranslationProvider.inventoryironlabel, (i, t) => i.ironTxt = t),
        new("item_crystal", "Crystall", () => TranslationProvider.inventorycrystalllabel, (i, t) => i.crystallTxt = t),
        new("item_sulfur", "Sulfur", () => TranslationProvider.inventorysulfurlabel, (i, t) => i.sulfurPTxt = t),
        new("item_meat", "Meat", () => TranslationProvider.inventorymeatlabel, (i, t) => i.meatTxt = t),
        new("item_largelog", "Large log", () => TranslationProvider.inventorylargeloglabel, (i, t) => i.largeLogTxt = t),
        new("item_plank", "Plank", () => TranslationProvider.inventoryplanklabel, (i, t) => i.boardTxt = t),
        new("item_nail", "Nails", () => TranslationProvider.inventorynailslabel, (i, t) => i.nailsTxt = t),
        new("item_seed", "Seed", () => TranslationProvider.inventoryseedlabel, (i, t) => i.seedTxt = t),
        new("item_ironbar", "Iron bar", () => TranslationProvider.inventoryironbarlabel, (i, t) => i.ironbarTxt = t),
        new("item_bolt", "Bolt", () => TranslationProvider.inventoryboltlabel, (i, t) => i.boltPTxt = t),
        new("item_feather", "Feather", () => TranslationProvider.inventoryfeatherlabel, (i, t) => i.featherPTxt = t),
        new("item_metalsheet", "Metal sheet", () => TranslationProvider.inventorymetalsheetlabel, (i, t) => i.metalSheetPTxt = t),
        new("item_fuel", "Fuel", () => TranslationProvider.inventoryfuellabel, (i, t) => i.fuelPTxt = t),
        new("item_gear", "Gear", () => TranslationProvider.inventorygearlabel, (i, t) => i.gearPTxt = t),
        new("item_rawfuel", "Raw fuel", () => TranslationProvider.inventoryrawfuellabel, (i, t) => i.rawFuelPTxt = t),
        new("item_aloe", "Aloe vera", () => TranslationProvider.inventoryaloeveralabel, (i, t) => i.aloeveraPTxt = t),
        new("item_herb", "Maxim flora", () => TranslationProvider.inventorymaximuslabel, (i, t) => i.maxumusbrutusPTxt = t),
        new("item_bandage", "Bandage", () => TranslationProvider.inventorybandagelabel, (i, t) => i.bandagePTxt = t, "consumeBandage"),
        new("item_speedpotion", "Speed potion", () => TranslationProvider.inventoryspeedpotionlabel, (i, t) => i.speedPotionPTxt = t, "consumeSpeedPotion"),
        new("item_woodchip", "Wood chip", () => TranslationProvider.inventorywoodchiplabel, (i, t) => i.woodChipPTxt = t),
        new("item_gunpowder", "Gun powder", () => TranslationProvider.inventorygunpowderlabel, (i, t) => i.gunPowderPTxt = t),
        new("item_riflebullet", "Rifle ammo", () => TranslationProvider.inventoryrifleammolabel, (i, t) => i.rifleAmmoOutTxt = t),
        new("item_charcoal", "Charcoal", () => TranslationProvider.inventorycharcoallabel, (i, t) => i.charcoalPTxt = t),
        new("item_worm", "Worm", () => TranslationProvider.inventorywormlabel, (i, t) => i.wormPTxt = t),
        new("item_bomb", "Explosive bomb", () => TranslationProvider.consumablesexplosivebomblabel, (i, t) => i.bombOnePTxt = t),
        new("item_roottrap", "Root Trap", () => TranslationProvider.inventoryroottraplabel, (i, t) => i.trapRootPTxt = t),
    ];

    /// <summary>Builds the survival HUD under <paramref name="canvas"/> and wires it to the local player (now, or when the scene starts).</summary>
    public static void Build(Scene scene, Transform canvas, PlayerControllerManager? player)
    {
        // The flash goes first so every widget draws over it; it never takes clicks.
        var flash = Ui.Stretched(canvas, "damageImage");
        var flashImage = flash.Add(new UIImage { color = Rgba.clear, cornerRadius = 0, raycastTarget = false });
        flash.SetActive(false);

        var stats = Ui.Panel(canvas, "SurvivalStats", Anchor.TopLeft, new Vector2(16, 16), new Vector2(340, 156), Palette.panel, 18f);
        stats.GetComponent<UIImage>()!.raycastTarget = false;
        var t = stats.transform;

        Icon(t, "HeartIcon", "heart", new Vector2(12, 12), 32);
        var barHP = BarWithText(t, "barHP", new Vector2(54, 16), new Vector2(272, 24), healthRed, 1f, "100%");
        barHP.value = 1f;

        // Level badge, experience bar and the exact experience below it.
        var badge = Ui.Widget(t, "LevelBadge", Anchor.TopLeft, new Vector2(10, 50), new Vector2(36, 36));
        badge.Add(new UIImage { color = Palette.accentDark, cornerRadius = 18f, raycastTarget = false, outline = Palette.accent });
        var level = Ui.Label(badge.transform, "level", "0", Anchor.Center, Vector2.Zero, new Vector2(34, 34), 20f, bold: true);
        var barXP = BarWithText(t, "barXP", new Vector2(54, 54), new Vector2(272, 18), xpGold, 1f, "0%");
        var xpSlider = Ui.Bar(t, "xpSlider", Anchor.TopLeft, new Vector2(54, 75), new Vector2(272, 4), xpGold.Scale(0.8f), 1000f);
        var innerXp = Ui.Label(t, "innerXp", "0 / 1000 - Level 0", Anchor.TopLeft, new Vector2(54, 79), new Vector2(272, 21), 14f, TextAnchor.MiddleLeft, color: Palette.textDim);

        var foodIcon = Icon(t, "food", "food", new Vector2(12, 112), 30);
        var foodSlider = BarWithText(t, "foodSlider", new Vector2(48, 118), new Vector2(112, 20), foodOrange, 100f, "100");
        var waterIcon = Icon(t, "water", "drop", new Vector2(176, 112), 30);
        var waterSlider = BarWithText(t, "waterSlider", new Vector2(212, 118), new Vector2(112, 20), waterBlue, 100f, "100");
        foodSlider.value = 100; waterSlider.value = 100;

        BuildHarvestBar(canvas);
        var popups = BuildPopups(canvas);
        var items = BuildItemPanel(canvas);
        // Placing a carried bomb or root trap puts it where the player stands.
        if (player?.GetComponent<BombPlaceManager>() is { } placer) items.bpm = placer.spawnItemWithName;
        var (deathScreen, reviveBtn, videoBtn) = BuildDeathScreen(canvas);

        // The behaviours that drive it.
        var inventory = BuildInventoryScreen(canvas, popups);
        var video = scene.Create("RewardedVideoController", canvas).Add(new RewardedVideoController { reviveHealthBtn = reviveBtn, reviveVideoBtn = videoBtn });
        reviveBtn.GetComponent<Button>()!.onClick.Add(video.reviveWiththirtypercentHP);
        videoBtn.GetComponent<Button>()!.onClick.Add(video.ShowRewardedAd);

        // The side buttons: the inventory screen and the item panel.
        Ui.IconButton(canvas, "openInventory", "inventory", inventory.openInventory, Anchor.TopLeft, new Vector2(16, 184), 64f).gameObject.Add(new ActionButton { action = ControlActions.Inventory });
        Ui.IconButton(canvas, "openPlayerInteractMenu", "food", () => { items.gameObject.SetActive(true); items.updateUI(); }, Anchor.TopLeft, new Vector2(90, 184), 64f);

        var needs = new FoodWaterSystem
        {
            foodSlider = foodSlider, waterSlider = waterSlider, food = foodIcon, water = waterIcon,
            damageImage = flashImage, gac = video,
        };
        needs.deathScreen = deathScreen;
        (player?.gameObject ?? scene.Create("FoodWaterSystem", canvas)).Add(needs);
        var link = new SurvivalHudLink
        {
            barHP = barHP, barXP = barXP, xpSlider = xpSlider, innerXp = innerXp, level = level,
            itempickupUI = popups.gameObject, playerInteractMenu = items.gameObject, needs = needs,
        };
        canvas.gameObject.Add(link);
        if (player != null) link.Wire(player);

        // What the badge and the bars are, said on hover (the badge is not a coin; the bars read out their points).
        var hints = Ui.HintPanel(canvas);
        Ui.Hint(badge, hints, () => TranslationProvider.checkForExistance(TranslationProvider.commonlevellabel, "Level") + " " + level.text);
        Ui.Hint(barHP.gameObject, hints, () => barHP.GetComponentInChildren<UIText>()!.text);
        Ui.Hint(foodSlider.gameObject, hints, () => TranslationProvider.checkForExistance(TranslationProvider.commonfoodlabel, "Food") + " " + Points(foodSlider));
        Ui.Hint(waterSlider.gameObject, hints, () => TranslationProvider.checkForExistance(TranslationProvider.commonwaterlabel, "Water") + " " + Points(waterSlider));
    }

    static string Points(Slider bar) => (int)MathF.Round(bar.value) + " / " + (int)bar.maxValue;

    static UIImage Icon(Transform parent, string name, string sprite, Vector2 position, float size)
    {
        var go = Ui.Widget(parent, name, Anchor.TopLeft, position, new Vector2(size, size));
        return go.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
    }

    static Slider BarWithText(Transform parent, string name, Vector2 position, Vector2 size, Rgba fill, float max, string text)
    {
        var bar = Ui.Bar(parent, name, Anchor.TopLeft, position, size, fill, max);
        var label = Ui.Caption(bar.transform, text, size.Y * 0.7f, bold: true, inset: 0);
        label.shadow = true;
        return bar;
    }

    /// <summary>"Canvas/HarvestObjcetHP": a slider 0–100 with its text, shown by the harvestables while something is being chopped.</summary>
    static void BuildHarvestBar(Transform canvas)
    {
        var panel = Ui.Panel(canvas, "HarvestObjcetHP", Anchor.Top, new Vector2(0, 18), new Vector2(380, 46), Palette.panel, 14f);
        panel.GetComponent<UIImage>()!.raycastTarget = false;
        KeepClear.Of(panel, canvas.Find("SurvivalStats")?.gameObject.GetComponent<UIRect>());
        var slider = panel.Add(new Slider { maxValue = 100f, fillColor = harvestGreen, backColor = new Rgba(0.1f, 0.1f, 0.12f, 0.6f) });
        slider.value = 100f;
        Icon(panel.transform, "Icon", "tree", new Vector2(8, 7), 32);
        var text = Ui.Caption(panel.transform, "100 / 100", 22f, bold: true, inset: 4);
        text.shadow = true;
    }

    static ItemPickUpUI BuildPopups(Transform canvas)
    {
        // On the right, between the map buttons and the attack button, clear of the joystick and the toast.
        var area = Ui.Widget(canvas, "itempickupUI", Anchor.TopRight, new Vector2(-16, 120), new Vector2(250, 360));
        var container = Ui.Stretched(area.transform, "itemPickupUIContainer");
        container.Add(new VerticalLayoutGroup { spacing = 6f, childAlignCenter = false });
        return area.Add(new ItemPickUpUI { itemPickupUIContainer = container.transform, itemPickupUI = PopupCard });
    }

    /// <summary>The popup template: a rounded card with the item picture ("itemImage") and its text.</summary>
    static GameObject PopupCard(Transform parent)
    {
        var card = Ui.Panel(parent, "ItemPickUp", Anchor.TopLeft, Vector2.Zero, new Vector2(230, 50), Palette.panel, 14f);
        var bg = card.GetComponent<UIImage>()!;
        bg.raycastTarget = false;
        bg.outline = Palette.accent.WithAlpha(0.5f);
        Icon(card.transform, "itemImage", "", new Vector2(8, 5), 40);
        Ui.Label(card.transform, "Text", "", Anchor.TopLeft, new Vector2(58, 5), new Vector2(164, 40), 22f, TextAnchor.MiddleLeft, bold: true).shadow = true;
        card.Add(new ItemPickUIObject());
        return card;
    }

    /// <summary>The player's item panel: rations, water, bombs and root traps, with their buttons.</summary>
    static PlayerInteractMenu BuildItemPanel(Transform canvas)
    {
        var panel = Ui.Panel(canvas, "playerInteractMenu", Anchor.Center, new Vector2(0, -20), new Vector2(340, 330), Palette.panel, 18f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.4f);
        var menu = new PlayerInteractMenu();
        var t = panel.transform;
        TranslatedLabel.On(Ui.Label(t, "Title", "Food", Anchor.Top, new Vector2(0, 12), new Vector2(300, 34), 24f, bold: true), () => TranslationProvider.commonfoodlabel);
        UIText Row(int i, string sprite, string operation, string caption, Action act)
        {
            float y = 58 + i * 62;
            Icon(t, sprite + "Icon", sprite, new Vector2(16, y + 4), 40);
            var count = Ui.Label(t, sprite + "Count", "0", Anchor.TopLeft, new Vector2(64, y), new Vector2(60, 48), 26f, TextAnchor.MiddleLeft, bold: true);
            Ui.Button(t, operation, caption, act, Anchor.TopLeft, new Vector2(130, y), new Vector2(194, 48), 22f);
            return count;
        }
        string eat = TranslationProvider.checkForExistance(TranslationProvider.interacteatlabel, "Eat");
        string drink = TranslationProvider.checkForExistance(TranslationProvider.interactdrinklabel, "Drink");
        string place = TranslationProvider.checkForExistance(TranslationProvider.interactplacelabel, "Place");
        menu.food = Row(0, "food", "eatFood", eat, menu.eatFood);
        menu.water = Row(1, "water", "drinkWater", drink, menu.drinkWater);
        menu.bombOne = Row(2, "bomb", "spawnBomb:Bomb", place, () => menu.spawnBomb("Bomb"));
        menu.trapRoot = Row(3, "trap", "spawnTrap:RootTrap", place, () => menu.spawnTrap("RootTrap"));
        Ui.IconButton(t, "closeInteractivePlayerMenu", "close", () => panel.SetActive(false), Anchor.TopRight, new Vector2(-8, 8), 44f);
        panel.Add(menu);
        panel.SetActive(false);
        return menu;
    }

    static (GameObject screen, GameObject revive, GameObject video) BuildDeathScreen(Transform canvas)
    {
        var screen = Ui.Shade(canvas, "deathScreen", 0.6f);
        screen.GetComponent<UIImage>()!.color = new Rgba(0.25f, 0.02f, 0.02f, 0.6f);
        var panel = Ui.Panel(screen.transform, "DeathPanel", Anchor.Center, Vector2.Zero, new Vector2(520, 340), Palette.panel, 22f);
        panel.GetComponent<UIImage>()!.outline = Palette.danger.WithAlpha(0.7f);
        var p = panel.transform;
        Icon(p, "Skull", "skull", new Vector2(220, 22), 80);
        var died = Ui.Label(p, "YouDied", "You died", Anchor.Top, new Vector2(0, 110), new Vector2(460, 60), 44f, bold: true, color: Palette.text);
        died.shadow = true;
        TranslatedLabel.On(died, () => TranslationProvider.deathscreenyoudiedlabel);
        var revive = Ui.Button(p, "reviveWiththirtypercentHP", "Revive with 30% HP", () => { }, Anchor.Top, new Vector2(0, 190), new Vector2(400, 60), 26f, Palette.accentDark, "heart");
        TranslatedLabel.On(revive.GetComponentInChildren<UIText>()!, () => TranslationProvider.deathscreenrevivewith30label);
        // The video revive: shown by the advertising controller, since the desktop's stand-in has videos.
        var video = Ui.Button(p, "ShowRewardedAd", "Revive with video", () => { }, Anchor.Top, new Vector2(0, 262), new Vector2(400, 56), 24f, sprite: "video");
        TranslatedLabel.On(video.GetComponentInChildren<UIText>()!, () => TranslationProvider.deathscreenvideorevivelabel);
        video.gameObject.SetActive(false);
        screen.SetActive(false);
        return (screen, revive.gameObject, video.gameObject);
    }

    /// <summary>The inventory screen: every carried resource with its picture and count, five to a row.</summary>
    static Inventory BuildInventoryScreen(Transform canvas, ItemPickUpUI popups)
    {
        var holder = canvas.gameObject.scene.Create("Inventory", canvas);
        var inventory = new Inventory { itempickupUI = popups };
        var shade = Ui.Shade(canvas, "inventoryPanel", 0.45f);
        var panel = Ui.Panel(shade.transform, "InventoryWindow", Anchor.Center, Vector2.Zero, new Vector2(900, 620), Palette.panel, 22f);
        var t = panel.transform;
        Ui.Title(t, TranslationProvider.checkForExistance(TranslationProvider.inventorytitlelabel, "Inventory"), Anchor.Top, new Vector2(0, 12), 400, 34f);
        const int columns = 5;
        const float cellW = 168, cellH = 76, left = 26, top = 86;
        for (int i = 0; i < inventoryEntries.Length; i++)
        {
            var e = inventoryEntries[i];
            var cell = Ui.Panel(t, "Item:" + e.englishName, Anchor.TopLeft, new Vector2(left + (i % columns) * (cellW + 4), top + (i / columns) * (cellH + 8)), new Vector2(cellW, cellH), Palette.panelLight, 12f);
            // Every cell takes the focus, so the keyboard and the gamepad can go over the items; one that can be used
            // is used as its HUD button would be (found when pressed: the consumables are built after the inventory).
            var use = cell.Add(new Button());
            if (e.use.Length > 0)
            {
                string op = e.use;
                use.onClick.Add(() =>
                {
                    if (canvas.Find(op)?.gameObject.GetComponent<Button>() is { } hud) hud.OnPointerClick(new PointerEvent { target = hud.gameObject });
                    inventory.updateItems();
                });
            }
            Icon(cell.transform, "Icon", e.sprite, new Vector2(6, 18), 40);
            // Two lines for a long name (Russian, Portuguese) above the count.
            var name = Ui.Label(cell.transform, "Name", e.englishName, Anchor.TopLeft, new Vector2(51, 3), new Vector2(114, 38), 16f, TextAnchor.MiddleLeft, color: Palette.textDim);
            TranslatedLabel.On(name, e.label);
            var count = Ui.Label(cell.transform, "Count", "  x 0", Anchor.TopLeft, new Vector2(51, 41), new Vector2(114, 32), 22f, TextAnchor.MiddleLeft, bold: true);
            e.bind(inventory, count);
        }
        var close = ActionButton.Mark(Ui.IconButton(t, "closeInventory", "close", inventory.closeInventory, Anchor.TopRight, new Vector2(-12, 12), 52f), ControlActions.Inventory);
        ActionButton.Mark(close, ActionButton.Cancel);
        inventory.inventoryPanel = shade;
        shade.SetActive(false);
        holder.Add(inventory);
        return inventory;
    }
}
