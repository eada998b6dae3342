using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Marks a wood site: once a wood chip machine stands on it (enters its volume), no second one is offered.</summary>
public sealed class WoodChippingResourceManager : Behaviour
{
    public bool hasHost;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name.Contains(Machines.WoodChip.name, StringComparison.Ordinal)) hasHost = true;
    }
}
