/*
 * Defines each placeable structure as an immutable BuildableKind and finds kinds again by template
 * name. Look packs a model and its box, and Gold fills in what the gold-bought decorations share.
 * Static field initialisers run from top to bottom, so the lists stand below the kinds: All and
 * GoldBought gather them, then Every joins the two. A list moved above its entries would capture
 * nulls. A lookup goes from OfObject, which cuts the instance suffix, to ByName, which scans
 * Every, so a kind left out of both lists is never found.
 */
using System.Numerics;

namespace Wildkeep;

/// <summary>
/// The building catalogue: every buildable of the building menu, then the decorations bought once with gold.
/// Template names are a contract: the player's interactions, the enemies and the world save recognise the
/// objects by parts of them ("bed", "well", "fire", "desk_build", "anvil", "Container", "smelter", "Tower",
/// "MeatRack_build", "Drill", "Refinery", "Alchemy", "TrapFall", "dirt_build", "Engineering_table_build",
/// "Cauldron_build", "Wall", "spike" in lower case, and "build" in every one). None may hold "wood", "stone" or
/// "stick" in lower case (a building node takes such a name for a dropped resource lying on it), nor be a part
/// of another's lower-cased name (the world save rebuilds by the first template containing the saved name).
/// </summary>
public static class Buildables
{
    /// <summary>
    /// The build offset shared by the whole catalogue, gold-bought decorations included. Zero is
    /// enough to stand an object on its node, because BuildableLook.center already lifts the box by
    /// half its height: the well, 1.1 tall, gets its centre at 0.55 and its underside at 0.
    /// </summary>
    static readonly Vector3 Ground = Vector3.Zero;

    /// <summary>
    /// Shorthand for a look whose box is x wide, y tall and z deep. It has no parameter for
    /// barHeight or moving parts, so the health bar of a look made here floats 0.6 above the box
    /// (the tower's at 5.2 + 0.6 = 5.8), and a buildable with moving parts has to call the
    /// BuildableLook constructor itself.
    /// </summary>
    static BuildableLook Look(string model, float x, float y, float z, bool levelled = false, string glow = "", float light = 0f) =>
        new(model, new Vector3(x, y, z), levelled, glow, light);

    /// <summary>
    /// Amounts are written twice in each entry: BuildableCost holds the numbers and costLayout the
    /// text the menu shows, with cost field names such as "boards" standing for the translated
    /// words. Nothing here checks one against the other, so change both together. Resources that
    /// aren't named stay 0, meaning not needed.
    /// </summary>
    public static readonly BuildableKind CraftingTable = new("desk_build", "inventory.desk.build.label", "Crafting table",
        new BuildableCost(nails: 12, boards: 6), Ground, canRotate: true, costLayout: "6 boards\n12 nails", page: ShopPage.Basic1,
        descriptionKey: "inventory.desk.build.description.label", englishDescription: "Craft boards, large logs and bolts.",
        look: Look("build_desk", 1.6f, 1.0f, 0.9f));
    /// <summary>
    /// canRotate is left out here and so is false. The footprint is square, 1.8 by 1.8, so a
    /// quarter turn would take up the same ground anyway.
    /// </summary>
    public static readonly BuildableKind Well = new("well_build", "inventory.well.build.label", "Well",
        new BuildableCost(stone: 10, nails: 4, largeLog: 2), Ground, costLayout: "10 stone, 4 nails,\n2 largeLog", page: ShopPage.Basic1,
        descriptionKey: "inventory.well.build.description.label", englishDescription: "Have a drink.",
        look: Look("build_well", 1.8f, 1.1f, 1.8f));
    /// <summary>
    /// A glow model is named but no light strength, so glowLight stays 0 for the flame, unlike the
    /// smelter, portal and cauldron, which each pass one.
    /// </summary>
    public static readonly BuildableKind Campfire = new("Campfire_build", "inventory.campfire.build.label", "Campfire",
        new BuildableCost(stick: 4, stone: 9, wood: 6), Ground, costLayout: "6 wood, 4 stick,\n9 stone", page: ShopPage.Basic1,
        descriptionKey: "inventory.campfire.build.description.label", englishDescription: "Warm youself up, get charcoal and cook food.",
        look: Look("build_campfire", 1.3f, 0.5f, 1.3f, glow: "build_campfire_flame"));
    /// <summary>
    /// The save rebuilds an object by the first template whose name contains the saved one, so
    /// "bed_build" must not occur inside another lower-cased name. "bedsidedrawer_build" passes,
    /// since "side" follows its "bed".
    /// </summary>
    public static readonly BuildableKind Bed = new("bed_build", "inventory.bed.build.label", "Bed",
        new BuildableCost(nails: 16, boards: 8, leafs: 20), Ground, canRotate: true, costLayout: "20 leafs, 8 boards,\n16 nails", page: ShopPage.Basic1,
        descriptionKey: "inventory.bed.build.description.label", englishDescription: "Save the game.",
        look: Look("build_bed", 1.1f, 0.7f, 2.1f));
    /// <summary>
    /// The template is called "dirt_build" although the field, label key and model say soil. Other
    /// rules recognise the patch by the template name, so that is the one to keep when renaming.
    /// The box is only 0.25 tall, which puts its centre at 0.125.
    /// </summary>
    public static readonly BuildableKind Soil = new("dirt_build", "inventory.soil.build.label", "Soil",
        new BuildableCost(stick: 6, leafs: 6), Ground, costLayout: "6 stick\n6 leafs", page: ShopPage.Basic1,
        descriptionKey: "inventory.soil.build.description.label", englishDescription: "Plant seeds and harvest food once fully grown.",
        look: Look("build_soil", 1.7f, 0.25f, 1.7f));
    public static readonly BuildableKind Anvil = new("anvil_build", "inventory.anvil.build.label", "Anvil",
        new BuildableCost(ironBar: 5), Ground, canRotate: true, costLayout: "5 ironBar", page: ShopPage.Basic1,
        descriptionKey: "inventory.anvil.build.description.label", englishDescription: "Craft nails, gears and metal sheets.",
        look: Look("build_anvil", 1.0f, 0.9f, 0.6f));
    /// <summary>
    /// The glow model is a separate part laid over the main one, and the 1.2 is the strength of the
    /// light that goes with it.
    /// </summary>
    public static readonly BuildableKind Smelter = new("smelter_build", "inventory.smelter.build.label", "Smelter",
        new BuildableCost(stone: 10), Ground, canRotate: true, costLayout: "10 stone", page: ShopPage.Basic2,
        descriptionKey: "inventory.smelter.build.description.label", englishDescription: "Smelt raw iron into iron blocks.",
        look: Look("build_smelter", 1.6f, 2.2f, 1.6f, glow: "build_smelter_glow", light: 1.2f));
    public static readonly BuildableKind MeatRack = new("MeatRack_build", "inventory.meatrack.build.label", "Meat rack",
        new BuildableCost(stick: 10), Ground, canRotate: true, costLayout: "10 stick", page: ShopPage.Basic2,
        descriptionKey: "inventory.meatrack.build.description.label", englishDescription: "Dry meat.",
        look: Look("build_meatrack", 1.8f, 1.8f, 0.8f));
    /// <summary>
    /// Neither wall can be turned, so each direction is a kind of its own: this one runs 3.0 along
    /// x and is 0.5 deep. Being levelled, its model name is only a stem, and LevelModel(1) to
    /// LevelModel(4) give "build_hwall_1" to "build_hwall_4", which all have to exist as models.
    /// </summary>
    public static readonly BuildableKind HorizontalWall = new("HorizontalWall_build", "inventory.horizontalwall.build.label", "Horizontal wall",
        new BuildableCost(stick: 2, largeLog: 4), Ground, costLayout: "4 largeLog\n2 stick", page: ShopPage.Base1,
        descriptionKey: "inventory.horizontalwall.build.description.label", englishDescription: "Build a horizontal defense wall. UPGRADABLE",
        look: Look("build_hwall", 3.0f, 2.5f, 0.5f, levelled: true));
    /// <summary>
    /// The horizontal wall with x and z swapped, at the same cost. A change to the price or size of
    /// one wall needs repeating in the other to keep the pair alike.
    /// </summary>
    public static readonly BuildableKind VerticalWall = new("VerticalWall_build", "inventory.verticalwall.build.label", "Vertical wall",
        new BuildableCost(stick: 2, largeLog: 4), Ground, costLayout: "4 largeLog\n2 stick", page: ShopPage.Base1,
        descriptionKey: "inventory.verticalwall.build.description.label", englishDescription: "Build a vertical defense wall. UPGRADABLE",
        look: Look("build_vwall", 0.5f, 2.5f, 3.0f, levelled: true));
    /// <summary>
    /// Its 3.0 by 3.0 square matches the length of a wall on either axis, so resizing one affects
    /// how the two line up.
    /// </summary>
    public static readonly BuildableKind Floor = new("Floor_build", "inventory.floor.build.label", "Floor",
        new BuildableCost(boards: 5), Ground, costLayout: "5 boards", page: ShopPage.Base1,
        descriptionKey: "inventory.floor.build.description.label", englishDescription: "A floor for the cold ground.",
        look: Look("build_floor", 3.0f, 0.2f, 3.0f, levelled: true));
    public static readonly BuildableKind Spikes = new("Spikes_build", "inventory.spikes.build.label", "Spikes",
        new BuildableCost(stick: 4, boards: 4), Ground, canRotate: true, costLayout: "4 stick\n4 boards", page: ShopPage.Base1,
        descriptionKey: "inventory.spikes.build.description.label", englishDescription: "A defensive spike - Damages attacking enemies.",
        look: Look("build_spikes", 2.0f, 1.0f, 1.2f, levelled: true));
    /// <summary>
    /// At 2.4 the box ends 0.1 below the top of the 2.5 tall walls it is meant to lead over; keep
    /// the two heights close if either changes.
    /// </summary>
    public static readonly BuildableKind Stairs = new("Stairs_build", "inventory.stairs.build.label", "Stairs",
        new BuildableCost(nails: 12, largeLog: 6), Ground, canRotate: true, costLayout: "6 largeLog\n12 nails", page: ShopPage.Base2,
        descriptionKey: "inventory.stairs.build.description.label", englishDescription: "To get over the wall.",
        look: Look("build_stairs", 1.6f, 2.4f, 3.0f, levelled: true));
    /// <summary>
    /// The first entry with an unlock level: it stays locked until player level 3. Entries that
    /// leave unlockLevel out keep 0 and are never locked, however dear they are.
    /// </summary>
    public static readonly BuildableKind Tower = new("Tower_build", "inventory.tower.build.label", "Defensive tower",
        new BuildableCost(nails: 10, boards: 10, gear: 3, metalsheet: 10), Ground, unlockLevel: 3,
        costLayout: "10 boards, 10 nails,\n10 metalsheet, 3 gear", page: ShopPage.Base2,
        descriptionKey: "inventory.tower.build.description.label", englishDescription: "Shoots arrows at nearby enemies.",
        look: Look("build_tower", 2.2f, 5.2f, 2.2f, levelled: true));
    /// <summary>
    /// Built with the BuildableLook constructor because Look can't pass parts. In each pair the
    /// first text is the name of the moving object, by which it is found, and the second its model,
    /// so "cube" and "stick" can't be renamed freely. The ban on "stick" concerns template names,
    /// not these.
    /// </summary>
    public static readonly BuildableKind SkyTrap = new("TrapFall_build", "inventory.skytrap.build.label", "Sky trap",
        new BuildableCost(stone: 3, nails: 12, boards: 6), Ground, costLayout: "6 boards\n12 nails, 3 stone", page: ShopPage.Base2,
        descriptionKey: "inventory.skytrap.build.description.label", englishDescription: "Falls onto enemies.",
        look: new BuildableLook("build_skytrap", new Vector3(2.4f, 3.6f, 1.0f), parts: [("cube", "build_skytrap_block"), ("stick", "build_skytrap_prop")]));
    // The menu lists its planks twice (7 and 8); both are charged.
    public static readonly BuildableKind FuelDrill = new("FuelDrill_build", "inventory.fueldrill.build.label", "Fuel drill",
        new BuildableCost(boards: 15, gear: 5), Ground, canRotate: true, unlockLevel: 5, costLayout: "7 boards, 8 boards,\n5 gear", page: ShopPage.Basic3,
        descriptionKey: "inventory.fueldrill.build.description.label", englishDescription: "Drills for raw fuel.",
        look: Look("build_drill", 2.0f, 4.6f, 2.0f));
    public static readonly BuildableKind Refinery = new("Refinery_build", "inventory.refinery.build.label", "Refinery",
        new BuildableCost(nails: 5, boards: 5, gear: 1, metalsheet: 5), Ground, canRotate: true, unlockLevel: 5,
        costLayout: "5 boards, 5 nails,\n5 metalsheet, 1 gear", page: ShopPage.Basic3,
        descriptionKey: "inventory.refinery.build.description.label", englishDescription: "Refine raw fuel into fuel.",
        look: Look("build_refinery", 2.2f, 2.6f, 1.6f));
    /// <summary>
    /// Lower-cased, this name ends in "table_build", so no template may be called just
    /// "Table_build": the save could take one for the other. The gold-bought table is therefore
    /// "DecoTable_build", whose lower-cased form doesn't occur in this name.
    /// </summary>
    public static readonly BuildableKind EngineeringTable = new("Engineering_table_build", "inventory.engineeringtable.build.label", "Engineering table",
        new BuildableCost(nails: 5, boards: 5), Ground, canRotate: true, costLayout: "5 boards\n5 nails", page: ShopPage.Basic2,
        descriptionKey: "inventory.engineeringtable.build.description.label", englishDescription: "Craft gun powder, ammo.",
        look: Look("build_engtable", 1.6f, 1.0f, 0.9f));
    public static readonly BuildableKind Alchemy = new("Alchemy_build", "inventory.alchemy.build.label", "Alchemy station",
        new BuildableCost(nails: 5, boards: 5), Ground, canRotate: true, costLayout: "5 boards\n5 nails", page: ShopPage.Basic2,
        descriptionKey: "inventory.alchemy.build.description.label", englishDescription: "Brew potions",
        look: Look("build_alchemy", 1.6f, 1.0f, 0.9f));
    /// <summary>
    /// No unlock level is set, so only the 50 metal sheets, 50 wood and 10 leafs hold it back. The
    /// daily limit is just wording in the description; no field of the kind carries it.
    /// </summary>
    public static readonly BuildableKind Portal = new("Portal_build", "inventory.portal.build.label", "Proving ground portal",
        new BuildableCost(wood: 50, leafs: 10, metalsheet: 50), Ground, canRotate: true, costLayout: "50 metalsheet, 10 leafs,\n50 wood", page: ShopPage.Basic3,
        descriptionKey: "inventory.portal.build.description.label", englishDescription: "A portal to the proving grounds.Usable once a day.",
        look: Look("build_portal", 2.6f, 3.2f, 0.8f, glow: "build_portal_swirl", light: 1.4f));
    /// <summary>
    /// No description key or English text is passed, so both keep the record's defaults, as they do
    /// for the house.
    /// </summary>
    public static readonly BuildableKind Cauldron = new("Cauldron_build", "inventory.cauldron.build.label", "Cauldron",
        new BuildableCost(stone: 9, wood: 10, ironBar: 5), Ground, costLayout: "9 stone, 10 wood,\n5 ironBar", page: ShopPage.Basic2,
        look: Look("build_cauldron", 1.4f, 1.3f, 1.4f, glow: "build_cauldron_brew", light: 0.8f));
    public static readonly BuildableKind House = new("House_build", "inventory.house.build.label", "House",
        new BuildableCost(nails: 250, boards: 500), Ground, canRotate: true, costLayout: "500 boards, 250 nails", page: ShopPage.Basic3,
        look: Look("build_house", 4.2f, 3.6f, 4.2f));
    /// <summary>
    /// Decorative and DecorativeText are declared further down, which is fine because constants are
    /// filled in at compile time and don't depend on the order of the static fields.
    /// </summary>
    public static readonly BuildableKind Barrel = new("Barrel_build", "inventory.barrel.build.label", "Barrel",
        new BuildableCost(boards: 5), Ground, costLayout: "5 boards", page: ShopPage.Decorative1,
        descriptionKey: Decorative, englishDescription: DecorativeText, look: Look("build_barrel", 0.8f, 1.1f, 0.8f));
    public static readonly BuildableKind Hay = new("Hay_build", "inventory.hay.build.label", "Hay",
        new BuildableCost(stick: 5), Ground, canRotate: true, costLayout: "5 stick", page: ShopPage.Decorative1,
        descriptionKey: Decorative, englishDescription: DecorativeText, look: Look("build_hay", 1.2f, 0.8f, 0.8f));
    /// <summary>
    /// The capital B keeps lower-case "bed", the mark of the bed itself, out of this name.
    /// </summary>
    public static readonly BuildableKind BedsideDrawer = new("BedsideDrawer_build", "inventory.bedsidedrawer.build.label", "Bedside drawer",
        new BuildableCost(boards: 5), Ground, canRotate: true, costLayout: "5 boards", page: ShopPage.Decorative1,
        descriptionKey: Decorative, englishDescription: DecorativeText, look: Look("build_bedside", 0.6f, 0.7f, 0.5f));
    public static readonly BuildableKind BookStand = new("BookStand_build", "inventory.bookstand.build.label", "Book stand",
        new BuildableCost(boards: 5), Ground, canRotate: true, costLayout: "5 boards", page: ShopPage.Decorative1,
        descriptionKey: Decorative, englishDescription: DecorativeText, look: Look("build_bookstand", 1.0f, 1.7f, 0.45f));
    // The box is the container the player drops wood, sticks and stones into.
    public static readonly BuildableKind Box = new("Box_Container_build", "inventory.box.build.label", "Box",
        new BuildableCost(boards: 5), Ground, costLayout: "5 boards", page: ShopPage.Decorative1,
        descriptionKey: Decorative, englishDescription: DecorativeText, look: Look("build_box", 0.9f, 0.9f, 0.9f));

    // Bought once with gold bars, then placed again and again for nothing.
    public static readonly BuildableKind Table = Gold("DecoTable_build", "inventory.table.build.label", "Table", 5, "deco_table", Look("build_decotable", 1.6f, 0.8f, 1.0f));
    /// <summary>
    /// The number is the price in gold bars and the text after it the product id. The purchase is
    /// kept under that id, so it should stay stable and differ from those of the other decorations.
    /// </summary>
    public static readonly BuildableKind Closet = Gold("Closet_build", "inventory.closet.build.label", "Closet", 10, "deco_closet", Look("build_closet", 1.2f, 2.1f, 0.6f));
    public static readonly BuildableKind Postbox = Gold("Postbox_build", "inventory.postbox.build.label", "Postbox", 5, "deco_postbox", Look("build_postbox", 0.5f, 1.3f, 0.5f));
    public static readonly BuildableKind Bench = Gold("Bench_build", "inventory.bench.build.label", "Bench", 5, "deco_bench", Look("build_bench", 1.6f, 0.9f, 0.6f));
    public static readonly BuildableKind Sofa = Gold("Sofa_build", "inventory.sofa.build.label", "Sofa", 10, "deco_sofa", Look("build_sofa", 2.0f, 0.9f, 0.9f));
    public static readonly BuildableKind BoxusPlant = Gold("BoxusPlant_build", "inventory.boxusplant.build.label", "Boxus plant", 3, "deco_boxusplant", Look("build_boxusplant", 0.8f, 1.2f, 0.8f));
    /// <summary>
    /// The one decoration that passes its own description key and text in place of Gold's shared
    /// defaults.
    /// </summary>
    public static readonly BuildableKind Banana = Gold("Banana_build", "inventory.banana.build.label", "Banana for scale", 2, "deco_banana", Look("build_banana", 0.8f, 1.3f, 0.8f),
        "common.special.item.label", "Special item");

    const string Decorative = "inventory.decorative.build.description.label", DecorativeText = "Decorative only.";

    /// <summary>
    /// Makes a decoration whose resource cost is zero throughout, so placing it uses up nothing,
    /// and which can be turned and goes on the second decorative page. The gold price must be above
    /// 0, since boughtWithGold is worked out as goldCost &gt; 0; with 0 the kind would pass for an
    /// ordinary buildable that costs nothing.
    /// </summary>
    static BuildableKind Gold(string name, string key, string english, int gold, string product, BuildableLook look,
        string description = "inventory.decorativebuy.build.description.label", string descriptionText = "Buy once own forever. Decorative only. Unlimited.") =>
        new(name, key, english, new BuildableCost(), Ground, canRotate: true, page: ShopPage.Decorative2,
            descriptionKey: description, englishDescription: descriptionText, look: look, goldCost: gold, productId: product);

    /// <summary>The 27 buildables of the building menu's catalogue, in the menu's order.</summary>
    public static readonly IReadOnlyList<BuildableKind> All =
    [
        CraftingTable, Well, Campfire, Bed, Soil, Anvil, Smelter, MeatRack, HorizontalWall, VerticalWall, Floor, Spikes, Stairs,
        Tower, SkyTrap, FuelDrill, Refinery, EngineeringTable, Alchemy, Portal, Cauldron, House, Barrel, Hay, BedsideDrawer, BookStand, Box,
    ];

    /// <summary>The decorations bought once with gold bars.</summary>
    public static readonly IReadOnlyList<BuildableKind> GoldBought = [Table, Closet, Postbox, Bench, Sofa, BoxusPlant, Banana];

    /// <summary>Every buildable: the catalogue, then the gold-bought decorations (the templates, and what the world save can rebuild).</summary>
    public static readonly IReadOnlyList<BuildableKind> Every = [.. All, .. GoldBought];

    /// <summary>
    /// Needs the whole template name in its exact case: "bed_build" finds the bed, while
    /// "Bed_build" or "bed" gives null. Callers have to handle null for objects that aren't
    /// buildables.
    /// </summary>
    public static BuildableKind? ByName(string name)
    {
        // Scans Every rather than All, so gold-bought decorations are found too. With two equal
        // names the earlier entry would win, and the later one could never be reached.
        foreach (var k in Every) if (k.name == name) return k;
        return null;
    }

    /// <summary>The kind of a built object, by its name up to the first "(" ("bed_build(Clone)" is the bed).</summary>
    public static BuildableKind? OfObject(string objectName)
    {
        // In "bed_build(Clone)" the parenthesis is at index 9, so the first nine characters,
        // "bed_build", are looked up. Without one, IndexOf gives -1 and the whole name is used.
        // Nothing is trimmed, so a space before the parenthesis stays in the name and the lookup
        // gives null.
        int paren = objectName.IndexOf('(');
        return ByName(paren >= 0 ? objectName[..paren] : objectName);
    }
}
