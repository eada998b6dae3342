namespace Wildkeep;

/// <summary>The creatures and enemies. Each becomes a registered template of its name.</summary>
public static class Creatures
{
    /// <summary>The zombie every wave is made of: walks the chain of waypoints from its spawn point to the base.</summary>
    public static readonly CreatureKind WaveZombie = new("Zombie_wave", "Enemy", "zombie", CreatureBrain.Waypoints,
        speed: 2f, tospawn: "nailP", attackLength: 2.4f, hitSound: "zombiehit", voice: "zombie");
    /// <summary>Zombies that roam the areas and turn on the player.</summary>
    public static readonly CreatureKind Zombie = new("Zombie", "Enemy", "zombie", CreatureBrain.Wanders,
        speed: 2.2f, wanderRadius: 14f, wanderTimer: 7f, tospawn: "nailP", hitSound: "zombiehit", voice: "zombie");
    public static readonly CreatureKind Spider = new("Spider", "Enemy", "spider", CreatureBrain.Wanders,
        health: 60f, speed: 3.6f, wanderRadius: 12f, wanderTimer: 5f, tospawn: "featherP", attackLength: 0.8f,
        scale: 1f, radius: 0.7f, height: 0.9f, barHeight: 1.6f, hitSound: "spiderhit", voice: "spider");
    public static readonly CreatureKind LizardMonster = new("LizardMonster", "Enemy", "lizard", CreatureBrain.Wanders,
        health: 140f, damageRessistencePercentOfDamage: 80f, speed: 2.8f, wanderRadius: 16f, wanderTimer: 8f,
        tospawn: "meatP", tospawn2: "meatP", attackLength: 1.2f, radius: 0.7f, height: 1.2f, barHeight: 2f, voice: "lizard");
    /// <summary>Robed casters: throw homing orbs while they attack.</summary>
    public static readonly CreatureKind Caster = new("Caster", "Enemy", "caster", CreatureBrain.Casts,
        health: 80f, speed: 2f, wanderRadius: 10f, wanderTimer: 8f, tospawn: "crystallPickUp", attacks: false, attackRange: 8f, attackLength: 1.4f,
        voice: "caster");
    public static readonly CreatureKind Wolf = new("Wolf", "Enemy", "wolf", CreatureBrain.Wanders,
        health: 80f, speed: 4f, wanderRadius: 18f, wanderTimer: 6f, tospawn: "meatP", attackLength: 0.9f,
        radius: 0.6f, height: 1.1f, barHeight: 1.8f, voice: "wolf");
    public static readonly CreatureKind Boar = new("Boar", "Enemy", "boar", CreatureBrain.Wanders,
        health: 90f, speed: 3f, wanderRadius: 14f, wanderTimer: 7f, tospawn: "meatP", tospawn2: "meatP", attackLength: 1f,
        radius: 0.6f, height: 1.1f, barHeight: 1.8f, voice: "boar");
    /// <summary>Horses flee when hit and never attack.</summary>
    public static readonly CreatureKind Horse = new("Horse", "Enemy", "horse", CreatureBrain.Flees,
        health: 120f, speed: 1.5f, wanderRadius: 20f, wanderTimer: 9f, tospawn: "meatP", tospawn2: "meatP", attacks: false, reacts: false,
        radius: 0.7f, height: 2f, barHeight: 2.6f, voice: "horse");
    /// <summary>Rabbits hop between two beacons and follow the player around; they have no blow.</summary>
    public static readonly CreatureKind Rabbit = new("Rabbit", "rabbit", "rabbit", CreatureBrain.Beacons,
        health: 20f, speed: 2.5f, tospawn: "meatP", attacks: false, radius: 0.3f, height: 0.5f, barHeight: 1f, voice: "");

    public static readonly IReadOnlyList<CreatureKind> All = [WaveZombie, Zombie, Spider, LizardMonster, Caster, Wolf, Boar, Horse, Rabbit];

    public static CreatureKind? Named(string name)
    {
        foreach (var k in All) if (k.name == name) return k;
        return null;
    }
}
