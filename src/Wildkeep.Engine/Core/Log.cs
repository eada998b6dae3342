namespace Wildkeep.Engine;

/// <summary>The engine's log: console, an optional file in the data folder, and listeners (tests read lines back).</summary>
/// <remarks>
/// The log never brings the game down: a log folder that cannot be written, or a disk that fills up,
/// costs the log file only. The first write that fails closes the file, says so once on the error
/// console, and the game goes on logging to the console and the listeners.
/// </remarks>
public static class Log
{
    public enum Level { Info, Warn, Error }

    public readonly record struct Line(Level level, string text);

    static readonly object gate = new();
    static TextWriter? file;
    static string? filePath;

    /// <summary>Called for every line, on the thread that logged it.</summary>
    public static event Action<Line>? Written;

    /// <summary>When false, nothing goes to the console (tests keep their output quiet).</summary>
    public static bool toConsole = true;

    /// <summary>Whether lines are still going to a log file.</summary>
    public static bool hasFile { get { lock (gate) return file != null; } }

    public static void Info(string text) => Write(Level.Info, text);
    public static void Warn(string text) => Write(Level.Warn, text);
    public static void Error(string text) => Write(Level.Error, text);

    /// <summary>Also writes every line to <paramref name="path"/>, replacing the previous log of a run.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            CloseQuietly();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
                filePath = path;
            }
            catch (Exception e) // any reason at all: the game runs without a log file
            {
                file = null;
                ToStderr($"[warn] cannot open the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) CloseQuietly();
    }

    static void CloseQuietly()
    {
        // Closing flushes, and a flush can fail on a full disk; the file is gone either way.
        try { file?.Dispose(); } catch (Exception) { }
        file = null;
        filePath = null;
    }

    static void Write(Level level, string text)
    {
        string prefix = level switch { Level.Warn => "[warn] ", Level.Error => "[error] ", _ => "" };
        lock (gate)
        {
            if (toConsole)
            {
                try
                {
                    if (level == Level.Info) Console.WriteLine(prefix + text);
                    else Console.Error.WriteLine(prefix + text);
                }
                catch (Exception) { } // a closed console costs the console lines, nothing more
            }
            if (file != null)
            {
                try { file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{text}"); }
                catch (Exception e)
                {
                    string? path = filePath;
                    CloseQuietly();
                    ToStderr($"[warn] the log file {path} can no longer be written ({e.Message}); logging goes on without it.");
                }
            }
        }
        Written?.Invoke(new Line(level, text));
    }

    static void ToStderr(string line)
    {
        try { Console.Error.WriteLine(line); } catch (Exception) { }
    }
}
