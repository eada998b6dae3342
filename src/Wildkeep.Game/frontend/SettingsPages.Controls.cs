using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{
    /// <summary>Size the Controls page lays itself out in (centred at the top of its page).</summary>
    public static readonly Vector2 ControlsSize = new(1200, 590);

    /// <summary>
    /// The Controls page: a row per action with its key and gamepad binding (choose one and press the new key or
    /// button; Escape cancels), the hold-or-toggle switches for attack and aim, the mouse sensitivity and a reset.
    /// Every change goes into <see cref="DesktopSettings"/> and is announced with <see cref="DesktopSettings.Changed"/>.
    /// </summary>
    public static ControlsPage Controls(Transform page, World world)
    {
        var view = page.gameObject.Add(new ControlsPage());
        const float colWidth = 590, rowHeight = 50, rowStep = 54, top = 34;
        int perColumn = (ControlActions.all.Count + 1) / 2;
        for (int col = 0; col < 2; col++)
        {
            float cx = col == 0 ? -colWidth / 2 - 5 : colWidth / 2 + 5;
            var keyHead = Ui.Label(page, "KeysHeading" + col, "Keyboard and mouse", Anchor.Top, new Vector2(cx + 75, 0), new Vector2(200, 30), 17f, bold: true, color: Palette.accent);
            TranslatedLabel.On(keyHead, () => TranslationProvider.settingscontrolskeyboard);
            var padHead = Ui.Label(page, "PadHeading" + col, "Gamepad", Anchor.Top, new Vector2(cx + 232, 0), new Vector2(120, 30), 17f, bold: true, color: Palette.accent);
            TranslatedLabel.On(padHead, () => TranslationProvider.settingscontrolsgamepad);
        }
        for (int i = 0; i < ControlActions.all.Count; i++)
        {
            var action = ControlActions.all[i];
            int col = i / perColumn, row = i % perColumn;
            float cx = col == 0 ? -colWidth / 2 - 5 : colWidth / 2 + 5;
            var rowGo = Ui.Panel(page, "controlRow:" + action.name, Anchor.Top, new Vector2(cx, top + row * rowStep), new Vector2(colWidth, rowHeight), Palette.panelLight, 12f);
            rowGo.GetComponent<UIImage>()!.raycastTarget = false;
            var rt = rowGo.transform;
            var label = Ui.Label(rt, "Label", action.english, Anchor.Left, new Vector2(16, -7), new Vector2(250, 30), 19f, TextAnchor.MiddleLeft);
            TranslatedLabel.On(label, action.label);
            var note = Ui.Label(rt, "Note", "", Anchor.Left, new Vector2(16, 13), new Vector2(250, 20), 14f, TextAnchor.MiddleLeft, color: Palette.accent);
            string name = action.name;
            var key = Ui.Button(rt, "rebind:" + name, " ", () => view.Rebind(name, pad: false), Anchor.Left, new Vector2(276, 0), new Vector2(182, 40), 17f);
            var pad = Ui.Button(rt, "rebindPad:" + name, " ", () => view.Rebind(name, pad: true), Anchor.Left, new Vector2(466, 0), new Vector2(112, 40), 17f);
            view.rows.Add(new ControlsPage.Row(name, key, pad, note));
        }

        float y = top + perColumn * rowStep + 8;
        var (attackToggle, attackLabel) = Ui.ToggleRow(page, "setAttackToggle", "Attack: press to start, again to stop", new Vector2(-colWidth / 2 - 5, y), colWidth, t => view.SetAttackToggle(t.isOn));
        TranslatedLabel.On(attackLabel, () => TranslationProvider.settingscontrolsattacktoggle);
        attackLabel.fontSize = 19f;
        var (aimToggle, aimLabel) = Ui.ToggleRow(page, "setAimToggle", "Aim: press to start, again to shoot", new Vector2(colWidth / 2 + 5, y), colWidth, t => view.SetAimToggle(t.isOn));
        TranslatedLabel.On(aimLabel, () => TranslationProvider.settingscontrolsaimtoggle);
        aimLabel.fontSize = 19f;
        view.attackToggle = attackToggle; view.aimToggle = aimToggle;

        y += 74;
        var sensRow = Ui.Panel(page, "setMouseSensitivityRow", Anchor.Top, new Vector2(-colWidth / 2 - 5, y), new Vector2(colWidth, 56), Palette.panelLight, 12f);
        sensRow.GetComponent<UIImage>()!.raycastTarget = false;
        var sensLabel = Ui.Label(sensRow.transform, "Label", "Mouse sensitivity", Anchor.Left, new Vector2(16, 0), new Vector2(220, 40), 19f, TextAnchor.MiddleLeft);
        TranslatedLabel.On(sensLabel, () => TranslationProvider.settingscontrolssensitivity);
        var slider = Ui.Bar(sensRow.transform, "setMouseSensitivity", Anchor.Left, new Vector2(244, 0), new Vector2(240, 18), Palette.accent, ControlBindings.MaxSensitivity);
        slider.minValue = ControlBindings.MinSensitivity;
        slider.interactable = true;
        view.sensitivityValue = Ui.Label(sensRow.transform, "Value", "1.00×", Anchor.Right, new Vector2(-14, 0), new Vector2(80, 40), 19f, TextAnchor.MiddleRight, bold: true);
        view.sensitivity = slider;

        var reset = Ui.Button(page, "resetControls", "Reset to defaults", view.ResetAll, Anchor.Top, new Vector2(colWidth / 2 + 5, y), new Vector2(colWidth, 56), 21f, null, "refresh");
        TranslatedLabel.On(reset.transform.Find("Text")!.gameObject.GetComponent<UIText>()!, () => TranslationProvider.settingscontrolsreset);

        view.status = Ui.Label(page, "controlsStatus", "", Anchor.Top, new Vector2(0, y + 64), new Vector2(1100, 30), 19f, bold: true, color: Palette.accent);
        view.Refresh();
        slider.onValueChanged = view.SetSensitivity;
        return view;
    }
}
