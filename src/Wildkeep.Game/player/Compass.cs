using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A needle over the player that points at its target (the base artifact).</summary>
public sealed class Compass : Behaviour
{
    public Transform? target;

    protected override void Start()
    {
        target ??= gameObject.scene.Find("baseDestroy_wall")?.transform;
        // Without an artifact in the area there is nothing to point at.
        if (target == null) foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.enabled = false;
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.isAlive) return;
        var at = target.position;
        at.Y = transform.position.Y;
        transform.LookAt(at);
    }
}
