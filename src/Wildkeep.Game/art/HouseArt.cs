using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The built log house in three parts so it can be entered: the walls with an open doorway and a lived-in floor
/// (a rug, a stool, a shelf with jars), the roof with its gables and chimney (hidden while the player is
/// inside), and the plank door hung from its hinge at the model's origin, closed along +x. The door is in the
/// front wall (-z), the side the follow camera looks from when the house stands as built.
/// </summary>
public static class HouseArt
{
    public const string Body = "house_body", Roof = "house_roof", Door = "house_door";

    /// <summary>Half the side of the house, the eaves' height, and the doorway (from, to along x; its top) in the front wall.</summary>
    public const float Half = 2.0f, Top = 2.4f, DoorFrom = -0.65f, DoorTo = 0.65f, DoorTop = 1.95f;
    /// <summary>Where the front wall (with the door) stands along z.</summary>
    public const float Front = -Half;
    public const float LogRadius = 0.15f;

    static readonly Rgba shingle = Rgba.Hex("#8A5A3A"), chimney = Rgba.Hex("#9A9CA2"), glass = Rgba.Hex("#9FD0E8");
    static readonly Rgba floor = Rgba.Hex("#5E4630"), rug = Rgba.Hex("#A0463C"), rugEdge = Rgba.Hex("#E0B24A"), iron = Rgba.Hex("#3A3A40");

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Models.Register(Body, () => Shapes.Build(Walls));
        Models.Register(Roof, () => Shapes.Build(RoofPart));
        Models.Register(Door, () => Shapes.Build(DoorLeaf));
    }

    static void Log(MeshData m, Vector3 a, Vector3 b, Rgba c) => Forms.Limb(m, a, b, LogRadius, LogRadius * 0.96f, 6, c);

    static void Walls(MeshData m)
    {
        const float h = Half, r = LogRadius, f = Front;
        for (int i = 0; i < 8; i++)
        {
            float y = 0.15f + i * 0.3f;
            var c = i % 2 == 0 ? Palette.bark : Palette.bark.Scale(1.1f);
            Log(m, new Vector3(-h - r, y, -f), new Vector3(h + r, y, -f), c);
            Log(m, new Vector3(h, y, -h - r), new Vector3(h, y, h + r), c.Scale(0.95f));
            Log(m, new Vector3(-h, y, -h - r), new Vector3(-h, y, h + r), c.Scale(0.95f));
            // The front wall breaks for the doorway below its lintel.
            if (y < DoorTop)
            {
                Log(m, new Vector3(-h - r, y, f), new Vector3(DoorFrom, y, f), c);
                Log(m, new Vector3(DoorTo, y, f), new Vector3(h + r, y, f), c);
            }
            else Log(m, new Vector3(-h - r, y, f), new Vector3(h + r, y, f), c);
        }
        // The door frame: two posts and the lintel, a step of stone before it.
        foreach (float x in new[] { DoorFrom - 0.05f, DoorTo + 0.05f })
            Shapes.Box(m, new Vector3(x, DoorTop / 2, f), new Vector3(0.12f, DoorTop, 0.36f), Palette.barkDark);
        Shapes.Box(m, new Vector3((DoorFrom + DoorTo) / 2, DoorTop + 0.05f, f), new Vector3(DoorTo - DoorFrom + 0.3f, 0.14f, 0.38f), Palette.barkDark);
        Shapes.Box(m, new Vector3((DoorFrom + DoorTo) / 2, 0.05f, f - 0.45f), new Vector3(DoorTo - DoorFrom + 0.2f, 0.1f, 0.5f), chimney);
        // Windows: one in the front beside the door, one on the east side, each with its cross bar.
        Shapes.Box(m, new Vector3(1.4f, 1.4f, f - 0.16f), new Vector3(0.6f, 0.55f, 0.05f), glass);
        Shapes.Box(m, new Vector3(1.4f, 1.4f, f - 0.19f), new Vector3(0.06f, 0.55f, 0.02f), Palette.barkDark);
        Shapes.Box(m, new Vector3(-1.4f, 1.4f, f - 0.16f), new Vector3(0.6f, 0.55f, 0.05f), glass);
        Shapes.Box(m, new Vector3(-1.4f, 1.4f, f - 0.19f), new Vector3(0.06f, 0.55f, 0.02f), Palette.barkDark);
        Shapes.Box(m, new Vector3(h + 0.16f, 1.4f, 0), new Vector3(0.05f, 0.55f, 0.7f), glass);
        // Inside: a plank floor, a rug, a stool, a shelf of jars on the back wall.
        Shapes.Box(m, new Vector3(0, 0.03f, 0), new Vector3(2 * h - 0.2f, 0.06f, 2 * h - 0.2f), floor);
        for (int i = 0; i < 6; i++)
            Shapes.Box(m, new Vector3(-h + 0.45f + i * 0.62f, 0.062f, 0), new Vector3(0.03f, 0.01f, 2 * h - 0.3f), floor.Scale(0.8f));
        Shapes.Box(m, new Vector3(-0.3f, 0.075f, 0.3f), new Vector3(1.9f, 0.02f, 1.3f), rugEdge);
        Shapes.Box(m, new Vector3(-0.3f, 0.085f, 0.3f), new Vector3(1.7f, 0.02f, 1.1f), rug);
        Shapes.Frustum(m, new Vector3(1.1f, 0.06f, 0.9f), 0.22f, 0.2f, 0.42f, 8, Palette.bark.Scale(1.2f));
        Shapes.Box(m, new Vector3(-0.8f, 1.3f, -f - 0.3f), new Vector3(1.6f, 0.08f, 0.32f), Palette.barkDark);
        Rgba[] jars = [Rgba.Hex("#D98A3A"), Rgba.Hex("#6CC04A"), Rgba.Hex("#3D9AE0"), Rgba.Hex("#D9473E")];
        for (int i = 0; i < jars.Length; i++)
            Shapes.Frustum(m, new Vector3(-1.4f + i * 0.38f, 1.34f, -f - 0.3f), 0.1f, 0.08f, 0.24f, 8, jars[i]);
    }

    static void RoofPart(MeshData m)
    {
        const float h = Half, pitch = 32f, rise = 1.3f;
        float slope = (h + 0.4f) / MathF.Cos(pitch * MathX.Deg2Rad);
        Shapes.Box(m, new Vector3(0, Top + rise / 2 + 0.05f, (h + 0.4f) / 2), new Vector3(2 * h + 0.7f, 0.14f, slope), MathX.Euler(pitch, 0, 0), shingle);
        Shapes.Box(m, new Vector3(0, Top + rise / 2 + 0.05f, -(h + 0.4f) / 2), new Vector3(2 * h + 0.7f, 0.14f, slope), MathX.Euler(-pitch, 0, 0), shingle.Scale(0.9f));
        // Rows of shingles on the sunny side, a ridge beam along the top.
        for (int row = 0; row < 3; row++)
        {
            float k = (row + 0.5f) / 3f;
            var at = new Vector3(0, Top + 0.12f + rise * (1 - k), (h + 0.4f) * k + 0.02f);
            Shapes.Box(m, at + new Vector3(0, 0.08f, 0), new Vector3(2 * h + 0.72f, 0.04f, 0.1f), MathX.Euler(pitch, 0, 0), shingle.Scale(0.8f));
        }
        Log(m, new Vector3(-h - 0.4f, Top + rise + 0.08f, 0), new Vector3(h + 0.4f, Top + rise + 0.08f, 0), Palette.barkDark);
        foreach (float x in new[] { -h, h })
        {
            var c = Palette.bark.Scale(0.9f);
            var a = new Vector3(x, Top, -h); var b = new Vector3(x, Top, h); var t = new Vector3(x, Top + rise, 0);
            m.Triangle(a, t, b, c);
            m.Triangle(b, t, a, c);
        }
        Shapes.Box(m, new Vector3(-1.2f, Top + 1.0f, 0.8f), new Vector3(0.45f, 1.4f, 0.45f), chimney);
        Shapes.Box(m, new Vector3(-1.2f, Top + 1.73f, 0.8f), new Vector3(0.55f, 0.08f, 0.55f), chimney.Scale(0.8f));
    }

    static void DoorLeaf(MeshData m)
    {
        float w = DoorTo - DoorFrom - 0.04f, height = DoorTop - 0.06f;
        // Three upright planks, two ledges and a brace, hung from iron straps; a ring to pull it by.
        for (int i = 0; i < 3; i++)
        {
            var c = i == 1 ? Palette.bark.Scale(1.15f) : Palette.bark.Scale(1.05f);
            Shapes.Box(m, new Vector3(w * (i + 0.5f) / 3f, height / 2 + 0.02f, 0), new Vector3(w / 3f - 0.02f, height, 0.08f), c);
        }
        foreach (float y in new[] { 0.35f, height - 0.35f })
        {
            Shapes.Box(m, new Vector3(w / 2, y, 0.06f), new Vector3(w - 0.1f, 0.14f, 0.05f), Palette.barkDark);
            Shapes.Box(m, new Vector3(w * 0.3f, y, 0.09f), new Vector3(w * 0.6f, 0.05f, 0.02f), iron);
        }
        Shapes.Box(m, new Vector3(w / 2, height / 2, 0.06f), new Vector3(0.12f, height - 0.7f, 0.05f), MathX.Euler(0, 0, -32), Palette.barkDark);
        Forms.Ring(m, new Vector3(w - 0.18f, 1.0f, 0.1f), 0.05f, 0.08f, 10, iron, twoSided: true);
    }
}
