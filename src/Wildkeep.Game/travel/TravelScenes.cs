using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The world map scene and what travel between areas needs.</summary>
public static partial class TravelScenes
{
    public static void Register(World world) => world.scenes.Register(WorldMapScene.Name, WorldMapScene.Build);
}

public static partial class GameSetup
{
    static partial void ResetTravel() => EnergyBackgroundGain.ResetStatics();
}
