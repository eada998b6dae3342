using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A crossbow bolt or a rifle bullet in flight: straight along its forward at 30 units a second without gravity,
/// gone 20 seconds after it was fired. Whatever solid it meets (a wall, a tree, the ground) stops it and it sticks
/// there; an enemy takes the hit (51 from a bullet, 21 from a bolt) and the projectile is spent. The player it
/// leaves, and trigger volumes that are not enemies (interaction zones, pick-ups), it passes through.
/// </summary>
public class Bolt : Behaviour
{
    public const float Speed = 30f, SteerSeconds = 0.01f, LifeSeconds = 20f;
    public const int RifleDamage = 51, BoltDamage = 21;

    /// <summary>Kept from the weapon's scene values; the flight speed is <see cref="Speed"/>.</summary>
    public int speed;
    /// <summary>Set on the rifle bullet's template.</summary>
    public bool isRifle;

    Rigidbody? body;
    bool stuck, spent;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    /// <summary>Sets off from <paramref name="storedPos"/>'s place (the muzzle) and keeps the bolt flying until it is gone.</summary>
    public void startFlying(Transform storedPos)
    {
        if (body != null) body.useGravity = false;
        Destroy(gameObject, LifeSeconds);
        StartCoroutine(Fly());
    }

    IEnumerator Fly()
    {
        while (isAlive)
        {
            if (body != null && !body.isKinematic)
            {
                body.velocity = transform.forward * Speed;
                // The ground stops it like a solid does (the terrain is not a collider to meet).
                var p = transform.position;
                if (world.physics.TryGetGroundHeight(p, out float h) && h >= p.Y) Stick();
            }
            yield return new WaitForSeconds(SteerSeconds);
        }
    }

    void Stick()
    {
        stuck = true;
        if (body == null) return;
        body.velocity = System.Numerics.Vector3.Zero;
        body.isKinematic = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (spent) return;
        var o = other.gameObject;
        if (o.tag == "Player" || o.transform.IsChildOf(transform)) return;
        var enemy = other.GetComponentInParent<EnemyHealth>();
        bool isEnemy = o.tag == "Enemy" || (enemy != null && enemy.gameObject.tag == "Enemy");
        // Volumes that are only areas (the player's reach, stations' zones, pick-ups) do not stop it; enemies do.
        if (other.isTrigger && !isEnemy) return;
        if (!stuck) Stick();
        if (!isEnemy) return;
        spent = true;
        enemy?.takeDamage(isRifle ? RifleDamage : BoltDamage);
        Destroy(gameObject);
    }
}
