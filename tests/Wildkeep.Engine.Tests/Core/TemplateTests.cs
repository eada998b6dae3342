/*
 * Checks what world.Instantiate makes of a registered template: the copy's name, place, parent and
 * waking order, and what happens for an unknown name. The template's builder fills in a root it is
 * given, and the probes it adds log their callbacks. A hook in Awake records what the copy could
 * see at that moment, which later checks could not tell.
 */
using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Templates are object trees copied by Instantiate, placed before they wake, and woken together.</summary>
public class TemplateTests
{
    [Fact]
    public void Instantiate_names_places_and_wakes_the_copy_as_one_tree()
    {
        var log = new List<string>();
        Vector3 positionAtAwake = default;
        bool childSeenAtAwake = false;
        var world = SceneWorld(s => s.Create("Spawns"));
        world.templates.Register("Wolf", root =>
        {
            var body = root.Add(new Probe(log));
            // Reads the position and counts the probes from inside Awake, so both hold only if the
            // tree was complete and placed before it woke.
            body.onAwake = p =>
            {
                positionAtAwake = p.transform.position;
                childSeenAtAwake = p.GetComponentsInChildren<Probe>().Count == 2;
            };
            root.scene.Create("Jaw", root.transform).Add(new Probe(log));
        });
        var parent = world.scenes.Find("Spawns")!.transform;
        // The offset separates world from local placement: were (1, 2, 3) taken as local, the wolf
        // would stand at (11, 2, 3).
        parent.position = new Vector3(10, 0, 0);

        var rotation = MathX.Euler(0, 90, 0);
        var wolf = world.Instantiate("Wolf", new Vector3(1, 2, 3), rotation, parent);

        Assert.Equal("Wolf(Clone)", wolf.name);
        Assert.Equal("Spawns/Wolf(Clone)/Jaw", wolf.transform.GetChild(0).gameObject.path);
        Assert.Equal(new Vector3(1, 2, 3), wolf.transform.position);
        // The dot product of two equal unit quaternions is 1; the margin allows for rounding under
        // the parent.
        Assert.True(Quaternion.Dot(rotation, wolf.transform.rotation) > 0.9999f);
        Assert.Equal(new Vector3(1, 2, 3), positionAtAwake);
        Assert.True(childSeenAtAwake);
        Assert.Equal(["Wolf(Clone).Awake@0", "Jaw.Awake@0", "Wolf(Clone).OnEnable@0", "Jaw.OnEnable@0"], log);

        var second = world.Instantiate("Wolf", Vector3.Zero, Quaternion.Identity);
        Assert.NotEqual(wolf.GetInstanceID(), second.GetInstanceID());
        Assert.Equal("Wolf(Clone)", second.name);
        Assert.Null(second.transform.parent);
    }

    [Fact]
    public void An_unknown_template_throws_and_leaves_nothing_behind()
    {
        var world = SceneWorld(s => s.Create("Ground"));
        Assert.Throws<ArgumentException>(() => world.Instantiate("Wolff", Vector3.Zero, Quaternion.Identity));
        world.Step(0.1f);
        // Ground must be the only object even after a step, so the failed call left no empty root
        // in the scene.
        Assert.Equal(["Ground"], world.scenes.activeScene!.AllObjects().Select(o => o.name));
    }
}
