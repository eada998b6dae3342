using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The templates of every buildable, by its name in the catalogue: the look (four level looks for a levelled
/// structure, a glowing part with its light where it has one), a solid box (steps for the stairs) and the inner
/// trigger switched on once built, the cost and offset, the save helper, the structure with its health bar, the
/// little rise when it is built, and last whatever the stations fit on it.
/// </summary>
public static class BuildableTemplates
{
    /// <summary>Names of the parts the builders and the tests look for.</summary>
    public const string LookName = "Look", ModelName = "Model", BarName = "HealthBar";

    public static void Register(World world)
    {
        foreach (var kind in Buildables.Every)
        {
            var k = kind;
            world.templates.Register(k.name, root => Build(root, k));
        }
    }

    static void Build(GameObject root, BuildableKind kind)
    {
        var scene = root.scene;
        var look = kind.shape;
        var holder = scene.Create(LookName, root.transform);
        var wall = new Wall();
        if (look.levelled)
        {
            for (int level = 1; level <= 4; level++)
            {
                var part = scene.Create("level" + level, holder.transform);
                part.Add(new MeshRenderer { model = look.LevelModel(level) });
                if (level > 1) part.SetActive(false);
                switch (level)
                {
                    case 1: wall.level1 = part; break;
                    case 2: wall.level2 = part; break;
                    case 3: wall.level3 = part; break;
                    default: wall.level4 = part; break;
                }
            }
            wall.objectLevel = 1;
            wall.maxLevelUpgrade = 4;
        }
        else scene.Create(ModelName, holder.transform).Add(new MeshRenderer { model = look.model });

        foreach (var (partName, partModel) in look.movingParts)
            scene.Create(partName, holder.transform).Add(new MeshRenderer { model = partModel });

        if (look.glowModel.Length > 0)
        {
            var glow = scene.Create(Wall.GlowName, holder.transform);
            glow.Add(new MeshRenderer { model = look.glowModel, emission = 0.95f, castShadow = false });
            if (look.glowLight > 0)
            {
                var light = scene.Create("GlowLight", glow.transform);
                light.transform.localPosition = new Vector3(0, MathF.Min(look.size.Y, 1.6f), look.size.Z * 0.3f);
                light.Add(new Light { type = LightType.Point, color = Rgba.Hex("#FFB45A"), intensity = look.glowLight, range = 7f });
            }
        }

        if (kind == Buildables.Stairs) StairSteps(root);
        else if (kind == Buildables.House) HouseSites.MakeEnterable(root, holder.transform); // walls round a doorway, not one solid box
        else root.Add(new BoxCollider { center = look.center, size = look.size });
        // Inside the solid box: it changes nothing for walking, and marks the structure as built for what looks for triggers.
        wall.triggerCollider = root.Add(new BoxCollider { isTrigger = true, center = look.center, size = look.size * 0.9f, enabled = false });

        var bar = scene.Create(BarName, root.transform);
        bar.Add(new WorldBar { offset = new Vector3(0, look.healthBarHeight, 0), width = MathF.Max(1.2f, MathF.Min(look.size.X, 2.4f)) });
        bar.SetActive(false);
        wall.hb = bar;
        wall.fullHealthbar = bar;

        root.Add(new BuildableObject { canRotate = kind.canRotate }).Set(kind.cost);
        root.Add(new BuildOffset { buildOffset = kind.buildOffset });
        root.Add(new SaveObjectHelper());
        root.Add(wall);
        root.Add(new BuildRise { look = holder.transform, footprint = MathF.Max(look.size.X, look.size.Z) });
        StationTemplates.Equip(root, kind);
        FoodTemplates.Equip(root, kind);
        if (kind == Buildables.SkyTrap) SkyTrapFall(root, holder.transform);
        if (kind == Buildables.Portal) ProvingGroundsTemplates.Portal(root);
    }

    /// <summary>
    /// The sky trap's working parts: its block gets a body that is held (kinematic) until the trap springs, and a
    /// volume a little larger than the frame senses the enemy that walks into it.
    /// </summary>
    static void SkyTrapFall(GameObject root, Transform look)
    {
        var cube = look.Find("cube")?.gameObject;
        var stick = look.Find("stick")?.gameObject;
        if (cube != null)
        {
            cube.Add(new Rigidbody { isKinematic = true, bounciness = 0.1f, friction = 0.9f });
            // Sized to the block, so it lands on the ground when it falls; a trigger, so it falls through the frame.
            cube.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 2.55f, 0), size = new Vector3(1.4f, 0.8f, 0.8f) });
        }
        root.Add(new AudioSource { spatial = true });
        var zone = root.scene.Create("FallZone", root.transform);
        zone.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 1f, 0), size = new Vector3(2.9f, 2f, 1.8f) });
        zone.Add(new TrapFallController { cube = cube, stick = stick });
    }

    /// <summary>One solid box per step, so the player walks up them onto a wall's top.</summary>
    static void StairSteps(GameObject root)
    {
        for (int i = 0; i < BuildArt.StairSteps; i++)
        {
            float top = (i + 1) * BuildArt.StairRise;
            var step = root.scene.Create("step" + i, root.transform);
            step.Add(new BoxCollider
            {
                center = new Vector3(0, top / 2, -1.5f + BuildArt.StairRun * (i + 0.5f)),
                size = new Vector3(1.6f, top, BuildArt.StairRun),
            });
        }
    }
}
