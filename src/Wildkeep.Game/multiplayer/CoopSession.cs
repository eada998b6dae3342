using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// This device's part in a co-op game: the host (the shared world runs here, discovery answered) or a client
/// (joined by search or by address), with the templates of <see cref="CoopTemplates"/> registered. One exists
/// from the lobby's Host or Join until the player leaves the co-op game; the lobby manager polls it at the start
/// of every frame. What a spawned object becomes is decided by whoever binds it: the lobby binds lobby entries
/// and the match, the play scene binds players, structures and creatures; objects that arrive before their
/// binder exists wait in the session and are bound when it attaches.
/// </summary>
public sealed class CoopSession : IDisposable
{
    /// <summary>The running co-op session, or null.</summary>
    public static CoopSession? current { get; private set; }

    public readonly CoopSettings settings;
    public NetHost? host { get; private set; }
    public NetClient? client { get; private set; }
    public NetSession? net => (NetSession?)host ?? client;
    public bool isHost => host != null;

    /// <summary>Called for every object spawned here; the binder of the current scene sets it.</summary>
    public Action<NetObject>? bind;
    /// <summary>Called for every object removed here.</summary>
    public Action<NetObject>? unbind;

    /// <summary>Bytes sent and received since the session started (the bench reads them).</summary>
    public long bytesSent => net?.bytesSent ?? 0;
    public long bytesReceived => net?.bytesReceived ?? 0;

    CoopSession(CoopSettings settings) { this.settings = settings; }

    /// <summary>Starts hosting on the configured port; null and a log line when the port cannot be opened.</summary>
    public static CoopSession? Host(CoopSettings settings, string hostName)
    {
        End();
        var s = new CoopSession(settings);
        var h = new NetHost(settings.ToNet(hostName));
        s.Register(h);
        if (!h.Start())
        {
            h.Dispose();
            Log.Warn($"Co-op: the game port {settings.gamePort} could not be opened (another game may be using it).");
            return null;
        }
        s.host = h;
        NetworkRole.mode = NetworkRole.Mode.Host;
        return current = s;
    }

    /// <summary>Starts a client that connects to <paramref name="address"/>; the outcome arrives through the client's events.</summary>
    public static CoopSession Join(CoopSettings settings, string address, int port)
    {
        End();
        var s = new CoopSession(settings);
        var c = new NetClient(settings.ToNet(settings.playerName));
        s.Register(c);
        s.client = c;
        NetworkRole.mode = NetworkRole.Mode.Client;
        current = s;
        c.Connect(address, port);
        return s;
    }

    /// <summary>Starts a search for hosts without joining anything yet.</summary>
    public static NetDiscovery Search(CoopSettings settings)
    {
        var d = new NetDiscovery(settings.ToNet(settings.playerName));
        d.Search(settings.broadcast ? "255.255.255.255" : "127.0.0.1", settings.discoveryPort);
        return d;
    }

    void Register(NetSession session)
    {
        foreach (var t in CoopTemplates.all) session.Register(t, obj => bind?.Invoke(obj));
        session.despawned += obj => unbind?.Invoke(obj);
    }

    /// <summary>Binds with <paramref name="binder"/> every object that is not bound yet, then everything that arrives.</summary>
    public void Attach(Action<NetObject> binder, Action<NetObject> unbinder)
    {
        bind = binder;
        unbind = unbinder;
        if (net == null) return;
        foreach (var obj in net.liveObjects.ToList()) if (obj.tag == null) binder(obj);
    }

    /// <summary>Delivers what arrived and sends what is due; once a frame.</summary>
    public void Poll()
    {
        net?.Poll();
    }

    /// <summary>Stops the running session, if any (the host's clients are told).</summary>
    public static void End()
    {
        var s = current;
        current = null;
        NetworkRole.mode = NetworkRole.Mode.None;
        if (s == null) return;
        CoopStats.End(s);
        s.Dispose();
        Log.Info($"Co-op: the {(s.isHostAtEnd ? "hosted game" : "connection")} ended");
    }

    bool isHostAtEnd;

    public void Dispose()
    {
        isHostAtEnd = host != null;
        bind = null; unbind = null;
        // Stopping sends the others a goodbye, so they see a player leave rather than a lost connection.
        host?.Dispose();
        client?.Dispose();
        host = null; client = null;
    }

    /// <summary>The IPv4 addresses other devices on the local network can reach this one at (loopback when there are none).</summary>
    public static IReadOnlyList<string> LocalAddresses()
    {
        var list = new List<string>();
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (var a in nic.GetIPProperties().UnicastAddresses)
                    if (a.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a.Address)) list.Add(a.Address.ToString());
            }
        }
        catch (NetworkInformationException e) { Log.Warn($"Co-op: the network addresses could not be read: {e.Message}"); }
        if (list.Count == 0) list.Add("127.0.0.1");
        return list;
    }

    /// <summary>Ends a session a test left running (tests call this between cases).</summary>
    public static void ResetStatics() => End();
}
