using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The interaction menu of the player: the groups of <see cref="BaseInteractMenu"/> with the operations their
/// buttons call: recipes and the amount stepper, machine transfers, building a quarry or a wood chip machine,
/// the container, the well, the bed's save, and upgrading, destroying and repairing structures. In single player
/// the local player's menu is <see cref="Instance"/>.
/// </summary>
public partial class InteractMenu : BaseInteractMenu
{
    public static InteractMenu? Instance;

    /// <summary>The local player's toast in multiplayer (single player uses the one toast).</summary>
    public NotificationController? nc;

    /// <summary>The world save the bed's button writes through; found when the menu starts.</summary>
    public IWorldSave? saveCon;
    /// <summary>The pick-up popups that taking a machine's output stacks into.</summary>
    public ItemPickUpUI? itemPickUps;

    PlayerControllerManager? controller;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        controller = GetComponent<PlayerControllerManager>();
    }

    protected override void Start()
    {
        saveCon ??= world.scenes.FindObjectOfType<IWorldSave>();
        itemPickUps ??= controller?.itempickupUI?.GetComponent<ItemPickUpUI>();
        updateText();
        cancelAllUiElements();
    }

    protected override void OnDisable()
    {
        // A craft cut short (the player leaving the scene) must not leave the next player unable to move.
        if (crafting != null) EndCraft();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void ResetStatics() => Instance = null;

    // ---- the common building buttons ----

    /// <summary>Upgrades the target structure (its own costs and levels), one frame later.</summary>
    public void upgradeTarget() => StartCoroutine(Upgrade());

    IEnumerator Upgrade()
    {
        var structure = StructureOf(toInteract);
        if (structure != null && player != null) structure.upgrade(player);
        yield return null;
    }

    /// <summary>Destroys the target and closes the menu.</summary>
    public void destroyTarget()
    {
        if (toInteract == null) return;
        // A soil patch takes its plant with it.
        if (toInteract.GetComponent<SeedPlanting>() is { } soil) soil.destroySelfAndPlant();
        else destroyObject(toInteract);
        cancelAllUiElements();
    }

    public void destroyObject(GameObject gobj) => Destroy(gobj);

    /// <summary>Repairs the target structure; anything else is not repairable.</summary>
    public void repairItem()
    {
        if (toInteract == null) return;
        var structure = StructureOf(toInteract);
        if (structure != null && player != null) structure.repairOrNotify(player);
        else showNotification(TranslationProvider.checkForExistance(TranslationProvider.interactmenuitemnotrepairablelabel, "Item not repairable"));
    }

    // ---- the well and the bed ----

    /// <summary>The well: the carried water filled to 100, and a drink.</summary>
    public void addWater()
    {
        var g = Game.current;
        if (g != null) g.water = 100;
        PlayOnPlayer(drink, 0.7f);
        FoodWaterSystem.instance?.addWater(5);
    }

    /// <summary>The bed: saves the game through the world save.</summary>
    public void saveGame()
    {
        saveCon ??= world.scenes.FindObjectOfType<IWorldSave>();
        saveCon?.save();
    }

    // ---- building machines on their sites ----

    /// <summary>A quarry on the floor hole the menu is open for: the hole goes, the quarry stands in its place.</summary>
    public void buildQuarry()
    {
        var hole = toInteract;
        if (hole == null) return;
        if (!PayAll(Machines.QuarryCost)) return;
        Spawn(quarry, hole.transform.position, Quaternion.Identity, hole.transform.parent); // among the area's objects, where the save keeps it
        Destroy(hole);
        cancelAllUiElements();
    }

    /// <summary>The wood site's machine stands at its side (the site is a pile of logs on the ground); the site stays.</summary>
    public static readonly Vector3 WoodMachineOffset = new(-2.1f, 0f, 0.35f);

    /// <summary>A wood chip machine beside the wood site the menu is open for.</summary>
    public void buildWoodMachineOnTree()
    {
        var site = toInteract;
        if (site == null) return;
        if (!PayAll(Machines.WoodMachineCost)) return;
        var at = site.transform.position + WoodMachineOffset;
        if (world.physics.TryGetGroundHeight(at, out float ground)) at.Y = ground;
        Spawn(woodMA, at, Quaternion.Identity, site.transform.parent);
        cancelAllUiElements();
    }

    /// <summary>Takes every amount when all are there; otherwise says not enough and takes nothing.</summary>
    bool PayAll(IReadOnlyList<(string counter, int amount)> cost)
    {
        foreach (var (counter, amount) in cost)
            if (Inventory.CounterNamed(counter).get() < amount)
            {
                showNotification(NotEnoughResources());
                return false;
            }
        foreach (var (counter, amount) in cost) Add(counter, -amount);
        return true;
    }

    // ---- shared helpers ----

    void PlayOnPlayer(string clip, float volume)
    {
        var source = player?.GetComponent<AudioSource>();
        if (source != null) source.PlayOneShot(clip, volume);
        else world.audio.PlayOneShot(clip, volume);
    }

    /// <summary>Adds to a counter; the two record-held counters live in the current record.</summary>
    static void Add(string counter, int amount)
    {
        var c = Inventory.CounterNamed(counter);
        if (!c.recordHeld) { c.set(c.get() + amount); return; }
        var g = Game.current;
        if (g != null) c.setSaved(g, c.getSaved(g) + amount);
    }

    static string Label(string counter)
    {
        var (key, english) = ResourceLabels.Of(counter);
        return TranslationProvider.checkForExistance(TranslationProvider.Label(key), english);
    }

    static string NotEnoughResources() =>
        TranslationProvider.checkForExistance(TranslationProvider.commonnotenoughresourceslabel, "Not enough resources");

    /// <summary>"Not enough" and what is short.</summary>
    static string NotEnough(string counter) =>
        TranslationProvider.checkForExistance(TranslationProvider.commonnotenoughtlabel, "Not enough") + " " + Label(counter);

    /// <summary>"You have no" and what is missing.</summary>
    static string YouHaveNo(string counter) =>
        TranslationProvider.checkForExistance(TranslationProvider.commonyouhavenolabel, "You have no") + " " + Label(counter);
}
