using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Figures of a co-op game on this device, written to the log when it ends (the bench reads them): how long it
/// was played, the bytes sent and received, the round trip of a command (a swing to its echo from the host),
/// and the cost of the frames simulated meanwhile (the program reports each frame's step time).
/// </summary>
public static class CoopStats
{
    static double startedAt = double.NaN;
    static long sentAtStart, receivedAtStart;
    static readonly List<double> frames = new(), roundTrips = new();
    static int peakClients;

    /// <summary>The play scene started with a session: the figures start.</summary>
    public static void Begin(CoopSession s)
    {
        startedAt = Now;
        sentAtStart = s.bytesSent;
        receivedAtStart = s.bytesReceived;
        frames.Clear();
        roundTrips.Clear();
        peakClients = 0;
    }

    static double Now => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

    /// <summary>One simulated frame's cost in milliseconds, while a co-op game runs.</summary>
    public static void Frame(double ms)
    {
        if (double.IsNaN(startedAt)) return;
        frames.Add(ms);
        if (CoopSession.current?.host is { } h) peakClients = Math.Max(peakClients, h.clients.Count);
    }

    public static void RoundTrip(double ms) { if (!double.IsNaN(startedAt)) roundTrips.Add(ms); }

    /// <summary>The game ends for this device: the figures go to the log.</summary>
    public static void End(CoopSession s)
    {
        if (double.IsNaN(startedAt)) return;
        double seconds = Math.Max(1e-3, Now - startedAt);
        long sent = s.bytesSent - sentAtStart, received = s.bytesReceived - receivedAtStart;
        string line = FormattableString.Invariant($"Co-op figures: role={(s.isHost ? "host" : "client")} seconds={seconds:0.0} clients={peakClients} sent_bytes={sent} received_bytes={received} ") +
            FormattableString.Invariant($"sent_bytes_per_s={sent / seconds:0} received_bytes_per_s={received / seconds:0} ") +
            FormattableString.Invariant($"rtt_mean_ms={Mean(roundTrips):0.00} rtt_p99_ms={P99(roundTrips):0.00} rtt_samples={roundTrips.Count} ") +
            FormattableString.Invariant($"sim_mean_ms={Mean(frames):0.000} sim_p99_ms={P99(frames):0.000} frames={frames.Count}");
        Log.Info(line);
        startedAt = double.NaN;
    }

    static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();
    static double P99(List<double> v) => v.Count == 0 ? 0 : v.Order().ElementAt(Math.Min(v.Count - 1, (int)(v.Count * 0.99)));

    public static void ResetStatics() { startedAt = double.NaN; frames.Clear(); roundTrips.Clear(); peakClients = 0; }
}
