namespace Wildkeep;

/// <summary>One earlier version of a save file: its number (1 is the newest), when it was saved, and the record it holds.</summary>
public sealed record SaveVersion(int number, DateTime savedAt, Game record);
