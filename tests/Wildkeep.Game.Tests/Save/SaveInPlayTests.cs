/*
 * Plays through GameFixture and checks which notification is showing after a save or load goes
 * wrong, and that what was on disk is still there unchanged. Home starts the Main scene in
 * survival mode, after an optional step that prepares the data folder. Failures are made with the
 * file system itself: a directory standing where a file should go, or a handle that shuts everyone
 * else out.
 */
namespace Wildkeep.Tests;

/// <summary>What the player is told about the save while playing: only the truth.</summary>
public sealed class SaveInPlayTests
{
    const string Saved = "Game Saved!", Failed = "Could not save the game!",
        CannotOpen = "The save file could not be opened. It was left as it is.";

    /// <summary>
    /// The callback runs before Main is loaded, so a file it plants is already there when the scene
    /// loads the save.
    /// </summary>
    static GameFixture Home(Action<GameFixture>? before = null)
    {
        var f = new GameFixture(startScene: null);
        MainMenu.isCreative = 0;
        before?.Invoke(f);
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        return f;
    }

    /// <summary>
    /// Joined without a separator because the file constants begin with a slash.
    /// </summary>
    static string SurvivalPath(GameFixture f) => f.dataDir + SaveLoad.SurvivalFile;

    [Fact]
    public void A_save_that_fails_says_so_never_saved_and_the_previous_file_stays_whole()
    {
        using var f = Home().ExpectError("Could not write the save file");
        var saver = f.Find<SaveController>();
        Inventory.woodP = 4;
        saver.save();
        // This first save must succeed: it puts the 4 on disk that the failed save of 9 must leave
        // alone.
        Assert.True(NotificationController.Instance!.IsShowing(Saved));
        byte[] before = File.ReadAllBytes(SurvivalPath(f));
        Directory.CreateDirectory(SurvivalPath(f) + ".tmp"); // the new file cannot be written

        Inventory.woodP = 9;
        saver.save();

        Assert.True(NotificationController.Instance!.IsShowing(Failed));
        Assert.Equal(before, File.ReadAllBytes(SurvivalPath(f)));
        Assert.Equal(4, f.ReadFile(SaveLoad.SurvivalFile).Single()!.woodP);
    }

    [Fact]
    public void Leaving_for_the_menu_after_a_failed_save_carries_the_failure_not_saved()
    {
        using var f = Home().ExpectError("Could not write the save file");
        Directory.CreateDirectory(SurvivalPath(f) + ".tmp");

        f.Run("click showToMenuDialog", "click goToMenu", "wait 0.2");

        Assert.Equal("MainMenu", f.scene.name);
        // The notification has to outlive the change of scene, since the save fails before the
        // menu is loaded.
        Assert.True(NotificationController.Instance!.IsShowing(Failed));
    }

    [Fact]
    public void A_save_file_that_cannot_be_opened_is_reported_on_arrival_and_survives_a_save()
    {
        FileStream? held = null;
        byte[] file = NrbfWriter.ToBytes([new Game { woodP = 12, starterItemsPickedUp = true }]);
        using var f = Home(f =>
        {
            File.WriteAllBytes(SurvivalPath(f), file);
            // FileShare.None makes other attempts to open the file fail for as long as this handle
            // is open.
            held = new FileStream(SurvivalPath(f), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }).ExpectError("cannot be opened");
        using (held)
        {
            Assert.True(NotificationController.Instance!.IsShowing(CannotOpen));
            // The game goes on with the record it has (a new one here), and its save cannot replace the file.
            Assert.NotNull(Game.current);
            f.Find<SaveController>().save();
            Assert.True(NotificationController.Instance!.IsShowing(Failed));
        }
        // Read only after the using block has closed the handle; inside it this read would fail
        // too.
        Assert.Equal(file, File.ReadAllBytes(SurvivalPath(f)));
        // The pattern also matches a leftover .tmp file or a copy moved aside, so finding just the
        // one path rules out both.
        Assert.Equal([SurvivalPath(f)], Directory.GetFiles(f.dataDir, "savedGames.gd*"));
    }

    [Fact]
    public void The_menu_says_when_the_settings_file_cannot_be_opened()
    {
        using var f = new GameFixture(startScene: null);
        // A directory with the file's name exists but cannot be opened as a file.
        Directory.CreateDirectory(f.dataDir + SaveLoad.SettingsFile);

        f.world.scenes.LoadImmediately("MainMenu");
        f.Frames(1);

        Assert.True(NotificationController.Instance!.IsShowing(CannotOpen));
        Assert.Equal("en", Game.current!.languageSelected);
        Assert.True(Directory.Exists(f.dataDir + SaveLoad.SettingsFile));
    }
}
