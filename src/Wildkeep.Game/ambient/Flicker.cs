using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A light that will not keep still: a fire's glow wavers; a broken lamp (<see cref="stutter"/>) burns steady
/// and now and then blinks out.
/// </summary>
public sealed class Flicker : Behaviour
{
    public Light? glowLight;
    public MeshRenderer? glowMesh;
    public float depth = 0.35f, phase;
    public bool stutter;

    float t, lightBase, meshBase;

    protected override void Start()
    {
        lightBase = glowLight?.intensity ?? 0f;
        meshBase = glowMesh?.emission ?? 0f;
    }

    protected override void Update()
    {
        t += time.deltaTime;
        float k;
        if (stutter)
        {
            // Two slow waves line up now and then: the lamp drops out for a moment.
            float w = MathF.Sin(t * 1.3f + phase) * MathF.Sin(t * 0.71f + phase * 2f);
            k = w > 0.82f ? (MathF.Sin(t * 47f) > 0 ? 0.05f : 0.6f) : 1f;
        }
        else
            k = 1f - depth * (0.5f + 0.25f * MathF.Sin(t * 9.1f + phase) + 0.25f * MathF.Sin(t * 23.7f + phase * 3f));
        if (glowLight != null) glowLight.intensity = lightBase * k;
        if (glowMesh != null) glowMesh.emission = meshBase * k;
    }
}
