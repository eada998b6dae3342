/*
 * Keeps a delegate, not a result, so the condition can be re-evaluated later.
 */
using System.Collections;

namespace Wildkeep.Engine;

public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}
