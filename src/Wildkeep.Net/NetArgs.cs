using System.Numerics;

namespace Wildkeep.Net;

/// <summary>The checked arguments of a command or client call as its handler sees them.</summary>
public sealed class NetArgs
{
    readonly NetValue[] values;

    internal NetArgs(NetObject target, int sender, NetValue[] values)
    {
        this.target = target;
        this.sender = sender;
        this.values = values;
    }

    /// <summary>The object the message was sent through.</summary>
    public NetObject target { get; }
    /// <summary>The connection that sent it (<see cref="NetSession.HostConnection"/> for the host).</summary>
    public int sender { get; }
    public int count => values.Length;
    public NetValue this[int index] => values[index];

    public int Int(int index) => values[index].asInt;
    public float Float(int index) => values[index].asFloat;
    public bool Bool(int index) => values[index].asBool;
    public string String(int index) => values[index].asString;
    public Vector3 Vector(int index) => values[index].asVector;
    /// <summary>The object an identity argument names on this device, or null (none, or gone meanwhile).</summary>
    public NetObject? Object(int index) => target.session.Find(values[index].asIdentity);
}
