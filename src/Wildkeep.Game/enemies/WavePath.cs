using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The way from one spawn point to the base, planned once over the walkable grid and shared by every enemy
/// that spawn point sends: the corners of the path lie on the point's waypoint objects, the base last.
/// Built structures do not block the grid, so the way runs straight into the walls the player built.
/// </summary>
public sealed class WavePath
{
    readonly Transform[] slots;
    Transform[] used = [];

    /// <summary>The waypoint objects this path may move (their count bounds the corners).</summary>
    public WavePath(Transform[] slots) { this.slots = slots; }

    /// <summary>The waypoints in order, after <see cref="Plan"/>.</summary>
    public Transform[] waypoints => used;

    /// <summary>Plans the way from <paramref name="from"/> to <paramref name="goal"/> and lays the waypoints on it; returns their count.</summary>
    public int Plan(World world, Vector3 from, Vector3 goal)
    {
        var corners = new List<Vector3>();
        var grid = NavGrid.At(world, from);
        if (grid != null) grid.FindPath(from, goal, corners);
        // The start is where the enemies already stand; the base itself is the last stop, even off the grid.
        if (corners.Count > 0) corners.RemoveAt(0);
        if (corners.Count == 0 || Vector2.Distance(new(corners[^1].X, corners[^1].Z), new(goal.X, goal.Z)) > 0.5f) corners.Add(goal);
        int n = Math.Min(corners.Count, slots.Length);
        used = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            // With more corners than slots, the slots take corners spread along the path and the base stays last.
            int k = n == corners.Count ? i : (int)MathF.Round(i * (corners.Count - 1) / (float)Math.Max(1, n - 1));
            slots[i].position = corners[k];
            used[i] = slots[i];
        }
        return n;
    }
}
