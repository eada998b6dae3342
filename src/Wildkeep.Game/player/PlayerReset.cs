namespace Wildkeep;

public static partial class GameSetup
{
    // The player's, the melee tools' and the day clock's class-wide values.
    static partial void ResetPlayer()
    {
        PlayerControllerManager.ResetStatics();
        SwordHit.ResetStatics();
        DayNightController.ResetStatics();
    }
}
