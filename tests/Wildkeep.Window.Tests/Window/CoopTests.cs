using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Wildkeep.Tests;

/// <summary>
/// Two real processes of the program play one co-op game on 127.0.0.1, each with its own data folder and its
/// script from tests/scripts: the host (coop-host.txt) and the client (coop-client.txt), then the host again with
/// the client joining by the address it types (coop-host-again.txt, coop-client-address.txt).
/// </summary>
public class CoopTests
{
    static readonly string scriptsDir = FindScripts();

    static string FindScripts()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "tests", "scripts"))) return Path.Combine(d.FullName, "tests", "scripts");
        throw new DirectoryNotFoundException("tests/scripts");
    }

    /// <summary>A UDP port nobody on this machine uses now.</summary>
    static int FreePort()
    {
        using var u = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)u.Client.LocalEndPoint!).Port;
    }

    sealed record Device(string dir, string name);

    static (Device host, Device client) TwoDevices()
    {
        int game = FreePort(), discovery = FreePort();
        while (discovery == game) discovery = FreePort();
        Device Make(string name)
        {
            var dir = ProgramRun.TempDir();
            File.WriteAllText(Path.Combine(dir, "coop.json"), $"{{\"gamePort\":{game},\"discoveryPort\":{discovery},\"playerName\":\"{name}\"}}");
            return new Device(dir, name);
        }
        return (Make("Host"), Make("Guest"));
    }

    /// <summary>The script as this device runs it: the test's ports for the default one, screenshots in its folder (or none headless).</summary>
    static string Prepare(Device d, string script, bool headless)
    {
        var cfg = File.ReadAllText(Path.Combine(d.dir, "coop.json"));
        string port = cfg.Split("\"gamePort\":")[1].Split(',')[0];
        var lines = File.ReadAllLines(Path.Combine(scriptsDir, script))
            .Where(l => !headless || !l.TrimStart().StartsWith("screenshot"))
            .Select(l => l.Replace(":7777", ":" + port))
            .Select(l => l.Trim().StartsWith("screenshot ") ? "screenshot " + Path.Combine(d.dir, l.Trim()[11..]) : l);
        var copy = Path.Combine(d.dir, script);
        File.WriteAllLines(copy, lines);
        return copy;
    }

    /// <summary>Runs the host's and the client's scripts at once; both must end well.</summary>
    static void Play(Device host, Device client, string hostScript, string clientScript, bool headless)
    {
        string hs = Prepare(host, hostScript, headless), cs = Prepare(client, clientScript, headless);
        string[] Args(Device d, string s) => headless ? ["--headless", "--data-dir", d.dir, "--script", s] : ["--data-dir", d.dir, "--script", s];
        var h = Task.Run(() => ProgramRun.Run(Args(host, hs)));
        Thread.Sleep(800); // the host opens its port first, as a player would start hosting before the other searches
        var c = Task.Run(() => ProgramRun.Run(Args(client, cs)));
        var (he, _, herr) = h.Result;
        var (ce, _, cerr) = c.Result;
        Assert.True(he == 0, $"{hostScript} failed ({he}): {herr}\n{Log(host)}");
        Assert.True(ce == 0, $"{clientScript} failed ({ce}): {cerr}\n{Log(client)}");
    }

    static string Log(Device d)
    {
        var p = Path.Combine(d.dir, "wildkeep.log");
        return File.Exists(p) ? string.Join("\n", File.ReadAllLines(p).TakeLast(25)) : "";
    }

    [Fact]
    public void Two_devices_share_the_home_area_and_the_host_keeps_what_they_did()
    {
        var (host, client) = TwoDevices();
        // Found by search: the client fells a tree, builds a wall, meets the host's zombie; the host sees it all and saves.
        Play(host, client, "coop-host.txt", "coop-client.txt", headless: true);
        Assert.True(File.Exists(Path.Combine(host.dir, "mpSave.gd")), "the host saved no co-op game");
        Assert.True(File.Exists(Path.Combine(client.dir, "mpSave.gd")), "the client saved no co-op game");
        Assert.False(File.Exists(Path.Combine(host.dir, "savedGames.gd")), "the co-op game wrote the single-player save");
        Assert.Contains("Guest left the game.", File.ReadAllText(Path.Combine(host.dir, "wildkeep.log")));
        // Joined by address: the host rebuilds the wall and the felled tree for both, then leaves first.
        Play(host, client, "coop-host-again.txt", "coop-client-address.txt", headless: true);
        Assert.Contains("The host closed the game.", File.ReadAllText(Path.Combine(client.dir, "wildkeep.log")));
    }

    [DisplayFact]
    public void Both_screens_show_the_shared_world()
    {
        ProgramRun.RequireDisplay();
        var (host, client) = TwoDevices();
        Play(host, client, "coop-host.txt", "coop-client.txt", headless: false);
        foreach (var (d, shot) in new[] { (host, "coop-host-03-shared-world.png"), (client, "coop-client-02-wall.png"), (client, "coop-client-03-creature.png") })
        {
            var png = Png.Read(Path.Combine(d.dir, shot));
            Assert.True(png.DistinctColours(0, 0, png.width, png.height) > 200, $"{shot} is blank");
        }
    }
}
