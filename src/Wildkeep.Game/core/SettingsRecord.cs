namespace Wildkeep;

/// <summary>
/// The settings record, reached while another record is current (in a playing area the survival record is): read
/// or changed aside, leaving the current mode, list and record as they were. What belongs to the player rather
/// than to one game lives there: the language, travel energy, the first-run hints.
/// </summary>
public static class SettingsRecord
{
    /// <summary>True while the settings file is the current mode's (the menu screens and the world map).</summary>
    public static bool isCurrent => MainMenu.isCreative != 0 && MainMenu.isCreative != 1 && !MainMenu.isMultiplayer;

    /// <summary>Runs <paramref name="use"/> on the settings record and, with <paramref name="write"/>, writes the settings file.</summary>
    public static T Use<T>(Func<Game, T> use, bool write)
    {
        if (isCurrent)
        {
            var g = Game.current ??= new Game();
            var result = use(g);
            if (write) SaveLoad.Save();
            return result;
        }
        var (mode, mp, games, current) = (MainMenu.isCreative, MainMenu.isMultiplayer, SaveLoad.savedGames, Game.current);
        try
        {
            MainMenu.isCreative = 3;
            MainMenu.isMultiplayer = false;
            SaveLoad.savedGames = new List<Game?>();
            SaveLoad.Load();
            Game? settings = null;
            foreach (var g in SaveLoad.savedGames) if (g != null) settings = g;
            settings ??= new Game();
            var result = use(settings);
            if (write)
            {
                Game.current = settings;
                SaveLoad.Save();
            }
            return result;
        }
        finally
        {
            (MainMenu.isCreative, MainMenu.isMultiplayer, SaveLoad.savedGames, Game.current) = (mode, mp, games, current);
        }
    }
}
