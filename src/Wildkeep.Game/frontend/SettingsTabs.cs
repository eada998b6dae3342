using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The settings screen's tabs: one page shown at a time, its tab in the accent colour. While the screen is open
/// it follows the desktop settings, so a change from elsewhere (the fullscreen key) shows on the pages at once.
/// </summary>
public sealed class SettingsTabs : Behaviour
{
    /// <summary>The pages by tab name, in the tabs' order.</summary>
    public readonly List<(string tab, GameObject page, UIImage button)> pages = new();
    /// <summary>What each page does to show the current settings (chosen buttons, slider values).</summary>
    public readonly List<Action> refreshers = new();
    public DesktopSettings? settings;
    public string shown { get; private set; } = "";

    protected override void OnEnable() { if (settings != null) settings.changed += Refresh; }
    protected override void OnDisable() { if (settings != null) settings.changed -= Refresh; }

    /// <summary>Shows the page of <paramref name="tab"/> and hides the others.</summary>
    public void Show(string tab)
    {
        foreach (var (name, page, button) in pages)
        {
            page.SetActive(name == tab);
            button.color = name == tab ? Palette.accentDark : Palette.button;
        }
        shown = tab;
        Refresh();
    }

    public void Refresh()
    {
        foreach (var r in refreshers) r();
    }
}
