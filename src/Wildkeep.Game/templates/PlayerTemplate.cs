using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The player template, named by <see cref="PlayerControllerManager.ObjectName"/>: both character models (the one not chosen hidden), each with its own pair of
/// tools in the right hand, the weapon holder, the controller, the animator and the footprints. Every player is
/// a copy of it; the parts only the local player has (<see cref="LocalOnlyParts"/>: the camera rig, the HUD and
/// the input) are added by <see cref="MakeLocal"/>, so a remote player is the same template without them.
/// </summary>
public static class PlayerTemplate
{
    public const string MaleModel = "maleModel", FemaleModel = "femaleModel";
    public const string PetTemplate = "Pet";
    public const int MovementSpeed = 5;

    /// <summary>What the local player has and a remote one lacks: scene objects by name, and the input it reads.</summary>
    public static readonly IReadOnlyList<string> LocalOnlyParts = ["CameraRig", PlayArea.CanvasName, "input"];

    public static void Register(World world)
    {
        world.templates.Register(PlayerControllerManager.ObjectName, Build);
        world.templates.Register(PetTemplate, pet =>
        {
            pet.Add(new MeshRenderer { model = ToolArt.PetLizard });
            pet.Add(new Animator());
        });
        world.templates.Register(Footsteps.FootTemplate, go =>
        {
            go.Add(new MeshRenderer { model = ToolArt.FootprintModel, castShadow = false });
            go.Add(new Footprint());
        });
    }

    /// <summary>A player at <paramref name="spawn"/> facing <paramref name="yaw"/>, named as the rules know it; remote until made local.</summary>
    public static PlayerControllerManager Spawn(World world, Vector3 spawn, float yaw)
    {
        var player = world.Spawn(PlayerControllerManager.ObjectName, spawn, MathX.Euler(0, yaw, 0));
        player.name = PlayerControllerManager.ObjectName;
        var pet = world.Spawn(PetTemplate, spawn + new Vector3(-1.5f, 0, -1.5f), Quaternion.Identity);
        pet.name = PetTemplate;
        pet.SetActive(false);
        player.GetComponent<PetFollow>()!.pet = pet;
        return player.GetComponent<PlayerControllerManager>()!;
    }

    /// <summary>Makes <paramref name="pc"/> the player this device controls: it reads the input, and the scene's camera and HUD are its own.</summary>
    public static void MakeLocal(PlayerControllerManager pc) => pc.isLocalPlayer = true;

    static void Build(GameObject player)
    {
        var scene = player.scene;
        player.tag = "Player";
        var cc = player.Add(new CharacterController { radius = 0.4f, height = 1.8f, center = new Vector3(0, 0.9f, 0) });
        player.Add(new CapsuleCollider { isTrigger = true, radius = 0.6f, height = 1.9f, center = new Vector3(0, 0.95f, 0) });
        var audio = player.Add(new AudioSource { clip = "footstep0" });
        var anim = player.Add(new Animator { controller = PlayerAnimation.Controller });
        var holder = player.Add(new BoltFire { anim = anim });

        var male = Model(scene, player, MaleModel, female: false, out var maleRig);
        var female = Model(scene, player, FemaleModel, female: true, out var femaleRig);
        male.SetActive(!MainMenu.isFemale);
        female.SetActive(MainMenu.isFemale);

        (holder.axe, holder.axe2) = (Tool(scene, maleRig, "axe", ToolArt.Axe, "chips", 15), Tool(scene, femaleRig, "axe", ToolArt.Axe, "chips", 15));
        (holder.pickaxe, holder.pickaxe2) = (Tool(scene, maleRig, "pickaxe", ToolArt.PickAxe, "sparks", 15), Tool(scene, femaleRig, "pickaxe", ToolArt.PickAxe, "sparks", 15));
        (holder.sword1, holder.sword11) = (Tool(scene, maleRig, "sword_epic", ToolArt.Sword, "sparks", 35), Tool(scene, femaleRig, "sword_epic", ToolArt.Sword, "sparks", 35));
        (holder.sword2, holder.sword22) = (Tool(scene, maleRig, "sword01", ToolArt.Sword, "sparks", 25), Tool(scene, femaleRig, "sword01", ToolArt.Sword, "sparks", 25));
        (holder.sword3, holder.sword33) = (Tool(scene, maleRig, "Rapier", ToolArt.Sword, "sparks", 20), Tool(scene, femaleRig, "Rapier", ToolArt.Sword, "sparks", 20));
        (holder.sword4, holder.sword44) = (Tool(scene, maleRig, "Katana", ToolArt.Sword, "sparks", 30), Tool(scene, femaleRig, "Katana", ToolArt.Sword, "sparks", 30));
        (holder.crossbow, holder.crossbow2) = (Ranged(scene, maleRig, "crossbow", CombatArt.Crossbow, out _), Ranged(scene, femaleRig, "crossbow", CombatArt.Crossbow, out _));
        (holder.rifle, holder.rifle2) = (Ranged(scene, maleRig, "rifle", CombatArt.Rifle, out holder.fxRifle), Ranged(scene, femaleRig, "rifle", CombatArt.Rifle, out holder.fxRifle2));
        (holder.fishingPole, holder.fishingPole1) = (FishingTemplates.Pole(scene, maleRig), FishingTemplates.Pole(scene, femaleRig));
        foreach (var t in new[] { holder.pickaxe, holder.pickaxe2, holder.sword1, holder.sword11, holder.sword2, holder.sword22, holder.sword3, holder.sword33, holder.sword4, holder.sword44,
                     holder.crossbow, holder.crossbow2, holder.rifle, holder.rifle2 })
            t!.SetActive(false);
        // Shots leave from chest height in front of the right hand, along the player's facing (not the swinging arm's).
        var muzzle = scene.Create("shootInstantiatePos", player.transform);
        muzzle.transform.localPosition = new Vector3(0.22f, 1.15f, 0.95f);
        holder.shootInstantiatePos = muzzle.transform;
        holder.audioS = audio;
        // The aiming guide on the ground: a ring at the feet and a dashed line the way a shot will go.
        var guide = scene.Create("AimGuide", player.transform);
        guide.transform.localPosition = new Vector3(0, 0.05f, 0);
        guide.Add(new MeshRenderer { model = CombatArt.AimGuide, emission = 0.8f, castShadow = false });
        guide.SetActive(false);
        foreach (var poses in new[] { male.GetComponent<PlayerPoses>()!, female.GetComponent<PlayerPoses>()! })
        {
            poses.swordInHand = holder.SwordShown;
            poses.poleInHand = () => (holder.fishingPole?.activeSelf ?? false) || (holder.fishingPole1?.activeSelf ?? false);
        }

        var torch = Torch(scene, maleRig);
        var torch2 = Torch(scene, femaleRig);
        // The body slots with every wearable piece (off until worn) and the rabbit hat, on both models.
        var maleSlots = BodySlots.Build(maleRig, "");
        var femaleSlots = BodySlots.Build(femaleRig, "2");

        var fx = scene.Create("LevelUpFx", player.transform);
        fx.transform.localPosition = new Vector3(0, 1f, 0);
        fx.Add(new ParticleEffect { kind = "sparks", color = Palette.accent, rate = 40, radius = 0.8f, loop = true });
        fx.SetActive(false);

        player.Add(new PlayerControllerManager
        {
            isLocalPlayer = false, torch = torch, torch2 = torch2,
            movementSpeed = MovementSpeed, anim = anim, cc = cc, audio = audio, weaponHolder = holder, levelUpFx = fx,
            head = maleSlots.head, chest = maleSlots.chest, leftShoulder = maleSlots.leftShoulder, rightShoulder = maleSlots.rightShoulder, leftLeg = maleSlots.leftLeg, RightLeg = maleSlots.RightLeg,
            head2 = femaleSlots.head, chest2 = femaleSlots.chest, leftShoulder2 = femaleSlots.leftShoulder, rightShoulder2 = femaleSlots.rightShoulder, leftLeg2 = femaleSlots.leftLeg, RightLeg2 = femaleSlots.RightLeg,
            rabbitHat = maleSlots.rabbitHat, rabbitHat2 = femaleSlots.rabbitHat,
            attackPos = maleRig.handRight,
        });
        player.Add(new CharacterArmorManager { maleCharacterArmors = [.. maleSlots.pieces], femaleCharacterArmors = [.. femaleSlots.pieces] });
        player.Add(new Footsteps { cc = cc });
        player.Add(new BombPlaceManager { player = player });
        player.Add(new PetFollow { player = player.transform });
    }

    /// <summary>A ranged weapon in the hand (no melee volume: it shoots); the rifle with its muzzle flash at the barrel's end.</summary>
    static GameObject Ranged(Scene scene, CharacterRig rig, string name, string model, out GameObject? flash)
    {
        var weapon = scene.Create(name, rig.handRight ?? rig.armRight);
        weapon.transform.localScale = new Vector3(1.2f);
        weapon.Add(new MeshRenderer { model = model });
        flash = null;
        if (model != CombatArt.Rifle) return weapon;
        flash = scene.Create("muzzleFlash", weapon.transform);
        flash.transform.localPosition = new Vector3(0, 0.06f, 0.8f);
        flash.Add(new MeshRenderer { model = CombatArt.MuzzleFlash, emission = 1f, castShadow = false });
        flash.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.8f, 0.4f), intensity = 2.5f, range = 6f });
        flash.Add(new ParticleEffect { kind = "sparks", color = Rgba.Hex("#FFD070"), rate = 80, radius = 0.15f, duration = 0.25f });
        flash.SetActive(false);
        return weapon;
    }

    /// <summary>The torch in the left hand, put away until taken out: a warm light that moves with the player, and embers.</summary>
    static GameObject Torch(Scene scene, CharacterRig rig)
    {
        var torch = scene.Create("torch", rig.armLeft);
        torch.transform.localPosition = new Vector3(0, -0.58f, 0.06f);
        torch.transform.localRotation = MathX.Euler(50, 0, 22); // up, forward and out from the hanging hand
        torch.transform.localScale = new Vector3(1.35f);
        torch.Add(new MeshRenderer { model = ToolArt.Torch });
        var flame = scene.Create("flame", torch.transform);
        flame.transform.localPosition = new Vector3(0, 0.5f, 0);
        flame.Add(new MeshRenderer { model = ToolArt.TorchFlame, emission = 1f, castShadow = false });
        var light = scene.Create("torchLight", flame.transform);
        light.transform.localPosition = new Vector3(0, 0.25f, 0);
        light.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.72f, 0.42f), intensity = 1.9f, range = 12f });
        var embers = flame.Add(new ParticleEffect { kind = "embers", loop = true, rate = 10, radius = 0.06f, color = new Rgba(1f, 0.6f, 0.2f) });
        embers.Play();
        torch.SetActive(false);
        return torch;
    }

    static GameObject Model(Scene scene, GameObject player, string name, bool female, out CharacterRig rig)
    {
        var model = scene.Create(name, player.transform);
        rig = CharacterBody.Build(model, female);
        model.Add(new PlayerPoses { rig = rig, body = model.transform });
        return model;
    }

    /// <summary>A tool in the hand: its model, its melee volume (on only during a swing), what tells metal from wood, its hit effects.</summary>
    static GameObject Tool(Scene scene, CharacterRig rig, string name, string model, string hitKind, int damageEnemy)
    {
        var tool = scene.Create(name, rig.handRight ?? rig.armRight);
        tool.Add(new MeshRenderer { model = model });
        tool.Add(new AudioSource());
        tool.Add(new SphereCollider { isTrigger = true, radius = 1.0f, center = new Vector3(0, 0, 0.45f) });
        var hit = scene.Create("hit", tool.transform);
        hit.transform.localPosition = new Vector3(0, 0, 0.6f);
        hit.Add(new ParticleEffect { kind = hitKind, color = hitKind == "chips" ? Palette.bark : Palette.accent, rate = 60, radius = 0.3f, duration = 0.5f });
        hit.SetActive(false);
        var blood = scene.Create("hitBlood", tool.transform);
        blood.transform.localPosition = new Vector3(0, 0, 0.6f);
        blood.Add(new ParticleEffect { kind = "blood", color = Palette.berry, rate = 60, radius = 0.3f, duration = 0.5f });
        blood.SetActive(false);
        var sense = scene.Create("ResourceCheck", tool.transform);
        sense.Add(new SphereCollider { isTrigger = true, radius = 1.0f, center = new Vector3(0, 0, 0.45f) });
        sense.Add(new ResourceChecker());
        tool.Add(new SwordHit { hit = hit, hitBlood = blood, damageEnemy = damageEnemy });
        return tool;
    }
}
