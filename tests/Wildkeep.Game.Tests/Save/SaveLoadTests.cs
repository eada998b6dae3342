/*
 * Runs SaveLoad against a folder provided by SaveTestScope and checks which file a mode uses, how
 * the current record and the list are kept in step, and what remains on disk after a second or a
 * failed save. A second group writes damaged or oversized files, partly from hand-made MS-NRBF
 * records, and expects Load to move them aside with a message and an empty list. State passes
 * through the statics of SaveLoad, Game and MainMenu, so each test sets what it depends on before
 * calling Save or Load.
 */
using System.Security.Cryptography;
using System.Text;
using Wildkeep.Engine;
using static Wildkeep.Tests.SaveSamples;

namespace Wildkeep.Tests;

[Collection(SaveFilesCollection.Name)]
public sealed class SaveLoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own scope and
    /// Dispose ends it.
    /// </summary>
    readonly SaveTestScope scope = new();
    public void Dispose() => scope.Dispose();

    string SurvivalPath => scope.PathOf(SaveLoad.SurvivalFile);

    static Game LoadOne()
    {
        // The list is emptied first because Load keeps the old one when the mode has no file; a
        // record left over from before would otherwise pass for a loaded one.
        SaveLoad.savedGames = new List<Game?>();
        SaveLoad.Load();
        return Assert.IsType<Game>(Assert.Single(SaveLoad.savedGames));
    }

    /// <summary>
    /// Values 0 and 1 decide the file alone, whatever the multiplayer flag says. With the other
    /// values listed here the flag decides: mpSave when it is set, settingsSave when it is not.
    /// </summary>
    [Theory]
    [InlineData(1, false, "/savedGamesCreative.gd")]
    [InlineData(1, true, "/savedGamesCreative.gd")]
    [InlineData(0, false, "/savedGames.gd")]
    [InlineData(0, true, "/savedGames.gd")]
    [InlineData(3, false, "/settingsSave.gd")]
    [InlineData(3, true, "/mpSave.gd")]
    [InlineData(-1, true, "/mpSave.gd")]
    [InlineData(2, false, "/settingsSave.gd")]
    public void The_save_mode_picks_the_file(int isCreative, bool isMultiplayer, string file)
    {
        MainMenu.isCreative = isCreative;
        MainMenu.isMultiplayer = isMultiplayer;
        Game.current = new Game { goldCoins = 42 };

        SaveLoad.Save();

        // Comparing the whole folder also shows that no second mode's file was written.
        Assert.Equal([scope.folder + file], Directory.GetFiles(scope.folder));
        Assert.Equal(42, LoadOne().goldCoins);
    }

    [Fact]
    public void A_saved_record_loads_back_whole()
    {
        Game.current = LoadableGame(2);
        SaveLoad.Save();
        AssertSameRecord(Game.current, LoadOne(), "loaded");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Save_puts_the_current_record_in_the_first_slot_unless_that_slot_is_null(bool firstIsNull)
    {
        Game other = new() { goldCoins = 2 };
        SaveLoad.savedGames = new List<Game?> { firstIsNull ? null : new Game(), other };
        Game.current = new Game { goldCoins = 1 };

        SaveLoad.Save();

        // A null first slot stays null, so in that case the current record is not put in the list
        // at all; the slot after it is untouched either way.
        Assert.Equal(firstIsNull ? null : Game.current, SaveLoad.savedGames[0]);
        Assert.Same(other, SaveLoad.savedGames[1]);
    }

    [Fact]
    public void Resetting_leaves_one_new_record_that_becomes_current()
    {
        Game.current = FullGame(1);
        SaveLoad.Save();

        // With no current record and an empty list, Save has to create a record itself, make it
        // current and write it over the full one saved before.
        Game.current = null;
        SaveLoad.savedGames.Clear();
        SaveLoad.Save();

        AssertSameRecord(new Game(), Game.current, "current");
        Game loaded = LoadOne();
        Assert.Equal((100, "en", "Main"), (loaded.energy, loaded.languageSelected, loaded.currentWorldMapLocation));
        AssertSameRecord(new Game(), loaded, "loaded");
    }

    [Fact]
    public void Loading_a_mode_without_a_file_keeps_the_list_of_the_mode_before()
    {
        Game.current = new Game { goldCoins = 5 };
        SaveLoad.Save();
        // Load is called once with a file present, so the list kept in the next step is one that
        // came from disk.
        SaveLoad.Load();
        List<Game?> survival = SaveLoad.savedGames;

        MainMenu.isCreative = 3;
        SaveLoad.Load();

        Assert.Same(survival, SaveLoad.savedGames);
        Assert.Equal(5, survival[0]!.goldCoins);
        Assert.Empty(scope.toasts);
    }

    [Fact]
    public void Saving_twice_replaces_the_file_keeps_the_first_as_a_version_and_leaves_no_temporary_file()
    {
        Game.current = LoadableGame(1);
        Assert.True(SaveLoad.Save());
        byte[] first = File.ReadAllBytes(SurvivalPath);
        Game.current.goldCoins = 7;
        Assert.True(SaveLoad.Save());

        // GetFileSystemEntries lists directories as well as files, so nothing temporary of either
        // kind can be left. Version 1 holds the bytes of the save before the latest.
        Assert.Equal([SurvivalPath, SaveVersions.PathOf(SurvivalPath, 1)], Directory.GetFileSystemEntries(scope.folder).Order());
        Assert.Equal(first, File.ReadAllBytes(SaveVersions.PathOf(SurvivalPath, 1)));
        Assert.Equal(7, LoadOne().goldCoins);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_keeps_the_previous_file()
    {
        Game.current = new Game { goldCoins = 1 };
        SaveLoad.Save();
        byte[] before = File.ReadAllBytes(SurvivalPath);
        Directory.CreateDirectory(SurvivalPath + ".tmp"); // the temporary file cannot be created

        Game.current.goldCoins = 2;
        Assert.False(SaveLoad.Save());

        Assert.Equal(before, File.ReadAllBytes(SurvivalPath));
        // The version must not be made before the new file is known to be written.
        Assert.False(File.Exists(SaveVersions.PathOf(SurvivalPath, 1)), "a save that failed keeps no version");
        Assert.Contains(scope.log, l => l.level == Log.Level.Error && l.text.Contains(SurvivalPath));
    }

    [Fact]
    public void Saving_creates_a_missing_data_folder()
    {
        // Two levels are missing, so creating only the last folder would not be enough.
        Application.persistentDataPath = Path.Combine(scope.folder, "new", "folder");
        Game.current = new Game();

        SaveLoad.Save();

        Assert.True(File.Exists(Application.persistentDataPath + SaveLoad.SurvivalFile));
    }

    // Hand-made MS-NRBF pieces for files that are not saves.
    const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Wraps the records written by body between the stream header and the end mark. The header
    /// names object 1 as the root, so body has to write a record with that id. BinaryWriter's
    /// length-prefixed strings and little-endian numbers are already the form MS-NRBF uses.
    /// </summary>
    static byte[] Nrbf(Action<BinaryWriter> body)
    {
        var buffer = new MemoryStream();
        using var w = new BinaryWriter(buffer, Encoding.UTF8);
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0); // header, root id 1
        body(w);
        w.Write((byte)11); // message end
        w.Flush();
        return buffer.ToArray();
    }

    /// <summary>A List of Game with the given _size whose _items is record <paramref name="itemsId"/>.</summary>
    static void GameList(BinaryWriter w, int size, int itemsId)
    {
        // Declares the library as id 2, which the class names here and in NullGames refer to, so
        // GameList must be written first.
        w.Write((byte)12); w.Write(2); w.Write(Library);
        w.Write((byte)4); w.Write(1); w.Write($"System.Collections.Generic.List`1[[Game, {Library}]]");
        w.Write(3); w.Write("_items"); w.Write("_size"); w.Write("_version");
        w.Write((byte)4); w.Write((byte)0); w.Write((byte)0);
        w.Write("Game[]"); w.Write(2); w.Write((byte)8); w.Write((byte)8);
        // The array is only a reference by id, and _size is written without regard to its length.
        // That lets a caller make the two disagree, or point the list at itself.
        w.Write((byte)9); w.Write(itemsId); w.Write(size); w.Write(size);
    }

    /// <summary>The Game[] record 3 of <paramref name="length"/> slots, all null.</summary>
    static void NullGames(BinaryWriter w, int length)
    {
        w.Write((byte)7); w.Write(3); w.Write((byte)0); w.Write(1); w.Write(length);
        w.Write((byte)4); w.Write("Game"); w.Write(2);
        // A single record stands for the whole run of nulls, so the piece has the same size for
        // one slot as for a billion.
        w.Write((byte)14); w.Write(length);
    }

    static void WriteBadFile(string kind, string path)
    {
        byte[] good = NrbfWriter.ToBytes(new List<Game?> { FullGame(1) });
        switch (kind)
        {
            case "truncated": File.WriteAllBytes(path, good[..(good.Length / 2)]); break;
            case "not MS-NRBF": File.WriteAllText(path, "this is not a save file, just text"); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "a text, not a list": File.WriteAllBytes(path, Nrbf(w => { w.Write((byte)6); w.Write(1); w.Write("hello"); })); break;
            // 1 << 30 is 1,073,741,824 slots claimed by a file of a few hundred bytes; allocating
            // the array before checking it would take gigabytes.
            case "a billion claimed slots": File.WriteAllBytes(path, Nrbf(w => { GameList(w, 0, 3); NullGames(w, 1 << 30); })); break;
            // _size says 5 while the array has one slot.
            case "size beyond its array": File.WriteAllBytes(path, Nrbf(w => { GameList(w, 5, 3); NullGames(w, 1); })); break;
            // The id given for _items is 1, the list itself, so the reference leads to a record
            // that is no array and closes a loop.
            case "a list that holds itself": File.WriteAllBytes(path, Nrbf(w => GameList(w, 1, 1))); break;
            case "one world shared by thousands of records":
                // Written once and referenced by every record: a small file that would decode to millions of objects.
                var world = new Dictionary<string, SaveObjectData>();
                // 1,500 objects seen from 2,000 records come to 3 million if each record gets its
                // own copies.
                for (int i = 0; i < 1500; i++) world["Wall(Clone)" + i] = new SaveObjectData { name = "Wall(Clone)", x = i };
                File.WriteAllBytes(path, NrbfWriter.ToBytes(Enumerable.Range(0, 2000).Select(_ => (Game?)new Game { sceneObjects = world }).ToList()));
                break;
            case "one long text shared by thousands of records":
                // 200,000 characters in 2,000 records would be 400 million characters if the text
                // were copied for each.
                string day = new('7', 200_000);
                File.WriteAllBytes(path, NrbfWriter.ToBytes(Enumerable.Range(0, 2000).Select(_ => (Game?)new Game { previousDay = day }).ToList()));
                break;
            case "one list of texts shared by thousands of records":
                // 4,000 texts in 2,000 records make 8 million list entries from a list that is
                // written once.
                var owned = Enumerable.Range(0, 4000).Select(i => "hat_" + i).ToList();
                File.WriteAllBytes(path, NrbfWriter.ToBytes(Enumerable.Range(0, 2000).Select(_ => (Game?)new Game { clothingPieacesOwned = owned }).ToList()));
                break;
            case "larger than any save":
                // SetLength gives a file one byte over the limit without writing any contents.
                using (var file = File.Create(path)) file.SetLength(SaveFileReader.MaxFileBytes + 1);
                break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Hashes from the stream, so even the file above the size limit is compared without being held
    /// in memory.
    /// </summary>
    static byte[] Hash(string path)
    {
        using var file = File.OpenRead(path);
        return SHA256.HashData(file);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("not MS-NRBF")]
    [InlineData("empty")]
    [InlineData("a text, not a list")]
    [InlineData("a billion claimed slots")]
    [InlineData("size beyond its array")]
    [InlineData("a list that holds itself")]
    [InlineData("larger than any save")]
    [InlineData("one world shared by thousands of records")]
    [InlineData("one long text shared by thousands of records")]
    [InlineData("one list of texts shared by thousands of records")]
    public void An_unreadable_file_is_moved_aside_and_a_new_game_starts(string kind)
    {
        WriteBadFile(kind, SurvivalPath);
        byte[] hash = Hash(SurvivalPath);
        // The list starts with a record, so finding it empty proves that Load cleared it; a
        // missing file would have left it as it was.
        SaveLoad.savedGames = new List<Game?> { new Game() };

        SaveLoad.Load();

        Assert.Empty(SaveLoad.savedGames);
        Assert.False(File.Exists(SurvivalPath));
        string moved = Assert.Single(Directory.GetFiles(scope.folder, "savedGames.gd.unreadable-*"));
        // The file must be moved byte for byte, so that nothing in it is lost to the player.
        Assert.Equal(hash, Hash(moved));
        Assert.Equal(SaveLoad.UnreadableMessage, Assert.Single(scope.toasts));
        Assert.Contains(scope.log, l => l.level == Log.Level.Warn && l.text.Contains(moved));
    }

    [Theory]
    [InlineData("one world shared by thousands of records")]
    [InlineData("one long text shared by thousands of records")]
    [InlineData("one list of texts shared by thousands of records")]
    [InlineData("a billion claimed slots")]
    public void A_file_that_would_decode_to_far_more_than_it_holds_is_refused_for_that(string kind)
    {
        WriteBadFile(kind, SurvivalPath);
        byte[] bytes = File.ReadAllBytes(SurvivalPath);

        Assert.False(SaveFileReader.TryRead(bytes, out _, out string failure));

        // Any refusal would satisfy the check above; the text makes sure that the growth limit
        // caused it and not some other error in the file.
        Assert.Contains($"would decode to more than {SaveFileReader.MaxGrowth} times its {bytes.Length} bytes", failure);
    }

    [Fact]
    public void A_second_unreadable_file_gets_a_name_of_its_own_and_saving_goes_on()
    {
        File.WriteAllText(SurvivalPath, "first");
        SaveLoad.Load();
        File.WriteAllText(SurvivalPath, "second");
        SaveLoad.Load();

        string[] moved = Directory.GetFiles(scope.folder, "savedGames.gd.unreadable-*");
        // The two loads follow each other at once, so a name that was not unique would lose one of
        // the files. Contents are compared sorted because the order of the names does not matter.
        Assert.Equal(["first", "second"], moved.Select(File.ReadAllText).Order());
        Assert.Equal(2, scope.toasts.Count);

        Game.current = new Game { goldCoins = 3 }; // what callers do with an empty list
        SaveLoad.Save();
        Assert.Equal(3, LoadOne().goldCoins);
    }
}
