using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// On each melee tool and sword: what its volume touches during a swing is a hit. Chops trees with the axe,
/// mines rocks with the pickaxe, damages enemies and creatures, breaks breakables, knocks away enemy bullets.
/// The volume is switched on only while the holder's animator plays a swing, so each swing is one fresh touch.
/// </summary>
public class SwordHit : Behaviour
{
    public const float HitVolume = 0.7f, EffectSeconds = 1f, DebounceMargin = 0.09f;

    public GameObject? hit, hitBlood;
    public AudioSource? audio;
    public string chop = "chop", mine = "mine", zombieHit = "hit", spiderHit = "hit", pigsnort = "";
    public bool debounceB = true, isNormalAttack, isMineAttack;
    public int damageEnemy = 15;
    /// <summary>The player whose animator is tested first (may be empty).</summary>
    public GameObject? player;

    /// <summary>Set while a swing has hit; shared by every melee tool.</summary>
    public static bool alreadyDebounce;

    Collider? volume;
    Animator? holderAnim;
    BoltFire? holder;

    protected override void Awake()
    {
        audio ??= GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>();
        volume = GetComponent<Collider>();
    }

    protected override void Start()
    {
        holderAnim = GetComponentInParent<Animator>();
        holder = GetComponentInParent<BoltFire>();
        wielder = GetComponentInParent<PlayerControllerManager>();
        UpdateVolume();
    }

    protected override void Update() => UpdateVolume();

    // A swing is as long as the hold-to-repeat interval, so one press is one swing; the volume goes off
    // between swings (and for a frame when a swing starts over) so that every swing touches afresh.
    float lastStateTime;
    PlayerControllerManager? wielder;
    void UpdateVolume()
    {
        if (volume == null) return;
        string s = holderAnim?.GetCurrentStateName() ?? "";
        float t = holderAnim?.stateTime ?? 0f;
        // Another player's figure swings for show: that player's own device decides what the swing hits.
        bool swinging = (s == PlayerAnimation.Attack || s == PlayerAnimation.Mine) && t >= lastStateTime && wielder?.isLocalPlayer != false;
        lastStateTime = t;
        if (volume.enabled != swinging) volume.enabled = swinging;
    }

    static bool IsTarget(GameObject o) =>
        o.tag is "Enemy" or "BreakableObject" || Harvestables.Recognise(o.name, o.tag) != null || o.name.Contains("Range_enemy_bullet");

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.gameObject;
        if (player != null)
        {
            var pa = player.GetComponent<Animator>() ?? player.GetComponentInChildren<Animator>();
            string ps = pa?.GetCurrentStateName() ?? "";
            if (ps == PlayerAnimation.Default || ps == PlayerAnimation.Walk) return;
        }
        if (!IsTarget(o)) return;
        if (alreadyDebounce) return;
        alreadyDebounce = true;
        if (o.name.Contains("Range_enemy_bullet")) Destroy(o);
        string state = holderAnim?.GetCurrentStateName() ?? "";
        bool attacking = state == PlayerAnimation.Attack, mining = state == PlayerAnimation.Mine;
        StartCoroutine(waitTillFinish((holderAnim?.currentStateLength ?? 0f) - DebounceMargin));
        string me = gameObject.name;
        if (me.Contains("Katana") || me.Contains("sword01") || me.Contains("sword_epic") || (me.Contains("Rapier") && IsCreature(o)))
            alreadyDebounce = false;
        if (attacking || mining) doAttack(other);
    }

    static bool IsCreature(GameObject o) => o.GetComponent<EnemyHealth>() != null;

    IEnumerator waitTillFinish(float wait)
    {
        if (wait > 0) yield return new WaitForSeconds(wait);
        alreadyDebounce = false;
    }

    /// <summary>One hit on what was touched.</summary>
    public void doAttack(Collider other)
    {
        var o = other.gameObject;
        if (o.tag == "BreakableObject")
        {
            o.GetComponent<ObjectRandomItemSpawn>()?.destroyObject();
            return;
        }
        if (o.tag == "Enemy")
        {
            string lower = o.name.ToLowerInvariant();
            if (lower.Contains("spider")) audio?.PlayOneShot(spiderHit, HitVolume);
            else if (lower.Contains("zombie") && zombieHit.Length > 0) audio?.PlayOneShot(zombieHit, HitVolume);
            o.GetComponent<EnemyHealth>()?.takeDamage(damageEnemy);
            ShowEffect(hitBlood);
            return;
        }
        // Harvestables: the kind says which tool it takes, how hard a hit is and how it sounds.
        var kind = Harvestables.Recognise(o.name, o.tag);
        if (kind == null) return;
        bool axe = kind.tool == HarvestTool.Axe;
        if (!holderHas(axe)) { showNotification(axe ? AxeFirst() : PickAxeFirst()); return; }
        var target = o.GetComponent<HarvestableObject>();
        if (target == null || target.notInteractable) return;
        string sound = kind.hitSound == "chop" ? chop : kind.hitSound == "mine" ? mine : kind.hitSound;
        if (sound.Length > 0) audio?.PlayOneShot(sound, HitVolume);
        ShowEffect(hit);
        target.isChopped(kind.hitDamage, gameObject);
    }

    bool holderHas(bool axe)
    {
        var h = holder ?? GetComponentInParent<BoltFire>();
        if (h == null) return false;
        return axe ? h.AxeShown() : h.PickAxeShown();
    }

    static string AxeFirst() => TranslationProvider.checkForExistance(TranslationProvider.swordhitequipaxefirstlabel, "Equip and axe first");
    static string PickAxeFirst() => TranslationProvider.checkForExistance(TranslationProvider.swordhitequippickaxefirstlabel, "Equip and pickaxe first");

    void ShowEffect(GameObject? fx)
    {
        if (fx == null) return;
        fx.SetActive(true);
        fx.GetComponent<ParticleEffect>()?.Play();
        Invoke(disableEffect, EffectSeconds);
    }

    public void disableEffect()
    {
        if (hit != null && hit.isAlive) hit.SetActive(false);
        if (hitBlood != null && hitBlood.isAlive) hitBlood.SetActive(false);
    }

    public void showNotification(string message) => NotificationController.Instance?.showNotification(message);

    internal static void ResetStatics() => alreadyDebounce = false;
}
