using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// An upright capsule that code walks around: <see cref="Move"/> goes as far as solid (non-trigger)
/// colliders allow and slides along them, climbs ledges up to <see cref="stepOffset"/>, and stands on the
/// terrain. It is itself a solid collider, so triggers see the character walk into them at the next
/// physics step. The default <see cref="Collider.center"/> puts the capsule's bottom at the object's
/// position (models stand on their pivot). The capsule does not turn with the object.
/// </summary>
public sealed class CharacterController : Collider
{
    float radiusValue = 0.5f, heightValue = 2f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; ShapeChanged(); }
    }

    /// <summary>End to end, including the round caps.</summary>
    public float height
    {
        get => heightValue;
        set { heightValue = value; ShapeChanged(); }
    }
    /// <summary>Ledges up to this high are stepped onto.</summary>
    public float stepOffset = 0.3f;
    /// <summary>Steeper collider surfaces count as walls, flatter ones as ground.</summary>
    public float slopeLimit = 45f;
    /// <summary>How close above the ground still counts as standing on it.</summary>
    public float skinWidth = 0.08f;
    /// <summary>Moves shorter than this are ignored.</summary>
    public float minMoveDistance;

    readonly List<Collider> nearby = new();
    float fallSpeed;

    public CharacterController() { center = new Vector3(0, 1, 0); }

    public bool isGrounded { get; private set; }
    /// <summary>The speed of the last move (its displacement over the frame time).</summary>
    public Vector3 velocity { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }

    internal override WorldShape Shape(in Matrix4x4 m)
    {
        float across = MathF.Max(Row(m, 0).Length(), Row(m, 2).Length()), up = Row(m, 1).Length();
        var c = new Vector3(m.M41, m.M42, m.M43) + center * new Vector3(across, up, across);
        return CapsuleCollider.CapsuleShape(c, Vector3.UnitY, radius * across, height * up);
    }

    float FeetOffset(in WorldShape s, Vector3 pos) => s.p0.Y - s.radius - pos.Y;

    /// <summary>Moves by <paramref name="motion"/> (world units), sliding along what is in the way. Returns what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled) return CollisionFlags.None;
        if (motion.LengthSquared() < minMoveDistance * minMoveDistance) return collisionFlags;
        var physics = world.physics;
        var tr = transform;
        var start = tr.position;
        var baseShape = Shape(tr.localToWorldMatrix);
        float r = baseShape.radius;
        var reach = new Vector3(r + stepOffset + skinWidth);
        physics.GatherSolids(Vector3.Min(baseShape.min, baseShape.min + motion) - reach, Vector3.Max(baseShape.max, baseShape.max + motion) + reach, gameObject, nearby);

        var flags = CollisionFlags.None;
        bool grounded = false;
        var offset = baseShape.center - start; // shape centre relative to the position
        var pos = start;
        var horizontal = new Vector3(motion.X, 0, motion.Z);

        // Step up, walk, then come down by the step and the vertical motion: ledges lower than the step are climbed.
        float feet = FeetOffset(baseShape, start);
        float lift = 0;
        if (horizontal.LengthSquared() > 1e-10f && stepOffset > 0)
        {
            var before = pos;
            Travel(ref pos, new Vector3(0, stepOffset, 0), offset, baseShape, Phase.Vertical, float.NegativeInfinity, ref flags, ref grounded);
            lift = pos.Y - before.Y;
            flags &= ~CollisionFlags.Below;
            grounded = false;
        }
        Travel(ref pos, horizontal, offset, baseShape, Phase.Side, float.NegativeInfinity, ref flags, ref grounded);
        // Coming down, anything no higher than the step counts as ground, even touched at its edge.
        float ledgeTop = lift > 0 ? start.Y + feet + lift : float.NegativeInfinity;
        Travel(ref pos, new Vector3(0, motion.Y - lift, 0), offset, baseShape, Phase.Vertical, ledgeTop, ref flags, ref grounded);

        if (physics.TryGetGroundHeight(pos, out float ground))
        {
            float feetY = pos.Y + feet;
            // Below the surface, or moving down and within the skin above it: stand on it.
            if (feetY < ground || (motion.Y < 0 && feetY <= ground + skinWidth)) pos.Y += ground - feetY;
            if (feetY <= ground + skinWidth && motion.Y <= 0) { grounded = true; flags |= CollisionFlags.Below; }
        }

        tr.position = pos;
        float dt = world.time.stepDelta;
        velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        isGrounded = grounded;
        collisionFlags = flags;
        nearby.Clear();
        return flags;
    }

    /// <summary>Walks at <paramref name="speed"/> (units per second, y ignored) with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = world.time.stepDelta;
        fallSpeed += world.physics.gravity.Y * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (isGrounded) fallSpeed = 0;
        return isGrounded;
    }

    enum Phase { Side, Vertical }

    /// <summary>Moves in steps of half the radius (so nothing is skipped) and pushes out of what it overlaps after each.</summary>
    void Travel(ref Vector3 pos, Vector3 delta, Vector3 offset, in WorldShape baseShape, Phase phase, float ledgeTop, ref CollisionFlags flags, ref bool grounded)
    {
        float len = delta.Length();
        if (len < 1e-7f) return;
        float stepLen = MathF.Max(baseShape.radius * 0.5f, 0.01f);
        int steps = Math.Min((int)MathF.Ceiling(len / stepLen), 256);
        var step = delta / steps;
        float walkable = MathF.Cos(slopeLimit * MathX.Deg2Rad);
        for (int s = 0; s < steps; s++)
        {
            pos += step;
            for (int iteration = 0; iteration < 4; iteration++)
            {
                bool pushed = false;
                foreach (var other in nearby)
                {
                    var me = baseShape;
                    me.Translate(pos + offset - baseShape.center);
                    if (!ShapeMath.Penetration(me, other.shape, out var n, out float depth)) continue;
                    depth += 1e-4f;
                    bool ledge = n.Y > 0.05f && other.shape.max.Y <= ledgeTop + 1e-3f;
                    if (n.Y >= walkable || ledge)
                    {
                        // Ground: rise straight up so standing on a slope does not slide.
                        pos.Y += depth / MathF.Max(n.Y, 0.2f);
                        if (phase == Phase.Side || delta.Y < 0) { grounded = true; flags |= CollisionFlags.Below; }
                    }
                    else if (n.Y <= -0.7f)
                    {
                        pos += n * depth;
                        flags |= CollisionFlags.Above;
                    }
                    else
                    {
                        // Wall: push out sideways only, so walking into it never climbs it.
                        var flat = new Vector3(n.X, 0, n.Z);
                        float fl = flat.Length();
                        if (fl < 1e-4f) continue;
                        pos += flat / fl * MathF.Min(depth / fl, depth * 3f);
                        flags |= CollisionFlags.Sides;
                    }
                    pushed = true;
                }
                if (!pushed) break;
            }
        }
    }
}
