using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Art;

/// <summary>
/// A felled tree comes to rest on the ground it falls on. Trees that lay down at a fixed angle whatever the
/// slope sank into the hillside when they fell uphill, leaving only dark slivers of the crown above the grass.
/// </summary>
public sealed class FelledTreeTests
{
    const float Sunk = 0.1f;

    [Fact]
    public void Felled_trees_of_the_home_area_lie_on_the_ground_and_not_in_it()
    {
        using var f = new GameFixture("Main");
        var terrain = f.world.physics.terrain!;
        // Every tree of the area: they stand on flat ground and on both sides of slopes, and fall every way.
        var trees = f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.GetComponentsInChildren<HarvestableObject>()
            .Where(h => h.kind!.end == HarvestEnd.Falls && h.name.StartsWith("Tree_", StringComparison.Ordinal)).ToList();
        Assert.True(trees.Count >= 20, $"only {trees.Count} trees to fell");
        foreach (var tree in trees) tree.isChopped(tree.treeHealth, null);
        f.Seconds(HarvestableObject.RemoveAfter - 0.5f);

        var sunk = new List<string>();
        foreach (var tree in trees)
        {
            var t = tree.transform;
            float length = Models.Get(tree.GetComponent<MeshRenderer>()!.model)!.boundsMax.Y * t.localScale.Y;
            float worst = float.MaxValue;
            for (int i = 1; i <= 10; i++)
            {
                var p = t.TransformPoint(new Vector3(0, length * i / 10 / t.localScale.Y, 0));
                worst = MathF.Min(worst, p.Y - terrain.SampleHeight(p));
            }
            if (worst < -Sunk) sunk.Add($"{tree.name}: its trunk's line is {-worst:F2} under the ground");
        }
        Assert.Empty(sunk);
    }
}
