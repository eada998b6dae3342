namespace Wildkeep.Engine;

/// <summary>What a transition waits for: a trigger, a bool, a float or int compared with a threshold, or the state's end.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind kind, string parameter, float threshold = 0f, int value = 0, bool expected = true)
{
    /// <summary>The trigger is set; the transition that fires consumes it.</summary>
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name);
    public static AnimatorCondition Bool(string name, bool expected = true) => new(AnimatorConditionKind.Bool, name, expected: expected);
    public static AnimatorCondition Greater(string name, float threshold) => new(AnimatorConditionKind.FloatGreater, name, threshold);
    public static AnimatorCondition Less(string name, float threshold) => new(AnimatorConditionKind.FloatLess, name, threshold);
    public static AnimatorCondition IntEquals(string name, int value) => new(AnimatorConditionKind.IntEquals, name, value: value);
    public static AnimatorCondition IntNotEquals(string name, int value) => new(AnimatorConditionKind.IntNotEquals, name, value: value);
    /// <summary>The current state has played its length once (for a loop: its first cycle).</summary>
    public static AnimatorCondition Finished => new(AnimatorConditionKind.Finished, "");
}
