using System.Collections;

namespace Wildkeep.Engine;

/// <summary>What a timed routine may yield: null (one frame), a wait, another routine or an async operation.</summary>
public abstract class YieldInstruction { }

public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Waits in unscaled time: runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

public sealed class WaitForEndOfFrame : YieldInstruction { }

public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
}

public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
}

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

/// <summary>Runs every routine of the world: resumes each after Update when its wait is over.</summary>
public sealed class RoutineRunner
{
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
        foreach (var r in running) if (r.owner == owner) r.isDone = true;
        running.RemoveAll(r => r.owner == owner);
    }

    /// <summary>Resumes every routine whose wait is over (step 5 of the frame).</summary>
    internal void Tick(bool endOfFrame)
    {
        if (running.Count == 0) return;
        var snapshot = running.ToArray();
        foreach (var r in snapshot)
        {
            if (r.isDone) continue;
            if (!r.owner.isActiveAndEnabled) { Stop(r); continue; }
            if (r.atEndOfFrame != endOfFrame) continue;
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
            if (!more) { r.stack.Pop(); continue; }
            object? y = top.Current;
            if (y is IEnumerator nested) { r.stack.Push(nested); continue; }
            r.waiting = y;
            r.yieldedFrame = world.time.frameCount;
            r.atEndOfFrame = y is WaitForEndOfFrame;
            if (y is WaitForSeconds s) r.resumeAt = world.time.time + s.seconds;
            else if (y is WaitForSecondsRealtime rt) r.resumeAt = world.time.unscaledTime + rt.seconds;
            return;
        }
        r.isDone = true;
    }
}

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
            while (!t.cancelled && now + Epsilon >= t.due && guard++ < 1000)
            {
                if (t.every > 0) t.due += t.every; else t.Cancel();
                try { t.action(); }
                catch (Exception e) { Log.Error($"Timer of '{t.owner.gameObject.name}' failed: {e}"); }
                if (!t.owner.isAlive) t.Cancel();
            }
        }
        timers.RemoveAll(t => t.cancelled);
    }
}
