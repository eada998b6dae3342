using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with the world values derived.
/// Every change of the local values or of the parent takes a new change mark from the world
/// (<see cref="World.NextChangeMark"/>); <see cref="changeMark"/> is the newest mark of this transform or any of
/// its ancestors, so physics, drawing and the network ask "did this move since mark S" without redoing their
/// work for everything else. The world matrix, rotation and scale are cached and recomputed only after a change
/// above or at the transform: a change marks the cached values of the whole subtree stale (stopping at parts
/// that are stale already), and reading recomputes them from the root down.
/// </summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    Transform? parentTransform;
    internal readonly List<Transform> children = new();

    Vector3 localPos = Vector3.Zero;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    long localMark;        // the mark of the last change to the local values or the parent
    long worldMark;        // newest mark of this transform and its ancestors; valid while !stale
    bool stale = true;     // the cached world values wait for a recompute (a stale transform's subtree is stale too)
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    Vector3 worldScale;

    /// <summary>Colliders registered on this object: when it goes stale, the physics world hears of it.</summary>
    internal int colliderWatchers;
    /// <summary>Render components registered on this object (the draw lists skip objects without any).</summary>
    internal int renderWatchers;

    internal Transform(GameObject owner)
    {
        gameObject = owner;
        localMark = owner.world.NextChangeMark(); // a new object is news to everyone who keeps marks
    }

    public Transform? parent => parentTransform;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public string name => gameObject.name;
    public Transform root => parentTransform == null ? this : parentTransform.root;

    public Vector3 localPosition
    {
        get => localPos;
        set { if (Same(localPos, value)) return; localPos = value; Changed(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { if (Same(localRot, value)) return; localRot = value; Changed(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { if (Same(localScl, value)) return; localScl = value; Changed(); }
    }

    // Bit for bit, so that writing back what was read is no change, while 0 and -0 (which can turn a
    // later angle by half a turn) still count as different.
    static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    // ---- change marks ----

    /// <summary>
    /// The newest change mark of this transform and its ancestors: it grows whenever the world position,
    /// rotation or scale may have changed. Reading it changes nothing.
    /// </summary>
    public long changeMark
    {
        get
        {
            if (!stale) return worldMark;
            long m = localMark;
            for (var p = parentTransform; p != null; p = p.parentTransform)
            {
                if (!p.stale) return Math.Max(m, p.worldMark);
                if (p.localMark > m) m = p.localMark;
            }
            return m;
        }
    }

    /// <summary>The mark of the last change to this transform's own local values or parent (not its ancestors').</summary>
    public long localChangeMark => localMark;

    /// <summary>The frame (<see cref="Clock.frameCount"/>) in which the world-space transform last changed.</summary>
    public int changedFrame => World.FrameOfMark(changeMark);

    /// <summary>True when the world-space transform changed after the world handed out <paramref name="mark"/> (see <see cref="World.changeMark"/>).</summary>
    public bool HasChangedSince(long mark) => changeMark > mark;

    /// <summary>True when the world-space transform changed in a frame after <paramref name="frame"/>.</summary>
    public bool HasChangedSinceFrame(int frame) => changedFrame > frame;

    void Changed()
    {
        localMark = gameObject.world.NextChangeMark();
        if (!stale) MarkStale();
    }

    /// <summary>Marks this transform's cached values and its whole subtree stale; parts already stale are stale below too.</summary>
    void MarkStale()
    {
        stale = true;
        if (colliderWatchers > 0) gameObject.world.physics.OnTransformStale(this);
        var list = children;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].stale) list[i].MarkStale();
    }

    /// <summary>Recomputes the cached world values, parents first: the same products, in the same order, as reading them up the chain.</summary>
    void Recompute()
    {
        var m = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        var p = parentTransform;
        if (p == null)
        {
            worldMatrix = m;
            worldRotation = localRot;
            worldScale = localScl;
            worldMark = localMark;
        }
        else
        {
            if (p.stale) p.Recompute();
            worldMatrix = m * p.worldMatrix;
            worldRotation = Quaternion.Normalize(p.worldRotation * localRot);
            worldScale = localScl * p.worldScale;
            worldMark = Math.Max(localMark, p.worldMark);
        }
        stale = false;
    }

    // ---- hierarchy ----

    /// <summary>Re-parents, keeping the world position and rotation when <paramref name="keepWorld"/> is true.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        Changed();
        if (newParent != null && newParent.gameObject.scene != gameObject.scene) gameObject.MoveToScene(newParent.gameObject.scene);
        if (keepWorld)
        {
            position = wp; rotation = wr;
            if (newParent != null)
            {
                var ps = newParent.lossyScale;
                localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
            else localScale = ws;
        }
        gameObject.OnParentChanged();
        var world = gameObject.world;
        world.OnHierarchyChanged(this, wasActive != gameObject.activeInHierarchy);
    }

    static float Div(float a, float b) => Math.Abs(b) < 1e-6f ? a : a / b;

    internal void DetachQuietly()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
        Changed();
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    public void SetAsLastSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
        gameObject.world.OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Insert(0, this);
        gameObject.world.OnSiblingOrderChanged();
    }

    // ---- world values ----

    /// <summary>The local-to-world matrix (scale, then rotation, then translation, up the parent chain); cached until the transform or a parent changes.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (stale) Recompute();
            return worldMatrix;
        }
    }

    public Vector3 position
    {
        get => parentTransform == null ? localPos : Vector3.Transform(localPos, parentTransform.localToWorldMatrix);
        set
        {
            if (parentTransform == null) { localPosition = value; return; }
            Matrix4x4.Invert(parentTransform.localToWorldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (parentTransform == null) return localRot;
            if (stale) Recompute();
            return worldRotation;
        }
        set
        {
            if (parentTransform == null) { localRotation = value; return; }
            localRotation = Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            if (parentTransform == null) return localScl;
            if (stale) Recompute();
            return worldScale;
        }
    }

    /// <summary>Rotation as Euler angles in degrees (x pitch, y yaw, z roll), applied in the order z, x, y.</summary>
    public Vector3 eulerAngles
    {
        get => MathX.ToEuler(rotation);
        set => rotation = MathX.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => localRotation = MathX.Euler(value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Normalize(localRotation * MathX.Euler(eulerDegrees));

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-10f) return;
        rotation = MathX.LookRotation(dir, Vector3.UnitY);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>A direct child by name, or a descendant by a path "a/b/c".</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in cur!.children) if (c.name == part) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parentTransform) if (p == other) return true;
        return false;
    }
}
