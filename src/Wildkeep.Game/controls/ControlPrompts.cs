using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Names controls the way the player's device shows them: key names for the keyboard and mouse, the button
/// letters (A, B, X, Y), bumpers and triggers for the gamepad, picked by the device last used.
/// </summary>
public static class ControlPrompts
{
    /// <summary>How a key binding reads ("" for none): a letter, a key's name, a mouse button.</summary>
    public static string KeyName(string key) => key switch
    {
        "" => "",
        "Space" => TranslationProvider.checkForExistance(TranslationProvider.promptkeyspace, "Space"),
        "Enter" => TranslationProvider.checkForExistance(TranslationProvider.promptkeyenter, "Enter"),
        "Escape" => TranslationProvider.checkForExistance(TranslationProvider.promptkeyescape, "Escape"),
        ControlBindings.LeftMouse => TranslationProvider.checkForExistance(TranslationProvider.promptmouseleft, "Left mouse button"),
        ControlBindings.RightMouse => TranslationProvider.checkForExistance(TranslationProvider.promptmouseright, "Right mouse button"),
        "LeftShift" => "Shift", "RightShift" => "Right Shift", "LeftControl" => "Ctrl", "LeftAlt" => "Alt",
        "Backspace" => "Backspace", "Tab" => "Tab",
        _ when key.StartsWith("Alpha") => key[5..],
        _ => key,
    };

    /// <summary>
    /// The colour a gamepad's face button is known by (A green, B red, X blue, Y yellow), so its prompt reads like
    /// the button on the pad; null for any other name.
    /// </summary>
    public static Rgba? FaceColour(string shown) => shown switch
    {
        "A" => Rgba.Hex("#5CC46A"), "B" => Rgba.Hex("#E8644F"), "X" => Rgba.Hex("#5B9CF0"), "Y" => Rgba.Hex("#F2C94C"),
        _ => null,
    };

    /// <summary>How a gamepad binding reads ("" for none).</summary>
    public static string PadName(string button) => button switch
    {
        "LeftBumper" => "LB", "RightBumper" => "RB", "LeftTrigger" => "LT", "RightTrigger" => "RT",
        "LeftStick" => "L3", "RightStick" => "R3",
        "Up" => "D-pad Up", "Down" => "D-pad Down", "Left" => "D-pad Left", "Right" => "D-pad Right",
        _ => button,
    };

    /// <summary>The control of <paramref name="action"/> on the device the player used last (the other device's when this one has none).</summary>
    public static string For(World world, string action)
    {
        var s = DesktopSettings.Of(world);
        string key = KeyName(ControlBindings.KeyOf(s, action)), pad = PadName(ControlBindings.PadOf(s, action));
        bool gamepad = world.input.lastDevice == InputDevice.Gamepad;
        string first = gamepad ? pad : key, other = gamepad ? key : pad;
        return first.Length > 0 ? first : other;
    }

    /// <summary>
    /// The movement controls on the device in use: the four bound keys ("WASD", or "Up/Left/Down/Right" for longer
    /// names), or the left stick, which always moves, on the gamepad.
    /// </summary>
    public static string Move(World world)
    {
        if (world.input.lastDevice == InputDevice.Gamepad) return "LS";
        var s = DesktopSettings.Of(world);
        var keys = new[] { ControlActions.MoveUp, ControlActions.MoveLeft, ControlActions.MoveDown, ControlActions.MoveRight }
            .Select(a => KeyName(ControlBindings.KeyOf(s, a))).Where(k => k.Length > 0).ToArray();
        return string.Join(keys.All(k => k.Length == 1) ? "" : "/", keys);
    }

    /// <summary>The attack prompt for the HUD: what chops, mines and fights on the device in use.</summary>
    public static string Attack(World world) =>
        string.Format(TranslationProvider.checkForExistance(TranslationProvider.promptattack, "Chop, mine and fight: {0}"), For(world, ControlActions.Attack));

    /// <summary>The menu prompt: confirm and back on the device in use.</summary>
    public static string Menu(World world)
    {
        bool gamepad = world.input.lastDevice == InputDevice.Gamepad;
        string ok = gamepad ? "A" : KeyName("Enter"), back = gamepad ? PadName(ControlBindings.PadOf(DesktopSettings.Of(world), ControlActions.Back)) : KeyName("Escape");
        return string.Format(TranslationProvider.checkForExistance(TranslationProvider.promptconfirm, "{0} choose   {1} back"), ok, back);
    }
}
