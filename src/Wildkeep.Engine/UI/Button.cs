using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A button; its object's name is the operation it is bound to (scripts and tests click it by that name).</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public readonly List<Action> onClick = new();
    public bool hovered { get; private set; }
    public bool pressed { get; private set; }
    /// <summary>Clip played on a click.</summary>
    public string clickSound = "click";
    /// <summary>Actions while held (the attack button repeats while held).</summary>
    public Action? onDown, onUp;

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        if (clickSound.Length > 0) world.audio.PlayOneShot(clickSound, 0.6f);
        foreach (var a in onClick.ToArray())
        {
            try { a(); }
            catch (Exception ex) { Log.Error($"Button '{gameObject.name}' failed: {ex}"); }
        }
    }

    public void OnPointerDown(PointerEvent e) { if (interactable) { pressed = true; onDown?.Invoke(); } }
    public void OnPointerUp(PointerEvent e) { if (pressed) { pressed = false; onUp?.Invoke(); } }
    public void OnPointerEnter(PointerEvent e) => hovered = true;
    public void OnPointerExit(PointerEvent e) { hovered = false; if (pressed) { pressed = false; onUp?.Invoke(); } }

    protected internal override void OnDisable() { hovered = false; if (pressed) { pressed = false; onUp?.Invoke(); } }
}
