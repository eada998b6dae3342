namespace Wildkeep;

/// <summary>The building catalogue; filled as the structures, stations and machines arrive (the nodes exist already).</summary>
public static class Buildables
{
    public static readonly IReadOnlyList<BuildableKind> All = [];

    public static BuildableKind? ByName(string name)
    {
        foreach (var k in All) if (k.name == name) return k;
        return null;
    }
}
