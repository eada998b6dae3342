/*
 * Plays a real host inside the game fixture against CoopGuest, a bare network client on the
 * loopback address. InLobby opens the lobby with both connected, and InGame goes on through ready
 * flags, countdown and scene change until the guest has its player object. Tests then send
 * commands through that object, and guest.Pump steps the host's world and polls the client until a
 * condition holds or the time is up. Results are read on both sides: the guest's copies and
 * recorded calls, and the host's own objects, matched by network identity. A refusal gives nothing
 * to wait for, so those checks pump a short fixed time and then compare.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep.Tests;

/// <summary>
/// The host of a co-op game, as the fixture runs it, with a client that is only a network client: the lobby's
/// countdown and scene change, the player objects, and the host's checks of everything a client asks for.
/// </summary>
public class CoopHostTests
{
    /// <summary>The host in the lobby with the guest connected and its lobby entry there.</summary>
    static (GameFixture f, CoopGuest guest) InLobby()
    {
        var f = new GameFixture();
        // Written before the click on host, because the game reads its ports from this file; the
        // guest connects with the same settings.
        var settings = CoopGuest.Settings(f);
        f.Run("click goToMultiplayer", "wait 1.5", "click OnClickHost");
        var guest = new CoopGuest(settings);
        // Two entries are expected, the host's own and the guest's.
        guest.Pump(f, () => guest.entry != null && guest.Count(CoopTemplates.LobbyPlayer) == 2, 10, "the guest's lobby entry");
        return (f, guest);
    }

    /// <summary>Both ready, the countdown run, the home area loaded and the guest's player made.</summary>
    static (GameFixture f, CoopGuest guest) InGame()
    {
        var (f, guest) = InLobby();
        // The guest goes first, and the host's flag is set only once the guest's has arrived, so
        // the countdown starts with both known to be ready.
        guest.entry!.Command("CmdSetReady", true);
        guest.Pump(f, () => ScriptWorld.readyPlayers == 1, 5, "the guest's ready flag");
        LobbyManager.s_Singleton!.ToggleReady();
        // Waits for both sides: the scene call received by the guest, and the host itself in the
        // game.
        guest.Pump(f, () => guest.scenes.Count > 0 && MulitplayerGameManager.isInGame, 20, "the scene change");
        // The guest has no world to load, so it reports its scene ready at once and then waits for
        // its player object.
        guest.entry.Command("CmdSceneReady");
        guest.Pump(f, () => guest.player != null, 10, "the guest's player object");
        guest.Pump(f, 0.3f);
        return (f, guest);
    }

    [Fact]
    public void All_ready_counts_down_from_4_and_takes_everybody_into_the_home_area()
    {
        var (f, guest) = InGame();
        // The inner using ends first, so the guest disconnects while the host's world still
        // exists.
        using (f) using (guest)
        {
            // One call for each whole second crossed (the last crossing shows 0 and hides the panel), then the final 0.
            Assert.Equal([4, 3, 2, 1, 0, 0], guest.countdown);
            // Compares the whole list, so a scene change sent twice would fail too.
            Assert.Equal([AreaNames.Main], guest.scenes);
            Assert.Equal(AreaNames.Main, f.world.scenes.activeScene?.name);
            // Every player object is named "Player" and its identity, the host's own and the guest's figure.
            Assert.Equal(2, MulitplayerGameManager.playerCount);
            var figure = MulitplayerGameManager.GetPlayer("Player" + guest.player!.identity);
            Assert.NotNull(figure);
            Assert.False(figure!.controller!.isLocalPlayer);
            Assert.Equal("Player" + guest.player.identity, figure.gameObject.name);
            Assert.Equal(1, ScriptWorld.remotePlayers);
            // The countdown panel hid at 0.
            Assert.False(LobbyManager.s_Singleton!.countdownPanel!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void The_lobby_refuses_the_empty_address_and_says_what_a_bad_one_is()
    {
        using var f = new GameFixture();
        CoopGuest.Settings(f);
        f.Run("click goToMultiplayer", "wait 1.5", "click ipInput", "type 0.0.0.0", "click OnClickJoin");
        // No session may have been created by a refused join, not even one that is still
        // connecting.
        Assert.Null(CoopSession.current);
        f.Run("click ipInput", "key backspace", "key backspace", "key backspace", "key backspace", "key backspace", "key backspace", "key backspace",
            "type host.example:7777", "click OnClickJoin", "expect text \"That is not an IP address (for example 192.168.1.20).\"", "click infoButton");
        Assert.Null(CoopSession.current);
        f.Run("click OnClickCreateMatchmakingGame",
            "expect text \"Internet games need an online matchmaking service, which this game does not have. Host or join on the local network instead.\"");
        Assert.Null(CoopSession.current);
    }

    /// <summary>
    /// The 7777 handed in is used when the text has no port. 256 is too large for one part of an
    /// address, 1.2.3 has only three parts, and 0 and 70000 lie outside the ports 1 to 65535.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", true, 7777)]
    [InlineData("192.168.1.20:9000", true, 9000)]
    [InlineData("10.0.0.256", false, 0)]
    [InlineData("::1", false, 0)]
    [InlineData("1.2.3", false, 0)]
    [InlineData("1.2.3.4:0", false, 0)]
    [InlineData("1.2.3.4:70000", false, 0)]
    [InlineData("localhost", false, 0)]
    public void Addresses_typed_are_IPv4_with_an_optional_port(string text, bool ok, int port)
    {
        Assert.Equal(ok, LobbyManager.TryParseAddress(text, 7777, out _, out int p));
        // The port has a meaning only after success, so the rows that fail do not check it.
        if (ok) Assert.Equal(port, p);
    }

    [Fact]
    public void The_host_acts_only_on_what_a_client_may_do_and_a_hostile_stream_changes_nothing()
    {
        var (f, guest) = InGame();
        using (f) using (guest)
        {
            var host = CoopSession.current!.host!;
            // The guest's own copy of its player object; commands sent through it reach the host
            // as the guest's.
            var me = guest.player!;
            // The host's figure for the guest. Distances are measured from here, since it is where
            // the host believes the guest to be.
            var figure = MulitplayerGameManager.GetPlayer("Player" + me.identity)!.transform;
            var env = f.world.scenes.activeScene!.Find(AreaNames.Enviroment)!.transform;
            var trees = env.Children.Where(c => c.gameObject.activeSelf && c.gameObject.GetComponent<HarvestableObject>() != null && c.name.Contains("Tree")).ToList();
            // The tree farthest from the figure, so that felling it is refused for distance and
            // not for its name.
            var far = trees.OrderByDescending(t => Vector3.Distance(t.position, figure.position)).First();
            var node = f.world.scenes.activeScene!.AllObjects().First(o => o.name == "node_216").GetComponent<NodeToBuild>()!;
            var creatures = WanderingAIMultiplayer.all.ToList();
            var farCreature = host.liveObjects.Where(o => o.template.name == CoopTemplates.Creature && o.tag is WanderingAIMultiplayer c && Vector3.Distance(c.transform.position, figure.position) > 60).First();
            var hostPlayer = host.liveObjects.First(o => o.template.name == CoopTemplates.Player && o.owner == NetSession.HostConnection);

            // Sums up in one text what a client could change: trees felled, structures standing
            // and the total health of the creatures. Equal texts before and after mean that none
            // of these totals moved. The figure's position is not in it and is checked apart.
            string World() => $"felled {ScriptWorld.felledTrees}, structures {ScriptWorld.builtWalls}/{ScriptWorld.networkedStructures}, " +
                              $"creature health {EnemyRegistry.Of(f.world).all.Sum(e => e.health)}";
            string before = World();
            var at = figure.position;

            // Well-formed, and not allowed.
            long dropped = host.droppedMessages;
            me.Command("CmdMove", at + new Vector3(100, 0, 0), 0f, 0, 0);                    // a jump no one walks
            me.Command("CmdSetActiveState", "Tree_that_is_not_there");                       // nothing of that name
            me.Command("CmdSetActiveState", far.name);                                       // out of reach
            me.Command("CmdSpawnBuildable", "Castle_build", node.GetBuildPosition(), 0f);    // no such buildable
            me.Command("CmdSpawnBuildable", "HorizontalWall_build", at + new Vector3(0, 0, 400), 0f); // out of reach, off the nodes
            me.Command("CmdHit", NetValue.Identity(farCreature.identity), 20);               // out of reach
            // Not even well-formed: out of the declared range, another's object, a command the host never runs for clients.
            guest.SendRaw(CoopGuest.CommandFrame(me, "CmdHit", NetValue.Identity(farCreature.identity), 5000));
            guest.SendRaw(CoopGuest.CommandFrame(hostPlayer, "CmdSetActiveState", far.name));
            guest.SendRaw(CoopGuest.CommandFrame(me, "CmdMove", at, 0f, 999, 0));
            guest.SendRaw(CoopGuest.CommandFrame(me, "CmdHit", NetValue.Identity(999_999), 20));     // no such creature
            // Counts the refusals the host writes to the log, under a lock on the list. Messages
            // dropped without such a line are in droppedMessages, so the wait below adds the two.
            int Refused() { lock (f.log) return f.log.Count(l => l.text.StartsWith("Co-op:") && l.text.EndsWith("; dropped.")); }
            // Six commands and four raw frames make ten. Waiting for the full number also proves
            // that the host has read them all before the world is compared.
            guest.Pump(f, () => Refused() + host.droppedMessages - dropped == 10, 5, "the host's ten refusals");
            guest.Pump(f, 0.3f);
            Assert.Equal(before, World());
            // The refused move asked for 100 units, so half a unit of tolerance still tells a jump
            // from small shifts.
            Assert.True(Vector3.Distance(figure.position, at) < 0.5f, "the figure jumped");
            Assert.Empty(guest.felled);

            // A fuzzed stream of 100 000: noise, and real command shapes bent out of shape.
            byte[][] shapes =
            [
                CoopGuest.CommandFrame(me, "CmdMove", at, 10f, 1, 1),
                CoopGuest.CommandFrame(me, "CmdSetActiveState", far.name),
                CoopGuest.CommandFrame(me, "CmdSpawnBuildable", "HorizontalWall_build", at + new Vector3(0, 0, 400), 0f),
                CoopGuest.CommandFrame(me, "CmdAttack", true),
                CoopGuest.CommandFrame(guest.entry!, "CmdSetReady", true),
            ];
            // A fixed seed gives the same run of random values each time; how many of them are
            // used depends on how fast the host reads.
            var rng = new Random(20261224);
            // Progress is measured by what the host received, not by what was sent, because
            // unreliable packets may be lost on the way.
            long start = host.receivedMessages;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var buffer = new byte[200];
            while (host.receivedMessages - start < 100_000)
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the host read only {host.receivedMessages - start} messages in 60 s");
                for (int i = 0; i < 500; i++)
                {
                    int length;
                    // About one message in three is pure noise of 1 to 119 bytes; the rest start
                    // from a real command.
                    if (rng.Next(3) == 0) { length = rng.Next(1, 120); rng.NextBytes(buffer.AsSpan(0, length)); }
                    else
                    {
                        var s = shapes[rng.Next(shapes.Length)];
                        // Up to three bytes shorter or longer than the real command, kept within 1
                        // and the buffer's 200. A 40-byte shape thus goes out as 37 to 43 bytes.
                        length = Math.Clamp(s.Length + rng.Next(-3, 4), 1, buffer.Length);
                        s.AsSpan(0, Math.Min(s.Length, length)).CopyTo(buffer);
                        // A lengthened message gets fresh noise at its end; without this the bytes
                        // left over from an earlier round would be sent.
                        if (length > s.Length) rng.NextBytes(buffer.AsSpan(s.Length, length - s.Length));
                        // One to three bytes anywhere in the message are overwritten, so the type,
                        // the identity or an argument may be hit.
                        for (int n = rng.Next(1, 4); n > 0; n--) buffer[rng.Next(length)] = (byte)rng.Next(256);
                    }
                    // Copied out, since the buffer is filled again in the next round. Sent
                    // unreliably, so lost packets are not sent again and cannot pile up.
                    guest.SendRaw(buffer.AsSpan(0, length).ToArray(), reliable: false);
                }
                // One frame after each batch of 500, so reaching 100 000 takes at least 200
                // frames.
                guest.Pump(f, 1f / 60f);
            }
            guest.Pump(f, 0.3f);
            Assert.Equal(before, World());
            // The noise must cost the guest nothing but its messages: the connection is needed for
            // all that follows.
            Assert.True(guest.client.isConnected, "the host dropped the guest");

            // And the host still serves the honest client: walk up to a tree, fell it, build a wall.
            var near = trees.OrderBy(t => Vector3.Distance(t.position, figure.position)).First();
            // Walks in steps the host accepts, at most 20 units with 0.1 s between them, and aims
            // half a unit inside the limit so that the loop ends. From 50 units with a limit of 3
            // the steps are 20, 20 and 7.5, which leaves 2.5. It follows its own position and does
            // not read the figure back, so a refused step would show only in the command after the
            // walk.
            void WalkTo(Vector3 target, float within)
            {
                var pos = figure.position;
                while (Vector3.Distance(pos, target) > within)
                {
                    pos += Vector3.Normalize(target - pos) * MathF.Min(20f, Vector3.Distance(pos, target) - within + 0.5f);
                    me.Command("CmdMove", pos, 0f, CoopTemplates.PoseWalking, 1);
                    guest.Pump(f, 0.1f);
                }
            }
            WalkTo(near.position, 3f);
            me.Command("CmdSetActiveState", near.name);
            guest.Pump(f, () => guest.felled.Contains(near.name), 5, "the felled tree");
            WalkTo(node.GetBuildPosition(), 3f);
            // Taken before the command, so the wall is recognised as one more than whatever was
            // shared already.
            int shared = guest.Count(CoopTemplates.Structure);
            me.Command("CmdSpawnBuildable", "HorizontalWall_build", node.GetBuildPosition(), 0f);
            guest.Pump(f, () => guest.Count(CoopTemplates.Structure) == shared + 1, 5, "the wall");
            Assert.Equal(1, ScriptWorld.networkedStructures);
            Assert.Equal(1, ScriptWorld.felledTrees);
            // The node is taken now: a second wall on it is refused.
            me.Command("CmdSpawnBuildable", "HorizontalWall_build", node.GetBuildPosition(), 0f);
            // Nothing is sent back that could be waited for, so a few frames pass before the count
            // is compared.
            guest.Pump(f, 0.3f);
            Assert.Equal(shared + 1, guest.Count(CoopTemplates.Structure));

            // What the guest does to that wall (it paid on its own device) is done to the host's: an upgrade, a repair, the removal.
            var wallObj = guest.client.liveObjects.Last(o => o.template.name == CoopTemplates.Structure);
            // The identity is the same on both sides, so it leads from the guest's copy to the
            // host's object, and its tag to the wall in the host's world.
            var wall = ((WallMp)host.Find(wallObj.identity)!.tag!).wall!;
            me.Command("CmdUpgrade", NetValue.Identity(wallObj.identity));
            guest.Pump(f, () => wallObj.Get("objectLevel").asInt == 2, 5, "the upgrade on every copy");
            Assert.Equal(2, wall.objectLevel);
            // Damage set directly on the host's wall. It has to reach the guest's copy first, or
            // the repair could not be told from a wall that was never hurt.
            wall.health = 40;
            guest.Pump(f, () => wallObj.Get("health").asFloat == 40, 5, "the hurt wall's health on the copy");
            me.Command("CmdRepair", NetValue.Identity(wallObj.identity));
            guest.Pump(f, () => wallObj.Get("health").asFloat == Wall.FullHealth, 5, "the repair");
            me.Command("CmdDestroy", NetValue.Identity(wallObj.identity));
            guest.Pump(f, () => !wallObj.isAlive, 5, "the removal on every device");
            Assert.False(wall.isAlive);

            // A machine works on the host; the guest's fuel goes into it and what it takes comes out of it.
            me.Command("CmdSpawnBuildable", "Refinery_build", node.GetBuildPosition(), 0f);
            guest.Pump(f, () => guest.client.liveObjects.Any(o => o.template.name == CoopTemplates.Structure && o.Get("template").asString == "Refinery_build"), 5, "the refinery");
            var refineryObj = guest.client.liveObjects.Last(o => o.template.name == CoopTemplates.Structure);
            var refinery = ((WallMp)host.Find(refineryObj.identity)!.tag!).wall!.GetComponent<ProductionMachine>()!;
            me.Command("CmdMachine", NetValue.Identity(refineryObj.identity), "fuel", 3);
            me.Command("CmdMachine", NetValue.Identity(refineryObj.identity), "raw", 2);
            guest.Pump(f, () => refineryObj.Get("fuel").asInt == 3 && refineryObj.Get("raw").asInt == 2, 5, "the fuel and raw material on every copy");
            Assert.Equal((3, 2), (refinery.fuel, refinery.raw));
            // Set by hand, so the test need not wait for the machine to produce.
            refinery.product = 4;
            guest.Pump(f, () => refineryObj.Get("product").asInt == 4, 5, "the product on the copy");
            // Asks for 9 where only 4 are there: the stock has to end at 0, not at 5 below it.
            me.Command("CmdMachine", NetValue.Identity(refineryObj.identity), "take", 9);
            me.Command("CmdMachine", NetValue.Identity(refineryObj.identity), "eat", 1);
            guest.Pump(f, () => refineryObj.Get("product").asInt == 0, 5, "the products taken");
            Assert.Equal(0, refinery.product);

            // A plant on the host's soil: planted for the guest, grown on the host, refused on a planted patch, harvested away.
            var other = f.world.scenes.activeScene!.AllObjects().First(o => o.name == "node_217").GetComponent<NodeToBuild>()!;
            WalkTo(other.GetBuildPosition(), 3f);
            me.Command("CmdSpawnBuildable", "dirt_build", other.GetBuildPosition(), 0f);
            guest.Pump(f, () => guest.client.liveObjects.Any(o => o.template.name == CoopTemplates.Structure && o.Get("template").asString == "dirt_build"), 5, "the soil");
            var soilObj = guest.client.liveObjects.Last(o => o.template.name == CoopTemplates.Structure);
            string kind = FoodKinds.PlantTemplates[0];
            me.Command("CmdSpawnPlant", NetValue.Identity(soilObj.identity), other.GetBuildPosition(), kind);
            guest.Pump(f, () => guest.Count(CoopTemplates.Plant) == 1, 5, "the plant on the guest's device");
            // The same plant on the same soil again. One plant must remain on both sides, in the
            // guest's copies and in the host's registry.
            me.Command("CmdSpawnPlant", NetValue.Identity(soilObj.identity), other.GetBuildPosition(), kind);
            guest.Pump(f, 0.3f);
            Assert.Equal(1, guest.Count(CoopTemplates.Plant));
            Assert.Single(PlantRegistry.Of(f.world).all);
            var plantObj = guest.client.liveObjects.Single(o => o.template.name == CoopTemplates.Plant);
            Assert.Equal(kind, plantObj.Get("template").asString);
            me.Command("CmdDestroy", NetValue.Identity(plantObj.identity));
            guest.Pump(f, () => !plantObj.isAlive, 5, "the harvested plant gone");
            Assert.Empty(PlantRegistry.Of(f.world).all);
        }
    }

    [Fact]
    public void Six_calls_of_a_players_spawner_bring_nine_creatures_and_a_call_too_soon_brings_none()
    {
        var (f, guest) = InGame();
        using (f) using (guest)
        {
            var manager = MulitplayerGameManager.instance!;
            // With no interval, six calls a tenth of a second apart all count.
            manager.randomEnemyEvery = 0;
            // Creatures may live already, so both the host's number and the guest's copies are
            // compared with their values from before.
            int living = EnemyRegistry.Of(f.world).living, copies = guest.Count(CoopTemplates.Creature);
            for (int i = 0; i < 6; i++) { guest.player!.Command("CmdSpawnRandomEnemy"); guest.Pump(f, 0.1f); }
            guest.Pump(f, () => guest.Count(CoopTemplates.Creature) == copies + 9, 5, "nine new creatures on the guest's device");
            Assert.Equal(living + 9, EnemyRegistry.Of(f.world).living);
            Assert.Equal(0, manager.waveCount);
            // The interval is back, so a call this soon after the sixth must add nothing.
            manager.randomEnemyEvery = EnemySpawner.EverySeconds - 10f;
            guest.player!.Command("CmdSpawnRandomEnemy");
            guest.Pump(f, 0.5f);
            Assert.Equal(living + 9, EnemyRegistry.Of(f.world).living);
        }
    }

    [Fact]
    public void Creatures_chase_the_guest_and_their_blows_are_sent_to_its_device()
    {
        var (f, guest) = InGame();
        using (f) using (guest)
        {
            var figure = MulitplayerGameManager.GetPlayer("Player" + guest.player!.identity)!;
            ScriptWorld.creatureToOthers = 1;
            // Chase and blow are waited for one after the other, so a failure says which of the
            // two did not happen.
            guest.Pump(f, () => ScriptWorld.creaturesChasingOthers >= 1, 10, "a creature chasing the guest");
            guest.Pump(f, () => guest.damage.Count > 0, 15, "a blow on the guest");
            // The list holds only blows sent to the guest's own player object, and each must carry
            // the full damage of one attack.
            Assert.All(guest.damage, d => Assert.Equal(EnemyAttack.PlayerDamage, d));
            // The blow went to the guest's device; the figure on the host keeps its health.
            Assert.Equal(100f, figure.controller!.health);
        }
    }
}
