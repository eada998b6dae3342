using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Houses the player can walk into (roofs that vanish, doors that open) and the distance culling of an area.</summary>
public static class HouseSites
{
    public static void Place(Scene scene, Vector3 spawn) { }
}
