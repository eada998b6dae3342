using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Art;

/// <summary>
/// The building blocks of every model wind their faces outward (and so carry outward normals): the host culls
/// the other side. A block wound inward is drawn inside out: lit from the wrong side, and, where it meets the
/// ground, only the far inner wall shows, as dark slivers (the felled trees' crowns did this).
/// </summary>
public sealed class ShapeWindingTests
{
    public static TheoryData<string> Blocks => new(blocks.Keys);

    static readonly Dictionary<string, (Func<MeshData> build, Vector3 centre)> blocks = new()
    {
        ["box"] = (() => Shapes.Build(m => Shapes.Box(m, Vector3.Zero, new Vector3(1, 0.5f, 2), Rgba.white)), Vector3.Zero),
        ["turned box"] = (() => Shapes.Build(m => Shapes.Box(m, Vector3.Zero, Vector3.One, Quaternion.CreateFromYawPitchRoll(0.4f, 0.7f, 0.2f), Rgba.white)), Vector3.Zero),
        ["frustum"] = (() => Shapes.Build(m => Shapes.Frustum(m, Vector3.Zero, 1f, 0.6f, 1f, 7, Rgba.white)), new Vector3(0, 0.5f, 0)),
        ["cone"] = (() => Shapes.Build(m => Shapes.Frustum(m, Vector3.Zero, 1f, 0f, 1f, 6, Rgba.white)), new Vector3(0, 0.3f, 0)),
        ["ball"] = (() => Shapes.Build(m => Shapes.Ball(m, Vector3.Zero, Vector3.One, Rgba.white)), Vector3.Zero),
        ["subdivided squashed ball"] = (() => Shapes.Build(m => Shapes.Ball(m, Vector3.Zero, new Vector3(1.6f, 1.35f, 1.6f), Rgba.white, 1)), Vector3.Zero),
        ["rough ball"] = (() => Shapes.Build(m => Shapes.Ball(m, Vector3.Zero, Vector3.One, Rgba.white, 1, 0.12f, 3)), Vector3.Zero),
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Faces_point_away_from_the_middle(string block)
    {
        var (build, centre) = blocks[block];
        var m = build();
        int inward = 0, total = m.positions.Count / 3;
        for (int i = 0; i < m.positions.Count; i += 3)
        {
            var a = m.positions[i]; var b = m.positions[i + 1]; var c = m.positions[i + 2];
            var wound = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(wound, (a + b + c) / 3 - centre) < 0 || Vector3.Dot(m.normals[i], wound) < 0) inward++;
        }
        Assert.True(inward == 0, $"{inward} of the {block}'s {total} faces point inward");
    }
}
