using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A collision shape on an object; a trigger reports overlaps (enter / stay / exit) instead of blocking.
/// It takes part only while <see cref="Component.isActiveAndEnabled"/>. Shapes follow the transform's
/// position, rotation and scale; <see cref="center"/> is in the object's local space.
/// </summary>
public abstract class Collider : Component, IFrameAware
{
    bool trigger;
    Vector3 centerValue;

    public bool isTrigger
    {
        get => trigger;
        set { if (trigger == value) return; trigger = value; ShapeChanged(); }
    }

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; ShapeChanged(); }
    }

    // Bookkeeping of the physics world: a stable id for pair keys; the place in its list of colliders (-1 when
    // not listed), whether it has left (it is dropped from the list at the next prune) and its slot (its place
    // when the index last took it in, which orders answers); the shape as of the last refresh and the cells it
    // is indexed under; the rigid body found for it; and which of the world's to-do lists it is on (shape to
    // refresh, cells to move, body to look up, trigger pairs to test again, taken out of the list).
    internal int physicsId;
    internal int activeIndex = -1;
    internal int slot;
    internal bool left;
    internal WorldShape shape;
    internal Rigidbody? body;
    internal bool bodyHoldsIt;
    internal int queryStamp;
    internal bool indexed, oversized;
    internal int cellX0, cellY0, cellZ0, cellX1, cellY1, cellZ1;
    internal bool refreshQueued, reindexQueued, bodyQueued, pairsQueued, pruned;

    void IFrameAware.OnActivated() => world.physics.Register(this);
    void IFrameAware.OnDeactivated() => world.physics.Unregister(this);

    /// <summary>Called by the shape's fields when they change: the physics world refreshes the shape and its pairs.</summary>
    private protected void ShapeChanged()
    {
        if (activeIndex >= 0) world.physics.OnShapeChanged(this);
    }

    /// <summary>The rigid body this collider moves with: on its own object or the nearest one above it.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box that encloses the shape now.</summary>
    public (Vector3 min, Vector3 max) WorldBounds()
    {
        var s = ComputeShape();
        return (s.min, s.max);
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeMath.ClosestPoint(ComputeShape(), point);

    /// <summary>True when this collider and <paramref name="other"/> share volume now.</summary>
    public bool Overlaps(Collider other) => ShapeMath.Overlap(ComputeShape(), other.ComputeShape());

    /// <summary>The ray's first entry into this collider, ignoring every other collider.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeMath.Raycast(ComputeShape(), ray.origin, Vector3.Normalize(ray.direction), maxDistance, out float d, out var n)) return false;
        hit = new RaycastHit(ray.GetPoint(d), n, d, this, gameObject);
        return true;
    }

    internal WorldShape ComputeShape() => Shape(transform.localToWorldMatrix);

    internal void RefreshShape() => shape = ComputeShape();

    /// <summary>The shape for an object whose local-to-world matrix is <paramref name="m"/>.</summary>
    internal abstract WorldShape Shape(in Matrix4x4 m);

    // Rows of a System.Numerics matrix are the images of the local axes (scaled).
    internal static Vector3 Row(in Matrix4x4 m, int i) =>
        i == 0 ? new Vector3(m.M11, m.M12, m.M13) : i == 1 ? new Vector3(m.M21, m.M22, m.M23) : new Vector3(m.M31, m.M32, m.M33);

    internal static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        float l = v.Length();
        return l > 1e-8f ? v / l : fallback;
    }
}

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
        float s = MathF.Max(Row(m, 0).Length(), MathF.Max(Row(m, 1).Length(), Row(m, 2).Length()));
        var c = Vector3.Transform(center, m);
        return WorldShape.Round(c, c, radius * s);
    }
}

public enum CapsuleDirection { X, Y, Z }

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
