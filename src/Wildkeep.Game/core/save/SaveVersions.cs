using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The last <see cref="Kept"/> good versions of each save file, beside it as "&lt;file&gt;.v1" (the newest) …
/// "&lt;file&gt;.v5". Every save that changes a file shifts them along and keeps the file it replaces as v1,
/// only when that file was a good save; a version keeps the time its save was made. A version can be
/// put back as the file, and the file it replaces becomes a version in its turn, so nothing is lost.
/// </summary>
public static class SaveVersions
{
    public const int Kept = 5;

    /// <summary>The path of version <paramref name="number"/> of the save file at <paramref name="path"/>.</summary>
    public static string PathOf(string path, int number) =>
        path + ".v" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shifts the versions along and keeps <paramref name="content"/> as v1. A failure costs versions, never the save.</summary>
    internal static void Keep(string path, byte[] content, DateTime savedAtUtc)
    {
        try
        {
            string oldest = PathOf(path, Kept);
            if (File.Exists(oldest)) File.Delete(oldest);
            for (int n = Kept - 1; n >= 1; n--)
            {
                string from = PathOf(path, n);
                if (File.Exists(from)) File.Move(from, PathOf(path, n + 1), overwrite: true);
            }
            string newest = PathOf(path, 1), temp = newest + ".tmp";
            File.WriteAllBytes(temp, content);
            File.SetLastWriteTimeUtc(temp, savedAtUtc);
            File.Move(temp, newest, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Warn($"Could not keep the earlier version of {path}: {e.GetType().Name}: {e.Message}");
            SaveFileWriter.TryDelete(PathOf(path, 1) + ".tmp");
        }
    }

    /// <summary>The versions of the save file at <paramref name="path"/> that can be read, newest first.</summary>
    public static List<SaveVersion> List(string path)
    {
        var versions = new List<SaveVersion>();
        for (int n = 1; n <= Kept; n++)
        {
            string file = PathOf(path, n);
            var status = SaveFileReader.ReadFile(file, out List<Game?>? games, out string failure);
            if (status == SaveFileStatus.Missing) continue;
            if (status != SaveFileStatus.Read)
            {
                Log.Warn($"Earlier save {file} is not offered: {failure}");
                continue;
            }
            SaveSanitizer.Sanitize(games!);
            // The record a load would make current: the last one that is there.
            if (games!.LastOrDefault(g => g is not null) is not { } record) continue;
            versions.Add(new SaveVersion(n, File.GetLastWriteTime(file), record));
        }
        return versions;
    }

    /// <summary>
    /// Puts version <paramref name="number"/> back as the save file at <paramref name="path"/>; the file it
    /// replaces becomes the newest version. False (and logged) when the version cannot be read or written.
    /// </summary>
    public static bool Restore(string path, int number)
    {
        string file = PathOf(path, number);
        var status = SaveFileReader.ReadBytes(file, out byte[]? content, out string failure);
        if (status == SaveFileStatus.Read && !SaveFileReader.TryRead(content!, out _, out failure)) status = SaveFileStatus.Damaged;
        if (status != SaveFileStatus.Read)
        {
            Log.Warn($"Earlier save {file} cannot be restored: {(status == SaveFileStatus.Missing ? "it is not there" : failure)}");
            return false;
        }
        DateTime savedAt = File.GetLastWriteTimeUtc(file);
        if (!SaveFileWriter.Replace(path, content!)) return false;
        // The restored file keeps the time its save was made, so it shows that date when it is a version again.
        try { File.SetLastWriteTimeUtc(path, savedAt); }
        catch (Exception) { /* the date is only shown; the restore stands */ }
        Log.Info($"Earlier save {file} restored as {path}.");
        return true;
    }
}
