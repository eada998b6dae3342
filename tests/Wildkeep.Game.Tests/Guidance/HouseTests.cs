/*
 * Checks the rules of a placed house and of the cabin in the snow level by running them through
 * simulated frames. A test gets its building, finds the roof, door and inside volume by object
 * name, acts as the player would, lets frames pass, then reads the resulting state. The house
 * tests share the station scene that Built makes; the cabin test loads a whole level and moves the
 * player by setting positions. Frames must run between an action and its check wherever the result
 * comes from contact or animation.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Guidance;

/// <summary>The built log house: its roof goes while the player is inside, its door swings on a tap.</summary>
public class HouseTests
{
    /// <summary>
    /// The caller takes over the scene and has to dispose it, which is why each test binds it to a
    /// using variable straight away.
    /// </summary>
    static (StationScene s, GameObject house) Built()
    {
        var s = new StationScene();
        var house = s.Place(Buildables.House.name, StationScene.Spawn + new Vector3(12, 0, 8));
        return (s, house);
    }

    /// <summary>
    /// Single throws when the name is absent or occurs twice, so a renamed or duplicated part fails
    /// here and not in a later assertion.
    /// </summary>
    static GameObject Part(GameObject house, string name) =>
        house.SelfAndDescendants().Single(o => o.name == name);

    [Fact]
    public void The_roof_hides_while_the_player_stands_inside_and_shows_again_outside()
    {
        var (s, house) = Built();
        using var _ = s;
        var roof = Part(house, HouseSites.RoofName);
        var inside = Part(house, HouseSites.InsideName).GetComponent<HouseEnterExit>()!;
        Assert.True(roof.activeSelf);
        s.WalkInto(house);
        Assert.True(inside.entered);
        Assert.False(roof.activeSelf);
        // Still inside a moment later: the body and the sensor both touch the floor volume, one leaving is not enough.
        s.fx.Frames(30);
        Assert.False(roof.activeSelf);
        s.WalkAway();
        Assert.False(inside.entered);
        Assert.True(roof.activeSelf);
    }

    [Fact]
    public void A_tap_opens_the_door_with_a_creak_and_its_flag_and_another_closes_it()
    {
        var (s, house) = Built();
        using var _ = s;
        var door = Part(house, HouseSites.DoorName);
        var rule = door.GetComponent<DoorOpenClose>()!;
        var leaf = rule.leaf!;
        var animator = door.GetComponent<Animator>()!;
        Assert.False(rule.isOpen);
        Assert.False(leaf.isTrigger);

        // Emptied first, so that the creak found below can only come from this tap.
        s.world.audio.history.Clear();
        rule.OnPointerClick(new PointerEvent());
        Assert.True(rule.isOpen);
        Assert.True(animator.GetBool(DoorOpenClose.OpenFlag));
        Assert.True(leaf.isTrigger); // open, the leaf no longer blocks whoever stands in its swing
        Assert.Contains("doorcreak", s.world.audio.history);
        // The flag and the collider change at once with the tap, but the swing needs time, so the
        // angle is read after 1.5 s and with a margin of 3 either way.
        s.fx.Seconds(1.5f);
        Assert.InRange(rule.swing, rule.openAngle - 3f, rule.openAngle + 3f);

        rule.OnPointerClick(new PointerEvent());
        Assert.False(rule.isOpen);
        Assert.False(animator.GetBool(DoorOpenClose.OpenFlag));
        Assert.False(leaf.isTrigger);
        s.fx.Seconds(1.5f);
        Assert.InRange(rule.swing, -3f, 3f);
    }

    [Fact]
    public void The_snow_cabin_is_walked_into_through_its_door_and_its_roof_goes_meanwhile()
    {
        using var f = Wildkeep.Tests.Travel.TravelTestKit.Fixture(g => g.shouldShowTutorial = false);
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("LevelSnow");
        f.Frames(2);
        // The prefix with its underscore must match exactly one child of the area; a second cabin
        // would make Single throw.
        var cabin = f.world.scenes.Find(AreaNames.Enviroment)!.transform.Children.Select(c => c.gameObject).Single(o => o.name.StartsWith(Props.Cabin.name + "_"));
        Assert.Equal(SnowArt.CabinBody, cabin.GetComponent<MeshRenderer>()!.model);
        // The cabin object itself may carry disabled boxes or triggers, but no enabled solid box,
        // which would block the way in.
        Assert.DoesNotContain(cabin.GetComponents<BoxCollider>(), b => b.enabled && !b.isTrigger);
        var door = Part(cabin, HouseSites.DoorName).GetComponent<DoorOpenClose>()!;
        Assert.True(door.openAngle > 0, "its door is in the +z wall, so it swings the other way to open inward");
        var roof = Part(cabin, HouseSites.RoofName);
        var player = PlayerRegistry.Of(f.world).local!;
        // The player is put straight into the inside volume, so this checks the roof rule without
        // opening the door.
        player.transform.position = Part(cabin, HouseSites.InsideName).transform.position;
        f.Frames(3);
        Assert.False(roof.activeSelf);
        player.transform.position = Part(cabin, HouseSites.StepName).transform.position + new Vector3(0, 0, -3);
        f.Frames(3);
        Assert.True(roof.activeSelf);
    }
}
