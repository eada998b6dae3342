/*
 * Turns simple solids into coloured triangles and quads appended to a mesh that the caller owns.
 * Build supplies that mesh: it creates an empty one, passes it to a drawing callback and returns
 * the result. The shapes keep no state between calls, so they can be combined in any order. Faces
 * are wound counter-clockwise as seen from outside, and shading is baked into the colours by
 * slight scaling: tops lighter, undersides darker.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Flat-shaded low-poly building blocks that every model of the game is made from.</summary>
public static class Shapes
{
    /// <summary>An axis-aligned box centred at <paramref name="c"/>.</summary>
    public static void Box(MeshData m, Vector3 c, Vector3 size, Rgba color)
    {
        // The size is the full extent, so half of it is taken here. P turns signs into corners:
        // P(-1, 1, 1) is the left, top, front one. Each quad's corner order decides which way it
        // faces.
        var h = size / 2;
        Vector3 P(float x, float y, float z) => c + new Vector3(x * h.X, y * h.Y, z * h.Z);
        m.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);       // front (+z)
        m.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color);   // back
        m.Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color.Scale(1.05f)); // top
        m.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color.Scale(0.8f)); // bottom
        m.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);       // right
        m.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color);   // left
    }

    /// <summary>A box turned about its centre by a rotation (limbs, planks).</summary>
    public static void Box(MeshData m, Vector3 c, Vector3 size, Quaternion rot, Rgba color)
    {
        // Built round the origin first, so the rotation turns the box about its own centre. The
        // matrices apply from left to right; translating first would swing the box round the
        // model's origin instead.
        var part = new MeshData();
        Box(part, Vector3.Zero, size, color);
        m.Append(part, Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(c));
    }

    /// <summary>A frustum (a cylinder when both radii match, a cone when the top is 0) standing on <paramref name="baseCenter"/>.</summary>
    public static void Frustum(MeshData m, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Rgba color, bool caps = true, float twist = 0f)
    {
        for (int i = 0; i < sides; i++)
        {
            // The angle starts on positive x and turns towards positive z, and twist adds radians
            // to it. The last side ends a full turn on, which closes the ring. Zero sides draw
            // nothing.
            float a0 = (i / (float)sides) * MathF.Tau + twist, a1 = ((i + 1) / (float)sides) * MathF.Tau + twist;
            var b0 = baseCenter + new Vector3(MathF.Cos(a0) * bottomRadius, 0, MathF.Sin(a0) * bottomRadius);
            var b1 = baseCenter + new Vector3(MathF.Cos(a1) * bottomRadius, 0, MathF.Sin(a1) * bottomRadius);
            var t0 = baseCenter + new Vector3(MathF.Cos(a0) * topRadius, height, MathF.Sin(a0) * topRadius);
            var t1 = baseCenter + new Vector3(MathF.Cos(a1) * topRadius, height, MathF.Sin(a1) * topRadius);
            var shade = color.Scale(0.92f + 0.08f * MathF.Cos(a0 * 2));
            // With a top radius of practically zero the two upper corners fall together, so a
            // triangle replaces the quad and the top cap is left out.
            if (topRadius > 1e-4f) m.Quad(b0, t0, t1, b1, shade);
            else m.Triangle(b0, t0, b1, shade);
            if (caps)
            {
                if (topRadius > 1e-4f) m.Triangle(baseCenter + new Vector3(0, height, 0), t1, t0, color.Scale(1.05f));
                m.Triangle(baseCenter, b0, b1, color.Scale(0.75f));
            }
        }
    }

    /// <summary>A faceted ball (an icosahedron, optionally subdivided once), squashed by <paramref name="scale"/> and roughened by <paramref name="jitter"/>.</summary>
    public static void Ball(MeshData m, Vector3 c, Vector3 scale, Rgba color, int subdivisions = 0, float jitter = 0f, int seed = 1)
    {
        // The golden ratio places the twelve corners of a regular icosahedron. They aren't at
        // distance 1 yet; that is settled further down.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        var f = new List<(int, int, int)>
        {
            (0,11,5),(0,5,1),(0,1,7),(0,7,10),(0,10,11),(1,5,9),(5,11,4),(11,10,2),(10,7,6),(7,1,8),
            (3,9,4),(3,4,2),(3,2,6),(3,6,8),(3,8,9),(4,9,5),(2,4,11),(6,2,10),(8,6,7),(9,8,1),
        };
        for (int s = 0; s < subdivisions; s++)
        {
            // Neighbouring triangles share an edge, and the cache makes them share its midpoint
            // too. Without it each would get its own copy, roughened differently, and the surface
            // would split. A pass turns every triangle into four, so 20 become 80.
            var cache = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                var key = a < b ? (a, b) : (b, a);
                if (cache.TryGetValue(key, out int idx)) return idx;
                v.Add((v[a] + v[b]) / 2); cache[key] = v.Count - 1; return v.Count - 1;
            }
            var nf = new List<(int, int, int)>();
            foreach (var (a, b, cc) in f)
            {
                int ab = Mid(a, b), bc = Mid(b, cc), ca = Mid(cc, a);
                nf.Add((a, ab, ca)); nf.Add((b, bc, ab)); nf.Add((cc, ca, bc)); nf.Add((ab, bc, ca));
            }
            f = nf;
        }
        var rng = new Random(seed);
        // Normalising puts corners and midpoints on the unit sphere, and jitter then moves each in
        // or out: 0.25 gives radii from 0.75 to 1.25. ToArray fixes the points once; a lazy
        // sequence would draw new random numbers each time it was read.
        var pts = v.Select(p => Vector3.Normalize(p) * (1f + (jitter > 0 ? ((float)rng.NextDouble() * 2 - 1) * jitter : 0))).ToArray();
        foreach (var (a, b, cc) in f)
        {
            var pa = c + pts[a] * scale; var pb = c + pts[b] * scale; var pc = c + pts[cc] * scale;
            // Taken from the ball before it is squashed, so the shade runs from about 0.8 below to
            // 1.0 on top whatever the scale.
            float shade = 0.9f + 0.1f * Vector3.Normalize(pts[a] + pts[b] + pts[cc]).Y;
            m.Triangle(pa, pb, pc, color.Scale(shade));
        }
    }

    /// <summary>A flat disc (ground patches, shadows, pedestals' tops).</summary>
    public static void Disc(MeshData m, Vector3 c, float radius, int sides, Rgba color)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = i / (float)sides * MathF.Tau, a1 = (i + 1) / (float)sides * MathF.Tau;
            // The later angle comes first, which turns the disc's single face upwards.
            m.Triangle(c, c + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius), c + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius), color);
        }
    }

    public static MeshData Build(Action<MeshData> draw)
    {
        var m = new MeshData();
        draw(m);
        return m;
    }
}
