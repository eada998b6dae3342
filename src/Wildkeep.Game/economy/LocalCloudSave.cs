using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The desktop's cloud saved games: each saved game is a file of its own in the data folder
/// ("&lt;folder&gt;/&lt;name&gt;.cloud"), replaced whole and safely like the save files (written to
/// "&lt;file&gt;.tmp", flushed, renamed over). The file carries the played time, the description and the data
/// with its checksum, so a file damaged on disk is found: it is moved aside as "&lt;file&gt;.unreadable-&lt;date&gt;",
/// logged, the player is told, and the saved game starts empty; nothing is ever thrown at the game.
/// Answers come at once, on the caller's thread.
/// </summary>
public sealed class LocalCloudSave : ICloudSaveService
{
    const string Magic = "WKCLOUD1";
    public const string Extension = ".cloud";
    /// <summary>Far more than a gold table needs; a larger file is not one of ours.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    public const string UnreadableDefault = "The gold save could not be read. It was moved aside and starts empty.";

    readonly Func<string> folder;
    /// <summary>How the player is told that the file was unreadable (the toast; tests listen here).</summary>
    public Action<string> showUnreadable = text => NotificationController.ShowWhenReady(text);

    /// <param name="folder">The folder of the files, asked at each request (the data folder may change between tests).</param>
    public LocalCloudSave(Func<string>? folder = null) { this.folder = folder ?? (() => Application.persistentDataPath); }

    /// <summary>Saved-game names are ours, but a name still may not lead the file out of the folder.</summary>
    public static bool IsSafeName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    public string PathOf(string name) => Path.Combine(folder(), name + Extension);

    public void Open(string name, Action<CloudStatus, CloudSavedGame?> done)
    {
        if (!IsSafeName(name)) { Log.Error($"Cloud saved game name '{name}' refused."); done(CloudStatus.InternalError, null); return; }
        var status = Read(name, out var game, out _);
        done(status, status == CloudStatus.Success ? game : null);
    }

    public void ReadData(CloudSavedGame game, Action<CloudStatus, byte[]?> done)
    {
        if (!IsSafeName(game.name)) { done(CloudStatus.InternalError, null); return; }
        var status = Read(game.name, out _, out var data);
        done(status, status == CloudStatus.Success ? data : null);
    }

    public void CommitUpdate(CloudSavedGame game, TimeSpan playedTime, string description, byte[] data, Action<CloudStatus, CloudSavedGame?> done)
    {
        if (!IsSafeName(game.name)) { done(CloudStatus.InternalError, null); return; }
        string path = PathOf(game.name), temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder());
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new BinaryWriter(file, new UTF8Encoding(false), leaveOpen: true))
                {
                    w.Write(Encoding.ASCII.GetBytes(Magic));
                    w.Write(playedTime.Ticks);
                    w.Write(description);
                    w.Write(data.Length);
                    w.Write(data);
                    w.Write(SHA256.HashData(data));
                }
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Error($"Could not write the cloud saved game {path}: {e.GetType().Name}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* the previous file is untouched */ }
            done(CloudStatus.InternalError, null);
            return;
        }
        done(CloudStatus.Success, game with { totalTimePlayed = playedTime, description = description });
    }

    public void Delete(CloudSavedGame game)
    {
        if (!IsSafeName(game.name)) return;
        try { File.Delete(PathOf(game.name)); }
        catch (Exception e) { Log.Warn($"Could not delete the cloud saved game {PathOf(game.name)}: {e.Message}"); }
    }

    /// <summary>
    /// The saved game of that name: a new empty one when there is no file, the file's content when it is whole,
    /// and a new empty one after moving a damaged file aside. A file that cannot be opened at all is left alone
    /// (it may still hold the gold) and reported as an error, so nothing is written over it.
    /// </summary>
    CloudStatus Read(string name, out CloudSavedGame game, out byte[] data)
    {
        string path = PathOf(name);
        game = new CloudSavedGame(name, TimeSpan.Zero, "");
        data = [];
        if (!File.Exists(path))
        {
            if (Directory.Exists(path)) { Log.Error($"The cloud saved game {path} is a folder; it is left as it is."); return CloudStatus.InternalError; }
            return CloudStatus.Success;
        }
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > MaxFileBytes) return Damaged(path, $"{file.Length} bytes is too large", ref game, ref data);
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        catch (Exception e)
        {
            Log.Error($"The cloud saved game {path} cannot be opened ({e.GetType().Name}: {e.Message}); it is left as it is.");
            return CloudStatus.InternalError;
        }
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes), new UTF8Encoding(false, throwOnInvalidBytes: true));
            if (Encoding.ASCII.GetString(r.ReadBytes(Magic.Length)) != Magic) return Damaged(path, "it is not a cloud saved game", ref game, ref data);
            long ticks = r.ReadInt64();
            string description = r.ReadString();
            int length = r.ReadInt32();
            if (ticks < 0 || length < 0 || length > bytes.Length) return Damaged(path, "its lengths are wrong", ref game, ref data);
            byte[] payload = r.ReadBytes(length);
            byte[] sum = r.ReadBytes(32);
            if (payload.Length != length || !sum.AsSpan().SequenceEqual(SHA256.HashData(payload)))
                return Damaged(path, "its data does not match its checksum", ref game, ref data);
            game = new CloudSavedGame(name, TimeSpan.FromTicks(ticks), description);
            data = payload;
            return CloudStatus.Success;
        }
        catch (Exception e)
        {
            return Damaged(path, $"{e.GetType().Name}: {e.Message}", ref game, ref data);
        }
    }

    CloudStatus Damaged(string path, string why, ref CloudSavedGame game, ref byte[] data)
    {
        string? movedTo = SaveFileWriter.MoveAside(path, why); // the saves' way: a dated name beside it, never over another
        if (movedTo == null)
        {
            // Neither readable nor movable: leave it, and write nothing over it.
            Log.Error($"The cloud saved game {path} could not be read ({why}) nor moved aside; it is left as it is.");
            return CloudStatus.InternalError;
        }
        Log.Warn($"The cloud saved game {path} could not be read ({why}); it was moved to {movedTo} and starts empty.");
        showUnreadable(TranslationProvider.checkForExistance(TranslationProvider.cloudsaveunreadablelabel, UnreadableDefault));
        game = new CloudSavedGame(Path.GetFileNameWithoutExtension(path), TimeSpan.Zero, "");
        data = [];
        return CloudStatus.Success;
    }
}
