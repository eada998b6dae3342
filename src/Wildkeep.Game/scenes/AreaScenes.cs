using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The playing areas: the forest home "Main" and the five smaller areas, each built by its own builder.</summary>
public static partial class AreaScenes
{
    public static void Register(World world)
    {
        AreaArt.Register();
        world.scenes.Register(AreaNames.Main, BuildMain);
        world.scenes.Register("LevelSand", BuildSand);
        world.scenes.Register("LevelSnow", BuildSnow);
        world.scenes.Register("LevelSwamp", BuildSwamp);
        world.scenes.Register("LevelRocky", BuildRocky);
        world.scenes.Register("LevelCityOne", BuildCityOne);
    }
}
