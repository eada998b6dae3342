namespace Wildkeep;

public static partial class GameSetup
{
    // The survival HUD's class-wide values: the needs' single instance.
    static partial void ResetHud() => FoodWaterSystem.ResetStatics();
}
