using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Every enemy and creature of the world that is enabled, filled on enable and disable (the HUD, the bench and tests count them).</summary>
public sealed class EnemyRegistry
{
    readonly List<EnemyHealth> enemies = new();

    public static EnemyRegistry Of(World world) => world.services.GetOrAdd<EnemyRegistry>();

    public IReadOnlyList<EnemyHealth> all => enemies;

    public void Add(EnemyHealth e) { if (!enemies.Contains(e)) enemies.Add(e); }
    public void Remove(EnemyHealth e) => enemies.Remove(e);

    /// <summary>How many living enemies and creatures there are.</summary>
    public int living
    {
        get
        {
            int n = 0;
            foreach (var e in enemies) if (!e.isDead) n++;
            return n;
        }
    }
}
