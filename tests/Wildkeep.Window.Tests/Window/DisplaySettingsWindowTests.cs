/*
 * Runs the real program on a fresh data folder and checks how it reads, changes and replaces the
 * settings file there. Each test waits for the program to exit, then looks at its output, its
 * screenshot or the files left in the folder. RequireDisplay comes first, so a display that is
 * required but missing fails the test before anything starts.
 */
namespace Wildkeep.Tests;

/// <summary>The desktop display settings carried out on a real window, and kept for the next start.</summary>
public class DisplaySettingsWindowTests
{
    static string Settings(string dir) => Path.Combine(dir, DesktopSettings.FileName);

    [DisplayFact]
    public void The_window_opens_at_the_stored_size()
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        File.WriteAllText(Settings(dir), """{ "windowWidth": 800, "windowHeight": 600, "displayMode": "windowed" }""");
        var shot = Path.Combine(dir, "small.png");
        var (exit, stdout, err) = ProgramRun.Run("--data-dir", dir, "--screenshot", shot, "--frames", "5");
        Assert.True(exit == 0, err);
        var png = Png.Read(shot);
        // The screenshot has the size of the window, so this checks the real window and not just
        // the printed line.
        Assert.Equal((800, 600), (png.width, png.height));
        Assert.Contains("Display: windowed 800x600", stdout);
        Assert.True(File.Exists(Settings(dir))); // a partial file is read, not moved aside
    }

    [DisplayFact]
    public void The_fullscreen_key_changes_the_setting_and_the_next_start_keeps_it()
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllLines(script, ["key f11", "wait 0.2", "quit"]);
        var (exit, _, err) = ProgramRun.Run("--data-dir", dir, "--script", script);
        Assert.True(exit == 0, err);
        // The match includes the space after the colon, so it also depends on how the file is
        // formatted.
        Assert.Contains("\"displayMode\": \"borderless\"", File.ReadAllText(Settings(dir)));

        // This script presses no key, so borderless can come only from the file the first run
        // saved.
        File.WriteAllLines(script, ["wait 0.2", "quit"]);
        (exit, var stdout, err) = ProgramRun.Run("--data-dir", dir, "--script", script);
        Assert.True(exit == 0, err);
        Assert.Contains("Display: borderless", stdout);
    }

    [DisplayFact]
    public void A_damaged_settings_file_is_kept_aside_and_the_game_starts()
    {
        ProgramRun.RequireDisplay();
        var dir = ProgramRun.TempDir();
        File.WriteAllText(Settings(dir), "{ not json");
        var shot = Path.Combine(dir, "menu.png");
        var (exit, stdout, err) = ProgramRun.Run("--data-dir", dir, "--screenshot", shot, "--frames", "5");
        Assert.True(exit == 0, err);
        // Nothing could be read from the file, so the default mode and size apply.
        Assert.Contains("Display: windowed 1280x720", stdout);
        Assert.Single(Directory.GetFiles(dir, DesktopSettings.FileName + ".unreadable-*"));
    }
}
