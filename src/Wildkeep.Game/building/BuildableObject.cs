using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>On every buildable: what building one costs, resource by resource (0: not needed), and whether it can be turned.</summary>
public sealed class BuildableObject : Behaviour
{
    /// <summary>A price that placement does not read.</summary>
    public int cost;
    public int stick, stone, berries, wood, nails, largeLog, boards, leafs, ironBar, gear, metalsheet;
    /// <summary>The rotate button is offered while this buildable is previewed.</summary>
    public bool canRotate;

    public BuildableCost amounts => new(cost, stick, stone, berries, wood, nails, largeLog, boards, leafs, ironBar, gear, metalsheet);

    /// <summary>Sets every cost field from <paramref name="c"/> (the templates fill it from the catalogue).</summary>
    public void Set(BuildableCost c) =>
        (cost, stick, stone, berries, wood, nails, largeLog, boards, leafs, ironBar, gear, metalsheet) =
        (c.cost, c.stick, c.stone, c.berries, c.wood, c.nails, c.largeLog, c.boards, c.leafs, c.ironBar, c.gear, c.metalsheet);
}
