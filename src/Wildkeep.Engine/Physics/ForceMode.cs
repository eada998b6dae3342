using System.Numerics;

namespace Wildkeep.Engine;

public enum ForceMode
{
    /// <summary>A push over the physics step, scaled by mass.</summary>
    Force,
    /// <summary>A push over the physics step, ignoring mass.</summary>
    Acceleration,
    /// <summary>An instant kick, scaled by mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
