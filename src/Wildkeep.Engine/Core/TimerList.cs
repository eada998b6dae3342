/*
 * Holds the world's timers and fires them on game time, once a frame after the Update pass. Add
 * stores an absolute due time, and cancelling only marks a timer until Tick sweeps the list. Tick
 * walks a snapshot, so a timer added by an action waits for the next Tick.
 */
using System.Collections;

namespace Wildkeep.Engine;

public sealed class TimerList
{
    const double Epsilon = 1e-6;
    readonly World world;
    readonly List<Timer> timers = new();

    internal TimerList(World world) { this.world = world; }

    internal Timer Add(Behaviour owner, Action action, float first, float every)
    {
        var t = new Timer(owner, action, world.time.time + Math.Max(0f, first), every);
        timers.Add(t);
        return t;
    }

    internal void CancelAll(Behaviour owner) { foreach (var t in timers) if (t.owner == owner) t.Cancel(); }

    /// <summary>Fires every due timer; a repeating timer fires once per period that has passed.</summary>
    internal void Tick()
    {
        if (timers.Count == 0) return;
        var snapshot = timers.ToArray();
        double now = world.time.time;
        foreach (var t in snapshot)
        {
            if (t.cancelled || !t.owner.isAlive) { t.Cancel(); continue; }
            int guard = 0;
            // At most 1000 calls per timer in one Tick; periods left over stay due for the next.
            while (!t.cancelled && now + Epsilon >= t.due && guard++ < 1000)
            {
                // Stepping from due, not now, avoids drift: due 1.0, every 0.5, now 2.1 fires
                // three times and leaves 2.5.
                if (t.every > 0) t.due += t.every; else t.Cancel();
                try { t.action(); }
                catch (Exception e) { Log.Error($"Timer of '{t.owner.gameObject.name}' failed: {e}"); }
                if (!t.owner.isAlive) t.Cancel();
            }
        }
        timers.RemoveAll(t => t.cancelled);
    }
}
