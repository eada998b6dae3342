/*
 * Drives iterator routines through one shared list. Start runs a body at once to its first wait,
 * and Tick later asks Ready whether that wait is over and, if so, calls Advance to run to the next
 * one. Tick has two passes, chosen by its flag: one for end-of-frame waits, one for the rest.
 * Finished or stopped routines are marked isDone, which also releases routines waiting on them.
 */
using System.Collections;

namespace Wildkeep.Engine;

/// <summary>Runs every routine of the world: resumes each after Update when its wait is over.</summary>
public sealed class RoutineRunner
{
    /// <summary>
    /// Absorbs rounding in summed frame times, so a wait is not held one frame longer by a tiny
    /// shortfall.
    /// </summary>
    const double Epsilon = 1e-6;
    readonly World world;
    readonly List<Routine> running = new();

    internal RoutineRunner(World world) { this.world = world; }

    public int count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.isActiveAndEnabled)
        {
            // A routine cannot start on an inactive behaviour: it would never run.
            Log.Warn($"Routine not started: '{owner.gameObject.name}' is inactive.");
            r.isDone = true;
            return r;
        }
        running.Add(r);
        Advance(r); // runs synchronously up to the first yield
        return r;
    }

    internal void Stop(Routine r) { r.isDone = true; running.Remove(r); }

    internal void StopAll(Behaviour owner)
    {
        // Mark before removing: a Tick in progress walks its own snapshot and skips these only by
        // isDone.
        foreach (var r in running) if (r.owner == owner) r.isDone = true;
        running.RemoveAll(r => r.owner == owner);
    }

    /// <summary>Resumes every routine whose wait is over (step 5 of the frame).</summary>
    internal void Tick(bool endOfFrame)
    {
        if (running.Count == 0) return;
        // Advance can start or stop routines and so change the list; looping over a copy keeps the
        // enumeration valid.
        var snapshot = running.ToArray();
        foreach (var r in snapshot)
        {
            if (r.isDone) continue;
            if (!r.owner.isActiveAndEnabled) { Stop(r); continue; }
            if (r.atEndOfFrame != endOfFrame) continue;
            // A null yielded in frame 10 therefore resumes in frame 11 at the earliest.
            if (!endOfFrame && r.yieldedFrame == world.time.frameCount) continue; // started or yielded during this frame's updates
            if (Ready(r)) Advance(r);
        }
        running.RemoveAll(r => r.isDone);
    }

    bool Ready(Routine r)
    {
        switch (r.waiting)
        {
            case null: return true;
            case WaitForSeconds: return world.time.time + Epsilon >= r.resumeAt;
            case WaitForSecondsRealtime: return world.time.unscaledTime + Epsilon >= r.resumeAt;
            case WaitForEndOfFrame: return true;
            case WaitUntil u: return u.condition();
            case WaitWhile w: return !w.condition();
            case Routine inner: return inner.isDone;
            case AsyncOperation op: return op.isDone;
            default: return true;
        }
    }

    void Advance(Routine r)
    {
        while (r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of '{r.owner.gameObject.name}' failed: {e}");
                r.isDone = true;
                return;
            }
            // A finished nested iterator hands control back to its parent within the same call,
            // without waiting a frame.
            if (!more) { r.stack.Pop(); continue; }
            object? y = top.Current;
            if (y is IEnumerator nested) { r.stack.Push(nested); continue; }
            r.waiting = y;
            r.yieldedFrame = world.time.frameCount;
            r.atEndOfFrame = y is WaitForEndOfFrame;
            // Yielding 0.5 seconds at time 2.0 sets resumeAt to 2.5, measured from the yield.
            if (y is WaitForSeconds s) r.resumeAt = world.time.time + s.seconds;
            else if (y is WaitForSecondsRealtime rt) r.resumeAt = world.time.unscaledTime + rt.seconds;
            return;
        }
        r.isDone = true;
    }
}
