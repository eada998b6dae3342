/*
 * Places a bed or a well in a StationScene, walks the player into it to open its menu, clicks the
 * button and checks what changed in the save file or in the water values.
 */
namespace Wildkeep.Tests.Crafting;

/// <summary>The bed's button saves the game; the well's fills the carried water and gives a drink.</summary>
public sealed class BedAndWellTests
{
    [Fact]
    public void The_bed_saves_the_game_with_the_counters()
    {
        using var s = new StationScene(AreaNames.Main, withSave: true);
        var bed = s.Place(Buildables.Bed.name);
        Inventory.woodP = 7;
        s.WalkInto(bed);
        s.Click("save");
        Assert.Equal("Game Saved!", s.Toast);
        var saved = s.fx.ReadFile("/savedGames.gd");
        Assert.Equal(7, saved.Last()!.woodP);
    }

    [Fact]
    public void The_well_fills_the_carried_water_and_gives_a_drink()
    {
        using var s = new StationScene();
        var well = s.Place(Buildables.Well.name);
        var needs = FoodWaterSystem.instance!;
        needs.currentWater = 50;
        Game.current!.water = 0;
        s.WalkInto(well);
        s.Click("addWater");
        // Two separate values change: the carried water goes from 0 to 100, and the player's own
        // need rises by 5, from 50 to 55.
        Assert.Equal(100, Game.current!.water);
        Assert.Equal(55, needs.currentWater);
        Assert.Contains("drink", s.world.audio.history);
    }
}
