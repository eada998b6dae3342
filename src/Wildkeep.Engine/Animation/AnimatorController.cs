namespace Wildkeep.Engine;

/// <summary>
/// The state machine of a kind of animated object, as explicit tables of states and transitions. One controller is
/// shared by every animator of its kind (all trees of a species); only the <see cref="Animator"/> holds per-object state.
/// The first state added is the default state unless <see cref="SetDefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The "from" of a transition that may fire in any state.</summary>
    public const string AnyState = "Any State";

    readonly Dictionary<string, AnimatorState> byName = new();
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> transitions = new();

    public string name;
    public AnimatorState? defaultState { get; private set; }
    public IReadOnlyList<AnimatorState> allStates => states;
    public IReadOnlyList<AnimatorTransition> allTransitions => transitions;

    public AnimatorController(string name = "") { this.name = name; }

    public AnimatorController AddState(string name, float length, bool loop = false, bool holdLastFrame = false)
    {
        if (name == AnyState || byName.ContainsKey(name)) throw new ArgumentException($"Animator controller '{this.name}' already has a state '{name}'.");
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "A state's length cannot be negative.");
        var s = new AnimatorState(name, length, loop, holdLastFrame && !loop);
        byName[name] = s;
        states.Add(s);
        defaultState ??= s;
        return this;
    }

    public AnimatorController SetDefaultState(string name)
    {
        defaultState = Require(name);
        return this;
    }

    /// <summary>
    /// Adds a row to the table. Rows are tried in the order they were added, any-state rows before the current
    /// state's; unknown state names throw here, so a misspelt state fails when the controller is built.
    /// </summary>
    public AnimatorController AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        if (from != AnyState) Require(from);
        Require(to);
        if (conditions.Length == 0) throw new ArgumentException($"The transition {from} -> {to} needs a condition.");
        transitions.Add(new AnimatorTransition(from, to, (AnimatorCondition[])conditions.Clone()));
        return this;
    }

    public AnimatorState? GetState(string name) => byName.GetValueOrDefault(name);
    public bool HasState(string name) => byName.ContainsKey(name);

    AnimatorState Require(string name) =>
        byName.GetValueOrDefault(name) ?? throw new ArgumentException($"Animator controller '{this.name}' has no state '{name}'.");
}
