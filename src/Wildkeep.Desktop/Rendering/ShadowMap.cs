using System.Numerics;
using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>
/// The sun's depth map for real shadows at the best quality level: an orthographic view along the sunlight
/// over a square around the camera's focus, snapped to whole texels so shadow edges do not crawl as the
/// camera moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public readonly int size;
    public readonly uint fbo, texture;
    public readonly bool valid;
    /// <summary>Half the side of the covered square, in world units.</summary>
    public float halfExtent = 36f;
    public Matrix4x4 view, viewProj;

    public ShadowMap(int size)
    {
        this.size = size;
        fbo = Rlgl.LoadFramebuffer();
        texture = Rlgl.LoadTextureDepth(size, size, false);
        if (fbo == 0 || texture == 0) return;
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        valid = Rlgl.FramebufferComplete(fbo);
    }

    public float texel => 1f / size;

    /// <summary>Aims the map: sunlight travelling along <paramref name="sunDirection"/>, centred on <paramref name="focus"/>.</summary>
    public void Aim(Vector3 sunDirection, Vector3 focus)
    {
        var dir = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(dir.Y) > 0.98f ? Vector3.UnitZ : Vector3.UnitY;
        const float Back = 160f;
        view = Matrix4x4.CreateLookAt(focus - dir * Back, focus, up);
        var proj = Projection.OrthographicGl(halfExtent, halfExtent, 1f, Back * 2f);
        viewProj = view * proj;
        // Snap the world origin to a texel so the map moves in whole texels.
        var o = Vector4.Transform(Vector4.UnitW, viewProj);
        float half = size / 2f;
        float dx = (MathF.Round(o.X * half) - o.X * half) / half, dy = (MathF.Round(o.Y * half) - o.Y * half) / half;
        viewProj *= Matrix4x4.CreateTranslation(dx, dy, 0);
    }

    /// <summary>True when a sphere could throw a shadow into the covered square.</summary>
    public bool Covers(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, view);
        return MathF.Abs(p.X) <= halfExtent + radius && MathF.Abs(p.Y) <= halfExtent + radius;
    }

    public void Dispose()
    {
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
        if (texture != 0) Rlgl.UnloadTexture(texture);
    }
}

/// <summary>OpenGL-style projection matrices in System.Numerics' row-vector form (clip z from −1 to 1).</summary>
internal static class Projection
{
    public static Matrix4x4 PerspectiveGl(float fovYRadians, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYRadians / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public static Matrix4x4 OrthographicGl(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>
    /// The view matrix of a camera at <paramref name="position"/> turned by <paramref name="rotation"/>. The
    /// engine's cameras look along +Z with +X to the right (left-handed, as <see cref="Wildkeep.Engine.Camera.WorldToViewportPoint"/>
    /// assumes); GL's eye space looks along −Z, so z is flipped, which also mirrors the triangles' winding.
    /// </summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var camera = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(camera, out var inverse);
        return inverse * Matrix4x4.CreateScale(1, 1, -1);
    }
}

/// <summary>The six planes of a view volume, for sphere tests.</summary>
internal struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    public Frustum(Matrix4x4 m)
    {
        // Row-vector clip = v·M: the planes come from the matrix columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p0 = Norm(c4 + c1); p1 = Norm(c4 - c1);
        p2 = Norm(c4 + c2); p3 = Norm(c4 - c2);
        p4 = Norm(c4 + c3); p5 = Norm(c4 - c3);
    }

    static Vector4 Norm(Vector4 p)
    {
        float l = new Vector3(p.X, p.Y, p.Z).Length();
        return l > 1e-8f ? p / l : p;
    }

    public readonly bool Intersects(Vector3 c, float r)
    {
        var v = new Vector4(c, 1f);
        return Vector4.Dot(p0, v) >= -r && Vector4.Dot(p1, v) >= -r && Vector4.Dot(p2, v) >= -r
            && Vector4.Dot(p3, v) >= -r && Vector4.Dot(p4, v) >= -r && Vector4.Dot(p5, v) >= -r;
    }
}
