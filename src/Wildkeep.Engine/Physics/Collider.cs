using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A collision shape on an object; a trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public Vector3 center;

    /// <summary>The world-space box that encloses the shape (the spatial hash indexes it).</summary>
    public abstract (Vector3 min, Vector3 max) WorldBounds();
}
