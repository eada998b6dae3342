using System.Net;
using LiteNetLib;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net;

/// <summary>
/// The host's discovery port: answers every well-formed probe with the host's name, game port and version, and
/// ignores anything else. Probes arrive as basic unconnected messages (sent to an address) or as broadcasts.
/// </summary>
internal sealed class DiscoveryResponder : IDisposable
{
    readonly NetHost host;
    readonly EventBasedNetListener listener = new();
    readonly NetManager manager;
    readonly WireWriter writer = new();

    public DiscoveryResponder(NetHost host)
    {
        this.host = host;
        manager = new NetManager(listener) { IPv6Enabled = false, UnconnectedMessagesEnabled = true, BroadcastReceiveEnabled = true };
        listener.NetworkReceiveUnconnectedEvent += OnUnconnected;
        listener.ConnectionRequestEvent += request => request.Reject(); // nobody plays on this port
    }

    public int port => manager.IsRunning ? manager.LocalPort : 0;
    public int ignoredProbes { get; private set; }
    public int answeredProbes { get; private set; }

    public bool Start() => manager.Start(host.settings.bindAddress, IPAddress.IPv6Any, host.settings.discoveryPort);
    public void Poll() { if (manager.IsRunning) manager.PollEvents(); }
    public void Dispose() => manager.Stop();

    void OnUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType kind)
    {
        byte[] data = reader.GetRemainingBytes();
        reader.Recycle();
        if (!MessageCodec.TryDecode(data, out var probe, out _) || probe.type != MessageType.Probe) { ignoredProbes++; return; }
        var s = host.settings;
        // Answer whatever version and key the probe carries: the searcher tells its player why it cannot join.
        MessageCodec.Answer(writer, s.gameVersion, MessageCodec.KeyHash(s.connectionKey), s.hostName, (ushort)host.port,
            (byte)Math.Min(255, host.playerCount), (byte)Math.Min(255, s.maxPlayers));
        if (writer.overflowed) return;
        manager.SendUnconnectedMessage(writer.ToArray(), from);
        answeredProbes++;
    }
}
