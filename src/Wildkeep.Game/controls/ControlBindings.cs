using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The binding rules over <see cref="DesktopSettings"/>: an action without an entry has its default; a key or
/// button belongs to one action at a time, so binding it to one takes it from the other (which is left unbound,
/// and the result names it); a reset returns every default. Values the settings file brings are checked: an
/// unknown name counts as unbound rather than failing.
/// </summary>
public static class ControlBindings
{
    public const string LeftMouse = "Mouse0", RightMouse = "Mouse1";

    /// <summary>The key (or mouse button) bound to <paramref name="action"/>, "" for none.</summary>
    public static string KeyOf(DesktopSettings s, string action) =>
        s.keyBindings.TryGetValue(action, out var k) ? (IsKeyName(k) ? k : "") : ControlActions.Named(action)?.defaultKey ?? "";

    /// <summary>The gamepad button bound to <paramref name="action"/>, "" for none.</summary>
    public static string PadOf(DesktopSettings s, string action) =>
        s.padBindings.TryGetValue(action, out var b) ? (IsPadName(b) ? b : "") : ControlActions.Named(action)?.defaultPad ?? "";

    /// <summary>A key name as the settings may hold it: one engine key by its exact name (not a number, not a list), or a mouse button.</summary>
    public static bool IsKeyName(string name) =>
        name == LeftMouse || name == RightMouse || (PlainName(name) && Enum.TryParse<Key>(name, out var k) && k != Key.None && Enum.IsDefined(k));

    /// <summary>A gamepad button name as the settings may hold it: one button by its exact name.</summary>
    public static bool IsPadName(string name) =>
        PlainName(name) && Enum.TryParse<PadButton>(name, out var b) && b != PadButton.None && Enum.IsDefined(b);

    static bool PlainName(string name) => name.Length is > 0 and <= 32 && char.IsLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit);

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; returns the action that had it before (now unbound), or null.</summary>
    public static string? BindKey(DesktopSettings s, string action, string key) => Bind(s.keyBindings, action, key, a => KeyOf(s, a));

    /// <summary>Binds gamepad <paramref name="button"/> to <paramref name="action"/>; returns the action that had it before (now unbound), or null.</summary>
    public static string? BindPad(DesktopSettings s, string action, string button) => Bind(s.padBindings, action, button, a => PadOf(s, a));

    static string? Bind(Dictionary<string, string> table, string action, string value, Func<string, string> current)
    {
        if (ControlActions.Named(action) == null) throw new ArgumentException($"no action named '{action}'");
        string? loser = null;
        foreach (var other in ControlActions.all)
        {
            if (other.name == action || current(other.name) != value) continue;
            table[other.name] = "";
            loser = other.name;
        }
        table[action] = value;
        return loser;
    }

    /// <summary>Every action back to the controls the game came with.</summary>
    public static void Reset(DesktopSettings s)
    {
        s.keyBindings.Clear();
        s.padBindings.Clear();
        s.attackToggle = false;
        s.aimToggle = false;
        s.mouseSensitivity = 1f;
    }

    public const float MinSensitivity = 0.25f, MaxSensitivity = 4f;

    /// <summary>The mouse sensitivity from the settings, kept in its range (a damaged file may hold anything).</summary>
    public static float Sensitivity(DesktopSettings s) =>
        float.IsFinite(s.mouseSensitivity) ? Math.Clamp(s.mouseSensitivity, MinSensitivity, MaxSensitivity) : 1f;
}
