namespace Wildkeep;

/// <summary>A kind of thing an area builder places: its name is the prefix of every placed object's numbered name.</summary>
public abstract record PlacedKind(string name);
