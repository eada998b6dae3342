/*
 * Builds the settings, language and character screens, which GameSetup.Install registers as scene
 * builders under their scene names. Each builder fills the scene it is given: it creates one
 * controller (Settings, LanguageSelect or CharacterSelect), lays out widgets or models, and points
 * their callbacks at that controller, so what a press does lives there and not here. The class
 * itself keeps no state; the current choices are read from Game.current or MainMenu while a screen
 * is being built. Back and Caption are shared by the builders, and ControlsTab adds an overlay
 * page to the settings screen only.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The screens reached from the main menu: settings, language, character, and the co-op entrance.</summary>
public static class FrontEndScenes
{
    /// <summary>
    /// Relies on the button having a child named "Text" that carries a UIText; a button without one
    /// throws here, because the lookups are only null-forgiven.
    /// </summary>
    static UIText Caption(Button b) => b.gameObject.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;

    static Button Back(Transform parent, string operation, Action onClick, Vector2 anchor, Vector2 position)
    {
        var b = Ui.Button(parent, operation, "Back", onClick, anchor, position, new Vector2(220, 64), 24f, null, "back");
        // The label is passed as a function rather than a string, so TranslatedLabel can read the
        // translation itself; "Back" above is only the text the button is created with.
        TranslatedLabel.On(Caption(b), () => TranslationProvider.commonbacklabel, upperCase: true);
        return b;
    }

    /// <summary>
    /// The controller is created before the widgets, so their callbacks can capture it, but joins
    /// the scene only near the end, once its label, toggle and button fields are filled.
    /// </summary>
    public static void Settings(Scene scene)
    {
        SceneKit.Provider(scene);
        SceneKit.MenuBackdrop(scene, out var camera);
        var settings = new Settings { mainCamera = camera };
        var canvas = Ui.Canvas(scene, "Canvas");
        var panel = Ui.Panel(canvas.transform, "SettingsPanel", Anchor.Right, new Vector2(-56, 0), new Vector2(600, 640), Palette.panel, 24f);
        var pt = panel.transform;
        var gear = Ui.Widget(pt, "GearIcon", Anchor.Top, new Vector2(0, 18), new Vector2(56, 56));
        gear.Add(new UIImage { sprite = "gear", color = Palette.accent, raycastTarget = false });
        settings.qualitytitle = Ui.Label(pt, "QualityTitle", "Quality", Anchor.Top, new Vector2(0, 80), new Vector2(540, 40), 26f, bold: true, color: Palette.accent);
        var names = new[] { "Fastest", "Good", "Fantastic" };
        var labels = new UIText[3];
        for (int i = 0; i < 3; i++)
        {
            // A copy per pass is needed because the click handler captures it. Capturing i instead
            // would read names[3] after the loop and throw.
            string level = names[i];
            // The centres fall at -180, 0 and 180, so buttons 168 wide leave gaps of 12.
            var b = Ui.Button(pt, "setQuality:" + level, level, () => settings.setQuality(level), Anchor.Top, new Vector2(-180 + i * 180, 128), new Vector2(168, 64), 22f);
            labels[i] = Caption(b);
            // Keyed by the same string that setQuality receives, so a level's button image can be
            // found from its name.
            settings.qualityButtons[level] = b.GetComponent<UIImage>()!;
        }
        // The indexes follow the order of names above; reordering that array means reordering
        // these too.
        settings.fastestquality = labels[0]; settings.goodquality = labels[1]; settings.fantasticquality = labels[2];
        // Top of the first toggle row. Each later row adds 78 inside its own call, giving 220,
        // 298, 376 and 454, so the order of the four statements is also their order on screen.
        float y = 220;
        (settings.toggle, settings.antialiasing) = Ui.ToggleRow(pt, "setAnitialiasing", "Antialiasing ", new Vector2(0, y), 540, t => settings.setAnitialiasing(t));
        (settings.toggleVegetation, settings.vegetation) = Ui.ToggleRow(pt, "setVegetation", "Vegetation", new Vector2(0, y += 78), 540, t => settings.setVegetation(t));
        (settings.setterrainQuality, settings.extraterran) = Ui.ToggleRow(pt, "setExtraTerrainQuality", "Extra terrain quality", new Vector2(0, y += 78), 540, t => settings.setExtraTerrainQuality(t));
        (settings.toggleCameraRotation, settings.enablecamerarot) = Ui.ToggleRow(pt, "setCameraRotation", "Enable camera rotation", new Vector2(0, y += 78), 540, t => settings.setCameraRotation(t));
        Back(pt, "backToMainMenu", settings.backToMainMenu, Anchor.Bottom, new Vector2(0, -28));
        ControlsTab(scene, canvas.transform, pt);
        scene.Create("Settings").Add(settings);
        scene.Create("GeoLocation").Add(new GeoLocation());
        SceneKit.Toast(scene);
    }

    /// <summary>The Controls tab: its button on the settings panel opens the Controls page over the screen.</summary>
    static void ControlsTab(Scene scene, Transform canvas, Transform panel)
    {
        var overlay = Ui.Shade(canvas, "ControlsOverlay", 0.85f);
        var box = Ui.Panel(overlay.transform, "ControlsPanel", Anchor.Center, Vector2.Zero, new Vector2(1240, 690), Palette.panel, 24f);
        box.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.45f);
        var title = Ui.Label(box.transform, "ControlsTitle", "Controls", Anchor.Top, new Vector2(0, 14), new Vector2(600, 44), 30f, bold: true);
        TranslatedLabel.On(title, () => TranslationProvider.settingscontrolstab, upperCase: true);
        var page = Ui.Widget(box.transform, "ControlsPage", Anchor.Top, new Vector2(0, 74), SettingsPages.ControlsSize);
        SettingsPages.Controls(page.transform, scene.world);
        // The gamepad's back button closes the page before it leaves the settings.
        Ui.IconButton(box.transform, "closeControls", "close", () => overlay.SetActive(false), Anchor.TopRight, new Vector2(-14, 14), 52f)
            .gameObject.Add(new ActionButton { action = ActionButton.Dismiss });
        var prompt = Ui.Label(box.transform, "controlsPrompt", "", Anchor.Bottom, new Vector2(0, -10), new Vector2(700, 28), 17f, color: Palette.textDim);
        box.Add(new ControlPromptLabel { label = prompt, text = ControlPrompts.Menu });
        // The page is built once with the screen and starts hidden; the tab and the close button
        // only switch it on and off, so nothing is rebuilt on opening.
        overlay.SetActive(false);
        var tab = Ui.Button(panel, "settingsTab:Controls", "Controls", () => overlay.SetActive(true), Anchor.TopLeft, new Vector2(18, 18), new Vector2(170, 50), 20f, null, "gear");
        TranslatedLabel.On(Caption(tab), () => TranslationProvider.settingscontrolstab);
    }

    public static void ChangeLanguage(Scene scene)
    {
        SceneKit.Provider(scene);
        SceneKit.MenuBackdrop(scene, out _);
        var select = new LanguageSelect();
        var canvas = Ui.Canvas(scene, "Canvas");
        var panel = Ui.Panel(canvas.transform, "LanguagePanel", Anchor.Center, Vector2.Zero, new Vector2(760, 600), Palette.panel, 24f);
        var pt = panel.transform;
        var globe = Ui.Widget(pt, "GlobeIcon", Anchor.Top, new Vector2(0, 20), new Vector2(52, 52));
        globe.Add(new UIImage { sprite = "globe", color = Palette.accent, raycastTarget = false });
        select.changeLang = Ui.Label(pt, "ChangeLang", "Change language", Anchor.Top, new Vector2(0, 78), new Vector2(700, 48), 30f, bold: true);
        for (int i = 0; i < LanguageSelect.languages.Length; i++)
        {
            // Declared inside the loop, so each button's handler keeps its own language code.
            var (code, name) = LanguageSelect.languages[i];
            // Fills two columns row by row: i = 3 gives column 1, row 1, placed at x 172, y 228.
            // The fourth row ends at 460, above the Back button's top at 510 in this 600-high
            // panel; a fifth would end at 542 and overlap it.
            int col = i % 2, row = i / 2;
            // The accent colour marks the language of the current game, or "en" when there is no
            // game or it has no language set. It is decided once, during the build.
            var b = Ui.Button(pt, "changeLanguage:" + code, name, () => select.changeLanguage(code), Anchor.Top,
                new Vector2(col == 0 ? -172 : 172, 146 + row * 82), new Vector2(320, 68), 26f,
                code == (Game.current?.languageSelected ?? "en") ? Palette.accentDark : null);
            Caption(b).bold = false;
        }
        Back(pt, "backToSettings", select.backToSettings, Anchor.Bottom, new Vector2(0, -26));
        scene.Create("LanguageSelect").Add(select);
        SceneKit.Toast(scene);
    }

    public static void CharacterSelect(Scene scene)
    {
        // Created first because both character models below are handed this controller for their
        // clicks.
        var select = scene.Create("CharacterSelect").Add(new CharacterSelect());
        SceneKit.Provider(scene);
        // Sky and fog share one colour, so anything fading out towards the fog's end at 60 merges
        // into the background.
        scene.render.skyColor = Rgba.Hex("#2A3442");
        scene.render.fogColor = Rgba.Hex("#2A3442");
        scene.render.fogStart = 20; scene.render.fogEnd = 60;
        scene.render.ambientIntensity = 0.8f;
        SceneKit.Sun(scene, 1.15f, new Vector3(40, -20, 0));
        SceneKit.Camera(scene, "Main Camera", new Vector3(0, 2.4f, -7.2f), new Vector3(0, 1.05f, 0), 40f);
        // Only x and z are stretched, which widens the ground ninefold without raising its surface
        // under the pedestals.
        SceneKit.Prop(scene, "Ground", "island", new Vector3(0, 0, 0), 0, 1).transform.localScale = new Vector3(9, 1, 9);
        foreach (var (name, female, x) in new[] { ("CharacterMan", false, -1.5f), ("CharacterWoman", true, 1.5f) })
        {
            var pedestal = SceneKit.Prop(scene, name + "Pedestal", "pedestal", new Vector3(x, 0, 0));
            var model = scene.Create(name);
            model.transform.position = new Vector3(x, 0.27f, 0);
            // The two yaws mirror each other around a half turn: 195 degrees for the man, 165 for
            // the woman.
            model.transform.eulerAngles = new Vector3(0, 180 + (female ? -15 : 15), 0);
            CharacterBody.Build(model, female);
            PickArea.Add(model, new Vector3(0, 0.9f, 0), 0.55f, 1.9f);
            // The current game's choice wins; without a game, MainMenu.isFemale decides. Comparing
            // that one value with each figure's flag marks exactly one of the two as chosen.
            bool chosen = (Game.current?.isFemaleCharacter ?? MainMenu.isFemale) == female;
            // The highlight is the pedestal's own renderer, tinted here for the chosen figure and
            // passed to the click handler for both.
            var ring = pedestal.GetComponent<MeshRenderer>()!;
            if (chosen) ring.color = Palette.accent.Scale(1.2f);
            model.Add(new OnCharClicked { select = select, highlight = ring });
        }
        var canvas = Ui.Canvas(scene, "Canvas");
        var title = Ui.Panel(canvas.transform, "TitlePanel", Anchor.Top, new Vector2(0, 24), new Vector2(560, 76), Palette.panel, 22f);
        TranslatedLabel.On(Ui.Caption(title.transform, "Character Select", 32f), () => TranslationProvider.mainMenuStartCharSelect, upperCase: true);
        Back(canvas.transform, "backToMainMenu", select.backToMainMenu, Anchor.BottomLeft, new Vector2(32, -28));
        SceneKit.Toast(scene);
    }
}
