using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{
    /// <summary>How much the − and + buttons beside a volume slider move it, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>
    /// The Sound page: a volume slider (0 to 100 %) for each sound category, effects, ambience and the interface,
    /// with - and + buttons for steps of <see cref="VolumeStep"/>. The program scales every sound by its category's
    /// volume at once, also sounds already playing.
    /// </summary>
    public static void Sound(Transform page, World world, SettingsTabs host)
    {
        var s = DesktopSettings.Of(world);
        VolumeRow(page, host, "setEffectsVolume", "Effects", () => TranslationProvider.settingssoundeffectslabel, 20,
            () => s.effectsVolume, v => { s.effectsVolume = v; s.SaveAndAnnounce(); });
        VolumeRow(page, host, "setAmbienceVolume", "Ambience", () => TranslationProvider.settingssoundambiencelabel, 120,
            () => s.ambienceVolume, v => { s.ambienceVolume = v; s.SaveAndAnnounce(); });
        VolumeRow(page, host, "setInterfaceVolume", "Interface", () => TranslationProvider.settingssoundinterfacelabel, 220,
            () => s.interfaceVolume, v => { s.interfaceVolume = v; s.SaveAndAnnounce(); });
    }

    /// <summary>A row: the category's name, "-", the slider (named after its operation), "+", and the value in percent.</summary>
    static void VolumeRow(Transform page, SettingsTabs host, string operation, string caption, Func<string?> translation, float y,
        Func<float> read, Action<float> write)
    {
        float w = pageSize.X;
        var row = Ui.Widget(page, operation + "Row", Anchor.Top, new Vector2(0, y), new Vector2(w, 80));
        row.Add(new UIImage { color = Palette.panelLight, cornerRadius = 14f, raycastTarget = false });
        var label = Ui.Label(row.transform, "Label", caption, Anchor.Left, new Vector2(22, 0), new Vector2(200, 64), 24f, TextAnchor.MiddleLeft);
        TranslatedLabel.On(label, translation, upperCase: true);
        var percent = Ui.Label(row.transform, "Value", "100 %", Anchor.Right, new Vector2(-16, 0), new Vector2(84, 56), 22f, TextAnchor.MiddleRight, bold: true);
        var slider = Ui.Bar(row.transform, operation, Anchor.Left, new Vector2(292, 0), new Vector2(w - 292 - 180, 22), Palette.accent);
        slider.interactable = true;
        slider.onValueChanged = v => write(MathF.Round(v) / 100f);
        void Step(int by) => slider.value = MathF.Round(slider.value / VolumeStep) * VolumeStep + by;
        Ui.Button(row.transform, operation + ":down", "-", () => Step(-VolumeStep), Anchor.Left, new Vector2(232, 0), new Vector2(48, 48), 28f);
        Ui.Button(row.transform, operation + ":up", "+", () => Step(VolumeStep), Anchor.Right, new Vector2(-108, 0), new Vector2(48, 48), 28f);
        host.refreshers.Add(() =>
        {
            float v = Math.Clamp(read(), 0f, 1f) * 100f;
            var keep = slider.onValueChanged;
            slider.onValueChanged = null; // showing the stored value is no change
            slider.value = v;
            slider.onValueChanged = keep;
            percent.text = $"{MathF.Round(v):0} %";
        });
    }
}
