using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A heightfield: <see cref="samplesX"/> × <see cref="samplesZ"/> heights, <see cref="cellSize"/> apart,
/// starting at the object's position (sample (0, 0) is the corner with the smallest x and z; heights are
/// added to the object's y). The terrain is not rotated or scaled. Heights read back in world units.
/// Find it through <see cref="PhysicsWorld.terrain"/> or <see cref="PhysicsWorld.TerrainAt"/>.
/// </summary>
public sealed class Terrain : Component, IFrameAware
{
    public int samplesX { get; private set; } = 2;
    public int samplesZ { get; private set; } = 2;
    public float cellSize { get; private set; } = 1f;
    float[] heights = new float[4];
    float minH, maxH;

    /// <summary>World height of the water surface; points below it are water (navigation keeps off). No water by default.</summary>
    public float waterLevel = float.NegativeInfinity;

    void IFrameAware.OnActivated() => world.physics.Register(this);

    /// <summary>The world position of sample (0, 0).</summary>
    public Vector3 origin => transform.position;

    /// <summary>The extent in x and z, and the height range.</summary>
    public Vector3 size => new((samplesX - 1) * cellSize, maxH - minH, (samplesZ - 1) * cellSize);

    public float minHeight => origin.Y + minH;
    public float maxHeight => origin.Y + maxH;
    public bool hasWater => !float.IsNegativeInfinity(waterLevel);

    /// <summary>Replaces the grid; <paramref name="height"/> gives the local height of sample (x, z), flat when null.</summary>
    public void SetHeights(int samplesX, int samplesZ, float cellSize, Func<int, int, float>? height = null)
    {
        if (samplesX < 2 || samplesZ < 2) throw new ArgumentOutOfRangeException(nameof(samplesX), "A terrain needs at least 2 × 2 samples.");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        this.samplesX = samplesX; this.samplesZ = samplesZ; this.cellSize = cellSize;
        heights = new float[samplesX * samplesZ];
        if (height != null)
            for (int z = 0; z < samplesZ; z++)
                for (int x = 0; x < samplesX; x++) heights[z * samplesX + x] = height(x, z);
        RecomputeRange();
    }

    /// <summary>The local height of one sample.</summary>
    public float GetHeight(int x, int z) => heights[Math.Clamp(z, 0, samplesZ - 1) * samplesX + Math.Clamp(x, 0, samplesX - 1)];

    /// <summary>Sets one sample's local height (craters, flattened building sites).</summary>
    public void SetHeight(int x, int z, float h)
    {
        heights[z * samplesX + x] = h;
        if (h < minH || h > maxH) { minH = MathF.Min(minH, h); maxH = MathF.Max(maxH, h); }
    }

    void RecomputeRange()
    {
        minH = float.MaxValue; maxH = float.MinValue;
        foreach (var h in heights) { minH = MathF.Min(minH, h); maxH = MathF.Max(maxH, h); }
    }

    /// <summary>True when the point's x and z lie over the grid.</summary>
    public bool Contains(Vector3 p)
    {
        var o = origin;
        float x = p.X - o.X, z = p.Z - o.Z;
        return x >= 0 && z >= 0 && x <= (samplesX - 1) * cellSize && z <= (samplesZ - 1) * cellSize;
    }

    /// <summary>The world height of the surface under a point, interpolated between the four nearest samples; clamped to the edge outside.</summary>
    public float SampleHeight(Vector3 worldPos)
    {
        var o = origin;
        float gx = Math.Clamp((worldPos.X - o.X) / cellSize, 0, samplesX - 1);
        float gz = Math.Clamp((worldPos.Z - o.Z) / cellSize, 0, samplesZ - 1);
        int x0 = Math.Min((int)gx, samplesX - 2), z0 = Math.Min((int)gz, samplesZ - 2);
        float fx = gx - x0, fz = gz - z0;
        int i = z0 * samplesX + x0;
        float h00 = heights[i], h10 = heights[i + 1], h01 = heights[i + samplesX], h11 = heights[i + samplesX + 1];
        float h0 = h00 + (h10 - h00) * fx, h1 = h01 + (h11 - h01) * fx;
        return o.Y + h0 + (h1 - h0) * fz;
    }

    /// <summary>The surface's unit normal under a point.</summary>
    public Vector3 GetNormal(Vector3 worldPos)
    {
        float e = cellSize * 0.5f;
        float hl = SampleHeight(worldPos - new Vector3(e, 0, 0)), hr = SampleHeight(worldPos + new Vector3(e, 0, 0));
        float hd = SampleHeight(worldPos - new Vector3(0, 0, e)), hu = SampleHeight(worldPos + new Vector3(0, 0, e));
        return Vector3.Normalize(new Vector3(hl - hr, 2 * e, hd - hu));
    }

    /// <summary>Slope under a point in degrees (0 flat).</summary>
    public float GetSteepness(Vector3 worldPos) => MathF.Acos(Math.Clamp(GetNormal(worldPos).Y, -1, 1)) * MathX.Rad2Deg;

    /// <summary>Where a ray (unit direction) coming from above first meets the surface within <paramref name="maxDistance"/>.</summary>
    internal bool Raycast(Vector3 o, Vector3 d, float maxDistance, out float distance)
    {
        distance = 0;
        var org = origin;
        var min = new Vector3(org.X, org.Y + minH - 1e-3f, org.Z);
        var max = new Vector3(org.X + (samplesX - 1) * cellSize, org.Y + maxH + 1e-3f, org.Z + (samplesZ - 1) * cellSize);
        // Clip the ray to the terrain's box, then march it in half-cell steps and refine the crossing.
        float t0 = 0, t1 = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z, di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float lo = i == 0 ? min.X : i == 1 ? min.Y : min.Z, hi = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            if (MathF.Abs(di) < 1e-9f) { if (oi < lo || oi > hi) return false; continue; }
            float ta = (lo - oi) / di, tb = (hi - oi) / di;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta); t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        float Above(float t) { var p = o + d * t; return p.Y - SampleHeight(p); }
        float step = cellSize * 0.5f, prevT = t0, prev = Above(t0);
        if (prev < 0) return false; // starts under the surface
        if (prev == 0) { distance = t0; return true; }
        for (float t = MathF.Min(t0 + step, t1); ; t = MathF.Min(t + step, t1))
        {
            float cur = Above(t);
            if (cur <= 0)
            {
                float lo = prevT, hi = t;
                for (int k = 0; k < 20; k++)
                {
                    float mid = (lo + hi) * 0.5f;
                    if (Above(mid) > 0) lo = mid; else hi = mid;
                }
                distance = hi;
                return true;
            }
            prevT = t; prev = cur;
            if (t >= t1) return false;
        }
    }
}
