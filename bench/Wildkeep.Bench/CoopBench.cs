/*
 * Starts a host and two clients as separate processes, waits for each to exit, then turns the
 * figures in their logs into one dictionary of formatted strings. The processes hand results back
 * only through wildkeep.log in their data folders, so a figure that was not logged comes out as
 * NaN rather than as an error. Index 0 is the host throughout: the folders, the processes and the
 * parsed figures share one order.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Wildkeep.Bench;

/// <summary>
/// A co-op game of three real processes of the program on 127.0.0.1 (a host and two clients, headless, each with
/// its own data folder and a script from bench/coop): a busy minute with a wave, building and gathering. Reads the
/// figures each process logs when its game ends.
/// </summary>
internal static class CoopBench
{
    public static Dictionary<string, string> Run()
    {
        string root = FindRoot(), dll = Path.Combine(AppContext.BaseDirectory, "Wildkeep.dll");
        int game = FreePort(), discovery = FreePort();
        var dirs = new List<string>();
        var runs = new List<Process>();
        for (int i = 0; i < 3; i++)
        {
            // The process id keeps benches running side by side apart. A leftover folder is
            // deleted first, so an old log cannot supply figures.
            string dir = Path.Combine(Path.GetTempPath(), $"wildkeep-coop-bench-{Environment.ProcessId}-{i}");
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "coop.json"), $"{{\"gamePort\":{game},\"discoveryPort\":{discovery},\"playerName\":\"Bench{i}\"}}");
            string script = Path.Combine(dir, "script.txt");
            // The two clients get different nodes: process 1 works with node_216 and process 2
            // with node_217.
            string text = File.ReadAllText(Path.Combine(root, "bench", "coop", i == 0 ? "host.txt" : "client.txt")).Replace("NODE", i == 1 ? "node_216" : "node_217");
            File.WriteAllText(script, text);
            dirs.Add(dir);
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { dll, "--headless", "--data-dir", dir, "--script", script }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            // Both redirected streams must be drained even though the text is dropped: a child
            // blocks once a pipe fills, and would then run into the timeout below.
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            runs.Add(p);
            // The host gets a longer head start, since the clients need it to join.
            Thread.Sleep(i == 0 ? 1500 : 300);
        }
        foreach (var p in runs)
            if (!p.WaitForExit(300_000)) { p.Kill(true); throw new TimeoutException("a co-op bench process did not end within 5 minutes"); }
        var figures = dirs.Select(d => Figures(Path.Combine(d, "wildkeep.log"))).ToList();
        // A failed process only warns, on stderr, which keeps stdout to key=value lines; its
        // figures are still used.
        for (int i = 0; i < runs.Count; i++)
            if (runs[i].ExitCode != 0) Console.Error.WriteLine($"coop bench: process {i} exited {runs[i].ExitCode}; see {Path.Combine(dirs[i], "wildkeep.log")}");
        var host = figures[0];
        var clients = figures.Skip(1).ToList();
        double D(Dictionary<string, string> f, string k) => f.TryGetValue(k, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : double.NaN;
        string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        // At least 1, so a host that reports zero clients does not cause a division by zero.
        int n = Math.Max(1, (int)D(host, "clients"));
        // Clients without a finite round trip are left out here and in the p99, which takes the
        // worse client. The traffic means have no such filter: one client's missing figure makes
        // them NaN.
        var rtts = clients.Select(c => D(c, "rtt_mean_ms")).Where(double.IsFinite).ToList();
        return new()
        {
            ["coop_seconds"] = F(D(host, "seconds")),
            ["coop_clients"] = F(n),
            ["coop_host_sent_bytes_per_s_per_client"] = F(D(host, "sent_bytes_per_s") / n),
            ["coop_host_received_bytes_per_s_per_client"] = F(D(host, "received_bytes_per_s") / n),
            ["coop_client_received_bytes_per_s_mean"] = F(clients.Average(c => D(c, "received_bytes_per_s"))),
            ["coop_client_sent_bytes_per_s_mean"] = F(clients.Average(c => D(c, "sent_bytes_per_s"))),
            ["coop_cmd_roundtrip_mean_ms"] = F(rtts.Count > 0 ? rtts.Average() : double.NaN),
            ["coop_cmd_roundtrip_p99_ms"] = F(clients.Select(c => D(c, "rtt_p99_ms")).Where(double.IsFinite).DefaultIfEmpty(double.NaN).Max()),
            ["coop_cmd_roundtrip_samples"] = F(clients.Sum(c => D(c, "rtt_samples"))),
            ["coop_host_sim_mean_ms"] = F(D(host, "sim_mean_ms")),
            ["coop_host_sim_p99_ms"] = F(D(host, "sim_p99_ms")),
        };
    }

    static Dictionary<string, string> Figures(string log)
    {
        var f = new Dictionary<string, string>();
        if (!File.Exists(log)) return f;
        // The last matching line wins.
        var line = File.ReadLines(log).LastOrDefault(l => l.Contains("Co-op figures:"));
        if (line == null) return f;
        // 14 is the length of "Co-op figures:". A tail of " clients=2 seconds=60" gives clients →
        // 2 and seconds → 60.
        foreach (var part in line[(line.IndexOf("Co-op figures:") + 14)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            // Drops words with no "=" or nothing before it; a repeated key keeps its last value.
            if (eq > 0) f[part[..eq]] = part[(eq + 1)..];
        }
        return f;
    }

    static string FindRoot()
    {
        // Climbs from the binary's folder to the drive's root, so the bench works from any build
        // output folder below the repository.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "bench", "coop"))) return d.FullName;
        throw new DirectoryNotFoundException("bench/coop");
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free UDP port; disposing the socket on return releases it
        // for the game to bind.
        using var u = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)u.Client.LocalEndPoint!).Port;
    }
}
