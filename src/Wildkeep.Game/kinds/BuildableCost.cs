namespace Wildkeep;

/// <summary>What building one costs, per resource (0: not needed); the names are those of the buildables' cost fields.</summary>
public readonly record struct BuildableCost(
    int cost = 0, int stick = 0, int stone = 0, int berries = 0, int wood = 0, int nails = 0, int largeLog = 0,
    int boards = 0, int leafs = 0, int ironBar = 0, int gear = 0, int metalsheet = 0);
