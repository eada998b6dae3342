/*
 * Builds one message at a time in a fixed buffer of the largest message size. Begin starts a
 * message by resetting the length and the overflow flag, and the chained writers then reserve room
 * through Take. A write that does not fit is skipped without an exception, so a caller has to look
 * at overflowed before using the bytes.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Wildkeep.Net.Wire;

/// <summary>Writes one message into a reused buffer; <see cref="overflowed"/> says it outgrew the largest message.</summary>
internal sealed class WireWriter
{
    readonly byte[] buffer = new byte[NetLimits.MaxMessageBytes];
    int length;

    public bool overflowed { get; private set; }
    /// <summary>
    /// A view into the shared buffer, valid only until the next Begin starts overwriting it;
    /// ToArray gives a copy that lasts.
    /// </summary>
    public ReadOnlySpan<byte> written => buffer.AsSpan(0, length);
    public byte[] ToArray() => written.ToArray();

    public WireWriter Begin(MessageType type)
    {
        length = 0;
        overflowed = false;
        return Byte((byte)type);
    }

    /// <summary>
    /// An overflow leaves length unchanged, so a later, smaller write can still land: with 2 bytes
    /// free an Int is skipped but a Byte after it is stored. The flag stays set until Begin.
    /// </summary>
    Span<byte> Take(int n)
    {
        if (length + n > buffer.Length) { overflowed = true; return Span<byte>.Empty; }
        var span = buffer.AsSpan(length, n);
        length += n;
        return span;
    }

    public WireWriter Byte(byte v) { var s = Take(1); if (!s.IsEmpty) s[0] = v; return this; }
    public WireWriter UShort(ushort v) { var s = Take(2); if (!s.IsEmpty) BinaryPrimitives.WriteUInt16LittleEndian(s, v); return this; }
    public WireWriter Int(int v) { var s = Take(4); if (!s.IsEmpty) BinaryPrimitives.WriteInt32LittleEndian(s, v); return this; }
    public WireWriter UInt(uint v) { var s = Take(4); if (!s.IsEmpty) BinaryPrimitives.WriteUInt32LittleEndian(s, v); return this; }
    public WireWriter Float(float v) { var s = Take(4); if (!s.IsEmpty) BinaryPrimitives.WriteSingleLittleEndian(s, v); return this; }
    public WireWriter Vector(Vector3 v) => Float(v.X).Float(v.Y).Float(v.Z);

    public WireWriter String(string v)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" is one character but writes a length
        // of 2.
        int bytes = Encoding.UTF8.GetByteCount(v);
        if (bytes > NetLimits.MaxStringBytes) { overflowed = true; return this; }
        UShort((ushort)bytes);
        var s = Take(bytes);
        // An empty span means a failed Take unless the string itself is empty; encoding text into
        // it would throw.
        if (!s.IsEmpty || bytes == 0) Encoding.UTF8.GetBytes(v, s);
        return this;
    }
}
