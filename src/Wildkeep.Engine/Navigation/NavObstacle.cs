using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// Marks an object (a tree, a rock) as an obstacle for its scene's walkable grid when the grid bakes.
/// With a <see cref="radius"/> it blocks an upright cylinder at the object (a trunk); otherwise its solid
/// colliders and those below it block, or, when it has none, its triggers.
/// </summary>
public sealed class NavObstacle : Component
{
    public float radius;
    public float height = 2f;

    internal void CollectShapes(List<WorldShape> into)
    {
        if (radius > 0)
        {
            var p = transform.position;
            into.Add(WorldShape.Round(p, p + new Vector3(0, MathF.Max(0, height - radius), 0), radius));
            return;
        }
        var all = gameObject.GetComponentsInChildren<Collider>();
        bool anySolid = all.Exists(c => !c.isTrigger && c.enabled);
        foreach (var c in all)
            if (c.enabled && (!anySolid || !c.isTrigger)) into.Add(c.ComputeShape());
    }
}
