/*
 * Tests the game from outside and inside its process. Most window tests start the program through
 * ProgramRun with a fresh temporary data folder, then judge it by exit code, output text and the
 * pixels of its screenshots. The expected widget positions come from loading the same scene in the
 * test process, so a picture is compared with the layout instead of with a stored image. Option
 * and headless tests call Program.Main or Options.Parse directly. In-process work goes through
 * static game state, which is why parallel test runs are switched off for the assembly and why
 * helpers reset the statics around their use.
 */
using System.Numerics;
using Wildkeep.Desktop;
using Wildkeep.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Wildkeep.Tests;

/// <summary>The real program under a virtual display: what the player sees.</summary>
public class WindowTests
{
    static readonly string scriptsDir = FindScripts();

    /// <summary>
    /// Walks up from the folder of the test binaries until some ancestor holds tests/scripts, so
    /// the depth of the build output does not matter. When the root is passed without a match it
    /// throws, so callers never get null.
    /// </summary>
    static string FindScripts()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "tests", "scripts"))) return Path.Combine(d.FullName, "tests", "scripts");
        throw new DirectoryNotFoundException("tests/scripts");
    }

    /// <summary>Where the layout puts a widget, in window pixels at 1280×720.</summary>
    static RectF Layout(string path, string scene = "MainMenu")
    {
        // The scene is built in this process, so statics left by an earlier test are cleared first
        // and the data path points to a new folder, away from the one the screenshot run uses.
        GameSetup.ResetStatics();
        Application.persistentDataPath = ProgramRun.TempDir();
        var world = new World(1);
        GameSetup.Install(world);
        world.scenes.LoadImmediately(scene);
        // Inactive widgets are searched too, so a hidden one still yields its rectangle. The value
        // is read before the reset below; a wrong path fails here with a null reference.
        var rect = world.scenes.FindIncludingInactive(path)!.GetComponent<UIRect>()!.rect;
        GameSetup.ResetStatics();
        return rect;
    }

    /// <summary>
    /// Leaves a saved game in dataDir whose selected language is code. A later Shot must be given
    /// the same folder for the program to start in that language.
    /// </summary>
    static void WriteLanguage(string dataDir, string code)
    {
        GameSetup.ResetStatics();
        Application.persistentDataPath = dataDir;
        MainMenu.isCreative = 3;
        Game.current = new Game { languageSelected = code };
        SaveLoad.Save();
        GameSetup.ResetStatics();
    }

    /// <summary>
    /// Runs the real program for 40 frames and returns the picture it wrote. The exit code is
    /// checked before the file is read, so a failed start reports the program's error text and not
    /// a missing image.
    /// </summary>
    static Png Shot(string dataDir, string name)
    {
        var png = Path.Combine(dataDir, name);
        var (exit, _, err) = ProgramRun.Run("--data-dir", dataDir, "--screenshot", png, "--frames", "40");
        Assert.True(exit == 0, "the program failed: " + err);
        return Png.Read(png);
    }

    [DisplayFact]
    public void The_main_menu_is_drawn_with_its_buttons_where_the_layout_puts_them()
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        var png = Shot(dir, "menu.png");
        Assert.Equal((1280, 720), (png.width, png.height));
        Assert.True(png.DistinctColours(0, 0, 1280, 720) > 500, "the screen is blank or flat");

        // The survival button is the accent colour; the panel around it is dark; the 3D backdrop is not.
        var b = Layout("Canvas/MenuPanel/goToNext");
        // Samples a strip 8 pixels high from 75% to 95% of the button's width, starting 6 pixels
        // below its top. For a button 200 wide, that is 40 pixels beginning at offset 150.
        var (r, g, bl) = png.Mean((int)b.x + (int)(b.width * 0.75f), (int)b.y + 6, (int)(b.width * 0.2f), 8);
        // Red must lead green, and green lead blue, by more than 25 each. A mean of 200,150,100
        // passes; a grey of 150,150,150 fails although it is bright enough.
        Assert.True(r > 140 && r > g + 25 && g > bl + 25, $"the survival button is not where the layout puts it (mean {r:F0},{g:F0},{bl:F0})");
        var panel = Layout("Canvas/MenuPanel");
        var gap = png.Mean((int)panel.x + 8, (int)panel.y + 130, 20, 10);
        Assert.True(gap.r < 90 && gap.g < 90 && gap.b < 90, "the menu panel is not dark");
        var caption = Layout("Canvas/MenuPanel/goToNext/Text");
        Assert.True(png.Bright((int)caption.x, (int)caption.y, (int)caption.width, (int)caption.height) > 150, "the survival label is not drawn");
        var options = Layout("goToOptions");
        // A flat area would hold a single colour, so more than four means that something is drawn
        // inside the rectangle.
        Assert.True(png.DistinctColours((int)options.x, (int)options.y, (int)options.width, (int)options.height) > 4, "the settings button is missing");
    }

    [DisplayTheory]
    [InlineData("ru-RU")]
    [InlineData("zh-CN")]
    public void Russian_and_chinese_labels_draw_with_real_glyphs(string code)
    {
        ProgramRun.RequireDisplay();
        // Glyphs are checked for the upper-case form of each label. That matters for Russian,
        // whose capitals are separate characters; Chinese text is unchanged by it.
        var labels = LanguageDocuments.Parse(LanguageDocuments.checkLang(code)).Items
            .Where(i => i.key.StartsWith("main.menu.") || i.key == "common.change.language.label").Select(i => i.value.ToUpperInvariant()).ToList();
        using (var shaper = new TextShaper(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")))
            foreach (var l in labels) Assert.True(shaper.HasGlyphs(l), $"no glyph for some letter of '{l}'");

        var dir = ProgramRun.TempDir();
        // Order matters: this shot is taken before a language is saved in dir. Were WriteLanguage
        // called first, both pictures would show the same language and the comparison below would
        // fail.
        var english = Shot(dir, "en.png");
        WriteLanguage(dir, code);
        var translated = Shot(dir, code + ".png");
        var c = Layout("Canvas/MenuPanel/goToNext/Text");
        int bright = translated.Bright((int)c.x, (int)c.y, (int)c.width, (int)c.height);
        Assert.True(bright > 120, "the translated label shows no letters");
        // Bright pixels alone would also be found in an untranslated caption, so the differing
        // pixels inside the caption's rectangle are counted as well.
        int differ = 0;
        for (int y = (int)c.y; y < c.y + c.height; y++)
            for (int x = (int)c.x; x < c.x + c.width; x++)
                if (english[x, y] != translated[x, y]) differ++;
        Assert.True(differ > 200, "the translated label looks like the English one");
    }

    /// <summary>Every script that one device plays alone (the co-op pairs run together in <see cref="CoopTests"/>).</summary>
    public static IEnumerable<object[]> Scripts() =>
        Directory.GetFiles(FindScripts(), "*.txt").Where(f => !Path.GetFileName(f).StartsWith("coop-")).Select(f => new object[] { Path.GetFileName(f) });

    /// <summary>
    /// Each script file is a case of its own, known by its file name. One without screenshot lines
    /// is judged by its exit code alone.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(Scripts))]
    public void Player_scripts_run_to_the_end_and_their_screenshots_show_the_game(string script)
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        // Lines are rewritten one for one, so line numbers in error messages still match the
        // source script. "screenshot a.png" loses its first 11 characters, the command and its
        // space, and gets dir in front of the name.
        var copy = Path.Combine(dir, script);
        // Screenshots of a script land beside its copy, in the run's own folder.
        File.WriteAllLines(copy, File.ReadAllLines(Path.Combine(scriptsDir, script))
            .Select(l => l.Trim().StartsWith("screenshot ") ? "screenshot " + Path.Combine(dir, l.Trim()[11..]) : l));
        var (exit, _, err) = ProgramRun.Run("--data-dir", dir, "--script", copy);
        Assert.True(exit == 0, $"{script} failed: {err}");
        // Paths are read back from the copy, where rewritten lines have lost their indentation, so
        // no trimming is needed to find them.
        var shots = File.ReadAllLines(copy).Where(l => l.StartsWith("screenshot ")).Select(l => l[11..]).ToList();
        foreach (var s in shots)
        {
            var png = Png.Read(s);
            Assert.True(png.DistinctColours(0, 0, png.width, png.height) > 200, $"{Path.GetFileName(s)} is blank");
        }
    }

    /// <summary>
    /// The first line succeeds and the second fails, which shows that script lines are numbered
    /// from 1 and that the message names the failing one, not the first.
    /// </summary>
    [DisplayFact]
    public void A_failing_script_stops_with_its_line_and_exits_non_zero()
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllLines(script, new[] { "wait 0.1", "click deletesave" });
        var (exit, _, err) = ProgramRun.Run("--data-dir", dir, "--script", script);
        Assert.NotEqual(0, exit);
        Assert.Contains("script line 2", err);
    }
}

/// <summary>The program as a player or a script meets it: what it says and how it exits.</summary>
public class ProgramTests
{
    /// <summary>
    /// Writes the lines to a script in a new folder that also serves as the data folder, then
    /// appends any extra options after the standard ones.
    /// </summary>
    static (int exit, string stdout, string stderr) RunScript(string[] lines, params string[] more)
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllLines(script, lines);
        return ProgramRun.Run(["--data-dir", dir, "--script", script, .. more]);
    }

    /// <summary>
    /// Covers a line that is no known command, an expectation that cannot be met and a command
    /// lacking its argument. "Unhandled exception" is what the .NET runtime prints on a crash, so
    /// its absence shows that the program reported the failure itself.
    /// </summary>
    [DisplayTheory]
    [InlineData("bogus")]
    [InlineData("expect Game.current.armorPiacesEquiped.Item > 1")]
    [InlineData("screenshot")]
    public void A_script_that_fails_on_its_first_frame_exits_1_with_its_message(string line)
    {
        ProgramRun.RequireDisplay();
        var (exit, _, err) = RunScript([line]);
        Assert.Equal(1, exit);
        Assert.Contains("Wildkeep: script line 1:", err);
        Assert.DoesNotContain("Unhandled exception", err);
    }

    /// <summary>
    /// The sequences must match exactly: two presses give one "on" and then one "off". A missing,
    /// repeated or swapped message fails the test.
    /// </summary>
    [DisplayFact]
    public void A_scripted_f11_toggles_fullscreen_through_the_host_like_the_key()
    {
        ProgramRun.RequireDisplay();
        var (exit, stdout, err) = RunScript(["key f11", "wait 0.2", "key f11", "wait 0.2", "quit"]);
        Assert.True(exit == 0, err);
        Assert.Equal(["Fullscreen on", "Fullscreen off"], stdout.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("Fullscreen")));
    }

    /// <summary>
    /// The wait is far longer than 30 frames can last, so the limit ends the run. An unfinished
    /// script counts as a failure, hence exit code 1.
    /// </summary>
    [DisplayFact]
    public void Frames_bound_a_scripted_wait_in_the_window()
    {
        ProgramRun.RequireDisplay();
        var (exit, _, err) = RunScript(["wait 100000"], "--frames", "30");
        Assert.Equal(1, exit);
        Assert.Contains("script line 1: the run ended after 30 frames", err);
    }

    [DisplayFact]
    public void Without_a_sound_device_the_game_says_so_in_one_line()
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        var (exit, _, err) = ProgramRun.Run("--data-dir", dir, "--screenshot", Path.Combine(dir, "s.png"), "--frames", "5");
        Assert.True(exit == 0, err);
        // One line of ours where a sound card is missing, nothing where one is there; no driver or raylib noise.
        Assert.DoesNotContain(err.Split('\n'), l => l.Contains("ALSA") || l.Contains("AUDIO:") || l.StartsWith("INFO:") || l.StartsWith("WARNING:"));
        Assert.True(err.Split('\n').Count(l => l.Contains("sound device")) <= 1, err);
    }

    /// <summary>
    /// Each row holds a label used only in the failure message, then the values for DISPLAY and
    /// WAYLAND_DISPLAY; null marks a variable the case gives no value.
    /// </summary>
    public static TheoryData<string, string?, string?> NoDisplays => new()
    {
        { "nothing set", null, null },
        { "a display that does not answer", ":4242", null },
        { "Wayland without XWayland", null, "wayland-4242" },
    };

    /// <summary>
    /// A plain Theory, since these cases need no display of their own. Exit code 2 keeps a window
    /// that cannot open apart from a failed script, which gives 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void Without_a_display_the_program_says_it_cannot_open_a_window_and_exits_2(string kind, string? display, string? wayland)
    {
        if (!OperatingSystem.IsLinux()) return; // only Linux can tell before raylib tries
        var (exit, _, err) = ProgramRun.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
            "--data-dir", ProgramRun.TempDir());
        Assert.True(exit == 2, $"{kind}: exit {exit}: {err}");
        Assert.Contains("Wildkeep: cannot open a window", err);
    }
}

public class OptionsTests
{
    /// <summary>
    /// The cases mix unknown names, missing values, bad numbers, an unsuitable file ending, an
    /// absent file and options that exclude each other. Main has to return the code: ending the
    /// process would take the test runner down with it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--scene")]
    [InlineData("--frames", "-3", "--headless")]
    [InlineData("--frames", "many", "--headless")]
    [InlineData("--screenshot", "out.bmp")]
    [InlineData("--script", "/no/such/script.txt")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--data-dir")]
    public void A_bad_option_or_value_exits_with_code_2(params string[] args) => Assert.Equal(2, Program.Main(args));

    [Fact]
    public void Every_scene_of_the_front_end_is_accepted_and_help_lists_the_options()
    {
        foreach (var s in GameSetup.sceneNames)
            Assert.Null(Options.Parse(new[] { "--scene", s }, GameSetup.sceneNames).error);
        foreach (var o in new[] { "--data-dir", "--scene", "--script", "--screenshot", "--frames", "--headless", "--help" })
            Assert.Contains(o, Options.Usage);
    }

    /// <summary>
    /// Neither device has an end, so a program that read the whole file before judging it would
    /// never return. Where the path does not exist, the test passes without checking anything.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void A_script_file_that_is_binary_or_endless_is_refused_with_code_2(string device)
    {
        if (!File.Exists(device)) return; // Unix devices
        Assert.Equal(2, Program.Main(["--headless", "--data-dir", ProgramRun.TempDir(), "--script", device]));
    }

    /// <summary>
    /// Both runs share the limit of 20 frames. The first is still holding its key when the limit
    /// comes and gives 1; the second quits in time and gives 0, so the limit itself is no failure.
    /// </summary>
    [Fact]
    public void Headless_frames_bound_a_script_and_a_step_still_running_fails_it()
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllLines(script, ["key space 100000"]);
        Assert.Equal(1, Program.Main(["--headless", "--data-dir", dir, "--script", script, "--frames", "20"]));
        File.WriteAllLines(script, ["wait 0.1", "quit"]);
        Assert.Equal(0, Program.Main(["--headless", "--data-dir", dir, "--script", script, "--frames", "20"]));
        GameSetup.ResetStatics();
    }

    /// <summary>
    /// The test assembly merely supplies a path that exists. It is not a script, so a null error
    /// also shows that Parse does not judge the file's contents.
    /// </summary>
    [Fact]
    public void Frames_go_with_a_script_in_a_window_too() =>
        Assert.Null(Options.Parse(["--script", typeof(OptionsTests).Assembly.Location, "--frames", "30"], GameSetup.sceneNames).error);

    /// <summary>
    /// A failing step would make the exit code non-zero, so 0 means that each click found its
    /// target on the way to the options and back.
    /// </summary>
    [Fact]
    public void Headless_runs_a_script_without_a_window()
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllLines(script, new[] { "click goToOptions", "wait 0.2", "click setVegetation", "click backToMainMenu", "quit" });
        Assert.Equal(0, Program.Main(new[] { "--headless", "--data-dir", dir, "--script", script }));
        GameSetup.ResetStatics();
    }
}

/// <summary>
/// World and Game only serve to locate their assemblies. The check reads the direct references in
/// each assembly's metadata, so using a Raylib type in either one breaks it.
/// </summary>
public class LayerTests
{
    [Theory]
    [InlineData(typeof(World))]
    [InlineData(typeof(Game))]
    public void The_engine_and_the_game_do_not_reference_raylib(Type inAssembly) =>
        Assert.DoesNotContain(inAssembly.Assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
}
