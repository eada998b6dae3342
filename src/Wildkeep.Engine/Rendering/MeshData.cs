using System.Numerics;

namespace Wildkeep.Engine;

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
