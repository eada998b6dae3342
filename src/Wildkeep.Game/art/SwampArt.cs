/*
 * Builds the swamp's scenery meshes out of simple solids and registers them by name. Register is
 * the single public entry: it gives Models a name and a lambda for each model, and the lambda
 * passes one of the private builders to Shapes.Build, which supplies the MeshData to fill. The
 * builders add geometry to that mesh through Shapes, Forms and SandArt, and the boat is borrowed
 * from SnowArt. They share only the read-only palette, and where they use Random it has a fixed
 * seed, so a rebuild gives the same shape. Y is up, and ground or water level is taken as y = 0.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the swamp: lily pads, cattails and sedge, dead snags standing in the water, mossy logs, a hut on
/// stilts with its lantern, a boardwalk, a sunken boat, a warning sign and one enormous dead tree.
/// </summary>
public static class SwampArt
{
    /// <summary>
    /// The builders derive lighter and darker variants from these with Scale, such as
    /// plank.Scale(0.85f) on the hut walls, so changing a base colour shifts those variants too.
    /// </summary>
    static readonly Rgba deadwood = Rgba.Hex("#6E6658"), deadwoodDark = Rgba.Hex("#4E4840");
    static readonly Rgba moss = Rgba.Hex("#6A7A3A"), mossDark = Rgba.Hex("#4E5E2E");
    static readonly Rgba plank = Rgba.Hex("#6A5A44"), plankDark = Rgba.Hex("#4A3E30");

    /// <summary>
    /// The strings are the lookup keys, so renaming one means changing whoever asks for it. Passing
    /// a lambda defers the work: a mesh is built when Models invokes it, not while this list is
    /// being written out.
    /// </summary>
    public static void Register()
    {
        Models.Register("swamp_lilypads", () => Shapes.Build(LilyPads));
        // Both snags come from one builder: the height sets the proportions, and the seed changes
        // the broken top and the moss, so the short one is not merely a cut-down copy.
        Models.Register("swamp_snag", () => Shapes.Build(m => Snag(m, 3.2f, 1)));
        Models.Register("swamp_snag_short", () => Shapes.Build(m => Snag(m, 1.8f, 2)));
        Models.Register("swamp_log", () => Shapes.Build(Log));
        Models.Register("swamp_sedge", () => Shapes.Build(Sedge));
        Models.Register("swamp_cattails", () => Shapes.Build(Cattails));
        Models.Register("swamp_hut", () => Shapes.Build(Hut));
        Models.Register("swamp_lantern", () => Shapes.Build(Lantern));
        Models.Register("swamp_boardwalk", () => Shapes.Build(Boardwalk));
        Models.Register("swamp_boat", () => Shapes.Build(m => SnowArt.Rowboat(m, Rgba.Hex("#5A5040"), Rgba.Hex("#4A4034"), snowy: false)));
        Models.Register("swamp_sign", () => Shapes.Build(Sign));
        Models.Register("swamp_giant", () => Shapes.Build(GiantSnag));
        Models.Register("swamp_stone", () => Shapes.Build(MossyStone));
    }

    /// <summary>
    /// The random draws are taken in sequence, so adding or removing one reshapes the pads after
    /// it. The first pad sits at the centre and skips the radius draw.
    /// </summary>
    static void LilyPads(MeshData m)
    {
        var rng = new Random(3);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 1.9f, r = i == 0 ? 0 : 0.5f + 0.35f * (float)rng.NextDouble();
            // Each pad lies 0.004 above the one before, from 0.02 up to 0.04, so overlapping pads
            // do not share a plane and flicker.
            var c = new Vector3(MathF.Cos(a) * r, 0.02f + i * 0.004f, MathF.Sin(a) * r);
            float size = 0.22f + 0.14f * (float)rng.NextDouble();
            float notch = (float)rng.NextDouble() * MathF.Tau;
            var col = i % 2 == 0 ? Rgba.Hex("#5E8A3A") : Rgba.Hex("#739E46");
            // A disc with a wedge cut out of it.
            for (int s = 1; s < 9; s++)
            {
                // The disc has nine slices of 40 degrees, and starting at s = 1 leaves the first
                // one out. The last slice also stops 0.25 radians short, which widens the gap to
                // about 54 degrees.
                float a0 = notch + s / 9f * MathF.Tau, a1 = notch + (s + 1) / 9f * MathF.Tau;
                if (s == 8) a1 = notch + MathF.Tau - 0.25f;
                // The a1 corner comes before a0 so that the triangle runs counter-clockwise seen
                // from above and its normal points up.
                m.Triangle(c, c + new Vector3(MathF.Cos(a1) * size, 0, MathF.Sin(a1) * size), c + new Vector3(MathF.Cos(a0) * size, 0, MathF.Sin(a0) * size), col);
            }
        }
        // One flower.
        var f = new Vector3(0.55f, 0.05f, 0.1f);
        for (int p = 0; p < 6; p++)
        {
            float a = p / 6f * MathF.Tau;
            // The yaw is converted to degrees and negated so that the petal's long X side points
            // outward along the angle a.
            Shapes.Box(m, f + new Vector3(MathF.Cos(a) * 0.08f, 0.04f, MathF.Sin(a) * 0.08f), new Vector3(0.13f, 0.05f, 0.06f), MathX.Euler(0, -a * MathX.Rad2Deg, 20), Rgba.Hex("#F0C4D8"));
        }
        Shapes.Ball(m, f + new Vector3(0, 0.08f, 0), new Vector3(0.05f), Rgba.Hex("#F2D04B"));
    }

    /// <summary>
    /// The height must be more than 0.5, because the flared foot takes up the first 0.5 and the
    /// trunk gets the remainder.
    /// </summary>
    static void Snag(MeshData m, float height, int seed)
    {
        // A dead trunk broken off, a flared foot, a couple of stubs and moss where the water splashes.
        var rng = new Random(seed);
        Shapes.Frustum(m, Vector3.Zero, 0.55f, 0.3f, 0.5f, 6, deadwoodDark);
        // The lower radius of 0.3 matches the top of the foot, and the upper 0.2 matches the
        // splinter ring below. Change them together or a step shows at the joint.
        Shapes.Frustum(m, new Vector3(0, 0.5f, 0), 0.3f, 0.2f, height - 0.5f, 6, deadwood, caps: false);
        for (int i = 0; i < 6; i++)
        {
            float a0 = i / 6f * MathF.Tau, a1 = (i + 1) / 6f * MathF.Tau;
            var b0 = new Vector3(MathF.Cos(a0) * 0.2f, height, MathF.Sin(a0) * 0.2f);
            var b1 = new Vector3(MathF.Cos(a1) * 0.2f, height, MathF.Sin(a1) * 0.2f);
            // Each splinter rises 0.15 to 0.65 above the break and leans in to radius 0.08. The
            // first triangle faces outward, the second is the darker inner side.
            var peak = new Vector3(MathF.Cos(a0) * 0.08f, height + 0.15f + (float)rng.NextDouble() * 0.5f, MathF.Sin(a0) * 0.08f);
            m.Triangle(b0, peak, b1, deadwood.Scale(0.9f));
            m.Triangle(new Vector3(0, height + 0.05f, 0), b1, peak, deadwoodDark);
        }
        // The stubs attach at fractions of the height but reach a fixed distance sideways. At
        // height 3.2 this one runs from 1.76 up to 2.24; at 1.8 it runs from 0.99 to 1.26.
        Forms.Limb(m, new Vector3(0, height * 0.55f, 0), new Vector3(0.8f, height * 0.7f, 0.2f), 0.09f, 0.03f, 4, deadwood);
        Forms.Limb(m, new Vector3(0, height * 0.75f, 0), new Vector3(-0.5f, height * 0.95f, -0.3f), 0.07f, 0.02f, 4, deadwood);
        Shapes.Ball(m, new Vector3(0.1f, 0.45f, 0.15f), new Vector3(0.45f, 0.2f, 0.4f), moss, 0, 0.3f, seed + 10);
    }

    static void Log(MeshData m)
    {
        // The trunk is made upright in its own mesh and then laid down: minus 90 degrees about Z
        // turns +Y into +X. The rotation must come before the translation in the product, or the
        // offset would be rotated as well. The log ends up from x = -1.6 to 2.0, thick end at the
        // root plate, its axis at 0.3 so that the 0.38 radius there sinks slightly into the
        // ground.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        var part = new MeshData();
        Shapes.Frustum(part, Vector3.Zero, 0.38f, 0.3f, 3.6f, 7, deadwood);
        m.Append(part, Matrix4x4.CreateFromQuaternion(lying) * Matrix4x4.CreateTranslation(new Vector3(-1.6f, 0.3f, 0)));
        // The root plate torn up at one end.
        Shapes.Ball(m, new Vector3(-1.7f, 0.55f, 0), new Vector3(0.25f, 0.85f, 0.8f), Rgba.Hex("#4E4434"), 0, 0.35f, 4);
        for (int i = 0; i < 5; i++)
        {
            float a = i / 5f * MathF.Tau;
            Forms.Limb(m, new Vector3(-1.75f, 0.55f, 0), new Vector3(-1.9f, 0.55f + MathF.Sin(a) * 1.0f, MathF.Cos(a) * 1.0f), 0.07f, 0.02f, 4, deadwoodDark);
        }
        Shapes.Ball(m, new Vector3(0.2f, 0.6f, 0), new Vector3(1.3f, 0.14f, 0.3f), moss, 0, 0.3f, 5);
        Shapes.Ball(m, new Vector3(1.2f, 0.55f, 0.05f), new Vector3(0.5f, 0.12f, 0.28f), mossDark, 0, 0.3f, 6);
        // Shelf fungus on its side.
        Shapes.Frustum(m, new Vector3(0.5f, 0.3f, 0.33f), 0.2f, 0.05f, 0.06f, 6, Rgba.Hex("#C8A060"));
        // At this x the tapering trunk is about 0.33 thick in radius, so z = 0.33 puts the fungus
        // right on its side.
        Shapes.Frustum(m, new Vector3(0.75f, 0.22f, 0.33f), 0.15f, 0.04f, 0.05f, 6, Rgba.Hex("#B08850"));
    }

    static void Sedge(MeshData m)
    {
        var dark = Rgba.Hex("#5E6E32"); var light = Rgba.Hex("#7C8A44");
        // Three tufts with shifted centres and different shades overlap into one uneven clump; the
        // last argument also differs for each.
        SandArt.Blades(m, Vector3.Zero, 12, 0.8f, 0.35f, 0.05f, dark, 11);
        SandArt.Blades(m, new Vector3(0.5f, 0, -0.2f), 9, 0.65f, 0.4f, 0.045f, light, 12);
        SandArt.Blades(m, new Vector3(-0.35f, 0, 0.4f), 8, 0.55f, 0.4f, 0.045f, dark.Scale(1.1f), 13);
    }

    static void Cattails(MeshData m)
    {
        var rng = new Random(21);
        var stem = Rgba.Hex("#7C8A3E"); var head = Rgba.Hex("#6A4A2A");
        for (int i = 0; i < 9; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, keep the nine stems from lining up
            // in rows.
            float a = i * 2.4f, r = 0.15f + 0.35f * (float)rng.NextDouble();
            var b = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            float h = 1.1f + 0.6f * (float)rng.NextDouble();
            var tip = b + new Vector3(0.08f * MathF.Cos(a), h, 0.08f * MathF.Sin(a));
            Forms.Beam(m, b, tip, 0.035f, stem);
            // Every third stem (i = 2, 5 and 8) stays bare, leaving six heads. A head covers 72 to
            // 90 percent of the stem, so the tip shows above it.
            if (i % 3 != 2) Forms.Limb(m, Vector3.Lerp(b, tip, 0.72f), Vector3.Lerp(b, tip, 0.9f), 0.06f, 0.055f, 5, head);
        }
        SandArt.Blades(m, Vector3.Zero, 10, 1.0f, 0.3f, 0.05f, Rgba.Hex("#6E8038"), 22);
    }

    static void Hut(MeshData m)
    {
        // A one-room hut on stilts above the water's edge: plank walls, a shaggy thatch, a ladder down.
        const float Deck = 1.4f;
        for (int i = 0; i < 9; i++)
        {
            // The remainder picks the column and the integer division the row of a 3 by 3 grid; i
            // = 5 gives x = 1.6, z = 0. The stilts start 0.4 below ground and end at the deck.
            float x = -1.6f + (i % 3) * 1.6f, z = -1.6f + (i / 3) * 1.6f;
            Shapes.Frustum(m, new Vector3(x, -0.4f, z), 0.13f, 0.11f, Deck + 0.4f, 5, plankDark);
        }
        // The deck is shifted 0.3 forward, so it runs from z = -2.0 to 2.6 and leaves a porch in
        // front of the wall at 1.45.
        Shapes.Box(m, new Vector3(0, Deck, 0.3f), new Vector3(4.0f, 0.14f, 4.6f), plank);
        for (int i = 0; i < 8; i++)
        {
            // One offset serves all four walls: as x for back and front, as z for the sides.
            // Planks are 0.38 wide at a 0.4 spacing, leaving narrow slits.
            float x = -1.4f + i * 0.4f;
            Shapes.Box(m, new Vector3(x, Deck + 1.0f, -1.45f), new Vector3(0.38f, 1.9f, 0.1f), i % 2 == 0 ? plank : plank.Scale(0.85f));
            // Leaving out planks 3 and 4, at x = -0.2 and 0.2, opens the doorway that the dark
            // panel below fills.
            if (i != 3 && i != 4) Shapes.Box(m, new Vector3(x, Deck + 1.0f, 1.45f), new Vector3(0.38f, 1.9f, 0.1f), i % 2 == 0 ? plank.Scale(0.9f) : plank.Scale(0.8f));
            Shapes.Box(m, new Vector3(-1.45f, Deck + 1.0f, x), new Vector3(0.1f, 1.9f, 0.38f), i % 2 == 0 ? plank.Scale(0.95f) : plank.Scale(0.8f));
            Shapes.Box(m, new Vector3(1.45f, Deck + 1.0f, x), new Vector3(0.1f, 1.9f, 0.38f), i % 2 == 0 ? plank.Scale(0.85f) : plank);
        }
        Shapes.Box(m, new Vector3(0, Deck + 0.9f, 1.44f), new Vector3(0.8f, 1.7f, 0.06f), Rgba.Hex("#1E1A14"));
        var thatch = Rgba.Hex("#8A7A4A");
        // With four sides the frustum is a pyramid, and the 45 degree twist lines its edges up
        // with the walls. The radius is measured to the corners: 2.6 reaches about 1.84 at
        // mid-side, enough to overhang the walls.
        Shapes.Frustum(m, new Vector3(0, Deck + 1.9f, 0), 2.6f, 0.15f, 1.9f, 4, thatch, twist: MathF.PI / 4);
        Shapes.Frustum(m, new Vector3(0, Deck + 1.75f, 0), 2.75f, 2.4f, 0.2f, 4, thatch.Scale(0.85f), twist: MathF.PI / 4 + 0.05f);
        // Loose straws hanging off the eaves, a patch of moss on the roof.
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            var p = new Vector3(MathF.Cos(a) * 2.2f, Deck + 1.8f, MathF.Sin(a) * 2.2f);
            Forms.Beam(m, p, p + new Vector3(MathF.Cos(a) * 0.2f, -0.45f, MathF.Sin(a) * 0.2f), 0.05f, thatch.Scale(0.75f));
        }
        Shapes.Ball(m, new Vector3(0.6f, Deck + 2.6f, 0.4f), new Vector3(0.7f, 0.2f, 0.6f), moss, 0, 0.3f, 31);
        Forms.Beam(m, new Vector3(-0.3f, Deck, 2.55f), new Vector3(-0.3f, 0, 3.3f), 0.08f, plankDark);
        Forms.Beam(m, new Vector3(0.3f, Deck, 2.55f), new Vector3(0.3f, 0, 3.3f), 0.08f, plankDark);
        for (int i = 1; i < 5; i++)
        {
            float k = i / 5f;
            // The rungs follow the rails' own slope, from z = 2.55 at the deck to 3.3 at the
            // ground, so moving a rail end means changing this too. For i = 2 the rung is at y =
            // 0.84, z = 2.85.
            Shapes.Box(m, new Vector3(0, Deck * (1 - k), 2.55f + 0.75f * k), new Vector3(0.6f, 0.06f, 0.12f), plank);
        }
        // Pots and a drying rack on the deck.
        Shapes.Frustum(m, new Vector3(1.4f, Deck + 0.07f, 2.1f), 0.2f, 0.25f, 0.35f, 7, Rgba.Hex("#3A3A34"));
        Shapes.Box(m, new Vector3(-1.2f, Deck + 0.6f, 2.2f), new Vector3(1.0f, 0.05f, 0.05f), plankDark);
        // Both hanging pieces are centred so that their tops meet the bar at Deck + 0.6; a longer
        // piece needs a lower centre.
        Shapes.Box(m, new Vector3(-1.4f, Deck + 0.35f, 2.2f), new Vector3(0.12f, 0.5f, 0.03f), Rgba.Hex("#7A8A4A"));
        Shapes.Box(m, new Vector3(-1.05f, Deck + 0.3f, 2.2f), new Vector3(0.1f, 0.55f, 0.03f), Rgba.Hex("#9A6A4A"));
    }

    static void Lantern(MeshData m)
    {
        var glow = Rgba.Hex("#D8F27A");
        // The origin is at the top of the glowing body, which hangs down to y = -0.35, so the
        // model has to be placed above the ground by at least that much.
        Shapes.Box(m, new Vector3(0, -0.18f, 0), new Vector3(0.26f, 0.34f, 0.26f), glow);
        Shapes.Frustum(m, new Vector3(0, 0, 0), 0.2f, 0.04f, 0.14f, 4, Rgba.Hex("#2A2A26"), twist: MathF.PI / 4);
        Shapes.Box(m, new Vector3(0, 0.2f, 0), new Vector3(0.03f, 0.14f, 0.03f), Rgba.Hex("#2A2A26"));
    }

    static void Boardwalk(MeshData m)
    {
        // Four metres of planks on short posts, laid along the causeway; two boards have sunk askew.
        for (int i = 0; i < 9; i++)
        {
            float z = -2f + i * 0.46f + 0.2f;
            // Ordinary boards only turn by -1.5, 0 or 1.5 degrees in a repeating cycle; boards 3
            // and 7 are pitched and rolled as well.
            var tilt = i == 3 ? MathX.Euler(5, 8, -6) : i == 7 ? MathX.Euler(-4, -6, 3) : MathX.Euler(0, (i % 3 - 1) * 1.5f, 0);
            Shapes.Box(m, new Vector3(0, 0.1f, z), new Vector3(1.7f, 0.07f, 0.4f), tilt, i % 2 == 0 ? plank : plank.Scale(1.12f));
        }
        foreach (float z in new[] { -1.8f, 1.8f })
            foreach (float x in new[] { -0.75f, 0.75f })
                Shapes.Frustum(m, new Vector3(x, -0.3f, z), 0.08f, 0.08f, 0.55f, 5, plankDark);
        // The side beams reach y = 0.08 while level boards begin at 0.065, so the two overlap
        // slightly and no gap shows.
        Shapes.Box(m, new Vector3(-0.75f, 0.04f, 0), new Vector3(0.1f, 0.08f, 4.0f), plankDark);
        Shapes.Box(m, new Vector3(0.75f, 0.04f, 0), new Vector3(0.1f, 0.08f, 4.0f), plankDark);
    }

    static void Sign(MeshData m)
    {
        // A crooked board nailed to a post, a skull daubed on it: the swamp's welcome.
        Shapes.Box(m, new Vector3(0, 0.9f, 0), new Vector3(0.12f, 1.8f, 0.12f), MathX.Euler(0, 0, 5), plankDark);
        Shapes.Box(m, new Vector3(0.05f, 1.45f, 0.08f), new Vector3(1.0f, 0.6f, 0.05f), MathX.Euler(0, 0, -8), plank);
        var paint = Rgba.Hex("#E8E0C8");
        Shapes.Ball(m, new Vector3(0.05f, 1.5f, 0.12f), new Vector3(0.14f, 0.12f, 0.02f), paint);
        // The board's front face is at z = 0.105 and the painted strokes start at 0.11, just clear
        // of it. Moving them back would bury them in the wood.
        Shapes.Box(m, new Vector3(0.05f, 1.3f, 0.12f), new Vector3(0.34f, 0.05f, 0.02f), MathX.Euler(0, 0, 35), paint);
        Shapes.Box(m, new Vector3(0.05f, 1.3f, 0.12f), new Vector3(0.34f, 0.05f, 0.02f), MathX.Euler(0, 0, -35), paint);
        Shapes.Ball(m, new Vector3(0, 1.45f, -0.05f), new Vector3(0.3f, 0.12f, 0.05f), moss, 0, 0.3f, 41);
    }

    static void GiantSnag(MeshData m)
    {
        // One enormous dead tree, its trunk twisted, its limbs reaching out bare and hung with grey moss.
        var bark = Rgba.Hex("#5E584C");
        var trunk = new List<Vector3>();
        // Seven points climb to 7.2, swaying at different rates in x and z. Subtracting 0.4
        // cancels the cosine at i = 0, so the trunk starts at the origin.
        for (int i = 0; i <= 6; i++) trunk.Add(new Vector3(0.5f * MathF.Sin(i * 0.9f), i * 1.2f, 0.4f * MathF.Cos(i * 0.7f) - 0.4f));
        Forms.Tube(m, trunk, 0.9f, 0.35f, 7, bark, 0.06f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f + 0.4f;
            var root = new Vector3(MathF.Cos(a) * 1.8f, -0.2f, MathF.Sin(a) * 1.8f);
            Forms.Limb(m, new Vector3(0, 0.8f, -0.4f), root, 0.45f, 0.12f, 5, bark.Scale(0.9f));
        }
        var hang = Rgba.Hex("#8A9478");
        for (int b = 0; b < 6; b++)
        {
            // Limbs start from trunk points 2 to 5, with the fifth and sixth reusing 2 and 3, so
            // the trunk list needs at least six points.
            var start = trunk[2 + b % 4];
            float a = b * 1.05f + 0.3f;
            // The horizontal part has length 1 and the rise is added on top, so the vector is not
            // normalised: mid lies 2.0 out and 0.9 to 1.5 up.
            var dir = new Vector3(MathF.Cos(a), 0.45f + 0.15f * (b % 3), MathF.Sin(a));
            var mid = start + dir * 2.0f;
            var end = mid + new Vector3(dir.X * 1.6f, 0.3f - 0.5f * (b % 2), dir.Z * 1.6f);
            Forms.Limb(m, start, mid, 0.3f, 0.16f, 5, bark);
            Forms.Limb(m, mid, end, 0.16f, 0.04f, 4, bark.Scale(1.08f));
            // Swapping X and Z with one sign flipped gives a horizontal right angle to the limb,
            // so the twig branches off sideways.
            Forms.Limb(m, mid, mid + new Vector3(-dir.Z, 0.6f, dir.X) * 1.0f, 0.1f, 0.02f, 4, bark);
            // Grey moss lying along the limbs in tufts.
            for (int s = 0; s < 2; s++)
            {
                var at = Vector3.Lerp(mid, end, 0.25f + s * 0.4f);
                // The last argument, b * 10 + s, is different for each tuft, so their lumps do not
                // repeat.
                Shapes.Ball(m, at - new Vector3(0, 0.12f, 0), new Vector3(0.3f, 0.22f, 0.3f), hang.Scale(0.9f + 0.1f * s), 0, 0.35f, b * 10 + s);
            }
        }
        Shapes.Ball(m, trunk[1] + new Vector3(0.4f, 0, 0.5f), new Vector3(0.7f, 0.5f, 0.4f), moss, 0, 0.3f, 52);
    }

    static void MossyStone(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.5f, 0.7f), Rgba.Hex("#6A6E62"), 0, 0.22f, 61);
        // This flattened ball is centred 0.35 above the main stone's centre, so it shows as a cap
        // over the top while its lower part stays inside.
        Shapes.Ball(m, new Vector3(0.1f, 0.7f, 0.05f), new Vector3(0.6f, 0.18f, 0.5f), moss, 0, 0.3f, 62);
        Shapes.Ball(m, new Vector3(0.6f, 0.2f, 0.3f), new Vector3(0.35f, 0.25f, 0.3f), Rgba.Hex("#5A5E52"), 0, 0.22f, 63);
    }
}
