/*
 * Stores the wait length as given and counts no time itself.
 */
using System.Collections;

namespace Wildkeep.Engine;

public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}
