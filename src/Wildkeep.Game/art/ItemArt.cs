/*
 * Builds item meshes in code from balls, boxes, frustums and discs, and registers them under names
 * that start with "item_". Register is the way in: its body runs once, gives Models a name and a
 * build function per item, then calls RegisterCrafted. A builder adds shapes to the MeshData that
 * Shapes.Build passes it and returns nothing. Parts that must lie down or lean are first built
 * upright around the origin in a mesh of their own, then appended through a matrix. The builders
 * share only the read-only colours, so they can run in any order.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Small low-poly models of the things that lie on the ground to be picked up, each about half a unit
/// across so it reads from the high follow camera, and of the goods made from them (ItemArt.Crafted.cs).
/// Colours follow the resource colours of the art direction; the interface pictures of items are rendered
/// from these models (<see cref="ItemPictures"/>).
/// </summary>
public static partial class ItemArt
{
    /// <summary>
    /// Shared by the log's cut ends and the lower board of the plank, so changing it alters both
    /// pictures.
    /// </summary>
    static readonly Rgba woodEnd = Rgba.Hex("#D9B27A");
    static readonly Rgba steel = Rgba.Hex("#B8BEC6");
    static readonly Rgba leafBright = Rgba.Hex("#62C742");
    static readonly Rgba paper = Rgba.Hex("#F1EADB");
    static readonly Rgba meat = Rgba.Hex("#C0504A");
    static readonly Rgba fat = Rgba.Hex("#F2D6C6");

    /// <summary>
    /// Belongs to this class alone; MapArt keeps its own flag for its own models.
    /// </summary>
    static bool registered;

    /// <summary>Registers every item model once ("item_wood", "item_stone", …).</summary>
    public static void Register()
    {
        // A second call returns here, so callers need not know whether another one has already
        // registered the items.
        if (registered) return;
        registered = true;
        Models.Register("item_wood", () => Shapes.Build(Log));
        // Simple items are written inline as a lambda; the ones with more parts have a method
        // below with the same MeshData parameter.
        Models.Register("item_stone", () => Shapes.Build(m => Shapes.Ball(m, new Vector3(0, 0.16f, 0), new Vector3(0.3f, 0.2f, 0.26f), Palette.stone, 0, 0.2f, 3)));
        Models.Register("item_stick", () => Shapes.Build(Stick));
        Models.Register("item_berries", () => Shapes.Build(Berries));
        Models.Register("item_leaf", () => Shapes.Build(Leaf));
        Models.Register("item_iron", () => Shapes.Build(Iron));
        Models.Register("item_crystal", () => Shapes.Build(Crystal));
        Models.Register("item_sulfur", () => Shapes.Build(Sulfur));
        Models.Register("item_aloe", () => Shapes.Build(Aloe));
        Models.Register("item_herb", () => Shapes.Build(Herb));
        Models.Register("item_egg", () => Shapes.Build(m => Shapes.Ball(m, new Vector3(0, 0.2f, 0), new Vector3(0.16f, 0.21f, 0.16f), Rgba.Hex("#F3E7D0"), 1)));
        Models.Register("item_mushroom", () => Shapes.Build(Mushroom));
        Models.Register("item_cactus", () => Shapes.Build(Cactus));
        Models.Register("item_meat", () => Shapes.Build(Meat));
        // The lower board spans heights 0.01 to 0.09 and the upper 0.10 to 0.18, which leaves a
        // thin gap so they read as two boards.
        Models.Register("item_plank", () => Shapes.Build(m => { Shapes.Box(m, new Vector3(0, 0.05f, 0), new Vector3(0.8f, 0.08f, 0.22f), woodEnd); Shapes.Box(m, new Vector3(0, 0.14f, 0.02f), new Vector3(0.78f, 0.08f, 0.2f), Rgba.Hex("#C49A60")); }));
        Models.Register("item_nail", () => Shapes.Build(Nails));
        // i % 2 pushes only the middle seed forward: the three stand at x -0.1, 0 and 0.1 with z
        // 0, 0.08 and 0.
        Models.Register("item_seed", () => Shapes.Build(m => { for (int i = 0; i < 3; i++) Shapes.Ball(m, new Vector3(-0.1f + i * 0.1f, 0.06f, (i % 2) * 0.08f), new Vector3(0.05f, 0.05f, 0.08f), Palette.bark); }));
        Models.Register("item_bolt", () => Shapes.Build(BoltItem));
        Models.Register("item_feather", () => Shapes.Build(m => { Shapes.Ball(m, new Vector3(0, 0.05f, 0), new Vector3(0.08f, 0.03f, 0.3f), paper); Shapes.Box(m, new Vector3(0, 0.07f, 0), new Vector3(0.02f, 0.02f, 0.62f), Palette.barkDark); }));
        Models.Register("item_bandage", () => Shapes.Build(Bandage));
        // The can is 0.5 high and centred at 0.25, so it stands on the ground and the cap starts
        // exactly at its top.
        Models.Register("item_fuel", () => Shapes.Build(m => { Shapes.Box(m, new Vector3(0, 0.25f, 0), new Vector3(0.34f, 0.5f, 0.2f), Palette.danger); Shapes.Frustum(m, new Vector3(0.1f, 0.5f, 0), 0.05f, 0.04f, 0.08f, 6, Rgba.Hex("#2B2B2E")); }));
        Models.Register("item_worm", () => Shapes.Build(Worm));
        // A flat disc with alpha 0.35, held 0.02 above zero so that it does not share a plane with
        // ground at that height.
        Models.Register("item_glow", () => Shapes.Build(m => Shapes.Disc(m, new Vector3(0, 0.02f, 0), 0.45f, 12, new Rgba(1f, 0.9f, 0.6f, 0.35f))));
        RegisterCrafted();
    }

    /// <summary>
    /// The part is modelled standing, from y -0.35 to 0.35, because frustums grow along y; only the
    /// last line lays it down.
    /// </summary>
    static void Log(MeshData m)
    {
        // A short log lying on its side: bark cylinder with pale cut ends.
        var part = Shapes.Build(p =>
        {
            // The bark has no caps, since the two pale ends below close it.
            Shapes.Frustum(p, new Vector3(0, -0.35f, 0), 0.16f, 0.15f, 0.7f, 7, Palette.bark, caps: false);
            // Set 0.001 beyond the bark's end at 0.35, so the pale face lies clear of the rim; the
            // other end does the same downwards.
            Shapes.Disc(p, new Vector3(0, 0.351f, 0), 0.15f, 7, woodEnd);
            Shapes.Frustum(p, new Vector3(0, -0.352f, 0), 0.16f, 0.16f, 0.001f, 7, woodEnd);
            // This strip on the +x side becomes a ridge along the top of the log, because the
            // quarter turn below carries +x to +y.
            Shapes.Box(p, new Vector3(0.15f, 0.05f, 0), new Vector3(0.04f, 0.4f, 0.05f), Palette.barkDark);
        });
        // Matrices apply from left to right: turn first, then lift. The lift of 0.17 is just over
        // the largest radius, 0.16, so the log rests on the ground rather than in it.
        m.Append(part, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.17f, 0));
    }

    /// <summary>
    /// The side twig is turned by -0.7 radians, which brings its far end to about x 0.23, z 0.19;
    /// the leaf is placed there by hand, so move both together.
    /// </summary>
    static void Stick(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.05f, 0), new Vector3(0.75f, 0.06f, 0.06f), Quaternion.CreateFromYawPitchRoll(0.2f, 0, 0), Palette.bark);
        Shapes.Box(m, new Vector3(0.12f, 0.06f, 0.1f), new Vector3(0.28f, 0.04f, 0.04f), Quaternion.CreateFromYawPitchRoll(-0.7f, 0, 0), Palette.bark);
        Shapes.Ball(m, new Vector3(0.26f, 0.08f, 0.2f), new Vector3(0.07f, 0.03f, 0.05f), leafBright);
    }

    /// <summary>
    /// Two berries lie on the ground and one rests on them, each in a slightly different red so
    /// that they stay distinct where they touch.
    /// </summary>
    static void Berries(MeshData m)
    {
        var red = Palette.berry;
        Shapes.Ball(m, new Vector3(-0.08f, 0.09f, 0), new Vector3(0.09f), red);
        Shapes.Ball(m, new Vector3(0.08f, 0.09f, 0.03f), new Vector3(0.09f), red.Scale(0.9f));
        Shapes.Ball(m, new Vector3(0, 0.2f, -0.02f), new Vector3(0.085f), red.Scale(1.1f));
        Shapes.Ball(m, new Vector3(0.04f, 0.3f, 0), new Vector3(0.1f, 0.02f, 0.05f), leafBright);
    }

    static void Leaf(MeshData m)
    {
        // A pointed leaf folded a little along its midrib, with its stalk.
        Vector2[] half = [new(-0.26f, 0), new(-0.14f, 0.1f), new(0.04f, 0.13f), new(0.2f, 0.08f), new(0.3f, 0)];
        // The outline runs from tip to tip with Y at 0 on both ends, so the two halves meet along
        // the midrib.
        var near = Shapes.Build(p => Prism(p, half, 0, 0.015f, leafBright, Palette.leaves));
        // Negating Y mirrors the same outline, so a change to the array reshapes both halves; the
        // darker tint makes the fold visible.
        var far = Shapes.Build(p => Prism(p, half.Select(v => new Vector2(v.X, -v.Y)).ToArray(), 0, 0.015f, leafBright.Scale(0.9f), Palette.leaves));
        // The halves tilt by the same 0.22 radians in opposite directions, and the thin box added
        // after them runs along the seam.
        m.Append(near, Matrix4x4.CreateRotationX(-0.22f) * Matrix4x4.CreateTranslation(0, 0.05f, 0.005f));
        m.Append(far, Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0, 0.05f, -0.005f));
        Shapes.Box(m, new Vector3(-0.02f, 0.06f, 0), new Vector3(0.52f, 0.02f, 0.02f), Palette.leaves);
        Shapes.Box(m, new Vector3(-0.33f, 0.05f, 0.02f), new Vector3(0.14f, 0.025f, 0.025f), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0), Palette.leaves.Scale(0.85f));
    }

    static void Iron(MeshData m)
    {
        // Dark ore streaked and blotched with rust: the smelted bars beside it are bright and clean.
        Shapes.Ball(m, new Vector3(0, 0.16f, 0), new Vector3(0.28f, 0.19f, 0.24f), Palette.iron.Scale(0.82f), 0, 0.25f, 5);
        Shapes.Box(m, new Vector3(0.08f, 0.26f, 0.1f), new Vector3(0.12f, 0.05f, 0.1f), Palette.rust);
        Shapes.Box(m, new Vector3(-0.12f, 0.2f, -0.08f), new Vector3(0.08f, 0.08f, 0.12f), Palette.rust.Scale(0.85f));
        Shapes.Ball(m, new Vector3(0.16f, 0.2f, -0.06f), new Vector3(0.09f, 0.07f, 0.08f), Palette.rust.Scale(0.95f), 0, 0.2f, 8);
        Shapes.Ball(m, new Vector3(-0.08f, 0.27f, 0.09f), new Vector3(0.07f, 0.05f, 0.06f), Palette.rust.Scale(1.1f), 0, 0.2f, 9);
        Shapes.Ball(m, new Vector3(0.02f, 0.31f, -0.04f), new Vector3(0.05f, 0.03f, 0.05f), Palette.rust.Scale(0.8f), 0, 0.2f, 10);
    }

    /// <summary>
    /// The side crystal is built once and appended twice with different matrices, so both copies
    /// share size and colour.
    /// </summary>
    static void Crystal(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.12f, 0f, 0.55f, 5, Palette.crystal);
        var side = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.08f, 0f, 0.36f, 5, Palette.crystal.Scale(0.85f)));
        // Turning by 0.5 about z leans the point towards -x: from a foot at x 0.1 the tip ends
        // near x -0.07 at height 0.32, across the main crystal.
        m.Append(side, Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(0.1f, 0, 0.03f));
        m.Append(side, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(-0.05f, 0, 0.08f));
    }

    static void Sulfur(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.12f, 0), new Vector3(0.16f), Palette.sulfur, 0, 0.2f, 7);
        Shapes.Ball(m, new Vector3(0.15f, 0.08f, 0.05f), new Vector3(0.11f), Palette.sulfur.Scale(0.88f), 0, 0.2f, 8);
        Shapes.Ball(m, new Vector3(-0.1f, 0.07f, 0.12f), new Vector3(0.09f), Palette.sulfur.Scale(1.05f), 0, 0.2f, 9);
    }

    /// <summary>
    /// The blades start at height 0.08, inside the base that ends at 0.1, so their lower ends are
    /// hidden.
    /// </summary>
    static void Aloe(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.14f, 0.12f, 0.1f, 7, Palette.bark);
        var blade = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.05f, 0f, 0.42f, 4, Rgba.Hex("#5FA77A")));
        // The order matters: the lean about x comes first, then the turn about y spreads the
        // leaning blades 72 degrees apart. Swapped, the five would all lean the same way.
        for (int i = 0; i < 5; i++)
            m.Append(blade, Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 5) * Matrix4x4.CreateTranslation(0, 0.08f, 0));
    }

    /// <summary>
    /// Six petals ring the stem's top, which ends at 0.3, and a yellow centre sits 0.02 above them.
    /// </summary>
    static void Herb(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.02f, 0.02f, 0.3f, 4, Palette.leaves);
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees on a ring of radius 0.07 put neighbouring petal centres 0.07
            // apart as well; with fewer petals the gaps would widen.
            float a = i * MathF.Tau / 6;
            Shapes.Ball(m, new Vector3(MathF.Cos(a) * 0.07f, 0.32f, MathF.Sin(a) * 0.07f), new Vector3(0.05f), Rgba.Hex("#AA5AD2"));
        }
        Shapes.Ball(m, new Vector3(0, 0.34f, 0), new Vector3(0.04f), Rgba.Hex("#F2C14E"));
        Shapes.Ball(m, new Vector3(0.1f, 0.12f, 0), new Vector3(0.1f, 0.02f, 0.05f), leafBright);
    }

    /// <summary>
    /// The cap begins at 0.16 while the stem reaches 0.18, so no gap shows between them. The spots
    /// are placed by hand near the cap's slope: at height 0.26 its radius is about 0.086, and the
    /// first spot is about 0.089 out.
    /// </summary>
    static void Mushroom(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.06f, 0.05f, 0.18f, 6, paper);
        Shapes.Frustum(m, new Vector3(0, 0.16f, 0), 0.2f, 0.04f, 0.14f, 8, Rgba.Hex("#C8483A"));
        Shapes.Ball(m, new Vector3(0.08f, 0.26f, 0.04f), new Vector3(0.025f), paper);
        Shapes.Ball(m, new Vector3(-0.07f, 0.25f, -0.05f), new Vector3(0.02f), paper);
    }

    /// <summary>
    /// The arm's centre is 0.12 out with radius 0.05, so its inner side sinks into the trunk and
    /// needs no joint.
    /// </summary>
    static void Cactus(MeshData m)
    {
        var green = Rgba.Hex("#5E9E4A");
        Shapes.Frustum(m, Vector3.Zero, 0.09f, 0.08f, 0.4f, 6, green);
        Shapes.Frustum(m, new Vector3(0.12f, 0.15f, 0), 0.05f, 0.045f, 0.18f, 6, green.Scale(0.9f));
        Shapes.Ball(m, new Vector3(0, 0.42f, 0), new Vector3(0.05f), Rgba.Hex("#E86AA0"));
    }

    /// <summary>
    /// The bone spans x -0.36 to -0.20, so its inner end is buried in the meat and the rest sticks
    /// out.
    /// </summary>
    static void Meat(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.11f, 0), new Vector3(0.24f, 0.1f, 0.17f), meat, 1);
        Shapes.Ball(m, new Vector3(0.05f, 0.18f, 0.02f), new Vector3(0.12f, 0.04f, 0.08f), fat);
        Shapes.Box(m, new Vector3(-0.28f, 0.1f, 0), new Vector3(0.16f, 0.05f, 0.05f), paper);
    }

    static void Nails(MeshData m)
    {
        // Three nails fanned out on the ground, each with a broad flat head and a point.
        for (int i = 0; i < 3; i++)
        {
            var nail = Shapes.Build(p =>
            {
                Shapes.Frustum(p, new Vector3(0, -0.15f, 0), 0.018f, 0.02f, 0.27f, 6, steel);
                // The negative height makes the frustum grow downwards from the shank's lower end,
                // narrowing to a point at y -0.21.
                Shapes.Frustum(p, new Vector3(0, -0.15f, 0), 0.018f, 0f, -0.06f, 6, steel.Scale(0.9f), caps: false);
                Shapes.Frustum(p, new Vector3(0, 0.12f, 0), 0.05f, 0.05f, 0.02f, 8, steel.Scale(0.8f));
            });
            // The quarter turn about z lays the nail flat with its head towards -x, and the turn
            // about y fans the three at -0.5, 0 and 0.5 radians. The height of 0.05 equals the
            // head's radius, so the head touches the ground.
            m.Append(nail, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateRotationY(-0.5f + i * 0.5f) * Matrix4x4.CreateTranslation(-0.02f + i * 0.03f, 0.05f, -0.1f + i * 0.1f));
        }
    }

    static void BoltItem(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.04f, 0), new Vector3(0.03f, 0.03f, 0.55f), Palette.bark);
        var tip = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.05f, 0f, 0.1f, 4, steel));
        // A quarter turn about x points the tip along +z. It starts at 0.27, just inside the
        // shaft's end at 0.275, so the joint stays closed.
        m.Append(tip, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.04f, 0.27f));
        Shapes.Box(m, new Vector3(0, 0.06f, -0.24f), new Vector3(0.1f, 0.005f, 0.08f), paper);
    }

    static void Bandage(MeshData m)
    {
        // A roll of white cloth on its side, its end unrolled along the ground, a red cross on the roll.
        var roll = Shapes.Build(p =>
        {
            Shapes.Frustum(p, new Vector3(0, -0.14f, 0), 0.15f, 0.15f, 0.28f, 10, paper);
            Shapes.Disc(p, new Vector3(0, 0.142f, 0), 0.06f, 8, paper.Scale(0.8f));
            // The cross stands out only 0.004 beyond the roll's radius of 0.15; a larger roll
            // would swallow it unless this offset grows too.
            Shapes.Box(p, new Vector3(-0.148f, 0, 0), new Vector3(0.012f, 0.14f, 0.045f), Palette.danger);
            Shapes.Box(p, new Vector3(-0.148f, 0, 0), new Vector3(0.012f, 0.045f, 0.14f), Palette.danger);
        });
        // The first turn lays the roll's axis along z, the second brings it to x. Together they
        // carry the cross from -x to +z, the side where the cloth lies unrolled. The lift equals
        // the radius.
        m.Append(roll, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.15f, 0));
        Shapes.Box(m, new Vector3(0.02f, 0.008f, 0.27f), new Vector3(0.27f, 0.012f, 0.26f), paper.Scale(0.95f));
    }

    /// <summary>
    /// Five balls 0.1 apart in x form the body; the sine bends it sideways, with z about 0, 0.058,
    /// 0.031, -0.041 and -0.053, and the pink darkens to 0.88 at the last.
    /// </summary>
    static void Worm(MeshData m)
    {
        var pink = Rgba.Hex("#D6828C");
        for (int i = 0; i < 5; i++)
            Shapes.Ball(m, new Vector3(-0.2f + i * 0.1f, 0.04f, MathF.Sin(i * 1.3f) * 0.06f), new Vector3(0.055f, 0.045f, 0.055f), pink.Scale(1f - i * 0.03f));
    }
}
