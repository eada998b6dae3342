namespace Wildkeep;

/// <summary>The crafting recipes; filled with the stations.</summary>
public static class Recipes
{
    public static readonly IReadOnlyList<RecipeKind> All = [];
}
