using System.Numerics;

namespace Wildkeep.Engine;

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
