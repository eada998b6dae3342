using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// An enemy that walks straight toward its goal, turns on the player within 10 units, stands and attacks
/// within 2.5, and is sent back and forth between <see cref="target"/> and <see cref="target2"/> by beacons
/// (<see cref="TargetBeacon"/>); the rabbits roam this way. A wall or spike in its way holds it until the
/// structure breaks (spikes hurt it every 3 s meanwhile).
/// </summary>
public class EnemyAIEnv : EnemyHealth
{
    public const float ChaseRange = 10f, AttackRange = 2.5f, SpikeSeconds = 3f, IdleSeconds = 20f, FreezeSeconds = 0.7f;

    public Transform? target, target2, toGoTo;
    public int moneyDrop, scoreValue;
    public float minmaxHorizOverhead = 3f, minmaxVerOverhead = 3f;
    public Vector3 old_pos;
    /// <summary>Chasing the player.</summary>
    public bool stopFollow;
    /// <summary>The enemy moves only while this is set.</summary>
    public bool shouldAttackPlayer = true;
    /// <summary>Within attack range of the player.</summary>
    public bool atTarget;
    /// <summary>Stopped by a wall or spike until it breaks.</summary>
    public bool isattacking;

    Collider[] colliders = [];
    bool restarting;

    protected override void Start()
    {
        base.Start();
        colliders = GetComponentsInChildren<Collider>().ToArray();
        toGoTo = target;
    }

    protected override void Update()
    {
        if (isDead || !shouldAttackPlayer) return;
        var player = PlayerRegistry.Of(world).Nearest(transform.position);
        float d = player != null ? Vector3.Distance(transform.position, player.transform.position) : float.PositiveInfinity;
        if (!stopFollow && d <= ChaseRange && player != null)
        {
            toGoTo = player.transform;
            stopFollow = true;
        }
        if (stopFollow && d >= ChaseRange)
        {
            toGoTo = target;
            if (!restarting) StartCoroutine(restartSearch());
        }
        if (d <= AttackRange)
        {
            speed = 0;
            atTarget = true;
            if (!attacking) anim?.SetBool("isWalking", false);
            anim?.SetBool("isAttacking", true);
        }
        if (d >= AttackRange)
        {
            atTarget = false;
            speed = orgSpeed;
            if (!attacking) anim?.SetBool("isWalking", true);
            if (!isattacking) anim?.SetBool("isAttacking", false);
        }
        if (!attacking && speed > 0 && toGoTo != null)
        {
            anim?.SetBool("isWalking", true);
            var tr = transform;
            var goal = toGoTo.position + new Vector3(1, 0, 1);
            var pos = tr.position;
            var next = MathX.MoveTowards(new Vector3(pos.X, 0, pos.Z), new Vector3(goal.X, 0, goal.Z), speed * time.deltaTime);
            next.Y = world.physics.TryGetGroundHeight(next, out float ground) ? ground : pos.Y;
            tr.position = next;
            var face = toGoTo.position - pos;
            face.Y = 0;
            if (face.LengthSquared() > 1e-6f) tr.rotation = MathX.Euler(0, MathX.Heading(face), 0);
        }
    }

    /// <summary>Lets the enemy chase again a second after it gave up.</summary>
    public IEnumerator restartSearch()
    {
        restarting = true;
        yield return new WaitForSeconds(1f);
        stopFollow = false;
        restarting = false;
    }

    public void setTargetOne() => toGoTo = target;
    public void setTargetTwo() => toGoTo = target2;

    /// <summary>Stands still for 20 s (a rabbit at its beacon).</summary>
    public void stayIdleForTime() => StartCoroutine(StayIdle());

    IEnumerator StayIdle()
    {
        anim?.SetBool("isWalking", false);
        anim?.SetBool("isIdle", true);
        attacking = true; // stands, whatever the player's distance
        speed = 0;
        yield return new WaitForSeconds(IdleSeconds);
        anim?.SetBool("isIdle", false);
        anim?.SetBool("isWalking", true);
        attacking = isattacking;
        speed = orgSpeed;
    }

    /// <summary>Stops for 0.7 s.</summary>
    public void freezeSelf() => StartCoroutine(freeze());

    IEnumerator freeze()
    {
        speed = 0;
        yield return new WaitForSeconds(FreezeSeconds);
        speed = orgSpeed;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || isattacking) return;
        var wall = ObstacleOf(other.gameObject);
        if (wall == null) return;
        string name = other.gameObject.name.ToLowerInvariant();
        bool spike = name.Contains("spike");
        if (!spike && !name.Contains("wall") && !name.Contains("build")) return;
        isattacking = true;
        HoldAt(wall, spike ? SpikeSeconds : 0);
    }

    protected override void ResumeAfterObstacle()
    {
        base.ResumeAfterObstacle();
        isattacking = false;
    }

    protected override void Die()
    {
        DropLoot();
        Splatter();
        PlayerStats.Money += moneyDrop;
        PlayerStats.score += scoreValue;
        LieDown(colliders, WanderingAI.BodySeconds);
    }
}
