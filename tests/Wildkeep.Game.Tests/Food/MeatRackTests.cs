/*
 * Hangs, dries and eats meat on a rack in a StationScene. Rack places one and walks into it so
 * that the panel's buttons act on it, and Hang fills its hooks through the same button a player
 * uses. A piece counts its own drying seconds while it runs and turns eatable at 120. The restore
 * test leaves out the rack and sets the saved seconds on a spawned piece before its first frame.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Food;

/// <summary>The meat rack: raw meat hung on its hooks, dried for two minutes, eaten dried.</summary>
public sealed class MeatRackTests
{
    static (GameObject rack, MeatRackController controller) Rack(StationScene s)
    {
        var rack = s.Place(Buildables.MeatRack.name);
        s.WalkInto(rack);
        return (rack, rack.GetComponent<MeatRackController>()!);
    }

    /// <summary>
    /// Hands over one meat for each click, so the carried count ends where it began. The clicks
    /// follow one another without a frame between them, and each must still find its own free hook.
    /// </summary>
    static void Hang(StationScene s, int pieces)
    {
        for (int i = 0; i < pieces; i++)
        {
            Inventory.meatP += 1;
            s.Click("addMeatToRack");
        }
        s.fx.Frames(2);
    }

    static List<Meat> Pieces(StationScene s) => s.world.scenes.FindObjectsOfType<Meat>();
    /// <summary>
    /// Counts toast sounds rather than reading the text, so repeats of the same message and the
    /// absence of any can both be seen.
    /// </summary>
    static int Toasts(StationScene s) => s.world.audio.history.Count(c => c == "toast");

    public static TheoryData<int, int, string?, int, int> Hanging => new()
    {
        // meat carried, pieces hung already, the toast, meat after, pieces after
        { 0, 0, "You have no meat!", 0, 0 },
        { 3, 0, null, 2, 1 },
        { 1, 5, null, 0, 6 },                  // the last free hook
        { 2, 6, "Meatrack full!", 2, 6 },      // no free hook: no meat is taken
        { 0, 6, "You have no meat!", 0, 6 },
    };

    [Theory]
    [MemberData(nameof(Hanging))]
    public void Raw_meat_goes_on_the_first_free_hook(int meat, int hung, string? toast, int meatAfter, int piecesAfter)
    {
        using var s = new StationScene();
        var (rack, controller) = Rack(s);
        Hang(s, hung);
        // Replaces the carried count after the rack is filled, so meatAfter reflects only the
        // click under test.
        Inventory.meatP = meat;
        s.Click("addMeatToRack");
        s.fx.Frames(2);
        if (toast != null) Assert.Equal(toast, s.Toast);
        Assert.Equal(meatAfter, Inventory.meatP);
        var pieces = Pieces(s);
        Assert.Equal(piecesAfter, pieces.Count);
        // The controller's count is one below the pieces hung: -1 for an empty rack, 5 for a full
        // one with six.
        Assert.Equal(piecesAfter - 1, controller.meatCount);
        // One piece a hook, each the hook's child, drying from its first second.
        Assert.All(pieces, p =>
        {
            Assert.Contains(MeatRackController.HookMark, p.transform.parent!.name);
            Assert.Same(rack.transform, p.transform.parent.parent);
            Assert.True(p.running);
        });
        // As many different hooks as pieces proves that no two share one.
        Assert.Equal(piecesAfter, pieces.Select(p => p.transform.parent).Distinct().Count());
    }

    [Fact]
    public void A_hung_piece_is_eatable_after_two_minutes_and_eating_it_feeds_and_frees_its_hook()
    {
        using var s = new StationScene();
        var (_, controller) = Rack(s);
        Hang(s, 1);
        var piece = Pieces(s).Single();
        var raw = piece.GetComponent<MeshRenderer>()!.model;
        // Stops half a second short of 120, which leaves room for the frames Hang has already run.
        s.fx.Seconds(119.5f);
        Assert.False(piece.isEatable);
        s.fx.Seconds(1f);
        Assert.True(piece.isEatable);
        Assert.Equal(FoodArt.MeatDried, piece.GetComponent<MeshRenderer>()!.model);
        Assert.NotEqual(raw, piece.dryMat);
        Assert.Equal(raw, piece.firstOrgmat);
        // The seconds dried are also kept in the save helper's timeToLive, the field a restored
        // piece starts from.
        Assert.True(piece.GetComponent<SaveObjectHelper>()!.timeToLive >= 120);

        var food = s.pc.foodWater!;
        food.currentFood = 50;
        s.Click("eatMeatToRack");
        s.fx.Frames(2);
        Assert.Equal(70, food.currentFood, 3);
        Assert.Empty(Pieces(s));
        // Back to the empty value, so the next piece can take the freed hook.
        Assert.Equal(-1, controller.meatCount);
        Hang(s, 1);
        Assert.Single(Pieces(s));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Eating_from_a_rack_of_raw_pieces_says_not_yet_once_a_piece_and_feeds_nothing(int pieces)
    {
        using var s = new StationScene();
        Rack(s);
        Hang(s, pieces);
        var food = s.pc.foodWater!;
        food.currentFood = 50;
        int before = Toasts(s);
        s.Click("eatMeatToRack");
        s.fx.Frames(2);
        Assert.Equal("Not eatable yet!", s.Toast);
        // Each raw piece raises its own toast, so three pieces give three, not one for the whole
        // click.
        Assert.Equal(pieces, Toasts(s) - before);
        Assert.Equal(50, food.currentFood, 3);
        Assert.Equal(pieces, Pieces(s).Count);
        // The text shows the eatable pieces out of those hung, then the food one gives, so three
        // raw pieces read 0/3.
        Assert.Equal($"0/{pieces}  +20 Food", s.panel.transform.Find("Buttons/eatMeatToRack/Detail")!.gameObject.GetComponent<UIText>()!.text);
    }

    [Fact]
    public void Eating_from_an_empty_rack_does_nothing()
    {
        using var s = new StationScene();
        Rack(s);
        int before = Toasts(s);
        s.Click("eatMeatToRack");
        Assert.Equal(before, Toasts(s));
    }

    /// <summary>
    /// The rows sit on both sides of 120 seconds: 90 + 29 = 119 is still raw, 90 + 31 = 121 is
    /// dried, and 120 or more is dried as soon as it loads.
    /// </summary>
    public static TheoryData<int, bool, int, bool> Restored => new()
    {
        // seconds dried when saved, eatable when loaded, seconds after loading, eatable then
        { 90, false, 29, false },
        { 90, false, 31, true },
        { 120, true, 0, true },
        { 200, true, 0, true },
        { 0, false, 130, false },   // never hung: it does not start drying by itself
    };

    [Theory]
    [MemberData(nameof(Restored))]
    public void A_restored_piece_dries_on_from_its_saved_seconds(int saved, bool eatableAtOnce, int after, bool eatableThen)
    {
        using var s = new StationScene();
        var go = s.world.Spawn(FoodKinds.MeatPiece, StationScene.Spawn + new Vector3(5, 1, 5), Quaternion.Identity);
        go.GetComponent<SaveObjectHelper>()!.timeToLive = saved; // as the world save sets it
        // The piece picks up its saved seconds on this frame, so they must be set before it.
        s.fx.Frames(1);
        var piece = go.GetComponent<Meat>()!;
        Assert.Equal(saved, piece.dryTimer);
        Assert.Equal(eatableAtOnce, piece.isEatable);
        Assert.Equal(eatableAtOnce ? FoodArt.MeatDried : FoodArt.MeatRaw, go.GetComponent<MeshRenderer>()!.model);
        s.fx.Seconds(after);
        Assert.Equal(eatableThen, piece.isEatable);
        // Puts the raw model back on even a dried piece, which shows that the raw look is
        // remembered when a piece loads already dried.
        piece.setOriginalMat();
        Assert.Equal(FoodArt.MeatRaw, go.GetComponent<MeshRenderer>()!.model);
    }
}
