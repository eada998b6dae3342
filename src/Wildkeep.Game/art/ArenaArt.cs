using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The proving grounds: a ring of sandstone walls with crenels, gates with barred doors, tiered stands packed
/// with a cheering crowd, torches on iron stands (their flames are models of their own so only they glow),
/// banners in three colours, the round stone dais at the centre with its rune ring, the start gong, and the
/// portal's turning vortex. Walls and gates run along +X, centred on their pivot, their faces toward ±Z.
/// </summary>
public static class ArenaArt
{
    public const string WallModel = "arena_wall", Gate = "arena_gate", Stand = "arena_stand", Crowd = "arena_crowd";
    public const string Torch = "arena_torch", TorchFlame = "arena_torch_flame", Dais = "arena_dais", Sigil = "arena_sigil";
    public const string Gong = "arena_gong", Vortex = "portal_vortex";
    public static readonly string[] Banners = ["arena_banner_red", "arena_banner_blue", "arena_banner_gold"];

    /// <summary>One wall piece's length along X, a little more than the ring's step so the pieces meet.</summary>
    public const float WallLength = 5.6f, WallHeight = 3.4f, WallThickness = 1.2f;

    static readonly Rgba Sandstone = Rgba.Hex("#C9A46A"), SandstoneDark = Rgba.Hex("#A9854F"), SandstoneLight = Rgba.Hex("#DDBD86");
    static readonly Rgba Timber = Rgba.Hex("#7A5230"), TimberDark = Rgba.Hex("#553720"), IronBlack = Rgba.Hex("#3A3C42");
    static readonly Rgba Bronze = Rgba.Hex("#C08A3E"), BronzeLight = Rgba.Hex("#E6B865");
    static readonly Rgba Flame = Rgba.Hex("#FF9A2E"), FlameCore = Rgba.Hex("#FFE27A");
    static readonly Rgba[] BannerCloth = [Rgba.Hex("#B8322C"), Rgba.Hex("#2F5FA8"), Rgba.Hex("#E0B23A")];
    static readonly Rgba[] CrowdColours =
        [Rgba.Hex("#B8322C"), Rgba.Hex("#2F5FA8"), Rgba.Hex("#E0B23A"), Rgba.Hex("#4E8A3E"), Rgba.Hex("#EFE3C8"), Rgba.Hex("#7A4E8E")];

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Models.Register(WallModel, () => Shapes.Build(WallPiece));
        Models.Register(Gate, () => Shapes.Build(GatePiece));
        Models.Register(Stand, () => Shapes.Build(StandPiece));
        Models.Register(Crowd, () => Shapes.Build(CrowdRows));
        Models.Register(Torch, () => Shapes.Build(TorchStand));
        Models.Register(TorchFlame, () => Shapes.Build(TorchFire));
        Models.Register(Dais, () => Shapes.Build(DaisStone));
        Models.Register(Sigil, () => Shapes.Build(SigilRing));
        Models.Register(Gong, () => Shapes.Build(GongFrame));
        Models.Register(Vortex, () => Shapes.Build(VortexSpiral));
        for (int i = 0; i < Banners.Length; i++)
        {
            var cloth = BannerCloth[i];
            Models.Register(Banners[i], () => Shapes.Build(m => Banner(m, cloth)));
        }
    }

    /// <summary>The names of every model this file registers.</summary>
    public static IEnumerable<string> names => new[] { WallModel, Gate, Stand, Crowd, Torch, TorchFlame, Dais, Sigil, Gong, Vortex }.Concat(Banners);

    // ---- walls and gates ----

    static void WallPiece(MeshData m)
    {
        const float half = WallLength / 2;
        Shapes.Box(m, new Vector3(0, 0.2f, 0), new Vector3(WallLength, 0.4f, WallThickness + 0.3f), SandstoneDark); // plinth
        // Courses of blocks, every other course shifted by half a block, in two shades.
        int courses = 5;
        float courseH = (WallHeight - 0.4f) / courses;
        for (int c = 0; c < courses; c++)
        {
            float y = 0.4f + courseH * (c + 0.5f), shift = c % 2 == 0 ? 0 : 0.7f;
            for (float x = -half - shift; x < half; x += 1.4f)
            {
                float x0 = MathF.Max(x, -half), x1 = MathF.Min(x + 1.4f, half);
                if (x1 - x0 < 0.05f) continue;
                var shade = ((int)((x + 10) / 1.4f) + c) % 3 == 0 ? SandstoneLight : Sandstone;
                Shapes.Box(m, new Vector3((x0 + x1) / 2, y, 0), new Vector3(x1 - x0 - 0.04f, courseH - 0.04f, WallThickness), shade);
            }
        }
        // Walkway coping and the crenels on it.
        Shapes.Box(m, new Vector3(0, WallHeight + 0.08f, 0), new Vector3(WallLength, 0.16f, WallThickness + 0.2f), SandstoneLight);
        for (float x = -half + 0.5f; x < half; x += 1.4f)
            Shapes.Box(m, new Vector3(x, WallHeight + 0.5f, -WallThickness / 2 + 0.2f), new Vector3(0.7f, 0.7f, 0.4f), Sandstone);
    }

    static void GatePiece(MeshData m)
    {
        const float half = WallLength / 2;
        // Two squat towers either side of an arch with a barred door of timber and iron.
        foreach (float s in new[] { -1f, 1f })
        {
            Shapes.Box(m, new Vector3(s * (half - 0.8f), (WallHeight + 1f) / 2, 0), new Vector3(1.6f, WallHeight + 1f, WallThickness + 0.6f), Sandstone);
            Shapes.Box(m, new Vector3(s * (half - 0.8f), WallHeight + 1.1f, 0), new Vector3(1.8f, 0.2f, WallThickness + 0.8f), SandstoneLight);
            Shapes.Frustum(m, new Vector3(s * (half - 0.8f), WallHeight + 1.2f, 0), 0.7f, 0f, 0.9f, 4, Rgba.Hex("#8E3A2E"), twist: MathF.PI / 4);
        }
        Shapes.Box(m, new Vector3(0, WallHeight - 0.35f, 0), new Vector3(WallLength - 3.2f, 0.9f, WallThickness), SandstoneDark); // lintel
        Shapes.Box(m, new Vector3(0, (WallHeight - 0.8f) / 2, 0.1f), new Vector3(WallLength - 3.2f, WallHeight - 0.8f, 0.3f), Timber);
        for (float x = -0.9f; x <= 0.91f; x += 0.45f)
            Shapes.Box(m, new Vector3(x, (WallHeight - 0.8f) / 2, -0.08f), new Vector3(0.09f, WallHeight - 0.8f, 0.1f), IronBlack);
        foreach (float y in new[] { 0.6f, 1.7f })
            Shapes.Box(m, new Vector3(0, y, -0.1f), new Vector3(WallLength - 3.2f, 0.12f, 0.1f), IronBlack);
        Shapes.Ball(m, new Vector3(0, 1.2f, -0.2f), new Vector3(0.14f), BronzeLight); // the ring to pull
    }

    // ---- the stands and their crowd ----

    const float StandLength = 6f;

    static void StandPiece(MeshData m)
    {
        // Three tiers of benches stepping up away from the arena (toward +Z), on a stone footing.
        for (int tier = 0; tier < 3; tier++)
        {
            float z = 0.6f + tier * 1.1f, top = 0.9f + tier * 0.9f;
            Shapes.Box(m, new Vector3(0, top / 2, z), new Vector3(StandLength, top, 1.1f), tier % 2 == 0 ? SandstoneDark : Sandstone);
            Shapes.Box(m, new Vector3(0, top + 0.06f, z - 0.2f), new Vector3(StandLength - 0.1f, 0.12f, 0.5f), Timber);
        }
        foreach (float x in new[] { -StandLength / 2 + 0.15f, StandLength / 2 - 0.15f })
            Shapes.Box(m, new Vector3(x, 1.6f, 2.0f), new Vector3(0.3f, 3.2f, 3.3f), SandstoneLight);
        // An awning over the top row on two poles.
        foreach (float x in new[] { -2.6f, 2.6f })
            Forms.Limb(m, new Vector3(x, 2.7f, 3.0f), new Vector3(x, 4.6f, 3.0f), 0.07f, 0.06f, 6, TimberDark);
        Shapes.Box(m, new Vector3(0, 4.65f, 2.6f), new Vector3(StandLength - 0.4f, 0.06f, 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f), Rgba.Hex("#B8322C"));
    }

    static void CrowdRows(MeshData m)
    {
        // Onlookers on the three benches: a body and a head each, in mixed clothes, a few with raised arms.
        var rng = new Random(17);
        for (int tier = 0; tier < 3; tier++)
        {
            float z = 0.45f + tier * 1.1f, seat = 0.96f + tier * 0.9f;
            for (float x = -StandLength / 2 + 0.5f; x < StandLength / 2 - 0.3f; x += 0.62f)
            {
                if (rng.NextDouble() < 0.18) continue;
                float jx = x + ((float)rng.NextDouble() - 0.5f) * 0.15f;
                var cloth = CrowdColours[rng.Next(CrowdColours.Length)];
                Shapes.Frustum(m, new Vector3(jx, seat, z), 0.2f, 0.15f, 0.55f, 6, cloth);
                var skin = rng.NextDouble() < 0.5 ? Palette.skin : Palette.skinDark;
                Shapes.Ball(m, new Vector3(jx, seat + 0.72f, z), new Vector3(0.16f), skin);
                if (rng.NextDouble() < 0.35)
                    foreach (float s in new[] { -1f, 1f })
                        Forms.Limb(m, new Vector3(jx + s * 0.15f, seat + 0.45f, z), new Vector3(jx + s * 0.28f, seat + 0.95f, z - 0.05f), 0.05f, 0.045f, 4, cloth.Scale(0.9f));
            }
        }
    }

    // ---- torches, banners, the centre and the gong ----

    static void TorchStand(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.35f, 0.28f, 0.2f, 6, SandstoneDark);
        Forms.Limb(m, new Vector3(0, 0.2f, 0), new Vector3(0, 2.2f, 0), 0.06f, 0.05f, 6, IronBlack);
        foreach (float a in new[] { 0f, 2.1f, 4.2f })
            Forms.Beam(m, new Vector3(0, 1.9f, 0), new Vector3(MathF.Cos(a) * 0.28f, 2.25f, MathF.Sin(a) * 0.28f), 0.04f, IronBlack);
        Shapes.Frustum(m, new Vector3(0, 2.2f, 0), 0.18f, 0.34f, 0.22f, 8, IronBlack);
        Shapes.Disc(m, new Vector3(0, 2.4f, 0), 0.3f, 8, Rgba.Hex("#3A2418"));
    }

    static void TorchFire(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 2.38f, 0), 0.26f, 0f, 0.75f, 6, Flame, twist: 0.3f);
        Shapes.Frustum(m, new Vector3(0.05f, 2.4f, 0.03f), 0.15f, 0f, 0.5f, 5, FlameCore, twist: 1.1f);
    }

    static void Banner(MeshData m, Rgba cloth)
    {
        Forms.Limb(m, Vector3.Zero, new Vector3(0, 5.2f, 0), 0.07f, 0.05f, 6, TimberDark);
        Shapes.Ball(m, new Vector3(0, 5.25f, 0), new Vector3(0.12f), BronzeLight);
        Forms.Beam(m, new Vector3(-0.7f, 4.9f, 0), new Vector3(0.7f, 4.9f, 0), 0.06f, TimberDark);
        // The cloth hangs from the bar in a swallowtail, with a band of gold near its foot.
        var outline = new Vector3[] { new(-0.65f, 4.85f, 0), new(0.65f, 4.85f, 0), new(0.65f, 2.4f, 0), new(0, 2.85f, 0), new(-0.65f, 2.4f, 0) };
        foreach (float z in new[] { 0.02f, -0.02f })
        {
            var o = outline.Select(p => p + new Vector3(0, 0, z)).ToArray();
            bool front = z > 0;
            void T(Vector3 a, Vector3 b, Vector3 c) { if (front) m.Triangle(a, b, c, cloth); else m.Triangle(a, c, b, cloth.Scale(0.85f)); }
            T(o[0], o[1], o[2]);
            T(o[0], o[2], o[3]);
            T(o[0], o[3], o[4]);
        }
        Shapes.Box(m, new Vector3(0, 3.3f, 0), new Vector3(1.32f, 0.16f, 0.06f), BronzeLight);
        Shapes.Ball(m, new Vector3(0, 4.1f, 0.04f), new Vector3(0.26f, 0.26f, 0.03f), BronzeLight); // the emblem
    }

    static void DaisStone(MeshData m)
    {
        // A low round platform of paving around the rune ring, flush enough to walk onto.
        Shapes.Frustum(m, Vector3.Zero, 3.4f, 3.2f, 0.12f, 20, SandstoneDark);
        Forms.Ring(m, new Vector3(0, 0.125f, 0), 2.2f, 3.2f, 20, Sandstone);
        Shapes.Disc(m, new Vector3(0, 0.125f, 0), 2.2f, 20, SandstoneLight);
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.Tau;
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 2.7f, 0.13f, MathF.Sin(a) * 2.7f), new Vector3(0.5f, 0.02f, 0.08f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a), SandstoneDark);
        }
    }

    static void SigilRing(MeshData m)
    {
        // The rune ring: two bright rings with marks between them, and a star in the middle.
        var glow = Rgba.Hex("#FFB347");
        Forms.Ring(m, new Vector3(0, 0.14f, 0), 1.85f, 2.0f, 24, glow);
        Forms.Ring(m, new Vector3(0, 0.14f, 0), 1.25f, 1.35f, 24, glow);
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau;
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 1.6f, 0.145f, MathF.Sin(a) * 1.6f), new Vector3(0.3f, 0.01f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + 0.5f), glow);
        }
        for (int i = 0; i < 4; i++)
            Shapes.Box(m, new Vector3(0, 0.145f, 0), new Vector3(1.6f, 0.01f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 4), glow);
    }

    static void GongFrame(MeshData m)
    {
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            Shapes.Box(m, new Vector3(x, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.8f), SandstoneDark);
            Forms.Limb(m, new Vector3(x, 0.3f, 0), new Vector3(x, 3.1f, 0), 0.11f, 0.09f, 6, TimberDark);
        }
        Forms.Beam(m, new Vector3(-1.3f, 3.05f, 0), new Vector3(1.3f, 3.05f, 0), 0.2f, Timber);
        foreach (float x in new[] { -0.45f, 0.45f })
            Forms.Beam(m, new Vector3(x, 2.95f, 0), new Vector3(x * 0.6f, 2.55f, 0), 0.025f, IronBlack);
        var disc = new MeshData();
        Shapes.Frustum(disc, new Vector3(0, -0.04f, 0), 0.95f, 0.9f, 0.08f, 18, Bronze);
        Forms.Ring(disc, new Vector3(0, 0.045f, 0), 0.55f, 0.7f, 18, BronzeLight);
        Shapes.Ball(disc, new Vector3(0, 0.06f, 0), new Vector3(0.28f, 0.08f, 0.28f), BronzeLight);
        m.Append(disc, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.6f, 0));
        m.Append(disc, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.6f, 0));
        // The mallet leaning on the frame.
        Forms.Limb(m, new Vector3(1.5f, 0, 0.3f), new Vector3(1.25f, 1.4f, 0.2f), 0.04f, 0.04f, 5, Timber);
        Shapes.Ball(m, new Vector3(1.24f, 1.45f, 0.2f), new Vector3(0.16f), Rgba.Hex("#EFE3C8"));
    }

    static void VortexSpiral(MeshData m)
    {
        // Three arms of light curling into the middle, upright in the doorway (facing ±Z), seen from both sides.
        var flat = new MeshData();
        Rgba[] shades = [Rgba.Hex("#E6FCFF"), Rgba.Hex("#9DEBFF"), Palette.artifact];
        for (int arm = 0; arm < 3; arm++)
        {
            const int steps = 14;
            for (int i = 0; i < steps; i++)
            {
                float k0 = i / (float)steps, k1 = (i + 1) / (float)steps;
                float a0 = arm * MathF.Tau / 3 + k0 * 4.2f, a1 = arm * MathF.Tau / 3 + k1 * 4.2f;
                float r0 = 0.1f + k0 * 0.72f, r1 = 0.1f + k1 * 0.72f, w0 = 0.04f + k0 * 0.1f, w1 = 0.04f + k1 * 0.1f;
                Vector3 P(float a, float r) => new(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
                var c = shades[(i + arm) % shades.Length];
                flat.Quad(P(a0, r0 - w0), P(a1, r1 - w1), P(a1, r1 + w1), P(a0, r0 + w0), c);
            }
        }
        var upright = Matrix4x4.CreateScale(1f, 1f, 1.4f) * Matrix4x4.CreateRotationX(MathF.PI / 2);
        m.Append(flat, upright * Matrix4x4.CreateTranslation(0, 0, 0.03f));
        m.Append(flat, upright * Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0, -0.03f));
    }
}
