using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>Position, rotation and scale of a scene object, local to its parent, with the world values derived.</summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    Transform? parentTransform;
    internal readonly List<Transform> children = new();

    public Vector3 localPosition = Vector3.Zero;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) { gameObject = owner; }

    public Transform? parent => parentTransform;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public string name => gameObject.name;
    public Transform root => parentTransform == null ? this : parentTransform.root;

    /// <summary>Re-parents, keeping the world position and rotation when <paramref name="keepWorld"/> is true.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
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
    }

    static float Div(float a, float b) => Math.Abs(b) < 1e-6f ? a : a / b;

    internal void DetachQuietly()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    public void SetAsLastSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parentTransform == null) return;
        parentTransform.children.Remove(this);
        parentTransform.children.Insert(0, this);
    }

    /// <summary>The local-to-world matrix (scale, then rotation, then translation, up the parent chain).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parentTransform == null ? m : m * parentTransform.localToWorldMatrix;
        }
    }

    public Vector3 position
    {
        get => parentTransform == null ? localPosition : Vector3.Transform(localPosition, parentTransform.localToWorldMatrix);
        set
        {
            if (parentTransform == null) { localPosition = value; return; }
            Matrix4x4.Invert(parentTransform.localToWorldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion rotation
    {
        get => parentTransform == null ? localRotation : Quaternion.Normalize(parentTransform.rotation * localRotation);
        set => localRotation = parentTransform == null ? value : Quaternion.Normalize(Quaternion.Inverse(parentTransform.rotation) * value);
    }

    public Vector3 lossyScale => parentTransform == null ? localScale : localScale * parentTransform.lossyScale;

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

/// <summary>Vector and rotation helpers the game's behaviours share.</summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler degrees, applied z, then x, then y (yaw last), the usual game-engine order.</summary>
    public static Quaternion Euler(Vector3 deg) => Euler(deg.X, deg.Y, deg.Z);

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (yaw about Y, pitch about X, roll about Z).
        q = Quaternion.Normalize(q);
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    static float Wrap(float deg) { deg %= 360f; return deg < 0 ? deg + 360f : deg; }

    /// <summary>A rotation whose forward (+Z) points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-8f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < 1e-6f ? target : current + d / len * maxDelta;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    public static float InverseLerp(float a, float b, float v) => Math.Abs(b - a) < 1e-9f ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);
    public static float SmoothStep(float t) { t = Math.Clamp(t, 0f, 1f); return t * t * (3 - 2 * t); }

    /// <summary>Angle in degrees between the x/z heading of a vector and +Z, clockwise seen from above.</summary>
    public static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Rad2Deg;

    public static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
