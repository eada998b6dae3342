using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The playing areas: the forest home "Main" and the five smaller areas, each built by its own builder.</summary>
public static partial class AreaScenes
{
    public static void Register(World world)
    {
        AreaArt.Register();
        RegisterStump(world);
        world.scenes.Register(AreaNames.Main, BuildMain);
        world.scenes.Register("LevelSand", BuildSand);
        world.scenes.Register("LevelSnow", BuildSnow);
        world.scenes.Register("LevelSwamp", BuildSwamp);
        world.scenes.Register("LevelRocky", BuildRocky);
        world.scenes.Register("LevelCityOne", BuildCityOne);
    }

    /// <summary>The stump a felled tree leaves; persisted, so the world save can rebuild it from its record.</summary>
    static void RegisterStump(World world) =>
        world.templates.Register(AreaNames.StumpTemplate, root =>
        {
            root.Add(new MeshRenderer { model = "stump" });
            root.Add(new SaveObjectHelper());
        });
}
