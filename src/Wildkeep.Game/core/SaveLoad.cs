using System.Globalization;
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
    public static string CurrentPath() =>
        Application.persistentDataPath + FileForMode(MainMenu.isCreative, MainMenu.isMultiplayer);

    /// <summary>
    /// Reads the current mode's file into <see cref="savedGames"/>. A missing file leaves the list as it
    /// is. A file that cannot be read is moved aside (so its bytes survive), the player is told, and the
    /// list becomes empty so callers start from a new record.
    /// </summary>
    public static void Load()
    {
        string path = CurrentPath();
        if (!File.Exists(path)) return;

        if (SaveFileReader.TryReadFile(path, out List<Game?>? games, out string failure))
        {
            savedGames = games;
            return;
        }

        string? movedTo = MoveAside(path);
        if (movedTo is not null)
            Log.Warn($"Save file {path} could not be read ({failure}); it was moved to {movedTo} and a new game was started.");
        else
            Log.Error($"Save file {path} could not be read ({failure}) nor moved aside; a new game was started and the next save will replace it.");
        showUnreadable(UnreadableMessage);
        savedGames = new List<Game?>();
    }

    /// <summary>
    /// Puts <see cref="Game.current"/> into <see cref="savedGames"/> and writes the list to the current
    /// mode's file. The file is replaced whole: a crash mid-save leaves the previous one. A failure to
    /// write is logged; play goes on.
    /// </summary>
    public static void Save()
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
        WriteAtomically(CurrentPath(), savedGames);
    }

    /// <summary>Writes "&lt;path&gt;.tmp" beside the target, flushes it to disk, then renames it over the target.</summary>
    static void WriteAtomically(string path, List<Game?> games)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Application.persistentDataPath);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                NrbfWriter.Write(file, games);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Error($"Could not write the save file {path}: {e.GetType().Name}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do; the target is untouched */ }
        }
    }

    /// <summary>
    /// Renames an unreadable file to "&lt;file&gt;.unreadable-yyyyMMdd-HHmmss", adding "-2", "-3" …
    /// when that name is taken, so an earlier moved-aside file is never replaced.
    /// </summary>
    static string? MoveAside(string path)
    {
        string stamp = path + ".unreadable-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= 1000; n++)
        {
            string target = n == 1 ? stamp : $"{stamp}-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // taken between the check and the move: try the next name
            }
            catch (Exception e)
            {
                Log.Error($"Could not move the unreadable save file {path} aside: {e.GetType().Name}: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>Back to the state at process start (tests).</summary>
    public static void ResetStatics()
    {
        savedGames = new List<Game?>();
        showUnreadable = NotificationController.ShowWhenReady;
    }
}
