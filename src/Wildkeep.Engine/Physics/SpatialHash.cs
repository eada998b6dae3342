using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A uniform grid of cubic cells over collider bounds, kept as one sorted array of entries so a rebuild
/// allocates nothing once the arrays have grown. Each entry packs the cell (x and z in 16 bits each, y in
/// 8) with the collider's slot (23 bits), so sorting is a sort of plain numbers. Colliders that would
/// cover too many cells (an arena-sized volume) are kept aside and tested against everything instead.
/// </summary>
internal sealed class SpatialHash
{
    const int MaxCellsPerCollider = 64;
    const int SlotBits = 23;
    const long SlotMask = (1L << SlotBits) - 1;
    const int HorizontalLimit = (1 << 15) - 1, VerticalLimit = (1 << 7) - 1;

    public float cellSize = 4f;
    long[] entries = new long[256];
    Collider[] slots = new Collider[256];
    int count, slotCount;
    readonly List<Collider> oversized = new();
    int stamp;

    public int entryCount => count;
    public List<Collider> Oversized => oversized;

    public void Clear()
    {
        Array.Clear(slots, 0, slotCount);
        count = 0; slotCount = 0;
        oversized.Clear();
    }

    public (int x, int y, int z) Cell(Vector3 p)
    {
        float inv = 1f / cellSize;
        return (Clamp(MathF.Floor(p.X * inv), HorizontalLimit), Clamp(MathF.Floor(p.Y * inv), VerticalLimit), Clamp(MathF.Floor(p.Z * inv), HorizontalLimit));
    }

    static int Clamp(float c, int limit) => (int)Math.Clamp(c, -limit, limit);

    /// <summary>The cell's number; entries of one cell are contiguous, and cells along y follow each other.</summary>
    public static long CellKey(int x, int y, int z) =>
        ((long)(x + HorizontalLimit + 1) << 24) | ((long)(z + HorizontalLimit + 1) << 8) | (long)(y + VerticalLimit + 1);

    public static long CellOf(long entry) => entry >> SlotBits;

    /// <summary>Adds a collider under every cell its current shape's bounds touch.</summary>
    public void Add(Collider c)
    {
        var (x0, y0, z0) = Cell(c.shape.min);
        var (x1, y1, z1) = Cell(c.shape.max);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        c.oversized = cells > MaxCellsPerCollider || slotCount > SlotMask;
        if (c.oversized) { oversized.Add(c); return; }
        if (slotCount == slots.Length) Array.Resize(ref slots, slots.Length * 2);
        int slot = slotCount++;
        slots[slot] = c;
        if (count + cells > entries.Length) Array.Resize(ref entries, Math.Max(entries.Length * 2, count + (int)cells));
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                for (int y = y0; y <= y1; y++)
                    entries[count++] = (CellKey(x, y, z) << SlotBits) | (long)slot;
    }

    public void Sort() => Array.Sort(entries, 0, count);

    public long CellAt(int i) => entries[i] >> SlotBits;
    public Collider ItemAt(int i) => slots[entries[i] & SlotMask];

    /// <summary>The first entry at or after the cell (entries must be sorted).</summary>
    int LowerBound(long cell)
    {
        long key = cell << SlotBits;
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (entries[mid] < key) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>Every collider whose cells meet the box, each once (oversized ones included).</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        stamp++;
        var (x0, y0, z0) = Cell(min);
        var (x1, y1, z1) = Cell(max);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (cells > 4096)
        {
            // A huge query is cheaper as a walk over every collider.
            for (int i = 0; i < slotCount; i++) Take(slots[i], results);
        }
        else
        {
            for (int x = x0; x <= x1; x++)
                for (int z = z0; z <= z1; z++)
                {
                    long to = CellKey(x, y1, z);
                    for (int i = LowerBound(CellKey(x, y0, z)); i < count && CellAt(i) <= to; i++) Take(ItemAt(i), results);
                }
        }
        foreach (var c in oversized) Take(c, results);
    }

    void Take(Collider c, List<Collider> results)
    {
        if (c.queryStamp == stamp) return;
        c.queryStamp = stamp;
        results.Add(c);
    }
}
