/*
 * Exercises object replication between a host and its clients over loopback: spawning, state, late
 * joining, identities, refused templates, despawning and ownership. Each test builds its own
 * LoopbackGame, joins clients, changes objects on the host and then calls PollUntil with a
 * condition, because a change made on the host shows at a client only after polling. Objects are
 * matched across devices by identity, and whole worlds are compared through LoopbackGame.Snapshot.
 */
using System.Numerics;

namespace Wildkeep.Net.Tests;

public class ObjectTests
{
    /// <summary>
    /// A yaw of one radian rather than the identity, so a rotation lost on the way would show.
    /// </summary>
    static readonly Quaternion Turned = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);

    [Fact]
    public void A_spawn_reaches_the_client_with_the_same_identity_owner_place_and_state()
    {
        using var game = new LoopbackGame();
        var client = game.Join();
        // Both values are set inside the setup callback, so they belong to the spawn; the zero
        // change count at the end of the test depends on that.
        var player = game.host.Spawn("PlayerMax", new Vector3(1, 2, 3), Turned, owner: client.localConnection,
            setup: o => { o.Set("health", 80f); o.Set("torchOut", true); })!;
        game.PollUntil(() => client.Find(player.identity) != null, "the copy arrives");

        var copy = client.Find(player.identity)!;
        Assert.Equal("PlayerMax", copy.template.name);
        Assert.Equal(client.localConnection, copy.owner);
        // Ownership is judged per device: both objects carry the client's connection number, so
        // the client's copy is owned here and the host's is not.
        Assert.True(copy.isOwnedHere);
        Assert.False(player.isOwnedHere);
        Assert.Equal(new Vector3(1, 2, 3), copy.position);
        Assert.Equal(Turned, copy.rotation);
        Assert.Equal(80f, copy.Get("health").asFloat);
        Assert.True(copy.Get("torchOut").asBool);
        Assert.Equal(LoopbackGame.Snapshot(game.host), LoopbackGame.Snapshot(client));
        Assert.Equal(0, game.Count("client1:PlayerMax#1:health=80")); // the spawn's state is not a change
    }

    [Fact]
    public void A_late_joiner_gets_every_live_object_with_its_current_state_first()
    {
        using var game = new LoopbackGame();
        var early = game.Join();
        var player = game.host.Spawn("PlayerMax", Vector3.Zero, Quaternion.Identity, owner: early.localConnection)!;
        var bomb = game.host.Spawn("Bomb", new Vector3(5, 0, 5), Quaternion.Identity, setup: b => b.Set("label", "big"))!;
        var gone = game.host.Spawn("Bomb", Vector3.One, Quaternion.Identity)!;
        game.host.Spawn("Creature", new Vector3(-3, 0, 2), Turned);
        // All four must have arrived before the changes below, so that the early client receives
        // them as later updates while the late one meets them as current state.
        game.PollUntil(() => early.objectCount == 4, "the early client has all four");
        player.Set("health", 42.5f);
        bomb.Set("fuse", 1.5f);
        game.host.Despawn(gone);

        NetObject? firstSpawned = null;
        // Joining without waiting leaves time to attach the handler before any spawn is polled in;
        // otherwise the first one could be missed.
        var late = game.Join(wait: false);
        late.spawned += o => firstSpawned ??= o;
        // Three are expected: four were spawned and one of them was despawned before this client
        // joined.
        game.PollUntil(() => late.isConnected && late.objectCount == 3, "the late client has the three live ones");

        Assert.Equal(LoopbackGame.Snapshot(game.host), LoopbackGame.Snapshot(late));
        Assert.Equal(42.5f, late.Find(player.identity)!.Get("health").asFloat);
        Assert.Null(late.Find(gone.identity));
        // The player was spawned first on the host, so it must also be the first to appear here.
        Assert.Equal(player.identity, firstSpawned!.identity);
        // The wait above watches only the late client, so the early one may still be behind and
        // gets its own condition.
        game.PollUntil(() => LoopbackGame.Snapshot(early) == LoopbackGame.Snapshot(game.host), "the early client catches up");
    }

    [Fact]
    public void Identities_can_come_from_the_game_and_are_never_given_twice()
    {
        using var game = new LoopbackGame();
        var client = game.Join();
        var tree = game.host.Spawn("Bomb", Vector3.Zero, Quaternion.Identity, identity: 1_073_741_900)!;
        Assert.Equal(1_073_741_900, tree.identity);
        // A taken identity makes Spawn return null and adds no object. With the two automatic ones
        // below, three objects are live, which is the count the client waits for.
        Assert.Null(game.host.Spawn("Bomb", Vector3.Zero, Quaternion.Identity, identity: 1_073_741_900));
        var a = game.host.Spawn("Bomb", Vector3.Zero, Quaternion.Identity)!;
        var b = game.host.Spawn("Bomb", Vector3.Zero, Quaternion.Identity)!;
        Assert.NotEqual(a.identity, b.identity);
        game.PollUntil(() => client.objectCount == 3, "all three arrive");
        Assert.NotNull(client.Find(1_073_741_900));
    }

    [Fact]
    public void An_unregistered_template_is_refused_on_the_host_and_dropped_by_a_client()
    {
        using var game = new LoopbackGame();
        var client = game.Join();
        Assert.Null(game.host.Spawn("Dragon", Vector3.Zero, Quaternion.Identity));
        Assert.True(LoopbackGame.Logged(game.hostLog, "'Dragon' refused: the template is not registered"));

        // Registered on the host alone: its spawn reaches the client, which refuses it.
        game.host.Register(new NetTemplate("HostOnly"));
        var odd = game.host.Spawn("HostOnly", Vector3.Zero, Quaternion.Identity)!;
        // The bomb serves as a marker: once it has arrived, the spawn sent before it has been
        // handled too. Without it, a missing copy could simply mean that nothing had arrived yet.
        game.host.Spawn("Bomb", Vector3.Zero, Quaternion.Identity);
        game.PollUntil(() => client.objectCount == 1, "the bomb arrives after it");
        Assert.Null(client.Find(odd.identity));
        Assert.True(LoopbackGame.Logged(game.logs[client], "unregistered template 'HostOnly'"));
    }

    [Fact]
    public void A_despawn_removes_every_copy()
    {
        using var game = new LoopbackGame();
        var one = game.Join();
        var two = game.Join();
        var bomb = game.host.Spawn("Bomb", Vector3.Zero, Quaternion.Identity)!;
        game.PollUntil(() => one.objectCount == 1 && two.objectCount == 1, "both have the bomb");
        // The copy is fetched before the despawn, since afterwards Find has nothing to return and
        // isAlive could not be checked.
        var copy = one.Find(bomb.identity)!;
        int despawned = 0;
        one.despawned += o => despawned += o.identity == bomb.identity ? 1 : 0;

        game.host.Despawn(bomb);
        // The host's own object dies at once, before any polling; the clients' copies follow only
        // when polled.
        Assert.False(bomb.isAlive);
        game.PollUntil(() => one.objectCount == 0 && two.objectCount == 0, "both lose it");
        Assert.False(copy.isAlive);
        Assert.Equal(1, despawned);
        Assert.Equal(0, game.host.objectCount);
    }

    [Fact]
    public void A_leaving_player_takes_the_objects_it_owns_from_every_device()
    {
        using var game = new LoopbackGame();
        var leaving = game.Join();
        var staying = game.Join();
        game.host.Spawn("PlayerMax", Vector3.Zero, Quaternion.Identity, owner: leaving.localConnection);
        var other = game.host.Spawn("PlayerMax", Vector3.One, Quaternion.Identity, owner: staying.localConnection)!;
        // Waiting for two first makes the later count of one prove a removal, not a spawn that is
        // still under way.
        game.PollUntil(() => staying.objectCount == 2, "both players arrive");
        leaving.Disconnect();
        game.PollUntil(() => game.host.objectCount == 1 && staying.objectCount == 1, "the leaver's player is gone everywhere");
        Assert.NotNull(staying.Find(other.identity));
    }
}
