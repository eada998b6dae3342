using System.Collections;

namespace Wildkeep.Engine;

/// <summary>A one-shot or repeating timer owned by a behaviour; it dies with its owner.</summary>
public sealed class Timer
{
    internal readonly Behaviour owner;
    internal readonly Action action;
    internal double due;
    internal readonly float every;
    public bool cancelled { get; private set; }
    public void Cancel() => cancelled = true;

    internal Timer(Behaviour owner, Action action, double due, float every)
    {
        this.owner = owner; this.action = action; this.due = due; this.every = every;
    }
}
