using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A capsule: <see cref="height"/> end to end (including the round caps) along a local axis, upright by default.</summary>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f, heightValue = 2f;
    CapsuleDirection directionValue = CapsuleDirection.Y;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; ShapeChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = value; ShapeChanged(); }
    }

    public CapsuleDirection direction
    {
        get => directionValue;
        set { directionValue = value; ShapeChanged(); }
    }

    /// <summary>True for an upright capsule (local Y); false lays it along local Z (a log, an animal's body).</summary>
    public bool vertical
    {
        get => direction == CapsuleDirection.Y;
        set => direction = value ? CapsuleDirection.Y : CapsuleDirection.Z;
    }

    internal override WorldShape Shape(in Matrix4x4 m)
    {
        int axis = (int)direction;
        var along = Row(m, axis);
        float scaleAlong = along.Length();
        float scaleAcross = MathF.Max(Row(m, (axis + 1) % 3).Length(), Row(m, (axis + 2) % 3).Length());
        return CapsuleShape(Vector3.Transform(center, m), UnitOr(along, Vector3.UnitY), radius * scaleAcross, height * scaleAlong);
    }

    internal static WorldShape CapsuleShape(Vector3 c, Vector3 axis, float r, float h)
    {
        float halfSegment = MathF.Max(0, h * 0.5f - r);
        return WorldShape.Round(c - axis * halfSegment, c + axis * halfSegment, r);
    }
}
