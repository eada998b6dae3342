using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The fishing templates: the float ("Bait") that a cast puts on the water, with its rings and its bite motion,
/// and the fishing pole in the player's hand with its line.
/// </summary>
public static class FishingTemplates
{
    public const string BaitTemplate = Bait.ObjectName, FishTemplate = LeapingFish.ObjectName;
    /// <summary>How far from the float's middle a tap still takes it (a small thing on the water, tapped from high above).</summary>
    public const float BaitTapRadius = 0.7f;

    public static void Register(World world)
    {
        FishingArt.Register();
        world.templates.Register(BaitTemplate, BuildBait);
        world.templates.Register(FishTemplate, BuildFish);
    }

    static void BuildFish(GameObject root)
    {
        var body = root.scene.Create("fish", root.transform);
        body.transform.localScale = new Vector3(1.5f);
        body.Add(new MeshRenderer { model = FishingArt.Fish, emission = 0.1f });
        var splash = root.scene.Create("splash", root.transform);
        var drops = splash.Add(new ParticleEffect { kind = "sparks", color = Rgba.Hex("#CFE8FF"), rate = 70, radius = 0.5f, duration = 0.4f });
        root.Add(new LeapingFish { splash = drops });
    }

    static void BuildBait(GameObject root)
    {
        var scene = root.scene;
        root.Add(new SphereCollider { isTrigger = true, radius = BaitTapRadius, center = new Vector3(0, 0.15f, 0) });
        root.Add(new Animator());
        root.Add(new AudioSource { spatial = true });
        var body = scene.Create("float", root.transform);
        body.transform.localScale = new Vector3(2.2f);
        body.Add(new MeshRenderer { model = FishingArt.Float, emission = 0.12f });
        var splash = scene.Create("splash", root.transform);
        splash.transform.localPosition = new Vector3(0, 0.05f, 0);
        var drops = splash.Add(new ParticleEffect { kind = "sparks", color = Rgba.Hex("#CFE8FF"), rate = 50, radius = 0.35f, duration = 0.35f });
        var rings = new List<Ripple>();
        for (int i = 0; i < 2; i++)
        {
            var ring = scene.Create("ripple" + i, root.transform);
            ring.transform.localPosition = new Vector3(0, 0.03f, 0);
            ring.Add(new MeshRenderer { model = AmbientArt.RippleRing, color = new Rgba(0.92f, 0.96f, 1f, 0.75f), castShadow = false });
            rings.Add(ring.Add(new Ripple { period = 3.2f, spread = 1.2f, phase = i * 1.6f }));
        }
        body.Add(new BaitBob { rings = rings.ToArray(), splash = drops });
        root.Add(new Bait());
    }

    /// <summary>The fishing pole in a rig's right hand, put away until taken out: the rod, and its line to the float.</summary>
    public static GameObject Pole(Scene scene, CharacterRig rig)
    {
        var pole = scene.Create("fishingPole", rig.handRight ?? rig.armRight);
        pole.Add(new MeshRenderer { model = FishingArt.Pole });
        var line = scene.Create("line", pole.transform);
        line.transform.localPosition = FishingArt.PoleTip;
        line.Add(new MeshRenderer { model = FishingArt.Line, castShadow = false });
        pole.Add(new FishingPoleMotion { line = line.transform, tip = FishingArt.PoleTip });
        pole.SetActive(false);
        return pole;
    }
}
