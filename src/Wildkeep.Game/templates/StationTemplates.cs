using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a buildable's template gets beyond its model and its structure: the station, machine, bed, well or
/// container behaviours and their menus, by the buildable's kind. The buildable templates call it last.
/// A kind is known by the same part of its name that the player's interactable detection knows it by; the
/// crafting stations, the bed and the well need nothing here, their menus do the work.
/// </summary>
public static class StationTemplates
{
    /// <summary>A new campfire's fire: one unit of wood's worth.</summary>
    public const float CampfireStartingFire = FireController.WoodUnit;

    public static void Equip(GameObject root, BuildableKind kind)
    {
        string name = kind.name;
        var bounds = LookBounds(root, kind);
        if (name.Contains(Machines.Smelter.name, StringComparison.Ordinal)) Converter(root, new SmelterController(), bounds);
        else if (name.Contains(Machines.Refinery.name, StringComparison.Ordinal)) Converter(root, new RefineryController(), bounds);
        else if (name.Contains(Machines.Drill.name, StringComparison.Ordinal)) Drill(root, bounds);
        else if (name.Contains(Recipes.Campfire, StringComparison.Ordinal)) Campfire(root, bounds);
        else if (name.Contains("Container", StringComparison.Ordinal)) Container(root, bounds);
    }

    /// <summary>The glowing part of the buildable's look (flames, a furnace's mouth), when it has one.</summary>
    static GameObject? Glow(GameObject root) =>
        root.transform.Find(BuildableTemplates.LookName + "/" + Wall.GlowName)?.gameObject;

    /// <summary>The refinery or smelter, with its fire in the furnace's mouth (lit while it burns fuel).</summary>
    static void Converter(GameObject root, ConvertingMachine machine, (Vector3 min, Vector3 max) bounds)
    {
        var (min, max) = bounds;
        // The furnace's own glowing part is its fire when it has one; otherwise flames at its mouth.
        var fire = Glow(root);
        if (fire == null)
        {
            fire = root.scene.Create("FireFX", root.transform);
            fire.transform.localPosition = new Vector3((min.X + max.X) / 2, min.Y + (max.Y - min.Y) * 0.2f, max.Z + 0.05f);
            fire.Add(new MeshRenderer { model = MachineArt.FurnaceFlame, emission = 1f, castShadow = false });
            var light = root.scene.Create("FireLight", fire.transform);
            light.transform.localPosition = new Vector3(0, 0.5f, 0.4f);
            light.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.62f, 0.3f), intensity = 1.6f, range = 7f });
        }
        var embers = root.scene.Create("Embers", fire.transform);
        embers.transform.position = new Vector3((min.X + max.X) / 2, max.Y, (min.Z + max.Z) / 2);
        embers.Add(new ParticleEffect { kind = "embers", loop = true, rate = 14, radius = 0.25f, color = Rgba.Hex("#FF9A3C") });
        fire.SetActive(false);
        machine.fireFX = fire;
        root.Add(machine);
        Persisted(root);
    }

    /// <summary>The fuel drill: dust at its foot and the mining flag while it pumps.</summary>
    static void Drill(GameObject root, (Vector3 min, Vector3 max) bounds)
    {
        var (min, max) = bounds;
        var fx = root.scene.Create("fX", root.transform);
        fx.transform.localPosition = new Vector3((min.X + max.X) / 2, min.Y + 0.1f, (min.Z + max.Z) / 2);
        fx.Add(new ParticleEffect { kind = "dust", loop = true, rate = 10, radius = MathF.Max(0.6f, (max.X - min.X) / 2), duration = 1.4f, color = Rgba.Hex("#8E7A5E") });
        fx.SetActive(false);
        var anim = root.GetComponent<Animator>() ?? root.Add(new Animator());
        root.Add(new DrillController { anim = anim, fX = fx });
        Persisted(root);
    }

    /// <summary>The campfire's fire: flames with embers while it burns, and a warm lamp lit at night.</summary>
    static void Campfire(GameObject root, (Vector3 min, Vector3 max) bounds)
    {
        var (min, max) = bounds;
        var centre = new Vector3((min.X + max.X) / 2, min.Y + 0.1f, (min.Z + max.Z) / 2);
        // The campfire's own flames burn while it does; a campfire without them gets a flame of ours.
        var flames = Glow(root);
        if (flames == null)
        {
            flames = root.scene.Create("Flames", root.transform);
            flames.transform.localPosition = centre;
            flames.transform.localScale = new Vector3(1.5f);
            flames.Add(new MeshRenderer { model = MachineArt.FurnaceFlame, emission = 1f, castShadow = false });
        }
        flames.Add(new ParticleEffect { kind = "embers", loop = true, rate = 16, radius = 0.3f });
        flames.SetActive(false);
        var lamp = root.scene.Create("Lamp", root.transform);
        lamp.transform.localPosition = centre + new Vector3(0, 1.2f, 0);
        lamp.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.66f, 0.34f), intensity = 2.2f, range = 11f });
        // The lamp wavers like the fire under it.
        lamp.Add(new FireFlicker { minIntensity = 1.7f, maxIntensity = 2.7f });
        lamp.SetActive(false);
        root.Add(new AudioSource { spatial = true });
        root.Add(new FireController { startingFire = CampfireStartingFire, fire = flames, lightG = lamp });
    }

    /// <summary>The inside of a container: a volume over the box wide enough to catch the pieces dropped into it.</summary>
    static void Container(GameObject root, (Vector3 min, Vector3 max) bounds)
    {
        var (min, max) = bounds;
        var inside = root.scene.Create("StorageVolume", root.transform);
        inside.transform.localPosition = new Vector3((min.X + max.X) / 2, 0, (min.Z + max.Z) / 2);
        float w = MathF.Max(4f, max.X - min.X + 1f), d = MathF.Max(4f, max.Z - min.Z + 1f);
        inside.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 2.25f, 0), size = new Vector3(w, 4.5f, d) });
        inside.Add(new ContainerController());
    }

    static void Persisted(GameObject root)
    {
        if (root.GetComponent<SaveObjectHelper>() == null) root.Add(new SaveObjectHelper());
    }

    /// <summary>The box around the template's look, in the root's space: the buildable's own box, else its models' (a unit box without either).</summary>
    static (Vector3 min, Vector3 max) LookBounds(GameObject root, BuildableKind kind)
    {
        if (kind.look != null) return (kind.look.center - kind.look.size / 2, kind.look.center + kind.look.size / 2);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4.Invert(root.transform.localToWorldMatrix, out var toRoot);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            var mesh = Models.Get(renderer.model);
            if (mesh == null || mesh.vertexCount == 0) continue;
            var m = renderer.transform.localToWorldMatrix * toRoot;
            Vector3 lo = mesh.boundsMin, hi = mesh.boundsMax;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? (new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 1, 0.5f)) : (min, max);
    }
}
