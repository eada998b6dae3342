namespace Wildkeep;

/// <summary>What reading a save file found.</summary>
public enum SaveFileStatus
{
    /// <summary>The file was read and decoded.</summary>
    Read,
    /// <summary>No file at the path: not an error, a new game.</summary>
    Missing,
    /// <summary>The file opened but holds no save of ours (truncated, foreign, too large): it was moved aside.</summary>
    Damaged,
    /// <summary>
    /// Something is at the path that could not be opened for reading (no permission, locked by another
    /// program, a folder or a pipe in its place). It may well hold the player's progress, so it is left
    /// exactly as it is: not moved, not replaced.
    /// </summary>
    CannotOpen,
}
