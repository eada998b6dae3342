/*
 * Lists the kinds of prop an area can place, each a read-only row of name, model, body and size.
 * The body decides how the size is read: the trigger radius of a find, half the width of a site,
 * the whole edge of a solid box; decoration rows leave it at the default 0.5. Names do more than
 * label, since some pick-ups, trees and machines are recognised by a part of an object's name, so
 * a new name must not contain such a part by accident. The closing list gathers the rows and has
 * to stay below them, because static initialisers run in textual order.
 */
namespace Wildkeep;

/// <summary>The props of the areas. Finds are named after the pick-up they are, so the pick-up rules take them.</summary>
public static class Props
{
    /// <summary>
    /// Reading the name from PickUpKinds keeps prop and rule in step: the aloe row is "Untagged",
    /// so a placed object matches because its name contains "Aloevera". Only the name is shared;
    /// the model here is flora_aloe, while the pick-up row has item_aloe. The trigger radius is the
    /// default 0.5.
    /// </summary>
    public static readonly PropKind Aloe = new(PickUpKinds.Aloe.name, "flora_aloe", PropBody.Find);
    public static readonly PropKind Maximus = new(PickUpKinds.Maximus.name, "flora_maximus", PropBody.Find);
    /// <summary>
    /// The egg, mushroom and cactus fruit rows are FoodAndWater pick-ups, so these finds feed the
    /// player, while aloe and maximus above are carried and counted.
    /// </summary>
    public static readonly PropKind Egg = new(PickUpKinds.Egg.name, "find_egg", PropBody.Find);
    public static readonly PropKind Mushroom = new(PickUpKinds.Mushroom.name, "find_mushroom", PropBody.Find);
    public static readonly PropKind Cactus = new(PickUpKinds.Cactus.name, "find_cactus", PropBody.Find);
    /// <summary>Thorn bushes hurt the player standing in them.</summary>
    public static readonly PropKind Thorn = new("Thorn", "thorn_bush", PropBody.Find, 0.9f);

    /// <summary>
    /// Decoration has no body, so it neither blocks nor triggers. The "_env" in the name is what
    /// marks it for the vegetation switch; a decoration named without it would stay when the rest
    /// is removed.
    /// </summary>
    public static readonly PropKind Grass = new("grass_env", "grass_tuft", PropBody.Decoration);
    public static readonly PropKind Flower = new("flower_env", "env_flower", PropBody.Decoration);
    public static readonly PropKind Fern = new("fern_env", "env_fern", PropBody.Decoration);
    public static readonly PropKind Reed = new("reed_env", "env_reed", PropBody.Decoration);
    public static readonly PropKind CactusPlant = new("cactus_env", "tree_cactus", PropBody.Decoration);

    /// <summary>
    /// A site's size is half its width, so 1.6 gives a trigger box 3.2 across. This is the ground a
    /// quarry is built on.
    /// </summary>
    public static readonly PropKind FloorHole = new("floorhole", "floor_hole", PropBody.Site, 1.6f, randomYaw: false);
    /// <summary>
    /// The box is 3.6 across (twice 1.8). The name does not contain "chiper", so Machines.ForObject
    /// does not take the empty site for the wood chip machine that is built on it.
    /// </summary>
    public static readonly PropKind WoodSite = new("Chip_machine_res", "wood_site", PropBody.Site, 1.8f, randomYaw: false);
    /// <summary>
    /// For a solid the size is the full edge: 4 gives a box 4 across, where a site of size 4 would
    /// be 8 across.
    /// </summary>
    public static readonly PropKind Ruin = new("Ruin", "ruin_block", PropBody.Solid, 4f);

    // The small areas' dressing. Ground cover and small decoration say "_env"; what stands solid is named for what it is.
    public static readonly PropKind Pebbles = new("pebbles_env", "env_pebbles", PropBody.Decoration);

    // Sand: dunes, an oasis, a ruined temple, the bones of a beast, a caravan's trail.
    public static readonly PropKind DuneGrass = new("dunegrass_env", "sand_dunegrass", PropBody.Decoration);
    public static readonly PropKind Scrub = new("scrub_env", "sand_scrub", PropBody.Decoration);
    public static readonly PropKind Bones = new("bones_env", "sand_bones", PropBody.Decoration);
    /// <summary>
    /// Drawn only, so the player can walk through the ribs; the skull further down is the solid
    /// piece, with a box 2 across.
    /// </summary>
    public static readonly PropKind Ribcage = new("ribcage_env", "sand_ribcage", PropBody.Decoration);
    /// <summary>
    /// Distinct from the solid Drum of the city: in a case-sensitive test "drums_env" does not
    /// contain "Drum".
    /// </summary>
    public static readonly PropKind Drums = new("drums_env", "sand_drums", PropBody.Decoration);
    public static readonly PropKind Urns = new("urns_env", "sand_urns", PropBody.Decoration);
    public static readonly PropKind Cairn = new("cairn_env", "sand_cairn", PropBody.Decoration);
    /// <summary>
    /// Solid although its name carries "_env", the only such row here: the player and the walkable
    /// grid go around a box 0.6 across.
    /// </summary>
    public static readonly PropKind Palm = new("palm_env", "sand_palm", PropBody.Solid, 0.6f);
    /// <summary>
    /// The three columns share the edge 1.25, so swapping one for another keeps the size of the
    /// box; only the tall one has random yaw switched off.
    /// </summary>
    public static readonly PropKind ColumnTall = new("ColumnTall", "sand_column", PropBody.Solid, 1.25f, randomYaw: false);
    public static readonly PropKind ColumnBroken = new("ColumnBroken", "sand_column_broken", PropBody.Solid, 1.25f);
    public static readonly PropKind ColumnLow = new("ColumnLow", "sand_column_low", PropBody.Solid, 1.25f);
    public static readonly PropKind SandWall = new("SandWall", "sand_wall", PropBody.Solid, 2.2f, randomYaw: false);
    public static readonly PropKind Statue = new("Statue", "sand_statue", PropBody.Solid, 3.2f, randomYaw: false);
    public static readonly PropKind Skull = new("Skull", "sand_skull", PropBody.Solid, 2f, randomYaw: false);
    public static readonly PropKind CartWreck = new("CartWreck", "sand_cart", PropBody.Solid, 1.8f);
    /// <summary>
    /// The sand, snow, moss and slate boulders share the prefix "Boulder_" and differ in edge (1.6,
    /// 1.7, 1.3 and 1.8), so a test for the prefix alone would catch all four.
    /// </summary>
    public static readonly PropKind SandBoulder = new("Boulder_sand", "sand_boulder", PropBody.Solid, 1.6f);
    public static readonly PropKind Tent = new("Tent", "sand_tent", PropBody.Solid, 3f, randomYaw: false);

    // Snow: a half-frozen lake, drifts, a cabin, a frozen waterfall.
    public static readonly PropKind IceSheet = new("icesheet_env", "snow_icesheet", PropBody.Decoration);
    /// <summary>
    /// A kind of its own because a row ties one name to one model, and the size has no meaning for
    /// decoration that could shrink the larger sheet.
    /// </summary>
    public static readonly PropKind IceSheetSmall = new("icesmall_env", "snow_icesheet_small", PropBody.Decoration);
    public static readonly PropKind Floe = new("floe_env", "snow_floe", PropBody.Decoration);
    public static readonly PropKind Drift = new("drift_env", "snow_drift", PropBody.Decoration);
    public static readonly PropKind FrostBush = new("frostbush_env", "snow_frostbush", PropBody.Decoration);
    /// <summary>
    /// Drawn only: it has no collider to carry or stop the player, and the same goes for the boat
    /// and the signpost below.
    /// </summary>
    public static readonly PropKind Jetty = new("jetty_env", "snow_jetty", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind SnowBoat = new("boat_env", "snow_boat", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind Signpost = new("signpost_env", "snow_signpost", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind SnowBoulder = new("Boulder_snow", "snow_boulder", PropBody.Solid, 1.7f);
    /// <summary>
    /// One solid box 4.8 across covers the whole cabin, so the player goes around it and not
    /// inside.
    /// </summary>
    public static readonly PropKind Cabin = new("Cabin", "snow_cabin", PropBody.Solid, 4.8f, randomYaw: false);
    public static readonly PropKind Logpile = new("Logpile", "snow_logpile", PropBody.Solid, 1.3f, randomYaw: false);
    public static readonly PropKind FrozenFalls = new("FrozenFalls", "snow_falls", PropBody.Solid, 5f, randomYaw: false);

    // Swamp: reeds and lily pads, dead trees standing in the water, a hut on stilts.
    public static readonly PropKind LilyPads = new("lilypad_env", "swamp_lilypads", PropBody.Decoration);
    /// <summary>
    /// This snag, the short one and the fallen log are drawn only; GiantSnag below is the one that
    /// blocks, with an edge of 1.8.
    /// </summary>
    public static readonly PropKind Snag = new("snag_env", "swamp_snag", PropBody.Decoration);
    public static readonly PropKind SnagShort = new("snaglow_env", "swamp_snag_short", PropBody.Decoration);
    public static readonly PropKind FallenLog = new("log_env", "swamp_log", PropBody.Decoration);
    public static readonly PropKind Sedge = new("sedge_env", "swamp_sedge", PropBody.Decoration);
    public static readonly PropKind Cattails = new("cattail_env", "swamp_cattails", PropBody.Decoration);
    public static readonly PropKind Boardwalk = new("boardwalk_env", "swamp_boardwalk", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind SunkenBoat = new("sunkboat_env", "swamp_boat", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind WarningSign = new("sign_env", "swamp_sign", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind StiltHut = new("StiltHut", "swamp_hut", PropBody.Solid, 4.2f, randomYaw: false);
    public static readonly PropKind GiantSnag = new("GiantSnag", "swamp_giant", PropBody.Solid, 1.8f, randomYaw: false);
    public static readonly PropKind MossyBoulder = new("Boulder_moss", "swamp_stone", PropBody.Solid, 1.3f);

    // Rocks: cliffs and scree, and an old mine gone to rust.
    public static readonly PropKind Scree = new("scree_env", "rocky_scree", PropBody.Decoration);
    public static readonly PropKind DryScrub = new("dryscrub_env", "rocky_scrub", PropBody.Decoration);
    /// <summary>
    /// Random yaw is off because pieces turned at random would not join into a line of track.
    /// </summary>
    public static readonly PropKind Rails = new("rails_env", "rocky_rails", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind Scrap = new("scrap_env", "rocky_scrap", PropBody.Decoration);
    public static readonly PropKind SlateBoulder = new("Boulder_slate", "rocky_boulder", PropBody.Solid, 1.8f);
    public static readonly PropKind RockPillar = new("RockPillar", "rocky_pillar", PropBody.Solid, 2.4f);
    public static readonly PropKind MineEntrance = new("MineEntrance", "rocky_mine", PropBody.Solid, 4.5f, randomYaw: false);
    public static readonly PropKind MineCart = new("MineCart", "rocky_cart", PropBody.Solid, 1.5f, randomYaw: false);
    public static readonly PropKind Headframe = new("Headframe", "rocky_headframe", PropBody.Solid, 3.4f, randomYaw: false);
    public static readonly PropKind WaterTank = new("WaterTank", "rocky_tank", PropBody.Solid, 2.8f);
    public static readonly PropKind Windpump = new("Windpump", "rocky_windpump", PropBody.Solid, 2f, randomYaw: false);
    public static readonly PropKind Barrels = new("Barrels", "rocky_barrels", PropBody.Solid, 1.4f);
    public static readonly PropKind TruckWreck = new("TruckWreck", "rocky_truck", PropBody.Solid, 2.6f, randomYaw: false);

    // City: streets and wrecked houses, cars where they stopped, a camp by a burning drum.
    public static readonly PropKind RoadMarks = new("roadmarks_env", "city_roadmarks", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind Crossing = new("crossing_env", "city_crossing", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind Rubble = new("rubble_env", "city_rubble", PropBody.Decoration);
    public static readonly PropKind Cones = new("cones_env", "city_cones", PropBody.Decoration);
    public static readonly PropKind Tarp = new("tarp_env", "city_tarp", PropBody.Decoration, randomYaw: false);
    /// <summary>
    /// Does not stop the player, being decoration; where the way must be closed, Barrier below is
    /// solid with an edge of 1.
    /// </summary>
    public static readonly PropKind Fence = new("fence_env", "city_fence", PropBody.Decoration, randomYaw: false);
    public static readonly PropKind Hydrant = new("hydrant_env", "city_hydrant", PropBody.Decoration);
    public static readonly PropKind RoadSign = new("roadsign_env", "city_sign", PropBody.Decoration);
    public static readonly PropKind HouseBrick = new("HouseBrick", "city_house_brick", PropBody.Solid, 6.2f, randomYaw: false);
    public static readonly PropKind HouseConcrete = new("HouseConcrete", "city_house_concrete", PropBody.Solid, 6.3f, randomYaw: false);
    public static readonly PropKind HouseBurnt = new("HouseBurnt", "city_house_burnt", PropBody.Solid, 5.8f, randomYaw: false);
    /// <summary>
    /// The largest size in the table: the box is 10.2 across, so it reaches 5.1 from its middle to
    /// each side, and neighbours need that much room.
    /// </summary>
    public static readonly PropKind Highrise = new("Highrise", "city_highrise", PropBody.Solid, 10.2f, randomYaw: false);
    public static readonly PropKind CarWreck = new("CarWreck", "city_car", PropBody.Solid, 2f, randomYaw: false);
    public static readonly PropKind CarFlipped = new("CarFlipped", "city_car_flipped", PropBody.Solid, 2f, randomYaw: false);
    /// <summary>
    /// Harvestables.Recognise takes a name containing "Tree" for a pine. "StreetLamp" passes clear
    /// of it only because its "tree" is in lower case and the test is case-sensitive.
    /// </summary>
    public static readonly PropKind StreetLamp = new("StreetLamp", "city_lamp", PropBody.Solid, 0.45f, randomYaw: false);
    /// <summary>
    /// The name contains that of the plain lamp, so a test for "StreetLamp" by containment matches
    /// both; to tell them apart, look for "StreetLampLit" first. The edge is the same 0.45.
    /// </summary>
    public static readonly PropKind LitLamp = new("StreetLampLit", "city_lamp_post", PropBody.Solid, 0.45f, randomYaw: false);
    public static readonly PropKind Barrier = new("Barrier", "city_barrier", PropBody.Solid, 1f, randomYaw: false);
    public static readonly PropKind Fountain = new("Fountain", "city_fountain", PropBody.Solid, 4.8f, randomYaw: false);
    public static readonly PropKind Drum = new("Drum", "city_drum", PropBody.Solid, 0.8f, randomYaw: false);
    public static readonly PropKind Crates = new("Crates", "city_crates", PropBody.Solid, 1.4f);
    public static readonly PropKind Sandbags = new("Sandbags", "city_sandbags", PropBody.Solid, 1.2f, randomYaw: false);

    /// <summary>
    /// Kept by hand in the order of the groups above: a new row is not listed until it is added
    /// here. Its field must be declared above this one, since a field further down would still be
    /// null when the list is built.
    /// </summary>
    public static readonly IReadOnlyList<PropKind> All =
    [
        Aloe, Maximus, Egg, Mushroom, Cactus, Thorn, Grass, Flower, Fern, Reed, CactusPlant, FloorHole, WoodSite, Ruin,
        Pebbles,
        DuneGrass, Scrub, Bones, Ribcage, Drums, Urns, Cairn, Palm, ColumnTall, ColumnBroken, ColumnLow, SandWall, Statue, Skull, CartWreck, SandBoulder, Tent,
        IceSheet, IceSheetSmall, Floe, Drift, FrostBush, Jetty, SnowBoat, Signpost, SnowBoulder, Cabin, Logpile, FrozenFalls,
        LilyPads, Snag, SnagShort, FallenLog, Sedge, Cattails, Boardwalk, SunkenBoat, WarningSign, StiltHut, GiantSnag, MossyBoulder,
        Scree, DryScrub, Rails, Scrap, SlateBoulder, RockPillar, MineEntrance, MineCart, Headframe, WaterTank, Windpump, Barrels, TruckWreck,
        RoadMarks, Crossing, Rubble, Cones, Tarp, Fence, Hydrant, RoadSign, HouseBrick, HouseConcrete, HouseBurnt, Highrise, CarWreck, CarFlipped,
        StreetLamp, LitLamp, Barrier, Fountain, Drum, Crates, Sandbags,
    ];
}
