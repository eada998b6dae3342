using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>On the player's tool: whatever enters it decides whether the next swing is a mining swing.</summary>
public sealed class ResourceChecker : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => Check(other);
    protected override void OnTriggerExit(Collider other) => Check(other);
    static void Check(Collider other) => PlayerControllerManager.isMetal = other.tag is "stone" or "iron" or "crystal";
}
