using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a script's <c>expect</c> and <c>set</c> steps can read and write of the world being played that no
/// class-wide field holds: the player's experience, the enemies, the walls and the base artifact
/// (<c>expect ScriptWorld.lowestWallHealth &lt; 100</c>, <c>set ScriptWorld.artifactHealth 4</c>).
/// </summary>
public static partial class ScriptWorld
{
    /// <summary>The world the running script drives (set by the runner).</summary>
    public static World? world;

    static PlayerControllerManager? Player => world == null ? null : PlayerRegistry.Of(world).local;

    public static int playerXP => Player?.playerXP ?? 0;
    public static int playerLevel
    {
        get => Player?.playerLevel ?? 0;
        set { if (Player is { } p) p.playerLevel = value; }
    }
    public static float playerHealth
    {
        get => Player?.health ?? 0;
        set { if (Player is { } p) { p.health = value; p.UpdateHealthBar(); } }
    }

    /// <summary>Enemies and creatures alive, and those of the waves.</summary>
    public static int livingEnemies => world == null ? 0 : EnemyRegistry.Of(world).living;
    public static int waveEnemies => world == null ? 0 : EnemyRegistry.Of(world).all.Count(e => e is Enemy && !e.isDead);
    /// <summary>Wave enemies stopped at a structure.</summary>
    public static int enemiesAtWalls => world == null ? 0 : EnemyRegistry.Of(world).all.Count(e => e is Enemy && !e.isDead && e.objHit);

    /// <summary>The lowest health among the built structures (the artifact aside); 100 when none is hurt.</summary>
    public static float lowestWallHealth
    {
        get
        {
            float low = Wall.FullHealth;
            if (world == null) return low;
            foreach (var s in StructureRegistry.Of(world).all)
                if (s is Wall w && w.isBuilt && w.gameObject.name != AreaNames.BaseArtifact) low = MathF.Min(low, w.health);
            return low;
        }
    }

    static Wall? Artifact => world?.scenes.Find(AreaNames.BaseArtifact)?.GetComponent<Wall>();

    public static float artifactHealth
    {
        get => Artifact?.health ?? 0;
        set { if (Artifact is { } a) { a.health = value; a.UpdateHealthBar(); } }
    }
}
