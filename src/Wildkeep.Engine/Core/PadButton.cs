namespace Wildkeep.Engine;

/// <summary>Gamepad buttons by their place on a standard pad (A is the bottom face button); the host maps device buttons onto them.</summary>
public enum PadButton
{
    None, A, B, X, Y, Up, Down, Left, Right, Start, Select, LeftBumper, RightBumper, LeftTrigger, RightTrigger, LeftStick, RightStick,
}
