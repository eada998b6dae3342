using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The templates of everything that lies on the ground to be picked up. A pick-up is recognised by its tag or
/// by a part of its name (the inventory's pick-up rules), so each template is named after that tag or name:
/// the harvestables drop them by these names ("woodPickUp", "stonePickUp", "leaf", …).
/// </summary>
public static partial class PickUps
{
    /// <summary>One pick-up kind: template name, tag (or "Untagged" when recognised by name), model and glow.</summary>
    public sealed record Kind(string name, string tag, string model, float emission = 0.18f);

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new("woodPickUp", "woodPickUp", "item_wood"),
        new("stonePickUp", "stonePickUp", "item_stone"),
        new("stickPickUp", "stickPickUp", "item_stick"),
        new("leaf", "leaf", "item_leaf", 0.25f),
        new("berriePickUp", "berriePickUp", "item_berries", 0.25f),
        new("ironPickUp", "ironPickUp", "item_iron"),
        new("crystallPickUp", "crystallPickUp", "item_crystal", 0.75f),
        new("sulfurPickUp", "sulfurPickUp", "item_sulfur", 0.3f),
        new("meatP", "meatP", "item_meat"),
        new("plankP", "plankP", "item_plank"),
        new("nailP", "nailP", "item_nail"),
        new("seedP", "seedP", "item_seed"),
        new("boltP", "boltP", "item_bolt"),
        new("featherP", "featherP", "item_feather"),
        new("bandagePickUp", "bandagePickUp", "item_bandage"),
        new("fuelP", "fuelP", "item_fuel"),
        new("Aloevera", "Untagged", "item_aloe"),
        new("maximus", "Untagged", "item_herb"),
        new("worm", "Untagged", "item_worm"),
        // Food finds: the player eats them on touch (food and water + 5).
        new("Egg", "Untagged", "item_egg"),
        new("Mushroom", "Untagged", "item_mushroom"),
        new("CactusPickup", "Untagged", "item_cactus"),
    ];

    public static void Register(World world)
    {
        ItemArt.Register();
        foreach (var kind in Kinds)
        {
            var k = kind;
            world.templates.Register(k.name, root => Build(root, k));
        }
    }

    static void Build(GameObject root, Kind k)
    {
        root.tag = k.tag;
        root.Add(new SphereCollider { isTrigger = true, radius = 0.6f, center = new Vector3(0, 0.4f, 0) });
        var model = root.scene.Create("Model", root.transform);
        model.transform.localPosition = new Vector3(0, PickUpItem.RestHeight, 0);
        // Drawn a little larger than life so it reads from the follow camera.
        model.transform.localScale = new Vector3(1.25f);
        model.Add(new MeshRenderer { model = k.model, emission = k.emission });
        var glow = root.scene.Create("Glow", root.transform);
        glow.Add(new MeshRenderer { model = "item_glow", color = new Rgba(1f, 0.88f, 0.6f, 0.22f), emission = 1f, castShadow = false });
        root.Add(new PickUpItem { model = model.transform });
    }
}
