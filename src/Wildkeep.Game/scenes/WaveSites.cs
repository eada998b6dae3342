using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The four spawn points of the waves around the base, and the wave spawner.</summary>
public static class WaveSites
{
    public static void Build(Scene scene, Terrain t)
    {
    }
}
