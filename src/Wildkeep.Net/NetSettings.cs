using System.Net;
using Wildkeep.Engine;

namespace Wildkeep.Net;

/// <summary>What a host, a client and a search are started with. The game fills one from its settings record.</summary>
public sealed record NetSettings
{
    /// <summary>The key every copy of this game connects with unless told otherwise.</summary>
    public const string DefaultKey = "wildkeep-coop";
    public const int DefaultGamePort = 7777;
    public const int DefaultDiscoveryPort = 7778;

    /// <summary>Peers with another key are refused.</summary>
    public string connectionKey { get; init; } = DefaultKey;
    /// <summary>Peers with another game version are refused; the game passes its own.</summary>
    public int gameVersion { get; init; } = 1;
    /// <summary>Shown to searching players and in the host's log.</summary>
    public string hostName { get; init; } = "Wildkeep";
    /// <summary>The player name a client introduces itself with.</summary>
    public string playerName { get; init; } = "Player";

    /// <summary>The address the host binds its game and discovery ports to (all interfaces unless set).</summary>
    public IPAddress bindAddress { get; init; } = IPAddress.Any;
    /// <summary>The host's game port; 0 takes a free one (tests), read back from <see cref="NetHost.port"/>.</summary>
    public int gamePort { get; init; } = DefaultGamePort;
    /// <summary>Players in one game, the host's own included.</summary>
    public int maxPlayers { get; init; } = 4;

    /// <summary>Whether the host answers probes at all.</summary>
    public bool discoveryEnabled { get; init; } = true;
    public int discoveryPort { get; init; } = DefaultDiscoveryPort;
    /// <summary>Where a search sends its probe. The game's tests and scripted runs use 127.0.0.1.</summary>
    public string discoveryAddress { get; init; } = "127.0.0.1";
    /// <summary>Send the probe to the whole local network instead of <see cref="discoveryAddress"/>. Never on in tests.</summary>
    public bool discoveryBroadcast { get; init; }
    public TimeSpan discoveryTimeout { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How often a host sends changed synchronised fields, per second.</summary>
    public float syncRate { get; init; } = 20f;
    /// <summary>Silence after which a connection counts as lost.</summary>
    public int disconnectTimeoutMs { get; init; } = 5000;

    /// <summary>Where the layer's lines go: the engine's log unless a test listens itself.</summary>
    public Action<Log.Level, string> log { get; init; } = DefaultLog;

    static void DefaultLog(Log.Level level, string text)
    {
        switch (level)
        {
            case Log.Level.Error: Log.Error(text); break;
            case Log.Level.Warn: Log.Warn(text); break;
            default: Log.Info(text); break;
        }
    }
}
