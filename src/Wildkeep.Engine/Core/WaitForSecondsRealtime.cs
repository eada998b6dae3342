using System.Collections;

namespace Wildkeep.Engine;

/// <summary>Waits in unscaled time: runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}
