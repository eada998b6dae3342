namespace Wildkeep;

/// <summary>The sounds that tell the player something, each with a caption of its own.</summary>
public enum SubtitleKind
{
    /// <summary>The war horn: a wave is coming.</summary>
    WarHorn,
    /// <summary>A wall or another structure of the base is being hit.</summary>
    WallHit,
    /// <summary>The base artifact is being hit.</summary>
    ArtifactAttacked,
    /// <summary>Night falls (the owls' call).</summary>
    Nightfall,
    /// <summary>A creature or enemy growled, called or attacked within earshot.</summary>
    CreatureNear,
}
