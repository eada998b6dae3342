using System.Text.Json;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The addresses the game may open: the tutorial movie, the store pages and the two share pages, from the optional
/// file "links.json" in the data folder (keys tutorialMovie, storePage, desktopStorePage, otherAppPage,
/// shareFacebook, shareTwitter). Only absolute http and https addresses are taken; anything else counts as not
/// configured and is logged once, when the file is read. A missing file configures nothing; a damaged one is
/// logged and configures nothing.
/// </summary>
public sealed class LinkSettings
{
    public const string FileName = "links.json";

    public string? tutorialMovie, storePage, desktopStorePage, otherAppPage, shareFacebook, shareTwitter;

    /// <summary>The settings of <paramref name="world"/>, read from the data folder on first use.</summary>
    public static LinkSettings Of(World world)
    {
        var s = world.services.Get<LinkSettings>();
        if (s == null) world.services.Set(s = Load(Path.Combine(Application.persistentDataPath, FileName)));
        return s;
    }

    public static LinkSettings Load(string path)
    {
        var settings = new LinkSettings();
        if (!File.Exists(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"{FileName} holds no object of addresses; no links are set up.");
                return settings;
            }
            string? Read(string key)
            {
                if (!doc.RootElement.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
                string? text = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
                if (text != null && IsWebAddress(text)) return text;
                Log.Warn($"{FileName}: \"{key}\" is not an http or https address; it is left unset.");
                return null;
            }
            settings.tutorialMovie = Read(nameof(tutorialMovie));
            settings.storePage = Read(nameof(storePage));
            settings.desktopStorePage = Read(nameof(desktopStorePage));
            settings.otherAppPage = Read(nameof(otherAppPage));
            settings.shareFacebook = Read(nameof(shareFacebook));
            settings.shareTwitter = Read(nameof(shareTwitter));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"{FileName} could not be read ({e.Message}); no links are set up.");
            return new LinkSettings();
        }
        return settings;
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.Host.Length > 0 && !text.Any(char.IsControl);

    /// <summary>The share page with the store page as its escaped query value: "…?u=https%3A%2F%2F…".</summary>
    public static string? ShareAddress(string? sharePage, string key, string? storePage)
    {
        if (sharePage == null || storePage == null) return null;
        char join = sharePage.Contains('?') ? '&' : '?';
        return sharePage + join + key + "=" + Uri.EscapeDataString(storePage);
    }

    public string? facebookShare => ShareAddress(shareFacebook, "u", storePage);
    public string? twitterShare => ShareAddress(shareTwitter, "text", storePage);
}
