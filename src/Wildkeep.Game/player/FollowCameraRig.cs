using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The follow-camera rig: keeps its origin on the target and, when it has a turn speed, turns after the
/// target's heading with a smooth turn time. The camera is a child looking down at the origin.
/// </summary>
public sealed class FollowCameraRig : Behaviour
{
    public Transform? target;
    public float turnSpeed;
    public float smoothTurnTime;
    public float moveSmoothTime = 0.08f;
    float turnVelocity;

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.isAlive) return;
        float dt = time.deltaTime;
        var goal = target.position;
        transform.position = moveSmoothTime <= 0 || dt <= 0 ? goal : Vector3.Lerp(transform.position, goal, 1f - MathF.Exp(-dt / moveSmoothTime));
        if (turnSpeed <= 0f) return;
        float yaw = transform.eulerAngles.Y, want = target.eulerAngles.Y;
        float delta = MathX.DeltaAngle(yaw, want);
        // Critically damped turn towards the target's heading, limited by the turn speed (turns per second).
        float smooth = MathF.Max(smoothTurnTime, 1e-3f);
        turnVelocity += (delta / smooth - turnVelocity) * MathF.Min(1f, dt / smooth);
        float step = Math.Clamp(turnVelocity * dt, -turnSpeed * 360f * dt, turnSpeed * 360f * dt);
        transform.rotation = MathX.Euler(0, yaw + step, 0);
    }

    public void SnapToTarget()
    {
        if (target == null) return;
        transform.position = target.position;
    }
}
