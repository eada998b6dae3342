using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The rewarded video's panel and the offers that start one: the death screen's video revive (wired in the survival
/// HUD), the reward chest's lock in the interaction menu, the gold offer in the shop's gold tab with its dialog, the
/// world map's energy video, and the pause menu's tutorial movie, share and store buttons. The reward chest stands
/// near the base of the home area.
/// </summary>
public static class VideoHud
{
    public const string PanelName = "RewardedVideoPanel", CanvasName = "VideoCanvas", DialogName = "goldVideoDialog";
    public const string ChestName = "SM_Prop_Chest_01";
    /// <summary>Where the reward chest stands from the arrival point of the home area.</summary>
    public static readonly Vector3 ChestFromArrival = new(-5f, 0, 2.5f);

    static string L(string key, string english) => TranslationProvider.checkForExistance(TranslationProvider.Label(key), english);

    public static void Build(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        var videoCanvas = Ui.Canvas(scene, CanvasName, sortOrder: 40).transform;
        BuildPanel(videoCanvas);
        var controller = canvas.Find("RewardedVideoController")?.gameObject.GetComponent<RewardedVideoController>();
        if (controller == null) return;
        controller.dialog = BuildGoldDialog(videoCanvas, controller);
        GoldOffer(canvas, controller);
        if (pc.GetComponent<InteractMenu>() is { } menu) ChestLock(canvas, menu, controller);
        MenuExtras(scene, canvas);
    }

    /// <summary>The video panel on its own canvas over everything else: the world map's energy video plays on it too.</summary>
    public static SponsorVideoPanel BuildPanel(Transform videoCanvas)
    {
        var holder = Ui.Stretched(videoCanvas, "RewardedVideo");
        var shade = Ui.Shade(holder.transform, PanelName, 0.8f);
        var card = Ui.Panel(shade.transform, "Card", Anchor.Center, Vector2.Zero, new Vector2(820, 500), Palette.panel, 22f);
        card.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.6f);
        var c = card.transform;

        // The little film: sky, sun, forest, the artifact with its glow, the keeper and a zombie, then the logo.
        var screen = Ui.Panel(c, "Screen", Anchor.Top, new Vector2(0, 18), new Vector2(780, 340), Rgba.Hex("#F2A65A"), 14f);
        var sky = screen.GetComponent<UIImage>()!;
        sky.raycastTarget = false;
        var s = screen.transform;
        var sun = Ui.Widget(s, "Sun", Anchor.Center, new Vector2(-300, 40), new Vector2(64, 64));
        sun.Add(new UIImage { color = Rgba.Hex("#FFE38A"), cornerRadius = 32, raycastTarget = false, outline = Rgba.Hex("#FFF4C8").WithAlpha(0.7f) });
        var hills = Ui.Widget(s, "Hills", Anchor.Bottom, new Vector2(0, 0), new Vector2(780, 120));
        hills.Add(new UIImage { color = Palette.grassDark, cornerRadius = 14, raycastTarget = false });
        var meadow = Ui.Widget(s, "Meadow", Anchor.Bottom, new Vector2(0, 0), new Vector2(780, 86));
        meadow.Add(new UIImage { color = Palette.grass, cornerRadius = 14, raycastTarget = false });
        (float x, float size)[] trees = [(-340, 110), (-250, 86), (-150, 120), (180, 96), (330, 124), (260, 80)];
        foreach (var (x, size) in trees)
            Ui.Widget(s, "Tree", Anchor.Bottom, new Vector2(x, -60), new Vector2(size, size)).Add(new UIImage { sprite = "tree", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        var glow = Ui.Widget(s, "Glow", Anchor.Bottom, new Vector2(110, -64), new Vector2(100, 100));
        glow.Add(new UIImage { color = Palette.artifact.WithAlpha(0.35f), cornerRadius = 70, raycastTarget = false });
        Ui.Widget(s, "Artifact", Anchor.Bottom, new Vector2(110, -70), new Vector2(76, 76)).Add(new UIImage { sprite = "crystal", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        var zombie = Ui.Widget(s, "Zombie", Anchor.Bottom, new Vector2(-360, -76), new Vector2(58, 58));
        zombie.Add(new UIImage { sprite = "skull", color = Rgba.Hex("#A6C48A"), cornerRadius = 0, raycastTarget = false });
        var keeper = Ui.Widget(s, "Keeper", Anchor.Bottom, new Vector2(-300, -78), new Vector2(70, 70));
        keeper.Add(new UIImage { sprite = "player", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        var logo = Ui.Widget(s, "Logo", Anchor.Center, new Vector2(0, -70), new Vector2(520, 90));
        var logoText = Ui.Caption(logo.transform, "WILDKEEP", 72f, bold: true, inset: 0);
        logoText.shadow = true;
        logoText.color = Rgba.Hex("#FFF4DC");
        logo.SetActive(false);

        // Below the film: what the video is for, the progress, the seconds left and the way out.
        var why = Ui.Label(c, "Reward", "", Anchor.BottomLeft, new Vector2(20, -82), new Vector2(560, 36), 22f, TextAnchor.MiddleLeft, bold: true);
        TranslatedLabel.On(why, () => L("video.reward.label", "Watch to the end for your reward"));
        var bar = Ui.Bar(c, "VideoProgress", Anchor.BottomLeft, new Vector2(20, -38), new Vector2(560, 18), Palette.accent, 1f);
        var badge = Ui.Widget(c, "Countdown", Anchor.BottomRight, new Vector2(-196, -24), new Vector2(64, 64));
        badge.Add(new UIImage { color = Palette.accentDark, cornerRadius = 32, raycastTarget = false, outline = Palette.accent });
        var seconds = Ui.Caption(badge.transform, "5", 30f, bold: true, inset: 0);
        var skip = Ui.Button(c, "skipVideo", "Skip", () => { }, Anchor.BottomRight, new Vector2(-20, -24), new Vector2(160, 64), 24f, Palette.button, "arrow_right");
        TranslatedLabel.On(skip.GetComponentInChildren<UIText>(true)!, () => L("video.skip.label", "Skip"));

        var player = holder.Add(new SponsorVideoPanel
        {
            panel = shade, progress = bar, countdown = seconds, sky = sky,
            sun = sun.GetComponent<UIRect>(), keeper = keeper.GetComponent<UIRect>(), zombie = zombie.GetComponent<UIRect>(),
            glow = glow.GetComponent<UIRect>(), logo = logo.GetComponent<UIRect>(),
        });
        skip.onClick.Add(player.skipVideo);
        return player;
    }

    /// <summary>"Watch a video and get 1 gold?" with yes and no.</summary>
    static GameObject BuildGoldDialog(Transform videoCanvas, RewardedVideoController controller)
    {
        var shade = Ui.Shade(videoCanvas, DialogName, 0.55f);
        var panel = Ui.Panel(shade.transform, "DialogPanel", Anchor.Center, Vector2.Zero, new Vector2(600, 300), Palette.panelLight, 24f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.6f);
        var p = panel.transform;
        Ui.Widget(p, "Icon", Anchor.Top, new Vector2(0, 18), new Vector2(72, 72)).Add(new UIImage { sprite = "gold", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        var q = Ui.Label(p, "Question", "Watch a video and get 1 gold?", Anchor.Top, new Vector2(0, 96), new Vector2(540, 80), 28f, bold: true);
        TranslatedLabel.On(q, () => TranslationProvider.commonwatchavideolabel);
        var yes = Ui.Button(p, "ShowRewardedAdWood", "Yes", controller.ShowRewardedAdWood, Anchor.Bottom, new Vector2(-130, -26), new Vector2(220, 68), 26f, Palette.accentDark, "video");
        TranslatedLabel.On(yes.GetComponentInChildren<UIText>(true)!, () => TranslationProvider.commonYES);
        var no = ActionButton.Mark(Ui.Button(p, "closeDialog", "No", controller.closeDialog, Anchor.Bottom, new Vector2(130, -26), new Vector2(220, 68), 26f), ActionButton.Cancel);
        TranslatedLabel.On(no.GetComponentInChildren<UIText>(true)!, () => TranslationProvider.commonNO);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>The gold tab of the shop offers a gold bar for a video.</summary>
    static void GoldOffer(Transform canvas, RewardedVideoController controller)
    {
        var tab = FindDeep(canvas, "buygoldUI");
        if (tab == null) return;
        var offer = Ui.Button(tab, "showDialog", "Watch a video: +1 gold", controller.showDialog, Anchor.Bottom, new Vector2(0, -18), new Vector2(460, 66), 24f, Palette.button, "video");
        offer.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.5f);
        TranslatedLabel.On(offer.GetComponentInChildren<UIText>(true)!, () => L("video.gold.offer.label", "Watch a video: +1 gold"));
    }

    /// <summary>The chest lock: the interaction menu's one button at the reward chest.</summary>
    static void ChestLock(Transform canvas, InteractMenu menu, RewardedVideoController controller)
    {
        var area = FindDeep(canvas, InteractMenuHud.PanelName)?.Find("Buttons");
        if (area == null) return;
        var b = Ui.Button(area, "ShowRewardedAdChest", "", controller.ShowRewardedAdChest, Anchor.TopLeft, Vector2.Zero, new Vector2(360, 64), 22f, Palette.accentDark);
        var t = b.transform;
        Ui.Widget(t, "Icon", Anchor.Left, new Vector2(10, 0), new Vector2(44, 44)).Add(new UIImage { sprite = "video", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        TranslatedLabel.On(Ui.Label(t, "Name", "Watch a video", Anchor.TopLeft, new Vector2(64, 6), new Vector2(288, 28), 20f, TextAnchor.MiddleLeft, bold: true),
            () => L("video.chest.watch.label", "Watch a video"));
        TranslatedLabel.On(Ui.Label(t, "Detail", "Opens the chest: 2 to 5 finds", Anchor.TopLeft, new Vector2(64, 34), new Vector2(288, 24), 15f, TextAnchor.MiddleLeft, color: Palette.text),
            () => L("video.chest.detail.label", "Opens the chest: 2 to 5 finds"));
        b.gameObject.SetActive(false);
        menu.chestLock = b.gameObject;
    }

    /// <summary>Beside the pause menu: the tutorial movie, sharing and the store pages.</summary>
    static void MenuExtras(Scene scene, Transform canvas)
    {
        var shade = canvas.Find("menuDialog");
        if (shade == null) return;
        var holder = scene.Create("ShareAndVideo", canvas);
        var share = holder.Add(new ShareApp());
        var tutorial = holder.Add(new PlayVideo());
        // The menu and its extras share the middle as one group, so both stay inside a narrow canvas (a small window, a large UI scale).
        if (shade.Find("Dialog")?.gameObject.GetComponent<UIRect>() is { } dialog) dialog.position = new Vector2(-150, 0);
        var panel = Ui.Panel(shade, "MenuExtras", Anchor.Center, new Vector2(270, 0), new Vector2(280, 470), Palette.panel, 20f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.35f);
        (string op, string sprite, string key, string english, Action act)[] rows =
        [
            ("playTutVideo", "video", "video.tutorial.label", "Tutorial video", tutorial.playTutVideo),
            ("shareFacebook", "chat", "video.share.facebook.label", "Share on Facebook", share.shareFacebook),
            ("shareTwitter", "chat", "video.share.twitter.label", "Share on Twitter", share.shareTwitter),
            ("rateUS", "star", "video.rate.label", "Rate us", share.rateUS),
            ("openDesktopStore", "shop", "video.desktop.store.label", "Desktop store page", share.openDesktopStore),
            ("openOtherApp", "globe", "video.other.app.label", "Our other game", share.openOtherApp),
        ];
        float y = 16;
        foreach (var (op, sprite, key, english, act) in rows)
        {
            var b = Ui.Button(panel.transform, op, english, act, Anchor.Top, new Vector2(0, y), new Vector2(248, 64), 19f, null, sprite);
            string k = key, e = english;
            TranslatedLabel.On(b.GetComponentInChildren<UIText>(true)!, () => L(k, e));
            y += 74;
        }
        // The restart question stays over the whole menu, extras included, and the menu over the HUD's buttons
        // (built after it), which a narrow canvas brings under it.
        shade.Find("restartDialog")?.SetAsLastSibling();
        shade.SetAsLastSibling();
    }

    /// <summary>The world map's energy video: a button beside the energy display, and the video panel over the map.</summary>
    public static EnergyAd BuildEnergyOffer(Scene scene, Transform hudCanvas)
    {
        BuildPanel(Ui.Canvas(scene, CanvasName, sortOrder: 40).transform);
        var ad = scene.Create("EnergyAd").Add(new EnergyAd());
        // Under the energy display, as wide as it: the video, what it gives, and the words.
        var b = Ui.Button(hudCanvas, "ShowEnergyVideo", "", ad.ShowEnergyVideo, Anchor.TopLeft, new Vector2(24, 142), new Vector2(410, 64), 22f, Palette.panel);
        var img = b.GetComponent<UIImage>()!;
        img.cornerRadius = 18f;
        img.outline = Palette.accent.WithAlpha(0.55f);
        var t = b.transform;
        Ui.Widget(t, "Icon", Anchor.Left, new Vector2(14, 0), new Vector2(44, 44)).Add(new UIImage { sprite = "video", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        TranslatedLabel.On(Ui.Label(t, "Caption", "Watch a video", Anchor.Left, new Vector2(70, 0), new Vector2(220, 48), 22f, TextAnchor.MiddleLeft, bold: true),
            () => L("video.chest.watch.label", "Watch a video"));
        Ui.Widget(t, "EnergyIcon", Anchor.Right, new Vector2(-76, 0), new Vector2(36, 36)).Add(new UIImage { sprite = "energy", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        Ui.Label(t, "Amount", "+" + EnergyAd.Reward, Anchor.Right, new Vector2(-14, 0), new Vector2(60, 48), 28f, TextAnchor.MiddleRight, bold: true, color: Palette.accent);
        return ad;
    }

    /// <summary>Puts the reward chest into the home area when it is the area being played, a few steps from the arrival point.</summary>
    public static void PlaceChest(Scene scene, Vector3 spawn)
    {
        if (scene.world.scenes.activeScene != scene || scene.name != AreaNames.Main) return;
        var at = spawn + ChestFromArrival;
        if (scene.world.physics.TryGetGroundHeight(at, out float h)) at.Y = h;
        var root = scene.Create(ChestName);
        root.transform.position = at;
        // Its front, where the finds come out, turned towards the arrival point.
        root.transform.rotation = MathX.Euler(0, MathX.Heading(spawn - at), 0);
        CombatTemplates.BuildChest(root);
        // A warm glow on the ground under it, so the chest is found from afar (and walked to: "ChestGlow").
        var glow = scene.Create("ChestGlow", root.transform);
        glow.transform.localPosition = new Vector3(0, 0.02f, 0);
        glow.transform.localScale = new Vector3(2.4f, 1f, 1.8f);
        glow.Add(new MeshRenderer { model = "item_glow", color = new Rgba(1f, 0.82f, 0.45f, 0.35f), emission = 1f, castShadow = false });
        var light = scene.Create("ChestLight", root.transform);
        light.transform.localPosition = new Vector3(0, 1.2f, 0);
        light.Add(new Light { type = LightType.Point, color = Rgba.Hex("#FFC866"), intensity = 0.8f, range = 4f });
    }

    static Transform? FindDeep(Transform from, string name)
    {
        foreach (var child in from.Children)
        {
            if (child.gameObject.name == name) return child;
            if (FindDeep(child, name) is { } found) return found;
        }
        return null;
    }
}
