using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>On every buildable: added to the node's position to give where it is built.</summary>
public sealed class BuildOffset : Behaviour
{
    public Vector3 buildOffset;

    public Vector3 getBuildOffset() => buildOffset;
}
