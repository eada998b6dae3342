using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The farm's and the meat rack's models. Each plant has three looks, a sprout, a young plant with green fruit
/// and the ripe plant, drawn at their natural size and then enlarged by the inverse of the plant's full-grown
/// scale, so a plant object at its full-grown scale (about 0.1) stands at its natural size, and smaller scales
/// give a smaller plant. The sprout is drawn larger than nature so the first days of a seedling read from above.
/// A meat piece hangs from its pivot (the hook) downwards, raw or dried.
/// </summary>
public static class FoodArt
{
    public const string MeatRaw = "food_meat_raw", MeatDried = "food_meat_dried";

    /// <summary>The looks of a plant in the order they follow one another.</summary>
    public static readonly string[] Stages = ["sprout", "young", "ripe"];

    public static string PlantModel(string plant, int stage) => "plant_" + plant + "_" + Stages[stage];

    static readonly Rgba Stalk = Rgba.Hex("#7FA843"), Leaf = Rgba.Hex("#4E9A3A"), LeafLight = Rgba.Hex("#79C04E"), LeafDark = Rgba.Hex("#356F2C");
    static readonly Rgba Husk = Rgba.Hex("#A8C45A"), Kernel = Rgba.Hex("#F2CC3C"), Tassel = Rgba.Hex("#D8B860");
    static readonly Rgba Cabbage = Rgba.Hex("#A9D67A"), CabbageHeart = Rgba.Hex("#D3EDA6"), CabbageVein = Rgba.Hex("#E4F2C8");
    static readonly Rgba Pumpkin = Rgba.Hex("#E8832A"), PumpkinDark = Rgba.Hex("#C46418"), PumpkinGreen = Rgba.Hex("#8BAA3E"), Stem = Rgba.Hex("#6E6A32");
    static readonly Rgba Flesh = Rgba.Hex("#B8423C"), FleshLight = Rgba.Hex("#D0605A"), Fat = Rgba.Hex("#F2DCCB"), Cord = Rgba.Hex("#E6D7B0");
    static readonly Rgba Jerky = Rgba.Hex("#6A2C20"), JerkyLight = Rgba.Hex("#84402C"), JerkyFat = Rgba.Hex("#C8A064");

    /// <summary>How much larger than nature the sprout is drawn, so a seedling's first days read from the camera.</summary>
    public const float SproutEnlarged = 5f;

    static bool registered;

    /// <summary>The plants this file draws, with the scale at which each is full grown.</summary>
    public static readonly (string plant, float fullScale)[] Plants = [("corn", 0.1f), ("cabbage", 0.09f), ("pumpkin", 0.11f)];

    public static IEnumerable<string> names =>
        Plants.SelectMany(p => Enumerable.Range(0, Stages.Length).Select(s => PlantModel(p.plant, s))).Concat([MeatRaw, MeatDried]);

    public static void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var (plant, full) in Plants)
            for (int stage = 0; stage < Stages.Length; stage++)
            {
                var draw = Drawing(plant, stage);
                float enlarge = (stage == 0 ? SproutEnlarged : 1f) / full;
                Models.Register(PlantModel(plant, stage), () => Shapes.Build(m => m.Append(Shapes.Build(draw), Matrix4x4.CreateScale(enlarge))));
            }
        Models.Register(MeatRaw, () => Shapes.Build(m => Strip(m, dried: false)));
        Models.Register(MeatDried, () => Shapes.Build(m => Strip(m, dried: true)));
    }

    static Action<MeshData> Drawing(string plant, int stage) => (plant, stage) switch
    {
        (_, 0) => m => Sprout(m, plant),
        ("corn", _) => m => Corn(m, ripe: stage == 2),
        ("cabbage", _) => m => CabbageHead(m, ripe: stage == 2),
        _ => m => PumpkinVine(m, ripe: stage == 2),
    };

    // ---- plants ----

    /// <summary>A leaf blade from <paramref name="a"/> out to <paramref name="tip"/>, bending down at its end.</summary>
    static void Blade(MeshData m, Vector3 a, Vector3 tip, float width, Rgba c)
    {
        var mid = Vector3.Lerp(a, tip, 0.55f) + new Vector3(0, (tip - a).Length() * 0.18f, 0);
        Forms.Limb(m, a, mid, width, width * 0.8f, 4, c);
        Forms.Limb(m, mid, tip, width * 0.8f, width * 0.08f, 4, c.Scale(0.92f));
    }

    /// <summary>A broad leaf: a flattened ball turned to lean out along <paramref name="heading"/> (degrees).</summary>
    static void BroadLeaf(MeshData m, Vector3 at, float heading, float tilt, Vector3 size, Rgba c, int seed)
    {
        var leaf = Shapes.Build(l => Shapes.Ball(l, new Vector3(0, 0, size.Z * 0.9f), size, c, 1, 0.08f, seed));
        var turn = Matrix4x4.CreateRotationX(-tilt * MathF.PI / 180f) * Matrix4x4.CreateRotationY(heading * MathF.PI / 180f);
        m.Append(leaf, turn * Matrix4x4.CreateTranslation(at));
    }

    static void Sprout(MeshData m, string plant)
    {
        // A pale stem with a cross of bright seed leaves and the first true leaf; enlarged for the camera (see SproutEnlarged).
        Forms.Limb(m, Vector3.Zero, new Vector3(0, 0.3f, 0), 0.04f, 0.03f, 5, Stalk);
        var leaf = plant == "corn" ? LeafLight : plant == "cabbage" ? Cabbage : LeafLight.Scale(0.95f);
        for (int i = 0; i < 4; i++)
            BroadLeaf(m, new Vector3(0, 0.28f, 0), i * 90 + 45, 22, new Vector3(0.12f, 0.025f, 0.2f), i % 2 == 0 ? leaf : leaf.Scale(0.88f), 1 + i);
        if (plant == "corn") Blade(m, new Vector3(0, 0.28f, 0), new Vector3(0.06f, 0.62f, 0.1f), 0.035f, Leaf);
        else BroadLeaf(m, new Vector3(0, 0.3f, 0), 0, 60, new Vector3(0.08f, 0.02f, 0.14f), Leaf, 5);
    }

    static void Corn(MeshData m, bool ripe)
    {
        float h = 1.75f;
        Forms.Limb(m, Vector3.Zero, new Vector3(0, h, 0), 0.06f, 0.03f, 6, Stalk);
        for (int i = 0; i < 7; i++)
        {
            float y = 0.22f + i * 0.2f, a = i * 2.4f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            Blade(m, new Vector3(0, y, 0), new Vector3(0, y - 0.12f, 0) + dir * (0.75f - i * 0.06f), 0.05f, i % 2 == 0 ? Leaf : LeafDark);
        }
        // Two cobs in their husks; ripe ones open to yellow kernels with a brown silk.
        foreach (var (y, a) in new[] { (0.85f, 0.6f), (1.1f, 3.6f) })
        {
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var at = new Vector3(0, y, 0) + dir * 0.08f;
            var top = at + dir * 0.12f + new Vector3(0, 0.3f, 0);
            Forms.Limb(m, at, top, 0.075f, 0.04f, 6, ripe ? Kernel : Husk);
            Forms.Limb(m, at - new Vector3(0, 0.02f, 0), Vector3.Lerp(at, top, 0.75f) + dir * 0.03f, 0.06f, 0.02f, 5, Husk.Scale(ripe ? 0.9f : 1.05f));
            if (ripe) Forms.Limb(m, top, top + new Vector3(0, 0.1f, 0) + dir * 0.06f, 0.025f, 0.005f, 4, Tassel.Scale(0.7f));
        }
        // The tassel at the top.
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.25f;
            Forms.Limb(m, new Vector3(0, h, 0), new Vector3(MathF.Cos(a) * 0.16f, h + 0.2f, MathF.Sin(a) * 0.16f), 0.015f, 0.004f, 4, ripe ? Tassel : LeafLight);
        }
    }

    static void CabbageHead(MeshData m, bool ripe)
    {
        // Outer leaves spread low around a head that swells and pales as it ripens.
        for (int i = 0; i < 7; i++)
            BroadLeaf(m, new Vector3(0, 0.06f, 0), i * 360f / 7 + 10, 12 + (i % 2) * 10, new Vector3(0.26f, 0.05f, 0.34f), i % 2 == 0 ? Leaf : LeafDark, 10 + i);
        float r = ripe ? 0.34f : 0.2f;
        Shapes.Ball(m, new Vector3(0, 0.06f + r * 0.85f, 0), new Vector3(r, r * 0.9f, r), ripe ? Cabbage : LeafLight, 1, 0.06f, 21);
        Shapes.Ball(m, new Vector3(0, 0.08f + r * 1.45f, 0), new Vector3(r * 0.55f, r * 0.4f, r * 0.55f), ripe ? CabbageHeart : Cabbage, 1, 0.04f, 22);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.4f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            Forms.Beam(m, new Vector3(0, 0.08f, 0) + dir * r * 0.2f, new Vector3(0, 0.06f + r * 1.3f, 0) + dir * r * 0.98f, 0.012f, CabbageVein);
        }
    }

    static void PumpkinVine(MeshData m, bool ripe)
    {
        // A curling vine with big leaves, and the fruit on the ground beside the stem.
        var vine = new List<Vector3> { new(0, 0.02f, 0), new(0.25f, 0.05f, 0.15f), new(0.45f, 0.04f, -0.1f), new(0.35f, 0.05f, -0.4f), new(-0.2f, 0.05f, -0.45f) };
        Forms.Tube(m, vine, 0.025f, 0.012f, 5, Stem);
        for (int i = 0; i < vine.Count; i++)
        {
            var p = vine[i];
            BroadLeaf(m, p + new Vector3(0, 0.05f, 0), i * 97f, 30, new Vector3(0.2f, 0.03f, 0.26f), i % 2 == 0 ? Leaf : LeafDark, 30 + i);
            Forms.Limb(m, p, p + new Vector3(0, 0.14f, 0), 0.012f, 0.01f, 4, Stem);
        }
        float r = ripe ? 0.38f : 0.18f;
        var c = new Vector3(-0.12f, r * 0.8f, 0.18f);
        var skin = ripe ? Pumpkin : PumpkinGreen;
        // Ribs: a ring of tall balls around the middle.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            Shapes.Ball(m, c + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r * 0.42f, new Vector3(r * 0.55f, r * 0.8f, r * 0.55f), i % 2 == 0 ? skin : skin.Scale(0.88f), 1, 0, 40 + i);
        }
        Shapes.Ball(m, c, new Vector3(r * 0.8f, r * 0.82f, r * 0.8f), ripe ? PumpkinDark : PumpkinGreen.Scale(0.9f), 1, 0, 50);
        Forms.Limb(m, c + new Vector3(0, r * 0.7f, 0), c + new Vector3(0.05f, r * 0.7f + 0.12f, 0.02f), 0.035f, 0.025f, 5, Stem);
    }

    // ---- meat ----

    /// <summary>A strip of meat on its cord, hanging from the origin; dried it is darker, thinner and wrinkled.</summary>
    static void Strip(MeshData m, bool dried)
    {
        Forms.Beam(m, Vector3.Zero, new Vector3(0, -0.08f, 0), 0.012f, Cord);
        Shapes.Box(m, new Vector3(0, -0.08f, 0), new Vector3(0.05f, 0.02f, 0.05f), Cord.Scale(0.85f));
        float w = dried ? 0.09f : 0.11f, len = dried ? 0.25f : 0.28f, d = dried ? 0.035f : 0.055f;
        var c = new Vector3(0, -0.1f - len, 0);
        Shapes.Ball(m, c, new Vector3(w, len, d), dried ? Jerky : Flesh, 1, dried ? 0.22f : 0.1f, dried ? 5 : 3);
        Shapes.Ball(m, c + new Vector3(-w * 0.25f, len * 0.2f, d * 0.5f), new Vector3(w * 0.45f, len * 0.45f, d * 0.6f), dried ? JerkyLight : FleshLight, 0, 0.1f, 4);
        // The fat along one edge and a streak across.
        Shapes.Ball(m, c + new Vector3(w * 0.78f, 0, 0), new Vector3(w * 0.28f, len * 0.9f, d * 0.85f), dried ? JerkyFat : Fat, 1, 0.1f, 6);
        Forms.Beam(m, c + new Vector3(-w * 0.6f, -len * 0.35f, d * 0.75f), c + new Vector3(w * 0.5f, -len * 0.1f, d * 0.75f), 0.018f, dried ? JerkyFat : Fat);
    }
}
