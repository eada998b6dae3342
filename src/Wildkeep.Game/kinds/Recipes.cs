namespace Wildkeep;

/// <summary>
/// The timed crafting recipes of the stations, with their output codes. Quantities are per unit; the menu's
/// amount stepper multiplies inputs and outputs. Each station is named by the part of its object name that
/// recognises it (the interactable detection's test).
/// </summary>
public static class Recipes
{
    public const string CraftingTable = "desk", Anvil = "anvil", Campfire = "fire", Alchemy = "Alchemy",
        EngineeringTable = "Engineering_table_build", CookingStation = "Cauldron_build";

    /// <summary>Outputs that are not counters: cooked meat is eaten at once; a ration goes to the record's <c>food</c>.</summary>
    public const string Meal = "meal", Ration = "food";

    /// <summary>Every timed recipe takes this long.</summary>
    public const float Seconds = 5f;

    public static readonly RecipeKind Board = new("board", "craftBoard", CraftingTable, [("woodP", 1)], "boardP", 1, Seconds, 0,
        "woodP", "inventory.plank.label", "Plank");
    public static readonly RecipeKind LargeLog = new("largeLog", "craftLargeLog", CraftingTable, [("woodP", 1)], "largeLogP", 1, Seconds, 1,
        "woodP", "inventory.largelog.label", "Large Log");
    public static readonly RecipeKind Nails = new("nails", "craftNails", Anvil, [("ironbarP", 1)], "nailsP", 6, Seconds, 2,
        "ironbarP", "inventory.nails.label", "Nail");
    public static readonly RecipeKind String = new("string", "craftString", CraftingTable, [("featherP", 1), ("woodP", 1)], "boltP", 1, Seconds, 3,
        "", "inventory.bolt.label", "Bolt");
    public static readonly RecipeKind CookedMeat = new("cookedMeat", "cookFood", Campfire, [("meatP", 1)], Meal, 1, Seconds, 4,
        "meatP", "", "", needsFire: true);
    public static readonly RecipeKind IronBar = new("ironBar", "smeltIron", Campfire, [("ironP", 1)], "ironbarP", 1, Seconds, 5,
        "ironP", "inventory.ironbar.label", "Iron bar", needsFire: true);
    public static readonly RecipeKind MetalSheet = new("metalSheet", "craftMetalSheet", Anvil, [("ironbarP", 2)], "metalSheetP", 1, Seconds, 6,
        "ironbarP", "inventory.metalsheet.label", "Metal sheet");
    public static readonly RecipeKind Gear = new("gear", "craftGear", Anvil, [("ironbarP", 1)], "gearP", 1, Seconds, 7,
        "ironbarP", "inventory.gear.label", "Gear");
    public static readonly RecipeKind Bandage = new("bandage", "craftBandage", Alchemy, [("aloeveraP", 3), ("leafP", 5)], "bandageP", 1, Seconds, 8,
        "", "inventory.bandage.label", "Bandage");
    public static readonly RecipeKind SpeedPotion = new("speedPotion", "brewSpeedPotion", Alchemy, [("aloeveraP", 4), ("maxumusbrutusP", 4)], "speedPotionP", 1, Seconds, 9,
        "", "inventory.speedpotion.label", "Speed potion");
    public static readonly RecipeKind Wood = new("wood", "craftWood", CraftingTable, [("woodChipP", 2)], "woodP", 1, Seconds, 10,
        "woodChipP", "inventory.wood.label", "Wood");
    // Short of charcoal alone still says sulfur.
    public static readonly RecipeKind GunPowder = new("gunPowder", "craftGunpowder", EngineeringTable, [("sulfurP", 1), ("charcoalP", 1)], "gunPowderP", 1, Seconds, 11,
        "sulfurP", "inventory.gunpowder.label", "Gun powder");
    public static readonly RecipeKind RifleAmmo = new("rifleAmmo", "craftRifleAmmo", EngineeringTable, [("gunPowderP", 1), ("ironbarP", 1)], "rifleBulletP", 2, Seconds, 12,
        "", "inventory.rifleammo.label", "Rifle ammo");
    public static readonly RecipeKind BombOne = new("bombOne", "craftBombOne", EngineeringTable, [("gunPowderP", 1), ("ironbarP", 2)], "bombOneP", 1, Seconds, 13,
        "", "consumables.explosivebomb.label", "Explosive bomb");
    // The root trap's toast has a fixed English tail.
    public static readonly RecipeKind TrapOne = new("trapOne", "craftTrapOne", EngineeringTable, [("ironbarP", 2), ("gearP", 1)], "trapRootP", 1, Seconds, 14,
        "", "", "Root Trap");
    public static readonly RecipeKind FoodRation = new("foodRation", "prepareFood", CookingStation, [("meatP", 1)], Ration, 1, Seconds, 15,
        "", "", "");

    /// <summary>Every timed recipe, in the order of their output codes.</summary>
    public static readonly IReadOnlyList<RecipeKind> All =
        [Board, LargeLog, Nails, String, CookedMeat, IronBar, MetalSheet, Gear, Bandage, SpeedPotion, Wood, GunPowder, RifleAmmo, BombOne, TrapOne, FoodRation];

    public static RecipeKind? ByName(string name)
    {
        foreach (var r in All) if (r.name == name) return r;
        return null;
    }

    public static RecipeKind? ByCode(int code) => code >= 0 && code < All.Count && All[code].code == code ? All[code] : null;

    /// <summary>Wood put on a campfire: no timer, the fire gets one unit per stepped amount.</summary>
    public const string FireWood = "woodP";
}
