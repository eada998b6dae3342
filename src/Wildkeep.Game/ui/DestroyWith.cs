using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Takes another object (a label on the HUD, say) away when this one goes.</summary>
public sealed class DestroyWith : Behaviour
{
    public GameObject? other;

    protected override void OnDestroy()
    {
        if (other != null && other.isAlive) Destroy(other);
    }
}
