using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The save-file store: <see cref="savedGames"/> and the two operations that read and write the
/// file of the current save mode (<see cref="MainMenu.isCreative"/>, <see cref="MainMenu.isMultiplayer"/>).
/// </summary>
public static class SaveLoad
{
    public const string CreativeFile = "/savedGamesCreative.gd";
    public const string SurvivalFile = "/savedGames.gd";
    public const string MultiplayerFile = "/mpSave.gd";
    public const string SettingsFile = "/settingsSave.gd";

    public const string UnreadableMessage = "The save file could not be read. A new game was started.";

    /// <summary>The records of the last file read or written; in practice one.</summary>
    public static List<Game?> savedGames = new();

    /// <summary>How the player is told that a file was unreadable; tests listen here.</summary>
    internal static Action<string> showUnreadable = NotificationController.ShowWhenReady;

    /// <summary>The file name of the current mode, tested in this order: creative, survival, multiplayer, settings.</summary>
    public static string FileForMode(int isCreative, bool isMultiplayer) => isCreative switch
    {
        1 => CreativeFile,
        0 => SurvivalFile,
        _ => isMultiplayer ? MultiplayerFile : SettingsFile,
    };

    /// <summary>The data folder followed directly by the mode's file name (which begins with a slash).</summary>
    public static string CurrentPath() => PathOf(FileForMode(MainMenu.isCreative, MainMenu.isMultiplayer));

    /// <summary>The data folder followed directly by <paramref name="fileName"/>.</summary>
    public static string PathOf(string fileName) => Application.persistentDataPath + fileName;

    /// <summary>
    /// Reads the current mode's file into <see cref="savedGames"/> and says what it found. A missing file
    /// leaves the list as it is. So does a file that cannot be opened (no permission, a lock, a folder or a
    /// pipe in its place): it is logged and left untouched, and the caller tells the player. A file that opens
    /// but cannot be decoded is moved aside (so its bytes survive), the player is told, and the list becomes
    /// empty so callers start from a new record. Values out of their range are put back in it.
    /// </summary>
    public static SaveFileStatus Load()
    {
        string path = CurrentPath();
        var status = SaveFileReader.ReadFile(path, out List<Game?>? games, out string failure);
        switch (status)
        {
            case SaveFileStatus.Read:
                var changes = SaveSanitizer.Sanitize(games!);
                if (changes.Count > 0)
                    Log.Warn($"Save file {path} held {changes.Count} values out of range, now in range: {string.Join(", ", changes.Take(8))}{(changes.Count > 8 ? ", …" : "")}");
                savedGames = games!;
                break;
            case SaveFileStatus.CannotOpen:
                Log.Warn($"Save file {path} cannot be opened ({failure}); it is left as it is and the game goes on with the record it has.");
                break;
            case SaveFileStatus.Damaged:
                if (SaveFileWriter.MoveAside(path, failure) is { } movedTo)
                    Log.Warn($"Save file {path} could not be read ({failure}); it was moved to {movedTo} and a new game was started.");
                else
                    Log.Error($"Save file {path} could not be read ({failure}) nor moved aside; a new game was started and the next save will replace it.");
                showUnreadable(UnreadableMessage);
                savedGames = new List<Game?>();
                break;
        }
        return status;
    }

    /// <summary>
    /// Puts <see cref="Game.current"/> into <see cref="savedGames"/> and writes the list to the current
    /// mode's file. True when the file now holds it. The file is replaced whole: a crash mid-save leaves the
    /// previous one, and the previous one is kept among the file's <see cref="SaveVersions"/>. A failure to
    /// write is logged, the previous file stays as it was, and play goes on.
    /// </summary>
    public static bool Save()
    {
        if (savedGames.Count > 0)
        {
            // A null first record stays: the game treats such a file as a new game.
            if (savedGames[0] is not null) savedGames[0] = Game.current;
        }
        else
        {
            Game.current ??= new Game();
            savedGames.Add(Game.current);
        }
        string path = CurrentPath();
        byte[] content;
        try { content = NrbfWriter.ToBytes(savedGames); }
        catch (Exception e)
        {
            Log.Error($"Could not write the save file {path}: {e.GetType().Name}: {e.Message}");
            return false;
        }
        return SaveFileWriter.Replace(path, content);
    }

    /// <summary>Back to the state at process start (tests).</summary>
    public static void ResetStatics()
    {
        savedGames = new List<Game?>();
        showUnreadable = NotificationController.ShowWhenReady;
    }
}
