/*
 * Runs the client end of the connection as a small state machine over the host peer, the
 * connection number and the ended flag. Connect resets that state and sends the hello. Receive
 * then accepts nothing but a welcome until one sets the connection number, after which spawns,
 * field updates, client calls and despawns from the host change the local objects. Command goes
 * the other way and needs the welcomed state. OnPeerDisconnected undoes it all, removing the
 * objects and raising at most one event with the reason.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net;

/// <summary>
/// A joining device: connects to a host with the game's key and version, receives the host's objects, their
/// fields and client calls, and sends commands through the objects it owns (its own player object).
/// Messages from the host are checked as strictly as the host checks ours.
/// </summary>
public sealed class NetClient : NetSession
{
    /// <summary>
    /// Set by Connect and cleared when that peer disconnects. Receive and OnPeerDisconnected
    /// compare against it, so events from an earlier peer are not taken for the current one.
    /// </summary>
    NetPeer? host;
    int connection = -1;
    /// <summary>
    /// Lets OnPeerDisconnected do its work once per Connect, which clears it again.
    /// </summary>
    bool ended;

    public NetClient(NetSettings settings) : base(settings, "client")
    {
        listener.PeerDisconnectedEvent += OnPeerDisconnected;
    }

    public override bool isHost => false;
    /// <summary>This client's connection number once welcomed, -1 before.</summary>
    public override int localConnection => connection;
    /// <summary>Welcomed by the host: the world's objects are here and commands can be sent.</summary>
    public bool isConnected => connection > 0 && host != null;
    public string hostName { get; private set; } = "";
    /// <summary>Why the last connection ended or was refused, for the game to show.</summary>
    public string lastReason { get; private set; } = "";

    /// <summary>Welcomed by the host.</summary>
    public event Action? connected;
    /// <summary>The host refused us; the reason comes from the host.</summary>
    public event Action<string>? refused;
    /// <summary>An established connection ended, or an attempt found nobody, with a reason the game can show.</summary>
    public event Action<string>? disconnected;

    /// <summary>Starts connecting; the outcome arrives in Poll as connected, refused or disconnected.</summary>
    public void Connect(string address, int port)
    {
        // Only a literal IP address is accepted; a host name throws here, before any state has
        // changed.
        if (!IPAddress.TryParse(address, out var ip)) throw new ArgumentException($"'{address}' is not an IP address.", nameof(address));
        // The manager is started on first use and kept running, so a later Connect reuses it.
        if (!manager.IsRunning && !manager.Start()) throw new InvalidOperationException("The client could not open a UDP port.");
        ended = false;
        connection = -1;
        MessageCodec.Hello(writer, settings.gameVersion, settings.connectionKey, settings.playerName);
        host = manager.Connect(new IPEndPoint(ip, port), writer.written);
        Info($"client: connecting to {ip}:{port}");
    }

    /// <summary>Leaves the game; the host is told.</summary>
    public void Disconnect()
    {
        // No state is cleared here. The disconnect event does that, with DisconnectPeerCalled as
        // its reason.
        if (host != null) manager.DisconnectPeer(host);
    }

    /// <summary>
    /// Naming a message of another kind is a programming error and throws, while conditions that
    /// can arise in play log a warning and return false. True means only that the message was
    /// handed to the transport, not that the host accepted it.
    /// </summary>
    public override bool Command(NetObject target, string message, params NetValue[] arguments)
    {
        var schema = target.template.Message(message);
        if (schema.kind != NetMessageKind.Command) throw new ArgumentException($"{target.template.name}.{message} is not a command.");
        if (!isConnected) { Warn($"client: {message} on {target} not sent: not connected"); return false; }
        if (!target.isAlive) { Warn($"client: {message} on {target} not sent: the object is gone"); return false; }
        if (!target.isOwnedHere) { Warn($"client: {message} on {target} not sent: this client does not own it"); return false; }
        if (!CheckArguments(schema, arguments, out string why)) { Warn($"client: {message} on {target} not sent: {why}"); return false; }
        MessageCodec.Call(writer, MessageType.Command, target.identity, schema.id, arguments);
        // Overflow shows only after encoding, so it is tested here, before a cut-off message could
        // be sent.
        if (writer.overflowed) { Warn($"client: {message} on {target} not sent: it does not fit in one message"); return false; }
        host!.Send(writer.written, 0, DeliveryMethod.ReliableOrdered);
        return true;
    }

    /// <summary>Sends bytes as they are, bypassing every check: for the tests that play a hostile client.</summary>
    internal void SendRaw(ReadOnlySpan<byte> data, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) => host?.Send(data, 0, delivery);

    void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != host || ended) return;
        ended = true;
        // Must be read before the next two assignments, because isConnected is computed from both
        // fields.
        bool wasConnected = isConnected;
        host = null;
        connection = -1;
        // The loop runs over a copy, since Remove changes the set of live objects.
        foreach (var obj in liveObjects.ToList()) Remove(obj); // the shared world is gone with the host

        // A remote close that carries data is treated like a rejection, because the data may hold
        // the host's reason. A close without data falls through to the general reasons below.
        if (info.Reason == DisconnectReason.ConnectionRejected || (info.Reason == DisconnectReason.RemoteConnectionClose && info.AdditionalData.AvailableBytes > 0))
        {
            string reason = "The host refused the connection.";
            byte[] data = info.AdditionalData.GetRemainingBytes();
            // The general text stays unless the data decodes to a Refuse message with a non-empty
            // text.
            if (MessageCodec.TryDecode(data, out var refusal, out _) && refusal.type == MessageType.Refuse && refusal.text.Length > 0) reason = refusal.text;
            lastReason = reason;
            Warn($"client: {(wasConnected ? "removed" : "refused")}: {reason}");
            // Exactly one of these can be non-null: refused if the welcome never came,
            // disconnected if the player was already in the game.
            var onRefused = wasConnected ? null : refused;
            var onGone = wasConnected ? disconnected : null;
            if (onRefused != null) Guard("refusal", () => onRefused(reason));
            if (onGone != null) Guard("disconnection", () => onGone(reason));
            return;
        }
        lastReason = info.Reason switch
        {
            DisconnectReason.ConnectionFailed => "No game answered at that address. Check the address, that the host is hosting, and that no firewall blocks it.",
            DisconnectReason.Timeout => "The connection to the host timed out.",
            DisconnectReason.RemoteConnectionClose => "The host closed the game.",
            DisconnectReason.DisconnectPeerCalled => "You left the game.",
            DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => "The host cannot be reached from this network.",
            _ => info.SocketErrorCode != SocketError.Success ? $"Network error: {info.SocketErrorCode}." : $"Disconnected ({info.Reason}).",
        };
        Info($"client: disconnected: {lastReason}");
        var handlers = disconnected;
        if (handlers != null) Guard("disconnection", () => handlers(lastReason));
    }

    internal override void Receive(NetPeer peer, byte[] data)
    {
        if (peer != host) { drops.Drop("from a peer that is not our host"); return; }
        if (!MessageCodec.TryDecode(data, out var m, out string error)) { drops.Drop(error); return; }
        if (m.type != MessageType.Welcome && connection < 0) { drops.Drop($"{m.type} before the welcome"); return; }
        switch (m.type)
        {
            case MessageType.Welcome:
                // A welcome counts once per connection, and its number must lie above the host's
                // own, so a client can never take itself for the host.
                if (connection >= 0 || m.number <= HostConnection) { drops.Drop("an unexpected welcome"); return; }
                // Set before the event is raised, so handlers already see isConnected as true.
                // Spawns are accepted only from here on, so the host's objects follow later.
                connection = m.number;
                hostName = m.text;
                Info($"client: welcomed by '{hostName}' as connection {connection}");
                var onConnected = connected;
                if (onConnected != null) Guard("connection", () => onConnected());
                return;
            case MessageType.Spawn: OnSpawn(m); return;
            case MessageType.Despawn:
            {
                var obj = Find(m.identity);
                if (obj == null) { drops.Drop($"despawn of unknown identity {m.identity}"); return; }
                Remove(obj);
                return;
            }
            case MessageType.ClientCall:
            {
                var obj = Find(m.identity);
                if (obj == null) { drops.Drop($"client call for unknown identity {m.identity}"); return; }
                var schema = obj.template.Message(m.messageId);
                if (schema == null || schema.kind != NetMessageKind.ClientCall) { drops.Drop($"{obj} declares no client call {m.messageId}"); return; }
                if (!CheckArguments(schema, m.values, out string why)) { drops.Drop(why); return; }
                Run(obj, schema, HostConnection, m.values);
                return;
            }
            case MessageType.Sync: OnSync(m); return;
            default: drops.Drop($"a host does not send {m.type}"); return;
        }
    }

    void OnSpawn(WireMessage m)
    {
        var template = Template(m.text);
        if (template == null) { drops.Drop($"spawn of unregistered template '{m.text}'"); return; }
        // Identity 0 is never accepted for an object, and a live object is never replaced by a
        // second spawn.
        if (m.identity == 0 || Find(m.identity) != null) { drops.Drop($"spawn of {m.text} with identity {m.identity}, which is taken"); return; }
        if (m.number < HostConnection) { drops.Drop($"spawn of {m.text} with owner {m.number}"); return; }
        // A spawn carries a value for every declared field, so the mask has one bit for each: 3
        // fields give a shift of 29 and mask 7. With no fields the mask is 1, but CheckState then
        // has no field to visit.
        if (!CheckState(template, uint.MaxValue >> (32 - Math.Max(1, template.syncFields.Count)), m.values, template.syncFields.Count, out string why))
        {
            drops.Drop($"spawn of {m.text}#{m.identity}: {why}");
            return;
        }
        Add(template, m.identity, m.number, m.position, m.rotation, m.values);
    }

    void OnSync(WireMessage m)
    {
        var obj = Find(m.identity);
        if (obj == null) { drops.Drop($"fields for unknown identity {m.identity}"); return; }
        int fields = obj.template.syncFields.Count;
        // Bits above the declared fields must be clear: with 3 fields, mask 10 shifted right by 3
        // leaves 1 and is dropped. 32 fields skip the test, because C# would turn a shift by 32
        // into a shift by 0.
        if (fields < 32 && (m.mask >> fields) != 0) { drops.Drop($"fields of {obj}: mask {m.mask:x} names undeclared fields"); return; }
        if (!CheckState(obj.template, m.mask, m.values, m.values.Length, out string why)) { drops.Drop($"fields of {obj}: {why}"); return; }
        // Checked whole first, then applied: a bad message changes nothing.
        int v = 0;
        // Values are packed without gaps, lowest field first, so v advances only on set bits. Mask
        // 5 puts values[0] in field 0 and values[1] in field 2.
        for (int i = 0; i < fields; i++)
        {
            if ((m.mask & (1u << i)) == 0) continue;
            var value = m.values[v++];
            // An unchanged value runs no hook. Its slot has already been consumed, so the
            // following values still match their fields.
            if (obj.Get(i) == value) continue;
            // Stored before the hook runs, so the hook reads the new value here, while fields of
            // higher index still hold their old ones.
            obj.Store(i, value);
            obj.RunHook(i, value);
            if (!obj.isAlive) return; // a hook may end it
        }
    }

    /// <summary>
    /// Pairs the packed values with the set bits of the mask, in the same order as OnSync applies
    /// them, and stops at the first value its field does not accept, leaving that field's
    /// explanation in why. It changes no object.
    /// </summary>
    static bool CheckState(NetTemplate template, uint mask, NetValue[] values, int expected, out string why)
    {
        why = "";
        if (values.Length != expected) { why = $"{values.Length} values, {expected} expected"; return false; }
        int v = 0;
        for (int i = 0; i < template.syncFields.Count && v < values.Length; i++)
        {
            if ((mask & (1u << i)) == 0) continue;
            if (!template.syncFields[i].Accepts(values[v++], out why)) return false;
        }
        return true;
    }
}
