namespace Wildkeep;

/// <summary>
/// Set by the program for a player's own run: the lobby's search may then ask the whole local network. Without
/// it (scripted, screenshot, headless and test runs) the search goes to 127.0.0.1 only.
/// </summary>
public sealed class LanBroadcastAllowed;
