/*
 * Builds the creatures' body parts as separate meshes and describes how they fit together into
 * bodies. Register hands Models a delegate per part id; the rigs table then refers to those ids by
 * string, and Rig returns a body's joints, each placed in its parent's space. The two sides meet
 * in their numbers: a part is modelled about its joint, so joint heights and part lengths must add
 * up for the feet to reach the ground. Most shapes go through the small helpers in the middle,
 * where Segment turns an upright frustum to any direction and Spike builds on it. The static
 * colours and the rigs table are filled once and shared, so nothing here needs to be called in a
 * set order.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The low-poly models of the creatures and enemies, and of the blood splatter and the casters' orb. Every body
/// is a small rig of parts registered one by one ("zombie_torso", "wolf_leg", ...), so the poses turn each about
/// its joint; <see cref="Rig"/> says where each part sits. Forward is +z, the ground y = 0, one unit a metre.
/// Bodies are told apart from the high camera by outline first (upright and hunched, low and wide, long and
/// spiked, robed and pointed) and colour second.
/// </summary>
public static class CreatureArt
{
    /// <summary>
    /// One part of a body: its object name, model, parent part ("" for the body itself), the joint's place in
    /// the parent and its rest turn (Euler degrees), and how much it glows.
    /// </summary>
    public sealed record Joint(string part, string model, string parent, Vector3 at, Vector3 rest, float emission = 0f);

    // ---- colours
    static readonly Rgba zombieSkin = Rgba.Hex("#7F9470"), zombieSkinDark = Rgba.Hex("#5F7355"), zombieShirt = Rgba.Hex("#76604C"),
        zombiePants = Rgba.Hex("#3C4350"), gore = Rgba.Hex("#5A1E1C"), socket = Rgba.Hex("#1E1A16"), zombieEye = Rgba.Hex("#D8D06A");
    /// <summary>
    /// The tints are grouped by creature, and builders derive shades from them with Scale, so one
    /// edit here carries over to the shaded parts as well.
    /// </summary>
    static readonly Rgba spiderBody = Rgba.Hex("#2D2530"), spiderLeg = Rgba.Hex("#3A2F3C"), spiderMark = Rgba.Hex("#D8641E"),
        spiderEye = Rgba.Hex("#E0282E"), fang = Rgba.Hex("#CFC6B0");
    static readonly Rgba lizardScale = Rgba.Hex("#5E7B3A"), lizardDark = Rgba.Hex("#44602A"), lizardBelly = Rgba.Hex("#C2B77A"),
        lizardRidge = Rgba.Hex("#B0562A"), lizardEye = Rgba.Hex("#F2C230"), tooth = Rgba.Hex("#F1ECDA");
    static readonly Rgba robe = Rgba.Hex("#4A3168"), robeDark = Rgba.Hex("#33214A"), robeTrim = Rgba.Hex("#C09A42"),
        hoodShadow = Rgba.Hex("#120E18"), casterEye = Rgba.Hex("#E6B8FF"), casterSkin = Rgba.Hex("#A99AAE"), spell = Rgba.Hex("#C58CFF");
    /// <summary>
    /// Despite standing with the wolf's colours, nose also paints the eyes of the boar, the horse
    /// and the rabbit.
    /// </summary>
    static readonly Rgba wolfFur = Rgba.Hex("#80858B"), wolfBack = Rgba.Hex("#5D6168"), wolfPale = Rgba.Hex("#C4C1B8"),
        nose = Rgba.Hex("#1C1A1A"), wolfEye = Rgba.Hex("#E8B040");
    static readonly Rgba boarHide = Rgba.Hex("#6B4A33"), boarBristle = Rgba.Hex("#3B2A1D"), boarSnout = Rgba.Hex("#B88A78"), tusk = Rgba.Hex("#F3EEDC");
    /// <summary>
    /// The boar's feet use hoof too, so darkening it for the horse changes both animals.
    /// </summary>
    static readonly Rgba chestnut = Rgba.Hex("#9A5530"), chestnutDark = Rgba.Hex("#6E3A20"), mane = Rgba.Hex("#2A1C15"), hoof = Rgba.Hex("#26201C"), blaze = Rgba.Hex("#EDE6DA");
    static readonly Rgba rabbitFur = Rgba.Hex("#8C7B68"), rabbitPale = Rgba.Hex("#D9CFC2"), rabbitInner = Rgba.Hex("#D9A19A");
    static readonly Rgba blood = Rgba.Hex("#5E0E10"), bloodLight = Rgba.Hex("#7A1418");
    /// <summary>
    /// The orb's shell is given by components because it carries an alpha of 0.55; orbCore also
    /// colours the shards of the caster's spell.
    /// </summary>
    static readonly Rgba orb = new(0.62f, 0.32f, 1f, 0.55f), orbCore = Rgba.Hex("#F3DEFF");

    /// <summary>Every body id the kind table may name.</summary>
    public static readonly IReadOnlyList<string> bodies = ["zombie", "spider", "lizard", "caster", "wolf", "boar", "horse", "rabbit"];

    /// <summary>
    /// The ids must match the model names in the rigs table, and nothing in this class checks that
    /// they do. For bodies made by Quadruped the names are composed from the body id plus _body,
    /// _head, _leg and _tail, so a search for the full id will not find that use.
    /// </summary>
    public static void Register()
    {
        Models.Register("zombie_torso", () => Shapes.Build(ZombieTorso));
        Models.Register("zombie_head", () => Shapes.Build(ZombieHead));
        Models.Register("zombie_arm", () => Shapes.Build(ZombieArm));
        Models.Register("zombie_leg", () => Shapes.Build(ZombieLeg));

        Models.Register("spider_body", () => Shapes.Build(SpiderBody));
        Models.Register("spider_head", () => Shapes.Build(SpiderHead));
        Models.Register("spider_leg", () => Shapes.Build(SpiderLeg));

        Models.Register("lizard_body", () => Shapes.Build(LizardBody));
        Models.Register("lizard_head", () => Shapes.Build(LizardHead));
        // The lizard's splayed leg is not symmetric, so it is registered once per side, with -1
        // for the left (negative x). It has no plain lizard_leg, which is why its rig must ask for
        // sided legs.
        Models.Register("lizard_leg_l", () => Shapes.Build(m => LizardLeg(m, -1)));
        Models.Register("lizard_leg_r", () => Shapes.Build(m => LizardLeg(m, 1)));
        Models.Register("lizard_tail", () => Shapes.Build(LizardTail));

        Models.Register("caster_robe", () => Shapes.Build(CasterRobe));
        Models.Register("caster_hood", () => Shapes.Build(CasterHood));
        Models.Register("caster_arm", () => Shapes.Build(CasterArm));
        Models.Register("caster_glow", () => Shapes.Build(CasterGlow));

        Models.Register("wolf_body", () => Shapes.Build(WolfBody));
        Models.Register("wolf_head", () => Shapes.Build(WolfHead));
        Models.Register("wolf_leg", () => Shapes.Build(WolfLeg));
        Models.Register("wolf_tail", () => Shapes.Build(WolfTail));

        Models.Register("boar_body", () => Shapes.Build(BoarBody));
        Models.Register("boar_head", () => Shapes.Build(BoarHead));
        Models.Register("boar_leg", () => Shapes.Build(BoarLeg));
        Models.Register("boar_tail", () => Shapes.Build(BoarTail));

        Models.Register("horse_body", () => Shapes.Build(HorseBody));
        Models.Register("horse_head", () => Shapes.Build(HorseHead));
        Models.Register("horse_leg", () => Shapes.Build(HorseLeg));
        Models.Register("horse_tail", () => Shapes.Build(HorseTail));

        Models.Register("rabbit_body", () => Shapes.Build(RabbitBody));
        Models.Register("rabbit_head", () => Shapes.Build(RabbitHead));
        Models.Register("rabbit_foreleg", () => Shapes.Build(RabbitForeleg));
        Models.Register("rabbit_hindleg", () => Shapes.Build(RabbitHindleg));
        Models.Register("rabbit_tail", () => Shapes.Build(m => Shapes.Ball(m, Vector3.Zero, new Vector3(0.06f), rabbitPale)));

        Models.Register("blood_splatter", () => Shapes.Build(Splat));
        Models.Register("enemy_orb", () => Shapes.Build(EnemyOrb));
    }

    // ---------------------------------------------------------------- rigs

    const float ZombieHip = 0.86f, CasterHip = 0.9f;

    /// <summary>
    /// Shorthand that lets a rig row name just the turns it needs; rotations left out are 0, as is
    /// the emission.
    /// </summary>
    static Joint J(string part, string model, string parent, float x, float y, float z, float rx = 0, float ry = 0, float rz = 0, float emission = 0) =>
        new(part, model, parent, new Vector3(x, y, z), new Vector3(rx, ry, rz), emission);

    /// <summary>
    /// The keys are the same eight ids as in bodies, so a new creature needs an entry in both, plus
    /// its models in Register. Part names such as Torso, Head and LegLeft recur across bodies, and
    /// a parent must be listed before the parts that name it. Left spider legs are turned by 180
    /// minus the yaw of their right partner: -50 becomes 230 and 12 becomes 168.
    /// </summary>
    static readonly Dictionary<string, Joint[]> rigs = new()
    {
        // Hunched forward with the arms reaching out: the legs hang from the body so the lean does not tip them.
        ["zombie"] =
        [
            J("Torso", "zombie_torso", "", 0, ZombieHip, 0, rx: 28),
            J("Head", "zombie_head", "Torso", 0, 0.6f, 0.02f, rx: -22),
            J("ArmLeft", "zombie_arm", "Torso", -0.3f, 0.52f, 0, rx: -106, rz: -4),
            J("ArmRight", "zombie_arm", "Torso", 0.3f, 0.52f, 0, rx: -100, rz: 4),
            J("LegLeft", "zombie_leg", "", -0.12f, ZombieHip, 0),
            J("LegRight", "zombie_leg", "", 0.12f, ZombieHip, 0),
        ],
        // The robe reaches the ground, so the caster glides: no legs.
        ["caster"] =
        [
            J("Torso", "caster_robe", "", 0, CasterHip, 0),
            J("Head", "caster_hood", "Torso", 0, 0.58f, 0.01f),
            J("ArmLeft", "caster_arm", "Torso", -0.27f, 0.5f, 0, rx: -10, rz: -10),
            J("ArmRight", "caster_arm", "Torso", 0.27f, 0.5f, 0, rx: -35, rz: 8),
            J("Hand", "caster_glow", "ArmRight", 0, -0.6f, 0.02f, emission: 0.8f),
        ],
        // Legs 0-3 on the right from front to back, 4-7 on the left; each model reaches out along its own +x.
        ["spider"] =
        [
            J("Torso", "spider_body", "", 0, 0.45f, 0),
            J("Head", "spider_head", "Torso", 0, 0.02f, 0.4f),
            J("Leg0", "spider_leg", "Torso", 0.2f, 0, 0.3f, ry: -50),
            J("Leg1", "spider_leg", "Torso", 0.22f, 0, 0.14f, ry: -18),
            J("Leg2", "spider_leg", "Torso", 0.22f, 0, -0.02f, ry: 12),
            J("Leg3", "spider_leg", "Torso", 0.2f, 0, -0.16f, ry: 42),
            J("Leg4", "spider_leg", "Torso", -0.2f, 0, 0.3f, ry: 230),
            J("Leg5", "spider_leg", "Torso", -0.22f, 0, 0.14f, ry: 198),
            J("Leg6", "spider_leg", "Torso", -0.22f, 0, -0.02f, ry: 168),
            J("Leg7", "spider_leg", "Torso", -0.2f, 0, -0.16f, ry: 138),
        ],
        ["lizard"] = Quadruped("lizard", 0.62f, head: new(0, 0.06f, 0.72f), tail: new(0, 0.0f, -0.74f),
            front: new(0.3f, -0.06f, 0.42f), back: new(0.3f, -0.06f, -0.44f), sidedLegs: true),
        ["wolf"] = Quadruped("wolf", 0.62f, head: new(0, 0.12f, 0.5f), tail: new(0, 0.1f, -0.52f),
            front: new(0.13f, -0.1f, 0.36f), back: new(0.13f, -0.1f, -0.38f)),
        ["boar"] = Quadruped("boar", 0.5f, head: new(0, 0.06f, 0.52f), tail: new(0, 0.1f, -0.56f),
            front: new(0.17f, -0.12f, 0.3f), back: new(0.17f, -0.12f, -0.34f)),
        ["horse"] = Quadruped("horse", 1.15f, head: new(0, 0.12f, 0.64f), tail: new(0, 0.16f, -0.72f),
            front: new(0.16f, -0.2f, 0.48f), back: new(0.16f, -0.2f, -0.5f)),
        ["rabbit"] =
        [
            J("Torso", "rabbit_body", "", 0, 0.17f, 0),
            J("Head", "rabbit_head", "Torso", 0, 0.07f, 0.13f),
            J("LegFrontLeft", "rabbit_foreleg", "Torso", -0.06f, -0.06f, 0.11f),
            J("LegFrontRight", "rabbit_foreleg", "Torso", 0.06f, -0.06f, 0.11f),
            J("LegBackLeft", "rabbit_hindleg", "Torso", -0.09f, -0.04f, -0.08f),
            J("LegBackRight", "rabbit_hindleg", "Torso", 0.09f, -0.04f, -0.08f),
            J("Tail", "rabbit_tail", "Torso", 0, 0.05f, -0.2f),
        ],
    };

    /// <summary>
    /// The front and back offsets describe the right legs; the left ones negate x, so the wolf's
    /// 0.13 gives hips at -0.13 and 0.13. For the paws to stand on the ground, the height plus the
    /// hip's y must equal the length of the leg model: the horse has 1.15 - 0.2 = 0.95.
    /// </summary>
    static Joint[] Quadruped(string id, float height, Vector3 head, Vector3 tail, Vector3 front, Vector3 back, bool sidedLegs = false) =>
    [
        J("Torso", id + "_body", "", 0, height, 0),
        J("Head", id + "_head", "Torso", head.X, head.Y, head.Z),
        J("LegFrontLeft", sidedLegs ? id + "_leg_l" : id + "_leg", "Torso", -front.X, front.Y, front.Z),
        J("LegFrontRight", sidedLegs ? id + "_leg_r" : id + "_leg", "Torso", front.X, front.Y, front.Z),
        J("LegBackLeft", sidedLegs ? id + "_leg_l" : id + "_leg", "Torso", -back.X, back.Y, back.Z),
        J("LegBackRight", sidedLegs ? id + "_leg_r" : id + "_leg", "Torso", back.X, back.Y, back.Z),
        J("Tail", id + "_tail", "Torso", tail.X, tail.Y, tail.Z),
    ];

    /// <summary>The parts of a body, parents before children; an unknown id gets the zombie's (with a warning from the builder).</summary>
    public static IReadOnlyList<Joint> Rig(string body) => rigs.GetValueOrDefault(body) ?? rigs["zombie"];

    /// <summary>
    /// Rig quietly hands an unknown id the zombie's joints, so this is the way to tell a real match
    /// from that fallback. ShadowSize has the same habit: the zombie and unknown ids share its
    /// default size. A null id throws here and in Rig, since a dictionary takes no null key.
    /// </summary>
    public static bool HasRig(string body) => rigs.ContainsKey(body);

    /// <summary>The blob shadow's size across (x) and along (z) the body, in units.</summary>
    public static Vector2 ShadowSize(string body) => body switch
    {
        "spider" => new(2.0f, 1.8f),
        "lizard" => new(1.1f, 2.4f),
        "wolf" => new(0.8f, 1.5f),
        "boar" => new(0.9f, 1.4f),
        "horse" => new(0.9f, 2.0f),
        "rabbit" => new(0.35f, 0.5f),
        "caster" => new(1.0f, 1.0f),
        _ => new(1.2f, 1.2f),
    };

    // ---------------------------------------------------------------- helpers

    /// <summary>A tapered limb from <paramref name="a"/> to <paramref name="b"/>.</summary>
    static void Segment(MeshData m, Vector3 a, Vector3 b, float ra, float rb, int sides, Rgba color, bool caps = true)
    {
        // The frustum is built upright at the origin, with ra at its foot and rb at its top, then
        // turned onto d and moved to a. The turn has to come before the move, or the limb would
        // swing about the origin instead of starting at a.
        var d = b - a;
        float len = d.Length();
        // Points that coincide give no direction, and d / len would divide by zero, so such a limb
        // is left out.
        if (len < 1e-5f) return;
        var part = Shapes.Build(p => Shapes.Frustum(p, Vector3.Zero, ra, rb, len, sides, color, caps, MathF.PI / sides));
        m.Append(part, Matrix4x4.CreateFromQuaternion(FromUp(d / len)) * Matrix4x4.CreateTranslation(a));
    }

    /// <summary>The turn that carries +y onto <paramref name="dir"/>.</summary>
    static Quaternion FromUp(Vector3 dir)
    {
        // The direction must have unit length, as the dot product is used directly as the cosine
        // of the angle. For +z it is 0 and the axis is +x, so +y turns by 90 degrees onto +z.
        float dot = Vector3.Dot(Vector3.UnitY, dir);
        // Near straight up or down the cross product shrinks to zero and normalising it would give
        // NaN. Within about 0.8 degrees of up the turn is skipped; straight down is a half turn,
        // for which any horizontal axis serves, here x.
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir)), MathF.Acos(dot));
    }

    /// <summary>A small cone (spike, ear, horn, tusk) from <paramref name="at"/> pointing along <paramref name="dir"/>.</summary>
    static void Spike(MeshData m, Vector3 at, Vector3 dir, float radius, float length, Rgba color, int sides = 4) =>
        Segment(m, at, at + Vector3.Normalize(dir) * length, radius, 0f, sides, color);

    /// <summary>
    /// Local shorthands that keep the long lists of parts below readable. The second Box takes its
    /// rotation in degrees, whereas angles for Sin, Cos and the frustum twist are in radians.
    /// </summary>
    static void Box(MeshData m, Vector3 c, Vector3 size, Rgba color) => Shapes.Box(m, c, size, color);
    static void Box(MeshData m, Vector3 c, Vector3 size, float rx, float ry, float rz, Rgba color) => Shapes.Box(m, c, size, MathX.Euler(rx, ry, rz), color);
    static void Ball(MeshData m, Vector3 c, Vector3 r, Rgba color) => Shapes.Ball(m, c, r, color);
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // ---------------------------------------------------------------- zombie (origin of torso and limbs at their joints)

    static void ZombieTorso(MeshData m)
    {
        // The twist of half a side (30 of 60 degrees) swaps the places of corners and flat faces
        // around the trunk.
        Shapes.Frustum(m, V(0, -0.04f, 0), 0.21f, 0.27f, 0.6f, 6, zombieShirt, twist: MathF.PI / 6);
        // Torn: skin through a rip in the belly and a ragged hem, a dark stain down one side.
        Box(m, V(0.05f, 0.2f, 0.19f), V(0.16f, 0.2f, 0.06f), 0, 0, 12, zombieSkin);
        Box(m, V(-0.14f, 0.36f, 0.2f), V(0.1f, 0.14f, 0.05f), 0, 0, -20, gore);
        for (int i = 0; i < 3; i++)
        {
            // The rags hang at about 23, 143 and 263 degrees. The same angle places a rag and
            // turns it, so it faces outward: radians for the position, degrees for the turn. They
            // reach from -0.14 to -0.02 and so cover the shirt's lower edge at -0.04.
            float a = i * MathF.Tau / 3 + 0.4f;
            Box(m, V(MathF.Sin(a) * 0.2f, -0.08f, MathF.Cos(a) * 0.2f), V(0.1f, 0.12f, 0.04f), 0, a * MathX.Rad2Deg, 14, zombieShirt.Scale(0.8f));
        }
        // Hunched shoulders and the neck.
        Box(m, V(0, 0.52f, -0.03f), V(0.5f, 0.13f, 0.26f), zombieShirt.Scale(0.92f));
        Box(m, V(0, 0.6f, 0.02f), V(0.13f, 0.1f, 0.13f), zombieSkinDark);
    }

    static void ZombieHead(MeshData m)
    {
        // The skull sits above the origin because the head turns at the neck. At rest the torso's
        // lean of 28 degrees and the head's -22 leave the face looking 6 degrees down.
        Ball(m, V(0, 0.19f, 0.01f), V(0.16f, 0.18f, 0.17f), zombieSkin);
        Box(m, V(0, 0.06f, 0.07f), V(0.17f, 0.07f, 0.15f), 8, 0, 0, zombieSkinDark); // the slack jaw
        Box(m, V(0, 0.1f, 0.15f), V(0.09f, 0.03f, 0.03f), gore);                      // the open mouth
        foreach (float s in new[] { -1f, 1f })
        {
            Box(m, V(s * 0.062f, 0.21f, 0.15f), V(0.06f, 0.045f, 0.03f), socket);
            // The eye's front lies at z = 0.169 and the socket's at 0.165, so the pupil shows by
            // 0.004; a deeper socket would swallow it.
            Box(m, V(s * 0.062f, 0.21f, 0.164f), V(0.022f, 0.022f, 0.01f), zombieEye);
        }
        // A lank strand of hair.
        Box(m, V(-0.04f, 0.34f, -0.03f), V(0.16f, 0.05f, 0.2f), 0, 0, -10, socket);
    }

    /// <summary>
    /// Modelled hanging straight down from the shoulder, with the rig doing the lifting. The left
    /// arm's -106 degrees on a torso leaning 28 leaves -78, so it reaches forward about 12 degrees
    /// below the horizontal; the right arm hangs a little lower at -72.
    /// </summary>
    static void ZombieArm(MeshData m)
    {
        Box(m, V(0, -0.13f, 0), V(0.15f, 0.28f, 0.15f), zombieShirt.Scale(0.9f)); // torn short sleeve
        Box(m, V(0, -0.42f, 0), V(0.11f, 0.32f, 0.11f), zombieSkin);
        Ball(m, V(0, -0.62f, 0.01f), V(0.075f, 0.09f, 0.065f), zombieSkinDark);
        for (int i = -1; i <= 1; i++) // clawed fingers
            Spike(m, V(i * 0.035f, -0.67f, 0.03f), V(i * 0.2f, -1, 0.3f), 0.018f, 0.1f, zombieSkinDark.Scale(0.85f), 3);
    }

    static void ZombieLeg(MeshData m)
    {
        Box(m, V(0, -0.25f, 0), V(0.18f, 0.5f, 0.19f), zombiePants);
        Box(m, V(0.03f, -0.53f, 0.02f), V(0.14f, 0.1f, 0.15f), 0, 0, 18, zombiePants.Scale(0.85f)); // ragged cuff
        Box(m, V(0, -0.68f, 0), V(0.12f, 0.34f, 0.12f), zombieSkin);
        // The sole lies at -0.82 - 0.04 = -0.86, the negative of ZombieHip, where the rig hangs
        // the leg. Changing the leg's length without that constant lifts the foot or sinks it.
        Box(m, V(0, -0.82f, 0.05f), V(0.15f, 0.08f, 0.25f), zombieSkinDark.Scale(0.7f));
    }

    // ---------------------------------------------------------------- spider

    static void SpiderBody(MeshData m)
    {
        Ball(m, V(0, 0, 0.12f), V(0.28f, 0.2f, 0.32f), spiderBody);           // the front body the legs hang from
        // The abdomen's top lies at 0.12 + 0.36 = 0.48, and the marks below are placed around that
        // height by hand, so resizing it means moving them as well.
        Ball(m, V(0, 0.12f, -0.48f), V(0.46f, 0.36f, 0.52f), spiderBody.Scale(1.1f)); // the big abdomen
        // An orange hourglass on the back: the colour that says spider from far off.
        Box(m, V(0, 0.47f, -0.32f), V(0.2f, 0.04f, 0.12f), 0, 45, 0, spiderMark);
        Box(m, V(0, 0.45f, -0.6f), V(0.2f, 0.04f, 0.12f), 0, 45, 0, spiderMark);
        Box(m, V(0, 0.48f, -0.46f), V(0.06f, 0.04f, 0.2f), spiderMark);
    }

    static void SpiderHead(MeshData m)
    {
        Ball(m, V(0, 0, 0.06f), V(0.17f, 0.14f, 0.15f), spiderBody.Scale(0.9f));
        for (int i = 0; i < 4; i++)
        {
            // Even i goes left and odd i right; the first pair sits close together at 0.05, the
            // second further out at 0.1 and 0.03 lower. So i = 3 gives x = 0.1 and y = 0.07.
            float x = (i % 2 == 0 ? -1 : 1) * (i < 2 ? 0.05f : 0.1f);
            Box(m, V(x, 0.1f - (i < 2 ? 0 : 0.03f), 0.15f), V(0.045f, 0.045f, 0.04f), spiderEye);
        }
        foreach (float s in new[] { -1f, 1f })
            Spike(m, V(s * 0.06f, -0.05f, 0.16f), V(s * -0.2f, -1, 0.35f), 0.035f, 0.17f, fang);
    }

    static void SpiderLeg(MeshData m)
    {
        // The knee rises above the hip and the foot ends at y = -0.45, which cancels the torso's
        // height of 0.45 and touches the ground. Since the leg lies along +x, the rig's yaw alone
        // spreads the eight copies.
        var knee = V(0.42f, 0.32f, 0);
        // Left open at both ends, since the body covers the hip and the ball at the knee covers
        // the other end: its radius of 0.05 exceeds the limb's 0.045.
        Segment(m, V(0, 0, 0), knee, 0.06f, 0.045f, 4, spiderLeg, caps: false);
        Segment(m, knee, V(0.84f, -0.45f, 0), 0.045f, 0.015f, 4, spiderLeg.Scale(0.85f));
        Ball(m, knee, new Vector3(0.05f), spiderBody);
    }

    // ---------------------------------------------------------------- lizard monster

    static void LizardBody(MeshData m)
    {
        Ball(m, V(0, 0, 0), V(0.36f, 0.27f, 0.8f), lizardScale);
        Ball(m, V(0, -0.1f, 0.05f), V(0.3f, 0.17f, 0.66f), lizardBelly);
        // Blotched scales and the spiked ridge down the back, tallest over the shoulders.
        for (int i = 0; i < 3; i++)
            foreach (float s in new[] { -1f, 1f })
                Box(m, V(s * 0.2f, 0.2f, 0.4f - i * 0.38f), V(0.12f, 0.06f, 0.16f), 0, s * 12, s * -30, lizardDark);
        for (int i = 0; i < 7; i++)
        {
            // The spikes follow the outline of the body's ellipsoid: 0.27 is its half height, and
            // 0.68 is slightly more than its half length squared, 0.64. Subtracting 0.03 sinks
            // each base into the back. Max keeps the root from going negative, should a spike ever
            // be placed past the body's end.
            float z = 0.56f - i * 0.19f, y = 0.27f * MathF.Sqrt(MathF.Max(0f, 1 - z * z / 0.68f)) - 0.03f;
            Spike(m, V(0, y, z), V(0, 1, -0.35f), 0.07f, 0.2f - i * 0.014f, lizardRidge);
        }
    }

    static void LizardHead(MeshData m)
    {
        // The origin is the neck joint; the tapered skull starts 0.05 behind it, so it stays sunk
        // in the body as the head turns.
        Segment(m, V(0, 0, -0.05f), V(0, 0.02f, 0.52f), 0.2f, 0.1f, 6, lizardScale);
        Box(m, V(0, -0.09f, 0.27f), V(0.22f, 0.07f, 0.42f), 4, 0, 0, lizardBelly.Scale(0.9f)); // lower jaw
        foreach (float s in new[] { -1f, 1f })
        {
            Box(m, V(s * 0.1f, 0.1f, 0.2f), V(0.06f, 0.05f, 0.08f), lizardEye);
            Spike(m, V(s * 0.09f, 0.12f, 0.04f), V(s * 0.4f, 0.6f, -1f), 0.04f, 0.2f, lizardRidge); // horns back
            for (int i = 0; i < 3; i++)
                Spike(m, V(s * 0.075f, -0.05f, 0.4f - i * 0.1f), V(0, -1, 0.2f), 0.018f, 0.06f, tooth, 3);
        }
    }

    /// <summary>
    /// The side is -1 or 1 and multiplies each sideways offset, which mirrors the leg by its
    /// coordinates. A negative scale would reverse the winding of the triangles instead.
    /// </summary>
    static void LizardLeg(MeshData m, float side)
    {
        // Splayed: out to the side, then down to a clawed foot.
        var elbow = V(side * 0.24f, -0.12f, 0);
        Segment(m, V(0, 0, 0), elbow, 0.13f, 0.1f, 5, lizardScale, caps: false);
        Segment(m, elbow, V(side * 0.28f, -0.5f, 0.03f), 0.1f, 0.07f, 5, lizardDark);
        // The foot's underside is at -0.53 - 0.03 = -0.56, matching a hip at 0.62 - 0.06 in the
        // rig.
        Box(m, V(side * 0.28f, -0.53f, 0.08f), V(0.16f, 0.06f, 0.22f), lizardDark.Scale(0.9f));
        for (int i = -1; i <= 1; i++)
            Spike(m, V(side * 0.28f + i * 0.05f, -0.54f, 0.18f), V(0, -0.3f, 1), 0.02f, 0.07f, tooth, 3);
    }

    static void LizardTail(MeshData m)
    {
        // The two tail segments share this point and the radius 0.13, so the bend shows no step.
        // The tip still hangs well above the ground, as the tail's joint is 0.62 up.
        var mid = V(0, -0.14f, -0.7f);
        Segment(m, V(0, 0, 0.05f), mid, 0.24f, 0.13f, 6, lizardScale, caps: false);
        Segment(m, mid, V(0, -0.42f, -1.4f), 0.13f, 0.02f, 6, lizardScale.Scale(0.95f));
        for (int i = 0; i < 4; i++)
        {
            // k takes 0, 0.25, 0.5 and 0.75 but never 1, so the last spike stands at z = -0.94 and
            // leaves the thin tip bare. The spikes shrink along the way from 0.14 to 0.095.
            float k = i / 4f;
            var at = Vector3.Lerp(V(0, 0.2f, -0.15f), V(0, -0.28f, -1.2f), k);
            Spike(m, at, V(0, 1, -0.5f), 0.05f - k * 0.02f, 0.14f - k * 0.06f, lizardRidge);
        }
    }

    // ---------------------------------------------------------------- caster

    static void CasterRobe(MeshData m)
    {
        // The skirt starts CasterHip below the joint, which is the ground, and ends 0.02 above it
        // to overlap the chest piece. The sash hides that seam.
        Shapes.Frustum(m, V(0, -CasterHip, 0), 0.42f, 0.24f, CasterHip + 0.02f, 8, robe, twist: MathF.PI / 8);
        Shapes.Frustum(m, V(0, 0, 0), 0.24f, 0.2f, 0.56f, 8, robe.Scale(1.05f), twist: MathF.PI / 8);
        Shapes.Frustum(m, V(0, 0.3f, 0), 0.32f, 0.18f, 0.3f, 8, robeDark, twist: MathF.PI / 8); // the mantle over the shoulders
        Box(m, V(0, 0.02f, 0), V(0.5f, 0.07f, 0.5f), 0, 45, 0, robeTrim);               // sash
        // At half height the skirt's radius is (0.42 + 0.24) / 2 = 0.33, which is the panel's z.
        // The tilt of -13 degrees leans it back roughly along the skirt's slope of 11, so both
        // need adjusting if the radii change.
        Box(m, V(0, -0.44f, 0.33f), V(0.1f, 0.9f, 0.04f), -13, 0, 0, robeTrim.Scale(0.9f)); // the front panel
        Box(m, V(0, -CasterHip + 0.05f, 0), V(0.8f, 0.06f, 0.8f), 0, 22.5f, 0, robeDark);   // a dark hem on the ground
    }

    static void CasterHood(MeshData m)
    {
        // A tall pointed hood bent back at its tip, the face a dark hollow with two pale eyes.
        Shapes.Frustum(m, V(0, 0, -0.02f), 0.22f, 0.12f, 0.26f, 6, robeDark, twist: MathF.PI / 6);
        // Starts 0.01 below the rim of the hood and with its radius of 0.12, so the bent tip grows
        // out of it without a step.
        Segment(m, V(0, 0.25f, -0.03f), V(0, 0.5f, -0.16f), 0.12f, 0f, 6, robeDark);
        Box(m, V(0, 0.14f, 0.13f), V(0.19f, 0.2f, 0.1f), hoodShadow);
        foreach (float s in new[] { -1f, 1f }) Box(m, V(s * 0.045f, 0.16f, 0.185f), V(0.035f, 0.02f, 0.01f), casterEye);
    }

    static void CasterArm(MeshData m)
    {
        // The sleeve widens towards the hand, from 0.08 to 0.13. The glow hangs from the right
        // arm's joint at y = -0.6, next to the hand at -0.58, so it follows the arm's turn; a
        // longer arm means moving that joint too.
        Segment(m, V(0, 0.02f, 0), V(0, -0.5f, 0.02f), 0.08f, 0.13f, 6, robe.Scale(0.95f));
        Box(m, V(0, -0.5f, 0.02f), V(0.2f, 0.04f, 0.2f), robeTrim); // the cuff
        Ball(m, V(0, -0.58f, 0.02f), V(0.06f, 0.07f, 0.06f), casterSkin);
    }

    static void CasterGlow(MeshData m)
    {
        // The spell the caster holds: a bright core and a few shards about it (drawn with emission).
        Shapes.Ball(m, V(0, -0.03f, 0.03f), new Vector3(0.11f), spell, subdivisions: 1);
        for (int i = 0; i < 3; i++)
        {
            // The shards stand a third of a turn apart. The same angle sets both the base and the
            // outward lean, so they open like a crown around the core, whose centre is also at z =
            // 0.03.
            float a = i * MathF.Tau / 3;
            Spike(m, V(MathF.Cos(a) * 0.08f, -0.02f, 0.03f + MathF.Sin(a) * 0.08f), V(MathF.Cos(a), 0.6f, MathF.Sin(a)), 0.035f, 0.14f, orbCore);
        }
    }

    // ---------------------------------------------------------------- wolf

    static void WolfBody(MeshData m)
    {
        Ball(m, V(0, 0, -0.05f), V(0.22f, 0.22f, 0.52f), wolfFur);
        Ball(m, V(0, 0.02f, 0.28f), V(0.26f, 0.28f, 0.26f), wolfFur.Scale(1.12f)); // the chest ruff
        Box(m, V(0, 0.2f, -0.05f), V(0.22f, 0.08f, 0.72f), wolfBack);              // the dark saddle
        Box(m, V(0, 0.26f, 0.22f), V(0.26f, 0.08f, 0.26f), -8, 0, 0, wolfBack);
    }

    static void WolfHead(MeshData m)
    {
        // The neck belongs to the head, so it turns with it; its open ends are sunk into the chest
        // ruff and the skull.
        Segment(m, V(0, -0.08f, -0.06f), V(0, 0.1f, 0.14f), 0.15f, 0.13f, 6, wolfFur, caps: false);
        Box(m, V(0, 0.13f, 0.2f), V(0.25f, 0.21f, 0.24f), wolfFur);
        Box(m, V(0, 0.07f, 0.4f), V(0.13f, 0.11f, 0.24f), wolfPale);   // the long muzzle
        Box(m, V(0, 0.1f, 0.52f), V(0.07f, 0.06f, 0.04f), nose);
        foreach (float s in new[] { -1f, 1f })
        {
            Spike(m, V(s * 0.08f, 0.22f, 0.16f), V(s * 0.25f, 1, -0.15f), 0.06f, 0.16f, wolfBack);
            Box(m, V(s * 0.07f, 0.17f, 0.32f), V(0.04f, 0.03f, 0.02f), wolfEye);
        }
    }

    static void WolfLeg(MeshData m)
    {
        // The thigh begins 0.06 above the joint, inside the body, so that no gap opens when the
        // leg swings. The shin starts at the same knee point with a slightly smaller radius, 0.05
        // against 0.055, and tucks into it.
        Segment(m, V(0, 0.06f, 0), V(0, -0.28f, -0.02f), 0.08f, 0.055f, 5, wolfFur, caps: false);
        Segment(m, V(0, -0.28f, -0.02f), V(0, -0.5f, 0.01f), 0.05f, 0.045f, 5, wolfFur.Scale(0.9f));
        Box(m, V(0, -0.5f, 0.04f), V(0.1f, 0.05f, 0.13f), wolfBack);
    }

    static void WolfTail(MeshData m) => Segment(m, V(0, 0, 0), V(0, -0.28f, -0.45f), 0.08f, 0.03f, 5, wolfBack);

    // ---------------------------------------------------------------- boar

    static void BoarBody(MeshData m)
    {
        Ball(m, V(0, -0.02f, -0.08f), V(0.3f, 0.28f, 0.5f), boarHide);
        Ball(m, V(0, 0.06f, 0.2f), V(0.33f, 0.36f, 0.33f), boarHide.Scale(0.92f)); // the heavy shoulders
        // Each step goes 0.17 back and 0.045 down, following the boar's outline from the high
        // shoulders to the lower rump: the last spike starts at y = 0.2, where the back's surface
        // is at about 0.204.
        for (int i = 0; i < 5; i++) // the bristly ridge
            Spike(m, V(0, 0.38f - i * 0.045f, 0.3f - i * 0.17f), V(0, 1, -0.6f), 0.06f, 0.14f, boarBristle);
    }

    static void BoarHead(MeshData m)
    {
        Segment(m, V(0, 0, -0.08f), V(0, -0.08f, 0.4f), 0.23f, 0.12f, 6, boarHide.Scale(0.85f));
        Box(m, V(0, -0.08f, 0.42f), V(0.17f, 0.14f, 0.06f), boarSnout);
        foreach (float s in new[] { -1f, 1f })
        {
            // Spike normalises the direction, so its numbers set the slant alone: (0.35, 1, 0.45)
            // is about 1.15 long, yet the tusk measures 0.2. A direction of zero length would give
            // NaN.
            Spike(m, V(s * 0.09f, -0.14f, 0.33f), V(s * 0.35f, 1, 0.45f), 0.03f, 0.2f, tusk); // tusks curving up
            Spike(m, V(s * 0.11f, 0.13f, 0.02f), V(s * 0.5f, 1, -0.4f), 0.06f, 0.12f, boarBristle);
            Box(m, V(s * 0.1f, 0.06f, 0.2f), V(0.03f, 0.03f, 0.02f), nose);
        }
    }

    static void BoarLeg(MeshData m)
    {
        Segment(m, V(0, 0.06f, 0), V(0, -0.34f, 0), 0.08f, 0.06f, 5, boarHide.Scale(0.85f), caps: false);
        Box(m, V(0, -0.35f, 0.02f), V(0.1f, 0.07f, 0.1f), hoof);
    }

    static void BoarTail(MeshData m)
    {
        // A thin cord of three sides; the ball at its lower end forms the tuft.
        Segment(m, V(0, 0, 0), V(0, -0.22f, -0.05f), 0.02f, 0.015f, 3, boarBristle);
        Ball(m, V(0, -0.24f, -0.05f), V(0.04f, 0.06f, 0.04f), boarBristle);
    }

    // ---------------------------------------------------------------- horse

    static void HorseBody(MeshData m)
    {
        // Three overlapping balls make the barrel, chest and rump, so the outline swells at both
        // ends without a modelled seam.
        Ball(m, V(0, 0, 0), V(0.3f, 0.32f, 0.72f), chestnut);
        Ball(m, V(0, 0.04f, 0.42f), V(0.28f, 0.32f, 0.3f), chestnut.Scale(0.96f)); // the chest
        Ball(m, V(0, 0.04f, -0.44f), V(0.3f, 0.3f, 0.3f), chestnut.Scale(1.03f));  // the rump
    }

    static void HorseHead(MeshData m)
    {
        // The long neck rises forward; the head hangs from its top, nose down.
        Segment(m, V(0, -0.05f, -0.08f), V(0, 0.58f, 0.24f), 0.2f, 0.12f, 6, chestnut);
        // The head drops 0.22 over a run of 0.44, about 27 degrees. The blaze's turn of -64 lays
        // its long side along that same slope, and the muzzle's 30 comes close to it, so a new
        // head angle means changing all three.
        Segment(m, V(0, 0.62f, 0.22f), V(0, 0.4f, 0.66f), 0.12f, 0.085f, 6, chestnut);
        Box(m, V(0, 0.43f, 0.66f), V(0.15f, 0.13f, 0.12f), 30, 0, 0, chestnutDark); // the muzzle
        Box(m, V(0, 0.56f, 0.45f), V(0.05f, 0.24f, 0.02f), -64, 0, 0, blaze);        // the white blaze
        // The dark mane down the top of the neck, and the forelock.
        Box(m, V(0, 0.42f, -0.1f), V(0.08f, 0.8f, 0.13f), 27, 0, 0, mane);
        // The forelock continues the mane above, which is tilted by 27 degrees to match the neck's
        // lean of 0.32 forward over 0.63 up.
        Box(m, V(0, 0.7f, 0.3f), V(0.08f, 0.06f, 0.1f), mane);
        foreach (float s in new[] { -1f, 1f })
        {
            Spike(m, V(s * 0.06f, 0.7f, 0.2f), V(s * 0.2f, 1, -0.2f), 0.04f, 0.13f, chestnutDark);
            Box(m, V(s * 0.1f, 0.58f, 0.38f), V(0.02f, 0.04f, 0.04f), nose);
        }
    }

    static void HorseLeg(MeshData m)
    {
        Segment(m, V(0, 0.12f, 0), V(0, -0.45f, -0.02f), 0.12f, 0.075f, 5, chestnut, caps: false);
        Segment(m, V(0, -0.45f, -0.02f), V(0, -0.88f, 0.01f), 0.06f, 0.055f, 5, chestnutDark);
        // The hoof flares a little towards the ground and ends at -0.95, exactly the height of the
        // horse's hip joint.
        Segment(m, V(0, -0.88f, 0.01f), V(0, -0.95f, 0.02f), 0.08f, 0.085f, 5, hoof);
    }

    static void HorseTail(MeshData m)
    {
        // The tail thickens from 0.06 to 0.09 and then thins to 0.03; both segments have 0.09 at
        // their shared point, which keeps the outline unbroken.
        Segment(m, V(0, 0, 0), V(0, -0.3f, -0.22f), 0.06f, 0.09f, 5, mane, caps: false);
        Segment(m, V(0, -0.3f, -0.22f), V(0, -0.75f, -0.24f), 0.09f, 0.03f, 5, mane);
    }

    // ---------------------------------------------------------------- rabbit

    static void RabbitBody(MeshData m)
    {
        Ball(m, V(0, 0, 0.04f), V(0.12f, 0.12f, 0.15f), rabbitFur);
        Ball(m, V(0, 0.01f, -0.07f), V(0.15f, 0.14f, 0.14f), rabbitFur.Scale(1.04f)); // the haunches
        Ball(m, V(0, -0.04f, 0.08f), V(0.09f, 0.08f, 0.09f), rabbitPale);             // the pale chest
    }

    static void RabbitHead(MeshData m)
    {
        Ball(m, V(0, 0.06f, 0.05f), V(0.09f, 0.085f, 0.1f), rabbitFur);
        Box(m, V(0, 0.04f, 0.15f), V(0.03f, 0.025f, 0.02f), rabbitInner);
        foreach (float s in new[] { -1f, 1f })
        {
            // The long ears lean back, pink inside.
            Box(m, V(s * 0.04f, 0.22f, -0.01f), V(0.05f, 0.22f, 0.025f), -18, 0, s * -10, rabbitFur);
            // The pink plate uses the ear's own tilt and sits 0.015 further forward, so it shows
            // in front of the fur; being narrower and shorter, it leaves a rim. Changing one tilt
            // without the other would make them cross.
            Box(m, V(s * 0.04f, 0.22f, 0.005f), V(0.028f, 0.17f, 0.01f), -18, 0, s * -10, rabbitInner);
            Box(m, V(s * 0.06f, 0.09f, 0.11f), V(0.02f, 0.025f, 0.02f), nose);
        }
    }

    static void RabbitForeleg(MeshData m) => Box(m, V(0, -0.05f, 0.01f), V(0.04f, 0.1f, 0.05f), rabbitFur.Scale(0.95f));

    static void RabbitHindleg(MeshData m)
    {
        Ball(m, V(0, 0, 0), V(0.06f, 0.07f, 0.08f), rabbitFur);
        // The sole is at -0.125 and the hip at 0.17 - 0.04 = 0.13, so the foot rests just above
        // the ground.
        Box(m, V(0, -0.11f, 0.04f), V(0.05f, 0.03f, 0.15f), rabbitPale.Scale(0.9f)); // the long foot
    }

    // ---------------------------------------------------------------- splatter and orb

    static void Splat(MeshData m)
    {
        // One irregular pool and a spray of drops around it, flat on the ground (drawn just above it).
        var rng = new Random(17);
        // One seeded generator feeds all the blobs in turn, so the splatter repeats its shape, but
        // the order of calls matters: changing a side count or adding a blob early reshapes
        // whatever follows. The second pool lies 0.001 higher so that it does not flicker against
        // the first.
        Blob(m, V(0, 0.01f, 0), 0.42f, 14, 0.35f, rng, blood);
        Blob(m, V(0.12f, 0.011f, -0.05f), 0.22f, 9, 0.3f, rng, bloodLight);
        for (int i = 0; i < 8; i++)
        {
            // Each drop has a sector of 45 degrees (0.785 radians) and strays by less than 0.6, so
            // the drops keep their order around the pool. Distances range from 0.45 to 0.77.
            float a = i * MathF.Tau / 8 + (float)rng.NextDouble() * 0.6f, d = 0.45f + (float)rng.NextDouble() * 0.32f;
            float r = 0.05f + (float)rng.NextDouble() * 0.1f;
            Blob(m, V(MathF.Cos(a) * d, 0.01f, MathF.Sin(a) * d), r, 7, 0.3f, rng, i % 2 == 0 ? blood : bloodLight);
        }
    }

    static void Blob(MeshData m, Vector3 c, float radius, int sides, float rough, Random rng, Rgba color)
    {
        // The radii are drawn before the triangles because neighbouring triangles share a rim
        // point; drawing them on the fly would tear the edge. With radius 0.42 and rough 0.35 they
        // fall between 0.273 and 0.567.
        Span<float> r = stackalloc float[sides];
        for (int i = 0; i < sides; i++) r[i] = radius * (1 - rough + 2 * rough * (float)rng.NextDouble());
        for (int i = 0; i < sides; i++)
        {
            // The modulo joins the last rim point back to the first: with 14 sides, i = 13 gives j
            // = 0. Fewer than three sides enclose no area.
            int j = (i + 1) % sides;
            float a0 = i / (float)sides * MathF.Tau, a1 = j / (float)sides * MathF.Tau;
            // Wound as Shapes.Disc is, so the splat faces up.
            m.Triangle(c, c + V(MathF.Cos(a1) * r[j], 0, MathF.Sin(a1) * r[j]), c + V(MathF.Cos(a0) * r[i], 0, MathF.Sin(a0) * r[i]), color);
        }
    }

    static void EnemyOrb(MeshData m)
    {
        // The core's radius of 0.09 is about half the shell's 0.175, which leaves a clear violet
        // margin around it.
        Shapes.Ball(m, Vector3.Zero, new Vector3(0.09f), orbCore);               // the bright core
        Shapes.Ball(m, Vector3.Zero, new Vector3(0.175f), orb, subdivisions: 1); // the violet shell it shines through
    }
}
