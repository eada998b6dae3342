using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The building menu: six tabs (consumables, gold, inventory, basic, base, decorative), the last three with
/// their pages, each buildable with its translated cost text. Choosing a buildable checks its cost (the first
/// short resource, in a fixed order, is named in a toast) and hands it to placement; the menu takes nothing
/// itself. While the menu is open the movement controls are hidden.
/// </summary>
public sealed class Shop : Behaviour
{
    public BuildManager? buildManager;
    /// <summary>The menu's panel.</summary>
    public GameObject? shop;
    /// <summary>The templates the menu's buttons may hand to placement, by name.</summary>
    public string[] itemsToBuild = [];
    /// <summary>The inventory view, refreshed when the menu opens.</summary>
    public Inventory? inven;
    /// <summary>The movement controls, hidden while the menu is open (the menu's own button, the build manager's craft button, with them).</summary>
    public List<GameObject> movementUI = new();

    public GameObject? consumablesUI, buygoldUI, inventoryUI, basicUI, baseUI, decorativeUI;
    public GameObject? consumablesUIBtn, buygoldUIBtn, inventoryUIBtn, basicUIBtn, baseUIBtn, decorativeUIBtn;
    public GameObject? basicUIPage1, basicUIPage2, basicUIPage3, basicUIPage1Btn, basicUIPage2Btn, basicUIPage3Btn;
    public GameObject? baseUIPage1, baseUIPage2, baseUIPage3, baseUIPage1Btn, baseUIPage2Btn, baseUIPage3Btn;
    public GameObject? decorativeUIPage1, decorativeUIPage2, decorativeUIPage1Btn, decorativeUIPage2Btn;

    /// <summary>Idle tab and page buttons, and the selected one.</summary>
    public Rgba originalColorGrey = Palette.button, red = Palette.accentDark, originalColor = Palette.button;
    /// <summary>First showing of the decorative, basic and base tabs, and first opening of the menu.</summary>
    public bool firstTime1 = true, firstTime2 = true, firstTime3 = true, firstInv = true;
    /// <summary>Multiplayer: the networked player's own toast.</summary>
    public NotificationController? nc;

    /// <summary>Each buildable's cost text, by template name, and the armour pieces' by base name; filled when the menu is made.</summary>
    public readonly Dictionary<string, UIText> costTexts = new(StringComparer.Ordinal);
    /// <summary>Each entry's description text, by template name, and the label key it shows.</summary>
    public readonly Dictionary<string, (UIText text, string key)> descriptions = new(StringComparer.Ordinal);
    /// <summary>The crafting of an armour piece (the crafting station's), which the base tab's craft buttons call.</summary>
    public Action<ArmourPiece>? craftArmor;

    protected override void Awake()
    {
        // The cost texts: the amounts and the resource names in the player's language.
        foreach (var (name, text) in costTexts)
        {
            var kind = Buildables.ByName(name);
            if (kind != null) text.text = BuildCosts.Text(kind.costLayout);
            else if (ArmourPieces.All.FirstOrDefault(p => p.armorName == name) is { } piece) text.text = ArmourCostText(piece);
        }
        // A description without a translation keeps the widget's own text.
        foreach (var (text, key) in descriptions.Values)
            text.text = TranslationProvider.checkForExistance(TranslationProvider.Label(key), text.text);
    }

    protected override void Start() => buildManager ??= BuildManager.instance;

    /// <summary>"(10 Plank, 2 Iron bar)": what an armour piece takes.</summary>
    public static string ArmourCostText(ArmourPiece piece) =>
        "(" + piece.boards + " " + BuildCosts.NameOf("boards") + ", " + piece.ironBars + " " + BuildCosts.NameOf("ironBar") + ")";

    bool online => world.services.Get<INetworkReachability>()?.isReachable ?? true;

    /// <summary>Opens or closes the menu.</summary>
    public void openBuildingMenu()
    {
        if (shop == null) return;
        if (shop.activeSelf)
        {
            shop.SetActive(false);
            ShowMovement(true);
            ShowMenuButton(true);
            return;
        }
        ShowMovement(false);
        ShowMenuButton(false);
        shop.SetActive(true);
        inven?.updateItems();
        if (firstInv)
        {
            firstInv = false;
            Paint(inventoryUIBtn, red);
            Paint(basicUIPage1Btn, red);
        }
    }

    /// <summary>A buildable's button (and a gold purchase): its cost is checked, then placement takes over.</summary>
    public void build(string objectName)
    {
        foreach (var template in itemsToBuild)
        {
            if (template != objectName) continue;
            if (!hasAllResources(template)) return;
            setBuildableObject(template);
            setButtonCollors();
        }
    }

    /// <summary>Whether the player has everything the buildable costs; otherwise the toast names the first short resource.</summary>
    public bool hasAllResources(string template)
    {
        var cost = Buildables.ByName(template)?.cost ?? default;
        string? shortOf = BuildCosts.FirstShort(cost);
        if (shortOf == null) return true;
        showNotification(BuildCosts.ShortMessage(shortOf));
        return false;
    }

    public void setBuildableObject(string template)
    {
        (buildManager ??= BuildManager.instance)?.SelectTurretToBuild(template);
        shop?.SetActive(false);
        ShowMenuButton(true);
    }

    /// <summary>The cancel button of build mode.</summary>
    public void cancelUI()
    {
        ShowMovement(true);
        ShowMenuButton(true);
        var bm = buildManager ??= BuildManager.instance;
        bm?.buildModeOff();
        if (bm?.getRotateButton() is { activeSelf: true }) bm.hideRotate();
    }

    /// <summary>Shows the movement controls.</summary>
    public void setButtonCollors() => ShowMovement(true);

    public void craftArmorOfType(ArmourPiece piece) => craftArmor?.Invoke(piece);

    public void showNotification(string text) => (nc ?? NotificationController.Instance)?.showNotification(text);

    public static string checkForExistance(string? transtated, string defaulttext) => TranslationProvider.checkForExistance(transtated, defaulttext);

    void ShowMovement(bool shown)
    {
        foreach (var go in movementUI) go.SetActive(shown);
    }

    /// <summary>The menu's own button on the HUD, which is also the one hidden while a preview waits for confirmation.</summary>
    void ShowMenuButton(bool shown) => (buildManager ??= BuildManager.instance)?.craftButton?.SetActive(shown);

    // ---- tabs and pages ----

    (GameObject? panel, GameObject? button)[] Tabs =>
        [(consumablesUI, consumablesUIBtn), (buygoldUI, buygoldUIBtn), (inventoryUI, inventoryUIBtn), (basicUI, basicUIBtn), (baseUI, baseUIBtn), (decorativeUI, decorativeUIBtn)];

    GameObject?[] PageButtons => [basicUIPage1Btn, basicUIPage2Btn, basicUIPage3Btn, baseUIPage1Btn, baseUIPage2Btn, baseUIPage3Btn, decorativeUIPage1Btn, decorativeUIPage2Btn];

    public void showConsumables() => ShowTab(consumablesUI, consumablesUIBtn, []);

    public void showBuyGold()
    {
        if (!Online()) return;
        ShowTab(buygoldUI, buygoldUIBtn, []);
    }

    public void showInventory()
    {
        ShowTab(inventoryUI, inventoryUIBtn, []);
        inven?.updateItems();
    }

    public void showBasic()
    {
        ShowTab(basicUI, basicUIBtn, [basicUIPage1Btn, basicUIPage2Btn, basicUIPage3Btn]);
        if (firstTime2) { firstTime2 = false; Paint(basicUIPage1Btn, red); }
    }

    public void showBase()
    {
        ShowTab(baseUI, baseUIBtn, [baseUIPage1Btn, baseUIPage2Btn, baseUIPage3Btn]);
        if (firstTime3) { firstTime3 = false; Paint(baseUIPage1Btn, red); }
    }

    public void showDecorative()
    {
        if (!Online()) return;
        ShowTab(decorativeUI, decorativeUIBtn, [decorativeUIPage1Btn, decorativeUIPage2Btn]);
        if (firstTime1) { firstTime1 = false; Paint(decorativeUIPage1Btn, red); }
    }

    public void showBasicPage1() => ShowPage(0, [basicUIPage1, basicUIPage2, basicUIPage3], [basicUIPage1Btn, basicUIPage2Btn, basicUIPage3Btn]);
    public void showBasicPage2() => ShowPage(1, [basicUIPage1, basicUIPage2, basicUIPage3], [basicUIPage1Btn, basicUIPage2Btn, basicUIPage3Btn]);
    public void showBasicPage3() => ShowPage(2, [basicUIPage1, basicUIPage2, basicUIPage3], [basicUIPage1Btn, basicUIPage2Btn, basicUIPage3Btn]);
    public void showBasePage1() => ShowPage(0, [baseUIPage1, baseUIPage2, baseUIPage3], [baseUIPage1Btn, baseUIPage2Btn, baseUIPage3Btn]);
    public void showBasePage2() => ShowPage(1, [baseUIPage1, baseUIPage2, baseUIPage3], [baseUIPage1Btn, baseUIPage2Btn, baseUIPage3Btn]);
    public void showBasePage3() => ShowPage(2, [baseUIPage1, baseUIPage2, baseUIPage3], [baseUIPage1Btn, baseUIPage2Btn, baseUIPage3Btn]);
    public void showDecorativePage1() => ShowPage(0, [decorativeUIPage1, decorativeUIPage2], [decorativeUIPage1Btn, decorativeUIPage2Btn]);
    public void showDecorativePage2() => ShowPage(1, [decorativeUIPage1, decorativeUIPage2], [decorativeUIPage1Btn, decorativeUIPage2Btn]);

    /// <summary>The gold and decorative tabs need the network; without it they stay closed and say so.</summary>
    bool Online()
    {
        if (online) return true;
        showNotification(checkForExistance(TranslationProvider.commonconnecttointernetfirstlable, "Connect to the internet first!"));
        return false;
    }

    void ShowTab(GameObject? panel, GameObject? button, GameObject?[] pageButtons)
    {
        foreach (var (p, b) in Tabs)
        {
            p?.SetActive(p == panel);
            Paint(b, b == button ? red : originalColorGrey);
        }
        foreach (var pb in PageButtons) pb?.SetActive(pageButtons.Contains(pb));
    }

    void ShowPage(int index, GameObject?[] pages, GameObject?[] buttons)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == index);
            Paint(buttons[i], i == index ? red : originalColorGrey);
        }
    }

    static void Paint(GameObject? button, Rgba color)
    {
        var image = button?.GetComponent<UIImage>();
        if (image != null) image.color = color;
    }
}
