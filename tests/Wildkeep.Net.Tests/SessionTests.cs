/*
 * Covers the life of a connection between a host and its clients: welcome, refusal, leaving,
 * kicking, closing, and a game port already in use. Handlers store what each side is told in
 * locals, polling runs until those locals are set, and the assertions follow. Settings are varied
 * by handing a with-expression to Join or to the LoopbackGame constructor, so a test states only
 * what differs from the defaults.
 */
namespace Wildkeep.Net.Tests;

public class SessionTests
{
    [Fact]
    public void A_client_connects_and_is_welcomed_with_its_connection_number()
    {
        using var game = new LoopbackGame();
        NetConnection? joined = null;
        game.host.clientConnected += c => joined = c;
        bool connected = false;
        // Not waiting here lets the connected handler be attached before polling can raise the
        // event.
        var client = game.Join(s => s with { playerName = "Ana" }, wait: false);
        client.connected += () => connected = true;
        game.PollUntil(() => connected && joined != null, "both sides see the connection");

        Assert.Equal(1, client.localConnection);
        Assert.Equal("Test host", client.hostName);
        Assert.Equal("Ana", joined!.playerName);
        Assert.StartsWith("127.0.0.1:", joined.address);
        // One client has joined and the count is two, because the host counts as a player as well.
        Assert.Equal(2, game.host.playerCount);
    }

    [Theory]
    [InlineData("key", "different connection key")]
    [InlineData("version", "version")]
    public void A_peer_with_another_key_or_version_is_refused_with_the_reason_on_both_sides(string differs, string reasonPart)
    {
        using var game = new LoopbackGame();
        string? reason = null;
        // Only one setting differs in each case, so the reason given can be traced to it.
        var client = game.Join(s => differs == "key" ? s with { connectionKey = "another-game" } : s with { gameVersion = 2 }, wait: false);
        client.refused += r => reason = r;
        game.PollUntil(() => reason != null, "the client is refused");

        Assert.Contains(reasonPart, reason);
        Assert.False(client.isConnected);
        Assert.Empty(game.host.clients);
        Assert.Equal(1, game.host.refusedCount);
        Assert.True(LoopbackGame.Logged(game.hostLog, "refused a connection: 127.0.0.1"), string.Join("\n", game.hostLog));
        Assert.True(LoopbackGame.Logged(game.hostLog, reasonPart));
        // The message names both versions: 1 is the host's and 2 is the one this client was given
        // above.
        if (differs == "version") Assert.Contains("version 1; this game is version 2", reason);
    }

    [Fact]
    public void A_full_game_refuses_the_next_player()
    {
        // The host takes one of the two places, so a single client fills the game and the next is
        // refused.
        using var game = new LoopbackGame(s => s with { maxPlayers = 2 });
        game.Join();
        string? reason = null;
        var second = game.Join(wait: false);
        second.refused += r => reason = r;
        game.PollUntil(() => reason != null, "the second client is refused");
        Assert.Contains("full (2 players)", reason);
        Assert.Single(game.host.clients);
    }

    [Fact]
    public void Leaving_gives_a_reason_on_both_sides()
    {
        using var game = new LoopbackGame();
        var client = game.Join(s => s with { playerName = "Ana" });
        string? hostSaw = null, clientSaw = null;
        // The two sides get different texts for the same event: the host's names the player, the
        // client's addresses them.
        game.host.clientDisconnected += (_, r) => hostSaw = r;
        client.disconnected += r => clientSaw = r;
        client.Disconnect();
        game.PollUntil(() => hostSaw != null && clientSaw != null, "both sides see the leave");
        Assert.Equal("Ana left the game.", hostSaw);
        Assert.Equal("You left the game.", clientSaw);
        Assert.Empty(game.host.clients);
    }

    [Fact]
    public void A_kicked_client_is_shown_the_hosts_reason()
    {
        using var game = new LoopbackGame();
        var client = game.Join();
        string? clientSaw = null;
        client.disconnected += r => clientSaw = r;
        game.host.Kick(game.host.clients[0], "Kicked by Server");
        game.PollUntil(() => clientSaw != null, "the client sees the kick");
        Assert.Equal("Kicked by Server", clientSaw);
    }

    [Fact]
    public void The_host_closing_the_game_ends_the_client_and_its_copies()
    {
        using var game = new LoopbackGame();
        var client = game.Join();
        game.host.Spawn("Bomb", default, System.Numerics.Quaternion.Identity);
        game.PollUntil(() => client.objectCount == 1, "the bomb arrives");
        string? clientSaw = null;
        client.disconnected += r => clientSaw = r;
        game.host.Dispose();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The host is already disposed, so only the client is polled. If no reason comes, the
        // deadline ends the loop and the null fails the assertion below instead of hanging the
        // run.
        while (clientSaw == null && clock.Elapsed < LoopbackGame.Deadline) { client.Poll(); Thread.Sleep(1); }
        Assert.Equal("The host closed the game.", clientSaw);
        Assert.Equal(0, client.objectCount);
    }

    [Fact]
    public void A_taken_game_port_fails_to_start_and_says_so()
    {
        using var first = new LoopbackGame();
        var log = new List<string>();
        // Asks for the port the first host already holds, with discovery off so that it plays no
        // part in the outcome. Start must report the failure by returning false, not by throwing.
        using var second = new NetHost(LoopbackGame.Settings(log) with { gamePort = first.host.port, discoveryEnabled = false });
        Assert.False(second.Start());
        Assert.True(LoopbackGame.Logged(log, "cannot open game port"));
    }
}
