/*
 * Checks on which frame a coroutine resumes for each kind of wait, and what ends it early.
 * Routines are started on an Owner or a Probe and add the current frame number to a list when they
 * resume, so an expected result is a list of frames. Those started between steps, before the first
 * one, count their waits from frame 0. The step length decides the frame on which a timed wait is
 * over.
 */
using System.Collections;
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Timed routines resume after Update on the first frame their wait is over, and die with their owner.</summary>
public class RoutineTests
{
    static (World world, Owner owner) OneOwner()
    {
        Owner owner = null!;
        var world = SceneWorld(s => owner = s.Create("Owner").Add(new Owner()));
        return (world, owner);
    }

    /// <summary>
    /// Yields the given instruction once, notes the frame and ends, so a correct wait leaves
    /// exactly one entry.
    /// </summary>
    static IEnumerator Wait(YieldInstruction? wait, List<int> resumedAt, World world)
    {
        yield return wait;
        resumedAt.Add(world.time.frameCount);
    }

    [Theory]
    [InlineData(0.4f, 1f / 60f, 24)]
    [InlineData(0.4f, 0.1f, 4)]
    [InlineData(0.4f, 0.25f, 2)]
    [InlineData(2.0f, 1f / 30f, 60)]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(0.05f, 0.02f, 3)]
    [InlineData(0f, 0.1f, 1)]
    public void A_wait_for_seconds_resumes_on_the_first_frame_at_or_after_its_end(float seconds, float dt, int expectedFrame)
    {
        var (world, owner) = OneOwner();
        var resumed = new List<int>();
        // A wait of 0.05 with steps of 0.02 has only 0.04 behind it after two frames, so it
        // resumes on the third. Even a wait of zero needs one step. Rows such as 0.3 by 0.1 end
        // exactly on a frame, where float rounding must not add another.
        owner.StartCoroutine(Wait(new WaitForSeconds(seconds), resumed, world));
        world.Run(expectedFrame + 3, dt);
        Assert.Equal([expectedFrame], resumed);
    }

    [Fact]
    public void Yield_null_resumes_on_the_next_frame_even_when_started_in_an_update()
    {
        var resumed = new List<int>();
        IEnumerator Frames(World w)
        {
            for (int i = 0; i < 3; i++) { yield return null; resumed.Add(w.time.frameCount); }
        }
        var world = SceneWorld(s =>
        {
            var p = s.Create("A").Add(new Probe([]));
            // The routine starts in the Update of frame 2. Routines resume later in that same
            // frame, yet this one must hold until frame 3.
            p.onUpdate = self => { if (self.time.frameCount == 2) self.StartCoroutine(Frames(self.world)); };
        });
        world.Run(6, 0.1f);
        Assert.Equal([3, 4, 5], resumed);
    }

    [Fact]
    public void Wait_until_resumes_on_the_frame_its_condition_turns_true()
    {
        var (world, owner) = OneOwner();
        bool open = false;
        var resumed = new List<int>();
        owner.StartCoroutine(Wait(new WaitUntil(() => open), resumed, world));
        world.Run(4, 0.1f);
        // Set between frames 4 and 5, so frame 5 is the first whose check can see it.
        open = true;
        world.Run(3, 0.1f);
        Assert.Equal([5], resumed);
    }

    [Fact]
    public void Nested_routines_run_inline_or_are_waited_for()
    {
        var (world, owner) = OneOwner();
        var steps = new List<string>();
        IEnumerator Inner(string label)
        {
            yield return new WaitForSeconds(0.2f);
            steps.Add($"{label}@{world.time.frameCount}");
        }
        IEnumerator Outer()
        {
            yield return Inner("inline");                     // an iterator runs as part of this routine
            yield return owner.StartCoroutine(Inner("routine")); // a routine is waited for
            steps.Add($"outer@{world.time.frameCount}");
        }
        // At 0.1 a step, the inline wait of 0.2 ends on frame 2. Only then does the second begin,
        // and it ends on frame 4.
        owner.StartCoroutine(Outer());
        world.Run(8, 0.1f);
        Assert.Equal("inline@2", steps[0]);
        Assert.Equal("routine@4", steps[1]);
        Assert.Equal(3, steps.Count);
        // The outer routine may go on in the frame its inner routine ends or in the next; both are
        // accepted.
        Assert.InRange(int.Parse(steps[2]["outer@".Length..]), 4, 5);
    }

    [Fact]
    public void While_paused_a_realtime_wait_runs_out_and_a_game_time_wait_does_not()
    {
        var (world, owner) = OneOwner();
        var realtime = new List<int>();
        var game = new List<int>();
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.3f), realtime, world));
        owner.StartCoroutine(Wait(new WaitForSeconds(0.3f), game, world));
        // Frames are still counted at scale zero, but game time stands still. The realtime wait
        // ends on frame 3; the other uses up its 0.3 seconds in frames 11 to 13, after the scale
        // is restored.
        world.time.timeScale = 0f;
        world.Run(10, 0.1f);
        Assert.Equal([3], realtime);
        Assert.Empty(game);

        world.time.timeScale = 1f;
        world.Run(3, 0.1f);
        Assert.Equal([13], game);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void A_routine_stops_for_good_when_its_owner_is_turned_off_or_destroyed(string how)
    {
        Owner owner = null!;
        GameObject parent = null!;
        var world = SceneWorld(s =>
        {
            parent = s.Create("Parent");
            owner = s.Create("Owner", parent.transform).Add(new Owner());
        });
        var resumed = new List<int>();
        // Never ends by itself, so a gap in the recorded frames can only come from the owner being
        // stopped.
        IEnumerator Ticks() { while (true) { yield return null; resumed.Add(world.time.frameCount); } }
        owner.StartCoroutine(Ticks());
        world.Run(2, 0.1f);

        switch (how)
        {
            case "disable": owner.enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": owner.Destroy(owner.gameObject); break;
        }
        world.Run(2, 0.1f);
        // Turning the owner back on must not revive the routine: the last two frames add nothing.
        // After a destroy there is no owner left to turn on.
        if (how != "destroy") { owner.enabled = true; parent.SetActive(true); }
        world.Run(2, 0.1f);

        // A destroy takes effect at the end of the frame, so that frame's resume still happens.
        Assert.Equal(how == "destroy" ? [1, 2, 3] : [1, 2], resumed);
    }
}
