using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A gold piece's glitter: its glow swells and fades at its own pace, and it turns a little, catching the light.</summary>
public sealed class GoldGlitter : Behaviour
{
    public float baseGlow = 0.15f, sparkle = 0.55f, period = 1.6f, sway = 6f;
    public float phase;

    MeshRenderer? look;
    Quaternion rest;

    protected override void Start()
    {
        look = GetComponentInChildren<MeshRenderer>();
        rest = transform.localRotation;
    }

    protected override void Update()
    {
        float t = (float)time.time / period + phase;
        // A sharp peak now and then reads as a glint, not as a pulse.
        float glint = MathF.Pow(0.5f + 0.5f * MathF.Sin(t * MathF.Tau), 6f);
        if (look != null) look.emission = baseGlow + sparkle * glint;
        transform.localRotation = rest * MathX.Euler(0, MathF.Sin(t * 1.3f) * sway, 0);
    }
}
