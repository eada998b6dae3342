using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Turns its object about a local axis in gusts (a wind pump's wheel, a weather vane).</summary>
public sealed class Spin : Behaviour
{
    public Vector3 axis = Vector3.UnitZ;
    /// <summary>Degrees a second at full wind; <see cref="gust"/> of that comes and goes.</summary>
    public float speed = 90f, gust = 0.5f, phase;

    float t, angle;
    Quaternion rest;

    protected override void Start() => rest = transform.localRotation;

    protected override void Update()
    {
        t += time.deltaTime;
        float wind = 1f - gust * (0.5f + 0.5f * MathF.Sin(t * 0.45f + phase));
        angle = (angle + speed * wind * time.deltaTime) % 360f;
        transform.localRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathX.Deg2Rad);
    }
}
