using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{
    /// <summary>Steps of the interface size slider and of its − and + buttons (percent).</summary>
    public const int UiScaleStep = 5, UiScaleButtonStep = 25;

    /// <summary>
    /// The accessibility page: the interface size (a slider in steps of 5 %, − and + in steps of 25 %, the value
    /// shown, and what the window lets through when it holds the size back), subtitles, a high-contrast HUD,
    /// patterns on bars, less shaking and less flashing. Every change is applied at once and announced through
    /// <see cref="DesktopSettings.Changed"/>.
    /// </summary>
    public static void Accessibility(Transform page, World world)
    {
        var settings = DesktopSettings.Of(world);
        const float width = 540;
        var title = Ui.Label(page, "AccessibilityTitle", "Accessibility", Anchor.Top, new Vector2(0, 0), new Vector2(width, 34), 22f, bold: true, color: Palette.accent);
        TranslatedLabel.On(title, () => TranslationProvider.settingsaccesstitlelabel);

        // The interface size: label and value above, the slider between − and + below.
        var row = Ui.Panel(page, "uiScaleRow", Anchor.Top, new Vector2(0, 38), new Vector2(width, 112), Palette.panelLight, 14f);
        row.GetComponent<UIImage>()!.raycastTarget = false;
        var rt = row.transform;
        var label = Ui.Label(rt, "Label", "Interface size", Anchor.TopLeft, new Vector2(22, 8), new Vector2(330, 40), 24f, TextAnchor.MiddleLeft);
        TranslatedLabel.On(label, () => TranslationProvider.settingsaccessuiscalelabel);
        var value = Ui.Label(rt, "uiScaleValue", "100 %", Anchor.TopRight, new Vector2(-22, 8), new Vector2(160, 40), 24f, TextAnchor.MiddleRight, bold: true, color: Palette.accent);
        var slider = Ui.Bar(rt, "setUiScale", Anchor.Top, new Vector2(0, 70), new Vector2(340, 14), Palette.accent, UiScale.MaxPercent);
        slider.minValue = UiScale.MinPercent;
        slider.interactable = true;
        var note = Ui.Label(page, "uiScaleLimit", "", Anchor.Top, new Vector2(0, 152), new Vector2(width, 24), 16f, color: Palette.textDim);

        void Show()
        {
            value.text = settings.uiScale + " %";
            var canvas = world.ui.canvasSize;
            // What the window grants: the canvas at 100 % would be the reference layout fitted to its shape.
            var fitted = MathF.Min(canvas.X / UiScale.ReferenceSize.X, canvas.Y / UiScale.ReferenceSize.Y);
            int granted = (int)MathF.Round(100f / fitted);
            note.text = granted < settings.uiScale - 1
                ? TranslationProvider.checkForExistance(TranslationProvider.settingsaccessuiscalelimitedlabel, "This window fits ") + granted + " %"
                : "";
        }
        void Set(int percent)
        {
            percent = UiScale.Clamp(percent);
            slider.value = percent;
            if (settings.uiScale == percent) { Show(); return; }
            settings.uiScale = percent;
            settings.Changed();
            Show();
        }
        slider.value = UiScale.Clamp(settings.uiScale);
        slider.onValueChanged = v => Set((int)MathF.Round(v / UiScaleStep) * UiScaleStep);
        Ui.Button(rt, "setUiScale:down", "–", () => Set(StepDown(settings.uiScale)), Anchor.TopLeft, new Vector2(18, 52), new Vector2(64, 52), 30f);
        Ui.Button(rt, "setUiScale:up", "+", () => Set(StepUp(settings.uiScale)), Anchor.TopRight, new Vector2(-18, 52), new Vector2(64, 52), 30f);
        Show();
        // The note follows the window: a resize changes what fits.
        row.Add(new SettingsPageRefresh { refresh = Show });

        // Five switches below, a row each, within the page above the screen's back button.
        float y = 180;
        Switch(page, "setSubtitles", "Subtitles for sounds", () => TranslationProvider.settingsaccesssubtitleslabel, y, width, settings.subtitles, v => settings.subtitles = v, settings);
        Switch(page, "setHighContrastHud", "High-contrast HUD", () => TranslationProvider.settingsaccesshighcontrastlabel, y += 63, width, settings.highContrastHud, v => settings.highContrastHud = v, settings);
        Switch(page, "setBarPatterns", "Patterns on bars", () => TranslationProvider.settingsaccessbarpatternslabel, y += 63, width, settings.barPatterns, v => settings.barPatterns = v, settings);
        Switch(page, "setReduceShake", "Reduce shaking", () => TranslationProvider.settingsaccessreduceshakelabel, y += 63, width, settings.reduceShake, v => settings.reduceShake = v, settings);
        Switch(page, "setReduceFlashing", "Reduce flashing", () => TranslationProvider.settingsaccessreduceflashinglabel, y += 63, width, settings.reduceFlashing, v => settings.reduceFlashing = v, settings);
    }

    /// <summary>The next size down on the 25 % grid (110 → 100, 100 → 75).</summary>
    public static int StepDown(int percent) => UiScale.Clamp((int)MathF.Ceiling(percent / (float)UiScaleButtonStep) * UiScaleButtonStep - UiScaleButtonStep);

    /// <summary>The next size up on the 25 % grid (110 → 125, 100 → 125).</summary>
    public static int StepUp(int percent) => UiScale.Clamp((int)MathF.Floor(percent / (float)UiScaleButtonStep) * UiScaleButtonStep + UiScaleButtonStep);

    static void Switch(Transform page, string operation, string english, Func<string?> translation, float y, float width, bool isOn, Action<bool> set, DesktopSettings settings)
    {
        var (toggle, label) = Ui.ToggleRow(page, operation, english, new Vector2(0, y), width, t =>
        {
            set(t.isOn);
            settings.Changed();
        });
        toggle.SetIsOnWithoutNotify(isOn);
        TranslatedLabel.On(label, translation);
    }
}
