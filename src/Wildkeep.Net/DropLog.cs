using System.Diagnostics;
using Wildkeep.Engine;

namespace Wildkeep.Net;

/// <summary>
/// Logs dropped messages (or refused connections) without letting a flood of them flood the log: at most
/// <see cref="LinesPerSecond"/> lines a second, then one line saying how many more there were.
/// </summary>
internal sealed class DropLog
{
    public const int LinesPerSecond = 5;
    readonly Action<Log.Level, string> log;
    readonly string who, what, many;
    readonly Stopwatch clock = Stopwatch.StartNew();
    long windowStart;
    int linesInWindow;
    int suppressed;

    public DropLog(Action<Log.Level, string> log, string who, string what = "dropped a message", string many = "more messages dropped")
    {
        this.log = log; this.who = who; this.what = what; this.many = many;
    }

    public long dropped { get; private set; }

    public void Drop(string why)
    {
        dropped++;
        long now = clock.ElapsedMilliseconds;
        if (now - windowStart >= 1000)
        {
            if (suppressed > 0) log(Log.Level.Warn, $"{who}: {suppressed} {many}");
            windowStart = now;
            linesInWindow = 0;
            suppressed = 0;
        }
        if (linesInWindow < LinesPerSecond)
        {
            linesInWindow++;
            log(Log.Level.Warn, $"{who}: {what}: {why}");
        }
        else suppressed++;
    }
}
