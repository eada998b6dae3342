/*
 * Tests the settings, language and character screens, the toasts and the loading of translations.
 * Each test opens a scene in a GameFixture, acts through script clicks or direct calls, and
 * compares what is on screen with the static flags and the stored settings record. Tests of bad
 * stored data put the file in place before the menu loads, because the menu reads it while
 * loading. The translation tests rely on TranslationProvider keeping its texts in static fields
 * that the labels are filled from.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class ScreensTests
{
    [Fact]
    public void Settings_first_opening_shows_the_defaults_and_writes_the_file_once()
    {
        using var f = new GameFixture("Settings");
        var s = f.Find<Settings>();
        Assert.True(s.toggle!.isOn && s.toggleVegetation!.isOn && s.setterrainQuality!.isOn);
        Assert.False(s.toggleCameraRotation!.isOn);
        // ReadFile returns every record in the file, so Single also fails if opening the screen
        // added a second one.
        Assert.Single(f.ReadFile("/settingsSave.gd"));
        Assert.Equal("QUALITY", s.qualitytitle!.text);
    }

    [Fact]
    public void Settings_switches_store_in_the_record_and_the_menu_flags()
    {
        using var f = new GameFixture("Settings");
        // Each click flips a switch away from its default: vegetation, antialiasing and extra
        // terrain quality go off, camera rotation goes on.
        f.Run("click setVegetation", "click setCameraRotation", "click setAnitialiasing", "click setExtraTerrainQuality");
        Assert.False(MainMenu.enableVegetation);
        Assert.True(MainMenu.enableCameraRotation);
        Assert.False(MainMenu.enableExtraTerrainQuality);
        Assert.False(f.Find<Settings>().mainCamera!.antialiasing);
        var g = f.ReadFile("/settingsSave.gd").Single()!;
        Assert.False(g.vegetation || g.antialiasing || g.enableExtraTerrainQuality);
        Assert.True(g.enableCameraRotation);
    }

    [Theory]
    [InlineData("Fastest", "Fastest")]
    [InlineData("Fantastic", "Fantastic")]
    [InlineData("Ultra", "Good")] // a name of no level changes nothing
    public void Quality_buttons_apply_the_named_level(string pressed, string expected)
    {
        using var f = new GameFixture("Settings");
        // The method is called directly so that any name can be tried. "Good" is the level in
        // force beforehand, which is why an unknown name is expected to leave it.
        f.Find<Settings>().setQuality(pressed);
        Assert.Equal(expected, f.world.quality.current.name);
    }

    [Fact]
    public void The_language_screen_offers_eight_languages_each_in_its_own_name_and_goes_back()
    {
        using var f = new GameFixture("ChangeLanguage");
        foreach (var (code, name) in LanguageSelect.languages)
            Assert.Equal(name, f.Text($"Canvas/LanguagePanel/changeLanguage:{code}/Text").text);
        // Both lists are sorted because only their content must agree: a language offered without
        // a document, or a document nobody can choose, fails here.
        Assert.Equal(LanguageDocuments.codes.Order(), LanguageSelect.languages.Select(l => l.code).Order());
        f.Run("key escape", "wait 0.1");
        Assert.Equal("MainMenu", f.scene.name);
    }

    [Fact]
    public void A_tap_on_the_woman_chooses_the_female_character_and_saves_it()
    {
        using var f = new GameFixture("CharacterSelect");
        f.Run("click CharacterWoman", "wait 0.1");
        Assert.True(MainMenu.isFemale);
        Assert.True(f.ReadFile("/settingsSave.gd").Single()!.isFemaleCharacter);
        Assert.Equal("MainMenu", f.scene.name);
        // Choosing the man afterwards shows that the stored flag is also turned off again, not
        // just on.
        f.world.scenes.LoadImmediately("CharacterSelect");
        f.Run("click CharacterMan", "wait 0.1");
        Assert.False(f.ReadFile("/settingsSave.gd").Single()!.isFemaleCharacter);
    }

    [Fact]
    public void Two_toasts_a_second_apart_the_second_replaces_the_first_and_all_hide_two_seconds_after_the_first()
    {
        using var f = new GameFixture();
        f.Frames(1);
        var toast = NotificationController.Instance!;
        toast.showNotification("one");
        f.Seconds(1f);
        toast.showNotification("two");
        Assert.True(toast.IsShowing("two"));
        // 1.02 seconds round up to 62 frames, so with the first 60 the total is 122 frames, just
        // over two seconds. The second toast has then been up for only about one second, so its
        // arrival did not restart the timer.
        f.Seconds(1.02f);
        Assert.False(toast.notification.activeSelf);
    }

    [Fact]
    public void An_unreadable_settings_file_is_moved_aside_and_the_menu_tells_the_player()
    {
        using var f = new GameFixture(startScene: null);
        File.WriteAllBytes(f.dataDir + "/settingsSave.gd", new byte[] { 0, 1, 2, 3, 4, 5 });
        f.world.scenes.LoadImmediately("MainMenu");
        f.Frames(2);
        Assert.NotNull(Game.current);
        Assert.False(File.Exists(f.dataDir + "/settingsSave.gd"));
        // The unreadable file is kept in the same folder under its old name with something
        // appended, so its content is not lost.
        Assert.Single(Directory.GetFiles(f.dataDir, "settingsSave.gd.*"));
        Assert.True(NotificationController.Instance!.notification.activeSelf);
    }
}

/// <summary>
/// Codes are matched exactly: "EN" and "ru" find no document although "en" and "ru-RU" do.
/// </summary>
public class TranslationProviderTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("ru")]
    [InlineData("klingon")]
    public void An_unknown_language_code_translates_nothing_and_labels_keep_their_scene_text(string code)
    {
        using var f = new GameFixture(startScene: null).ExpectError("Cannot find file!");
        Game.current = new Game { languageSelected = code };
        MainMenu.isCreative = 3;
        SaveLoad.Save();
        f.world.scenes.LoadImmediately("MainMenu");
        f.Frames(1);
        Assert.True(f.Logged("Cannot find file!"));
        // The provider reports ready even when no document was found, so nothing waits for it
        // forever.
        Assert.True(TranslationProvider.instance!.isReady);
        Assert.Null(TranslationProvider.mainMenuStartSurvival);
        // The scene's own text is left as it is, not in capitals: those are applied only to a
        // translated label.
        Assert.Equal("Play Survival", f.Text("Canvas/MenuPanel/goToNext/Text").text);
    }

    [Fact]
    public void A_second_provider_in_a_scene_removes_itself()
    {
        using var f = new GameFixture();
        var first = TranslationProvider.instance!;
        // The existing instance wins; the newcomer is gone after one frame.
        var extra = f.scene.Create("ExtraProvider").Add(new TranslationProvider());
        f.Frames(1);
        Assert.Same(first, TranslationProvider.instance);
        Assert.False(extra.isAlive);
    }

    [Fact]
    public void A_document_without_items_leaves_the_texts_and_shows_the_failure_toast()
    {
        using var f = new GameFixture();
        f.Frames(1);
        // The English texts loaded earlier must survive a failed load, so the field still holds
        // its former value.
        TranslationProvider.instance!.LoadLocalizedText("{\"items\":[]}");
        Assert.Equal("Play Survival", TranslationProvider.mainMenuStartSurvival);
        Assert.True(NotificationController.Instance!.IsShowing("Failed to load language, please try again later"));
    }

    [Fact]
    public void English_lacks_the_tutorial_keys_so_their_texts_are_empty_and_fall_back()
    {
        using var f = new GameFixture();
        Assert.Equal("", TranslationProvider.tutorialtitlelabel);
        // A key missing from a loaded document does not keep the scene text by itself; callers
        // pass the field through checkForExistance with a fallback.
        Assert.Equal("Tutorial", TranslationProvider.checkForExistance(TranslationProvider.tutorialtitlelabel, "Tutorial"));
    }
}
