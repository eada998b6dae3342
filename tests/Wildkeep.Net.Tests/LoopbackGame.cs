using System.Diagnostics;
using System.Net;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Net.Tests;

/// <summary>
/// A host and its clients in one process on 127.0.0.1, ports taken free (0), each with its own log, the same
/// declarations registered on every side, polled together with a short sleep until a condition or a deadline.
/// </summary>
public sealed class LoopbackGame : IDisposable
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(5);

    public readonly NetHost host;
    public readonly List<NetClient> clients = new();
    public readonly List<IDisposable> others = new();
    public readonly List<string> hostLog = new();
    public readonly Dictionary<NetSession, List<string>> logs = new();
    /// <summary>What ran where: "session:object:message(args)" or "session:object:field=value".</summary>
    public readonly List<string> calls = new();

    public LoopbackGame(Func<NetSettings, NetSettings>? adjust = null, bool start = true)
    {
        var settings = Settings(hostLog) with { hostName = "Test host" };
        host = new NetHost(adjust?.Invoke(settings) ?? settings);
        logs[host] = hostLog;
        Declare(host, "host");
        if (start) Assert.True(host.Start());
    }

    /// <summary>Settings of a session in these tests: loopback only, free ports, a log of its own.</summary>
    public static NetSettings Settings(List<string> log) => new()
    {
        bindAddress = IPAddress.Loopback,
        gamePort = 0,
        discoveryPort = 0,
        discoveryAddress = "127.0.0.1",
        log = (level, text) => { lock (log) log.Add($"{level}: {text}"); },
    };

    // The declarations both sides share, as the game will keep them in one table.
    public static NetTemplate Player() => new NetTemplate("PlayerMax")
        .Command("CmdSetLevel", NetField.Int("level", 0, 100))
        .Command("CmdSpawnBomb", NetField.Vector("position", -1000, 1000))
        .Command("CmdSay", NetField.String("text", 16), NetField.Bool("loud"))
        .Command("CmdDestroy", NetField.Identity("gobj"))
        .Command("CmdPing", NetField.Int("n"))
        .ClientCall("RpcSetHp", NetField.Int("damage", 0, 1000))
        .ClientCall("RpcActivate1", NetField.String("name"))
        .ClientCall("RpcPong", NetField.Int("n"))
        .Sync(NetField.Float("health", 0, 1000), 100f)
        .Sync(NetField.Int("level", 0, 100))
        .Sync(NetField.Bool("torchOut"));

    public static NetTemplate Bomb() => new NetTemplate("Bomb")
        .Sync(NetField.Float("fuse", 0, 10), 3f)
        .Sync(NetField.String("label", 16));

    public static NetTemplate Creature() => new NetTemplate("Creature")
        .Command("CmdSetHp", NetField.Int("damage", 0, 100))
        .ClientCall("RpcSetHp", NetField.Int("damage", 0, 100))
        .Sync(NetField.Float("health", 0, 100), 100f);

    void Declare(NetSession session, string who)
    {
        session.Register(Player(), o =>
        {
            o.On("CmdSetLevel", a => { calls.Add($"{who}:{o}:CmdSetLevel({a.Int(0)}) from {a.sender}"); o.Set("level", a.Int(0)); });
            o.On("CmdSpawnBomb", a =>
            {
                calls.Add($"{who}:{o}:CmdSpawnBomb");
                ((NetHost)o.session).Spawn("Bomb", a.Vector(0), Quaternion.Identity);
            });
            o.On("CmdSay", a => calls.Add($"{who}:{o}:CmdSay({a.String(0)},{a.Bool(1)})"));
            o.On("CmdDestroy", a => { calls.Add($"{who}:{o}:CmdDestroy"); if (a.Object(0) is { } target) ((NetHost)o.session).Despawn(target); });
            o.On("CmdPing", a => ((NetHost)o.session).ClientCall(o, "RpcPong", a.Int(0)));
            o.On("RpcSetHp", a => calls.Add($"{who}:{o}:RpcSetHp({a.Int(0)})"));
            o.On("RpcActivate1", a => calls.Add($"{who}:{o}:RpcActivate1({a.String(0)})"));
            o.On("RpcPong", a => calls.Add($"{who}:{o}:RpcPong({a.Int(0)})"));
            o.OnChanged("health", v => calls.Add($"{who}:{o}:health={v}"));
            o.OnChanged("level", v => calls.Add($"{who}:{o}:level={v}"));
        });
        session.Register(Bomb(), o => o.OnChanged("fuse", v => calls.Add($"{who}:{o}:fuse={v}")));
        session.Register(Creature(), o =>
        {
            o.On("CmdSetHp", a => ((NetHost)o.session).ClientCall(o, "RpcSetHp", a.Int(0)));
            o.On("RpcSetHp", a => calls.Add($"{who}:{o}:RpcSetHp({a.Int(0)})"));
        });
    }

    /// <summary>A client with the game's declarations, connecting to the host unless told otherwise.</summary>
    public NetClient Join(Func<NetSettings, NetSettings>? adjust = null, bool wait = true)
    {
        var log = new List<string>();
        var settings = Settings(log);
        var client = new NetClient(adjust?.Invoke(settings) ?? settings);
        logs[client] = log;
        Declare(client, "client" + (clients.Count + 1));
        clients.Add(client);
        client.Connect("127.0.0.1", host.port);
        if (wait) PollUntil(() => client.isConnected && host.clients.Any(c => c.id == client.localConnection && c.isWelcomed), "the client is welcomed");
        return client;
    }

    public void PollAll()
    {
        host.Poll();
        foreach (var c in clients) c.Poll();
    }

    /// <summary>Polls everything until <paramref name="condition"/> holds; fails the test at the deadline.</summary>
    public void PollUntil(Func<bool> condition, string what, TimeSpan? deadline = null, Action? alsoPoll = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > (deadline ?? Deadline)) Assert.Fail($"Timed out waiting until {what}.");
            PollAll();
            alsoPoll?.Invoke();
            Thread.Sleep(1);
        }
    }

    /// <summary>Polls everything for a while (to show that something does not happen).</summary>
    public void PollFor(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time) { PollAll(); Thread.Sleep(1); }
    }

    /// <summary>The world as a text: every object with its owner and fields, in identity order.</summary>
    public static string Snapshot(NetSession session) => string.Join("\n", session.liveObjects.Select(o =>
        $"{o} owner {o.owner} at {o.position}: " + string.Join(", ", o.template.syncFields.Select((f, i) => $"{f.name}={o.Get(i)}"))));

    public int Count(string text) { lock (calls) return calls.Count(c => c == text); }

    public static bool Logged(List<string> log, string part) { lock (log) return log.Any(l => l.Contains(part, StringComparison.Ordinal)); }

    public void Dispose()
    {
        foreach (var c in clients) c.Dispose();
        foreach (var o in others) o.Dispose();
        host.Dispose();
    }
}
