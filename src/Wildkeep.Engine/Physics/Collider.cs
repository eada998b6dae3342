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
