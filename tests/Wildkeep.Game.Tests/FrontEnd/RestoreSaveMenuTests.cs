/*
 * Tests restoring kept versions of the survival save from the main menu. Menu builds the history
 * on disk by saving records one after another, sets fixed file times and then loads the menu; the
 * tests click through the list and the confirmation and read the files back. Each save moves the
 * previous file to version 1 and older ones up by one, so a higher number means an older save. The
 * records are told apart by their woodP.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>"Restore an earlier save" in the main menu: the list of kept versions, the confirmation, the restore.</summary>
public sealed class RestoreSaveMenuTests
{
    /// <summary>
    /// A fixed base time makes the dates in the list predictable: version n is stamped n minutes
    /// earlier, so version 1 reads 15:29:20 and version 2 reads 15:28:20.
    /// </summary>
    static readonly DateTime When = new(2026, 3, 14, 15, 30, 20, DateTimeKind.Local);

    /// <summary>A menu over a survival game saved once per record, in order (so the last is the current file).</summary>
    static GameFixture Menu(params Game[] saves)
    {
        var f = new GameFixture(startScene: null);
        // Mode 0 directs the saves below to the survival file; the menu loaded later switches to
        // the settings record.
        MainMenu.isCreative = 0;
        foreach (var g in saves)
        {
            Game.current = g;
            // A fresh list for each save keeps one record per file, which Current relies on when
            // it calls Single.
            SaveLoad.savedGames = new List<Game?>();
            SaveLoad.Save();
        }
        // The saves above happen almost at once, so their real times could not be told apart in
        // the list. Numbers without a file are skipped.
        for (int n = 1; n <= SaveVersions.Kept; n++)
            if (File.Exists(Version(f, n))) File.SetLastWriteTime(Version(f, n), When.AddMinutes(-n));
        Game.current = null;
        SaveLoad.savedGames = new List<Game?>();
        f.world.scenes.LoadImmediately("MainMenu");
        f.Frames(1);
        return f;
    }

    static string SurvivalPath(GameFixture f) => f.dataDir + SaveLoad.SurvivalFile;
    static string Version(GameFixture f, int n) => SaveVersions.PathOf(SurvivalPath(f), n);
    static Game Current(GameFixture f) => f.ReadFile(SaveLoad.SurvivalFile).Single()!;
    static bool Shown(GameFixture f, string path) => f.world.scenes.Find(path) != null;

    /// <summary>
    /// Saved in this order, the record with wood 3 is the current file, wood 2 is version 1 and
    /// wood 1 is version 2.
    /// </summary>
    static readonly Game[] ThreeSaves =
    [
        new() { woodP = 1, playerLevel = 1 },
        new() { woodP = 2, stoneP = 5, playerLevel = 2, currentWorldMapLocation = "LevelSand" },
        new() { woodP = 3, playerLevel = 3 },
    ];

    [Fact]
    public void The_list_shows_each_earlier_save_newest_first_with_its_date_and_what_it_holds()
    {
        using var f = Menu(ThreeSaves);

        // The list shows a place name and not the stored scene name: "LevelSand" appears as Sand
        // Dunes, and a record that sets no location appears as Forest Home.
        f.Run("click openRestoreSave",
            "expect text \"2026-03-14 15:29:20\"", "expect text \"Level 2 · Sand Dunes · Wood 2 · Stone 5\"",
            "expect text \"2026-03-14 15:28:20\"", "expect text \"Level 1 · Forest Home · Wood 1 · Stone 0\"");

        // Three saves leave only two earlier ones, because the last is the current file, so there
        // is no third button.
        Assert.True(Shown(f, "Canvas/RestoreSaveDialog/RestorePanel/restoreSave:1") && Shown(f, "Canvas/RestoreSaveDialog/RestorePanel/restoreSave:2"));
        Assert.False(Shown(f, "Canvas/RestoreSaveDialog/RestorePanel/restoreSave:3"));
        Assert.False(Shown(f, "Canvas/RestoreSaveDialog/RestorePanel/NoEarlierSaves"));
        Assert.Equal("RESTORE AN EARLIER SAVE", f.Text("Canvas/MenuPanel/openRestoreSave/Text").text);
    }

    [Fact]
    public void Without_earlier_saves_the_list_says_there_are_none()
    {
        using var f = Menu(new Game { woodP = 1 });

        f.Run("click openRestoreSave", "expect text \"There are no earlier saves yet.\"");

        Assert.All(Enumerable.Range(1, SaveVersions.Kept), n => Assert.False(Shown(f, $"Canvas/RestoreSaveDialog/RestorePanel/restoreSave:{n}")));
    }

    [Fact]
    public void No_keeps_everything_as_it_was()
    {
        using var f = Menu(ThreeSaves);

        f.Run("click openRestoreSave", "click restoreSave:2",
            "expect text \"RESTORE THIS SAVE? THE CURRENT ONE IS KEPT AS AN EARLIER SAVE.\"", "click cancelRestore");

        // Cancelling closes just the confirmation; the list stays open for another choice.
        Assert.False(Shown(f, "Canvas/RestoreConfirmDialog"));
        Assert.True(Shown(f, "Canvas/RestoreSaveDialog"));
        Assert.Equal(3, Current(f).woodP);
    }

    [Fact]
    public void Yes_puts_the_chosen_save_back_and_keeps_the_replaced_one_as_the_newest_earlier_save()
    {
        using var f = Menu(ThreeSaves);

        f.Run("click openRestoreSave", "click restoreSave:2", "click confirmRestore");

        Assert.Equal(1, Current(f).woodP);
        Assert.True(NotificationController.Instance!.IsShowing("Earlier save restored!"));
        Assert.False(Shown(f, "Canvas/RestoreSaveDialog") || Shown(f, "Canvas/RestoreConfirmDialog"));
        // Restoring version 2 (wood 1) first pushes the replaced game (wood 3) in as version 1,
        // and the others move up: wood 2 to version 2, wood 1 to version 3. The restored version
        // thus also stays in the history.
        Assert.Equal([(1, 3), (2, 2), (3, 1)], SaveVersions.List(SurvivalPath(f)).Select(v => (v.number, v.record.woodP)));
        // The menu's own record stays the settings one.
        Assert.Equal(3, MainMenu.isCreative);
    }

    [Fact]
    public void A_save_that_went_bad_after_the_list_opened_is_not_restored_and_the_player_is_told()
    {
        using var f = Menu(ThreeSaves);
        f.Run("click openRestoreSave");
        // The file is spoiled only after the list has read it, so the button is there and the
        // failure has to be caught at the click, before the confirmation opens.
        File.WriteAllText(Version(f, 1), "broken");

        f.Run("click restoreSave:1");

        Assert.True(NotificationController.Instance!.IsShowing("This save could not be restored."));
        Assert.False(Shown(f, "Canvas/RestoreConfirmDialog"));
        Assert.Equal(3, Current(f).woodP);
    }

    [Fact]
    public void The_restore_script_saves_changes_restores_from_the_menu_and_finds_the_earlier_game()
    {
        using var f = new GameFixture();

        f.RunScript("restore-save.txt");

        Assert.Equal("Main", f.scene.name);
        // The game picked up before the restore is kept too: newest first, with its wood.
        var versions = SaveVersions.List(SurvivalPath(f));
        // Version 1 is the game that the restore replaced, with the wood picked up; version 2 is
        // the state before that, with none.
        Assert.True(versions[0].record.woodP >= 2, "the replaced game is not the newest earlier save");
        Assert.Equal(0, versions[1].record.woodP);
        Assert.True(f.world.scenes.FindIncludingInactive(AreaNames.StarterItems)!.activeInHierarchy);
    }
}
