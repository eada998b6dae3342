using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Replaces a save file whole and safely: the new content goes to "&lt;file&gt;.tmp", is flushed to disk and
/// renamed over the file, so a crash mid-save leaves the previous one. The file it replaces becomes the
/// newest of its <see cref="SaveVersions"/> when it was a good save; a damaged one is moved aside instead.
/// Something at the path that cannot be opened (no permission, a lock, a folder or a pipe) may hold the
/// player's progress, so it is never replaced: the save fails and says why.
/// </summary>
internal static class SaveFileWriter
{
    /// <summary>Writes <paramref name="content"/> as the file at <paramref name="path"/>; false (and logged) when it could not.</summary>
    public static bool Replace(string path, byte[] content)
    {
        var status = SaveFileReader.ReadBytes(path, out byte[]? previous, out string why);
        if (status == SaveFileStatus.CannotOpen)
        {
            Log.Error($"Could not write the save file {path}: the file there cannot be opened ({why}), so it is kept as it is.");
            return false;
        }
        DateTime previousWritten = status == SaveFileStatus.Read ? SafeLastWrite(path) : default;

        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Could not write the save file {path}: {e.GetType().Name}: {e.Message}");
            TryDelete(temp);
            return false;
        }

        // The file being replaced: kept as a version when it is a good save and not the same as the new one.
        if (status == SaveFileStatus.Damaged) MoveAsideBeforeSaving(path, why);
        else if (previous is not null && !previous.AsSpan().SequenceEqual(content))
        {
            if (SaveFileReader.TryRead(previous, out _, out string failure)) SaveVersions.Keep(path, previous, previousWritten);
            else MoveAsideBeforeSaving(path, failure);
        }

        try
        {
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Could not write the save file {path}: {e.GetType().Name}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    static void MoveAsideBeforeSaving(string path, string why)
    {
        if (MoveAside(path, why) is { } movedTo)
            Log.Warn($"Save file {path} could not be read ({why}); it was moved to {movedTo} before saving over it.");
    }

    /// <summary>
    /// Renames a damaged file to "&lt;file&gt;.unreadable-yyyyMMdd-HHmmss", adding "-2", "-3" … when that name
    /// is taken, so an earlier moved-aside file is never replaced. Returns where it went, or null (logged).
    /// </summary>
    public static string? MoveAside(string path, string why)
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
                Log.Error($"Could not move the unreadable save file {path} aside ({why}): {e.GetType().Name}: {e.Message}");
                return null;
            }
        }
        Log.Error($"Could not move the unreadable save file {path} aside ({why}): every name is taken.");
        return null;
    }

    static DateTime SafeLastWrite(string path)
    {
        try { return File.GetLastWriteTimeUtc(path); }
        catch (Exception) { return DateTime.UtcNow; }
    }

    internal static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception) { /* nothing more to do; the target is untouched */ }
    }
}
