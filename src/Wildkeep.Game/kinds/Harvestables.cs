namespace Wildkeep;

/// <summary>
/// The table of harvestable kinds (trees, stick trees, bushes) and the rules that tell a scene object's kind
/// by its name and tag, the way the game's rules and the saved files know them.
/// </summary>
public static class Harvestables
{
    public const string StumpTemplate = "stump";

    public static readonly HarvestableKind Pine = Tree("Tree_Pine", "tree_pine");
    public static readonly HarvestableKind Oak = Tree("Tree_Oak", "tree_round");
    public static readonly HarvestableKind SwampTree = Tree("Tree_Swamp", "tree_round");
    public static readonly HarvestableKind SnowPine = Tree("Tree_Pine", "tree_pine_snow");

    public static readonly HarvestableKind Dead = new("Tree_Dead", "Untagged", "tree_dead",
        new(PickUpKinds.Wood.name, 2), new(PickUpKinds.Stick.name, 2), HarvestTool.Axe, HarvestEnd.Falls, 0.35f, 3f, stump: StumpTemplate);

    /// <summary>The dead trees of the small areas: as thick as a living tree and as rich.</summary>
    public static readonly HarvestableKind DryTree = Tree("Tree_Dead", "tree_dead");

    public static readonly HarvestableKind Stick = new("stickTree", "Untagged", "tree_stick",
        new(PickUpKinds.Stick.name, 3), Yield.None, HarvestTool.Axe, HarvestEnd.Falls, 0.25f, 2.6f,
        hitDamage: 50, stump: StumpTemplate, hitSound: "");

    /// <summary>Berry bushes: shaken for leaves, felled for berries.</summary>
    public static readonly HarvestableKind Bush = new("berriebushTree", "Untagged", "bush_berry",
        new(PickUpKinds.Leaf.name, 0), new(PickUpKinds.Berries.name, 3), HarvestTool.Axe, HarvestEnd.Falls, 0.8f, 1.2f,
        fallSound: "bushfall", shake: true);

    static HarvestableKind Tree(string name, string model) => new(name, "Untagged", model,
        new(PickUpKinds.Wood.name, 3), new(PickUpKinds.Stick.name, 1), HarvestTool.Axe, HarvestEnd.Falls, 0.4f, 3f, stump: StumpTemplate);

    /// <summary>Every harvestable kind, rocks included.</summary>
    public static readonly IReadOnlyList<HarvestableKind> All = [Pine, Oak, SwampTree, SnowPine, Dead, DryTree, Stick, Bush, .. Rocks.All];

    /// <summary>
    /// The kind of a scene object, told as the rules tell it: rocks by tag, then by name the stick trees, the berry
    /// bushes, the dead trees and any other tree. Null for an object that is no harvestable.
    /// </summary>
    public static HarvestableKind? Recognise(string name, string tag)
    {
        var rock = Rocks.ByTag(tag);
        if (rock != null) return rock;
        if (name.Contains(Stick.name, StringComparison.Ordinal)) return Stick;
        if (name.Contains(Bush.name, StringComparison.Ordinal)) return Bush;
        if (name.Contains(Dead.name, StringComparison.Ordinal)) return Dead;
        if (name.Contains(Oak.name, StringComparison.Ordinal)) return Oak;
        if (name.Contains(SwampTree.name, StringComparison.Ordinal)) return SwampTree;
        return name.Contains("Tree", StringComparison.Ordinal) ? Pine : null;
    }
}
