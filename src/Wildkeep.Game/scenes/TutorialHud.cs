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

    /// <summary>The name of a line's key cap ("Line0Key"), which names the control the line asks for on the device in use.</summary>
    public const string KeySuffix = "Key";
    /// <summary>What stands in a line's key cap in place of one action's control: the movement keys or stick.</summary>
    public const string Move = "Move";

    /// <summary>
    /// The panel's lines: the label's static text, its English text, its picture, and the action it asks the player
    /// for (its control shown on a key cap at the end of the line; "" for none).
    /// </summary>
    static readonly (Func<string?> label, string english, string sprite, string action)[] lines =
    [
        (() => TranslationProvider.tutorialtaptreelabel, "Walk up to a tree and press the attack button to chop it down.", "axe", ControlActions.Attack),
        (() => TranslationProvider.tutorialpickuplabel, "Walk over the resources that drop to pick them up.", "wood", Move),
        (() => TranslationProvider.tutorialbuildcraftlabel, "Use your resources to craft items and build structures.", "hammer", ControlActions.BuildMenu),
        (() => TranslationProvider.tutorialbuildbedlabel, "Build a bed and save the game! You always save the game at the bed.", "save", ControlActions.BuildMenu),
        (() => TranslationProvider.tutorialwellfoodlabel, "Build a well to drink water, and do not let your food run out.", "water", ControlActions.BuildMenu),
        (() => TranslationProvider.tutorialprotectartifactlabel, "Protect the artifact from the zombie waves! If it is destroyed, the game is over.", "shield", ControlActions.Attack),
        (() => TranslationProvider.tutorialexplorelabel, "Explore other areas on the world map to find new resources.", "map", ""),
        (() => TranslationProvider.tutorialmenutabslabel, "Switch between the menu's tabs to see every building and item.", "menu", ControlActions.BuildMenu),
        (() => TranslationProvider.tutorialmoreinfolabel, "Watch the tutorial video to learn more.", "info", ""),
        (() => TranslationProvider.tutorialtiponelabel, "Tip: build walls and spikes around the artifact to hold the zombies back.", "star", ""),
        (() => TranslationProvider.tutorialtiptwolabel, "Tip: upgrade your walls to make them stronger.", "build", ""),
    ];

    static readonly Vector2 keyCapSize = new(124, 28);

    /// <summary>A prompt naming <paramref name="action"/>'s control (or the movement's) on the device in use, kept up to date on <paramref name="holder"/>.</summary>
    static void KeyCap(GameObject holder, Transform parent, string name, Vector2 anchor, Vector2 position, string action)
    {
        var text = Ui.KeyCap(parent, name, anchor, position, keyCapSize, 15f);
        holder.Add(action == Move ? new ControlPromptLabel { text = ControlPrompts.Move, label = text } : new ControlPromptLabel { action = action, label = text });
    }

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
            var (label, english, sprite, action) = lines[i];
            // Every other row a shade lighter, so the long lines read apart.
            if (i % 2 == 0)
            {
                var band = Ui.Widget(t, "Band" + i, Anchor.TopLeft, new Vector2(20, y - 2), new Vector2(860, 38));
                band.Add(new UIImage { color = Palette.panelLight.WithAlpha(0.45f), cornerRadius = 10f, raycastTarget = false });
            }
            var pic = Ui.Widget(t, "Icon" + i, Anchor.TopLeft, new Vector2(32, y + 1), new Vector2(32, 32));
            pic.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
            // A line that asks for a control ends in its key cap; the text makes room for it.
            float width = action.Length > 0 ? 796 - keyCapSize.X - 14 : 796;
            var text = Ui.Label(t, "Line" + i, english, Anchor.TopLeft, new Vector2(78, y - 1), new Vector2(width, 36), 19f, TextAnchor.MiddleLeft);
            text.raycastTarget = false;
            TranslatedLabel.On(text, label);
            if (action.Length > 0) KeyCap(text.gameObject, t, "Line" + i + KeySuffix, Anchor.TopRight, new Vector2(-30, y + 3), action);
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
        // Where a large interface size brings the joystick up beside the open list, it makes way.
        KeepClear.Of(canvas.Find("Joystick")?.gameObject, panel.GetComponent<UIRect>());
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
        // The current quest's control, until its goal is reached (the completion mark takes that corner then).
        var key = Ui.KeyCap(t, "questKey", Anchor.TopRight, new Vector2(-14, 7), new Vector2(112, 24), 14f);
        panel.Add(new ControlPromptLabel { label = key, text = w =>
            controller.qi is { isComplete: false, action.Length: > 0 } q && !icon.activeSelf ? ControlPrompts.For(w, q.action) : "" });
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
                reached = q.reached, action = q.action,
            });
            result[i] = go;
        }
        return result;
    }
}
