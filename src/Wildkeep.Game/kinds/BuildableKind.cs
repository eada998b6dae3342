using System.Numerics;

namespace Wildkeep;

/// <summary>
/// One buildable: its template (object) name, the label key and English name of its menu entry, its cost and
/// the menu's cost text, where it stands on a node and whether it can be turned, the player level it unlocks at
/// (0: never locked), where the menu shows it, its description, and its look. A gold-bought decoration has a
/// <see cref="goldCost"/> in gold bars and the <see cref="productId"/> its purchase is kept under.
/// </summary>
/// <param name="costLayout">
/// The cost text as the menu writes it, with the amounts and cost field names in place of the translated
/// resource names: "20 leafs, 8 boards,\n16 nails" shows as "20 Leaf, 8 Plank,\n16 Nails".
/// </param>
public sealed record BuildableKind(
    string name,
    string labelKey,
    string englishName,
    BuildableCost cost,
    Vector3 buildOffset,
    bool canRotate = false,
    int unlockLevel = 0,
    string costLayout = "",
    ShopPage page = ShopPage.Basic1,
    string descriptionKey = "",
    string englishDescription = "",
    BuildableLook? look = null,
    int goldCost = 0,
    string productId = "")
{
    public bool boughtWithGold => goldCost > 0;
    public BuildableLook shape => look ?? new BuildableLook("", Vector3.One);
}
