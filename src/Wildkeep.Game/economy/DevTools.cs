using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The developer's button: plenty of everything, to try out building and crafting (shown only in developer mode).</summary>
public sealed class DevTools : Behaviour
{
    public const int Plenty = 999, MoreWater = 100;

    /// <summary>999 more of every resource counter (the record's bombs and root traps too, and food rations), 100 more water.</summary>
    public void addStuff()
    {
        foreach (var c in Inventory.Ledger)
            if (!c.recordHeld) c.set(c.get() + Plenty);
        var g = Game.current;
        if (g != null)
        {
            g.bombOneP += Plenty;
            g.trapRootP += Plenty;
            g.food += Plenty;
            g.water += MoreWater;
        }
        world.scenes.FindObjectOfType<Inventory>()?.updateItems();
    }
}
