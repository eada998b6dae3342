using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The fishing places of the areas: the lake's fishing area, its water surface and the timing game's panel.</summary>
public static class FishingSites
{
    /// <summary>Puts the fishing area into the area being played (where it has a lake).</summary>
    public static void Place(Scene scene) { }

    /// <summary>The timing game's panel on the play canvas.</summary>
    public static void BuildHud(Scene scene, Transform canvas, PlayerControllerManager pc) { }
}
