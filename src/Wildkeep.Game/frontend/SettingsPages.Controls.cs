using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{

    /// <summary>
    /// The Controls page: a row per action with its key and gamepad binding (choose one and press the new key or
    /// button; Escape cancels), the hold-or-toggle switches for attack and aim, the mouse sensitivity and a reset.
    /// Every change goes into <see cref="DesktopSettings"/> and is announced with <see cref="DesktopSettings.Changed"/>.
    /// </summary>
    public static ControlsPage Controls(Transform page, World world)
    {
        var view = page.gameObject.Add(new ControlsPage());
        // Two columns of action rows in the settings page's area: the action, its key, its gamepad button.
        float colWidth = (pageSize.X - 12) / 2, rowHeight = 42, rowStep = 46, top = 40, capHeight = 40;
        float keyX = 160, keyW = 94, padX = keyX + keyW + 6, padW = colWidth - padX - 6;
        int perColumn = (ControlActions.all.Count + 1) / 2;
        float Column(int col) => col == 0 ? -colWidth / 2 - 6 : colWidth / 2 + 6;
        for (int col = 0; col < 2; col++)
        {
            float left = Column(col) - colWidth / 2;
            var keyHead = Ui.Label(page, "KeysHeading" + col, "Keyboard and mouse", Anchor.Top, new Vector2(left + keyX + keyW / 2, 0), new Vector2(keyW + 20, 38), 14f, bold: true, color: Palette.accent);
            TranslatedLabel.On(keyHead, () => TranslationProvider.settingscontrolskeyboard);
            var padHead = Ui.Label(page, "PadHeading" + col, "Gamepad", Anchor.Top, new Vector2(left + padX + padW / 2, 0), new Vector2(padW + 12, 38), 14f, bold: true, color: Palette.accent);
            TranslatedLabel.On(padHead, () => TranslationProvider.settingscontrolsgamepad);
        }
        for (int i = 0; i < ControlActions.all.Count; i++)
        {
            var action = ControlActions.all[i];
            int col = i / perColumn, row = i % perColumn;
            var rowGo = Ui.Panel(page, "controlRow:" + action.name, Anchor.Top, new Vector2(Column(col), top + row * rowStep), new Vector2(colWidth, rowHeight), Palette.panelLight, 10f);
            var back = rowGo.GetComponent<UIImage>()!;
            back.raycastTarget = false;
            var rt = rowGo.transform;
            // The action's name takes the row's height: two lines of a long translation.
            var label = Ui.Label(rt, "Label", action.english, Anchor.Left, new Vector2(10, 0), new Vector2(keyX - 14, rowHeight - 2), 16f, TextAnchor.MiddleLeft);
            TranslatedLabel.On(label, action.label);
            string name = action.name;
            var key = BindingButton(rt, "rebind:" + name, () => view.Rebind(name, pad: false), keyX, keyW, capHeight);
            var pad = BindingButton(rt, "rebindPad:" + name, () => view.Rebind(name, pad: true), padX, padW, capHeight);
            view.rows.Add(new ControlsPage.Row(name, key, pad, back));
        }

        float y = top + perColumn * rowStep + 4;
        var (attackToggle, attackLabel) = Ui.ToggleRow(page, "setAttackToggle", "Attack: press to start, again to stop", new Vector2(Column(0), y), colWidth, t => view.SetAttackToggle(t.isOn));
        TranslatedLabel.On(attackLabel, () => TranslationProvider.settingscontrolsattacktoggle);
        attackLabel.fontSize = 16f;
        var (aimToggle, aimLabel) = Ui.ToggleRow(page, "setAimToggle", "Aim: press to start, again to shoot", new Vector2(Column(1), y), colWidth, t => view.SetAimToggle(t.isOn));
        TranslatedLabel.On(aimLabel, () => TranslationProvider.settingscontrolsaimtoggle);
        aimLabel.fontSize = 16f;
        view.attackToggle = attackToggle; view.aimToggle = aimToggle;

        y += 68;
        var sensRow = Ui.Panel(page, "setMouseSensitivityRow", Anchor.Top, new Vector2(Column(0), y), new Vector2(colWidth, 48), Palette.panelLight, 10f);
        sensRow.GetComponent<UIImage>()!.raycastTarget = false;
        var sensLabel = Ui.Label(sensRow.transform, "Label", "Mouse sensitivity", Anchor.Left, new Vector2(10, 0), new Vector2(150, 40), 16f, TextAnchor.MiddleLeft);
        TranslatedLabel.On(sensLabel, () => TranslationProvider.settingscontrolssensitivity);
        var slider = Ui.Bar(sensRow.transform, "setMouseSensitivity", Anchor.Left, new Vector2(166, 0), new Vector2(colWidth - 166 - 68, 16), Palette.accent, ControlBindings.MaxSensitivity);
        slider.minValue = ControlBindings.MinSensitivity;
        slider.interactable = true;
        view.sensitivityValue = Ui.Label(sensRow.transform, "Value", "1.00×", Anchor.Right, new Vector2(-10, 0), new Vector2(54, 40), 16f, TextAnchor.MiddleRight, bold: true);
        view.sensitivity = slider;

        var reset = Ui.Button(page, "resetControls", "Reset to defaults", view.ResetAll, Anchor.Top, new Vector2(Column(1), y), new Vector2(colWidth, 48), 18f, null, "refresh");
        TranslatedLabel.On(reset.transform.Find("Text")!.gameObject.GetComponent<UIText>()!, () => TranslationProvider.settingscontrolsreset);

        view.status = Ui.Label(page, "controlsStatus", "", Anchor.Top, new Vector2(0, y + 52), new Vector2(pageSize.X, 22), 15f, bold: true, color: Palette.accent);
        view.Refresh();
        slider.onValueChanged = view.SetSensitivity;
        return view;
    }

    /// <summary>A binding's button: a key cap whose caption keeps most of its width, so a key's name reads on two lines rather than split.</summary>
    static Button BindingButton(Transform row, string operation, Action onClick, float x, float width, float height)
    {
        var cap = Ui.Button(row, operation, " ", onClick, Anchor.Left, new Vector2(x, 0), new Vector2(width, height), 15f);
        cap.transform.Find("Text")!.gameObject.GetComponent<UIRect>()!.Stretch(3);
        return cap;
    }
}
