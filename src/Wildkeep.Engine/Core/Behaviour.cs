using System.Collections;

namespace Wildkeep.Engine;

/// <summary>
/// A component with per-frame callbacks. One frame of the world runs, in this order:
/// 1. <see cref="Start"/> for behaviours that became active since the last frame (before any of their updates);
/// 2. zero or more physics steps: <see cref="FixedUpdate"/>, then the physics step with trigger
///    enter / stay / exit callbacks;
/// 3. pointer events from the UI (down, up, click, enter, exit);
/// 4. <see cref="Update"/>;
/// 5. repeating timers, then timed routines waiting for a frame, seconds or a condition;
/// 6. <see cref="LateUpdate"/>;
/// 7. end of frame: routines waiting for the end of the frame, destroys (disable, then destroy), scene loads.
/// Routines and timers belong to their behaviour: routines stop when it is disabled or destroyed, timers when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool started;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collider other) { }

    // Shorthands for the world's services, so behaviours read like game code.
    public Clock time => world.time;
    public SceneManager scenes => world.scenes;
    public InputState input => world.input;
    public GameRandom random => world.random;

    public Routine StartCoroutine(IEnumerator routine) => world.routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) world.routines.Stop(routine); }
    public void StopAllCoroutines() => world.routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> game seconds.</summary>
    public Timer Invoke(Action action, float delay) => world.timers.Add(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public Timer InvokeRepeating(Action action, float first, float every) => world.timers.Add(this, action, first, every);

    public void CancelInvoke() => world.timers.CancelAll(this);
    public void CancelInvoke(Timer? timer) => timer?.Cancel();

    public void Destroy(GameObject? target, float delay = 0f) { if (target != null) world.Destroy(target, delay); }
    public void Destroy(Component? target) { if (target != null) world.Destroy(target); }

    /// <summary>A new object from a registered template, with its own identity: the way behaviours make objects.</summary>
    public GameObject Spawn(string template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        world.Spawn(template, position, rotation, parent);

    public void DontDestroyOnLoad(GameObject target) => world.scenes.DontDestroyOnLoad(target);
}
