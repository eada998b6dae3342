using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a script needs to steer the player like a player does: find the player and the nearest object of a
/// kind, and turn a wanted direction on the ground into joystick axes (the stick is read in camera space).
/// </summary>
public static class PlayerSteering
{
    public static GameObject? Player(World world) => PlayerRegistry.Of(world).local?.gameObject;

    /// <summary>The nearest active world object (not a widget, not the player) whose name or tag contains <paramref name="text"/>.</summary>
    public static GameObject? Nearest(World world, Vector3 from, string text, GameObject? exclude)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var scene in world.scenes.liveScenes)
            foreach (var o in scene.AllObjects())
            {
                if (!o.name.Contains(text, StringComparison.Ordinal) && !o.tag.Contains(text, StringComparison.Ordinal)) continue;
                if (!o.activeInHierarchy || o.GetComponent<UIRect>() != null) continue;
                if (exclude != null && o.transform.IsChildOf(exclude.transform)) continue;
                if (o.GetComponent<Collider>() == null && o.GetComponent<MeshRenderer>() == null) continue;
                var d = o.transform.position - from;
                float dist = new Vector2(d.X, d.Z).Length();
                if (dist < bestDistance) { bestDistance = dist; best = o; }
            }
        return best;
    }

    /// <summary>How near the player must come: beside the object's widest solid or trigger shape.</summary>
    public static float ArriveDistance(GameObject target)
    {
        float radius = 0.5f;
        var colliders = target.GetComponentsInChildren<Collider>();
        // Things to walk into (pick-ups, zones) have only trigger volumes: go right up to them.
        if (colliders.Count > 0 && colliders.All(c => c.isTrigger)) return 0.25f;
        foreach (var c in colliders)
        {
            var (min, max) = c.WorldBounds();
            radius = MathF.Max(radius, MathF.Max(max.X - min.X, max.Z - min.Z) / 2f);
        }
        return Math.Clamp(radius + 1.1f, 1.6f, 4.5f);
    }

    /// <summary>Joystick axes that move the player along <paramref name="direction"/> (on the ground), full tilt.</summary>
    public static Vector2 AxesToward(World world, Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-8f) return Vector2.Zero;
        flat = Vector2.Normalize(flat);
        var cam = world.scenes.FindWithTag(CameraTags.MainCamera)?.transform;
        if (cam == null) return new Vector2(flat.X, flat.Y);
        var right = new Vector2(cam.right.X, cam.right.Z);
        var up = new Vector2(cam.up.X, cam.up.Z);
        if (up.LengthSquared() < 1e-6f) up = new Vector2(cam.forward.X, cam.forward.Z);
        float h = right.LengthSquared() < 1e-8f ? 0 : Vector2.Dot(flat, right) / right.LengthSquared();
        float v = up.LengthSquared() < 1e-8f ? 0 : Vector2.Dot(flat, up) / up.LengthSquared();
        var axes = new Vector2(h, v);
        return axes.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(axes);
    }

    /// <summary>The way to a point: the navigation grid's corners when the area has one, else straight.</summary>
    public static List<Vector3> Route(World world, Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        var grid = NavGrid.At(world, from);
        // A target that blocks the grid (a tree, a rock) gives a path to the nearest free cell; the last leg goes straight.
        if (grid != null) grid.FindPath(from, to, corners);
        corners.Add(to);
        return corners;
    }
}
