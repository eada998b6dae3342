namespace Wildkeep;

/// <summary>
/// The table kept in the cloud saved game "file_coins": "gold" holds the gold bars, and each decoration bought
/// with gold has its product identifier there with 1. <see cref="current"/> is the table in use.
/// </summary>
[Serializable]
public class CloudData
{
    public const string GoldKey = "gold";

    public static CloudData? current;

    public Dictionary<string, int> saveData = new();

    public static void ResetStatics() => current = null;
}
