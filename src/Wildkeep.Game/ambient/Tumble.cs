using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A tumbleweed rolling with the wind over the ground in gusts and little hops; when it leaves its box it comes
/// back in on the upwind side, so the area always has a few crossing it.
/// </summary>
public sealed class Tumble : Behaviour
{
    public Terrain? ground;
    public Vector3 wind = new(1f, 0f, 0.3f);
    public float speed = 2.5f, radius = 0.45f, phase;
    public Vector3 min, max;

    float t;
    Quaternion roll = Quaternion.Identity;

    protected override void Update()
    {
        float dt = time.deltaTime;
        if (dt <= 0 || ground == null) return;
        t += dt;
        var dir = Vector3.Normalize(new Vector3(wind.X, 0, wind.Z));
        float gust = 0.55f + 0.45f * MathF.Sin(t * 0.8f + phase) * MathF.Sin(t * 0.33f + phase * 2f);
        float step = speed * MathF.Max(0.15f, gust) * dt;
        var p = transform.position + dir * step;
        p = Wrap(p, dir);
        float floor = ground.SampleHeight(p);
        if (ground.hasWater) floor = MathF.Max(floor, ground.waterLevel);
        float hop = MathF.Abs(MathF.Sin(t * 2.6f + phase)) * 0.35f * MathF.Max(0f, gust);
        transform.position = new Vector3(p.X, floor + radius + hop, p.Z);
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        roll = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, step / radius) * roll);
        transform.rotation = roll;
    }

    /// <summary>Back in on the far side of the box (upwind), on the same line across it.</summary>
    Vector3 Wrap(Vector3 p, Vector3 dir)
    {
        if (p.X > max.X && dir.X > 0) p.X = min.X;
        else if (p.X < min.X && dir.X < 0) p.X = max.X;
        if (p.Z > max.Z && dir.Z > 0) p.Z = min.Z;
        else if (p.Z < min.Z && dir.Z < 0) p.Z = max.Z;
        p.X = Math.Clamp(p.X, min.X, max.X);
        p.Z = Math.Clamp(p.Z, min.Z, max.Z);
        return p;
    }
}
