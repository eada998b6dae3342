using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Wildkeep.Net.Wire;

namespace Wildkeep.Net;

/// <summary>
/// Looks for hosts: sends a probe (magic value, version, a hash of the key) to the configured address's
/// discovery port, again every half second while searching, collects the hosts that answer, and when the time
/// is up says what it found or why it may have heard nothing. Broadcast only when the settings ask for it.
/// Poll it once a frame like a session.
/// </summary>
public sealed class NetDiscovery : IDisposable
{
    const double ResendSeconds = 0.5;
    readonly NetSettings settings;
    readonly EventBasedNetListener listener = new();
    readonly NetManager manager;
    readonly WireWriter writer = new();
    readonly List<NetHostInfo> found = new();
    readonly List<string> mismatches = new();
    readonly Stopwatch clock = new();
    IPEndPoint? target;
    double nextProbeAt;

    public NetDiscovery(NetSettings settings)
    {
        this.settings = settings;
        manager = new NetManager(listener) { IPv6Enabled = false, UnconnectedMessagesEnabled = true };
        listener.NetworkReceiveUnconnectedEvent += OnUnconnected;
    }

    public bool isSearching { get; private set; }
    /// <summary>Hosts of this version and key that answered, in the order heard.</summary>
    public IReadOnlyList<NetHostInfo> hosts => found;
    /// <summary>After a search that found no host it can join: why, for the player.</summary>
    public string failureReason { get; private set; } = "";
    /// <summary>Answers that were not understood and were ignored.</summary>
    public int ignoredAnswers { get; private set; }

    /// <summary>The search is over: the hosts found, and the failure reason when there are none.</summary>
    public event Action<IReadOnlyList<NetHostInfo>, string>? finished;

    /// <summary>Starts a search at the configured address and discovery port, or at those given.</summary>
    public void Search(string? address = null, int? port = null)
    {
        string at = address ?? settings.discoveryAddress;
        if (!IPAddress.TryParse(at, out var ip)) throw new ArgumentException($"'{at}' is not an IP address.", nameof(address));
        if (!manager.IsRunning && !manager.Start()) throw new InvalidOperationException("The search could not open a UDP port.");
        target = new IPEndPoint(ip, port ?? settings.discoveryPort);
        found.Clear();
        mismatches.Clear();
        failureReason = "";
        isSearching = true;
        clock.Restart();
        nextProbeAt = 0;
    }

    public void Stop() => isSearching = false;

    public void Poll()
    {
        if (!manager.IsRunning) return;
        manager.PollEvents();
        if (!isSearching) return;
        double now = clock.Elapsed.TotalSeconds;
        if (now >= settings.discoveryTimeout.TotalSeconds) { Finish(); return; }
        if (now < nextProbeAt) return;
        nextProbeAt = now + ResendSeconds;
        MessageCodec.Probe(writer, settings.gameVersion, MessageCodec.KeyHash(settings.connectionKey));
        if (settings.discoveryBroadcast) manager.SendBroadcast(writer.ToArray(), target!.Port);
        else manager.SendUnconnectedMessage(writer.ToArray(), target!);
    }

    public void Dispose() => manager.Stop();

    void Finish()
    {
        isSearching = false;
        if (found.Count == 0)
        {
            string where = settings.discoveryBroadcast ? $"on the local network (port {target!.Port})" : $"at {target}";
            failureReason = mismatches.Count > 0
                ? $"A game answered {where} but cannot be joined: {string.Join("; ", mismatches.Distinct())}"
                : $"No game answered {where} within {settings.discoveryTimeout.TotalSeconds:0.#} s. The host may be on another network, " +
                  $"a firewall may block UDP port {target!.Port}, or it runs a different game version or connection key.";
        }
        var handlers = finished;
        if (handlers == null) return;
        try { handlers(found, failureReason); }
        catch (Exception e) { settings.log(Wildkeep.Engine.Log.Level.Error, $"search result handler failed: {e}"); }
    }

    void OnUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType kind)
    {
        byte[] data = reader.GetRemainingBytes();
        reader.Recycle();
        if (!isSearching) return;
        if (!MessageCodec.TryDecode(data, out var answer, out _) || answer.type != MessageType.Answer) { ignoredAnswers++; return; }
        if (answer.number != settings.gameVersion)
        {
            mismatches.Add($"'{answer.text}' at {from.Address} runs game version {answer.number}, this game is version {settings.gameVersion}");
            return;
        }
        if (answer.keyHash != MessageCodec.KeyHash(settings.connectionKey))
        {
            mismatches.Add($"'{answer.text}' at {from.Address} uses a different connection key");
            return;
        }
        if (found.Any(h => h.address.Equals(from.Address) && h.gamePort == answer.port)) return;
        found.Add(new NetHostInfo(answer.text, from.Address, answer.port, answer.number, answer.players, answer.maxPlayers));
    }
}
