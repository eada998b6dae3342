using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A filled, optionally rounded rectangle, or a named sprite (icons are drawn by the host from their models).</summary>
public sealed class UIImage : Component
{
    public Rgba color = new(0.08f, 0.09f, 0.11f, 0.85f);
    public string sprite = "";
    public float cornerRadius = 12f;
    /// <summary>Whether pointer hits stop here (a decorative image lets clicks through when false).</summary>
    public bool raycastTarget = true;
    /// <summary>For filled images (bars): the visible fraction from the left.</summary>
    public float fillAmount = 1f;
    public Rgba? outline;
}
