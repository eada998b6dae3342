using System.Numerics;

namespace Wildkeep.Engine;

public enum ForceMode
{
    /// <summary>A push over the physics step, scaled by mass.</summary>
    Force,
    /// <summary>A push over the physics step, ignoring mass.</summary>
    Acceleration,
    /// <summary>An instant kick, scaled by mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}

/// <summary>
/// Makes its object fall and settle: gravity, drag, forces, and contact with the terrain and with solid
/// colliders (a little bounce, friction), integrated in the physics step. Kinematic bodies stay where
/// code puts them. The body's shape is the colliders on its object and below it; without one its
/// position is the point that rests on the ground. It does not tumble from contacts (pieces and drops
/// only need to land); <see cref="angularVelocity"/> spins it when set.
/// A body that lies still for half a second sleeps until something wakes it.
/// </summary>
public sealed class Rigidbody : Component, IFrameAware
{
    public float mass = 1f;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    /// <summary>Fraction of the speed into a surface that bounces back (impacts faster than 1 unit/s).</summary>
    public float bounciness = 0.2f;
    /// <summary>Coulomb friction against the ground and colliders.</summary>
    public float friction = 0.6f;

    bool kinematic;
    Vector3 linear, angular, pendingAcceleration;
    internal int activeIndex = -1;
    internal readonly List<Collider> colliders = new();
    /// <summary>This step's and the last step's touches: which of its colliders met which other.</summary>
    internal readonly List<(Collider own, Collider other)> contacts = new(), lastContacts = new();
    internal bool sleeping;
    internal float stillTime;
    internal Vector3 sleptAt;
    internal Collider? support;

    void IFrameAware.OnActivated() { world.physics.Register(this); world.physics.OnBodyChanged(this); WakeUp(); }
    void IFrameAware.OnDeactivated() => world.physics.OnBodyChanged(this);

    // The colliders below a body find it by looking upwards; a body that appears or goes tells them to look again.
    protected internal override void Awake() => world.physics.OnBodyChanged(this);
    protected internal override void OnDestroy() => world.physics.OnBodyChanged(this);

    /// <summary>Adds one of its colliders, keeping them in the physics world's order.</summary>
    internal void AddCollider(Collider c)
    {
        int at = colliders.Count;
        while (at > 0 && colliders[at - 1].activeIndex > c.activeIndex) at--;
        colliders.Insert(at, c);
    }

    internal void SortColliders()
    {
        if (colliders.Count > 1) colliders.Sort(static (a, b) => a.activeIndex.CompareTo(b.activeIndex));
    }

    public bool isKinematic
    {
        get => kinematic;
        set { if (kinematic == value) return; kinematic = value; WakeUp(); }
    }

    public Vector3 velocity
    {
        get => linear;
        set { linear = value; WakeUp(); }
    }

    /// <summary>Spin in radians per second about a world axis.</summary>
    public Vector3 angularVelocity
    {
        get => angular;
        set { angular = value; WakeUp(); }
    }

    /// <summary>True when the last physics step found it resting on the terrain or on a solid collider.</summary>
    public bool isGrounded { get; internal set; }

    public Vector3 position { get => transform.position; set { transform.position = value; WakeUp(); } }
    public Quaternion rotation { get => transform.rotation; set { transform.rotation = value; WakeUp(); } }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float m = mass > 1e-6f ? mass : 1e-6f;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / m; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: linear += force / m; break;
            case ForceMode.VelocityChange: linear += force; break;
        }
        WakeUp();
    }

    /// <summary>Moves a (kinematic) body to a place; triggers see it there in the next physics step.</summary>
    public void MovePosition(Vector3 p) => position = p;
    public void MoveRotation(Quaternion q) => rotation = q;

    public bool IsSleeping() => sleeping;
    public void Sleep() { sleeping = true; linear = angular = Vector3.Zero; sleptAt = transform.position; }
    public void WakeUp() { sleeping = false; stillTime = 0; }

    internal Vector3 TakePendingAcceleration()
    {
        var a = pendingAcceleration;
        pendingAcceleration = Vector3.Zero;
        return a;
    }

    internal void SetVelocityQuietly(Vector3 v) => linear = v;
    internal void SetAngularQuietly(Vector3 w) => angular = w;
}

public sealed partial class PhysicsWorld
{
    const float SleepSpeed = 0.08f, SleepAfter = 0.5f, BounceThreshold = 1f;
    readonly List<Collider> contactCandidates = new();

    /// <summary>Integrates one body and settles it; true when it moved (its colliders are then indexed again).</summary>
    bool StepBody(Rigidbody b, float dt)
    {
        if (!b.isActiveAndEnabled) return false;
        var tr = b.transform;
        if (b.isKinematic) { b.TakePendingAcceleration(); b.isGrounded = false; return false; }
        if (b.sleeping)
        {
            bool supportGone = b.support != null && !b.support.isActiveAndEnabled;
            if (!supportGone && Vector3.DistanceSquared(tr.position, b.sleptAt) < 1e-8f) return false;
            b.WakeUp();
        }

        var v = b.velocity + b.TakePendingAcceleration() * dt;
        if (b.useGravity) v += gravity * dt;
        if (b.drag > 0) v /= 1 + b.drag * dt;
        var w = b.angularVelocity;
        if (b.angularDrag > 0) w /= 1 + b.angularDrag * dt;

        var delta = v * dt;
        tr.position += delta;
        bool turned = w.LengthSquared() > 1e-10f;
        if (turned)
        {
            float angle = w.Length() * dt;
            tr.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * tr.rotation);
            foreach (var c in b.colliders) c.RefreshShape();
        }
        else foreach (var c in b.colliders) c.shape.Translate(delta);

        bool grounded = false;
        b.support = null;

        // Terrain: lift the body so its lowest point sits on the surface.
        float lift = 0; Vector3 liftAt = tr.position;
        if (b.colliders.Count == 0)
        {
            var p = tr.position;
            if (TryGetGroundHeight(p, out float h) && h > p.Y) { lift = h - p.Y; liftAt = p; }
        }
        else
            foreach (var c in b.colliders)
            {
                var bottom = new Vector3((c.shape.min.X + c.shape.max.X) * 0.5f, c.shape.min.Y, (c.shape.min.Z + c.shape.max.Z) * 0.5f);
                if (TryGetGroundHeight(bottom, out float h) && h - bottom.Y > lift) { lift = h - bottom.Y; liftAt = bottom; }
            }
        if (lift > 0)
        {
            Push(b, new Vector3(0, lift, 0));
            var n = TerrainAt(liftAt)?.GetNormal(liftAt) ?? Vector3.UnitY;
            v = Bounce(b, v, n);
            grounded = true;
        }

        // Solid colliders: push out along the contact normal.
        b.contacts.Clear();
        if (b.colliders.Count > 0)
        {
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var c in b.colliders) { min = Vector3.Min(min, c.shape.min); max = Vector3.Max(max, c.shape.max); }
            contactCandidates.Clear();
            hash.Query(min, max, contactCandidates);
            foreach (var own in b.colliders)
            {
                if (own.isTrigger) continue;
                foreach (var other in contactCandidates)
                {
                    if (other.isTrigger || other.body == b || other.gameObject == own.gameObject || !other.isActiveAndEnabled) continue;
                    if (!ShapeMath.Penetration(own.shape, other.shape, out var n, out float depth)) continue;
                    // Two loose bodies share the correction, gently, so pieces that start touching drift apart.
                    bool loose = other.body != null && !other.body.isKinematic;
                    float push = loose ? MathF.Min(depth * 0.5f, 2f * dt) : depth;
                    Push(b, n * push);
                    v = Bounce(b, v, n);
                    if (n.Y > 0.6f) { grounded = true; b.support = other; }
                    if (!b.contacts.Contains((own, other))) b.contacts.Add((own, other));
                }
            }
            contactCandidates.Clear();
        }
        if (grounded) w *= MathF.Max(0, 1 - 5f * dt);

        b.SetVelocityQuietly(v);
        b.SetAngularQuietly(w);
        b.isGrounded = grounded;
        ReportCollisions(b);

        if (grounded && v.LengthSquared() < SleepSpeed * SleepSpeed && w.LengthSquared() < 0.01f)
        {
            b.stillTime += dt;
            if (b.stillTime >= SleepAfter) b.Sleep();
        }
        else b.stillTime = 0;
        return true;
    }

    static void Push(Rigidbody b, Vector3 d)
    {
        b.transform.position += d;
        foreach (var c in b.colliders) c.shape.Translate(d);
    }

    /// <summary>Removes the speed into a surface (bouncing a little from hard impacts) and applies friction along it.</summary>
    static Vector3 Bounce(Rigidbody b, Vector3 v, Vector3 n)
    {
        float vn = Vector3.Dot(v, n);
        if (vn >= 0) return v;
        float restitution = -vn > BounceThreshold ? b.bounciness : 0;
        float dvn = -vn * (1 + restitution);
        v += n * dvn;
        var tangential = v - n * Vector3.Dot(v, n);
        float ts = tangential.Length();
        if (ts > 1e-6f)
        {
            float reduce = MathF.Min(ts, b.friction * dvn);
            v -= tangential / ts * reduce;
        }
        return v;
    }

    /// <summary>OnCollisionEnter on both sides for contacts that are new this step.</summary>
    static void ReportCollisions(Rigidbody b)
    {
        foreach (var (own, other) in b.contacts)
        {
            if (b.lastContacts.Contains((own, other))) continue;
            Dispatch.ToObject(b.gameObject, other, TriggerEvent.CollisionEnter);
            Dispatch.ToObject(other.gameObject, own, TriggerEvent.CollisionEnter);
        }
        b.lastContacts.Clear();
        b.lastContacts.AddRange(b.contacts);
    }
}
