namespace Wildkeep;

/// <summary>Scene-object names and tags the area scenes and the world code agree on.</summary>
public static class AreaNames
{
    public const string Enviroment = "Enviroment";
    public const string TerrainLowTris = "TerrainLowTris";
    public const string StarterItems = "starterItems";
    public const string PlayerMax = "PlayerMax";
    public const string EnvMark = "_env";
    public const string Main = "Main";
    public const string BaseArtifact = "baseDestroy_wall";
    public const string BaseWall = "baseDestroy_wall_build";
    public const string BuildNodes = "Nodes";
    public const string StumpTemplate = "stump";
}

/// <summary>
/// Template names of the pick-ups the harvestables drop (registered with the pick-up templates, named
/// after the tag the pick-up carries).
/// </summary>
public static class Yields
{
    public const string Wood = "woodPickUp";
    public const string Stick = "stickPickUp";
    public const string Stone = "stonePickUp";
    public const string Iron = "ironPickUp";
    public const string Crystall = "crystallPickUp";
    public const string Sulfur = "sulfurPickUp";
    public const string Berrie = "berriePickUp";
    public const string Leaf = "leaf";
}
