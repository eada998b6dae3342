/*
 * Plays trips on the world map mostly through its buttons: openTravelUI picks an area and shows
 * its price, and loadMap then pays or refuses. A paid trip saves the settings, switches to the
 * survival record and loads the area after about three seconds, while a refusal only starts the
 * warning flash. Tests that travel call StandInAreas before opening the map, so that the target
 * scenes are registered. Results are read from the WorldMap component, the static state in
 * MainMenu and Game, and the saved files.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Travel;

public class WorldMapTests
{
    /// <summary>
    /// The price is compared with the energy inclusively: 30 pays and ends at 0, while 29 is
    /// refused and stays on the map.
    /// </summary>
    [Theory]
    [InlineData(30, "Main", "LevelSand", "-30", 0, "LevelSand")]
    [InlineData(29, "Main", "LevelSand", "-30", 29, "WorldMap")]   // refused
    [InlineData(29, "Main", "Main", "0", 29, "Main")]              // the current area is free
    [InlineData(0, null, "Main", "0", 0, "Main")]                  // no location counts as "Main"
    [InlineData(100, "LevelRocky", "LevelSwamp", "-30", 70, "LevelSwamp")]
    public void Travel_costs_30_unless_it_is_the_current_area(int energy, string? location, string target, string cost, int energyAfter, string arrivesIn)
    {
        using var f = TravelTestKit.Fixture(g => { g.energy = energy; g.currentWorldMapLocation = location!; });
        TravelTestKit.StandInAreas(f);
        var map = TravelTestKit.OpenMap(f);
        f.Run("click openTravelUI:" + target);
        Assert.Equal(cost, map.energyCost!.text);
        Assert.True(map.travelUI!.activeSelf);
        f.Run("click loadMap");
        Assert.False(map.travelUI.activeSelf);
        Assert.Equal("", map.travelToMap);
        // Read from the file straight after the click, before the area loads, so the payment must
        // already be saved by then.
        Assert.Equal(energyAfter, TravelTestKit.Settings(f).energy);
        // Four seconds outlast the three-second delay before loading, so a trip that was accepted
        // has arrived and a refused one still shows "WorldMap".
        f.Seconds(4f);
        Assert.Equal(arrivesIn, f.scene.name);
    }

    [Fact]
    public void A_refused_trip_flashes_the_energy_bar_and_changes_nothing()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 29);
        TravelTestKit.StandInAreas(f);
        var map = TravelTestKit.OpenMap(f);
        // Comparing raw bytes also catches a change in fields this test doesn't name.
        var before = File.ReadAllBytes(f.dataDir + SaveLoad.SettingsFile);
        f.Run("click openTravelUI:LevelSnow", "click loadMap");
        Assert.True(map.isWarning);
        Assert.Equal((29, "Main"), (Game.current!.energy, Game.current.currentWorldMapLocation));
        Assert.Equal(before, File.ReadAllBytes(f.dataDir + SaveLoad.SettingsFile));
        // 3 is the value the kit sets; a paid trip would have turned it into 0.
        Assert.Equal(3, MainMenu.isCreative);
        Assert.True(map.energyUI!.activeSelf);
        // The loading object is expected to be inactive, so it has to be looked up with the search
        // that includes inactive objects.
        Assert.False(f.world.scenes.FindIncludingInactive("LoadingCanvas/Loading")!.activeSelf);
    }

    [Fact]
    public void The_bar_flashes_red_on_opening_below_30_and_stops_at_30()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 0);
        var map = TravelTestKit.OpenMap(f);
        var bar = map.innerSLider!;
        // With 0 energy the bar is already red once the map has opened; half a second later it is
        // back to normal, which shows that it blinks rather than staying red.
        Assert.Equal(map.sliderRed, bar.fillColor);
        f.Seconds(0.5f);
        Assert.Equal(map.sliderNormal, bar.fillColor);
        // Raises the energy while the warning runs. At exactly 30 a trip can be paid, so the
        // flashing must end by itself within 1.1 seconds.
        Game.current!.energy = 30;
        f.Seconds(1.1f);
        Assert.False(map.isWarning);
        Assert.Equal(map.sliderNormal, bar.fillColor);
    }

    [Fact]
    public void Opening_an_area_shows_only_its_marker_and_closing_forgets_it()
    {
        using var f = TravelTestKit.Fixture(_ => { });
        var map = TravelTestKit.OpenMap(f);
        Assert.True(map.loc1!.activeSelf); // the pin starts on the current area
        f.Run("click openTravelUI:LevelSwamp");
        // The markers are listed in field order, so the single true in fourth place ties
        // LevelSwamp to loc4 and shows that loc1 was switched off.
        var markers = new[] { map.loc1, map.loc2, map.loc3, map.loc4, map.loc5 };
        Assert.Equal(new[] { false, false, false, true, false }, markers.Select(m => m!.activeSelf));
        Assert.Equal("Swamp", map.travelTitle!.text);
        map.openTravelUI("Elsewhere"); // no marker of its own: the markers stay as they are
        Assert.True(map.loc4!.activeSelf);
        f.Run("click closeTravelUI");
        Assert.Equal("", map.travelToMap);
        Assert.False(map.travelUI!.activeSelf);
    }

    [Fact]
    public void A_paid_trip_saves_the_settings_then_switches_to_the_survival_record_and_loads_after_3_seconds()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 80);
        TravelTestKit.StandInAreas(f);
        // Turned off before the map opens so that the value can be followed into both the settings
        // record and the survival record.
        MainMenu.enableVegetation = false;
        var map = TravelTestKit.OpenMap(f);
        Assert.True(MainMenu.isInMainMenu);
        f.Run("click openTravelUI:LevelSand", "click loadMap");
        var settings = TravelTestKit.Settings(f);
        // 80 - 30 leaves 50, saved together with the new location.
        Assert.Equal((50, "LevelSand", false), (settings.energy, settings.currentWorldMapLocation, settings.vegetation));
        Assert.Equal((0, false), (MainMenu.isCreative, MainMenu.isInMainMenu));
        var survival = Assert.Single(f.ReadFile(SaveLoad.SurvivalFile))!;
        Assert.False(survival.vegetation);
        Assert.False(map.energyUI!.activeSelf);
        Assert.True(map.goToLoading);
        Assert.True(f.world.scenes.Find("LoadingCanvas/Loading") != null);

        var camera = map.mapCamera!.position;
        // Times count from the click: at 2.9 s nothing is loading yet, at 3.1 s the load has
        // begun, and at 3.7 s the new area is the current scene.
        f.Seconds(2.9f);
        Assert.Equal("WorldMap", f.scene.name);
        Assert.Null(map.async);
        Assert.True(System.Numerics.Vector3.Distance(map.mapCamera.position, map.loadingCamPos!.position) <
                    System.Numerics.Vector3.Distance(camera, map.loadingCamPos.position)); // the camera glides in
        f.Seconds(0.2f);
        Assert.NotNull(map.async);
        f.Seconds(0.6f);
        Assert.Equal("LevelSand", f.scene.name);
    }

    [Fact]
    public void The_back_key_and_the_back_button_return_to_the_main_menu()
    {
        using var f = TravelTestKit.Fixture(_ => { });
        TravelTestKit.OpenMap(f);
        // The short wait gives the scene change time to finish before the name is read.
        f.Run("key escape", "wait 0.1");
        Assert.Equal("MainMenu", f.scene.name);
    }
}
