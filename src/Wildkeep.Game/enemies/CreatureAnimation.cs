using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The creatures' animation states as one table, one controller per kind (the attack's cycle is the kind's).
/// The behaviours drive it with the bools "isDead", "isAttacking" and "isRunning" and the trigger "hit";
/// <see cref="CreaturePoses"/> sets the float "moveSpeed" from the body's measured speed.
/// </summary>
public static class CreatureAnimation
{
    public const string Default = "default", Walk = "walk", Run = "run", Attack = "attack", Hit = "hit", Dead = "dead";
    public const float IdleLength = 2f, WalkLength = 1f, RunLength = 0.6f, HitLength = 0.3f, DeadLength = 1f;
    /// <summary>Measured speeds (units a second) above which the body walks, and runs.</summary>
    public const float WalkSpeed = 0.15f, RunSpeed = 5f;

    static readonly Dictionary<CreatureKind, AnimatorController> shared = new();

    /// <summary>The controller shared by every creature of <paramref name="kind"/>.</summary>
    public static AnimatorController For(CreatureKind kind)
    {
        lock (shared)
        {
            if (!shared.TryGetValue(kind, out var c)) shared[kind] = c = Build(kind);
            return c;
        }
    }

    static AnimatorController Build(CreatureKind kind)
    {
        var c = new AnimatorController(kind.name)
            .AddState(Default, IdleLength, loop: true)
            .AddState(Walk, WalkLength, loop: true)
            .AddState(Run, RunLength, loop: true)
            .AddState(Attack, MathF.Max(0.05f, kind.attackLength), loop: true)
            .AddState(Hit, HitLength)
            .AddState(Dead, DeadLength, holdLastFrame: true);
        c.AddTransition(AnimatorController.AnyState, Dead, AnimatorCondition.Bool("isDead"));
        c.AddTransition(Dead, Default, AnimatorCondition.Bool("isDead", false)); // a pooled body brought back
        // A hit flinches a body that moves or stands, never one in mid-blow; the flinch ends in "default".
        foreach (var from in new[] { Default, Walk, Run })
        {
            c.AddTransition(from, Hit, AnimatorCondition.Trigger("hit"));
            c.AddTransition(from, Attack, AnimatorCondition.Bool("isAttacking"));
        }
        c.AddTransition(Attack, Default, AnimatorCondition.Bool("isAttacking", false));
        c.AddTransition(Default, Run, AnimatorCondition.Bool("isRunning"));
        c.AddTransition(Default, Run, AnimatorCondition.Greater("moveSpeed", RunSpeed));
        c.AddTransition(Default, Walk, AnimatorCondition.Greater("moveSpeed", WalkSpeed));
        c.AddTransition(Walk, Run, AnimatorCondition.Bool("isRunning"));
        c.AddTransition(Walk, Run, AnimatorCondition.Greater("moveSpeed", RunSpeed));
        c.AddTransition(Walk, Default, AnimatorCondition.Less("moveSpeed", WalkSpeed));
        c.AddTransition(Run, Walk, AnimatorCondition.Bool("isRunning", false), AnimatorCondition.Less("moveSpeed", RunSpeed), AnimatorCondition.Greater("moveSpeed", WalkSpeed));
        c.AddTransition(Run, Default, AnimatorCondition.Bool("isRunning", false), AnimatorCondition.Less("moveSpeed", WalkSpeed));
        return c;
    }
}
