using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The goods of the inventory that are made or found rarely, each its own model so that its picture is its
/// own: iron bars, metal sheet, raw fuel, the large log, wood chips, gears, gun powder, charcoal, the speed
/// potion, string, rifle bullets, the bomb and the root trap. Each differs from its neighbours on the shelf
/// in outline first and colour second (the iron bar is a clean ingot beside the rusty lump of ore, the raw
/// fuel a tarred barrel beside the red can).
/// </summary>
public static partial class ItemArt
{
    static readonly Rgba woodRing = Rgba.Hex("#B98D58");
    static readonly Rgba ingot = Rgba.Hex("#9EA8B4");
    static readonly Rgba sheet = Rgba.Hex("#9CB2C6");
    static readonly Rgba brass = Rgba.Hex("#D9AB45");
    static readonly Rgba copper = Rgba.Hex("#C0703E");
    static readonly Rgba tar = Rgba.Hex("#17130F");
    static readonly Rgba coal = Rgba.Hex("#2C2826");
    static readonly Rgba ember = Rgba.Hex("#EE6A2C");
    static readonly Rgba twine = Rgba.Hex("#D8C293");
    static readonly Rgba burlap = Rgba.Hex("#B99B68");
    static readonly Rgba powder = Rgba.Hex("#3C3C42");
    static readonly Rgba potion = Rgba.Hex("#6EDD48");
    static readonly Rgba glass = Rgba.Hex("#D5EEF2");
    static readonly Rgba cork = Rgba.Hex("#B07A4A");
    static readonly Rgba bombBlack = Rgba.Hex("#2E2F36");
    static readonly Rgba spark = Rgba.Hex("#FFC23F");
    static readonly Rgba root = Rgba.Hex("#5C412B");

    static void RegisterCrafted()
    {
        Models.Register("item_largelog", () => Shapes.Build(LargeLog));
        Models.Register("item_woodchip", () => Shapes.Build(WoodChips));
        Models.Register("item_ironbar", () => Shapes.Build(IronBars));
        Models.Register("item_metalsheet", () => Shapes.Build(MetalSheet));
        Models.Register("item_rawfuel", () => Shapes.Build(RawFuel));
        Models.Register("item_gear", () => Shapes.Build(Gear));
        Models.Register("item_gunpowder", () => Shapes.Build(GunPowder));
        Models.Register("item_riflebullet", () => Shapes.Build(RifleBullets));
        Models.Register("item_charcoal", () => Shapes.Build(Charcoal));
        Models.Register("item_speedpotion", () => Shapes.Build(SpeedPotion));
        Models.Register("item_string", () => Shapes.Build(StringCoil));
        Models.Register("item_bomb", () => Shapes.Build(Bomb));
        Models.Register("item_roottrap", () => Shapes.Build(RootTrap));
    }

    static void LargeLog(MeshData m)
    {
        // Three times as long as it is thick, with a branch stub and moss: the short log of "wood" is stubby and bare.
        var bark = Palette.barkDark.Scale(1.12f);
        var log = Shapes.Build(p =>
        {
            Shapes.Frustum(p, new Vector3(0, -0.6f, 0), 0.22f, 0.2f, 1.2f, 8, bark, caps: false);
            EndRings(p, new Vector3(0, 0.6f, 0), 0.2f, up: true);
            EndRings(p, new Vector3(0, -0.6f, 0), 0.22f, up: false);
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.Tau / 4 + 0.4f;
                Shapes.Box(p, new Vector3(MathF.Cos(a) * 0.2f, 0.05f * i - 0.1f, MathF.Sin(a) * 0.2f), new Vector3(0.035f, 0.75f, 0.035f), Palette.bark);
            }
        });
        m.Append(log, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.22f, 0));
        var stub = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.07f, 0.05f, 0.2f, 6, bark));
        m.Append(stub, Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateTranslation(0.18f, 0.3f, 0.1f));
        Shapes.Disc(m, new Vector3(0.18f, 0.3f, 0.1f) + Vector3.Transform(new Vector3(0, 0.201f, 0), Matrix4x4.CreateRotationX(-0.7f)), 0.05f, 6, woodEnd);
        Shapes.Ball(m, new Vector3(-0.22f, 0.42f, -0.02f), new Vector3(0.2f, 0.05f, 0.13f), Palette.leaves, 0, 0.15f, 4);
    }

    /// <summary>A cut end: pale wood with a darker growth ring, facing along +y (or −y).</summary>
    static void EndRings(MeshData m, Vector3 at, float radius, bool up)
    {
        var face = Shapes.Build(p =>
        {
            Shapes.Disc(p, Vector3.Zero, radius, 8, woodEnd);
            Shapes.Disc(p, new Vector3(0, 0.002f, 0), radius * 0.62f, 8, woodRing);
            Shapes.Disc(p, new Vector3(0, 0.004f, 0), radius * 0.4f, 8, woodEnd);
            Shapes.Disc(p, new Vector3(0, 0.006f, 0), radius * 0.12f, 6, woodRing);
        });
        m.Append(face, (up ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI)) * Matrix4x4.CreateTranslation(at + new Vector3(0, up ? 0.001f : -0.001f, 0)));
    }

    static void WoodChips(MeshData m)
    {
        // Flat pale flakes with a bark edge, scattered: a handful, not one piece.
        var spots = new (float x, float z, float yaw, float size)[] { (-0.14f, -0.06f, 0.3f, 1f), (0.12f, -0.1f, 1.9f, 0.85f), (0.02f, 0.12f, 3.6f, 0.95f), (0.2f, 0.14f, 5.1f, 0.7f), (-0.2f, 0.16f, 2.6f, 0.75f) };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, z, yaw, size) = spots[i];
            var chip = Shapes.Build(p =>
            {
                Prism(p, [new(-0.12f, -0.05f), new(0.13f, -0.035f), new(0.02f, 0.07f)], 0, 0.035f, woodEnd.Scale(1f + 0.04f * (i % 3)), woodRing);
                Shapes.Box(p, new Vector3(0.005f, 0.0175f, -0.045f), new Vector3(0.25f, 0.04f, 0.02f), Palette.bark);
            });
            m.Append(chip, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(0.12f * (i % 2 == 0 ? 1 : -1)) * Matrix4x4.CreateRotationY(yaw)
                * Matrix4x4.CreateTranslation(x, 0.02f + 0.03f * (i % 2), z));
        }
    }

    static void IronBars(MeshData m)
    {
        // Clean ingots, two side by side and one across them: smelted metal, bright where the ore is rusty.
        Ingot(m, new Vector3(0, 0, -0.12f), 0, ingot);
        Ingot(m, new Vector3(0, 0, 0.12f), 0, ingot.Scale(0.94f));
        Ingot(m, new Vector3(0, 0.15f, 0), MathF.PI / 2, ingot.Scale(1.04f));
    }

    static void Ingot(MeshData m, Vector3 at, float yaw, Rgba color)
    {
        var bar = Shapes.Build(p =>
        {
            // A trapezoid prism: the wide foot of the mould below, the narrower top face shining.
            Vector3 B(float x, float z) => new(x, 0, z);
            Vector3 T(float x, float z) => new(x, 0.15f, z);
            const float bx = 0.26f, bz = 0.11f, tx = 0.21f, tz = 0.075f;
            Face(p, T(-tx, tz), T(tx, tz), T(tx, -tz), T(-tx, -tz), color.Scale(1.12f), Vector3.UnitY);
            Face(p, B(-bx, bz), B(bx, bz), T(tx, tz), T(-tx, tz), color, Vector3.UnitZ);
            Face(p, B(bx, -bz), B(-bx, -bz), T(-tx, -tz), T(tx, -tz), color.Scale(0.9f), -Vector3.UnitZ);
            Face(p, B(bx, bz), B(bx, -bz), T(tx, -tz), T(tx, tz), color.Scale(0.95f), Vector3.UnitX);
            Face(p, B(-bx, -bz), B(-bx, bz), T(-tx, tz), T(-tx, -tz), color.Scale(0.86f), -Vector3.UnitX);
            Shapes.Box(p, new Vector3(0, 0.152f, 0), new Vector3(0.1f, 0.006f, 0.03f), color.Scale(0.8f)); // the smith's mark
        });
        m.Append(bar, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at));
    }

    static void MetalSheet(MeshData m)
    {
        // A thin square plate with a folded lip and a rivet in each corner.
        Shapes.Box(m, new Vector3(0, 0.03f, 0), new Vector3(0.52f, 0.025f, 0.46f), sheet);
        var lip = Shapes.Build(p => Shapes.Box(p, new Vector3(0, 0.07f, 0), new Vector3(0.52f, 0.14f, 0.025f), sheet.Scale(0.9f)));
        m.Append(lip, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0, 0.02f, -0.235f));
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.2f : 0.2f, z = i < 2 ? -0.15f : 0.18f;
            Shapes.Ball(m, new Vector3(x, 0.045f, z), new Vector3(0.025f, 0.014f, 0.025f), sheet.Scale(0.65f));
        }
        Shapes.Box(m, new Vector3(0.05f, 0.044f, 0.04f), new Vector3(0.3f, 0.004f, 0.03f), sheet.Scale(1.15f)); // a glint
    }

    static void RawFuel(MeshData m)
    {
        // A tarred wooden barrel full to the brim with black crude, a drip down its side.
        var stave = Rgba.Hex("#7A5230");
        Shapes.Frustum(m, Vector3.Zero, 0.17f, 0.2f, 0.2f, 10, stave);
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.2f, 0.17f, 0.2f, 10, stave, caps: false);
        foreach (float y in new[] { 0.04f, 0.33f })
            Shapes.Frustum(m, new Vector3(0, y, 0), 0.19f + (y > 0.2f ? 0f : 0.005f), 0.2f - (y > 0.2f ? 0.01f : 0f), 0.035f, 10, Palette.iron.Scale(0.7f), caps: false);
        Shapes.Disc(m, new Vector3(0, 0.385f, 0), 0.165f, 10, tar);
        Shapes.Ball(m, new Vector3(0.05f, 0.387f, -0.04f), new Vector3(0.05f, 0.004f, 0.03f), Rgba.Hex("#4A4642")); // shine on the oil
        Shapes.Box(m, new Vector3(0.14f, 0.3f, 0.12f), new Vector3(0.03f, 0.16f, 0.02f), Quaternion.CreateFromYawPitchRoll(-0.7f, 0, 0), tar);
        Shapes.Ball(m, new Vector3(0.2f, 0.012f, 0.17f), new Vector3(0.07f, 0.01f, 0.05f), tar);
    }

    static void Gear(MeshData m)
    {
        // A cog stood on its edge, turned to show its teeth: nothing else on the shelf is round with teeth.
        var steelDark = steel.Scale(0.78f);
        var cog = Shapes.Build(p =>
        {
            Shapes.Frustum(p, new Vector3(0, -0.04f, 0), 0.2f, 0.2f, 0.08f, 16, steel);
            const int Teeth = 10;
            for (int i = 0; i < Teeth; i++)
            {
                float a = i * MathF.Tau / Teeth;
                Shapes.Box(p, new Vector3(MathF.Cos(a) * 0.225f, 0, MathF.Sin(a) * 0.225f), new Vector3(0.07f, 0.07f, 0.075f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a), steelDark);
            }
            Shapes.Frustum(p, new Vector3(0, 0.04f, 0), 0.1f, 0.085f, 0.025f, 12, steel.Scale(1.08f));
            Shapes.Disc(p, new Vector3(0, 0.066f, 0), 0.04f, 8, Rgba.Hex("#2A2C30"));
            Shapes.Frustum(p, new Vector3(0, -0.065f, 0), 0.085f, 0.1f, 0.025f, 12, steel.Scale(1.08f));
        });
        m.Append(cog, Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.35f) * Matrix4x4.CreateTranslation(0, 0.27f, 0));
    }

    static void GunPowder(MeshData m)
    {
        // A tied sack of burlap with a little heap of the black powder spilled before it.
        Shapes.Ball(m, new Vector3(-0.05f, 0.17f, -0.03f), new Vector3(0.18f, 0.18f, 0.17f), burlap, 1, 0.05f, 3);
        Shapes.Frustum(m, new Vector3(-0.05f, 0.32f, -0.03f), 0.07f, 0.05f, 0.06f, 7, burlap.Scale(0.92f));
        Shapes.Frustum(m, new Vector3(-0.05f, 0.37f, -0.03f), 0.055f, 0.09f, 0.07f, 7, burlap.Scale(1.05f)); // the gathered top
        Shapes.Frustum(m, new Vector3(-0.05f, 0.335f, -0.03f), 0.075f, 0.075f, 0.025f, 7, Palette.danger, caps: false); // the tie
        Shapes.Frustum(m, new Vector3(0.17f, 0, 0.14f), 0.13f, 0f, 0.08f, 8, powder);
        Shapes.Ball(m, new Vector3(0.3f, 0.005f, 0.05f), new Vector3(0.04f, 0.012f, 0.04f), powder);
    }

    static void RifleBullets(MeshData m)
    {
        // Brass cartridges with copper tips: two standing, one lying in front.
        Cartridge(m, Matrix4x4.CreateTranslation(-0.08f, 0, -0.05f));
        Cartridge(m, Matrix4x4.CreateTranslation(0.07f, 0, -0.09f));
        Cartridge(m, Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(-0.12f, 0.045f, 0.13f));
    }

    static void Cartridge(MeshData m, Matrix4x4 at)
    {
        var round = Shapes.Build(p =>
        {
            Shapes.Frustum(p, Vector3.Zero, 0.048f, 0.048f, 0.018f, 8, brass.Scale(0.85f)); // the rim
            Shapes.Frustum(p, new Vector3(0, 0.018f, 0), 0.044f, 0.044f, 0.2f, 8, brass);
            Shapes.Frustum(p, new Vector3(0, 0.218f, 0), 0.044f, 0.03f, 0.03f, 8, brass.Scale(1.06f), caps: false);
            Shapes.Frustum(p, new Vector3(0, 0.248f, 0), 0.03f, 0f, 0.1f, 8, copper);
        });
        m.Append(round, at);
    }

    static void Charcoal(MeshData m)
    {
        // Black, glassy-edged lumps, one still glowing: apart from grey stone by colour, from ore by the ember.
        Shapes.Ball(m, new Vector3(-0.08f, 0.1f, -0.02f), new Vector3(0.15f, 0.1f, 0.12f), coal, 0, 0.3f, 21);
        Shapes.Ball(m, new Vector3(0.12f, 0.08f, 0.06f), new Vector3(0.11f, 0.08f, 0.1f), coal.Scale(1.2f), 0, 0.3f, 22);
        Shapes.Ball(m, new Vector3(0.02f, 0.07f, 0.17f), new Vector3(0.09f, 0.07f, 0.08f), coal.Scale(0.9f), 0, 0.3f, 23);
        Shapes.Ball(m, new Vector3(0.06f, 0.19f, -0.04f), new Vector3(0.08f, 0.06f, 0.07f), coal.Scale(1.1f), 0, 0.3f, 24);
        Shapes.Ball(m, new Vector3(0.19f, 0.12f, 0.08f), new Vector3(0.04f, 0.035f, 0.05f), ember);
        Shapes.Ball(m, new Vector3(-0.15f, 0.17f, 0.03f), new Vector3(0.035f, 0.02f, 0.03f), ember.Scale(0.85f));
    }

    static void SpeedPotion(MeshData m)
    {
        // A round flask of bright green, its long glass neck stopped with a cork.
        Shapes.Ball(m, new Vector3(0, 0.16f, 0), new Vector3(0.17f, 0.16f, 0.17f), potion, 1);
        Shapes.Frustum(m, new Vector3(0, 0.29f, 0), 0.055f, 0.045f, 0.14f, 8, glass);
        Shapes.Frustum(m, new Vector3(0, 0.42f, 0), 0.055f, 0.055f, 0.02f, 8, glass.Scale(0.92f));
        Shapes.Frustum(m, new Vector3(0, 0.43f, 0), 0.04f, 0.045f, 0.07f, 6, cork);
        Shapes.Ball(m, new Vector3(-0.07f, 0.22f, 0.11f), new Vector3(0.035f, 0.045f, 0.02f), Rgba.Hex("#E6FFD6")); // a highlight
        Shapes.Box(m, new Vector3(0, 0.14f, 0.165f), new Vector3(0.12f, 0.07f, 0.012f), paper); // the label
        Prism(m, [new(0.01f, 0.03f), new(-0.03f, -0.005f), new(0.0f, -0.005f), new(-0.015f, -0.035f), new(0.03f, 0.005f), new(0.0f, 0.005f)], 0, 0.006f, Palette.accent, Palette.accent,
            Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.14f, 0.171f)); // a bolt of speed
    }

    static void StringCoil(MeshData m)
    {
        // A hank of twine: two turns of a coil with its loose end trailing.
        Torus(m, new Vector3(0, 0.045f, 0), 0.16f, 0.045f, 14, 6, twine);
        Torus(m, new Vector3(0.01f, 0.12f, 0.005f), 0.14f, 0.042f, 14, 6, twine.Scale(1.06f));
        Shapes.Box(m, new Vector3(0.22f, 0.02f, 0.1f), new Vector3(0.2f, 0.03f, 0.03f), Quaternion.CreateFromYawPitchRoll(-0.6f, 0, 0), twine.Scale(0.92f));
        Shapes.Box(m, new Vector3(0.33f, 0.02f, 0.24f), new Vector3(0.14f, 0.028f, 0.028f), Quaternion.CreateFromYawPitchRoll(-1.2f, 0, 0), twine.Scale(0.92f));
    }

    static void Bomb(MeshData m)
    {
        // The round black bomb: an iron cap, a short fuse and its spark.
        Shapes.Ball(m, new Vector3(0, 0.2f, 0), new Vector3(0.2f), bombBlack, 1);
        Shapes.Frustum(m, new Vector3(0, 0.37f, 0), 0.065f, 0.06f, 0.06f, 8, Palette.iron);
        Shapes.Box(m, new Vector3(0.03f, 0.47f, 0), new Vector3(0.025f, 0.1f, 0.025f), Quaternion.CreateFromYawPitchRoll(0, 0, -0.5f), Rgba.Hex("#CDB589"));
        var star = new Vector3(0.065f, 0.53f, 0);
        for (int i = 0; i < 3; i++)
            Shapes.Box(m, star, new Vector3(0.11f, 0.025f, 0.025f), Quaternion.CreateFromYawPitchRoll(i * 1.05f, 0, i * 0.9f), spark);
        Shapes.Ball(m, new Vector3(-0.08f, 0.29f, 0.1f), new Vector3(0.04f, 0.03f, 0.03f), bombBlack.Scale(1.8f)); // a shine
    }

    static void RootTrap(MeshData m)
    {
        // Gnarled roots in a ring, sharpened stakes leaning out of them.
        const int Roots = 5;
        for (int i = 0; i < Roots; i++)
        {
            float a = i * MathF.Tau / Roots;
            var limb = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.05f, 0.02f, 0.3f, 5, root.Scale(1f + 0.06f * (i % 2))));
            m.Append(limb, Matrix4x4.CreateRotationZ(-1.35f) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.06f, 0.04f, MathF.Sin(a) * 0.06f));
            float b = a + MathF.PI / Roots;
            var stake = Shapes.Build(p =>
            {
                Shapes.Frustum(p, Vector3.Zero, 0.035f, 0.03f, 0.22f, 5, Palette.bark);
                Shapes.Frustum(p, new Vector3(0, 0.22f, 0), 0.03f, 0f, 0.1f, 5, woodEnd);
            });
            m.Append(stake, Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateRotationY(-b) * Matrix4x4.CreateTranslation(MathF.Cos(b) * 0.14f, 0.01f, MathF.Sin(b) * 0.14f));
        }
        Shapes.Ball(m, new Vector3(0, 0.06f, 0), new Vector3(0.12f, 0.07f, 0.12f), root.Scale(0.9f), 0, 0.2f, 6);
    }

    // ---- shapes only the items need ----

    /// <summary>A quad wound to face <paramref name="outward"/>, whatever order its corners come in.</summary>
    static void Face(MeshData m, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0) m.Quad(a, b, c, d, color);
        else m.Quad(a, d, c, b, color);
    }

    /// <summary>A flat prism of a convex outline in x/z between heights <paramref name="y0"/> and <paramref name="y1"/>, optionally moved by <paramref name="at"/>.</summary>
    static void Prism(MeshData m, Vector2[] outline, float y0, float y1, Rgba top, Rgba side, Matrix4x4? at = null)
    {
        var part = new MeshData();
        var c = Vector2.Zero;
        foreach (var p in outline) c += p;
        c /= outline.Length;
        var mid = new Vector3(c.X, (y0 + y1) / 2, c.Y);
        for (int i = 0; i < outline.Length; i++)
        {
            var p0 = outline[i]; var p1 = outline[(i + 1) % outline.Length];
            Tri(part, new Vector3(c.X, y1, c.Y), new Vector3(p0.X, y1, p0.Y), new Vector3(p1.X, y1, p1.Y), top, Vector3.UnitY);
            Tri(part, new Vector3(c.X, y0, c.Y), new Vector3(p0.X, y0, p0.Y), new Vector3(p1.X, y0, p1.Y), top.Scale(0.8f), -Vector3.UnitY);
            var edge = new Vector3((p0.X + p1.X) / 2, mid.Y, (p0.Y + p1.Y) / 2) - mid;
            Face(part, new Vector3(p0.X, y0, p0.Y), new Vector3(p1.X, y0, p1.Y), new Vector3(p1.X, y1, p1.Y), new Vector3(p0.X, y1, p0.Y), side, edge);
        }
        m.Append(part, at ?? Matrix4x4.Identity);
    }

    static void Tri(MeshData m, Vector3 a, Vector3 b, Vector3 c, Rgba color, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0) m.Triangle(a, b, c, color);
        else m.Triangle(a, c, b, color);
    }

    /// <summary>A ring of tube about the up axis: <paramref name="ring"/> from the centre to the tube's middle, <paramref name="tube"/> its thickness.</summary>
    static void Torus(MeshData m, Vector3 c, float ring, float tube, int segments, int sides, Rgba color)
    {
        Vector3 P(int i, int j)
        {
            float a = i * MathF.Tau / segments, b = j * MathF.Tau / sides;
            float r = ring + MathF.Cos(b) * tube;
            return c + new Vector3(MathF.Cos(a) * r, MathF.Sin(b) * tube, MathF.Sin(a) * r);
        }
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                float a = (i + 0.5f) * MathF.Tau / segments;
                var middle = c + new Vector3(MathF.Cos(a) * ring, 0, MathF.Sin(a) * ring);
                var p0 = P(i, j); var p1 = P(i + 1, j); var p2 = P(i + 1, j + 1); var p3 = P(i, j + 1);
                // Every other strand a shade darker, so the twist of the twine shows.
                Face(m, p0, p1, p2, p3, color.Scale((i + j) % 2 == 0 ? 1f : 0.86f), (p0 + p1 + p2 + p3) / 4 - middle);
            }
    }
}
