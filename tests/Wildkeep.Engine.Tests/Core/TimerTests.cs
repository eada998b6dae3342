/*
 * Schedules callbacks on one owner component, runs a set number of frames and checks on which
 * frames, or how often, they fired. Callbacks record into locals that the test reads after
 * World.Run returns.
 */
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Repeating timers fire first after t0 and then every t, on the first frame at or after each due time.</summary>
public class TimerTests
{
    static (World world, Owner owner) OneOwner()
    {
        Owner owner = null!;
        var world = SceneWorld(s => owner = s.Create("Owner").Add(new Owner()));
        return (world, owner);
    }

    /// <summary>
    /// A due time maps to a frame by dividing by dt. In the third row the first call is due at 1.0,
    /// frame 60, and 0.3 more is 18 frames, hence 78. In the fifth row the second call would come
    /// on frame 120, one past the run.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0.1f, 12, new[] { 4, 8, 12 })]
    [InlineData(0.5f, 1.0f, 0.1f, 25, new[] { 5, 15, 25 })]
    [InlineData(1.0f, 0.3f, 1f / 60f, 120, new[] { 60, 78, 96, 114 })]
    [InlineData(0.0f, 0.5f, 0.25f, 4, new[] { 1, 2, 4 })]
    [InlineData(2.0f, 2.0f, 1f / 30f, 119, new[] { 60 })]
    // A frame longer than the period fires once per period that passed.
    [InlineData(0.0f, 0.1f, 0.25f, 2, new[] { 1, 1, 1, 2, 2, 2 })]
    public void A_repeating_timer_fires_on_the_first_frame_at_or_after_each_due_time(float first, float every, float dt, int frames, int[] expectedFrames)
    {
        var (world, owner) = OneOwner();
        var fired = new List<int>();
        owner.InvokeRepeating(() => fired.Add(world.time.frameCount), first, every);
        world.Run(frames, dt);
        Assert.Equal(expectedFrames, fired);
    }

    [Fact]
    public void Invoke_fires_once()
    {
        var (world, owner) = OneOwner();
        var fired = new List<int>();
        owner.Invoke(() => fired.Add(world.time.frameCount), 0.3f);
        // Runs well past frame 3, so a second firing would show up in the list.
        world.Run(20, 0.1f);
        Assert.Equal([3], fired);
    }

    [Fact]
    public void Timers_run_on_while_their_owner_is_disabled_and_die_with_it()
    {
        var (world, owner) = OneOwner();
        int ticks = 0;
        owner.InvokeRepeating(() => ticks++, 0.1f, 0.1f);
        owner.enabled = false;
        world.Run(3, 0.1f);
        Assert.Equal(3, ticks);

        owner.Destroy(owner.gameObject);
        world.Run(3, 0.1f);
        Assert.Equal(4, ticks); // the destroy lands at the end of frame 4, after its tick
    }

    [Fact]
    public void Cancelled_timers_do_not_fire()
    {
        var (world, owner) = OneOwner();
        int a = 0, b = 0;
        var ta = owner.InvokeRepeating(() => a++, 0.1f, 0.1f);
        owner.Invoke(() => b++, 0.5f);
        world.Run(2, 0.1f);
        owner.CancelInvoke(ta);
        world.Run(2, 0.1f);
        owner.CancelInvoke();
        // The one-shot was due at 0.5 and is cancelled at 0.4; running on to 0.7 passes that time,
        // so b staying 0 shows the cancel worked.
        world.Run(3, 0.1f);
        Assert.Equal((2, 0), (a, b));
    }
}
