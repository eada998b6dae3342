/*
 * Keeps the world's list of nav surfaces without duplicates; destroyed ones are dropped when
 * another is added.
 */
using System.Numerics;

namespace Wildkeep.Engine;

public sealed partial class PhysicsWorld
{
    internal readonly List<NavSurface> navSurfaces = new();

    internal void AddNavSurface(NavSurface s)
    {
        navSurfaces.RemoveAll(x => x.isDestroyed);
        if (!navSurfaces.Contains(s)) navSurfaces.Add(s);
    }
}
