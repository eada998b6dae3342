using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A caster's orb: homes in on the player's attack point at <see cref="speed"/> units per 0.01 s, hurts the
/// player by 2 or an enemy by 10, vanishes on a wall without harming it, and goes after 30 s. It may hurt only
/// from 0.05 s after it appeared (so it leaves its caster first). A melee swing knocks it away.
/// </summary>
public sealed class RangeEnemyBullet : Behaviour
{
    public const string TemplateName = "Range_enemy_bullet";
    public const float StepSeconds = 0.01f, ArmSeconds = 0.05f, LifeSeconds = 30f;
    public const float PlayerDamage = 2f;
    public const int EnemyDamage = 10;

    /// <summary>Distance moved per 0.01 s.</summary>
    public float speed = 0.09f;
    public bool canDoDamage;

    Transform? target;
    bool spent;
    PlayerControllerManager? targetPlayer;

    protected override void Start()
    {
        Invoke(() => canDoDamage = true, ArmSeconds);
        Destroy(gameObject, LifeSeconds);
    }

    /// <summary>Starts the flight toward <paramref name="player"/>; its attack point is read again at every step.</summary>
    public void fly(Transform player)
    {
        target = player;
        targetPlayer = player.gameObject.GetComponent<PlayerControllerManager>();
    }

    protected override void Update()
    {
        if (target == null || !target.gameObject.isAlive) return;
        var aim = targetPlayer?.attackPos?.position ?? target.position + new Vector3(0, 1.2f, 0);
        var pos = transform.position;
        float step = speed * time.deltaTime / StepSeconds;
        transform.position = MathX.MoveTowards(pos, aim, step);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canDoDamage || spent) return;
        var o = other.gameObject;
        if (o.GetComponent<Wall>() != null)
        {
            Spend();
            return;
        }
        if (o.tag == "Player")
        {
            (o.GetComponent<PlayerControllerManager>() ?? o.GetComponentInParent<PlayerControllerManager>())?.takeDamage(PlayerDamage);
            Spend();
            return;
        }
        if (o.tag == "Enemy")
        {
            o.GetComponent<EnemyHealth>()?.takeDamage(EnemyDamage);
            Spend();
        }
    }

    void Spend()
    {
        spent = true;
        Destroy(gameObject);
    }
}
