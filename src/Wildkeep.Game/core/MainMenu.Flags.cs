namespace Wildkeep;

/// <summary>The process-wide game mode flags: which save file is active and the display options.</summary>
public partial class MainMenu
{
    /// <summary>Save-file selector: 1 creative, 0 survival, otherwise multiplayer or settings (3 on menu screens).</summary>
    public static int isCreative;
    public static bool isMultiplayer;
    public static bool isInMainMenu;
    public static bool enableVegetation = true;
    public static bool enableExtraTerrainQuality = true;
    public static bool isFemale;
    public static bool enableCameraRotation;

    /// <summary>
    /// Selects the settings file, loads it and makes its last non-null record current (a new record when
    /// it holds none): what every menu-type screen does when it opens.
    /// </summary>
    public static Game LoadSettingsRecord()
    {
        isCreative = 3;
        SaveLoad.Load();
        foreach (var g in SaveLoad.savedGames) if (g != null) Game.current = g;
        return Game.current ??= new Game();
    }

    /// <summary>Back to the values at process start (tests call this between cases).</summary>
    public static void ResetStatics()
    {
        isCreative = 0;
        isMultiplayer = false;
        isInMainMenu = false;
        enableVegetation = true;
        enableExtraTerrainQuality = true;
        isFemale = false;
        enableCameraRotation = false;
    }
}
