using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A uniform grid of cubic cells over collider bounds, kept as one sorted array of (cell, collider) entries
/// so a rebuild allocates nothing once the arrays have grown. Colliders that would cover too many cells
/// (an arena-sized volume) are kept aside and tested against everything instead.
/// </summary>
internal sealed class SpatialHash
{
    const int MaxCellsPerCollider = 64;
    const int Bias = 1 << 20; // cell coordinates are stored as 21-bit unsigned fields

    public float cellSize = 4f;
    long[] keys = new long[256];
    Collider[] items = new Collider[256];
    int count;
    readonly List<Collider> oversized = new();
    int stamp;

    public int entryCount => count;
    public List<Collider> Oversized => oversized;

    public void Clear() { Array.Clear(items, 0, count); count = 0; oversized.Clear(); }

    public (int x, int y, int z) Cell(Vector3 p)
    {
        float inv = 1f / cellSize;
        return (Clamp(MathF.Floor(p.X * inv)), Clamp(MathF.Floor(p.Y * inv)), Clamp(MathF.Floor(p.Z * inv)));
    }

    static int Clamp(float c) => (int)Math.Clamp(c, -Bias + 1, Bias - 1);

    public static long Key(int x, int y, int z) => ((long)(x + Bias) << 42) | ((long)(y + Bias) << 21) | (long)(z + Bias);

    /// <summary>Adds a collider under every cell its current shape's bounds touch.</summary>
    public void Add(Collider c)
    {
        var (x0, y0, z0) = Cell(c.shape.min);
        var (x1, y1, z1) = Cell(c.shape.max);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        c.oversized = cells > MaxCellsPerCollider;
        if (c.oversized) { oversized.Add(c); return; }
        if (count + cells > keys.Length)
        {
            int n = Math.Max(keys.Length * 2, count + (int)cells);
            Array.Resize(ref keys, n);
            Array.Resize(ref items, n);
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    keys[count] = Key(x, y, z);
                    items[count] = c;
                    count++;
                }
    }

    public void Sort() => Array.Sort(keys, items, 0, count);

    public long KeyAt(int i) => keys[i];
    public Collider ItemAt(int i) => items[i];

    /// <summary>The first entry at or after <paramref name="key"/> (entries must be sorted).</summary>
    int LowerBound(long key)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid] < key) lo = mid + 1; else hi = mid;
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
            // A huge query is cheaper as a walk over every entry.
            for (int i = 0; i < count; i++) Take(items[i], results);
        }
        else
        {
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                {
                    // Cells along z are contiguous in the key order.
                    long from = Key(x, y, z0), to = Key(x, y, z1);
                    for (int i = LowerBound(from); i < count && keys[i] <= to; i++) Take(items[i], results);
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
