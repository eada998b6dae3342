using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The traders who talk (the crystal trader's questions, the clothing trader) and the player's chat panel.</summary>
public static class TraderSites
{
    public static void Place(Scene scene, Vector3 spawn) { }

    public static void BuildHud(Scene scene, Transform canvas, PlayerControllerManager pc) { }
}
