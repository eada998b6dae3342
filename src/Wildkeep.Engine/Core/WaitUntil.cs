/*
 * Stores the condition without calling it, so constructing one evaluates nothing.
 */
using System.Collections;

namespace Wildkeep.Engine;

public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}
