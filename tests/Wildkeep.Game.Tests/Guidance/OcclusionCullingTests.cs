/*
 * Measures which objects the distance culling leaves drawn as an eye moves through the loaded home
 * area. Home loads the area and hands the culling a test eye, Add puts extra objects under its
 * root, and Drawn asks the renderer what is in its list. Each object is looked at on its own
 * schedule, with a longer wait the farther it is, so a test that moves the eye or changes a rule
 * must run past the next look before it checks. The waits in the tests follow from distance / 14
 * seconds.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Travel;

namespace Wildkeep.Tests.Guidance;

/// <summary>
/// The distance culling of the home area, as its builder sets it up on the "Enviroment": measured here from an
/// eye the test moves (the culling's camera for the networked player, standing in for the main camera).
/// </summary>
public class OcclusionCullingTests
{
    /// <summary>
    /// The eye replaces the culling's camera, so distances count from wherever a test puts it. The
    /// caller disposes the fixture.
    /// </summary>
    static (GameFixture f, OcclusionCulling cull, GameObject eye) Home()
    {
        var f = TravelTestKit.Fixture(g => g.shouldShowTutorial = false);
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        var cull = f.world.scenes.Find(AreaNames.Enviroment)!.GetComponent<OcclusionCulling>()!;
        var eye = f.scene.Create("TestEye");
        cull.playerCam = eye;
        return (f, cull, eye);
    }

    /// <summary>Is any part of <paramref name="o"/> drawn now?</summary>
    static bool Drawn(GameFixture f, GameObject o) => o.GetComponentsInChildren<MeshRenderer>(true).Any(r => f.world.rendering.meshRenderers.Contains(r));

    /// <summary>A new object under the "Enviroment", followed once the culling starts again.</summary>
    static GameObject Add(GameFixture f, OcclusionCulling cull, string name, Vector3 at, bool wall = false)
    {
        // The object is complete, with its position, renderer and optional Wall, before the
        // culling is switched off and on; that restart is what makes it follow the new child.
        var o = f.scene.Create(name, cull.transform);
        o.transform.position = at;
        o.Add(new MeshRenderer { model = "rock" });
        if (wall) o.Add(new Wall());
        cull.enabled = false;
        cull.enabled = true;
        return o;
    }

    /// <summary>
    /// The wait grows in proportion up to 5 s at the limit of 70: 35 / 70 * 5 = 2.5 and 7 / 70 * 5
    /// = 0.5. At 3 units the same sum gives about 0.21, which is raised to the minimum of 0.5.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(7f, 0.5f)]
    [InlineData(35f, 2.5f)]
    [InlineData(70f, 5f)]
    public void The_next_look_waits_longer_the_farther_the_object(float distance, float wait) =>
        Assert.Equal(wait, OcclusionCulling.NextWait(distance, 70), 4);

    [Fact]
    public void Far_objects_stop_being_drawn_but_stay_active_and_near_ones_are_drawn()
    {
        var (f, cull, eye) = Home();
        using var _ = f;
        var near = Add(f, cull, "Rock_near", new Vector3(10, 0, 0));
        var far = Add(f, cull, "Rock_far", new Vector3(200, 0, 0));
        eye.transform.position = Vector3.Zero;
        f.Frames(2);
        Assert.True(Drawn(f, near));
        Assert.False(Drawn(f, far));
        Assert.True(far.activeSelf, "soft culling leaves the object itself active for the rules and scripts");
        // Over there, the other way round once each is looked at again (200 units off: 14.3 s later).
        eye.transform.position = new Vector3(200, 0, 0);
        f.Seconds(15f);
        Assert.True(Drawn(f, far));
        Assert.False(Drawn(f, near));
    }

    [Fact]
    public void An_object_35_units_away_is_looked_at_again_two_and_a_half_seconds_later()
    {
        var (f, cull, eye) = Home();
        using var _ = f;
        eye.transform.position = Vector3.Zero;
        var o = Add(f, cull, "Rock_mid", new Vector3(0, 0, 35));
        // One frame makes the first look happen, and the clock is read right after it, so the
        // expected next look is that time plus 35 / 14 = 2.5 s.
        f.Frames(1);
        double checkedAt = f.world.time.time;
        Assert.Equal(checkedAt + 2.5, cull.NextCheckAt(o)!.Value, 3);
    }

    [Theory]
    [InlineData("Plant_seedling_000", true)]
    [InlineData("Meat_000", true)]
    [InlineData("pmeat", true)]
    [InlineData("Portal_build", true)]
    [InlineData("Rock_small_000", false)]
    public void Seedlings_meat_and_the_portal_are_never_switched_off_by_distance(string name, bool drawnFar)
    {
        var (f, cull, eye) = Home();
        using var _ = f;
        eye.transform.position = Vector3.Zero;
        // Only the name differs between the cases, so the name alone decides the outcome. At (300,
        // 0, 300) the object is about 424 units from the eye, far beyond the limit.
        var o = Add(f, cull, name, new Vector3(300, 0, 300));
        f.Seconds(1f);
        Assert.Equal(drawnFar, Drawn(f, o));
    }

    [Fact]
    public void During_a_wave_every_built_structure_is_drawn_whatever_its_distance()
    {
        var (f, cull, eye) = Home();
        using var _ = f;
        eye.transform.position = Vector3.Zero;
        var wall = Add(f, cull, "HorizontalWall_build", new Vector3(250, 0, 0), wall: true);
        var rock = Add(f, cull, "Rock_far", new Vector3(250, 0, 10));
        f.Seconds(1f);
        Assert.False(Drawn(f, wall));
        // Raising the flag does not redraw the wall at once; the change shows at its next look,
        // 250 / 14 = 17.9 s after the last. The rock beside it has no Wall and stays hidden, so
        // the wave lifts the culling for structures only.
        WaveSpawner.isSpawned = true;
        f.Seconds(18f); // its next look, 250 units off
        Assert.True(Drawn(f, wall));
        Assert.False(Drawn(f, rock));
    }

    [Fact]
    public void A_harvested_tree_stays_off_when_the_player_walks_next_to_it()
    {
        var (f, cull, eye) = Home();
        using var _ = f;
        // The pattern also skips children without a HarvestableObject, since a null does not match
        // it.
        var tree = cull.transform.Children.Select(c => c.gameObject).First(o => o.GetComponent<HarvestableObject>() is { kind.isRock: false, isDead: false });
        eye.transform.position = tree.transform.position + new Vector3(300, 0, 0);
        f.Seconds(6f);
        Assert.False(Drawn(f, tree));
        // Felled while out of sight (as the world save marks it), then the player comes up to it.
        var h = tree.GetComponent<HarvestableObject>()!;
        h.isDead = true;
        tree.SetActive(false);
        eye.transform.position = tree.transform.position + new Vector3(2, 0, 0);
        f.Seconds(6f);
        Assert.False(Drawn(f, tree));
        // The renderers' own flags are read too, inactive children included, so one switched back
        // on beneath the inactive tree would still be caught.
        Assert.All(tree.GetComponentsInChildren<MeshRenderer>(true), r => Assert.False(r.enabled));
    }

    [Fact]
    public void What_another_rule_hid_stays_hidden_when_the_culling_shows_its_object_again()
    {
        var (f, cull, eye) = Home();
        using var _ = f;
        eye.transform.position = Vector3.Zero;
        var o = Add(f, cull, "Crate_test", new Vector3(200, 0, 0));
        var lid = f.scene.Create("Lid", o.transform).Add(new MeshRenderer { model = "rock", enabled = false });
        // Add restarted the culling before the lid existed, so a second restart is needed for it
        // to meet the lid with its renderer already off.
        cull.enabled = false;
        cull.enabled = true;
        f.Seconds(1f);
        eye.transform.position = new Vector3(200, 0, 0);
        // Longer than the 200 / 14 = 14.3 s until the next look at the crate.
        f.Seconds(15f);
        Assert.True(o.GetComponent<MeshRenderer>()!.enabled);
        Assert.False(lid.enabled);
    }
}
