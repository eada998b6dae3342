using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Building blocks beside <see cref="Shapes"/> for the areas' props: beams between two points, bent tubes,
/// flat slabs of any outline, rings.
/// </summary>
public static class Forms
{
    /// <summary>The rotation that turns the up axis onto <paramref name="dir"/>.</summary>
    public static Quaternion UpTo(Vector3 dir)
    {
        dir = Vector3.Normalize(dir);
        float d = Vector3.Dot(Vector3.UnitY, dir);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>A square beam of <paramref name="thickness"/> from <paramref name="a"/> to <paramref name="b"/> (ribs, twigs, lattice, bones).</summary>
    public static void Beam(MeshData m, Vector3 a, Vector3 b, float thickness, Rgba color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return;
        Shapes.Box(m, (a + b) / 2, new Vector3(thickness, len, thickness), UpTo(d), color);
    }

    /// <summary>A round limb from <paramref name="a"/> to <paramref name="b"/>, tapering from <paramref name="ra"/> to <paramref name="rb"/>.</summary>
    public static void Limb(MeshData m, Vector3 a, Vector3 b, float ra, float rb, int sides, Rgba color, bool caps = true)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-5f) return;
        var part = new MeshData();
        Shapes.Frustum(part, Vector3.Zero, ra, rb, len, sides, color, caps);
        m.Append(part, Matrix4x4.CreateFromQuaternion(UpTo(d)) * Matrix4x4.CreateTranslation(a));
    }

    /// <summary>A bent tube through <paramref name="points"/>, its radius going from <paramref name="r0"/> to <paramref name="r1"/> (palm trunks, tusks).</summary>
    public static void Tube(MeshData m, IReadOnlyList<Vector3> points, float r0, float r1, int sides, Rgba color, float shadeStep = 0f)
    {
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float k0 = i / (float)(points.Count - 1), k1 = (i + 1) / (float)(points.Count - 1);
            var c = color.Scale(1f + (i % 2 == 0 ? shadeStep : -shadeStep));
            Limb(m, points[i], points[i + 1], MathX.Lerp(r0, r1, k0), MathX.Lerp(r0, r1, k1) * 1.02f, sides, c, caps: i == points.Count - 2);
        }
    }

    /// <summary>A flat slab between heights <paramref name="y0"/> and <paramref name="y1"/> of a convex-ish outline in x/z (ice sheets, plinths, pavements).</summary>
    public static void Slab(MeshData m, IReadOnlyList<Vector2> outline, float y0, float y1, Rgba top, Rgba side)
    {
        var c = Vector2.Zero;
        foreach (var p in outline) c += p;
        c /= outline.Count;
        for (int i = 0; i < outline.Count; i++)
        {
            var p0 = outline[i]; var p1 = outline[(i + 1) % outline.Count];
            m.Triangle(new Vector3(c.X, y1, c.Y), new Vector3(p1.X, y1, p1.Y), new Vector3(p0.X, y1, p0.Y), top);
            if (y1 - y0 > 1e-4f)
                m.Quad(new Vector3(p0.X, y0, p0.Y), new Vector3(p0.X, y1, p0.Y), new Vector3(p1.X, y1, p1.Y), new Vector3(p1.X, y0, p1.Y), side);
        }
    }

    /// <summary>A rough outline: <paramref name="n"/> points about the origin at radii <paramref name="rx"/> × <paramref name="rz"/>, each pushed in or out by up to <paramref name="rough"/>.</summary>
    public static Vector2[] Blob(int n, float rx, float rz, float rough, int seed)
    {
        var rng = new Random(seed);
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = i / (float)n * MathF.Tau;
            float k = 1f + ((float)rng.NextDouble() * 2 - 1) * rough;
            pts[i] = new Vector2(MathF.Cos(a) * rx * k, MathF.Sin(a) * rz * k);
        }
        return pts;
    }

    /// <summary>A flat ring (ripples on water; wheels when stood up, seen from both sides when <paramref name="twoSided"/>).</summary>
    public static void Ring(MeshData m, Vector3 c, float inner, float outer, int sides, Rgba color, bool twoSided = false)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = i / (float)sides * MathF.Tau, a1 = (i + 1) / (float)sides * MathF.Tau;
            var i0 = c + new Vector3(MathF.Cos(a0) * inner, 0, MathF.Sin(a0) * inner);
            var i1 = c + new Vector3(MathF.Cos(a1) * inner, 0, MathF.Sin(a1) * inner);
            var o0 = c + new Vector3(MathF.Cos(a0) * outer, 0, MathF.Sin(a0) * outer);
            var o1 = c + new Vector3(MathF.Cos(a1) * outer, 0, MathF.Sin(a1) * outer);
            m.Quad(i0, i1, o1, o0, color);
            if (twoSided) m.Quad(o0, o1, i1, i0, color.Scale(0.85f));
        }
    }

    /// <summary>A patch of small stones scattered over <paramref name="radius"/> (pebbles, scree, rubble), from <paramref name="seed"/>.</summary>
    public static void Stones(MeshData m, int count, float radius, float size, Rgba a, Rgba b, int seed, float flat = 0.55f)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float ang = (float)rng.NextDouble() * MathF.Tau, r = radius * MathF.Sqrt((float)rng.NextDouble());
            float s = size * (0.5f + (float)rng.NextDouble());
            var p = new Vector3(MathF.Cos(ang) * r, s * flat * 0.75f, MathF.Sin(ang) * r);
            Shapes.Ball(m, p, new Vector3(s, s * flat, s * (0.7f + 0.3f * (float)rng.NextDouble())), i % 3 == 0 ? b : a, 0, 0.15f, seed * 31 + i);
        }
    }
}
