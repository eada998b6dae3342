namespace Wildkeep;

/// <summary>The creatures and enemies; filled as they arrive. Each becomes a registered template of its name.</summary>
public static class Creatures
{
    public static readonly IReadOnlyList<CreatureKind> All = [];
}
