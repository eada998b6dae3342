/*
 * Builds the Display settings page as three rows of buttons and one toggle, bound to the world's
 * DesktopSettings object. A click writes the new value into that object and calls SaveAndAnnounce.
 * What the page shows comes from callbacks in host.refreshers, which SettingsTabs runs when the
 * settings change or a tab is shown. SettingsPages.Tabs builds this page before its first
 * host.Show, so the stored values are on it from the start.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{
    /// <summary>
    /// Keyed by the strings in DesktopSettings.displayModes; a mode without an entry here makes
    /// modeLabels[m] throw while the page is being built.
    /// </summary>
    static readonly Dictionary<string, Func<string?>> modeLabels = new()
    {
        ["windowed"] = () => TranslationProvider.settingsdisplaywindowedlabel,
        ["borderless"] = () => TranslationProvider.settingsdisplayborderlesslabel,
        ["fullscreen"] = () => TranslationProvider.settingsdisplayfullscreenlabel,
    };

    /// <summary>
    /// The Display page: the display mode, the window size, vertical sync and the frame-rate limit. Every choice is
    /// saved at once and announced, and the program applies it to the window.
    /// </summary>
    public static void Display(Transform page, World world, SettingsTabs host)
    {
        var s = DesktopSettings.Of(world);
        Heading(page, "DisplayModeTitle", "Display mode", 0, () => TranslationProvider.settingsdisplaymodelabel);
        Choices(page, host, "setDisplayMode", DesktopSettings.displayModes, m => m, m => Capitalised(m), m => modeLabels[m], 40,
            m => s.displayMode == m, m => { s.displayMode = m; s.SaveAndAnnounce(); });

        Heading(page, "WindowSizeTitle", "Window size", 120, () => TranslationProvider.settingsdisplaysizelabel);
        Choices(page, host, "setWindowSize", DisplayPlan.windowSizes, z => DisplayPlan.SizeName(z.width, z.height),
            z => $"{z.width} × {z.height}", _ => null, 160,
            z => s.windowWidth == z.width && s.windowHeight == z.height,
            z => { s.windowWidth = z.width; s.windowHeight = z.height; s.SaveAndAnnounce(); });

        var (vsync, label) = Ui.ToggleRow(page, "setVsync", "Vertical sync", new Vector2(0, 244), pageSize.X, t => { s.vsync = t.isOn; s.SaveAndAnnounce(); });
        TranslatedLabel.On(label, () => TranslationProvider.settingsdisplayvsynclabel, upperCase: true);
        // Set without notifying, so that showing the stored value does not run the toggle's
        // handler and save again.
        host.refreshers.Add(() => vsync.SetIsOnWithoutNotify(s.vsync));

        Heading(page, "FrameCapTitle", "Frame rate limit", 330, () => TranslationProvider.settingsdisplayframecaplabel);
        // A cap of 0 is captioned "No limit" and has a translation; other caps show their number
        // and get none.
        Choices(page, host, "setFrameCap", DisplayPlan.frameCaps, c => c.ToString(System.Globalization.CultureInfo.InvariantCulture),
            c => c == 0 ? "No limit" : c.ToString(System.Globalization.CultureInfo.InvariantCulture),
            c => c == 0 ? () => TranslationProvider.settingsdisplaynocaplabel : null, 370,
            c => s.frameCap == c, c => { s.frameCap = c; s.SaveAndAnnounce(); });
    }

    static string Capitalised(string word) => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];
}
