using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The record handling the world map and the energy share: take the record of the current save mode and
/// copy the menu's display settings into it, and keep regenerated energy in the settings file.
/// </summary>
public static class TravelRecords
{
    /// <summary>
    /// Loads the current mode's file and makes each of its records current in turn (so the last wins; a null
    /// entry stands for a new record), a new record when there is none; copies the menu's settings into it; saves.
    /// </summary>
    public static Game loadGame()
    {
        SaveLoad.Load();
        bool any = false;
        foreach (var g in SaveLoad.savedGames)
        {
            Game.current = g ?? new Game();
            any = true;
        }
        if (!any) Game.current = new Game();
        var record = Game.current!;
        record.vegetation = MainMenu.enableVegetation;
        record.enableExtraTerrainQuality = MainMenu.enableExtraTerrainQuality;
        record.isFemaleCharacter = MainMenu.isFemale;
        record.enableCameraRotation = MainMenu.enableCameraRotation;
        SaveLoad.Save();
        return record;
    }

    /// <summary>
    /// Writes <paramref name="points"/> of regenerated energy into the settings file, where travel reads it.
    /// While an area is played the current record is the survival one, whose energy nobody reads, so the
    /// point would otherwise be lost; the current mode, list and record are left as they were.
    /// </summary>
    public static void AddEnergyToSettingsFile(int points)
    {
        // In the settings mode the points are already on the current record; otherwise they go to the file aside.
        if (SettingsRecord.isCurrent) SaveLoad.Save();
        else SettingsRecord.Use(s => s.energy = Math.Min(EnergyBackgroundGain.MaxEnergy, s.energy + points), write: true);
    }
}
