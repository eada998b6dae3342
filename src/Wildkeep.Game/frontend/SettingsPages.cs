using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The desktop pages of the settings screen: display, sound, controls and accessibility, each built on its own
/// page beside the general page the game came with. Tabs are named "settingsTab:NAME", pages "SettingsPage:NAME".
/// </summary>
public static partial class SettingsPages
{
    public static readonly string[] tabs = ["General", "Display", "Sound", "Controls", "Accessibility"];

    /// <summary>Width and height of the area a page fills, below the tabs.</summary>
    public static readonly Vector2 pageSize = new(700, 500);

    static readonly Dictionary<string, Func<string?>> tabLabels = new()
    {
        ["General"] = () => TranslationProvider.settingstabsgenerallabel,
        ["Display"] = () => TranslationProvider.settingstabsdisplaylabel,
        ["Sound"] = () => TranslationProvider.settingstabssoundlabel,
        ["Controls"] = () => TranslationProvider.settingstabscontrolslabel,
        ["Accessibility"] = () => TranslationProvider.settingstabsaccessibilitylabel,
    };

    /// <summary>
    /// Lays the tab row at <paramref name="tabsAt"/> of <paramref name="panel"/> and a page per tab at
    /// <paramref name="pagesAt"/>, builds the desktop pages, and shows General. Returns the General page, for the
    /// screen's own content.
    /// </summary>
    public static Transform Tabs(Transform panel, World world, Vector2 tabsAt, Vector2 pagesAt)
    {
        var settings = DesktopSettings.Of(world);
        var host = panel.gameObject.Add(new SettingsTabs { settings = settings });
        float gap = 8, width = (pageSize.X - gap * (tabs.Length - 1)) / tabs.Length;
        for (int i = 0; i < tabs.Length; i++)
        {
            string tab = tabs[i];
            var b = Ui.Button(panel, "settingsTab:" + tab, tab, () => host.Show(tab), Anchor.Top,
                new Vector2(tabsAt.X - pageSize.X / 2 + width / 2 + i * (width + gap), tabsAt.Y), new Vector2(width, 52), 20f);
            TranslatedLabel.On(CaptionOf(b), tabLabels[tab], upperCase: true);
            var page = Ui.Widget(panel, "SettingsPage:" + tab, Anchor.Top, pagesAt, pageSize);
            host.pages.Add((tab, page, b.GetComponent<UIImage>()!));
        }
        Transform Page(string tab) => host.pages.First(p => p.tab == tab).page.transform;
        Display(Page("Display"), world, host);
        Sound(Page("Sound"), world, host);
        Controls(Page("Controls"), world);
        Accessibility(Page("Accessibility"), world);
        host.Show("General");
        return Page("General");
    }

    static UIText CaptionOf(Button b) => b.gameObject.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;

    /// <summary>A section title on a page, left-aligned in the accent colour.</summary>
    static UIText Heading(Transform page, string name, string text, float y, Func<string?> translation)
    {
        var label = Ui.Label(page, name, text, Anchor.Top, new Vector2(0, y), new Vector2(pageSize.X - 20, 34), 22f, TextAnchor.MiddleLeft, bold: true, color: Palette.accent);
        return TranslatedLabel.On(label, translation, upperCase: true);
    }

    /// <summary>
    /// A row of buttons of which one is chosen (shown in the accent). Each is named "OPERATION:VALUE"; a click
    /// calls <paramref name="choose"/>, and the chosen one follows <paramref name="isChosen"/> on every refresh.
    /// </summary>
    static void Choices<T>(Transform page, SettingsTabs host, string operation, IReadOnlyList<T> values, Func<T, string> name,
        Func<T, string> caption, Func<T, Func<string?>?> translation, float y, Func<T, bool> isChosen, Action<T> choose)
    {
        float gap = 10, width = (pageSize.X - gap * (values.Count - 1)) / values.Count;
        var images = new List<(T value, UIImage image)>();
        for (int i = 0; i < values.Count; i++)
        {
            T v = values[i];
            var b = Ui.Button(page, operation + ":" + name(v), caption(v), () => choose(v), Anchor.Top,
                new Vector2(-pageSize.X / 2 + width / 2 + i * (width + gap), y), new Vector2(width, 58), 21f);
            if (translation(v) is { } t) TranslatedLabel.On(CaptionOf(b), t, upperCase: true);
            images.Add((v, b.GetComponent<UIImage>()!));
        }
        host.refreshers.Add(() =>
        {
            foreach (var (v, image) in images) image.color = isChosen(v) ? Palette.accentDark : Palette.button;
        });
    }
}
