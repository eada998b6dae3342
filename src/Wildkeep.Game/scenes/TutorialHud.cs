using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The tutorial panel and the sliding quest panel of the play canvas.</summary>
public static class TutorialHud
{
    public static void Build(Scene scene, Transform canvas, PlayerControllerManager pc) { }
}
