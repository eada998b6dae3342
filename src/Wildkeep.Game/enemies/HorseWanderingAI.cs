using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A creature that sprints away for 4 s when hit (unless caught in a trap), then walks on at 1.5; a dead horse goes at once.</summary>
public class HorseWanderingAI : WanderingAI
{
    public const float SprintSpeed = 15f, SprintSeconds = 4f, AfterSprintSpeed = 1.5f;

    public string horse = "horse";
    public bool isTrappedHorse;

    public override void takeDamage(int damage)
    {
        if (isDead) return;
        (GetComponent<AudioSource>() ?? audioS)?.PlayOneShot(horse, 0.7f);
        if (!isTrappedHorse)
        {
            agent?.SetDestination(RandomNavSphere(transform.position, wanderRadius));
            timer = 0;
            if (!isFleeing) StartCoroutine(sprint());
        }
        base.takeDamage(damage);
    }

    IEnumerator sprint()
    {
        isFleeing = true;
        anim?.SetBool("isRunning", true);
        speed = SprintSpeed;
        if (agent != null) agent.speed = SprintSpeed;
        yield return new WaitForSeconds(SprintSeconds);
        speed = AfterSprintSpeed;
        if (agent != null) agent.speed = AfterSprintSpeed;
        isFleeing = false;
        anim?.SetBool("isRunning", false);
    }
}
