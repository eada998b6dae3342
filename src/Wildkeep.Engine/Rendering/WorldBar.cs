using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A bar that floats over an object (health of trees, structures, enemies), drawn facing the camera.</summary>
public sealed class WorldBar : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    /// <summary>Fill in [0, 1].</summary>
    public float fill = 1f;
    public Rgba color = Rgba.green;
    public Vector3 offset = new(0, 2.5f, 0);
    public float width = 1.6f;
}
