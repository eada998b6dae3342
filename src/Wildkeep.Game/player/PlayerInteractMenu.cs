using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The player's own item panel: eat a carried food ration, drink carried water, place a carried bomb or
/// root trap. The carried supplies are fields of the saved record itself (they are saved as they change).
/// </summary>
public sealed class PlayerInteractMenu : Behaviour
{
    public GameObject? player;
    public string drink = "drink", eat = "eat";
    /// <summary>
    /// The bomb placer: places the object of the given name where the player stands (the player's
    /// <see cref="BombPlaceManager"/>); while none is set, placing does nothing and keeps the carried item.
    /// </summary>
    public Action<string>? bpm;

    protected override void Start()
    {
        if (bpm == null && (player?.GetComponent<BombPlaceManager>() ?? PlayerRegistry.Of(world).local?.GetComponent<BombPlaceManager>()) is { } placer)
            bpm = placer.spawnItemWithName;
    }
    public UIText? food, water, bombOne, trapRoot;

    /// <summary>The texts show the carried rations, water, bombs and root traps.</summary>
    public void updateUI()
    {
        var g = Game.current;
        if (g == null) return;
        if (food != null) food.text = g.food.ToString();
        if (water != null) water.text = g.water.ToString();
        if (bombOne != null) bombOne.text = g.bombOneP.ToString();
        if (trapRoot != null) trapRoot.text = g.trapRootP.ToString();
    }

    public void eatFood()
    {
        var g = Game.current;
        var needs = FoodWaterSystem.instance;
        if (g == null || needs == null) return;
        if (g.food <= 0) { NoneLeft(TranslationProvider.checkForExistance(TranslationProvider.commonfoodlabel, "Food")); return; }
        g.food--;
        updateUI();
        needs.addFood(1, 20);
        world.audio.PlayOneShot(eat, 2.7f);
        // A ration eaten at full food heals once more.
        if (needs.foodSlider != null && needs.foodSlider.value >= 100)
        {
            var p = needs.Player();
            if (p != null && p.health < 96)
            {
                p.health += 5;
                p.UpdateHealthBar();
            }
        }
    }

    public void drinkWater()
    {
        var g = Game.current;
        var needs = FoodWaterSystem.instance;
        if (g == null || needs == null) return;
        if (g.water <= 24) { NoneLeft(TranslationProvider.checkForExistance(TranslationProvider.commonwaterlabel, "Water")); return; }
        g.water -= 25;
        updateUI();
        world.audio.PlayOneShot(drink, 0.7f);
        needs.addWater(5);
    }

    /// <summary>Says that there is none of <paramref name="what"/> to use ("You have no Food"), with the refusal sound.</summary>
    void NoneLeft(string what)
    {
        NotificationController.Instance?.showNotification(
            TranslationProvider.checkForExistance(TranslationProvider.commonyouhavenolabel, "You have no") + " " + what);
        world.audio.PlayOneShot("error", 0.6f);
    }

    public void spawnTrap(string item)
    {
        var g = Game.current;
        if (g == null || g.trapRootP <= 0 || bpm == null) return;
        g.trapRootP--;
        updateUI();
        bpm(item);
    }

    public void spawnBomb(string item)
    {
        var g = Game.current;
        if (g == null || g.bombOneP <= 0 || bpm == null) return;
        g.bombOneP--;
        updateUI();
        bpm(item);
    }
}
