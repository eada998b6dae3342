/*
 * Checks that spatial queries, draw lists and the choice of main camera stay right while objects
 * move, resize, switch on and off or change parent. Most tests follow one pattern: build a scene,
 * read a result, change something, then read again both before and after a step, because a query
 * must not depend on a step having refreshed the index. The ray test compares the index with a
 * plain loop over the same colliders, using seeded random scenes so that a failure can be
 * repeated. The draw list and camera tests create objects in an order that differs from the
 * hierarchy, which tells the two orders apart.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The physics index kept between steps, and the registries filled as components are enabled and disabled.</summary>
public class IndexTests
{
    [Fact]
    public void A_still_world_refreshes_no_shapes_yet_a_moved_collider_is_found_where_it_is_now()
    {
        var s = new PhysicsScene(scene =>
        {
            // Integer arithmetic lays the crates out ten to a row, 3 apart, in four rows. Crate7
            // gets x = 21, z = 0, and Crate17 gets x = 51 % 30 = 21, z = 51 / 30 * 3 = 3.
            for (int i = 0; i < 40; i++) PhysicsScene.Box(scene, "Crate" + i, new Vector3(i * 3 % 30, 0, i * 3 / 30 * 3), Vector3.One);
        });
        var physics = s.world.physics;
        s.Step(3);
        // The counter is read after a few steps, so the work of indexing the new crates is already
        // in it.
        int before = physics.shapeRefreshCount;
        s.Step(20);
        Assert.Equal(before, physics.shapeRefreshCount);

        // Far beyond the query margin, and no step in between.
        var crate = s.Find("Crate7");
        crate.transform.position = new Vector3(50, 0, 50);
        Assert.Equal(new[] { "Crate7" }, physics.OverlapSphere(new Vector3(50, 0, 50), 1f).Select(c => c.name));
        Assert.True(physics.Raycast(new Ray(new Vector3(50, 10, 50), -Vector3.UnitY), 20, out var hit));
        Assert.Equal("Crate7", hit.gameObject!.name);
        // The old place must be empty as well; a stale entry would still report the crate here.
        Assert.DoesNotContain(physics.OverlapSphere(new Vector3(21, 0, 0), 0.6f), c => c.name == "Crate7");

        s.Step(5);
        // One moved crate costs exactly one refresh over all the queries and the five steps; the
        // 39 others add none.
        Assert.Equal(before + 1, physics.shapeRefreshCount);
        Assert.Equal("Crate7", physics.OverlapSphere(new Vector3(50, 0, 50), 1f).Single().name);
    }

    [Fact]
    public void A_resized_collider_is_indexed_by_its_new_size()
    {
        var s = new PhysicsScene(scene => PhysicsScene.Sphere(scene, "Ball", Vector3.Zero, 0.5f));
        s.Step();
        // The radius grows from 0.5 to 12. Both query spheres lie near distance 11, far outside
        // the old size, and are tried once before the index has seen a step and once after.
        s.Find("Ball").GetComponent<SphereCollider>()!.radius = 12f;
        Assert.Single(s.world.physics.OverlapSphere(new Vector3(11, 0, 0), 0.5f));
        s.Step();
        Assert.Single(s.world.physics.OverlapSphere(new Vector3(0, 0, -11), 0.5f));
    }

    /// <summary>
    /// The ways a collider and a renderer can drop out of the world. Destroy is the only one that
    /// cannot be undone, so its case ends halfway through the test.
    /// </summary>
    public enum Leave { DisableComponents, DeactivateObject, DeactivateParent, Destroy }

    [Theory]
    [InlineData(Leave.DisableComponents)]
    [InlineData(Leave.DeactivateObject)]
    [InlineData(Leave.DeactivateParent)]
    [InlineData(Leave.Destroy)]
    public void Leaving_and_coming_back_updates_the_collider_and_renderer_registries(Leave how)
    {
        var s = new PhysicsScene(scene =>
        {
            var shelf = scene.Create("Shelf");
            var jar = PhysicsScene.Box(scene, "Jar", new Vector3(0, 1, 0), Vector3.One);
            // With the jar under the shelf, switching off the parent must take the jar out too,
            // though its own active flag is untouched.
            jar.transform.SetParent(shelf.transform);
            jar.Add(new MeshRenderer { model = "jar" });
            var lamp = scene.Create("Lamp");
            lamp.Add(new MeshRenderer { model = "lamp" });
            lamp.Add(new Light { type = LightType.Point });
        });
        var world = s.world;
        var jar = s.Find("Jar");
        // Reads the live list on each call and joins the model names, so one string compares both
        // content and order.
        string Drawn() => string.Join(",", world.rendering.meshRenderers.Select(r => r.model));
        s.Step();
        Assert.Equal(1, world.physics.colliderCount);
        Assert.Equal("jar,lamp", Drawn());

        void Set(bool on)
        {
            switch (how)
            {
                case Leave.DisableComponents: jar.GetComponent<Collider>()!.enabled = on; jar.GetComponent<MeshRenderer>()!.enabled = on; break;
                case Leave.DeactivateObject: jar.SetActive(on); break;
                case Leave.DeactivateParent: s.Find("Shelf").SetActive(on); break;
                case Leave.Destroy: if (!on) world.Destroy(jar); break;
            }
        }
        Set(false);
        s.Step();
        Assert.Equal(0, world.physics.colliderCount);
        Assert.Empty(world.physics.OverlapSphere(new Vector3(0, 1, 0), 1f));
        // The scene has no terrain, so a ray down through the jar's place can hit nothing once the
        // jar is gone.
        Assert.False(world.physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), 10, out _));
        Assert.Equal("lamp", Drawn());
        // The lamp's light stays registered: only the jar's components may leave.
        Assert.Single(world.rendering.lights);
        if (how == Leave.Destroy) return;

        Set(true);
        // No step runs after Set(true), so the registries must be up to date as soon as the
        // components are back.
        Assert.Equal(1, world.physics.colliderCount);
        Assert.Single(world.physics.OverlapSphere(new Vector3(0, 1, 0), 1f));
        Assert.Equal("jar,lamp", Drawn()); // hierarchy order, not the order they came back in
    }

    [Fact]
    public void Draw_lists_follow_the_hierarchy_whatever_the_order_things_were_enabled_in()
    {
        var world = CoreTestKit.SceneWorld(scene =>
        {
            var first = scene.Create("First");
            var second = scene.Create("Second");
            // B is created and enabled before A, yet First precedes Second in the hierarchy, so
            // the expected order is a, b.
            scene.Create("B", second.transform).Add(new MeshRenderer { model = "b" });
            scene.Create("A", first.transform).Add(new MeshRenderer { model = "a" });
            scene.Create("A2", first.transform).Add(new MeshRenderer { model = "a2", enabled = false });
        });
        var names = () => string.Join(",", world.rendering.meshRenderers.Select(r => r.model));
        Assert.Equal("a,b", names());
        // Enabled last but expected in the middle: A2 is First's second child and so comes before
        // everything under Second.
        world.scenes.activeScene!.Find("A2", includeInactive: true)!.GetComponent<MeshRenderer>()!.enabled = true;
        Assert.Equal("a,a2,b", names());
        // First's children become A, A2, B, and moving A to the end gives A2, B, A. No renderer is
        // switched on or off, so the list must react to the hierarchy change alone.
        world.scenes.activeScene!.Find("B")!.transform.SetParent(world.scenes.activeScene!.Find("First")!.transform);
        world.scenes.activeScene!.Find("A")!.transform.SetAsLastSibling();
        Assert.Equal("a2,b,a", names());
    }

    /// <summary>Seeded colliders of every kind, some turned, scaled, triggers or big enough to skip the cells.</summary>
    static List<Collider> Clutter(Scene scene, Random rng, int count)
    {
        // The scene depends on the order of the random draws: adding, removing or moving one
        // changes every collider after it for a given seed.
        var list = new List<Collider>();
        for (int i = 0; i < count; i++)
        {
            var o = scene.Create("C" + i);
            o.transform.position = new Vector3(rng.Next(-30, 30) + (float)rng.NextDouble(), (float)rng.NextDouble() * 6, rng.Next(-30, 30) + (float)rng.NextDouble());
            // About one in three is also pitched by up to 59 degrees, so its bounds are clearly
            // larger than its shape.
            o.transform.rotation = MathX.Euler(rng.Next(3) == 0 ? rng.Next(60) : 0, rng.Next(360), 0);
            if (rng.Next(4) == 0) o.transform.localScale = new Vector3(0.5f + (float)rng.NextDouble() * 2);
            bool trigger = rng.Next(4) == 0;
            // The oversized arm must stay first, since the arms below match any index. With 80
            // colliders it takes seven: 0, 13, 26 and so on up to 78.
            list.Add((i % 13, rng.Next(3)) switch
            {
                (0, _) => o.Add(new BoxCollider { size = new Vector3(40, 2, 6), isTrigger = trigger }), // oversized
                (_, 0) => o.Add(new BoxCollider { size = new Vector3(0.5f + (float)rng.NextDouble() * 3, 0.5f + (float)rng.NextDouble() * 3, 0.5f + (float)rng.NextDouble() * 3), isTrigger = trigger }),
                (_, 1) => o.Add(new SphereCollider { radius = 0.3f + (float)rng.NextDouble() * 2, isTrigger = trigger }),
                _ => o.Add(new CapsuleCollider { radius = 0.3f + (float)rng.NextDouble(), height = 1 + (float)rng.NextDouble() * 4, direction = (CapsuleDirection)rng.Next(3), isTrigger = trigger }),
            });
        }
        return list;
    }

    /// <summary>The nearest hit by testing every collider on its own.</summary>
    static (string? name, float distance) BruteForce(List<Collider> all, Ray ray, float maxDistance, bool triggers)
    {
        (string? name, float distance) best = (null, float.PositiveInfinity);
        // Starts from infinity with a null name, which is also the result when nothing is hit. The
        // strict comparison keeps the earlier collider on an equal distance.
        foreach (var c in all)
        {
            if (!c.isAlive || !c.isActiveAndEnabled || (c.isTrigger && !triggers)) continue;
            if (c.Raycast(ray, out var hit, maxDistance) && hit.distance < best.distance) best = (c.name, hit.distance);
        }
        return best;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ray_casts_through_the_index_match_testing_every_collider(int seed)
    {
        var rng = new Random(seed);
        List<Collider> all = null!;
        // The builder runs inside the constructor and fills the list there, so it is set before
        // the first comparison.
        var s = new PhysicsScene(scene => all = Clutter(scene, rng, 80));
        var physics = s.world.physics;
        s.Step();

        void Compare(string when)
        {
            for (int i = 0; i < 150; i++)
            {
                // Origins reach about 10 units beyond the clutter on each side, so rays start both
                // outside and among the colliders.
                var origin = new Vector3(rng.Next(-40, 40), rng.Next(-2, 12), rng.Next(-40, 40));
                var dir = Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.6f, (float)rng.NextDouble() - 0.5f));
                // Every third ray is short and every second one accepts triggers, so any six rays
                // in a row cover all four combinations.
                float reach = i % 3 == 0 ? 15f : 200f;
                bool triggers = i % 2 == 0;
                var ray = new Ray(origin, dir);
                var expected = BruteForce(all, ray, reach, triggers);
                bool any = physics.Raycast(ray, reach, out var hit, ~0, triggers);
                Assert.True(expected.name == (any ? hit.gameObject!.name : null), $"{when}, ray {i}: expected {expected.name}, got {(any ? hit.gameObject!.name : "nothing")}");
                // The distances must be equal to the last bit: the index may only choose which
                // colliders to test, not change how a hit is computed.
                if (any) Assert.Equal(expected.distance, hit.distance);
                // Names are unique, so sets compare which colliders were hit; order and duplicates
                // are not checked here.
                var everything = physics.RaycastAll(ray, reach, ~0, triggers).Select(h => h.gameObject!.name).ToHashSet();
                var each = all.Where(c => c.isActiveAndEnabled && (triggers || !c.isTrigger) && c.Raycast(ray, out _, reach)).Select(c => c.name);
                Assert.True(everything.SetEquals(each), $"{when}, ray {i}: RaycastAll");
            }
        }

        Compare("indexed");
        // Moved, resized and switched off since the step, then indexed again by a step.
        for (int i = 0; i < all.Count; i += 3) all[i].transform.position += new Vector3(rng.Next(-15, 15), 0, rng.Next(-15, 15));
        // The steps of 3 and 7 overlap, so some colliders, such as number 15, are both moved and
        // disabled.
        for (int i = 1; i < all.Count; i += 7) all[i].enabled = false;
        foreach (var box in all.OfType<BoxCollider>().Take(5)) box.size *= 2;
        // No step has run since the changes, so the index still holds old positions and sizes and
        // the query has to allow for that.
        Compare("moved since the step");
        s.Step();
        Compare("after the next step");
    }

    /// <summary>
    /// Each row holds a description, a change applied to CamA and CamB once the scene is loaded,
    /// and the expected camera's name, null for none. Moving CamA's parent to the end puts First
    /// after Second; making CamA a child of CamB works because a parent comes before its children.
    /// </summary>
    public static TheoryData<string, Action<Camera, Camera>, string?> CameraCases => new()
    {
        // CamA sits first in the hierarchy, CamB was enabled first.
        { "a tie goes to the first in hierarchy order", (a, b) => { }, "CamA" },
        { "the highest depth wins", (a, b) => b.depth = 1, "CamB" },
        { "a disabled camera is left out", (a, b) => a.enabled = false, "CamB" },
        { "a camera on an inactive object is left out", (a, b) => a.gameObject.SetActive(false), "CamB" },
        { "a deeper camera that is disabled is left out", (a, b) => { b.depth = 3; b.enabled = false; }, "CamA" },
        { "moved behind the other in the hierarchy", (a, b) => a.transform.parent!.SetAsLastSibling(), "CamB" },
        { "re-parented after the other", (a, b) => a.transform.SetParent(b.transform), "CamB" },
        { "none left", (a, b) => { a.enabled = false; b.gameObject.SetActive(false); }, null },
    };

    [Theory]
    [MemberData(nameof(CameraCases))]
    public void The_main_camera_is_the_deepest_active_one_the_first_in_hierarchy_order_on_a_tie(string what, Action<Camera, Camera> arrange, string? expected)
    {
        var world = CoreTestKit.SceneWorld(scene =>
        {
            var rig = scene.Create("Rig");
            var first = scene.Create("First", rig.transform);
            var second = scene.Create("Second", rig.transform);
            // CamB is created first but sits under Second, so enabling order and hierarchy order
            // disagree and a tie shows which one is used.
            scene.Create("CamB", second.transform).Add(new Camera());
            scene.Create("CamA", first.transform).Add(new Camera());
        });
        var scene = world.scenes.activeScene!;
        // Both cameras are looked up before the change, as it may deactivate one of them.
        var a = scene.Find("CamA")!.GetComponent<Camera>()!;
        var b = scene.Find("CamB")!.GetComponent<Camera>()!;
        arrange(a, b);
        Assert.True(expected == world.physics.mainCamera?.name, $"{what}: {world.physics.mainCamera?.name ?? "none"}");
    }
}
