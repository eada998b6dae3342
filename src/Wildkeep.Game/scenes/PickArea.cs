using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Makes an object tappable: a trigger volume that pointer taps through the camera can hit.</summary>
public static class PickArea
{
    public static void Add(GameObject target, Vector3 center, float radius, float height) =>
        target.Add(new CapsuleCollider { isTrigger = true, center = center, radius = radius, height = height });
}
