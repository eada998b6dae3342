using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A world object the player takes apart for resources: trees, stick trees, dead trees, berry bushes and
/// rocks. It keeps the health, drives the harvest health bar on each hit, and when the health runs out it
/// falls (trees) or breaks (rocks), gives 10 experience, drops its yield, leaves a stump and is hidden and
/// marked harvested for the world save 4 s later. Bushes can be shaken by tapping them. The kind is told by
/// the object's name and tag, never by a field. The behaviour sleeps (disabled) while nothing happens to it.
/// </summary>
public partial class HarvestableObject : Behaviour
{
    public const string HpBarPath = "Canvas/HarvestObjcetHP";
    public const int ExperiencePerHarvest = 10;
    public const float DropsStartAfter = 2f, DropEvery = 0.4f, RemoveAfter = 4f, HpBarSeconds = 3f;
    public const int MaxLeaves = 5;

    /// <summary>What kind of harvestable this is (set by the area builder; told from the name and tag otherwise).</summary>
    public HarvestableKind? kind;
    public int treeHealth = 100;
    public GameObject tree = null!;
    public bool isDead;
    public bool isSeedling;
    public float xyz = 0.1f;
    public bool isGrown = true;
    /// <summary>Template name of the first yield (or of the leaf shaken off, with <see cref="spawnOnShake"/>); empty for none.</summary>
    public string toSpawn = "";
    public string secondToSpawn = "";
    public int itemsToSpawn;
    public int itemsToSpawnSecond;
    /// <summary>Template name of the stump left behind; empty for none.</summary>
    public string stumpTree = "";
    public bool once;
    public bool notInteractable;
    public Transform tran = null!;
    public bool spawnOnShake;
    public int leavesSpawned;
    public bool deadOnce = true;
    public GameObject? player;
    public bool shouldFall = true;
    bool hasHost;

    // The fall: an angle about the object's base that speeds up like a falling pole, then bounces a little.
    float fallAngle, fallSpeed, fallenAngle = FallenAngle;
    int fallBounces;
    Quaternion standingRotation;
    Vector3 fallAxis;
    bool falling, shaking;

    /// <summary>The angle (degrees) a felled tree lies at on level ground, reached with one small bounce.</summary>
    public const float FallenAngle = 88f;
    /// <summary>How far from upright a felled tree may end on a steep slope: against a hill, down into a dip.</summary>
    public const float MinFallenAngle = 35f, MaxFallenAngle = 120f;

    protected override void Awake()
    {
        tree = gameObject;
        tran = transform;
        kind ??= Harvestables.Recognise(name, tag);
    }

    protected override void Start()
    {
        if (isSeedling)
        {
            transform.localScale = new Vector3(xyz);
            isGrown = false;
            StartCoroutine(grow());
            return;
        }
        if (!isDead && treeHealth > 0) enabled = false; // nothing to do each frame until hit
    }

    IEnumerator grow()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            xyz += 0.0003f;
            transform.localScale = new Vector3(xyz);
            if (xyz >= 1f) { isGrown = true; isSeedling = false; yield break; }
        }
    }

    public void setSeedling() => isSeedling = true;
    public bool getIsDead() => isDead;
    public int getTreehealth() => treeHealth;
    public bool getIsGrown() => isGrown;
    public bool getSeedling() => isSeedling;
    public bool getNotInteractable() => notInteractable;
    public bool getHasHost() => hasHost;
    public void setHasHost(bool value) => hasHost = value;

    /// <summary>The world loader's mark for an object saved as harvested: hidden at once and never shown again.</summary>
    public void markLoadedDead()
    {
        isDead = true;
        notInteractable = true;
        deadOnce = false;
        gameObject.SetActive(false);
    }

    /// <summary>One hit of <paramref name="damage"/> by the tool object <paramref name="player"/>.</summary>
    public void isChopped(int damage, GameObject? player)
    {
        this.player = player;
        // The hitting player's own bar; the local player's when the hit came from elsewhere.
        var bar = player?.GetComponentInParent<PlayerControllerManager>()?.hpBar ?? PlayerRegistry.Of(world).local?.hpBar;
        if (bar != null) hpBar = bar;
        if (bar != null)
        {
            var slider = bar.GetComponentInChildren<Slider>(true);
            if (slider != null) slider.value = treeHealth;
            bar.SetActive(true);
            Invoke(hideHPBar, HpBarSeconds);
            if (slider != null) slider.value -= damage;
        }
        treeHealth -= damage;
        var text = bar?.GetComponentInChildren<UIText>(true);
        if (text != null) text.text = treeHealth + " / 100";

        bool rock = IsRock(gameObject);
        Effect(rock ? Effects.Sparks : Effects.Chips, transform.position + new Vector3(0, rock ? 0.6f : 1.1f, 0), rock ? Palette.sulfur : Palette.bark);
        Flash();
        if (!isAlive) return;
        enabled = true; // the per-frame check takes it from here
    }

    void hideHPBar()
    {
        if (hpBar != null && hpBar.isAlive) hpBar.SetActive(false);
    }

    GameObject? hpBar;

    protected override void Update()
    {
        if (deadOnce && isDead)
        {
            gameObject.SetActive(false);
            deadOnce = false;
            return;
        }
        if (treeHealth > 0)
        {
            if (!falling && !shaking && !isSeedling) enabled = false;
            return;
        }
        if (gameObject.activeSelf && shouldFall && !name.Contains("rabbit") && !IsRock(gameObject)) Topple();
        if (once) return;

        LeaveStump();

        var local = PlayerRegistry.Of(world).local;
        player = local?.gameObject;
        if (local != null)
        {
            if (kind != null && kind.fallSound.Length > 0) world.audio.PlayOneShot(kind.fallSound, 1.5f);
            local.gainXP(ExperiencePerHarvest);
        }
        once = true;
        DestroyTree(player);
        FellingLog.Of(world).Report(this);
    }

    /// <summary>The stump goes where the tree stood, among the area's objects, so the world save keeps it.</summary>
    void LeaveStump()
    {
        if (stumpTree.Length == 0 || !world.templates.Has(stumpTree)) return;
        var stump = world.Spawn(stumpTree, transform.position, Quaternion.Identity, transform.parent);
        var scale = name.Contains("Tree_Dead") ? new Vector3(0.5f, 0.3f, 0.5f) : new Vector3(0.2f, 0.3f, 0.2f);
        stump.transform.localScale = scale;
        var helper = stump.GetComponent<SaveObjectHelper>();
        if (helper != null)
        {
            helper.setlocalScaleX(scale.X);
            helper.setlocalScaleY(scale.Y);
            helper.setlocalScaleZ(scale.Z);
        }
    }

    /// <summary>
    /// Felled by another player of a co-op game: it falls (or, for a world as it was saved, is gone at once) and
    /// leaves its stump, with no yield and no experience here: those went to the player who felled it.
    /// </summary>
    public void fellFromElsewhere(bool animate)
    {
        if (once || (isDead && !gameObject.activeSelf)) { Helper()?.setWasHarvested(true); return; }
        once = true;
        treeHealth = 0;
        LeaveStump();
        if (!animate)
        {
            Helper()?.setWasHarvested(true);
            markLoadedDead();
            gameObject.SetActive(false);
            return;
        }
        if (kind != null && kind.fallSound.Length > 0) world.audio.PlayOneShot(kind.fallSound, 1.2f, 1f, transform.position);
        yieldHere = false;
        enabled = true;
        DestroyTree(null);
    }

    bool yieldHere = true;

    /// <summary>Starts the drops and the removal; called once when the health has run out.</summary>
    public void DestroyTree(GameObject? player)
    {
        // Marked harvested now, not when it is hidden 4 s later: a save in between (leaving at once through
        // the pause menu) would otherwise bring back a felled tree or a mined rock whose drops were taken.
        var helper = Helper();
        helper?.setWasHarvested(true);
        notInteractable = true;
        if (shouldFall && kind?.end == HarvestEnd.BreaksApart) BreakApart();
        else if (shouldFall && !name.Contains("rabbit") && kind?.end == HarvestEnd.Falls) BeginFall();
        if (yieldHere) StartCoroutine(SpawnObjectsWithDelay());
        StartCoroutine(destroySelf());
    }

    SaveObjectHelper? Helper() => GetComponent<SaveObjectHelper>() ?? transform.parent?.gameObject.GetComponent<SaveObjectHelper>();

    IEnumerator SpawnObjectsWithDelay()
    {
        var spawnBase = transform.position + new Vector3(0, 2, 0);
        yield return new WaitForSeconds(DropsStartAfter);
        // Drops are due at 2.4, 2.8, ... s; the object is removed at 4 s, so a drop due then is not made.
        float due = DropsStartAfter;
        if (toSpawn.Length > 0 && !spawnOnShake)
            for (int i = 0; i < itemsToSpawn; i++)
            {
                due += DropEvery;
                if (due >= RemoveAfter - 1e-3f) yield break;
                yield return new WaitForSeconds(DropEvery);
                Drop(toSpawn, spawnBase + new Vector3(0, 3, 0), Quaternion.Identity);
            }
        if (secondToSpawn.Length > 0)
            for (int i = 0; i < itemsToSpawnSecond; i++)
            {
                due += DropEvery;
                if (due >= RemoveAfter - 1e-3f) yield break;
                yield return new WaitForSeconds(DropEvery);
                Drop(secondToSpawn, spawnBase + new Vector3(0, 5, 0), Quaternion.Identity);
            }
    }

    void Drop(string template, Vector3 at, Quaternion rotation)
    {
        if (!world.templates.Has(template)) { Log.Warn($"No pick-up template named '{template}' to drop from '{name}'."); return; }
        world.Spawn(template, at, rotation);
    }

    IEnumerator destroySelf()
    {
        yield return new WaitForSeconds(RemoveAfter);
        isDead = true;
        Helper()?.setWasHarvested(true);
        if (!name.Contains("rabbit")) gameObject.SetActive(false);
        else Destroy(gameObject);
    }

    // ---- shaking ----

    /// <summary>The tap: a short shiver, and a leaf off a leaf bush.</summary>
    public void Shake()
    {
        if (isDead || !gameObject.activeInHierarchy) return;
        if (PlayerRegistry.Of(world).local != null) world.audio.PlayOneShot("treeshake", 2.7f);
        enabled = true;
        StartCoroutine(shakeObject());
    }

    /// <summary>How far a tapped bush swings each way (metres), and with the "reduce shaking" setting.</summary>
    public const float ShakeSwing = 0.1f, ReducedShakeSwing = 0.025f;

    IEnumerator shakeObject()
    {
        shaking = true;
        // "Reduce shaking" keeps a slight shiver: the tap still shows, the bush hardly moves.
        float swing = DesktopSettings.Of(world).reduceShake ? ReducedShakeSwing : ShakeSwing;
        yield return new WaitForSeconds(0.05f);
        for (int i = 0; i < 6; i++)
        {
            transform.position += new Vector3(-swing, 0, 0);
            yield return new WaitForSeconds(0.05f);
            transform.position += new Vector3(swing, 0, 0);
            if (i == 4) DropLeaf();
            yield return new WaitForSeconds(0.05f);
        }
        shaking = false;
    }

    void DropLeaf()
    {
        if (!spawnOnShake || toSpawn.Length == 0) return;
        if (leavesSpawned > MaxLeaves - 1)
        {
            NotificationController.Instance?.showNotification(
                TranslationProvider.checkForExistance(TranslationProvider.harvestableobjectnoleaveslabel, "No leaves left"));
            return;
        }
        leavesSpawned++;
        Effect(Effects.Leaves, transform.position + new Vector3(0, 1, 0), Palette.leavesLight);
        Drop(toSpawn, transform.position + new Vector3(1, 5, 0), Quaternion.Normalize(new Quaternion(-90, -90, 90, 0)));
    }

    // ---- the look of a harvest ----

    void BeginFall()
    {
        standingRotation = transform.rotation;
        // Pushed along its own right axis, the object turns about its forward axis towards the right.
        fallAxis = -transform.forward;
        fallAngle = 0; fallSpeed = 20f; fallBounces = 0;
        fallenAngle = RestingAngle();
        falling = true;
    }

    /// <summary>
    /// The angle the tree comes to rest at: level ground lets it lie at <see cref="FallenAngle"/>; ground that
    /// rises where it falls stops it sooner, ground that drops away lets it follow the slope. A fixed angle sank
    /// trees felled uphill into the hillside, leaving only dark slivers of the crown above the ground.
    /// </summary>
    float RestingAngle()
    {
        var model = GetComponent<MeshRenderer>()?.model;
        var mesh = string.IsNullOrEmpty(model) ? null : Models.Get(model);
        float length = (mesh?.boundsMax.Y ?? 3f) * transform.localScale.Y;
        var lying = Vector3.Transform(transform.up, Quaternion.CreateFromAxisAngle(fallAxis, MathF.PI / 2));
        var along = new Vector3(lying.X, 0, lying.Z);
        if (length <= 0.01f || along.LengthSquared() < 1e-6f) return FallenAngle;
        along = Vector3.Normalize(along);
        var foot = transform.position;
        // The steepest rise seen from the foot along the fall, over the whole length: the tree rests on that point.
        float rise = float.NegativeInfinity;
        const int Samples = 10;
        for (int i = 1; i <= Samples; i++)
        {
            float d = length * i / Samples;
            if (!world.physics.TryGetGroundHeight(foot + along * d, out float ground)) continue;
            rise = MathF.Max(rise, MathF.Atan2(ground - foot.Y, d) * MathX.Rad2Deg);
        }
        if (float.IsNegativeInfinity(rise)) return FallenAngle;
        return Math.Clamp(FallenAngle - rise, MinFallenAngle, MaxFallenAngle);
    }

    void Topple()
    {
        if (!falling) return;
        float dt = time.deltaTime;
        // A falling pole: the further it leans, the faster it turns.
        float accel = 220f * MathF.Sin(MathF.Max(fallAngle, 4f) * MathX.Deg2Rad) + 30f;
        fallSpeed += accel * dt;
        fallAngle += fallSpeed * dt;
        if (fallAngle >= fallenAngle)
        {
            fallAngle = fallenAngle;
            if (fallBounces == 0) { Effect(Effects.Dust, transform.TransformPoint(new Vector3(0, 2.5f, 0)), Palette.dirt); world.audio.PlayOneShot("treefall", 0.6f); }
            fallSpeed = fallBounces < 1 ? -fallSpeed * 0.18f : 0f;
            fallBounces++;
            if (fallBounces > 1) falling = false;
        }
        transform.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(fallAxis, fallAngle * MathX.Deg2Rad) * standingRotation);
    }

    void BreakApart()
    {
        foreach (var c in GetComponents<Collider>()) c.enabled = false;
        Effect(Effects.Dust, transform.position + new Vector3(0, 0.5f, 0), Palette.stone);
        int i = 0;
        foreach (var child in transform.Children.ToArray())
        {
            if (child.gameObject.GetComponent<MeshRenderer>() == null) continue;
            var body = child.gameObject.GetComponent<Rigidbody>() ?? child.gameObject.Add(new Rigidbody { bounciness = 0.35f });
            body.isKinematic = false;
            float a = i++ * 2.1f + gameObject.GetInstanceID();
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            body.velocity = outward * 2.2f + new Vector3(0, 3.2f, 0);
            body.angularVelocity = new Vector3(MathF.Sin(a) * 5f, 2f, MathF.Cos(a) * 5f);
        }
    }

    void Flash()
    {
        double until = world.time.unscaledTime + 0.08;
        foreach (var r in GetComponentsInChildren<MeshRenderer>()) r.flashUntil = until;
    }

    void Effect(EffectKind fx, Vector3 at, Rgba color) => Effects.Play(world, fx, at, color);

    /// <summary>Rocks are told by their tag.</summary>
    public static bool IsRock(GameObject o) => Rocks.IsRockTag(o.tag);
}
