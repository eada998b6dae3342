using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The two machines the interaction menu builds on their sites: the quarry over a floor hole and the wood chip
/// machine beside a wood site. Each stands on one solid box on its root, which the player's trigger volume meets
/// (its menu) and the site's volume meets (the hole goes; the site learns it has its machine).
/// </summary>
public static class MachineTemplates
{
    public static void Register(World world)
    {
        MachineArt.Register();
        world.templates.Register(Machines.Quarry.template, Quarry);
        world.templates.Register(Machines.WoodChip.template, WoodChip);
    }

    static void Quarry(GameObject root)
    {
        var scene = root.scene;
        root.Add(new BoxCollider { center = new Vector3(0, 1.8f, 0), size = new Vector3(2.8f, 3.6f, 2.8f) });
        root.Add(new MeshRenderer { model = MachineArt.Quarry });
        var bit = scene.Create("Bit", root.transform);
        bit.Add(new MeshRenderer { model = MachineArt.QuarryBit });
        var dust = scene.Create("Dust", root.transform);
        dust.transform.localPosition = new Vector3(0, 0.3f, 0);
        dust.Add(new ParticleEffect { kind = "dust", loop = true, rate = 8, radius = 1.2f, duration = 1.6f, color = Rgba.Hex("#A89478") });
        dust.SetActive(false);
        var anim = root.Add(new Animator());
        root.Add(new QuarryController { anim = anim });
        root.Add(new MachineMotion { anim = anim, part = bit.transform, axis = Vector3.UnitY, degreesPerSecond = 300f, workingFx = dust });
        root.Add(new SaveObjectHelper());
    }

    static void WoodChip(GameObject root)
    {
        var scene = root.scene;
        root.Add(new BoxCollider { center = new Vector3(0.3f, 1f, 0), size = new Vector3(3.2f, 2f, 1.6f) });
        root.Add(new MeshRenderer { model = MachineArt.WoodChip });
        var wheel = scene.Create("Wheel", root.transform);
        wheel.transform.localPosition = new Vector3(-1.62f, 1.3f, 0);
        wheel.Add(new MeshRenderer { model = MachineArt.WoodChipWheel });
        var spray = scene.Create("Spray", root.transform);
        spray.transform.localPosition = new Vector3(1.85f, 0.6f, 0);
        spray.Add(new ParticleEffect { kind = "chips", loop = true, rate = 20, radius = 0.3f, duration = 0.7f });
        spray.SetActive(false);
        var anim = root.Add(new Animator());
        root.Add(new WoodChipController { anim = anim });
        root.Add(new MachineMotion { anim = anim, part = wheel.transform, axis = Vector3.UnitX, degreesPerSecond = 420f, workingFx = spray });
        root.Add(new SaveObjectHelper());
    }
}
