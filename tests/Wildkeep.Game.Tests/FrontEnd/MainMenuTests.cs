/*
 * Tests the main menu by playing it in a GameFixture world: a test clicks widgets through script
 * lines, steps frames, then checks labels, the static flags of MainMenu and the files in the data
 * folder. The static MainMenu.isCreative, together with isMultiplayer, decides which file SaveLoad
 * reads or writes, so tests that prepare a file set them before Save. Tests about stored data
 * start without a scene, write the file, drop the record in memory and only then load the menu.
 * The last two tests cover the script runner itself, whose error messages must say what went
 * wrong.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class MainMenuTests
{
    /// <summary>The log line of a provider that loaded the document of <paramref name="code"/>.</summary>
    static string Loaded(string code) =>
        $"Data loaded, dictionary contains: {LanguageDocuments.Parse(LanguageDocuments.checkLang(code)).Items.Length} entries";

    [Fact]
    public void First_start_makes_a_default_record_signs_in_and_shows_english_labels_in_capitals()
    {
        using var f = new GameFixture();
        f.Frames(2);
        var g = Game.current!;
        Assert.Equal("en", g.languageSelected);
        Assert.True(MainMenu.enableVegetation && MainMenu.enableExtraTerrainQuality);
        Assert.False(MainMenu.isFemale || MainMenu.enableCameraRotation || MainMenu.isMultiplayer);
        Assert.True(MainMenu.isInMainMenu);
        Assert.Equal(3, MainMenu.isCreative);
        Assert.True(f.Logged("Login Sucess"));
        Assert.True(f.Logged(Loaded("en")));
        Assert.Equal("PLAY SURVIVAL", f.Text("Canvas/MenuPanel/goToNext/Text").text);
        Assert.Equal("CO-OP MULTIPLAYER", f.Text("Canvas/MenuPanel/goToMultiplayer/Text").text);
        Assert.Equal("ARE YOU SURE YOU WANT TO DELETE YOUR SAVE FILES?", f.Text("Canvas/AreYouSureDialog/DialogPanel/Question").text);
        Assert.False(File.Exists(f.dataDir + "/settingsSave.gd")); // the menu does not save a fresh record
    }

    [Fact]
    public void Choosing_russian_saves_it_and_the_menu_comes_back_in_russian()
    {
        using var f = new GameFixture();
        // The menu is back within this 0.1 second wait, well under the 0.5 seconds the fixture
        // sets for asynchronous loads.
        f.Run("click toChangeLanguage", "click changeLanguage:ru-RU", "wait 0.1");
        Assert.Equal("MainMenu", f.scene.name);
        Assert.True(f.Logged(Loaded("ru-RU")));
        // The expected label is read from the language document and put in capitals, so a reworded
        // translation does not break the test.
        string ru = LanguageDocuments.Parse(LanguageDocuments.checkLang("ru-RU")).Items.Single(i => i.key == "main.menu.play.survival.label").value;
        Assert.Equal(ru.ToUpperInvariant(), f.Text("Canvas/MenuPanel/goToNext/Text").text);
        Assert.Equal("ru-RU", f.ReadFile("/settingsSave.gd").Single()!.languageSelected);
    }

    [Fact]
    public void A_stored_language_is_shown_from_the_first_frame_after_a_restart()
    {
        // No scene is loaded yet, because the menu reads its record while loading and the file has
        // to exist by then.
        using var f = new GameFixture(startScene: null);
        // Mode 3 with multiplayer off stands for the settings file, the same pair that ReadFile
        // uses for it.
        MainMenu.isCreative = 3;
        Game.current = new Game { languageSelected = "es" };
        SaveLoad.Save();
        // The reset plays the part of a restart: the record in memory must not be what brings
        // Spanish back, only the file. The data path is set again afterwards so that the menu
        // looks in this test's folder.
        GameSetup.ResetStatics();
        Application.persistentDataPath = f.dataDir;
        f.world.scenes.LoadImmediately("MainMenu");
        f.Frames(1);
        Assert.True(f.Logged(Loaded("es")));
        Assert.NotEqual("PLAY SURVIVAL", f.Text("Canvas/MenuPanel/goToNext/Text").text);
    }

    [Fact]
    public void Delete_saves_resets_all_four_files_and_shows_the_toast()
    {
        using var f = new GameFixture();
        // A language other than the default goes into the settings file first, so finding "en"
        // there later proves that the file was rewritten and not merely left alone.
        Game.current!.languageSelected = "es";
        MainMenu.isCreative = 3;
        SaveLoad.Save();
        f.Run("click openDialog", "click deletesave");
        foreach (var file in new[] { "/mpSave.gd", "/settingsSave.gd", "/savedGames.gd", "/savedGamesCreative.gd" })
        {
            // ReadFile switches the mode for each name (0 for savedGames, 1 for
            // savedGamesCreative, -1 for mpSave, 3 for settings) and puts it back, so these reads
            // do not disturb the mode checks below.
            var g = Assert.Single(f.ReadFile(file));
            Assert.Equal("en", g!.languageSelected);
            Assert.Equal(100, g.energy);
            Assert.Equal("Main", g.currentWorldMapLocation);
        }
        // Deleting leaves mode 1, that of the creative file, although the test went in with 3.
        Assert.Equal(1, MainMenu.isCreative);
        Assert.False(MainMenu.isMultiplayer);
        Assert.False(f.world.scenes.Find("Canvas/AreYouSureDialog") != null);
        Assert.True(NotificationController.Instance!.IsShowing("Save deleted!"));
    }

    [Fact]
    public void Delete_saves_that_cannot_reach_a_file_says_so_not_deleted()
    {
        using var f = new GameFixture().ExpectError("Could not write the save file");
        // A directory standing at the path of the survival file makes writing that file fail,
        // without any need for special rights or a full disk.
        Directory.CreateDirectory(f.dataDir + SaveLoad.SurvivalFile);

        f.Run("click openDialog", "click deletesave");

        Assert.True(NotificationController.Instance!.IsShowing("Could not save the game!"));
        Assert.True(Directory.Exists(f.dataDir + SaveLoad.SurvivalFile));
        // One file that cannot be written does not stop the others: the settings file still ends
        // up with a single default record.
        Assert.Equal("en", Assert.Single(f.ReadFile(SaveLoad.SettingsFile))!.languageSelected);
    }

    [Fact]
    public void Play_survival_shows_the_loading_screen_then_the_world_map()
    {
        using var f = new GameFixture();
        f.Run("click goToNext");
        var menu = f.Find<MainMenu>();
        Assert.True(menu.loading!.activeSelf);
        Assert.False(menu.canvas!.activeSelf);
        // The showcase object is picked by an index the menu keeps, so the test asks the menu for
        // it and does not assume a number.
        Assert.True(menu.rotatingObject![menu.randomObjectRotate].activeSelf);
        // 0.3 seconds are 18 frames of a load that takes 0.5 seconds (30 frames), so the bar has
        // moved but the menu is still there. The 30 frames that follow bring the total to 48, past
        // the end of the load.
        f.Seconds(0.3f);
        Assert.True(menu.slider!.value > 0);
        f.Seconds(0.5f);
        Assert.Equal("WorldMap", f.scene.name);
        f.Run("click goToMenu", "wait 0.1");
        Assert.Equal("MainMenu", f.scene.name);
    }

    [Fact]
    public void Coop_enters_the_lobby_in_multiplayer_mode_with_the_first_showcase_object()
    {
        using var f = new GameFixture();
        f.Run("click goToMultiplayer");
        var menu = f.Find<MainMenu>();
        Assert.True(MainMenu.isMultiplayer);
        Assert.Equal(-1, MainMenu.isCreative);
        // Here the object is fixed at index 0, unlike the survival start, which uses
        // randomObjectRotate.
        Assert.True(menu.rotatingObject![0].activeSelf);
        f.Seconds(0.8f);
        Assert.Equal("MultiplayerLobby", f.scene.name);
    }

    [Fact]
    public void Returning_from_multiplayer_reads_the_multiplayer_file_then_clears_the_flag()
    {
        using var f = new GameFixture(startScene: null);
        // Mode -1 with the multiplayer flag on selects mpSave.gd; both must be set before Save, or
        // the record lands in another file.
        MainMenu.isCreative = -1; MainMenu.isMultiplayer = true;
        Game.current = new Game { languageSelected = "th", isFemaleCharacter = true };
        SaveLoad.Save();
        // With the record and the list emptied, "th" and the female character can only come from
        // the file.
        Game.current = null; SaveLoad.savedGames.Clear();
        f.world.scenes.LoadImmediately("MainMenu");
        // The record is checked before any frame is stepped, since loading the scene already reads
        // it. The flag is checked after one frame: it has to stay on until the file has been
        // chosen, and must be off afterwards.
        Assert.Equal("th", Game.current!.languageSelected);
        Assert.True(MainMenu.isFemale);
        f.Frames(1);
        Assert.False(MainMenu.isMultiplayer);
    }

    [Fact]
    public void Several_records_in_the_settings_file_the_last_one_wins()
    {
        using var f = new GameFixture(startScene: null);
        MainMenu.isCreative = 3;
        // The null in the middle checks that an empty record is tolerated on the way to the last
        // one.
        SaveLoad.savedGames = new List<Game?> { new Game { languageSelected = "es" }, null, new Game { languageSelected = "hi", enableCameraRotation = true } };
        // The current record is the Spanish one, so getting "hi" shows that the place in the file
        // decides and not which record was current when saving.
        Game.current = SaveLoad.savedGames[0];
        SaveLoad.Save();
        Game.current = null; SaveLoad.savedGames.Clear();
        f.world.scenes.LoadImmediately("MainMenu");
        Assert.Equal("hi", Game.current!.languageSelected);
        Assert.True(MainMenu.enableCameraRotation);
    }

    [Fact]
    public void A_script_step_that_cannot_run_names_its_line()
    {
        // Failed steps are expected here; without this, Dispose would fail the test for the error
        // lines they log.
        using var f = new GameFixture().ExpectError("script line ");
        Assert.Contains("script line 2", f.ScriptError("wait 0.1", "click deletesave"));
        Assert.Contains("hidden", f.ScriptError("click deletesave"));
        Assert.Contains("no widget", f.ScriptError("click noSuchButton"));
        Assert.Contains("unknown step", f.ScriptError("jump 3"));
        Assert.Contains("not a number", f.ScriptError("wait soon"));
        Assert.Contains("there is no player", f.ScriptError("walkto tree"));
    }

    [Fact]
    public void Expect_reads_counters_record_fields_and_texts_on_screen()
    {
        using var f = new GameFixture().ExpectError("script line ");
        // The counter is set directly, so the steps below show that expect reads a static field by
        // class and name, while Game.current.energy goes through an object.
        Inventory.woodP = 3;
        f.Run("expect Inventory.woodP >= 2", "expect Game.current.energy == 100", "expect MainMenu.isCreative == 3", "expect text \"PLAY SURVIVAL\"");
        Assert.Contains("Inventory.woodP is 3", f.ScriptError("expect Inventory.woodP == 4"));
        Assert.Contains("no text", f.ScriptError("expect text \"LOSE\""));
        Assert.Contains("no class", f.ScriptError("expect Nothing.here > 1"));
        Assert.Contains("not a field", f.ScriptError("expect Game.current.nothing > 1"));
    }
}
