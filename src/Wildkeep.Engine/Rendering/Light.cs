using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A light: the sun (directional) or a point light (torches, campfires).</summary>
public sealed class Light : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public LightType type = LightType.Directional;
    public float intensity = 1f;
    public Rgba color = new(1f, 0.95f, 0.85f);
    public float range = 10f;
}
