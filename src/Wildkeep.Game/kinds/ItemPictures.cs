namespace Wildkeep;

/// <summary>
/// Every item's picture, drawn by the host from the item's own model: one for each resource counter the
/// inventory keeps, and one for each food eaten where it is found. The inventory screen, the pick-up popups
/// and the tests read this table.
/// </summary>
public static class ItemPictures
{
    public static readonly IReadOnlyList<ItemPicture> All =
    [
        new("item_wood", "item_wood", "woodP"),
        new("item_stone", "item_stone", "stoneP"),
        new("item_stick", "item_stick", "stickP"),
        new("item_leaf", "item_leaf", "leafP", turn: 30),
        new("item_iron", "item_iron", "ironP"),
        new("item_crystal", "item_crystal", "crystallP"),
        new("item_sulfur", "item_sulfur", "sulfurP"),
        new("item_meat", "item_meat", "meatP"),
        new("item_berries", "item_berries", "berrieP"),
        new("item_largelog", "item_largelog", "largeLogP"),
        new("item_plank", "item_plank", "boardP"),
        new("item_nail", "item_nail", "nailsP"),
        new("item_string", "item_string", "stringP"),
        new("item_seed", "item_seed", "seedP"),
        new("item_ironbar", "item_ironbar", "ironbarP"),
        new("item_bolt", "item_bolt", "boltP", turn: -50),
        new("item_feather", "item_feather", "featherP", turn: 75),
        new("item_metalsheet", "item_metalsheet", "metalSheetP"),
        new("item_fuel", "item_fuel", "fuelP"),
        new("item_gear", "item_gear", "gearP"),
        new("item_rawfuel", "item_rawfuel", "rawFuelP"),
        new("item_aloe", "item_aloe", "aloeveraP"),
        new("item_herb", "item_herb", "maxumusbrutusP"),
        new("item_bandage", "item_bandage", "bandageP"),
        new("item_speedpotion", "item_speedpotion", "speedPotionP"),
        new("item_woodchip", "item_woodchip", "woodChipP"),
        new("item_gunpowder", "item_gunpowder", "gunPowderP"),
        new("item_riflebullet", "item_riflebullet", "rifleBulletP"),
        new("item_charcoal", "item_charcoal", "charcoalP"),
        new("item_worm", "item_worm", "wormP"),
        new("item_bomb", "item_bomb", "bombOneP"),
        new("item_roottrap", "item_roottrap", "trapRootP"),
        new("item_egg", "item_egg"),
        new("item_mushroom", "item_mushroom"),
        new("item_cactus", "item_cactus"),
        // What the player wears: the tailor's shop and the wardrobe show them.
        .. WearablePieces.Pictures,
    ];

    static readonly Dictionary<string, ItemPicture> bySprite = All.ToDictionary(p => p.sprite, StringComparer.Ordinal);

    public static bool Has(string sprite) => bySprite.ContainsKey(sprite);
    public static ItemPicture? Find(string sprite) => bySprite.GetValueOrDefault(sprite);

    /// <summary>The picture of the item a ledger counter ("woodP") counts.</summary>
    public static ItemPicture? ForCounter(string counter)
    {
        foreach (var p in All) if (p.counter == counter) return p;
        return null;
    }
}
