using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Moves a copy that another device drives (a player's figure, a creature on a client) smoothly to the place
/// and heading last reported: it eases the gap shut in about a tenth of a second, and jumps when the gap is too
/// large to walk (a respawn, a late join).
/// </summary>
public sealed class NetPuppet : Behaviour
{
    public const float Sharpness = 14f, JumpBeyond = 8f;

    public Vector3 target;
    public float targetYaw;
    public bool hasTarget { get; private set; }

    public void MoveTo(Vector3 position, float yaw)
    {
        target = position;
        targetYaw = yaw;
        if (!hasTarget) { hasTarget = true; Snap(); }
    }

    public void Snap()
    {
        if (!hasTarget) return;
        transform.position = target;
        transform.rotation = MathX.Euler(0, targetYaw, 0);
    }

    protected override void LateUpdate()
    {
        if (!hasTarget) return;
        var p = transform.position;
        if (Vector3.DistanceSquared(p, target) > JumpBeyond * JumpBeyond) { Snap(); return; }
        float k = 1f - MathF.Exp(-Sharpness * (float)time.deltaTime);
        transform.position = Vector3.Lerp(p, target, k);
        transform.rotation = Quaternion.Slerp(transform.rotation, MathX.Euler(0, targetYaw, 0), k);
    }
}
