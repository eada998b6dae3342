using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// An enemy that walks a fixed chain of waypoints in straight lines (the waves' zombies walk from their spawn
/// point to the base), stops at whatever structure blocks it and beats it down, and is removed without dying
/// when it reaches the last waypoint. A crossbow bolt hurts it 10 more than other enemies; spikes hurt it every
/// half second while it stands on them. On death it leaves a splatter, its drops, money, score and experience,
/// and its body for a few seconds.
/// </summary>
public class Enemy : EnemyHealth
{
    public const float ReachWaypoint = 0.4f, SpikeSeconds = 0.5f, BodySeconds = 10f;
    public const int BoltExtraDamage = 10, KillExperience = 40;

    public Transform? target;
    public int wavepointIndex;
    public int moneyDrop, scoreValue;
    /// <summary>The path, first waypoint first.</summary>
    public Transform[] waypoints = [];
    Collider[] colliders = [];

    protected override void Start()
    {
        base.Start();
        colliders = GetComponentsInChildren<Collider>().ToArray();
        if (waypoints.Length > 0) target = waypoints[0];
        anim?.SetBool("isWalking", true);
    }

    protected override void Update()
    {
        if (isDead || objHit || waypoints.Length == 0 || waypoints[0] == null || target == null) return;
        anim?.SetBool("isWalking", true);
        var tr = transform;
        var pos = tr.position;
        var goal = target.position;
        var d = new Vector3(goal.X - pos.X, 0, goal.Z - pos.Z);
        float len = d.Length();
        if (len > 1e-5f)
        {
            float step = MathF.Min(speed * time.deltaTime, len);
            var next = pos + d / len * step;
            if (world.physics.TryGetGroundHeight(next, out float ground)) next.Y = ground;
            tr.position = next;
            tr.rotation = MathX.Euler(0, MathX.Heading(d), 0);
        }
        if (len - MathF.Min(speed * time.deltaTime, len) < ReachWaypoint) GetNextWaypoint();
    }

    /// <summary>The next waypoint; past the last one the enemy is removed (no drops, no splatter).</summary>
    public void GetNextWaypoint()
    {
        if (wavepointIndex >= waypoints.Length - 1)
        {
            Destroy(gameObject);
            return;
        }
        wavepointIndex++;
        target = waypoints[wavepointIndex];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead) return;
        var o = other.gameObject;
        string name = o.name.ToLowerInvariant();
        if (name.Contains("bolt")) takeDamage(BoltExtraDamage);
        if (isDead) return;
        var wall = ObstacleOf(o);
        if (wall == null) return;
        if (attacking) return;
        if (name.Contains("wall")) HoldAt(wall);
        else if (name.Contains("spike")) HoldAt(wall, SpikeSeconds);
        else if (name.Contains("build")) HoldAt(wall);
    }

    protected override void StopAt(GameObject obstacle)
    {
        base.StopAt(obstacle);
        anim?.SetBool("isWalking", false);
    }

    protected override void ResumeAfterObstacle()
    {
        base.ResumeAfterObstacle();
        anim?.SetBool("isWalking", true);
    }

    /// <summary>Stops for 0.7 s.</summary>
    public void freezeSelf() => StartCoroutine(freeze());

    System.Collections.IEnumerator freeze()
    {
        speed = 0;
        yield return new WaitForSeconds(0.7f);
        speed = orgSpeed;
    }

    protected override void Die()
    {
        Splatter();
        PlayerStats.Money += moneyDrop;
        PlayerStats.score += scoreValue;
        DropLoot();
        GiveExperience(KillExperience);
        LieDown(colliders, BodySeconds);
    }
}
