using System.Diagnostics;
using System.Net;
using System.Numerics;
using LiteNetLib;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net;

/// <summary>
/// The hosting device: owns the shared world's networked objects, checks and runs commands, sends client calls
/// and synchronised fields to every client, and answers discovery probes. The host is a player too: its own
/// copies are the world's objects, and client calls and change hooks run on them as on every client's.
/// </summary>
public sealed class NetHost : NetSession
{
    readonly Dictionary<NetPeer, NetConnection> byPeer = new();
    readonly List<NetConnection> connections = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly DiscoveryResponder? responder;
    readonly DropLog refusals;
    readonly NetValue[] buffer = new NetValue[NetLimits.MaxSyncFields];
    int nextConnection = HostConnection;
    int nextIdentity;
    double nextSyncAt;

    public NetHost(NetSettings settings) : base(settings, "host")
    {
        refusals = new DropLog(settings.log, "host", "refused a connection", "more connections refused");
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerConnectedEvent += OnPeerConnected;
        listener.PeerDisconnectedEvent += OnPeerDisconnected;
        if (settings.discoveryEnabled) responder = new DiscoveryResponder(this);
    }

    public override bool isHost => true;
    public override int localConnection => HostConnection;
    public bool isRunning { get; private set; }
    /// <summary>The game port in use (the one asked for, or the free one taken for port 0).</summary>
    public int port => manager.LocalPort;
    /// <summary>The discovery port in use, 0 when discovery is off or could not start.</summary>
    public int discoveryPort => responder?.port ?? 0;
    public IReadOnlyList<NetConnection> clients => connections;
    /// <summary>Discovery probes answered, and datagrams on the discovery port ignored as no probe of ours.</summary>
    public int answeredProbes => responder?.answeredProbes ?? 0;
    public int ignoredProbes => responder?.ignoredProbes ?? 0;
    /// <summary>Players in the game, the host included.</summary>
    public int playerCount => connections.Count + 1;
    /// <summary>Connection attempts refused so far (each logged with its reason, rate-limited).</summary>
    public int refusedCount { get; private set; }

    /// <summary>A client has been welcomed and has every live object.</summary>
    public event Action<NetConnection>? clientConnected;
    /// <summary>A client left or was lost, with a reason the game can show; its objects are despawned after this.</summary>
    public event Action<NetConnection, string>? clientDisconnected;

    /// <summary>Opens the game port (and the discovery port). False, logged, when a port is taken.</summary>
    public bool Start()
    {
        if (isRunning) return true;
        if (!manager.Start(settings.bindAddress, IPAddress.IPv6Any, settings.gamePort))
        {
            Warn($"host: cannot open game port {settings.gamePort} on {settings.bindAddress} (is another game running?)");
            return false;
        }
        isRunning = true;
        if (responder != null && !responder.Start())
            Warn($"host: cannot open discovery port {settings.discoveryPort}; players can still join by address");
        Info($"host: '{settings.hostName}' on {settings.bindAddress}:{port}, version {settings.gameVersion}, up to {settings.maxPlayers} players");
        return true;
    }

    public override void Dispose()
    {
        responder?.Dispose();
        isRunning = false;
        base.Dispose();
    }

    protected override void AfterPoll()
    {
        responder?.Poll();
        double now = clock.Elapsed.TotalSeconds;
        if (now < nextSyncAt) return;
        nextSyncAt = now + 1.0 / Math.Max(1f, settings.syncRate);
        SendChangedFields();
    }

    /// <summary>
    /// Creates an object from a registered template on every device. <paramref name="setup"/> runs on the host's
    /// copy before it is sent, so the values it writes travel with the spawn. <paramref name="identity"/> lets the
    /// game use its own identity number (the engine's); 0 takes the next free one. Null, logged, when the template
    /// is not registered or the identity is taken.
    /// </summary>
    public NetObject? Spawn(string template, Vector3 position, Quaternion rotation, int owner = HostConnection,
        Action<NetObject>? setup = null, int identity = 0)
    {
        var declared = Template(template);
        if (declared == null) { Warn($"host: spawn of '{template}' refused: the template is not registered"); return null; }
        if (owner != HostConnection && connections.All(c => c.id != owner)) { Warn($"host: spawn of '{template}' refused: no connection {owner}"); return null; }
        if (identity < 0 || (identity != 0 && Find(identity) != null)) { Warn($"host: spawn of '{template}' refused: identity {identity} is taken"); return null; }
        if (identity == 0)
        {
            do nextIdentity++; while (Find(nextIdentity) != null);
            identity = nextIdentity;
        }
        var obj = Add(declared, identity, owner, position, rotation, ReadOnlySpan<NetValue>.Empty);
        if (setup != null) Guard($"set-up of {obj}", () => setup(obj));
        obj.dirty = 0; // the spawn carries every value
        if (!obj.isAlive) return obj; // despawned by its own set-up
        MessageCodec.Spawn(writer, obj.identity, declared.name, position, rotation, owner, obj.state);
        if (writer.overflowed) { Warn($"host: {obj} does not fit in one message; its state is too large"); return obj; }
        foreach (var c in connections) if (c.isWelcomed) c.peer.Send(writer.written, 0, DeliveryMethod.ReliableOrdered);
        return obj;
    }

    /// <summary>Removes an object from every device.</summary>
    public void Despawn(NetObject obj)
    {
        if (!obj.isAlive || obj.session != this) return;
        Remove(obj);
        MessageCodec.Despawn(writer, obj.identity);
        foreach (var c in connections) if (c.isWelcomed) c.peer.Send(writer.written, 0, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Runs a declared client call on the host's copy at once and on every client's copy. False when refused (logged).</summary>
    public bool ClientCall(NetObject target, string message, params NetValue[] arguments)
    {
        var schema = target.template.Message(message);
        if (schema.kind != NetMessageKind.ClientCall) throw new ArgumentException($"{target.template.name}.{message} is not a client call.");
        if (!target.isAlive) { Warn($"host: {message} on {target} refused: the object is gone"); return false; }
        if (!CheckArguments(schema, arguments, out string why)) { Warn($"host: {message} on {target} refused: {why}"); return false; }
        MessageCodec.Call(writer, MessageType.ClientCall, target.identity, schema.id, arguments);
        if (writer.overflowed) { Warn($"host: {message} on {target} refused: it does not fit in one message"); return false; }
        byte[] bytes = writer.ToArray();
        Run(target, schema, HostConnection, arguments);
        foreach (var c in connections) if (c.isWelcomed) c.peer.Send(bytes, 0, DeliveryMethod.ReliableOrdered);
        return true;
    }

    public override bool Command(NetObject target, string message, params NetValue[] arguments)
    {
        var schema = target.template.Message(message);
        if (schema.kind != NetMessageKind.Command) throw new ArgumentException($"{target.template.name}.{message} is not a command.");
        if (!target.isAlive) { Warn($"host: {message} on {target} refused: the object is gone"); return false; }
        if (target.owner != HostConnection) { Warn($"host: {message} on {target} refused: the host does not own it"); return false; }
        if (!CheckArguments(schema, arguments, out string why)) { Warn($"host: {message} on {target} refused: {why}"); return false; }
        Run(target, schema, HostConnection, arguments); // the host's own copy: at once, no message
        return true;
    }

    /// <summary>Sends every changed field now instead of at the next sync tick.</summary>
    public void SendChangedFields()
    {
        foreach (var obj in liveObjects)
        {
            if (obj.dirty == 0) continue;
            uint mask = obj.dirty;
            obj.dirty = 0;
            int n = 0;
            for (int i = 0; i < obj.template.syncFields.Count; i++)
                if ((mask & (1u << i)) != 0) buffer[n++] = obj.Get(i);
            MessageCodec.Sync(writer, obj.identity, mask, buffer.AsSpan(0, n));
            if (writer.overflowed) { Warn($"host: the changed fields of {obj} do not fit in one message"); continue; }
            foreach (var c in connections) if (c.isWelcomed) c.peer.Send(writer.written, 0, DeliveryMethod.ReliableOrdered);
        }
    }

    /// <summary>Ends a client's connection with a reason it is shown.</summary>
    public void Kick(NetConnection connection, string reason)
    {
        MessageCodec.Refuse(writer, reason);
        manager.DisconnectPeer(connection.peer, writer.ToArray());
    }

    /// <summary>Sends bytes as they are to one client: for the tests that play a hostile host.</summary>
    internal void SendRaw(NetConnection to, ReadOnlySpan<byte> data) => to.peer.Send(data, 0, DeliveryMethod.ReliableOrdered);

    void OnConnectionRequest(ConnectionRequest request)
    {
        string from = Describe(request.RemoteEndPoint);
        string? refusal;
        string playerName = "";
        byte[] data = request.Data.GetRemainingBytes();
        if (!MessageCodec.TryDecode(data, out var hello, out string error) || hello.type != MessageType.Hello)
            refusal = "This is not a Wildkeep game (the host did not understand the request).";
        else if (hello.text != settings.connectionKey)
            refusal = "The host uses a different connection key.";
        else if (hello.number != settings.gameVersion)
            refusal = $"The host runs game version {settings.gameVersion}; this game is version {hello.number}. Both need the same version.";
        else if (playerCount + byPeer.Count(p => !p.Value.isWelcomed) >= settings.maxPlayers)
            refusal = $"The game is full ({settings.maxPlayers} players).";
        else { refusal = null; playerName = hello.text2; }

        if (refusal != null)
        {
            refusedCount++;
            refusals.Drop($"{from}: {refusal}");
            MessageCodec.Refuse(writer, refusal);
            request.Reject(writer.ToArray());
            return;
        }
        var peer = request.Accept();
        var connection = new NetConnection(++nextConnection, playerName.Length > 0 ? playerName : "Player", from, peer);
        byPeer[peer] = connection;
    }

    void OnPeerConnected(NetPeer peer)
    {
        if (!byPeer.TryGetValue(peer, out var connection)) { manager.DisconnectPeer(peer); return; }
        connections.Add(connection);
        MessageCodec.Welcome(writer, connection.id, settings.hostName);
        peer.Send(writer.written, 0, DeliveryMethod.ReliableOrdered);
        // A late joiner gets every live object with its current state before anything else.
        foreach (var obj in liveObjects)
        {
            MessageCodec.Spawn(writer, obj.identity, obj.template.name, obj.position, obj.rotation, obj.owner, obj.state);
            if (!writer.overflowed) peer.Send(writer.written, 0, DeliveryMethod.ReliableOrdered);
        }
        connection.isWelcomed = true;
        Info($"host: {connection} joined");
        var handlers = clientConnected;
        if (handlers != null) Guard($"join of {connection}", () => handlers(connection));
    }

    void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (!byPeer.Remove(peer, out var connection)) return;
        bool wasIn = connections.Remove(connection);
        string reason = info.Reason switch
        {
            DisconnectReason.RemoteConnectionClose => $"{connection.playerName} left the game.",
            DisconnectReason.Timeout => $"{connection.playerName} stopped answering (connection lost).",
            DisconnectReason.DisconnectPeerCalled => $"{connection.playerName} was disconnected by the host.",
            _ => $"{connection.playerName} was disconnected ({info.Reason}).",
        };
        Info($"host: {connection} gone: {reason}");
        if (!wasIn) return;
        var handlers = clientDisconnected;
        if (handlers != null) Guard($"leave of {connection}", () => handlers(connection, reason));
        foreach (var obj in liveObjects.Where(o => o.owner == connection.id).ToList()) Despawn(obj);
    }

    internal override void Receive(NetPeer peer, byte[] data)
    {
        if (!byPeer.TryGetValue(peer, out var connection) || !connection.isWelcomed) { drops.Drop("from a peer that is not in the game"); return; }
        if (!MessageCodec.TryDecode(data, out var message, out string error)) { drops.Drop($"from {connection}: {error}"); return; }
        if (message.type != MessageType.Command) { drops.Drop($"from {connection}: a client may not send {message.type}"); return; }

        var target = Find(message.identity);
        if (target == null) { drops.Drop($"from {connection}: command for unknown identity {message.identity}"); return; }
        var schema = target.template.Message(message.messageId);
        if (schema == null || schema.kind != NetMessageKind.Command)
        {
            drops.Drop($"from {connection}: {target} declares no command {message.messageId}");
            return;
        }
        if (target.owner != connection.id) { drops.Drop($"from {connection}: {schema.name} through {target}, which it does not own"); return; }
        if (!CheckArguments(schema, message.values, out string why)) { drops.Drop($"from {connection}: {why}"); return; }
        Run(target, schema, connection.id, message.values);
    }
}
