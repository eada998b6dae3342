using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The rewarded video's panel and the offers that start one; the reward chest near the base.</summary>
public static class VideoHud
{
    public static void Build(Scene scene, Transform canvas, PlayerControllerManager pc) { }

    /// <summary>Puts the reward chest into the area being played, where it has one.</summary>
    public static void PlaceChest(Scene scene, Vector3 spawn) { }
}
