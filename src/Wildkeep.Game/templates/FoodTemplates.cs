using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The farm's and the meat rack's templates: the plants a seed becomes ("CornPlant", "CabbagePlant",
/// "PumpkinPlant": names with "Plant" in them, which the soil patch knows them by), the piece of meat a hook
/// receives ("pmeat", which the world save keeps), and what the soil patch and the meat rack get on top of
/// their buildable template (the planting and its volume, the hooks).
/// </summary>
public static class FoodTemplates
{
    public const string MeatTemplate = FoodKinds.MeatPiece;
    public const string HookPrefix = MeatRackController.HookMark;

    /// <summary>The rack's hooks, along its top beam (six pieces at most).</summary>
    public static readonly float[] HookXs = BuildArt.MeatRackHookXs;
    public const float HookHeight = 1.4f;

    public static void Register(World world)
    {
        FoodArt.Register();
        foreach (var kind in FoodKinds.Plants)
        {
            var k = kind;
            world.templates.Register(k.template, root => Plant(root, k.model, k.startScale));
        }
        world.templates.Register(MeatTemplate, MeatPiece);
    }

    static void Plant(GameObject root, string plant, float startScale)
    {
        var scene = root.scene;
        // In the plant's own units (ten times a plant's size): the soil patch's volume meets it at every scale.
        root.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 3f, 0), size = new Vector3(4f, 6f, 4f) });
        var seedling = root.Add(new Seedling { startScale = startScale });
        var look = scene.Create("Look", root.transform);
        var stages = new GameObject?[FoodArt.Stages.Length];
        for (int i = 0; i < stages.Length; i++)
        {
            var stage = scene.Create(FoodArt.Stages[i], look.transform);
            stage.Add(new MeshRenderer { model = FoodArt.PlantModel(plant, i) });
            stage.SetActive(i == 0);
            stages[i] = stage;
        }
        root.Add(new PlantLook { seedling = seedling, look = look.transform, stages = stages, soilTop = BuildArt.SoilTop });
        root.Add(new SaveObjectHelper());
    }

    static void MeatPiece(GameObject root)
    {
        root.Add(new MeshRenderer { model = FoodArt.MeatRaw });
        // A second, smaller strip on the same hook.
        var strip = root.scene.Create("Strip", root.transform);
        strip.transform.localPosition = new Vector3(0.035f, -0.02f, 0.05f);
        strip.transform.localRotation = MathX.Euler(0, 35, 6);
        strip.transform.localScale = new Vector3(0.78f);
        strip.Add(new MeshRenderer { model = FoodArt.MeatRaw });
        root.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, -0.3f, 0), size = new Vector3(0.16f, 0.36f, 0.1f) });
        root.Add(new SaveObjectHelper());
        root.Add(new Meat { dryMat = FoodArt.MeatDried });
        root.Add(new HangSway());
    }

    /// <summary>What the soil patch and the meat rack get beyond their buildable template.</summary>
    public static void Equip(GameObject root, BuildableKind kind)
    {
        if (kind == Buildables.Soil) Soil(root);
        else if (kind == Buildables.MeatRack) Rack(root);
    }

    static void Soil(GameObject root)
    {
        var scene = root.scene;
        // A small volume in the middle of the patch: it meets the plant growing there, never a neighbour's.
        root.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.5f, 0), size = new Vector3(0.6f, 1f, 0.6f) });
        root.Add(new AudioSource { spatial = true });
        var plantFx = scene.Create("PlantFx", root.transform);
        plantFx.transform.localPosition = new Vector3(0, BuildArt.SoilTop, 0);
        var soilPuff = plantFx.Add(new ParticleEffect { kind = "dust", color = Rgba.Hex("#6A4A30"), rate = 40, radius = 0.35f, duration = 0.6f });
        var harvestFx = scene.Create("HarvestFx", root.transform);
        harvestFx.transform.localPosition = new Vector3(0, BuildArt.SoilTop + 0.3f, 0);
        var leaves = harvestFx.Add(new ParticleEffect { kind = "chips", color = Rgba.Hex("#6DB34A"), rate = 60, radius = 0.45f, duration = 0.7f });
        root.Add(new SeedPlanting { plants = FoodKinds.PlantTemplates, plantFx = soilPuff, harvestFx = leaves });
    }

    static void Rack(GameObject root)
    {
        var scene = root.scene;
        for (int i = 0; i < HookXs.Length; i++)
        {
            var hook = scene.Create(HookPrefix + i, root.transform);
            hook.transform.localPosition = new Vector3(HookXs[i], HookHeight, 0);
            hook.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, -0.15f, 0), size = new Vector3(0.18f, 0.3f, 0.18f) });
            hook.Add(new MeatPositionTrigger());
        }
        root.Add(new AudioSource { spatial = true });
        root.Add(new MeatRackController { meat = MeatTemplate });
    }
}
