namespace Wildkeep;

/// <summary>
/// What building one costs, per resource (0: not needed). The names are those of the buildables' cost fields
/// and the order is the fields' own; <see cref="cost"/> is a price that placement never reads.
/// </summary>
public readonly record struct BuildableCost(
    int cost = 0, int stick = 0, int stone = 0, int berries = 0, int wood = 0, int nails = 0, int largeLog = 0,
    int boards = 0, int leafs = 0, int ironBar = 0, int gear = 0, int metalsheet = 0)
{
    /// <summary>The resource fields in their declared order (the price <see cref="cost"/> is none of them).</summary>
    public static readonly IReadOnlyList<string> ResourceFields =
        [nameof(stick), nameof(stone), nameof(berries), nameof(wood), nameof(nails), nameof(largeLog), nameof(boards), nameof(leafs), nameof(ironBar), nameof(gear), nameof(metalsheet)];

    /// <summary>The amount of the resource field of that name ("nails").</summary>
    public int Amount(string field) => field switch
    {
        nameof(stick) => stick, nameof(stone) => stone, nameof(berries) => berries, nameof(wood) => wood,
        nameof(nails) => nails, nameof(largeLog) => largeLog, nameof(boards) => boards, nameof(leafs) => leafs,
        nameof(ironBar) => ironBar, nameof(gear) => gear, nameof(metalsheet) => metalsheet,
        _ => throw new ArgumentException($"No cost field named '{field}'."),
    };
}
