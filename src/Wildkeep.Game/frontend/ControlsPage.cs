using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Keeps the Controls page in step with <see cref="DesktopSettings"/>: each row's key and gamepad binding, the
/// outline of a row whose key another action took (said on the status line: "Q now on Attack, chop, mine"), the
/// waiting prompt while a rebinding listens, the switches and the sensitivity. Every change is written into the settings and announced.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public sealed record Row(string action, Button key, Button pad, UIImage back);

    public readonly List<Row> rows = new();
    public Toggle? attackToggle, aimToggle;
    public Slider? sensitivity;
    public UIText? sensitivityValue, status;
    /// <summary>The action whose binding is waiting for a press, and whether for the gamepad.</summary>
    public string? waitingFor { get; private set; }
    bool waitingPad;
    readonly Dictionary<string, string> notes = new();
    // The last move of a control from one action to another, said on the status line under the rows.
    string lastNote = "";

    DesktopSettings settings => DesktopSettings.Of(world);

    public void Rebind(string action, bool pad)
    {
        waitingFor = action; waitingPad = pad;
        ControlInput.Of(world).Capture(action, pad, got => Bound(action, pad, got));
        Refresh();
    }

    void Bound(string action, bool pad, string? got)
    {
        waitingFor = null;
        if (got != null)
        {
            string? loser = pad ? ControlBindings.BindPad(settings, action, got) : ControlBindings.BindKey(settings, action, got);
            notes.Remove(action + (pad ? ":pad" : ":key"));
            if (loser != null)
            {
                string shown = pad ? ControlPrompts.PadName(got) : ControlPrompts.KeyName(got);
                notes[loser + (pad ? ":pad" : ":key")] = lastNote = shown + " " + string.Format(
                    TranslationProvider.checkForExistance(TranslationProvider.settingscontrolsmoved, "now on {0}"), ControlActions.Named(action)!.shownName);
            }
            settings.Changed();
        }
        Refresh();
    }

    public void SetAttackToggle(bool on) { settings.attackToggle = on; settings.Changed(); }
    public void SetAimToggle(bool on) { settings.aimToggle = on; settings.Changed(); }

    public void SetSensitivity(float v)
    {
        settings.mouseSensitivity = MathF.Round(v * 20f) / 20f;
        ShowSensitivity();
        settings.Changed();
    }

    public void ResetAll()
    {
        if (waitingFor != null) ControlInput.Of(world).CancelCapture();
        ControlBindings.Reset(settings);
        notes.Clear();
        lastNote = "";
        settings.Changed();
        Refresh();
    }

    void ShowSensitivity()
    {
        if (sensitivityValue != null)
            sensitivityValue.text = ControlBindings.Sensitivity(settings).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "×";
    }

    /// <summary>Shows every binding, note and setting as the settings hold them now.</summary>
    public void Refresh()
    {
        var s = settings;
        string none = TranslationProvider.checkForExistance(TranslationProvider.settingscontrolsunbound, "None");
        foreach (var r in rows)
        {
            string key = ControlPrompts.KeyName(ControlBindings.KeyOf(s, r.action)), pad = ControlPrompts.PadName(ControlBindings.PadOf(s, r.action));
            bool waitKey = waitingFor == r.action && !waitingPad, waitPad = waitingFor == r.action && waitingPad;
            Show(r.key, waitKey ? "…" : key.Length > 0 ? key : none, waitKey, key.Length == 0);
            Show(r.pad, waitPad ? "…" : pad.Length > 0 ? pad : none, waitPad, pad.Length == 0, pad: true);
            // A row that lost its control to another action is outlined until the controls are reset.
            bool noted = notes.ContainsKey(r.action + ":key") || notes.ContainsKey(r.action + ":pad");
            r.back.outline = noted ? Palette.accent : null;
        }
        attackToggle?.SetIsOnWithoutNotify(s.attackToggle);
        aimToggle?.SetIsOnWithoutNotify(s.aimToggle);
        if (sensitivity != null)
        {
            var keep = sensitivity.onValueChanged;
            sensitivity.onValueChanged = null;
            sensitivity.value = ControlBindings.Sensitivity(s);
            sensitivity.onValueChanged = keep;
        }
        ShowSensitivity();
        if (status != null)
            status.text = waitingFor == null ? lastNote : waitingPad
                ? TranslationProvider.checkForExistance(TranslationProvider.settingscontrolswaitpad, "Press a gamepad button (Escape cancels)")
                : TranslationProvider.checkForExistance(TranslationProvider.settingscontrolswaitkey, "Press a key (Escape cancels)");
    }

    static void Show(Button b, string text, bool waiting, bool unbound, bool pad = false)
    {
        var caption = b.transform.Find("Text")?.gameObject.GetComponent<UIText>();
        if (caption != null) { caption.text = text; caption.color = unbound ? Palette.textDim : (pad ? ControlPrompts.FaceColour(text) : null) ?? Palette.text; }
        var img = b.GetComponent<UIImage>();
        if (img != null) img.color = waiting ? Palette.accentDark : Palette.button;
    }

    protected override void OnDisable()
    {
        if (waitingFor != null) ControlInput.Of(world).CancelCapture();
    }
}
