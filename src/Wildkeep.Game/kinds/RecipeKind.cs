namespace Wildkeep;

/// <summary>One crafting recipe: the station it is made at, what it takes and gives (ledger counter names and amounts), and how long it takes.</summary>
public sealed record RecipeKind(string name, string station, IReadOnlyList<(string counter, int amount)> inputs, string output, int amount, float seconds);
