using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A spinning blade trap standing in the world: its blades turn while it is enabled, humming, and a player walking
/// into it takes 10 damage each time they step in.
/// </summary>
public sealed class Trap : Behaviour
{
    public const int Damage = 10;
    public const float SpinDegreesPerSecond = 540f, HearDistance = 18f;

    public Animator? anim;
    /// <summary>The blades that turn about the trap's up axis.</summary>
    public Transform? blades;
    public AudioSource? audio;
    public string spinSound = "bladespin";

    // A player has two colliders (the body and its reach): one entry is counted once.
    readonly Dictionary<PlayerControllerManager, int> inside = new();
    float angle;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        audio ??= GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        anim?.SetBool("isSpinning", true);
        if (audio != null && audio.clip.Length == 0) audio.clip = spinSound;
    }

    protected override void OnDisable()
    {
        anim?.SetBool("isSpinning", false);
        audio?.Stop();
        inside.Clear();
    }

    protected override void Update()
    {
        if (blades != null)
        {
            angle = (angle + SpinDegreesPerSecond * time.deltaTime) % 360f;
            blades.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathX.Deg2Rad);
        }
        // The hum loops only while a player is near enough to hear it.
        if (audio != null && !audio.isPlaying && PlayerRegistry.Of(world).Nearest(transform.position) is { } near
            && Vector3.DistanceSquared(near.transform.position, transform.position) < HearDistance * HearDistance)
            audio.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        var pc = other.GetComponentInParent<PlayerControllerManager>();
        if (pc == null) return;
        inside.TryGetValue(pc, out int n);
        inside[pc] = n + 1;
        if (n == 0) pc.takeDamage(Damage);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var pc = other.GetComponentInParent<PlayerControllerManager>();
        if (pc == null || !inside.TryGetValue(pc, out int n)) return;
        if (n > 1) inside[pc] = n - 1; else inside.Remove(pc);
    }
}
