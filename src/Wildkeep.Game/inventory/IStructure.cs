using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What the interaction menu and the interactable detection need of a built structure (walls, stations,
/// machines, the base artifact): whether it is built, its upgrade level and the highest level offered, the
/// highlight while the player stands at it, and the upgrade and repair buttons' operations.
/// </summary>
public interface IStructure
{
    bool isBuilt { get; }
    /// <summary>1 to 4; 0 or less: the structure has no levels.</summary>
    int objectLevel { get; }
    int maxLevelUpgrade { get; }
    void selectedObj(bool select);
    void upgrade(GameObject player);
    void repairOrNotify(GameObject player);
}
