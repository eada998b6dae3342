using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A ring on still water that spreads and fades, then after a pause starts again (a fish, a drip, something below).</summary>
public sealed class Ripple : Behaviour
{
    public float period = 5f, spread = 1.6f, phase;

    const float Grow = 1.8f;
    float t;
    MeshRenderer? ring;
    Rgba colour;

    protected override void Start()
    {
        ring = GetComponent<MeshRenderer>();
        colour = ring?.color ?? Rgba.white;
        t = phase;
    }

    protected override void Update()
    {
        t += time.deltaTime;
        float k = (t % MathF.Max(Grow, period)) / Grow;
        bool showing = k < 1f;
        float s = showing ? 0.15f + spread * MathF.Sqrt(k) : 0.01f;
        transform.localScale = new Vector3(s, 1f, s);
        if (ring != null) ring.color = colour.WithAlpha(showing ? colour.a * (1f - k) : 0f);
    }
}
