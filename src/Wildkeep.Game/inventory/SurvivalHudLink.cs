using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Hands the HUD's widgets to the local player (its bars, texts, popups, item panel and needs), at once
/// when the player was built before the HUD, else when the scene starts.
/// </summary>
public sealed class SurvivalHudLink : Behaviour
{
    public Slider? barHP, barXP, xpSlider;
    public UIText? innerXp, level;
    public GameObject? itempickupUI, playerInteractMenu;
    public FoodWaterSystem? needs;
    bool wired;

    protected override void Start()
    {
        if (wired) return;
        var player = PlayerRegistry.Of(world).local;
        if (player == null) return;
        Wire(player);
        player.UpdateHealthBar();
    }

    public void Wire(PlayerControllerManager player)
    {
        wired = true;
        player.barHP = barHP; player.barXP = barXP; player.xpSlider = xpSlider;
        player.innerXp = innerXp; player.level = level;
        player.itempickupUI = itempickupUI; player.playerInteractMenu = playerInteractMenu;
        player.foodWater = needs;
    }
}
