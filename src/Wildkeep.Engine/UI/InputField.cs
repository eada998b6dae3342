using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A one-line text entry; focused by a click, it takes typed text until Enter, a click elsewhere or the controls' way back (<see cref="StopEditing"/>).</summary>
public sealed class InputField : Behaviour, IPointerClickHandler
{
    public string text = "";
    public int characterLimit = 64;
    public string placeholder = "";
    public bool isFocused { get; internal set; }
    public Action<string>? onEndEdit;

    public void OnPointerClick(PointerEvent e) { world.ui.Focus(this); }

    /// <summary>Ends the typing: with <paramref name="submit"/> as Enter does (the text is handed on), else it is just left.</summary>
    public void StopEditing(bool submit)
    {
        if (!isFocused) return;
        world.ui.Focus(null);
        if (submit) onEndEdit?.Invoke(text);
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        foreach (char ch in input.typed)
            if (!char.IsControl(ch) && text.Length < characterLimit) text += ch;
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (input.GetKeyDown(Key.Enter)) StopEditing(submit: true);
    }

    protected internal override void OnDisable() { if (isFocused) world.ui.Focus(null); }
}
