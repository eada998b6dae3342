using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// A collision shape on an object; a trigger reports overlaps (enter / stay / exit) instead of blocking.
/// It takes part only while <see cref="Component.isActiveAndEnabled"/>. Shapes follow the transform's
/// position, rotation and scale; <see cref="center"/> is in the object's local space.
/// </summary>
public abstract class Collider : Component, IFrameAware
{
    public bool isTrigger;
    public Vector3 center;

    // Bookkeeping of the physics world: a stable id for pair keys, the slot in its active list,
    // and the shape as of the last refresh (the spatial hash reads it).
    internal int physicsId;
    internal int activeIndex = -1;
    internal WorldShape shape;
    internal Rigidbody? body;
    internal int queryStamp;
    internal bool oversized;

    void IFrameAware.OnActivated() => world.physics.Register(this);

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
    public Vector3 size = Vector3.One;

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
    public float radius = 0.5f;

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
    public float radius = 0.5f;
    public float height = 2f;
    public CapsuleDirection direction = CapsuleDirection.Y;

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
