/*
 * Computes a small block continent from fixed formulas and registers it with its sea, frame and
 * props under names that start with "map_". IsLand decides where the coast runs, Region picks the
 * area and CellHeight combines them into a stepped height. Land turns these heights into block
 * columns, and Sea uses IsLand to find the shallows. Height gives outside callers the same
 * heights, so what they place matches the mesh. Nothing is cached or random, so the result is the
 * same on every call and in any order.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The world map's table model: a blocky continent of the five areas in a wooden frame, with the props
/// that sit on it. Heights and regions come from one deterministic function, so props stand on the blocks.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// Counts of cells one unit wide, centred on the origin: the grid covers x -22 to 22 and z -15
    /// to 15.
    /// </summary>
    public const int Width = 44, Depth = 30;
    public const float Step = 0.2f; // blocks rise in steps of this height
    /// <summary>
    /// Bottom is both the foot of the coastal walls and the mark for "no land here". This works
    /// because land is never lower than one Step, 0.2.
    /// </summary>
    public const float SeaLevel = 0f, Bottom = -0.6f;

    /// <summary>Area centres on the table (x east, z north), in the order of the world map's areas.</summary>
    public static readonly Vector2[] centres =
        { new(-1, -4), new(12.5f, -5), new(-3, 7.5f), new(-13.5f, -2.5f), new(11.5f, 6f) };

    static readonly Rgba forestTop = Palette.grass, forestSide = Palette.dirt;
    static readonly Rgba sandTop = Palette.sand, sandSide = Rgba.Hex("#C9A965");
    static readonly Rgba snowTop = Rgba.Hex("#EEF4FA"), snowSide = Rgba.Hex("#A9B8C9");
    static readonly Rgba swampTop = Rgba.Hex("#6B7A3A"), swampSide = Rgba.Hex("#4E5530"), swampPool = Rgba.Hex("#3E6A62");
    static readonly Rgba rockyTop = Rgba.Hex("#7D828B"), rockySide = Rgba.Hex("#5C6069"), rust = Rgba.Hex("#9A6A4A");
    static readonly Rgba beach = Rgba.Hex("#E8D7A4");

    static bool registered;

    public static void Register()
    {
        // Makes repeated calls harmless; the names below are registered on the first one only.
        if (registered) return;
        registered = true;
        Models.Register("map_land", () => Shapes.Build(Land));
        Models.Register("map_sea", () => Shapes.Build(Sea));
        Models.Register("map_frame", () => Shapes.Build(Frame));
        Models.Register("map_pin", () => Shapes.Build(Pin));
        Models.Register("map_cactus", () => Shapes.Build(Cactus));
        Models.Register("map_dash", () => Shapes.Build(m => Shapes.Box(m, Vector3.Zero, new Vector3(0.14f, 0.05f, 0.34f), Rgba.Hex("#5A3E26"))));
        Models.Register("map_cloud", () => Shapes.Build(Cloud));
        Models.Register("map_flag", () => Shapes.Build(Flag));
    }

    // ---- the land function ----

    static float Noise(float x, float z) =>
        MathF.Sin(x * 0.37f + 1.3f) * MathF.Cos(z * 0.41f - 0.7f) * 0.5f
        + MathF.Sin(x * 0.83f - z * 0.61f + 2.1f) * 0.3f
        + MathF.Cos(x * 1.57f + z * 1.31f) * 0.2f;

    /// <summary>
    /// Cell 0 has its centre at x -21.5 and cell 43 at 21.5. The vector's Y holds the table's z.
    /// Indices outside the grid are not checked and simply give points beyond the edge.
    /// </summary>
    public static Vector2 CellCentre(int i, int j) => new(i - Width / 2f + 0.5f, j - Depth / 2f + 0.5f);

    public static bool IsLand(float x, float z)
    {
        // An ellipse with a ragged edge. Noise stays within -1 and 1, since its weights add up to
        // 1, so it shifts the edge by at most 0.32. Where it is zero, land ends where dx² + dz²
        // reaches 0.92, about x 18.7 on the axis.
        float dx = x / 19.5f, dz = z / 12.8f;
        return 1f - dx * dx - dz * dz + Noise(x, z) * 0.32f > 0.08f;
    }

    /// <summary>The index of the area a point belongs to (nearest centre, with wavy borders).</summary>
    public static int Region(float x, float z)
    {
        // Shifting the point by up to 1.3 before measuring is what makes the borders wavy; the
        // centres themselves stay put.
        float wx = x + MathF.Sin(z * 0.7f) * 1.3f, wz = z + MathF.Cos(x * 0.6f) * 1.3f;
        int best = 0; float bestD = float.MaxValue;
        for (int k = 0; k < centres.Length; k++)
        {
            float d = Vector2.DistanceSquared(new Vector2(wx, wz), centres[k]);
            // The factor acts on squared distance, so this area reaches about 1.12 times as far:
            // at equal distances of 10 it scores 80 against 100.
            if (k == 0) d *= 0.8f; // the home forest is the largest area
            // Strictly less, so on a tie the lower index wins. The index must keep matching the
            // switches in CellHeight and Land.
            if (d < bestD) { bestD = d; best = k; }
        }
        return best;
    }

    /// <summary>The top of the block at a point (sea level where there is no land).</summary>
    public static float Height(float x, float z)
    {
        // Floor is needed because a plain cast rounds towards zero: x -22.4 would land in cell 0
        // instead of -1, which is off the grid.
        int i = (int)MathF.Floor(x + Width / 2f), j = (int)MathF.Floor(z + Depth / 2f);
        return CellHeight(i, j);
    }

    /// <summary>
    /// Returns Bottom for cells off the grid or without land, so callers may ask for a neighbour of
    /// an edge cell without checking.
    /// </summary>
    static float CellHeight(int i, int j)
    {
        if (i < 0 || j < 0 || i >= Width || j >= Depth) return Bottom;
        var c = CellCentre(i, j);
        if (!IsLand(c.X, c.Y)) return Bottom;
        // Sampling the noise at 1.7 times the position keeps the hills from simply following the
        // coast's bumps.
        float n = Noise(c.X * 1.7f, c.Y * 1.7f);
        // Area 2 rises to a peak: the extra 2.8 fades to nothing 7.5 units from its centre. At
        // distance 3 with n 0, h is 1.0 + 0.6 * 2.8 = 2.68, which rounds to 13 steps, or 2.6.
        float h = Region(c.X, c.Y) switch
        {
            0 => 0.5f + n * 0.25f,
            1 => 0.3f + MathF.Abs(MathF.Sin(c.X * 0.9f + c.Y * 0.4f)) * 0.25f,
            2 => 1.0f + MathF.Max(0, 1f - Vector2.Distance(c, centres[2]) / 7.5f) * 2.8f + n * 0.4f,
            3 => 0.25f + n * 0.1f,
            _ => 0.8f + (n + 0.5f) * 0.9f,
        };
        // Rounding gives whole steps; the lower limit keeps a very small h from becoming 0 and
        // losing its place above the sea.
        return MathF.Max(Step, MathF.Round(h / Step) * Step);
    }

    /// <summary>
    /// Changes only the colour of a block in area 3; a pool's height is that of any other block
    /// there.
    /// </summary>
    static bool IsPool(Vector2 c) => MathF.Sin(c.X * 1.9f) * MathF.Cos(c.Y * 1.7f) > 0.55f;

    static void Land(MeshData m)
    {
        for (int i = 0; i < Width; i++)
            for (int j = 0; j < Depth; j++)
            {
                float h = CellHeight(i, j);
                if (h <= Bottom) continue;
                var c = CellCentre(i, j);
                int region = Region(c.X, c.Y);
                // The off-grid value is Bottom too, so land at the grid's edge also counts as
                // coast.
                bool coast = CellHeight(i + 1, j) <= Bottom || CellHeight(i - 1, j) <= Bottom || CellHeight(i, j + 1) <= Bottom || CellHeight(i, j - 1) <= Bottom;
                bool checker = ((i + j) & 1) == 0;
                var (top, side) = region switch
                {
                    0 => (forestTop.Scale(checker ? 1f : 0.95f), forestSide),
                    1 => (sandTop.Scale(checker ? 1f : 0.97f), sandSide),
                    2 => (h > 1.3f ? snowTop : Rgba.Hex("#C9D7E4"), snowSide),
                    3 => (IsPool(c) ? swampPool : swampTop.Scale(checker ? 1f : 0.94f), swampSide),
                    _ => (((i * 7 + j * 3) % 11 == 0 ? rust : rockyTop).Scale(checker ? 1f : 0.95f), rockySide),
                };
                // Must follow the switch, since it replaces the colour chosen there. Other areas
                // keep their own colour down to the water.
                if (coast && region is 0 or 1) top = beach;
                // The order +x, -x, +z, -z is the one Column reads by index.
                Column(m, c, h, top, side, new[] { CellHeight(i + 1, j), CellHeight(i - 1, j), CellHeight(i, j + 1), CellHeight(i, j - 1) });
            }
    }

    /// <summary>One block column: its top, and each side only where it stands above its neighbour.</summary>
    static void Column(MeshData m, Vector2 c, float top, Rgba topColor, Rgba side, float[] neighbours)
    {
        float x0 = c.X - 0.5f, x1 = c.X + 0.5f, z0 = c.Y - 0.5f, z1 = c.Y + 0.5f;
        // Corners run counter-clockwise seen from outside, here and in the walls below; keep that
        // order so that faces point outwards.
        m.Quad(new(x0, top, z1), new(x1, top, z1), new(x1, top, z0), new(x0, top, z0), topColor);
        float b;
        // A wall goes down only to the neighbour's top, so equal blocks get none and a coast gets
        // one down to -0.6. The different shades tell the sides apart.
        if ((b = neighbours[0]) < top) m.Quad(new(x1, b, z1), new(x1, b, z0), new(x1, top, z0), new(x1, top, z1), side.Scale(0.92f));
        if ((b = neighbours[1]) < top) m.Quad(new(x0, b, z0), new(x0, b, z1), new(x0, top, z1), new(x0, top, z0), side.Scale(0.92f));
        if ((b = neighbours[2]) < top) m.Quad(new(x0, b, z1), new(x1, b, z1), new(x1, top, z1), new(x0, top, z1), side.Scale(0.8f));
        if ((b = neighbours[3]) < top) m.Quad(new(x1, b, z0), new(x0, b, z0), new(x0, top, z0), new(x1, top, z0), side);
    }

    static void Sea(MeshData m)
    {
        // Deep water with a lighter band of shallows under the coast, just below the blocks' tops.
        Shapes.Box(m, new Vector3(0, SeaLevel - 0.35f, 0), new Vector3(Width + 1, 0.6f, Depth + 1), Palette.water.Scale(0.8f));
        for (int i = 0; i < Width; i++)
            for (int j = 0; j < Depth; j++)
            {
                var c = CellCentre(i, j);
                if (IsLand(c.X, c.Y)) continue;
                bool near = false;
                for (int di = -2; di <= 2 && !near; di++)
                    for (int dj = -2; dj <= 2 && !near; dj++)
                    {
                        var n = CellCentre(i + di, j + dj);
                        // IsLand knows nothing of the grid, so the index tests keep out land for
                        // which Land makes no block.
                        near = IsLand(n.X, n.Y) && i + di >= 0 && j + dj >= 0 && i + di < Width && j + dj < Depth;
                    }
                // The water box ends at -0.05, so these quads lie 0.01 above it and remain
                // visible.
                if (near) m.Quad(new(c.X - 0.5f, SeaLevel - 0.04f, c.Y + 0.5f), new(c.X + 0.5f, SeaLevel - 0.04f, c.Y + 0.5f),
                    new(c.X + 0.5f, SeaLevel - 0.04f, c.Y - 0.5f), new(c.X - 0.5f, SeaLevel - 0.04f, c.Y - 0.5f), Rgba.Hex("#5FA7D6"));
            }
    }

    static void Frame(MeshData m)
    {
        var wood = Rgba.Hex("#7A5234"); var dark = Rgba.Hex("#4A3020");
        // The inner size matches the sea box, one unit more than the grid both ways, so the rails
        // close round the water without a gap.
        float w = Width + 1, d = Depth + 1, t = 1.1f, y = -0.15f;
        // The rails along x run the full outer width and fill the corners; the other two are only
        // d long and fit between them.
        Shapes.Box(m, new Vector3(0, y, d / 2 + t / 2), new Vector3(w + 2 * t, 0.9f, t), wood);
        Shapes.Box(m, new Vector3(0, y, -d / 2 - t / 2), new Vector3(w + 2 * t, 0.9f, t), wood);
        Shapes.Box(m, new Vector3(w / 2 + t / 2, y, 0), new Vector3(t, 0.9f, d), wood.Scale(0.95f));
        Shapes.Box(m, new Vector3(-w / 2 - t / 2, y, 0), new Vector3(t, 0.9f, d), wood.Scale(0.95f));
        // Brass corner caps and the table top beneath.
        foreach (var (sx, sz) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            Shapes.Box(m, new Vector3(sx * (w / 2 + t / 2), y + 0.47f, sz * (d / 2 + t / 2)), new Vector3(t * 1.05f, 0.08f, t * 1.05f), Palette.accentDark);
        // Its top is at -0.6, exactly the underside of the rails.
        Shapes.Box(m, new Vector3(0, -1.0f, 0), new Vector3(w + 2 * t + 8, 0.8f, d + 2 * t + 6), dark);
    }

    static void Pin(MeshData m)
    {
        var red = Rgba.Hex("#D9443A");
        // Radius 0 at the bottom puts the point at the model's origin, so a pin placed at a spot
        // touches it with its tip.
        Shapes.Frustum(m, Vector3.Zero, 0.0f, 0.16f, 0.9f, 8, red.Scale(0.85f), caps: false);
        Shapes.Ball(m, new Vector3(0, 1.05f, 0), new Vector3(0.34f), red, 1);
        Shapes.Ball(m, new Vector3(-0.1f, 1.16f, -0.16f), new Vector3(0.09f), Rgba.white);
    }

    static void Cactus(MeshData m)
    {
        var green = Rgba.Hex("#5C8F3A");
        Shapes.Box(m, new Vector3(0, 0.9f, 0), new Vector3(0.36f, 1.8f, 0.36f), green);
        Shapes.Box(m, new Vector3(0.38f, 1.0f, 0), new Vector3(0.4f, 0.24f, 0.24f), green.Scale(0.92f));
        Shapes.Box(m, new Vector3(0.52f, 1.35f, 0), new Vector3(0.24f, 0.7f, 0.24f), green.Scale(0.92f));
        Shapes.Box(m, new Vector3(-0.34f, 0.75f, 0), new Vector3(0.32f, 0.22f, 0.22f), green.Scale(1.05f));
        Shapes.Box(m, new Vector3(-0.46f, 1.05f, 0), new Vector3(0.22f, 0.6f, 0.22f), green.Scale(1.05f));
    }

    /// <summary>
    /// Centred on the origin rather than standing on it like the pin, cactus and flag, so its
    /// placing height is the middle of the cloud.
    /// </summary>
    static void Cloud(MeshData m)
    {
        var white = Rgba.Hex("#F4F7FB");
        Shapes.Ball(m, new Vector3(0, 0, 0), new Vector3(1.3f, 0.6f, 0.9f), white, 1, 0.08f, 2);
        Shapes.Ball(m, new Vector3(1.0f, -0.1f, 0.2f), new Vector3(0.8f, 0.45f, 0.7f), white.Scale(0.97f), 1, 0.08f, 3);
        Shapes.Ball(m, new Vector3(-1.0f, -0.12f, -0.1f), new Vector3(0.75f, 0.4f, 0.6f), white.Scale(0.95f), 1, 0.08f, 4);
    }

    static void Flag(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.55f, 0), new Vector3(0.06f, 1.1f, 0.06f), Palette.barkDark);
        // The cloth starts at x 0.02, inside the pole's half width of 0.03, so the two join.
        Shapes.Box(m, new Vector3(0.24f, 0.92f, 0), new Vector3(0.44f, 0.3f, 0.03f), Palette.accent);
    }
}
