using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the machines the interaction menu builds (the quarry over its hole, the wood chip machine beside its
/// logs) with the parts that turn while they work, and the flames of a working furnace.
/// </summary>
public static class MachineArt
{
    public const string Quarry = "machine_quarry", QuarryBit = "machine_quarry_bit";
    public const string WoodChip = "machine_woodchip", WoodChipWheel = "machine_woodchip_wheel";
    public const string FurnaceFlame = "machine_flame";

    static readonly Rgba Steel = Rgba.Hex("#9AA3AD"), Paint = Rgba.Hex("#D08A2E"), PaintDark = Rgba.Hex("#9C6520");

    public static void Register()
    {
        Models.Register(Quarry, () => Shapes.Build(QuarryFrame));
        Models.Register(QuarryBit, () => Shapes.Build(QuarryDrillBit));
        Models.Register(WoodChip, () => Shapes.Build(WoodChipBody));
        Models.Register(WoodChipWheel, () => Shapes.Build(Wheel));
        Models.Register(FurnaceFlame, () => Shapes.Build(Flame));
    }

    /// <summary>A derrick over the hole: a stone rim, four painted legs leaning in, a crown with a motor box.</summary>
    static void QuarryFrame(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 1.7f, 1.5f, 0.3f, 8, Palette.stoneDark);
        for (int i = 0; i < 4; i++)
        {
            float a = (i + 0.5f) / 4f * MathF.Tau;
            var foot = new Vector3(MathF.Cos(a) * 1.35f, 0.3f, MathF.Sin(a) * 1.35f);
            var top = new Vector3(MathF.Cos(a) * 0.45f, 3.4f, MathF.Sin(a) * 0.45f);
            Forms.Beam(m, foot, top, 0.18f, i % 2 == 0 ? Paint : PaintDark);
        }
        Forms.Beam(m, new Vector3(-0.9f, 1.6f, -0.9f), new Vector3(0.9f, 1.6f, 0.9f), 0.1f, PaintDark);
        Forms.Beam(m, new Vector3(0.9f, 1.6f, -0.9f), new Vector3(-0.9f, 1.6f, 0.9f), 0.1f, PaintDark);
        Shapes.Box(m, new Vector3(0, 3.55f, 0), new Vector3(1.2f, 0.5f, 1.0f), Palette.iron);
        Shapes.Box(m, new Vector3(0.75f, 3.55f, 0), new Vector3(0.3f, 0.36f, 0.6f), Palette.rust);
        Shapes.Frustum(m, new Vector3(-0.3f, 3.8f, 0.25f), 0.12f, 0.1f, 0.6f, 6, Palette.stoneDark);
    }

    /// <summary>The shaft and its screw, turning about the up axis.</summary>
    static void QuarryDrillBit(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.12f, 0.12f, 3.1f, 6, Steel);
        for (int i = 0; i < 5; i++)
            Shapes.Box(m, new Vector3(0, 0.5f + i * 0.45f, 0), new Vector3(0.7f, 0.08f, 0.16f), MathX.Euler(0, i * 36f, 0), Palette.iron);
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.3f, 0f, -0.5f, 6, Steel);
    }

    /// <summary>A painted hopper on legs with a chute, a log feed and the cutter's housing.</summary>
    static void WoodChipBody(MeshData m)
    {
        foreach (var (x, z) in new[] { (-0.7f, -0.5f), (0.7f, -0.5f), (-0.7f, 0.5f), (0.7f, 0.5f) })
            Shapes.Box(m, new Vector3(x, 0.45f, z), new Vector3(0.16f, 0.9f, 0.16f), PaintDark);
        Shapes.Box(m, new Vector3(0, 1.2f, 0), new Vector3(1.8f, 0.7f, 1.3f), Paint);
        Shapes.Frustum(m, new Vector3(0, 1.55f, 0), 0.75f, 1.0f, 0.6f, 4, PaintDark, twist: MathF.PI / 4);
        Forms.Beam(m, new Vector3(0.9f, 1.1f, 0), new Vector3(1.7f, 0.4f, 0), 0.35f, Steel);
        Shapes.Box(m, new Vector3(1.85f, 0.2f, 0), new Vector3(0.7f, 0.4f, 0.7f), Palette.bark);
        Shapes.Box(m, new Vector3(-1.2f, 1.35f, 0), new Vector3(0.7f, 0.3f, 0.9f), Palette.iron);
    }

    /// <summary>The flywheel on the machine's side, turning about its axle (the local x axis).</summary>
    static void Wheel(MeshData m)
    {
        var part = new MeshData();
        Shapes.Frustum(part, new Vector3(0, -0.06f, 0), 0.5f, 0.5f, 0.12f, 10, Palette.iron);
        for (int i = 0; i < 3; i++)
            Shapes.Box(part, new Vector3(0, 0.07f, 0), new Vector3(0.9f, 0.04f, 0.1f), MathX.Euler(0, i * 60f, 0), Steel);
        Shapes.Frustum(part, new Vector3(0, -0.1f, 0), 0.1f, 0.1f, 0.25f, 6, Palette.stoneDark);
        m.Append(part, Matrix4x4.CreateFromQuaternion(MathX.Euler(0, 0, 90)));
    }

    /// <summary>A small two-tone flame for a furnace's mouth.</summary>
    static void Flame(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.32f, 0f, 0.75f, 6, Rgba.Hex("#FF8A2A"));
        Shapes.Frustum(m, new Vector3(0.05f, 0, 0.04f), 0.18f, 0f, 0.5f, 5, Rgba.Hex("#FFE27A"), twist: 0.5f);
    }
}
