/*
 * Turns each network message into bytes and back. The writing methods start a message with Begin
 * on the caller's WireWriter, append its fields and return the same writer, so the caller can
 * check it for overflow and take the bytes. TryDecode goes the other way: it reads the type byte,
 * reads that type's fields through a WireReader into a new WireMessage, then checks what the
 * separate reads cannot see. The field order in a writer and in the matching TryDecode arm must
 * change together, since nothing in the bytes names a field.
 */
using System.Numerics;

namespace Wildkeep.Net.Wire;

/// <summary>
/// The one framing of every message: a type byte, then the type's payload, little-endian.
/// <code>
/// Hello      magic:u32 version:i32 key:str playerName:str
/// Welcome    connection:i32 hostName:str
/// Refuse     reason:str
/// Spawn      identity:i32 template:str position:3×f32 rotation:4×f32 owner:i32 count:u8 value×count
/// Despawn    identity:i32
/// Command    identity:i32 message:u8 count:u8 value×count
/// ClientCall identity:i32 message:u8 count:u8 value×count
/// Sync       identity:i32 mask:u32 count:u8 value×count   (count = bits set in mask)
/// Probe      magic:u32 version:i32 keyHash:u32
/// Answer     magic:u32 version:i32 keyHash:u32 hostName:str gamePort:u16 players:u8 maxPlayers:u8
/// value      kind:u8 then i32 | f32 | u8 (0/1) | str | 3×f32 | identity:i32 (≥ 0)
/// str        byteLength:u16 (≤ 256) UTF-8 bytes
/// </code>
/// Decoding is strict: every float finite, every count within its cap, no byte left over, the whole message
/// at most <see cref="NetLimits.MaxMessageBytes"/>. Nothing here throws on bad input.
/// </summary>
internal static class MessageCodec
{
    public const uint Magic = 0x4B_57_4E_31; // "1NWK"

    /// <summary>FNV-1a of the connection key, so discovery can tell a key apart without sending it.</summary>
    public static uint KeyHash(string key)
    {
        // Each step mixes in a whole UTF-16 char, not a UTF-8 byte, so a key with non-ASCII
        // characters hashes differently from a byte-wise FNV-1a. The multiplication keeps only the
        // low 32 bits. Both ends have to compute it the same way for their hashes to match.
        uint h = 2166136261;
        foreach (char c in key) h = (h ^ c) * 16777619;
        return h;
    }

    public static void Value(WireWriter w, NetValue v)
    {
        // The kind byte goes first because ReadValue needs it to know how many bytes follow. Each
        // case calls the accessor of its own kind, so none of them can throw.
        w.Byte((byte)v.kind);
        switch (v.kind)
        {
            case NetValueKind.Int: w.Int(v.asInt); break;
            case NetValueKind.Float: w.Float(v.asFloat); break;
            case NetValueKind.Bool: w.Byte(v.asBool ? (byte)1 : (byte)0); break;
            case NetValueKind.String: w.String(v.asString); break;
            case NetValueKind.Vector3: w.Vector(v.asVector); break;
            case NetValueKind.Identity: w.Int(v.asIdentity); break;
        }
    }

    /// <summary>
    /// The count travels as one byte, and ReadValues refuses more than MaxSyncFields values for
    /// Spawn and Sync or MaxArguments for calls, so callers have to stay within those caps.
    /// </summary>
    static void Values(WireWriter w, ReadOnlySpan<NetValue> values)
    {
        w.Byte((byte)values.Length);
        foreach (var v in values) Value(w, v);
    }

    /// <summary>
    /// Both strings have to fit MaxNameLength characters as well as the writer's byte limit,
    /// because TryDecode refuses a longer key or player name.
    /// </summary>
    public static WireWriter Hello(WireWriter w, int version, string key, string playerName) =>
        w.Begin(MessageType.Hello).UInt(Magic).Int(version).String(key).String(playerName);

    public static WireWriter Welcome(WireWriter w, int connection, string hostName) =>
        w.Begin(MessageType.Welcome).Int(connection).String(hostName);

    public static WireWriter Refuse(WireWriter w, string reason) => w.Begin(MessageType.Refuse).String(reason);

    /// <summary>
    /// The state values carry no field indexes or mask, unlike Sync, so the receiver can only tell
    /// them apart by position.
    /// </summary>
    public static WireWriter Spawn(WireWriter w, int identity, string template, Vector3 position, Quaternion rotation, int owner, ReadOnlySpan<NetValue> state)
    {
        w.Begin(MessageType.Spawn).Int(identity).String(template).Vector(position)
            .Float(rotation.X).Float(rotation.Y).Float(rotation.Z).Float(rotation.W).Int(owner);
        Values(w, state);
        return w;
    }

    public static WireWriter Despawn(WireWriter w, int identity) => w.Begin(MessageType.Despawn).Int(identity);

    /// <summary>
    /// Serves both Command and ClientCall, which share one layout and differ only in the type byte.
    /// The message id is the index NetTemplate gave the message at declaration, so both ends need
    /// the same declaration order.
    /// </summary>
    public static WireWriter Call(WireWriter w, MessageType type, int identity, byte message, ReadOnlySpan<NetValue> arguments)
    {
        w.Begin(type).Int(identity).Byte(message);
        Values(w, arguments);
        return w;
    }

    /// <summary>
    /// The changed span must hold exactly one value for each bit set in the mask: mask 0b101 goes
    /// with two values, and TryDecode refuses the message with one or three.
    /// </summary>
    public static WireWriter Sync(WireWriter w, int identity, uint mask, ReadOnlySpan<NetValue> changed)
    {
        w.Begin(MessageType.Sync).Int(identity).UInt(mask);
        Values(w, changed);
        return w;
    }

    public static WireWriter Probe(WireWriter w, int version, uint keyHash) =>
        w.Begin(MessageType.Probe).UInt(Magic).Int(version).UInt(keyHash);

    public static WireWriter Answer(WireWriter w, int version, uint keyHash, string hostName, ushort gamePort, byte players, byte maxPlayers) =>
        w.Begin(MessageType.Answer).UInt(Magic).Int(version).UInt(keyHash).String(hostName).UShort(gamePort).Byte(players).Byte(maxPlayers);

    /// <summary>Decodes one whole message, or says why it cannot be one.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out WireMessage message, out string error)
    {
        // The message is assigned before any check, so after a failure it exists but may be only
        // partly filled; use it only when the result is true.
        message = new WireMessage();
        error = "";
        if (data.Length == 0) { error = "empty message"; return false; }
        if (data.Length > NetLimits.MaxMessageBytes) { error = $"{data.Length} bytes, more than {NetLimits.MaxMessageBytes}"; return false; }
        var r = new WireReader(data);
        r.Byte(out byte type);
        message.type = (MessageType)type;
        // Reads run in wire order, and && stops at the first one that fails. Only the unknown-type
        // arm sets an error itself; the others leave it empty for the general text below.
        bool ok = message.type switch
        {
            MessageType.Hello => r.UInt(out message.magic) && r.Int(out message.number)
                && r.String(out message.text, NetLimits.MaxNameLength) && r.String(out message.text2, NetLimits.MaxNameLength),
            MessageType.Welcome => r.Int(out message.number) && r.String(out message.text, NetLimits.MaxNameLength),
            MessageType.Refuse => r.String(out message.text, NetLimits.MaxStringBytes),
            MessageType.Spawn => r.Int(out message.identity) && r.String(out message.text, NetLimits.MaxNameLength)
                && r.Vector(out message.position) && Rotation(ref r, out message.rotation) && r.Int(out message.number)
                && ReadValues(ref r, NetLimits.MaxSyncFields, out message.values),
            MessageType.Despawn => r.Int(out message.identity),
            MessageType.Command or MessageType.ClientCall => r.Int(out message.identity) && r.Byte(out message.messageId)
                && ReadValues(ref r, NetLimits.MaxArguments, out message.values),
            MessageType.Sync => r.Int(out message.identity) && r.UInt(out message.mask)
                && ReadValues(ref r, NetLimits.MaxSyncFields, out message.values)
                && BitCount(message.mask) == message.values.Length,
            MessageType.Probe => r.UInt(out message.magic) && r.Int(out message.number) && r.UInt(out message.keyHash),
            MessageType.Answer => r.UInt(out message.magic) && r.Int(out message.number) && r.UInt(out message.keyHash)
                && r.String(out message.text, NetLimits.MaxNameLength) && r.UShort(out message.port)
                && r.Byte(out message.players) && r.Byte(out message.maxPlayers),
            _ => Fail(out error, $"unknown message type {type}"),
        };
        if (!ok)
        {
            if (error.Length == 0) error = $"{message.type} message is truncated or holds a value out of bounds";
            return false;
        }
        // Bytes beyond the last field mean the sender used another layout, so the message is
        // refused even though every field was read.
        if (r.remaining != 0) { error = $"{message.type} message has {r.remaining} bytes left over"; return false; }
        // One check covers all types: those without an identity keep the field's initial 0 and
        // pass. The version, connection and owner in number are not range-checked here.
        if (message.identity < 0) { error = $"{message.type} names identity {message.identity}"; return false; }
        if ((message.type is MessageType.Hello or MessageType.Probe or MessageType.Answer) && message.magic != Magic)
        {
            error = $"{message.type} carries a wrong magic value";
            return false;
        }
        return true;
    }

    static bool Fail(out string error, string why) { error = why; return false; }

    static int BitCount(uint mask) => System.Numerics.BitOperations.PopCount(mask);

    /// <summary>
    /// Takes the reader by ref so that the caller's position moves past the four floats. The limits
    /// on the squared length allow rounding but refuse all zeros: (0, 0, 0, 1) gives 1 and passes,
    /// (1, 1, 0, 0) gives 2 and fails. The quaternion is passed on as sent, not normalised.
    /// </summary>
    static bool Rotation(ref WireReader r, out Quaternion q)
    {
        q = default;
        if (!r.Float(out float x) || !r.Float(out float y) || !r.Float(out float z) || !r.Float(out float w)) return false;
        q = new Quaternion(x, y, z, w);
        float lengthSquared = q.LengthSquared();
        return lengthSquared > 0.5f && lengthSquared < 1.5f; // a rotation, not any four numbers
    }

    /// <summary>
    /// The smallest value is a Bool, a kind byte and one more, so a count of 10 with 15 bytes left
    /// fails at once, as 20 is more than 15. If a later value fails, the array is only partly
    /// filled, and TryDecode returns false.
    /// </summary>
    static bool ReadValues(ref WireReader r, int cap, out NetValue[] values)
    {
        values = [];
        if (!r.Byte(out byte count) || count > cap) return false;
        // Each value takes at least two bytes, so a count the message cannot hold fails before allocating.
        if (count * 2 > r.remaining) return false;
        values = count == 0 ? [] : new NetValue[count];
        for (int i = 0; i < count; i++)
            if (!ReadValue(ref r, out values[i])) return false;
        return true;
    }

    /// <summary>
    /// Accepts only bytes that the declared kinds can produce: a Bool must be 0 or 1, an Identity
    /// must not be negative, and an unknown kind fails because its length cannot be known. Whether
    /// the kind suits the declared field or argument is not checked here.
    /// </summary>
    static bool ReadValue(ref WireReader r, out NetValue value)
    {
        value = default;
        if (!r.Byte(out byte kind)) return false;
        switch ((NetValueKind)kind)
        {
            case NetValueKind.Int: { if (!r.Int(out int i)) return false; value = NetValue.Int(i); return true; }
            case NetValueKind.Float: { if (!r.Float(out float f)) return false; value = NetValue.Float(f); return true; }
            case NetValueKind.Bool: { if (!r.Byte(out byte b) || b > 1) return false; value = NetValue.Bool(b == 1); return true; }
            // UTF-8 needs at least one byte per UTF-16 char, so with this cap the byte limit
            // inside String is the one that decides.
            case NetValueKind.String: { if (!r.String(out string s, NetLimits.MaxStringBytes)) return false; value = NetValue.String(s); return true; }
            case NetValueKind.Vector3: { if (!r.Vector(out var v)) return false; value = NetValue.Vector(v); return true; }
            case NetValueKind.Identity: { if (!r.Int(out int id) || id < 0) return false; value = NetValue.Identity(id); return true; }
            default: return false;
        }
    }
}
