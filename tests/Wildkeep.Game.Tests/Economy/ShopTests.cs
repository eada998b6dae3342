/*
 * Exercises the building menu and the trader's panel by calling their real operations in a home
 * scene and reading back what the UI objects, toasts and counters hold. Each test builds its own
 * fixture with Home, and the menu tests take the menu from it through Shop. The tab and trade
 * theories pass operation names as strings and invoke them by reflection, so a renamed method
 * fails when the test runs and not when it compiles. Panels, TabButtons and PageButtons fix the
 * order that the index numbers in Tabs refer to, so these four must change together. Counters and
 * the current game are static, which is why tests set the values they depend on.
 */
using Wildkeep.Engine;
using Wildkeep.Tests.Building;
using static Wildkeep.Tests.Building.BuildKit;

namespace Wildkeep.Tests.Economy;

/// <summary>The building menu: its tabs and pages, its cost texts and descriptions, and the movement controls it hides.</summary>
public sealed class ShopTests
{
    /// <summary>The menu's English cost texts, as the catalogue writes them.</summary>
    public static TheoryData<string, string> CostTexts => new()
    {
        { "desk_build", "6 Plank\n12 Nails" }, { "well_build", "10 Stone, 4 Nails,\n2 Large log" }, { "Campfire_build", "6 Wood, 4 Sticks,\n9 Stone" },
        { "bed_build", "20 Leaf, 8 Plank,\n16 Nails" }, { "dirt_build", "6 Sticks\n6 Leaf" }, { "anvil_build", "5 Iron bar" },
        { "smelter_build", "10 Stone" }, { "MeatRack_build", "10 Sticks" }, { "HorizontalWall_build", "4 Large log\n2 Sticks" },
        { "VerticalWall_build", "4 Large log\n2 Sticks" }, { "Floor_build", "5 Plank" }, { "Spikes_build", "4 Sticks\n4 Plank" },
        { "Stairs_build", "6 Large log\n12 Nails" }, { "Tower_build", "10 Plank, 10 Nails,\n10 Metal sheet, 3 Gear" },
        { "TrapFall_build", "6 Plank\n12 Nails, 3 Stone" }, { "FuelDrill_build", "7 Plank, 8 Plank,\n5 Gear" },
        { "Refinery_build", "5 Plank, 5 Nails,\n5 Metal sheet, 1 Gear" }, { "Engineering_table_build", "5 Plank\n5 Nails" },
        { "Alchemy_build", "5 Plank\n5 Nails" }, { "Portal_build", "50 Metal sheet, 10 Leaf,\n50 Wood" },
        { "Cauldron_build", "9 Stone, 10 Wood,\n5 Iron bar" }, { "House_build", "500 Plank, 250 Nails" }, { "Barrel_build", "5 Plank" },
        { "Hay_build", "5 Sticks" }, { "BedsideDrawer_build", "5 Plank" }, { "BookStand_build", "5 Plank" }, { "Box_Container_build", "5 Plank" },
        { "ChestWood", "(10 Plank, 2 Iron bar)" }, { "HeadWood", "(5 Plank, 1 Iron bar)" }, { "LegWood", "(2 Plank, 1 Iron bar)" }, { "ShoulderWood", "(2 Plank, 1 Iron bar)" },
    };

    /// <summary>
    /// Looks the text up by entry name and compares it exactly, so the commas, the parentheses and
    /// the place of each line break in CostTexts are part of what is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(CostTexts))]
    public void Each_entry_shows_its_cost_in_the_players_language(string entry, string english)
    {
        using var f = Home();
        Assert.Equal(english, Shop(f).costTexts[entry].text);
    }

    /// <summary>
    /// Proves that only the resource names change with the language: 20, 8 and 16 and the line
    /// break are those of the bed_build row in CostTexts.
    /// </summary>
    [Fact]
    public void In_russian_the_cost_text_names_the_resources_in_russian_with_the_same_amounts()
    {
        // The Russian game is saved and then dropped from memory, with isCreative put back to 0,
        // so the menu cannot take its language from the Game object made here. It has to come by
        // way of what SaveLoad.Save stored, which makes the order of these assignments matter.
        using var f = Home(_ => { MainMenu.isCreative = 3; Game.current = new Game { languageSelected = "ru-RU" }; SaveLoad.Save(); MainMenu.isCreative = 0; Game.current = null; });
        var text = Shop(f).costTexts[Buildables.Bed.name].text;
        // The expected words are read from the Russian document itself, so a reworded translation
        // does not break the test. ToDictionary throws if a key occurs twice.
        var ru = LanguageDocuments.Parse(LanguageDocuments.checkLang("ru-RU")).Items.ToDictionary(i => i.key, i => i.value);
        Assert.Equal($"20 {ru["inventory.leaf.label"]}, 8 {ru["inventory.plank.label"]},\n16 {ru["inventory.nails.label"]}", text);
    }

    public static TheoryData<string, string> Descriptions => new()
    {
        { "Barrel_build", "Decorative only." }, { "Box_Container_build", "Decorative only." },
        { "Sofa_build", "Buy once own forever. Decorative only. Unlimited." }, { "Banana_build", "Special item" },
        { "bed_build", "Save the game." }, { "Tower_build", "Shoots arrows at nearby enemies." },
    };

    /// <summary>
    /// Compares the text right after the menu is obtained, with no tab opened first, so a
    /// description filled in only when its tab is shown would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Descriptions_are_translated_when_the_menu_is_made(string entry, string text)
    {
        using var f = Home();
        Assert.Equal(text, Shop(f).descriptions[entry].text.text);
    }

    /// <summary>
    /// The order here is the index column of Tabs: 0 consumables, 1 gold, 2 inventory, 3 basic, 4
    /// base, 5 decorative.
    /// </summary>
    static GameObject?[] Panels(Shop s) => [s.consumablesUI, s.buygoldUI, s.inventoryUI, s.basicUI, s.baseUI, s.decorativeUI];
    /// <summary>
    /// Must keep the same order as Panels, because the tab test uses one index for both arrays.
    /// </summary>
    static GameObject?[] TabButtons(Shop s) => [s.consumablesUIBtn, s.buygoldUIBtn, s.inventoryUIBtn, s.basicUIBtn, s.baseUIBtn, s.decorativeUIBtn];
    /// <summary>
    /// Numbered straight through the three paged tabs: 0 to 2 are basic, 3 to 5 are base, 6 and 7
    /// are decorative. The page lists in Tabs use these numbers.
    /// </summary>
    static GameObject?[] PageButtons(Shop s) =>
        [s.basicUIPage1Btn, s.basicUIPage2Btn, s.basicUIPage3Btn, s.baseUIPage1Btn, s.baseUIPage2Btn, s.baseUIPage3Btn, s.decorativeUIPage1Btn, s.decorativeUIPage2Btn];

    /// <summary>Each tab: its operation, its index among the six, and which page buttons it shows.</summary>
    public static TheoryData<string, int, int[]> Tabs => new()
    {
        { "showConsumables", 0, [] }, { "showBuyGold", 1, [] }, { "showInventory", 2, [] },
        { "showBasic", 3, [0, 1, 2] }, { "showBase", 4, [3, 4, 5] }, { "showDecorative", 5, [6, 7] },
    };

    /// <summary>
    /// Checks all six tabs after each operation, not just the chosen one, so a panel left open or a
    /// button left red by the previous tab is caught.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tabs))]
    public void A_tab_shows_its_panel_alone_is_painted_red_and_shows_only_its_own_page_buttons(string op, int index, int[] pages)
    {
        using var f = Home();
        var s = Shop(f);
        // Opening already paints the inventory tab red, so for the other five operations the loop
        // also proves that this first highlight is taken away.
        s.openBuildingMenu();
        // GetMethod finds public methods only and returns null for an unknown name, in which case
        // the call throws and the test fails.
        typeof(Shop).GetMethod(op)!.Invoke(s, null);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(i == index, Panels(s)[i]!.activeSelf);
            Assert.Equal(i == index ? s.red : s.originalColorGrey, TabButtons(s)[i]!.GetComponent<UIImage>()!.color);
        }
        // For showBase the pages are 3, 4 and 5, so those buttons must be active and the other
        // five inactive. An empty list demands that all eight are hidden.
        for (int i = 0; i < 8; i++) Assert.Equal(pages.Contains(i), PageButtons(s)[i]!.activeSelf);
        // A tab with pages starts on its first one, so the first number in its list names the
        // button that must be red.
        if (pages.Length > 0) Assert.Equal(s.red, PageButtons(s)[pages[0]]!.GetComponent<UIImage>()!.color);
    }

    /// <summary>
    /// Goes from the first page to the second, so the test covers both the showing of page 2 and
    /// the hiding of page 1, which was open before it.
    /// </summary>
    [Fact]
    public void A_page_shows_alone_with_its_button_red_and_its_siblings_grey()
    {
        using var f = Home();
        var s = Shop(f);
        s.openBuildingMenu();
        s.showBasic();
        s.showBasicPage2();
        Assert.Equal((false, true, false), (s.basicUIPage1!.activeSelf, s.basicUIPage2!.activeSelf, s.basicUIPage3!.activeSelf));
        Assert.Equal((s.originalColorGrey, s.red, s.originalColorGrey),
            (s.basicUIPage1Btn!.GetComponent<UIImage>()!.color, s.basicUIPage2Btn!.GetComponent<UIImage>()!.color, s.basicUIPage3Btn!.GetComponent<UIImage>()!.color));
        // Its entries are those of its page.
        Assert.NotNull(s.basicUIPage2.transform.Find("entry:" + Buildables.Smelter.name));
    }

    [Fact]
    public void Opening_hides_the_movement_controls_and_highlights_the_first_tabs_once_closing_shows_them()
    {
        using var f = Home();
        var s = Shop(f);
        // Assert.All passes on an empty collection, so without this line the two checks on the
        // movement controls could succeed with nothing to check.
        Assert.NotEmpty(s.movementUI);
        s.openBuildingMenu();
        Assert.True(s.shop!.activeSelf);
        Assert.All(s.movementUI, c => Assert.False(c.activeSelf));
        Assert.Equal(s.red, s.inventoryUIBtn!.GetComponent<UIImage>()!.color);
        Assert.Equal(s.red, s.basicUIPage1Btn!.GetComponent<UIImage>()!.color);
        // The same operation opens and closes the menu: this second call finds it open and shuts
        // it.
        s.openBuildingMenu();
        Assert.False(s.shop.activeSelf);
        Assert.All(s.movementUI, c => Assert.True(c.activeSelf));
    }

    /// <summary>
    /// Reports no connection whatever the machine running the tests has, which keeps the refusal
    /// repeatable.
    /// </summary>
    sealed class Offline : INetworkReachability { public bool isReachable => false; }

    public static TheoryData<string> NetworkTabs => new("showBuyGold", "showDecorative");

    /// <summary>
    /// A refused tab must leave the menu as it was, so the test looks at the panel that opening
    /// showed as well as at the toast.
    /// </summary>
    [Theory]
    [MemberData(nameof(NetworkTabs))]
    public void Without_the_network_the_gold_and_decorative_tabs_stay_closed_and_say_so(string op)
    {
        // The replacement goes into the world's services through Home's callback, before the menu
        // is fetched and its tabs are tried.
        using var f = Home(x => x.world.services.Set<INetworkReachability>(new Offline()));
        var s = Shop(f);
        s.openBuildingMenu();
        typeof(Shop).GetMethod(op)!.Invoke(s, null);
        Assert.Equal("Connect to the internet first!", Toast());
        Assert.True(s.inventoryUI!.activeSelf);
        // Assert.False over an "or" requires both panels to be closed, whichever of the two
        // operations was called.
        Assert.False(s.buygoldUI!.activeSelf || s.decorativeUI!.activeSelf);
    }

    /// <summary>
    /// An unknown entry must neither throw nor enter build mode nor raise a toast; the three are
    /// covered by the call itself and the two checks after it.
    /// </summary>
    [Fact]
    public void A_name_the_menu_does_not_hold_does_nothing()
    {
        using var f = Home();
        Shop(f).build("nothing_build");
        Assert.False(Manager.CanBuild);
        Assert.Null(Toast());
    }

    [Fact]
    public void The_consumables_and_inventory_tabs_show_the_counts_when_shown()
    {
        using var f = Home();
        var s = Shop(f);
        s.openBuildingMenu();
        // The counters change after the menu is open, so the tabs pass only if they read the
        // counts when they are shown. Counts taken on opening would be out of date.
        Inventory.bandageP = 3;
        Inventory.nailsP = 42;
        s.showConsumables();
        Assert.Contains(s.consumablesUI!.GetComponentsInChildren<UIText>(), t => t.gameObject.name == "Count" && t.text == "3");
        s.showInventory();
        Assert.Contains(s.inventoryUI!.GetComponentsInChildren<UIText>(), t => t.gameObject.name == "Count" && t.text == "42");
    }

    [Fact]
    public void The_trader_opens_its_panel_at_the_first_question_and_closes_it_when_the_player_leaves()
    {
        using var f = Home();
        var trader = f.world.scenes.Find(ShopHud.TraderName)!;
        var npc = trader.GetComponent<ShopNPC>()!;
        var pc = PlayerRegistry.Of(f.world).local!;
        // Half a unit from the trader is near enough to be offered the chat options, and the
        // frames that follow let the scene notice the move.
        pc.transform.position = trader.transform.position + new System.Numerics.Vector3(0, 0, 0.5f);
        f.Frames(3);
        // Standing near the trader is not enough to open the panel; it takes the click on the
        // first chat option below.
        Assert.False(npc.npcShopUI!.activeSelf);
        pc.chatoptonsUI!.transform.Find("onChatButtonClick:0")!.gameObject.GetComponent<Wildkeep.Engine.Button>()!.OnPointerClick(new Wildkeep.Engine.PointerEvent());
        Assert.True(npc.npcShopUI!.activeSelf);
        // Nothing is clicked here: moving the player away is the only thing that can close the
        // panel.
        pc.transform.position = AreaScenes.MainSpawn;
        f.Frames(3);
        Assert.False(npc.npcShopUI.activeSelf);
    }

    /// <summary>What one crystal buys: the trade, the counter it raises, and the toast.</summary>
    public static TheoryData<string, string, string> Trades => new()
    {
        { "buyMeat", "meatP", "You have bought 1 meat!" },
        { "buyBolt", "boltP", "You have bought 1 bolt!" },
        { "buySeed", "seedP", "You have bought 1 seed!" },
    };

    /// <summary>
    /// Runs the same trade twice on one crystal, so the second call meets an empty purse and must
    /// change neither count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Trades))]
    public void One_crystal_buys_one_and_with_none_left_the_trade_is_refused(string op, string counter, string toast)
    {
        using var f = Home();
        var npc = f.Find<ShopNPC>();
        var c = Inventory.CounterNamed(counter);
        Inventory.crystallP = 1;
        // The starting count is read and not assumed, so the test holds for any amount a new game
        // begins with.
        int before = c.get();
        typeof(ShopNPC).GetMethod(op)!.Invoke(npc, null);
        Assert.Equal((0, before + 1, toast), (Inventory.crystallP, c.get(), Toast()));
        typeof(ShopNPC).GetMethod(op)!.Invoke(npc, null);
        // The counter stays at before + 1 from the first trade, and the refusal has taken the
        // place of the purchase toast.
        Assert.Equal((0, before + 1, "Not enough Crystall"), (Inventory.crystallP, c.get(), Toast()));
    }
}
