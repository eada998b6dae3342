namespace Wildkeep.Engine;

/// <summary>The engine's log: console, an optional file in the data folder, and listeners (tests read lines back).</summary>
public static class Log
{
    public enum Level { Info, Warn, Error }

    public readonly record struct Line(Level level, string text);

    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Called for every line, on the thread that logged it.</summary>
    public static event Action<Line>? Written;

    /// <summary>When false, nothing goes to the console (tests keep their output quiet).</summary>
    public static bool toConsole = true;

    public static void Info(string text) => Write(Level.Info, text);
    public static void Warn(string text) => Write(Level.Warn, text);
    public static void Error(string text) => Write(Level.Error, text);

    /// <summary>Also writes every line to <paramref name="path"/>, replacing the previous log of a run.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[warn] cannot open the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    static void Write(Level level, string text)
    {
        string prefix = level switch { Level.Warn => "[warn] ", Level.Error => "[error] ", _ => "" };
        lock (gate)
        {
            if (toConsole)
            {
                if (level == Level.Info) Console.WriteLine(prefix + text);
                else Console.Error.WriteLine(prefix + text);
            }
            file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{text}");
        }
        Written?.Invoke(new Line(level, text));
    }
}
