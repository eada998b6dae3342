namespace Wildkeep.Engine;

/// <summary>
/// Something attached to a scene object. Lifecycle, in order: <see cref="Awake"/> (once, when the object is
/// first active after creation), <see cref="OnEnable"/> (each time it becomes active and enabled),
/// <see cref="OnDisable"/>, <see cref="OnDestroy"/> (at the end of the frame it was destroyed in).
/// Per-frame callbacks are on <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    bool enabledFlag = true;
    internal bool awoken;
    internal bool enabledCalled;
    public bool isDestroyed { get; internal set; }

    /// <summary>False while disabled: no updates, no routines; <see cref="OnDisable"/> runs when it turns off.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (gameObject != null) world.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !isDestroyed && gameObject.activeInHierarchy;
    public bool isAlive => !isDestroyed && gameObject.isAlive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string t) => gameObject.tag == t;
}
