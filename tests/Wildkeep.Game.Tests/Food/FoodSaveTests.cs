/*
 * Takes one plant and one piece of meat through a full save and reload of the Main area. Both are
 * aged part of the way, saved, and looked up again in the reloaded scene, where they must be tied
 * to their patch and hook once more. Time then runs on to show that growth and drying continue
 * from the saved values.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Food;

/// <summary>The home area's save keeps a growing plant on its patch and a drying piece on its hook.</summary>
public sealed class FoodSaveTests
{
    [Fact]
    public void A_half_grown_plant_and_a_drying_piece_of_meat_come_back_and_go_on_after_saving_and_starting_again()
    {
        using var s = new StationScene(AreaNames.Main, withSave: true);
        var soil = s.Place(Buildables.Soil.name);
        s.WalkInto(soil);
        Inventory.seedP = 1;
        s.Click("plantSeed");
        var rack = s.Place(Buildables.MeatRack.name, StationScene.Spawn + new Vector3(10, 0, 8));
        s.WalkInto(rack);
        Inventory.meatP = 2;
        s.Click("addMeatToRack");
        // Leaves 30 of the 120 drying seconds for after the reload.
        s.fx.Seconds(90f);
        var plant = s.world.scenes.FindObjectsOfType<Seedling>().Single();
        // The growth value and the visible scale are held separately, so both are set to keep them
        // in step.
        plant.xyz = 0.05f;
        plant.transform.localScale = new Vector3(0.05f);
        s.fx.Frames(1);
        string plantTemplate = plant.gameObject.name;
        s.WalkAway();
        s.world.scenes.FindObjectOfType<SaveController>()!.save();
        var saved = Game.current!.sceneObjects;
        Assert.Single(saved.Keys, k => k.StartsWith(FoodKinds.MeatPiece, StringComparison.Ordinal));
        Assert.Single(saved.Keys, k => k.StartsWith(plantTemplate, StringComparison.Ordinal));

        // Objects found before this belong to the old scene, so everything is looked up afresh
        // below.
        s.world.scenes.LoadImmediately(AreaNames.Main);
        s.fx.Frames(3);
        var back = s.world.scenes.FindObjectsOfType<Seedling>().Single();
        Assert.Equal(plantTemplate, back.gameObject.name);
        // The upper bound leaves room for one growth step of 0.0003 during the frames just run.
        Assert.InRange(back.transform.localScale.X, 0.05f, 0.0504f);
        Assert.False(back.isGrown);
        var patch = s.world.scenes.FindObjectsOfType<SeedPlanting>().Single();
        Assert.Same(back.gameObject, patch.seedling);

        var piece = s.world.scenes.FindObjectsOfType<Meat>().Single();
        var newRack = s.world.scenes.FindObjectsOfType<MeatRackController>().Single();
        Assert.Same(newRack.transform, piece.transform.parent!.parent);
        // The count runs one below the number of pieces, so 0 means one piece hangs.
        Assert.Equal(0, newRack.meatCount);
        Assert.InRange(piece.dryTimer, 89, 91);
        Assert.False(piece.isEatable);

        // Harvesting too early is refused; after half a minute the meat is dried and eaten.
        s.WalkInto(patch.gameObject);
        s.Click("harvestPlant");
        Assert.Equal("Not fully grown!", s.Toast);
        // Brings the meat to about 90 + 31 = 121 seconds, and the plant to about 0.05 + 31 *
        // 0.0003 = 0.0593.
        s.fx.Seconds(31f);
        Assert.True(piece.isEatable);
        Assert.InRange(back.transform.localScale.X, 0.059f, 0.0605f);
        s.WalkInto(newRack.gameObject);
        var food = s.pc.foodWater!;
        food.currentFood = 40;
        s.Click("eatMeatToRack");
        s.fx.Frames(2);
        Assert.Equal(60, food.currentFood, 3);
        Assert.Empty(s.world.scenes.FindObjectsOfType<Meat>());
    }
}
