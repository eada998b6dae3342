using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildkeep.Engine;

namespace Wildkeep.Desktop;

/// <summary>What one drawn copy of a model carries to the shader (attribute locations 8–13).</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Instance
{
    /// <summary>The object's world matrix as System.Numerics stores it (row vectors); read as GLSL columns it is already the column-vector matrix.</summary>
    public Matrix4x4 model;
    public Vector4 tint;
    /// <summary>x emission, y white flash, z unlit (1 = colour as is), w no fog (1 = overlays).</summary>
    public Vector4 extra;

    public const int Size = 96;
}

/// <summary>The passes an instance is drawn in, in the order they sit in the model's instance buffer.</summary>
internal enum Bucket
{
    /// <summary>Out of view, but throwing a shadow into it: drawn into the shadow map only.</summary>
    ShadowOnly,
    OpaqueCaster, Opaque,
    /// <summary>Blob shadows on the ground: blended, no depth writes.</summary>
    Decal,
    Translucent,
    /// <summary>World bars: drawn over everything.</summary>
    Overlay,
}

/// <summary>
/// One model on the GPU: its vertices (position, normal, colour) in a vertex array, and a dynamic buffer of
/// per-instance data refilled every frame, so every copy of a model costs one draw call per pass.
/// </summary>
internal sealed unsafe class GpuModel : IDisposable
{
    const int VertexStride = 28; // 3 floats position, 3 floats normal, 4 bytes colour
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    public const int InstanceLocation = 8; // mat4 at 8..11, tint 12, extra 13
    public const int BucketCount = 6;

    public readonly MeshData source;
    public readonly uint vao, vbo;
    public readonly int vertexCount;
    /// <summary>Bounding sphere in model space.</summary>
    public readonly Vector3 center;
    public readonly float radius;
    public readonly Vector3 boundsMin, boundsMax;
    /// <summary>True when some vertex colour is see-through (water, crystals): drawn after the opaque world.</summary>
    public readonly bool translucent;

    uint instanceVbo;
    int instanceCapacity;
    bool disposed;

    // Per-frame instances, one list per bucket; the upload lays them out bucket after bucket.
    readonly Instance[][] lists = new Instance[BucketCount][];
    readonly float[][] depths = new float[BucketCount][];
    readonly int[] counts = new int[BucketCount];
    readonly int[] starts = new int[BucketCount];
    Instance[] upload = new Instance[16];
    public int frameUsed = -1, frameChecked = -1;

    public GpuModel(MeshData mesh)
    {
        source = mesh;
        vertexCount = mesh.vertexCount;
        boundsMin = mesh.boundsMin;
        boundsMax = mesh.boundsMax;
        center = (boundsMin + boundsMax) * 0.5f;
        float r2 = 0;
        foreach (var p in mesh.positions) r2 = MathF.Max(r2, Vector3.DistanceSquared(p, center));
        radius = MathF.Sqrt(r2);

        var bytes = new byte[Math.Max(1, vertexCount) * VertexStride];
        fixed (byte* b = bytes)
        {
            for (int i = 0; i < vertexCount; i++)
            {
                float* f = (float*)(b + i * VertexStride);
                var p = mesh.positions[i];
                var n = i < mesh.normals.Count ? mesh.normals[i] : Vector3.UnitY;
                f[0] = p.X; f[1] = p.Y; f[2] = p.Z;
                f[3] = n.X; f[4] = n.Y; f[5] = n.Z;
                var c = i < mesh.colors.Count ? mesh.colors[i] : Rgba.white;
                byte* col = b + i * VertexStride + 24;
                col[0] = ToByte(c.r); col[1] = ToByte(c.g); col[2] = ToByte(c.b); col[3] = ToByte(c.a);
                if (c.a < 0.995f) translucent = true;
            }
            vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao);
            vbo = Rlgl.LoadVertexBuffer(b, bytes.Length, false);
            Rlgl.SetVertexAttribute(0, 3, GlFloat, false, VertexStride, 0);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.SetVertexAttribute(2, 3, GlFloat, false, VertexStride, 12);
            Rlgl.EnableVertexAttribute(2);
            Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, VertexStride, 24);
            Rlgl.EnableVertexAttribute(3);
        }
        instanceCapacity = 16;
        instanceVbo = Rlgl.LoadVertexBuffer(null, instanceCapacity * Instance.Size, true);
        for (uint i = 0; i < 6; i++)
        {
            Rlgl.EnableVertexAttribute(InstanceLocation + i);
            Rlgl.SetVertexAttributeDivisor(InstanceLocation + i, 1);
        }
        PointInstances(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        for (int i = 0; i < BucketCount; i++) { lists[i] = new Instance[8]; depths[i] = new float[8]; }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Points the instance attributes at the buffer, starting at instance <paramref name="first"/> (instanced draws have no base instance in GL 3.3).</summary>
    void PointInstances(int first)
    {
        Rlgl.EnableVertexBuffer(instanceVbo);
        int baseOffset = first * Instance.Size;
        for (int i = 0; i < 6; i++)
            Rlgl.SetVertexAttribute((uint)(InstanceLocation + i), 4, GlFloat, false, Instance.Size, baseOffset + i * 16);
    }

    /// <summary>The largest world-space radius among this frame's instances: big things (the ground) draw last, so
    /// the depth test spares shading the ground under everything standing on it.</summary>
    public float largestRadius;

    public void BeginFrame(int frame)
    {
        frameUsed = frame;
        largestRadius = 0;
        Array.Clear(counts);
    }

    public void Add(Bucket bucket, in Instance instance, float depth = 0)
    {
        int b = (int)bucket;
        if (counts[b] == lists[b].Length)
        {
            Array.Resize(ref lists[b], lists[b].Length * 2);
            Array.Resize(ref depths[b], lists[b].Length);
        }
        depths[b][counts[b]] = depth;
        lists[b][counts[b]++] = instance;
    }

    public int Count(Bucket bucket) => counts[(int)bucket];
    public int total { get; private set; }

    /// <summary>Lays the buckets out one after another and sends them to the GPU.</summary>
    public void Upload()
    {
        int n = 0;
        for (int b = 0; b < BucketCount; b++) { starts[b] = n; n += counts[b]; }
        total = n;
        if (n == 0) return;
        if (upload.Length < n) upload = new Instance[Math.Max(n, upload.Length * 2)];
        // Opaque copies near to far, so the depth test spares shading what they hide.
        for (int b = (int)Bucket.OpaqueCaster; b <= (int)Bucket.Opaque; b++)
            if (counts[b] > 1) Array.Sort(depths[b], lists[b], 0, counts[b]);
        for (int b = 0; b < BucketCount; b++) Array.Copy(lists[b], 0, upload, starts[b], counts[b]);
        fixed (Instance* p = upload)
        {
            if (n > instanceCapacity)
            {
                while (instanceCapacity < n) instanceCapacity *= 2;
                Rlgl.UnloadVertexBuffer(instanceVbo);
                Rlgl.EnableVertexArray(vao);
                instanceVbo = Rlgl.LoadVertexBuffer(null, instanceCapacity * Instance.Size, true);
                PointInstances(0);
                Rlgl.DisableVertexArray();
            }
            Rlgl.UpdateVertexBuffer(instanceVbo, p, n * Instance.Size, 0);
        }
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Draws the instances of buckets <paramref name="from"/> to <paramref name="to"/> (inclusive) with the bound shader.</summary>
    public int Draw(Bucket from, Bucket to)
    {
        int first = starts[(int)from];
        int count = 0;
        for (int b = (int)from; b <= (int)to; b++) count += counts[b];
        if (count == 0 || vertexCount == 0) return 0;
        Rlgl.EnableVertexArray(vao);
        PointInstances(first);
        Rlgl.DrawVertexArrayInstanced(0, vertexCount, count);
        return 1;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Rlgl.UnloadVertexBuffer(instanceVbo);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
    }
}

/// <summary>Models uploaded once by name from the engine's <see cref="Models"/> registry, re-uploaded if a name is registered again.</summary>
internal sealed class ModelCache : IDisposable
{
    readonly Dictionary<string, GpuModel> byName = new();
    readonly Dictionary<string, int> missingSince = new();
    readonly List<GpuModel> used = new();
    int frame;

    /// <summary>The models given instances this frame.</summary>
    public IReadOnlyList<GpuModel> usedThisFrame => used;

    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        used.Clear();
    }

    /// <summary>The model by name, ready for instances this frame; null when no such model (checked again now and then).</summary>
    public GpuModel? Get(string name)
    {
        if (byName.TryGetValue(name, out var m) && m.frameChecked == frame) return Touch(m);
        if (m == null && missingSince.TryGetValue(name, out int since) && frame - since < 120) return null;
        var mesh = Models.Get(name);
        if (mesh == null || mesh.vertexCount == 0)
        {
            missingSince[name] = frame;
            return null;
        }
        missingSince.Remove(name);
        if (m == null || !ReferenceEquals(m.source, mesh))
        {
            m?.Dispose();
            m = new GpuModel(mesh);
            byName[name] = m;
        }
        m.frameChecked = frame;
        return Touch(m);
    }

    /// <summary>A model of the renderer's own (particle cubes, shadow discs, bars), kept under a private name.</summary>
    public GpuModel Builtin(string name, Func<MeshData> build)
    {
        if (!byName.TryGetValue(name, out var m))
        {
            m = new GpuModel(build());
            byName[name] = m;
        }
        m.frameChecked = frame;
        return Touch(m);
    }

    GpuModel Touch(GpuModel m)
    {
        if (m.frameUsed != frame) { m.BeginFrame(frame); used.Add(m); }
        return m;
    }

    public void Dispose()
    {
        foreach (var m in byName.Values) m.Dispose();
        byName.Clear();
    }
}
