/*
 * Builds a world-space round shape from the local centre and radius, reporting radius edits
 * through ShapeChanged.
 */
using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; ShapeChanged(); }
    }

    internal override WorldShape Shape(in Matrix4x4 m)
    {
        // Row lengths are the axis scales: scales 1, 3, 2 turn radius 0.5 into 1.5.
        float s = MathF.Max(Row(m, 0).Length(), MathF.Max(Row(m, 1).Length(), Row(m, 2).Length()));
        var c = Vector3.Transform(center, m);
        return WorldShape.Round(c, c, radius * s);
    }
}
