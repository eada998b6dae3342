using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A fire's light wavers between <see cref="minIntensity"/> and <see cref="maxIntensity"/> along 2-D Perlin
/// noise; each light reads its own row of the noise (<see cref="random"/>), so two fires flicker out of step.
/// </summary>
public sealed class FireFlicker : Behaviour
{
    public float minIntensity = 0.25f, maxIntensity = 0.5f;
    public new float random;
    public Light? lightSource;

    float elapsed;

    protected override void Awake()
    {
        lightSource ??= GetComponent<Light>();
        random = base.random.Range(0f, 65535f);
    }

    protected override void Update()
    {
        elapsed += time.deltaTime;
        if (lightSource != null) lightSource.intensity = IntensityAt(elapsed);
    }

    /// <summary>The light's intensity <paramref name="seconds"/> after it started.</summary>
    public float IntensityAt(float seconds) =>
        minIntensity + (maxIntensity - minIntensity) * Math.Clamp(PerlinNoise.At(random, seconds), 0f, 1f);
}
