using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// The physics of a world: which colliders, rigid bodies and terrains take part, the physics step
/// (rigid bodies, then trigger enter / stay / exit), ray casts, overlap queries and taps on 3D objects.
/// One physics step, run by <see cref="World.Step"/> after the fixed updates:
/// 1. colliders that stopped taking part drop out; the shapes whose transform or fields changed since their
///    last refresh are refreshed and moved in the spatial hash; colliders whose hierarchy or rigid body changed
///    look up their body again;
/// 2. rigid bodies integrate and settle on the terrain and on solid colliders;
/// 3. overlapping pairs with at least one trigger are brought up to date for the colliders that changed and
///    compared with the last step's: exits first (so a menu closed by leaving one structure can open for the
///    next), then enters, then stays.
/// The index and the pairs stay from step to step, so still colliders cost nothing. Queries use the index as
/// the last step left it (answers come in its order) and add every collider that moved since.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly World world;
    // The colliders taking part, in the order they joined, except that one leaving is replaced by the last
    // (when the list is pruned); those that left stay listed until then.
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<Terrain> terrains = new();
    readonly SpatialHash hash;
    readonly TriggerPairs triggers;
    // To-do lists: shapes to refresh from their transform; shapes whose cells to move; rigid bodies to look up;
    // colliders leaving, taken out of the list, or maybe hidden without being disabled.
    readonly List<Collider> refreshes = new(), reindexes = new(), bodyLookups = new(), leaving = new(), prunedOut = new(), activityChecks = new();
    readonly List<Collider> walked = new(), queryBuffer = new();
    readonly List<Rigidbody> movedBodies = new();
    readonly List<RaycastHit> hitBuffer = new();
    readonly List<Transform> subtree = new();
    int nextColliderId;
    // stale: a collider joined since the index last took everything in (the next query does that first);
    // reordered: a prune moved a collider into another's place since then (slots are numbered again).
    bool stale, reordered, bodiesReordered, stepping, reindexAll;
    float requestedCellSize = 4f;
    int shapeRefreshes;

    /// <summary>How far outside its indexed cells a ray still finds a collider (float rounding at the cells' edges).</summary>
    const float RayPad = 1e-3f;

    /// <summary>World gravity (units per second squared); the player adds it to its motion.</summary>
    public Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>
    /// How far a collider may have moved since the last physics step and still be found through the index
    /// (queries find candidates there, plus everything that moved since, then test their shapes as they are now).
    /// </summary>
    public float queryMargin = 1f;

    // Bit b of ignoredLayers[a] set: colliders on layers a and b never make trigger pairs.
    readonly int[] ignoredLayers = new int[32];

    /// <summary>Colliders on layers <paramref name="a"/> and <paramref name="b"/> stop (or start again) meeting in trigger volumes; pairs already met stay until either side moves.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        a &= 31; b &= 31;
        if (ignore) { ignoredLayers[a] |= 1 << b; ignoredLayers[b] |= 1 << a; }
        else { ignoredLayers[a] &= ~(1 << b); ignoredLayers[b] &= ~(1 << a); }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (ignoredLayers[a & 31] & (1 << (b & 31))) != 0;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        hash = new SpatialHash(colliders);
        triggers = new TriggerPairs(world);
    }

    /// <summary>Edge of the spatial hash's cubic cells, in units; about the size of the common collider.</summary>
    public float cellSize
    {
        get => requestedCellSize;
        set { if (value > 0.01f && value != requestedCellSize) { requestedCellSize = value; reindexAll = true; stale = true; } }
    }

    /// <summary>The colliders taking part now (active and enabled).</summary>
    public int colliderCount { get { Prune(); return colliders.Count; } }

    /// <summary>Overlapping trigger pairs as of the last physics step.</summary>
    public int triggerPairCount => triggers.count;

    /// <summary>How many collider shapes were recomputed from their transforms so far (a still world adds none).</summary>
    public int shapeRefreshCount => shapeRefreshes;

    // ---- registration (engine components call these when they start and stop taking part) ----

    internal void Register(Collider c)
    {
        if (c.physicsId == 0) c.physicsId = ++nextColliderId;
        if (c.activeIndex >= 0)
        {
            // Back before the list was pruned: it keeps its place.
            if (!c.left) return;
            c.left = false;
        }
        else
        {
            c.activeIndex = colliders.Count;
            colliders.Add(c);
            stale = true;
            QueueReindex(c);
        }
        c.transform.colliderWatchers++;
        QueueRefresh(c);
        QueueBodyLookup(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.activeIndex < 0 || c.left) return;
        c.left = true;
        leaving.Add(c);
        c.transform.colliderWatchers--;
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

    void QueueRefresh(Collider c)
    {
        if (c.refreshQueued) return;
        c.refreshQueued = true;
        refreshes.Add(c);
    }

    void QueueReindex(Collider c)
    {
        if (c.reindexQueued) return;
        c.reindexQueued = true;
        reindexes.Add(c);
    }

    void QueueBodyLookup(Collider c)
    {
        if (c.bodyQueued) return;
        c.bodyQueued = true;
        bodyLookups.Add(c);
    }

    /// <summary>A transform with colliders got a new change mark after being read: its colliders' shapes wait for a refresh.</summary>
    internal void OnTransformStale(Transform t)
    {
        var list = t.gameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider c && c.activeIndex >= 0 && !c.left) QueueRefresh(c);
    }

    /// <summary>A shape field (centre, size, radius, height, direction, trigger flag) changed.</summary>
    internal void OnShapeChanged(Collider c)
    {
        QueueRefresh(c);
        triggers.MarkChanged(c); // the trigger flag counts at once, even inside the step
    }

    /// <summary>
    /// An object was re-parented: the colliders below it look up their rigid body again and their pairs are
    /// tested again; if that hid or showed them without disabling them, the next prune checks them.
    /// </summary>
    internal void OnHierarchyChanged(Transform moved, bool activityChanged)
    {
        foreach (var c in CollidersBelow(moved))
        {
            QueueBodyLookup(c);
            triggers.MarkChanged(c);
            if (activityChanged) activityChecks.Add(c);
        }
        walked.Clear();
    }

    /// <summary>An object went inactive without its components hearing it (inside a construction scope): the next prune checks its colliders.</summary>
    internal void OnHiddenQuietly(GameObject o)
    {
        if (o.transform.colliderWatchers == 0) return;
        foreach (var comp in o.components)
            if (comp is Collider c && c.activeIndex >= 0 && !c.left) activityChecks.Add(c);
    }

    /// <summary>A rigid body woke, was enabled, disabled or destroyed: the colliders below it look up their body again.</summary>
    internal void OnBodyChanged(Rigidbody b)
    {
        if (b.gameObject == null || !b.gameObject.isAlive) return;
        foreach (var c in CollidersBelow(b.transform)) QueueBodyLookup(c);
        walked.Clear();
    }

    /// <summary>The listed colliders of an object and its descendants, into <see cref="walked"/>.</summary>
    List<Collider> CollidersBelow(Transform top)
    {
        walked.Clear();
        subtree.Clear();
        subtree.Add(top);
        while (subtree.Count > 0)
        {
            var t = subtree[^1];
            subtree.RemoveAt(subtree.Count - 1);
            if (t.colliderWatchers > 0)
                foreach (var comp in t.gameObject.components)
                    if (comp is Collider c && c.activeIndex >= 0 && !c.left) walked.Add(c);
            var ch = t.children;
            for (int i = 0; i < ch.Count; i++) subtree.Add(ch[i]);
        }
        return walked;
    }

    static readonly Comparison<Collider> ByIndexDescending = (a, b) => b.activeIndex.CompareTo(a.activeIndex);

    /// <summary>
    /// Drops colliders, bodies and terrains that no longer take part (disabled, deactivated, destroyed) from the
    /// active lists, each leaving collider or body replaced by the last one. The index keeps the colliders until
    /// it next takes everything in, so queries in between still answer in its order.
    /// </summary>
    void Prune()
    {
        if (activityChecks.Count > 0)
        {
            foreach (var c in activityChecks) if (!c.isActiveAndEnabled) Unregister(c);
            activityChecks.Clear();
        }
        if (leaving.Count > 0)
        {
            // Walking the list from its end, the one that fills a gap has always been checked already:
            // taking the leaving ones from the highest place down does the same.
            int w = 0;
            for (int i = 0; i < leaving.Count; i++) if (leaving[i].left && leaving[i].activeIndex >= 0) leaving[w++] = leaving[i];
            leaving.RemoveRange(w, leaving.Count - w);
            if (leaving.Count > 1) leaving.Sort(ByIndexDescending);
            foreach (var c in leaving)
            {
                if (c.activeIndex < 0) continue; // listed twice (it left, came back and left again)
                int i = c.activeIndex, last = colliders.Count - 1;
                if (i != last) { colliders[i] = colliders[last]; colliders[i].activeIndex = i; reordered = bodiesReordered = true; }
                colliders.RemoveAt(last);
                c.activeIndex = -1;
                c.left = false;
                if (!c.pruned) { c.pruned = true; prunedOut.Add(c); }
                QueueBodyLookup(c); // its body lets go of it at the next refresh
            }
            leaving.Clear();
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

    /// <summary>Recomputes the queued shapes from their transforms (those taking part); their cells move at the next indexing.</summary>
    void RefreshQueued()
    {
        if (refreshes.Count == 0) return;
        int keep = 0;
        for (int i = 0; i < refreshes.Count; i++)
        {
            var c = refreshes[i];
            if (!c.refreshQueued) continue;
            if (c.activeIndex < 0) { c.refreshQueued = false; continue; }
            // A collider that left keeps its last shape until the list is pruned; it stays queued for when it is back.
            if (c.left || !c.isActiveAndEnabled) { refreshes[keep++] = c; continue; }
            c.refreshQueued = false;
            c.RefreshShape();
            shapeRefreshes++;
            QueueReindex(c);
        }
        refreshes.RemoveRange(keep, refreshes.Count - keep);
    }

    /// <summary>
    /// The index takes in the list as it is now: colliders pruned since leave it, new and moved shapes take their
    /// cells, and slots follow the list's order. Only what changed is touched; slots are renumbered only when a
    /// prune reordered the list.
    /// </summary>
    void Reindex()
    {
        foreach (var c in prunedOut)
        {
            c.pruned = false;
            if (c.activeIndex >= 0) continue; // joined again since: it stays, in its new place
            hash.Remove(c);
            triggers.MarkChanged(c);
        }
        prunedOut.Clear();
        if (reindexAll)
        {
            reindexAll = false;
            hash.Reset(requestedCellSize);
            foreach (var c in colliders) QueueReindex(c);
        }
        if (reordered)
        {
            reordered = false;
            for (int i = 0; i < colliders.Count; i++) colliders[i].slot = i;
            hash.SlotsChanged();
            triggers.OrderChanged();
        }
        bool slotsMoved = false;
        foreach (var c in reindexes)
        {
            c.reindexQueued = false;
            if (c.activeIndex < 0) continue;
            // A collider that joined again before the index let go of it comes back under a new slot.
            if (c.indexed && c.slot != c.activeIndex) slotsMoved = true;
            c.slot = c.activeIndex;
            hash.Update(c);
            triggers.MarkChanged(c);
        }
        reindexes.Clear();
        if (slotsMoved)
        {
            hash.SlotsChanged();
            triggers.OrderChanged();
        }
    }

    /// <summary>Finds the rigid body of each collider that waits for it: the nearest one on it or above it, if that one takes part.</summary>
    void LookUpBodies()
    {
        if (bodiesReordered)
        {
            // A body's colliders are kept in the list's order.
            bodiesReordered = false;
            foreach (var b in bodies) b.SortColliders();
        }
        if (bodyLookups.Count == 0) return;
        foreach (var c in bodyLookups)
        {
            c.bodyQueued = false;
            if (c.activeIndex < 0)
            {
                // Out of the list: the body no longer carries it, but it still names the body, so the body's
                // object hears about the pairs it leaves.
                if (c.bodyHoldsIt) { c.body!.colliders.Remove(c); c.bodyHoldsIt = false; }
                continue;
            }
            var body = c.GetComponentInParent<Rigidbody>();
            if (body != null && !body.isActiveAndEnabled) body = null;
            if (body == c.body && c.bodyHoldsIt == (body != null)) continue;
            if (c.bodyHoldsIt) c.body!.colliders.Remove(c);
            c.body = body;
            c.bodyHoldsIt = body != null;
            body?.AddCollider(c);
            triggers.MarkChanged(c);
        }
        bodyLookups.Clear();
    }

    /// <summary>Start of a step (or the first query after a collider joined): prune, refresh what changed, find bodies, index.</summary>
    void Refresh()
    {
        Prune();
        RefreshQueued();
        LookUpBodies();
        Reindex();
        stale = false;
    }

    /// <summary>Before a query: a collider that joined gets indexed first; outside the step, moved shapes are read where they are now.</summary>
    void EnsureFresh()
    {
        if (stale)
        {
            if (!stepping) { Refresh(); return; }
            // A callback of this step added colliders: index them without reordering the lists the step walks.
            RefreshQueued();
            Reindex();
            stale = false;
        }
        if (!stepping) RefreshQueued();
    }

    internal void Step(float dt)
    {
        Refresh();
        stepping = true;
        try
        {
            movedBodies.Clear();
            for (int i = 0; i < bodies.Count; i++)
                if (StepBody(bodies[i], dt)) movedBodies.Add(bodies[i]);
            if (movedBodies.Count > 0)
            {
                // Moved bodies' shapes were carried along by their motion: index them where they are now, and
                // refresh them from their transforms at the next step.
                foreach (var b in movedBodies)
                    foreach (var c in b.colliders) { QueueReindex(c); QueueRefresh(c); }
                Reindex();
            }
            movedBodies.Clear();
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

    /// <summary>Adds the colliders whose shape moved since they were indexed and meets the box, after what the index found.</summary>
    void AddMoved(Vector3 min, Vector3 max, List<Collider> into)
    {
        int from = into.Count;
        AddMoved(reindexes, min, max, into);
        if (stepping) AddMoved(refreshes, min, max, into);
        if (into.Count - from > 1) into.Sort(from, into.Count - from, IndexOrder);
    }

    void AddMoved(List<Collider> moved, Vector3 min, Vector3 max, List<Collider> into)
    {
        foreach (var c in moved)
        {
            if (c.activeIndex < 0 || hash.Seen(c)) continue;
            // Still queued for a refresh (inside the step): test where it is now, leaving its stored shape as it is.
            var s = c.refreshQueued ? c.ComputeShape() : c.shape;
            if (s.min.X <= max.X && s.max.X >= min.X && s.min.Y <= max.Y && s.max.Y >= min.Y && s.min.Z <= max.Z && s.max.Z >= min.Z) into.Add(c);
        }
    }

    static readonly Comparison<Collider> ByIndex = (a, b) => a.activeIndex.CompareTo(b.activeIndex);
    static readonly IComparer<Collider> IndexOrder = Comparer<Collider>.Create(ByIndex);

    /// <summary>
    /// Colliders the ray may hit within <paramref name="maxDistance"/>, in the list's order, into
    /// <see cref="queryBuffer"/>: those whose indexed cells the ray passes, and every one whose shape moved since.
    /// A collider left out has its shape inside its cells, away from the ray, so it could not be hit.
    /// </summary>
    void RayCandidates(Vector3 origin, Vector3 dir, float maxDistance)
    {
        EnsureFresh();
        queryBuffer.Clear();
        hash.RayCandidates(origin, dir, maxDistance, RayPad, queryBuffer);
        foreach (var c in reindexes) if (c.activeIndex >= 0 && !hash.Seen(c)) queryBuffer.Add(c);
        if (stepping) foreach (var c in refreshes) if (c.activeIndex >= 0 && !hash.Seen(c)) queryBuffer.Add(c);
        for (int i = queryBuffer.Count - 1; i >= 0; i--)
            if (queryBuffer[i].activeIndex < 0) queryBuffer.RemoveAt(i); // pruned, kept by the index until the next step
        if (queryBuffer.Count > 1) queryBuffer.Sort(ByIndex);
    }

    /// <summary>The nearest collider or terrain along the ray within <paramref name="maxDistance"/>. Triggers only when asked.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = false)
    {
        hit = default;
        float best = float.PositiveInfinity;
        var dir = ray.direction;
        if (dir.LengthSquared() < 1e-12f) return false;
        dir = Vector3.Normalize(dir);
        if (float.IsPositiveInfinity(maxDistance) || maxDistance > 1e6f) maxDistance = 1e6f;
        RayCandidates(ray.origin, dir, maxDistance);
        var m = new Vector3(queryMargin);
        // In the list's order, so that of two hits at the same distance the earlier collider wins.
        foreach (var c in queryBuffer)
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
        queryBuffer.Clear();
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
        RayCandidates(ray.origin, dir, maxDistance);
        var m = new Vector3(queryMargin);
        foreach (var c in queryBuffer)
        {
            if (c.isTrigger && !hitTriggers) continue;
            if (!ShapeMath.RayAabb(c.shape.min - m, c.shape.max + m, ray.origin, dir, maxDistance)) continue;
            if (!c.isActiveAndEnabled || !InMask(c.gameObject, layerMask)) continue;
            if (ShapeMath.Raycast(c.ComputeShape(), ray.origin, dir, maxDistance, out float d, out var n))
                hitBuffer.Add(new RaycastHit(ray.origin + dir * d, n, d, c, c.gameObject));
        }
        queryBuffer.Clear();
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

    /// <summary>
    /// Active colliders whose indexed bounds (plus the margin) meet the box, in the index's order, then those
    /// that moved since they were indexed and meet it now, into <see cref="queryBuffer"/>.
    /// </summary>
    void Candidates(Vector3 min, Vector3 max)
    {
        EnsureFresh();
        queryBuffer.Clear();
        var m = new Vector3(queryMargin);
        hash.Query(min - m, max + m, queryBuffer);
        AddMoved(min - m, max + m, queryBuffer);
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
            if (c.refreshQueued)
            {
                // Moved inside the step: read it where it is now (outside the step every moved shape already is).
                c.refreshQueued = false;
                c.RefreshShape();
                shapeRefreshes++;
                QueueReindex(c);
                triggers.MarkChanged(c);
            }
            into.Add(c);
        }
        queryBuffer.Clear();
    }

    // ---- taps on 3D objects ----

    /// <summary>
    /// The active camera with the highest depth in the live scenes (the one the host draws through; the
    /// first in hierarchy order on a tie), from the cameras registered as they are enabled.
    /// </summary>
    public Camera? mainCamera => world.rendering.mainCamera;

    /// <summary>
    /// The object with a collider (triggers too) under a canvas point, seen through the main camera. With
    /// <paramref name="cast"/> false it only does the bookkeeping a tap does (the host skips the ray while the
    /// pointer rests), so the physics lists change at the same moments either way.
    /// </summary>
    internal GameObject? PickAt(Vector2 canvasPoint, bool cast = true)
    {
        Prune();
        if (colliders.Count == 0) return null; // nothing to tap, so skip the camera search
        var size = world.ui.canvasSize;
        if (size.X <= 0 || size.Y <= 0) return null;
        var viewport = canvasPoint / size;
        if (viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1) return null;
        var cam = mainCamera;
        if (cam == null) return null;
        if (!cast)
        {
            if (stale && !stepping) Refresh();
            return null;
        }
        var ray = cam.ViewportPointToRay(viewport);
        return Raycast(ray, cam.farClip, out var hit, ~0, hitTriggers: true) ? hit.collider?.gameObject : null;
    }
}
