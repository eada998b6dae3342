using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The recipes: a recipe takes its inputs (times the stepped amount) at once, then counts its seconds down with
/// the progress bar while the player cannot move, and grants its output with a toast. Wooden armour is instant.
/// </summary>
public partial class InteractMenu
{
    /// <summary>The progress bar's full value; each second of crafting takes a quarter off.</summary>
    public const float BarFull = 100f, BarStep = 25f;

    Routine? crafting;

    /// <summary>Whether a timed craft is running (its inputs are taken; its output is still to come).</summary>
    public bool isCrafting => crafting != null;

    /// <summary>The recipe of that name (the argument of the "craft:NAME" buttons).</summary>
    public void craft(string recipe)
    {
        var r = Recipes.ByName(recipe);
        if (r == null) { Log.Warn($"No recipe named '{recipe}'."); return; }
        Craft(r);
    }

    public void craftBoard() => Craft(Recipes.Board);
    public void craftLargeLog() => Craft(Recipes.LargeLog);
    public void craftNails() => Craft(Recipes.Nails);
    public void craftString() => Craft(Recipes.String);
    public void cookFood() => Craft(Recipes.CookedMeat);
    public void smeltIron() => Craft(Recipes.IronBar);
    public void craftMetalSheet() => Craft(Recipes.MetalSheet);
    public void craftGear() => Craft(Recipes.Gear);
    public void craftBandage() => Craft(Recipes.Bandage);
    public void brewSpeedPotion() => Craft(Recipes.SpeedPotion);
    public void craftWood() => Craft(Recipes.Wood);
    public void craftGunpowder() => Craft(Recipes.GunPowder);
    public void craftRifleAmmo() => Craft(Recipes.RifleAmmo);
    public void craftBombOne() => Craft(Recipes.BombOne);
    public void craftTrapOne() => Craft(Recipes.TrapOne);
    public void prepareFood() => Craft(Recipes.FoodRation);

    void Craft(RecipeKind r)
    {
        // One craft at a time: a second station's buttons seen during a craft take nothing.
        if (crafting != null) return;
        if (r.needsFire && !FireBurning())
        {
            showNotification(LightTheFire());
            return;
        }
        foreach (var (counter, amount) in r.inputs)
            if (Inventory.CounterNamed(counter).get() < amount * amountCraft)
            {
                showNotification(r.shortOf.Length > 0 ? NotEnough(r.shortOf) : NotEnoughResources());
                return;
            }
        foreach (var (counter, amount) in r.inputs) Add(counter, -amount * amountCraft);
        crafting = StartCoroutine(contDownCraft((int)r.seconds, r.code));
    }

    bool FireBurning() => toInteract?.GetComponent<FireController>()?.isFireBuring() ?? false;

    static string LightTheFire() =>
        TranslationProvider.checkForExistance(TranslationProvider.interactmenulightfirefirstlabel, "Light the fire first");

    /// <summary>Wood on the campfire the menu is open for: no timer, one unit per stepped amount.</summary>
    public void addWoodToFire()
    {
        if (Inventory.woodP < amountCraft)
        {
            showNotification(NotEnough(Recipes.FireWood));
            return;
        }
        Inventory.woodP -= amountCraft;
        toInteract?.GetComponent<FireController>()?.setFire(amountCraft);
    }

    /// <summary>
    /// Counts a craft down a second at a time: the bar loses a quarter and the recipe buttons stay hidden; at the
    /// end the station's buttons come back, the player may move again, and the output of <paramref name="item"/> is granted.
    /// </summary>
    public IEnumerator contDownCraft(int craftTime, int item)
    {
        this.craftTime = craftTime;
        craftSliderGo?.SetActive(true);
        if (craftSlider != null) craftSlider.value = BarFull;
        PlayerControllerManager.canMove = false;
        craftTimeTxt?.gameObject.SetActive(true);
        ShowTimeLeft();
        while (true)
        {
            HideRecipeButtons();
            yield return new WaitForSeconds(1f);
            if (craftSlider != null)
            {
                craftSlider.value -= BarStep;
                craftSlider.interactable = false;
            }
            this.craftTime -= 1;
            ShowTimeLeft();
            if (this.craftTime < 1) break;
        }
        ShowStationButtons();
        EndCraft();
        Grant(Recipes.ByCode(item));
        amountCraft = 1;
        updateText();
    }

    void ShowTimeLeft()
    {
        if (craftTimeTxt != null) craftTimeTxt.text = Math.Max(0, craftTime) + " s";
    }

    void HideRecipeButtons()
    {
        HideAll(craftingButtons); Hide(cancelButton); Hide(buttonsForBuilings, 1, 6); HideAll(fireButtons);
        HideAll(alchemyButtons); HideAll(engStationButtons); Hide(cookingStation, 0);
    }

    /// <summary>The buttons of the station the menu is open for, by its name; none once the menu was closed.</summary>
    void ShowStationButtons()
    {
        if (toInteract == null) return;
        string n = toInteract.name;
        Show(buttonsForBuilings, 1, 6);
        if (n.Contains(Recipes.CraftingTable)) Show(craftingButtons, 1, 2, 3, 4, 5, 8, 9, 10, 11, 12);
        else if (n.Contains(Recipes.Anvil)) Show(craftingButtons, 0, 4, 5, 6, 7);
        if (n.Contains(Recipes.Campfire)) Show(fireButtons, 2, 1, 0, 4);
        else if (n.Contains(Machines.Smelter.name)) Show(fireButtons, 3, 2, 1);
        if (n.Contains(Recipes.Alchemy)) Show(alchemyButtons, 0, 1);
        if (n.Contains(Recipes.EngineeringTable)) Show(engStationButtons, 0, 1, 2, 3);
        if (n.Contains(Recipes.CookingStation)) Show(cookingStation, 0);
        Show(craftingButtons, 4, 5);
        Show(cancelButton);
    }

    /// <summary>The bar and the time go, and the player may move again.</summary>
    void EndCraft()
    {
        crafting = null;
        craftSliderGo?.SetActive(false);
        PlayerControllerManager.canMove = true;
        craftTimeTxt?.gameObject.SetActive(false);
    }

    void Grant(RecipeKind? r)
    {
        if (r == null) return;
        int amount = r.amount * amountCraft;
        if (r.output == Recipes.Meal)
        {
            FoodWaterSystem.instance?.addFood(amountCraft, 20);
            PlayOnPlayer(eat, 2.7f);
            if (controller != null && controller.health < 96)
            {
                controller.health += 5;
                controller.UpdateHealthBar();
            }
            return;
        }
        if (r.output == Recipes.Ration)
        {
            if (Game.current != null) Game.current.food += amountCraft;
            return;
        }
        Add(r.output, amount);
        string label = r.toastKey.Length > 0 ? TranslationProvider.checkForExistance(TranslationProvider.Label(r.toastKey), r.toastEnglish) : r.toastEnglish;
        showNotification(TranslationProvider.checkForExistance(TranslationProvider.interactmenuyoucraftedlabel, "You crafted") + " " + amount + " " + label);
    }

    // ---- the amount stepper ----

    public void incrementAmountToCraft()
    {
        if (crafting != null) return;
        amountCraft = CraftAmount.Increment(amountCraft);
        updateText();
    }

    public void decrementAmountToCraft()
    {
        if (crafting != null) return;
        amountCraft = CraftAmount.Decrement(amountCraft);
        updateText();
    }

    public void updateText()
    {
        if (amountTocraft != null) amountTocraft.text = amountCraft.ToString();
    }

    // ---- wooden armour ----

    /// <summary>
    /// An armour piece at once (no timer, no stepper): its planks and iron bars are taken, and unless it is worn
    /// already its names join the owned list with a toast.
    /// </summary>
    public void craftArmorOfType(ArmorPiace armorPiace) => CraftArmour(armorPiace.armorName);

    /// <summary>The same for a piece of the armour table (the building menu's armour buttons).</summary>
    public void craftArmorOfType(ArmourPiece piece) => CraftArmour(piece.armorName);

    void CraftArmour(string name)
    {
        CraftArmourPieces(name);
        // Whatever came of it, the player's pieces are put on again from the record.
        player?.GetComponent<IArmourManager>()?.activateArmorPiaces();
    }

    void CraftArmourPieces(string name)
    {
        var g = Game.current;
        if (g == null) return;
        g.armorPiacesEquiped ??= new List<string>();
        g.clothingPieacesOwned ??= new List<string>();
        var piece = ArmourPieces.For(name);
        if (piece == null) return;
        if (Inventory.boardP < piece.boards || Inventory.ironbarP < piece.ironBars)
        {
            showNotification(NotEnoughResources());
            return;
        }
        Inventory.boardP -= piece.boards;
        Inventory.ironbarP -= piece.ironBars;
        var named = piece with { armorName = name };
        if (g.armorPiacesEquiped.Contains(named.wornName)) return;
        foreach (var owned in named.ownedNames)
            if (!g.clothingPieacesOwned.Contains(owned)) g.clothingPieacesOwned.Add(owned);
        showNotification(TranslationProvider.checkForExistance(TranslationProvider.interactcraftlabel, "Crafted") + " "
            + TranslationProvider.checkForExistance(TranslationProvider.Label(piece.labelKey), piece.englishLabel));
    }
}
