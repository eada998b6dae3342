/*
 * Registers the scenery models by name and holds the code that shapes them. Register hands Models
 * a lambda for each name; when it runs, Shapes.Build passes a MeshData to the builder, which adds
 * coloured primitives to it. Y is up and the pieces are stacked by hand: a frustum is placed by
 * its base and a box by its centre, so changing one height means moving whatever rests on it. The
 * builders share no state, and those that draw random numbers make their own generator with a
 * fixed seed.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Models of the world: trees, rocks, the base artifact, ground pieces. Built once, on first use.</summary>
public static class WorldArt
{
    public static void Register()
    {
        Models.Register("tree_pine", () => Shapes.Build(m => Pine(m, Palette.pine, 1)));
        Models.Register("tree_pine_snow", () => Shapes.Build(m => Pine(m, Rgba.Hex("#24503A"), 2, snow: true)));
        Models.Register("tree_round", () => Shapes.Build(m => RoundTree(m, Palette.leaves, 3)));
        Models.Register("tree_dead", () => Shapes.Build(DeadTree));
        Models.Register("stump", () => Shapes.Build(m => Shapes.Frustum(m, Vector3.Zero, 0.42f, 0.36f, 0.45f, 7, Palette.bark)));
        Models.Register("bush_berry", () => Shapes.Build(BerryBush));
        Models.Register("rock", () => Shapes.Build(m => Rock(m, Palette.stone, Palette.stoneDark, 5)));
        Models.Register("artifact", () => Shapes.Build(Artifact));
        Models.Register("island", () => Shapes.Build(Island));
        Models.Register("water_disc", () => Shapes.Build(m => Shapes.Disc(m, Vector3.Zero, 1f, 24, Palette.water.WithAlpha(0.9f))));
        Models.Register("pedestal", () => Shapes.Build(Pedestal));
        Models.Register("axe", () => Shapes.Build(Axe));
        Models.Register("grass_tuft", () => Shapes.Build(GrassTuft));
    }

    public static void Pine(MeshData m, Rgba needles, int seed, bool snow = false)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.28f, 0.2f, 1.4f, 6, Palette.bark);
        float y = 1.0f, r = 1.7f;
        // Four cones, each 1.9 tall but only 1.05 above the last, so neighbours overlap by 0.85.
        // Their bases lie at 1.0, 2.05, 3.1 and 4.15, and the tree ends at 6.05.
        for (int i = 0; i < 4; i++)
        {
            var c = needles.Scale(1f + i * 0.06f);
            Shapes.Frustum(m, new Vector3(0, y, 0), r, 0f, 1.9f, 7, c, caps: true, twist: i * 0.4f + seed);
            // The snow starts 1.2 up a 1.9 cone and is 0.7 tall, so both share an apex. There the
            // cone's radius is r * 0.7 / 1.9, about 0.37 r; 0.38 keeps the snow just outside it,
            // and the equal twist keeps their sides aligned.
            if (snow) Shapes.Frustum(m, new Vector3(0, y + 1.2f, 0), r * 0.38f, 0f, 0.7f, 7, Rgba.Hex("#EEF4FA"), twist: i * 0.4f + seed);
            y += 1.05f; r *= 0.74f;
        }
    }

    public static void RoundTree(MeshData m, Rgba leaves, int seed)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.32f, 0.22f, 2.2f, 6, Palette.bark);
        Shapes.Box(m, new Vector3(0.35f, 1.7f, 0), new Vector3(0.7f, 0.14f, 0.14f), MathX.Euler(0, 0, 30), Palette.bark);
        Shapes.Ball(m, new Vector3(0, 3.1f, 0), new Vector3(1.6f, 1.35f, 1.6f), leaves, 1, 0.12f, seed);
        Shapes.Ball(m, new Vector3(0.8f, 2.6f, 0.3f), new Vector3(0.9f, 0.8f, 0.9f), leaves.Scale(1.1f), 1, 0.12f, seed + 1);
        Shapes.Ball(m, new Vector3(-0.7f, 2.7f, -0.4f), new Vector3(0.95f, 0.8f, 0.95f), leaves.Scale(0.92f), 1, 0.12f, seed + 2);
    }

    static void DeadTree(MeshData m)
    {
        var bark = Rgba.Hex("#7A6A58");
        Shapes.Frustum(m, Vector3.Zero, 0.3f, 0.12f, 3.2f, 5, bark);
        // The offset from the trunk's axis is half the branch's length. Tilted about its centre,
        // the inner end moves to x = 0.45 - 0.45 * cos 35°, about 0.08, which is still inside the
        // trunk.
        Shapes.Box(m, new Vector3(0.45f, 2.2f, 0), new Vector3(0.9f, 0.12f, 0.12f), MathX.Euler(0, 0, 35), bark);
        Shapes.Box(m, new Vector3(-0.4f, 2.7f, 0.1f), new Vector3(0.8f, 0.1f, 0.1f), MathX.Euler(0, 20, -40), bark);
    }

    static void BerryBush(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.55f, 0), new Vector3(0.9f, 0.6f, 0.9f), Palette.leavesLight.Scale(0.85f), 1, 0.15f, 4);
        var rng = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            // Nine berries 40 degrees apart, at heights from 0.45 to just under 0.9.
            float a = i / 9f * MathF.Tau, y = 0.45f + (float)rng.NextDouble() * 0.45f;
            Shapes.Ball(m, new Vector3(MathF.Cos(a) * 0.8f, y, MathF.Sin(a) * 0.8f), new Vector3(0.09f), Palette.berry);
        }
    }

    public static void Rock(MeshData m, Rgba main, Rgba dark, int seed)
    {
        Shapes.Ball(m, new Vector3(0, 0.45f, 0), new Vector3(1.0f, 0.7f, 0.85f), main, 0, 0.22f, seed);
        Shapes.Ball(m, new Vector3(0.6f, 0.25f, 0.35f), new Vector3(0.45f, 0.35f, 0.4f), dark, 0, 0.2f, seed + 1);
    }

    static void Artifact(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 1.6f, 1.3f, 0.5f, 8, Palette.stoneDark);
        Shapes.Frustum(m, new Vector3(0, 0.5f, 0), 0.8f, 0.6f, 0.5f, 8, Palette.stone);
        // The crystal: a long double pyramid.
        Shapes.Frustum(m, new Vector3(0, 1.0f, 0), 0.55f, 0.0f, 3.2f, 6, Palette.artifact, caps: false);
        // The negative height sends the apex down from y 1.0 to y 0.1. Both halves meet in one
        // ring of radius 0.55, so neither needs a cap.
        Shapes.Frustum(m, new Vector3(0, 1.0f, 0), 0.55f, 0.0f, -0.9f, 6, Palette.artifact.Scale(0.8f), caps: false);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.4f;
            Shapes.Frustum(m, new Vector3(MathF.Cos(a) * 1.25f, 0.5f, MathF.Sin(a) * 1.25f), 0.18f, 0f, 1.1f, 5, Palette.artifact.Scale(0.9f), caps: false);
        }
    }

    static void Island(MeshData m)
    {
        // A round grassy island with a dirt rim, 1 unit radius: scaled by the scene.
        int n = 28;
        var rng = new Random(3);
        // Radii from 0.95 to just under 1.03, drawn once into an array so that neighbouring slices
        // read the same value for the edge they share.
        var rim = Enumerable.Range(0, n).Select(i => 0.95f + (float)rng.NextDouble() * 0.08f).ToArray();
        for (int i = 0; i < n; i++)
        {
            float a0 = i / (float)n * MathF.Tau, a1 = (i + 1) / (float)n * MathF.Tau;
            // The modulo closes the ring: slice 27 ends on rim[0], where slice 0 began.
            float r0 = rim[i], r1 = rim[(i + 1) % n];
            var p0 = new Vector3(MathF.Cos(a0) * r0, 0, MathF.Sin(a0) * r0);
            var p1 = new Vector3(MathF.Cos(a1) * r1, 0, MathF.Sin(a1) * r1);
            // With an even n the two shades still alternate where the last slice meets the first.
            var c = (i % 2 == 0) ? Palette.grass : Palette.grass.Scale(0.94f);
            m.Triangle(Vector3.Zero, p1, p0, c);
            var d0 = p0 * 0.9f - new Vector3(0, 0.12f, 0); var d1 = p1 * 0.9f - new Vector3(0, 0.12f, 0);
            m.Quad(p0, p1, d1, d0, Palette.dirt);
            var b = new Vector3(0, -0.35f, 0);
            m.Triangle(d0, d1, b, Palette.dirt.Scale(0.75f));
        }
    }

    static void Pedestal(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.95f, 0.85f, 0.22f, 10, Palette.stoneDark);
        // Sits on the 0.22 base, whose top radius of 0.85 leaves a ledge of 0.05 around it.
        Shapes.Frustum(m, new Vector3(0, 0.22f, 0), 0.8f, 0.8f, 0.05f, 10, Palette.accent.Scale(0.8f));
    }

    /// <summary>
    /// Stands upright with its foot at y 0, while the tool_axe model of ToolArt lies along +Z from
    /// the grip.
    /// </summary>
    static void Axe(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.4f, 0), new Vector3(0.07f, 0.8f, 0.07f), Palette.bark);
        Shapes.Box(m, new Vector3(0.12f, 0.72f, 0), new Vector3(0.22f, 0.18f, 0.04f), Palette.iron);
        Shapes.Box(m, new Vector3(0.24f, 0.72f, 0), new Vector3(0.04f, 0.24f, 0.045f), Rgba.Hex("#C9CDD3"));
    }

    static void GrassTuft(MeshData m)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i / 5f * MathF.Tau;
            var b = new Vector3(MathF.Cos(a) * 0.12f, 0, MathF.Sin(a) * 0.12f);
            // The tangent at the blade's foot, so each blade is 0.12 wide and faces outwards.
            var side = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * 0.06f;
            var tip = b * 2.2f + new Vector3(0, 0.45f + 0.1f * (i % 2), 0);
            m.Triangle(b - side, b + side, tip, Palette.grassDark.Scale(1f + 0.1f * (i % 3)));
            // The same blade with its base corners swapped, which reverses the winding and gives
            // it a face on the other side.
            m.Triangle(b + side, b - side, tip, Palette.grassDark.Scale(1f + 0.1f * (i % 3)));
        }
    }
}
