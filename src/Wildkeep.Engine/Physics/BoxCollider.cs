using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A box of <see cref="size"/> (local units) around <see cref="Collider.center"/>, turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; ShapeChanged(); }
    }

    internal override WorldShape Shape(in Matrix4x4 m)
    {
        Vector3 rx = Row(m, 0), ry = Row(m, 1), rz = Row(m, 2);
        var half = size * 0.5f * new Vector3(rx.Length(), ry.Length(), rz.Length());
        return WorldShape.Box(Vector3.Transform(center, m), UnitOr(rx, Vector3.UnitX), UnitOr(ry, Vector3.UnitY), UnitOr(rz, Vector3.UnitZ), Vector3.Abs(half));
    }
}
