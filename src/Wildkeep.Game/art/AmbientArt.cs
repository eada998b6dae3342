/*
 * Builds small wildlife and scenery meshes in code and files each under a fixed name in Models.
 * Register is the way in: it pairs each name with a function that runs a private builder through
 * Shapes.Build. The builders add shapes to the MeshData they are handed and keep no state between
 * calls. Scattered shapes draw on a fixed seed, so building a model again gives the same layout.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the areas' ambient life: a bird in three parts (a body and two wings that beat), insect swarms,
/// a dragonfly, a tumbleweed and a ring on water. Drawn pale where a tint gives each kind of bird or insect its colour.
/// </summary>
public static class AmbientArt
{
    public const string BirdBody = "bird_body", BirdWingLeft = "bird_wing_l", BirdWingRight = "bird_wing_r";
    public const string Glowbugs = "glowbug_swarm", Flies = "fly_swarm", Dragonfly = "dragonfly", Tumbleweed = "tumbleweed", RippleRing = "ripple_ring";

    /// <summary>
    /// Keeps no flag of its own; AreaArt.Register calls it from behind its own run-once check.
    /// </summary>
    public static void Register()
    {
        Models.Register(BirdBody, () => Shapes.Build(Body));
        Models.Register(BirdWingLeft, () => Shapes.Build(m => Wing(m, -1f)));
        Models.Register(BirdWingRight, () => Shapes.Build(m => Wing(m, 1f)));
        Models.Register(Glowbugs, () => Shapes.Build(m => Swarm(m, 9, 1.3f, 0.07f, Rgba.Hex("#E4F56A"), 3)));
        Models.Register(Flies, () => Shapes.Build(m => Swarm(m, 10, 0.7f, 0.05f, Rgba.Hex("#1E1C1A"), 5)));
        Models.Register(Dragonfly, () => Shapes.Build(DragonflyModel));
        Models.Register(Tumbleweed, () => Shapes.Build(TumbleweedModel));
        // The outer edge lies 1 unit from the centre, so a uniform scale on the ring equals its
        // radius.
        Models.Register(RippleRing, () => Shapes.Build(m => Forms.Ring(m, Vector3.Zero, 0.82f, 1f, 16, new Rgba(0.92f, 0.96f, 1f, 0.7f))));
    }

    /// <summary>
    /// The bird faces +Z, with head and beak at positive z and tail at negative, and the wings'
    /// leading edges follow the same direction.
    /// </summary>
    static void Body(MeshData m)
    {
        var pale = Rgba.Hex("#E6E2DA");
        Shapes.Ball(m, Vector3.Zero, new Vector3(0.17f, 0.13f, 0.42f), pale, 0, 0.05f, 3);
        Shapes.Ball(m, new Vector3(0, 0.05f, 0.42f), new Vector3(0.1f, 0.09f, 0.12f), pale.Scale(0.85f), 0, 0f, 4);
        Forms.Limb(m, new Vector3(0, 0.04f, 0.52f), new Vector3(0, 0.01f, 0.66f), 0.035f, 0f, 4, Rgba.Hex("#E0B040"));
        // The tail: a flat fan behind, both faces so it shows from above and below.
        var a = new Vector3(0, 0, -0.3f); var b = new Vector3(-0.16f, 0, -0.62f); var c = new Vector3(0.16f, 0, -0.62f);
        m.Triangle(a, b, c, pale.Scale(0.8f));
        m.Triangle(a, c, b, pale.Scale(0.7f));
    }

    /// <summary>A wing reaching along x (<paramref name="side"/> −1 left, +1 right) from the shoulder, with fingered tips.</summary>
    static void Wing(MeshData m, float side)
    {
        var top = Rgba.Hex("#D8D2C8"); var under = Rgba.Hex("#B8B0A4"); var tip = Rgba.Hex("#8C857C");
        Vector3 P(float x, float z) => new(x * side, 0.01f, z);
        // The outline runs out along the leading edge (0 to 2) and back along the trailing one (3
        // to 5). Points 0, 1, 4, 5 make the inner panel and 1, 2, 3, 4 the outer, so the index
        // triples below depend on this order.
        var pts = new[] { P(0.05f, 0.16f), P(0.55f, 0.14f), P(1.05f, 0.02f), P(1.05f, -0.14f), P(0.55f, -0.2f), P(0.05f, -0.16f) };
        void Face(Vector3 p, Vector3 q, Vector3 r, Rgba col)
        {
            // The winding flips with the side; both faces are drawn.
            m.Triangle(p, q, r, col);
            m.Triangle(p, r, q, under);
        }
        Face(pts[0], pts[1], pts[4], top); Face(pts[0], pts[4], pts[5], top);
        Face(pts[1], pts[2], pts[3], tip); Face(pts[1], pts[3], pts[4], top.Scale(0.92f));
        for (int i = 0; i < 3; i++)
        {
            // Each finger's root is 0.06 wide, the same as the step, so roots meet without gaps:
            // 0.02 to -0.04, then -0.04 to -0.10, then -0.10 to -0.16.
            float z = 0.0f - i * 0.06f;
            Face(P(1.0f, z + 0.02f), P(1.3f - i * 0.05f, z - 0.01f), P(1.0f, z - 0.04f), tip);
        }
    }

    static void Swarm(MeshData m, int count, float radius, float size, Rgba color, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // The square root spreads the insects evenly over the disc; a plain random radius
            // would crowd them at the centre.
            float a = (float)rng.NextDouble() * MathF.Tau, r = radius * MathF.Sqrt((float)rng.NextDouble());
            var p = new Vector3(MathF.Cos(a) * r, ((float)rng.NextDouble() - 0.5f) * radius * 0.8f, MathF.Sin(a) * r);
            Shapes.Box(m, p, new Vector3(size), MathX.Euler(a * 40, a * 70, 0), color);
        }
    }

    static void DragonflyModel(MeshData m)
    {
        var body = Rgba.Hex("#2FA4B8"); var wing = Rgba.Hex("#D6F0F4");
        Shapes.Box(m, new Vector3(0, 0, -0.08f), new Vector3(0.04f, 0.04f, 0.5f), body);
        Shapes.Ball(m, new Vector3(0, 0.01f, 0.2f), new Vector3(0.06f, 0.05f, 0.07f), body.Scale(0.7f));
        for (int i = 0; i < 4; i++)
        {
            // Even i is the left side and odd the right; the first two are the front pair.
            // Multiplying the yaw by side mirrors each pair.
            float side = i % 2 == 0 ? -1 : 1, z = i < 2 ? 0.1f : 0.0f;
            Shapes.Box(m, new Vector3(side * 0.2f, 0.03f, z), new Vector3(0.36f, 0.012f, 0.08f), MathX.Euler(0, side * (i < 2 ? -8 : 10), 0), wing);
        }
    }

    static void TumbleweedModel(MeshData m)
    {
        var rng = new Random(17);
        var dry = Rgba.Hex("#B08A56"); var pale = Rgba.Hex("#CDAE78");
        for (int i = 0; i < 34; i++)
        {
            // A vector too close to zero has no usable direction and normalising it could give
            // NaN, so straight up stands in.
            Vector3 R() { var v = new Vector3((float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1, (float)rng.NextDouble() * 2 - 1); return v.LengthSquared() < 1e-4f ? Vector3.UnitY : Vector3.Normalize(v); }
            // Both ends lie near the surface, at 0.42 and 0.45 from the centre, so the twigs cross
            // the ball as chords.
            var a = R() * 0.42f; var b = R() * 0.45f;
            Forms.Beam(m, a, b, 0.035f, i % 3 == 0 ? pale : dry);
        }
        Shapes.Ball(m, Vector3.Zero, new Vector3(0.2f), dry.Scale(0.8f), 0, 0.3f, 18);
    }
}
