/*
 * Checks ray casts, sphere overlaps and pointer picking against scenes with known distances. Range
 * builds a line of targets along positive z that two ray tests and the overlap test reuse, each
 * with its own layer mask and trigger setting. The other tests build their own scenes: one
 * compares ray hits on terrain with its sampled height and normal, the other asks the UI what lies
 * under a screen point while cameras are switched on and off.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class RaycastTests
{
    /// <summary>
    /// Seen from the origin at height 1, the front faces come in the order Mist 1.5, Ghost 2.5,
    /// Near 4.5 and Far 9. Mist is a trigger and Ghost is on layer 16, so each can be left out on
    /// its own.
    /// </summary>
    static PhysicsScene Range() => new(scene =>
    {
        PhysicsScene.Ground(scene, (x, z) => 0.1f * z); // rises away from the shooter
        PhysicsScene.Box(scene, "Near", new Vector3(0, 1, 5), new Vector3(2, 2, 1));
        PhysicsScene.Sphere(scene, "Far", new Vector3(0, 1, 10), 1f);
        PhysicsScene.Box(scene, "Mist", new Vector3(0, 1, 2), new Vector3(2, 2, 1), trigger: true);
        PhysicsScene.Box(scene, "Ghost", new Vector3(0, 1, 3), new Vector3(2, 2, 1)).layer = 16;
    });

    [Fact]
    public void A_ray_stops_at_the_nearest_solid_collider_it_is_allowed_to_hit()
    {
        var s = Range();
        var ray = new Ray(new Vector3(0, 1, 0), Vector3.UnitZ);
        // Every layer except 16, which leaves Ghost out.
        int notGhosts = ~(1 << 16);

        Assert.True(s.world.physics.Raycast(ray, 100, out var hit, notGhosts));
        Assert.Equal("Near", hit.gameObject!.name);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(new Vector3(0, 1, 4.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        // Without a mask Ghost is hit first; Mist is nearer but is a trigger, and ray casts skip
        // triggers unless asked.
        Assert.True(s.world.physics.Raycast(ray, 100, out hit));
        Assert.Equal("Ghost", hit.collider!.name);
        Assert.True(s.world.physics.Raycast(ray, 100, out hit, notGhosts, hitTriggers: true));
        Assert.Equal("Mist", hit.collider!.name);
        // Near's face is at 4.5, beyond the reach of 4, and the two closer boxes are filtered out.
        Assert.False(s.world.physics.Raycast(ray, 4f, out _, notGhosts));
    }

    [Fact]
    public void RaycastAll_lists_colliders_and_terrain_nearest_first()
    {
        var s = Range();
        // Slightly downwards: through both objects, then into the rising ground.
        var dir = Vector3.Normalize(new Vector3(0, -0.05f, 1));
        // The ray drops 0.05 per unit: it passes Near at height 1.35 and Far at 1.1, then meets
        // the ground where 1.6 - 0.05z = 0.1z, at z = 10.67.
        var hits = s.world.physics.RaycastAll(new Ray(new Vector3(0, 1.6f, 0), dir), 100, ~(1 << 16));
        Assert.Equal(new[] { "Near", "Far", "Terrain" }, hits.Select(h => h.gameObject!.name));
        var ground = hits[^1];
        // A terrain hit has no collider, only a game object, so callers must expect null here.
        Assert.Null(ground.collider);
        Assert.Equal(0.1f * ground.point.Z, ground.point.Y, 3);
        Assert.True(hits[0].distance < hits[1].distance && hits[1].distance < hits[2].distance);
    }

    [Fact]
    public void A_ray_down_meets_the_terrain_at_its_sampled_height()
    {
        var s = new PhysicsScene(scene => PhysicsScene.Ground(scene, (x, z) => MathF.Sin(x * 0.3f) * 2 + z * 0.05f));
        var t = s.world.physics.terrain!;
        // None of the points is on a grid corner, so the heights come from interpolation inside a
        // cell.
        foreach (var (x, z) in new[] { (0.3f, 0.7f), (12.25f, -7.5f), (-30.9f, 20.1f) })
        {
            Assert.True(s.world.physics.Raycast(new Ray(new Vector3(x, 50, z), -Vector3.UnitY), 100, out var hit));
            Assert.Equal(t.SampleHeight(new Vector3(x, 0, z)), hit.point.Y, 3);
            Assert.Equal(t.GetNormal(hit.point), hit.normal);
            Assert.True(hit.normal.Y > 0.5f);
        }
    }

    [Fact]
    public void OverlapSphere_finds_what_touches_it_with_triggers_on_request()
    {
        var s = Range();
        // The sphere covers z from 1.3 to 3.7, which reaches Mist and Ghost but not Near at 4.5.
        // Names are sorted so the test does not rely on result order.
        var names = (bool triggers) => s.world.physics.OverlapSphere(new Vector3(0, 1, 2.5f), 1.2f, hitTriggers: triggers).Select(c => c.name).OrderBy(n => n);
        Assert.Equal(new[] { "Ghost", "Mist" }, names(true));
        Assert.Equal(new[] { "Ghost" }, names(false));
        // With no trigger argument Mist is found: overlaps include triggers by default, unlike ray
        // casts.
        Assert.Equal(new[] { "Mist" }, s.world.physics.OverlapSphere(new Vector3(0, 1, 2.5f), 1.2f, ~(1 << 16)).Select(c => c.name));
    }

    [Fact]
    public void A_tap_picks_the_object_under_it_through_the_deepest_active_camera()
    {
        var s = new PhysicsScene(scene =>
        {
            var cam = scene.Create("Main Camera");
            cam.transform.position = new Vector3(0, 1, -10);
            cam.Add(new Camera { depth = 0 });
            var wardrobe = scene.Create("WardrobeCamera");
            wardrobe.transform.position = new Vector3(0, 1, -10);
            wardrobe.transform.rotation = MathX.Euler(0, 180, 0); // looks away from the models
            wardrobe.Add(new Camera { depth = 5 });
            // Starts inactive, so the main camera is used despite its lower depth.
            wardrobe.SetActive(false);
            PhysicsScene.Box(scene, "FemaleModel", new Vector3(0, 1, 0), new Vector3(1, 2, 1), trigger: true);
        });
        var ui = s.world.ui;
        var centre = ui.canvasSize / 2;
        // The model is a trigger, so picking has to accept triggers.
        Assert.Equal("FemaleModel", ui.PointerTarget(centre)?.name);
        Assert.Null(ui.PointerTarget(new Vector2(40, 40)));

        s.Find("WardrobeCamera").SetActive(true);
        // The deeper camera now decides, and it faces away, so there is no falling back to the
        // other one.
        Assert.Null(ui.PointerTarget(centre));
        s.Find("WardrobeCamera").GetComponent<Camera>()!.enabled = false;
        Assert.Equal("FemaleModel", ui.PointerTarget(centre)?.name);
    }
}
