namespace Wildkeep;

/// <summary>The low-poly models of the creatures and enemies, and of the blood splatter and the casters' orb.</summary>
public static class CreatureArt
{
    public static void Register()
    {
    }
}
