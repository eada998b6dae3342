using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A creature that walks the terrain with a navigation agent: wanders to random reachable points, turns on the
/// player within <see cref="stopFollowAt"/>, attacks within <see cref="attackAtRange"/> (its blows are its
/// <see cref="EnemyAttack"/> volume's), stops to beat down built structures and spikes in its way, and on death
/// drops its loot, leaves a splatter, gives experience (or arena points) and leaves its body for 10 s; horses
/// go at once. A root trap can hold it (<see cref="isTrapped"/>): it no longer chases or wanders but still
/// attacks what comes within reach.
/// </summary>
public class WanderingAI : EnemyHealth
{
    public const float BodySeconds = 10f, SpikeSeconds = 0.5f;
    public const int KillExperience = 40;
    /// <summary>A chaser plans its way to the player at most this often (each creature at its own phase), so a crowd's searches spread out.</summary>
    public const float ChaseReplanSeconds = 0.3f;

    public float wanderRadius = 12f, wanderTimer = 6f;
    public NavMeshAgent? agent;
    public float timer;
    public int scoreValue;
    public Transform? toGoTo;
    public bool stopFollow;
    public bool shouldAttackPlayer = true;
    public bool isIdle;
    /// <summary>The player it reacts to; the local player when left empty.</summary>
    public Transform? player;
    /// <summary>A kill gives experience; cleared in the arena, where it scores instead.</summary>
    public bool shouldGainXp = true;
    public float stopFollowAt = 10f;
    public float attackAtRange = 2.3f, closetoEnemyRange = 2f, stopFollowAtRange = 2.5f;
    public AudioSource? audioS;
    public string zombieDeath = "zombiedeath";
    public bool isTrapped;
    /// <summary>Target the gold mine's miner instead of the player.</summary>
    public bool attackMiner;
    /// <summary>Sprinting away after a hit (horses): the speed is not given back meanwhile.</summary>
    public bool isFleeing;

    AudioSource? ownAudio;
    Collider[] colliders = [];
    float nextPlan;

    protected override void Awake()
    {
        base.Awake();
        agent ??= GetComponent<NavMeshAgent>();
        ownAudio = GetComponent<AudioSource>();
        timer = wanderTimer;
    }

    protected override void Start()
    {
        base.Start();
        audioS ??= MainAudio.Find(world, gameObject.scene);
        colliders = GetComponentsInChildren<Collider>().ToArray();
        // The mine's enemies go for the miner, never for the player.
        if (attackMiner) player ??= world.scenes.FindWithTag(Miner.MinerTag)?.transform;
        nextPlan = (float)time.time + dice.Range(0f, ChaseReplanSeconds);
    }

    protected override void Update()
    {
        if (isDead) return;
        if (!attackMiner) player = NetworkRole.isHost ? PlayerRegistry.Of(world).Nearest(transform.position)?.transform ?? player : player ?? PlayerRegistry.Of(world).local?.transform;
        if (player != null && player.gameObject.isAlive && shouldAttackPlayer && !objHit)
        {
            float d = Vector3.Distance(transform.position, player.position);
            if (!isTrapped && !stopFollow && d <= stopFollowAt)
            {
                toGoTo = player;
                stopFollow = true;
                Chase(player.position);
                timer = 0;
            }
            if (d <= attackAtRange)
            {
                if (agent != null) { agent.speed = 0; agent.velocity = Vector3.Zero; }
                stopFollow = true;
                attacking = true;
                anim?.SetBool("isAttacking", true);
                if (d >= closetoEnemyRange && toGoTo != null) Face(toGoTo.position);
            }
            if (d >= stopFollowAtRange)
            {
                if (!isTrapped && !isFleeing && agent != null) agent.speed = orgSpeed;
                if (attacking) anim?.SetBool("isAttacking", false);
                attacking = false;
                stopFollow = false;
            }
        }
        if (attacking) return;
        timer += time.deltaTime;
        if (timer >= wanderTimer && !isTrapped)
        {
            agent?.SetDestination(RandomNavSphere(transform.position, wanderRadius));
            timer = 0;
        }
        bool still = agent == null || agent.velocity == Vector3.Zero;
        if (still)
        {
            if (!isIdle) anim?.SetBool("isIdle", true);
            isIdle = true;
            attacking = false;
        }
        else if (isIdle)
        {
            anim?.SetBool("isIdle", false);
            isIdle = false;
        }
    }

    /// <summary>Sends the agent after the player; the full search runs at most every <see cref="ChaseReplanSeconds"/>.</summary>
    void Chase(Vector3 at)
    {
        if (agent == null) return;
        double now = time.time;
        if (agent.hasPath && now < nextPlan) return;
        nextPlan = (float)now + ChaseReplanSeconds;
        agent.SetDestination(at);
    }

    void Face(Vector3 at)
    {
        var d = at - transform.position;
        d.Y = 0;
        if (d.LengthSquared() > 1e-6f) transform.rotation = MathX.Euler(0, MathX.Heading(d), 0);
    }

    /// <summary>A random point within <paramref name="dist"/> of <paramref name="origin"/>, on the walkable ground (the point itself where there is none).</summary>
    public Vector3 RandomNavSphere(Vector3 origin, float dist)
    {
        var grid = NavGrid.At(world, origin);
        if (grid != null) return grid.RandomPointInRadius(origin, dist, dice);
        float a = dice.Range(0f, MathF.Tau), r = dist * MathF.Sqrt(dice.Range(0f, 1f));
        return origin + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || attacking) return;
        var wall = ObstacleOf(other.gameObject);
        if (wall == null) return;
        string name = other.gameObject.name.ToLowerInvariant();
        if (name.Contains("spike")) HoldAt(wall, SpikeSeconds);
        else if (name.Contains("build")) HoldAt(wall);
    }

    protected override void StopAt(GameObject obstacle)
    {
        base.StopAt(obstacle);
        if (agent != null) { agent.speed = 0; agent.velocity = Vector3.Zero; }
    }

    protected override void ResumeAfterObstacle()
    {
        base.ResumeAfterObstacle();
        if (agent != null && !isTrapped) agent.speed = orgSpeed;
    }

    protected override void Die()
    {
        DropLoot();
        Splatter();
        if (shouldGainXp) GiveExperience(KillExperience);
        else ProvingGrounds.score += ProvingGrounds.PointsPerKill;
        fullHealthbar?.SetActive(false);
        if (agent != null) agent.enabled = false;
        string lower = gameObject.name.ToLowerInvariant();
        if (!lower.Contains("spider") && !lower.Contains("horse")) (ownAudio ?? audioS)?.PlayOneShot(zombieDeath, 0.5f);
        if (gameObject.name.Contains("Horse"))
        {
            foreach (var c in colliders) if (c.isAlive) c.enabled = false;
            Destroy(gameObject);
            return;
        }
        LieDown(colliders, BodySeconds);
    }
}
