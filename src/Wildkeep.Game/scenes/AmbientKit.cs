using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Puts the ambient life of an area under its "Ambient" object: birds circling, insects hovering, tumbleweeds,
/// rings on water, looping particle effects and flickering lights. None of it is saved or collides; it only moves.
/// </summary>
public static class AmbientKit
{
    public const string RootName = "Ambient";

    public static Transform Root(Scene scene) => scene.Create(RootName).transform;

    /// <summary>A bird, coloured by <paramref name="tint"/> (a vulture, a raven, a pigeon), circling <paramref name="centre"/>.</summary>
    public static CirclingFlight Bird(Scene scene, Transform root, string name, Vector3 centre, float radius, float speed, Rgba tint, float scale,
        float flapShare, float phase)
    {
        var bird = scene.Create(name, root);
        bird.transform.position = centre + new Vector3(radius, 0, 0);
        bird.transform.localScale = new Vector3(scale);
        bird.Add(new MeshRenderer { model = AmbientArt.BirdBody, color = tint, castShadow = false });
        var left = scene.Create("wingL", bird.transform);
        left.Add(new MeshRenderer { model = AmbientArt.BirdWingLeft, color = tint, castShadow = false });
        var right = scene.Create("wingR", bird.transform);
        right.Add(new MeshRenderer { model = AmbientArt.BirdWingRight, color = tint, castShadow = false });
        return bird.Add(new CirclingFlight
        {
            centre = centre, radius = radius, speed = speed, phase = phase, flapShare = flapShare,
            flapRate = flapShare >= 1f ? 4.5f : 2.6f, leftWing = left.transform, rightWing = right.transform,
        });
    }

    /// <summary>A few birds over one spot, each on its own loop.</summary>
    public static void Flock(Scene scene, Transform root, string kind, Vector3 centre, int count, float radius, float speed, Rgba tint, float scale,
        float flapShare, Random rng)
    {
        for (int i = 0; i < count; i++)
        {
            float r = radius * (0.7f + 0.6f * (float)rng.NextDouble());
            var c = centre + new Vector3(0, (float)rng.NextDouble() * 2f, 0);
            Bird(scene, root, AreaKit.Numbered(kind, i), c, r, speed * (i % 2 == 0 ? 1f : 0.85f), tint, scale, flapShare, (float)rng.NextDouble() * 360f);
        }
    }

    /// <summary>Something small hanging in the air about <paramref name="home"/>: a swarm that drifts, or a dragonfly that darts.</summary>
    public static Hover Hovering(Scene scene, Transform root, string name, string model, Vector3 home, Vector3 range, float speed, float emission,
        bool darting, float phase, float scale = 1f)
    {
        var go = scene.Create(name, root);
        go.transform.position = home;
        go.transform.localScale = new Vector3(scale);
        go.Add(new MeshRenderer { model = model, emission = emission, castShadow = false });
        return go.Add(new Hover { home = home, range = range, speed = speed, phase = phase, darting = darting, faceMotion = darting });
    }

    public static Tumble Tumbleweed(Scene scene, Transform root, string name, Terrain ground, Vector3 at, Vector3 wind, float speed, Vector3 min, Vector3 max, float phase)
    {
        var go = scene.Create(name, root);
        go.transform.position = AreaKit.OnGround(ground, at) + new Vector3(0, 0.45f, 0);
        go.Add(new MeshRenderer { model = AmbientArt.Tumbleweed, castShadow = true });
        return go.Add(new Tumble { ground = ground, wind = wind, speed = speed, min = min, max = max, phase = phase });
    }

    /// <summary>A ring that spreads on still water now and then.</summary>
    public static Ripple Ring(Scene scene, Transform root, string name, Vector3 onWater, float period, float phase, Rgba tint)
    {
        var go = scene.Create(name, root);
        go.transform.position = onWater + new Vector3(0, 0.03f, 0);
        go.Add(new MeshRenderer { model = AmbientArt.RippleRing, color = tint, castShadow = false });
        return go.Add(new Ripple { period = period, phase = phase });
    }

    /// <summary>A particle effect that plays for as long as the area is loaded.</summary>
    public static ParticleEffect Effect(Scene scene, Transform root, string name, string kind, Vector3 at, Rgba color, float rate, float radius, float duration)
    {
        var go = scene.Create(name, root);
        go.transform.position = at;
        var fx = go.Add(new ParticleEffect { kind = kind, loop = true, rate = rate, radius = radius, duration = duration, color = color });
        fx.Play();
        return fx;
    }

    /// <summary>A glowing thing with a wavering point light (a fire, a lantern): its mesh and light flicker together.</summary>
    public static Flicker Glow(Scene scene, Transform parent, string name, string model, Vector3 localPosition, Rgba light, float intensity, float range,
        float emission, bool stutter, float phase)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = localPosition;
        var mesh = go.Add(new MeshRenderer { model = model, emission = emission, castShadow = false });
        Light? l = null;
        if (intensity > 0) l = go.Add(new Light { type = LightType.Point, color = light, intensity = intensity, range = range });
        return go.Add(new Flicker { glowLight = l, glowMesh = mesh, stutter = stutter, phase = phase, depth = stutter ? 0f : 0.35f });
    }
}
