namespace Wildkeep.Engine;

/// <summary>
/// Overlapping collider pairs with at least one trigger, compared step by step: a pair new this step
/// enters, one seen last step too stays, one gone exits. A collider that stopped taking part (its object
/// destroyed or deactivated, or the collider disabled) is simply missing from this step, so its pairs
/// exit; the side that is still active hears it, the gone side's behaviours are no longer enabled.
/// The overlapping pairs are kept from step to step: only the pairs of colliders that changed (moved,
/// resized, turned trigger, re-parented, joined or left) are tested again. Each step lists them in the order
/// a walk of the sorted cells finds them (the lowest cell both share, then the colliders' order; pairs with
/// an oversized collider after those), so the callbacks come in the same order however the pairs were found.
/// </summary>
internal sealed class TriggerPairs
{
    readonly struct Pair(Collider a, Collider b)
    {
        public readonly Collider a = a, b = b;
    }

    /// <summary>
    /// A pair found overlapping, with the lowest cell both share (when neither is oversized), and whether
    /// either side listens for stays as of a version of the world's components (so that is not asked every step).
    /// </summary>
    struct Overlap
    {
        public Collider a, b;
        public long cell;
        public int listenVersion;
        public bool staysHeard;
    }

    /// <summary>Where a pair comes in a walk of the sorted cells.</summary>
    readonly struct Place(long group, long first, long second) : IComparable<Place>
    {
        readonly long group = group, first = first, second = second;

        public int CompareTo(Place o) =>
            group != o.group ? group.CompareTo(o.group) : first != o.first ? first.CompareTo(o.first) : second.CompareTo(o.second);
    }

    // The default hash of a long folds its halves together (idA ^ idB), which collides badly for pair keys.
    sealed class MixedKey : IEqualityComparer<long>
    {
        public static readonly MixedKey instance = new();
        public bool Equals(long a, long b) => a == b;
        public int GetHashCode(long k) => (int)((ulong)(k * -7046029254386353131L) >> 32);
    }

    readonly World world;
    Dictionary<long, Pair> last = new(MixedKey.instance), current = new(MixedKey.instance);
    readonly Dictionary<long, Overlap> overlaps = new(MixedKey.instance), forgotten = new(MixedKey.instance);
    readonly List<Collider> changed = new(), neighbours = new();
    readonly List<long> forget = new();
    readonly List<Pair> enters = new(), stays = new(), exits = new();
    Place[] order = new Place[16];
    Pair[] ordered = new Pair[16];
    int orderedCount;
    bool orderStale = true;

    public TriggerPairs(World world) { this.world = world; }

    public int count => last.Count;

    static long Key(Collider a, Collider b) => ((long)a.physicsId << 32) | (uint)b.physicsId;

    /// <summary>The collider's pairs are tested again at the next step (it moved, changed shape or kind, joined or left).</summary>
    public void MarkChanged(Collider c)
    {
        if (c.pairsQueued) return;
        c.pairsQueued = true;
        changed.Add(c);
    }

    /// <summary>The colliders' slots were renumbered: the pairs are sorted again.</summary>
    public void OrderChanged() => orderStale = true;

    bool Candidate(Collider a, Collider b)
    {
        if (!a.isTrigger && !b.isTrigger) return false;
        if (a.gameObject == b.gameObject) return false;
        if (world.physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer)) return false;
        if (a.body != null && a.body == b.body) return false; // parts of one compound body
        if (!ShapeMath.AabbOverlap(a.shape, b.shape)) return false;
        // An object's own parts never trigger each other: a held weapon's volume does not "enter" its holder.
        return !a.transform.IsChildOf(b.transform) && !b.transform.IsChildOf(a.transform);
    }

    /// <summary>Tests the pairs of every changed collider again, against what the index holds now.</summary>
    void Update(SpatialHash hash, List<Collider> all)
    {
        if (changed.Count == 0) return;
        // The changed colliders' pairs are set aside; those found again in the same cell keep their place in the order.
        forget.Clear();
        foreach (var kv in overlaps)
            if (kv.Value.a.pairsQueued || kv.Value.b.pairsQueued) forget.Add(kv.Key);
        foreach (var k in forget) { overlaps.Remove(k, out var o); forgotten[k] = o; }
        forget.Clear();
        foreach (var c in changed)
        {
            // Colliders out of the index (dropped from the list, or not indexed yet) have no pairs.
            if (!c.indexed) continue;
            neighbours.Clear();
            if (c.oversized)
            {
                foreach (var n in all) if (n.indexed && n != c) neighbours.Add(n);
            }
            else
            {
                hash.Neighbours(c, neighbours);
                foreach (var n in hash.Oversized) if (n != c) neighbours.Add(n);
            }
            foreach (var n in neighbours)
            {
                // A pair of two changed colliders is tested once, from the side with the smaller id.
                if (n.pairsQueued && n.physicsId < c.physicsId) continue;
                if (!Candidate(c, n) || !ShapeMath.Overlap(c.shape, n.shape)) continue;
                var (p, q) = c.physicsId < n.physicsId ? (c, n) : (n, c);
                // Pairs with an oversized side have no cell; which side is oversized still decides their place.
                long cell = -1 - (p.oversized ? 1 : 0) - (q.oversized ? 2 : 0);
                if (!p.oversized && !q.oversized)
                {
                    var (cx, cy, cz) = hash.Cell(System.Numerics.Vector3.Max(p.shape.min, q.shape.min));
                    cell = SpatialHash.CellKey(cx, cy, cz);
                }
                long key = Key(p, q);
                if (!forgotten.Remove(key, out var before) || before.cell != cell) orderStale = true;
                overlaps[key] = new Overlap { a = p, b = q, cell = cell };
            }
            neighbours.Clear();
        }
        foreach (var c in changed) c.pairsQueued = false;
        changed.Clear();
        if (forgotten.Count > 0) { orderStale = true; forgotten.Clear(); }
    }

    /// <summary>The overlaps in the order a walk of the sorted cells meets them, then those with oversized colliders.</summary>
    void Order()
    {
        if (!orderStale) return;
        orderStale = false;
        int n = overlaps.Count;
        if (order.Length < n) { order = new Place[Math.Max(n, order.Length * 2)]; ordered = new Pair[order.Length]; }
        int i = 0;
        foreach (var o in overlaps.Values)
        {
            int ia = o.a.slot, ib = o.b.slot;
            int lo = Math.Min(ia, ib), hi = Math.Max(ia, ib);
            if (!o.a.oversized && !o.b.oversized) order[i] = new Place(0, o.cell, ((long)lo << 32) | (uint)hi);
            else if (o.a.oversized && o.b.oversized) order[i] = new Place(1, lo, (1L << 32) | (uint)hi);
            else
            {
                // Each oversized collider is tested against the others in order, before the oversized ones after it.
                int big = o.a.oversized ? ia : ib, small = o.a.oversized ? ib : ia;
                order[i] = new Place(1, big, (uint)small);
            }
            ordered[i] = new Pair(o.a, o.b);
            i++;
        }
        orderedCount = n;
        if (n > 1) Array.Sort(order, ordered, 0, n);
    }

    /// <summary>True when a behaviour on either side (or on either side's rigid body) listens for stays; kept per pair until a component is added or removed anywhere.</summary>
    bool StaysHeard(in Pair p)
    {
        ref var o = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(overlaps, Key(p.a, p.b));
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref o)) return Listened(p, TriggerEvent.Stay);
        int version = world.componentVersion;
        if (o.listenVersion != version || o.listenVersion == 0)
        {
            o.staysHeard = Listened(p, TriggerEvent.Stay);
            o.listenVersion = version;
        }
        return o.staysHeard;
    }

    /// <summary>Brings the pairs up to date with the changed colliders and sends exit, enter and stay.</summary>
    public void Step(SpatialHash hash, List<Collider> all)
    {
        Update(hash, all);
        Order();
        current.Clear();
        for (int i = 0; i < orderedCount; i++) current[Key(ordered[i].a, ordered[i].b)] = ordered[i];

        exits.Clear(); enters.Clear(); stays.Clear();
        foreach (var kv in last)
            if (!current.ContainsKey(kv.Key)) exits.Add(kv.Value);
        foreach (var kv in current)
            (last.ContainsKey(kv.Key) ? stays : enters).Add(kv.Value);
        (last, current) = (current, last);

        foreach (var p in exits) Send(p, TriggerEvent.Exit);
        foreach (var p in enters)
        {
            // Something earlier in this step may have switched one side off: then it never entered.
            if (!p.a.isActiveAndEnabled || !p.b.isActiveAndEnabled) { last.Remove(Key(p.a, p.b)); continue; }
            Send(p, TriggerEvent.Enter);
        }
        foreach (var p in stays)
            if (StaysHeard(p) && p.a.isActiveAndEnabled && p.b.isActiveAndEnabled) Send(p, TriggerEvent.Stay);
        exits.Clear(); enters.Clear(); stays.Clear();
    }

    static bool Listened(in Pair p, TriggerEvent e) =>
        Dispatch.AnyListener(p.a.gameObject, e) || Dispatch.AnyListener(p.b.gameObject, e)
        || (p.a.body != null && Dispatch.AnyListener(p.a.body.gameObject, e))
        || (p.b.body != null && Dispatch.AnyListener(p.b.body.gameObject, e));

    static void Send(in Pair p, TriggerEvent e)
    {
        SendTo(p.a, p.b, e);
        SendTo(p.b, p.a, e);
    }

    /// <summary>The behaviours of the collider's object hear about <paramref name="other"/>, and so do those of its rigid body's object.</summary>
    static void SendTo(Collider self, Collider other, TriggerEvent e)
    {
        Dispatch.ToObject(self.gameObject, other, e);
        var body = self.body;
        if (body != null && body.gameObject != self.gameObject) Dispatch.ToObject(body.gameObject, other, e);
    }
}

internal enum TriggerEvent { Enter, Stay, Exit, CollisionEnter }

/// <summary>Calls a physics callback on every enabled behaviour of an object; a failing behaviour is logged and the rest still hear it.</summary>
internal static class Dispatch
{
    // Which physics callbacks a behaviour type overrides, so the many objects that listen to none
    // (trees, plants, pick-ups) cost a type check instead of an activity walk per pair and step.
    static readonly Dictionary<Type, int> listens = new();

    static int Listens(Type t)
    {
        lock (listens)
        {
            if (listens.TryGetValue(t, out int mask)) return mask;
            mask = 0;
            string[] names = { nameof(Behaviour.OnTriggerEnter), nameof(Behaviour.OnTriggerStay), nameof(Behaviour.OnTriggerExit), nameof(Behaviour.OnCollisionEnter) };
            for (int i = 0; i < names.Length; i++)
            {
                var m = t.GetMethod(names[i], System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, new[] { typeof(Collider) });
                if (m != null && m.DeclaringType != typeof(Behaviour)) mask |= 1 << i;
            }
            listens[t] = mask;
            return mask;
        }
    }

    /// <summary>True when some behaviour on the object overrides the callback (enabled or not).</summary>
    public static bool AnyListener(GameObject target, TriggerEvent e)
    {
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && (Listens(b.GetType()) & (1 << (int)e)) != 0) return true;
        return false;
    }

    public static void ToObject(GameObject target, Collider other, TriggerEvent e)
    {
        var list = target.components;
        // Index loop: a callback may add components; those hear from the next step on.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || (Listens(b.GetType()) & (1 << (int)e)) == 0 || !b.isActiveAndEnabled) continue;
            try
            {
                switch (e)
                {
                    case TriggerEvent.Enter: b.OnTriggerEnter(other); break;
                    case TriggerEvent.Stay: b.OnTriggerStay(other); break;
                    case TriggerEvent.Exit: b.OnTriggerExit(other); break;
                    case TriggerEvent.CollisionEnter: b.OnCollisionEnter(other); break;
                }
            }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.On{e} on '{target.name}' failed: {ex}"); }
        }
    }
}
