using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The soil patch's and the meat rack's buttons: planting and harvesting, hanging meat and eating it dried.</summary>
public partial class InteractMenu
{
    /// <summary>Plants a seed on the soil patch the menu is open for, with the player's planting sound.</summary>
    public void plantSeed()
    {
        if (toInteract == null) return;
        PlayOnPlayer(controller?.seed ?? "plant", 1.5f);
        toInteract.GetComponent<SeedPlanting>()?.plantSeed();
    }

    /// <summary>Harvests the plant of the soil patch the menu is open for.</summary>
    public void harvestPlant() => toInteract?.GetComponent<SeedPlanting>()?.harvestPlant();

    /// <summary>Hangs a piece of raw meat on the rack the menu is open for.</summary>
    public void addMeatToRack() => toInteract?.GetComponent<MeatRackController>()?.addMeat();

    /// <summary>Eats a dried piece off the rack the menu is open for.</summary>
    public void eatMeatToRack() => toInteract?.GetComponent<MeatRackController>()?.removeMeat();
}
