using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Production;

/// <summary>The campfire's fire: wood raises it by 25 a unit until it is nearly full, time burns it down.</summary>
public sealed class FireTests
{
    public static TheoryData<float, int, int, float, int> WoodOnTheFire => new()
    {
        // level, wood carried, stepped amount, level after, wood left
        { 0f, 1, 1, 25f, 0 },
        { 70f, 10, 1, 95f, 9 },
        { 70f, 10, 10, 95f, 0 },   // the second unit finds it full; the rest is lost
        { 76f, 1, 1, 76f, 0 },
        { 50f, 0, 1, 50f, 0 },
    };

    [Theory]
    [MemberData(nameof(WoodOnTheFire))]
    public void Wood_raises_the_fire_by_a_quarter_a_unit_until_it_is_nearly_full(float level, int wood, int amount, float after, int woodLeft)
    {
        using var s = new StationScene();
        var campfire = s.Place(Buildables.Campfire.name);
        var fire = campfire.GetComponent<FireController>()!;
        fire.currentFire = level;
        Inventory.woodP = wood;
        s.WalkInto(campfire);
        while (s.menu.amountCraft < amount) s.menu.incrementAmountToCraft();
        s.Click("addWoodToFire");
        Assert.Equal(after, fire.currentFire);
        Assert.Equal(woodLeft, Inventory.woodP);
        if (wood < amount) Assert.Equal("Not enough Wood", s.Toast);
    }

    [Fact]
    public void The_fire_burns_down_a_point_every_five_seconds_and_its_flames_go_out_with_it()
    {
        using var s = new StationScene();
        var campfire = s.Place(Buildables.Campfire.name);
        var fire = campfire.GetComponent<FireController>()!;
        fire.currentFire = 1.5f;
        Assert.True(fire.fire!.activeSelf);
        s.fx.Seconds(5f);
        Assert.Equal(0.5f, fire.currentFire);
        Assert.True(fire.isFireBuring());
        s.fx.Seconds(5f);
        Assert.Equal(-0.5f, fire.currentFire);
        Assert.False(fire.isFireBuring());
        Assert.False(fire.fire!.activeSelf);
    }
}
