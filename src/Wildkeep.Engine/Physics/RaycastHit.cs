using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A ray's contact: where, the surface normal, how far along the ray, and what (collider null for terrain).</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider? collider, GameObject? gameObject)
{
    public Transform? transform => gameObject?.transform;
    public Rigidbody? rigidbody => collider?.attachedRigidbody;
}
