/*
 * Checks how a NavMeshAgent plans and follows a path over uneven ground, and how it brakes, warps
 * and drops that path. Each test builds its own world with Field, finds the zombie by name, gives
 * its agent a destination and advances time through PhysicsScene.Step in frames of 1/60 second.
 * The same agent runs with and without a CharacterController, since only a controller makes it
 * collide with things the navigation grid ignores. Nothing is shared between tests.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class NavMeshAgentTests
{
    /// <summary>Rolling terrain, a row of marked rocks between the zombie and its goal, and (optionally) a built wall that does not block the grid.</summary>
    static PhysicsScene Field(bool withController, bool withWall = false) => new(scene =>
    {
        PhysicsScene.Ground(scene, (x, z) => MathF.Sin(x * 0.2f) * 0.8f + z * 0.05f, -30, -30, 60);
        // Rocks stand 2 apart with radius 1.1, so neighbours overlap and leave no gap. The row
        // covers x from about -9.1 to 9.1, and the only way across z = 0 is round an end.
        for (int x = -8; x <= 8; x += 2)
            PhysicsScene.Sphere(scene, "stone_env", new Vector3(x, 0.5f, 0), 1.1f).AddComponent<NavObstacle>();
        if (withWall) PhysicsScene.Box(scene, "Wall_build", new Vector3(0, 1, 8), new Vector3(20, 3, 0.5f));
        scene.Create("Navigation").Add(new NavSurface());
        var zombie = scene.Create("Zombie");
        zombie.transform.position = new Vector3(0, 0, -6);
        if (withController) zombie.Add(new CharacterController { radius = 0.4f });
        zombie.Add(new NavMeshAgent { speed = 3, acceleration = 8, stoppingDistance = 1.5f });
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_walks_around_the_rocks_and_stops_within_its_stopping_distance(bool withController)
    {
        var s = Field(withController);
        var zombie = s.Find("Zombie");
        var agent = zombie.GetComponent<NavMeshAgent>()!;
        var goal = new Vector3(0, 0, 6);
        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.True(agent.remainingDistance > 12); // around the row, not through it
        var terrain = s.world.physics.terrain!;
        int frames = 0;
        float fastest = 0;
        // The cap of 900 frames is 15 seconds, or 45 units at speed 3. An agent that never arrives
        // ends the loop and fails the distance check below instead of hanging the run.
        while (agent.hasPath && frames++ < 900)
        {
            s.Step();
            var p = zombie.transform.position;
            fastest = MathF.Max(fastest, agent.velocity.Length());
            Assert.True(MathF.Abs(p.Y - terrain.SampleHeight(p)) < 0.1f, $"frame {frames}: off the ground at {p}");
            for (int x = -8; x <= 8; x += 2)
                Assert.True(Vector2.Distance(new(p.X, p.Z), new(x, 0)) > 1.1f, $"frame {frames}: inside a rock at {p}");
        }
        var end = zombie.transform.position;
        float left = Vector2.Distance(new(end.X, end.Z), new(goal.X, goal.Z));
        // The upper bound is the stopping distance of 1.5 plus a little slack; the lower one
        // allows up to 0.2 of extra travel while it brakes.
        Assert.InRange(left, 1.3f, 1.5f + 0.05f);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.InRange(fastest, 2.9f, 3.01f);
        // It faces the way it went: towards the goal at the end.
        var facing = zombie.transform.forward;
        // A dot product above 0.7 means facing within about 45 degrees of the goal.
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(goal.X - end.X, 0, goal.Z - end.Z)), new Vector3(facing.X, 0, facing.Z)) > 0.7f);
        s.Step(30);
        Assert.Equal(end, zombie.transform.position);
    }

    [Fact]
    public void A_built_wall_does_not_reroute_the_agent_but_its_controller_stops_at_it()
    {
        var s = Field(withController: true, withWall: true);
        var zombie = s.Find("Zombie");
        // Starts beyond the rocks, so the wall is the only thing between the agent and its goal.
        zombie.transform.position = new Vector3(5, 0, 4);
        var agent = zombie.GetComponent<NavMeshAgent>()!;
        agent.stoppingDistance = 0;
        agent.SetDestination(new Vector3(5, 0, 12));
        Assert.Equal(8f, agent.remainingDistance, 1); // straight through where the wall stands
        s.Step(240);
        Assert.True(agent.hasPath);
        // The wall is 0.5 thick around z = 8, so its near face is at 7.75, and the controller's
        // radius of 0.4 stops the centre at 7.35.
        Assert.InRange(zombie.transform.position.Z, 7.75f - 0.4f - 0.05f, 7.75f - 0.4f + 0.01f);
    }

    [Fact]
    public void Stopping_speed_brakes_to_an_exact_standstill_and_warp_and_reset_clear_the_path()
    {
        var s = Field(withController: false);
        var zombie = s.Find("Zombie");
        var agent = zombie.GetComponent<NavMeshAgent>()!;
        agent.SetDestination(new Vector3(20, 0, -6));
        s.Step(60);
        Assert.True(agent.velocity.Length() > 2.9f);
        agent.speed = 0; // what a creature does when it reaches the player
        // Braking from 3 at 8 units per second squared takes 0.375 seconds, about 23 frames, so 40
        // are enough.
        s.Step(40);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);

        Assert.True(agent.Warp(new Vector3(0.2f, 5, 0.1f))); // onto a rock: the nearest open spot
        Assert.False(agent.hasPath);
        var grid = NavGrid.For(s.scene)!;
        Assert.True(grid.IsWalkable(zombie.transform.position));

        // Speed is restored first, so standing still afterwards can only come from the cleared
        // path.
        agent.speed = 3;
        agent.SetDestination(new Vector3(0, 0, 20));
        agent.ResetPath();
        var before = zombie.transform.position;
        s.Step(10);
        Assert.Equal(before, zombie.transform.position);
        Assert.Equal(0f, agent.remainingDistance);
    }
}
