using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The playing areas: the forest home "Main" and the five smaller areas, each built by its own builder.</summary>
public static partial class AreaScenes
{
    public static void Register(World world) { }
}
