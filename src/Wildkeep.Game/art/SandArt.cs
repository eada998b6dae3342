/*
 * Builds each desert prop in code from boxes, frusta, balls, tubes and loose triangles. Register
 * ties a model name to a factory that hands one drawing method to Shapes.Build, which makes an
 * empty mesh, lets the method append to it and returns it. The registered methods draw around the
 * origin with y up and the ground near y = 0, and several push geometry below that level so the
 * prop looks sunk in. They share only the read-only colours, and the randomness drawn here comes
 * from fixed seeds, so a model keeps its shape from one build to the next.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the sand dunes: dune grass and scrub, palms by the oasis, the sandstone ruins of a temple (columns,
/// walls, a great half-buried head), the bones of a giant beast, a caravan's broken cart and the trail's cairns.
/// </summary>
public static class SandArt
{
    static readonly Rgba sandstone = Rgba.Hex("#D3AE72"), sandstoneDark = Rgba.Hex("#B88E57"), sandstoneLight = Rgba.Hex("#E6CB94");
    static readonly Rgba bone = Rgba.Hex("#EDE3CC"), boneDark = Rgba.Hex("#CFC2A4");

    /// <summary>
    /// The names are the only link between these models and whoever asks for them, so a renamed
    /// string must be changed at its users too. Methods that need more than a mesh are wrapped in a
    /// lambda that fixes their sizes, colours and seed.
    /// </summary>
    public static void Register()
    {
        Models.Register("sand_dunegrass", () => Shapes.Build(DuneGrass));
        Models.Register("sand_scrub", () => Shapes.Build(m => Scrub(m, Rgba.Hex("#8C9A62"), Rgba.Hex("#7A6448"), 5)));
        Models.Register("env_pebbles", () => Shapes.Build(m => Forms.Stones(m, 6, 1.1f, 0.34f, Rgba.Hex("#F2EEE6"), Rgba.Hex("#D8D2C6"), 3, flat: 0.5f)));
        Models.Register("sand_bones", () => Shapes.Build(Bones));
        Models.Register("sand_palm", () => Shapes.Build(Palm));
        // One method gives three columns. The seed matters only to the two broken ones, since an
        // intact column returns before any random number is drawn.
        Models.Register("sand_column", () => Shapes.Build(m => Column(m, 4.2f, false, 1)));
        Models.Register("sand_column_broken", () => Shapes.Build(m => Column(m, 2.3f, true, 2)));
        Models.Register("sand_column_low", () => Shapes.Build(m => Column(m, 0.9f, true, 3)));
        Models.Register("sand_drums", () => Shapes.Build(Drums));
        Models.Register("sand_wall", () => Shapes.Build(RuinWall));
        Models.Register("sand_statue", () => Shapes.Build(Statue));
        Models.Register("sand_ribcage", () => Shapes.Build(Ribcage));
        Models.Register("sand_skull", () => Shapes.Build(Skull));
        Models.Register("sand_cart", () => Shapes.Build(Cart));
        Models.Register("sand_urns", () => Shapes.Build(Urns));
        Models.Register("sand_cairn", () => Shapes.Build(Cairn));
        Models.Register("sand_boulder", () => Shapes.Build(Boulder));
        Models.Register("sand_tent", () => Shapes.Build(Tent));
    }

    /// <summary>Thin two-sided blades fanning out of a point: grass, reeds, dry stalks.</summary>
    public static void Blades(MeshData m, Vector3 at, int count, float height, float lean, float width, Rgba color, int seed)
    {
        // Each blade takes three numbers from this generator in a fixed order: angle, height,
        // shade. Adding or moving a draw reshapes every blade after it. A count of zero draws
        // nothing.
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Even spacing plus up to 0.6 radians of drift. With 11 blades the even step is about
            // 0.57, so neighbours may cross but the tuft still covers the whole circle.
            float a = i / (float)count * MathF.Tau + (float)rng.NextDouble() * 0.6f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // A horizontal vector at right angles to the lean. It is added on one side and
            // subtracted on the other, so a blade's foot is twice the given width: 0.05 makes it
            // 0.1 wide.
            var side = new Vector3(-dir.Z, 0, dir.X) * width;
            float h = height * (0.6f + 0.4f * (float)rng.NextDouble());
            // The lean is a share of the blade's own height, so short and tall blades tilt at the
            // same angle. With height 0.9 and lean 0.45, the tallest blade reaches out about 0.4.
            var tip = at + dir * lean * h + new Vector3(0, h, 0);
            var c = color.Scale(0.88f + 0.2f * (float)rng.NextDouble());
            // The same triangle twice with its corners in opposite order, so each side has a face
            // of its own; the second is a little darker to tell the two apart.
            m.Triangle(at - side, at + side, tip, c);
            m.Triangle(at + side, at - side, tip, c.Scale(0.9f));
        }
    }

    static void DuneGrass(MeshData m)
    {
        var straw = Rgba.Hex("#D8C784"); var green = Rgba.Hex("#A9AE62");
        // Three tufts with their own centres and seeds. Sharing a seed would repeat the same run
        // of drifts and heights in each tuft.
        Blades(m, Vector3.Zero, 11, 0.9f, 0.45f, 0.05f, straw, 1);
        Blades(m, new Vector3(0.55f, 0, 0.25f), 8, 0.7f, 0.5f, 0.045f, green, 2);
        Blades(m, new Vector3(-0.4f, 0, 0.45f), 7, 0.6f, 0.5f, 0.045f, straw.Scale(0.95f), 3);
    }

    /// <summary>A low dry shrub: a few leafy lumps on twigs.</summary>
    public static void Scrub(MeshData m, Rgba leaves, Rgba twig, int seed)
    {
        var rng = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            // Steps of 1.1 radians take six twigs once round the bush, with up to a radian of
            // drift so that they don't look evenly spaced.
            float a = i * 1.1f + (float)rng.NextDouble();
            var tip = new Vector3(MathF.Cos(a) * 0.45f, 0.35f + 0.25f * (float)rng.NextDouble(), MathF.Sin(a) * 0.45f);
            Forms.Beam(m, Vector3.Zero, tip, 0.04f, twig);
            // Every lump gets its own seed, or all six would be roughened alike. For seed 5 they
            // run from 35 to 40, clear of the 5 used by the middle lump below.
            Shapes.Ball(m, tip, new Vector3(0.22f, 0.16f, 0.22f), leaves.Scale(0.9f + 0.2f * (float)rng.NextDouble()), 0, 0.25f, seed * 7 + i);
        }
        Shapes.Ball(m, new Vector3(0, 0.25f, 0), new Vector3(0.3f, 0.2f, 0.3f), leaves.Scale(0.85f), 0, 0.25f, seed);
    }

    static void Bones(MeshData m)
    {
        // A long bone, a few ribs and a small skull, bleached and half in the sand.
        Forms.Limb(m, new Vector3(-0.7f, 0.06f, 0), new Vector3(0.6f, 0.06f, 0.2f), 0.05f, 0.045f, 5, bone);
        Shapes.Ball(m, new Vector3(-0.72f, 0.07f, 0), new Vector3(0.1f, 0.08f, 0.12f), bone);
        Shapes.Ball(m, new Vector3(0.62f, 0.07f, 0.2f), new Vector3(0.1f, 0.08f, 0.12f), bone);
        for (int i = 0; i < 3; i++)
        {
            // Each rib lies 0.18 further back and 0.1 further along x than the one before. Both
            // its ends are at y = 0.02 and only the middle rises to 0.14, which reads as a bone
            // half covered.
            float z = -0.3f - i * 0.18f;
            Forms.Tube(m, new[] { new Vector3(-0.4f + i * 0.1f, 0.02f, z), new Vector3(-0.1f + i * 0.1f, 0.14f, z - 0.05f), new Vector3(0.25f + i * 0.1f, 0.02f, z - 0.02f) }, 0.03f, 0.025f, 4, boneDark);
        }
        Shapes.Ball(m, new Vector3(0.2f, 0.1f, 0.55f), new Vector3(0.16f, 0.12f, 0.2f), bone, 0, 0.05f, 7);
        Shapes.Box(m, new Vector3(0.16f, 0.14f, 0.7f), new Vector3(0.05f, 0.04f, 0.04f), Rgba.Hex("#3A3028"));
        Shapes.Box(m, new Vector3(0.26f, 0.14f, 0.7f), new Vector3(0.05f, 0.04f, 0.04f), Rgba.Hex("#3A3028"));
    }

    static void Palm(MeshData m)
    {
        var trunk = Rgba.Hex("#8E7050");
        var pts = new List<Vector3>();
        for (int i = 0; i <= 7; i++)
        {
            // k runs from 0 at the foot to 1 at the top. Squaring it in x keeps the trunk nearly
            // upright at first and bends it later: halfway up it has moved 0.225, at the top 0.9.
            float k = i / 7f;
            pts.Add(new Vector3(0.9f * k * k, 4.6f * k, 0.2f * k));
        }
        Forms.Tube(m, pts, 0.26f, 0.17f, 6, trunk, 0.08f);
        // The last trunk point carries the fronds and nuts, so a change to the trunk's curve moves
        // them along with it.
        var crown = pts[^1];
        var leaf = Rgba.Hex("#5E9B43"); var leafDark = Rgba.Hex("#467F36");
        for (int f = 0; f < 8; f++)
        {
            float a = f / 8f * MathF.Tau + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0, dir.X);
            // Lengths cycle through 2.2, 2.5 and 2.8, so neighbouring fronds differ without any
            // random numbers.
            float len = 2.2f + 0.3f * (f % 3);
            // Each frond arches up and out, then droops; leaflets hang from both sides of its spine.
            Vector3 Spine(float k) => crown + dir * len * k + new Vector3(0, 0.5f * MathF.Sin(k * MathF.PI) - 0.9f * k * k, 0);
            // Five straight pieces follow the spine. Its height is the sum of a sine arch and a
            // growing drop: about 0.28 above the crown at k = 0.5, and 0.9 below it at the tip.
            for (int s = 0; s < 5; s++)
            {
                float k0 = s / 5f, k1 = (s + 1) / 5f;
                var p0 = Spine(k0); var p1 = Spine(k1);
                // Widest in the middle piece and narrow at both ends: 0.14, 0.36, 0.45, 0.36,
                // 0.14. The added 0.1 keeps the first leaflet from having no width at all.
                float w = 0.45f * MathF.Sin((k0 + 0.1f) * MathF.PI);
                var droop = new Vector3(0, -0.25f, 0);
                var c = (s + f) % 2 == 0 ? leaf : leafDark;
                // Four triangles a piece: a left and a right leaflet, each drawn in both windings
                // so that it has two faces. Both outer corners drop by 0.25, which folds the frond
                // along its spine.
                m.Triangle(p0, p1, p0 + side * w + droop, c);
                m.Triangle(p0, p0 + side * w + droop, p1, c.Scale(0.85f));
                m.Triangle(p0, p0 - side * w + droop, p1, c);
                m.Triangle(p0, p1, p0 - side * w + droop, c.Scale(0.85f));
            }
        }
        // Steps of 2.1 radians are close to a third of a turn, which spaces the three nuts evenly
        // just under the crown.
        for (int i = 0; i < 3; i++)
            Shapes.Ball(m, crown + new Vector3(MathF.Cos(i * 2.1f) * 0.22f, -0.2f, MathF.Sin(i * 2.1f) * 0.22f), new Vector3(0.14f), Rgba.Hex("#6A4A28"));
    }

    /// <summary>A fluted sandstone column on its plinth; a broken one ends in a jagged top.</summary>
    static void Column(MeshData m, float height, bool broken, int seed)
    {
        Shapes.Box(m, new Vector3(0, 0.15f, 0), new Vector3(1.3f, 0.3f, 1.3f), sandstoneDark);
        Shapes.Frustum(m, new Vector3(0, 0.3f, 0), 0.56f, 0.5f, 0.18f, 10, sandstone);
        // The plinth and base ring take up the first 0.48, and the rest of the height is shared
        // out here. The result is near the height asked for, not equal to it: 4.2 intact ends at
        // 4.275. An intact column needs more than 0.9 and a broken one more than 0.5, or no shaft
        // is left.
        float shaft = broken ? height - 0.5f : height - 0.9f;
        // An intact shaft needs no end caps, as the base and the capital cover both ends.
        Shapes.Frustum(m, new Vector3(0, 0.48f, 0), 0.46f, 0.42f, shaft, 10, sandstone, caps: broken);
        // Flutes: darker grooves up the shaft.
        for (int i = 0; i < 5; i++)
        {
            float a = i / 5f * MathF.Tau + 0.3f;
            // The radius 0.44 lies between the shaft's 0.46 at the foot and 0.42 at the top, so
            // each strip stays half embedded over its length. The yaw is the negated angle because
            // a positive turn about y carries x towards minus z.
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 0.44f, 0.48f + shaft / 2, MathF.Sin(a) * 0.44f), new Vector3(0.06f, shaft * 0.92f, 0.06f), MathX.Euler(0, -a * MathX.Rad2Deg, 0), sandstoneDark);
        }
        float top = 0.48f + shaft;
        if (!broken)
        {
            Shapes.Frustum(m, new Vector3(0, top, 0), 0.46f, 0.62f, 0.25f, 10, sandstoneLight);
            Shapes.Box(m, new Vector3(0, top + 0.37f, 0), new Vector3(1.4f, 0.25f, 1.4f), sandstoneLight);
            return;
        }
        var rng = new Random(seed);
        for (int i = 0; i < 10; i++)
        {
            // Ten steps at radius 0.42 match the shaft's ten sides and its top radius, so the
            // jagged crown meets the shaft edge to edge. Change one and the other must follow.
            float a0 = i / 10f * MathF.Tau, a1 = (i + 1) / 10f * MathF.Tau;
            float h = top + (float)rng.NextDouble() * 0.45f;
            var b0 = new Vector3(MathF.Cos(a0) * 0.42f, top, MathF.Sin(a0) * 0.42f);
            var b1 = new Vector3(MathF.Cos(a1) * 0.42f, top, MathF.Sin(a1) * 0.42f);
            // Each tooth has its own height, up to 0.45 above the shaft, and leans in to radius
            // 0.25. Neighbours share only the corners on the rim, so uneven heights leave no gaps.
            var peak = new Vector3(MathF.Cos((a0 + a1) / 2) * 0.25f, h, MathF.Sin((a0 + a1) / 2) * 0.25f);
            m.Triangle(b0, peak, b1, sandstone.Scale(0.95f));
            // Two triangles close the tooth's inner side towards a common point in the middle, 0.1
            // above the rim, so the break has a solid top.
            m.Triangle(new Vector3(0, top + 0.1f, 0), peak, b0, sandstoneLight);
            m.Triangle(new Vector3(0, top + 0.1f, 0), b1, peak, sandstoneLight.Scale(0.94f));
        }
        // A chunk fallen at its foot.
        Shapes.Ball(m, new Vector3(0.9f, 0.2f, 0.4f), new Vector3(0.35f, 0.22f, 0.3f), sandstone, 0, 0.2f, seed + 5);
    }

    static void Drums(MeshData m)
    {
        // Two column drums lying where they rolled, and a capital upside down.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        void Drum(Vector3 at, float yaw, float len)
        {
            // The drum is built in a mesh of its own, centred on the origin, so that it turns
            // about its middle. In the product below, the right-hand rotation acts first: the drum
            // is laid on its side, then yawed, then moved into place. Its centre at 0.4 with a
            // radius of 0.45 beds it slightly in the sand.
            var part = new MeshData();
            Shapes.Frustum(part, new Vector3(0, -len / 2, 0), 0.45f, 0.45f, len, 10, sandstone);
            m.Append(part, Matrix4x4.CreateFromQuaternion(MathX.Euler(0, yaw, 0) * lying) * Matrix4x4.CreateTranslation(at));
        }
        Drum(new Vector3(0, 0.4f, 0), 10, 1.3f);
        Drum(new Vector3(1.0f, 0.4f, 1.1f), 35, 1.0f);
        Shapes.Box(m, new Vector3(-1.0f, 0.2f, 0.9f), new Vector3(1.2f, 0.4f, 1.2f), MathX.Euler(4, 25, 8), sandstoneLight);
    }

    static void RuinWall(MeshData m)
    {
        // A pier of stacked blocks, its top course broken off in steps, with a carved band.
        var rng = new Random(9);
        // Blocks in each course from the ground up. Every course starts from the left end, so the
        // missing blocks form a stair on the right.
        int[] courses = { 4, 4, 3, 3, 2, 1 };
        for (int c = 0; c < courses.Length; c++)
            for (int i = 0; i < courses[c]; i++)
            {
                float w = 2.4f / 4f;
                var col = (c + i) % 3 == 0 ? sandstoneDark : (c + i) % 3 == 1 ? sandstone : sandstoneLight;
                // Blocks are 0.6 wide and courses 0.5 high, and the boxes are drawn slightly
                // smaller (0.582 by 0.48) to leave visible joints. Odd courses shift by 0.05 so
                // the joints don't line up exactly.
                var p = new Vector3(-1.2f + w * (i + 0.5f) + (c % 2) * 0.05f, 0.25f + c * 0.5f, 0);
                Shapes.Box(m, p, new Vector3(w * 0.97f, 0.48f, 1.1f), col.Scale(0.95f + 0.1f * (float)rng.NextDouble()));
            }
        // The band covers the joint between the third and fourth courses at y = 1.5. Its front
        // lies at z = 0.59 against the blocks' 0.55, so it stands out from the face.
        Shapes.Box(m, new Vector3(0, 1.5f, 0.02f), new Vector3(2.42f, 0.14f, 1.14f), Rgba.Hex("#A77D4C"));
        // Fallen blocks at its foot.
        Shapes.Box(m, new Vector3(0.8f, 0.22f, 1.05f), new Vector3(0.6f, 0.44f, 0.9f), MathX.Euler(6, 20, 0), sandstone);
        Shapes.Box(m, new Vector3(-0.3f, 0.18f, -1.0f), new Vector3(0.6f, 0.36f, 0.7f), MathX.Euler(0, -30, 9), sandstoneLight);
    }

    static void Statue(MeshData m)
    {
        // A great head sunk to the chin, its headdress striped, its nose broken off long ago.
        var face = Rgba.Hex("#D9B47A");
        // Ball sizes are radii, so before roughening the head reaches from -0.8 to 2.6 and its
        // lower part is buried. One subdivision gives this large shape smoother facets.
        Shapes.Ball(m, new Vector3(0, 0.9f, 0), new Vector3(1.5f, 1.7f, 1.45f), face, 1, 0.03f, 3);
        for (int i = 0; i < 9; i++)
        {
            // The step of 0.19 equals the height of a ring, so the nine rings stack without gaps.
            float y = 1.2f + i * 0.19f;
            // The square makes the headdress narrow slowly at first and then quickly: radius 1.62
            // at the bottom ring, about 0.75 at the top one. Only that last ring is capped, since
            // the others are covered from above.
            float r = 1.62f - MathF.Pow(i / 9f, 2) * 1.1f;
            Shapes.Frustum(m, new Vector3(0, y, -0.15f), r, r - 0.08f, 0.19f, 12, i % 2 == 0 ? Rgba.Hex("#3E6F9A") : Rgba.Hex("#D8B456"), caps: i == 8);
        }
        // Lappets of the headdress falling to the sand either side of the face.
        Shapes.Box(m, new Vector3(-1.45f, 0.7f, 0.2f), new Vector3(0.35f, 1.4f, 0.7f), MathX.Euler(0, 0, 6), Rgba.Hex("#3E6F9A"));
        Shapes.Box(m, new Vector3(1.45f, 0.7f, 0.2f), new Vector3(0.35f, 1.4f, 0.7f), MathX.Euler(0, 0, -6), Rgba.Hex("#3E6F9A"));
        var dark = Rgba.Hex("#5A4028");
        Shapes.Box(m, new Vector3(-0.5f, 1.35f, 1.3f), new Vector3(0.45f, 0.14f, 0.2f), dark);
        Shapes.Box(m, new Vector3(0.5f, 1.35f, 1.3f), new Vector3(0.45f, 0.14f, 0.2f), dark);
        Shapes.Box(m, new Vector3(0, 1.55f, 1.28f), new Vector3(1.5f, 0.1f, 0.18f), face.Scale(0.8f));
        Shapes.Box(m, new Vector3(0, 0.95f, 1.42f), new Vector3(0.3f, 0.5f, 0.25f), face.Scale(0.9f));
        Shapes.Box(m, new Vector3(0, 0.45f, 1.33f), new Vector3(0.7f, 0.1f, 0.15f), dark.Scale(1.3f));
        // A crack down the brow, and sand heaped about the chin.
        Forms.Beam(m, new Vector3(0.3f, 2.4f, 0.9f), new Vector3(0.1f, 1.6f, 1.3f), 0.06f, dark);
        Shapes.Ball(m, new Vector3(0, 0.05f, 0.6f), new Vector3(2.6f, 0.45f, 2.2f), Rgba.Hex("#DCC185"), 0, 0.15f, 11);
    }

    static void Ribcage(MeshData m)
    {
        // The spine along z, ribs arching over it and down into the sand: the bones of something enormous.
        var spine = new List<Vector3>();
        // Nine points along z from -3.6 to 3.6. The back is highest between the fourth and fifth
        // and falls away unevenly, to about 1.75 at one end and 1.2 at the other, while the sine
        // adds a slight sway.
        for (int i = 0; i <= 8; i++) spine.Add(new Vector3(0.15f * MathF.Sin(i * 0.6f), 2.6f - MathF.Pow((i - 3.5f) / 4.5f, 2) * 1.4f, -3.6f + i * 0.9f));
        Forms.Tube(m, spine, 0.22f, 0.14f, 6, bone, 0.05f);
        for (int i = 0; i < 8; i++) Shapes.Ball(m, spine[i] + new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.22f, 0.16f), boneDark, 0, 0.1f, i);
        // The first and last spine points carry no ribs. The sine makes the cage widest near the
        // middle: a span of 1.92 at r = 1, 2.19 at r = 3 and 1.7 at r = 7.
        for (int r = 1; r < 8; r++)
        {
            var top = spine[r];
            float span = 1.7f + 0.5f * MathF.Sin(r / 7f * MathF.PI);
            foreach (float s in new[] { -1f, 1f })
            {
                // The first three points hang from the spine, but the last has a fixed y of -0.2,
                // so each rib ends below ground however high its vertebra is.
                var pts = new[]
                {
                    top, top + new Vector3(s * span * 0.55f, 0.35f, 0.1f), top + new Vector3(s * span, -0.4f, 0.25f),
                    new Vector3(s * span * 1.08f, -0.2f, top.Z + 0.4f),
                };
                Forms.Tube(m, pts, 0.13f, 0.07f, 5, r % 2 == 0 ? bone : boneDark);
            }
        }
    }

    static void Skull(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.7f, 0), new Vector3(1.0f, 0.75f, 1.2f), bone, 1, 0.05f, 5);
        Shapes.Ball(m, new Vector3(0, 0.45f, 1.1f), new Vector3(0.6f, 0.45f, 0.75f), bone, 0, 0.06f, 6);
        var hole = Rgba.Hex("#2E2620");
        Shapes.Ball(m, new Vector3(-0.45f, 0.85f, 0.85f), new Vector3(0.25f, 0.22f, 0.2f), hole);
        Shapes.Ball(m, new Vector3(0.45f, 0.85f, 0.85f), new Vector3(0.25f, 0.22f, 0.2f), hole);
        Shapes.Box(m, new Vector3(0, 0.4f, 1.78f), new Vector3(0.4f, 0.14f, 0.1f), hole);
        // The sign mirrors one horn to the other side, so both are shaped by the same four points.
        foreach (float s in new[] { -1f, 1f })
            Forms.Tube(m, new[] { new Vector3(s * 0.7f, 1.1f, 0.1f), new Vector3(s * 1.5f, 1.5f, -0.2f), new Vector3(s * 2.0f, 1.3f, 0.5f), new Vector3(s * 2.1f, 1.8f, 1.0f) }, 0.2f, 0.04f, 6, boneDark);
        // The jaw lies a step away.
        Forms.Tube(m, new[] { new Vector3(-0.6f, 0.08f, -1.2f), new Vector3(0f, 0.12f, -0.6f), new Vector3(0.6f, 0.08f, -1.2f) }, 0.12f, 0.1f, 5, boneDark);
    }

    static void Cart(MeshData m)
    {
        var wood = Rgba.Hex("#8A6A45"); var woodDark = Rgba.Hex("#5E4630");
        // The bed tipped onto its broken axle, one wheel still on, the other flat in the sand.
        Shapes.Box(m, new Vector3(0, 0.55f, 0), new Vector3(1.6f, 0.12f, 2.6f), MathX.Euler(0, 0, -12), wood);
        Shapes.Box(m, new Vector3(0.78f, 0.85f, 0), new Vector3(0.08f, 0.5f, 2.6f), MathX.Euler(0, 0, -12), woodDark);
        Shapes.Box(m, new Vector3(-0.72f, 0.65f, 0), new Vector3(0.08f, 0.5f, 2.6f), MathX.Euler(0, 0, -12), woodDark);
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var part = new MeshData();
        // Starting at minus half the thickness centres the wheel on its axle, so the quarter turn
        // stands it up in place. Raised by 0.6, its own radius, it rests on the ground.
        Shapes.Frustum(part, new Vector3(0, -0.06f, 0), 0.6f, 0.6f, 0.12f, 10, woodDark);
        m.Append(part, Matrix4x4.CreateFromQuaternion(wheel) * Matrix4x4.CreateTranslation(new Vector3(0.95f, 0.6f, -0.3f)));
        Shapes.Frustum(m, new Vector3(-1.6f, 0, 0.9f), 0.6f, 0.6f, 0.1f, 10, woodDark);
        Forms.Beam(m, new Vector3(-0.3f, 0.4f, 1.3f), new Vector3(-0.5f, 0.05f, 2.8f), 0.1f, wood);
        Forms.Beam(m, new Vector3(0.4f, 0.5f, 1.3f), new Vector3(0.3f, 0.05f, 2.8f), 0.1f, wood);
        // Its load: a sack and a jar.
        Shapes.Ball(m, new Vector3(0.1f, 0.85f, -0.5f), new Vector3(0.45f, 0.3f, 0.4f), Rgba.Hex("#C8B48A"), 0, 0.1f, 4);
        Shapes.Frustum(m, new Vector3(-0.2f, 0.62f, 0.6f), 0.25f, 0.12f, 0.5f, 8, Rgba.Hex("#B0603A"));
        Shapes.Ball(m, new Vector3(0.3f, 0.12f, 1.6f), new Vector3(0.5f, 0.18f, 0.4f), Rgba.Hex("#DDC38A"), 0, 0.1f, 8);
    }

    static void Urns(MeshData m)
    {
        var clay = Rgba.Hex("#B5653E"); var clayLight = Rgba.Hex("#C98156");
        // Belly, shoulder and neck, each standing where the one before it ends. All measures scale
        // with s, so the urn is 0.82 times s tall, about 0.9 for the first.
        void Urn(Vector3 at, float s, Rgba c)
        {
            Shapes.Frustum(m, at, 0.22f * s, 0.38f * s, 0.35f * s, 8, c);
            Shapes.Frustum(m, at + new Vector3(0, 0.35f * s, 0), 0.38f * s, 0.16f * s, 0.35f * s, 8, c.Scale(1.05f));
            Shapes.Frustum(m, at + new Vector3(0, 0.7f * s, 0), 0.13f * s, 0.17f * s, 0.12f * s, 8, c.Scale(0.9f));
        }
        Urn(Vector3.Zero, 1.1f, clay);
        Urn(new Vector3(0.6f, 0, 0.3f), 0.8f, clayLight);
        // One tipped over and broken.
        var part = new MeshData();
        Urn2(part);
        m.Append(part, Matrix4x4.CreateFromQuaternion(MathX.Euler(0, 40, 90)) * Matrix4x4.CreateTranslation(new Vector3(-0.5f, 0.3f, 0.5f)));
        Shapes.Box(m, new Vector3(-0.9f, 0.03f, 0.9f), new Vector3(0.2f, 0.04f, 0.14f), MathX.Euler(0, 30, 0), clay);
        Shapes.Box(m, new Vector3(-0.75f, 0.03f, 1.1f), new Vector3(0.14f, 0.04f, 0.1f), MathX.Euler(0, 70, 0), clayLight);
        void Urn2(MeshData into)
        {
            Shapes.Frustum(into, Vector3.Zero, 0.2f, 0.32f, 0.3f, 8, clay);
            // Left without caps, so the broken urn ends in an open rim.
            Shapes.Frustum(into, new Vector3(0, 0.3f, 0), 0.32f, 0.2f, 0.25f, 8, clay, caps: false);
        }
    }

    static void Cairn(MeshData m)
    {
        float y = 0;
        for (int i = 0; i < 5; i++)
        {
            // Stones shrink from 0.45 to 0.17 as the pile rises.
            float s = 0.45f - i * 0.07f;
            Shapes.Ball(m, new Vector3(0.05f * (i % 2), y + s * 0.5f, 0), new Vector3(s, s * 0.55f, s * 0.9f), i % 2 == 0 ? sandstone : sandstoneDark, 0, 0.2f, i + 40);
            // A stone is about 1.1 times s tall but lifts the next by only 0.85 times s, so the
            // stones overlap and the pile holds together even after roughening.
            y += s * 0.85f;
        }
        // A pole with a red rag tied to it, seen from afar along the trail.
        Shapes.Box(m, new Vector3(0.3f, 1.1f, 0), new Vector3(0.07f, 2.2f, 0.07f), Rgba.Hex("#6E5236"));
        Shapes.Box(m, new Vector3(0.55f, 2.0f, 0), new Vector3(0.45f, 0.25f, 0.03f), MathX.Euler(0, 0, -10), Rgba.Hex("#C2402E"));
    }

    static void Boulder(MeshData m)
    {
        // Layered sandstone: bands of lighter and darker rock, worn back by the wind.
        Rgba[] bands = { Rgba.Hex("#B98A55"), Rgba.Hex("#D3AE72"), Rgba.Hex("#C49A60"), Rgba.Hex("#E0C08A") };
        float y = 0;
        for (int i = 0; i < 4; i++)
        {
            float r = 1.0f - i * 0.14f, h = 0.38f;
            // Each layer is 0.57 tall but the next starts only 0.38 higher, so they sink into each
            // other. The small shifts in x and z make the stack lean.
            Shapes.Ball(m, new Vector3(0.06f * i, y + h / 2, -0.04f * i), new Vector3(r, h * 0.75f, r * 0.85f), bands[i], 0, 0.18f, 50 + i);
            y += h;
        }
    }

    static void Tent(MeshData m)
    {
        // A nomad's low tent of striped cloth on poles, its front open, rugs before it.
        var pole = Rgba.Hex("#6E5236");
        var a = Rgba.Hex("#B8483A"); var b = Rgba.Hex("#E8D8B0");
        for (int i = 0; i < 6; i++)
        {
            float z0 = -1.5f + i * 0.5f, z1 = z0 + 0.5f;
            var c = i % 2 == 0 ? a : b;
            m.Quad(new Vector3(-1.6f, 0.2f, z0), new Vector3(-1.6f, 0.2f, z1), new Vector3(0, 1.7f, z1), new Vector3(0, 1.7f, z0), c);
            // The right slope lists its z values in the reverse order of the left one, which keeps
            // both faces turned outwards.
            m.Quad(new Vector3(1.6f, 0.2f, z1), new Vector3(1.6f, 0.2f, z0), new Vector3(0, 1.7f, z0), new Vector3(0, 1.7f, z1), c.Scale(0.88f));
        }
        // Cloth closes only the back, at z = -1.5. The front towards positive z stays open, where
        // the rugs lie.
        m.Triangle(new Vector3(-1.6f, 0.2f, -1.5f), new Vector3(0, 1.7f, -1.5f), new Vector3(1.6f, 0.2f, -1.5f), a.Scale(0.8f));
        Shapes.Box(m, new Vector3(0, 0.85f, 1.55f), new Vector3(0.08f, 1.7f, 0.08f), pole);
        Shapes.Box(m, new Vector3(0, 0.85f, -1.55f), new Vector3(0.08f, 1.7f, 0.08f), pole);
        Shapes.Box(m, new Vector3(0, 0.02f, 2.3f), new Vector3(1.6f, 0.03f, 1.1f), Rgba.Hex("#7A3A6A"));
        // Its top is at 0.05 and the larger rug's at 0.035, so the two surfaces don't coincide and
        // flicker.
        Shapes.Box(m, new Vector3(0, 0.035f, 2.3f), new Vector3(1.2f, 0.03f, 0.7f), Rgba.Hex("#D8A040"));
    }
}
