using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The templates of combat made at run time: the bolt and the rifle bullet, the bomb and the root trap, the
/// breakables ("Breakables/Crate", …) and the reward chest. The builders of what the areas place themselves (the
/// blade trap, the weapons lying on their racks, the breakables) are here too, so a placed one is the same object.
/// </summary>
public static class CombatTemplates
{
    public const string BoltTemplate = "Bolt", BulletTemplate = "RifleBullet", BombTemplate = "Bomb", RootTrapTemplate = "RootTrap";
    public const string ChestTemplate = "RewardChest";
    /// <summary>The names of the weapons lying in the world: the player's touch selects them by these.</summary>
    public const string CrossbowPickUp = "crossbow_pickup", RiflePickUp = "Rifle_pickup";
    public const float BombReach = 2.5f;

    public static void Register(World world)
    {
        CombatArt.Register();
        world.templates.Register(BoltTemplate, root => Projectile(root, CombatArt.BoltModel, rifle: false));
        world.templates.Register(BulletTemplate, root => Projectile(root, CombatArt.BulletModel, rifle: true));
        world.templates.Register(BombTemplate, BuildBomb);
        world.templates.Register(RootTrapTemplate, BuildRootTrap);
        world.templates.Register(ChestTemplate, BuildChest);
        foreach (var kind in Breakables.All)
        {
            var k = kind;
            world.templates.Register(Breakables.Template(k), root => BuildBreakable(root, k));
        }
    }

    static void Projectile(GameObject root, string model, bool rifle)
    {
        root.Add(new Rigidbody { useGravity = false, bounciness = 0f });
        // Long along its flight, so at 30 units a second it cannot step over a thin wall between two physics steps.
        root.Add(new BoxCollider { isTrigger = true, size = new Vector3(0.14f, 0.14f, 0.8f) });
        root.Add(new MeshRenderer { model = model, emission = rifle ? 1f : 0f, castShadow = false });
        root.Add(new Bolt { isRifle = rifle });
    }

    static void BuildBomb(GameObject root)
    {
        var scene = root.scene;
        root.Add(new MeshRenderer { model = CombatArt.Bomb });
        root.Add(new SphereCollider { isTrigger = true, radius = BombReach, center = new Vector3(0, 0.3f, 0) });
        root.Add(new AudioSource { spatial = true });
        var light = scene.Create("bombLight", root.transform);
        light.transform.localPosition = new Vector3(0.1f, 0.78f, 0.06f);
        light.Add(new MeshRenderer { model = CombatArt.BombLight, emission = 1f, castShadow = false });
        light.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.15f, 0.1f), intensity = 1.6f, range = 4f });
        var fx = scene.Create("explodeFx", root.transform);
        fx.Add(new MeshRenderer { model = CombatArt.Blast, emission = 1f, castShadow = false });
        fx.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.7f, 0.3f), intensity = 4f, range = 12f });
        fx.Add(new ParticleEffect { kind = "sparks", color = Rgba.Hex("#FFC04A"), rate = 160, radius = 1.2f, duration = 0.8f });
        var smoke = scene.Create("smoke", fx.transform);
        smoke.transform.localPosition = new Vector3(0, 0.8f, 0);
        smoke.Add(new ParticleEffect { kind = "dust", color = Rgba.Hex("#4A4A4E"), rate = 90, radius = 1.6f, duration = 1f });
        fx.SetActive(false);
        root.Add(new BombItem { bombLight = light, explodeFx = fx });
    }

    static void BuildRootTrap(GameObject root)
    {
        var scene = root.scene;
        root.Add(new MeshRenderer { model = CombatArt.RootBase, castShadow = false });
        root.Add(new SphereCollider { isTrigger = true, radius = 0.9f, center = new Vector3(0, 0.4f, 0) });
        root.Add(new Animator());
        root.Add(new AudioSource { spatial = true });
        var roots = new List<Transform>();
        for (int i = 0; i < 6; i++)
        {
            float yaw = i * 60f;
            var spike = scene.Create("root" + i, root.transform);
            spike.transform.localPosition = Vector3.Transform(new Vector3(0, 0.05f, 0.6f), MathX.Euler(0, yaw, 0));
            // Facing outward from the middle, leaning out while open.
            spike.transform.localRotation = MathX.Euler(0, yaw, 0) * MathX.Euler(25f, 0, 0);
            spike.Add(new MeshRenderer { model = CombatArt.RootSpike });
            roots.Add(spike.transform);
        }
        root.Add(new TrapRoot { roots = roots });
    }

    /// <summary>A spinning blade trap as the areas place it: a low hub and its blades; walking into it hurts.</summary>
    public static void BuildBladeTrap(GameObject root)
    {
        root.Add(new MeshRenderer { model = CombatArt.BladeBase });
        root.Add(new CapsuleCollider { isTrigger = true, radius = 1.2f, height = 1.2f, center = new Vector3(0, 0.6f, 0) });
        root.Add(new Animator());
        root.Add(new AudioSource { clip = "bladespin", spatial = true, volume = 0.6f });
        var blades = root.scene.Create("blades", root.transform);
        blades.Add(new MeshRenderer { model = CombatArt.Blades });
        root.Add(new Trap { blades = blades.transform });
    }

    /// <summary>A breakable of <paramref name="kind"/>: its pieces (kinematic until it breaks), a solid body, the drop spot.</summary>
    public static void BuildBreakable(GameObject root, BreakableKind kind)
    {
        var scene = root.scene;
        root.tag = Breakables.Tag;
        root.Add(new BoxCollider { center = new Vector3(0, kind.height / 2, 0), size = new Vector3(kind.radius * 2, kind.height, kind.radius * 2) });
        root.Add(new AudioSource { spatial = true });
        for (int i = 0; i < kind.pieces.Count; i++)
        {
            var piece = scene.Create("piece" + i, root.transform);
            piece.transform.localRotation = MathX.Euler(0, i * 90f, 0);
            piece.Add(new MeshRenderer { model = kind.pieces[i] });
            piece.Add(new Rigidbody { isKinematic = true, bounciness = 0.25f, friction = 0.8f });
            // A small volume low on the piece: it lands on the ground and tumbles there without touching the rest.
            piece.Add(new SphereCollider { isTrigger = true, radius = 0.12f, center = Vector3.Transform(new Vector3(0, 0.15f, kind.radius * 0.6f), Quaternion.Identity) });
        }
        var spot = scene.Create("spawnPos", root.transform);
        spot.transform.localPosition = new Vector3(0, 0.4f, 0);
        root.Add(new ObjectRandomItemSpawn { randomGO = kind.drops.ToArray(), spawnPos = spot.transform, destroyedAudio = kind.sound });
    }

    /// <summary>The reward chest: body, hinged lid, the trigger that offers its lock, and the spot its finds come out of.</summary>
    public static void BuildChest(GameObject root)
    {
        var scene = root.scene;
        root.Add(new MeshRenderer { model = CombatArt.ChestBody });
        root.Add(new BoxCollider { center = new Vector3(0, 0.3f, 0), size = new Vector3(1.1f, 0.6f, 0.7f) });
        root.Add(new SphereCollider { isTrigger = true, radius = 1.8f, center = new Vector3(0, 0.5f, 0) });
        root.Add(new Animator());
        root.Add(new AudioSource { spatial = true });
        var lid = scene.Create("lid", root.transform);
        lid.transform.localPosition = new Vector3(0, 0.6f, -0.35f);
        lid.Add(new MeshRenderer { model = CombatArt.ChestLid });
        var spot = scene.Create("spawnPos", root.transform);
        spot.transform.localPosition = new Vector3(0, 1.2f, 0.9f);
        root.Add(new ChestRewardSpawner
        {
            randomGO = [PickUpKinds.Iron.name, PickUpKinds.BoltPickUp.name, PickUpKinds.Bandage.name, PickUpKinds.Crystal.name],
            spawnPos = spot.transform, lid = lid.transform, openChestAudio = "chestopen",
        });
    }

    /// <summary>
    /// A weapon lying in the world for the player to take (named so the player's touch selects it): its model resting
    /// on a rack, hovering gently over a glow, and the lock that keeps it lying until <paramref name="level"/>.
    /// </summary>
    public static void BuildWeaponPickUp(GameObject root, string model, string englishName, int level)
    {
        root.Add(new SphereCollider { isTrigger = true, radius = 1.1f, center = new Vector3(0, 0.9f, 0.4f) });
        var shown = root.scene.Create("Model", root.transform);
        shown.transform.localPosition = new Vector3(0, 1.42f, 0.12f);
        shown.transform.localRotation = MathX.Euler(0, 90f, 0);
        shown.transform.localScale = new Vector3(1.5f);
        shown.Add(new MeshRenderer { model = model, emission = 0.15f });
        shown.Add(new Bob { amplitude = 0.04f, period = 2.6f, tilt = 2f });
        var glow = root.scene.Create("Glow", root.transform);
        glow.transform.localPosition = new Vector3(0, 0.02f, 0.5f);
        glow.transform.localScale = new Vector3(2.2f, 1f, 1.4f);
        glow.Add(new MeshRenderer { model = "item_glow", color = new Rgba(1f, 0.88f, 0.6f, 0.3f), emission = 1f, castShadow = false });
        root.Add(new LevelUnlockItem { unlocksAtLevel = level, unlockItemName = englishName, onPickUp = true });
    }
}
