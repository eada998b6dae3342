/*
 * Checks buying, wearing, saving and talking in the home area, driving the game's own components
 * rather than the mouse or keyboard. Tests that need a world open one with Home(), then reach the
 * tailor, the player and the wardrobe through the small lookups at the top, which search again on
 * each call. Results are read in up to three places: the component itself, the static Game.current
 * record, and the survival save file through SavedRecord. The slot rules are also checked alone,
 * through Wearing.ShownAfter, without a world. The conversation tests share WalkUpTo, which puts
 * the player before a trader and lets a few frames pass so that the chat can open.
 */
using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.Building.BuildKit;

namespace Wildkeep.Tests.Clothing;

/// <summary>The tailor's shop, the wardrobe, the armour the player wears, the traders' conversations and the rabbit hat, in the home area.</summary>
public sealed class ClothingTests
{
    static ClothingShopNPC Tailor(GameFixture f) => f.world.scenes.Find(TraderSites.TailorName)!.GetComponent<ClothingShopNPC>()!;
    static PlayerControllerManager Player(GameFixture f) => PlayerRegistry.Of(f.world).local!;
    /// <summary>
    /// The wardrobe hangs off the player, so this lookup needs a local player whose wardrobeGO is
    /// set and throws otherwise.
    /// </summary>
    static CharacterClotingSelectionManager Wardrobe(GameFixture f) => Player(f).wardrobeGO!.GetComponent<CharacterClotingSelectionManager>()!;
    /// <summary>
    /// Reads the file instead of Game.current, so it shows what was really saved. Empty slots are
    /// skipped and the last filled one wins; with no filled slot the result is null, which is why
    /// callers use ?. or !.
    /// </summary>
    static Game? SavedRecord(GameFixture f) => f.ReadFile(SaveLoad.SurvivalFile).LastOrDefault(g => g != null);

    [Fact]
    public void With_29_gold_coins_nothing_is_bought_and_nothing_saved()
    {
        using var f = Home();
        // One coin short of the price of 30, the nearest amount that must be refused.
        Game.current!.goldCoins = 29;
        // Taken after the coins are set in memory but before the purchase, so that a save made by
        // the refused purchase would show as a changed amount. It may be null if nothing has been
        // saved yet, and must then stay null.
        var before = SavedRecord(f)?.goldCoins;
        Tailor(f).buyItemWithName(WearablePieces.StrawHat.name);
        Assert.Equal((29, false, "No gold coins!"), (Game.current.goldCoins, Game.current.clothingPieacesOwned.Contains(WearablePieces.StrawHat.name), Toast()));
        Assert.Equal(before, SavedRecord(f)?.goldCoins);
    }

    [Fact]
    public void Buying_a_piece_costs_30_coins_and_buying_it_again_costs_nothing_shows_no_toast_and_still_saves()
    {
        using var f = Home();
        Game.current!.goldCoins = 60;
        var shop = Tailor(f);
        shop.buyItemWithName(WearablePieces.TopHat.name);
        Assert.Equal((30, "Bought an item!"), (Game.current.goldCoins, Toast()));
        // The shop gets two frames to take the bought piece off its list before the lookup.
        f.Frames(2);
        Assert.Null(shop.items!.Find(WearablePieces.TopHat.name)); // no longer offered
        // Waits until the first toast has gone; otherwise the null check on Toast() below would
        // still find "Bought an item!".
        f.Seconds(2.5f);
        // 45 would pay for another piece, so only the ownership keeps the coins from falling to
        // 15. It also differs from the 30 left by the first purchase, so a saved 45 proves that
        // the second call wrote the file.
        Game.current.goldCoins = 45;
        shop.buyItemWithName(WearablePieces.TopHat.name);
        Assert.Equal((45, (string?)null), (Game.current.goldCoins, Toast()));
        var saved = SavedRecord(f)!;
        Assert.Equal(45, saved.goldCoins);
        // This overload counts entries equal to the name and allows others beside it, so it fails
        // only when the piece is missing or listed twice.
        Assert.Single(saved.clothingPieacesOwned, WearablePieces.TopHat.name);
    }

    /// <summary>What putting a piece on does to another: shown, hidden, or left as it was (null).</summary>
    public static TheoryData<string, string, bool?> PutOnCases => new()
    {
        { "LeftLegWood_LEG_LEFT", "LeftLegWood_LEG_LEFT", true },
        { "LeftLegWood_LEG_LEFT", "OtherLeg_LEG_LEFT", false },
        { "LeftLegWood_LEG_LEFT", "RightLegWood_LEG_RIGHT", null },
        { "LeftLegWood_LEG_LEFT", "Jeans_LEGS", null },
        { "StrawHat_HEAD", "HeadWood_HEAD", false },
        { "ChestWood_CHEST", "Tuxedo_SUIT", false },
        { "Ranger_SUIT", "Tuxedo_SUIT", false },
        { "Tuxedo_SUIT", "Tuxedo_SUIT", true },
        { "Tuxedo_SUIT", "TopHat_HEAD", null },
        { "StrawHat_HEAD", "noslot", null },
    };

    /// <summary>
    /// The slot is the part after the piece's own name: StrawHat_HEAD hides HeadWood_HEAD, while
    /// LEG_LEFT and LEGS count as different slots and give null. A chest piece also hides a suit. A
    /// name without a slot, such as "noslot", is left alone, and a piece compared with itself is
    /// shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(PutOnCases))]
    public void A_piece_replaces_the_one_in_its_slot_and_a_suit_replaces_everything(string piece, string worn, bool? shown) =>
        Assert.Equal(shown, Wearing.ShownAfter(piece, worn));

    [Fact]
    public void Trying_on_in_the_wardrobe_dresses_the_model_and_the_player_and_a_suit_hides_every_other_piece()
    {
        using var f = Home();
        var wardrobe = Wardrobe(f);
        var armour = Player(f).GetComponent<CharacterArmorManager>()!;
        foreach (var p in new[] { WearablePieces.LeftLegWood, WearablePieces.RightLegWood, WearablePieces.HeadWood }) wardrobe.setObjectVisible(p.name);
        // Puts on a piece that is already worn: the call must leave it on rather than toggle it
        // off, and must not disturb the other leg or the head.
        wardrobe.setObjectVisible(WearablePieces.LeftLegWood.name);
        Assert.True(armour.isWorn(WearablePieces.RightLegWood.name) && armour.isWorn(WearablePieces.LeftLegWood.name) && armour.isWorn(WearablePieces.HeadWood.name));
        Assert.Contains(wardrobe.playerEquipableItems, p => p.activeSelf && p.name == WearablePieces.RightLegWood.name);
        wardrobe.setObjectVisible(WearablePieces.RangerSuit.name);
        // Compares the whole list, so a leg or head piece left on under the suit would fail here;
        // the next check asks the same of the wardrobe's model.
        Assert.Equal([WearablePieces.RangerSuit.name], armour.wornNames);
        Assert.All(wardrobe.playerEquipableItems, p => Assert.Equal(p.name == WearablePieces.RangerSuit.name, p.activeSelf));
        // Clearing has to empty both the armour component and the worn list in Game.current, or
        // the pieces would come back from the record.
        wardrobe.clearChar();
        Assert.Empty(armour.wornNames);
        Assert.Empty(Game.current!.armorPiacesEquiped);
    }

    [Fact]
    public void Armour_crafted_twice_adds_nothing_new_to_the_owned_list()
    {
        using var f = Home();
        Inventory.boardP = 20; Inventory.ironbarP = 4;
        var menu = InteractMenu.Instance!;
        menu.craftArmorOfType(ArmourPieces.Legs);
        // ToList makes a copy. Without it the later comparison would set the live list against
        // itself and pass whatever the second craft added.
        var owned = Game.current!.clothingPieacesOwned.ToList();
        menu.craftArmorOfType(ArmourPieces.Legs);
        Assert.Equal(owned, Game.current.clothingPieacesOwned);
        // One craft of Legs gives two pieces, left before right, and the exact match shows that
        // the list held nothing else.
        Assert.Equal([WearablePieces.LeftLegWood.name, WearablePieces.RightLegWood.name], owned);
    }

    /// <summary>
    /// A blow of 1 loses 0.3 per piece. One piece leaves 0.7, so health goes from 99.8 to 99.1. Six
    /// pieces give 1 - 1.8 = -0.8, so health rises to 100.6: the blow is not stopped at zero, nor
    /// health at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 99.8f - 0.7f)]
    [InlineData(6, 99.8f + 0.8f)]
    public void Worn_armour_lowers_the_damage_taken_by_each_piece_on_each_model(int pieces, float expected)
    {
        using var f = Home();
        var armour = Player(f).GetComponent<CharacterArmorManager>()!;
        foreach (var p in WearablePieces.All.Take(pieces)) armour.wear(p.name);
        var pc = Player(f);
        pc.health = 99.8f;
        pc.takeDamage(1f);
        // Each piece is named once per model: one piece takes 0.3 off the blow, all six wooden pieces heal 0.8.
        Assert.Equal(expected, pc.health, 3);
    }

    [Fact]
    public void The_save_keeps_the_worn_pieces_and_the_next_arrival_puts_them_on()
    {
        using var f = Home();
        Player(f).GetComponent<CharacterArmorManager>()!.wear(WearablePieces.Jeans.name);
        f.Find<SaveController>().save();
        var saved = SavedRecord(f)!;
        Assert.Contains(WearablePieces.Jeans.name, saved.armorPiacesEquiped);
        // Each saved name must carry a slot suffix, since the slot is read from the name when
        // pieces replace each other.
        Assert.DoesNotContain(saved.armorPiacesEquiped, n => !n.Contains('_'));
        f.world.scenes.LoadImmediately(AreaNames.Main);
        f.Frames(2);
        // The player is looked up again after the load, so the check reads the armour of the
        // player now registered and not a reference from before the load.
        Assert.Equal([WearablePieces.Jeans.name], Player(f).GetComponent<CharacterArmorManager>()!.wornNames);
    }

    [Fact]
    public void The_rabbit_hat_button_toggles_both_hat_objects()
    {
        using var f = Home();
        var pc = Player(f);
        // The negated "or" demands that both hats are off; the check after the first call uses
        // "and" to demand that both are on. One hat out of step fails either way.
        Assert.False(pc.rabbitHat!.activeSelf || pc.rabbitHat2!.activeSelf);
        pc.setRabbitHat();
        Assert.True(pc.rabbitHat.activeSelf && pc.rabbitHat2!.activeSelf);
        pc.setRabbitHat();
        Assert.False(pc.rabbitHat.activeSelf || pc.rabbitHat2.activeSelf);
    }

    // ---- conversations ----

    static GameObject WalkUpTo(GameFixture f, string trader)
    {
        // The offset is in the trader's own space, 1.6 units along its local Z, so the player ends
        // up in front whichever way the trader faces. The player is moved there at once, and the
        // three frames let the game notice and open the chat.
        var npc = f.world.scenes.Find(trader)!;
        Player(f).transform.position = npc.transform.TransformPoint(new Vector3(0, 0, 1.6f));
        f.Frames(3);
        return npc;
    }

    [Fact]
    public void A_single_greeting_is_always_the_one_shown()
    {
        using var f = Home();
        var chat = f.world.scenes.Find(TraderSites.TailorName)!.GetComponent<NpcPlayerChatOptions>()!;
        chat.greetingMessages = ["Only this"];
        // Five openings in a row give a wrong choice of greeting several chances to show.
        for (int i = 0; i < 5; i++)
        {
            chat.openChatOptions(Player(f).gameObject);
            Assert.Equal("Only this", chat.speech);
        }
    }

    public static TheoryData<string> Traders => new() { ShopHud.TraderName, TraderSites.TailorName };

    [Theory]
    [MemberData(nameof(Traders))]
    public void The_third_question_says_goodbye_removes_the_buttons_and_leaves_the_panel_closed_and_walking_away_clears_the_speech(string trader)
    {
        using var f = Home();
        var npc = WalkUpTo(f, trader);
        var chat = npc.GetComponent<NpcPlayerChatOptions>()!;
        var pc = Player(f);
        Assert.NotEqual("", chat.speech);
        Assert.Equal(3, pc.chatButtonCount);
        // The traders keep their panel in different places: where the chat has no tradePanel, the
        // panel belongs to the ShopNPC on the same object.
        var panel = chat.tradePanel ?? npc.GetComponent<ShopNPC>()!.npcShopUI!;
        // Buttons are found by a name that ends in a zero-based number, so ":2" is the third
        // question. The click goes straight to the button and needs no pointer position.
        pc.chatoptonsUI!.transform.Find("onChatButtonClick:2")!.gameObject.GetComponent<Button>()!.OnPointerClick(new Wildkeep.Engine.PointerEvent());
        Assert.Equal(("Goodbye", 0, false), (chat.speech, pc.chatButtonCount, panel.activeSelf));
        // The move to the spawn point stands for walking away; it relies on that point being out
        // of the trader's talking range.
        pc.transform.position = AreaScenes.MainSpawn;
        f.Frames(3);
        Assert.Equal("", chat.speech);
    }

    [Theory]
    [MemberData(nameof(Traders))]
    public void The_first_question_opens_the_traders_panel_and_walking_away_closes_it(string trader)
    {
        using var f = Home();
        var npc = WalkUpTo(f, trader);
        var chat = npc.GetComponent<NpcPlayerChatOptions>()!;
        var pc = Player(f);
        var panel = chat.tradePanel ?? npc.GetComponent<ShopNPC>()!.npcShopUI!;
        Assert.False(panel.activeSelf);
        pc.chatoptonsUI!.transform.Find("onChatButtonClick:0")!.gameObject.GetComponent<Button>()!.OnPointerClick(new Wildkeep.Engine.PointerEvent());
        // The speech must be the first answer to the first question, and the panel must open on
        // the same click, with no frame in between.
        Assert.Equal((chat.interactMessage_1_Anwsers[0], true), (chat.speech, panel.activeSelf));
        pc.transform.position = AreaScenes.MainSpawn;
        f.Frames(3);
        Assert.Equal((false, 0), (panel.activeSelf, pc.chatButtonCount));
    }

    [Theory]
    [MemberData(nameof(Traders))]
    public void The_speech_bubble_stands_clear_of_the_question_buttons(string trader)
    {
        using var f = Home();
        var npc = WalkUpTo(f, trader);
        var pc = Player(f);
        // The trader at the right of the view, where the question column stands.
        f.world.rendering.mainCamera!.transform.position += new Vector3(-4f, 0, 0);
        // The bubble has to be placed again for the moved camera before its rectangle is read.
        f.Frames(2);
        var bubble = f.world.scenes.Find(PlayArea.CanvasName)!.transform.Find("speech:" + trader)!.gameObject;
        Assert.True(bubble.activeSelf);
        var b = bubble.GetComponent<Wildkeep.Engine.UIRect>()!.rect;
        foreach (var button in pc.chatoptonsUI!.transform.Children)
        {
            var r = button.gameObject.GetComponent<Wildkeep.Engine.UIRect>()!.rect;
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so touching edges are allowed: a bubble from 100 to 150 and a button starting at 150
            // give 150 > 150, which is false.
            bool overlaps = b.x < r.x + r.width && b.x + b.width > r.x && b.y < r.y + r.height && b.y + b.height > r.y;
            Assert.False(overlaps, $"the bubble {b} lies under {button.gameObject.name} {r}");
        }
    }
}
