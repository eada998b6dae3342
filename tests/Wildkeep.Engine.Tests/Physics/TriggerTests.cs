/*
 * Checks when trigger colliders send enter, stay and exit, and to which objects. Scenes are built
 * through PhysicsScene with TriggerLog components that record callbacks as text lines in order, so
 * comparing a whole list checks the order and the absence of extra calls together. Objects are
 * moved, switched off or destroyed between steps, and the change shows in the log once a later
 * step has run. The last test sets the engine's pair count against a plain comparison of all
 * collider pairs.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class TriggerTests
{
    /// <summary>
    /// Builds a trigger box reaching from -1 to 1 on each axis and a solid sphere far outside it at
    /// x 10, so both logs start empty and a test decides when contact begins. Neither object has a
    /// Rigidbody, so contact must be found for colliders moved only through their transform.
    /// </summary>
    static (PhysicsScene s, TriggerLog zone, TriggerLog visitor) ZoneAndVisitor()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Box(scene, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddComponent<TriggerLog>();
            PhysicsScene.Sphere(scene, "Visitor", new Vector3(10, 0, 0), 0.5f).AddComponent<TriggerLog>();
        });
        return (s, s.Find("Zone").GetComponent<TriggerLog>()!, s.Find("Visitor").GetComponent<TriggerLog>()!);
    }

    [Fact]
    public void Enter_once_stay_each_step_exit_once_on_both_sides()
    {
        var (s, zone, visitor) = ZoneAndVisitor();
        s.Step(2);
        Assert.Empty(zone.lines);

        // The sphere's near side is at 1.2 - 0.5 = 0.7, inside the face at x 1. The first of the
        // four steps gives the enter and the other three a stay each.
        s.Find("Visitor").transform.position = new Vector3(1.2f, 0, 0); // touches the zone's face
        s.Step(4);
        Assert.Equal(new[] { "enter Visitor", "stay Visitor", "stay Visitor", "stay Visitor" }, zone.lines);
        Assert.Equal(new[] { "enter Zone", "stay Zone", "stay Zone", "stay Zone" }, visitor.lines);

        // The near side is now at 2.5, clear of the zone. Three steps are run so that a repeated
        // exit would show up in the counts.
        s.Find("Visitor").transform.position = new Vector3(3, 0, 0);
        s.Step(3);
        Assert.Equal(1, zone.Count("exit"));
        Assert.Equal(1, visitor.Count("exit"));
        Assert.Equal("exit Visitor", zone.lines[^1]);
    }

    [Fact]
    public void Callbacks_follow_physics_steps_not_frames()
    {
        var (s, zone, _) = ZoneAndVisitor();
        s.world.time.fixedDeltaTime = 0.02f; // 50 steps a second against 60 frames
        s.Find("Visitor").transform.position = Vector3.Zero;
        // Drives the world by frame time instead of through the scene's own Step. Sixty frames
        // make one second, which holds 50 physics steps of 0.02: one enter and 49 stays. Callbacks
        // sent per frame would give 59 stays.
        for (int i = 0; i < 60; i++) s.world.Step(PhysicsScene.Frame);
        Assert.Equal(1, zone.Count("enter"));
        Assert.Equal(49, zone.Count("stay"));
    }

    /// <summary>
    /// The ways an overlap can end while both shapes stay where they are. A new value needs its own
    /// InlineData row and switch case, and a place in the stay and visitorActive expectations.
    /// </summary>
    public enum ExitCause { DestroyVisitor, DeactivateVisitor, DeactivateVisitorParent, DisableVisitorCollider, DisableZoneCollider }

    [Theory]
    [InlineData(ExitCause.DestroyVisitor)]
    [InlineData(ExitCause.DeactivateVisitor)]
    [InlineData(ExitCause.DeactivateVisitorParent)]
    [InlineData(ExitCause.DisableVisitorCollider)]
    [InlineData(ExitCause.DisableZoneCollider)]
    public void Leaving_without_moving_still_sends_one_exit(ExitCause cause)
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Box(scene, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddComponent<TriggerLog>();
            var holder = scene.Create("Holder");
            var v = PhysicsScene.Sphere(scene, "Visitor", Vector3.Zero, 0.5f);
            // The parent exists so that one case can deactivate the visitor indirectly, leaving
            // the visitor's own active flag alone.
            v.transform.SetParent(holder.transform);
            v.AddComponent<TriggerLog>();
        });
        var zone = s.Find("Zone").GetComponent<TriggerLog>()!;
        var visitor = s.Find("Visitor");
        // Fetched before the cause is applied, so the log can still be read once the visitor is
        // destroyed or inactive.
        var visitorLog = visitor.GetComponent<TriggerLog>()!;
        // Three steps give one enter and two stays, the baseline for the stay count below.
        s.Step(3);
        Assert.Equal(1, zone.Count("enter"));

        switch (cause)
        {
            case ExitCause.DestroyVisitor: s.world.Destroy(visitor); break;
            case ExitCause.DeactivateVisitor: visitor.SetActive(false); break;
            case ExitCause.DeactivateVisitorParent: s.Find("Holder").SetActive(false); break;
            case ExitCause.DisableVisitorCollider: visitor.GetComponent<Collider>()!.enabled = false; break;
            case ExitCause.DisableZoneCollider: s.Find("Zone").GetComponent<Collider>()!.enabled = false; break;
        }
        s.Step(4);

        Assert.Equal(1, zone.Count("exit"));
        // A destroyed object goes at the end of the frame, so it stays for one more step; the rest leave at once.
        Assert.Equal(cause == ExitCause.DestroyVisitor ? 3 : 2, zone.Count("stay"));
        Assert.Equal("exit Visitor", zone.lines[^1]);
        // Only a side whose object is still active hears the exit.
        bool visitorActive = cause is ExitCause.DisableVisitorCollider or ExitCause.DisableZoneCollider;
        // Disabling a collider leaves its object active, so the visitor hears the exit in those
        // two cases. Destroying or deactivating it, directly or through its parent, silences it,
        // while the zone is told in all five.
        Assert.Equal(visitorActive ? 1 : 0, visitorLog.Count("exit"));
    }

    [Fact]
    public void Coming_back_after_deactivation_enters_again()
    {
        var (s, zone, _) = ZoneAndVisitor();
        var v = s.Find("Visitor");
        v.transform.position = Vector3.Zero;
        s.Step(2);
        v.SetActive(false);
        s.Step(2);
        v.SetActive(true);
        s.Step(2);
        // Two steps per phase: enter and stay, then exit and nothing, then enter and stay again.
        // The pair must be forgotten while the visitor is inactive, or its return would log a stay
        // instead of a second enter.
        Assert.Equal(new[] { "enter Visitor", "stay Visitor", "exit Visitor", "enter Visitor", "stay Visitor" }, zone.lines);
    }

    [Fact]
    public void Two_triggers_that_never_move_report_each_other_but_two_solids_do_not()
    {
        // Both pairs overlap from the start: the axe head reaches x 0.4 and the tree begins at
        // 0.2, while the rocks share half a unit. Only the trigger flag differs, so the rocks'
        // silence comes from both being solid and not from distance.
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Sphere(scene, "AxeHead", new Vector3(0, 1, 0), 0.4f, trigger: true).AddComponent<TriggerLog>();
            PhysicsScene.Box(scene, "Tree", new Vector3(0.5f, 1, 0), new Vector3(0.6f, 4, 0.6f), trigger: true).AddComponent<TriggerLog>();
            PhysicsScene.Box(scene, "RockA", new Vector3(20, 0, 0), Vector3.One).AddComponent<TriggerLog>();
            PhysicsScene.Box(scene, "RockB", new Vector3(20.5f, 0, 0), Vector3.One).AddComponent<TriggerLog>();
        });
        s.Step();
        Assert.Equal(new[] { "enter Tree" }, s.Find("AxeHead").GetComponent<TriggerLog>()!.lines);
        Assert.Equal(new[] { "enter AxeHead" }, s.Find("Tree").GetComponent<TriggerLog>()!.lines);
        Assert.Empty(s.Find("RockA").GetComponent<TriggerLog>()!.lines);
    }

    [Fact]
    public void Exit_comes_before_enter_in_the_same_step()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Box(scene, "Wall_build", new Vector3(0, 0, 0), Vector3.One);
            PhysicsScene.Box(scene, "Chest_build", new Vector3(3, 0, 0), Vector3.One);
            PhysicsScene.Sphere(scene, "Player", Vector3.Zero, 0.6f, trigger: true).AddComponent<TriggerLog>();
        });
        s.Step();
        // Moved from one block to the other with no step in between, so a single step has to
        // report both the loss of the wall and the touch of the chest. With the order reversed, a
        // listener that remembers one current contact would clear the new one on the late exit.
        s.Find("Player").transform.position = new Vector3(3, 0, 0);
        s.Step();
        Assert.Equal(new[] { "enter Wall_build", "exit Wall_build", "enter Chest_build" }, s.Find("Player").GetComponent<TriggerLog>()!.lines);
    }

    [Fact]
    public void A_character_controller_walking_into_a_pick_up_enters_it_at_the_next_step()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Ground(scene, (x, z) => 0);
            var player = scene.Create("PlayerMax");
            player.Add(new CharacterController());
            player.AddComponent<TriggerLog>();
            PhysicsScene.Box(scene, "woodPickUp", new Vector3(0, 0.25f, 3), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        });
        var player = s.Find("PlayerMax");
        var cc = player.GetComponent<CharacterController>()!;
        var log = player.GetComponent<TriggerLog>()!;
        int frames = 0;
        // Stops at the first logged line. The limit of 120 frames allows 6 units of walking, well
        // beyond the 2.25 needed, and keeps a missed trigger from looping forever; the log is then
        // empty and the index below fails the test.
        while (log.lines.Count == 0 && frames++ < 120)
        {
            // The small downward part presses the controller onto the ground while it walks at 3
            // units a second. Step follows Move, so the trigger check sees the position reached in
            // this frame.
            cc.Move(new Vector3(0, -0.1f, 3f * PhysicsScene.Frame));
            s.Step();
        }
        Assert.Equal("enter woodPickUp", log.lines[0]);
        // The controller's capsule (radius 0.5) reaches the pick-up's near face (z 2.75) at z 2.25.
        Assert.InRange(player.transform.position.Z, 2.25f, 2.25f + 3f * PhysicsScene.Frame + 0.01f);
    }

    [Fact]
    public void A_trigger_under_a_rigid_body_also_reports_to_the_body_object()
    {
        var s = new PhysicsScene(scene =>
        {
            var crate = scene.Create("Crate");
            crate.Add(new Rigidbody { isKinematic = true });
            crate.AddComponent<TriggerLog>();
            var part = PhysicsScene.Box(scene, "Lid", Vector3.Zero, Vector3.One, trigger: true);
            part.transform.SetParent(crate.transform);
            // Side reaches up to y -0.4 and Lid down to -0.5, so the two triggers really do
            // overlap and only their shared body keeps them from pairing. Stone touches Lid alone:
            // its nearest point on Side is about 0.8 away, more than its radius of 0.5.
            PhysicsScene.Box(scene, "Side", new Vector3(0, -0.9f, 0), Vector3.One, trigger: true).transform.SetParent(crate.transform);
            PhysicsScene.Sphere(scene, "Stone", new Vector3(0.9f, 0.3f, 0), 0.5f);
        });
        s.Step();
        // Lid meets Stone; Lid and Side are parts of one body and do not pair.
        Assert.Equal(new[] { "enter Stone" }, s.Find("Crate").GetComponent<TriggerLog>()!.lines);
    }

    [Fact]
    public void A_held_weapon_does_not_trigger_on_its_holder()
    {
        var s = new PhysicsScene(scene =>
        {
            var player = scene.Create("PlayerMax");
            player.Add(new CharacterController());
            var axe = PhysicsScene.Sphere(scene, "Axe", new Vector3(0, 1, 0.3f), 0.4f, trigger: true);
            axe.transform.SetParent(player.transform);
            axe.AddComponent<TriggerLog>();
            // The axe reaches z 0.3 + 0.4 = 0.7, exactly where the tree's near face lies (0.9 -
            // 0.2). There is no margin, so moving either one slightly apart would lose the
            // expected enter.
            PhysicsScene.Box(scene, "Tree_env", new Vector3(0, 1, 0.9f), new Vector3(0.4f, 4, 0.4f));
        });
        s.Step();
        Assert.Equal(new[] { "enter Tree_env" }, s.Find("Axe").GetComponent<TriggerLog>()!.lines);
    }

    [Fact]
    public void The_spatial_hash_finds_exactly_the_pairs_a_brute_force_test_finds()
    {
        // A fixed seed gives the same layout on each run. The numbers are drawn in sequence, so
        // adding, removing or reordering a draw changes the shapes that follow.
        var rng = new Random(3);
        var s = new PhysicsScene(scene =>
        {
            for (int i = 0; i < 400; i++)
            {
                var p = new Vector3(rng.NextSingle() * 60 - 30, rng.NextSingle() * 6, rng.NextSingle() * 60 - 30);
                bool trigger = rng.Next(2) == 0;
                var o = (i % 3) switch
                {
                    0 => PhysicsScene.Box(scene, "b" + i, p, new Vector3(0.5f + rng.NextSingle() * 4, 0.5f + rng.NextSingle() * 3, 0.5f + rng.NextSingle() * 4), trigger, yaw: rng.NextSingle() * 90),
                    1 => PhysicsScene.Sphere(scene, "s" + i, p, 0.2f + rng.NextSingle() * 3, trigger),
                    _ => scene.Create("c" + i),
                };
                if (i % 3 == 2)
                {
                    o.transform.position = p;
                    o.Add(new CapsuleCollider { radius = 0.3f + rng.NextSingle(), height = 1 + rng.NextSingle() * 5, isTrigger = trigger, vertical = rng.Next(2) == 0 });
                }
            }
            // One arena-sized volume goes around the hash.
            PhysicsScene.Box(scene, "Arena", Vector3.Zero, new Vector3(50, 10, 50), trigger: true);
        });
        s.Step();
        var all = s.scene.AllObjects().Select(o => o.GetComponent<Collider>()).OfType<Collider>().ToList();
        int expected = 0;
        // Visits each unordered pair once and applies the engine's rule directly: at least one
        // side is a trigger and the shapes overlap. Nothing here has a Rigidbody or a parent, so
        // no pair has to be left out for sharing a body.
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if ((all[i].isTrigger || all[j].isTrigger) && all[i].Overlaps(all[j])) expected++;
        // Guards against an empty success: two counts of zero would agree without testing
        // anything.
        Assert.True(expected > 100);
        Assert.Equal(expected, s.world.physics.triggerPairCount);
    }
}
