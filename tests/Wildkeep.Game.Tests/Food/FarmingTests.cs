/*
 * Drives the soil patch and its plant inside a StationScene. The planting, harvesting and removal
 * tests place a patch, walk into it and click the panel's buttons, then let frames run before they
 * look at the plants. The growth tests skip the panel: they spawn a plant template directly and
 * set its scale before the first frame, as a loaded save would. The seed count is static, so a
 * test sets it just before the click that needs it.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Food;

/// <summary>The soil patch and its plant: planting, growing from a sprout, harvesting, removing the patch.</summary>
public sealed class FarmingTests
{
    /// <summary>
    /// Walking in makes this patch the one the panel's buttons act on, so call it before any click
    /// meant for the patch.
    /// </summary>
    static GameObject Soil(StationScene s)
    {
        var soil = s.Place(Buildables.Soil.name);
        s.WalkInto(soil);
        return soil;
    }

    /// <summary>
    /// Reads the small text under the harvest button, which shows a percentage while the plant
    /// grows and the food gain once it is grown.
    /// </summary>
    static string HarvestLine(StationScene s) => s.panel.transform.Find("Buttons/harvestPlant/Detail")!.gameObject.GetComponent<UIText>()!.text;

    static List<Seedling> Plants(StationScene s) => s.world.scenes.FindObjectsOfType<Seedling>();

    public static TheoryData<int, bool, string, int> Planting => new()
    {
        // seeds carried, the patch already planted, the toast, seeds after
        { 0, false, "You have no seeds!", 0 },
        { 0, true, "You have no seeds!", 0 },   // no seeds comes first, even on a planted patch
        { 2, true, "Has seed!", 2 },            // a planted patch uses no seed
        { 2, false, "Seed planted!", 1 },
        { 1, false, "Seed planted!", 0 },
    };

    [Theory]
    [MemberData(nameof(Planting))]
    public void A_seed_is_planted_only_with_seeds_on_an_empty_patch(int seeds, bool planted, string toast, int seedsAfter)
    {
        using var s = new StationScene();
        var soil = Soil(s);
        if (planted)
        {
            // The earlier plant gets a seed of its own, so the row's seed count is left for the
            // click under test.
            Inventory.seedP = 1;
            s.Click("plantSeed");
            s.fx.Frames(2);
        }
        // Overwrites whatever the first planting left, so seedsAfter measures the second click
        // alone: a planted patch with 2 seeds must still show 2.
        Inventory.seedP = seeds;
        s.Click("plantSeed");
        s.fx.Frames(2);
        Assert.Equal(toast, s.Toast);
        Assert.Equal(seedsAfter, Inventory.seedP);
        var plants = Plants(s);
        // The condition groups as (planted || seeds > 0), so a planted patch expects 1 plant
        // whatever is carried: the refused click adds none and removes none.
        Assert.Equal(planted || seeds > 0 ? 1 : 0, plants.Count);
        foreach (var p in plants)
        {
            // A sprout on the patch, among the area's objects where the save finds it.
            Assert.Contains(FoodKinds.PlantMark, p.gameObject.name);
            Assert.Equal(AreaNames.Enviroment, p.transform.parent!.name);
            Assert.True(Vector3.Distance(soil.transform.position, p.transform.position) < 1e-3f);
            Assert.Equal(Seedling.SproutScale, p.transform.localScale.X, 5);
            // The patch must hold the very object that was spawned, since harvesting and removal
            // reach the plant from the patch.
            Assert.Same(p.gameObject, soil.GetComponent<SeedPlanting>()!.seedling);
        }
    }

    [Fact]
    public void A_plant_one_step_short_of_full_size_is_not_harvested_and_a_grown_one_feeds_and_frees_the_patch()
    {
        using var s = new StationScene();
        var soil = Soil(s);
        var patch = soil.GetComponent<SeedPlanting>()!;
        Inventory.seedP = 1;
        s.Click("plantSeed");
        s.fx.Frames(2);
        var plant = Plants(s).Single();
        // Two steps short, then one step: one step short of its full size.
        plant.xyz = plant.startScale - 2 * Seedling.GrowthPerStep;
        // The plant grows one step a second, so this second leaves it exactly one step below
        // startScale.
        s.fx.Seconds(1f);
        Assert.False(plant.isGrown);
        s.Click("harvestPlant");
        Assert.Equal("Not fully grown!", s.Toast);
        s.fx.Frames(2);
        Assert.True(plant.isAlive);
        Assert.Equal("99%", HarvestLine(s)); // the button says how far it has grown

        s.fx.Seconds(1f);
        Assert.True(plant.isGrown);
        // The save helper carries its own grown flag, which must turn together with the plant's.
        Assert.True(plant.GetComponent<SaveObjectHelper>()!.isGrown);
        Assert.Equal("+20 Food", HarvestLine(s));
        var food = s.pc.foodWater!;
        // A known level well below full makes the gain readable: 50 + 20 = 70.
        food.currentFood = 50;
        s.Click("harvestPlant");
        s.fx.Frames(2);
        Assert.Equal(70, food.currentFood, 3);
        Assert.Empty(Plants(s));
        // Were this flag left set, the next click would answer "Has seed!" instead of planting.
        Assert.False(patch.hasSeed);
        // The patch takes the next seed.
        Inventory.seedP = 1;
        s.Click("plantSeed");
        Assert.Equal("Seed planted!", s.Toast);
    }

    /// <summary>
    /// Scales under the sprout's 0.01 are raised to it, those from 0.01 to 0.1 are kept as saved
    /// progress, and 0.12 or 1 count as an untouched template and start again at 0.01.
    /// </summary>
    public static TheoryData<float, float> StartingScales => new()
    {
        // the plant's scale when it starts (a saved one, or its template's), the scale it grows on from
        { 0f, 0.01f },
        { 0.01f, 0.01f },
        { 0.005f, 0.01f },
        { 0.05f, 0.05f },
        { 0.1f, 0.1f },
        { 0.12f, 0.01f },   // a template's own scale: a fresh plant
        { 1f, 0.01f },
    };

    [Theory]
    [MemberData(nameof(StartingScales))]
    public void A_plant_grows_on_from_a_saved_scale_and_a_fresh_one_from_a_sprout(float scale, float from)
    {
        using var s = new StationScene();
        var go = s.world.Spawn(FoodKinds.PlantTemplates[0], StationScene.Spawn + new Vector3(5, 0, 5), Quaternion.Identity);
        go.transform.localScale = new Vector3(scale); // as the world save sets it, after the plant is made
        // The plant settles its starting scale on this frame, so the saved scale has to be in
        // place before it.
        s.fx.Frames(1);
        var plant = go.GetComponent<Seedling>()!;
        Assert.True(plant.isPlanted);
        Assert.Equal(from, plant.xyz, 5);
        Assert.Equal(from, go.transform.localScale.X, 5);
        s.fx.Seconds(1f);
        // One second is one growth step, added to the corrected start and not to the scale that
        // was set: a plant set to 1 ends just above 0.01.
        Assert.Equal(from + Seedling.GrowthPerStep, go.transform.localScale.X, 5);
    }

    [Fact]
    public void A_plant_saved_at_its_full_size_is_harvestable_a_second_after_loading()
    {
        using var s = new StationScene();
        var go = s.world.Spawn(FoodKinds.PlantTemplates[0], StationScene.Spawn + new Vector3(5, 0, 5), Quaternion.Identity);
        var plant = go.GetComponent<Seedling>()!;
        go.transform.localScale = new Vector3(plant.startScale);
        s.fx.Frames(1);
        // Full size alone does not make the plant grown; the flag waits for the next growth step,
        // up to a second later.
        Assert.False(plant.isGrown);
        s.fx.Seconds(1f);
        Assert.True(plant.isGrown);
    }

    [Fact]
    public void Growing_from_a_sprout_to_a_tenth_takes_three_hundred_seconds()
    {
        using var s = new StationScene();
        var go = s.world.Spawn(FoodKinds.PlantTemplates[0], StationScene.Spawn + new Vector3(5, 0, 5), Quaternion.Identity);
        var plant = go.GetComponent<Seedling>()!;
        // Fixes the arithmetic of this test: from 0.01 to 0.1 is 0.09, and over 300 one-second
        // steps that is 0.0003 a step.
        Assert.Equal(0.1f, plant.startScale);
        // Stopping half a second on either side of 300 keeps the check clear of the step itself.
        s.fx.Seconds(299.5f);
        Assert.False(plant.isGrown);
        s.fx.Seconds(1f);
        Assert.True(plant.isGrown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removing_a_patch_removes_its_plant_with_it(bool planted)
    {
        using var s = new StationScene();
        var other = s.Place(Buildables.Soil.name, StationScene.Spawn + new Vector3(10, 0, 8));
        Inventory.seedP = 1;
        s.WalkInto(other);
        s.Click("plantSeed"); // a plant on another patch, which stays
        // Placed and entered last, so both the optional planting and the destroy click go to this
        // patch and not to the other one.
        var soil = Soil(s);
        if (planted) { Inventory.seedP = 1; s.Click("plantSeed"); }
        s.fx.Frames(2);
        Assert.Equal(planted ? 2 : 1, Plants(s).Count);
        s.Click("destroyTarget");
        s.fx.Frames(2);
        Assert.False(soil.isAlive);
        Assert.True(other.isAlive);
        // One plant is left in either case, 2 - 1 or 1 - 0, so a removal that swept up the
        // neighbour's plant would fail here.
        Assert.Single(Plants(s));
    }

    /// <summary>
    /// A saved scale at or above FreshFromTemplate is taken for a new plant. If a kind's full size
    /// reached that limit, a grown plant would come back from a save as a sprout, so new kinds must
    /// stay below it.
    /// </summary>
    [Fact]
    public void Every_plant_is_full_grown_below_the_fresh_plant_scale()
    {
        foreach (var (template, _, startScale) in FoodKinds.Plants)
        {
            Assert.Contains(FoodKinds.PlantMark, template);
            Assert.InRange(startScale, 0.02f, Seedling.FreshFromTemplate - 0.001f);
        }
    }
}
