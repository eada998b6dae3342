using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The tools and weapons held in the hand. Model space: the grip at the origin, the handle along +Z, so a
/// tool parented to the hand points forward while the arm hangs and follows the swing of the arm.
/// </summary>
public static class ToolArt
{
    public const string Axe = "tool_axe", PickAxe = "tool_pickaxe", Sword = "tool_sword";
    public const string CompassNeedle = "compass_needle", FootprintModel = "footprint", PetLizard = "pet_lizard";
    /// <summary>The torch's stick and its flame, two models so the flame alone can glow.</summary>
    public const string Torch = "tool_torch", TorchFlame = "tool_torch_flame";

    public static void Register()
    {
        Models.Register(Axe, () => Shapes.Build(AxeModel));
        Models.Register(PickAxe, () => Shapes.Build(PickAxeModel));
        Models.Register(Sword, () => Shapes.Build(SwordModel));
        Models.Register(CompassNeedle, () => Shapes.Build(Needle));
        Models.Register(FootprintModel, () => Shapes.Build(FootprintMesh));
        Models.Register(PetLizard, () => Shapes.Build(Lizard));
        Models.Register(Torch, () => Shapes.Build(TorchModel));
        Models.Register(TorchFlame, () => Shapes.Build(FlameModel));
    }

    static readonly Rgba steel = Rgba.Hex("#C9CDD3"), grip = Rgba.Hex("#3B2A1E");

    static void Handle(MeshData m, float length)
    {
        Shapes.Box(m, new Vector3(0, 0, length / 2 - 0.12f), new Vector3(0.06f, 0.06f, length), Palette.bark);
        Shapes.Box(m, new Vector3(0, 0, -0.02f), new Vector3(0.075f, 0.075f, 0.16f), grip); // leather wrap at the grip
    }

    // The torch stands up from the grip (+Y): a stick, a wrap of tarred cloth, and a flame above it.
    static void TorchModel(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, -0.12f, 0), 0.035f, 0.045f, 0.62f, 6, Palette.bark);
        Shapes.Frustum(m, new Vector3(0, 0.42f, 0), 0.06f, 0.075f, 0.14f, 7, Rgba.Hex("#3A2A1E"));
        Shapes.Frustum(m, new Vector3(0, 0.46f, 0), 0.078f, 0.07f, 0.05f, 7, Rgba.Hex("#7A5A3A")); // a binding
    }

    static void FlameModel(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0, 0), 0.085f, 0.0f, 0.26f, 6, Rgba.Hex("#FF8A2A"), twist: 0.4f);
        Shapes.Frustum(m, new Vector3(0, 0.02f, 0), 0.05f, 0.0f, 0.18f, 5, Rgba.Hex("#FFE07A"), twist: -0.3f);
    }

    static void AxeModel(MeshData m)
    {
        Handle(m, 0.85f);
        // A wedge-shaped head on top of the handle's end, the edge facing up (the chop comes down on it).
        Shapes.Box(m, new Vector3(0, 0.1f, 0.62f), new Vector3(0.05f, 0.2f, 0.16f), Palette.iron);
        Shapes.Box(m, new Vector3(0, 0.22f, 0.62f), new Vector3(0.035f, 0.06f, 0.26f), steel);
        Shapes.Box(m, new Vector3(0, -0.05f, 0.62f), new Vector3(0.07f, 0.09f, 0.1f), Palette.iron.Scale(0.8f)); // poll
    }

    static void PickAxeModel(MeshData m)
    {
        Handle(m, 0.9f);
        // A curved double pick: three tilted segments to each side of the head.
        Shapes.Box(m, new Vector3(0, 0, 0.68f), new Vector3(0.09f, 0.09f, 0.12f), Palette.iron.Scale(0.8f));
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
            {
                float y = side * (0.08f + i * 0.09f), z = 0.68f - i * i * 0.025f;
                var rot = MathX.Euler(side * (10 + i * 12), 0, 0);
                Shapes.Box(m, new Vector3(0, y, z), new Vector3(0.05f - i * 0.01f, 0.1f, 0.05f - i * 0.008f), rot, i == 2 ? steel : Palette.iron);
            }
    }

    static void SwordModel(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0, -0.02f), new Vector3(0.05f, 0.05f, 0.2f), grip);
        Shapes.Box(m, new Vector3(0, 0, -0.14f), new Vector3(0.08f, 0.08f, 0.06f), Palette.accent); // pommel
        Shapes.Box(m, new Vector3(0, 0, 0.1f), new Vector3(0.3f, 0.06f, 0.05f), Palette.accentDark); // cross guard
        Shapes.Box(m, new Vector3(0, 0, 0.55f), new Vector3(0.09f, 0.025f, 0.85f), steel);
        Shapes.Box(m, new Vector3(0, 0, 1.0f), new Vector3(0.05f, 0.02f, 0.08f), steel.Scale(1.05f)); // tip
    }

    /// <summary>A flat arrow pointing along +Z with a warm tip, seen from the camera above.</summary>
    static void Needle(MeshData m)
    {
        var tip = new Vector3(0, 0, 1.1f);
        var l = new Vector3(-0.45f, 0, 0.2f); var r = new Vector3(0.45f, 0, 0.2f);
        var tailL = new Vector3(-0.18f, 0, 0.25f); var tailR = new Vector3(0.18f, 0, 0.25f);
        var endL = new Vector3(-0.18f, 0, -0.7f); var endR = new Vector3(0.18f, 0, -0.7f);
        foreach (float y in new[] { 0f, 0.08f })
        {
            var up = new Vector3(0, y, 0);
            bool top = y > 0;
            void Tri(Vector3 a, Vector3 b, Vector3 c, Rgba col) { if (top) m.Triangle(a + up, c + up, b + up, col); else m.Triangle(a, b, c, col); }
            Tri(tip, r, l, Palette.accent);
            Tri(tailL, tailR, endR, Palette.text);
            Tri(tailL, endR, endL, Palette.text);
        }
    }

    /// <summary>A shoe print in the model's XY plane, facing -Z, so a quarter turn about x lays it on the ground.</summary>
    static void FootprintMesh(MeshData m)
    {
        var c = new Rgba(0.25f, 0.18f, 0.12f, 0.45f);
        void Patch(float x, float y, float w, float h)
        {
            var a = new Vector3(x - w, y - h, 0); var b = new Vector3(x + w, y - h, 0);
            var d = new Vector3(x + w, y + h, 0); var e = new Vector3(x - w, y + h, 0);
            m.Quad(a, e, d, b, c); m.Quad(a, b, d, e, c);
        }
        Patch(-0.1f, 0.08f, 0.05f, 0.1f); Patch(-0.1f, -0.12f, 0.045f, 0.05f);
        Patch(0.1f, -0.02f, 0.05f, 0.1f); Patch(0.1f, -0.22f, 0.045f, 0.05f);
    }

    /// <summary>A small green lizard, long and low, head towards +Z.</summary>
    static void Lizard(MeshData m)
    {
        var green = Rgba.Hex("#5FA34A"); var belly = Rgba.Hex("#C9D77A");
        Shapes.Ball(m, new Vector3(0, 0.16f, 0), new Vector3(0.16f, 0.11f, 0.3f), green, 1);
        Shapes.Ball(m, new Vector3(0, 0.2f, 0.34f), new Vector3(0.11f, 0.09f, 0.13f), green, 1);
        Shapes.Box(m, new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.04f, 0.4f), belly);
        Shapes.Box(m, new Vector3(-0.05f, 0.26f, 0.42f), new Vector3(0.03f, 0.03f, 0.03f), Rgba.black);
        Shapes.Box(m, new Vector3(0.05f, 0.26f, 0.42f), new Vector3(0.03f, 0.03f, 0.03f), Rgba.black);
        Shapes.Box(m, new Vector3(0, 0.13f, -0.42f), new Vector3(0.08f, 0.05f, 0.34f), green); // tail
        Shapes.Box(m, new Vector3(0, 0.12f, -0.66f), new Vector3(0.04f, 0.03f, 0.2f), green.Scale(0.9f));
        foreach (var (x, z) in new[] { (-0.16f, 0.15f), (0.16f, 0.15f), (-0.16f, -0.15f), (0.16f, -0.15f) })
            Shapes.Box(m, new Vector3(x, 0.06f, z), new Vector3(0.06f, 0.12f, 0.06f), green.Scale(0.85f));
    }
}
