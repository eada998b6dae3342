using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What the player can wear, built to sit over the character's own parts (<see cref="CharacterArt"/>): the
/// wooden armour, the clothes the tailor sells, the rabbit hat; and the tailor, the rack of clothes at the
/// stall and the wardrobe with its mirror. Each piece has one model per body part it covers (in that part's
/// own space, so it moves with the limb) and one model of the whole piece for its picture.
/// </summary>
public static class ClothingArt
{
    /// <summary>The character's parts a piece can cover; a piece's object sits under the body slot of its part.</summary>
    public enum Part { Head, Torso, ArmLeft, ArmRight, LegLeft, LegRight }

    public const string RabbitHat = "wear_rabbithat", Tailor = "tailor_npc", ClothesRack = "clothes_rack",
        WardrobeModel = "wardrobe_mirror", DressingStage = "dressing_stage";

    static readonly Rgba wood = Rgba.Hex("#A87744"), woodDark = Rgba.Hex("#7A5230"), strap = Rgba.Hex("#6E7277"),
        rivet = Rgba.Hex("#C9CDD2"), leather = Rgba.Hex("#7B4A2A"), straw = Rgba.Hex("#E4C46A"), denim = Rgba.Hex("#3E5F95"),
        khaki = Rgba.Hex("#B59B64"), ranger = Rgba.Hex("#3F6B3A"), black = Rgba.Hex("#25252B"), midnight = Rgba.Hex("#3A3F5C"), white = Rgba.Hex("#F1EFEA"),
        wool = Rgba.Hex("#C8433A"), plaid = Rgba.Hex("#B5352F"), fur = Rgba.Hex("#F2EEE8"), pink = Rgba.Hex("#F0A6B4");

    /// <summary>Every piece by its name: the parts it covers and how each is drawn.</summary>
    static readonly Dictionary<string, (Part part, Action<MeshData> draw)[]> looks = new(StringComparer.Ordinal)
    {
        // The wooden armour crafted at the table.
        ["HeadWood_HEAD"] = [(Part.Head, WoodHelmet)],
        ["ChestWood_CHEST"] = [(Part.Torso, WoodBreastplate)],
        ["LeftLegWood_LEG_LEFT"] = [(Part.LegLeft, WoodGreave)],
        ["RightLegWood_LEG_RIGHT"] = [(Part.LegRight, WoodGreave)],
        ["LeftShoulderWood_SHOULDER_LEFT"] = [(Part.ArmLeft, m => WoodPauldron(m, -1))],
        ["RightShoulderWood_SHOULDER_RIGHT"] = [(Part.ArmRight, m => WoodPauldron(m, 1))],
        // The tailor's clothes.
        ["StrawHat_HEAD"] = [(Part.Head, StrawHat)],
        ["WoolCap_HEAD"] = [(Part.Head, WoolCap)],
        ["TopHat_HEAD"] = [(Part.Head, TopHat)],
        ["LeatherVest_CHEST"] = [(Part.Torso, LeatherVest)],
        ["PlaidShirt_CHEST"] = [(Part.Torso, PlaidShirt)],
        ["Jeans_LEGS"] = [(Part.LegLeft, m => Trousers(m, denim, false)), (Part.LegRight, m => Trousers(m, denim, false))],
        ["CargoPants_LEGS"] = [(Part.LegLeft, m => Trousers(m, khaki, true)), (Part.LegRight, m => Trousers(m, khaki, true))],
        ["Ranger_SUIT"] = Suit(ranger, ranger.Scale(0.8f), RangerJacket),
        ["Tuxedo_SUIT"] = Suit(midnight, midnight, TuxedoJacket), // midnight blue: true black reads as a hole
    };

    static (Part, Action<MeshData>)[] Suit(Rgba sleeves, Rgba legs, Action<MeshData> jacket) =>
    [
        (Part.Torso, jacket), (Part.ArmLeft, m => Sleeve(m, sleeves)), (Part.ArmRight, m => Sleeve(m, sleeves)),
        (Part.LegLeft, m => Trousers(m, legs, false)), (Part.LegRight, m => Trousers(m, legs, false)),
    ];

    /// <summary>The pieces' names, in the order they are listed.</summary>
    public static IEnumerable<string> PieceNames => looks.Keys;

    public static bool HasPiece(string name) => looks.ContainsKey(name);

    /// <summary>The parts <paramref name="name"/> covers (none for an unknown piece).</summary>
    public static IEnumerable<Part> PartsOf(string name) => looks.TryGetValue(name, out var l) ? l.Select(p => p.part) : [];

    /// <summary>The model of the piece on one part, e.g. "wear_Jeans_LEGS_LegLeft".</summary>
    public static string ModelOf(string name, Part part) => "wear_" + name + "_" + part;

    /// <summary>The model of the whole piece, drawn for its picture.</summary>
    public static string PictureOf(string name) => "wear_" + name;

    // Where each part sits on the character, from the character's feet (as the body is assembled).
    static Vector3 PartOrigin(Part p) => p switch
    {
        Part.Head => new(0, CharacterArt.NeckHeight, 0),
        Part.Torso => new(0, CharacterArt.HipHeight, 0),
        Part.ArmLeft => new(-0.31f, CharacterArt.ShoulderHeight, 0),
        Part.ArmRight => new(0.31f, CharacterArt.ShoulderHeight, 0),
        Part.LegLeft => new(-0.11f, CharacterArt.HipHeight, 0),
        _ => new(0.11f, CharacterArt.HipHeight, 0),
    };

    public static void Register()
    {
        foreach (var (name, parts) in looks)
        {
            var all = parts;
            foreach (var (part, draw) in all)
            {
                var d = draw;
                Models.Register(ModelOf(name, part), () => Shapes.Build(d));
            }
            Models.Register(PictureOf(name), () => Shapes.Build(m =>
            {
                foreach (var (part, draw) in all) m.Append(Shapes.Build(draw), Matrix4x4.CreateTranslation(PartOrigin(part)));
            }));
        }
        Models.Register(RabbitHat, () => Shapes.Build(RabbitHatMesh));
        Models.Register(Tailor, () => Shapes.Build(TailorMesh));
        Models.Register(ClothesRack, () => Shapes.Build(RackMesh));
        Models.Register(WardrobeModel, () => Shapes.Build(WardrobeMesh));
        Models.Register(DressingStage, () => Shapes.Build(StageMesh));
    }

    // ---- wooden armour: planks bound with iron straps and rivets ----

    static void WoodHelmet(MeshData m)
    {
        // Head space: origin at the neck, the skull about 0.22 up. A cap of eight planks over the hair, an iron band round it.
        Shapes.Frustum(m, new Vector3(0, 0.27f, 0.01f), 0.245f, 0.215f, 0.14f, 8, wood, twist: MathF.PI / 8);
        Shapes.Ball(m, new Vector3(0, 0.41f, 0.01f), new Vector3(0.215f, 0.1f, 0.215f), wood.Scale(1.08f));
        Shapes.Frustum(m, new Vector3(0, 0.26f, 0.01f), 0.255f, 0.25f, 0.045f, 8, strap, twist: MathF.PI / 8);
        Shapes.Box(m, new Vector3(0, 0.44f, 0.01f), new Vector3(0.05f, 0.05f, 0.44f), strap); // the crest strap, front to back
        for (int i = 0; i < 8; i++)
        {
            float a = (i + 0.5f) / 8f * MathF.Tau;
            Shapes.Box(m, new Vector3(MathF.Sin(a) * 0.25f, 0.283f, 0.01f + MathF.Cos(a) * 0.25f), new Vector3(0.025f), rivet);
        }
    }

    static void WoodBreastplate(MeshData m)
    {
        // Torso space: origin at the hips.
        Shapes.Frustum(m, new Vector3(0, 0.1f, 0), 0.29f, 0.315f, 0.44f, 6, wood);
        for (int i = 0; i < 6; i++)
        {
            // The seams between the planks, dark lines down the front and sides.
            float a = i / 6f * MathF.Tau;
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 0.3f, 0.32f, MathF.Sin(a) * 0.3f), new Vector3(0.02f, 0.42f, 0.02f), woodDark);
        }
        Shapes.Frustum(m, new Vector3(0, 0.17f, 0), 0.305f, 0.31f, 0.05f, 6, strap);
        Shapes.Frustum(m, new Vector3(0, 0.44f, 0), 0.31f, 0.318f, 0.05f, 6, strap);
        Shapes.Box(m, new Vector3(0, 0.31f, 0.285f), new Vector3(0.06f, 0.06f, 0.02f), rivet);
    }

    static void WoodGreave(MeshData m)
    {
        // Leg space: origin at the hip joint, the leg hanging down. A shin board and a knee cap, strapped on.
        Shapes.Box(m, new Vector3(0, -0.6f, 0.08f), new Vector3(0.2f, 0.34f, 0.07f), wood);
        Shapes.Box(m, new Vector3(0, -0.38f, 0.09f), new Vector3(0.18f, 0.12f, 0.08f), wood.Scale(1.1f));
        Shapes.Box(m, new Vector3(0, -0.52f, 0.005f), new Vector3(0.205f, 0.04f, 0.2f), strap);
        Shapes.Box(m, new Vector3(0, -0.7f, 0.005f), new Vector3(0.205f, 0.04f, 0.2f), strap);
        Shapes.Box(m, new Vector3(0, -0.38f, 0.135f), new Vector3(0.03f), rivet);
    }

    static void WoodPauldron(MeshData m, float side)
    {
        // Arm space: origin at the shoulder. Two overlapping boards over the shoulder, tipped outward.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f);
        Shapes.Box(m, new Vector3(side * 0.02f, 0.02f, 0), new Vector3(0.22f, 0.07f, 0.24f), tilt, wood);
        Shapes.Box(m, new Vector3(side * 0.06f, -0.07f, 0), new Vector3(0.12f, 0.06f, 0.22f), tilt, wood.Scale(0.92f));
        Shapes.Box(m, new Vector3(side * 0.02f, 0.062f, 0), new Vector3(0.04f, 0.02f, 0.25f), tilt, strap);
    }

    // ---- the tailor's clothes ----

    static void StrawHat(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.34f, 0), 0.4f, 0.37f, 0.03f, 12, straw);
        Shapes.Frustum(m, new Vector3(0, 0.36f, 0), 0.21f, 0.175f, 0.17f, 10, straw.Scale(1.05f));
        Shapes.Frustum(m, new Vector3(0, 0.37f, 0), 0.213f, 0.205f, 0.045f, 10, Palette.berry);
    }

    static void WoolCap(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.27f, 0.01f), 0.235f, 0.225f, 0.07f, 10, white);
        Shapes.Frustum(m, new Vector3(0, 0.33f, 0.01f), 0.225f, 0.18f, 0.1f, 10, wool);
        Shapes.Ball(m, new Vector3(0, 0.43f, 0.01f), new Vector3(0.18f, 0.08f, 0.18f), wool);
        Shapes.Ball(m, new Vector3(0, 0.53f, 0.01f), new Vector3(0.07f), white, 1);
    }

    static void TopHat(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.37f, 0), 0.31f, 0.3f, 0.025f, 12, black);
        Shapes.Frustum(m, new Vector3(0, 0.38f, 0), 0.17f, 0.185f, 0.32f, 12, black.Scale(1.15f));
        Shapes.Frustum(m, new Vector3(0, 0.395f, 0), 0.176f, 0.178f, 0.05f, 12, Palette.danger.Scale(0.8f));
    }

    static void LeatherVest(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.08f, 0), 0.275f, 0.3f, 0.5f, 6, leather);
        // Open at the front: the shirt's strip shows between the lapels, with brass buttons down one side.
        Shapes.Box(m, new Vector3(0, 0.35f, 0.262f), new Vector3(0.08f, 0.5f, 0.02f), white.Scale(0.9f));
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(0.07f, 0.2f + i * 0.12f, 0.27f), new Vector3(0.03f), Palette.accent);
        Shapes.Box(m, new Vector3(0, 0.56f, 0), new Vector3(0.46f, 0.05f, 0.3f), leather.Scale(0.85f)); // the collar
    }

    static void PlaidShirt(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.04f, 0), 0.27f, 0.3f, 0.54f, 6, plaid);
        // Dark bands round the shirt and down its front make the checks.
        foreach (float y in new[] { 0.14f, 0.3f, 0.46f }) Shapes.Frustum(m, new Vector3(0, y, 0), 0.285f, 0.29f, 0.035f, 6, plaid.Scale(0.55f));
        for (int i = 0; i < 6; i++)
        {
            float a = (i + 0.5f) / 6f * MathF.Tau;
            Shapes.Box(m, new Vector3(MathF.Cos(a) * 0.255f, 0.31f, MathF.Sin(a) * 0.255f), new Vector3(0.035f, 0.54f, 0.035f), plaid.Scale(0.6f));
        }
        Shapes.Box(m, new Vector3(0, 0.57f, 0.02f), new Vector3(0.3f, 0.05f, 0.26f), white.Scale(0.92f)); // the collar
    }

    static void Trousers(MeshData m, Rgba cloth, bool pockets)
    {
        Shapes.Box(m, new Vector3(0, -0.38f, 0), new Vector3(0.205f, 0.76f, 0.215f), cloth);
        Shapes.Box(m, new Vector3(0, -0.75f, 0), new Vector3(0.215f, 0.06f, 0.225f), cloth.Scale(1.15f)); // the turned-up hem
        if (pockets) Shapes.Box(m, new Vector3(0, -0.42f, 0), new Vector3(0.235f, 0.14f, 0.12f), cloth.Scale(0.85f));
    }

    static void Sleeve(MeshData m, Rgba cloth)
    {
        Shapes.Box(m, new Vector3(0, -0.17f, 0), new Vector3(0.17f, 0.36f, 0.17f), cloth);
        Shapes.Box(m, new Vector3(0, -0.35f, 0), new Vector3(0.145f, 0.06f, 0.145f), cloth.Scale(0.8f)); // the cuff
    }

    static void RangerJacket(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, -0.06f, 0), 0.29f, 0.31f, 0.64f, 6, ranger);
        Shapes.Frustum(m, new Vector3(0, 0.04f, 0), 0.3f, 0.3f, 0.06f, 6, leather); // the belt
        Shapes.Box(m, new Vector3(0, 0.07f, 0.27f), new Vector3(0.07f, 0.06f, 0.02f), Palette.accent);
        foreach (float x in new[] { -0.12f, 0.12f }) Shapes.Box(m, new Vector3(x, 0.38f, 0.27f), new Vector3(0.1f, 0.09f, 0.03f), ranger.Scale(0.8f)); // breast pockets
        Shapes.Box(m, new Vector3(0, 0.6f, 0), new Vector3(0.42f, 0.06f, 0.3f), ranger.Scale(0.75f));
    }

    static void TuxedoJacket(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, -0.02f, 0), 0.285f, 0.305f, 0.6f, 6, midnight);
        // The white shirt front in the jacket's V, a bow tie at the collar.
        var front = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.001f, 0.09f, 0.32f, 3, white, caps: false, twist: -MathF.PI / 2));
        m.Append(front, Matrix4x4.CreateScale(1f, 1f, 0.2f) * Matrix4x4.CreateTranslation(0, 0.27f, 0.272f));
        Shapes.Box(m, new Vector3(0, 0.29f, 0.285f), new Vector3(0.03f, 0.2f, 0.012f), white);
        Shapes.Box(m, new Vector3(-0.045f, 0.55f, 0.29f), new Vector3(0.07f, 0.05f, 0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f), Palette.danger.Scale(0.7f));
        Shapes.Box(m, new Vector3(0.045f, 0.55f, 0.29f), new Vector3(0.07f, 0.05f, 0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f), Palette.danger.Scale(0.7f));
        for (int i = 0; i < 2; i++) Shapes.Box(m, new Vector3(0, 0.12f + i * 0.09f, 0.29f), new Vector3(0.025f), white.Scale(0.8f));
    }

    // ---- the rabbit hat: a fur cap with two long ears ----

    static void RabbitHatMesh(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.36f, 0.0f), new Vector3(0.235f, 0.17f, 0.225f), fur, 1);
        Shapes.Frustum(m, new Vector3(0, 0.25f, 0.0f), 0.235f, 0.235f, 0.05f, 10, fur.Scale(0.92f));
        foreach (float side in new[] { -1f, 1f })
        {
            var tilt = Quaternion.CreateFromYawPitchRoll(0, -0.12f, -side * 0.2f);
            var at = new Vector3(side * 0.1f, 0.64f, -0.03f);
            Shapes.Box(m, at, new Vector3(0.085f, 0.36f, 0.04f), tilt, fur);
            Shapes.Box(m, at + Vector3.Transform(new Vector3(0, -0.01f, 0.018f), tilt), new Vector3(0.05f, 0.28f, 0.012f), tilt, pink);
        }
        Shapes.Ball(m, new Vector3(0, 0.3f, -0.23f), new Vector3(0.06f), fur, 1); // the tail, worn at the back
    }

    // ---- the tailor, the rack of clothes and the wardrobe ----

    static void TailorMesh(MeshData m)
    {
        // A round little tailor in a waistcoat, a tape measure round the neck and a bowler hat; facing +z.
        var coat = Rgba.Hex("#6C3B7A");
        Shapes.Box(m, new Vector3(-0.12f, 0.42f, 0), new Vector3(0.17f, 0.84f, 0.18f), Rgba.Hex("#3A3440"));
        Shapes.Box(m, new Vector3(0.12f, 0.42f, 0), new Vector3(0.17f, 0.84f, 0.18f), Rgba.Hex("#3A3440"));
        Shapes.Box(m, new Vector3(-0.12f, 0.05f, 0.05f), new Vector3(0.19f, 0.1f, 0.3f), black);
        Shapes.Box(m, new Vector3(0.12f, 0.05f, 0.05f), new Vector3(0.19f, 0.1f, 0.3f), black);
        Shapes.Ball(m, new Vector3(0, 1.15f, 0), new Vector3(0.36f, 0.42f, 0.3f), white.Scale(0.95f), 1);
        Shapes.Frustum(m, new Vector3(0, 0.8f, 0), 0.34f, 0.31f, 0.55f, 8, coat);
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(0, 0.92f + i * 0.12f, 0.31f), new Vector3(0.04f), Palette.accent);
        foreach (float side in new[] { -1f, 1f })
        {
            Forms.Limb(m, new Vector3(side * 0.36f, 1.32f, 0), new Vector3(side * 0.45f, 0.88f, 0.12f), 0.085f, 0.07f, 6, white.Scale(0.95f));
            Shapes.Ball(m, new Vector3(side * 0.46f, 0.82f, 0.14f), new Vector3(0.08f), Palette.skin);
        }
        Shapes.Box(m, new Vector3(0.08f, 1.2f, 0.3f), new Vector3(0.05f, 0.5f, 0.02f), Palette.sulfur);  // the tape measure
        Shapes.Box(m, new Vector3(-0.08f, 1.25f, 0.3f), new Vector3(0.05f, 0.4f, 0.02f), Palette.sulfur);
        Shapes.Ball(m, new Vector3(0, 1.72f, 0.02f), new Vector3(0.25f, 0.26f, 0.24f), Palette.skin, 1);
        Shapes.Ball(m, new Vector3(0, 1.68f, 0.25f), new Vector3(0.05f), Palette.skin.Scale(0.92f));          // the nose
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(m, new Vector3(side * 0.09f, 1.77f, 0.22f), new Vector3(0.04f, 0.05f, 0.02f), black);  // the eyes
            Shapes.Box(m, new Vector3(side * 0.07f, 1.61f, 0.235f), new Vector3(0.09f, 0.03f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.3f), Rgba.Hex("#5A3A28")); // the moustache
        }
        Shapes.Frustum(m, new Vector3(0, 1.88f, 0.02f), 0.3f, 0.29f, 0.03f, 12, black);
        Shapes.Frustum(m, new Vector3(0, 1.9f, 0.02f), 0.2f, 0.17f, 0.14f, 12, black.Scale(1.2f));
        Shapes.Ball(m, new Vector3(0, 2.04f, 0.02f), new Vector3(0.17f, 0.07f, 0.17f), black.Scale(1.2f));
    }

    static void RackMesh(MeshData m)
    {
        // A wooden rail on two posts with shirts, a coat and trousers hanging from it, and a hat on a peg.
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            Shapes.Box(m, new Vector3(x, 0.95f, 0), new Vector3(0.1f, 1.9f, 0.1f), woodDark);
            Shapes.Box(m, new Vector3(x, 0.04f, 0), new Vector3(0.16f, 0.08f, 0.7f), woodDark);
        }
        Shapes.Box(m, new Vector3(0, 1.86f, 0), new Vector3(2.5f, 0.07f, 0.07f), wood);
        (float x, Rgba c, bool trousers)[] hanging =
            [(-0.85f, plaid, false), (-0.45f, denim, true), (-0.05f, ranger, false), (0.35f, leather, false), (0.75f, khaki, true)];
        foreach (var (x, c, trousers) in hanging)
        {
            Shapes.Box(m, new Vector3(x, 1.78f, 0), new Vector3(0.34f, 0.03f, 0.04f), strap);              // the hanger
            if (trousers)
            {
                Shapes.Box(m, new Vector3(x - 0.07f, 1.36f, 0), new Vector3(0.13f, 0.8f, 0.06f), c);
                Shapes.Box(m, new Vector3(x + 0.07f, 1.36f, 0), new Vector3(0.13f, 0.8f, 0.06f), c.Scale(0.9f));
            }
            else
            {
                Shapes.Box(m, new Vector3(x, 1.45f, 0), new Vector3(0.36f, 0.62f, 0.08f), c);
                Shapes.Box(m, new Vector3(x - 0.2f, 1.55f, 0), new Vector3(0.08f, 0.4f, 0.07f), c.Scale(0.88f)); // sleeves
                Shapes.Box(m, new Vector3(x + 0.2f, 1.55f, 0), new Vector3(0.08f, 0.4f, 0.07f), c.Scale(0.88f));
            }
        }
        var hat = Shapes.Build(StrawHat);
        m.Append(hat, Matrix4x4.CreateTranslation(1.2f, 1.55f, 0));
    }

    static void WardrobeMesh(MeshData m)
    {
        // A tall cupboard with its doors ajar and a standing mirror beside it.
        Shapes.Box(m, new Vector3(-0.45f, 1.05f, 0), new Vector3(1.1f, 2.1f, 0.6f), wood);
        Shapes.Box(m, new Vector3(-0.45f, 2.14f, 0), new Vector3(1.2f, 0.1f, 0.66f), woodDark);
        Shapes.Box(m, new Vector3(-0.72f, 1.1f, 0.31f), new Vector3(0.5f, 1.8f, 0.03f), wood.Scale(1.08f));
        Shapes.Box(m, new Vector3(-0.2f, 1.1f, 0.36f), new Vector3(0.5f, 1.8f, 0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f), wood.Scale(1.08f));
        Shapes.Box(m, new Vector3(-0.47f, 1.1f, 0.34f), new Vector3(0.04f, 0.12f, 0.04f), Palette.accent);
        Shapes.Box(m, new Vector3(-0.45f, 1.2f, 0.1f), new Vector3(0.9f, 0.9f, 0.05f), plaid.Scale(0.9f));   // a shirt inside
        Shapes.Box(m, new Vector3(0.75f, 0.05f, 0), new Vector3(0.6f, 0.1f, 0.4f), woodDark);
        Shapes.Box(m, new Vector3(0.75f, 1.0f, 0), new Vector3(0.66f, 1.7f, 0.08f), woodDark);
        Shapes.Box(m, new Vector3(0.75f, 1.0f, 0.045f), new Vector3(0.54f, 1.56f, 0.02f), Rgba.Hex("#B9D7E6"));  // the glass
        Shapes.Box(m, new Vector3(0.66f, 1.25f, 0.058f), new Vector3(0.08f, 0.6f, 0.005f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), Rgba.Hex("#E8F4FA")); // a gleam
    }

    static void StageMesh(MeshData m)
    {
        // The round dressing platform the character stands on in the wardrobe's view, before a folding screen.
        Shapes.Frustum(m, new Vector3(0, -0.12f, 0), 1.3f, 1.2f, 0.12f, 16, wood);
        Shapes.Frustum(m, new Vector3(0, 0.005f, 0), 1.05f, 1.05f, 0.02f, 16, Palette.berry.Scale(0.8f));
        for (int i = 0; i < 3; i++)
        {
            float x = -1.3f + i * 1.3f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i - 1) * 0.35f);
            Shapes.Box(m, new Vector3(x, 1.2f, -1.6f + MathF.Abs(i - 1) * 0.35f), new Vector3(1.3f, 2.4f, 0.06f), turn, i == 1 ? Rgba.Hex("#D9C9A8") : Rgba.Hex("#C8B690"));
            Shapes.Box(m, new Vector3(x, 2.42f, -1.6f + MathF.Abs(i - 1) * 0.35f), new Vector3(1.34f, 0.06f, 0.1f), turn, woodDark);
        }
    }
}
