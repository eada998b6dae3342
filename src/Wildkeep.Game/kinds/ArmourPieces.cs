namespace Wildkeep;

/// <summary>The wooden armour pieces, tested in this order against the name a craft button carries.</summary>
public static class ArmourPieces
{
    public static readonly ArmourPiece Legs = new("LegWood", 2, 1, "LEG", true, "crafting.legsarmor.build.label", "Crafted leg armor");
    // The shoulders' toast names the chest piece, as the language documents have no shoulder label.
    public static readonly ArmourPiece Shoulders = new("ShoulderWood", 2, 1, "SHOULDER", true, "crafting.chestarmor.build.label", "Crafted chest armor");
    public static readonly ArmourPiece Head = new("HeadWood", 5, 1, "HEAD", false, "crafting.headarmor.build.label", "Crafted head armor");
    public static readonly ArmourPiece Chest = new("ChestWood", 10, 2, "CHEST", false, "crafting.chestarmor.build.label", "Crafted chest armor");

    public static readonly IReadOnlyList<ArmourPiece> All = [Legs, Shoulders, Head, Chest];

    /// <summary>The first piece whose base name the given name contains, or null.</summary>
    public static ArmourPiece? For(string name)
    {
        foreach (var p in All) if (name.Contains(p.armorName, StringComparison.Ordinal)) return p;
        return null;
    }
}
