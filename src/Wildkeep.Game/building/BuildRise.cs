using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The little show of a new structure: its look rises out of the ground with a small overshoot while dust puffs
/// around its foot. Only the look moves, so the structure's own scale (which the world save keeps) stays.
/// </summary>
public sealed class BuildRise : Behaviour
{
    public const float Seconds = 0.45f;
    public Transform? look;
    public float footprint = 1f;

    public void Play()
    {
        if (look == null || !isActiveAndEnabled) return;
        Effects.Play(world, Effects.Dust, transform.position + new Vector3(0, 0.2f, 0), Rgba.Hex("#C9B08A"));
        if (footprint > 2f)
            foreach (var side in new[] { new Vector3(footprint / 2, 0, 0), new Vector3(-footprint / 2, 0, 0) })
                Effects.Play(world, Effects.Dust, transform.position + Vector3.Transform(side, transform.rotation) + new Vector3(0, 0.2f, 0), Rgba.Hex("#C9B08A"));
        StartCoroutine(Rise());
    }

    IEnumerator Rise()
    {
        float t = 0;
        while (t < Seconds)
        {
            t += time.deltaTime;
            float k = Math.Clamp(t / Seconds, 0f, 1f);
            // Ease out with a small overshoot, then settle.
            float s = 1f + 2.2f * MathF.Pow(k - 1f, 3) + 1.2f * MathF.Pow(k - 1f, 2);
            float up = 0.15f + 0.85f * s; // unclamped, so the overshoot shows
            look!.localScale = new Vector3(MathX.Lerp(0.85f, 1f, k), up, MathX.Lerp(0.85f, 1f, k));
            yield return null;
        }
        look!.localScale = Vector3.One;
    }
}
