using System.Net;
using LiteNetLib;
using Wildkeep.Engine;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net;

/// <summary>
/// What a host and a client share: the LiteNetLib manager (IPv6 off), the registered templates, the objects by
/// identity and the checks on declared messages. Everything happens in <see cref="Poll"/>, which the game calls
/// once a frame on its main thread; no event of this layer is raised on another thread.
/// </summary>
public abstract class NetSession : IDisposable
{
    /// <summary>The host's own connection number; clients get 1, 2, … in the order they join.</summary>
    public const int HostConnection = 0;

    internal readonly NetManager manager;
    internal readonly EventBasedNetListener listener = new();
    internal readonly WireWriter writer = new();
    internal readonly DropLog drops;
    readonly Dictionary<string, (NetTemplate template, Action<NetObject>? onSpawn)> templates = new();
    readonly SortedDictionary<int, NetObject> objects = new();

    protected NetSession(NetSettings settings, string who)
    {
        this.settings = settings;
        drops = new DropLog(settings.log, who);
        manager = new NetManager(listener)
        {
            IPv6Enabled = false,
            DisconnectTimeout = settings.disconnectTimeoutMs,
            AutoRecycle = false,
            ChannelsCount = 1,
            EnableStatistics = true,
        };
        listener.NetworkReceiveEvent += (peer, reader, channel, delivery) =>
        {
            // Copy out and recycle first: whatever the message does, the reader goes back to the pool.
            byte[] data = reader.GetRemainingBytes();
            reader.Recycle();
            receivedMessages++;
            try { Receive(peer, data); }
            catch (Exception e) { drops.Drop($"{e.GetType().Name} while handling it: {e.Message}"); } // never out of Poll
        };
    }

    public NetSettings settings { get; }

    /// <summary>Bytes this device sent and received on its game socket, headers and acknowledgements included.</summary>
    public long bytesSent => manager.Statistics.BytesSent;
    public long bytesReceived => manager.Statistics.BytesReceived;
    public abstract bool isHost { get; }
    /// <summary>This device's connection number (the host's is <see cref="HostConnection"/>; a client's comes with its welcome).</summary>
    public abstract int localConnection { get; }

    public int objectCount => objects.Count;
    /// <summary>Messages received so far, and how many of them were dropped.</summary>
    public long receivedMessages { get; private set; }
    public long droppedMessages => drops.dropped;

    /// <summary>An object was spawned on this device (after its template's spawn callback).</summary>
    public event Action<NetObject>? spawned;
    /// <summary>An object was despawned on this device.</summary>
    public event Action<NetObject>? despawned;

    /// <summary>
    /// Makes a template spawnable. Register the same declarations on the host and the clients. The callback runs on
    /// every device for every copy as it is spawned, with its identity, owner and state already set: bind the
    /// scene object, message handlers and change hooks there. The spawn's state is not a change: hooks run for
    /// the changes after it, so read the first values in the callback.
    /// </summary>
    public void Register(NetTemplate template, Action<NetObject>? onSpawn = null) => templates[template.name] = (template, onSpawn);

    public bool IsRegistered(string template) => templates.ContainsKey(template);

    public NetObject? Find(int identity) => objects.TryGetValue(identity, out var o) ? o : null;

    /// <summary>The live objects, in identity order.</summary>
    public IReadOnlyCollection<NetObject> liveObjects => objects.Values;

    /// <summary>
    /// Runs the network: delivers what arrived since the last frame, then sends what is due. Call once a frame.
    /// What was queued is sent at once rather than at LiteNetLib's next own tick (up to 15 ms later), but at
    /// most every <see cref="MinTriggerMs"/> ms: LiteNetLib counts every update as at least 1 ms, so waking it
    /// faster than that makes its clock run ahead (early time-outs, stalled resends).
    /// </summary>
    public void Poll()
    {
        manager.PollEvents();
        AfterPoll();
        long now = Environment.TickCount64;
        if (manager.IsRunning && now - lastTrigger >= MinTriggerMs)
        {
            lastTrigger = now;
            manager.TriggerUpdate();
        }
    }

    const int MinTriggerMs = 2;
    long lastTrigger;

    /// <summary>
    /// Sends a declared command through <paramref name="target"/>. The sender must own the object and the arguments
    /// must fit the declaration; on the host the command runs at once, with no message. False when refused (logged).
    /// </summary>
    public abstract bool Command(NetObject target, string message, params NetValue[] arguments);

    public virtual void Dispose()
    {
        manager.Stop();
        GC.SuppressFinalize(this);
    }

    internal abstract void Receive(NetPeer peer, byte[] data);
    protected virtual void AfterPoll() { }

    internal void Info(string text) => settings.log(Log.Level.Info, text);
    internal void Warn(string text) => settings.log(Log.Level.Warn, text);

    /// <summary>Runs game code from a handler; an exception is logged and the frame goes on.</summary>
    internal void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { settings.log(Log.Level.Error, $"{what} failed: {e}"); }
    }

    internal NetTemplate? Template(string name) => templates.TryGetValue(name, out var t) ? t.template : null;

    internal NetObject Add(NetTemplate template, int identity, int owner, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, ReadOnlySpan<NetValue> state)
    {
        var obj = new NetObject(this, template, identity, owner, position, rotation);
        for (int i = 0; i < state.Length; i++) obj.Store(i, state[i]);
        objects.Add(identity, obj);
        var onSpawn = templates[template.name].onSpawn;
        if (onSpawn != null) Guard($"spawn of {obj}", () => onSpawn(obj));
        var handlers = spawned;
        if (handlers != null) Guard($"spawn of {obj}", () => handlers(obj));
        return obj;
    }

    internal void Remove(NetObject obj)
    {
        if (!objects.Remove(obj.identity)) return;
        obj.isAlive = false;
        var handlers = despawned;
        if (handlers != null) Guard($"despawn of {obj}", () => handlers(obj));
    }

    /// <summary>Checks a message's arguments against its declaration; identities must be 0 or name a live object.</summary>
    internal bool CheckArguments(NetMessageSchema schema, ReadOnlySpan<NetValue> arguments, out string why)
    {
        why = "";
        if (arguments.Length != schema.arguments.Count)
        {
            why = $"{schema.name} takes {schema.arguments.Count} arguments, got {arguments.Length}";
            return false;
        }
        for (int i = 0; i < arguments.Length; i++)
        {
            if (!schema.arguments[i].Accepts(arguments[i], out why)) { why = $"{schema.name}: {why}"; return false; }
            if (arguments[i].kind == NetValueKind.Identity && arguments[i].asIdentity != 0 && Find(arguments[i].asIdentity) == null)
            {
                why = $"{schema.name}: {schema.arguments[i].name} names no live object ({arguments[i]})";
                return false;
            }
        }
        return true;
    }

    /// <summary>Runs a checked message's handler on this copy.</summary>
    internal void Run(NetObject target, NetMessageSchema schema, int sender, NetValue[] arguments)
    {
        var handler = target.Handler(schema.id);
        if (handler == null) { Warn($"{target}: {schema.name} arrived but nothing handles it here"); return; }
        Guard($"{schema.name} on {target}", () => handler(new NetArgs(target, sender, arguments)));
    }

    internal static string Describe(IPEndPoint? endPoint) => endPoint?.ToString() ?? "?";
}
