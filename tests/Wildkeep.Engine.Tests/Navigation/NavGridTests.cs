/*
 * Builds walkable grids from simple physics shapes and checks path finding, region numbers, point
 * sampling and what blocks a spot. Most tests use Grid, which blocks listed cells, and At, which
 * gives a cell's centre, so expected positions can be worked out from cell numbers. The last test
 * instead builds a scene with terrain and a NavSurface and looks up the grid belonging to it.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class NavGridTests
{
    /// <summary>A flat 40 × 40 grid with one-cell obstacles at the given cells (small boxes at their centres block exactly them).</summary>
    static NavGrid Grid(params (int x, int z)[] blocked)
    {
        var s = new PhysicsScene(_ => { });
        // Cells are one unit wide, so adding 0.5 centres each box in its cell. With agentRadius 0
        // below, obstacles are not widened, and neighbouring cells stay open.
        var shapes = blocked.Select(c => PhysicsScene.Box(s.scene, $"rock{c}", new Vector3(c.x + 0.5f, 0.5f, c.z + 0.5f), new Vector3(0.2f, 1, 0.2f)).GetComponent<Collider>()!).ToList();
        return NavGrid.Build(new NavGridSettings { agentRadius = 0, boundsMin = Vector2.Zero, boundsMax = new Vector2(40, 40) }, null, shapes);
    }

    static Vector3 At(int x, int z) => new(x + 0.5f, 0, z + 0.5f);

    [Fact]
    public void A_path_goes_around_a_wall_of_obstacles_through_open_cells_only()
    {
        // Range takes a start and a count, so the wall covers x 5 to 24 at z 10.
        var wall = Enumerable.Range(5, 20).Select(x => (x, 10)).ToArray();
        var grid = Grid(wall);
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(At(10, 5), At(12, 15), corners));
        Assert.Equal(At(10, 5), corners[0]);
        Assert.Equal(At(12, 15), corners[^1]);
        // Corners may lie many cells apart, so each straight leg is tested, not just its end
        // points.
        for (int i = 1; i < corners.Count; i++) Assert.True(grid.Clear(corners[i - 1], corners[i]), $"leg {i} crosses a blocked cell");
        float length = 0;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        // Around the west end (x 4) is the shorter way: about 6.3 + 11.2 units.
        Assert.InRange(length, 17f, 18.5f);
        // A corner this far west shows which end the path took; going round the east end at x 25
        // would be over 29 units long.
        Assert.Contains(corners, c => c.X < 5.01f);
    }

    [Fact]
    public void Diagonal_steps_never_squeeze_between_two_blocked_corners()
    {
        // Two blocked cells touching at a corner seal off the way between (5,5) and (6,6) except around them.
        var grid = Grid((6, 5), (5, 6));
        Assert.False(grid.Clear(At(5, 5), At(6, 6)));
        var corners = new List<Vector3>();
        Assert.True(grid.FindPath(At(5, 5), At(6, 6), corners));
        // Two corners alone would be the direct leg that Clear has just refused, so a detour needs
        // at least one more.
        Assert.True(corners.Count > 2);
        for (int i = 1; i < corners.Count; i++) Assert.True(grid.Clear(corners[i - 1], corners[i]));
    }

    [Fact]
    public void An_unreachable_goal_gives_the_nearest_reachable_end()
    {
        // A closed ring of obstacles around (20, 20).
        var ring = new List<(int, int)>();
        // Draws a square outline from 17 to 23, leaving cells 18 to 22 open inside. The four
        // corner cells are added twice, so their boxes coincide.
        for (int i = 17; i <= 23; i++) { ring.Add((i, 17)); ring.Add((i, 23)); ring.Add((17, i)); ring.Add((23, i)); }
        var grid = Grid(ring.ToArray());
        var corners = new List<Vector3>();
        // False means the goal was not reached, yet corners is still filled with the path to the
        // nearest reachable cell.
        Assert.False(grid.FindPath(At(5, 20), At(20, 20), corners));
        // It ends beside the ring, four cells from the goal (the nearest cells still reachable).
        Assert.Equal(4f, Vector3.Distance(corners[^1], At(20, 20)), 3);
        Assert.Equal(grid.RegionAt(At(5, 20)), grid.RegionAt(corners[^1]));
        Assert.NotEqual(grid.RegionAt(At(5, 20)), grid.RegionAt(At(20, 20)));
    }

    [Fact]
    public void Random_points_are_walkable_reachable_and_within_the_radius()
    {
        var ring = new List<(int, int)>();
        // The ring's open inside starts at cell (18, 18), about 5.7 from the centre used below and
        // so within the radius of 10. Points there are walkable, and only the region check can
        // rule them out.
        for (int i = 17; i <= 23; i++) { ring.Add((i, 17)); ring.Add((i, 23)); ring.Add((17, i)); ring.Add((23, i)); }
        ring.Add((14, 20)); ring.Add((15, 21)); // scattered rocks
        var grid = Grid(ring.ToArray());
        var random = new GameRandom(11);
        var center = At(14, 14);
        int area = grid.RegionAt(center);
        for (int i = 0; i < 300; i++)
        {
            var p = grid.RandomPointInRadius(center, 10, random);
            Assert.True(grid.IsWalkable(p), $"{p} is blocked");
            Assert.Equal(area, grid.RegionAt(p)); // never inside the ring
            // Distance is measured on the ground plane, with a small allowance for float rounding.
            Assert.True(Vector2.Distance(new(p.X, p.Z), new(center.X, center.Z)) <= 10.001f);
        }
    }

    [Fact]
    public void SamplePosition_moves_a_blocked_point_to_the_nearest_walkable_one()
    {
        var grid = Grid((10, 10), (11, 10), (12, 10));
        Assert.True(grid.SamplePosition(new Vector3(11.5f, 3, 10.4f), 2, out var p));
        // At z 10.4 the row below is nearer: its centre at 9.5 is 0.9 away, against 1.1 for the
        // row above at 11.5. The height 3 becomes the ground's 0.
        Assert.Equal(At(11, 9), p);
        Assert.True(grid.SamplePosition(new Vector3(30.2f, 3, 30.7f), 2, out p));
        // A point already walkable keeps its x and z rather than snapping to the cell centre.
        Assert.Equal(new Vector3(30.2f, 0, 30.7f), p);
        // The point lies 50 units outside the 40 × 40 grid, far beyond the reach of 2.
        Assert.False(grid.SamplePosition(new Vector3(90, 0, 90), 2, out _));
    }

    public enum Blocker { Nothing, Water, SteepSlope, MarkedRock, MarkedTreeTrunk, BuiltWall }

    [Theory]
    [InlineData(Blocker.Nothing, true)]
    [InlineData(Blocker.Water, false)]
    [InlineData(Blocker.SteepSlope, false)]
    [InlineData(Blocker.MarkedRock, false)]
    [InlineData(Blocker.MarkedTreeTrunk, false)]
    [InlineData(Blocker.BuiltWall, true)] // enemies must be able to walk up to walls and beat them down
    public void What_keeps_walkers_off_a_spot(Blocker blocker, bool walkable)
    {
        var spot = new Vector3(10.5f, 0, 10.5f);
        var s = new PhysicsScene(scene =>
        {
            // Water digs a pit 2 deep around the spot, below the water level of -0.5 set further
            // down. The slope climbs 2 per unit, about 63 degrees, from x 8 to 13 with the spot
            // halfway up.
            Func<float, float, float> height = blocker switch
            {
                Blocker.Water => (x, z) => Vector2.Distance(new(x, z), new(10.5f, 10.5f)) < 3 ? -2f : 0f,
                Blocker.SteepSlope => (x, z) => x > 8 && x < 13 ? (x - 8) * 2f : x >= 13 ? 10f : 0f,
                _ => (x, z) => 0f,
            };
            var terrain = PhysicsScene.Ground(scene, height, 0, 0, 30);
            terrain.waterLevel = -0.5f;
            switch (blocker)
            {
                case Blocker.MarkedRock:
                    PhysicsScene.Sphere(scene, "stone_env", spot, 1.2f).AddComponent<NavObstacle>();
                    break;
                case Blocker.MarkedTreeTrunk:
                    var tree = scene.Create("Tree_env");
                    tree.transform.position = spot + new Vector3(0.4f, 0, 0.4f);
                    // The spot is about 0.57 from the trunk's centre, outside its radius of 0.3,
                    // yet must still count as blocked.
                    tree.Add(new NavObstacle { radius = 0.3f, height = 4 });
                    tree.Add(new CapsuleCollider { radius = 1.5f, height = 4, isTrigger = true, center = new Vector3(0, 2, 0) });
                    break;
                case Blocker.BuiltWall:
                    // The wall stands across the spot but carries no NavObstacle, unlike the rock
                    // and the tree.
                    PhysicsScene.Box(scene, "Wall_build", spot + new Vector3(0, 1, 0), new Vector3(4, 2, 0.5f));
                    break;
            }
            scene.Create("Navigation").Add(new NavSurface());
        });
        var grid = NavGrid.For(s.scene)!;
        Assert.Equal(walkable, grid.IsWalkable(spot));
        Assert.Same(grid, NavGrid.At(s.world, spot));
        // A place away from every blocker must stay open, so a grid that is blocked throughout
        // cannot pass the negative cases.
        Assert.True(grid.IsWalkable(new Vector3(25, 0, 25)));
    }
}
