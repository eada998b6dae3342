namespace Wildkeep;

/// <summary>
/// One piece the player can wear, by the name the owned and worn lists keep: the name's first part names the
/// piece, the rest its body slot ("HEAD", "CHEST", "LEGS", "LEG_LEFT", …; "SUIT" replaces everything). Its
/// label, whether the tailor sells it, and its picture (drawn from the piece's own model).
/// </summary>
public sealed record WearablePiece(string name, string labelKey, string englishLabel, bool sold)
{
    public string picture => ClothingArt.PictureOf(name);
    public bool isSuit => Wearing.SlotOf(name) == Wearing.Suit;
}

/// <summary>The wooden armour crafted at the table and the clothes the tailor sells, in the order they are listed.</summary>
public static class WearablePieces
{
    /// <summary>What one piece of clothing costs in gold coins.</summary>
    public const int Price = 30;

    public static readonly WearablePiece HeadWood = new("HeadWood_HEAD", "crafting.headarmor.build.label", "Head armor", false);
    public static readonly WearablePiece ChestWood = new("ChestWood_CHEST", "crafting.chestarmor.build.label", "Chest armor", false);
    public static readonly WearablePiece LeftLegWood = new("LeftLegWood_LEG_LEFT", "crafting.legsarmor.build.label", "Legs armor", false);
    public static readonly WearablePiece RightLegWood = new("RightLegWood_LEG_RIGHT", "crafting.legsarmor.build.label", "Legs armor", false);
    public static readonly WearablePiece LeftShoulderWood = new("LeftShoulderWood_SHOULDER_LEFT", "crafting.shoulderarmor.build.label", "Shoulder armor", false);
    public static readonly WearablePiece RightShoulderWood = new("RightShoulderWood_SHOULDER_RIGHT", "crafting.shoulderarmor.build.label", "Shoulder armor", false);

    public static readonly WearablePiece StrawHat = new("StrawHat_HEAD", "clothing.strawhat.label", "Straw hat", true);
    public static readonly WearablePiece WoolCap = new("WoolCap_HEAD", "clothing.woolcap.label", "Wool cap", true);
    public static readonly WearablePiece TopHat = new("TopHat_HEAD", "clothing.tophat.label", "Top hat", true);
    public static readonly WearablePiece LeatherVest = new("LeatherVest_CHEST", "clothing.leathervest.label", "Leather vest", true);
    public static readonly WearablePiece PlaidShirt = new("PlaidShirt_CHEST", "clothing.plaidshirt.label", "Plaid shirt", true);
    public static readonly WearablePiece Jeans = new("Jeans_LEGS", "clothing.jeans.label", "Jeans", true);
    public static readonly WearablePiece CargoPants = new("CargoPants_LEGS", "clothing.cargopants.label", "Cargo trousers", true);
    public static readonly WearablePiece RangerSuit = new("Ranger_SUIT", "clothing.rangersuit.label", "Ranger suit", true);
    public static readonly WearablePiece TuxedoSuit = new("Tuxedo_SUIT", "clothing.tuxedo.label", "Tuxedo", true);

    public static readonly IReadOnlyList<WearablePiece> All =
    [
        HeadWood, ChestWood, LeftShoulderWood, RightShoulderWood, LeftLegWood, RightLegWood,
        StrawHat, WoolCap, TopHat, LeatherVest, PlaidShirt, Jeans, CargoPants, RangerSuit, TuxedoSuit,
    ];

    /// <summary>What the tailor offers.</summary>
    public static IEnumerable<WearablePiece> Sold => All.Where(p => p.sold);

    public static WearablePiece? ByName(string name) => All.FirstOrDefault(p => p.name == name);

    /// <summary>The pieces' pictures, and the rabbit hat's for its button.</summary>
    public static IEnumerable<ItemPicture> Pictures =>
        All.Select(p => new ItemPicture(p.picture, p.picture, turn: p.name.Contains("LEFT") ? 40 : p.name.Contains("RIGHT") ? -40 : 0))
            .Append(new ItemPicture(ClothingArt.RabbitHat, ClothingArt.RabbitHat, turn: 20));
}
