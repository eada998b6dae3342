using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Turns the fixed-heading camera with the three-finger drag (Q/E or a right-button drag on the desktop):
/// the drag across the screen is an angle, the rig eases towards 2.5 times it.
/// </summary>
public sealed class RotateCamera : Behaviour
{
    public float xAngle, xAngTemp;
    public Vector2 firstpoint, secondpoint;

    protected override void Start()
    {
        xAngle = 0;
        transform.rotation = Quaternion.Identity;
    }

    protected override void Update()
    {
        if (input.turnDelta != 0f)
        {
            float width = MathF.Max(1f, world.ui.canvasSize.X);
            secondpoint.X += input.turnDelta;
            xAngle = xAngTemp + (secondpoint.X - firstpoint.X) * 180f / width;
        }
        var goal = MathX.Euler(0, 2.5f * xAngle, 0);
        transform.rotation = Quaternion.Slerp(transform.rotation, goal, Math.Clamp(20f * time.deltaTime, 0f, 1f));
    }
}
