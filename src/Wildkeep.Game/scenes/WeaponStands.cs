using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The four swords, each on a stand in its own area, a few steps from where the player arrives: walking into a
/// stand takes its sword in hand (the stand stays, so the sword can be taken up again after another weapon).
/// </summary>
public static class WeaponStands
{
    /// <summary>The sword each area keeps, by the object name the player's touch recognises.</summary>
    public static readonly IReadOnlyDictionary<string, (string sword, Rgba tint)> Stands = new Dictionary<string, (string, Rgba)>
    {
        [AreaNames.Main] = ("sword_epic", Rgba.Hex("#FFD66B")),
        ["LevelSand"] = ("sword01", Rgba.white),
        ["LevelSnow"] = ("Rapier", Rgba.Hex("#9FD0FF")),
        ["LevelCityOne"] = ("Katana", Rgba.Hex("#FF9C8A")),
    };

    public static readonly Vector3 FromArrival = new(4.5f, 0, -3.5f);

    public static void Place(Scene scene, Vector3 arrival)
    {
        if (scene.world.scenes.activeScene != scene || !Stands.TryGetValue(scene.name, out var stand)) return;
        var at = arrival + FromArrival;
        if (scene.world.physics.TryGetGroundHeight(at, out float h)) at.Y = h;
        var root = scene.Create(stand.sword + "_stand");
        root.transform.position = at;
        root.Add(new SphereCollider { isTrigger = true, radius = 0.9f, center = new Vector3(0, 0.8f, 0) });
        var post = scene.Create("Stand", root.transform);
        post.Add(new MeshRenderer { model = "stump", color = Palette.bark });
        post.transform.localScale = new Vector3(0.55f, 0.5f, 0.55f);
        var blade = scene.Create("Sword", root.transform);
        blade.transform.localPosition = new Vector3(0, 1.1f, 0);
        blade.transform.localRotation = MathX.Euler(180, 0, 0);
        blade.Add(new MeshRenderer { model = ToolArt.Sword, color = stand.tint, emission = 0.25f });
        blade.Add(new Bob { amplitude = 0.08f, period = 2.8f });
        var glow = scene.Create("Glow", blade.transform);
        glow.Add(new Light { type = LightType.Point, color = stand.tint, intensity = 0.9f, range = 4f });
    }
}
