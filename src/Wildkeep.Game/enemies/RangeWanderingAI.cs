using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A wandering creature that casts a homing orb every 2 s for as long as it stays in its attack state.</summary>
public class RangeWanderingAI : WanderingAI
{
    public const float CastSeconds = 2f;

    public bool executeAttackOnce;
    /// <summary>The orb's template.</summary>
    public string rangeEnemyBullet = RangeEnemyBullet.TemplateName;
    /// <summary>Where orbs appear (the casting hand).</summary>
    public Transform? spawnPos;
    public string spellCast = "spellcast";
    /// <summary>The animator is in the attack state this frame.</summary>
    public bool currInfo;

    protected override void Update()
    {
        base.Update();
        currInfo = anim != null && anim.IsInState(CreatureAnimation.Attack);
        if (currInfo && !executeAttackOnce)
        {
            executeAttackOnce = true;
            StartCoroutine(startAttackSequence());
        }
        else if (!currInfo) executeAttackOnce = false;
    }

    IEnumerator startAttackSequence()
    {
        while (true)
        {
            yield return new WaitForSeconds(CastSeconds);
            if (!currInfo || isDead) yield break;
            (GetComponent<AudioSource>() ?? audioS)?.PlayOneShot(spellCast, 0.5f);
            var at = spawnPos != null ? spawnPos.position : transform.position + new Vector3(0, 1.4f, 0);
            var orb = world.Spawn(rangeEnemyBullet, at, Quaternion.Identity, transform.parent);
            orb.name = rangeEnemyBullet;
            if (player != null) orb.GetComponent<RangeEnemyBullet>()?.fly(player);
        }
    }
}
