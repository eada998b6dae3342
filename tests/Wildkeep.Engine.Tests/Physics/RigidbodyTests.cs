/*
 * Drops, holds and pushes rigid bodies in small scenes and checks where they end up and what they
 * report. A test builds its scene in the PhysicsScene callback, looks the objects up by name,
 * advances with Step, then compares positions, velocities or the lines a TriggerLog collected.
 * Resting heights follow from the shapes: a body's centre settles half its height above the
 * surface.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_log_falls_to_the_terrain_and_comes_to_rest_on_it()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Ground(scene, (x, z) => 2f);
            var log = PhysicsScene.Sphere(scene, "woodPickUp", new Vector3(0, 8, 0), 0.5f);
            log.Add(new Rigidbody());
        });
        var log = s.Find("woodPickUp");
        var body = log.GetComponent<Rigidbody>()!;
        float lowest = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            s.Step();
            // Sampled after every step, because the final height alone would hide a log that sank
            // deep into the ground and was pushed back out.
            lowest = MathF.Min(lowest, log.transform.position.Y);
        }
        Assert.Equal(2.5f, log.transform.position.Y, 2);
        Assert.True(lowest > 2.5f - 0.3f, $"sank to {lowest}");
        Assert.True(body.isGrounded);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.True(body.IsSleeping());
    }

    [Fact]
    public void A_falling_piece_lands_on_a_solid_collider_and_a_kinematic_one_stays_put()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Ground(scene, (x, z) => 0f);
            PhysicsScene.Box(scene, "Table", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
            PhysicsScene.Box(scene, "Piece", new Vector3(0.2f, 3, 0), new Vector3(0.4f, 0.4f, 0.4f)).Add(new Rigidbody());
            PhysicsScene.Box(scene, "Held", new Vector3(5, 3, 0), new Vector3(0.4f, 0.4f, 0.4f)).Add(new Rigidbody { isKinematic = true });
        });
        s.Step(150);
        // The table's top is at 0.5 + 0.5 = 1 and the piece is 0.4 high, so its centre rests at
        // 1.2.
        Assert.Equal(1.2f, s.Find("Piece").transform.position.Y, 2);
        Assert.Equal(new Vector3(5, 3, 0), s.Find("Held").transform.position);

        // Freed, the held piece drops to the ground (a rock falling apart).
        s.Find("Held").GetComponent<Rigidbody>()!.isKinematic = false;
        s.Step(150);
        Assert.Equal(0.2f, s.Find("Held").transform.position.Y, 2);
    }

    [Fact]
    public void A_body_reports_its_first_touch_of_a_collider_once()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).AddComponent<TriggerLog>();
            var ball = PhysicsScene.Sphere(scene, "Ball", new Vector3(0, 2, 0), 0.5f);
            // Without bounce the ball stays on the floor after landing. The rest of the 120 steps
            // is one unbroken contact, which must add no further line on either side.
            ball.Add(new Rigidbody { bounciness = 0 });
            ball.AddComponent<TriggerLog>();
        });
        s.Step(120);
        Assert.Equal(new[] { "collide Floor" }, s.Find("Ball").GetComponent<TriggerLog>()!.lines);
        Assert.Equal(new[] { "collide Ball" }, s.Find("Floor").GetComponent<TriggerLog>()!.lines);
    }

    /// <summary>
    /// With mass 2, Force and Impulse are divided by the mass while Acceleration and VelocityChange
    /// ignore it. Force and Acceleration are also scaled by the step time, so an impulse of 10
    /// gives speed 5 and a force of 10 gives 5 × Frame.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * PhysicsScene.Frame / 2)]
    [InlineData(ForceMode.Acceleration, 10f * PhysicsScene.Frame)]
    [InlineData(ForceMode.Impulse, 10f / 2)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Forces_change_the_velocity_by_their_mode(ForceMode mode, float expectedSpeed)
    {
        var s = new PhysicsScene(scene => scene.Create("Cart").Add(new Rigidbody { mass = 2, useGravity = false }));
        var cart = s.Find("Cart");
        var body = cart.GetComponent<Rigidbody>()!;
        body.AddForce(new Vector3(10, 0, 0), mode);
        s.Step();
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
        // The cart starts at the origin and has already moved by its new speed, so a step must
        // update the velocity before the position.
        Assert.Equal(expectedSpeed * PhysicsScene.Frame, cart.transform.position.X, 4);
        s.Step(); // a force lasts one step; impulses are spent
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
    }
}
