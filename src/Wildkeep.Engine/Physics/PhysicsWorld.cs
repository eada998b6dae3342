using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A ray's contact: where, the surface normal, how far along the ray, and what (collider null for terrain).</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider? collider, GameObject? gameObject)
{
    public Transform? transform => gameObject?.transform;
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
}

/// <summary>
/// The physics of a world: which colliders, rigid bodies and terrains take part, the physics step
/// (rigid bodies, then trigger enter / stay / exit), ray casts, overlap queries and taps on 3D objects.
/// One physics step, run by <see cref="World.Step"/> after the fixed updates:
/// 1. colliders that stopped taking part drop out; every shape is refreshed from its transform;
/// 2. rigid bodies integrate and settle on the terrain and on solid colliders;
/// 3. overlapping pairs with at least one trigger are found through the spatial hash and compared with
///    the last step's: exits first (so a menu closed by leaving one structure can open for the next),
///    then enters, then stays.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<Terrain> terrains = new();
    readonly SpatialHash hash = new();
    readonly TriggerPairs triggers;
    readonly List<Collider> queryBuffer = new();
    readonly List<RaycastHit> hitBuffer = new();
    int nextColliderId;
    bool stale = true;

    /// <summary>World gravity (units per second squared); the player adds it to its motion.</summary>
    public Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>
    /// How far a collider may have moved since the last physics step and still be found by a query
    /// (queries use the step's index to find candidates, then test their shapes as they are now).
    /// </summary>
    public float queryMargin = 1f;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        triggers = new TriggerPairs();
    }

    /// <summary>Edge of the spatial hash's cubic cells, in units; about the size of the common collider.</summary>
    public float cellSize
    {
        get => hash.cellSize;
        set { if (value > 0.01f && value != hash.cellSize) { hash.cellSize = value; stale = true; } }
    }

    /// <summary>The colliders taking part now (active and enabled).</summary>
    public int colliderCount { get { Prune(); return colliders.Count; } }

    /// <summary>Overlapping trigger pairs as of the last physics step.</summary>
    public int triggerPairCount => triggers.count;

    // ---- registration (engine components call these when they become active) ----

    internal void Register(Collider c)
    {
        if (c.physicsId == 0) c.physicsId = ++nextColliderId;
        if (c.activeIndex >= 0) return;
        c.activeIndex = colliders.Count;
        colliders.Add(c);
        stale = true;
    }

    internal void Register(Rigidbody b)
    {
        if (b.activeIndex >= 0) return;
        b.activeIndex = bodies.Count;
        bodies.Add(b);
    }

    internal void Register(Terrain t)
    {
        if (!terrains.Contains(t)) terrains.Add(t);
    }

    /// <summary>Drops colliders that no longer take part (disabled, deactivated, destroyed) from the active list.</summary>
    void Prune()
    {
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (c.isActiveAndEnabled) continue;
            int last = colliders.Count - 1;
            if (i != last) { colliders[i] = colliders[last]; colliders[i].activeIndex = i; }
            colliders.RemoveAt(last);
            c.activeIndex = -1;
        }
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            var b = bodies[i];
            if (b.isActiveAndEnabled) continue;
            int last = bodies.Count - 1;
            if (i != last) { bodies[i] = bodies[last]; bodies[i].activeIndex = i; }
            bodies.RemoveAt(last);
            b.activeIndex = -1;
        }
        for (int i = terrains.Count - 1; i >= 0; i--)
            if (!terrains[i].isActiveAndEnabled) terrains.RemoveAt(i);
    }

    /// <summary>Refreshes every shape and rebuilds the spatial hash.</summary>
    void Refresh()
    {
        Prune();
        foreach (var b in bodies) b.colliders.Clear();
        foreach (var c in colliders)
        {
            c.RefreshShape();
            c.body = c.GetComponentInParent<Rigidbody>();
            if (c.body != null && c.body.isActiveAndEnabled) c.body.colliders.Add(c);
            else c.body = null;
        }
        RebuildHash();
        stale = false;
    }

    void RebuildHash()
    {
        hash.Clear();
        foreach (var c in colliders) hash.Add(c);
        hash.Sort();
    }

    void EnsureFresh()
    {
        if (!stale) return;
        if (!stepping) { Refresh(); return; }
        // A callback of this step added colliders: index them without reordering the lists the step walks.
        foreach (var c in colliders) if (c.isActiveAndEnabled) c.RefreshShape();
        RebuildHash();
        stale = false;
    }

    bool stepping;

    internal void Step(float dt)
    {
        Refresh();
        stepping = true;
        try
        {
            bool moved = false;
            for (int i = 0; i < bodies.Count; i++) moved |= StepBody(bodies[i], dt);
            if (moved) RebuildHash();
            triggers.Step(hash, colliders);
        }
        finally { stepping = false; }
    }

    // ---- terrain ----

    /// <summary>The first active terrain (the usual single-terrain scene).</summary>
    public Terrain? terrain
    {
        get
        {
            foreach (var t in terrains) if (t.isActiveAndEnabled) return t;
            return null;
        }
    }

    /// <summary>The terrain under a point (the most recently activated one where several overlap), or null.</summary>
    public Terrain? TerrainAt(Vector3 p)
    {
        for (int i = terrains.Count - 1; i >= 0; i--)
        {
            var t = terrains[i];
            if (t.isActiveAndEnabled && t.Contains(p)) return t;
        }
        return null;
    }

    /// <summary>The terrain's height under a point, if a terrain is there.</summary>
    public bool TryGetGroundHeight(Vector3 p, out float height)
    {
        var t = TerrainAt(p);
        height = t?.SampleHeight(p) ?? 0;
        return t != null;
    }

    // ---- queries ----

    static bool InMask(GameObject o, int layerMask) => (layerMask & (1 << (o.layer & 31))) != 0;

    /// <summary>The nearest collider or terrain along the ray within <paramref name="maxDistance"/>. Triggers only when asked.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = false)
    {
        hit = default;
        float best = float.PositiveInfinity;
        var dir = ray.direction;
        if (dir.LengthSquared() < 1e-12f) return false;
        dir = Vector3.Normalize(dir);
        if (float.IsPositiveInfinity(maxDistance) || maxDistance > 1e6f) maxDistance = 1e6f;
        EnsureFresh();
        var m = new Vector3(queryMargin);
        foreach (var c in colliders)
        {
            if (c.isTrigger && !hitTriggers) continue;
            if (!ShapeMath.RayAabb(c.shape.min - m, c.shape.max + m, ray.origin, dir, MathF.Min(maxDistance, best))) continue;
            if (!c.isActiveAndEnabled || !InMask(c.gameObject, layerMask)) continue;
            var s = c.ComputeShape();
            if (ShapeMath.Raycast(s, ray.origin, dir, MathF.Min(maxDistance, best), out float d, out var n) && d < best)
            {
                best = d;
                hit = new RaycastHit(ray.origin + dir * d, n, d, c, c.gameObject);
            }
        }
        foreach (var t in terrains)
        {
            if (!t.isActiveAndEnabled || !InMask(t.gameObject, layerMask)) continue;
            if (t.Raycast(ray.origin, dir, MathF.Min(maxDistance, best), out float d) && d < best)
            {
                best = d;
                var p = ray.origin + dir * d;
                hit = new RaycastHit(p, t.GetNormal(p), d, null, t.gameObject);
            }
        }
        return !float.IsPositiveInfinity(best);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = false) =>
        Raycast(new Ray(origin, direction), maxDistance, out hit, layerMask, hitTriggers);

    /// <summary>Every collider (and terrain) the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask = ~0, bool hitTriggers = false)
    {
        hitBuffer.Clear();
        var dir = ray.direction;
        if (dir.LengthSquared() < 1e-12f) return Array.Empty<RaycastHit>();
        dir = Vector3.Normalize(dir);
        if (float.IsPositiveInfinity(maxDistance) || maxDistance > 1e6f) maxDistance = 1e6f;
        EnsureFresh();
        var m = new Vector3(queryMargin);
        foreach (var c in colliders)
        {
            if (c.isTrigger && !hitTriggers) continue;
            if (!ShapeMath.RayAabb(c.shape.min - m, c.shape.max + m, ray.origin, dir, maxDistance)) continue;
            if (!c.isActiveAndEnabled || !InMask(c.gameObject, layerMask)) continue;
            if (ShapeMath.Raycast(c.ComputeShape(), ray.origin, dir, maxDistance, out float d, out var n))
                hitBuffer.Add(new RaycastHit(ray.origin + dir * d, n, d, c, c.gameObject));
        }
        foreach (var t in terrains)
        {
            if (!t.isActiveAndEnabled || !InMask(t.gameObject, layerMask)) continue;
            if (t.Raycast(ray.origin, dir, maxDistance, out float d))
            {
                var p = ray.origin + dir * d;
                hitBuffer.Add(new RaycastHit(p, t.GetNormal(p), d, null, t.gameObject));
            }
        }
        hitBuffer.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hitBuffer.ToArray();
    }

    /// <summary>Colliders that overlap a sphere (triggers too, unless told otherwise).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = ~0, bool hitTriggers = true)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    /// <summary>Like <see cref="OverlapSphere(Vector3, float, int, bool)"/>, into a caller's list (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool hitTriggers = true)
    {
        results.Clear();
        var probe = WorldShape.Round(center, center, radius);
        Candidates(probe.min, probe.max);
        foreach (var c in queryBuffer)
        {
            if (c.isTrigger && !hitTriggers) continue;
            if (!InMask(c.gameObject, layerMask)) continue;
            if (ShapeMath.Overlap(probe, c.ComputeShape())) results.Add(c);
        }
        queryBuffer.Clear();
        return results.Count;
    }

    /// <summary>Active colliders whose indexed bounds (plus the margin) meet the box, into <see cref="queryBuffer"/>.</summary>
    void Candidates(Vector3 min, Vector3 max)
    {
        EnsureFresh();
        queryBuffer.Clear();
        var m = new Vector3(queryMargin);
        hash.Query(min - m, max + m, queryBuffer);
        for (int i = queryBuffer.Count - 1; i >= 0; i--)
            if (!queryBuffer[i].isActiveAndEnabled) queryBuffer.RemoveAt(i);
    }

    /// <summary>Solid colliders near a box, shapes refreshed to now, leaving out those under <paramref name="self"/>.</summary>
    internal void GatherSolids(Vector3 min, Vector3 max, GameObject self, List<Collider> into)
    {
        into.Clear();
        Candidates(min, max);
        foreach (var c in queryBuffer)
        {
            if (c.isTrigger || c.transform.IsChildOf(self.transform)) continue;
            c.RefreshShape();
            into.Add(c);
        }
        queryBuffer.Clear();
    }

    // ---- taps on 3D objects ----

    readonly List<Transform> walk = new();

    /// <summary>
    /// The active camera with the highest depth in the live scenes (the one the host draws through; the
    /// first in hierarchy order on a tie). The same answer as filtering FindObjectsOfType&lt;Camera&gt;, found
    /// by a walk that skips inactive branches and allocates nothing, because taps ask for it every frame.
    /// </summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var scene in world.scenes.liveScenes)
            {
                var roots = scene.rootObjects;
                for (int r = roots.Count - 1; r >= 0; r--) walk.Add(roots[r].transform);
                while (walk.Count > 0)
                {
                    var t = walk[^1];
                    walk.RemoveAt(walk.Count - 1);
                    var o = t.gameObject;
                    if (!o.activeSelf || !o.isAlive) continue;
                    foreach (var c in o.components)
                        if (c is Camera cam && cam.enabled && !cam.isDestroyed && (best == null || cam.depth > best.depth)) best = cam;
                    var children = t.Children;
                    for (int i = children.Count - 1; i >= 0; i--) walk.Add(children[i]);
                }
            }
            return best;
        }
    }

    /// <summary>The object with a collider (triggers too) under a canvas point, seen through the main camera.</summary>
    internal GameObject? PickAt(Vector2 canvasPoint)
    {
        Prune();
        if (colliders.Count == 0) return null; // nothing to tap, so skip the camera search
        var size = world.ui.canvasSize;
        if (size.X <= 0 || size.Y <= 0) return null;
        var viewport = canvasPoint / size;
        if (viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1) return null;
        var cam = mainCamera;
        if (cam == null) return null;
        var ray = cam.ViewportPointToRay(viewport);
        return Raycast(ray, cam.farClip, out var hit, ~0, hitTriggers: true) ? hit.collider?.gameObject : null;
    }
}
