using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The templates of combat made at run time: projectiles, bombs, root traps and what breakables drop.</summary>
public static class CombatTemplates
{
    public static void Register(World world)
    {
    }
}
