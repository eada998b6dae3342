/*
 * Runs a host and a searcher over loopback and checks what a LAN search finds or reports. A
 * NetDiscovery sends its probe, and the tests poll it together with the game until a host is
 * listed or the finished event delivers a reason. Searches that end without a host are judged by
 * the wording of that reason. The last test sends raw datagrams past NetDiscovery, to show that
 * malformed probes go unanswered and do not stop later ones from being answered.
 */
using System.Net;
using System.Net.Sockets;

namespace Wildkeep.Net.Tests;

public class DiscoveryTests
{
    /// <summary>
    /// The timeout is cut to 600 milliseconds so that fruitless searches end quickly. The
    /// adjustment is applied last and can override any setting, while the host keeps its own.
    /// </summary>
    static NetDiscovery Searcher(LoopbackGame game, Func<NetSettings, NetSettings>? adjust = null)
    {
        var settings = LoopbackGame.Settings(new List<string>()) with { discoveryTimeout = TimeSpan.FromMilliseconds(600) };
        var search = new NetDiscovery(adjust?.Invoke(settings) ?? settings);
        game.others.Add(search);
        return search;
    }

    [Fact]
    public void A_probe_to_127_0_0_1_finds_the_host_with_its_name_port_and_version()
    {
        using var game = new LoopbackGame();
        Assert.NotEqual(0, game.host.discoveryPort);
        var search = Searcher(game);
        search.Search("127.0.0.1", game.host.discoveryPort);
        // The search has to be polled along with the game, because its answers are handled inside
        // Poll.
        game.PollUntil(() => search.hosts.Count > 0, "the host answers", alsoPoll: search.Poll);

        var found = search.hosts[0];
        Assert.Equal("Test host", found.name);
        Assert.Equal(IPAddress.Loopback, found.address);
        Assert.Equal(game.host.port, found.gamePort);
        Assert.Equal(1, found.version);
        Assert.Equal(1, found.players);

        // The answer is enough to join.
        var joiner = new NetClient(LoopbackGame.Settings(new List<string>()));
        game.others.Add(joiner);
        joiner.Connect(found.address.ToString(), found.gamePort);
        game.PollUntil(() => joiner.isConnected, "the found host is joined", alsoPoll: joiner.Poll);
    }

    [Fact]
    public void Hearing_nothing_says_why_it_may_have_failed()
    {
        using var game = new LoopbackGame();
        // Port 0 lets the system pick a free port. Keeping the socket open reserves that port, so
        // no other program can answer the probe.
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)); // a port where nobody answers
        var search = Searcher(game);
        string? reason = null;
        // The reason doubles as the end signal: it stays null until the search has finished.
        search.finished += (hosts, why) => reason = why;
        search.Search("127.0.0.1", ((IPEndPoint)silent.Client.LocalEndPoint!).Port);
        game.PollUntil(() => reason != null, "the search ends", alsoPoll: search.Poll);

        Assert.Empty(search.hosts);
        Assert.Contains("No game answered at 127.0.0.1:", reason);
        Assert.Contains("another network", reason);
        Assert.Contains("firewall", reason);
        Assert.Contains("different game version or connection key", reason);
    }

    [Theory]
    [InlineData("version", "runs game version 1, this game is version 7")]
    [InlineData("key", "uses a different connection key")]
    public void A_host_of_another_version_or_key_is_not_offered_and_the_reason_names_it(string differs, string reasonPart)
    {
        using var game = new LoopbackGame();
        // Only the searcher is changed, either in its key or in its version, so the host refuses
        // or mismatches on exactly one point.
        var search = Searcher(game, s => differs == "key" ? s with { connectionKey = "other" } : s with { gameVersion = 7 });
        string? reason = null;
        search.finished += (_, why) => reason = why;
        search.Search("127.0.0.1", game.host.discoveryPort);
        game.PollUntil(() => reason != null, "the search ends", alsoPoll: search.Poll);
        Assert.Empty(search.hosts);
        Assert.Contains(reasonPart, reason);
    }

    [Fact]
    public void Malformed_probes_are_ignored_and_good_ones_still_answered()
    {
        using var game = new LoopbackGame();
        var port = new IPEndPoint(IPAddress.Loopback, game.host.discoveryPort);
        // Plain noise, which LiteNetLib itself throws away.
        using (var noise = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
            foreach (var n in new byte[][] { [0xFF, 0xFE, 0xFD], [], [13, 0, 0, 0, 0, 0] }) noise.Send(n, n.Length, port);

        // Well-framed unconnected messages that are no probe of ours: nothing, a wrong magic, a short probe,
        // a probe with bytes left over, an answer sent to the host, an unknown type.
        var listener = new LiteNetLib.EventBasedNetListener();
        int answers = 0;
        // Counts whatever the host sends back to this socket; the count has to stay at zero for
        // the junk.
        listener.NetworkReceiveUnconnectedEvent += (_, r, _) => { answers++; r.Recycle(); };
        var raw = new LiteNetLib.NetManager(listener) { IPv6Enabled = false, UnconnectedMessagesEnabled = true };
        Assert.True(raw.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0));
        try
        {
            var good = new Wire.WireWriter();
            Wire.MessageCodec.Probe(good, 1, Wire.MessageCodec.KeyHash(NetSettings.DefaultKey));
            byte[] probe = good.ToArray();
            // The cases are cut from a valid probe where possible, so only one thing is wrong with
            // them: six bytes is too short, one extra byte is too long, and a first byte of 41
            // turns the probe into an answer.
            byte[][] junk =
            [
                [40],
                [40, 1, 2, 3, 4, 1, 0, 0, 0, 0, 0, 0, 0],
                probe[..6],
                [.. probe, 0],
                [41, .. probe[1..]],
                [200, 1, 2, 3],
            ];
            foreach (var j in junk) raw.SendUnconnectedMessage(j, port);
            // Waits until the host has counted as many ignored probes as were sent, so the zero
            // checks below are not made before the junk arrives.
            game.PollUntil(() => game.host.ignoredProbes >= junk.Length, "the bad probes are ignored", alsoPoll: raw.PollEvents);
            // Leaves time for a wrongly sent answer to arrive, and the poll after it lets the
            // listener count it.
            game.PollFor(TimeSpan.FromMilliseconds(50));
            raw.PollEvents();
            Assert.Equal(0, game.host.answeredProbes);
            Assert.Equal(0, answers);
        }
        finally { raw.Stop(); }

        // Uses the same host after the junk, so a listed host proves that discovery still works.
        var search = Searcher(game);
        search.Search("127.0.0.1", game.host.discoveryPort);
        game.PollUntil(() => search.hosts.Count > 0, "the host still answers", alsoPoll: search.Poll);
        Assert.True(game.host.answeredProbes >= 1);
    }
}
