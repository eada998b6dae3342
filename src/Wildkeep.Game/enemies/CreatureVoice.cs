using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A creature's own voice (its kind's clip): a growl when it turns on the player, a cry when it starts an attack,
/// and now and then a call while it goes about (every <see cref="IdleMinSeconds"/> to <see cref="IdleMaxSeconds"/>
/// of game time, each creature at its own pace). Each sound that plays is offered to the captions, which show it
/// with its side when the listener is within <see cref="Subtitles.CreatureRange"/> of it.
/// </summary>
public sealed class CreatureVoice : Behaviour
{
    public const float IdleMinSeconds = 9f, IdleMaxSeconds = 20f, Volume = 0.55f;
    /// <summary>The least time between two of its sounds, so a creature at the edge of its reach does not growl every step.</summary>
    public const float GapSeconds = 3f;

    public string clip = "";
    public AudioSource? source;

    EnemyHealth? owner;
    GameRandom dice = null!;
    bool wasChasing, wasAttacking;
    float nextCall, quietFor;

    /// <summary>Plays the voice and offers it to the captions; false when nothing played (no clip, a dead or hidden creature).</summary>
    public bool Say()
    {
        if (clip.Length == 0 || source == null || !source.isActiveAndEnabled || owner is { isDead: true }) return false;
        source.PlayOneShot(clip, Volume);
        Subtitles.Of(world).Heard(SubtitleKind.CreatureNear, transform.position, Subtitles.CreatureRange);
        return true;
    }

    protected override void Awake()
    {
        owner = GetComponent<EnemyHealth>();
        source ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        // Its own draws (seeded by its identity, given once it is spawned), apart from the walker's, so a voice never shifts where a creature wanders.
        dice = new GameRandom(unchecked(gameObject.identity * 7919 + 17));
        nextCall = dice.Range(IdleMinSeconds, IdleMaxSeconds);
    }

    protected override void Update()
    {
        if (owner == null || owner.isDead) return;
        bool chasing = Chasing(), attacking = owner.attacking;
        bool turned = chasing && !wasChasing, struck = attacking && !wasAttacking;
        wasChasing = chasing; wasAttacking = attacking;
        float dt = time.deltaTime;
        nextCall -= dt;
        quietFor -= dt;
        if ((turned || struck || nextCall <= 0) && quietFor <= 0)
        {
            Say();
            nextCall = dice.Range(IdleMinSeconds, IdleMaxSeconds);
            quietFor = GapSeconds;
        }
    }

    /// <summary>A wanderer has the player within the reach at which it turns on them.</summary>
    bool Chasing() =>
        owner is WanderingAI { shouldAttackPlayer: true, isTrapped: false, player: { } p } w && p.gameObject.isAlive &&
        Vector3.Distance(w.transform.position, p.position) <= w.stopFollowAt;
}
