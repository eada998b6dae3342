using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>The root of a UI tree; canvases draw over the 3D view in <see cref="sortOrder"/>.</summary>
public sealed class Canvas : Component
{
    public int sortOrder;
    internal int sortOrderSeen;

    // The UI keeps a list of live canvases so the per-frame pointer pass never walks the whole scene.
    protected internal override void OnEnable() => world.ui.Track(this, true);
    protected internal override void OnDisable() => world.ui.Track(this, false);
}
