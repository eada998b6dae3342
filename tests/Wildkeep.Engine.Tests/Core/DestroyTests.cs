/*
 * Covers when Destroy takes effect, with and without a delay, and which callbacks the destroyed
 * objects get. Probes log callbacks or run a hook inside a chosen frame, and isAlive tells whether
 * the object is gone. Requests made between steps are carried out by a later Step.
 */
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Destroys are held until the end of the frame, so a bomb can kill mid-update safely.</summary>
public class DestroyTests
{
    [Fact]
    public void A_destroyed_object_is_found_for_the_rest_of_the_frame_and_gone_after()
    {
        var seen = new List<string>();
        var world = SceneWorld(s =>
        {
            s.Create("Target");
            var bomb = s.Create("Bomb").Add(new Probe([]));
            // The request is made in Update and the lookup in LateUpdate of the same frame, so
            // frame 1 still finds the target and frame 2 yields "-".
            bomb.onUpdate = p => { if (p.time.frameCount == 1) p.Destroy(p.scenes.Find("Target")); };
            bomb.onLateUpdate = p => seen.Add($"{p.time.frameCount}:{p.scenes.Find("Target")?.name ?? "-"}");
        });
        var target = world.scenes.Find("Target")!;
        world.Run(2, 0.1f);
        Assert.Equal(["1:Target", "2:-"], seen);
        Assert.False(target.isAlive);
    }

    [Theory]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.5f, 0.25f, 2)]
    [InlineData(1.0f, 1f / 60f, 60)]
    public void A_delayed_destroy_lands_at_the_end_of_the_first_frame_at_or_after_the_delay(float delay, float dt, int expectedFrame)
    {
        var world = SceneWorld(s => s.Create("Target"));
        var target = world.scenes.Find("Target")!;
        target.world.Destroy(target, delay);
        // With steps of 0.25, a delay of 0.5 is reached on frame 2. The five spare frames let a
        // late destroy show its real frame number; 0 means it never came.
        int gone = world.FrameWhen(dt, expectedFrame + 5, () => !target.isAlive);
        Assert.Equal(expectedFrame, gone);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_disabling_all_before_destroying_any_each_once()
    {
        var log = new List<string>();
        var world = SceneWorld(s =>
        {
            var parent = s.Create("Parent");
            parent.Add(new Probe(log));
            s.Create("Child", parent.transform).Add(new Probe(log));
        });
        var parent = world.scenes.Find("Parent")!;
        var child = world.scenes.Find("Parent/Child")!;
        world.Step(0.1f);
        log.Clear();

        // Repeated, overlapping and delayed requests for the same tree must still give one
        // OnDisable and one OnDestroy per object; three frames give the delayed one time to come
        // due.
        world.Destroy(parent);
        world.Destroy(child);
        world.Destroy(parent);
        world.Destroy(parent, 0.1f);
        world.Run(3, 0.1f);
        Assert.Equal(["Parent.OnDisable@2", "Child.OnDisable@2", "Parent.OnDestroy@2", "Child.OnDestroy@2"],
            log.Where(l => l.Contains(".OnD")));
        Assert.False(child.isAlive);
        Assert.Empty(world.scenes.activeScene!.rootObjects);
    }

    [Fact]
    public void An_object_that_never_woke_is_not_sent_on_destroy()
    {
        var log = new List<string>();
        var world = SceneWorld(s =>
        {
            var o = s.Create("Sleeper");
            o.SetActive(false);
            o.Add(new Probe(log));
        });
        // Find sees active objects only, so the sleeper needs the other lookup.
        world.Destroy(world.scenes.FindIncludingInactive("Sleeper")!);
        world.Step(0.1f);
        Assert.Empty(log);
    }
}
