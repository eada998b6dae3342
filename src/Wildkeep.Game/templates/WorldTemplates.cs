using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The templates of what the world makes at run time besides pick-ups: the stumps felled trees leave and the short effects.</summary>
public static class WorldTemplates
{
    public static void Register(World world)
    {
        // Persisted, so the world save can rebuild a stump from its record.
        world.templates.Register(Harvestables.StumpTemplate, root =>
        {
            root.Add(new MeshRenderer { model = "stump" });
            root.Add(new SaveObjectHelper());
        });
        // The runner of the border triggers' loads; one per world, kept across scene loads.
        world.templates.Register(AreaStreaming.ObjectName, root => root.Add(new AreaStreaming()));
        foreach (var kind in Effects.All)
        {
            var k = kind;
            world.templates.Register(k.template, root =>
                root.Add(new ParticleEffect { kind = k.particle, duration = k.duration, rate = k.rate, radius = k.radius }));
        }
    }
}
