using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>An on/off switch; a click flips it and calls <see cref="onValueChanged"/>.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    bool on;
    public bool interactable = true;
    public readonly List<Action<bool>> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            foreach (var a in onValueChanged.ToArray()) a(value);
        }
    }

    /// <summary>Sets the state without calling listeners (screens showing stored values).</summary>
    public void SetIsOnWithoutNotify(bool value) => on = value;

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        world.audio.PlayOneShot("click", 0.6f);
        isOn = !isOn;
    }
}
