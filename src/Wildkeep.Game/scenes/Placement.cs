using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// One line of what an area holds: <see cref="count"/> of a kind, scattered with at least <see cref="gap"/> between
/// them and everything else of the same pool, each turned at random and sized from <see cref="scale"/>. A
/// placement with a <see cref="cycle"/> places those props in turn under one shared number.
/// </summary>
public sealed record Placement(
    PlacedKind kind,
    int count,
    float gap,
    Spread scale = default,
    Rgba? tint = null,
    PlacementPool pool = PlacementPool.Ground,
    AreaRegion? region = null,
    IReadOnlyList<PropKind>? cycle = null)
{
    public Spread size => scale == default ? Spread.One : scale;

    /// <summary>Props of several kinds in turn ("grass_env_000", "flower_env_001", "fern_env_002", …).</summary>
    public static Placement Mixed(IReadOnlyList<PropKind> kinds, int count, float gap, Spread scale, PlacementPool pool = PlacementPool.Ground, AreaRegion? region = null) =>
        new(kinds[0], count, gap, scale, null, pool, region, kinds);
}
