namespace Wildkeep;

/// <summary>What puts the saved pieces back on a player (after crafting armour, the menu asks it to).</summary>
public interface IArmourManager
{
    void activateArmorPiaces();
}
