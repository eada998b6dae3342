using System.Collections;

namespace Wildkeep.Engine;

/// <summary>A running timed routine (a C# iterator) owned by a behaviour.</summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    internal double resumeAt;
    public bool isDone { get; internal set; }
    internal bool atEndOfFrame;
    internal int yieldedFrame; // the frame of its last yield: only end-of-frame waits resume in that same frame

    internal Routine(Behaviour owner, IEnumerator body) { this.owner = owner; stack.Push(body); }
}
