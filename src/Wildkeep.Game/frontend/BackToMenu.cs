using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A screen's way back to the main menu: its back button and the back key.</summary>
public sealed class BackToMenu : Behaviour
{
    public void goToMenu()
    {
        PlayerStats.showAd = true;
        scenes.LoadScene("MainMenu");
    }

    protected override void Update()
    {
        if (input.backPressed) goToMenu();
    }
}
