/*
 * Saves small games through SaveLoad.Save and reads the files back from disk, to check how
 * replaced saves become numbered copies and how SaveVersions lists and restores them. Number 1 is
 * the newest copy, and the wood count tells which save a file came from. Each test has its own
 * SaveTestScope, so data folder and statics start fresh; the shared collection keeps these tests
 * from running beside others that change the same statics.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The last five good versions of a save file are kept beside it and can be put back.</summary>
[Collection(SaveFilesCollection.Name)]
public sealed class SaveVersionTests : IDisposable
{
    readonly SaveTestScope scope = new();
    public void Dispose() => scope.Dispose();

    string SurvivalPath => scope.PathOf(SaveLoad.SurvivalFile);
    string Version(int n) => SaveVersions.PathOf(SurvivalPath, n);

    /// <summary>Saves the survival game once for each wood count, in order.</summary>
    void SaveWood(params int[] counts)
    {
        foreach (int wood in counts)
        {
            Game.current = new Game { woodP = wood };
            // A new list before each save keeps the file at one game, which the Single() in WoodIn
            // requires.
            SaveLoad.savedGames = new List<Game?>();
            Assert.True(SaveLoad.Save());
        }
    }

    static int WoodIn(string path)
    {
        Assert.Equal(SaveFileStatus.Read, SaveFileReader.ReadFile(path, out var games, out string failure));
        Assert.True(failure.Length == 0, failure);
        return games!.Single()!.woodP;
    }

    /// <summary>
    /// Goes by number, so the newest comes first. Missing numbers are skipped, so a gap between
    /// versions does not show in the result.
    /// </summary>
    int[] WoodInVersions() =>
        Enumerable.Range(1, SaveVersions.Kept).Where(n => File.Exists(Version(n))).Select(n => WoodIn(Version(n))).ToArray();

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_and_only_the_last_five_stay()
    {
        // The first save replaces nothing; the next seven push out 1 to 7. Five copies stay, so 1
        // and 2 are dropped.
        SaveWood(1, 2, 3, 4, 5, 6, 7, 8);

        Assert.Equal(8, WoodIn(SurvivalPath));
        Assert.Equal([7, 6, 5, 4, 3], WoodInVersions());
        Assert.False(File.Exists(Version(SaveVersions.Kept + 1)));
    }

    [Fact]
    public void A_save_that_changes_nothing_keeps_no_copy_of_the_same_game()
    {
        // Only the step from 1 to 2 replaces a different game. Keeping a copy on the repeats would
        // give 2, 2, 1.
        SaveWood(1, 2, 2, 2);

        Assert.Equal([1], WoodInVersions());
    }

    [Fact]
    public void A_damaged_file_is_never_kept_as_a_version_but_moved_aside()
    {
        SaveWood(1);
        File.WriteAllText(SurvivalPath, "not a save any more");

        SaveWood(2);

        Assert.Empty(WoodInVersions());
        string moved = Assert.Single(Directory.GetFiles(scope.folder, "savedGames.gd.unreadable-*"));
        Assert.Equal("not a save any more", File.ReadAllText(moved));
        Assert.Equal(2, WoodIn(SurvivalPath));
    }

    [Fact]
    public void The_list_tells_each_version_its_date_and_what_it_holds_newest_first()
    {
        // Leaves 3 in the file, 2 as version 1 and 1 as version 2.
        SaveWood(1, 2, 3);
        var when = new DateTime(2026, 3, 14, 15, 30, 20, DateTimeKind.Local);
        File.SetLastWriteTime(Version(2), when);

        var versions = SaveVersions.List(SurvivalPath);

        Assert.Equal([(1, 2), (2, 1)], versions.Select(v => (v.number, v.record.woodP)));
        Assert.Equal(when, versions[1].savedAt);
    }

    [Fact]
    public void Restoring_a_version_puts_it_back_and_keeps_the_game_it_replaces_as_the_newest_version()
    {
        SaveWood(1, 2, 3);
        var when = new DateTime(2026, 3, 14, 15, 30, 20, DateTimeKind.Local);
        File.SetLastWriteTime(Version(2), when);

        Assert.True(SaveVersions.Restore(SurvivalPath, 2));

        Assert.Equal(1, WoodIn(SurvivalPath));
        // The replaced 3 enters as version 1 and the older two move up by one, so the restored
        // game also stays among the versions.
        Assert.Equal([3, 2, 1], WoodInVersions());
        // The restored file keeps the date of its save, so it shows that date when it becomes a version again.
        Assert.Equal(when, File.GetLastWriteTime(SurvivalPath));
        // Emptied so that the game found below must come from the restored file.
        SaveLoad.savedGames = new List<Game?>();
        SaveLoad.Load();
        Assert.Equal(1, SaveLoad.savedGames.Single()!.woodP);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("missing")]
    public void A_version_that_cannot_be_read_is_not_offered_and_restoring_it_changes_nothing(string how)
    {
        SaveWood(1, 2, 3);
        if (how == "damaged") File.WriteAllBytes(Version(1), [1, 2, 3]);
        else File.Delete(Version(1));
        byte[] current = File.ReadAllBytes(SurvivalPath);

        // Version 2 keeps its number although version 1 is left out.
        Assert.Equal([2], SaveVersions.List(SurvivalPath).Select(v => v.number));
        Assert.False(SaveVersions.Restore(SurvivalPath, 1));

        Assert.Equal(current, File.ReadAllBytes(SurvivalPath));
        Assert.Contains(scope.log, l => l.level == Log.Level.Warn && l.text.Contains(Version(1)));
    }

    [Fact]
    public void Every_save_file_keeps_its_own_versions()
    {
        foreach (int mode in new[] { 0, 3 })
        {
            MainMenu.isCreative = mode;
            for (int gold = 1; gold <= 2; gold++)
            {
                // Mode 0 saves gold 1 and 2, mode 3 saves 4 and 5 to the settings file, whose one
                // version must therefore hold 4.
                Game.current = new Game { goldCoins = gold + mode };
                SaveLoad.savedGames = new List<Game?>();
                SaveLoad.Save();
            }
        }

        Assert.True(File.Exists(SaveVersions.PathOf(SurvivalPath, 1)));
        Assert.True(File.Exists(SaveVersions.PathOf(scope.PathOf(SaveLoad.SettingsFile), 1)));
        Assert.Equal(4, SaveVersions.List(scope.PathOf(SaveLoad.SettingsFile)).Single().record.goldCoins);
    }
}
