using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep.Tests;

/// <summary>
/// A client of the co-op game without a world of its own: it speaks the game's templates to the host the fixture
/// runs, records what the host sends, and can send what no honest client would. Its frames are the fixture's:
/// <see cref="Pump"/> steps the host's world and polls both sides on the real clock.
/// </summary>
public sealed class CoopGuest : IDisposable
{
    public readonly NetClient client;
    public readonly List<int> countdown = new();
    public readonly List<string> scenes = new(), felled = new(), hidden = new();
    public readonly List<float> damage = new();
    public NetObject? entry, player, match;

    public CoopGuest(CoopSettings settings)
    {
        client = new NetClient(settings.ToNet("Guest") with { playerName = "Guest" });
        foreach (var t in CoopTemplates.all)
            client.Register(t, obj =>
            {
                switch (obj.template.name)
                {
                    case CoopTemplates.LobbyPlayer:
                        if (obj.isOwnedHere) entry = obj;
                        obj.On("RpcUpdateCountdown", a => { if (obj.isOwnedHere) countdown.Add(a.Int(0)); });
                        break;
                    case CoopTemplates.Match:
                        match = obj;
                        obj.On("RpcChangeScene", a => scenes.Add(a.String(0)));
                        break;
                    case CoopTemplates.Player:
                        if (obj.isOwnedHere) player = obj;
                        obj.On("RpcFell", a => felled.Add(a.String(0)));
                        obj.On("RpcSetActiveState", a => hidden.Add(a.String(0)));
                        obj.On("RpcTakeDamage", a => { if (obj.isOwnedHere) damage.Add(a.Float(0)); });
                        break;
                }
            });
        client.Connect("127.0.0.1", settings.gamePort);
    }

    public int Count(string template) => client.liveObjects.Count(o => o.template.name == template);

    /// <summary>Steps the host's world frame by frame (and polls this client) until <paramref name="done"/> or the time is up.</summary>
    public void Pump(GameFixture f, Func<bool> done, float seconds, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"waited {seconds} s for {what}");
            Frame(f);
        }
    }

    /// <summary>Steps both sides for a while of game time (at least as long in real time, so the packets arrive).</summary>
    public void Pump(GameFixture f, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) Frame(f);
    }

    void Frame(GameFixture f)
    {
        client.Poll();
        f.world.Step(GameFixture.Frame);
        client.Poll();
        Thread.Sleep(1);
    }

    /// <summary>Bytes as they are, to the host.</summary>
    public void SendRaw(byte[] data, bool reliable = true) =>
        client.SendRaw(data, reliable ? LiteNetLib.DeliveryMethod.ReliableOrdered : LiteNetLib.DeliveryMethod.Unreliable);

    /// <summary>A command frame through <paramref name="target"/>, built without the client's own checks.</summary>
    public static byte[] CommandFrame(NetObject target, string message, params NetValue[] arguments)
    {
        var w = new Wildkeep.Net.Wire.WireWriter();
        Wildkeep.Net.Wire.MessageCodec.Call(w, Wildkeep.Net.Wire.MessageType.Command, target.identity, target.template.Message(message).id, arguments);
        return w.ToArray();
    }

    public static int FreePort()
    {
        using var u = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)u.Client.LocalEndPoint!).Port;
    }

    /// <summary>Settings on free ports, written where the fixture's game reads them.</summary>
    public static CoopSettings Settings(GameFixture f)
    {
        int game = FreePort(), discovery = FreePort();
        while (discovery == game) discovery = FreePort();
        File.WriteAllText(Path.Combine(f.dataDir, CoopSettings.FileName), $"{{\"gamePort\":{game},\"discoveryPort\":{discovery},\"playerName\":\"Host\"}}");
        return CoopSettings.Load(Path.Combine(f.dataDir, CoopSettings.FileName), broadcast: false);
    }

    public void Dispose() => client.Dispose();
}
