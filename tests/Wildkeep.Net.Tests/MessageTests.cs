/*
 * Checks how commands, client calls and synchronised fields travel between a host and its clients,
 * and which of them are refused. A command goes from an owner's copy to the host, whose handler
 * may set fields, spawn objects or call back to the copies; the results are read from the clients'
 * objects and from the shared call log in LoopbackGame. Nothing crosses the network until the game
 * is polled, so assertions placed before a poll show what happens at once on the host, and those
 * after it show what arrived.
 */
using System.Numerics;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net.Tests;

public class MessageTests
{
    /// <summary>
    /// Returns once both clients hold both players, so tests can look up either copy without a null
    /// check. The caller owns the game and must dispose it, which the tests do through a separate
    /// using variable because a deconstructed tuple cannot be declared with using.
    /// </summary>
    static (LoopbackGame game, NetClient one, NetClient two, NetObject p1, NetObject p2) TwoPlayers()
    {
        var game = new LoopbackGame();
        var one = game.Join();
        var two = game.Join();
        var p1 = game.host.Spawn("PlayerMax", Vector3.Zero, Quaternion.Identity, owner: one.localConnection)!;
        var p2 = game.host.Spawn("PlayerMax", Vector3.One, Quaternion.Identity, owner: two.localConnection)!;
        game.PollUntil(() => one.objectCount == 2 && two.objectCount == 2, "both players are everywhere");
        return (game, one, two, p1, p2);
    }

    [Fact]
    public void A_command_from_the_owner_runs_on_the_host_and_its_effect_comes_back()
    {
        var (game, one, two, p1, _) = TwoPlayers();
        using var _g = game;
        Assert.True(one.Find(p1.identity)!.Command("CmdSetLevel", 7));
        game.PollUntil(() => two.Find(p1.identity)!.Get("level").asInt == 7 && one.Find(p1.identity)!.Get("level").asInt == 7, "the level reaches both");

        // The logged sender is the connection id the host saw, so this ties the command to the
        // client that sent it as well as to the object.
        Assert.Equal(1, game.Count($"host:PlayerMax#{p1.identity}:CmdSetLevel(7) from {one.localConnection}"));
        Assert.Equal(0, game.calls.Count(c => c.StartsWith("client") && c.Contains("CmdSetLevel"))); // commands run on the host only
        Assert.Equal(7, p1.Get("level").asInt);
    }

    [Fact]
    public void Commands_sent_together_in_one_frame_all_arrive_in_order()
    {
        var (game, one, _, p1, _) = TwoPlayers();
        using var _g = game;
        var mine = one.Find(p1.identity)!;
        // No poll happens inside the loop, so all twenty are queued before the host reads one. The
        // alternating flag makes neighbouring entries differ in both arguments: the third is
        // logged as CmdSay(n3,False).
        for (int i = 1; i <= 20; i++) Assert.True(mine.Command("CmdSay", "n" + i, i % 2 == 0));
        game.PollUntil(() => game.calls.Count(c => c.Contains(":CmdSay(")) == 20, "all twenty commands ran");
        // Comparing whole sequences catches a swapped, repeated or altered command, which the
        // count of twenty alone would miss.
        Assert.Equal(Enumerable.Range(1, 20).Select(i => $"host:PlayerMax#{p1.identity}:CmdSay(n{i},{i % 2 == 0})"), game.calls.Where(c => c.Contains(":CmdSay(")));
    }

    [Fact]
    public void A_command_can_spawn_on_all_devices()
    {
        var (game, one, two, p1, _) = TwoPlayers();
        using var _g = game;
        one.Find(p1.identity)!.Command("CmdSpawnBomb", new Vector3(4, 0, -2));
        game.PollUntil(() => two.liveObjects.Any(o => o.template.name == "Bomb"), "the bomb reaches the other player");
        // The bomb is read from the client that did not send the command, so its position has
        // passed through the host's spawn and not just the sender's memory.
        Assert.Equal(new Vector3(4, 0, -2), two.liveObjects.Single(o => o.template.name == "Bomb").position);
    }

    [Fact]
    public void Command_round_trips_polled_without_pause_never_stall()
    {
        // Polling in a tight loop once made LiteNetLib's clock run ahead and a reliable message stick for good.
        var (game, one, _, p1, _) = TwoPlayers();
        using var _g = game;
        var copy = one.Find(p1.identity)!;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Each number is used once, so a pong can only match its own ping. The 15 seconds cover
        // all 200 trips together, not each one.
        for (int i = 0; i < 200; i++)
        {
            copy.Command("CmdPing", i);
            string pong = $"client1:PlayerMax#{p1.identity}:RpcPong({i})";
            // Polls directly instead of through PollUntil, whose sleep of 1 ms per round would
            // remove the tight loop being tested.
            while (game.Count(pong) == 0)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"round trip {i} stalled");
                game.PollAll();
            }
        }
    }

    [Fact]
    public void The_hosts_own_command_runs_at_once_without_a_message()
    {
        using var game = new LoopbackGame();
        var client = game.Join();
        var creature = game.host.Spawn("Creature", Vector3.Zero, Quaternion.Identity)!;
        game.PollUntil(() => client.objectCount == 1, "the creature arrives");
        // Despite its name this holds the host's received count. It must be unchanged at the end,
        // which shows that the command did not come in as a message.
        long sent = game.host.receivedMessages;
        Assert.True(creature.Command("CmdSetHp", 25));
        // The command handler calls RpcSetHp through ClientCall, and both run inside the Command
        // call above, so the host's entry is already there.
        Assert.Equal(1, game.Count($"host:Creature#{creature.identity}:RpcSetHp(25)")); // before any poll
        game.PollUntil(() => game.Count($"client1:Creature#{creature.identity}:RpcSetHp(25)") == 1, "the client call reaches the client");
        Assert.Equal(sent, game.host.receivedMessages);
    }

    [Fact]
    public void A_client_call_runs_on_every_copy_the_hosts_included()
    {
        var (game, _, _, p1, _) = TwoPlayers();
        using var _g = game;
        Assert.True(game.host.ClientCall(p1, "RpcActivate1", "Player1"));
        // The host's copy runs the call inside ClientCall; the clients' copies need the polling
        // below.
        Assert.Equal(1, game.Count($"host:PlayerMax#{p1.identity}:RpcActivate1(Player1)"));
        game.PollUntil(() => game.Count($"client1:PlayerMax#{p1.identity}:RpcActivate1(Player1)") == 1
            && game.Count($"client2:PlayerMax#{p1.identity}:RpcActivate1(Player1)") == 1, "both clients run it");
    }

    [Fact]
    public void Synchronised_fields_are_coalesced_and_their_hooks_run_on_every_copy()
    {
        var (game, one, two, p1, _) = TwoPlayers();
        using var _g = game;
        p1.Set("health", 90f);
        p1.Set("health", 75f); // same frame: one change on the wire
        p1.Set("level", 3);
        // On the host each Set runs the hook at once, so both values are logged there, although
        // only 75 is sent.
        Assert.Equal(1, game.Count($"host:PlayerMax#{p1.identity}:health=90"));
        Assert.Equal(1, game.Count($"host:PlayerMax#{p1.identity}:health=75"));
        // Only the level is awaited; the health checks that follow rely on both changes of the
        // frame arriving together.
        game.PollUntil(() => two.Find(p1.identity)!.Get("level").asInt == 3 && one.Find(p1.identity)!.Get("level").asInt == 3, "the fields arrive");

        foreach (string who in new[] { "client1", "client2" })
        {
            Assert.Equal(0, game.Count($"{who}:PlayerMax#{p1.identity}:health=90"));
            Assert.Equal(1, game.Count($"{who}:PlayerMax#{p1.identity}:health=75"));
            Assert.Equal(1, game.Count($"{who}:PlayerMax#{p1.identity}:level=3"));
        }
        p1.Set("level", 3); // unchanged: no hook, nothing sent
        // An absence cannot be awaited, so the game runs for 120 ms and the count must still be 1.
        game.PollFor(TimeSpan.FromMilliseconds(120));
        Assert.Equal(1, game.Count($"client1:PlayerMax#{p1.identity}:level=3"));
    }

    [Fact]
    public void Synchronised_fields_are_written_on_the_host_only_and_within_their_bounds()
    {
        var (game, one, _, p1, _) = TwoPlayers();
        using var _g = game;
        // The client owns this player and 1 is within bounds, so the refusal comes only from
        // writing on a client.
        Assert.Throws<InvalidOperationException>(() => one.Find(p1.identity)!.Set("health", 1f));
        Assert.Throws<ArgumentException>(() => p1.Set("health", 5000f));
        // The value 5 lies within 0 to 1000, which leaves its kind as the reason for the
        // exception.
        Assert.Throws<ArgumentException>(() => p1.Set("health", 5)); // an int is not a float
    }

    /// <summary>
    /// Each string must match an arm of the switch in the test below; one without an arm ends in an
    /// ArgumentException there.
    /// </summary>
    public static TheoryData<string> Refusals => new()
    {
        "through another player's object",
        "unknown identity",
        "undeclared message",
        "a client call sent as a command",
        "out-of-range int",
        "out-of-range vector",
        "too long string",
        "wrong argument kind",
        "missing argument",
        "identity of no object",
    };

    /// <summary>
    /// Each case breaks one rule and keeps the rest valid, often by the smallest step: 101 against
    /// a limit of 100, or 17 characters against 16. The bytes are built with the codec and sent
    /// raw, because the client's own Command would refuse several of them before they reached the
    /// host.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_command_that_breaks_a_rule_is_dropped_and_logged_and_changes_nothing(string rule)
    {
        var (game, one, _, p1, p2) = TwoPlayers();
        using var _g = game;
        var schema = p1.template;
        // Looks ids up by name in the template, so these cases survive a reordering of the
        // declarations, unlike the fixed 99 for an undeclared message.
        byte Id(string m) => schema.Message(m).id;
        var w = new WireWriter();
        NetValue[] Args(params NetValue[] a) => a;
        (int identity, byte message, NetValue[] args) = rule switch
        {
            "through another player's object" => (p2.identity, Id("CmdSetLevel"), Args(5)),
            "unknown identity" => (999, Id("CmdSetLevel"), Args(5)),
            "undeclared message" => (p1.identity, (byte)99, Args(5)),
            "a client call sent as a command" => (p1.identity, Id("RpcSetHp"), Args(5)),
            "out-of-range int" => (p1.identity, Id("CmdSetLevel"), Args(101)),
            "out-of-range vector" => (p1.identity, Id("CmdSpawnBomb"), Args(new Vector3(0, 5000, 0))),
            "too long string" => (p1.identity, Id("CmdSay"), Args("seventeen letters", true)),
            "wrong argument kind" => (p1.identity, Id("CmdSetLevel"), Args(5f)),
            "missing argument" => (p1.identity, Id("CmdSay"), Args("hi")),
            "identity of no object" => (p1.identity, Id("CmdDestroy"), Args(NetValue.Identity(4242))),
            _ => throw new ArgumentException(rule),
        };
        // Taken before sending, so that the drop counter can be awaited as a change and the world
        // and call log compared afterwards.
        string before = LoopbackGame.Snapshot(game.host);
        int callsBefore = game.calls.Count;
        long droppedBefore = game.host.droppedMessages;
        MessageCodec.Call(w, MessageType.Command, identity, message, args);
        one.SendRaw(w.written);
        game.PollUntil(() => game.host.droppedMessages > droppedBefore, "the host drops it");

        Assert.Equal(before, LoopbackGame.Snapshot(game.host));
        Assert.Equal(callsBefore, game.calls.Count);
        Assert.True(LoopbackGame.Logged(game.hostLog, "dropped a message"), string.Join("\n", game.hostLog));

        // The sender is still served.
        one.Find(p1.identity)!.Command("CmdSetLevel", 9);
        game.PollUntil(() => one.Find(p1.identity)!.Get("level").asInt == 9, "a good command still works");
    }

    [Fact]
    public void The_client_will_not_send_what_the_host_would_drop()
    {
        var (game, one, _, p1, p2) = TwoPlayers();
        using var _g = game;
        // Command returns false when the name is declared but the owner or a value is wrong, and
        // throws when the name is not a command of the template, as with CmdFly or the client call
        // RpcSetHp.
        Assert.False(one.Find(p2.identity)!.Command("CmdSetLevel", 5)); // not ours
        Assert.False(one.Find(p1.identity)!.Command("CmdSetLevel", 500));
        Assert.False(one.Find(p1.identity)!.Command("CmdSpawnBomb", new Vector3(float.NaN, 0, 0)));
        Assert.Throws<ArgumentException>(() => one.Find(p1.identity)!.Command("CmdFly"));
        Assert.Throws<ArgumentException>(() => one.Find(p1.identity)!.Command("RpcSetHp", 1));
        // Gives anything sent by mistake time to reach the host, where it would show up as a drop
        // or a changed level.
        game.PollFor(TimeSpan.FromMilliseconds(100));
        Assert.Equal(0, game.host.droppedMessages);
        Assert.Equal(0, p1.Get("level").asInt);
    }
}
