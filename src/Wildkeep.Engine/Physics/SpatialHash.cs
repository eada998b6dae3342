using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A uniform grid of cubic cells over collider bounds, kept from step to step: each collider is listed in the
/// cells its indexed bounds touch, and re-indexing one collider touches only its own cells (nothing when it
/// stays within them), so a world of still trees costs nothing to keep. Colliders that would cover too many
/// cells (an arena-sized volume) are kept aside in <see cref="Oversized"/> and tested against everything.
/// Answers come in the order a sorted walk of the cells gives (cell by cell in x, then z, then y; within a
/// cell by the colliders' slots, their order in the physics world when it last indexed them), the same
/// whatever the order of the edits before.
/// </summary>
internal sealed class SpatialHash
{
    const int MaxCellsPerCollider = 64;
    const int HorizontalLimit = (1 << 15) - 1, VerticalLimit = (1 << 7) - 1;
    /// <summary>Bits of a collider's order in a sort key; colliders past it are kept with the oversized ones.</summary>
    const int OrderBits = 23;
    const long OrderMask = (1L << OrderBits) - 1;

    sealed class Bucket
    {
        public Collider[] items = new Collider[4];
        public int count;
        public int visit;
    }

    readonly List<Collider> all;
    readonly Dictionary<long, Bucket> cells = new();
    readonly Stack<Bucket> spare = new();
    readonly List<Collider> oversized = new();
    int stamp, visitStamp;
    long[] keys = new long[64];
    Collider[] found = new Collider[64];
    // The cells ever used, grown only: rays are clipped to them.
    int loX = int.MaxValue, loY = int.MaxValue, loZ = int.MaxValue, hiX = int.MinValue, hiY = int.MinValue, hiZ = int.MinValue;

    /// <param name="all">The physics world's list of colliders (a query over a huge box walks them instead of cells).</param>
    public SpatialHash(List<Collider> all) { this.all = all; }

    public float cellSize { get; private set; } = 4f;
    /// <summary>Indexed colliders too big for cells, in slot order.</summary>
    public List<Collider> Oversized => oversized;

    /// <summary>The colliders' slots were renumbered: the oversized ones are put in order again.</summary>
    public void SlotsChanged()
    {
        if (oversized.Count > 1) oversized.Sort(static (a, b) => a.slot.CompareTo(b.slot));
    }

    /// <summary>Marks a collider as already answered by the query just run (callers add their own candidates after it).</summary>
    public bool Seen(Collider c)
    {
        if (c.queryStamp == stamp) return true;
        c.queryStamp = stamp;
        return false;
    }

    /// <summary>Empties the index and sets a new cell size; the caller adds everything again.</summary>
    public void Reset(float size)
    {
        foreach (var b in cells.Values) { Array.Clear(b.items, 0, b.count); b.count = 0; spare.Push(b); }
        cells.Clear();
        foreach (var c in all) c.indexed = false;
        oversized.Clear();
        cellSize = size;
        loX = loY = loZ = int.MaxValue; hiX = hiY = hiZ = int.MinValue;
    }

    public (int x, int y, int z) Cell(Vector3 p)
    {
        float inv = 1f / cellSize;
        return (Clamp(MathF.Floor(p.X * inv), HorizontalLimit), Clamp(MathF.Floor(p.Y * inv), VerticalLimit), Clamp(MathF.Floor(p.Z * inv), HorizontalLimit));
    }

    static int Clamp(float c, int limit) => (int)Math.Clamp(c, -limit, limit);

    /// <summary>The cell's number: cells sort by x, then z, then y.</summary>
    public static long CellKey(int x, int y, int z) =>
        ((long)(x + HorizontalLimit + 1) << 24) | ((long)(z + HorizontalLimit + 1) << 8) | (long)(y + VerticalLimit + 1);

    /// <summary>
    /// Lists the collider under the cells of its current shape's bounds, or moves it there; false when it
    /// already was (same cells, same kind), so nothing changed in the index.
    /// </summary>
    public bool Update(Collider c)
    {
        var (x0, y0, z0) = Cell(c.shape.min);
        var (x1, y1, z1) = Cell(c.shape.max);
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        bool big = count > MaxCellsPerCollider || c.slot > OrderMask;
        if (c.indexed && big == c.oversized && (big || (x0 == c.cellX0 && y0 == c.cellY0 && z0 == c.cellZ0 && x1 == c.cellX1 && y1 == c.cellY1 && z1 == c.cellZ1)))
            return false;
        if (c.indexed) Remove(c);
        c.indexed = true;
        c.oversized = big;
        c.cellX0 = x0; c.cellY0 = y0; c.cellZ0 = z0; c.cellX1 = x1; c.cellY1 = y1; c.cellZ1 = z1;
        if (big)
        {
            // Kept in order, so the answers that list them come out in order.
            int at = oversized.Count;
            while (at > 0 && oversized[at - 1].slot > c.slot) at--;
            oversized.Insert(at, c);
            return true;
        }
        loX = Math.Min(loX, x0); loY = Math.Min(loY, y0); loZ = Math.Min(loZ, z0);
        hiX = Math.Max(hiX, x1); hiY = Math.Max(hiY, y1); hiZ = Math.Max(hiZ, z1);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                for (int y = y0; y <= y1; y++)
                {
                    long key = CellKey(x, y, z);
                    if (!cells.TryGetValue(key, out var b))
                    {
                        b = spare.Count > 0 ? spare.Pop() : new Bucket();
                        cells.Add(key, b);
                    }
                    if (b.count == b.items.Length) Array.Resize(ref b.items, b.count * 2);
                    b.items[b.count++] = c;
                }
        return true;
    }

    /// <summary>Takes the collider out of the index.</summary>
    public void Remove(Collider c)
    {
        if (!c.indexed) return;
        c.indexed = false;
        if (c.oversized) { oversized.Remove(c); return; }
        for (int x = c.cellX0; x <= c.cellX1; x++)
            for (int z = c.cellZ0; z <= c.cellZ1; z++)
                for (int y = c.cellY0; y <= c.cellY1; y++)
                {
                    long key = CellKey(x, y, z);
                    if (!cells.TryGetValue(key, out var b)) continue;
                    for (int i = 0; i < b.count; i++)
                    {
                        if (b.items[i] != c) continue;
                        b.items[i] = b.items[--b.count];
                        b.items[b.count] = null!;
                        break;
                    }
                    if (b.count == 0) { cells.Remove(key); spare.Push(b); }
                }
    }

    /// <summary>
    /// Every indexed collider whose cells meet the box, each once, in cell order (the first cell of the box it
    /// is met in, then the colliders' order), the oversized ones last. A box of more than 4096 cells gets every
    /// indexed collider in order instead.
    /// </summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        stamp++;
        var (x0, y0, z0) = Cell(min);
        var (x1, y1, z1) = Cell(max);
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > 4096)
        {
            // A huge box is cheaper as a walk over every indexed collider, in slot order.
            int n = 0;
            foreach (var c in all)
            {
                if (!c.indexed || c.oversized || c.queryStamp == stamp) continue;
                c.queryStamp = stamp;
                if (n == keys.Length) { Array.Resize(ref keys, n * 2); Array.Resize(ref found, n * 2); }
                keys[n] = c.slot;
                found[n++] = c;
            }
            Emit(n, results);
        }
        else
        {
            int n = 0;
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    for (int y = y0; y <= y1; y++)
                        if (cells.TryGetValue(CellKey(x, y, z), out var b)) n = Gather(b, x0, y0, z0, n);
            Emit(n, results);
        }
        foreach (var c in oversized) Take(c, results);
    }

    /// <summary>Adds the bucket's colliders not seen yet in this query, keyed by the first cell of the query box they are met in.</summary>
    int Gather(Bucket b, int x0, int y0, int z0, int n)
    {
        for (int i = 0; i < b.count; i++)
        {
            var c = b.items[i];
            if (c.queryStamp == stamp) continue;
            c.queryStamp = stamp;
            if (n == keys.Length) { Array.Resize(ref keys, n * 2); Array.Resize(ref found, n * 2); }
            long first = CellKey(Math.Max(x0, c.cellX0), Math.Max(y0, c.cellY0), Math.Max(z0, c.cellZ0));
            keys[n] = (first << OrderBits) | (long)c.slot;
            found[n++] = c;
        }
        return n;
    }

    void Emit(int n, List<Collider> results)
    {
        if (n > 1) Array.Sort(keys, found, 0, n);
        for (int i = 0; i < n; i++) { results.Add(found[i]); found[i] = null!; }
    }

    void Take(Collider c, List<Collider> results)
    {
        if (c.queryStamp == stamp) return;
        c.queryStamp = stamp;
        results.Add(c);
    }

    /// <summary>
    /// Every indexed collider whose cells come within <paramref name="pad"/> of the ray's first
    /// <paramref name="maxDistance"/> units (unit direction), each once and in no particular order, oversized ones too.
    /// The ray is cut to the cells in use, then walked in pieces a cell long, each piece's padded box looked up.
    /// </summary>
    public void RayCandidates(Vector3 origin, Vector3 dir, float maxDistance, float pad, List<Collider> results)
    {
        stamp++;
        visitStamp++;
        foreach (var c in oversized) Take(c, results);
        if (cells.Count == 0) return;
        var lo = new Vector3(loX, loY, loZ) * cellSize - new Vector3(pad);
        var hi = new Vector3(hiX + 1, hiY + 1, hiZ + 1) * cellSize + new Vector3(pad);
        float t0 = 0, t1 = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? origin.X : i == 1 ? origin.Y : origin.Z, d = i == 0 ? dir.X : i == 1 ? dir.Y : dir.Z;
            float a = i == 0 ? lo.X : i == 1 ? lo.Y : lo.Z, b = i == 0 ? hi.X : i == 1 ? hi.Y : hi.Z;
            if (MathF.Abs(d) < 1e-9f) { if (o < a || o > b) return; continue; }
            float ta = (a - o) / d, tb = (b - o) / d;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta); t1 = MathF.Min(t1, tb);
            if (t0 > t1) return;
        }
        var padding = new Vector3(pad);
        for (float t = t0; ; t += cellSize)
        {
            float end = MathF.Min(t + cellSize, t1);
            var a = origin + dir * t;
            var b = origin + dir * end;
            var (x0, y0, z0) = Cell(Vector3.Min(a, b) - padding);
            var (x1, y1, z1) = Cell(Vector3.Max(a, b) + padding);
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                    for (int y = y0; y <= y1; y++)
                    {
                        if (!cells.TryGetValue(CellKey(x, y, z), out var bucket) || bucket.visit == visitStamp) continue;
                        bucket.visit = visitStamp;
                        for (int i = 0; i < bucket.count; i++) Take(bucket.items[i], results);
                    }
            if (end >= t1) break;
        }
    }

    /// <summary>Every indexed collider sharing a cell with <paramref name="c"/> (not <paramref name="c"/> itself), each once, in no particular order.</summary>
    public void Neighbours(Collider c, List<Collider> results)
    {
        stamp++;
        c.queryStamp = stamp;
        for (int x = c.cellX0; x <= c.cellX1; x++)
            for (int z = c.cellZ0; z <= c.cellZ1; z++)
                for (int y = c.cellY0; y <= c.cellY1; y++)
                {
                    if (!cells.TryGetValue(CellKey(x, y, z), out var b)) continue;
                    for (int i = 0; i < b.count; i++) Take(b.items[i], results);
                }
    }
}
