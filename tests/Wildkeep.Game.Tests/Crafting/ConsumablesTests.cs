/*
 * Clicks the bandage and speed potion buttons in a StationScene and checks health, speed, stock
 * and toast, then the rest that follows a use. Each use starts a minute in which the button is
 * disabled and an overlay counts down; the potion's extra speed lasts as long as that rest.
 */
namespace Wildkeep.Tests.Crafting;

/// <summary>The bandage and the speed potion of the game screen, each resting a minute after use.</summary>
public sealed class ConsumablesTests
{
    /// <summary>
    /// Health before, bandages carried, health after, toast. A bandage adds 20 but health stops at
    /// 100: 50 becomes 70, 80 becomes 100, and 85 becomes 100 rather than 105.
    /// </summary>
    public static TheoryData<float, int, float, string?> Bandages => new()
    {
        { 85f, 1, 100f, null },
        { 80f, 1, 100f, null },
        { 50f, 1, 70f, null },
        { 100f, 1, 100f, "You are at full health!" },
        { 50f, 0, 50f, "You have no bandages!" },
    };

    [Theory]
    [MemberData(nameof(Bandages))]
    public void A_bandage_heals_twenty_and_fills_up_above_eighty(float health, int bandages, float after, string? toast)
    {
        using var s = new StationScene();
        s.pc.health = health;
        Inventory.bandageP = bandages;
        s.Click("consumeBandage");
        Assert.Equal(after, s.pc.health);
        Assert.Equal(toast, s.Toast);
        // No toast means the bandage was used, and those rows carry just one, so none is left. A
        // refusal keeps the stock.
        Assert.Equal(toast == null ? 0 : bandages, Inventory.bandageP);
    }

    /// <summary>
    /// The times lie half a second off the whole seconds, away from the moment the number changes.
    /// The time left is rounded up: after 30.5 seconds 29.5 remain and "30" is shown, after 59.5
    /// the label says "1".
    /// </summary>
    public static TheoryData<string, float, bool, string, int> Cooldowns => new()
    {
        // button, seconds after use, resting, seconds shown, the player's speed
        { "consumeBandage", 0.5f, true, "60", 5 },
        { "consumeBandage", 30.5f, true, "30", 5 },
        { "consumeBandage", 59.5f, true, "1", 5 },
        { "consumeBandage", 60.5f, false, "", 5 },
        { "consumeSpeedPotion", 0.5f, true, "60", 7 },
        { "consumeSpeedPotion", 59.5f, true, "1", 7 },
        { "consumeSpeedPotion", 60.5f, false, "", 5 },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void After_use_a_button_rests_a_minute_counting_down(string button, float after, bool resting, string shown, int speed)
    {
        using var s = new StationScene();
        // Well below full health, since a bandage is refused at 100.
        s.pc.health = 10;
        Inventory.bandageP = 2;
        Inventory.speedPotionP = 2;
        s.Click(button);
        s.fx.Seconds(after - GameFixture.Frame);
        var b = s.world.scenes.Find("Canvas/" + button)!;
        var overlay = b.transform.Find("cooldown")!.gameObject;
        Assert.Equal(resting, overlay.activeSelf);
        Assert.Equal(!resting, b.GetComponent<Wildkeep.Engine.Button>()!.interactable);
        if (resting) Assert.Equal(shown, overlay.GetComponentInChildren<Wildkeep.Engine.UIText>()!.text);
        Assert.Equal(speed, s.pc.movementSpeed);
        Assert.Equal(1, button == "consumeBandage" ? Inventory.bandageP : Inventory.speedPotionP);
    }

    [Fact]
    public void Without_a_potion_nothing_changes()
    {
        using var s = new StationScene();
        s.Click("consumeSpeedPotion");
        Assert.Equal("You have no speed potions!", s.Toast);
        Assert.Equal(5, s.pc.movementSpeed);
    }
}
