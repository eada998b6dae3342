namespace Wildkeep;

/// <summary>The props of the areas. Finds are named after the pick-up they are, so the pick-up rules take them.</summary>
public static class Props
{
    public static readonly PropKind Aloe = new(PickUpKinds.Aloe.name, "flora_aloe", PropBody.Find);
    public static readonly PropKind Maximus = new(PickUpKinds.Maximus.name, "flora_maximus", PropBody.Find);
    public static readonly PropKind Egg = new(PickUpKinds.Egg.name, "find_egg", PropBody.Find);
    public static readonly PropKind Mushroom = new(PickUpKinds.Mushroom.name, "find_mushroom", PropBody.Find);
    public static readonly PropKind Cactus = new(PickUpKinds.Cactus.name, "find_cactus", PropBody.Find);
    /// <summary>Thorn bushes hurt the player standing in them.</summary>
    public static readonly PropKind Thorn = new("Thorn", "thorn_bush", PropBody.Find, 0.9f);

    public static readonly PropKind Grass = new("grass_env", "grass_tuft", PropBody.Decoration);
    public static readonly PropKind Flower = new("flower_env", "env_flower", PropBody.Decoration);
    public static readonly PropKind Fern = new("fern_env", "env_fern", PropBody.Decoration);
    public static readonly PropKind Reed = new("reed_env", "env_reed", PropBody.Decoration);
    public static readonly PropKind CactusPlant = new("cactus_env", "tree_cactus", PropBody.Decoration);

    public static readonly PropKind FloorHole = new("floorhole", "floor_hole", PropBody.Site, 1.6f, randomYaw: false);
    public static readonly PropKind WoodSite = new("Chip_machine_res", "wood_site", PropBody.Site, 1.8f, randomYaw: false);
    public static readonly PropKind Ruin = new("Ruin", "ruin_block", PropBody.Solid, 4f);

    public static readonly IReadOnlyList<PropKind> All =
        [Aloe, Maximus, Egg, Mushroom, Cactus, Thorn, Grass, Flower, Fern, Reed, CactusPlant, FloorHole, WoodSite, Ruin];
}
