using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The quests a new player is walked through, in order: gather, build the first station, craft, guard the
/// artifact, save at a bed, live through a wave. A quest names the counter it follows (a resource quest) or
/// the structure whose building reaches it; the last is reached once the first wave has come and gone.
/// </summary>
public static class QuestList
{
    /// <param name="counter">The ledger counter the amount is read from, or "" for a quest reached by an event.</param>
    /// <param name="action">The player's action the quest asks for (<see cref="ControlActions"/>), whose control the panel names; "" for none.</param>
    public sealed record Quest(string key, string english, string counter, int amount, Func<World, bool>? reached = null, string action = "");

    public static readonly IReadOnlyList<Quest> Quests =
    [
        new("quest.gather.wood.label", "Chop trees and gather wood", nameof(Inventory.woodP), 10, action: ControlActions.Attack),
        new("quest.gather.stone.label", "Break rocks and gather stone", nameof(Inventory.stoneP), 10, action: ControlActions.Attack),
        new("quest.build.table.label", "Build a crafting table by the artifact", "", 0, w => Built(w, Buildables.CraftingTable.name), ControlActions.BuildMenu),
        new("quest.craft.planks.label", "Craft planks at the crafting table", nameof(Inventory.boardP), 10),
        new("quest.build.wall.label", "Build a wall to guard the artifact", "", 0,
            w => Built(w, Buildables.HorizontalWall.name) || Built(w, Buildables.VerticalWall.name), ControlActions.BuildMenu),
        new("quest.build.bed.label", "Build a bed and save the game at it", "", 0, w => Built(w, Buildables.Bed.name), ControlActions.BuildMenu),
        new("quest.survive.wave.label", "Survive the first zombie wave", "", 0, _ => WaveSurvived(), ControlActions.Attack),
    ];

    /// <summary>Is a structure of that template standing built in the world?</summary>
    public static bool Built(World world, string template)
    {
        foreach (var s in StructureRegistry.Of(world).all)
            if (s.isBuilt && s.isAlive && s.gameObject.name.StartsWith(template, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A wave has fallen due (the record counts it) and is over.</summary>
    static bool WaveSurvived() => Game.current is { currentWave: > 0 } && !WaveSpawner.isSpawned;

    /// <summary>The ledger number of a counter ("woodP" is 3); -1 for none.</summary>
    public static int CounterIndex(string counter)
    {
        for (int i = 0; i < Inventory.Ledger.Count; i++) if (Inventory.Ledger[i].name == counter) return i;
        return -1;
    }
}
