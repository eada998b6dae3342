/*
 * Turns pointer presses and drags into a clamped number: both handlers go through DragTo, which
 * assigns value, and that setter notifies the listener only on a change.
 */
using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A bar with a value between <see cref="minValue"/> and <see cref="maxValue"/>; draggable when interactable.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    public float minValue;
    public float maxValue = 100f;
    float current;
    public bool interactable;
    public Rgba fillColor = new(0.95f, 0.65f, 0.2f);
    public Rgba backColor = new(0.1f, 0.1f, 0.12f, 0.85f);
    public Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set
        {
            // Math.Clamp throws if minValue exceeds maxValue.
            float v = Math.Clamp(value, minValue, maxValue);
            if (v == current) return;
            current = v;
            onValueChanged?.Invoke(v);
        }
    }

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
    public float normalizedValue => maxValue - minValue <= 0 ? 0 : (current - minValue) / (maxValue - minValue);

    public void OnPointerDown(PointerEvent e) => DragTo(e.position);
    public void OnDrag(PointerEvent e) => DragTo(e.position);

    void DragTo(Vector2 p)
    {
        if (!interactable) return;
        var r = GetComponent<UIRect>()?.rect ?? default;
        if (r.width <= 0) return;
        // With limits 0 and 100, a pointer 50 units into a 200-wide rectangle gives 25.
        value = minValue + Math.Clamp((p.X - r.x) / r.width, 0, 1) * (maxValue - minValue);
    }
}
