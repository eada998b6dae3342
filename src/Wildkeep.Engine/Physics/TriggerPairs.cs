namespace Wildkeep.Engine;

/// <summary>
/// Overlapping collider pairs with at least one trigger, compared step by step: a pair new this step
/// enters, one seen last step too stays, one gone exits. A collider that stopped taking part (its object
/// destroyed or deactivated, or the collider disabled) is simply missing from this step, so its pairs
/// exit; the side that is still active hears it, the gone side's behaviours are no longer enabled.
/// </summary>
internal sealed class TriggerPairs
{
    readonly struct Pair(Collider a, Collider b)
    {
        public readonly Collider a = a, b = b;
    }

    // The default hash of a long folds its halves together (idA ^ idB), which collides badly for pair keys.
    sealed class MixedKey : IEqualityComparer<long>
    {
        public static readonly MixedKey instance = new();
        public bool Equals(long a, long b) => a == b;
        public int GetHashCode(long k) => (int)((ulong)(k * -7046029254386353131L) >> 32);
    }

    Dictionary<long, Pair> last = new(MixedKey.instance), current = new(MixedKey.instance);
    readonly List<Pair> enters = new(), stays = new(), exits = new();

    public int count => last.Count;

    static long Key(Collider a, Collider b) => ((long)a.physicsId << 32) | (uint)b.physicsId;

    static bool Candidate(Collider a, Collider b)
    {
        if (!a.isTrigger && !b.isTrigger) return false;
        if (a.gameObject == b.gameObject) return false;
        if (a.body != null && a.body == b.body) return false; // parts of one compound body
        if (!ShapeMath.AabbOverlap(a.shape, b.shape)) return false;
        // An object's own parts never trigger each other: a held weapon's volume does not "enter" its holder.
        return !a.transform.IsChildOf(b.transform) && !b.transform.IsChildOf(a.transform);
    }

    void Consider(Collider a, Collider b)
    {
        if (!Candidate(a, b) || !ShapeMath.Overlap(a.shape, b.shape)) return;
        if (a.physicsId > b.physicsId) (a, b) = (b, a);
        current[Key(a, b)] = new Pair(a, b);
    }

    /// <summary>Finds this step's pairs from the (sorted) hash and sends exit, enter and stay.</summary>
    public void Step(SpatialHash hash, List<Collider> active)
    {
        current.Clear();
        int n = hash.entryCount;
        for (int start = 0; start < n;)
        {
            long key = hash.CellAt(start);
            int end = start + 1;
            while (end < n && hash.CellAt(end) == key) end++;
            for (int i = start; i < end; i++)
            {
                var a = hash.ItemAt(i);
                for (int j = i + 1; j < end; j++)
                {
                    var b = hash.ItemAt(j);
                    if (!Candidate(a, b)) continue;
                    // A pair shares several cells when both are large; test it only in the lowest shared one.
                    var corner = System.Numerics.Vector3.Max(a.shape.min, b.shape.min);
                    var (cx, cy, cz) = hash.Cell(corner);
                    if (SpatialHash.CellKey(cx, cy, cz) != key) continue;
                    if (ShapeMath.Overlap(a.shape, b.shape))
                    {
                        var (p, q) = a.physicsId < b.physicsId ? (a, b) : (b, a);
                        current[Key(p, q)] = new Pair(p, q);
                    }
                }
            }
            start = end;
        }
        var big = hash.Oversized;
        for (int i = 0; i < big.Count; i++)
        {
            foreach (var c in active) if (!c.oversized) Consider(big[i], c);
            for (int j = i + 1; j < big.Count; j++) Consider(big[i], big[j]);
        }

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
            if (Listened(p, TriggerEvent.Stay) && p.a.isActiveAndEnabled && p.b.isActiveAndEnabled) Send(p, TriggerEvent.Stay);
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
