using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Every built structure with health (walls, spikes, towers, stations, decorations) and the base artifact itself.
/// A hit takes its share (<see cref="damageRessistencePercentOfDamage"/> percent of it, or all of it at 0); at 0 a
/// structure is destroyed, and the artifact ends the game instead. Levelled structures show one look per level
/// (wood, reinforced, stone, iron) and each upgrade lowers the share by 5. Health, level and share are mirrored
/// into the object's <see cref="SaveObjectHelper"/> as they change, so the next save keeps them.
/// </summary>
public class Wall : Behaviour, IStructure
{
    public const float FullHealth = 100f, ShareStepPerUpgrade = 5f;

    /// <summary>The health bar as a whole: shown while health is not exactly full, and whenever a hit lands.</summary>
    public GameObject? fullHealthbar;
    /// <summary>The coloured bar itself, taken from <see cref="hb"/> on creation.</summary>
    public WorldBar? healthBar;
    /// <summary>The bar's size at creation; only its x (the full width) is used.</summary>
    public Vector3 healthScale;
    public GameObject? hb;
    public bool isBuilt { get; set; }
    public float health = FullHealth;
    /// <summary>Set on the template; nothing reads it.</summary>
    public Rgba upgradeOneMaterial = Rgba.white;
    /// <summary>The tint while the player stands at the structure, and its normal tint.</summary>
    public Rgba selected = Rgba.Hex("#FFE2A6"), original = Rgba.white;
    /// <summary>The inner trigger volume, switched on once the structure is built.</summary>
    public Collider? triggerCollider;
    public float damageRessistencePercentOfDamage = 100f;
    /// <summary>1 to 4; 0 or less: the structure has no levels.</summary>
    public int objectLevel { get; set; }
    public GameObject? level1, level2, level3, level4;
    /// <summary>The highest level the interaction menu offers to upgrade to.</summary>
    public int maxLevelUpgrade { get; set; }

    SaveObjectHelper? helper;
    bool isSelected;
    readonly List<MeshRenderer> looks = new();

    protected override void Awake()
    {
        helper = GetComponent<SaveObjectHelper>();
        if (helper != null)
        {
            var s = transform.localScale;
            helper.setlocalScaleX(s.X); helper.setlocalScaleY(s.Y); helper.setlocalScaleZ(s.Z);
            helper.setObjectHealth(health);
            helper.damageres = damageRessistencePercentOfDamage;
        }
        // The renderers a hit darkens and the highlight tints; glowing parts (flames, a portal's swirl) keep their light.
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            if (r.gameObject.name != GlowName && r.gameObject != hb) looks.Add(r);
        upgarade();
        original = getRenderer()?.color ?? getRendererInChildren()?.color ?? original;
        if (hb != null)
        {
            healthBar = hb.GetComponent<WorldBar>();
            if (healthBar != null) healthScale = new Vector3(healthBar.width, 1, 1);
            UpdateHealthBar();
        }
    }

    /// <summary>The child holding a structure's glowing part, which neither damage nor the highlight tints.</summary>
    public const string GlowName = "Glow";

    protected override void OnEnable() => StructureRegistry.Of(world).Add(this);
    protected override void OnDisable() => StructureRegistry.Of(world).Remove(this);

    /// <summary>The share of a hit of <paramref name="damage"/> that a structure taking <paramref name="percent"/> percent loses.</summary>
    public static float Share(float percent, float damage) => percent != 0 ? percent * damage / 100f : damage;

    public void takeDamage(int damage)
    {
        fullHealthbar?.SetActive(true);
        Subtitles.Of(world).Raise(gameObject.name == AreaNames.BaseArtifact ? SubtitleKind.ArtifactAttacked : SubtitleKind.WallHit, transform.position);
        health -= Share(damageRessistencePercentOfDamage, damage);
        helper?.setObjectHealth(health);
        if (health > 0)
        {
            UpdateHealthBar();
            return;
        }
        if (gameObject.name != AreaNames.BaseArtifact)
        {
            Destroy(gameObject);
            return;
        }
        // The artifact stays; the game is over.
        var needs = PlayerRegistry.Of(world).local?.foodWater;
        if (needs?.gameOverScreen != null) needs.gameOverScreen.SetActive(true);
        else Log.Warn("The base artifact fell, but there is no game-over screen to show.");
    }

    public float getHP() => health;

    /// <summary>The bar: shown unless health is exactly full, green at full health to red at none, as long as health is of full.</summary>
    public void UpdateHealthBar()
    {
        fullHealthbar?.SetActive(health != FullHealth);
        if (healthBar != null)
        {
            float k = health / FullHealth;
            healthBar.color = Rgba.Lerp(Rgba.green, Rgba.red, 1f - k);
            healthBar.fill = Math.Clamp(k, 0f, 1f);
            healthBar.width = healthScale.X;
        }
        helper?.setObjectHealth(health);
        Tint();
    }

    /// <summary>The repair button: back to full health for as long as the player carries any wood (none is taken).</summary>
    public void repairOrNotify(GameObject player)
    {
        if (health >= FullHealth)
            Toast(TranslationProvider.checkForExistance(TranslationProvider.wallalreadyfullhplabel, "Already full hp"));
        else if (Inventory.woodP >= 1)
        {
            health = FullHealth;
            UpdateHealthBar();
        }
        else
            Toast(TranslationProvider.checkForExistance(TranslationProvider.commonyouhavenolabel, "You have no") + " " +
                  TranslationProvider.checkForExistance(TranslationProvider.inventorywoodlabel, "Wood"));
    }

    /// <summary>What the upgrade from each level takes (tested as counter ≥ amount), and the message when something is short.</summary>
    public static readonly IReadOnlyList<(int from, (string counter, int amount)[] needs, Func<string?> message, string english)> Upgrades =
    [
        (1, [("largeLogP", 4), ("nailsP", 10)], () => TranslationProvider.wallupgradeoneresourceslabel, "You need 4 large logs and 10 nails!"),
        (2, [("stoneP", 4)], () => TranslationProvider.wallupgradetworesourceslabel, "You need 4 stone!"),
        (3, [("ironbarP", 4)], () => TranslationProvider.wallupgradethreeresourceslabel, "You need 4 iron bars!"),
    ];

    /// <summary>The upgrade button: takes what the next level needs and raises the level, or says what is missing.</summary>
    public void upgrade(GameObject player)
    {
        foreach (var (from, needs, message, english) in Upgrades)
        {
            if (from != objectLevel) continue;
            foreach (var (counter, amount) in needs)
                if (Inventory.CounterNamed(counter).get() < amount)
                {
                    Toast(TranslationProvider.checkForExistance(message(), english));
                    return;
                }
            foreach (var (counter, amount) in needs)
            {
                var c = Inventory.CounterNamed(counter);
                c.set(c.get() - amount);
            }
            finnalyUpgrade();
            // At the top level there is nothing more to offer: the menu open for this structure closes.
            if (objectLevel == 4)
                foreach (var menu in world.scenes.FindObjectsOfType<BaseInteractMenu>())
                    if (menu.toInteract == gameObject) menu.cancelAllUiElements();
            return;
        }
    }

    /// <summary>One level up, with its look, and a smaller share of each hit.</summary>
    public void finnalyUpgrade()
    {
        objectLevel++;
        upgarade();
        damageRessistencePercentOfDamage -= ShareStepPerUpgrade;
        if (helper != null) helper.damageres = damageRessistencePercentOfDamage;
    }

    /// <summary>Shows the look of the current level (levels 3 and 4 also become the normal tint).</summary>
    public void upgarade()
    {
        if (objectLevel <= 0) return;
        switch (objectLevel)
        {
            case 1: level1?.SetActive(true); level2?.SetActive(false); break;
            case 2: level2?.SetActive(true); level1?.SetActive(false); break;
            case 3:
                if (level3?.GetComponent<MeshRenderer>() is { } r3) original = r3.color;
                level3?.SetActive(true); level1?.SetActive(false); level2?.SetActive(false); level4?.SetActive(false);
                break;
            case 4:
                if (level4?.GetComponent<MeshRenderer>() is { } r4) original = r4.color;
                level4?.SetActive(true); level1?.SetActive(false); level2?.SetActive(false); level3?.SetActive(false);
                break;
        }
        if (helper != null) helper.objectLevel = objectLevel;
        Tint();
    }

    public void setIsBuild()
    {
        isBuilt = true;
        helper?.setWasBuilt(true);
    }

    public bool getIsBuild() => isBuilt;

    public void enableIneerTrigger()
    {
        if (triggerCollider != null) triggerCollider.enabled = true;
    }

    /// <summary>The highlight while the player stands at it, or the normal tint.</summary>
    public void selectedObj(bool select)
    {
        isSelected = select;
        Tint();
    }

    /// <summary>
    /// What the world save found for this structure: built, its level and look, its share of hits (kept only
    /// for walls, as the save's rule has it) and its health (a saved 0 keeps the template's).
    /// </summary>
    public void restoreFromSave(int level, float damageres, float savedHealth, bool keepShare)
    {
        setIsBuild();
        enableIneerTrigger();
        objectLevel = level;
        upgarade();
        if (keepShare)
        {
            damageRessistencePercentOfDamage = damageres;
            if (helper != null) helper.damageres = damageres;
        }
        if (savedHealth != 0) health = savedHealth;
        UpdateHealthBar();
    }

    public MeshRenderer? getRenderer() => GetComponent<MeshRenderer>();

    /// <summary>The first renderer among the children (the look shown now, for a levelled structure).</summary>
    public MeshRenderer? getRendererInChildren()
    {
        foreach (var r in looks) if (r.gameObject.activeInHierarchy) return r;
        return looks.Count > 0 ? looks[0] : null;
    }

    /// <summary>Darker as health falls; the warm highlight while selected.</summary>
    void Tint()
    {
        float shade = 0.55f + 0.45f * Math.Clamp(health / FullHealth, 0f, 1f);
        var c = (isSelected ? selected : original).Scale(shade);
        foreach (var r in looks) r.color = c with { a = r.color.a };
    }

    void Toast(string text) => NotificationController.Instance?.showNotification(text);
}
