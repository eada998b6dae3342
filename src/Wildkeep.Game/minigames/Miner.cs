using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The miner the player escorts: walks back and forth between <see cref="target"/> and <see cref="target2"/>
/// while the game runs, stands still while an enemy touches him, and takes the enemies' blows. His bar over his
/// head shows for a second after each hit; at no health the game is lost.
/// </summary>
public sealed class Miner : Behaviour
{
    public const string MinerName = "Miner", MinerTag = "Miner";
    public const float FullHealth = 100f, BarShowSeconds = 1f;

    public Vector3 target, target2, toGoTo;
    /// <summary>Walking speed, units per second.</summary>
    public float speed = 1.6f;
    public bool stopWalking = true;
    /// <summary>The game is running.</summary>
    public bool start;
    public float health = FullHealth;
    public WorldBar? healthBar;
    public Vector3 healthScale;
    /// <summary>The bar's frame, shown for a second after each hit.</summary>
    public GameObject? fullHealthbar;
    public MineMiniGame? mmg;
    public Animator? anim;
    public AudioSource? audioS;
    public string hurtSound = "minerhurt";
    /// <summary>Game time of the last hit (the flinch of the poses).</summary>
    public double lastHit = double.NegativeInfinity;

    // Enemies touching him: he stands while there is any (a dead one's colliders go off and leave).
    readonly HashSet<Collider> enemiesNear = new();
    Terrain? ground;
    int barShows;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        audioS ??= GetComponent<AudioSource>();
        if (healthBar != null) healthScale = new Vector3(healthBar.width, 0.26f, 1);
        fullHealthbar?.SetActive(false);
        toGoTo = target;
        Face(target);
        anim?.SetBool("isIdle", true);
    }

    protected override void Start() => ground = world.physics.TerrainAt(transform.position);

    protected override void Update()
    {
        if (!start) return;
        if (stopWalking || enemiesNear.Count > 0)
        {
            anim?.SetBool("isIdle", true);
            anim?.SetBool("isWalking", false);
            return;
        }
        anim?.SetBool("isWalking", true);
        anim?.SetBool("isIdle", false);
        var p = transform.position;
        var goal = new Vector3(toGoTo.X, 0, toGoTo.Z);
        var flat = MathX.MoveTowards(new Vector3(p.X, 0, p.Z), goal, speed * time.deltaTime);
        var next = new Vector3(flat.X, ground?.SampleHeight(flat) ?? p.Y, flat.Z);
        transform.position = next;
        if (flat == goal)
        {
            toGoTo = toGoTo == target ? target2 : target;
            Face(toGoTo);
        }
    }

    void Face(Vector3 at)
    {
        var d = at - transform.position;
        d.Y = 0;
        if (d.LengthSquared() > 1e-6f) transform.rotation = MathX.Euler(0, MathX.Heading(d), 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Enemy") return;
        enemiesNear.Add(other);
        stopWalking = true;
        anim?.SetBool("isWalking", false);
        anim?.SetBool("isIdle", true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!enemiesNear.Remove(other) || enemiesNear.Count > 0 || !start) return;
        stopWalking = false;
        anim?.SetBool("isIdle", false);
        anim?.SetBool("isWalking", true);
    }

    /// <summary>One blow: the bar shows for a second, health falls; at none the game is lost and he is gone for a while.</summary>
    public void takeDamage(int damage)
    {
        // Only a running game hurts him; a blow landing after the fall changes nothing.
        if (!start || health <= 0) return;
        StartCoroutine(ShowBar(++barShows));
        health -= damage;
        lastHit = time.time;
        anim?.SetTrigger("hit");
        audioS?.PlayOneShot(hurtSound, 0.6f);
        if (health > 0)
        {
            UpdateHealthBar();
            return;
        }
        mmg?.stopMiniGame();
        gameObject.SetActive(false);
    }

    IEnumerator ShowBar(int show)
    {
        fullHealthbar?.SetActive(true);
        yield return new WaitForSeconds(BarShowSeconds);
        // A later hit keeps the bar up for its own second.
        if (show == barShows) fullHealthbar?.SetActive(false);
    }

    /// <summary>Green at full health to red at none, as wide as health is of full.</summary>
    public void UpdateHealthBar()
    {
        if (healthBar == null) return;
        float share = Math.Clamp(health / FullHealth, 0f, 1f);
        healthBar.color = Rgba.Lerp(Rgba.green, Rgba.red, 1f - share);
        healthBar.fill = share;
        healthBar.width = healthScale.X;
    }

    /// <summary>Stops walking and forgets the enemies about him (the game stopped).</summary>
    public void Halt()
    {
        start = false;
        stopWalking = true;
        enemiesNear.Clear();
        anim?.SetBool("isWalking", false);
        anim?.SetBool("isIdle", true);
    }

    /// <summary>Back on his feet: full health, bar redrawn and hidden.</summary>
    public void Restore()
    {
        health = FullHealth;
        UpdateHealthBar();
        barShows++;
        fullHealthbar?.SetActive(false);
        toGoTo = target;
        Face(target);
    }
}
