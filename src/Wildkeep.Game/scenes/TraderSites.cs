using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The traders who talk and the player's look: the player's chat panel and the rabbit-hat button on every
/// area's HUD; in "Main" the tailor's stall by the base ("ClothingTrader", its rack of clothes, its shop panel
/// "clothingShopUI"), the wardrobe beside it ("Wardrobe_build") with its dressing-stage view and panel
/// "wardrobeUI", and the crystal trader's questions. Each trader's speech hangs over its head.
/// </summary>
public static class TraderSites
{
    public const string TailorName = "ClothingTrader", WardrobeName = "Wardrobe_build", ChatPanelName = "chatoptonsUI",
        ShopPanelName = "clothingShopUI", WardrobePanelName = "wardrobeUI", WardrobeViewName = "WardrobeView";

    /// <summary>How high above the wardrobe its dressing stage floats, out of the world's way.</summary>
    const float StageHeight = 40f;

    static readonly Vector2 ShopSize = new(1000, 610), ShopCard = new(180, 212), WardrobeSize = new(430, 600), WardrobeCell = new(196, 62);

    // ---- the HUD ----

    public static void BuildHud(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        // The questions stand in a column on the right, above the attack controls; an empty column shows nothing.
        var chat = Ui.Widget(canvas, ChatPanelName, Anchor.Right, new Vector2(-24, 10), new Vector2(400, 230));
        chat.Add(new VerticalLayoutGroup { spacing = 8f, childAlignCenter = false });
        pc.chatoptonsUI = chat;
        pc.chatBtn = parent =>
        {
            var b = Ui.Button(parent, "onChatButtonClick", "…", () => { }, Anchor.TopLeft, Vector2.Zero, new Vector2(400, 64), 20f, Palette.panelLight, "chat");
            b.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.6f);
            b.GetComponentInChildren<UIText>()!.alignment = TextAnchor.MiddleLeft;
            return b.gameObject;
        };

        // The rabbit hat, on and off, under the pet's button.
        var hat = Ui.IconButton(canvas, "setRabbitHat", ClothingArt.RabbitHat, pc.setRabbitHat, Anchor.BottomRight, new Vector2(-318, -196), 60);
        hat.GetComponent<UIImage>()!.color = Palette.button;

        if (scene.name != AreaNames.Main || scene.world.scenes.activeScene != scene) return;
        ShopPanel(canvas);
        WardrobePanel(canvas);
    }

    /// <summary>The tailor's shop: the pieces on offer with their pictures and prices, the coins, the exchange, the close button.</summary>
    static void ShopPanel(Transform canvas)
    {
        var panel = Ui.Panel(canvas, ShopPanelName, Anchor.Center, new Vector2(0, -10), ShopSize, Palette.panel, 22f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.55f);
        var p = panel.transform;
        TranslatedLabel.On(Ui.Label(p, "Title", TraderTexts.ShopTitle.english, Anchor.Top, new Vector2(0, 14), new Vector2(500, 46), 30f, bold: true),
            () => TraderTexts.Of(TraderTexts.ShopTitle));
        Ui.IconButton(p, "closeUI", "close", () => { }, Anchor.TopRight, new Vector2(-12, 12), 52f);

        var coins = Ui.Panel(p, "goldCoins", Anchor.TopLeft, new Vector2(20, 14), new Vector2(200, 56), Palette.panelLight, 14f);
        coins.GetComponent<UIImage>()!.raycastTarget = false;
        var coinIcon = Ui.Widget(coins.transform, "Icon", Anchor.Left, new Vector2(8, 0), new Vector2(42, 42));
        coinIcon.Add(new UIImage { sprite = "coin", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        Ui.Label(coins.transform, "Count", "0", Anchor.Left, new Vector2(58, 0), new Vector2(130, 48), 30f, TextAnchor.MiddleLeft, bold: true);
        var trade = Ui.Button(p, "buyGoldCoins", "1 = " + GoldCoinExchange.CoinsPerBar, () => { }, Anchor.TopLeft, new Vector2(232, 14), new Vector2(200, 56), 24f, Palette.accentDark, "gold");
        trade.GetComponentInChildren<UIText>()!.bold = true;

        var items = Ui.Widget(p, "items", Anchor.TopLeft, new Vector2(20, 86), new Vector2(ShopSize.X - 40, 2 * (ShopCard.Y + 12)));
        int slot = 0;
        foreach (var piece in WearablePieces.Sold)
        {
            var card = Ui.Panel(items.transform, piece.name, Anchor.TopLeft, new Vector2(slot % 5 * (ShopCard.X + 12), slot / 5 * (ShopCard.Y + 12)), ShopCard, Palette.panelLight, 16f);
            card.GetComponent<UIImage>()!.raycastTarget = false;
            var t = card.transform;
            var picture = Ui.Widget(t, "Picture", Anchor.Top, new Vector2(0, 6), new Vector2(96, 96));
            picture.Add(new UIImage { sprite = piece.picture, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            var key = (piece.labelKey, piece.englishLabel);
            TranslatedLabel.On(Ui.Label(t, "Name", piece.englishLabel, Anchor.Top, new Vector2(0, 102), new Vector2(ShopCard.X - 16, 30), 19f, bold: true), () => TraderTexts.Of(key));
            var priceIcon = Ui.Widget(t, "PriceIcon", Anchor.Top, new Vector2(-22, 134), new Vector2(26, 26));
            priceIcon.Add(new UIImage { sprite = "coin", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            Ui.Label(t, "Price", WearablePieces.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), Anchor.Top, new Vector2(14, 132), new Vector2(44, 30), 22f, TextAnchor.MiddleLeft, bold: true, color: Palette.accent);
            var buy = Ui.Button(t, "buyItemWithName:" + piece.name, "Buy", () => { }, Anchor.Bottom, new Vector2(0, -8), new Vector2(ShopCard.X - 20, 42), 20f, Palette.accentDark);
            TranslatedLabel.On(buy.GetComponentInChildren<UIText>()!, () => TranslationProvider.commonbuylabel);
            slot++;
        }
        TranslatedLabel.On(Ui.Label(p, "Hint", TraderTexts.ShopHint.english, Anchor.Bottom, new Vector2(0, -14), new Vector2(900, 34), 18f, color: Palette.textDim),
            () => TraderTexts.Of(TraderTexts.ShopHint));
        panel.SetActive(false);
    }

    /// <summary>The wardrobe's panel: a button per piece (shown once owned), "take all off" and close.</summary>
    static void WardrobePanel(Transform canvas)
    {
        var panel = Ui.Panel(canvas, WardrobePanelName, Anchor.Right, new Vector2(-20, -20), WardrobeSize, Palette.panel, 22f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.55f);
        var p = panel.transform;
        TranslatedLabel.On(Ui.Label(p, "Title", TraderTexts.Wardrobe.english, Anchor.TopLeft, new Vector2(20, 12), new Vector2(300, 44), 28f, TextAnchor.MiddleLeft, bold: true),
            () => TraderTexts.Of(TraderTexts.Wardrobe));
        Ui.IconButton(p, "closeWardrobe", "close", () => { }, Anchor.TopRight, new Vector2(-12, 10), 48f);
        var list = Ui.Widget(p, "pieces", Anchor.TopLeft, new Vector2(14, 66), new Vector2(WardrobeSize.X - 28, WardrobeSize.Y - 150));
        foreach (var piece in WearablePieces.All)
        {
            var b = Ui.Button(list.transform, "setObjectVisible:" + piece.name, "", () => { }, Anchor.TopLeft, Vector2.Zero, WardrobeCell, 18f);
            var icon = Ui.Widget(b.transform, "Icon", Anchor.Left, new Vector2(6, 0), new Vector2(50, 50));
            icon.Add(new UIImage { sprite = piece.picture, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            var key = (piece.labelKey, piece.englishLabel);
            TranslatedLabel.On(Ui.Label(b.transform, "Name", piece.englishLabel, Anchor.Left, new Vector2(62, 0), new Vector2(WardrobeCell.X - 68, 52), 16f, TextAnchor.MiddleLeft, bold: true),
                () => TraderTexts.Of(key));
            b.gameObject.SetActive(false);
        }
        var empty = Ui.Label(p, "Empty", TraderTexts.NothingOwned.english, Anchor.Top, new Vector2(0, 90), new Vector2(WardrobeSize.X - 40, 120), 19f, color: Palette.textDim);
        TranslatedLabel.On(empty, () => TraderTexts.Of(TraderTexts.NothingOwned));
        var clear = Ui.Button(p, "clearChar", TraderTexts.TakeAllOff.english, () => { }, Anchor.Bottom, new Vector2(0, -14), new Vector2(WardrobeSize.X - 40, 56), 22f, Palette.danger.Scale(0.75f), "trash");
        TranslatedLabel.On(clear.GetComponentInChildren<UIText>()!, () => TraderTexts.Of(TraderTexts.TakeAllOff));
        panel.SetActive(false);
    }

    // ---- the places in "Main" ----

    public static void Place(Scene scene, Vector3 spawn)
    {
        if (scene.name != AreaNames.Main || scene.world.scenes.activeScene != scene) return;
        var canvas = scene.Find(PlayArea.CanvasName)?.transform;
        var pc = scene.Find(PlayerControllerManager.ObjectName)?.GetComponent<PlayerControllerManager>();
        if (canvas == null || pc == null) return;
        CrystalTraderTalks(scene, canvas);
        var tailor = Tailor(scene, canvas);
        Wardrobe(scene, canvas, pc, tailor);
    }

    /// <summary>The crystal trader asks and answers; its first question opens its trade panel.</summary>
    static void CrystalTraderTalks(Scene scene, Transform canvas)
    {
        var trader = scene.Find(ShopHud.TraderName);
        var npc = trader?.GetComponent<ShopNPC>();
        if (trader == null || npc == null) return;
        var chat = Talker(scene, trader, canvas, 2.9f, TraderTexts.CrystalGreetings, TraderTexts.CrystalQuestions, TraderTexts.CrystalAnswers);
        npc.openChatOptions = chat.openChatOptions;
        npc.clearChatOptions = player => player.GetComponent<PlayerControllerManager>()?.cleanupChatOptionsUI();
    }

    /// <summary>A trader's conversation, its voice, and its speech bubble hanging <paramref name="height"/> above its feet.</summary>
    static NpcPlayerChatOptions Talker(Scene scene, GameObject trader, Transform canvas, float height,
        (string, string)[] greetings, (string, string)[] questions, (string, string)[] answers)
    {
        var point = scene.Create("SpeechPoint", trader.transform);
        point.transform.localPosition = new Vector3(0, height, 0);
        var bubble = Ui.Panel(canvas, "speech:" + trader.name, Anchor.TopLeft, Vector2.Zero, new Vector2(330, 84), Palette.panel, 18f);
        var image = bubble.GetComponent<UIImage>()!;
        image.raycastTarget = false;
        image.outline = Palette.accent.WithAlpha(0.7f);
        var text = Ui.Label(bubble.transform, "textView", "", Anchor.Center, Vector2.Zero, new Vector2(310, 74), 19f);
        text.raycastTarget = false;
        // Under the rest of the HUD: the trade panels and the questions cover it.
        bubble.transform.SetAsFirstSibling();
        bubble.SetActive(false);
        point.Add(new NPCCanvas { bubble = bubble, text = text, keepClearOf = canvas.Find(ChatPanelName) });
        var voice = trader.GetComponent<AudioSource>() ?? trader.Add(new AudioSource());
        return trader.Add(new NpcPlayerChatOptions
        {
            textView = text, voice = voice,
            greetingMessages = TraderTexts.Of(greetings), interactMessage_1_Questions = TraderTexts.Of(questions), interactMessage_1_Anwsers = TraderTexts.Of(answers),
        });
    }

    /// <summary>
    /// The tailor's stall south-east of the base, facing it: the rack of clothes behind the tailor, who greets
    /// the player walking up; its first question opens the shop. Placed on the first free, flat spot of an arc.
    /// </summary>
    static GameObject Tailor(Scene scene, Transform canvas)
    {
        var basePos = AreaScenes.BasePosition;
        var at = FreeSpot(scene, basePos, 20f, [-20f, -30f, -10f, -40f, 0f, -50f]);
        var trader = scene.Create(TailorName);
        trader.transform.position = at;
        trader.transform.rotation = MathX.Euler(0, MathX.Heading(basePos - at), 0);
        trader.Add(new SphereCollider { isTrigger = true, center = new Vector3(0, 1f, 0.6f), radius = 2.6f });
        var rack = scene.Create("ClothesRack", trader.transform);
        rack.transform.localPosition = new Vector3(0, 0, -1.1f);
        rack.Add(new MeshRenderer { model = ClothingArt.ClothesRack });
        rack.Add(new BoxCollider { center = new Vector3(0, 1f, 0), size = new Vector3(2.6f, 2f, 0.5f) });
        rack.Add(new NavObstacle { radius = 1.4f, height = 2f });
        var figure = scene.Create("TailorFigure", trader.transform);
        figure.Add(new MeshRenderer { model = ClothingArt.Tailor });
        figure.Add(new BoxCollider { center = new Vector3(0, 1f, 0), size = new Vector3(0.8f, 2f, 0.6f) });

        var chat = Talker(scene, trader, canvas, 2.6f, TraderTexts.TailorGreetings, TraderTexts.TailorQuestions, TraderTexts.TailorAnswers);
        var panel = canvas.Find(ShopPanelName)?.gameObject;
        chat.tradePanel = panel;
        var exchange = trader.Add(new GoldCoinExchange());
        var shop = trader.Add(new ClothingShopNPC { chat = chat, shopUI = panel, exchange = exchange, audio = chat.voice });
        if (panel == null) return trader;
        var p = panel.transform;
        shop.items = p.Find("items");
        shop.goldCoins = p.Find("goldCoins/Count")?.gameObject.GetComponent<UIText>();
        exchange.goldCoins = shop.goldCoins;
        p.Find("closeUI")!.gameObject.GetComponent<Button>()!.onClick.Add(shop.closeUI);
        p.Find("buyGoldCoins")!.gameObject.GetComponent<Button>()!.onClick.Add(shop.buyGoldCoins);
        foreach (var card in shop.items!.Children)
        {
            string name = card.gameObject.name;
            card.Find("buyItemWithName:" + name)!.gameObject.GetComponent<Button>()!.onClick.Add(() => shop.buyItemWithName(name));
        }
        return trader;
    }

    /// <summary>
    /// The wardrobe beside the tailor's stall, and the player's view of it: a dressing stage high above it, out of
    /// the world's way, with a model of the character dressed as the player is, turning slowly before its camera.
    /// </summary>
    static void Wardrobe(Scene scene, Transform canvas, PlayerControllerManager pc, GameObject tailor)
    {
        var at = OnGround(scene, tailor.transform.TransformPoint(new Vector3(3.2f, 0, -0.8f)));
        // The station is the space in front of the wardrobe, where the player steps up to it; the wardrobe's
        // model hangs from it, and its solid body stands beside it, so nothing but the volume answers to its name.
        var body = scene.Create("WardrobeBody");
        body.transform.position = at;
        body.transform.rotation = tailor.transform.rotation;
        body.Add(new BoxCollider { center = new Vector3(0, 1.05f, 0), size = new Vector3(2.1f, 2.1f, 0.7f) });
        body.Add(new NavObstacle { radius = 1.2f, height = 2.2f });
        var station = scene.Create(WardrobeName);
        station.transform.position = OnGround(scene, body.transform.TransformPoint(new Vector3(0, 0, 1.1f)));
        station.transform.rotation = body.transform.rotation;
        station.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 1f, 0), size = new Vector3(2.2f, 2f, 1.4f) });
        var model = scene.Create("WardrobeModel", station.transform);
        model.transform.position = at;
        model.Add(new MeshRenderer { model = ClothingArt.WardrobeModel });

        var view = scene.Create(WardrobeViewName);
        view.transform.position = at + new Vector3(0, StageHeight, 0);
        view.transform.rotation = station.transform.rotation;
        var stage = scene.Create("DressingStage", view.transform);
        stage.Add(new MeshRenderer { model = ClothingArt.DressingStage });
        var character = scene.Create("WardrobeCharacter", view.transform);
        var rig = CharacterBody.Build(character, MainMenu.isFemale);
        var slots = BodySlots.Build(rig, "");
        character.Add(new Spin { axis = Vector3.UnitY, speed = 24f, gust = 0f });
        var cam = scene.Create("WardrobeCamera", view.transform);
        cam.transform.localPosition = new Vector3(0, 1.5f, 4.6f);
        cam.transform.localRotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0, 1.0f, 0) - cam.transform.localPosition), Vector3.UnitY);
        cam.Add(new Camera { fieldOfView = 38f, depth = 5, farClip = 200f });
        var lamp = scene.Create("StageLight", view.transform);
        lamp.transform.localPosition = new Vector3(1.2f, 2.8f, 2.4f);
        lamp.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.92f, 0.8f), intensity = 1.4f, range = 9f });

        var panel = canvas.Find(WardrobePanelName)?.gameObject;
        var mainCamera = scene.Find("CameraRig/Main Camera");
        var manager = new CharacterClotingSelectionManager
        {
            panel = panel, mainCamera = mainCamera, station = station, armour = pc.GetComponent<CharacterArmorManager>(),
            playerEquipableItems = [.. slots.pieces], firstCell = Vector2.Zero, cellStep = WardrobeCell + new Vector2(6, 6), columns = 2,
        };
        if (panel != null)
        {
            var list = panel.transform.Find("pieces")!;
            manager.listSelectableItems = list.Children.Select(c => c.gameObject).ToArray();
            foreach (var b in manager.listSelectableItems)
            {
                string name = CharacterClotingSelectionManager.PieceOf(b);
                b.GetComponent<Button>()!.onClick.Add(() => manager.setObjectVisible(name));
            }
            manager.emptyHint = panel.transform.Find("Empty")?.gameObject;
            panel.transform.Find("clearChar")!.gameObject.GetComponent<Button>()!.onClick.Add(manager.clearChar);
            panel.transform.Find("closeWardrobe")!.gameObject.GetComponent<Button>()!.onClick.Add(manager.closeWardrobe);
        }
        view.Add(manager);
        view.SetActive(false);
        pc.wardrobeGO = view;
        pc.mainCemeraGO = mainCamera;
    }

    static Vector3 OnGround(Scene scene, Vector3 p)
    {
        if (scene.world.physics.TryGetGroundHeight(p, out float h)) p.Y = h;
        return p;
    }

    /// <summary>The first spot on the arc of <paramref name="radius"/> about <paramref name="centre"/>, at one of <paramref name="degrees"/>, clear of the area's standing objects and not steep.</summary>
    static Vector3 FreeSpot(Scene scene, Vector3 centre, float radius, float[] degrees)
    {
        var standing = scene.Find(AreaNames.Enviroment)?.transform.Children
            .Where(c => c.gameObject.GetComponent<Collider>() != null).Select(c => new Vector2(c.position.X, c.position.Z)).ToList() ?? [];
        Vector3 At(float deg) => OnGround(scene, centre + new Vector3(MathF.Cos(deg * MathX.Deg2Rad) * radius, 0, MathF.Sin(deg * MathX.Deg2Rad) * radius));
        foreach (float deg in degrees)
        {
            var p = At(deg);
            // Not on a slope: the ground a stall's width away is about as high.
            if (MathF.Abs(OnGround(scene, p + new Vector3(1.5f, 0, 0)).Y - p.Y) > 0.5f || MathF.Abs(OnGround(scene, p + new Vector3(0, 0, 1.5f)).Y - p.Y) > 0.5f) continue;
            if (standing.Any(q => Vector2.Distance(q, new Vector2(p.X, p.Z)) < 6f)) continue;
            return p;
        }
        return At(degrees[0]);
    }
}
