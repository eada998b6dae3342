using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Houses the player can walk into (roofs that vanish, doors that open) and the distance culling of an area.
/// The enterable house is the built log house: its walls stand as separate solid boxes round an open doorway,
/// its door swings in the doorway, and a flat volume on its floor hides the roof while a player stands inside.
/// </summary>
public static class HouseSites
{
    public const string RoofName = "Roof", DoorName = "HouseDoor", InsideName = "HouseInside", StepName = "HouseDoorstep", WallPrefix = "HouseWall";

    /// <summary>How far from the camera an area's objects stay drawn.</summary>
    public const int CullRange = 70;

    /// <summary>The area's own culling: the children of its "Enviroment", their renderers switched off when far.</summary>
    public static void Place(Scene scene, Vector3 spawn)
    {
        // A networked area keeps every object shown (each player's view is its own there) and its props as they are.
        if (MainMenu.isMultiplayer) return;
        var env = scene.Find(AreaNames.Enviroment);
        if (env == null) return;
        // The snow cabin by the trail can be walked into.
        foreach (var child in env.transform.Children.ToArray())
            if (child.name.StartsWith(Props.Cabin.name + "_", StringComparison.Ordinal)) OpenUp(child.gameObject, SnowCabin);
        if (env.GetComponent<OcclusionCulling>() == null)
            env.Add(new OcclusionCulling { culRange = CullRange, softCulling = true });
    }

    /// <summary>
    /// The measures of an enterable house: its models, its half width and half depth, the height of its walls,
    /// where its front wall (with the doorway) stands along z, the doorway from x to x, and the door's swing.
    /// </summary>
    public sealed record Shape(string body, string roof, string door, float halfWidth, float halfDepth, float wallHeight,
        float front, float doorFrom, float doorTo, float doorTop);

    /// <summary>The built log house: its door in the front wall toward the camera (-z).</summary>
    public static readonly Shape LogHouse = new(HouseArt.Body, HouseArt.Roof, HouseArt.Door, HouseArt.Half, HouseArt.Half, 2.4f,
        HouseArt.Front, HouseArt.DoorFrom, HouseArt.DoorTo, HouseArt.DoorTop);

    /// <summary>The snow cabin: its door in its gable end (+z), which the area turns toward the trail.</summary>
    public static readonly Shape SnowCabin = new(SnowArt.CabinBody, SnowArt.CabinRoof, HouseArt.Door, SnowArt.CabinW / 2, SnowArt.CabinD / 2, 2.3f,
        SnowArt.CabinD / 2, SnowArt.CabinDoorFrom, SnowArt.CabinDoorTo, HouseArt.DoorTop);

    /// <summary>Makes the house template <paramref name="root"/> enterable (its models are under <paramref name="look"/>, which rises when it is built).</summary>
    public static void MakeEnterable(GameObject root, Transform look)
    {
        if (look.Find(BuildableTemplates.ModelName)?.gameObject.GetComponent<MeshRenderer>() is { } body) body.model = LogHouse.body;
        MakeEnterable(root, look, LogHouse);
    }

    /// <summary>
    /// Gives <paramref name="root"/> the parts of an enterable house of <paramref name="shape"/>: a solid box per
    /// wall round the doorway, the roof (under <paramref name="look"/>), the door in the doorway, the patch of
    /// ground before it and the floor volume that hides the roof.
    /// </summary>
    public static void MakeEnterable(GameObject root, Transform look, Shape shape)
    {
        var scene = root.scene;
        var roof = scene.Create(RoofName, look);
        roof.Add(new MeshRenderer { model = shape.roof });

        float w = shape.halfWidth, d = shape.halfDepth, f = shape.front, height = shape.wallHeight;
        const float thick = 0.3f;
        void Wall(string name, Vector3 center, Vector3 size)
        {
            var part = scene.Create(WallPrefix + name, root.transform);
            part.Add(new BoxCollider { center = center, size = size });
        }
        Wall("Back", new Vector3(0, height / 2, -f), new Vector3(2 * w + thick, height, thick));
        Wall("West", new Vector3(-w, height / 2, 0), new Vector3(thick, height, 2 * d + thick));
        Wall("East", new Vector3(w, height / 2, 0), new Vector3(thick, height, 2 * d + thick));
        float left = -w - thick / 2, right = w + thick / 2;
        Wall("FrontWest", new Vector3((left + shape.doorFrom) / 2, height / 2, f), new Vector3(shape.doorFrom - left, height, thick));
        Wall("FrontEast", new Vector3((shape.doorTo + right) / 2, height / 2, f), new Vector3(right - shape.doorTo, height, thick));

        // The door hangs from its west post; the leaf reaches east across the doorway and swings inward.
        float outward = MathF.Sign(f);
        var door = scene.Create(DoorName, look);
        door.transform.localPosition = new Vector3(shape.doorFrom + 0.02f, 0, f);
        door.Add(new MeshRenderer { model = shape.door });
        float leaf = shape.doorTo - shape.doorFrom - 0.04f;
        // What a tap finds first: a tall, thin volume over the leaf, so a tap from right before the door reaches
        // it over the player's head instead of ending on the player's own sensor.
        door.Add(new BoxCollider { isTrigger = true, center = new Vector3(leaf / 2, 1.7f, 0), size = new Vector3(leaf, 3.4f, 0.3f) });
        var solid = door.Add(new BoxCollider { center = new Vector3(leaf / 2, shape.doorTop / 2, 0), size = new Vector3(leaf, shape.doorTop, 0.14f) });
        door.Add(new Animator());
        door.Add(new DoorOpenClose { openAngle = outward * -DoorOpenClose.OpenAngle, leaf = solid });

        // The patch of ground before the door, a stride out: where a player stands to open it (the camera
        // behind then sees the door over the player's head).
        var step = scene.Create(StepName, root.transform);
        step.transform.localPosition = new Vector3((shape.doorFrom + shape.doorTo) / 2, 0, f + outward * 1.5f);
        step.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.2f, 0), size = new Vector3(1.0f, 0.4f, 0.6f) });

        // Low on the floor, so a tap on the door from inside is not caught by the volume first.
        var inside = scene.Create(InsideName, root.transform);
        inside.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.3f, 0), size = new Vector3(2 * w - 0.4f, 0.6f, 2 * d - 0.4f) });
        inside.Add(new HouseEnterExit { roof = roof });
    }

    /// <summary>Turns a placed prop house (its one model, its one solid box) into an enterable one of <paramref name="shape"/>.</summary>
    public static void OpenUp(GameObject prop, Shape shape)
    {
        if (prop.GetComponent<MeshRenderer>() is { } r) r.model = shape.body;
        foreach (var box in prop.GetComponents<BoxCollider>()) if (!box.isTrigger) box.enabled = false;
        MakeEnterable(prop, prop.transform, shape);
    }
}
