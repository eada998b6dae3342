using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// One quest of the quest panel: its instruction and, for a quest that asks for an amount of a resource, the
/// amount, the resource's name and the counter it follows (by its number in the ledger). A quest without a
/// resource is reached when <see cref="reached"/> says so (a wall built, a wave survived).
/// </summary>
public sealed class QuestItem : Component
{
    public string questInstruction = "";
    /// <summary>The label keys of the instruction and of the resource's name; their texts replace the English ones when the panel starts.</summary>
    public string instructionKey = "", resourceKey = "";
    public bool needsReource;
    public int resourceNeed;
    public string resourceNeedString = "";
    /// <summary>Which counter of <see cref="Inventory.Ledger"/> the amount held is read from.</summary>
    public int inventoryResIndex;
    /// <summary>The amount held, filled from the counter every frame while the quest is current.</summary>
    public int inventoryRes;
    public bool isComplete;
    /// <summary>The player's action the quest asks for, whose control the panel names ("" for none).</summary>
    public string action = "";
    /// <summary>The goal of a quest without a resource; null for resource quests.</summary>
    public Func<World, bool>? reached;

    /// <summary>The counter this quest follows now: the Inventory static, or the record's field for the two record-held ones.</summary>
    public int ReadCounter()
    {
        if (inventoryResIndex < 0 || inventoryResIndex >= Inventory.Ledger.Count) return 0;
        var c = Inventory.Ledger[inventoryResIndex];
        return c.recordHeld ? (Game.current is { } g ? c.getSaved(g) : 0) : c.get();
    }

    /// <summary>Whether the goal is reached: the amount held for a resource quest, else its own check.</summary>
    public bool GoalReached(World world) => needsReource ? inventoryRes >= resourceNeed : reached?.Invoke(world) ?? false;
}
