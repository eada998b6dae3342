/*
 * Drives a small world frame by frame with chosen frame lengths and compares its clock, fixed
 * steps and timers with hand-worked values. The scene callback hands out the component under test,
 * and each check reads state only after the frames have run.
 */
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>The world's clock: time scale, unscaled time and the fixed physics step.</summary>
public class TimeTests
{
    sealed class StepCounter : Behaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    /// <summary>
    /// The expected rows follow from a 0.02 step with the remainder carried over: frames of 0.05
    /// give 2 steps and keep 0.01, then 0.06 is due and gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, new[] { 1, 1, 1 })]
    [InlineData(0.05f, 1f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.01f, 1f, new[] { 0, 1, 0, 1 })]
    [InlineData(1f / 60f, 1f, new[] { 0, 1, 1, 1, 1, 1, 0, 1 })]
    [InlineData(0.04f, 0.5f, new[] { 1, 1, 1 })]
    [InlineData(0.1f, 0f, new[] { 0, 0, 0 })]
    [InlineData(0.25f, 1f, new[] { 8, 8 })]  // 12.5 steps are due: a slow frame is capped, not caught up
    [InlineData(1.0f, 1f, new[] { 8 })]      // longer frames count as the longest allowed frame
    public void Fixed_steps_per_frame_follow_the_scaled_frame_time(float dt, float timeScale, int[] expectedPerFrame)
    {
        StepCounter counter = null!;
        var world = SceneWorld(s => counter = s.Create("Physics").Add(new StepCounter()));
        world.time.timeScale = timeScale;
        var perFrame = new List<int>();
        foreach (var _ in expectedPerFrame)
        {
            // The counter is a running total, so the difference across one Step is that frame's
            // share.
            int before = counter.steps;
            world.Step(dt);
            perFrame.Add(counter.steps - before);
        }
        Assert.Equal(expectedPerFrame, perFrame);
    }

    [Fact]
    public void Time_scale_zero_pauses_game_time_and_timers_but_not_frames_or_unscaled_time()
    {
        var log = new List<string>();
        Probe probe = null!;
        var world = SceneWorld(s => probe = s.Create("A").Add(new Probe(log)));
        int ticks = 0;
        probe.InvokeRepeating(() => ticks++, 0.1f, 0.1f);
        world.time.timeScale = 0f;
        world.Run(5, 0.1f);

        var t = world.time;
        Assert.Equal((0.0, 0f, 5), (t.time, t.deltaTime, t.frameCount));
        Assert.Equal(0.5, t.unscaledTime, 5);
        Assert.Equal(0.1f, t.unscaledDeltaTime, 5);
        Assert.Equal(0, ticks);
        Assert.Equal(5, log.Count(l => l.Contains(".Update@")));   // behaviours still update, with no time passing
        Assert.DoesNotContain(log, l => l.Contains("FixedUpdate"));

        // Game time resumes from 0, not from the paused 0.5: one 0.1 frame at double speed reaches
        // 0.2, so the ticks due at 0.1 and 0.2 both fire in it.
        t.timeScale = 2f;
        world.Step(0.1f);
        Assert.Equal(0.2, t.time, 5);
        Assert.Equal(2, ticks);
    }
}
