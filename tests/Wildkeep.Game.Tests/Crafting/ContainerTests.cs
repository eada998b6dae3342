/*
 * Stores pieces in a box through its menu and takes them out again, following both the Inventory
 * counter and the pieces lying in the scene. A store needs ten pieces, closes the menu and drops
 * one piece every half second, so the tests run the clock before they count. The box counts as
 * full from the moment a store starts until takeItem empties it. The player walks away and back
 * between clicks to open the menu afresh.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Crafting;

/// <summary>A container takes ten pieces a store, dropped half a second apart, and gives everything back at once.</summary>
public sealed class ContainerTests
{
    /// <summary>
    /// Searches the whole scene by name prefix, not just the box, so a piece of that kind lying
    /// elsewhere would be counted too.
    /// </summary>
    static List<GameObject> Pieces(StationScene s, string template) =>
        s.world.scenes.FindObjectsOfType<PickUpItem>().Select(p => p.gameObject).Where(g => g.name.StartsWith(template, StringComparison.Ordinal)).ToList();

    public static TheoryData<string, string> Stored => new()
    {
        { PickUpKinds.Wood.name, "woodP" },
        { PickUpKinds.Stick.name, "stickP" },
        { PickUpKinds.Stone.name, "stoneP" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Ten_pieces_drop_in_over_five_seconds_lie_there_untaken_and_come_back_with_one_take(string template, string counter)
    {
        using var s = new StationScene();
        var box = s.Place(Buildables.Box.name);
        var inside = box.GetComponentInChildren<ContainerController>()!;
        // Twelve, so that two stay in hand after the ten are stored and a piece picked up by
        // mistake would show.
        Inventory.CounterNamed(counter).set(12);
        s.WalkInto(box);
        s.Click("storeResource:" + template);
        Assert.False(s.menuOpen);

        // Drops come at 0.5, 1.0 and so on up to 2.5 seconds: five pieces out, 12 - 5 = 7 left.
        // The next wait ends at 5.1 seconds, just past the tenth drop.
        s.fx.Seconds(2.6f);
        Assert.Equal(5, Pieces(s, template).Count);
        Assert.Equal(7, Inventory.CounterNamed(counter).get());
        s.fx.Seconds(2.5f);
        Assert.Equal(10, Pieces(s, template).Count);
        Assert.Equal(2, Inventory.CounterNamed(counter).get());

        // Landed inside: untagged, so the player standing among them takes none.
        s.fx.Seconds(3f);
        Assert.Equal(10, inside.al.Count);
        Assert.All(Pieces(s, template), p => Assert.Equal("Untagged", p.tag));
        Assert.Equal(2, Inventory.CounterNamed(counter).get());
        Assert.True(inside.getHasItems());

        s.WalkAway();
        s.WalkInto(box);
        Assert.Contains("takeItem", s.Shown());
        s.Click("takeItem");
        s.fx.Frames(2);
        // All ten come back together: 2 + 10 = 12.
        Assert.Equal(12, Inventory.CounterNamed(counter).get());
        Assert.Empty(Pieces(s, template));
        Assert.False(inside.getIsFull());
        Assert.False(s.menuOpen);
    }

    /// <summary>
    /// The first row asks again after 0.2 seconds, before any piece has dropped at half a second,
    /// and is refused all the same.
    /// </summary>
    public static TheoryData<float, bool, string?> SecondStore => new()
    {
        // seconds after the first store, whether the box holds its pieces still, the answer to a second store
        { 0.2f, true, InteractMenu.ContainerFull },
        { 8f, true, InteractMenu.ContainerFull },
        { 8f, false, null },
    };

    [Theory]
    [MemberData(nameof(SecondStore))]
    public void A_box_is_full_from_its_first_store_until_it_is_emptied(float after, bool keep, string? answer)
    {
        using var s = new StationScene();
        var box = s.Place(Buildables.Box.name);
        Inventory.woodP = 20;
        s.WalkInto(box);
        s.Click("storeResource:woodPickUp");
        s.fx.Seconds(after);
        s.WalkAway();
        s.WalkInto(box);
        if (!keep) s.Click("takeItem");
        s.WalkAway();
        s.WalkInto(box);
        s.Click("storeResource:woodPickUp");
        Assert.Equal(answer, s.Toast);
        // Long enough for the ten drops of a second store. Both outcomes end at 10 wood: a kept
        // store is 20 - 10 with the second refused, an emptied box gives the ten back and takes
        // ten again.
        s.fx.Seconds(5.1f);
        // The first store's ten, taken back or not, and the second's when it was let in.
        Assert.Equal(20 - (keep ? 10 : 0) - (answer == null ? 10 : 0), Inventory.woodP);
    }

    [Fact]
    public void Storing_needs_the_ten_pieces_carried()
    {
        using var s = new StationScene();
        var box = s.Place(Buildables.Box.name);
        // One short of a store. Nothing is stored in part, and the wait below shows that no piece
        // drops late either.
        Inventory.stoneP = 9;
        s.WalkInto(box);
        s.Click("storeResource:stonePickUp");
        Assert.Equal("Not enough Stone", s.Toast);
        s.fx.Seconds(5.1f);
        Assert.Equal(9, Inventory.stoneP);
        Assert.Empty(Pieces(s, "stonePickUp"));
        Assert.False(box.GetComponentInChildren<ContainerController>()!.getIsFull());
    }
}
