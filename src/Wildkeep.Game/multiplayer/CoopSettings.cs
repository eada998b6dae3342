using System.Text.Json;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The co-op game's settings, from the optional file "coop.json" in the data folder: the connection key both
/// sides must share, the game port, the discovery port and the name shown in the lobby. A missing file gives the
/// defaults; a damaged file or a value out of range is logged and its default used. Scripted, headless and test
/// runs search for hosts at 127.0.0.1 only; a player's own run asks the whole local network.
/// </summary>
public sealed class CoopSettings
{
    public const string FileName = "coop.json";
    /// <summary>Bumped whenever the messages of <see cref="CoopTemplates"/> change, so old and new games refuse each other.</summary>
    public const int GameVersion = 1;
    public const int MaxPlayers = 4;

    public string connectionKey = NetSettings.DefaultKey;
    public int gamePort = NetSettings.DefaultGamePort;
    public int discoveryPort = NetSettings.DefaultDiscoveryPort;
    public string playerName = Environment.UserName is { Length: > 0 } u ? u : "Player";
    public bool broadcast;

    public static CoopSettings Load(string path, bool broadcast)
    {
        var s = new CoopSettings { broadcast = broadcast };
        if (s.playerName.Length > 24 || s.playerName.Any(char.IsControl)) s.playerName = "Player";
        if (!File.Exists(path)) return s;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Log.Warn($"{FileName} holds no object of settings; the defaults are used."); return s; }
            if (Text(root, nameof(connectionKey), 1, 64) is { } key) s.connectionKey = key;
            if (Port(root, nameof(gamePort)) is { } gp) s.gamePort = gp;
            if (Port(root, nameof(discoveryPort)) is { } dp) s.discoveryPort = dp;
            if (Text(root, nameof(playerName), 1, 24) is { } name) s.playerName = name;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FileName} could not be read ({e.Message}); the defaults are used.");
        }
        return s;
    }

    static string? Text(JsonElement root, string key, int min, int max)
    {
        if (!root.TryGetProperty(key, out var v)) return null;
        string? t = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        if (t != null && t.Length >= min && t.Length <= max && !t.Any(char.IsControl)) return t;
        Log.Warn($"{FileName}: \"{key}\" must be text of {min} to {max} characters; the default is used.");
        return null;
    }

    static int? Port(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int p) && p is >= 1024 and <= 65535) return p;
        Log.Warn($"{FileName}: \"{key}\" must be a port from 1024 to 65535; the default is used.");
        return null;
    }

    /// <summary>The networking layer's settings for this game.</summary>
    public NetSettings ToNet(string hostName) => new()
    {
        connectionKey = connectionKey, gameVersion = GameVersion, gamePort = gamePort, discoveryPort = discoveryPort,
        maxPlayers = MaxPlayers, playerName = playerName, hostName = hostName, discoveryBroadcast = broadcast,
        discoveryAddress = broadcast ? "255.255.255.255" : "127.0.0.1", discoveryTimeout = TimeSpan.FromSeconds(4),
    };
}
