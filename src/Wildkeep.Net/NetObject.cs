using System.Numerics;

namespace Wildkeep.Net;

/// <summary>
/// One networked object on this device: the same identity on every device, spawned from a registered template,
/// owned by one connection (a client owns its own player object; the host owns the rest). The game binds its
/// scene object to it in the template's spawn callback: handlers for the template's messages, hooks for its fields.
/// </summary>
public sealed class NetObject
{
    readonly NetValue[] values;
    readonly Action<NetArgs>?[] handlers;
    readonly Action<NetValue>?[] hooks;
    internal uint dirty;

    internal NetObject(NetSession session, NetTemplate template, int identity, int owner, Vector3 position, Quaternion rotation)
    {
        this.session = session;
        this.template = template;
        this.identity = identity;
        this.owner = owner;
        this.position = position;
        this.rotation = rotation;
        values = new NetValue[template.syncFields.Count];
        for (int i = 0; i < values.Length; i++) values[i] = template.InitialValue(i);
        handlers = new Action<NetArgs>?[template.declaredMessages.Count];
        hooks = new Action<NetValue>?[values.Length];
    }

    public NetSession session { get; }
    public NetTemplate template { get; }
    public int identity { get; }
    /// <summary>The connection that may send commands through this object.</summary>
    public int owner { get; }
    /// <summary>Where it was spawned (movement travels in its own fields or messages).</summary>
    public Vector3 position { get; }
    public Quaternion rotation { get; }
    public bool isAlive { get; internal set; } = true;
    /// <summary>Whether this device may send commands through it.</summary>
    public bool isOwnedHere => owner == session.localConnection;

    /// <summary>What the game keeps with it, usually its scene object.</summary>
    public object? tag { get; set; }

    /// <summary>Runs <paramref name="handler"/> when the declared command (on the host) or client call (on every copy) arrives.</summary>
    public void On(string message, Action<NetArgs> handler) => handlers[template.Message(message).id] = handler;

    /// <summary>Runs <paramref name="hook"/> with the new value when the field changes on this copy.</summary>
    public void OnChanged(string field, Action<NetValue> hook) => hooks[template.FieldIndex(field)] = hook;

    public NetValue Get(string field) => values[template.FieldIndex(field)];
    public NetValue Get(int field) => values[field];

    /// <summary>
    /// Writes a synchronised field. Only the host writes them; a change marks the field dirty, runs its hook here
    /// at once, and reaches every other copy with the next sync send.
    /// </summary>
    public void Set(string field, NetValue value)
    {
        if (!session.isHost) throw new InvalidOperationException($"{template.name}#{identity}: synchronised fields are written on the host only.");
        int index = template.FieldIndex(field);
        var declared = template.syncFields[index];
        if (!declared.Accepts(value, out string why)) throw new ArgumentException($"{template.name}#{identity}: {why}.");
        if (values[index] == value) return;
        values[index] = value;
        dirty |= 1u << index;
        RunHook(index, value);
    }

    /// <summary>Sends a declared command through this object (see <see cref="NetSession.Command"/>).</summary>
    public bool Command(string message, params NetValue[] arguments) => session.Command(this, message, arguments);

    internal Action<NetArgs>? Handler(byte message) => handlers[message];
    internal ReadOnlySpan<NetValue> state => values;
    internal void Store(int index, NetValue value) => values[index] = value;

    internal void RunHook(int index, NetValue value)
    {
        var hook = hooks[index];
        if (hook == null) return;
        session.Guard($"hook {template.syncFields[index].name} of {template.name}#{identity}", () => hook(value));
    }

    public override string ToString() => $"{template.name}#{identity}";
}
