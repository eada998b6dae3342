using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Puts the player, the follow camera, the HUD and the game controller into an area scene.</summary>
public static partial class PlayArea
{
    public static void Populate(Scene scene, Vector3 spawn, float yaw) { }
}
