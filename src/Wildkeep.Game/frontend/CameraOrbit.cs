/*
 * Turns a growing angle into a camera position on a level circle, every frame.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Circles the camera slowly around a point (menu backdrops, showcases).</summary>
public sealed class CameraOrbit : Behaviour
{
    public Vector3 center;
    public float radius = 20f, height = 8f, speed = 5f, angle = 200f;

    protected override void LateUpdate()
    {
        // Degrees per unscaled second: at speed 5 a full circle takes 72 seconds.
        angle += speed * time.unscaledDeltaTime;
        float a = angle * MathX.Deg2Rad;
        transform.position = center + new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius);
        // Must follow the move, as the direction depends on the new position.
        transform.LookAt(center);
    }
}
