using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The tutorial panel (what to do first, with its "do not show" switch and its close button) and the sliding
/// quest panel on the left of the play canvas, with the quests of <see cref="QuestList"/>.
/// </summary>
public static class TutorialHud
{
    public const string PanelName = "TutorialPanel", QuestPanelName = "questUI", QuestsName = "QuestList";

    /// <summary>The quest panel's open and closed positions (top-left corner): below the side buttons, and off the left edge with only its tab showing.</summary>
    public static readonly Vector2 QuestOpen = new(16, 336), QuestClosed = new(-344, 336);
    static readonly Vector2 questSize = new(340, 108);

    /// <summary>The panel's lines: the label's static text, its English text and its picture.</summary>
    static readonly (Func<string?> label, string english, string sprite)[] lines =
    [
        (() => TranslationProvider.tutorialtaptreelabel, "Walk up to a tree and press the attack button to chop it down.", "axe"),
        (() => TranslationProvider.tutorialpickuplabel, "Walk over the resources that drop to pick them up.", "wood"),
        (() => TranslationProvider.tutorialbuildcraftlabel, "Use your resources to craft items and build structures.", "hammer"),
        (() => TranslationProvider.tutorialbuildbedlabel, "Build a bed and save the game! You always save the game at the bed.", "save"),
        (() => TranslationProvider.tutorialwellfoodlabel, "Build a well to drink water, and do not let your food run out.", "water"),
        (() => TranslationProvider.tutorialprotectartifactlabel, "Protect the artifact from the zombie waves! If it is destroyed, the game is over.", "shield"),
        (() => TranslationProvider.tutorialexplorelabel, "Explore other areas on the world map to find new resources.", "map"),
        (() => TranslationProvider.tutorialmenutabslabel, "Switch between the menu's tabs to see every building and item.", "menu"),
        (() => TranslationProvider.tutorialmoreinfolabel, "Watch the tutorial video to learn more.", "info"),
        (() => TranslationProvider.tutorialtiponelabel, "Tip: build walls and spikes around the artifact to hold the zombies back.", "star"),
        (() => TranslationProvider.tutorialtiptwolabel, "Tip: upgrade your walls to make them stronger.", "build"),
    ];

    public static void Build(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        BuildQuestPanel(scene, canvas);
        BuildTutorialPanel(canvas);
    }

    /// <summary>The tutorial: the title, eleven lines with their pictures, the switch and the close button ("closeHints").</summary>
    static TutorialManager BuildTutorialPanel(Transform canvas)
    {
        var panel = Ui.Panel(canvas, PanelName, Anchor.Center, new Vector2(0, -6), new Vector2(900, 600), Palette.panel, 22f);
        var back = panel.GetComponent<UIImage>()!;
        back.outline = Palette.accent.WithAlpha(0.6f);
        back.raycastTarget = false; // the world behind stays tappable; only the switch and the button take clicks
        var t = panel.transform;
        var icon = Ui.Widget(t, "TitleIcon", Anchor.TopLeft, new Vector2(300, 18), new Vector2(40, 40));
        icon.Add(new UIImage { sprite = "book", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        var title = Ui.Label(t, "Title", "Tutorial", Anchor.Top, new Vector2(20, 14), new Vector2(400, 48), 34f, bold: true);
        title.shadow = true;
        TranslatedLabel.On(title, () => TranslationProvider.tutorialtitlelabel);
        var rule = Ui.Widget(t, "TitleLine", Anchor.Top, new Vector2(0, 64), new Vector2(420, 4));
        rule.Add(new UIImage { color = Palette.accent, cornerRadius = 2f, raycastTarget = false });

        float y = 80;
        for (int i = 0; i < lines.Length; i++)
        {
            var (label, english, sprite) = lines[i];
            // Every other row a shade lighter, so the long lines read apart.
            if (i % 2 == 0)
            {
                var band = Ui.Widget(t, "Band" + i, Anchor.TopLeft, new Vector2(20, y - 2), new Vector2(860, 38));
                band.Add(new UIImage { color = Palette.panelLight.WithAlpha(0.45f), cornerRadius = 10f, raycastTarget = false });
            }
            var pic = Ui.Widget(t, "Icon" + i, Anchor.TopLeft, new Vector2(32, y + 1), new Vector2(32, 32));
            pic.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            var text = Ui.Label(t, "Line" + i, english, Anchor.TopLeft, new Vector2(78, y - 1), new Vector2(796, 36), 19f, TextAnchor.MiddleLeft);
            text.raycastTarget = false;
            TranslatedLabel.On(text, label);
            y += 40;
        }

        var manager = panel.Add(new TutorialManager());
        var (toggle, caption) = Ui.ToggleRow(t, "dontShowHints", "Do not show", new Vector2(-210, 522), 400, _ => manager.ToggleOnOrOf());
        TranslatedLabel.On(caption, () => TranslationProvider.commondontshowlabel);
        manager.tutToggle = toggle;
        var close = Ui.Button(t, "closeHints", "Got it", manager.closeTutorial, Anchor.Top, new Vector2(230, 524), new Vector2(300, 60), 26f, Palette.accentDark, "check");
        TranslatedLabel.On(close.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label("hints.gotit.label"));
        // The tutorial leaves the game playable behind it, so the gamepad's back button closes it first.
        close.gameObject.Add(new ActionButton { action = ActionButton.Dismiss });
        return manager;
    }

    /// <summary>The quest panel: closed at first, its tab ("openCloseMenu") always showing at the left edge.</summary>
    static QuestController BuildQuestPanel(Scene scene, Transform canvas)
    {
        var panel = Ui.Panel(canvas, QuestPanelName, Anchor.TopLeft, QuestClosed, questSize, Palette.panel, 16f);
        var bg = panel.GetComponent<UIImage>()!;
        bg.outline = Palette.accent.WithAlpha(0.45f);
        bg.raycastTarget = false;
        var t = panel.transform;
        var header = Ui.Label(t, "QuestHeader", "Quests", Anchor.TopLeft, new Vector2(14, 6), new Vector2(200, 22), 16f, TextAnchor.MiddleLeft, bold: true, color: Palette.accent);
        TranslatedLabel.On(header, () => TranslationProvider.Label("quest.title.label"));
        var title = Ui.Label(t, "txtTitle", "", Anchor.TopLeft, new Vector2(14, 28), new Vector2(270, 42), 19f, TextAnchor.MiddleLeft, bold: true);
        var held = Ui.Label(t, "resourceOneInventory", "", Anchor.TopLeft, new Vector2(14, 68), new Vector2(52, 26), 21f, TextAnchor.MiddleLeft, bold: true, color: Palette.accent);
        var needs = Ui.Label(t, "resourceOneNeeds", "", Anchor.TopLeft, new Vector2(58, 68), new Vector2(150, 26), 19f, TextAnchor.MiddleLeft);
        var bar = Ui.Bar(t, "questProgress", Anchor.TopLeft, new Vector2(16, 96), new Vector2(190, 6), Palette.accent, 1f);
        held.raycastTarget = needs.raycastTarget = title.raycastTarget = false;

        var icon = Ui.Widget(t, "completeIcon", Anchor.TopRight, new Vector2(-12, 10), new Vector2(40, 40));
        icon.Add(new UIImage { sprite = "check", color = Rgba.Hex("#6CC04A"), cornerRadius = 0, raycastTarget = false });
        var controller = panel.Add(new QuestController { questUI = panel, v2 = QuestOpen, vv2 = QuestClosed, open = true });
        var done = Ui.Button(t, "completeQuest", "Complete", controller.completeQuest, Anchor.BottomRight, new Vector2(-10, -8), new Vector2(118, 40), 19f, Palette.accentDark);
        TranslatedLabel.On(done.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label("quest.complete.label"));
        var tab = Ui.IconButton(t, "openCloseMenu", "book", controller.openCloseMenu, Anchor.TopRight, new Vector2(56, 0), 50f);
        tab.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.6f);

        controller.txtTitle = title;
        controller.resourceOneInventory = held;
        controller.resourceOneNeeds = needs;
        controller.progress = bar;
        controller.completeIcon = icon;
        controller.questComplete = done.gameObject;
        controller.quests = QuestObjects(scene);
        icon.SetActive(false);
        done.gameObject.SetActive(false);
        return controller;
    }

    /// <summary>One object per quest of the list, each with its <see cref="QuestItem"/>.</summary>
    static GameObject[] QuestObjects(Scene scene)
    {
        var holder = scene.Create(QuestsName);
        var result = new GameObject[QuestList.Quests.Count];
        for (int i = 0; i < result.Length; i++)
        {
            var q = QuestList.Quests[i];
            var go = scene.Create("Quest_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture), holder.transform);
            var (resourceKey, resourceName) = q.counter.Length > 0 ? ResourceLabels.Of(q.counter) : ("", "");
            go.Add(new QuestItem
            {
                questInstruction = q.english, instructionKey = q.key,
                needsReource = q.counter.Length > 0, resourceNeed = q.amount,
                resourceNeedString = resourceName, resourceKey = resourceKey,
                inventoryResIndex = QuestList.CounterIndex(q.counter),
                reached = q.reached,
            });
            result[i] = go;
        }
        return result;
    }
}
