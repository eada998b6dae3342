/*
 * Checks how an Animator changes state, counts time and keeps its parameters, always through whole
 * steps of a world. Worker builds the transition table, OneAnimator puts an animator using it into
 * a scene, and the tests set parameters or call Play, step with a fixed dt and look at the state.
 * The frame counts rest on two rules: a step that takes a transition leaves stateTime at 0, while
 * after Play the first step already adds its time.
 */
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>The animator's table-driven state machine, stepped by the world's clock.</summary>
public class AnimatorTests
{
    /// <summary>A worker's controller, in the shape the game's creatures and tools use.</summary>
    static AnimatorController Worker() => new AnimatorController("Worker")
        .AddState("default", 2f, loop: true)
        .AddState("walk", 1f, loop: true)
        .AddState("attack", 0.8f)
        .AddState("chop", 0.5f)
        .AddState("mine", 0.6f)
        .AddState("hit", 0.3f)
        .AddState("death", 1.2f, holdLastFrame: true)
        .AddTransition(AnimatorController.AnyState, "death", AnimatorCondition.Bool("dead"))
        .AddTransition(AnimatorController.AnyState, "hit", AnimatorCondition.Trigger("hit"))
        .AddTransition("default", "walk", AnimatorCondition.Greater("speed", 0.1f))
        .AddTransition("walk", "default", AnimatorCondition.Less("speed", 0.1f))
        .AddTransition("default", "attack", AnimatorCondition.Trigger("attack"))
        .AddTransition("walk", "attack", AnimatorCondition.Trigger("attack"))
        .AddTransition("default", "chop", AnimatorCondition.Trigger("work"), AnimatorCondition.IntEquals("tool", 1))
        .AddTransition("default", "mine", AnimatorCondition.Trigger("work"), AnimatorCondition.IntEquals("tool", 2));

    /// <summary>
    /// The setup callback assigns the animator while SceneWorld runs, so it is set by the time the
    /// tuple is returned.
    /// </summary>
    static (World world, Animator animator) OneAnimator(AnimatorController? controller = null)
    {
        Animator animator = null!;
        var world = SceneWorld(s => animator = s.Create("Worker").Add(new Animator { controller = controller ?? Worker() }));
        return (world, animator);
    }

    /// <summary>
    /// The step that takes the trigger enters attack at time 0. With dt 0.25 the frames therefore
    /// stand at 0, 0.25, 0.5 and 0.75 s, and the fifth step passes 0.8 s and lands in default. With
    /// dt 0.1 it is the ninth step that reaches 0.8 s, which leaves eight frames.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 8)]
    [InlineData(1f / 60f, 48)]
    [InlineData(0.25f, 4)]   // 0.8 s ends inside the fourth frame
    [InlineData(0.05f, 16)]
    public void A_trigger_plays_a_non_looping_state_for_its_length_then_exits_to_default(float dt, int framesInAttack)
    {
        var (world, animator) = OneAnimator();
        world.Step(dt);
        animator.SetTrigger("attack");
        var states = new List<string>();
        // The two extra steps show that the used trigger does not start the attack again.
        for (int i = 0; i < framesInAttack + 2; i++) { world.Step(dt); states.Add(animator.GetCurrentStateName()); }

        Assert.Equal(framesInAttack, states.Count(s => s == "attack"));
        Assert.Equal(Enumerable.Repeat("attack", framesInAttack).Concat(["default", "default"]), states);
    }

    [Fact]
    public void A_trigger_nobody_uses_stays_set_until_a_transition_takes_it_or_it_is_reset()
    {
        var (world, animator) = OneAnimator();
        animator.SetTrigger("attack");
        world.Step(0.1f);
        Assert.True(animator.IsInState("attack"));

        animator.SetTrigger("attack");              // no row leaves "attack" on this trigger: it waits
        world.Run(8, 0.1f);
        Assert.True(animator.IsInState("default")); // one transition a frame: the attack ended
        world.Step(0.1f);
        Assert.True(animator.IsInState("attack"));  // and default takes the waiting trigger
        Assert.Equal(0f, animator.stateTime);

        animator.SetTrigger("attack");
        animator.ResetTrigger("attack");
        // Eight steps end the attack and the ninth runs in default, where a trigger still set
        // would have started it again, as it did above.
        world.Run(9, 0.1f);
        Assert.True(animator.IsInState("default"));
    }

    /// <summary>
    /// Chop and mine both need the "work" trigger and differ only in the tool number. With tool 2
    /// the chop row fails on its number and must leave the trigger for the mine row.
    /// </summary>
    [Fact]
    public void A_transition_consumes_only_its_own_triggers_and_needs_all_its_conditions()
    {
        var (world, animator) = OneAnimator();
        animator.SetInteger("tool", 2);
        animator.SetTrigger("work");
        world.Step(0.1f);
        Assert.Equal("mine", animator.GetCurrentStateName());

        animator.SetInteger("tool", 0);
        animator.SetTrigger("work");                // no tool: the trigger waits
        // Six steps use up mine's 0.6 s and the seventh runs in default, where neither row matches
        // tool 0. The later step reaches chop without a new SetTrigger, so the trigger must have
        // survived.
        world.Run(7, 0.1f);
        Assert.Equal("default", animator.GetCurrentStateName());
        animator.SetInteger("tool", 1);
        world.Step(0.1f);
        Assert.Equal("chop", animator.GetCurrentStateName());
    }

    [Fact]
    public void Bools_and_floats_hold_a_state_while_they_hold()
    {
        var (world, animator) = OneAnimator();
        animator.SetFloat("speed", 3f);
        world.Step(0.1f);
        Assert.True(animator.IsInState("walk"));
        // Three seconds are three full lengths of walk; a non-looping state would have exited to
        // default by then.
        world.Run(30, 0.1f);
        Assert.True(animator.IsInState("walk"));   // a loop has no end

        animator.SetFloat("speed", 0f);
        world.Step(0.1f);
        Assert.True(animator.IsInState("default"));
        Assert.Equal(0f, animator.GetFloat("speed"));
        // Reading a parameter that was never set gives false and does not throw.
        Assert.False(animator.GetBool("never set"));
    }

    /// <summary>
    /// Covers the any-state rows, which apply whatever the current state is, including the state
    /// they lead to. A trigger may re-enter its own state, but a bool that stays true must not, or
    /// death would begin again on each step.
    /// </summary>
    [Fact]
    public void Any_state_rows_win_a_trigger_restarts_its_state_and_a_held_bool_does_not()
    {
        var (world, animator) = OneAnimator();
        animator.SetFloat("speed", 3f);
        world.Step(0.1f);
        animator.SetTrigger("hit");
        animator.SetTrigger("attack");              // the any-state row is tried first
        world.Step(0.1f);
        Assert.True(animator.IsInState("hit"));
        world.Step(0.1f);
        animator.SetTrigger("hit");
        world.Step(0.1f);
        Assert.True(animator.IsInState("hit"));
        // Without the restart, stateTime would be 0.2 here, two steps after hit was entered.
        Assert.Equal(0f, animator.stateTime);      // restarted by the second hit

        animator.SetBool("dead", true);
        world.Run(30, 0.1f);
        Assert.True(animator.IsInState("death"));  // held on its last frame, not restarted each frame
        Assert.Equal(1f, animator.normalizedTime);
        // The first of the 30 steps enters death at 0 and the other 29 add 0.1 s each. stateTime
        // keeps counting past the 1.2 s length, while normalizedTime stays at 1.
        Assert.Equal(2.9f, animator.stateTime, 4);
    }

    // (state, elapsed seconds at dt 0.05) → normalized time: non-looping states clamp at 1, loops wrap.
    [Theory]
    [InlineData("attack", 0.4f, 0.5f)]
    [InlineData("attack", 0.75f, 0.9375f)]
    [InlineData("death", 3.0f, 1f)]
    [InlineData("walk", 0.25f, 0.25f)]
    [InlineData("walk", 2.5f, 0.5f)]
    [InlineData("walk", 3.0f, 0f)]
    [InlineData("default", 1.0f, 0.5f)]
    public void Normalized_time_runs_0_to_1_and_wraps_for_loops(string state, float elapsed, float expected)
    {
        var (world, animator) = OneAnimator();
        animator.SetFloat("speed", state == "walk" ? 3f : 0f); // walking stops when the speed drops
        animator.Play(state);
        // Rounding matters because the float division can land just under a whole number, and a
        // plain cast would then lose a step. For attack, 0.4 s is 8 steps, and 0.4 / 0.8 gives
        // 0.5; for walk, 2.5 s wraps to 0.5.
        world.Run((int)Math.Round(elapsed / 0.05f), 0.05f);
        Assert.Equal(state, animator.GetCurrentStateName());
        Assert.Equal(expected, animator.normalizedTime, 3);
        Assert.Equal(animator.controller!.GetState(state)!.length, animator.currentStateLength);
    }

    /// <summary>
    /// The state's clock advances by dt × speed × timeScale, so 0.8 s of attack takes 0.8 / (0.1 ×
    /// 2) = 4 steps at double speed and 0.8 / (0.1 × 0.5) = 16 at half speed or half time scale.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 4)]   // double speed: 0.8 s of attack in 0.4 s
    [InlineData(0.5f, 1f, 16)]
    [InlineData(1f, 0.5f, 16)] // half game speed slows it the same way
    public void Speed_and_time_scale_stretch_the_state(float speed, float timeScale, int framesInAttack)
    {
        var (world, animator) = OneAnimator();
        animator.speed = speed;
        world.time.timeScale = timeScale;
        animator.Play("attack");
        int left = world.FrameWhen(0.1f, 50, () => !animator.IsInState("attack"));
        Assert.Equal(framesInAttack, left);
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused_or_the_animator_is_off()
    {
        var (world, animator) = OneAnimator();
        animator.Play("attack");
        world.time.timeScale = 0f;
        world.Run(20, 0.1f);
        Assert.True(animator.IsInState("attack"));
        Assert.Equal(0f, animator.stateTime);

        // The time scale goes back to 1 first, so that only the disabled animator can explain why
        // attack outlasts 2 s of steps.
        world.time.timeScale = 1f;
        animator.enabled = false;
        world.Run(20, 0.1f);
        Assert.True(animator.IsInState("attack"));
    }

    /// <summary>
    /// Deactivating drops the current state and pending triggers but keeps bools, including one
    /// changed while the object is inactive. If dead were still true, the last step would enter
    /// death through the any-state row; if the trigger had survived, it would enter attack.
    /// </summary>
    [Fact]
    public void Reactivating_the_object_starts_over_in_the_default_state_keeping_values()
    {
        var (world, animator) = OneAnimator();
        animator.SetBool("dead", true);
        world.Run(3, 0.1f);
        Assert.True(animator.IsInState("death"));

        animator.gameObject.SetActive(false);
        animator.SetBool("dead", false);
        animator.SetTrigger("attack");
        animator.gameObject.SetActive(true);
        // Checked before any step: reactivation itself resets the state.
        Assert.True(animator.IsInState("default"));
        world.Step(0.1f);
        Assert.True(animator.IsInState("default")); // the trigger set while inactive was dropped
    }

    /// <summary>
    /// The current state and the triggers belong to the Animator, not to the controller, so one
    /// table can serve many objects. Only the second of three animators gets the trigger, and only
    /// it may leave default.
    /// </summary>
    [Fact]
    public void Animators_sharing_one_controller_keep_their_own_state()
    {
        var shared = Worker();
        var animators = new List<Animator>();
        var world = SceneWorld(s =>
        {
            for (int i = 0; i < 3; i++) animators.Add(s.Create($"Tree{i}").Add(new Animator { controller = shared }));
        });
        animators[1].SetTrigger("hit");
        world.Step(0.1f);
        Assert.Equal(["default", "hit", "default"], animators.Select(a => a.GetCurrentStateName()));
    }

    /// <summary>
    /// The misspelt names "hti" and "defualt" are the test's input and must stay as they are. An
    /// unknown target, an unknown source, a repeated state name and a transition without conditions
    /// each have to throw while the table is being built, before any animator runs it.
    /// </summary>
    [Fact]
    public void A_misspelt_state_fails_when_the_controller_is_built()
    {
        var c = new AnimatorController("Tree").AddState("default", 1f, loop: true).AddState("hit", 0.3f);
        Assert.Throws<ArgumentException>(() => c.AddTransition("default", "hti", AnimatorCondition.Trigger("hit")));
        Assert.Throws<ArgumentException>(() => c.AddTransition("defualt", "hit", AnimatorCondition.Trigger("hit")));
        Assert.Throws<ArgumentException>(() => c.AddState("hit", 0.5f));
        Assert.Throws<ArgumentException>(() => c.AddTransition("default", "hit"));
        Assert.Equal("default", c.defaultState!.name);
    }
}
