using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{
    /// <summary>The Accessibility page: interface size, subtitles, high-contrast HUD, bar patterns, less shake and flashing.</summary>
    public static void Accessibility(Transform page, World world)
    {
    }
}
