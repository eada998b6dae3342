using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A placed bomb: its red light blinks (a second off, a second on, with a beep each time it lights) until an enemy
/// walks into its reach. Then it goes off: the flash and smoke, the blast, 100 damage to that enemy and to every
/// other one that walks in during the second before the bomb is gone.
/// </summary>
public sealed class BombItem : Behaviour
{
    public const float BlinkSeconds = 1f, FuseSeconds = 1f, BeepVolume = 0.5f, BlastVolume = 1f;
    public const int Damage = 100;

    public GameObject? bombLight;
    public GameObject? explodeFx;
    public string beep = "bombbeep", explosion = "explosion";
    public AudioSource? audio;
    public bool exploded;

    readonly HashSet<EnemyHealth> hit = new();

    protected override void Awake() => audio ??= GetComponent<AudioSource>();

    protected override void Start() => StartCoroutine(Blink());

    IEnumerator Blink()
    {
        while (!exploded)
        {
            bombLight?.SetActive(false);
            yield return new WaitForSeconds(BlinkSeconds);
            if (exploded) yield break;
            bombLight?.SetActive(true);
            audio?.PlayOneShot(beep, BeepVolume);
            yield return new WaitForSeconds(BlinkSeconds);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Enemy") return;
        var enemy = other.GetComponentInParent<EnemyHealth>();
        if (!exploded)
        {
            exploded = true;
            bombLight?.SetActive(false);
            if (explodeFx != null)
            {
                explodeFx.SetActive(true);
                foreach (var fx in explodeFx.GetComponentsInChildren<ParticleEffect>()) fx.Play();
            }
            audio?.PlayOneShot(explosion, BlastVolume);
            Destroy(gameObject, FuseSeconds);
        }
        // One blast: an enemy with several colliders is hit once.
        if (enemy != null && hit.Add(enemy)) enemy.takeDamage(Damage);
    }
}
