using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Awake → OnEnable → Start → FixedUpdate / Update / LateUpdate → OnDisable → OnDestroy.</summary>
public class LifecycleTests
{
    [Fact]
    public void A_scene_wakes_all_its_objects_before_enabling_any_and_starts_them_before_the_first_update()
    {
        var log = new List<string>();
        var world = SceneWorld(s =>
        {
            s.Create("A").Add(new Probe(log));
            s.Create("B").Add(new Probe(log));
        });
        // Loading alone wakes and enables the objects; no step has run yet, hence frame 0.
        Assert.Equal(["A.Awake@0", "B.Awake@0", "A.OnEnable@0", "B.OnEnable@0"], log);

        log.Clear();
        world.Step(0.02f); // exactly one physics step
        Assert.Equal(["A.Start@1", "B.Start@1", "A.FixedUpdate@1", "B.FixedUpdate@1",
                      "A.Update@1", "B.Update@1", "A.LateUpdate@1", "B.LateUpdate@1"], log);
    }

    [Fact]
    public void An_object_made_during_an_update_wakes_at_once_and_starts_on_the_next_frame()
    {
        var log = new List<string>();
        var world = SceneWorld(s =>
        {
            var spawner = s.Create("Spawner").Add(new Probe([]));
            spawner.onUpdate = p =>
            {
                // The frame check limits this to one spawn. The spawner's own probe writes to a
                // separate list, so the log holds only the spawned object's lines.
                if (p.time.frameCount == 1) p.gameObject.scene.Create("Spawned").Add(new Probe(log));
            };
        });
        world.Run(2, 0.02f);
        Assert.Equal(["Spawned.Awake@1", "Spawned.OnEnable@1",
                      "Spawned.Start@2", "Spawned.FixedUpdate@2", "Spawned.Update@2", "Spawned.LateUpdate@2"], log);
    }

    [Theory]
    [InlineData(false)] // the object itself is inactive
    [InlineData(true)]  // its parent is
    public void An_inactive_object_gets_no_callbacks_until_it_is_first_activated(bool parentInactive)
    {
        var log = new List<string>();
        GameObject parent = null!, child = null!;
        var world = SceneWorld(s =>
        {
            parent = s.Create("Parent");
            child = s.Create("Child", parent.transform);
            (parentInactive ? parent : child).SetActive(false);
            // The object is already inactive when the probe is added, and the scene is woken only
            // after it has been built, so Awake has no chance to run.
            child.Add(new Probe(log));
        });
        world.Run(3, 0.02f);
        Assert.Empty(log);

        (parentInactive ? parent : child).SetActive(true);
        // Activation wakes and enables within the SetActive call, so both lines carry frame 3, the
        // last one stepped. Start waits for frame 4.
        Assert.Equal(["Child.Awake@3", "Child.OnEnable@3"], log);
        world.Step(0.02f);
        Assert.Equal("Child.Start@4", log[2]);
    }

    [Theory]
    [InlineData("SetActive")]
    [InlineData("enabled")]
    public void Turning_off_and_on_again_disables_and_enables_without_a_second_awake_or_start(string how)
    {
        var log = new List<string>();
        Probe probe = null!;
        var world = SceneWorld(s => probe = s.Create("A").Add(new Probe(log)));
        world.Step(0.02f);
        // Both switches must produce the same log, whether the whole object or just the behaviour
        // is turned off.
        void Set(bool on) { if (how == "SetActive") probe.gameObject.SetActive(on); else probe.enabled = on; }

        log.Clear();
        Set(false);
        world.Run(2, 0.02f);
        Set(true);
        world.Step(0.02f);
        // Frames 2 and 3 pass in silence while it is off. It comes back between steps, still in
        // frame 3, and frame 4 goes straight to FixedUpdate because Start ran in frame 1.
        Assert.Equal(["A.OnDisable@1", "A.OnEnable@3", "A.FixedUpdate@4", "A.Update@4", "A.LateUpdate@4"], log);
    }

    [Fact]
    public void A_behaviour_built_disabled_wakes_but_is_enabled_and_started_only_when_turned_on()
    {
        var log = new List<string>();
        Probe probe = null!;
        // The initializer turns the behaviour off before Add receives it, so it is never enabled
        // during loading. Awake depends on the object being active, not on this flag.
        var world = SceneWorld(s => probe = s.Create("A").Add(new Probe(log) { enabled = false }));
        world.Run(2, 0.02f);
        Assert.Equal(["A.Awake@0"], log);

        probe.enabled = true;
        world.Step(0.02f);
        Assert.Equal(["A.Awake@0", "A.OnEnable@2", "A.Start@3", "A.FixedUpdate@3", "A.Update@3", "A.LateUpdate@3"], log);
    }

    [Fact]
    public void Destroying_disables_then_destroys_at_the_end_of_the_frame_and_the_object_gets_nothing_after()
    {
        var log = new List<string>();
        var world = SceneWorld(s =>
        {
            var a = s.Create("A").Add(new Probe(log));
            a.onUpdate = p => { if (p.time.frameCount == 2) p.Destroy(p.gameObject); };
        });
        world.Run(4, 0.02f);
        // Drops the lines before the fatal Update, then cuts the leading "A." from the rest.
        // LateUpdate still appears because the destroy waits for the end of frame 2.
        Assert.Equal(["Update@2", "LateUpdate@2", "OnDisable@2", "OnDestroy@2"],
            log.Of("A").SkipWhile(l => l != "A.Update@2").Select(l => l[2..]));
    }
}
