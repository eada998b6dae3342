namespace Wildkeep;

/// <summary>
/// The saved-game record: one per save file, the one in use is <see cref="current"/>.
/// The fields are written to the save files by name and in this declaration order, so their
/// names, order and types are part of the file format; add new fields only at the end.
/// </summary>
[Serializable]
public class Game
{
    /// <summary>The record in use; null until a save file (or a new record) has been taken.</summary>
    public static Game? current;

    /// <summary>Travel energy runs from 0 to this.</summary>
    public const int MaxEnergy = 100;

    // Position at the last save. Not applied on load; playerx > 0 marks a record that has been saved.
    public float playerx;
    public float playery;
    public float playerz;

    // The 32 resource counters, in ledger order (see Inventory.Ledger).
    public int stoneP;
    public int berrieP;
    public int stickP;
    public int woodP;
    public int ironP;
    public int crystallP;
    public int meatP;
    public int leafP;
    public int largeLogP;
    public int boardP;
    public int nailsP;
    public int stringP;
    public int seedP;
    public int ironbarP;
    public int boltP;
    public int featherP;
    public int metalSheetP;
    public int fuelP;
    public int gearP;
    public int rawFuelP;
    public int aloeveraP;
    public int maxumusbrutusP;
    public int bandageP;
    public int speedPotionP;
    public int woodChipP;
    public int gunPowderP;
    public int sulfurP;
    public int rifleBulletP;
    public int charcoalP;
    public int wormP;
    /// <summary>Record-held: the live count of bombs is this field of <see cref="current"/>.</summary>
    public int bombOneP;
    /// <summary>Record-held: the live count of root traps is this field of <see cref="current"/>.</summary>
    public int trapRootP;

    public float playerHealth;
    public int playerLevel;
    public int playerXp;
    public float waveCountDown;
    /// <summary>Not above 0 means the record was never saved, so the needs start from their defaults.</summary>
    public double currentFood;
    public double currentWater;
    /// <summary>Reserved: nothing uses it, but older files carry it, so the record keeps it.</summary>
    public float currentFire;
    public bool starterItemsPickedUp;
    public bool antialiasing = true;
    public bool vegetation = true;
    public bool enableExtraTerrainQuality = true;
    public bool enableCameraRotation;
    /// <summary>Persisted world objects of the home area, by save key.</summary>
    public Dictionary<string, SaveObjectData> sceneObjects = new();
    public bool isFemaleCharacter;
    /// <summary>Day stamp of the last proving-grounds visit.</summary>
    public string previousDay = "";
    public float currentTimeOfDay;
    public bool shouldShowTutorial = true;
    public string languageSelected = "en";
    public int currentWave;
    public List<string> armorPiacesEquiped = new();
    public List<string> clothingPieacesOwned = new();
    public int food;
    public int water;
    public int goldCoins;
    /// <summary>Reserved: nothing uses it, but older files carry it, so the record keeps it.</summary>
    public int goldBarIos;
    public int energy = 100;
    public bool firstEnergy;
    // Local date and time of the last log-off (second before minute, as the files have it).
    public int logOffSystemTimeYear;
    public int logOffSystemTimeMonth;
    public int logOffSystemTimeDay;
    public int logOffSystemTimeHour;
    public int logOffSystemTimeSecond;
    public int logOffSystemTimeMinute;
    public string currentWorldMapLocation = "Main";
}
