namespace Wildkeep.Engine;

/// <summary>Process-wide facts about where the game keeps its data.</summary>
public static class Application
{
    /// <summary>The per-user folder that survives updates; save files are this path followed by "/name.gd".</summary>
    public static string persistentDataPath { get; set; } = DefaultDataPath();

    public static string DefaultDataPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "wildkeep-user");
        return Path.Combine(root, "Wildkeep");
    }
}
