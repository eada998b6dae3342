/*
 * Replays situations from play, mostly in a PlayerScene, and through TravelTestKit where an area
 * change or the stored settings matter. The travel and language tests depend on which record is
 * current: MainMenu.isCreative and Game.current are static, so they are set before the scene that
 * reads them is loaded. The hint tests at the end follow one panel over several visits.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Travel;

namespace Wildkeep.Tests.Player;

/// <summary>What the first players ran into, each with the case that went wrong.</summary>
public sealed class FirstPlayersTests
{
    [Fact]
    public void A_revive_puts_the_axe_back_in_the_hand()
    {
        using var s = new PlayerScene();
        // Puts the axe away first, so that finding it in hand later can only be the work of the
        // revive.
        s.holder.selectSword1();
        Assert.False(s.holder.AxeShown());
        s.pc.health = 0;
        // Lets the game notice the zero health before the revive is asked for.
        s.fx.Frames(2);
        s.world.scenes.FindObjectOfType<RewardedVideoController>()!.reviveWiththirtypercentHP();
        s.fx.Frames(1);
        Assert.True(s.holder.AxeShown());
        Assert.True(s.holder.axeSelected);
        Assert.Equal(30f, s.pc.health);
    }

    [Fact]
    public void The_pet_button_summons_the_lizard_beside_the_player_and_sends_it_away()
    {
        using var s = new PlayerScene();
        var pet = s.world.scenes.FindIncludingInactive(PlayerTemplate.PetTemplate)!;
        Assert.False(pet.activeSelf);
        s.fx.Run("click setPetActiveOrIncative");
        Assert.True(pet.activeSelf);
        Assert.True(Vector3.Distance(pet.transform.position, s.player.transform.position) < 3f);
        s.fx.Run("click setPetActiveOrIncative");
        Assert.False(pet.activeSelf);
    }

    [Theory]
    [InlineData("food")]
    [InlineData("water")]
    public void Eating_or_drinking_with_nothing_carried_says_so_and_changes_nothing(string need)
    {
        using var s = new PlayerScene();
        var g = Game.current ??= new Game();
        // The water row is refused with 10 still in the record, so a small remainder counts as
        // nothing to drink, and it must not be used up either.
        g.food = 0; g.water = 10;
        var menu = s.pc.playerInteractMenu!.GetComponent<PlayerInteractMenu>()!;
        if (need == "food") menu.eatFood(); else menu.drinkWater();
        Assert.True(NotificationController.Instance!.IsShowing(need == "food" ? "You have no Food" : "You have no Water"));
        Assert.Equal((0, 10), (g.food, g.water));
    }

    [Fact]
    public void After_a_trip_the_world_map_pin_stands_on_the_area_travelled_to()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 100);
        var map = TravelTestKit.OpenMap(f);
        map.openTravelUI("LevelSand");
        map.loadMap();
        // Waits one second beyond the map's own delay, so the area is loaded before its name is
        // checked.
        f.Seconds(WorldMap.LoadDelay + 1f);
        // Back from the area: the survival record is current while the map is built.
        Assert.Equal("LevelSand", f.scene.name);
        f.world.scenes.LoadImmediately("WorldMap");
        f.Frames(2);
        // Loading the scene again builds a new map, so the earlier reference would show the old
        // pins.
        map = f.Find<WorldMap>();
        Assert.True(map.loc2!.activeSelf, "the sand's pin");
        Assert.False(map.loc1!.activeSelf, "the home's pin");
    }

    [Fact]
    public void A_playing_area_speaks_the_language_of_the_settings_not_of_the_survival_record()
    {
        using var f = TravelTestKit.Fixture(g => g.languageSelected = "ru-RU");
        MainMenu.isCreative = 0;
        // The two records disagree on purpose: settings say ru-RU, survival says en. Cyrillic text
        // at the end can therefore only come from the settings.
        Game.current = new Game { languageSelected = "en" };
        SaveLoad.savedGames = new List<Game?> { Game.current };
        SaveLoad.Save();
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.Equal(0, MainMenu.isCreative);
        Assert.Equal("en", Game.current!.languageSelected);
        // The message includes the exact number of entries, so a change in the size of the
        // dictionary changes this line as well.
        Assert.True(f.Logged("Data loaded, dictionary contains: 430 entries"));
        Assert.Matches("[А-Яа-я]", TranslationProvider.commonmenulabel);
    }
}

public sealed class FirstRunHintsTests
{
    /// <summary>
    /// Searches inactive objects too, so a closed panel gives false rather than a null.
    /// </summary>
    static bool Shown(GameFixture f) => f.world.scenes.FindIncludingInactive("Canvas/TutorialPanel")!.activeSelf;

    [Fact]
    public void The_controls_show_on_arrival_until_dismissed_for_good_and_got_it_closes_them_for_one_visit()
    {
        using var f = TravelTestKit.Fixture(_ => { });
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.True(Shown(f));
        f.Run("click closeHints");
        Assert.False(Shown(f));
        // A fresh visit to the same area separates the two buttons: closing leaves the stored
        // setting alone, while dismissing for good clears it and keeps the panel away in another
        // area too.
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        Assert.True(Shown(f), "got it closes them for this visit only");
        f.Run("click dontShowHints");
        Assert.False(TravelTestKit.Settings(f).shouldShowTutorial);
        Assert.Equal(0, MainMenu.isCreative); // the survival record stays the current one
        f.world.scenes.LoadImmediately("LevelSand");
        f.Frames(2);
        Assert.False(Shown(f));
    }
}
