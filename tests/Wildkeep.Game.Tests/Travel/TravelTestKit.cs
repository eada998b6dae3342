using Wildkeep.Engine;

namespace Wildkeep.Tests.Travel;

/// <summary>Sets up the settings file before the world map opens, with a fixed wall clock.</summary>
static class TravelTestKit
{
    public static readonly DateTime Now = new(2026, 3, 14, 15, 30, 20);

    /// <summary>A fixture with no scene yet, its clock fixed, and a settings record written as <paramref name="setup"/> says.</summary>
    public static GameFixture Fixture(Action<Game> setup)
    {
        var f = new GameFixture(startScene: null);
        f.world.time.now = () => Now;
        var g = new Game { firstEnergy = true };
        setup(g);
        MainMenu.isCreative = 3;
        Game.current = g;
        SaveLoad.savedGames = new List<Game?>();
        SaveLoad.Save();
        Game.current = null;
        SaveLoad.savedGames = new List<Game?>();
        return f;
    }

    public static WorldMap OpenMap(GameFixture f)
    {
        f.world.scenes.LoadImmediately("WorldMap");
        f.Frames(2);
        return f.Find<WorldMap>();
    }

    public static Game Settings(GameFixture f) => f.ReadFile(SaveLoad.SettingsFile).Last()!;

    /// <summary>Registers empty stand-ins for the five areas, so a travel has somewhere to arrive.</summary>
    public static void StandInAreas(GameFixture f)
    {
        foreach (var area in WorldMap.areas) f.world.scenes.Register(area, s => s.Create("StandIn_" + s.name));
    }
}
