/*
 * Sends broken, misplaced and random messages between a host and its clients over loopback, and
 * checks that the receiver drops them with no change to its world. Two theories take their
 * messages from tables of named byte arrays, and the fuzz test reuses the first table as raw
 * material to mutate. Each test builds its own arena, takes a snapshot and a count of handler
 * calls, sends, polls and compares, then has the good client send a command to show that the
 * session still works. The offsets, identities and message ids written here depend on the wire
 * layout, the arena's spawn order and the declarations in LoopbackGame.
 */
using System.Buffers.Binary;
using System.Numerics;
using LiteNetLib;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net.Tests;

/// <summary>
/// A hostile client sends raw bytes to a running host; whatever it sends, the world stays as it was, nothing
/// throws out of Poll, and the good client is still served.
/// </summary>
public class HostileTests
{
    sealed class Arena : IDisposable
    {
        public readonly LoopbackGame game = new();
        public readonly NetClient good, bad;
        public readonly NetObject goodPlayer, badPlayer, bomb;

        /// <summary>
        /// Spawn order fixes the identities used in the raw bytes: good player 1, bad player 2,
        /// bomb 3. Both clients must hold all three objects before a test starts, because
        /// GoodClientIsServed looks up the good client's own copy and a client snapshot taken
        /// earlier would still be growing.
        /// </summary>
        public Arena()
        {
            good = game.Join();
            bad = game.Join();
            goodPlayer = game.host.Spawn("PlayerMax", Vector3.Zero, Quaternion.Identity, owner: good.localConnection)!;
            badPlayer = game.host.Spawn("PlayerMax", Vector3.One, Quaternion.Identity, owner: bad.localConnection)!;
            bomb = game.host.Spawn("Bomb", new Vector3(2, 0, 2), Quaternion.Identity)!;
            game.PollUntil(() => good.objectCount == 3 && bad.objectCount == 3, "everyone has the world");
        }

        /// <summary>The good client's command still goes round: host, then its field back to it.</summary>
        public void GoodClientIsServed(int level)
        {
            // The level must lie within 0 to 100, or the client refuses to send and Command
            // returns false. It must also differ from the current level, or the wait below ends
            // before the command has done anything; a fresh player is at 0 and the tests pass 11,
            // 12 and 13.
            Assert.True(good.Find(goodPlayer.identity)!.Command("CmdSetLevel", level));
            game.PollUntil(() => good.Find(goodPlayer.identity)!.Get("level").asInt == level, "the good client's command comes back");
        }

        public void Dispose() => game.Dispose();
    }

    static byte[] Bytes(Action<WireWriter> write)
    {
        var w = new WireWriter();
        write(w);
        return w.ToArray();
    }

    /// <summary>
    /// Encodes the call directly, past the checks in the client's Command method, which returns
    /// false for an out-of-range value or another player's object. That lets the tables hold
    /// commands an ordinary client would not send.
    /// </summary>
    static byte[] Command(int identity, byte message, params NetValue[] args) => Bytes(w => MessageCodec.Call(w, MessageType.Command, identity, message, args));

    // Identities 2 (the bad client's own player) and 1 (the good one's) as the arena spawns them.
    const int BadOwn = 2, GoodOwn = 1, BombId = 3;
    /// <summary>
    /// Message ids follow the order of declaration in LoopbackGame.Player, so reordering the
    /// commands there changes what these bytes mean.
    /// </summary>
    const byte SetLevel = 0, SpawnBomb = 1, Say = 2;

    public static TheoryData<string, byte[]> Malformed()
    {
        // The slices below rely on this layout: type at offset 0, identity at 1 to 4, message id
        // at 5, argument count at 6, the first argument's kind at 7 and its value from 8. So
        // level[..3] ends inside the identity, and level[..^2] loses half of the four-byte int.
        byte[] level = Command(BadOwn, SetLevel, 5);
        // Here the value at offset 8 is a two-byte length, followed by the text and then the bool
        // argument.
        byte[] say = Command(BadOwn, Say, "hi", true);
        // The early cases break the encoding, while the later ones are well formed but wrong for a
        // client, for this sender or for the declared bounds. In "string longer than declared" the
        // limit meant is CmdSay's 16 characters: the length prefix is 20. Where a string is
        // rebuilt by hand, the bool's bytes are put back after it so that only the string is at
        // fault.
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "unknown type", [0xEE, 1, 2, 3] },
            { "type only", [(byte)MessageType.Command] },
            { "truncated identity", level[..3] },
            { "truncated argument", level[..^2] },
            { "trailing byte", [.. level, 0] },
            { "count beyond the bytes", [.. level[..6], 7] },
            { "count over the cap", [.. level[..6], 200, .. new byte[400]] },
            { "unknown value kind", [.. level[..7], 99, 5, 0, 0, 0] },
            { "bool that is 2", Bytes(w => { MessageCodec.Call(w, MessageType.Command, BadOwn, Say, [NetValue.String("hi"), NetValue.Bool(true)]); }) is var b ? [.. b[..^1], 2] : [] },
            { "NaN float", Command(BadOwn, SpawnBomb, new Vector3(1, 0, 0)) is var v ? Patch(v, 8, float.NaN) : [] },
            { "infinite float", Command(BadOwn, SpawnBomb, new Vector3(1, 0, 0)) is var v2 ? Patch(v2, 12, float.PositiveInfinity) : [] },
            { "string length beyond the bytes", Patch16(say, 8, 300) },
            { "string over the wire limit", [.. say[..8], 0x2C, 0x01, .. new byte[300], 3, 1] },
            { "string longer than declared", [.. say[..8], 20, 0, .. "aaaaaaaaaaaaaaaaaaaa"u8.ToArray(), 3, 1] },
            { "string not UTF-8", [.. say[..8], 2, 0, 0xC3, 0x28, 3, 1] },
            { "negative identity", Command(-5, SetLevel, 5) },
            { "oversized", [(byte)MessageType.Command, .. new byte[1400]] },
            { "a spawn from a client", Bytes(w => MessageCodec.Spawn(w, 50, "Bomb", Vector3.Zero, Quaternion.Identity, 0, [3f, "x"])) },
            { "a despawn from a client", Bytes(w => MessageCodec.Despawn(w, BombId)) },
            { "a sync from a client", Bytes(w => MessageCodec.Sync(w, GoodOwn, 1, [1f])) },
            { "a client call from a client", Bytes(w => MessageCodec.Call(w, MessageType.ClientCall, GoodOwn, 5, [NetValue.Int(1)])) },
            { "a second hello", Bytes(w => MessageCodec.Hello(w, 1, NetSettings.DefaultKey, "again")) },
            { "a welcome from a client", Bytes(w => MessageCodec.Welcome(w, 7, "me")) },
            { "a probe on the game port", Bytes(w => MessageCodec.Probe(w, 1, 0)) },
            { "a command through the good client's player", Command(GoodOwn, SetLevel, 5) },
            { "a command through the bomb", Command(BombId, 0) },
            { "a command for an unknown identity", Command(77, SetLevel, 5) },
            { "an undeclared message id", Command(BadOwn, 250, 5) },
            { "an out-of-range value", Command(BadOwn, SetLevel, 1000) },
        };
        return data;
    }

    /// <summary>
    /// Overwrites four bytes of a copy. In a SpawnBomb command offset 8 is the vector's X and
    /// offset 12 its Y.
    /// </summary>
    static byte[] Patch(byte[] message, int at, float value)
    {
        var copy = message.ToArray();
        BinaryPrimitives.WriteSingleLittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    /// <summary>
    /// Overwrites a two-byte length in a copy: with 300 at offset 8 of the "hi" message, only four
    /// bytes follow the length.
    /// </summary>
    static byte[] Patch16(byte[] message, int at, ushort value)
    {
        var copy = message.ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_or_out_of_order_message_is_dropped_and_the_world_is_unchanged(string what, byte[] message)
    {
        using var arena = new Arena();
        var game = arena.game;
        // The table's bytes name identity 2 as the sender's own player; under another spawn order
        // those cases would be refused for ownership instead of the fault they describe.
        Assert.Equal(BadOwn, arena.badPlayer.identity);
        string before = LoopbackGame.Snapshot(game.host);
        int calls = game.calls.Count;
        long dropped = game.host.droppedMessages;

        // The empty message is sent with an explicit delivery method, and no drop is awaited for
        // it: the test polls for 50 ms and then requires that nothing changed.
        if (message.Length == 0) arena.bad.SendRaw(message, DeliveryMethod.ReliableOrdered);
        else arena.bad.SendRaw(message);
        if (message.Length > 0) game.PollUntil(() => game.host.droppedMessages > dropped, $"the host drops {what}");
        else game.PollFor(TimeSpan.FromMilliseconds(50));

        Assert.Equal(before, LoopbackGame.Snapshot(game.host));
        Assert.Equal(calls, game.calls.Count);
        // Both clients are still listed, so a bad message costs the sender that message and not
        // its connection.
        Assert.Equal(2, game.host.clients.Count);
        arena.GoodClientIsServed(11);
    }

    [Fact]
    public void A_fuzzed_stream_of_100_000_messages_leaves_the_world_unchanged()
    {
        using var arena = new Arena();
        var game = arena.game;
        // The hostile client owns nothing here, so no message of the stream may change anything (a command
        // through its own player could, rightly, when the bytes happen to form one).
        game.host.Despawn(arena.badPlayer);
        game.PollUntil(() => arena.good.objectCount == 2 && arena.bad.objectCount == 2, "the bad player is gone");
        // The baselines come after the despawn, which itself changes the world.
        string before = LoopbackGame.Snapshot(game.host);
        int calls = game.calls.Count;
        long received = game.host.receivedMessages;
        // The fixed seed repeats the same sequence of messages on every run; only how far it is
        // drawn depends on how many datagrams are lost.
        var rng = new Random(20261224);
        // The length filter leaves out the empty case and the oversized one of 1401 bytes, so a
        // template fits the 900-byte buffer.
        byte[][] templates = [.. Malformed().Select(row => (byte[])row[1]).Where(m => m.Length is > 0 and < 900)];
        const int Total = 100_000, Batch = 500;
        // Sent unreliably (reliable delivery would spend the test in its window), a batch at a time, each
        // waited for, and topped up until the host has read 100 000: a datagram lost on a busy machine is replaced.
        long Got() => game.host.receivedMessages - received;
        var buffer = new byte[900];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Got() < Total)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"the host read only {Got()} messages in 30 s");
            // The last batch shrinks to what is still missing: with 99,800 read, 200 are sent.
            int batch = (int)Math.Min(Batch, Total - Got());
            long target = Got() + batch;
            for (int i = 0; i < batch; i++)
            {
                int length;
                int pick = rng.Next(4);
                if (pick == 0)
                {
                    // Pure noise.
                    length = rng.Next(1, 120);
                    rng.NextBytes(buffer.AsSpan(0, length));
                }
                else
                {
                    // A real message shape with a few bytes flipped, cut or grown, so decoding goes deep.
                    var t = templates[rng.Next(templates.Length)];
                    // The length moves by -3 to 3 bytes. A cut template loses its tail, and a
                    // grown one gets random bytes there, so nothing left in the buffer from the
                    // previous message is sent.
                    length = Math.Clamp(t.Length + rng.Next(-3, 4), 1, buffer.Length);
                    t.AsSpan(0, Math.Min(t.Length, length)).CopyTo(buffer);
                    if (length > t.Length) rng.NextBytes(buffer.AsSpan(t.Length, length - t.Length));
                    for (int f = rng.Next(0, 4); f > 0; f--) buffer[rng.Next(length)] = (byte)rng.Next(256);
                    // For one message in four the type byte is replaced too, half the time by
                    // Command and otherwise by a random value.
                    if (pick == 1) buffer[0] = (byte)(rng.Next(2) == 0 ? (byte)MessageType.Command : rng.Next(256));
                }
                arena.bad.SendRaw(buffer.AsSpan(0, length), DeliveryMethod.Unreliable);
            }
            var wait = System.Diagnostics.Stopwatch.StartNew();
            // Gives up after 200 ms, since lost datagrams would never bring the count to the
            // target; the outer loop then sends more.
            while (Got() < target && wait.ElapsedMilliseconds < 200) { game.PollAll(); Thread.Sleep(1); }
        }
        // Lets late datagrams arrive before the counters are compared.
        game.PollFor(TimeSpan.FromMilliseconds(100));
        Assert.True(Got() >= Total);

        Assert.Equal(before, LoopbackGame.Snapshot(game.host));
        Assert.Equal(calls, game.calls.Count);
        // The right side is the host's whole drop count, so this also requires that nothing was
        // dropped during setup. It must run before the good client's command, which is received
        // but not dropped.
        Assert.Equal(game.host.receivedMessages - received, game.host.droppedMessages);
        Assert.True(game.hostLog.Count < 200, $"the log is rate-limited, yet has {game.hostLog.Count} lines");
        Assert.True(LoopbackGame.Logged(game.hostLog, "more messages dropped") || game.hostLog.Count <= DropLog.LinesPerSecond * 20);
        arena.GoodClientIsServed(12);
        Assert.Equal(LoopbackGame.Snapshot(game.host), LoopbackGame.Snapshot(arena.good));
    }

    /// <summary>
    /// In a sync, the number after the identity is a bit mask of fields. Bomb has two, so 0b100
    /// names a third that does not exist. With 0b11 the fuse of 2 is valid and the label is over 16
    /// characters, so the unchanged snapshot shows that the good half is not applied either.
    /// </summary>
    public static TheoryData<string, byte[]> FromAHostileHost() => new()
    {
        { "a sync for an unknown identity", Bytes(w => MessageCodec.Sync(w, 77, 1, [1f])) },
        { "a sync naming an undeclared field", Bytes(w => MessageCodec.Sync(w, BombId, 0b100, [1f])) },
        { "a sync of the wrong kind", Bytes(w => MessageCodec.Sync(w, BombId, 1, [NetValue.Int(1)])) },
        { "a sync out of range", Bytes(w => MessageCodec.Sync(w, BombId, 0b11, [2f, "far too long a label"])) },
        { "a spawn over a live identity", Bytes(w => MessageCodec.Spawn(w, BombId, "Bomb", Vector3.Zero, Quaternion.Identity, 0, [1f, ""])) },
        { "a spawn with too few fields", Bytes(w => MessageCodec.Spawn(w, 60, "Bomb", Vector3.Zero, Quaternion.Identity, 0, [1f])) },
        { "a spawn of an unregistered template", Bytes(w => MessageCodec.Spawn(w, 61, "Dragon", Vector3.Zero, Quaternion.Identity, 0, [])) },
        { "a spawn with a zero rotation", Bytes(w => MessageCodec.Spawn(w, 62, "Bomb", Vector3.Zero, default, 0, [1f, ""])) },
        { "a despawn of an unknown identity", Bytes(w => MessageCodec.Despawn(w, 99)) },
        { "an undeclared client call", Bytes(w => MessageCodec.Call(w, MessageType.ClientCall, GoodOwn, 0, [NetValue.Int(1)])) },
        { "a client call with a bad argument", Bytes(w => MessageCodec.Call(w, MessageType.ClientCall, GoodOwn, 5, [NetValue.Int(-1)])) },
        { "a second welcome", Bytes(w => MessageCodec.Welcome(w, 9, "again")) },
        { "a command to a client", Command(GoodOwn, SetLevel, 5) },
    };

    [Theory]
    [MemberData(nameof(FromAHostileHost))]
    public void A_client_drops_what_a_host_should_never_send(string what, byte[] message)
    {
        using var arena = new Arena();
        var game = arena.game;
        string before = LoopbackGame.Snapshot(arena.good);
        int calls = game.calls.Count;
        game.host.SendRaw(game.host.clients.Single(c => c.id == arena.good.localConnection), message);
        // Comparing with zero works because the client is new for each case and has dropped
        // nothing yet.
        game.PollUntil(() => arena.good.droppedMessages > 0, $"the client drops {what}");
        Assert.Equal(before, LoopbackGame.Snapshot(arena.good));
        Assert.Equal(calls, game.calls.Count);
        // The snapshot does not show the client's own connection id. Had the second welcome been
        // accepted, that id would be 9 and no longer match the owner of its player.
        Assert.Equal(arena.good.localConnection, arena.good.Find(GoodOwn)!.owner);
        arena.GoodClientIsServed(13);
    }
}
