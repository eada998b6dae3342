namespace Wildkeep;

/// <summary>Set when the program was started with its developer option: developer buttons show only then.</summary>
public static class DeveloperMode
{
    public static bool enabled;

    public static void ResetStatics() => enabled = false;
}
