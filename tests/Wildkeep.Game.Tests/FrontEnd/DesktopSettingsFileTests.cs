/*
 * Checks how DesktopSettings reads, repairs and writes its file, using real files in a temporary
 * folder made for each test case. Load takes one of three paths: a missing file gives silent
 * defaults, a file that holds no settings object is moved aside, and an object with bad or missing
 * entries is repaired in place. What went wrong is listed in problems, which most tests compare
 * with the folder's contents. The last test starts the game on a damaged file to see the message
 * reach the player.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The desktop settings file: read value by value, damaged files kept aside, the saved-game records never touched.</summary>
public sealed class DesktopSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a fresh GUID gives every case a folder of its
    /// own and no files carry over.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "wildkeep-desktop-" + Guid.NewGuid().ToString("N"));
    string file => Path.Combine(dir, DesktopSettings.FileName);

    public DesktopSettingsFileTests()
    {
        Directory.CreateDirectory(dir);
        // This switch is static and is not set back, so it stays off for tests that run later in
        // the same process.
        Log.toConsole = false;
    }

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed, so the folder is then left
        // behind.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Files set aside keep the settings name, followed by ".unreadable-" and a varying ending,
    /// hence the pattern.
    /// </summary>
    string[] Aside() => Directory.GetFiles(dir, DesktopSettings.FileName + ".unreadable-*");

    [Fact]
    public void A_missing_file_gives_the_defaults_silently_and_writes_nothing()
    {
        var s = DesktopSettings.Load(file);
        Assert.Empty(s.problems);
        Assert.Equal((1280, 720, "windowed", true, 60, 100, 1f), (s.windowWidth, s.windowHeight, s.displayMode, s.vsync, s.frameCap, s.uiScale, s.effectsVolume));
        Assert.Empty(Directory.GetFiles(dir));
    }

    /// <summary>
    /// The last three rows are valid JSON, but an array, a string and null hold no named values, so
    /// they are treated like broken text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{ \"windowWidth\": 1920, ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"windowed\"")]
    [InlineData("null")]
    public void A_file_that_is_no_settings_object_is_kept_aside_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(file, content);
        var s = DesktopSettings.Load(file);
        Assert.NotEmpty(s.problems);
        Assert.Equal((1280, 720, "windowed"), (s.windowWidth, s.windowHeight, s.displayMode));
        // The damaged file is moved, not copied, which frees the name for the Save below.
        Assert.False(File.Exists(file));
        var aside = Assert.Single(Aside());
        Assert.Equal(content, File.ReadAllText(aside)); // the player's bytes survive
        Assert.True(s.Save());
        Assert.Equal(1280, DesktopSettings.Load(file).windowWidth);
    }

    [Fact]
    public void A_partial_file_keeps_its_good_values_and_defaults_the_rest_in_place()
    {
        File.WriteAllText(file, """{ "windowWidth": 1920, "windowHeight": 1080, "ambienceVolume": 0.25, "reduceShake": true }""");
        var s = DesktopSettings.Load(file);
        Assert.Equal((1920, 1080, 0.25f, true), (s.windowWidth, s.windowHeight, s.ambienceVolume, s.reduceShake));
        Assert.Equal(("windowed", 60, 1f, true), (s.displayMode, s.frameCap, s.effectsVolume, s.subtitles));
        // A missing entry is reported like a bad one, though the file stays where it is.
        Assert.Contains("displayMode is missing", s.problems);
        Assert.Empty(Aside());
        // Written back whole: the next start reads it without a word.
        var again = DesktopSettings.Load(file);
        Assert.Empty(again.problems);
        Assert.Equal((1920, 0.25f, "windowed"), (again.windowWidth, again.ambienceVolume, again.displayMode));
    }

    /// <summary>
    /// Each row holds one JSON entry, a reader for its property and the expected value. Numbers
    /// beyond a limit go to the nearest one (uiScale 500 to 200, 10 to 75), while a wrong type or
    /// unknown word gives the default. The frame cap differs below zero: 10 rises to 30, but -5
    /// falls back to 60. Expected values are compared as objects, so their type must match the
    /// property's: 1f for a volume, 200 for a scale.
    /// </summary>
    public static TheoryData<string, Func<DesktopSettings, object>, object> OutOfRange => new()
    {
        { "\"uiScale\": 500", s => s.uiScale, 200 },
        { "\"uiScale\": 10", s => s.uiScale, 75 },
        { "\"uiScale\": \"big\"", s => s.uiScale, 100 },
        { "\"windowWidth\": 99999", s => s.windowWidth, 7680 },
        { "\"windowHeight\": 100", s => s.windowHeight, 360 },
        { "\"windowWidth\": 1e300", s => s.windowWidth, 7680 },
        { "\"effectsVolume\": -1", s => s.effectsVolume, 0f },
        { "\"interfaceVolume\": 3", s => s.interfaceVolume, 1f },
        { "\"ambienceVolume\": true", s => s.ambienceVolume, 1f },
        { "\"mouseSensitivity\": 9", s => s.mouseSensitivity, 4f },
        { "\"mouseSensitivity\": 0", s => s.mouseSensitivity, 0.25f },
        { "\"frameCap\": 10", s => s.frameCap, 30 },
        { "\"frameCap\": 100000", s => s.frameCap, 480 },
        { "\"frameCap\": -5", s => s.frameCap, 60 },
        { "\"frameCap\": 59.5", s => s.frameCap, 60 },
        { "\"displayMode\": \"huge\"", s => s.displayMode, "windowed" },
        { "\"displayMode\": \"../../etc\"", s => s.displayMode, "windowed" },
        { "\"displayMode\": 3", s => s.displayMode, "windowed" },
        { "\"vsync\": \"yes\"", s => s.vsync, true },
        { "\"subtitles\": 0", s => s.subtitles, true },
        { "\"keyBindings\": [\"Space\"]", s => s.keyBindings.Count, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_bad_value_is_clamped_or_reset_and_noted_without_touching_the_others(string entry, Func<DesktopSettings, object> read, object expected)
    {
        // The height of 900 is a good neighbour that must survive the bad entry. In the
        // windowHeight row the name occurs twice and the later value, 100, is the one that counts.
        File.WriteAllText(file, "{ \"windowHeight\": 900, " + entry + " }");
        var s = DesktopSettings.Load(file);
        Assert.Equal(expected, read(s));
        // Splitting at the quotes leaves the entry's name at index 1, and the note must begin with
        // that name.
        Assert.Contains(s.problems, p => p.StartsWith(entry.Split('"')[1]));
        // Skipped for the row that tests the height itself, where 360 is expected instead of 900.
        if (!entry.Contains("windowHeight")) Assert.Equal(900, s.windowHeight);
        Assert.Empty(Aside());
    }

    [Fact]
    public void Bindings_keep_only_known_buttons_under_reasonable_action_names()
    {
        // Far beyond any sensible action name, and also used to check that the notes stay short.
        string longName = new('a', 200);
        File.WriteAllText(file, $$"""
            { "keyBindings": { "attack": "Space", "aim": "Mouse1", "jump": "NoSuchKey", "bad name": "F", "{{longName}}": "G", "use": 5, "none": "None", "num": "7" },
              "padBindings": { "attack": "RightTrigger", "aim": "", "x": "A;rm -rf" } }
            """);
        var s = DesktopSettings.Load(file);
        Assert.Equal(new Dictionary<string, string> { ["attack"] = "Space", ["aim"] = "Mouse1" }, s.keyBindings);
        Assert.Equal(new Dictionary<string, string> { ["attack"] = "RightTrigger" }, s.padBindings);
        // Six key entries are refused (jump, bad name, the long name, use, none, num) and two pad
        // entries (aim and x), each with its own note: 6 + 2 = 8.
        Assert.Equal(8, s.problems.Count(p => p.Contains("binding")));
        Assert.All(s.problems, p => Assert.True(p.Length < 120, p)); // a long name is cut when told
    }

    [Fact]
    public void Saved_settings_read_back_the_same_and_leave_no_temporary_file()
    {
        // Loading the missing file gives defaults already bound to this path, so Save needs no
        // argument.
        var s = DesktopSettings.Load(file);
        // A cap of 0 means no cap and is a valid value, so it must come back as 0 and not be
        // raised to the minimum of 30.
        s.windowWidth = 1600; s.windowHeight = 900; s.displayMode = "borderless"; s.vsync = false; s.frameCap = 0;
        s.effectsVolume = 0.3f; s.ambienceVolume = 0f; s.interfaceVolume = 0.7f; s.uiScale = 150; s.mouseSensitivity = 2.5f;
        s.keyBindings["attack"] = "F"; s.padBindings["attack"] = "X"; s.aimToggle = true; s.highContrastHud = true; s.barPatterns = false;
        Assert.True(s.Save());
        var back = DesktopSettings.Load(file);
        Assert.Empty(back.problems);
        Assert.Equal((1600, 900, "borderless", false, 0, 0.3f, 0f, 0.7f, 150, 2.5f), (back.windowWidth, back.windowHeight, back.displayMode, back.vsync, back.frameCap, back.effectsVolume, back.ambienceVolume, back.interfaceVolume, back.uiScale, back.mouseSensitivity));
        Assert.Equal(("F", "X", true, true, false), (back.keyBindings["attack"], back.padBindings["attack"], back.aimToggle, back.highContrastHud, back.barPatterns));
        // An exact list of the folder, so any helper file left over from writing would show up.
        Assert.Equal([DesktopSettings.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        // The settings object knows its own path, but that must not be written out with the
        // values.
        Assert.DoesNotContain("\"path\"", File.ReadAllText(file));
    }

    [Fact]
    public void Reading_and_writing_never_touch_the_saved_game_records()
    {
        string[] records = ["savedGames.gd", "settingsSave.gd", "savedGamesCreative.gd", "mpSave.gd"];
        // The last byte is the length of the name, which differs for all four, so contents swapped
        // between records would be noticed.
        foreach (var r in records) File.WriteAllBytes(Path.Combine(dir, r), [1, 2, 3, (byte)r.Length]);
        // The write time is kept beside the bytes, because rewriting a record with the same
        // content would otherwise go unseen.
        var before = records.ToDictionary(r => r, r => (File.ReadAllBytes(Path.Combine(dir, r)), File.GetLastWriteTimeUtc(Path.Combine(dir, r))));
        // Damaged on purpose, so the run covers moving a file aside as well as plain loading and
        // saving.
        File.WriteAllText(file, "garbage");
        var s = DesktopSettings.Load(file);
        s.effectsVolume = 0.5f;
        s.Save();
        DesktopSettings.Load(file).Save();
        foreach (var r in records)
        {
            Assert.Equal(before[r].Item1, File.ReadAllBytes(Path.Combine(dir, r)));
            Assert.Equal(before[r].Item2, File.GetLastWriteTimeUtc(Path.Combine(dir, r)));
        }
        // 4 records + 2 = 6 files; the second load finds a good file and sets nothing more aside.
        Assert.Equal(records.Length + 2, Directory.GetFiles(dir).Length); // the records, the settings, the one kept aside
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_left_alone_and_the_defaults_are_used()
    {
        // A directory under the settings name exists but cannot be read as a file, so Load must
        // neither throw nor move it.
        Directory.CreateDirectory(file);
        var s = DesktopSettings.Load(file);
        Assert.Equal(1280, s.windowWidth);
        Assert.True(Directory.Exists(file));
    }

    [Theory]
    [InlineData("{ \"uiScale\": 9000 }", DesktopSettings.PartlyResetDefault)]
    [InlineData("{{{{", DesktopSettings.UnreadableDefault)]
    public void The_player_is_told_on_the_first_screen(string content, string message)
    {
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // The file has to be in place before the fixture is built, because the game reads its
        // settings while starting.
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), content);
        using var f = new GameFixture("Settings", data);
        // Gives the first screen a few frames to come up and show the notification.
        f.Frames(3);
        var s = DesktopSettings.Of(f.world);
        Assert.Equal(message, s.message);
        Assert.True(f.Find<NotificationController>().IsShowing(message));
        Assert.Empty(f.UnexpectedErrors());
    }
}
