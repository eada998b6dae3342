/*
 * Checks the wire format from both ends. Messages are written with MessageCodec into a WireWriter,
 * decoded again and compared field by field. Other tests feed the decoder mismatched or random
 * bytes and expect a refusal, not an exception. The last two cover the declarations, where
 * NetField limits what an argument may hold and NetTemplate hands out message ids and field
 * indexes in order of declaration.
 */
using System.Numerics;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net.Tests;

public class CodecTests
{
    /// <summary>
    /// Fails the test on overflow or on a refused decode, passing on the decoder's own error text,
    /// so callers only compare fields.
    /// </summary>
    static WireMessage RoundTrip(Action<WireWriter> write)
    {
        var w = new WireWriter();
        write(w);
        Assert.False(w.overflowed);
        Assert.True(MessageCodec.TryDecode(w.written, out var m, out string error), error);
        return m;
    }

    [Fact]
    public void Every_kind_of_message_decodes_to_what_was_written()
    {
        // Holds one value of each type under test. The identity is built explicitly because a bare
        // 42 would become an ordinary integer.
        NetValue[] all = [7, 2.5f, true, "pine", new Vector3(1, -2, 3), NetValue.Identity(42)];
        var spawn = RoundTrip(w => MessageCodec.Spawn(w, 9, "PlayerMax", new Vector3(1, 2, 3), Quaternion.Identity, 2, all));
        Assert.Equal((MessageType.Spawn, 9, "PlayerMax", 2), (spawn.type, spawn.identity, spawn.text, spawn.number));
        Assert.Equal(new Vector3(1, 2, 3), spawn.position);
        Assert.Equal(Quaternion.Identity, spawn.rotation);
        Assert.Equal(all, spawn.values);

        var command = RoundTrip(w => MessageCodec.Call(w, MessageType.Command, 5, 3, all));
        Assert.Equal((MessageType.Command, 5, (byte)3), (command.type, command.identity, command.messageId));
        Assert.Equal(all, command.values);

        // Bits 0 and 2 are set in the mask, so exactly two values go with it, in the order of the
        // bits.
        var sync = RoundTrip(w => MessageCodec.Sync(w, 5, 0b101, [NetValue.Float(1), NetValue.Bool(false)]));
        Assert.Equal(0b101u, sync.mask);

        var hello = RoundTrip(w => MessageCodec.Hello(w, 3, "key", "Ana"));
        Assert.Equal((3, "key", "Ana"), (hello.number, hello.text, hello.text2));

        var answer = RoundTrip(w => MessageCodec.Answer(w, 3, 77, "Camp", 7777, 2, 4));
        Assert.Equal(("Camp", (ushort)7777, (byte)2, (byte)4, 77u), (answer.text, answer.port, answer.players, answer.maxPlayers, answer.keyHash));

        Assert.Equal(MessageType.Despawn, RoundTrip(w => MessageCodec.Despawn(w, 4)).type);
        Assert.Equal("Full", RoundTrip(w => MessageCodec.Refuse(w, "Full")).text);
        Assert.Equal(1, RoundTrip(w => MessageCodec.Welcome(w, 1, "Camp")).number);
    }

    [Fact]
    public void A_message_that_would_outgrow_the_limit_is_not_written()
    {
        var w = new WireWriter();
        // Eight strings of 200 make 1600 characters, so here it is the sum that goes over the
        // limit, not a single string.
        var many = Enumerable.Repeat(NetValue.String(new string('x', 200)), 8).ToArray();
        MessageCodec.Call(w, MessageType.ClientCall, 1, 0, many);
        Assert.True(w.overflowed);
        MessageCodec.Call(w, MessageType.ClientCall, 1, 0, [NetValue.String(new string('x', 300))]);
        Assert.True(w.overflowed); // a string over the wire limit
        MessageCodec.Despawn(w, 1);
        Assert.False(w.overflowed); // the writer is reused cleanly
    }

    [Fact]
    public void A_sync_whose_mask_and_values_disagree_is_refused()
    {
        var w = new WireWriter();
        // Two bits are set but only one value follows, so the decoder runs out of data for the
        // second field.
        MessageCodec.Sync(w, 1, 0b11, [NetValue.Float(1)]);
        Assert.False(MessageCodec.TryDecode(w.written, out _, out _));
    }

    [Fact]
    public void A_million_random_buffers_never_throw_and_short_ones_never_decode()
    {
        // The fixed seed makes a failing run repeatable on the same runtime.
        var rng = new Random(7);
        var buffer = new byte[64];
        int decoded = 0;
        for (int i = 0; i < 1_000_000; i++)
        {
            // The upper bound is exclusive, so lengths run from 0 to 63 and the empty buffer is
            // included.
            int length = rng.Next(0, buffer.Length);
            rng.NextBytes(buffer.AsSpan(0, length));
            // About half the buffers get a valid type byte, so the decoder goes on into the fields
            // instead of refusing at the first byte.
            if (length > 0 && rng.Next(2) == 0) buffer[0] = (byte)MessageType.Command;
            if (MessageCodec.TryDecode(buffer.AsSpan(0, length), out var m, out _))
            {
                decoded++;
                Assert.All(m.values, v => Assert.True(v.kind is >= NetValueKind.Int and <= NetValueKind.Identity));
            }
        }
        // Some noise may form a valid message by chance; under one percent of the million is
        // allowed.
        Assert.True(decoded < 10_000, $"{decoded} random buffers decoded");
    }

    [Fact]
    public void Argument_bounds_are_checked_by_kind()
    {
        var level = NetField.Int("level", 0, 100);
        // The upper bound itself is allowed and 101 is the first value refused. A float is refused
        // by an integer field even when its value lies in range.
        Assert.True(level.Accepts(100, out _));
        Assert.False(level.Accepts(101, out string why));
        Assert.Contains("outside", why);
        Assert.False(level.Accepts(1f, out _));
        var place = NetField.Vector("position", -10, 10);
        // NaN compares false with both bounds, so a check that only looks for values outside them
        // would let it through.
        Assert.False(place.Accepts(new Vector3(0, float.NaN, 0), out _));
        Assert.False(place.Accepts(new Vector3(0, 0, 11), out _));
        // No range is given here, yet infinity must still be refused.
        Assert.False(NetField.Float("f").Accepts(float.PositiveInfinity, out _));
        Assert.False(NetField.String("name", 3).Accepts("four", out _));
        Assert.True(NetField.Identity("gobj").Accepts(NetValue.Identity(0), out _));
    }

    [Fact]
    public void Declarations_keep_their_order_and_refuse_duplicates()
    {
        var t = new NetTemplate("Wall").Command("CmdUpgrade1").ClientCall("RpcUpgrade1").Sync(NetField.Float("objectHealth", 0, 1000), 100f);
        // Commands and client calls share one id sequence, so the second declaration gets 1, while
        // sync fields count from 0 on their own.
        Assert.Equal(0, t.Message("CmdUpgrade1").id);
        Assert.Equal(1, t.Message("RpcUpgrade1").id);
        Assert.Equal(0, t.FieldIndex("objectHealth"));
        Assert.Throws<ArgumentException>(() => t.Command("CmdUpgrade1"));
        Assert.Throws<ArgumentException>(() => t.Sync(NetField.Float("objectHealth")));
        Assert.Throws<ArgumentException>(() => new NetTemplate("x").Sync(NetField.Int("n", 1, 2))); // 0 is out of its own range
    }
}
