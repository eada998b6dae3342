using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The context menu of the station or structure the player stands at: one panel with groups of buttons shown and
/// hidden by index. Every show starts by hiding every group, then opens the panel for its target with the common
/// building buttons (upgrade, destroy, repair) and shows the target's own groups. The groups' sizes and indices
/// are the contract with the scene that builds the buttons; a missing button is skipped.
/// </summary>
public abstract class BaseInteractMenu : Behaviour
{
    /// <summary>The base's own wall, which cannot be destroyed.</summary>
    public const string BaseWallName = "baseDestroy_wall_build";

    public GameObject? interactMenu, confirmButton, wellButton, saveButton, cancelButton, buildWoodMachine, chestLock;

    /// <summary>[0], [1]: buttons of targets that are not structures (nothing shows them).</summary>
    public GameObject?[] buttons = new GameObject?[2];
    /// <summary>[0] upgrade, [1] destroy, [2]–[4] the container's store buttons, [5] its take button, [6] repair.</summary>
    public GameObject?[] buttonsForBuilings = new GameObject?[7];
    /// <summary>[0] plant, [1] harvest.</summary>
    public GameObject?[] buttonsForHarvest = new GameObject?[2];
    /// <summary>The crafting table's and the anvil's recipe buttons; [4] and [5] are the amount stepper.</summary>
    public GameObject?[] craftingButtons = new GameObject?[13];
    public GameObject?[] fireButtons = new GameObject?[5];
    public GameObject?[] meatRackButtons = new GameObject?[2];
    /// <summary>[0] build a quarry on a floor hole.</summary>
    public GameObject?[] quarryButtons = new GameObject?[1];
    /// <summary>[0] add fuel, [1] take the output.</summary>
    public GameObject?[] quarryManagerButtons = new GameObject?[2];
    /// <summary>[0] add fuel, [1] add raw material, [2] take the output.</summary>
    public GameObject?[] refineryManagerButtons = new GameObject?[3];
    public GameObject?[] alchemyButtons = new GameObject?[2];
    public GameObject?[] engStationButtons = new GameObject?[4];
    public GameObject?[] cookingStation = new GameObject?[1];
    public GameObject?[] wardrobe = new GameObject?[1];

    /// <summary>The station or structure the menu is open for; null while closed.</summary>
    public GameObject? toInteract;

    // Build placement hand-off: a previewed buildable waits for the confirm button; closing the menu removes it.
    public IBuildPlacement? bm;
    public GameObject? nodes;
    public bool shouldDestroy;

    // Timed crafting.
    public UIText? craftTimeTxt;
    public int craftTime;
    public Slider? craftSlider;
    public GameObject? craftSliderGo;
    public UIText? amountTocraft;
    public int amountCraft = 1;

    // What a station shows: its fire, and a machine's counts with their pictures.
    public Slider? fireSlider;
    public UIText? fueltText, resourceText, rawResourceText;
    public UIImage? fuelImg, resourceImg, rawResourceImg;
    /// <summary>The name of what the menu is open for, above the buttons.</summary>
    public UIText? title;

    public GameObject? player;
    public string drink = "drink", eat = "eat";
    /// <summary>The templates of the quarry and the wood chip machine the menu builds.</summary>
    public string quarry = Machines.Quarry.template, woodMA = Machines.WoodChip.template;

    /// <summary>The target's fire, found when the menu opens for it.</summary>
    protected FireController? targetFire;

    protected override void Awake()
    {
        player ??= gameObject;
        craftTimeTxt?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (targetFire != null && fireSlider != null && toInteract != null) fireSlider.value = targetFire.getFire();
    }

    /// <summary>The structure of <paramref name="target"/> (walls, stations, machines), if it has one.</summary>
    public static IStructure? StructureOf(GameObject? target) => target?.GetComponent<IStructure>();

    // ---- the show family ----

    public void setupBaseMenu(GameObject target) => Open(target);
    public void showInteractMenuTower(GameObject target) => Open(target);
    public void showWardrobeInteractMenu(GameObject target) { if (Open(target)) Show(wardrobe, 0); }

    /// <summary>
    /// The wardrobe's button: the station's models hide, the menu closes, and the player's wardrobe view (its
    /// own camera) refreshes and takes over from the main camera until the player walks away.
    /// </summary>
    public void showWardrobe()
    {
        var target = toInteract;
        if (target == null) return;
        foreach (var mesh in target.GetComponentsInChildren<MeshRenderer>(true)) mesh.enabled = false;
        cancelAllUiElements();
        var pc = player?.GetComponent<PlayerControllerManager>();
        if (pc?.wardrobeGO is not { } view) return;
        if (view.GetComponent<IWardrobeView>() is { } wardrobeView)
        {
            wardrobeView.station = target;
            wardrobeView.setItemsActiveOrInactive();
        }
        pc.mainCemeraGO?.SetActive(false);
        view.SetActive(true);
    }
    public void showCookingStationInteractMenu(GameObject target) { if (Open(target)) Show(cookingStation, 0); }
    public void showEngStationInteractMenu(GameObject target) { if (Open(target)) Show(engStationButtons, 0, 1, 2, 3); }
    public void showAlchemyInteractMenu(GameObject target) { if (Open(target)) Show(alchemyButtons, 0, 1); }
    public void showQuarryBuildInteractMenu(GameObject target) { if (Open(target)) Show(quarryButtons, 0); }
    public void showInteractSeed(GameObject target) { if (Open(target)) Show(buttonsForHarvest, 0, 1); }
    public void showInteractContainerMenu(GameObject target) { if (Open(target)) Show(buttonsForBuilings, 2, 3, 4); }
    public void showInteractWellMenu(GameObject target) { if (Open(target)) Show(wellButton); }
    public void showInteractSaveMenu(GameObject target) { if (Open(target)) Show(saveButton); }
    public void showMeatRackInteract(GameObject target) { if (Open(target)) Show(meatRackButtons, 0, 1); }

    public void showDrillManageInteractMenu(GameObject target) => ShowMachine(target);
    public void showQuarryManageInteractMenu(GameObject target) => ShowMachine(target);
    public void showWoodChipInteractMenu(GameObject target) => ShowMachine(target);
    public void showRefineryManageInteractMenu(GameObject target) => ShowMachine(target);
    public void showSmelterManageInteractMenu(GameObject target) => ShowMachine(target);

    /// <summary>Only on a wood site without a machine; on any other target nothing happens at all.</summary>
    public void showWoodChipMachineBuild(GameObject target)
    {
        var site = target.GetComponent<WoodChippingResourceManager>();
        if (site == null || site.hasHost) return;
        if (Open(target)) Show(buildWoodMachine);
    }

    /// <summary>The anvil's recipes, or the crafting table's; the stepper with both.</summary>
    public void showInteractCraftMenu(GameObject target, bool anvil)
    {
        if (!Open(target)) return;
        if (anvil) Show(craftingButtons, 0, 6, 7);
        else Show(craftingButtons, 1, 2, 3, 8, 9, 10, 11, 12);
        Show(craftingButtons, 4, 5);
    }

    /// <summary>The campfire: its fire level, cooking (or smelting), wood and charcoal, and the stepper.</summary>
    public void showInteractCookingMenu(GameObject target, bool smelt)
    {
        if (!Open(target)) return;
        if (fireSlider != null && targetFire != null) fireSlider.value = targetFire.getFire();
        Show(fireButtons, smelt ? 3 : 0);
        Show(fireButtons, 1, 2, 4);
        Show(craftingButtons, 4, 5);
    }

    /// <summary>The container's take button, offered while it holds something.</summary>
    public void showInteractExtraButton(GameObject target) => Show(buttonsForBuilings, 5);

    public void showChestLock(GameObject target) => Show(chestLock);

    /// <summary>A machine's counts and pictures; two buttons for a machine that only burns fuel, three for a converter.</summary>
    void ShowMachine(GameObject target)
    {
        if (!Open(target)) return;
        var machine = target.GetComponent<ProductionMachine>();
        updateFuelCount();
        updateResourceCount();
        if (machine != null && machine.kind.converts)
        {
            updateRawResourceCount();
            Show(refineryManagerButtons, 0, 1, 2);
        }
        else Show(quarryManagerButtons, 0, 1);
        if (machine == null) return;
        if (fuelImg != null) fuelImg.sprite = machine.fuelImg;
        if (resourceImg != null) resourceImg.sprite = machine.resourceImg;
        if (rawResourceImg != null && machine.kind.converts) rawResourceImg.sprite = machine.rawResourceImg;
    }

    /// <summary>Steps 1 to 3 of every show; true when the menu is now open for <paramref name="target"/>.</summary>
    bool Open(GameObject target)
    {
        toInteract = target;
        cancelAllUiElements();
        checkForExistingUI(target);
        return toInteract == target;
    }

    /// <summary>A second call for an open menu closes it; otherwise the menu opens for <paramref name="target"/> with the common building buttons.</summary>
    public void checkForExistingUI(GameObject? target)
    {
        if (toInteract != null) { cancelAllUiElements(); return; }
        if (target == null) return;
        toInteract = target;
        targetFire = target.GetComponent<FireController>();
        if (title != null) title.text = TitleOf(target);
        interactMenu?.SetActive(true);
        showInteractMenu(true, true, true, target);
    }

    /// <summary>The common building buttons: upgrade while the structure has a level below its highest, destroy unless it is the base's wall, repair.</summary>
    public void showInteractMenu(bool button1, bool button2, bool isBuildable, GameObject target)
    {
        if (!isBuildable)
        {
            if (button1) Show(buttons, 0);
            if (button2) Show(buttons, 1);
            return;
        }
        var structure = StructureOf(target);
        if (structure != null && structure.objectLevel > 0 && structure.objectLevel < structure.maxLevelUpgrade) Show(buttonsForBuilings, 0);
        if (target.name != BaseWallName) Show(buttonsForBuilings, 1);
        Show(buttonsForBuilings, 6);
    }

    /// <summary>Closes the menu: a waiting placement preview goes, every group is hidden, and the target is let go.</summary>
    public void cancelAllUiElements()
    {
        bm?.hideRotate();
        if (shouldDestroy)
        {
            bm?.destroyPreview();
            nodes?.SetActive(true);
            shouldDestroy = false;
            bm?.showBM();
        }
        Hide(cookingStation, 0); Hide(saveButton); Hide(wellButton); Hide(confirmButton);
        HideAll(buttons); HideAll(buttonsForBuilings); HideAll(craftingButtons); HideAll(fireButtons); HideAll(buttonsForHarvest);
        Hide(interactMenu);
        HideAll(meatRackButtons); Hide(quarryButtons, 0); HideAll(quarryManagerButtons); HideAll(refineryManagerButtons); HideAll(alchemyButtons);
        Hide(buildWoodMachine); HideAll(engStationButtons);
        if (wardrobe.Length > 0) Hide(wardrobe, 0);
        Hide(chestLock);
        if (toInteract != null)
        {
            toInteract = null;
            targetFire = null;
            checkForExistingUI(null);
        }
    }

    /// <summary>A building placement waits for confirmation: the menu with its confirm button, the building menu hidden.</summary>
    public void showConfirm()
    {
        // A station's menu open meanwhile makes way: the panel shows the confirmation alone.
        if (toInteract != null && !shouldDestroy) cancelAllUiElements();
        if (title != null) title.text = "";
        interactMenu?.SetActive(true);
        confirmButton?.SetActive(true);
        shouldDestroy = true;
        bm?.hideBM();
    }

    /// <summary>The confirm button: the previewed buildable is built.</summary>
    public void confirmBuild() => bm?.finnalyBuild();

    public void hideConfirm()
    {
        interactMenu?.SetActive(false);
        confirmButton?.SetActive(false);
    }

    // ---- station texts ----

    /// <summary>The fuel of the target's machine.</summary>
    public void updateFuelCount()
    {
        var m = toInteract?.GetComponent<ProductionMachine>();
        if (m != null && fueltText != null) fueltText.text = m.fuel.ToString();
    }

    /// <summary>The product of the target's machine waiting to be taken.</summary>
    public void updateResourceCount()
    {
        var m = toInteract?.GetComponent<ProductionMachine>();
        if (m != null && resourceText != null) resourceText.text = m.product.ToString();
    }

    /// <summary>The raw material loaded in the target's refinery or smelter.</summary>
    public void updateRawResourceCount()
    {
        var m = toInteract?.GetComponent<ProductionMachine>();
        if (m != null && m.kind.converts && rawResourceText != null) rawResourceText.text = m.raw.ToString();
    }

    /// <summary>The toast (the one of this device).</summary>
    public void showNotification(string message) => NotificationController.Instance?.showNotification(message);

    // ---- helpers ----

    /// <summary>What the menu is open for, in the player's language: a buildable's name, a machine's, a site's.</summary>
    static string TitleOf(GameObject target)
    {
        string raw = target.name;
        int clone = raw.IndexOf('(');
        if (clone >= 0) raw = raw[..clone];
        var buildable = Buildables.ByName(raw);
        if (buildable != null) return TranslationProvider.checkForExistance(TranslationProvider.Label(buildable.labelKey), buildable.englishName);
        string name = target.name;
        if (name.Contains(Machines.Quarry.name) || name.Contains(Props.FloorHole.name))
            return TranslationProvider.checkForExistance(TranslationProvider.interactquarrylabel, "Quarry");
        if (name.Contains(Machines.WoodChip.name) || name.Contains(Props.WoodSite.name))
            return TranslationProvider.checkForExistance(TranslationProvider.interactwoodgatheringmachinelabel, "Wood gathering machine");
        return "";
    }

    protected static void Show(GameObject? go) => go?.SetActive(true);
    protected static void Hide(GameObject? go) => go?.SetActive(false);

    protected static void Show(GameObject?[] group, params int[] indices)
    {
        foreach (int i in indices) if (i < group.Length) group[i]?.SetActive(true);
    }

    protected static void Hide(GameObject?[] group, params int[] indices)
    {
        foreach (int i in indices) if (i < group.Length) group[i]?.SetActive(false);
    }

    protected static void HideAll(GameObject?[] group)
    {
        foreach (var go in group) go?.SetActive(false);
    }
}
