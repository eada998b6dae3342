namespace Wildkeep.Engine;

/// <summary>
/// How many full path searches the agents of a world may run in one frame. A request beyond it waits in a
/// queue (the agent keeps walking its old path, <see cref="NavMeshAgent.pathPending"/> is true) and is served
/// first in a later frame, oldest first, so a crowd asking at once spreads its searches over a few frames
/// instead of stalling one.
/// </summary>
public sealed class NavPathBudget
{
    /// <summary>Full searches per frame; re-using a path within the same goal cell is free.</summary>
    public int searchesPerFrame = 6;

    readonly Queue<NavMeshAgent> waiting = new();
    long frame = -1;
    int used;

    public static NavPathBudget Of(World world) => world.services.GetOrAdd<NavPathBudget>();

    /// <summary>Requests waiting for a later frame.</summary>
    public int queued => waiting.Count;

    /// <summary>Searches run so far in the current frame.</summary>
    public int usedThisFrame(long frameCount) => frameCount == frame ? used : 0;

    /// <summary>True (and counted) when a new request may search now: the frame has room and nobody is waiting.</summary>
    internal bool TryStart(long frameCount)
    {
        Roll(frameCount);
        if (waiting.Count > 0 || used >= searchesPerFrame) return false;
        used++;
        return true;
    }

    internal void Wait(NavMeshAgent agent) => waiting.Enqueue(agent);

    /// <summary>Serves waiting requests while the frame has room; agents that stopped waiting are skipped.</summary>
    internal void Serve(long frameCount)
    {
        Roll(frameCount);
        while (used < searchesPerFrame && waiting.Count > 0)
        {
            var agent = waiting.Dequeue();
            if (!agent.ServeWaiting()) continue;
            used++;
        }
    }

    void Roll(long frameCount)
    {
        if (frameCount == frame) return;
        frame = frameCount;
        used = 0;
    }
}
