using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The trigger under a built sky trap: the first enemy to walk under it knocks the prop away, the heavy block falls
/// and crushes it at once (nothing drops, no experience), and a second later the whole trap is gone.
/// A preview of the trap, not yet built, does nothing.
/// </summary>
public sealed class TrapFallController : Behaviour
{
    public const float GoneAfterSeconds = 1f, FallVolume = 0.9f;

    /// <summary>The prop holding the block up.</summary>
    public GameObject? stick;
    /// <summary>The heavy block, its rigid body kinematic until it falls.</summary>
    public GameObject? cube;
    public AudioSource? audio;
    public string fallSound = "skytrapfall";
    public bool sprung;

    Wall? structure;

    protected override void Awake()
    {
        structure = GetComponentInParent<Wall>();
        audio ??= GetComponentInParent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (sprung || other.gameObject.tag != "Enemy") return;
        if (structure != null && !structure.isBuilt) return;
        sprung = true;
        if (cube?.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        if (audio != null) audio.PlayOneShot(fallSound, FallVolume);
        else world.audio.PlayOneShot(fallSound, FallVolume);
        Destroy(stick);
        var enemy = other.GetComponentInParent<EnemyHealth>()?.gameObject ?? other.gameObject;
        Destroy(enemy);
        StartCoroutine(destorySelf());
    }

    IEnumerator destorySelf()
    {
        yield return new WaitForSeconds(GoneAfterSeconds);
        Destroy(transform.parent?.gameObject ?? gameObject);
    }
}
