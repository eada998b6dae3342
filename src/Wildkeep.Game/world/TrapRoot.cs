using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A root trap laid on the ground: an enemy or a horse stepping in makes the roots snap shut; a walker is held fast
/// 0.8 s later (a horse at once) and stands idle. When the creature it holds dies, the trap goes. A trap holding one
/// still snaps at the next and then holds the newest.
/// </summary>
public sealed class TrapRoot : Behaviour
{
    public const float HoldAfterSeconds = 0.8f, CloseSeconds = 0.18f, SnapVolume = 0.8f;

    public GameObject? hasHost;
    public Animator? anim;
    public AudioSource? audio;
    public string snap = "trapsnap";
    /// <summary>The roots that close inward about their base when the trap springs.</summary>
    public List<Transform> roots = new();

    readonly List<Quaternion> open = new();
    float closed;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        audio ??= GetComponent<AudioSource>();
        foreach (var r in roots) open.Add(r.localRotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.gameObject;
        if (o.tag != "Enemy" && !o.name.ToLowerInvariant().Contains("horse")) return;
        if (!(anim?.GetBool("isTrapOn") ?? false)) audio?.PlayOneShot(snap, SnapVolume);
        anim?.SetBool("isTrapOn", true);
        var walker = o.GetComponent<WanderingAI>() ?? other.GetComponentInParent<WanderingAI>();
        if (walker != null)
        {
            hasHost = walker.gameObject;
            StartCoroutine(setActiveTrap(walker.gameObject));
        }
        if (walker is HorseWanderingAI horse) horse.isTrappedHorse = true;
    }

    IEnumerator setActiveTrap(GameObject host)
    {
        yield return new WaitForSeconds(HoldAfterSeconds);
        if (!host.isAlive) yield break;
        var ai = host.GetComponent<WanderingAI>();
        if (ai == null) yield break;
        ai.isTrapped = true;
        ai.speed = 0;
        if (ai.agent != null) ai.agent.speed = 0;
        ai.anim?.SetBool("isIdle", true);
    }

    protected override void Update()
    {
        // The roots close quickly once sprung.
        bool on = anim?.GetBool("isTrapOn") ?? false;
        float target = on ? 1f : 0f;
        if (closed != target)
        {
            closed = MathX.MoveTowards(closed, target, time.deltaTime / CloseSeconds);
            for (int i = 0; i < roots.Count && i < open.Count; i++)
                roots[i].localRotation = open[i] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -closed * 70f * MathX.Deg2Rad);
        }
        if (hasHost != null && hasHost.isAlive && hasHost.GetComponent<WanderingAI>() is { } held && held.health <= 0)
            Destroy(gameObject);
    }
}
