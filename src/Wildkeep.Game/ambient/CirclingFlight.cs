using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A bird circling over a spot: a slow loop that breathes in and out, banked into the turn, the wings beating
/// in bouts and held out between them (a vulture glides, a pigeon flaps all the time).
/// </summary>
public sealed class CirclingFlight : Behaviour
{
    public Vector3 centre;
    public float radius = 12f, speed = 25f, phase;
    /// <summary>Wing beats a second while flapping, and the share of each cycle spent flapping (1 flaps always).</summary>
    public float flapRate = 3f, flapShare = 0.35f;
    public Transform? leftWing, rightWing;

    const float Bank = 18f, BeatAngle = 38f, GlideAngle = 6f, CycleSeconds = 5f;
    float t;

    protected override void Update()
    {
        t += time.deltaTime;
        float a = (phase + t * speed) * MathX.Deg2Rad;
        // The loop widens and narrows and rises and sinks a little, so a flock never moves as one.
        float r = radius * (1f + 0.18f * MathF.Sin(t * 0.21f + phase));
        float dir = speed >= 0 ? 1f : -1f;
        transform.position = centre + new Vector3(MathF.Cos(a) * r, 0.8f * MathF.Sin(t * 0.37f + phase), MathF.Sin(a) * r);
        var velocity = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * dir;
        transform.rotation = MathX.Euler(0, MathX.Heading(velocity), 0) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -dir * Bank * MathX.Deg2Rad);

        float cycle = (t / CycleSeconds + phase * 0.01f) % 1f;
        float wing = cycle < flapShare ? BeatAngle * MathF.Sin(t * flapRate * MathF.Tau) : GlideAngle;
        if (leftWing != null) leftWing.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -wing * MathX.Deg2Rad);
        if (rightWing != null) rightWing.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wing * MathX.Deg2Rad);
    }
}
