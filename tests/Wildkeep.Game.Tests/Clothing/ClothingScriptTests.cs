namespace Wildkeep.Tests.Clothing;

/// <summary>The clothing script the window test runs with screenshots, run headless here.</summary>
public class ClothingScriptTests
{
    [Fact]
    public void A_hat_bought_from_the_tailor_and_worn_at_the_wardrobe_is_still_worn_after_a_restart()
    {
        using var f = new GameFixture();
        f.RunScript("clothing-wear.txt");
        Assert.Contains("StrawHat_HEAD", Game.current!.armorPiacesEquiped);
    }
}
