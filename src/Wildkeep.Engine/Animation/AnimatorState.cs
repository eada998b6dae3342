namespace Wildkeep.Engine;

/// <summary>One named state of an <see cref="AnimatorController"/>: how long it plays and what happens at its end.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    /// <summary>Length in seconds at speed 1.</summary>
    public readonly float length;
    public readonly bool loop;
    /// <summary>A non-looping state that stays on its last frame ("death") instead of exiting to the default state.</summary>
    public readonly bool holdLastFrame;

    internal AnimatorState(string name, float length, bool loop, bool holdLastFrame)
    {
        this.name = name; this.length = length; this.loop = loop; this.holdLastFrame = holdLastFrame;
    }

    public override string ToString() => name;
}
