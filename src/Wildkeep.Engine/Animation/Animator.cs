namespace Wildkeep.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> for one object: parameters (bools, floats, ints, triggers), the current
/// state and its time. The machine steps in <see cref="Update"/> with the game frame time times <see cref="speed"/>,
/// so it pauses with the game. Each frame: the state's time advances, then at most one transition fires, in this
/// order: any-state rows, the current state's rows, then the exit of a non-looping state that reached its end
/// (to the default state, unless it holds its last frame). A transition starts its state at time 0 and consumes
/// the triggers it used; a trigger no transition used stays set until one does or <see cref="ResetTrigger"/>.
/// An any-state row does not re-enter the current state unless a trigger asked for it (a second hit restarts "hit";
/// a held "dead" bool does not restart "death" every frame).
/// Parameters need no declaration: an unset one reads false / 0. Enabling the animator again (after a disable or
/// a deactivation) starts over in the default state with no pending triggers; bools, floats and ints are kept.
/// </summary>
public sealed class Animator : Behaviour
{
    const double Epsilon = 1e-6;

    /// <summary>The shared state machine; scene builders and templates set it before the object wakes.</summary>
    public AnimatorController? controller;
    /// <summary>Playback speed of the current state (1 normal, 0 frozen).</summary>
    public float speed = 1f;

    readonly Dictionary<string, bool> bools = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, int> ints = new();
    readonly HashSet<string> triggers = new();

    AnimatorController? playing;   // the controller the current state belongs to
    AnimatorState? current;
    double elapsed;                // seconds into the current state (double: a long loop does not lose precision)
    bool enabledBefore;

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.GetValueOrDefault(name);
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>The current state's name, or "" without a controller.</summary>
    public string GetCurrentStateName() => Current()?.name ?? "";
    public bool IsInState(string name) => Current()?.name == name;
    public AnimatorState? currentState => Current();
    /// <summary>The current state's length in seconds (at speed 1).</summary>
    public float currentStateLength => Current()?.length ?? 0f;
    /// <summary>Seconds the current state has played.</summary>
    public float stateTime { get { Current(); return (float)elapsed; } }

    /// <summary>Progress through the current state: 0..1 (held at 1 at the end) for a non-looping state; wraps for a loop.</summary>
    public float normalizedTime
    {
        get
        {
            var s = Current();
            if (s == null) return 0f;
            if (s.length <= 0f) return s.loop ? 0f : 1f;
            double t = elapsed / s.length;
            if (!s.loop) return (float)Math.Min(1.0, t);
            t -= Math.Floor(t + Epsilon);
            return (float)Math.Max(0.0, t);
        }
    }

    /// <summary>Jumps to a state now, from its start (no transition row needed).</summary>
    public void Play(string state)
    {
        var s = controller?.GetState(state);
        if (s == null) { Log.Warn($"Animator on '{gameObject.name}': no state '{state}' to play."); return; }
        Enter(s);
    }

    protected internal override void OnEnable()
    {
        // The first enable keeps what the builder set; a re-activated object starts its animation over,
        // and triggers set before are stale requests.
        if (!enabledBefore) { enabledBefore = true; return; }
        triggers.Clear();
        playing = null;
        current = null;
    }

    // Runs among the other updates in their order: a trigger set by a behaviour that updates earlier is taken
    // this frame, by one that updates later on the next (the frame's order is documented on Behaviour).
    protected internal override void Update() => Advance(time.deltaTime);

    void Advance(float seconds)
    {
        var s = Current();
        if (s == null) return;
        elapsed += seconds * Math.Max(0f, speed);
        var next = Choose(s, out var row);
        if (next == null) return;
        if (row != null)
            foreach (var c in row.conditions)
                if (c.kind == AnimatorConditionKind.Trigger) triggers.Remove(c.parameter);
        Enter(next);
    }

    AnimatorState? Current()
    {
        if (controller != playing)
        {
            // First use, or the controller was swapped: start in its default state.
            playing = controller;
            current = controller?.defaultState;
            elapsed = 0;
        }
        return current;
    }

    void Enter(AnimatorState s)
    {
        Current();
        current = s;
        elapsed = 0;
    }

    AnimatorState? Choose(AnimatorState s, out AnimatorTransition? row)
    {
        var table = playing!.allTransitions;
        foreach (var t in table)
        {
            if (t.from != AnimatorController.AnyState || !Holds(t, s)) continue;
            if (t.to == s.name && !UsesTrigger(t)) continue;
            row = t;
            return playing.GetState(t.to);
        }
        foreach (var t in table)
        {
            if (t.from != s.name || !Holds(t, s)) continue;
            row = t;
            return playing.GetState(t.to);
        }
        row = null;
        if (!s.loop && !s.holdLastFrame && Ended(s) && playing.defaultState != null) return playing.defaultState;
        return null;
    }

    bool Ended(AnimatorState s) => elapsed + Epsilon >= s.length;

    static bool UsesTrigger(AnimatorTransition t)
    {
        foreach (var c in t.conditions) if (c.kind == AnimatorConditionKind.Trigger) return true;
        return false;
    }

    bool Holds(AnimatorTransition t, AnimatorState s)
    {
        foreach (var c in t.conditions)
        {
            bool ok = c.kind switch
            {
                AnimatorConditionKind.Trigger => triggers.Contains(c.parameter),
                AnimatorConditionKind.Bool => GetBool(c.parameter) == c.expected,
                AnimatorConditionKind.FloatGreater => GetFloat(c.parameter) > c.threshold,
                AnimatorConditionKind.FloatLess => GetFloat(c.parameter) < c.threshold,
                AnimatorConditionKind.IntEquals => GetInteger(c.parameter) == c.value,
                AnimatorConditionKind.IntNotEquals => GetInteger(c.parameter) != c.value,
                AnimatorConditionKind.Finished => Ended(s),
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }
}
