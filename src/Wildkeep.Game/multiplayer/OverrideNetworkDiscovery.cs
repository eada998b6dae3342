using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The lobby's search for hosts: it probes the discovery port and joins the first host that answers, once per
/// search (<see cref="once"/>); later answers are ignored. A search that hears nothing
/// within its time-out reports why that may be and starts again, so a host started later is still found.
/// </summary>
public sealed class OverrideNetworkDiscovery
{
    public LobbyManager? manager;
    public bool once;
    NetDiscovery? discovery;
    CoopSettings? settings;

    public bool isListening => discovery?.isSearching == true;

    public void Listen(CoopSettings with)
    {
        settings = with;
        once = false; // a new search may join again (a failed attempt must not leave it deaf)
        Stop();
        discovery = CoopSession.Search(with);
        discovery.finished += OnFinished;
    }

    void OnFinished(IReadOnlyList<NetHostInfo> hosts, string why)
    {
        if (hosts.Count > 0) { OnReceivedBroadcast(hosts[0]); return; }
        manager?.SearchHeardNothing(why);
        if (settings != null && !once) discovery?.Search(settings.broadcast ? "255.255.255.255" : "127.0.0.1", settings.discoveryPort);
    }

    /// <summary>A host heard: join it, unless one was joined already.</summary>
    public void OnReceivedBroadcast(NetHostInfo host)
    {
        if (once) return;
        once = true;
        manager?.JoinFound(host.address, host.gamePort);
    }

    public void Poll()
    {
        if (discovery == null) return;
        try { discovery.Poll(); }
        catch (ObjectDisposedException) { return; }
        // The first answer is acted on at once, not at the end of the search.
        if (!once && discovery is { isSearching: true, hosts.Count: > 0 }) OnReceivedBroadcast(discovery.hosts[0]);
    }

    public void Stop()
    {
        if (discovery == null) return;
        discovery.finished -= OnFinished;
        discovery.Dispose();
        discovery = null;
    }
}
