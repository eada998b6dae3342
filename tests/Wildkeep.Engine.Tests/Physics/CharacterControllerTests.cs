/*
 * Checks how a CharacterController slides along walls, follows slopes, climbs low ledges and
 * falls. The first three tests use WalkScene, which lays the ground, adds the test's own objects
 * and places a player whose Walker calls Move from Update, so stepping the world is enough to make
 * it walk. The last test has no Walker and calls SimpleMove itself after each step. Expected
 * positions follow from the capsule's radius, the walking speed of 4 and frames of 1/60 second.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class CharacterControllerTests
{
    /// <summary>A player that walks with a fixed stick direction like the player controller: (direction + gravity) × speed × frame time.</summary>
    sealed class Walker : Behaviour
    {
        public Vector3 direction;
        public float movementSpeed = 4f;
        /// <summary>
        /// Collects the flags of every Move with a bitwise or, so a wall touched in any one frame
        /// still shows at the end.
        /// </summary>
        public CollisionFlags seen;
        protected internal override void Update()
        {
            var cc = GetComponent<CharacterController>()!;
            // Gravity acts here as a constant velocity that does not build up from frame to frame;
            // it presses the character to the ground on each move.
            seen |= cc.Move((direction + world.physics.gravity) * movementSpeed * time.deltaTime);
        }
    }

    static PhysicsScene WalkScene(Func<float, float, float> ground, Action<Scene> more, Vector3 start, Vector3 direction) => new(scene =>
    {
        PhysicsScene.Ground(scene, ground);
        more(scene);
        var p = scene.Create("PlayerMax");
        p.transform.position = start;
        p.Add(new CharacterController { radius = 0.5f, height = 2f });
        p.Add(new Walker { direction = direction });
    });

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        // A wall turned 20 degrees, its face towards the player.
        float yaw = 20;
        var s = WalkScene((x, z) => 0, scene => PhysicsScene.Box(scene, "Wall_build", new Vector3(0, 1, 3), new Vector3(20, 2, 0.4f), yaw: yaw), Vector3.Zero, Vector3.Normalize(new Vector3(1, 0, 1)));
        var player = s.Find("PlayerMax");
        var wallNormal = Vector3.Transform(-Vector3.UnitZ, MathX.Euler(0, yaw, 0));
        // The box is 0.4 thick, so its face lies 0.2 from the centre along the normal.
        var wallFace = new Vector3(0, 1, 3) + wallNormal * 0.2f;
        float lastAlong = 0;
        for (int i = 0; i < 120; i++)
        {
            s.Step();
            var p = player.transform.position;
            float gap = Vector3.Dot(p - wallFace, wallNormal); // distance of the capsule's axis from the face
            Assert.True(gap > 0.5f - 0.02f, $"frame {i}: into the wall ({gap})");
        }
        var end = player.transform.position;
        var alongWall = Vector3.Transform(Vector3.UnitX, MathX.Euler(0, yaw, 0));
        lastAlong = Vector3.Dot(end, alongWall);
        // Two seconds at speed 4 give 8 units of input, of which about 3.4 run along the wall.
        // Only about 1 of those is covered before contact, so passing 3 takes sliding.
        Assert.True(lastAlong > 3f, $"did not slide: {end}");
        Assert.Equal(0.5f, Vector3.Dot(end - wallFace, wallNormal), 1);
        Assert.True(player.GetComponent<Walker>()!.seen.HasFlag(CollisionFlags.Sides));
        Assert.Equal(0f, end.Y, 3);
    }

    [Fact]
    public void A_character_stays_on_sloped_terrain_uphill_and_down()
    {
        // A ridge of height 4 at x = 0 that drops 0.4 per unit on both sides. It lies on a terrain
        // grid point, so the sampled ground matches this formula.
        Func<float, float, float> hill = (x, z) => 4f - MathF.Abs(x) * 0.4f;
        var s = WalkScene(hill, _ => { }, new Vector3(-8, 1, 0), Vector3.UnitX);
        var player = s.Find("PlayerMax");
        var cc = player.GetComponent<CharacterController>()!;
        for (int i = 0; i < 240; i++)
        {
            s.Step();
            var p = player.transform.position;
            Assert.Equal(hill(p.X, p.Z), p.Y, 2);
            // The start is 0.2 above the slope (1 against 0.8), so the grounded check skips the
            // first frame; the height check does not.
            if (i > 0) Assert.True(cc.isGrounded, $"frame {i}");
        }
        Assert.True(player.transform.position.X > 6f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void Ledges_lower_than_the_step_offset_are_climbed(float ledge, bool climbs)
    {
        // The box spans z from 2 to 8. A blocked player of radius 0.5 stops at z = 1.5, while a
        // climbing one covers at most 6 units in 90 frames and is still on top.
        var s = WalkScene((x, z) => 0, scene => PhysicsScene.Box(scene, "Step", new Vector3(0, ledge / 2, 5), new Vector3(6, ledge, 6)), Vector3.Zero, Vector3.UnitZ);
        s.Step(90);
        var p = s.Find("PlayerMax").transform.position;
        if (climbs) { Assert.Equal(ledge, p.Y, 2); Assert.True(p.Z > 3f); }
        else { Assert.Equal(0f, p.Y, 2); Assert.Equal(1.5f, p.Z, 1); }
    }

    [Fact]
    public void SimpleMove_falls_with_gravity_and_lands()
    {
        var s = new PhysicsScene(scene =>
        {
            PhysicsScene.Ground(scene, (x, z) => 1f);
            var p = scene.Create("Npc");
            p.transform.position = new Vector3(0, 6, 0);
            p.Add(new CharacterController());
        });
        var cc = s.Find("Npc").GetComponent<CharacterController>()!;
        bool grounded = false;
        int frames = 0;
        while (!grounded && frames++ < 120) { s.Step(); grounded = cc.SimpleMove(new Vector3(1, 0, 0)); }
        // Free fall from 5 units takes about a second.
        Assert.InRange(frames, 55, 65);
        Assert.Equal(1f, cc.transform.position.Y, 3);
        // SimpleMove takes a velocity, not a displacement: 1 goes in and 1 comes out, with no
        // frame time applied by the caller.
        Assert.Equal(1f, cc.velocity.X, 3);
    }
}
