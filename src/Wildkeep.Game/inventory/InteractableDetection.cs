using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Walking into a station opens its menu, walking away closes it. The player controller hands over every collider
/// its trigger volume meets (last among its checks) and every one that leaves. A station is known by its object
/// name: the first row of <see cref="Rows"/> whose part the name contains (and whose condition holds) opens
/// its menu, and marks the structure selected when the row says so.
/// </summary>
public sealed class InteractableDetection : Behaviour
{
    public InteractMenu? menu;

    /// <summary>One row: the name part, whether the structure is marked selected, an extra condition, and the menu to show.</summary>
    public sealed record Row(string part, bool select, Func<GameObject, bool>? condition, Action<InteractMenu, GameObject> show);

    static bool Built(GameObject o) => BaseInteractMenu.StructureOf(o)?.isBuilt ?? false;
    static bool HasStructure(GameObject o) => BaseInteractMenu.StructureOf(o) != null;

    /// <summary>The rows in the order they are tried (any name with "fire" in it opens the campfire menu).</summary>
    public static readonly IReadOnlyList<Row> Rows =
    [
        new("bed", true, null, (m, o) => m.showInteractSaveMenu(o)),
        new("well", true, null, (m, o) => m.showInteractWellMenu(o)),
        new(Recipes.Campfire, true, null, (m, o) => m.showInteractCookingMenu(o, false)),
        new("desk_build", true, null, (m, o) => m.showInteractCraftMenu(o, false)),
        new(Recipes.Anvil, true, null, (m, o) => m.showInteractCraftMenu(o, true)),
        new("Container", true, Built, (m, o) =>
        {
            m.showInteractContainerMenu(o);
            if (o.GetComponentInChildren<ContainerController>(true)?.getHasItems() == true) m.showInteractExtraButton(o);
        }),
        new(Props.WoodSite.name, false, null, (m, o) => m.showWoodChipMachineBuild(o)),
        new(Machines.Smelter.name, true, Built, (m, o) => m.showSmelterManageInteractMenu(o)),
        new("Tower", true, null, (m, o) => m.showInteractMenuTower(o)),
        new("MeatRack_build", true, null, (m, o) => m.showMeatRackInteract(o)),
        new(Props.FloorHole.name, false, null, (m, o) => m.showQuarryBuildInteractMenu(o)),
        new(Machines.Quarry.name, false, null, (m, o) => m.showQuarryManageInteractMenu(o)),
        new(Machines.Drill.name, false, null, (m, o) => m.showDrillManageInteractMenu(o)),
        new(Machines.Refinery.name, true, null, (m, o) => m.showRefineryManageInteractMenu(o)),
        new(Recipes.Alchemy, true, null, (m, o) => m.showAlchemyInteractMenu(o)),
        new(Machines.WoodChip.name, false, null, (m, o) => m.showWoodChipInteractMenu(o)),
        new("TrapFall", true, null, (m, o) => m.setupBaseMenu(o)),
        new("dirt_build", false, null, (m, o) => m.showInteractSeed(o)),
        new(Recipes.EngineeringTable, true, null, (m, o) => m.showEngStationInteractMenu(o)),
        new(Recipes.CookingStation, true, null, (m, o) => m.showCookingStationInteractMenu(o)),
        new("Wardrobe_build", true, null, (m, o) => m.showWardrobeInteractMenu(o)),
        new("build", true, HasStructure, (m, o) => m.setupBaseMenu(o)),
    ];

    // A structure may meet the player's volume with more than one collider (its solid box and its inner trigger):
    // its menu opens with the first and the leaving rules run when the last has left.
    readonly Dictionary<GameObject, int> touching = new();

    protected override void Awake() => menu ??= GetComponent<InteractMenu>();

    /// <summary>The row an object of this name opens, or null; <paramref name="target"/> answers the conditions.</summary>
    public static Row? RowFor(GameObject target)
    {
        string name = target.name;
        foreach (var row in Rows)
            if (name.Contains(row.part, StringComparison.Ordinal) && (row.condition == null || row.condition(target))) return row;
        return null;
    }

    /// <summary>A collider entered the player's trigger volume: open the menu of the station it belongs to.</summary>
    public void checkInteractable(Collider other)
    {
        var target = other.gameObject;
        touching.TryGetValue(target, out int n);
        touching[target] = n + 1;
        if (n > 0 || menu == null) return;
        var row = RowFor(target);
        if (row == null) return;
        if (row.select) BaseInteractMenu.StructureOf(target)?.selectedObj(true);
        row.show(menu, target);
    }

    /// <summary>A collider left the player's trigger volume: each rule is tested on its own.</summary>
    public void checkLeaving(Collider other)
    {
        var target = other.gameObject;
        if (!touching.TryGetValue(target, out int n)) return;
        if (n > 1) { touching[target] = n - 1; return; }
        touching.Remove(target);
        string name = target.name;
        if (name.Contains("build", StringComparison.Ordinal))
        {
            BaseInteractMenu.StructureOf(target)?.selectedObj(false);
            Close();
        }
        else if (name.Contains(Props.FloorHole.name, StringComparison.Ordinal)) Close();
        if (name.Contains(Props.WoodSite.name, StringComparison.Ordinal)) Close();
        if (name.Contains("TrapFall", StringComparison.Ordinal))
        {
            BaseInteractMenu.StructureOf(target)?.selectedObj(false);
            Close();
        }
        if (name.Contains("SM_Prop_Chest_01", StringComparison.Ordinal)) Close();
        if (name.Contains("Wardrobe_build", StringComparison.Ordinal))
        {
            Close();
            // The wardrobe's view hid the station and showed its own camera.
            var pc = GetComponent<PlayerControllerManager>();
            pc?.mainCemeraGO?.SetActive(true);
            pc?.wardrobeGO?.SetActive(false);
            foreach (var mesh in target.GetComponentsInChildren<MeshRenderer>(true)) mesh.enabled = true;
        }
    }

    void Close() => menu?.cancelAllUiElements();
}
