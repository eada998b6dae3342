/*
 * Drives the pause menu's restart dialog by scripted clicks and checks both answers against the
 * save file and the running scene. Each test starts from HomeWithWood, which writes a save with a
 * known amount of wood before loading the home area.
 */
namespace Wildkeep.Tests;

/// <summary>"Restart game" in the pause menu wipes the save, so it asks first.</summary>
public sealed class RestartConfirmationTests
{
    /// <summary>
    /// No start scene is opened, so the save is on disk before "Main" loads. The caller owns the
    /// returned fixture and disposes it.
    /// </summary>
    static GameFixture HomeWithWood(int wood)
    {
        var f = new GameFixture(startScene: null);
        MainMenu.isCreative = 0;
        Game.current = new Game { woodP = wood, starterItemsPickedUp = true };
        SaveLoad.savedGames = new List<Game?> { Game.current };
        SaveLoad.Save();
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        return f;
    }

    /// <summary>
    /// Reads the file and not Game.current, so only what was really written counts.
    /// </summary>
    static int SavedWood(GameFixture f) => f.ReadFile(SaveLoad.SurvivalFile).Single()!.woodP;

    [Fact]
    public void One_click_on_restart_only_asks_and_no_leaves_the_game_as_it_was()
    {
        using var f = HomeWithWood(5);

        f.Run("click showToMenuDialog", "click openRestartDialog",
            "expect text \"Restart the game? Your saved progress will be reset.\"", "click closeRestartDialog");

        Assert.Equal(5, SavedWood(f));
        Assert.Null(f.world.scenes.Find("Canvas/menuDialog/restartDialog"));
        Assert.NotNull(f.world.scenes.Find("Canvas/menuDialog"));
        Assert.Equal(0f, f.world.time.timeScale); // still paused
    }

    [Fact]
    public void Yes_resets_the_save_and_starts_the_home_area_anew()
    {
        using var f = HomeWithWood(5);

        f.Run("click showToMenuDialog", "click openRestartDialog", "click restartLevel", "wait 0.1");

        Assert.Equal(0, SavedWood(f));
        Assert.Equal("Main", f.scene.name);
        Assert.Equal(1f, f.world.time.timeScale);
        // The prepared save had its starter items picked up, so finding them shows a new game.
        Assert.NotNull(f.world.scenes.Find(AreaNames.StarterItems));
    }
}
