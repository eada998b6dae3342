using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A hook of a meat rack: a piece of meat that lands in it (one the world save rebuilt where it hung) becomes the
/// hook's child and is counted by the rack. A piece the rack hung here itself is its child already and counted.
/// </summary>
public sealed class MeatPositionTrigger : Behaviour
{
    public const string MeatMark = "meat";

    protected override void OnTriggerEnter(Collider other)
    {
        var piece = other.gameObject;
        if (!piece.isAlive || !piece.name.Contains(MeatMark, StringComparison.Ordinal)) return;
        if (piece.transform.parent == transform) return;
        var rack = transform.parent?.gameObject.GetComponent<MeatRackController>();
        if (rack != null) rack.meatCount += 1;
        piece.transform.SetParent(transform);
    }
}
