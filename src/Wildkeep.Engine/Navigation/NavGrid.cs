using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A walkable grid over the ground: cells blocked by the obstacles it was built with (trees, rocks), by
/// water below the water level and by steep slopes. Paths are found with A* over 8 neighbours without
/// cutting corners, then straightened where the way is clear. Built structures are deliberately not
/// obstacles: enemies walk up to walls and beat them down. Build one through <see cref="NavSurface"/>.
/// </summary>
public sealed class NavGrid
{
    public readonly int width, depth;
    public readonly float cellSize;
    /// <summary>World x and z of the corner of cell (0, 0).</summary>
    public readonly Vector2 origin;
    public readonly NavGridSettings settings;
    readonly bool[] walkable;
    readonly float[] heights;
    readonly int[] region; // connected walkable areas share a number; blocked cells have -1
    readonly Terrain? terrain;

    // A* scratch, reused between searches; a generation number marks what this search has touched.
    readonly float[] g;
    readonly int[] parent, seen, closedAt;
    int generation;
    readonly PathHeap open;
    readonly List<int> cellPath = new();

    NavGrid(NavGridSettings s, Terrain? terrain, Vector2 min, Vector2 max)
    {
        settings = s;
        this.terrain = terrain;
        cellSize = s.cellSize > 0.05f ? s.cellSize : 1f;
        origin = min;
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        int n = width * depth;
        walkable = new bool[n]; heights = new float[n]; region = new int[n];
        g = new float[n]; parent = new int[n]; seen = new int[n]; closedAt = new int[n];
        open = new PathHeap(n);
    }

    public int cellCount => width * depth;

    /// <summary>Builds a grid from a terrain (may be null: flat ground over the settings' bounds) and the colliders that block it.</summary>
    public static NavGrid Build(NavGridSettings settings, Terrain? terrain, IEnumerable<Collider> obstacles) =>
        Build(settings, terrain, obstacles.Where(c => c != null && !c.isDestroyed).Select(c => c.ComputeShape()));

    internal static NavGrid Build(NavGridSettings settings, Terrain? terrain, IEnumerable<WorldShape> obstacles)
    {
        Vector2 min, max;
        if (settings.boundsMin is Vector2 bmin && settings.boundsMax is Vector2 bmax) { min = bmin; max = bmax; }
        else if (terrain != null)
        {
            var o = terrain.origin; var size = terrain.size;
            min = new Vector2(o.X, o.Z); max = min + new Vector2(size.X, size.Z);
        }
        else throw new ArgumentException("A grid without a terrain needs boundsMin and boundsMax.");
        var grid = new NavGrid(settings, terrain, min, max);
        grid.Rasterize(obstacles);
        return grid;
    }

    void Rasterize(IEnumerable<WorldShape> obstacles)
    {
        float water = float.IsNaN(settings.waterLevel) ? terrain?.waterLevel ?? float.NegativeInfinity : settings.waterLevel;
        float walkableNormalY = MathF.Cos(settings.maxSlope * MathX.Deg2Rad);
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                int i = z * width + x;
                var c = CellCenterFlat(x, z);
                float h = GroundAt(c);
                heights[i] = h;
                bool ok = h >= water;
                if (ok && terrain != null && terrain.GetNormal(c).Y < walkableNormalY) ok = false;
                walkable[i] = ok;
            }
        // An obstacle blocks each cell where a walker standing at the centre, widened by half a cell
        // (so thin trunks between cell centres still count), would touch it.
        float probeRadius = settings.agentRadius + cellSize * 0.5f;
        foreach (var shape in obstacles) BlockShape(shape, probeRadius);
        LabelRegions();
    }

    internal void BlockShape(in WorldShape shape, float probeRadius)
    {
        int x0 = Math.Max(0, (int)MathF.Floor((shape.min.X - probeRadius - origin.X) / cellSize));
        int x1 = Math.Min(width - 1, (int)MathF.Floor((shape.max.X + probeRadius - origin.X) / cellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((shape.min.Z - probeRadius - origin.Y) / cellSize));
        int z1 = Math.Min(depth - 1, (int)MathF.Floor((shape.max.Z + probeRadius - origin.Y) / cellSize));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * width + x;
                if (!walkable[i]) continue;
                var c = CellCenterFlat(x, z);
                float h = heights[i];
                var probe = WorldShape.Round(new Vector3(c.X, h, c.Z), new Vector3(c.X, h + MathF.Max(settings.agentHeight - probeRadius, 0), c.Z), probeRadius);
                if (ShapeMath.Overlap(probe, shape)) walkable[i] = false;
            }
    }

    void LabelRegions()
    {
        Array.Fill(region, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int start = 0; start < walkable.Length; start++)
        {
            if (!walkable[start] || region[start] >= 0) continue;
            region[start] = next;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                int x = i % width, z = i / width;
                // Four neighbours suffice: a diagonal step needs both of its sides open anyway.
                if (x > 0) Flood(i - 1);
                if (x < width - 1) Flood(i + 1);
                if (z > 0) Flood(i - width);
                if (z < depth - 1) Flood(i + width);
            }
            next++;
        }
        regionCount = next;

        void Flood(int j)
        {
            if (!walkable[j] || region[j] >= 0) return;
            region[j] = next;
            stack.Push(j);
        }
    }

    /// <summary>How many separate walkable areas the grid has.</summary>
    public int regionCount { get; private set; }

    // ---- cells and points ----

    Vector3 CellCenterFlat(int x, int z) => new(origin.X + (x + 0.5f) * cellSize, 0, origin.Y + (z + 0.5f) * cellSize);

    float GroundAt(Vector3 p) => terrain != null ? terrain.SampleHeight(p) : settings.flatHeight;

    /// <summary>The ground height at a point (the terrain's where there is one).</summary>
    public float HeightAt(Vector3 p) => GroundAt(p);

    /// <summary>The centre of a cell on the ground.</summary>
    public Vector3 CellCenter(int x, int z)
    {
        var c = CellCenterFlat(x, z);
        c.Y = heights[z * width + x];
        return c;
    }

    public bool TryGetCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - origin.X) / cellSize);
        z = (int)MathF.Floor((p.Z - origin.Y) / cellSize);
        return x >= 0 && z >= 0 && x < width && z < depth;
    }

    /// <summary>True when the point's x and z lie over the grid.</summary>
    public bool Contains(Vector3 p) => TryGetCell(p, out _, out _);

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth && walkable[z * width + x];
    public bool IsWalkable(Vector3 p) => TryGetCell(p, out int x, out int z) && walkable[z * width + x];

    /// <summary>The walkable region number of a point, or -1 when blocked or off the grid.</summary>
    public int RegionAt(Vector3 p) => TryGetCell(p, out int x, out int z) ? region[z * width + x] : -1;

    /// <summary>Marks the cells a collider covers as blocked (a rock dropped later); regions are recomputed.</summary>
    public void AddObstacle(Collider c)
    {
        BlockShape(c.ComputeShape(), settings.agentRadius + cellSize * 0.5f);
        LabelRegions();
    }

    /// <summary>The nearest walkable cell to a point within <paramref name="maxDistance"/>, optionally only in one region.</summary>
    int NearestWalkable(Vector3 p, float maxDistance, int inRegion = -1)
    {
        int cx = (int)MathF.Floor((p.X - origin.X) / cellSize), cz = (int)MathF.Floor((p.Z - origin.Y) / cellSize);
        int maxRing = (int)MathF.Ceiling(maxDistance / cellSize) + 1;
        int best = -1; float bestD = float.MaxValue;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            for (int dz = -ring; dz <= ring; dz++)
                for (int dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring) continue; // the ring's border only
                    int x = cx + dx, z = cz + dz;
                    if (x < 0 || z < 0 || x >= width || z >= depth) continue;
                    int i = z * width + x;
                    if (!walkable[i] || (inRegion >= 0 && region[i] != inRegion)) continue;
                    var c = CellCenterFlat(x, z);
                    float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                    if (d < bestD) { bestD = d; best = i; }
                }
            // A cell of a later ring can still be nearer than a corner of this one; one more ring settles it.
            if (best >= 0 && (ring + 1) * cellSize >= MathF.Sqrt(bestD) + cellSize) break;
        }
        return best >= 0 && MathF.Sqrt(bestD) <= maxDistance + cellSize * 0.71f ? best : -1;
    }

    /// <summary>The walkable point nearest to <paramref name="p"/> within <paramref name="maxDistance"/> (the point itself when it is walkable), on the ground.</summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 result)
    {
        if (IsWalkable(p)) { result = new Vector3(p.X, GroundAt(p), p.Z); return true; }
        int i = NearestWalkable(p, maxDistance);
        if (i < 0) { result = p; return false; }
        result = CellCenter(i % width, i / width);
        if (terrain != null) result.Y = GroundAt(result);
        return true;
    }

    /// <summary>
    /// A random walkable point within <paramref name="radius"/> of <paramref name="center"/> that can be
    /// reached from it (the same connected area). Falls back to the nearest walkable point to the centre.
    /// </summary>
    public Vector3 RandomPointInRadius(Vector3 center, float radius, GameRandom random)
    {
        int from = NearestWalkable(center, MathF.Max(radius, cellSize));
        if (from < 0) return center;
        int area = region[from];
        for (int attempt = 0; attempt < 30; attempt++)
        {
            var d = random.insideUnitCircle * radius;
            var p = new Vector3(center.X + d.X, 0, center.Z + d.Y);
            if (TryGetCell(p, out int x, out int z) && region[z * width + x] == area)
            {
                p.Y = GroundAt(p);
                return p;
            }
        }
        int near = NearestWalkable(center, radius, area);
        var fallback = CellCenter((near >= 0 ? near : from) % width, (near >= 0 ? near : from) / width);
        if (terrain != null) fallback.Y = GroundAt(fallback);
        return fallback;
    }

    // ---- paths ----

    /// <summary>
    /// A path from <paramref name="from"/> towards <paramref name="to"/> as corner points on the ground, the
    /// start first. When the goal cannot be reached the path ends at the nearest reachable cell and the
    /// result is false; with no walkable cell near the start, <paramref name="corners"/> stays empty.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        int s = TryGetCell(from, out int sx, out int sz) && walkable[sz * width + sx] ? sz * width + sx : NearestWalkable(from, 8 * cellSize);
        if (s < 0) return false;
        int area = region[s];
        bool goalOk = TryGetCell(to, out int gx, out int gz) && region[gz * width + gx] == area;
        int goal = goalOk ? gz * width + gx : NearestWalkable(to, (width + depth) * cellSize, area);
        if (goal < 0) return false;

        Search(s, goal);
        cellPath.Clear();
        for (int i = goal; i != s; i = parent[i]) cellPath.Add(i);
        cellPath.Add(s);
        cellPath.Reverse();

        var start = new Vector3(from.X, GroundAt(from), from.Z);
        var end = goalOk ? new Vector3(to.X, GroundAt(to), to.Z) : Ground(CellCenter(goal % width, goal / width));
        corners.Add(start);
        // Keep only the cells where the straight way from the last corner is blocked.
        var anchor = start;
        for (int k = 1; k < cellPath.Count; k++)
        {
            var next = k == cellPath.Count - 1 ? end : Ground(CellCenter(cellPath[k] % width, cellPath[k] / width));
            if (!Clear(anchor, next))
            {
                var corner = Ground(CellCenter(cellPath[k - 1] % width, cellPath[k - 1] / width));
                if (corner != anchor) { corners.Add(corner); anchor = corner; }
            }
        }
        if (Vector2.DistanceSquared(new(end.X, end.Z), new(anchor.X, anchor.Z)) > 1e-8f || corners.Count == 1) corners.Add(end);
        return goalOk;
    }

    Vector3 Ground(Vector3 p) { if (terrain != null) p.Y = GroundAt(p); return p; }

    void Search(int s, int goal)
    {
        generation++;
        open.Clear();
        int gx = goal % width, gz = goal / width;
        Touch(s, 0, s);
        open.Push(s, Heuristic(s % width, s / width, gx, gz));
        const float Diagonal = 1.41421356f;
        while (open.count > 0)
        {
            int i = open.Pop();
            if (closedAt[i] == generation) continue;
            closedAt[i] = generation;
            if (i == goal) return;
            int x = i % width, z = i / width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                    int j = nz * width + nx;
                    if (!walkable[j] || closedAt[j] == generation) continue;
                    // No corner cutting: a diagonal step needs both cells beside it open.
                    if (dx != 0 && dz != 0 && (!walkable[z * width + nx] || !walkable[nz * width + x])) continue;
                    float cost = g[i] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (seen[j] == generation && cost >= g[j]) continue;
                    Touch(j, cost, i);
                    open.Push(j, cost + Heuristic(nx, nz, gx, gz));
                }
        }
    }

    void Touch(int i, float cost, int from) { seen[i] = generation; g[i] = cost; parent[i] = from; }

    static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    /// <summary>True when the straight line between two points crosses only walkable cells (never squeezing between two blocked corners).</summary>
    public bool Clear(Vector3 a, Vector3 b)
    {
        float ax = (a.X - origin.X) / cellSize, az = (a.Z - origin.Y) / cellSize;
        float bx = (b.X - origin.X) / cellSize, bz = (b.Z - origin.Y) / cellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        if (!IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        // Walk every cell the segment crosses (t runs from 0 at a to 1 at b).
        while (MathF.Min(tMaxX, tMaxZ) < 1f)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a cell corner: both cells beside it must be open.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    // ---- lookup ----

    /// <summary>The grid of a scene's <see cref="NavSurface"/>, baking it on first use; null when the scene has none.</summary>
    public static NavGrid? For(Scene scene)
    {
        foreach (var s in scene.world.physics.navSurfaces)
            if (s.isActiveAndEnabled && s.gameObject.scene == scene) return s.grid;
        return null;
    }

    /// <summary>The grid under a point among the loaded scenes' surfaces (the most recent where several overlap).</summary>
    public static NavGrid? At(World world, Vector3 p)
    {
        var list = world.physics.navSurfaces;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            if (!s.isActiveAndEnabled) continue;
            var g = s.grid;
            if (g != null && g.Contains(p)) return g;
        }
        return null;
    }
}

/// <summary>A binary min-heap of cell indices by priority, sized once for the grid.</summary>
internal sealed class PathHeap
{
    int[] items;
    float[] prio;
    public int count;

    public PathHeap(int capacity) { items = new int[Math.Max(16, capacity)]; prio = new float[items.Length]; }

    public void Clear() => count = 0;

    public void Push(int item, float priority)
    {
        if (count == items.Length) { Array.Resize(ref items, count * 2); Array.Resize(ref prio, count * 2); }
        int i = count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (prio[up] <= priority) break;
            items[i] = items[up]; prio[i] = prio[up];
            i = up;
        }
        items[i] = item; prio[i] = priority;
    }

    public int Pop()
    {
        int top = items[0];
        int last = items[--count];
        float lp = prio[count];
        int i = 0;
        while (true)
        {
            int c = 2 * i + 1;
            if (c >= count) break;
            if (c + 1 < count && prio[c + 1] < prio[c]) c++;
            if (prio[c] >= lp) break;
            items[i] = items[c]; prio[i] = prio[c];
            i = c;
        }
        items[i] = last; prio[i] = lp;
        return top;
    }
}
