using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A prompt that names controls on the device in use ("Space" or "A", "Enter choose  Escape back"), kept up to
/// date as the player rebinds or switches between keyboard and gamepad; its holder (a key cap) hides while it is empty.
/// </summary>
public sealed class ControlPromptLabel : Behaviour
{
    /// <summary>The action whose control the label names, when <see cref="text"/> is not set.</summary>
    public string action = "";
    public Func<World, string>? text;
    public UIText? label;

    protected override void Update()
    {
        if (label == null) return;
        string shown = text != null ? text(world) : ControlPrompts.For(world, action);
        var holder = label.gameObject.transform.parent?.gameObject;
        if (label.text != shown)
        {
            label.text = shown;
            // A face button of the pad in its own colour, on the cap's rim and letter.
            bool pad = world.input.lastDevice == InputDevice.Gamepad;
            var face = pad ? ControlPrompts.FaceColour(shown) : null;
            label.color = face ?? Palette.text;
            if (holder != null && holder != gameObject && holder.GetComponent<UIImage>() is { } cap)
                cap.outline = face ?? Palette.accent.WithAlpha(0.7f);
        }
        if (holder != null && holder != gameObject && holder.activeSelf != shown.Length > 0) holder.SetActive(shown.Length > 0);
    }
}
