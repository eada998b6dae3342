namespace Wildkeep;

/// <summary>
/// One wooden armour piece crafted at once at the crafting table: the base name its craft button carries, what
/// it takes, the body slot its owned names end with (both sides for a pair), and the label of its toast.
/// </summary>
public sealed record ArmourPiece(string armorName, int boards, int ironBars, string slot, bool pair, string labelKey, string englishLabel)
{
    /// <summary>The names crafting adds to the owned list ("LeftLegWood_LEG_LEFT" and "RightLegWood_LEG_RIGHT", "HeadWood_HEAD").</summary>
    public IReadOnlyList<string> ownedNames => pair
        ? ["Left" + armorName + "_" + slot + "_LEFT", "Right" + armorName + "_" + slot + "_RIGHT"]
        : [armorName + "_" + slot];

    /// <summary>What the worn list holds when the piece is worn already, as the crafting rule tests it.</summary>
    public string wornName => pair ? "Left" + armorName : armorName;
}
