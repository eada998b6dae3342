using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// Walks its object over the walkable grid of the scene it is in: <see cref="SetDestination"/> finds a
/// path at once (there is never a pending path), and each frame the agent speeds up or brakes
/// (<see cref="acceleration"/>), follows the path's corners with the frame time, turns to face where it
/// goes (<see cref="angularSpeed"/>) and keeps to the ground height. With a <see cref="CharacterController"/>
/// on the object it moves through it, so solid colliders stop it; otherwise it places the object itself.
/// Without any grid it walks straight at the destination.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed = 3.5f;
    /// <summary>Turning speed in degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>Speeding up and braking, in units per second squared.</summary>
    public float acceleration = 8f;
    /// <summary>The agent stops this far (along the path) from the destination.</summary>
    public float stoppingDistance;
    /// <summary>Brakes ahead of the destination so it stops there instead of overshooting.</summary>
    public bool autoBraking = true;
    /// <summary>Height of the object's position above the ground.</summary>
    public float baseOffset;
    public float radius = 0.5f;
    public float height = 2f;
    public bool updatePosition = true;
    public bool updateRotation = true;

    /// <summary>How far from the grid a warp or a destination may be snapped onto it.</summary>
    public const float SnapDistance = 5f;

    readonly List<Vector3> corners = new();
    int cornerIndex;
    Vector3 target;
    bool following;
    int goalCellX = int.MinValue, goalCellZ;
    NavGrid? pathGrid;
    float currentSpeed, remaining;
    Vector3 moveVelocity;
    bool stopped;
    bool waiting;

    public Vector3 destination { get => target; set => SetDestination(value); }
    public bool hasPath => following;
    /// <summary>True while the request waits for a later frame's path budget.</summary>
    public bool pathPending => waiting;
    public NavMeshPathStatus pathStatus { get; private set; } = NavMeshPathStatus.PathInvalid;
    public bool isPathStale => false;

    /// <summary>Path length from the agent to the end of its path; after arriving, the distance that was left.</summary>
    public float remainingDistance => following ? Remaining(transform.position) : remaining;

    /// <summary>The agent's current velocity; exactly zero while it stands.</summary>
    public Vector3 velocity
    {
        get => moveVelocity;
        set { moveVelocity = new Vector3(value.X, 0, value.Z); currentSpeed = moveVelocity.Length(); }
    }

    public Vector3 desiredVelocity { get; private set; }

    /// <summary>Stops the agent at once (it keeps its path and walks on when cleared).</summary>
    public bool isStopped
    {
        get => stopped;
        set { stopped = value; if (value) { currentSpeed = 0; moveVelocity = Vector3.Zero; } }
    }

    /// <summary>The corner the agent is heading for (its position when it has no path).</summary>
    public Vector3 steeringTarget => following && cornerIndex < corners.Count ? corners[cornerIndex] : transform.position;

    /// <summary>The corners of the current path, the start first.</summary>
    public IReadOnlyList<Vector3> pathCorners => corners;

    /// <summary>The grid under the agent, or null where there is none.</summary>
    public NavGrid? navGrid => NavGrid.At(world, transform.position);

    public bool isOnNavMesh { get { var g = navGrid; return g == null ? world.physics.navSurfaces.Count == 0 : g.Contains(transform.position); } }

    /// <summary>
    /// Plans a path to <paramref name="point"/>: at once while the world's <see cref="NavPathBudget"/> has room
    /// this frame, otherwise in a later frame (<see cref="pathPending"/>; the agent walks its old path meanwhile).
    /// False when no path starts here (the agent then stands).
    /// </summary>
    public bool SetDestination(Vector3 point)
    {
        target = point;
        var pos = transform.position;
        var grid = NavGrid.At(world, pos) ?? NavGrid.At(world, point);
        if (grid != null)
        {
            grid.TryGetCell(point, out int gx, out int gz);
            // Chasing renews the destination every frame; within the same goal cell the path still holds.
            if (!waiting && following && grid == pathGrid && gx == goalCellX && gz == goalCellZ && corners.Count > 1)
            {
                if (pathStatus == NavMeshPathStatus.PathComplete) corners[^1] = new Vector3(point.X, GroundAt(point, grid), point.Z);
                return true;
            }
            if (waiting) return true; // the waiting request will plan to the newest destination
            var budget = NavPathBudget.Of(world);
            if (!budget.TryStart(time.frameCount))
            {
                waiting = true;
                budget.Wait(this);
                return true;
            }
            return Plan(grid, point, gx, gz);
        }
        corners.Clear();
        corners.Add(pos);
        corners.Add(new Vector3(point.X, GroundAt(point, null), point.Z));
        pathGrid = null;
        goalCellX = int.MinValue;
        pathStatus = NavMeshPathStatus.PathComplete;
        cornerIndex = 1;
        following = true;
        return true;
    }

    bool Plan(NavGrid grid, Vector3 point, int gx, int gz)
    {
        bool complete = grid.FindPath(transform.position, point, corners);
        pathGrid = grid;
        goalCellX = gx; goalCellZ = gz;
        if (corners.Count == 0) { pathStatus = NavMeshPathStatus.PathInvalid; following = false; return false; }
        pathStatus = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        cornerIndex = 1;
        following = true;
        return true;
    }

    /// <summary>The budget's turn for a waiting request: plans to the newest destination. False when it no longer waits.</summary>
    internal bool ServeWaiting()
    {
        if (!waiting) return false;
        waiting = false;
        if (isDestroyed || !isActiveAndEnabled) return false;
        var grid = NavGrid.At(world, transform.position) ?? NavGrid.At(world, target);
        if (grid == null) return false;
        grid.TryGetCell(target, out int gx, out int gz);
        Plan(grid, target, gx, gz);
        return true;
    }

    /// <summary>Forgets the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        waiting = false;
        following = false;
        corners.Clear();
        goalCellX = int.MinValue;
        currentSpeed = 0;
        moveVelocity = Vector3.Zero;
        remaining = 0;
    }

    /// <summary>Puts the agent at the walkable point nearest to <paramref name="point"/> and forgets its path. False when no grid is near.</summary>
    public bool Warp(Vector3 point)
    {
        var grid = NavGrid.At(world, point);
        Vector3 at;
        if (grid != null)
        {
            if (!grid.SamplePosition(point, SnapDistance, out at)) return false;
        }
        else at = new Vector3(point.X, GroundAt(point, null), point.Z);
        ResetPath();
        transform.position = at + new Vector3(0, baseOffset, 0);
        return true;
    }

    protected internal override void OnDisable()
    {
        currentSpeed = 0;
        moveVelocity = Vector3.Zero;
    }

    float GroundAt(Vector3 p, NavGrid? grid)
    {
        if (world.physics.TryGetGroundHeight(p, out float h)) return h;
        grid ??= NavGrid.At(world, p);
        return grid?.HeightAt(p) ?? p.Y;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    float Remaining(Vector3 pos)
    {
        if (cornerIndex >= corners.Count) return 0;
        float d = Flat(corners[cornerIndex] - pos).Length();
        for (int k = cornerIndex + 1; k < corners.Count; k++) d += Flat(corners[k] - corners[k - 1]).Length();
        return d;
    }

    void Arrive(Vector3 pos)
    {
        remaining = Remaining(pos);
        following = false;
        currentSpeed = 0;
        moveVelocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        if (waiting) NavPathBudget.Of(world).Serve(time.frameCount);
        float dt = time.deltaTime;
        if (dt <= 0) return;
        var tr = transform;
        var pos = tr.position;

        if (!following || stopped)
        {
            currentSpeed = 0;
            moveVelocity = Vector3.Zero;
            desiredVelocity = Vector3.Zero;
            Place(pos, Vector3.Zero);
            return;
        }

        float toStop = Remaining(pos) - stoppingDistance;
        if (toStop <= 1e-3f) { Arrive(pos); Place(pos, Vector3.Zero); return; }

        float wanted = MathF.Max(0, speed);
        float accel = acceleration > 0 ? acceleration : float.PositiveInfinity;
        if (autoBraking && !float.IsPositiveInfinity(accel)) wanted = MathF.Min(wanted, MathF.Sqrt(2 * accel * toStop));
        currentSpeed = float.IsPositiveInfinity(accel) ? wanted : MathX.MoveTowards(currentSpeed, wanted, accel * dt);

        // Follow the corners exactly: the path already keeps clear of obstacles.
        float travel = MathF.Min(currentSpeed * dt, toStop);
        var p = pos;
        var heading = Vector3.Zero;
        while (cornerIndex < corners.Count)
        {
            var c = corners[cornerIndex];
            var d = Flat(c - p);
            float len = d.Length();
            if (len > 1e-6f) heading = d / len;
            if (len > travel) { p += heading * travel; break; }
            p = new Vector3(c.X, p.Y, c.Z);
            travel -= len;
            // The final corner stays the target so a stopping distance of zero still arrives there.
            if (cornerIndex == corners.Count - 1) break;
            cornerIndex++;
        }
        desiredVelocity = heading * MathF.Max(0, speed);
        moveVelocity = heading * currentSpeed;
        Place(pos, Flat(p - pos));
        if (updateRotation && moveVelocity.LengthSquared() > 1e-8f) TurnTowards(moveVelocity, dt);
        if (Remaining(tr.position) - stoppingDistance <= 1e-3f) Arrive(tr.position);
    }

    /// <summary>Moves by a horizontal step and keeps to the ground.</summary>
    void Place(Vector3 pos, Vector3 step)
    {
        if (!updatePosition) return;
        var next = pos + step;
        float ground = GroundAt(next, pathGrid);
        var cc = GetComponent<CharacterController>();
        if (cc != null && cc.isActiveAndEnabled)
        {
            // The controller stands on the terrain itself; aim slightly below the ground to keep contact.
            float down = MathF.Min(0, ground - pos.Y) - 0.02f;
            if (step.LengthSquared() > 0 || !cc.isGrounded) cc.Move(step + new Vector3(0, down, 0));
            return;
        }
        next.Y = ground + baseOffset;
        if (next != pos) transform.position = next;
    }

    void TurnTowards(Vector3 dir, float dt)
    {
        var tr = transform;
        var e = tr.eulerAngles;
        float want = MathX.Heading(dir);
        float delta = MathX.DeltaAngle(e.Y, want);
        float maxTurn = angularSpeed * dt;
        float yaw = MathF.Abs(delta) <= maxTurn ? want : e.Y + MathF.Sign(delta) * maxTurn;
        tr.rotation = MathX.Euler(e.X, yaw, e.Z);
    }
}
