using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>Draws a model from the <see cref="Models"/> registry at the object's transform, tinted by <see cref="color"/>.</summary>
public sealed class MeshRenderer : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public string model = "";
    public Rgba color = Rgba.white;
    /// <summary>Extra light the surface gives off (0 none, 1 full colour): the artifact's glow, crystals, embers.</summary>
    public float emission;
    public bool castShadow = true;
    /// <summary>Briefly flashes white when set to a future unscaled time (hit reactions).</summary>
    public double flashUntil;
}
