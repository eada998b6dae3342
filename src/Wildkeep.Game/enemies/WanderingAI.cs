using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A creature that walks the terrain with a navigation agent: wanders to random reachable points, turns on the
/// player within <see cref="stopFollowAt"/>, attacks within <see cref="attackAtRange"/>, stops to beat down
/// built structures and spikes in its way, and on death drops its loot, gives experience and leaves its body
/// for 10 s (horses go at once).
/// </summary>
public class WanderingAI : EnemyHealth
{
    public const float BodySeconds = 10f, ObstacleCheckSeconds = 0.5f, SpikeSeconds = 0.5f;
    public const int SpikeDamage = 10, KillExperience = 40, ArenaPoints = 10, DeadLayer = 16;

    public float wanderRadius = 12f, wanderTimer = 6f;
    public NavMeshAgent? agent;
    public float timer;
    public float speed = 10f;
    public float orgSpeed;
    public int scoreValue;
    public bool objHit;
    public Transform? toGoTo;
    public bool stopFollow;
    public bool shouldAttackPlayer = true;
    public bool attacking;
    public bool isIdle;
    /// <summary>The player it reacts to; the nearest player when left empty.</summary>
    public Transform? player;
    public bool shouldGainXp = true;
    public float stopFollowAt = 10f;
    public float attackAtRange = 2.3f, closetoEnemyRange = 2f, stopFollowAtRange = 2.5f;
    public string zombieDeath = "zombiedeath";
    public bool isTrapped;
    public bool attackMiner;
    public AudioSource? audioSource;

    protected override void Die() { }
}
