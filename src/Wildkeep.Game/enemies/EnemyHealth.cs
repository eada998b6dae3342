using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What every enemy and creature shares: health with its share of each hit, the health bar shown from the
/// first hit (green to red, shrinking with health), and the blood splatter and drops of a death. The walkers
/// (<see cref="Enemy"/>, <see cref="EnemyAIEnv"/>, <see cref="WanderingAI"/>) decide what a death does beyond
/// that. Every weapon reaches an enemy through <see cref="takeDamage"/>.
/// </summary>
public abstract class EnemyHealth : Behaviour
{
    public const float FullHealth = 100f, DropHeight = 6f, SecondDropHeight = 8f, SplatterHeight = 0.59f;
    public const string BloodSplatterName = "BloodSplatter";

    public float health = FullHealth;
    /// <summary>Percentage of each hit taken; 0 means the whole hit.</summary>
    public float damageRessistencePercentOfDamage;
    public GameObject? fullHealthbar, hb;
    public WorldBar? healthBar;
    public Vector3 healthScale;
    /// <summary>Pick-up templates dropped on death (either may be empty).</summary>
    public string? tospawn, tospawn2;
    /// <summary>The model every splatter is copied from ("BloodSplatter" of the scene), found on creation.</summary>
    public GameObject? bloodSplatter;
    public Animator? anim;
    public bool isDead;
    /// <summary>This enemy's own random numbers (seeded by its identity), so creatures never shift the draws the rest of the game makes.</summary>
    protected GameRandom dice = null!;
    /// <summary>Walking speed, set to 0 while stopped; <see cref="orgSpeed"/> is what it goes back to.</summary>
    public float speed = 10f;
    public float orgSpeed;
    /// <summary>Stopped at an obstacle (walking suspended), and attacking it (or the player).</summary>
    public bool objHit, attacking;

    protected override void Awake()
    {
        dice = new GameRandom(gameObject.identity);
        anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (hb != null)
        {
            healthBar ??= hb.GetComponent<WorldBar>();
            if (healthBar != null) healthScale = new Vector3(healthBar.width, 0.26f, 1);
        }
        fullHealthbar?.SetActive(false);
    }

    Transform? enviroment;

    protected override void Start()
    {
        bloodSplatter ??= BloodSplatter.Model(world);
        enviroment = gameObject.scene.Find(AreaNames.Enviroment)?.transform;
        orgSpeed = speed;
    }

    // ---- obstacles: walls, spikes and every built structure in the way ----

    public const float ObstacleCheckSeconds = 0.5f;
    public const int SpikeDamage = 10;

    /// <summary>
    /// A built structure with health that stops an enemy: anything with a <see cref="Wall"/> that is built.
    /// The base's low ring and other dressing without health do not hold an enemy up.
    /// </summary>
    public static Wall? ObstacleOf(GameObject o)
    {
        var w = o.GetComponent<Wall>() ?? o.GetComponentInParent<Wall>();
        return w != null && w.isBuilt ? w : null;
    }

    /// <summary>Stops at <paramref name="obstacle"/>: faces it, attacking, walking suspended, speed 0, and beats at it (spikes hurt meanwhile every <paramref name="spikeEvery"/> seconds).</summary>
    protected void HoldAt(Wall obstacle, float spikeEvery = 0)
    {
        StopAt(obstacle.gameObject);
        StartCoroutine(damageOBJ(obstacle));
        if (spikeEvery > 0) StartCoroutine(takeDamageOverTime(obstacle, spikeEvery));
    }

    /// <summary>Stops at <paramref name="obstacle"/>: faces it, attacking, walking suspended, speed 0.</summary>
    protected virtual void StopAt(GameObject obstacle)
    {
        var p = obstacle.transform.position;
        var d = new Vector3(p.X, transform.position.Y, p.Z) - transform.position;
        if (d.LengthSquared() > 1e-6f) transform.rotation = MathX.Euler(0, MathX.Heading(d), 0);
        attacking = true;
        objHit = true;
        speed = 0;
    }

    /// <summary>Walks on after the obstacle broke.</summary>
    protected virtual void ResumeAfterObstacle()
    {
        anim?.SetBool("isAttacking", false);
        objHit = false;
        attacking = false;
        speed = orgSpeed;
    }

    /// <summary>Attacks one obstacle until it breaks (checked every half second), then walks on.</summary>
    protected IEnumerator damageOBJ(Wall wall)
    {
        anim?.SetBool("isAttacking", true);
        while (!isDead && wall.isAlive && wall.health > 0) yield return new WaitForSeconds(ObstacleCheckSeconds);
        if (!isDead) ResumeAfterObstacle();
    }

    /// <summary>Standing on spikes: 10 damage every <paramref name="every"/> seconds while the spike stands with health.</summary>
    protected IEnumerator takeDamageOverTime(Wall spike, float every)
    {
        while (true)
        {
            yield return new WaitForSeconds(every);
            if (isDead || !spike.isAlive || spike.health <= 0) yield break;
            takeDamage(SpikeDamage);
        }
    }

    protected override void OnEnable() => EnemyRegistry.Of(world).Add(this);
    protected override void OnDisable() => EnemyRegistry.Of(world).Remove(this);

    /// <summary>The share of a hit of <paramref name="damage"/> that an enemy taking <paramref name="percent"/> percent loses.</summary>
    public static float Share(float percent, float damage) => percent != 0 ? percent * damage / 100f : damage;

    /// <summary>One hit: the bar shows, health falls by the share; at none the enemy dies, once.</summary>
    /// <summary>Set on a client's copy of a co-op creature: its hits go to the host, whose creature it is.</summary>
    public Action<int>? damageElsewhere;

    public virtual void takeDamage(int damage)
    {
        if (isDead) return;
        if (damageElsewhere != null) { damageElsewhere(damage); return; }
        fullHealthbar?.SetActive(true);
        health -= Share(damageRessistencePercentOfDamage, damage);
        if (health > 0)
        {
            UpdateHealthBar();
            anim?.SetTrigger("hit");
            return;
        }
        isDead = true;
        Die();
    }

    /// <summary>Green at full health to red at none, as long as health is of full.</summary>
    public void UpdateHealthBar()
    {
        if (healthBar == null) return;
        healthBar.color = Rgba.Lerp(Rgba.green, Rgba.red, 1f - health / FullHealth);
        healthBar.fill = Math.Clamp(health * 0.01f, 0f, 1f);
        healthBar.width = healthScale.X;
    }

    /// <summary>What a death does; called once, with <see cref="isDead"/> already set.</summary>
    protected abstract void Die();

    /// <summary>The drops, 6 and 8 units above the body, falling to the ground.</summary>
    protected void DropLoot()
    {
        var p = transform.position;
        Drop(tospawn, p + new Vector3(0, DropHeight, 0));
        Drop(tospawn2, p + new Vector3(0, SecondDropHeight, 0));
    }

    void Drop(string? template, Vector3 at)
    {
        if (string.IsNullOrEmpty(template) || !world.templates.Has(template)) return;
        var drop = world.Spawn(template, at, Quaternion.Identity, enviroment);
        drop.name = template;
        if (drop.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
    }

    /// <summary>A fading copy of the scene's splatter model under the body, turned at random (none without the model).</summary>
    protected void Splatter()
    {
        if (bloodSplatter == null || !bloodSplatter.isAlive) return;
        var model = bloodSplatter.GetComponent<BloodSplatter>();
        if (model != null) model.shouldDissapear = true;
        var p = transform.position;
        var copy = world.Spawn(BloodSplatter.TemplateName, new Vector3(p.X, SplatterHeight, p.Z), MathX.Euler(0, dice.Range(0f, 360f), 0),
            bloodSplatter.transform.parent);
        if (copy.GetComponent<BloodSplatter>() is { } fading)
        {
            fading.shouldDissapear = model?.shouldDissapear ?? true;
            if (model != null) fading.timeToGo = model.timeToGo;
        }
    }

    /// <summary>The body falls and lies on the dead layer with its colliders off, then goes after <paramref name="seconds"/>.</summary>
    protected void LieDown(IEnumerable<Collider> colliders, float seconds)
    {
        fullHealthbar?.SetActive(false);
        foreach (var c in colliders) if (c.isAlive) c.enabled = false;
        anim?.SetBool("isIdle", false);
        anim?.SetBool("isAttacking", false);
        anim?.SetBool("isWalking", false);
        anim?.SetBool("isDead", true);
        gameObject.layer = DeadLayer;
        Destroy(gameObject, seconds);
    }

    /// <summary>The layer of bodies: they meet nothing.</summary>
    public const int DeadLayer = 16;

    /// <summary>The experience of a kill for the player who is nearest (the one who fought it).</summary>
    protected void GiveExperience(int amount)
    {
        var player = PlayerRegistry.Of(world).Nearest(transform.position) ?? PlayerRegistry.Of(world).local;
        player?.gainXP(amount);
    }
}
