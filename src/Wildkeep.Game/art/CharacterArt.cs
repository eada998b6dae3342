using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The two player characters, about 1.8 units tall with a larger head and hands. Each is a small rig of parts
/// (hips, torso, head, arms, legs) so actions animate by turning limbs about their joints.
/// </summary>
public static class CharacterArt
{
    public sealed record Look(string id, Rgba shirt, Rgba pants, Rgba hair, Rgba shoes, bool longHair);

    public static readonly Look male = new("m", Rgba.Hex("#3A6EA5"), Rgba.Hex("#5B4636"), Rgba.Hex("#3B2A1E"), Rgba.Hex("#2B2520"), false);
    public static readonly Look female = new("f", Rgba.Hex("#B8453A"), Rgba.Hex("#3F5A3A"), Rgba.Hex("#A8642E"), Rgba.Hex("#3A2A22"), true);

    public const float HipHeight = 0.92f;
    public const float ShoulderHeight = 1.48f;
    public const float NeckHeight = 1.52f;

    public static void Register()
    {
        foreach (var look in new[] { male, female })
        {
            var l = look;
            Models.Register("char_torso_" + l.id, () => Shapes.Build(m => Torso(m, l)));
            Models.Register("char_head_" + l.id, () => Shapes.Build(m => Head(m, l)));
            Models.Register("char_arm_" + l.id, () => Shapes.Build(m => Arm(m, l)));
            Models.Register("char_leg_" + l.id, () => Shapes.Build(m => Leg(m, l)));
        }
        Models.Register("blob_shadow", () => Shapes.Build(m => Shapes.Disc(m, Vector3.Zero, 0.5f, 12, new Rgba(0, 0, 0, 0.35f))));
        ToolArt.Register();
    }

    static void Torso(MeshData m, Look l)
    {
        // Model space of the torso: origin at the hips.
        bool f = l.longHair;
        Shapes.Frustum(m, new Vector3(0, 0.0f, 0), f ? 0.24f : 0.22f, f ? 0.22f : 0.27f, 0.58f, 6, l.shirt);
        Shapes.Box(m, new Vector3(0, 0.02f, 0), new Vector3(0.44f, 0.12f, 0.28f), l.pants.Scale(0.8f)); // belt
        Shapes.Box(m, new Vector3(0, 0.6f, 0), new Vector3(0.14f, 0.08f, 0.14f), Palette.skin); // neck
        if (f) Shapes.Frustum(m, new Vector3(0, -0.28f, 0), 0.3f, 0.23f, 0.3f, 7, l.pants); // skirt
    }

    static void Head(MeshData m, Look l)
    {
        // Origin at the neck.
        Shapes.Ball(m, new Vector3(0, 0.2f, 0), new Vector3(0.2f, 0.22f, 0.2f), Palette.skin, 1);
        Shapes.Ball(m, new Vector3(0, 0.3f, -0.02f), new Vector3(0.215f, 0.15f, 0.215f), l.hair, 1); // hair cap
        Shapes.Box(m, new Vector3(-0.07f, 0.23f, 0.185f), new Vector3(0.045f, 0.06f, 0.02f), Rgba.Hex("#1E1A18"));
        Shapes.Box(m, new Vector3(0.07f, 0.23f, 0.185f), new Vector3(0.045f, 0.06f, 0.02f), Rgba.Hex("#1E1A18"));
        Shapes.Box(m, new Vector3(0, 0.17f, 0.2f), new Vector3(0.05f, 0.06f, 0.05f), Palette.skinDark); // nose
        if (l.longHair)
        {
            Shapes.Box(m, new Vector3(0, 0.12f, -0.16f), new Vector3(0.36f, 0.36f, 0.12f), l.hair);
            Shapes.Frustum(m, new Vector3(0, -0.22f, -0.2f), 0.05f, 0.09f, 0.32f, 5, l.hair); // ponytail
        }
        else
        {
            Shapes.Box(m, new Vector3(0, 0.08f, 0.17f), new Vector3(0.26f, 0.1f, 0.08f), l.hair.Scale(1.1f)); // short beard
        }
    }

    static void Arm(MeshData m, Look l)
    {
        // Origin at the shoulder, hanging down.
        Shapes.Box(m, new Vector3(0, -0.16f, 0), new Vector3(0.15f, 0.32f, 0.15f), l.shirt);
        Shapes.Box(m, new Vector3(0, -0.42f, 0), new Vector3(0.12f, 0.26f, 0.12f), Palette.skin);
        Shapes.Ball(m, new Vector3(0, -0.6f, 0.01f), new Vector3(0.085f, 0.09f, 0.085f), Palette.skin); // big hand
    }

    static void Leg(MeshData m, Look l)
    {
        // Origin at the hip joint.
        Shapes.Box(m, new Vector3(0, -0.42f, 0), new Vector3(0.17f, 0.8f, 0.18f), l.pants);
        Shapes.Box(m, new Vector3(0, -0.86f, 0.05f), new Vector3(0.19f, 0.12f, 0.3f), l.shoes);
    }
}
