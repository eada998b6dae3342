using System.Runtime.InteropServices;
using Wildkeep.Engine;
using static Wildkeep.Tests.SaveSamples;

namespace Wildkeep.Tests;

/// <summary>
/// Something at a save's path that cannot be opened may hold the player's progress: it is reported, never
/// taken for a damaged file, never moved aside and never replaced by a later save.
/// </summary>
[Collection(SaveFilesCollection.Name)]
public sealed class UnopenableSaveTests : IDisposable
{
    readonly SaveTestScope scope = new();
    public void Dispose() => scope.Dispose();

    string SurvivalPath => scope.PathOf(SaveLoad.SurvivalFile);

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string> { "a folder in its place", "locked by another program" };
        if (!OperatingSystem.IsWindows()) kinds.Add("a named pipe in its place");
        // Root reads every file whatever its permissions say.
        if (!OperatingSystem.IsWindows() && !IsRoot) kinds.Add("no permission to read it");
        return kinds;
    }

    /// <summary>
    /// Puts the kind of thing at <paramref name="path"/>. Returns what must be found there afterwards, and what
    /// holds a lock until disposed.
    /// </summary>
    static (string fingerprint, IDisposable? held) Make(string kind, string path)
    {
        byte[] save = NrbfWriter.ToBytes([LoadableGame(1)]);
        switch (kind)
        {
            case "a folder in its place":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "mine");
                return ("folder: inside.txt", null);
            case "a named pipe in its place":
                Assert.Equal(0, mkfifo(path, Convert.ToUInt32("644", 8)));
                return ("not a file", null);
            case "locked by another program":
                File.WriteAllBytes(path, save);
                return ("file: " + Convert.ToHexString(save), new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
            case "no permission to read it" when !OperatingSystem.IsWindows():
                File.WriteAllBytes(path, save);
                File.SetUnixFileMode(path, UnixFileMode.None);
                return ("file: " + Convert.ToHexString(save), null);
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>What is at the path, in the form <see cref="Make"/> gives.</summary>
    static string Fingerprint(string path)
    {
        if (Directory.Exists(path)) return "folder: " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        if (UnixFile.WhyNotAFile(path) is not null) return "not a file";
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return "file: " + Convert.ToHexString(File.ReadAllBytes(path));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void It_is_reported_and_kept_the_game_goes_on_with_its_record_and_a_save_does_not_replace_it(string kind)
    {
        var (expected, held) = Make(kind, SurvivalPath);
        var record = new Game { goldCoins = 5 };
        var list = new List<Game?> { record };
        try
        {
            SaveLoad.savedGames = list;
            Game.current = record;

            Assert.Equal(SaveFileStatus.CannotOpen, SaveLoad.Load());
            Assert.Same(list, SaveLoad.savedGames);
            Assert.Same(record, Game.current);
            Assert.Contains(scope.log, l => l.level == Log.Level.Warn && l.text.Contains(SurvivalPath) && l.text.Contains("cannot be opened"));

            record.goldCoins = 6;
            Assert.False(SaveLoad.Save());
            Assert.Contains(scope.log, l => l.level == Log.Level.Error && l.text.Contains(SurvivalPath) && l.text.Contains("kept as it is"));
        }
        finally { held?.Dispose(); }

        Assert.Empty(scope.toasts); // not the damaged file's toast: the screens say it cannot be opened
        // Not moved aside, no version, no temporary file: only the thing itself.
        Assert.Equal([Path.GetFileName(SurvivalPath)], Directory.GetFileSystemEntries(scope.folder).Select(Path.GetFileName));
        Assert.Equal(expected, Fingerprint(SurvivalPath));
    }

    [Fact]
    public void Once_it_can_be_opened_again_it_loads_as_the_game_it_always_was()
    {
        var (_, held) = Make("locked by another program", SurvivalPath);
        using (held) Assert.Equal(SaveFileStatus.CannotOpen, SaveLoad.Load());

        Assert.Equal(SaveFileStatus.Read, SaveLoad.Load());
        AssertSameRecord(LoadableGame(1), SaveLoad.savedGames.Single(), "loaded");
    }
}
