using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Something small that hangs in the air about a home point: fireflies and flies drift in slow loops; a
/// dragonfly (<see cref="darting"/>) holds still, then darts to a new spot within its range.
/// </summary>
public sealed class Hover : Behaviour
{
    public Vector3 home;
    public Vector3 range = new(2f, 0.5f, 2f);
    public float speed = 1f, phase;
    public bool darting;
    /// <summary>Turn to face the way it moves (insects with a head); swarms just turn slowly.</summary>
    public bool faceMotion;

    const float DartSeconds = 0.28f, FacingSpeed = 2f;
    float t, holdUntil, dartStart = -1f;
    Vector3 from, to;
    Random? rng;

    protected override void Start()
    {
        rng = new Random((int)(phase * 1000f) ^ (int)(home.X * 31f + home.Z * 17f));
        from = to = home;
    }

    protected override void Update()
    {
        float dt = time.deltaTime;
        t += dt;
        var before = transform.position;
        if (darting) Dart();
        else
        {
            float s = t * speed + phase;
            transform.position = home + new Vector3(
                range.X * (0.75f * MathF.Sin(s * 0.7f) + 0.25f * MathF.Sin(s * 1.9f + 1f)),
                range.Y * MathF.Sin(s * 1.3f + 2f),
                range.Z * (0.75f * MathF.Cos(s * 0.9f) + 0.25f * MathF.Sin(s * 2.3f)));
        }
        var moved = transform.position - before;
        // Turn only with a real move (a dart), not with the tremble of hovering in place.
        if (faceMotion && dt > 0 && moved.X * moved.X + moved.Z * moved.Z > FacingSpeed * FacingSpeed * dt * dt) transform.rotation = MathX.Euler(0, MathX.Heading(moved), 0);
        else if (!faceMotion) transform.rotation = MathX.Euler(0, t * 20f * speed + phase * 57f, 0);
    }

    void Dart()
    {
        if (dartStart >= 0)
        {
            float k = (t - dartStart) / DartSeconds;
            transform.position = Vector3.Lerp(from, to, MathX.SmoothStep(k)) + new Vector3(0, 0.04f * MathF.Sin(t * 40f), 0);
            if (k >= 1f) { dartStart = -1f; holdUntil = t + 0.5f + (float)rng!.NextDouble() * 1.4f; }
            return;
        }
        // Holding: a tiny tremble in place.
        transform.position = to + new Vector3(0.03f * MathF.Sin(t * 31f), 0.05f * MathF.Sin(t * 23f), 0.03f * MathF.Cos(t * 27f));
        if (t < holdUntil) return;
        from = to;
        to = home + new Vector3(((float)rng!.NextDouble() * 2 - 1) * range.X, ((float)rng.NextDouble() * 2 - 1) * range.Y, ((float)rng.NextDouble() * 2 - 1) * range.Z);
        dartStart = t;
    }
}
