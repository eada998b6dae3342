using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Every creature and enemy of the kind table as a registered template of its name: its body, its trigger
/// volume, the health bar (hidden until the first hit), its voice, the behaviour its kind walks by and, for
/// those with a blow, the hit volume in front of it. Also the blood splatter copies and the casters' orb.
/// </summary>
public static class CreatureTemplates
{
    /// <summary>The layer of living enemies: they never meet each other in trigger volumes (a crowd costs nothing among itself).</summary>
    public const int EnemyLayer = 9;

    public static void Register(World world)
    {
        world.physics.IgnoreLayerCollision(EnemyLayer, EnemyLayer);
        for (int layer = 0; layer < 32; layer++) world.physics.IgnoreLayerCollision(EnemyHealth.DeadLayer, layer);
        foreach (var kind in Creatures.All)
        {
            var k = kind;
            world.templates.Register(k.name, root => Build(root, k));
        }
        world.templates.Register(BloodSplatter.TemplateName, root =>
        {
            root.Add(new MeshRenderer { model = "blood_splatter", castShadow = false });
            root.Add(new BloodSplatter());
        });
        world.templates.Register(RangeEnemyBullet.TemplateName, root =>
        {
            root.Add(new MeshRenderer { model = "enemy_orb", emission = 1f, castShadow = false });
            root.Add(new SphereCollider { isTrigger = true, radius = 0.3f });
            root.Add(new Light { type = LightType.Point, color = new Rgba(0.72f, 0.42f, 1f), intensity = 1.2f, range = 5f });
            root.Add(new RangeEnemyBullet());
        });
    }

    static void Build(GameObject root, CreatureKind k)
    {
        var scene = root.scene;
        root.tag = k.tag;
        root.layer = EnemyLayer;
        var anim = Body(root, k);
        root.Add(new CapsuleCollider { isTrigger = true, radius = k.radius, height = MathF.Max(k.height, 2 * k.radius), center = new Vector3(0, k.height / 2, 0) });
        root.Add(new AudioSource { spatial = true });
        var bar = scene.Create("HealthBar", root.transform);
        bar.Add(new WorldBar { offset = new Vector3(0, k.barHeight, 0), width = 1.2f });
        bar.SetActive(false);

        EnemyHealth brain = k.brain switch
        {
            CreatureBrain.Waypoints => new Enemy(),
            CreatureBrain.Beacons => new EnemyAIEnv(),
            CreatureBrain.Casts => new RangeWanderingAI { spawnPos = Hand(root, k) },
            CreatureBrain.Flees => new HorseWanderingAI(),
            _ => new WanderingAI(),
        };
        if (brain is WanderingAI w)
        {
            root.Add(new NavMeshAgent { speed = k.speed, radius = k.radius, height = k.height, acceleration = 12f, angularSpeed = 360f, stoppingDistance = 0.2f });
            w.wanderRadius = k.wanderRadius;
            w.wanderTimer = k.wanderTimer;
            w.shouldAttackPlayer = k.reacts;
            w.attackAtRange = k.attackRange;
            w.stopFollowAtRange = k.attackRange + 0.2f;
            w.closetoEnemyRange = MathF.Min(2f, k.attackRange - 0.3f);
        }
        brain.speed = k.speed;
        brain.health = k.health;
        brain.damageRessistencePercentOfDamage = k.damageRessistencePercentOfDamage;
        brain.tospawn = k.tospawn;
        brain.tospawn2 = k.tospawn2;
        brain.hb = bar;
        brain.fullHealthbar = bar;
        brain.anim = anim;
        root.Add(brain);
        if (k.voice.Length > 0) root.Add(new CreatureVoice { clip = k.voice });

        if (k.attacks)
        {
            var blow = scene.Create("EnemyAttack", root.transform);
            blow.transform.localPosition = new Vector3(0, k.height * 0.5f, k.radius + 0.55f);
            blow.Add(new SphereCollider { isTrigger = true, radius = 0.75f });
            blow.Add(new EnemyAttack { strikeAt = k.strikeAt });
        }
    }

    /// <summary>Where a caster's orbs appear: before its raised hand.</summary>
    static Transform Hand(GameObject root, CreatureKind k)
    {
        var hand = root.scene.Create("CastPoint", root.transform);
        hand.transform.localPosition = new Vector3(0.35f, k.height * 0.85f, 0.6f);
        return hand.transform;
    }

    static Animator Body(GameObject root, CreatureKind k) => CreatureBody.Build(root, k);
}
