using System.Diagnostics;
using System.Net;
using Wildkeep.Net;

namespace Wildkeep.Bench;

/// <summary>
/// The round trip of a command on 127.0.0.1: the client sends CmdPing through its own player object, the host
/// runs it and answers with the client call RpcPong to every copy, the client's copy runs it. Both sides are
/// polled in a tight loop, as two frames that follow each other closely; the figure is the wire, LiteNetLib's
/// send thread (woken by Poll at most every 2 ms) and our layer, not a frame rate.
/// </summary>
internal static class NetBench
{
    const int Warmup = 200, Samples = 2_000;

    public static (double mean, double p99) RoundTrip()
    {
        var quiet = new NetSettings { bindAddress = IPAddress.Loopback, gamePort = 0, discoveryEnabled = false, log = (_, _) => { } };
        NetTemplate Player() => new NetTemplate("PlayerMax").Command("CmdPing", NetField.Int("n")).ClientCall("RpcPong", NetField.Int("n"));
        using var host = new NetHost(quiet);
        using var client = new NetClient(quiet);
        int pong = -1;
        host.Register(Player(), o => o.On("CmdPing", a => host.ClientCall(o, "RpcPong", a.Int(0))));
        client.Register(Player(), o => o.On("RpcPong", a => pong = a.Int(0)));
        if (!host.Start()) throw new InvalidOperationException("no loopback port for the bench");
        client.Connect("127.0.0.1", host.port);
        var deadline = Stopwatch.StartNew();
        while (!client.isConnected) { Poll(host, client, deadline); }
        var player = host.Spawn("PlayerMax", default, System.Numerics.Quaternion.Identity, owner: client.localConnection)!;
        while (client.Find(player.identity) == null) Poll(host, client, deadline);
        var copy = client.Find(player.identity)!;

        var times = new List<double>(Samples);
        var sw = new Stopwatch();
        for (int i = 0; i < Warmup + Samples; i++)
        {
            sw.Restart();
            copy.Command("CmdPing", i);
            while (pong != i) Poll(host, client, deadline);
            sw.Stop();
            if (i >= Warmup) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return (times.Average(), times[(int)Math.Ceiling(times.Count * 0.99) - 1]);
    }

    static void Poll(NetHost host, NetClient client, Stopwatch deadline)
    {
        if (deadline.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the loopback round trip stalled");
        client.Poll();
        host.Poll();
    }
}
