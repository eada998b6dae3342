namespace Wildkeep;

/// <summary>
/// The breakables that lie about the areas: crates, barrels and pots, tagged "BreakableObject", each made of a few
/// pieces that fall apart when it is hit. Their names stay clear of what other rules look for ("build", "wall",
/// "spike", "bolt", "Tree", "base").
/// </summary>
public static class Breakables
{
    public const string Tag = "BreakableObject";
    /// <summary>The template folder of the breakables, for the scatter tool.</summary>
    public const string Folder = "Breakables";

    public static readonly BreakableKind Crate = new("Crate",
        ["breakable_crate_side", "breakable_crate_side", "breakable_crate_side", "breakable_crate_side", "breakable_crate_lid"], 0.55f, 1f,
        [PickUpKinds.Wood.name, PickUpKinds.Nail.name, "boltP", PickUpKinds.Stone.name], "breakwood");
    public static readonly BreakableKind Barrel = new("Barrel",
        ["breakable_barrel_stave", "breakable_barrel_stave", "breakable_barrel_stave", "breakable_barrel_stave", "breakable_barrel_hoop"], 0.5f, 1.1f,
        [PickUpKinds.Iron.name, PickUpKinds.Wood.name, "boltP", PickUpKinds.Stone.name], "breakwood");
    public static readonly BreakableKind Pot = new("Pot",
        ["breakable_pot_shard", "breakable_pot_shard", "breakable_pot_shard", "breakable_pot_neck"], 0.4f, 0.8f,
        [PickUpKinds.Meat.name, PickUpKinds.Bandage.name, PickUpKinds.Stone.name], "breakpot");

    public static readonly IReadOnlyList<BreakableKind> All = [Crate, Barrel, Pot];

    /// <summary>A breakable's template name ("Breakables/Crate").</summary>
    public static string Template(BreakableKind kind) => Folder + "/" + kind.name;
}
