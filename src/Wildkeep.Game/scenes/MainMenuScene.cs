/*
 * Builds the main menu as objects in the given scene and wires them to one MainMenu component,
 * which takes the button presses. Build creates that component first, then lays out the widgets
 * and stores in its fields the labels, dialogs, bar, camera and props it will work with.
 * RestoreDialogs does the same for the earlier saves, and Caption reaches the text inside a button
 * so that it can be stored too. The dialogs, the loading panel, its camera and its props are built
 * complete and then switched off, so they start hidden and the component holds the references
 * needed to show them.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// "MainMenu": the island backdrop, the menu column, the delete dialog, the list of earlier saves with its
/// confirmation, and the loading screen.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>
    /// Fills the scene in one pass. Later steps use objects made by earlier ones, so the canvas
    /// must exist before the dialogs, and the showcase before its camera and props.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The menu is created first: it loads the settings record that the provider reads for the language.
        // Its scene values are filled in below, before the scene wakes.
        var menu = scene.Create("MainMenu").Add(new MainMenu());
        SceneKit.Provider(scene);
        var backdrop = SceneKit.MenuBackdrop(scene, out _);

        var canvas = Ui.Canvas(scene, "Canvas");
        var column = Ui.Panel(canvas.transform, "MenuPanel", Anchor.Left, new Vector2(56, 0), new Vector2(440, 640), Palette.panel, 24f);
        Ui.Title(column.transform, "WILDKEEP", Anchor.Top, new Vector2(0, 26), 400, 60f);
        var ct = column.transform;
        // Offsets grow downward from the panel's top. The first button uses y as it is, and each
        // later one adds the step before its position is read, giving 150, 232, 314, 396, 478 and
        // 560. With a height of 68 the last ends at 628, just inside the 640 panel, so a seventh
        // button needs a taller panel or a smaller step.
        float y = 150, step = 82;
        var size = new Vector2(380, 68);
        menu.playSurvivalLabel = Caption(Ui.Button(ct, "goToNext", "Play Survival", menu.goToNext, Anchor.Top, new Vector2(0, y), size, 28f, Palette.accentDark, "axe"));
        menu.playCreativeLabel = Caption(Ui.Button(ct, "gotoCreative", "Play Creative", menu.gotoCreative, Anchor.Top, new Vector2(0, y += step), size, 26f, null, "hammer"));
        menu.playMultiplayerLabel = Caption(Ui.Button(ct, "goToMultiplayer", "Co-op Multiplayer", menu.goToMultiplayer, Anchor.Top, new Vector2(0, y += step), size, 26f, null, "players"));
        menu.charSelectLabel = Caption(Ui.Button(ct, "gotoCharSelect", "Character Select", menu.gotoCharSelect, Anchor.Top, new Vector2(0, y += step), size, 26f, null, "person"));
        menu.deleteSaveLabel = Caption(Ui.Button(ct, "openDialog", "Delete Saves", menu.openDialog, Anchor.Top, new Vector2(0, y += step), size, 24f, Palette.danger.Scale(0.7f).WithAlpha(0.9f), "trash"));
        menu.restoreSaveLabel = Caption(Ui.Button(ct, "openRestoreSave", "Restore an earlier save", menu.openRestoreSave, Anchor.Top, new Vector2(0, y += step), size, 22f, null, "refresh"));

        // The gear below takes 72 units starting 32 from the right edge, so it reaches 104; the
        // offset of 124 leaves a gap of 20 between the two. Change these numbers together.
        menu.changelang = Caption(Ui.Button(canvas.transform, "toChangeLanguage", "Change language", menu.toChangeLanguage, Anchor.BottomRight, new Vector2(-124, -28), new Vector2(330, 72), 24f, null, "globe"));
        Ui.IconButton(canvas.transform, "goToOptions", "gear", menu.goToOptions, Anchor.BottomRight, new Vector2(-32, -28), 72f);

        // The confirmation dialog.
        var dialog = Ui.Shade(canvas.transform, "AreYouSureDialog");
        var box = Ui.Panel(dialog.transform, "DialogPanel", Anchor.Center, Vector2.Zero, new Vector2(620, 300), Palette.panelLight, 24f);
        menu.areYouSureDeleteLabel = Ui.Label(box.transform, "Question", "Are you sure you want to delete your save files?", Anchor.Top, new Vector2(0, 30), new Vector2(560, 130), 28f);
        menu.yesLabel = Caption(Ui.Button(box.transform, "deletesave", "Yes", menu.deletesave, Anchor.Bottom, new Vector2(-140, -34), new Vector2(240, 72), 28f, Palette.danger));
        menu.noLabel = Caption(ActionButton.Mark(Ui.Button(box.transform, "closeDialog", "No", menu.closeDialog, Anchor.Bottom, new Vector2(140, -34), new Vector2(240, 72), 28f), ActionButton.Cancel));
        dialog.SetActive(false);

        RestoreDialogs(canvas.transform, menu);
        menu.areaTitle = WorldMapScene.Title;

        // The loading screen: a showcase object turning in front of its own camera, a label and the bar.
        var showcase = scene.Create("Showcase");
        // The showcase sits 200 below the origin, away from the backdrop. The camera's two points
        // on the next line are written against that height, 1.8 and 0.9 above it, so moving the
        // showcase means changing them as well.
        showcase.transform.position = new Vector3(0, -200, 0);
        var otherCamera = SceneKit.Camera(scene, "LoadingCamera", new Vector3(0, -198.2f, -5.2f), new Vector3(0, -199.1f, 0), 40f, main: false);
        otherCamera.depth = 10;
        otherCamera.clearColor = Rgba.Hex("#16202B");
        otherCamera.transform.SetParent(showcase.transform);
        var showSun = scene.Create("ShowcaseLight", showcase.transform);
        showSun.transform.eulerAngles = new Vector3(35, -30, 0);
        showSun.Add(new Light { intensity = 1.2f });
        var pieces = new List<GameObject>();
        // The props share one spot in front of the camera, differing only in scale and a small
        // height shift, so two shown at once would overlap. Each is therefore switched off here
        // and handed over in the array, in this order.
        foreach (var (name, model, scale, dy) in new[] { ("ShowTree", "tree_round", 0.45f, -0.1f), ("ShowAxe", "axe", 2.2f, -0.2f), ("ShowArtifact", "artifact", 0.5f, 0f), ("ShowPine", "tree_pine", 0.4f, -0.1f) })
        {
            var p = SceneKit.Prop(scene, name, model, new Vector3(0, dy, 0), 0, scale, showcase.transform);
            p.Add(new Spinner { degreesPerSecond = 40 });
            if (model == "artifact") p.GetComponent<MeshRenderer>()!.emission = 0.4f;
            p.SetActive(false);
            pieces.Add(p);
        }
        otherCamera.gameObject.SetActive(false);

        var loadingCanvas = Ui.Canvas(scene, "LoadingCanvas", sortOrder: 50);
        var loading = Ui.Stretched(loadingCanvas.transform, "Loading");
        var bottom = Ui.Panel(loading.transform, "LoadingBar", Anchor.Bottom, new Vector2(0, -40), new Vector2(760, 120), Palette.panel, 22f);
        // The text is given as a function, so the translation is read when the function runs and
        // not fixed while the scene is being built.
        TranslatedLabel.On(Ui.Label(bottom.transform, "LoadingText", "Loading...", Anchor.Top, new Vector2(0, 14), new Vector2(700, 44), 28f, bold: true),
            () => TranslationProvider.commonloadinglabel);
        var slider = Ui.Bar(bottom.transform, "Slider", Anchor.Bottom, new Vector2(0, -22), new Vector2(680, 26), Palette.accent);
        loading.SetActive(false);

        menu.loading = loading;
        menu.slider = slider;
        menu.allOtherdisalbe = backdrop;
        menu.otherCamera = otherCamera.gameObject;
        menu.canvas = canvas;
        menu.areYouSureDialog = dialog;
        menu.rotatingObject = pieces.ToArray();

        Ui.Label(canvas.transform, "Version", "v" + GameSetup.Version, Anchor.BottomLeft, new Vector2(24, -10), new Vector2(200, 30), 16f, TextAnchor.MiddleLeft, color: Palette.textDim);
        SceneKit.Toast(scene);
    }

    /// <summary>
    /// Relies on the button having a child named "Text" that carries a UIText. If either is
    /// missing, the result is a null reference failure while the scene is built.
    /// </summary>
    static UIText Caption(Button b) => b.gameObject.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;

    /// <summary>
    /// The earlier saves: a panel with one row per kept version ("restoreSave:1" is the newest), each showing
    /// when it was saved and what it holds, and the yes/no confirmation in the style of the delete dialog.
    /// </summary>
    static void RestoreDialogs(Transform canvas, MainMenu menu)
    {
        var list = Ui.Shade(canvas, "RestoreSaveDialog");
        var box = Ui.Panel(list.transform, "RestorePanel", Anchor.Center, Vector2.Zero, new Vector2(820, 600), Palette.panelLight, 24f);
        var bt = box.transform;
        menu.restoreTitleLabel = Ui.Label(bt, "Title", "Restore an earlier save", Anchor.Top, new Vector2(0, 24), new Vector2(740, 52), 30f, bold: true);
        // The three arrays run in parallel: index i holds the row, date and details of version i +
        // 1. Keep them the same length and order.
        var rows = new GameObject[SaveVersions.Kept];
        var dates = new UIText[SaveVersions.Kept];
        var details = new UIText[SaveVersions.Kept];
        for (int i = 0; i < SaveVersions.Kept; i++)
        {
            // A fresh variable for each pass, because the click handler captures the variable and
            // not its value. Capturing i would make every row ask for SaveVersions.Kept, the value
            // i has when the loop ends.
            int number = i + 1;
            // Rows are 68 high and start every 80, at 96, 176, 256 and so on. The Back button's
            // top edge lies at 506 in the 600 panel, so five rows fit (the fifth ends at 484) and
            // a sixth would run into it.
            var row = Ui.Button(bt, "restoreSave:" + number, "", () => menu.restoreSave(number), Anchor.Top, new Vector2(0, 96 + i * 80), new Vector2(740, 68), 22f, null, "save");
            var rt = row.gameObject.transform;
            dates[i] = Ui.Label(rt, "Date", "", Anchor.Left, new Vector2(72, 0), new Vector2(232, 56), 21f, TextAnchor.MiddleLeft, bold: true);
            details[i] = Ui.Label(rt, "Details", "", Anchor.Left, new Vector2(312, 0), new Vector2(416, 56), 21f, TextAnchor.MiddleLeft);
            rows[i] = row.gameObject;
        }
        // Lies across the band of the second and third rows, so it is meant to be seen only when
        // the rows are hidden.
        menu.restoreNoneLabel = Ui.Label(bt, "NoEarlierSaves", "There are no earlier saves yet.", Anchor.Top, new Vector2(0, 220), new Vector2(700, 60), 26f, color: Palette.textDim);
        var back = ActionButton.Mark(Ui.Button(bt, "closeRestoreSave", "Back", menu.closeRestoreSave, Anchor.Bottom, new Vector2(0, -26), new Vector2(240, 68), 24f, null, "back"), ActionButton.Cancel);
        menu.restoreBackLabel = Caption(back);
        menu.restoreDialog = list;
        menu.restoreRows = rows;
        menu.restoreRowDates = dates;
        menu.restoreRowDetails = details;

        // Parented to the canvas and not to the list, so hiding the list does not hide the
        // confirmation. Being created after the list also makes it the later sibling, which places
        // it on top.
        var confirm = Ui.Shade(canvas, "RestoreConfirmDialog");
        var ask = Ui.Panel(confirm.transform, "DialogPanel", Anchor.Center, Vector2.Zero, new Vector2(660, 330), Palette.panelLight, 24f);
        menu.restoreQuestionLabel = Ui.Label(ask.transform, "Question", "Restore this save? The current one is kept as an earlier save.", Anchor.Top, new Vector2(0, 26), new Vector2(600, 110), 26f);
        menu.restoreChoiceLabel = Ui.Label(ask.transform, "Choice", "", Anchor.Top, new Vector2(0, 142), new Vector2(600, 44), 20f, color: Palette.textDim);
        menu.restoreYesLabel = Caption(Ui.Button(ask.transform, "confirmRestore", "Yes", menu.confirmRestore, Anchor.Bottom, new Vector2(-140, -34), new Vector2(240, 72), 28f, Palette.accentDark));
        menu.restoreNoLabel = Caption(ActionButton.Mark(Ui.Button(ask.transform, "cancelRestore", "No", menu.cancelRestore, Anchor.Bottom, new Vector2(140, -34), new Vector2(240, 72), 28f), ActionButton.Cancel));
        menu.restoreConfirmDialog = confirm;
        confirm.SetActive(false);
        list.SetActive(false);
    }
}
