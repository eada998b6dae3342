/*
 * Looks up the terrain and the base each time the panel is enabled, then places both markers at
 * once and again every frame. Without a player or terrain the markers stay where they were.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The map panel: the area's terrain as a square with the player and the base marked on it, north up.</summary>
public sealed class MapPanel : Behaviour
{
    public Transform? player;
    public UIRect marker = null!, baseMarker = null!, area = null!;
    Terrain? terrain;
    Transform? baseObject;

    protected override void OnEnable()
    {
        terrain = world.physics.terrain;
        baseObject = gameObject.scene.Find("baseDestroy_wall")?.transform;
        baseMarker.gameObject.SetActive(baseObject != null);
        Place();
    }

    protected override void Update() => Place();

    void Place()
    {
        if (player == null || terrain == null) return;
        marker.position = ToMap(player.position);
        if (baseObject != null) baseMarker.position = ToMap(baseObject.position);
    }

    Vector2 ToMap(Vector3 p)
    {
        var o = terrain!.origin; var s = terrain.size;
        float u = s.X <= 0 ? 0.5f : (p.X - o.X) / s.X, v = s.Z <= 0 ? 0.5f : (p.Z - o.Z) / s.Z;
        // Offsets run from the centre, and v is flipped because canvas y grows downwards: at u = v
        // = 0.75 on a 400-unit square the marker sits at (100, -100), right and up.
        return new Vector2((u - 0.5f) * area.size.X, (0.5f - v) * area.size.Y);
    }
}
