using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Every creature and enemy of the kind table as a registered template of its name, and the blood splatter.</summary>
public static class CreatureTemplates
{
    public static void Register(World world)
    {
    }
}
