using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Rises and sinks and rocks a little about where it was placed: ice floes, lily pads, a moored boat, a hanging lantern.</summary>
public sealed class Bob : Behaviour
{
    public float amplitude = 0.04f, period = 3.5f, tilt = 2f, phase;

    float t;
    Vector3 rest;
    Quaternion restRotation;

    protected override void Start()
    {
        rest = transform.localPosition;
        restRotation = transform.localRotation;
    }

    protected override void Update()
    {
        t += time.deltaTime;
        float w = MathF.Tau / MathF.Max(0.1f, period);
        transform.localPosition = rest + new Vector3(0, amplitude * MathF.Sin(t * w + phase), 0);
        transform.localRotation = restRotation * MathX.Euler(tilt * MathF.Sin(t * w * 0.7f + phase), 0, tilt * MathF.Cos(t * w * 0.9f + phase * 1.3f));
    }
}
