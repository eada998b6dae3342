namespace Wildkeep;

/// <summary>The low-poly models of the ranged weapons and their projectiles, bombs, traps and breakable objects.</summary>
public static class CombatArt
{
    public static void Register()
    {
    }
}
