using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>Draws a model from the <see cref="Models"/> registry at the object's transform, tinted by <see cref="color"/>.</summary>
public sealed class MeshRenderer : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public string model = "";
    public Rgba color = Rgba.white;
    /// <summary>Extra light the surface gives off (0 none, 1 full colour): the artifact's glow, crystals, embers.</summary>
    public float emission;
    public bool castShadow = true;
    /// <summary>Briefly flashes white when set to a future unscaled time (hit reactions).</summary>
    public double flashUntil;
}

public enum LightType { Directional, Point }

/// <summary>A light: the sun (directional) or a point light (torches, campfires).</summary>
public sealed class Light : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public LightType type = LightType.Directional;
    public float intensity = 1f;
    public Rgba color = new(1f, 0.95f, 0.85f);
    public float range = 10f;
}

/// <summary>A camera; the host draws through the active camera with the highest depth.</summary>
public sealed class Camera : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public float fieldOfView = 50f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public float nearClip = 0.3f;
    public float farClip = 600f;
    public int depth;
    /// <summary>The antialiasing image effect of the main camera.</summary>
    public bool antialiasing = true;
    public Rgba? clearColor;
    /// <summary>Set by the host each frame: the viewport's width over height.</summary>
    public float aspect = 16f / 9f;

    /// <summary>The ray through a point of the viewport, (0,0) top-left to (1,1) bottom-right.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var t = transform;
        float ndcX = viewport.X * 2f - 1f, ndcY = 1f - viewport.Y * 2f;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        var dirLocal = Vector3.Normalize(new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f));
        return new Ray(t.position, Vector3.Normalize(t.TransformDirection(dirLocal)));
    }

    /// <summary>Where a world point lands in the viewport ((0,0) top-left); z is the depth along the view, negative behind.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var t = transform;
        var local = Vector3.Transform(world - t.position, Quaternion.Inverse(t.rotation));
        if (MathF.Abs(local.Z) < 1e-5f) return new Vector3(0.5f, 0.5f, 0);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float x = local.X / (local.Z * tanHalf * aspect), y = local.Y / (local.Z * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (1f - y) * 0.5f, local.Z);
    }
}

/// <summary>A named particle effect (wood chips, sparks, dust, embers, blood, snow) that is shown while playing.</summary>
public sealed class ParticleEffect : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public string kind = "";
    public Rgba color = Rgba.white;
    public float rate = 20f;
    public float radius = 0.5f;
    public bool loop;
    public float duration = 0.6f;
    public double startedAt = double.NegativeInfinity;
    public int seed;

    public void Play() { if (isAlive) { startedAt = world.time.time; seed = world.random.Range(0, int.MaxValue); } }
    public void Stop() => startedAt = double.NegativeInfinity;
    public bool isPlaying => isAlive && (loop ? !double.IsNegativeInfinity(startedAt) : world.time.time - startedAt < duration);
}

/// <summary>A bar that floats over an object (health of trees, structures, enemies), drawn facing the camera.</summary>
public sealed class WorldBar : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    /// <summary>Fill in [0, 1].</summary>
    public float fill = 1f;
    public Rgba color = Rgba.green;
    public Vector3 offset = new(0, 2.5f, 0);
    public float width = 1.6f;
}

/// <summary>A ray: an origin and a unit direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>A mesh in model space: triangles with per-vertex colours (flat-shaded low-poly art has a normal per face).</summary>
public sealed class MeshData
{
    public readonly List<Vector3> positions = new();
    public readonly List<Vector3> normals = new();
    public readonly List<Rgba> colors = new();

    public int vertexCount => positions.Count;

    public Vector3 boundsMin
    {
        get { var m = new Vector3(float.MaxValue); foreach (var p in positions) m = Vector3.Min(m, p); return positions.Count == 0 ? Vector3.Zero : m; }
    }

    public Vector3 boundsMax
    {
        get { var m = new Vector3(float.MinValue); foreach (var p in positions) m = Vector3.Max(m, p); return positions.Count == 0 ? Vector3.Zero : m; }
    }

    /// <summary>Adds one flat-shaded triangle (counter-clockwise seen from outside).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(color); colors.Add(color); colors.Add(color);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>Appends another mesh moved by a matrix (parts of a model).</summary>
    public void Append(MeshData other, Matrix4x4 transform)
    {
        for (int i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.normals[i], transform)));
            colors.Add(other.colors[i]);
        }
    }
}

/// <summary>Models by name. The game registers builders; meshes are built once, on first use.</summary>
public static class Models
{
    static readonly Dictionary<string, Func<MeshData>> builders = new();
    static readonly Dictionary<string, MeshData> built = new();
    static readonly object gate = new();

    public static void Register(string name, Func<MeshData> build)
    {
        lock (gate) { builders[name] = build; built.Remove(name); }
    }

    public static bool Has(string name) { lock (gate) return builders.ContainsKey(name); }

    public static MeshData? Get(string name)
    {
        lock (gate)
        {
            if (built.TryGetValue(name, out var m)) return m;
            if (!builders.TryGetValue(name, out var b)) return null;
            m = b();
            built[name] = m;
            return m;
        }
    }

    public static IEnumerable<string> names { get { lock (gate) return builders.Keys.ToArray(); } }
}
