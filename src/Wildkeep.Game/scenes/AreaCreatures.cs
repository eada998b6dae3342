using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The creatures each area holds, spawned when the area is the one being played.</summary>
public static class AreaCreatures
{
    public static void Populate(Scene scene)
    {
    }
}
