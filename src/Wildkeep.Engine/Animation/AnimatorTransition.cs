namespace Wildkeep.Engine;

/// <summary>One row of the transition table: from a state (or <see cref="AnimatorController.AnyState"/>) to a state when every condition holds.</summary>
public sealed class AnimatorTransition
{
    public readonly string from;
    public readonly string to;
    public readonly IReadOnlyList<AnimatorCondition> conditions;

    internal AnimatorTransition(string from, string to, AnimatorCondition[] conditions)
    {
        this.from = from; this.to = to; this.conditions = conditions;
    }

    public override string ToString() => $"{from} -> {to}";
}
