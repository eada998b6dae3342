/*
 * Opens the game's screens one after another in each language and measures their labels with the
 * text renderer. InLanguage prepares a world on the main menu, Click presses buttons by object
 * name, Step lets the screen settle, and Misfits lays out what Labels finds. Problems are gathered
 * over the whole walk and asserted at the end, so one run lists them all. The game keeps static
 * state, so it is reset before each world is built and again after the test.
 */
using Wildkeep.Desktop;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>
/// Every label of the menus, the settings pages and the play screens, in every language, as the renderer lays it out
/// at 1280×720: no word split across lines and no text running out of its box (long Russian, Hindi and Portuguese
/// labels wrap instead).
/// </summary>
public sealed class LabelFitTests
{
    /// <summary>
    /// Each name is appended to "settingsTab:" to find the button that opens the tab.
    /// </summary>
    static readonly string[] Tabs = ["General", "Display", "Sound", "Controls", "Accessibility"];

    public static TheoryData<string> Languages => new(LanguageDocuments.codes);

    /// <summary>A world in <paramref name="language"/>, on the main menu.</summary>
    static World InLanguage(string language)
    {
        // The language reaches the world through a save: a Game holding it is written to a
        // temporary folder, the statics are reset, and only then is the new world installed and
        // its menu loaded. Changing this order would lose the language or the save.
        GameSetup.ResetStatics();
        Application.persistentDataPath = ProgramRun.TempDir();
        MainMenu.isCreative = 3;
        Game.current = new Game { languageSelected = language };
        SaveLoad.Save();
        GameSetup.ResetStatics();
        var world = new World(1);
        GameSetup.Install(world);
        world.scenes.LoadImmediately("MainMenu");
        Step(world, 10);
        return world;
    }

    /// <summary>
    /// Advances at a fixed 1/60 second a frame, so 60 frames are one second and 90 are one and a
    /// half. Changes of screen below get these long waits, panels and tabs just a few frames.
    /// </summary>
    static void Step(World world, int frames) { for (int i = 0; i < frames; i++) world.Step(1 / 60f); }

    /// <summary>What does not fit among the labels shown now, each named with <paramref name="screen"/>.</summary>
    static IEnumerable<string> Misfits(World world, TextRenderer renderer, string screen)
    {
        foreach (var label in Labels(world))
        {
            var rect = label.GetComponent<UIRect>()!;
            // The font size and the smallest readable size are both multiplied by zoom, to be in
            // the same units as the rectangle they are fitted to.
            var (r, zoom) = rect.Layout();
            var layout = renderer.LayoutInRect(label.text, r.width, r.height, label.fontSize * zoom, label.wrap, label.shrinkToFit,
                label.bold, UIRenderer.MinReadableSize * zoom);
            // A caption stretched over its button may use the button's height (its inset is for the sides).
            float room = rect.anchorMin == System.Numerics.Vector2.Zero && rect.anchorMax == System.Numerics.Vector2.One
                && rect.transform.parent?.gameObject.GetComponent<UIRect>() is { } parent ? parent.rect.height : r.height;
            // A split word is reported alone, since the label's size then matters less. Otherwise
            // two units of overrun are allowed: with a room of 40, a height of 42 passes and 42.5
            // is reported. Width is checked only for labels that wrap.
            if (layout.brokeWords) yield return $"{screen}: '{label.text}' ({label.gameObject.name}) splits a word in {r.width:F0}×{r.height:F0}";
            else if (layout.height > room + 2 || (label.wrap && layout.width > r.width + 2))
                yield return $"{screen}: '{label.text}' ({label.gameObject.name}) needs {layout.width:F0}×{layout.height:F0} in {r.width:F0}×{r.height:F0}";
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_front_end_screens_labels_fit_their_boxes_in_every_language(string language)
    {
        using var renderer = new TextRenderer(ShaperFixture.FontsFolder);
        var world = InLanguage(language);
        var problems = new List<string>();
        try
        {
            // Misfits runs only as it is enumerated; AddRange does that at once, while this screen
            // is still showing. Enumerated later, it would measure whichever screen came next.
            problems.AddRange(Misfits(world, renderer, "Main menu"));
            Click(world, "goToOptions");
            Step(world, 60);
            foreach (var tab in Tabs)
            {
                Click(world, "settingsTab:" + tab);
                Step(world, 3);
                problems.AddRange(Misfits(world, renderer, tab));
            }
            Click(world, "backToMainMenu");
            Step(world, 90);
            // Each dialog is closed again before the next opens, so its labels are not measured
            // under another screen's name.
            foreach (var (open, close, screen) in new[] { ("openDialog", "closeDialog", "Delete dialog"), ("openRestoreSave", "closeRestoreSave", "Restore list") })
            {
                Click(world, open);
                Step(world, 3);
                problems.AddRange(Misfits(world, renderer, screen));
                Click(world, close);
                Step(world, 3);
            }
            Click(world, "goToMultiplayer");
            Step(world, 90);
            problems.AddRange(Misfits(world, renderer, "Lobby"));
            Click(world, "goToMenu");
            Step(world, 90);
            Click(world, "goToNext");
            Step(world, 90);
            problems.AddRange(Misfits(world, renderer, "World map"));
            Click(world, "openTravelUI:Main");
            Step(world, 3);
            problems.AddRange(Misfits(world, renderer, "Travel panel"));
        }
        finally { GameSetup.ResetStatics(); }
        // Distinct drops exact repeats, such as the same caption in equal boxes on one screen.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hud_the_building_menu_the_inventory_and_the_pause_menu_labels_fit_in_every_language(string language)
    {
        using var renderer = new TextRenderer(ShaperFixture.FontsFolder);
        var world = InLanguage(language);
        var problems = new List<string>();
        try
        {
            // Set after InLanguage, which resets statics and assigns its own value, and before the
            // area loads, so the area starts with 0.
            MainMenu.isCreative = 0;
            world.scenes.LoadImmediately(AreaNames.Main);
            Step(world, 3);
            problems.AddRange(Misfits(world, renderer, "HUD and tutorial"));
            Click(world, "closeHints");
            Click(world, "openCloseMenu");
            Step(world, 30);
            problems.AddRange(Misfits(world, renderer, "Quest panel"));
            // The button that opened the quest panel also closes it; the building menu's button is
            // pressed twice below in the same way.
            Click(world, "openCloseMenu");
            Click(world, "openBuildingMenu");
            Step(world, 3);
            foreach (var tab in new[] { "showConsumables", "showBuyGold", "showInventory", "showBasic", "showBase", "showDecorative" })
            {
                Click(world, tab);
                Step(world, 3);
                problems.AddRange(Misfits(world, renderer, "Building menu " + tab));
            }
            Click(world, "openBuildingMenu");
            Click(world, "openInventory");
            Step(world, 3);
            problems.AddRange(Misfits(world, renderer, "Inventory"));
            Click(world, "closeInventory");
            Click(world, "showToMenuDialog");
            Step(world, 20);
            problems.AddRange(Misfits(world, renderer, "Pause menu"));
        }
        finally { GameSetup.ResetStatics(); }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// Calls the button's handler directly, without testing what lies under the pointer, so a
    /// covered button still responds. A missing object or one without a Button fails the test by
    /// name.
    /// </summary>
    static void Click(World world, string name) =>
        (world.scenes.Find(name)?.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException("no " + name)).OnPointerClick(new PointerEvent());

    /// <summary>
    /// Walks each canvas with a stack instead of recursion. An inactive object ends its branch
    /// because its children are not pushed, so activeSelf is enough to rule out hidden parents
    /// below the canvas. A disabled or empty text is passed over, but its children are still
    /// visited.
    /// </summary>
    static IEnumerable<UIText> Labels(World world)
    {
        var stack = new Stack<Transform>(world.ui.Canvases().Select(c => c.transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t.gameObject.activeSelf) continue;
            if (t.gameObject.GetComponent<UIText>() is { enabled: true, text.Length: > 0 } label) yield return label;
            foreach (var child in t.Children) stack.Push(child);
        }
    }
}
