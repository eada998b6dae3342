using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Lays out what an area declares it holds under its "Enviroment" (its breakables beside it, under "Breakables"):
/// each placement in order, from the area's seeded random source, each object named after its kind and numbered per
/// kind ("Tree_Pine_007"), so the names and places are the same on every build.
/// </summary>
public sealed class AreaContent
{
    readonly Scene scene;
    readonly Transform enviroment;
    readonly Terrain terrain;
    readonly Random rng;
    readonly AreaRegion region;
    readonly Dictionary<string, int> numbers = new();
    readonly List<Vector3> ground = new(), cover = new();

    public AreaContent(Scene scene, Transform enviroment, Terrain terrain, Random rng, AreaRegion region)
    {
        this.scene = scene;
        this.enviroment = enviroment;
        this.terrain = terrain;
        this.rng = rng;
        this.region = region;
    }

    public Random random => rng;

    string Next(string kind)
    {
        numbers.TryGetValue(kind, out int n);
        numbers[kind] = n + 1;
        return AreaKit.Numbered(kind, n);
    }

    /// <summary>One object of a kind at a chosen spot, turned by <paramref name="yaw"/> (the story's first stops).</summary>
    public void Spot(PlacedKind kind, Vector3 at, float yaw, Spread scale)
    {
        ground.Add(at);
        Make(kind, Next(kind.name), at, yaw, scale.Draw(rng), null);
    }

    public void Place(IEnumerable<Placement> placements)
    {
        foreach (var p in placements) Place(p);
    }

    public void Place(Placement p)
    {
        var r = p.region ?? region;
        var taken = p.pool == PlacementPool.Ground ? ground : cover;
        int shared = 0;
        foreach (var at in AreaKit.Scatter(rng, p.count, r.min, r.max, p.gap, r.free, taken))
        {
            var kind = p.cycle != null ? p.cycle[shared % p.cycle.Count] : p.kind;
            string name = p.cycle != null ? AreaKit.Numbered(kind.name, shared) : Next(kind.name);
            shared++;
            float yaw = kind is PropKind { randomYaw: false } ? 0f : (float)rng.NextDouble() * 360;
            Make(kind, name, at, yaw, p.size.Draw(rng), p.tint);
        }
    }

    void Make(PlacedKind kind, string name, Vector3 at, float yaw, float scale, Rgba? tint)
    {
        // Breakables stand beside the "Enviroment": the world save and the environment's name rules leave them alone,
        // and they are back whole on the next visit.
        var parent = kind is BreakableKind ? AreaKit.BreakablesRoot(scene) : enviroment;
        switch (kind)
        {
            case HarvestableKind { rock: not null } rock:
                AreaKit.Rock(scene, parent, terrain, rock, name, at, yaw, scale, rng.Next());
                break;
            case HarvestableKind h:
                AreaKit.Harvestable(scene, parent, terrain, h, name, at, yaw, scale, tint ?? Rgba.white);
                break;
            case PropKind prop:
                AreaKit.Prop(scene, parent, terrain, prop, name, at, yaw, scale, tint);
                break;
            case BreakableKind breakable:
                AreaKit.Breakable(scene, parent, terrain, breakable, name, at, yaw, scale);
                break;
        }
    }
}
