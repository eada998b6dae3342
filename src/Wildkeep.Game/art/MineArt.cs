using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The gold mine's models: the miner (a stocky rig in a rust-orange shirt and blue overalls, a yellow helmet
/// with its lamp, a grey beard, a pickaxe over his shoulder), the gold pieces of the heap (ingots and
/// nuggets, bright and faceted so they glitter), and the start board with its lantern at the entrance.
/// </summary>
public static class MineArt
{
    public const string Torso = "miner_torso", Head = "miner_head", Lamp = "miner_lamp", Arm = "miner_arm", Leg = "miner_leg", Pickaxe = "miner_pickaxe";
    public const string GoldBar = "mine_gold_bar", GoldNugget = "mine_gold_nugget", HeapBed = "mine_heap_bed", Board = "mine_board", Lantern = "mine_lantern";

    /// <summary>The miner's joints, in his model's units (about 1.75 tall, stocky).</summary>
    public const float HipHeight = 0.86f, ShoulderHeight = 1.4f, NeckHeight = 1.44f, ShoulderWidth = 0.32f;

    static readonly Rgba shirt = Rgba.Hex("#B8562E"), overalls = Rgba.Hex("#35557E"), overallsDark = Rgba.Hex("#284260");
    static readonly Rgba helmet = Rgba.Hex("#F2C230"), beard = Rgba.Hex("#B9B2A6"), boots = Rgba.Hex("#3A2A1E"), glove = Rgba.Hex("#7A5A3A");
    static readonly Rgba gold = Rgba.Hex("#F4C443"), goldLight = Rgba.Hex("#FFE58A"), goldDark = Rgba.Hex("#C8922A");

    public static void Register()
    {
        if (Models.Has(Torso)) return;
        Models.Register(Torso, () => Shapes.Build(TorsoMesh));
        Models.Register(Head, () => Shapes.Build(HeadMesh));
        Models.Register(Lamp, () => Shapes.Build(LampMesh));
        Models.Register(Arm, () => Shapes.Build(ArmMesh));
        Models.Register(Leg, () => Shapes.Build(LegMesh));
        Models.Register(Pickaxe, () => Shapes.Build(PickaxeMesh));
        Models.Register(GoldBar, () => Shapes.Build(GoldBarMesh));
        Models.Register(GoldNugget, () => Shapes.Build(GoldNuggetMesh));
        Models.Register(HeapBed, () => Shapes.Build(HeapBedMesh));
        Models.Register(Board, () => Shapes.Build(BoardMesh));
        Models.Register(Lantern, () => Shapes.Build(LanternMesh));
    }

    // Model space of the torso: origin at the hips.
    static void TorsoMesh(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.26f, 0.29f, 0.56f, 7, shirt);
        // The overalls' bib and straps over the shirt, a belly that tells his years.
        Shapes.Box(m, new Vector3(0, 0.22f, 0.2f), new Vector3(0.34f, 0.36f, 0.1f), overalls);
        Shapes.Ball(m, new Vector3(0, 0.16f, 0.1f), new Vector3(0.26f, 0.2f, 0.2f), overalls);
        foreach (float side in new[] { -1f, 1f })
            Forms.Beam(m, new Vector3(side * 0.13f, 0.38f, 0.24f), new Vector3(side * 0.15f, 0.58f, -0.05f), 0.05f, overallsDark);
        Shapes.Box(m, new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.12f, 0.34f), overallsDark);
        Shapes.Box(m, new Vector3(0.1f, 0.28f, 0.26f), new Vector3(0.08f, 0.08f, 0.02f), Palette.iron); // a buckle
        Shapes.Box(m, new Vector3(0, 0.58f, 0), new Vector3(0.15f, 0.08f, 0.15f), Palette.skin);
    }

    // Model space of the head: origin at the neck, face towards +z.
    static void HeadMesh(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.2f, 0.01f), new Vector3(0.2f, 0.21f, 0.2f), Palette.skin, 1);
        Shapes.Ball(m, new Vector3(0, 0.2f, 0.2f), new Vector3(0.05f, 0.05f, 0.05f), Palette.skinDark); // a round nose
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Ball(m, new Vector3(side * 0.075f, 0.25f, 0.175f), new Vector3(0.025f, 0.028f, 0.015f), Rgba.Hex("#2A1E18"));
            Shapes.Box(m, new Vector3(side * 0.08f, 0.3f, 0.18f), new Vector3(0.07f, 0.018f, 0.02f), beard); // brows
            Shapes.Ball(m, new Vector3(side * 0.2f, 0.19f, 0), new Vector3(0.035f, 0.055f, 0.04f), Palette.skin);
        }
        // A full grey beard under the nose and round the jaw.
        Shapes.Ball(m, new Vector3(0, 0.09f, 0.12f), new Vector3(0.17f, 0.13f, 0.11f), beard, 1, 0.08f, 5);
        Shapes.Box(m, new Vector3(0, 0.16f, 0.205f), new Vector3(0.14f, 0.04f, 0.03f), beard.Scale(0.92f)); // moustache
        // The hard hat: a dome with a brim and a ridge, and the lamp's housing in front.
        Shapes.Ball(m, new Vector3(0, 0.31f, 0), new Vector3(0.23f, 0.15f, 0.24f), helmet, 1);
        Shapes.Frustum(m, new Vector3(0, 0.3f, 0.01f), 0.28f, 0.27f, 0.03f, 12, helmet.Scale(0.9f));
        Shapes.Box(m, new Vector3(0, 0.43f, 0), new Vector3(0.05f, 0.05f, 0.4f), helmet.Scale(0.85f));
        Shapes.Box(m, new Vector3(0, 0.36f, 0.22f), new Vector3(0.1f, 0.09f, 0.06f), Palette.iron);
    }

    /// <summary>The lamp's glass, drawn glowing.</summary>
    static void LampMesh(MeshData m) => Shapes.Ball(m, Vector3.Zero, new Vector3(0.045f, 0.045f, 0.025f), Rgba.Hex("#FFF2B0"));

    // Origin at the shoulder, hanging down; a gloved fist.
    static void ArmMesh(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, -0.15f, 0), new Vector3(0.16f, 0.3f, 0.16f), shirt);
        Shapes.Box(m, new Vector3(0, -0.4f, 0), new Vector3(0.13f, 0.24f, 0.13f), shirt.Scale(0.9f));
        Shapes.Ball(m, new Vector3(0, -0.57f, 0.01f), new Vector3(0.09f, 0.09f, 0.09f), glove);
    }

    // Origin at the hip joint: overall legs and heavy boots.
    static void LegMesh(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, -0.38f, 0), new Vector3(0.19f, 0.72f, 0.2f), overalls);
        Shapes.Box(m, new Vector3(0, -0.78f, 0.05f), new Vector3(0.22f, 0.16f, 0.32f), boots);
    }

    /// <summary>Held at the grip (the origin), the shaft along +y, the head across it.</summary>
    static void PickaxeMesh(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, -0.1f, 0), 0.03f, 0.025f, 0.85f, 6, Palette.bark);
        Shapes.Box(m, new Vector3(0, 0.72f, 0), new Vector3(0.09f, 0.1f, 0.12f), Palette.iron);
        Forms.Beam(m, new Vector3(0, 0.74f, 0), new Vector3(0, 0.64f, 0.36f), 0.05f, Palette.iron);
        Forms.Beam(m, new Vector3(0, 0.74f, 0), new Vector3(0, 0.66f, -0.3f), 0.05f, Palette.stone);
    }

    /// <summary>A cast ingot: a trapezoid block with a bright top.</summary>
    static void GoldBarMesh(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.24f, 0.17f, 0.14f, 4, gold, twist: MathF.PI / 4);
        Shapes.Box(m, new Vector3(0, 0.145f, 0), new Vector3(0.22f, 0.01f, 0.22f), goldLight);
        Shapes.Box(m, new Vector3(0.12f, 0.05f, 0), new Vector3(0.02f, 0.08f, 0.24f), goldDark);
    }

    /// <summary>A lumpy nugget with a few bright facets.</summary>
    static void GoldNuggetMesh(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.11f, 0), new Vector3(0.17f, 0.12f, 0.15f), gold, 1, 0.25f, 17);
        Shapes.Ball(m, new Vector3(0.08f, 0.16f, 0.04f), new Vector3(0.07f, 0.06f, 0.07f), goldLight, 0, 0.2f, 18);
    }

    /// <summary>Where the heap grows: a worn plank tray on the ground with a spill of ore and dust round it.</summary>
    static void HeapBedMesh(MeshData m)
    {
        Shapes.Disc(m, new Vector3(0, 0.015f, 0), 1.05f, 10, Rgba.Hex("#6E5238"));
        for (int i = 0; i < 4; i++) Shapes.Box(m, new Vector3(-0.45f + i * 0.3f, 0.04f, 0), new Vector3(0.27f, 0.05f, 1.1f), i % 2 == 0 ? Palette.bark : Palette.barkDark);
        Forms.Stones(m, 7, 0.95f, 0.09f, Palette.rust, Palette.stoneDark, 23);
    }

    /// <summary>A plank board on two posts, its face towards +z, a painted pick and a band of gold on it.</summary>
    static void BoardMesh(MeshData m)
    {
        foreach (float x in new[] { -0.75f, 0.75f }) Shapes.Box(m, new Vector3(x, 0.9f, 0), new Vector3(0.12f, 1.8f, 0.12f), Palette.barkDark);
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(0, 1.1f + i * 0.24f, 0.05f), new Vector3(1.7f, 0.22f, 0.06f), i % 2 == 0 ? Palette.bark : Palette.bark.Scale(1.1f));
        Shapes.Box(m, new Vector3(0, 1.34f, 0.09f), new Vector3(1.2f, 0.08f, 0.02f), gold);
        Forms.Beam(m, new Vector3(-0.35f, 1.05f, 0.09f), new Vector3(0.25f, 1.62f, 0.09f), 0.05f, Palette.stone);
        Forms.Beam(m, new Vector3(0.05f, 1.58f, 0.09f), new Vector3(0.42f, 1.4f, 0.09f), 0.06f, Palette.iron);
    }

    /// <summary>A miner's lantern on a hook post: an iron cage round a warm glass.</summary>
    static void LanternMesh(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 1.1f, 0), new Vector3(0.08f, 2.2f, 0.08f), Palette.barkDark);
        Shapes.Box(m, new Vector3(0, 2.15f, 0.2f), new Vector3(0.06f, 0.06f, 0.45f), Palette.barkDark);
        Shapes.Frustum(m, new Vector3(0, 1.68f, 0.4f), 0.12f, 0.12f, 0.26f, 6, Rgba.Hex("#FFD27A"));
        Shapes.Frustum(m, new Vector3(0, 1.94f, 0.4f), 0.14f, 0.04f, 0.1f, 6, Palette.iron);
        Shapes.Frustum(m, new Vector3(0, 1.64f, 0.4f), 0.14f, 0.14f, 0.04f, 6, Palette.iron);
    }
}
