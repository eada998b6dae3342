namespace Wildkeep;

/// <summary>
/// What this device is in a co-op game: nothing (single player), the host that runs the shared world, or a
/// client that shows it. The subsystems ask it where a rule runs (the host spawns the creatures and the waves;
/// a client's world is the host's, so it does not restore its own).
/// </summary>
public static class NetworkRole
{
    public enum Mode { None, Host, Client }

    public static Mode mode;

    public static bool isHost => mode == Mode.Host;
    public static bool isClient => mode == Mode.Client;
    public static bool isNetworked => mode != Mode.None;

    /// <summary>Back to single player (tests call this between cases).</summary>
    public static void ResetStatics() => mode = Mode.None;
}
