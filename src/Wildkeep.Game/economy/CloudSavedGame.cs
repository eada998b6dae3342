namespace Wildkeep;

/// <summary>What the cloud service says of one saved game: its name, the time played it records, and its description.</summary>
public sealed record CloudSavedGame(string name, TimeSpan totalTimePlayed, string description);
