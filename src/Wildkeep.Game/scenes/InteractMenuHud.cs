using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The interaction menu's widgets on the HUD canvas and the menu itself on the player: one panel at the bottom of
/// the screen with its title bar (the station's name, upgrade, destroy, repair and close) and an area where the
/// shown buttons flow. Each button is named after its operation ("craft:board", "addFuel", "takeResource", …)
/// and sits in the group and index the menu's rules give it; one object may sit in two groups (a machine's fuel
/// button is the quarry's and the refinery's).
/// </summary>
public static class InteractMenuHud
{
    public const string PanelName = "interactMenu";
    public const float Width = 572f;
    static readonly Vector2 Cell = new(176, 66), Wide = new(360, 66), Icon = new(42, 42);

    /// <summary>Which recipe each recipe button of a group makes: the group, its index, the recipe.</summary>
    static readonly (string group, int index, RecipeKind recipe)[] RecipeButtons =
    [
        ("crafting", 1, Recipes.Board), ("crafting", 2, Recipes.LargeLog), ("crafting", 3, Recipes.String), ("crafting", 8, Recipes.Wood),
        ("crafting", 0, Recipes.Nails), ("crafting", 6, Recipes.MetalSheet), ("crafting", 7, Recipes.Gear),
        ("alchemy", 0, Recipes.Bandage), ("alchemy", 1, Recipes.SpeedPotion),
        ("eng", 0, Recipes.GunPowder), ("eng", 1, Recipes.RifleAmmo), ("eng", 2, Recipes.BombOne), ("eng", 3, Recipes.TrapOne),
        ("cooking", 0, Recipes.FoodRation),
        ("fire", 0, Recipes.CookedMeat), ("fire", 3, Recipes.IronBar),
    ];

    /// <summary>The crafting table's armour buttons.</summary>
    static readonly (int index, ArmourPiece piece, string sprite)[] ArmourButtons =
    [
        (9, ArmourPieces.Head, "shield"), (10, ArmourPieces.Chest, "shirt"), (11, ArmourPieces.Legs, "shield"), (12, ArmourPieces.Shoulders, "shield"),
    ];

    public static InteractMenu Build(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        var menu = new InteractMenu();
        var panel = Ui.Panel(canvas, PanelName, Anchor.Bottom, new Vector2(-50, -14), new Vector2(Width, 200), Palette.panel, 18f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.55f);
        var p = panel.transform;
        menu.interactMenu = panel;
        panel.Add(new ContextPanel());
        menu.title = Ui.Label(p, "Title", "", Anchor.TopLeft, new Vector2(18, 8), new Vector2(300, 44), 24f, TextAnchor.MiddleLeft, bold: true);
        menu.title.shadow = true;

        var layout = new InteractMenuLayout { width = Width };
        // The gamepad's B closes the menu beside play; Escape still pauses the game, as it does everywhere in play.
        var close = ActionButton.Mark(Ui.IconButton(p, "cancelAllUiElements", "close", menu.cancelAllUiElements, Anchor.TopLeft, Vector2.Zero, 40f), ActionButton.Dismiss);
        menu.cancelButton = close.gameObject;
        var repair = Ui.IconButton(p, "repairItem", "hammer", menu.repairItem, Anchor.TopLeft, Vector2.Zero, 40f).gameObject;
        var destroy = Ui.IconButton(p, "destroyTarget", "trash", menu.destroyTarget, Anchor.TopLeft, Vector2.Zero, 40f).gameObject;
        destroy.GetComponent<UIImage>()!.color = Palette.danger.Scale(0.7f);
        var upgrade = Ui.IconButton(p, "upgradeTarget", "arrow_up", menu.upgradeTarget, Anchor.TopLeft, Vector2.Zero, 40f).gameObject;
        upgrade.GetComponent<UIImage>()!.color = Palette.accentDark;
        layout.titleIcons.AddRange([close.gameObject, repair, destroy, upgrade]);
        menu.buttonsForBuilings[0] = upgrade;
        menu.buttonsForBuilings[1] = destroy;
        menu.buttonsForBuilings[6] = repair;

        var area = Ui.Widget(p, "Buttons", Anchor.TopLeft, new Vector2(12, 52), new Vector2(Width - 24, 0));
        var a = area.transform;
        layout.panel = panel.GetComponent<UIRect>();
        layout.area = area.GetComponent<UIRect>();

        // The stations' recipes.
        foreach (var (group, index, recipe) in RecipeButtons)
        {
            var r = recipe;
            var b = RecipeButton(a, "craft:" + r.name, ResultPicture(r), r.toastKey.Length > 0 ? r.toastKey : CaptionKey(r), Caption(r),
                () => CostText(r.inputs), () => menu.craft(r.name));
            GroupOf(menu, group)[index] = b;
        }
        foreach (var (index, piece, sprite) in ArmourButtons)
        {
            var armour = piece;
            var tag = new ArmorPiace { armorName = armour.armorName };
            var b = RecipeButton(a, "craftArmorOfType:" + armour.armorName, sprite, ArmourNameKey(armour), ArmourName(armour),
                () => CostText([("boardP", armour.boards), ("ironbarP", armour.ironBars)]), () => menu.craftArmorOfType(tag));
            b.Add(tag);
            menu.craftingButtons[index] = b;
        }

        // The campfire besides its recipes.
        menu.fireButtons[1] = RecipeButton(a, "addWoodToFire", "item_wood", "interact.add.label", "Add", () => CostText([(Recipes.FireWood, 1)]), menu.addWoodToFire);
        menu.fireButtons[2] = RecipeButton(a, "takeFiveCharcoal", "item_charcoal", "interact.take.label", "Take", () => "5 " + Name("charcoalP"), menu.takeFiveCharcoal);

        // The soil patch and the meat rack.
        menu.buttonsForHarvest[0] = RecipeButton(a, "plantSeed", "item_seed", "interact.plant.label", "Plant", () => "1 " + TranslationProvider.checkForExistance(TranslationProvider.Label(PickUpKinds.Seed.labelKey), PickUpKinds.Seed.englishDefault), menu.plantSeed);
        menu.buttonsForHarvest[1] = RecipeButton(a, "harvestPlant", "leaf", "interact.harvest.label", "Harvest", FoodGain, menu.harvestPlant);
        menu.meatRackButtons[0] = RecipeButton(a, "addMeatToRack", "item_meat", "interact.add.label", "Add", () => "1 " + Name("meatP"), menu.addMeatToRack);
        menu.meatRackButtons[1] = RecipeButton(a, "eatMeatToRack", "food", "interact.eat.label", "Eat", FoodGain, menu.eatMeatToRack);
        foreach (var (button, rack) in new[] { (menu.buttonsForHarvest[1]!, false), (menu.meatRackButtons[1]!, true) })
            button.Add(new FoodButtonStatus { menu = menu, detail = button.transform.Find("Detail")!.gameObject.GetComponent<UIText>(), rack = rack, ready = FoodGain });

        // The machines: one row each for fuel, raw material and output, with the machine's count and picture.
        var addFuel = CountButton(a, "addFuel", "interact.add.label", "Add", menu.addFuel, out menu.fueltText, out menu.fuelImg);
        var addRaw = CountButton(a, "addRawResource", "interact.add.label", "Add", menu.addRawResource, out menu.rawResourceText, out menu.rawResourceImg);
        var take = CountButton(a, "takeResource", "interact.takeall.label", "Take all", menu.takeResource, out menu.resourceText, out menu.resourceImg);
        menu.quarryManagerButtons[0] = addFuel; menu.quarryManagerButtons[1] = take;
        menu.refineryManagerButtons[0] = addFuel; menu.refineryManagerButtons[1] = addRaw; menu.refineryManagerButtons[2] = take;

        // Machines built on their sites.
        menu.quarryButtons[0] = RecipeButton(a, "buildQuarry", "pickaxe", "interact.build.label", "Build", () => CostText(Machines.QuarryCost), menu.buildQuarry, Wide);
        menu.buildWoodMachine = RecipeButton(a, "buildWoodMachineOnTree", "axe", "interact.build.label", "Build", () => CostText(Machines.WoodMachineCost), menu.buildWoodMachineOnTree, Wide);

        // The well, the bed, the container.
        menu.wellButton = RecipeButton(a, "addWater", "drop", "interact.drink.label", "Drink", () => "", menu.addWater);
        menu.saveButton = RecipeButton(a, "save", "save", "common.save.label", "Save", () => "", menu.saveGame);
        string[] stored = [PickUpKinds.Wood.name, PickUpKinds.Stick.name, PickUpKinds.Stone.name];
        for (int i = 0; i < stored.Length; i++)
        {
            var kind = PickUpKinds.ByName(stored[i])!;
            string counter = kind.counter;
            menu.buttonsForBuilings[2 + i] = RecipeButton(a, "storeResource:" + kind.name, kind.picture, ResourceLabels.Of(counter).key, ResourceLabels.Of(counter).english,
                () => AddLabel() + " " + InteractMenu.PiecesPerStore, () => menu.storeResource(kind.name));
        }
        menu.buttonsForBuilings[5] = RecipeButton(a, "takeItem", "inventory", "interact.takeall.label", "Take all", () => "", menu.takeItem);
        // The wardrobe: into its view, to try clothes on.
        menu.wardrobe[0] = RecipeButton(a, "showWardrobe", "shirt", "interact.wardrobe.label", "Wardrobe", () => TraderTexts.Of(TraderTexts.WardrobeHint), menu.showWardrobe, Wide);

        // The fire's level, on a row of its own.
        var fireRow = Ui.Widget(a, "fireLevel", Anchor.TopLeft, Vector2.Zero, new Vector2(Wide.X, 40));
        var flame = Ui.Widget(fireRow.transform, "Icon", Anchor.Left, new Vector2(4, 0), new Vector2(34, 34));
        flame.Add(new UIImage { sprite = "fire", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        menu.fireSlider = Ui.Bar(fireRow.transform, "fireSlider", Anchor.Left, new Vector2(46, 0), new Vector2(Wide.X - 50, 22), Rgba.Hex("#F08A2A"), 100f);
        menu.fireButtons[4] = fireRow;
        layout.rowStarts.Add(fireRow);

        // The amount stepper: minus, the amount, plus; beside the last recipes when there is room.
        var less = Ui.IconButton(a, "decrementAmountToCraft", "minus", menu.decrementAmountToCraft, Anchor.TopLeft, Vector2.Zero, 48f).gameObject;
        var amount = Ui.Label(a, "amountTocraft", "1", Anchor.TopLeft, Vector2.Zero, new Vector2(64, 48), 26f, bold: true);
        var more = Ui.IconButton(a, "incrementAmountToCraft", "plus", menu.incrementAmountToCraft, Anchor.TopLeft, Vector2.Zero, 48f).gameObject;
        menu.amountTocraft = amount;
        menu.craftingButtons[4] = less;
        menu.craftingButtons[5] = more;
        layout.keepTogether.Add([less, amount.gameObject, more]);
        layout.companions.Add((amount.gameObject, less));

        // The crafting countdown: the bar with the seconds left on it.
        var bar = Ui.Bar(a, "craftSliderGo", Anchor.TopLeft, Vector2.Zero, new Vector2(Wide.X, 30), Palette.accent, InteractMenu.BarFull);
        menu.craftSlider = bar;
        menu.craftSliderGo = bar.gameObject;
        var timeText = Ui.Caption(bar.transform, "", 18f, bold: true, inset: 0);
        timeText.shadow = true;
        menu.craftTimeTxt = timeText;
        layout.rowStarts.Add(bar.gameObject);

        // A building placement's confirmation.
        var confirm = Ui.Button(a, "finnalyBuild", "Build", menu.confirmBuild, Anchor.TopLeft, Vector2.Zero, Cell, 24f, Palette.accentDark, "check");
        TranslatedLabel.On(confirm.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label("interact.build.label"));
        menu.confirmButton = confirm.gameObject;
        layout.rowStarts.Add(confirm.gameObject);

        panel.Add(layout);
        foreach (var child in a.Children) child.gameObject.SetActive(false);
        foreach (var icon in layout.titleIcons.Skip(1)) icon.SetActive(false);
        panel.SetActive(false);

        pc.gameObject.Add(menu);
        pc.interactables = pc.gameObject.Add(new InteractableDetection { menu = menu });
        return menu;
    }

    static GameObject?[] GroupOf(InteractMenu m, string group) => group switch
    {
        "crafting" => m.craftingButtons, "alchemy" => m.alchemyButtons, "eng" => m.engStationButtons,
        "cooking" => m.cookingStation, "fire" => m.fireButtons,
        _ => throw new ArgumentException($"No button group named '{group}'."),
    };

    /// <summary>A button with a picture, a name and a second line (what it takes), sized as one cell unless told.</summary>
    static GameObject RecipeButton(Transform area, string operation, string sprite, string nameKey, string englishName, Func<string> detail, Action act, Vector2? size = null)
    {
        var s = size ?? Cell;
        var b = Ui.Button(area, operation, "", act, Anchor.TopLeft, Vector2.Zero, s);
        var t = b.transform;
        var icon = Ui.Widget(t, "Icon", Anchor.Left, new Vector2(8, 0), Icon);
        icon.Add(new UIImage { sprite = sprite, color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        var name = Ui.Label(t, "Name", englishName, Anchor.TopLeft, new Vector2(56, 3), new Vector2(s.X - 62, 26), 19f, TextAnchor.MiddleLeft, bold: true);
        TranslatedLabel.On(name, () => TranslationProvider.Label(nameKey));
        // What it takes, on two lines where a long cost or translation needs them.
        var line = Ui.Label(t, "Detail", detail(), Anchor.TopLeft, new Vector2(56, 28), new Vector2(s.X - 62, 36), 14f, TextAnchor.MiddleLeft, color: Palette.textDim);
        TranslatedLabel.On(line, detail);
        return b.gameObject;
    }

    /// <summary>A machine's row: its picture and count above the operation's caption.</summary>
    static GameObject CountButton(Transform area, string operation, string captionKey, string english, Action act, out UIText? count, out UIImage? picture)
    {
        var b = Ui.Button(area, operation, "", act, Anchor.TopLeft, Vector2.Zero, Cell);
        var t = b.transform;
        var icon = Ui.Widget(t, "Icon", Anchor.Left, new Vector2(8, 0), Icon);
        picture = icon.Add(new UIImage { color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        count = Ui.Label(t, "Count", "0", Anchor.TopLeft, new Vector2(56, 4), new Vector2(Cell.X - 62, 30), 24f, TextAnchor.MiddleLeft, bold: true);
        var caption = Ui.Label(t, "Caption", english, Anchor.TopLeft, new Vector2(56, 34), new Vector2(Cell.X - 62, 28), 15f, TextAnchor.MiddleLeft, color: Palette.textDim);
        TranslatedLabel.On(caption, () => TranslationProvider.Label(captionKey));
        return b.gameObject;
    }

    static string ResultPicture(RecipeKind r) => r.output switch
    {
        Recipes.Meal => "item_meat",
        Recipes.Ration => "food",
        _ => ItemPictures.ForCounter(r.output)?.sprite ?? "",
    };

    // Recipes whose toast names nothing are named on their button by what they do.
    static string CaptionKey(RecipeKind r) => r.output == Recipes.Meal ? "interact.cook.label" : r.output == Recipes.Ration ? "common.food.label" : ResourceLabels.Of(r.output).key;
    static string Caption(RecipeKind r) => r.output == Recipes.Meal ? "Cook" : r.output == Recipes.Ration ? "Food" : r.toastEnglish;

    static string ArmourNameKey(ArmourPiece p) => p == ArmourPieces.Shoulders ? "crafting.shoulderarmor.build.label" : p.labelKey;
    static string ArmourName(ArmourPiece p) => p == ArmourPieces.Head ? "Head armor" : p == ArmourPieces.Chest ? "Chest armor" : p == ArmourPieces.Legs ? "Legs armor" : "Shoulder armor";

    static string Name(string counter)
    {
        var (key, english) = ResourceLabels.Of(counter);
        return TranslationProvider.checkForExistance(TranslationProvider.Label(key), english);
    }

    /// <summary>"+20 Food": what eating a harvest or a dried piece gives.</summary>
    static string FoodGain() => "+20 " + TranslationProvider.checkForExistance(TranslationProvider.Label("common.food.label"), "Food");

    static string AddLabel() => TranslationProvider.checkForExistance(TranslationProvider.interactaddlabel, "Add");

    /// <summary>"3 Aloe vera, 5 Leaf" in the player's language.</summary>
    static string CostText(IEnumerable<(string counter, int amount)> inputs) =>
        string.Join(", ", inputs.Select(i => i.amount + " " + Name(i.counter)));
}
