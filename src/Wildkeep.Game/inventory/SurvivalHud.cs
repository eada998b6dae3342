using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The survival parts of the HUD: needs, health and experience, pick-up popups, inventory, death screen.</summary>
public static partial class SurvivalHud
{
    public static void Build(Scene scene, Transform canvas) { }
}
