namespace Wildkeep.Engine;

/// <summary>The scene's look: ambient light, fog and sky. The sun is a <see cref="Light"/> object.</summary>
public sealed class RenderSettings
{
    public float ambientIntensity = 1f;
    public Rgba ambientColor = new(0.55f, 0.6f, 0.7f);
    public Rgba skyColor = new(0.55f, 0.75f, 0.95f);
    public bool fog = true;
    public Rgba fogColor = new(0.62f, 0.78f, 0.92f);
    public float fogStart = 60f;
    public float fogEnd = 220f;
}
