using System.Text.Json;
using System.Text.Json.Serialization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a desktop player sets up once for every game: controls, display, sound and accessibility, kept in a
/// file of its own in the data folder ("desktop-settings.json"), apart from the saved-game records, which these
/// settings never touch. Read on first use; every change is written at once.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop-settings.json";
    public const int MinUiScale = 75, MaxUiScale = 200;
    public const int MinWindowWidth = 640, MinWindowHeight = 360, MaxWindowWidth = 7680, MaxWindowHeight = 4320;
    public const float MinSensitivity = 0.25f, MaxSensitivity = 4f;
    public const int MinFrameCap = 30, MaxFrameCap = 480;
    /// <summary>A file larger than this is no settings file of ours (a settings file is about a kilobyte).</summary>
    public const int MaxFileBytes = 256 * 1024;
    /// <summary>The longest action or button name a binding may have.</summary>
    public const int MaxBindingName = 32;
    public static readonly string[] displayModes = ["windowed", "borderless", "fullscreen"];

    public const string UnreadableDefault = "The desktop settings could not be read. They were moved aside and the defaults are used.";
    public const string PartlyResetDefault = "Some desktop settings were not valid and are back to their defaults.";

    // ---- controls ----
    /// <summary>Keyboard and mouse binding of each action, by action name: an engine key name ("Space", "F") or a mouse button ("Mouse0").</summary>
    public Dictionary<string, string> keyBindings = new();
    /// <summary>Gamepad binding of each action, by action name: a gamepad button name ("A", "RightTrigger").</summary>
    public Dictionary<string, string> padBindings = new();
    /// <summary>The attack and aim buttons toggle (press once to start, again to stop) instead of acting while held.</summary>
    public bool attackToggle, aimToggle;
    /// <summary>How fast the mouse turns the camera: 0.25 to 4, 1 as the game came.</summary>
    public float mouseSensitivity = 1f;

    // ---- display ----
    public int windowWidth = 1280, windowHeight = 720;
    /// <summary>"windowed", "fullscreen" or "borderless".</summary>
    public string displayMode = "windowed";
    public bool vsync = true;
    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int frameCap = 60;
    /// <summary>The interface's size in percent, <see cref="MinUiScale"/> to <see cref="MaxUiScale"/>.</summary>
    public int uiScale = 100;

    // ---- sound (0 to 1) ----
    public float effectsVolume = 1f, ambienceVolume = 1f, interfaceVolume = 1f;

    // ---- accessibility ----
    public bool subtitles = true, highContrastHud, barPatterns = true, reduceShake, reduceFlashing;

    /// <summary>Where <see cref="Save"/> writes; null for settings that live only in memory.</summary>
    [JsonIgnore] public string? path { get; private set; }

    /// <summary>What the last <see cref="Load"/> found wrong, one line per value or problem (empty when all was well).</summary>
    [JsonIgnore] public IReadOnlyList<string> problems => found;
    readonly List<string> found = new();

    /// <summary>The message the player was shown about the file (see <see cref="Announce"/>), or null.</summary>
    [JsonIgnore] public string? message { get; private set; }

    /// <summary>Raised after any change has been applied (the program re-applies display and sound, the HUD its looks).</summary>
    public event Action? changed;

    /// <summary>Tells every listener that the settings changed.</summary>
    public void Changed() => changed?.Invoke();

    /// <summary>The settings of <paramref name="world"/>: read from the data folder on first use.</summary>
    public static DesktopSettings Of(World world)
    {
        var s = world.services.Get<DesktopSettings>();
        if (s == null)
        {
            world.services.Set(s = Load(Path.Combine(Application.persistentDataPath, FileName)));
            s.Announce(world);
        }
        return s;
    }

    /// <summary>
    /// Shows what <see cref="Load"/> found wrong, once, in the player's language: now when a screen is up (its
    /// provider has filled the texts), else when the first screen has loaded.
    /// </summary>
    public void Announce(World world)
    {
        if (notice is not { } n) return;
        if (world.scenes.loadedScenes.Count > 0) { Tell(n); return; }
        var sm = world.scenes;
        Action<Scene>? once = null;
        once = _ => { sm.sceneLoaded -= once; Tell(n); };
        sm.sceneLoaded += once;
    }

    /// <summary>The toast still to be shown about the file: its text's label and its English default.</summary>
    (Func<string?> label, string english)? notice;

    /// <summary>The volume setting of a sound category, 0 to 1.</summary>
    public float VolumeOf(SoundCategory category) => category switch
    {
        SoundCategory.Ambience => ambienceVolume,
        SoundCategory.Interface => interfaceVolume,
        _ => effectsVolume,
    };

    static readonly JsonSerializerOptions writeOptions = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>
    /// Reads the settings at <paramref name="path"/>. A missing file gives the defaults silently. A file that is no
    /// settings object (empty, not JSON, another root) is moved aside as "&lt;file&gt;.unreadable-&lt;date&gt;" and
    /// the defaults are used. In a readable file each value is checked on its own: a missing, mistyped or
    /// out-of-range value gets its default (numbers are clamped into range), the rest is kept, and the file is
    /// written back whole. Either way the
    /// player is told once, by a toast (<see cref="Announce"/>). Never throws.
    /// </summary>
    public static DesktopSettings Load(string path)
    {
        var s = new DesktopSettings { path = path };
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return s;
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes) { s.Unreadable($"the file is {info.Length} bytes, more than a settings file holds"); return s; }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // It may be locked or ours to read later: leave it where it is, use the defaults this time.
            Log.Warn($"{FileName} cannot be opened ({e.Message}); the defaults are used and the file is left as it is.");
            s.path = null; // never write over what could not be read
            return s;
        }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 }); }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            s.Unreadable(bytes.Length == 0 ? "the file is empty" : "it is not JSON: " + e.Message);
            return s;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { s.Unreadable($"it holds a {doc.RootElement.ValueKind}, not an object of settings"); return s; }
            s.ReadValues(doc.RootElement);
        }
        if (s.found.Count > 0)
        {
            Log.Warn($"{FileName}: {s.found.Count} values were missing or not valid and use their defaults: {string.Join("; ", s.found.Take(8))}{(s.found.Count > 8 ? "; …" : "")}");
            s.notice = (() => TranslationProvider.settingsfilepartlyresetlabel, PartlyResetDefault);
            // Written back whole at once, so the player is told once and not at every start.
            s.Save();
        }
        return s;
    }

    void Unreadable(string why)
    {
        found.Add(why);
        if (path != null && SaveFileWriter.MoveAside(path, why) is { } movedTo)
            Log.Warn($"{FileName} could not be read ({why}); it was moved to {movedTo} and the defaults are used.");
        else
            Log.Warn($"{FileName} could not be read ({why}); the defaults are used.");
        notice = (() => TranslationProvider.settingsfileunreadablelabel, UnreadableDefault);
    }

    void Tell((Func<string?> label, string english) n)
    {
        if (notice == null) return;
        notice = null;
        message = TranslationProvider.checkForExistance(n.label(), n.english);
        NotificationController.ShowWhenReady(message);
    }

    void ReadValues(JsonElement root)
    {
        keyBindings = Bindings(root, nameof(keyBindings), IsKeyName);
        padBindings = Bindings(root, nameof(padBindings), IsPadName);
        attackToggle = Bool(root, nameof(attackToggle), attackToggle);
        aimToggle = Bool(root, nameof(aimToggle), aimToggle);
        mouseSensitivity = Float(root, nameof(mouseSensitivity), mouseSensitivity, MinSensitivity, MaxSensitivity);

        windowWidth = Int(root, nameof(windowWidth), windowWidth, MinWindowWidth, MaxWindowWidth);
        windowHeight = Int(root, nameof(windowHeight), windowHeight, MinWindowHeight, MaxWindowHeight);
        if (Value(root, nameof(displayMode), JsonValueKind.String) is { } mode)
        {
            if (displayModes.Contains(mode.GetString())) displayMode = mode.GetString()!;
            else found.Add($"{nameof(displayMode)} is not one of {string.Join(", ", displayModes)}");
        }
        vsync = Bool(root, nameof(vsync), vsync);
        if (Value(root, nameof(frameCap), JsonValueKind.Number) is { } cap)
        {
            if (!cap.TryGetInt32(out int n) || n < 0) found.Add($"{nameof(frameCap)} is not a whole number of frames");
            else if (n == 0 || n is >= MinFrameCap and <= MaxFrameCap) frameCap = n;
            else { frameCap = Math.Clamp(n, MinFrameCap, MaxFrameCap); found.Add($"{nameof(frameCap)} {n} is out of range (0 or {MinFrameCap} to {MaxFrameCap})"); }
        }
        uiScale = Int(root, nameof(uiScale), uiScale, MinUiScale, MaxUiScale);

        effectsVolume = Float(root, nameof(effectsVolume), effectsVolume, 0f, 1f);
        ambienceVolume = Float(root, nameof(ambienceVolume), ambienceVolume, 0f, 1f);
        interfaceVolume = Float(root, nameof(interfaceVolume), interfaceVolume, 0f, 1f);

        subtitles = Bool(root, nameof(subtitles), subtitles);
        highContrastHud = Bool(root, nameof(highContrastHud), highContrastHud);
        barPatterns = Bool(root, nameof(barPatterns), barPatterns);
        reduceShake = Bool(root, nameof(reduceShake), reduceShake);
        reduceFlashing = Bool(root, nameof(reduceFlashing), reduceFlashing);
    }

    /// <summary>The value under <paramref name="key"/> when it has the kind asked for; a missing or mistyped one is noted and null.</summary>
    JsonElement? Value(JsonElement root, string key, JsonValueKind kind)
    {
        if (!root.TryGetProperty(key, out var v)) { found.Add($"{key} is missing"); return null; }
        bool ok = kind == JsonValueKind.True ? v.ValueKind is JsonValueKind.True or JsonValueKind.False : v.ValueKind == kind;
        if (ok) return v;
        found.Add($"{key} is a {v.ValueKind}, not a {(kind == JsonValueKind.True ? "true or false" : kind.ToString())}");
        return null;
    }

    bool Bool(JsonElement root, string key, bool fallback) => Value(root, key, JsonValueKind.True) is { } v ? v.GetBoolean() : fallback;

    int Int(JsonElement root, string key, int fallback, int min, int max)
    {
        if (Value(root, key, JsonValueKind.Number) is not { } v) return fallback;
        if (!v.TryGetInt32(out int n))
        {
            // A fraction or a huge number: the nearest whole number in range, when it is a number at all.
            if (!v.TryGetDouble(out double d) || !double.IsFinite(d)) { found.Add($"{key} is not a number"); return fallback; }
            n = (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue);
            if (n >= min && n <= max) { found.Add($"{key} {d} is not a whole number"); return n; }
        }
        if (n >= min && n <= max) return n;
        found.Add($"{key} {n} is out of range ({min} to {max})");
        return Math.Clamp(n, min, max);
    }

    float Float(JsonElement root, string key, float fallback, float min, float max)
    {
        if (Value(root, key, JsonValueKind.Number) is not { } v) return fallback;
        if (!v.TryGetDouble(out double d) || !double.IsFinite(d)) { found.Add($"{key} is not a number"); return fallback; }
        if (d >= min && d <= max) return (float)d;
        found.Add($"{key} {d} is out of range ({min} to {max})");
        return (float)Math.Clamp(d, min, max);
    }

    Dictionary<string, string> Bindings(JsonElement root, string key, Func<string, bool> knownButton)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Value(root, key, JsonValueKind.Object) is not { } v) return map;
        foreach (var p in v.EnumerateObject())
        {
            string? button = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
            if (IsActionName(p.Name) && button != null && knownButton(button) && map.Count < 256) map[p.Name] = button;
            else found.Add($"{key}: the binding \"{Shown(p.Name)}\" is not valid");
        }
        return map;
    }

    static string Shown(string text) => text.Length > MaxBindingName ? text[..MaxBindingName] + "…" : string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));

    /// <summary>An action's name: 1 to <see cref="MaxBindingName"/> letters, digits, '.', '_' or '-'.</summary>
    public static bool IsActionName(string name) =>
        name.Length is > 0 and <= MaxBindingName && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>A keyboard binding: a key the engine knows by name (not "None") or a mouse button "Mouse0" to "Mouse4".</summary>
    public static bool IsKeyName(string name) =>
        name is "Mouse0" or "Mouse1" or "Mouse2" or "Mouse3" or "Mouse4"
        || (name.Length is > 0 and <= MaxBindingName && char.IsAsciiLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit) && Enum.TryParse<Key>(name, ignoreCase: false, out var k) && k != Key.None && Enum.IsDefined(k));

    /// <summary>A gamepad binding: a button name of 1 to <see cref="MaxBindingName"/> letters and digits, starting with a letter.</summary>
    public static bool IsPadName(string name) =>
        name.Length is > 0 and <= MaxBindingName && char.IsAsciiLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// Writes every setting to the file, whole and safely: to "&lt;file&gt;.tmp" first, flushed, then renamed over
    /// the file, so a crash mid-write leaves the previous settings. False (and logged) when it could not.
    /// </summary>
    public bool Save()
    {
        if (path == null) return false;
        string temp = path + ".tmp";
        try
        {
            byte[] content = JsonSerializer.SerializeToUtf8Bytes(this, writeOptions);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Could not write the desktop settings {path}: {e.GetType().Name}: {e.Message}");
            SaveFileWriter.TryDelete(temp);
            return false;
        }
    }

    /// <summary>Saves at once and tells every listener: what each control of the settings screen does after a change.</summary>
    public void SaveAndAnnounce()
    {
        Save();
        Changed();
    }
}
