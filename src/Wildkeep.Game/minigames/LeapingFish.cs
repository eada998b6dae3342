using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The fish of a finished timing game: caught, it leaps out of the water in an arc to the angler and is gone into
/// the bag; got away, it jumps once beside the float and dives back with a splash. Removes itself when done.
/// </summary>
public sealed class LeapingFish : Behaviour
{
    public const float CaughtSeconds = 0.9f, EscapeSeconds = 0.7f;
    public const string ObjectName = "CaughtFish";

    public bool caught;
    /// <summary>Where a caught fish flies to (the angler's hands).</summary>
    public Transform? angler;
    public ParticleEffect? splash;

    Vector3 from, away;
    float t;

    protected override void Start()
    {
        from = transform.position;
        var side = angler != null ? Vector3.Normalize(new Vector3(from.X - angler.position.X, 0, from.Z - angler.position.Z) + new Vector3(1e-4f, 0, 0)) : Vector3.UnitZ;
        away = from + side * 1.8f + Vector3.Cross(Vector3.UnitY, side) * 0.8f;
        splash?.Play();
    }

    protected override void Update()
    {
        t += time.deltaTime;
        float length = caught ? CaughtSeconds : EscapeSeconds;
        float k = MathF.Min(1f, t / length);
        Vector3 to = caught && angler != null ? angler.position + new Vector3(0, 1.2f, 0) : away;
        float height = caught ? 3.2f : 1.6f;
        // An arc out of the water: the height a parabola over the flight, the ground track eased.
        var p = Vector3.Lerp(from, to, caught ? MathX.SmoothStep(k) : k) + new Vector3(0, 4f * height * k * (1 - k), 0);
        var heading = to - from;
        transform.position = p;
        float pitch = MathX.Lerp(-50f, 60f, k), wriggle = 25f * MathF.Sin(t * 26f);
        transform.rotation = MathX.LookRotation(Vector3.Normalize(new Vector3(heading.X, 0, heading.Z) + new Vector3(1e-4f, 0, 0)), Vector3.UnitY) * MathX.Euler(pitch, wriggle, 0);
        if (caught && k > 0.8f) transform.localScale = new Vector3(MathX.Lerp(1f, 0.2f, (k - 0.8f) / 0.2f));
        if (k < 1f) return;
        if (!caught) splash?.Play();
        Destroy(gameObject, caught ? 0f : 0.4f);
        enabled = false;
    }
}
