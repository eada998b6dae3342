namespace Wildkeep;

/// <summary>
/// One thing the player does with a control: its name (the key of the bindings in <see cref="DesktopSettings"/>),
/// its label on the Controls page (a translation with its English default), and the keyboard/mouse and gamepad
/// bindings it comes with ("" for none).
/// </summary>
public sealed record ControlAction(string name, Func<string?> label, string english, string defaultKey, string defaultPad)
{
    public string shownName => TranslationProvider.checkForExistance(label(), english);
}
