using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The hit volume on an enemy's claws or jaws. It is on only around the moment each attack cycle's blow lands
/// (<see cref="strikeAt"/> of the cycle), so every blow touches afresh and hits each thing once: the player
/// takes 3; a structure named with "build" or "spike" takes 10 (with the wall-hit sound); anything named with
/// "base" takes 5 (the base artifact; a name with both takes both); the gold mine's "Miner" takes 1.
/// </summary>
public sealed class EnemyAttack : Behaviour
{
    public const float PlayerDamage = 3f, StrikeWindow = 0.12f;
    public const int StructureDamage = 10, BaseDamage = 5, MinerDamage = 1;
    /// <summary>The attack states of every enemy animator: a blow lands only while one of them plays.</summary>
    public static readonly IReadOnlyList<string> AttackStates = [CreatureAnimation.Attack];

    public string ac = "wallattacked";
    public AudioSource? audioSource;
    /// <summary>The share of the attack cycle at which the blow lands.</summary>
    public float strikeAt = 0.5f;

    Animator? anim;
    Collider? volume;
    EnemyHealth? owner;
    readonly HashSet<GameObject> struck = new();

    protected override void Awake()
    {
        volume = GetComponent<Collider>();
        if (volume != null) volume.enabled = false;
    }

    protected override void Start()
    {
        anim = GetComponentInParent<Animator>();
        owner = GetComponentInParent<EnemyHealth>();
        audioSource ??= MainAudio.Find(world, gameObject.scene);
    }

    bool InAttack()
    {
        if (anim == null) return false;
        string s = anim.GetCurrentStateName();
        for (int i = 0; i < AttackStates.Count; i++) if (AttackStates[i] == s) return true;
        return false;
    }

    protected override void Update()
    {
        if (volume == null) return;
        bool on = owner is not { isDead: true } && InAttack() && MathF.Abs(anim!.normalizedTime - strikeAt) <= StrikeWindow;
        if (on == volume.enabled) return;
        volume.enabled = on;
        if (!on) struck.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!InAttack()) return;
        var o = other.gameObject;
        var player = o.tag == "Player" ? o.GetComponent<PlayerControllerManager>() ?? o.GetComponentInParent<PlayerControllerManager>() : null;
        var hitObject = player != null ? player.gameObject : o;
        if (!struck.Add(hitObject)) return;
        if (player != null)
        {
            player.takeDamage(PlayerDamage);
            return;
        }
        string name = o.name.ToLowerInvariant();
        var wall = o.GetComponent<Wall>();
        if (name.Contains("build") || name.Contains("spike"))
        {
            audioSource?.PlayOneShot(ac, 0.5f);
            wall?.takeDamage(StructureDamage);
        }
        if (name.Contains("base")) wall?.takeDamage(BaseDamage);
        if (o.name == Miner.MinerName) o.GetComponent<Miner>()?.takeDamage(MinerDamage);
    }
}
