/*
 * Holds one network value as a kind tag plus three storage slots, of which a value uses one and
 * leaves the others at their defaults. Values are made through the static factories or the
 * implicit conversions and read back through the accessor that matches their kind; another
 * accessor throws. MessageCodec switches on the kind to write a value and calls the factories to
 * rebuild it when reading, while NetTemplate takes Default for a synchronised field declared
 * without an initial value.
 */
using System.Globalization;
using System.Numerics;

namespace Wildkeep.Net;

/// <summary>One typed value of an argument or a synchronised field.</summary>
public readonly struct NetValue : IEquatable<NetValue>
{
    public readonly NetValueKind kind;
    /// <summary>
    /// Shared by Int, Bool (as 0 or 1) and Identity, so the number means nothing without the kind.
    /// </summary>
    readonly int i;
    readonly Vector3 v;
    readonly string? s;

    NetValue(NetValueKind kind, int i = 0, Vector3 v = default, string? s = null)
    {
        this.kind = kind; this.i = i; this.v = v; this.s = s;
    }

    public static NetValue Int(int value) => new(NetValueKind.Int, i: value);
    public static NetValue Float(float value) => new(NetValueKind.Float, v: new Vector3(value, 0, 0));
    public static NetValue Bool(bool value) => new(NetValueKind.Bool, i: value ? 1 : 0);
    /// <summary>
    /// Refusing null here is what lets asString return s without a check.
    /// </summary>
    public static NetValue String(string value) => new(NetValueKind.String, s: value ?? throw new ArgumentNullException(nameof(value)));
    public static NetValue Vector(Vector3 value) => new(NetValueKind.Vector3, v: value);
    /// <summary>A reference to the object with that identity (0: none).</summary>
    public static NetValue Identity(int identity) => new(NetValueKind.Identity, i: identity);

    /// <summary>
    /// An int becomes an Int, never an Identity, so an object reference has to go through
    /// Identity(). The literal 1 gives an Int and 1f a Float.
    /// </summary>
    public static implicit operator NetValue(int value) => Int(value);
    public static implicit operator NetValue(float value) => Float(value);
    public static implicit operator NetValue(bool value) => Bool(value);
    public static implicit operator NetValue(string value) => String(value);
    public static implicit operator NetValue(Vector3 value) => Vector(value);

    /// <summary>
    /// The accessors do not convert between kinds. A default(NetValue) has kind 0, which none of
    /// them matches, so reading it throws.
    /// </summary>
    public int asInt => kind == NetValueKind.Int ? i : throw Wrong(NetValueKind.Int);
    public float asFloat => kind == NetValueKind.Float ? v.X : throw Wrong(NetValueKind.Float);
    public bool asBool => kind == NetValueKind.Bool ? i != 0 : throw Wrong(NetValueKind.Bool);
    public string asString => kind == NetValueKind.String ? s! : throw Wrong(NetValueKind.String);
    public Vector3 asVector => kind == NetValueKind.Vector3 ? v : throw Wrong(NetValueKind.Vector3);
    public int asIdentity => kind == NetValueKind.Identity ? i : throw Wrong(NetValueKind.Identity);

    /// <summary>The value a field of that kind starts with.</summary>
    public static NetValue Default(NetValueKind kind) => kind switch
    {
        NetValueKind.Int => Int(0),
        NetValueKind.Float => Float(0),
        NetValueKind.Bool => Bool(false),
        NetValueKind.String => String(""),
        NetValueKind.Vector3 => Vector(Vector3.Zero),
        NetValueKind.Identity => Identity(0),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    InvalidOperationException Wrong(NetValueKind asked) => new($"The value is {kind}, not {asked}.");

    /// <summary>
    /// Comparing every slot works because the unused ones hold defaults. The kind counts too:
    /// Int(0) and Identity(0) differ.
    /// </summary>
    public bool Equals(NetValue other) => kind == other.kind && i == other.i && v.Equals(other.v) && s == other.s;
    public override bool Equals(object? obj) => obj is NetValue o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(kind, i, v, s);
    public static bool operator ==(NetValue a, NetValue b) => a.Equals(b);
    public static bool operator !=(NetValue a, NetValue b) => !a.Equals(b);

    public override string ToString() => kind switch
    {
        NetValueKind.Int => i.ToString(CultureInfo.InvariantCulture),
        NetValueKind.Float => v.X.ToString(CultureInfo.InvariantCulture),
        NetValueKind.Bool => i != 0 ? "true" : "false",
        NetValueKind.String => "\"" + s + "\"",
        NetValueKind.Vector3 => string.Create(CultureInfo.InvariantCulture, $"({v.X}, {v.Y}, {v.Z})"),
        NetValueKind.Identity => "#" + i.ToString(CultureInfo.InvariantCulture),
        _ => "?",
    };
}
