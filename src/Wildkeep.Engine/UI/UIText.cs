using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A text label; text wider than the widget wraps, and shrinks when it still does not fit.</summary>
public sealed class UIText : Component
{
    public string text = "";
    public float fontSize = 24f;
    public Rgba color = new(0.96f, 0.95f, 0.92f);
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    public bool shrinkToFit = true;
    public bool raycastTarget;
    /// <summary>A soft dark shadow behind the letters, for text over the 3D view.</summary>
    public bool shadow;
}
