using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The player's animation states as one table. "default" and "walk" are the states in which a tool touch is
/// not a hit; "attack" is the chop (axe) or the slash (sword), "mine" the side swing of the pickaxe.
/// </summary>
public static class PlayerAnimation
{
    public const string Default = "default", Walk = "walk", Attack = "attack", Mine = "mine", Hit = "hit", Death = "death";
    public const float AttackLength = 0.4f, MineLength = 0.4f, HitLength = 0.35f, DeathLength = 0.9f;

    static AnimatorController? shared;

    /// <summary>One controller shared by every player object.</summary>
    public static AnimatorController Controller => shared ??= Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Player")
            .AddState(Default, 1.5f, loop: true)
            .AddState(Walk, 0.8f, loop: true)
            .AddState(Attack, AttackLength)
            .AddState(Mine, MineLength)
            .AddState(Hit, HitLength)
            .AddState(Death, DeathLength, holdLastFrame: true);
        c.AddTransition(AnimatorController.AnyState, Death, AnimatorCondition.Bool("dead"));
        c.AddTransition(Death, Default, AnimatorCondition.Bool("dead", false));
        c.AddTransition(Default, Attack, AnimatorCondition.Trigger("attack"));
        c.AddTransition(Walk, Attack, AnimatorCondition.Trigger("attack"));
        c.AddTransition(Default, Mine, AnimatorCondition.Trigger("mine"));
        c.AddTransition(Walk, Mine, AnimatorCondition.Trigger("mine"));
        c.AddTransition(Default, Hit, AnimatorCondition.Trigger("hit"));
        c.AddTransition(Walk, Hit, AnimatorCondition.Trigger("hit"));
        c.AddTransition(Default, Walk, AnimatorCondition.Bool("isWalking"));
        c.AddTransition(Walk, Default, AnimatorCondition.Bool("isWalking", false));
        return c;
    }
}
