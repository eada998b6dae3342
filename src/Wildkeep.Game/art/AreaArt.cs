/*
 * Supplies the playing areas' geometry in two ways. Register files named models in Models, each
 * with a function that runs a private builder through Shapes.Build, then has the other art classes
 * called here do the same; a static flag lets this happen once. TerrainMesh is called directly
 * instead: it turns a Terrain's height samples into a mesh and asks the caller's paint function
 * for the colour of each triangle. The builders write only to the MeshData they are given, and
 * most models stand on y = 0 around their pivot.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Models of the playing areas: generated terrain meshes, rock and tree variants, flora, ground decoration, the base.</summary>
public static class AreaArt
{
    /// <summary>
    /// Set on the first Register call and not cleared here, so later calls return at once. It also
    /// covers the other art classes' registrations made from this method.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Models.Register("tree_stick", () => Shapes.Build(StickTree));
        Models.Register("tree_cactus", () => Shapes.Build(m => Cactus(m, 1.0f)));
        // Plain white carries no hue of its own, so a multiplying tint would show unchanged.
        Models.Register("rock_piece", () => Shapes.Build(m => Shapes.Ball(m, new Vector3(0, 0.32f, 0), new Vector3(0.55f, 0.42f, 0.5f), Rgba.white, 0, 0.22f, 9)));
        Models.Register("crystal_cluster", () => Shapes.Build(CrystalCluster));
        Models.Register("flora_aloe", () => Shapes.Build(Aloe));
        Models.Register("flora_maximus", () => Shapes.Build(Maximus));
        Models.Register("find_egg", () => Shapes.Build(Egg));
        Models.Register("find_mushroom", () => Shapes.Build(Mushroom));
        // The same builder as tree_cactus at 0.35 of the size: the 2.4 trunk becomes 0.84 tall.
        Models.Register("find_cactus", () => Shapes.Build(m => Cactus(m, 0.35f)));
        Models.Register("thorn_bush", () => Shapes.Build(ThornBush));
        Models.Register("env_flower", () => Shapes.Build(Flowers));
        Models.Register("env_fern", () => Shapes.Build(Fern));
        Models.Register("env_reed", () => Shapes.Build(Reed));
        Models.Register("floor_hole", () => Shapes.Build(FloorHole));
        Models.Register("wood_site", () => Shapes.Build(WoodSite));
        Models.Register("base_wall", () => Shapes.Build(BaseWall));
        Models.Register("build_node", () => Shapes.Build(m => Shapes.Frustum(m, Vector3.Zero, 0.9f, 0.8f, 0.08f, 8, Rgba.Hex("#9ADFA0").WithAlpha(0.75f))));
        // A single quad reaching 1 unit each way from the pivot, so a scale of s covers 2s by 2s.
        // Its corners are wound to face up, like the terrain's triangles.
        Models.Register("water_plane", () => Shapes.Build(m => m.Quad(new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 0, -1), Palette.water.WithAlpha(0.82f))));
        // The cube is centred at half its height to stand on the ground. The slab spans 3.975 to
        // 4.225, sinking slightly into the top so no seam shows.
        Models.Register("ruin_block", () => Shapes.Build(m => { Shapes.Box(m, new Vector3(0, 2f, 0), new Vector3(4, 4, 4), Rgba.Hex("#8C8C90")); Shapes.Box(m, new Vector3(0, 4.1f, 0), new Vector3(4.3f, 0.25f, 4.3f), Rgba.Hex("#A4513A")); }));
        // The small areas' own dressing and the life that moves about them.
        SandArt.Register();
        SnowArt.Register();
        SwampArt.Register();
        RockyArt.Register();
        CityArt.Register();
        AmbientArt.Register();
    }

    /// <summary>
    /// A flat-shaded mesh of a terrain: two triangles a cell, each coloured by <paramref name="paint"/> from the
    /// centre of the triangle (world x, z, height and slope in degrees), a little varied so the facets read.
    /// </summary>
    public static MeshData TerrainMesh(Terrain t, Func<float, float, float, float, Rgba> paint)
    {
        // Vertices stay relative to the terrain's origin, which is handed on only for painting.
        // The mesh must therefore be placed at that origin for its colours to match the world
        // positions paint was given.
        var m = new MeshData();
        var o = t.origin;
        float c = t.cellSize;
        Vector3 P(int x, int z) => new(x * c, t.GetHeight(x, z), z * c);
        // Cells lie between samples, hence the minus one: 3 by 3 samples give 4 cells and 8
        // triangles. With fewer than two samples on either axis the mesh stays empty.
        for (int z = 0; z < t.samplesZ - 1; z++)
            for (int x = 0; x < t.samplesX - 1; x++)
            {
                var a = P(x, z); var b = P(x + 1, z); var d = P(x, z + 1); var e = P(x + 1, z + 1);
                // Both triangles share the diagonal from a to e and are wound so their normals
                // point up; swapping two corners would turn a facet over. The two hash formulas
                // differ so that halves of a cell can vary in shade.
                Tri(m, a, d, e, o, paint, x * 7 + z * 13);
                Tri(m, a, e, b, o, paint, x * 11 + z * 5 + 1);
            }
        return m;
    }

    /// <summary>
    /// Adds one facet, painted in a single colour taken at its centre. The corners are local, so
    /// the origin is added before paint is asked.
    /// </summary>
    static void Tri(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Func<float, float, float, float, Rgba> paint, int hash)
    {
        var centre = (a + b + c) / 3f;
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // The absolute value keeps the slope within 0 to 90 degrees whichever way the facet is
        // wound, and the clamp stops rounding above 1 from making Acos return NaN. Level ground
        // gives 0; rising one cell's width per cell gives 45.
        float slope = MathF.Acos(Math.Clamp(MathF.Abs(n.Y), 0, 1)) * MathX.Rad2Deg;
        var col = paint(origin.X + centre.X, origin.Z + centre.Z, origin.Y + centre.Y, slope);
        // The multiplication wraps in 32 bits and the shift keeps the top four, a number from 0 to
        // 15. Hash 0 gives 0.95; hash 1 gives 9, so 0.95 + 9 / 15 * 0.1 = 1.01. The same cell
        // always gets the same shade.
        float vary = 0.95f + (((uint)hash * 2654435761u) >> 28) / 15f * 0.1f; // 0.95 to 1.05
        m.Triangle(a, b, c, col.Scale(vary));
    }

    static void StickTree(MeshData m)
    {
        var bark = Rgba.Hex("#8A6B47");
        Shapes.Frustum(m, Vector3.Zero, 0.14f, 0.07f, 2.6f, 5, bark);
        // Tilted 40 degrees, this bough ends near (0.53, 1.69), inside the small leaf ball added
        // last; move one and the other must follow.
        Shapes.Box(m, new Vector3(0.3f, 1.5f, 0), new Vector3(0.6f, 0.06f, 0.06f), MathX.Euler(0, 0, 40), bark);
        Shapes.Box(m, new Vector3(-0.25f, 2.0f, 0.1f), new Vector3(0.5f, 0.05f, 0.05f), MathX.Euler(0, 30, -45), bark);
        Shapes.Ball(m, new Vector3(0, 2.7f, 0), new Vector3(0.5f, 0.45f, 0.5f), Palette.leavesLight, 0, 0.15f, 11);
        Shapes.Ball(m, new Vector3(0.55f, 1.8f, 0), new Vector3(0.25f), Palette.leavesLight.Scale(0.9f), 0, 0.15f, 12);
    }

    /// <summary>
    /// Every position and size is multiplied by s, so the plant keeps its proportions and its foot
    /// stays at y = 0.
    /// </summary>
    static void Cactus(MeshData m, float s)
    {
        var green = Rgba.Hex("#4F8F3A");
        Shapes.Frustum(m, Vector3.Zero, 0.3f * s, 0.26f * s, 2.4f * s, 7, green);
        Shapes.Ball(m, new Vector3(0, 2.4f * s, 0), new Vector3(0.26f * s), green, 0);
        Shapes.Frustum(m, new Vector3(0.45f * s, 1.0f * s, 0), 0.16f * s, 0.14f * s, 0.9f * s, 6, green.Scale(0.92f));
        Shapes.Box(m, new Vector3(0.25f * s, 1.05f * s, 0), new Vector3(0.4f * s, 0.2f * s, 0.2f * s), green.Scale(0.92f));
        Shapes.Ball(m, new Vector3(0, 2.62f * s, 0), new Vector3(0.1f * s), Rgba.Hex("#F06FA0"));
    }

    static void CrystalCluster(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.4f, 0.7f), Palette.stoneDark, 0, 0.2f, 21);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f;
            var p = new Vector3(MathF.Cos(a) * 0.35f, 0.3f, MathF.Sin(a) * 0.35f);
            // The lower ends start at 0.3, inside the rock, and the tops narrow to a point, so end
            // caps would not be seen. Heights run 0.9, 1.25, 1.6, then repeat.
            Shapes.Frustum(m, p, 0.18f, 0f, 0.9f + (i % 3) * 0.35f, 5, Palette.crystal.Scale(0.9f + 0.05f * i), caps: false, twist: a);
        }
    }

    static void Aloe(MeshData m)
    {
        var g = Rgba.Hex("#7FB07A");
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // A horizontal vector at right angles to the leaf, giving it a base 0.14 wide through
            // the plant's centre. The triangle is added in both windings so the leaf shows from
            // either side.
            var side = new Vector3(-dir.Z, 0, dir.X) * 0.07f;
            var tip = dir * 0.45f + new Vector3(0, 0.55f + 0.1f * (i % 2), 0);
            m.Triangle(side, -side, tip, g.Scale(1f + 0.05f * (i % 3)));
            m.Triangle(-side, side, tip, g.Scale(0.9f));
        }
    }

    static void Maximus(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.2f, 0), new Vector3(0.35f, 0.2f, 0.35f), Palette.grassDark, 0, 0.2f, 31);
        for (int i = 0; i < 5; i++)
        {
            // Five steps of 1.25 radians come to 6.25, just short of a full turn, so the stems
            // stand almost evenly.
            float a = i * 1.25f;
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 0.15f, 0.35f, MathF.Sin(a) * 0.15f), new Vector3(0.03f, 0.35f, 0.03f), Palette.grassDark);
            Shapes.Ball(m, new Vector3(MathF.Cos(a) * 0.15f, 0.55f, MathF.Sin(a) * 0.15f), new Vector3(0.07f), Rgba.Hex("#9A5FD0"));
        }
    }

    static void Egg(MeshData m)
    {
        Shapes.Disc(m, new Vector3(0, 0.02f, 0), 0.35f, 8, Rgba.Hex("#A58B5A"));
        // The centre's height equals the vertical radius, so the egg rests on the ground; the
        // second egg follows the same rule.
        Shapes.Ball(m, new Vector3(0, 0.16f, 0), new Vector3(0.12f, 0.16f, 0.12f), Rgba.Hex("#F3E7D0"), 1);
        Shapes.Ball(m, new Vector3(0.15f, 0.13f, 0.06f), new Vector3(0.1f, 0.13f, 0.1f), Rgba.Hex("#EADCC0"), 1);
    }

    static void Mushroom(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.07f, 0.06f, 0.22f, 6, Rgba.Hex("#F1EADB"));
        // The cap starts at 0.2, below the stem's top at 0.22, so the two overlap without a gap.
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.24f, 0.02f, 0.16f, 8, Rgba.Hex("#C8463A"));
        Shapes.Frustum(m, new Vector3(0.25f, 0, 0.1f), 0.05f, 0.04f, 0.15f, 6, Rgba.Hex("#F1EADB"));
        Shapes.Frustum(m, new Vector3(0.25f, 0.14f, 0.1f), 0.15f, 0.02f, 0.1f, 8, Rgba.Hex("#C8463A"));
    }

    static void ThornBush(MeshData m)
    {
        var dark = Rgba.Hex("#4A5A2A");
        Shapes.Ball(m, new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.45f, 0.8f), dark, 0, 0.25f, 41);
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 0.63 radians make 6.3, about one full turn.
            float a = i * 0.63f;
            var p = new Vector3(MathF.Cos(a) * 0.6f, 0.35f + (i % 3) * 0.15f, MathF.Sin(a) * 0.6f);
            Shapes.Frustum(m, p, 0.05f, 0f, 0.35f, 4, Rgba.Hex("#D8D0A8"), twist: a);
        }
    }

    static void Flowers(MeshData m)
    {
        var colors = new[] { Rgba.Hex("#F2D04B"), Rgba.Hex("#E8E8F0"), Rgba.Hex("#D96AA0") };
        for (int i = 0; i < 4; i++)
        {
            float a = i * 1.7f;
            var p = new Vector3(MathF.Cos(a) * 0.25f, 0, MathF.Sin(a) * 0.25f);
            Shapes.Box(m, p + new Vector3(0, 0.15f, 0), new Vector3(0.025f, 0.3f, 0.025f), Palette.grassDark);
            // Three colours serve four flowers, so the last repeats the first.
            Shapes.Ball(m, p + new Vector3(0, 0.32f, 0), new Vector3(0.07f, 0.04f, 0.07f), colors[i % 3]);
        }
    }

    static void Fern(MeshData m)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-dir.Z, 0, dir.X) * 0.12f;
            var mid = dir * 0.35f + new Vector3(0, 0.3f, 0);
            var tip = dir * 0.7f + new Vector3(0, 0.15f, 0);
            m.Triangle(Vector3.Zero, mid + side, mid - side, Palette.leaves);
            // The frond climbs to 0.3 at its middle and droops to 0.15 at the tip. This outer half
            // is added in both windings, the second darker, so its underside shows too.
            m.Triangle(mid - side, mid + side, tip, Palette.leaves.Scale(1.1f));
            m.Triangle(mid - side, tip, mid + side, Palette.leaves.Scale(0.9f));
        }
    }

    static void Reed(MeshData m)
    {
        for (int i = 0; i < 5; i++)
        {
            // Integer division sets the rows: i 0 to 2 fall in the first, 3 and 4 in the second.
            var p = new Vector3((i % 3 - 1) * 0.12f, 0, (i / 3 - 0.5f) * 0.15f);
            // The centre rises by half of what the height gains, which keeps every stem's foot at
            // y = 0.
            Shapes.Box(m, p + new Vector3(0, 0.45f + i * 0.05f, 0), new Vector3(0.03f, 0.9f + i * 0.1f, 0.03f), Rgba.Hex("#7C8A3E"));
            Shapes.Box(m, p + new Vector3(0, 0.95f + i * 0.1f, 0), new Vector3(0.05f, 0.18f, 0.05f), Rgba.Hex("#6A4A2A"));
        }
    }

    static void FloorHole(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 1.6f, 1.3f, 0.25f, 9, Palette.stoneDark);
        // Only a dark disc, not an opening; it sits 0.01 above the rim's top so the two surfaces
        // do not flicker.
        Shapes.Disc(m, new Vector3(0, 0.26f, 0), 1.2f, 9, Rgba.Hex("#1E1A16"));
    }

    static void WoodSite(MeshData m)
    {
        for (int i = 0; i < 3; i++)
            Shapes.Box(m, new Vector3(0, 0.25f + i * 0.45f, (i - 1) * 0.1f), new Vector3(2.4f, 0.4f, 0.4f), MathX.Euler(0, i * 12f, 90), Palette.bark.Scale(1f + 0.08f * i));
        Shapes.Frustum(m, new Vector3(1.6f, 0, 0.6f), 0.45f, 0.4f, 0.5f, 7, Palette.bark);
    }

    static void BaseWall(MeshData m)
    {
        for (int i = 0; i < 10; i++)
        {
            if (i == 7) continue; // the gap the player walks through
            // The half step puts block centres at 18, 54 degrees and so on. Skipped block 7 would
            // be at 270 degrees, so the gap faces -Z; changing the count of ten moves it.
            float a = (i + 0.5f) / 10f * MathF.Tau;
            var p = new Vector3(MathF.Cos(a) * 4.2f, 0.45f, MathF.Sin(a) * 4.2f);
            // The yaw lays each block's long side along the ring: at 90 degrees it is 0, with the
            // length along x.
            Shapes.Box(m, p, new Vector3(2.4f, 0.9f, 0.6f), MathX.Euler(0, -a * MathX.Rad2Deg + 90, 0), i % 2 == 0 ? Palette.stone : Palette.stoneDark);
        }
    }
}
