using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Switches the far children of its object off and the near ones on, measured from the main camera, so the
/// host draws only what is about the player. Each child is looked at again after a wait that grows with its
/// distance (half a second close by, five at the edge of the range). With <see cref="softCulling"/> only the
/// renderers go off (the objects stay active, so rules and scripts that look them up still find them), and
/// only the renderers the culling itself switched off are switched back on, so a roof hidden by a house or a
/// piece a behaviour hid stays as that behaviour left it. Never off by distance: planted seedlings, meat,
/// the portal, the base artifact, and every built structure while a wave is under way. A harvested object
/// is never shown again.
/// </summary>
public sealed class OcclusionCulling : Behaviour
{
    public int culRange = 70;
    public bool softCulling;
    /// <summary>The networked player's camera (multiplayer); the main camera otherwise.</summary>
    public GameObject? playerCam;

    /// <summary>Names that are never switched off by distance.</summary>
    static readonly string[] neverOff = ["Plant", "Meat", "pmeat", "Portal"];

    /// <summary>The wait before an object at <paramref name="distance"/> is looked at again: 0.5 s up to 7 units, 5 s at the edge of the range.</summary>
    public static float NextWait(float distance, float range) => MathF.Max(0.5f, distance * 5f / range);

    /// <summary>Is this object kept shown whatever its distance?</summary>
    public static bool NeverOff(GameObject o)
    {
        if (o.name == AreaNames.BaseArtifact) return true; // the artifact is the landmark seen from afar
        foreach (var part in neverOff) if (o.name.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }

    readonly PriorityQueue<GameObject, double> due = new();
    readonly Dictionary<GameObject, double> nextAt = new();
    readonly Dictionary<GameObject, MeshRenderer[]> renderersOf = new();
    readonly HashSet<MeshRenderer> culledOff = new();
    readonly Dictionary<GameObject, bool> shown = new();
    bool running;

    protected override void OnEnable()
    {
        // Every direct child off, each looked at on the next frame.
        foreach (var child in transform.Children.ToArray())
        {
            TurnOnOff(child.gameObject, false);
            CheckRange(child.gameObject, 0f);
        }
        running = true;
    }

    protected override void OnDisable()
    {
        // The culling stopping shows everything it hid.
        running = false;
        foreach (var o in shown.Keys.ToArray()) if (o.isAlive) TurnOnOff(o, true);
        due.Clear(); nextAt.Clear();
    }

    /// <summary>When the object is looked at next (game time); null when it is not followed.</summary>
    public double? NextCheckAt(GameObject o) => nextAt.TryGetValue(o, out var at) ? at : null;

    /// <summary>Whether the culling has the object shown now.</summary>
    public bool IsShown(GameObject o) => shown.GetValueOrDefault(o, true);

    /// <summary>Schedules the range check of <paramref name="o"/> <paramref name="waitFor"/> seconds from now.</summary>
    public void CheckRange(GameObject o, float waitFor)
    {
        double at = time.time + waitFor;
        nextAt[o] = at;
        due.Enqueue(o, at);
    }

    protected override void Update()
    {
        if (!running) return;
        double now = time.time;
        while (due.TryPeek(out var o, out var at) && at <= now + 1e-9)
        {
            due.Dequeue();
            if (!nextAt.TryGetValue(o, out var planned) || planned != at) continue; // superseded
            RangeCheck(o);
        }
    }

    Camera? cam;

    Transform? Eye()
    {
        if (playerCam != null && playerCam.isAlive) return playerCam.transform;
        if (cam == null || !cam.isActiveAndEnabled) cam = world.rendering.mainCamera;
        return cam?.transform;
    }

    void RangeCheck(GameObject o)
    {
        if (!o.isAlive) { Forget(o); return; }
        bool guarding = o.GetComponent<Wall>() != null && WaveSpawner.isSpawned;
        if (guarding) TurnOnOff(o, true);
        var eye = Eye();
        float d = eye == null ? 0f : System.Numerics.Vector3.Distance(eye.position, o.transform.position);
        if (d < culRange || NeverOff(o))
        {
            if (o.GetComponent<HarvestableObject>() is not { isDead: true }) TurnOnOff(o, true);
        }
        else if (!guarding) TurnOnOff(o, false);
        CheckRange(o, NextWait(d, culRange));
    }

    void Forget(GameObject o)
    {
        nextAt.Remove(o);
        shown.Remove(o);
        if (renderersOf.Remove(o, out var list)) foreach (var r in list) culledOff.Remove(r);
    }

    /// <summary>Shows or hides <paramref name="o"/>: its renderers with <see cref="softCulling"/>, else the object itself.</summary>
    public void TurnOnOff(GameObject o, bool state)
    {
        if (softCulling)
        {
            if (shown.TryGetValue(o, out var was) && was == state) return;
            shown[o] = state;
            foreach (var r in Renderers(o))
            {
                if (!state && r.enabled) { r.enabled = false; culledOff.Add(r); }
                else if (state && culledOff.Remove(r) && r.isAlive) r.enabled = true;
            }
            return;
        }
        if (o.GetComponent<SaveObjectHelper>() is { wasHarvested: true }) state = false;
        shown[o] = state;
        if (o.activeSelf != state) o.SetActive(state);
    }

    MeshRenderer[] Renderers(GameObject o)
    {
        if (!renderersOf.TryGetValue(o, out var list))
            renderersOf[o] = list = o.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        return list;
    }
}
