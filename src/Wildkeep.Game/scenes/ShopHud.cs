/*
 * Puts the building menu, the build mode buttons and the trader's panel on the HUD canvas as a
 * tree of widgets, and wires them to the behaviours that run them. Build creates the shop and the
 * placement manager first, because the buttons bind to their methods. The helpers then make the
 * tabs, cards and count cells, and store the resulting objects and texts in fields and
 * dictionaries of those behaviours. After that Build sets what is visible at the start and
 * attaches the behaviours to a holder object. The class itself keeps constants and tables; what
 * changes in play is held by the shop, the managers and the widgets.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The building menu and build mode on the HUD: the menu's button, its panel with six tabs and their pages (every
/// buildable with its picture, name, description and cost text, the locks of the level-bound ones, the armour
/// pieces, the consumables and inventory views, the gold and the gold-bought decorations), the cancel and rotate
/// buttons of build mode, the crystal trader's panel and the developer's button; and the behaviours behind them
/// (the building menu, the placement manager, the level locks, the cloud store of the gold). Buttons are named after
/// their operations ("openBuildingMenu", "build:bed_build", "changeBuildableRotation", "cancelUI", …).
/// </summary>
public static class ShopHud
{
    /// <summary>
    /// TraderName is a lookup key: TraderPanel searches the world for an object of exactly this
    /// name. PanelName and TraderPanelName are given to the panels made here.
    /// </summary>
    public const string PanelName = "shop", TraderName = "CrystalTrader", TraderPanelName = "npcShopUI";
    /// <summary>
    /// Four cards fill a row: 10 + 4 * 264 + 3 * 12 = 1102, inside the 1120 that TabArea leaves of
    /// the 1160 wide panel. A wider card or gap needs a wider panel or fewer columns in Slot.
    /// </summary>
    static readonly Vector2 PanelSize = new(1160, 640), Card = new(264, 226);
    /// <summary>
    /// The tab buttons are 54 high, so they end at 16 + 54 = 70 and the pages start 14 below them.
    /// </summary>
    const float TabsTop = 16, PagesTop = 84;

    /// <summary>Builds it all under <paramref name="canvas"/>; call after the rest of the HUD exists (it reads the movement controls and the inventory).</summary>
    public static Shop Build(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        // Shop and manager point at each other, so the shop is made bare and gets its manager two
        // steps later. Both must exist before the first button, since each button takes a method
        // bound to the instance.
        var shop = new Shop();
        var manager = new BuildManager { player = pc.gameObject, shop = shop, nodes = scene.world.scenes.FindIncludingInactive(AreaNames.BuildNodes) };
        if (manager.nodes != null && manager.nodes.scene != scene) manager.nodes = null; // a neighbour's nodes are not ours
        shop.buildManager = manager;

        // The menu's own button, left with the inventory and food buttons; it is the button hidden while a preview waits.
        var open = Ui.IconButton(canvas, "openBuildingMenu", "build", shop.openBuildingMenu, Anchor.TopLeft, new Vector2(164, 184), 64f);
        open.gameObject.Add(new ActionButton { action = ControlActions.BuildMenu });
        open.GetComponent<UIImage>()!.color = Palette.accentDark.WithAlpha(0.9f);
        manager.craftButton = open.gameObject;
        // A name that is not on the canvas is skipped without a message, so a control that is
        // renamed, or built after this call, stays out of movementUI.
        foreach (var name in new[] { "Joystick", "attack", "selectItem", "takeOutTorch" })
            if (canvas.Find(name) is { } control) shop.movementUI.Add(control.gameObject);
        // Stays null when the canvas has no "Inventory" child or that child has no Inventory
        // component.
        shop.inven = canvas.Find("Inventory")?.gameObject.GetComponent<Inventory>();

        // Build mode: cancel while a node is being chosen, rotate while a preview waits.
        var cancel = Ui.Button(canvas, "cancelUI", "", shop.cancelUI, Anchor.Bottom, new Vector2(-50, -28), new Vector2(84, 72), 24f, Palette.danger.Scale(0.8f), "close");
        // Hidden from the start and handed to the manager, which holds the reference for showing
        // it in build mode.
        cancel.gameObject.SetActive(false);
        manager.cancelBM = cancel.gameObject;
        var rotate = Ui.IconButton(canvas, "changeBuildableRotation", "refresh", manager.changeBuildableRotation, Anchor.Top, new Vector2(0, 150), 76f);
        rotate.GetComponent<UIImage>()!.color = Palette.accentDark;
        rotate.gameObject.SetActive(false);
        manager.rotateButton = rotate.gameObject;

        // Made before the menu's panel, so the panel covers it.
        DeveloperButton(scene, canvas);

        var panel = Ui.Panel(canvas, PanelName, Anchor.Center, Vector2.Zero, PanelSize, Palette.panel, 22f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.55f);
        shop.shop = panel;
        var p = panel.transform;
        // The close button calls the same openBuildingMenu as the HUD button, so that method has
        // to serve for closing as well as opening. It carries two marks, the menu's own action and
        // Cancel.
        var close = ActionButton.Mark(Ui.IconButton(p, "openBuildingMenu", "close", shop.openBuildingMenu, Anchor.TopRight, new Vector2(-12, 12), 52f), ControlActions.BuildMenu);
        ActionButton.Mark(close, ActionButton.Cancel);

        // A child of the canvas and not of the panel, so hiding the panel below does not
        // deactivate the object that carries the shop and its managers.
        var holder = scene.Create("BuildingMenu", canvas);
        var unlocks = new LevelUnlockManager();
        var cloud = new CloudSaveController { shop = shop };
        var exchange = new GoldCoinExchange { gcs = cloud };

        Tabs(p, shop);
        shop.consumablesUI = ConsumablesTab(p);
        shop.buygoldUI = GoldTab(p, cloud, exchange);
        shop.inventoryUI = InventoryTab(p);
        // The order of the pages in this list decides which object lands in which page field
        // below: index 0 becomes page one. Adding a page also needs a field, a button and a line
        // in the hiding lists.
        shop.basicUI = BuildTab(p, shop, unlocks, cloud, "basicUI", [ShopPage.Basic1, ShopPage.Basic2, ShopPage.Basic3], out var basicPages);
        shop.baseUI = BuildTab(p, shop, unlocks, cloud, "baseUI", [ShopPage.Base1, ShopPage.Base2, ShopPage.Base3], out var basePages);
        shop.decorativeUI = BuildTab(p, shop, unlocks, cloud, "decorativeUI", [ShopPage.Decorative1, ShopPage.Decorative2], out var decoPages);
        (shop.basicUIPage1, shop.basicUIPage2, shop.basicUIPage3) = (basicPages[0], basicPages[1], basicPages[2]);
        (shop.baseUIPage1, shop.baseUIPage2, shop.baseUIPage3) = (basePages[0], basePages[1], basePages[2]);
        (shop.decorativeUIPage1, shop.decorativeUIPage2) = (decoPages[0], decoPages[1]);
        // The armour cards take slots 0 to 3 of this page, counted from the start and not after
        // the cards BuildTab made. A buildable assigned to ShopPage.Base3 would therefore land on
        // the same spot as an armour piece.
        ArmourEntries(basePages[2], shop);
        // The armour pieces are crafted by the player's interaction menu, as at the crafting table.
        shop.craftArmor = piece => InteractMenu.Instance?.craftArmorOfType(piece);
        PageButtons(p, shop);
        // These names are the same strings that key costTexts and that the build buttons pass to
        // shop.build, so a buildable's name has to be unique and must match in all three places.
        shop.itemsToBuild = Buildables.Every.Select(k => k.name).ToArray();

        // The first view: the inventory tab, every tab's first page.
        foreach (var tab in new[] { shop.consumablesUI, shop.buygoldUI, shop.basicUI, shop.baseUI, shop.decorativeUI }) tab.SetActive(false);
        // The first pages are left active inside their hidden tabs, so they appear as soon as the
        // tab is activated. The inventory tab is missing from the list above because it is the
        // view the menu opens with.
        foreach (var page in new[] { shop.basicUIPage2, shop.basicUIPage3, shop.baseUIPage2, shop.baseUIPage3, shop.decorativeUIPage2 }) page!.SetActive(false);
        // The page buttons sit directly on the panel and not inside a tab, so hiding a tab does
        // not hide them. The three groups also share the same positions, so no more than one group
        // may be active at a time.
        foreach (var b in new[] { shop.basicUIPage1Btn, shop.basicUIPage2Btn, shop.basicUIPage3Btn, shop.baseUIPage1Btn, shop.baseUIPage2Btn, shop.baseUIPage3Btn, shop.decorativeUIPage1Btn, shop.decorativeUIPage2Btn })
            b!.SetActive(false);
        panel.SetActive(false);

        TraderPanel(scene, canvas, shop);

        // Attached after the widgets exist and the references are filled, so whatever a behaviour
        // does on being added can already reach its panels, texts and buttons.
        holder.Add(shop);
        holder.Add(manager);
        holder.Add(unlocks);
        holder.Add(cloud);
        holder.Add(exchange);
        return shop;
    }

    // ---- tabs ----

    static readonly (string op, string sprite, string key, string english)[] TabButtons =
    [
        ("showConsumables", "bandage", "shop.tab.consumables.label", "Consumables"),
        ("showBuyGold", "gold", "common.buy.gold.label", "Buy gold"),
        ("showInventory", "inventory", "inventory.title.label", "Inventory"),
        ("showBasic", "build", "shop.tab.basic.label", "Basic"),
        ("showBase", "shield", "shop.tab.base.label", "Base"),
        ("showDecorative", "star", "shop.tab.decorative.label", "Decorative"),
    ];

    /// <summary>
    /// The op string ties a row of TabButtons to its action and to its field in the shop. Both
    /// switches end in a default that means the decorative tab, so a new row needs a case in each
    /// of them or it would act as that tab.
    /// </summary>
    static void Tabs(Transform panel, Shop shop)
    {
        for (int i = 0; i < TabButtons.Length; i++)
        {
            var (op, sprite, key, english) = TabButtons[i];
            Action act = op switch
            {
                "showConsumables" => shop.showConsumables, "showBuyGold" => shop.showBuyGold, "showInventory" => shop.showInventory,
                "showBasic" => shop.showBasic, "showBase" => shop.showBase, _ => shop.showDecorative,
            };
            // Tabs step by 176, which is 168 of width and a gap of 8. The sixth starts at 20 + 5 *
            // 176 = 900 and ends at 1068, clear of the close button that begins at 1096; a seventh
            // would run past the panel's edge.
            var b = Ui.Button(panel, op, english, act, Anchor.TopLeft, new Vector2(20 + i * 176, TabsTop), new Vector2(168, 54), 19f, Palette.button, sprite);
            string k = key;
            // The label receives a function and not a finished text, so the translation is looked
            // up whenever TranslatedLabel calls it.
            TranslatedLabel.On(b.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label(k));
            switch (op)
            {
                case "showConsumables": shop.consumablesUIBtn = b.gameObject; break;
                case "showBuyGold": shop.buygoldUIBtn = b.gameObject; break;
                case "showInventory": shop.inventoryUIBtn = b.gameObject; break;
                case "showBasic": shop.basicUIBtn = b.gameObject; break;
                case "showBase": shop.baseUIBtn = b.gameObject; break;
                default: shop.decorativeUIBtn = b.gameObject; break;
            }
        }
    }

    /// <summary>
    /// The area is 1120 by 480. The 76 kept free at the bottom holds the page buttons, which reach
    /// 16 + 48 = 64 above the panel's edge. All tabs use this same rectangle, so two active tabs
    /// would overlap.
    /// </summary>
    static GameObject TabArea(Transform panel, string name) =>
        Ui.Widget(panel, name, Anchor.TopLeft, new Vector2(20, PagesTop), new Vector2(PanelSize.X - 40, PanelSize.Y - PagesTop - 76));

    static void PageButtons(Transform panel, Shop shop)
    {
        GameObject Page(string op, int number, Action act, float x)
        {
            // The x positions passed in below step by 66, the button's width of 58 and a gap of 8.
            var b = Ui.Button(panel, op, number.ToString(System.Globalization.CultureInfo.InvariantCulture), act, Anchor.BottomLeft, new Vector2(x, -16), new Vector2(58, 48), 24f);
            return b.gameObject;
        }
        shop.basicUIPage1Btn = Page("showBasicPage1", 1, shop.showBasicPage1, 20);
        shop.basicUIPage2Btn = Page("showBasicPage2", 2, shop.showBasicPage2, 86);
        shop.basicUIPage3Btn = Page("showBasicPage3", 3, shop.showBasicPage3, 152);
        shop.baseUIPage1Btn = Page("showBasePage1", 1, shop.showBasePage1, 20);
        shop.baseUIPage2Btn = Page("showBasePage2", 2, shop.showBasePage2, 86);
        shop.baseUIPage3Btn = Page("showBasePage3", 3, shop.showBasePage3, 152);
        shop.decorativeUIPage1Btn = Page("showDecorativePage1", 1, shop.showDecorativePage1, 20);
        shop.decorativeUIPage2Btn = Page("showDecorativePage2", 2, shop.showDecorativePage2, 86);
    }

    /// <summary>A tab of buildables: one page per <paramref name="pages"/>, each with its entries in the catalogue's order.</summary>
    static GameObject BuildTab(Transform panel, Shop shop, LevelUnlockManager unlocks, CloudSaveController cloud, string name, ShopPage[] pages, out GameObject[] pageObjects)
    {
        var area = TabArea(panel, name);
        // Runs parallel to pages: pageObjects[i] is the object for pages[i], and the caller relies
        // on that order.
        pageObjects = new GameObject[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var page = Ui.Stretched(area.transform, name + "Page" + (i + 1));
            pageObjects[i] = page;
            // Counts the cards placed on this page, not the position in the catalogue. If the
            // first kind for this page is the fifth in Buildables.Every, it still gets slot 0, so
            // a page has no gaps.
            int slot = 0;
            foreach (var kind in Buildables.Every)
                if (kind.page == pages[i]) Entry(page.transform, slot++, kind, shop, unlocks, cloud);
        }
        return area;
    }

    /// <summary>
    /// Fills rows of four from the left. Slot 5 is column 1 of row 1: x = 10 + 276 = 286, y = 4 +
    /// 238 = 242. Slot 8 would start at y = 480, the bottom edge of the tab area, so a page has
    /// room for eight cards.
    /// </summary>
    static Vector2 Slot(int slot) => new(10 + slot % 4 * (Card.X + 12), 4 + slot / 4 * (Card.Y + 12));

    /// <summary>
    /// The cost lies between the description, which ends at 104, and the button, which starts at
    /// 226 - 10 - 50 = 166. Static fields are initialised in the order they are written, so this
    /// line must stay below Card; above it, Card.X would still be 0 and the width -24.
    /// </summary>
    static readonly Vector2 CostAt = new(12, 106), CostSize = new(Card.X - 24, 56);

    /// <summary>
    /// A card's top: the name across the card, the picture below it on the left and the description beside the
    /// picture, with room for three lines of a long translation at a readable size. Returns the description.
    /// </summary>
    static UIText CardHeader(Transform card, string sprite, Rgba tint, string englishName, Func<string?> name, string englishDescription)
    {
        TranslatedLabel.On(Ui.Label(card, "Name", englishName, Anchor.TopLeft, new Vector2(12, 6), new Vector2(Card.X - 24, 32), 19f, TextAnchor.MiddleLeft, bold: true), name);
        var picture = Ui.Widget(card, "Picture", Anchor.TopLeft, new Vector2(8, 40), new Vector2(62, 62));
        picture.Add(new UIImage { sprite = sprite, color = tint, cornerRadius = 0, raycastTarget = false });
        return Ui.Label(card, "Description", englishDescription, Anchor.TopLeft, new Vector2(76, 40), new Vector2(Card.X - 84, 64), 14f, TextAnchor.UpperLeft, color: Palette.textDim);
    }

    /// <summary>One buildable's card: picture, name, description, cost text and button (a price in gold for a decoration), with its level lock.</summary>
    static void Entry(Transform page, int slot, BuildableKind kind, Shop shop, LevelUnlockManager unlocks, CloudSaveController cloud)
    {
        var card = Ui.Panel(page, "entry:" + kind.name, Anchor.TopLeft, Slot(slot), Card, Palette.panelLight, 16f);
        // The card's background lets the pointer through, so it is the buttons and the lock's
        // cover that take the taps.
        card.GetComponent<UIImage>()!.raycastTarget = false;
        var t = card.transform;
        string labelKey = kind.labelKey;
        var description = CardHeader(t, PictureOf(kind), Rgba.white, kind.englishName, () => TranslationProvider.Label(labelKey), kind.englishDescription);
        // Text and key are handed over together so the shop can fill in the translation. A kind
        // without a description key is not registered and keeps the English text set by
        // CardHeader.
        if (kind.descriptionKey.Length > 0) shop.descriptions[kind.name] = (description, kind.descriptionKey);

        string template = kind.name;
        if (kind.boughtWithGold)
        {
            // The product data and the price label below both read kind.goldCost, so the price
            // shown and the price handed to the purchase start out equal.
            var ppd = card.Add(new PurchusableProductData { prodctId = kind.productId, buildName = kind.name, itemCost = kind.goldCost });
            var price = Ui.Label(t, "Price", kind.goldCost.ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.TopLeft, new Vector2(44, 110), new Vector2(80, 50), 26f, TextAnchor.MiddleLeft, bold: true, color: Palette.accent);
            price.shadow = true;
            var coin = Ui.Widget(t, "PriceIcon", Anchor.TopLeft, new Vector2(10, 116), new Vector2(36, 36));
            coin.Add(new UIImage { sprite = "gold", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            var buy = Ui.Button(t, "writeGoldBuyItem:" + template, "Buy", () => cloud.writeGoldBuyItem(ppd),
                Anchor.Bottom, new Vector2(0, -10), new Vector2(Card.X - 20, 50), 20f, Palette.accentDark);
            ppd.buyPurchusedText = TranslatedLabel.On(buy.GetComponentInChildren<UIText>()!, () => TranslationProvider.commonbuylabel);
            // Gold-bought cards are the ones registered with the cloud store. Each carries its
            // product data, including the button's label set just above, so the store can reach
            // both from the card.
            cloud.uiItemsToUpdate.Add(card);
        }
        else
        {
            var cost = Ui.Label(t, "Cost", kind.costLayout, Anchor.TopLeft, CostAt, CostSize, 17f, TextAnchor.MiddleLeft);
            // Keyed by the buildable's name. ArmourEntries adds its pieces to the same dictionary
            // under armorName, so a piece and a buildable with equal names would replace each
            // other's text.
            shop.costTexts[kind.name] = cost;
            var b = Ui.Button(t, "build:" + template, "Build", () => shop.build(template),
                Anchor.Bottom, new Vector2(0, -10), new Vector2(Card.X - 20, 50), 22f, Palette.accentDark, "build");
            TranslatedLabel.On(b.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label("interact.build.label"));
        }
        // Has to come last: the cover is stretched over the card and must lie above the build or
        // buy button to take the tap in its place. A level of 0 means no lock.
        if (kind.unlockLevel > 0) Lock(card, kind, unlocks);
    }

    /// <summary>The cover over a locked entry: a tap says the level it needs.</summary>
    static void Lock(GameObject card, BuildableKind kind, LevelUnlockManager unlocks)
    {
        var cover = Ui.Stretched(card.transform, "showLockedMessage:" + kind.name);
        cover.Add(new UIImage { color = new Rgba(0.03f, 0.03f, 0.05f, 0.82f), cornerRadius = 16f });
        // The item belongs to the cover and not to the card, together with the button that calls
        // its message.
        var item = cover.Add(new LevelUnlockItem { unlocksAtLevel = kind.unlockLevel, unlockItemName = kind.englishName, unlockItemKey = kind.labelKey });
        cover.Add(new Button()).onClick.Add(item.showLockedMessage);
        var icon = Ui.Widget(cover.transform, "Icon", Anchor.Center, new Vector2(0, -26), new Vector2(64, 64));
        icon.Add(new UIImage { sprite = "lock", color = Palette.accent, cornerRadius = 0, raycastTarget = false });
        int level = kind.unlockLevel;
        // Gives null, not a bare number, while the translated word is missing or empty. With the
        // word "Level" and an unlock level of 5 it gives "Level 5".
        TranslatedLabel.On(Ui.Label(cover.transform, "Level", "Level " + level, Anchor.Center, new Vector2(0, 36), new Vector2(200, 36), 22f, bold: true),
            () => TranslationProvider.commonlevellabel is { Length: > 0 } word ? word + " " + level : null);
        // These three locks are also stored in the manager by name. Other level-bound kinds get
        // the same cover but no field here, so a kind that needs direct access from the manager
        // has to be added to this chain.
        if (kind == Buildables.Tower) unlocks.defensiveTowerLock = item;
        else if (kind == Buildables.FuelDrill) unlocks.drillLock = item;
        else if (kind == Buildables.Refinery) unlocks.refineryLock = item;
    }

    /// <summary>The four armour pieces of the base tab's last page, first to fourth, with their craft buttons.</summary>
    static void ArmourEntries(GameObject page, Shop shop)
    {
        // The three arrays are read by the same index, so a piece, its key and its name must move
        // together. The first position also decides the picture: index 0 gets the shirt, the rest
        // the shield.
        ArmourPiece[] pieces = [ArmourPieces.Chest, ArmourPieces.Head, ArmourPieces.Legs, ArmourPieces.Shoulders];
        string[] keys = ["crafting.chestarmor.build.label", "crafting.headarmor.build.label", "crafting.legsarmor.build.label", "crafting.shoulderarmor.build.label"];
        string[] names = ["Chest armor", "Head armor", "Legs armor", "Shoulder armor"];
        for (int i = 0; i < pieces.Length; i++)
        {
            // The lambdas below run after the loop, when i is already 4. They capture piece and
            // key, which are new variables in each round, so every button keeps its own piece.
            var piece = pieces[i];
            var card = Ui.Panel(page.transform, "entry:" + piece.armorName, Anchor.TopLeft, Slot(i), Card, Palette.panelLight, 16f);
            card.GetComponent<UIImage>()!.raycastTarget = false;
            var t = card.transform;
            string key = keys[i];
            var description = CardHeader(t, i == 0 ? "shirt" : "shield", Palette.bark.Scale(1.4f), names[i], () => TranslationProvider.Label(key), "Gives you extra protection.");
            TranslatedLabel.On(description, () => TranslationProvider.craftingarmorbuilddescriptionlabel);
            // Starts empty, where a buildable starts with its costLayout; the entry in costTexts
            // is how the shop gets at the label to write the cost.
            shop.costTexts[piece.armorName] = Ui.Label(t, "Cost", "", Anchor.TopLeft, CostAt, CostSize, 17f, TextAnchor.MiddleLeft);
            var tag = new ArmorPiace { armorName = piece.armorName };
            var b = Ui.Button(t, "craftArmorOfType:" + piece.armorName, "Craft", () => shop.craftArmorOfType(piece),
                Anchor.Bottom, new Vector2(0, -10), new Vector2(Card.X - 20, 50), 22f, Palette.accentDark, "hammer");
            TranslatedLabel.On(b.GetComponentInChildren<UIText>()!, () => TranslationProvider.interactcraftlabel);
            // The tag sits on the button's own object, so code holding the button can read from it
            // which piece it crafts.
            b.gameObject.Add(tag);
        }
    }

    // ---- the views ----

    static readonly (string sprite, string key, string english, Func<int> count)[] Consumables =
    [
        ("item_bandage", "inventory.bandage.label", "Bandage", () => Inventory.bandageP),
        ("item_speedpotion", "inventory.speedpotion.label", "Speed potion", () => Inventory.speedPotionP),
        ("item_bomb", "consumables.explosivebomb.label", "Explosive bomb", () => Game.current?.bombOneP ?? 0),
        ("item_roottrap", "inventory.roottrap.label", "Root Trap", () => Game.current?.trapRootP ?? 0),
        ("food", "common.food.label", "Food", () => Game.current?.food ?? 0),
        ("water", "common.water.label", "Water", () => Game.current?.water ?? 0),
    ];

    /// <summary>
    /// Each cell's text is paired with a function that reads the current count, so CountsView can
    /// refresh a row without knowing the item. Counts taken from Game.current fall back to 0 when
    /// there is no current game. Three cells of 360 with gaps of 8 reach 1106 of the 1120
    /// available.
    /// </summary>
    static GameObject ConsumablesTab(Transform panel)
    {
        var area = TabArea(panel, "consumablesUI");
        var view = area.Add(new CountsView());
        for (int i = 0; i < Consumables.Length; i++)
        {
            var (sprite, key, english, count) = Consumables[i];
            var text = CountCell(area.transform, i, 3, new Vector2(360, 110), sprite, key, english);
            view.rows.Add((text, count));
        }
        TranslatedLabel.On(Ui.Label(area.transform, "Hint", "Place down a bomb that explodes when an enemy is near.", Anchor.Bottom, new Vector2(0, -8), new Vector2(1000, 40), 17f, color: Palette.textDim),
            () => TranslationProvider.consumablesexplosivebombdescriptionlabel);
        return area;
    }

    static GameObject InventoryTab(Transform panel)
    {
        var area = TabArea(panel, "inventoryUI");
        var view = area.Add(new CountsView());
        int i = 0;
        foreach (var c in Inventory.Ledger)
        {
            // A counter is left out if it is held by the record, has no picture or has no label.
            // The index i advances below only for those kept, so skipped counters leave no holes
            // in the grid.
            if (c.recordHeld || ItemPictures.ForCounter(c.name) is not { } picture || !ResourceLabels.Has(c.name)) continue;
            var (key, english) = ResourceLabels.Of(c.name);
            var counter = c;
            // Six cells of 176 fill a row up to 1106. Rows step by 78, so six rows end at 464 and
            // the area takes 36 cells; more counters than that need smaller cells.
            view.rows.Add((CountCell(area.transform, i++, 6, new Vector2(176, 70), picture.sprite, key, english, small: true), () => counter.get()));
        }
        return area;
    }

    static UIText CountCell(Transform parent, int index, int columns, Vector2 size, string sprite, string key, string english, bool small = false)
    {
        // The object is named after the English text, so its name stays the same in every
        // language.
        var cell = Ui.Panel(parent, "count:" + english, Anchor.TopLeft, new Vector2(10 + index % columns * (size.X + 8), 4 + index / columns * (size.Y + 8)), size, Palette.panelLight, 12f);
        cell.GetComponent<UIImage>()!.raycastTarget = false;
        // Small cells give the name more of their width: long names (Russian, Portuguese) wrap at a readable size.
        float icon = small ? size.Y - 26 : size.Y - 16;
        var pic = Ui.Widget(cell.transform, "Icon", Anchor.TopLeft, new Vector2(8, small ? 13 : 8), new Vector2(icon, icon));
        pic.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        // What remains right of the icon. A small cell of 176 by 70 has an icon of 44, so left is
        // 56 and width 116; a large one of 360 by 110 has an icon of 94, so left is 110 and width
        // 242.
        float left = icon + (small ? 12 : 16), width = size.X - left - (small ? 4 : 8);
        float nameShare = small ? 0.56f : 0.45f;
        TranslatedLabel.On(Ui.Label(cell.transform, "Name", english, Anchor.TopLeft, new Vector2(left, 2), new Vector2(width, size.Y * nameShare), small ? 14f : 20f, TextAnchor.MiddleLeft, color: Palette.textDim),
            () => TranslationProvider.Label(key));
        // The count begins where the name ends and stops at 95% of the height. In a small cell of
        // height 70 the name takes 39.2 and the count 27.3. The label is returned because the
        // caller pairs it with its counter.
        return Ui.Label(cell.transform, "Count", "0", Anchor.TopLeft, new Vector2(left, size.Y * nameShare), new Vector2(width, size.Y * (0.95f - nameShare)), small ? 20f : 32f, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>The gold: the bars (from the cloud), the coins (from the record), and the bar-for-coins exchange.</summary>
    static GameObject GoldTab(Transform panel, CloudSaveController cloud, GoldCoinExchange exchange)
    {
        var area = TabArea(panel, "buygoldUI");
        var a = area.transform;
        // Hands the number's label out through value, so the caller can give it to whichever
        // behaviour keeps that number current.
        GameObject Stat(string name, string sprite, float x, string key, string english, out UIText value)
        {
            var box = Ui.Panel(a, name, Anchor.Top, new Vector2(x, 20), new Vector2(320, 150), Palette.panelLight, 16f);
            box.GetComponent<UIImage>()!.raycastTarget = false;
            var icon = Ui.Widget(box.transform, "Icon", Anchor.Left, new Vector2(18, 0), new Vector2(96, 96));
            icon.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            TranslatedLabel.On(Ui.Label(box.transform, "Name", english, Anchor.TopLeft, new Vector2(130, 20), new Vector2(176, 40), 20f, TextAnchor.MiddleLeft, color: Palette.textDim),
                () => TranslationProvider.Label(key));
            value = Ui.Label(box.transform, "Count", "0", Anchor.TopLeft, new Vector2(130, 62), new Vector2(176, 64), 44f, TextAnchor.MiddleLeft, bold: true);
            return box;
        }
        Stat("goldBars", "gold", -190, "common.gold.label", "Gold", out var bars);
        Stat("goldCoins", "coin", 190, "shop.gold.coins.label", "Gold coins", out var coins);
        // The two numbers have different owners: the cloud controller gets the bars' label and the
        // exchange gets the coins'. Both show "0" until their owner writes to them.
        cloud.goldBar = bars;
        exchange.goldCoins = coins;
        // The caption takes the rate from CoinsPerBar, so a change of that constant shows here by
        // itself.
        var trade = Ui.Button(a, "buyGoldCoins", "1 = " + GoldCoinExchange.CoinsPerBar, exchange.buyGoldCoins, Anchor.Top, new Vector2(0, 210), new Vector2(420, 76), 30f, Palette.accentDark, "coin");
        trade.GetComponentInChildren<UIText>()!.bold = true;
        // Checked once while the menu is built; switching the mode later neither adds nor removes
        // the button.
        if (DeveloperMode.enabled)
            Ui.Button(a, "WriteUpdatedScoretest", "+100", cloud.WriteUpdatedScoretest, Anchor.Top, new Vector2(0, 310), new Vector2(200, 56), 22f, Palette.button, "gold");
        return area;
    }

    /// <summary>The crystal trader's panel, and the trader standing by the base hears the player and opens it.</summary>
    static void TraderPanel(Scene scene, Transform canvas, Shop shop)
    {
        var trader = scene.world.scenes.FindIncludingInactive(TraderName);
        // The search covers the whole world, so a trader from another scene is discarded here. The
        // panel is built even without a trader, and npc is then null, which each handler below
        // checks when pressed.
        var npc = trader != null && trader.scene == scene ? trader.GetComponent<ShopNPC>() : null;
        var ui = Ui.Panel(canvas, TraderPanelName, Anchor.Center, new Vector2(0, 40), new Vector2(620, 300), Palette.panel, 20f);
        ui.GetComponent<UIImage>()!.outline = Palette.crystal.WithAlpha(0.6f);
        var t = ui.transform;
        TranslatedLabel.On(Ui.Label(t, "Title", "Crystal trader", Anchor.Top, new Vector2(0, 14), new Vector2(520, 44), 28f, bold: true), () => TranslationProvider.shoptradertitlelabel);
        (string op, string sprite, Action<ShopNPC> act)[] offers =
            [("buyMeat", "item_meat", n => n.buyMeat()), ("buyBolt", "item_bolt", n => n.buyBolt()), ("buySeed", "item_seed", n => n.buySeed())];
        for (int i = 0; i < offers.Length; i++)
        {
            var (op, sprite, act) = offers[i];
            // The three offers are centred at -196, 0 and 196; with a width of 180 that leaves
            // gaps of 16. The offers take the trader as an argument, so the table can be built
            // when there is none.
            var b = Ui.Button(t, op, "", () => { if (npc != null) act(npc); }, Anchor.Top, new Vector2(-196 + i * 196, 76), new Vector2(180, 180), 22f);
            var pic = Ui.Widget(b.transform, "Icon", Anchor.Top, new Vector2(0, 14), new Vector2(96, 96));
            pic.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            var price = Ui.Widget(b.transform, "Price", Anchor.Bottom, new Vector2(-22, -14), new Vector2(40, 40));
            price.Add(new UIImage { sprite = "crystal", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            // Fixed text, not read from the trader: if the buy methods come to charge another
            // amount, this label has to be changed too.
            Ui.Label(b.transform, "One", "1", Anchor.Bottom, new Vector2(22, -14), new Vector2(40, 40), 28f, bold: true);
        }
        // With a trader present the closing is left to its closeUI, so the trader takes part in
        // it; without one the panel just hides itself.
        ActionButton.Mark(Ui.IconButton(t, "closeUI", "close", () => { if (npc != null) npc.closeUI(); else ui.SetActive(false); }, Anchor.TopRight, new Vector2(-10, 10), 48f), ActionButton.Cancel);
        ui.SetActive(false);
        // Gives the trader the panel and the shop it works with. Without a trader the panel stays
        // hidden, as nothing here shows it.
        if (npc != null)
        {
            npc.npcShopUI = ui;
            npc.shop = shop;
        }
    }

    /// <summary>The developer's button: only when the program was started in developer mode.</summary>
    static void DeveloperButton(Scene scene, Transform canvas)
    {
        // Leaves before anything is created, so outside developer mode neither the button nor the
        // DevTools object exists.
        if (!DeveloperMode.enabled) return;
        var tools = scene.Create("DevTools", canvas).Add(new DevTools());
        var b = Ui.Button(canvas, "addStuff", "+999", tools.addStuff, Anchor.TopRight, new Vector2(-196, 24), new Vector2(110, 56), 22f, Palette.danger.Scale(0.75f));
        b.GetComponentInChildren<UIText>()!.bold = true;
    }

    /// <summary>A buildable's picture in the menu, drawn from its own model.</summary>
    public static string PictureOf(BuildableKind kind) => kind.shape.levelled ? kind.shape.LevelModel(1) : kind.shape.model;
}
