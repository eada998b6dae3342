using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Wildkeep.Net.Wire;

/// <summary>
/// Reads little-endian values from a received message. Every read checks the bytes left and fails (returns
/// false) instead of throwing, so a short or lying message can only be dropped.
/// </summary>
internal ref struct WireReader
{
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    readonly ReadOnlySpan<byte> data;
    int at;

    public WireReader(ReadOnlySpan<byte> data) { this.data = data; at = 0; }

    public int remaining => data.Length - at;

    public bool Byte(out byte value)
    {
        value = 0;
        if (remaining < 1) return false;
        value = data[at++];
        return true;
    }

    public bool UShort(out ushort value)
    {
        value = 0;
        if (remaining < 2) return false;
        value = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(at, 2));
        at += 2;
        return true;
    }

    public bool Int(out int value)
    {
        value = 0;
        if (remaining < 4) return false;
        value = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at, 4));
        at += 4;
        return true;
    }

    public bool UInt(out uint value)
    {
        value = 0;
        if (remaining < 4) return false;
        value = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at, 4));
        at += 4;
        return true;
    }

    /// <summary>A float that must be finite: NaN and infinities never enter the world.</summary>
    public bool Float(out float value)
    {
        value = 0;
        if (remaining < 4) return false;
        value = BinaryPrimitives.ReadSingleLittleEndian(data.Slice(at, 4));
        at += 4;
        return float.IsFinite(value);
    }

    public bool Vector(out Vector3 value)
    {
        value = default;
        if (!Float(out float x) || !Float(out float y) || !Float(out float z)) return false;
        value = new Vector3(x, y, z);
        return true;
    }

    /// <summary>A length-prefixed UTF-8 string of at most <paramref name="maxChars"/> characters and <see cref="NetLimits.MaxStringBytes"/> bytes.</summary>
    public bool String(out string value, int maxChars)
    {
        value = "";
        if (!UShort(out ushort length) || length > NetLimits.MaxStringBytes || remaining < length) return false;
        try { value = strictUtf8.GetString(data.Slice(at, length)); }
        catch (ArgumentException) { return false; } // not UTF-8
        at += length;
        return value.Length <= maxChars;
    }
}
