using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// The walkable grid of a scene. The scene builder adds it (with its settings) and either calls
/// <see cref="Bake"/> once the terrain and the obstacles are laid out, or lets the first agent that
/// needs the grid bake it. Obstacles are the objects marked with <see cref="NavObstacle"/> in the same
/// scene plus the colliders in <see cref="obstacles"/>; nothing else blocks, so built structures never do.
/// </summary>
public sealed class NavSurface : Component, IFrameAware
{
    public NavGridSettings settings = new();
    /// <summary>The terrain to walk on; when null, the first terrain of the surface's scene.</summary>
    public Terrain? terrain;
    /// <summary>Further colliders that block the grid, besides the marked objects.</summary>
    public readonly List<Collider> obstacles = new();

    NavGrid? baked;
    bool bakeFailed;

    void IFrameAware.OnActivated() => world.physics.AddNavSurface(this);

    /// <summary>The grid, baked on first use; null when there is nothing to bake (no terrain and no bounds).</summary>
    public NavGrid? grid => baked ?? (bakeFailed ? null : Bake());

    /// <summary>Builds the grid now from the terrain and the obstacles as they are (felled trees can be re-baked away).</summary>
    public NavGrid? Bake()
    {
        var scene = gameObject.scene;
        var ground = terrain;
        var shapes = new List<WorldShape>();
        foreach (var o in scene.AllObjects())
        {
            if (!o.activeInHierarchy) continue;
            foreach (var c in o.components)
            {
                if (ground == null && c is Terrain t && t.isActiveAndEnabled) ground = t;
                if (c is NavObstacle mark && mark.isActiveAndEnabled) mark.CollectShapes(shapes);
            }
        }
        foreach (var c in obstacles) if (c != null && !c.isDestroyed) shapes.Add(c.ComputeShape());
        if (ground == null && (settings.boundsMin == null || settings.boundsMax == null))
        {
            Log.Warn($"NavSurface on '{gameObject.name}' has no terrain and no bounds; there is no walkable grid.");
            bakeFailed = true;
            return null;
        }
        bakeFailed = false;
        baked = NavGrid.Build(settings, ground, shapes);
        return baked;
    }
}
