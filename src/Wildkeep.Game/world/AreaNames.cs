namespace Wildkeep;

/// <summary>Scene-object names and tags the area scenes and the world code agree on.</summary>
public static class AreaNames
{
    public const string Enviroment = "Enviroment";
    public const string TerrainLowTris = "TerrainLowTris";
    public const string StarterItems = "starterItems";
    public const string EnvMark = "_env";
    public const string Main = "Main";
    public const string BaseArtifact = "baseDestroy_wall";
    public const string BaseWall = "baseDestroy_wall_build";
    public const string BuildNodes = "Nodes";
}
