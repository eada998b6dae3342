namespace Wildkeep;

/// <summary>
/// The platform's cloud saved-games service, as the gold and the gold-bought items use it. Each request answers
/// through its callback, possibly later; a status other than success carries nothing.
/// </summary>
public interface ICloudSaveService
{
    /// <summary>Opens the saved game of that name (made empty when there is none), keeping the version played longest on a conflict.</summary>
    void Open(string name, Action<CloudStatus, CloudSavedGame?> done);

    /// <summary>The saved game's data (empty for a new one).</summary>
    void ReadData(CloudSavedGame game, Action<CloudStatus, byte[]?> done);

    /// <summary>Replaces the saved game's data and metadata.</summary>
    void CommitUpdate(CloudSavedGame game, TimeSpan playedTime, string description, byte[] data, Action<CloudStatus, CloudSavedGame?> done);

    void Delete(CloudSavedGame game);
}
