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
        ClothingArt.Register();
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

    // ---- the head ----
    // Model space of the head: origin at the neck, the face towards +z. The skull is a rounded shape, full at
    // the jaw, and every feature sits on its surface, sunk a little into it, so nothing floats: the hair and the
    // beard are shells over the skull whose edges tuck back into it, bounded by a hairline that leaves the face
    // open. The head is read from behind and above in play (the hair's outline tells the two apart) and from
    // the front on the character select screen (the face).

    static readonly Vector3 Skull = new(0, 0.22f, 0.01f), SkullSize = new(0.2f, 0.225f, 0.205f);
    static readonly Rgba eyeWhite = Rgba.Hex("#F6F1EA"), eyeDark = Rgba.Hex("#2A1E18"), mouth = Rgba.Hex("#9E4A44"), blush = Rgba.Hex("#E79A86");
    static readonly Rgba bounce = Rgba.Hex("#FFDDBE");

    static void Head(MeshData m, Look l)
    {
        SkullMesh(m, 12, 8, Palette.skin);
        foreach (float side in new[] { -1f, 1f })
        {
            Ellipsoid(m, OnSkull(side * 88, -2, 0.92f), new Vector3(0.035f, 0.055f, 0.04f), 6, 4, Palette.skin.Scale(0.94f)); // ear
            // Eyes: a white with a large dark iris looking a little down and in, which reads as friendly.
            Ellipsoid(m, OnSkull(side * 19, 3, 0.96f), new Vector3(0.027f, 0.032f, 0.016f), 8, 4, eyeWhite);
            Ellipsoid(m, OnSkull(side * 18, 2, 0.995f), new Vector3(0.019f, 0.024f, 0.01f), 8, 4, eyeDark);
            Ellipsoid(m, OnSkull(side * 16.5f, 4.5f, 1.02f), new Vector3(0.006f, 0.007f, 0.004f), 4, 2, eyeWhite); // the glint
            Brow(m, side, l);
            if (l.longHair)
            {
                // Lashes flicked out at the outer corners, and rosy cheeks.
                Shapes.Box(m, OnSkull(side * 29, 10, 0.985f), new Vector3(0.03f, 0.01f, 0.012f), Quaternion.CreateFromYawPitchRoll(side * 0.5f, 0, side * 0.5f), eyeDark);
                Ellipsoid(m, OnSkull(side * 30, -12, 0.965f), new Vector3(0.035f, 0.022f, 0.014f), 6, 3, blush);
            }
        }
        Nose(m, l.longHair ? 0.8f : 1f);
        Smile(m);
        if (l.longHair) LongHair(m, l); else ShortHairAndBeard(m, l);
    }

    /// <summary>A point on the skull at <paramref name="aroundDeg"/> from the front (positive towards +x) and <paramref name="upDeg"/> above its middle, <paramref name="depth"/> times its radius out.</summary>
    static Vector3 OnSkull(float aroundDeg, float upDeg, float depth)
    {
        float a = aroundDeg * MathX.Deg2Rad, e = upDeg * MathX.Deg2Rad;
        // Below the middle the skull stays full (cheeks and a rounded jaw) instead of curving under like a
        // ball: the face then looks forward, and a light from above still reaches it.
        float across = MathF.Max(0f, MathF.Cos(e));
        if (e < 0) across = MathF.Pow(across, 0.3f);
        return Skull + new Vector3(SkullSize.X * across * MathF.Sin(a), SkullSize.Y * MathF.Sin(e), SkullSize.Z * across * MathF.Cos(a)) * depth;
    }

    static void SkullMesh(MeshData m, int columns, int rows, Rgba color)
    {
        Vector3 P(int j, int i) => OnSkull(j * 360f / columns, -90f + i * 180f / rows, 1f);
        for (int j = 0; j < columns; j++)
            for (int i = 0; i < rows; i++)
            {
                // The light bounced up from the ground and the shirt, painted in: the chin and cheeks that face
                // down would otherwise fall dark under a high sun and read as a beard.
                var shade = i < rows / 2 ? Rgba.Lerp(color, bounce, 0.16f * (rows / 2 - i)) : color;
                Outward(m, Skull, P(j, i), P(j + 1, i), P(j + 1, i + 1), shade);
                Outward(m, Skull, P(j, i), P(j + 1, i + 1), P(j, i + 1), shade);
            }
    }

    static void Brow(MeshData m, float side, Look l)
    {
        // Arched a little, the outer end lower: kind, not cross.
        var rot = Quaternion.CreateFromYawPitchRoll(side * 19 * MathX.Deg2Rad, -0.12f, -side * 0.16f);
        var size = l.longHair ? new Vector3(0.07f, 0.014f, 0.02f) : new Vector3(0.078f, 0.022f, 0.024f);
        Shapes.Box(m, OnSkull(side * 19, 17, 0.975f), size, rot, l.hair.Scale(0.8f));
    }

    static void Nose(MeshData m, float size)
    {
        // A short rounded wedge standing out of the face between the eyes and the mouth.
        var root = OnSkull(0, -4, 0.93f);
        var nose = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.034f * size, 0.02f * size, 0.045f * size, 5, Palette.skin.Scale(0.95f), twist: MathF.PI / 10));
        m.Append(nose, Matrix4x4.CreateRotationX(MathF.PI / 2 + 0.55f) * Matrix4x4.CreateTranslation(root));
        Ellipsoid(m, root + new Vector3(0, -0.024f, 0.038f * size), new Vector3(0.021f, 0.017f, 0.014f) * size, 6, 3, Palette.skin.Scale(0.9f)); // the tip
    }

    static void Smile(MeshData m)
    {
        // Three short strokes bent into a smile, corners up.
        for (int i = -1; i <= 1; i++)
        {
            var at = OnSkull(i * 8, -28 + MathF.Abs(i) * 3f, 0.975f);
            var rot = Quaternion.CreateFromYawPitchRoll(i * 8 * MathX.Deg2Rad, 0.45f, i * 0.4f);
            Shapes.Box(m, at, new Vector3(0.034f, 0.01f, 0.02f), rot, mouth);
        }
    }

    static void ShortHairAndBeard(MeshData m, Look l)
    {
        // Short hair down to sideburns in front of the ears, low at the nape.
        Shell(m, l.hair, 16, 4, 1.07f, -180, 180, a => Lerp(Math.Abs(a), (0, 30), (25, 28), (55, 15), (75, -18), (92, 6), (120, -22), (180, -40)), _ => 90);
        // The beard hugs the jaw from sideburn to sideburn, up to the smile; the moustache sits above it.
        var beard = l.hair.Scale(1.12f);
        Shell(m, beard, 12, 4, 1.075f, -80, 80, _ => -78, a => Lerp(Math.Abs(a), (0, -34), (30, -31), (55, -24), (80, -16)));
        Shell(m, beard, 8, 2, 1.1f, -36, 36, a => -22 - MathF.Abs(a) * 0.1f, a => -13 - MathF.Abs(a) * 0.12f);
    }

    static void LongHair(MeshData m, Look l)
    {
        // Parted on one side, falling over the ears to frame the face, long down the back.
        Shell(m, l.hair, 18, 5, 1.07f, -180, 180, a => Lerp(a, (-180, -62), (-120, -58), (-85, -46), (-62, -30), (-40, 12), (-18, 26), (4, 36), (18, 28), (45, 10), (64, -34), (86, -48), (120, -58), (180, -62)), _ => 90);
        // The locks in front of the ears reach down to the jaw.
        foreach (float side in new[] { -1f, 1f })
            Shell(m, l.hair.Scale(0.94f), 3, 4, 1.085f, side > 0 ? 50 : -72, side > 0 ? 72 : -50, _ => -58, _ => 12);
        // The fall down the back: from inside the hair at the crown, as wide as the head, down over the shoulders.
        var fall = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, 0.2f, 0.165f, 0.48f, 8, l.hair.Scale(0.95f), twist: MathF.PI / 8));
        m.Append(fall, Matrix4x4.CreateScale(1f, 1f, 0.5f) * Matrix4x4.CreateRotationX(MathF.PI + 0.14f) * Matrix4x4.CreateTranslation(0, 0.25f, -0.1f));
    }

    /// <summary>Piecewise straight between (x, y) points sorted by x; flat beyond the ends.</summary>
    static float Lerp(float x, params (float x, float y)[] points)
    {
        if (x <= points[0].x) return points[0].y;
        for (int i = 1; i < points.Length; i++)
            if (x <= points[i].x)
            {
                var (x0, y0) = points[i - 1]; var (x1, y1) = points[i];
                return y0 + (y1 - y0) * (x - x0) / (x1 - x0);
            }
        return points[^1].y;
    }

    /// <summary>A faceted ellipsoid of latitude rows and longitude columns, its faces wound outward.</summary>
    static void Ellipsoid(MeshData m, Vector3 c, Vector3 r, int columns, int rows, Rgba color)
    {
        Vector3 P(int j, int i)
        {
            float a = j * MathF.Tau / columns, e = -MathF.PI / 2 + i * MathF.PI / rows;
            return c + new Vector3(r.X * MathF.Cos(e) * MathF.Sin(a), r.Y * MathF.Sin(e), r.Z * MathF.Cos(e) * MathF.Cos(a));
        }
        for (int j = 0; j < columns; j++)
            for (int i = 0; i < rows; i++)
            {
                var shade = color.Scale(0.93f + 0.07f * MathF.Sin(-MathF.PI / 2 + (i + 0.5f) * MathF.PI / rows));
                Outward(m, c, P(j, i), P(j + 1, i), P(j + 1, i + 1), shade);
                Outward(m, c, P(j, i), P(j + 1, i + 1), P(j, i + 1), shade);
            }
    }

    /// <summary>
    /// A shell over the skull between longitudes <paramref name="fromDeg"/> and <paramref name="toDeg"/>, from the
    /// elevation <paramref name="lowest"/> gives each longitude up to <paramref name="highest"/>, <paramref name="lift"/>
    /// times the skull's size; its edges taper back to the skull's surface so it never stands off it.
    /// </summary>
    static void Shell(MeshData m, Rgba color, int columns, int rows, float lift, float fromDeg, float toDeg, Func<float, float> lowest, Func<float, float> highest)
    {
        bool closed = toDeg - fromDeg >= 359.9f;
        Vector3 P(int j, int i)
        {
            float a = fromDeg + (toDeg - fromDeg) * j / columns;
            float lo = lowest(a), hi = highest(a);
            float k = i / (float)rows;
            bool edge = i == 0 || (i == rows && hi < 89.9f) || (!closed && (j == 0 || j == columns));
            return OnSkull(a, lo + (hi - lo) * k, edge ? 0.985f : lift);
        }
        for (int j = 0; j < columns; j++)
            for (int i = 0; i < rows; i++)
            {
                var shade = color.Scale(((i + j) % 2 == 0 ? 1f : 0.93f));
                Outward(m, Skull, P(j, i), P(j + 1, i), P(j + 1, i + 1), shade);
                Outward(m, Skull, P(j, i), P(j + 1, i + 1), P(j, i + 1), shade);
            }
    }

    /// <summary>A triangle wound to face away from <paramref name="centre"/> (all the head's parts are convex about a point).</summary>
    static void Outward(MeshData m, Vector3 centre, Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return; // the pole's collapsed corner
        if (Vector3.Dot(n, (a + b + c) / 3 - centre) >= 0) m.Triangle(a, b, c, color);
        else m.Triangle(a, c, b, color);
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
