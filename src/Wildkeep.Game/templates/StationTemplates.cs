using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a buildable's template gets beyond its model and its structure: the station, machine, bed, well or
/// container behaviours and their menus, by the buildable's kind. The buildable templates call it last.
/// </summary>
public static class StationTemplates
{
    public static void Equip(GameObject root, BuildableKind kind)
    {
        // Stations, machines and containers are fitted here as they arrive.
    }
}
