using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The templates of everything that lies on the ground to be picked up. A pick-up is recognised by its tag or
/// by a part of its name (the inventory's pick-up rules), so each template is named after that tag or name:
/// the harvestables drop them by these names ("woodPickUp", "stonePickUp", "leaf", …).
/// </summary>
public static class PickUps
{
    public static void Register(World world)
    {
        ItemArt.Register();
        foreach (var kind in PickUpKinds.All)
        {
            var k = kind;
            world.templates.Register(k.name, root => Build(root, k));
        }
    }

    static void Build(GameObject root, PickUpKind k)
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
