using System.Numerics;

namespace Wildkeep.Engine;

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
