/*
 * Holds the table of ground pick-ups and looks one up by its exact name. Each row pairs how an
 * object is recognised (by its tag, or by a part of its name when the tag is "Untagged") with what
 * taking it does: raise a ledger counter or feed the player. The harvest yields and the find props
 * read their names from these rows, so a renamed row carries through to both. The rows must stand
 * above the list, because static initialisers run from top to bottom.
 */
namespace Wildkeep;

/// <summary>
/// Everything that lies on the ground to be picked up, in the order the pick-up rules test them (one object may
/// match several rows, and each row grants on its own). The harvestables drop them by these template names.
/// </summary>
public static class PickUpKinds
{
    /// <summary>
    /// The tag says nailP but the counter nailsP: they are separate keys. The counter must be
    /// spelled as in ItemPictures, or ForCounter finds no picture for it.
    /// </summary>
    public static readonly PickUpKind Nail = new("nailP", "nailP", "item_nail", "item_nail", counter: "nailsP", labelKey: "inventory.nails.label", englishDefault: "Nail");
    public static readonly PickUpKind Plank = new("plankP", "plankP", "item_plank", "item_plank", counter: "boardP", labelKey: "inventory.plank.label", englishDefault: "Plank");
    public static readonly PickUpKind Stone = new("stonePickUp", "stonePickUp", "item_stone", "item_stone", counter: "stoneP", labelKey: "inventory.stone.label", englishDefault: "Stone");
    public static readonly PickUpKind Iron = new("ironPickUp", "ironPickUp", "item_iron", "item_iron", counter: "ironP", labelKey: "inventory.iron.label", englishDefault: "Iron");
    public static readonly PickUpKind Stick = new("stickPickUp", "stickPickUp", "item_stick", "item_stick", counter: "stickP", labelKey: "inventory.sticks.label", englishDefault: "Stick");
    public static readonly PickUpKind Wood = new("woodPickUp", "woodPickUp", "item_wood", "item_wood", counter: "woodP", labelKey: "inventory.wood.label", englishDefault: "Wood");
    /// <summary>
    /// Glows at 0.75, about four times the 0.18 a row gets when it names no emission.
    /// </summary>
    public static readonly PickUpKind Crystal = new("crystallPickUp", "crystallPickUp", "item_crystal", "item_crystal", counter: "crystallP", labelKey: "inventory.crystall.label", englishDefault: "Crystall", emission: 0.75f);
    public static readonly PickUpKind Meat = new("meatP", "meatP", "item_meat", "item_meat", counter: "meatP", labelKey: "inventory.meat.label", englishDefault: "Meat");
    /// <summary>
    /// Told by its tag, so an object that only has "leaf" in its name does not match.
    /// </summary>
    public static readonly PickUpKind Leaf = new("leaf", "leaf", "item_leaf", "item_leaf", counter: "leafP", labelKey: "inventory.leaf.label", englishDefault: "Leaf", emission: 0.25f);
    public static readonly PickUpKind Seed = new("seedP", "seedP", "item_seed", "item_seed", counter: "seedP", labelKey: "inventory.seed.label", englishDefault: "Seed");
    public static readonly PickUpKind BoltPickUp = new("boltP", "boltP", "item_bolt", "item_bolt", counter: "boltP", labelKey: "inventory.bolt.label", englishDefault: "Bolt");
    public static readonly PickUpKind Feather = new("featherP", "featherP", "item_feather", "item_feather", counter: "featherP", labelKey: "inventory.feather.label", englishDefault: "Feather");
    /// <summary>
    /// "Untagged" makes the name the test, and case counts: worm_3 matches, Worm_3 does not.
    /// </summary>
    public static readonly PickUpKind Worm = new("worm", "Untagged", "item_worm", "item_worm", counter: "wormP", labelKey: "inventory.worm.label", englishDefault: "Worm");
    public static readonly PickUpKind Bandage = new("bandagePickUp", "bandagePickUp", "item_bandage", "item_bandage", counter: "bandageP", labelKey: "inventory.bandage.label", englishDefault: "Bandage");
    public static readonly PickUpKind Fuel = new("fuelP", "fuelP", "item_fuel", "item_fuel", counter: "fuelP", labelKey: "inventory.fuel.label", englishDefault: "Fuel");
    public static readonly PickUpKind Aloe = new("Aloevera", "Untagged", "item_aloe", "item_aloe", counter: "aloeveraP", labelKey: "inventory.aloevera.label", englishDefault: "Aloevera");
    /// <summary>
    /// Objects are recognised by "maximus", but the ledger counts maxumusbrutusP. The speed potion
    /// recipe and the item picture use that same spelling, so it cannot be changed here alone.
    /// </summary>
    public static readonly PickUpKind Maximus = new("maximus", "Untagged", "item_herb", "item_herb", counter: "maxumusbrutusP", labelKey: "inventory.maximus.label", englishDefault: "Maxim flora");
    public static readonly PickUpKind Sulfur = new("sulfurPickUp", "sulfurPickUp", "item_sulfur", "item_sulfur", counter: "sulfurP", labelKey: "inventory.sulfur.label", englishDefault: "Sulfur", emission: 0.3f);
    /// <summary>
    /// Eaten at once, so the counter and label stay at their empty defaults.
    /// </summary>
    public static readonly PickUpKind Berries = new("berriePickUp", "berriePickUp", "item_berries", "item_berries", PickUpUse.Eat, emission: 0.25f);
    public static readonly PickUpKind Egg = new("Egg", "Untagged", "item_egg", "item_egg", PickUpUse.FoodAndWater);
    public static readonly PickUpKind Mushroom = new("Mushroom", "Untagged", "item_mushroom", "item_mushroom", PickUpUse.FoodAndWater);
    /// <summary>
    /// Matching is by containment, so the longer name keeps the decorative cactus_env plant from
    /// passing as fruit.
    /// </summary>
    public static readonly PickUpKind Cactus = new("CactusPickup", "Untagged", "item_cactus", "item_cactus", PickUpUse.FoodAndWater);

    /// <summary>Every pick-up kind; the carried ones first, in the order their rules are tested.</summary>
    public static readonly IReadOnlyList<PickUpKind> All =
        [Nail, Plank, Stone, Iron, Stick, Wood, Crystal, Meat, Leaf, Seed, BoltPickUp, Feather, Worm, Bandage, Fuel, Aloe, Maximus, Sulfur, Berries, Egg, Mushroom, Cactus];

    /// <summary>
    /// Walks the list and compares whole names, unlike PickUpKind.Matches: "Egg" gives the egg row,
    /// while a numbered name such as Egg_2 gives null.
    /// </summary>
    public static PickUpKind? ByName(string name)
    {
        foreach (var k in All) if (k.name == name) return k;
        return null;
    }
}
