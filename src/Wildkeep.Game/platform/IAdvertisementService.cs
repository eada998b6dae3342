namespace Wildkeep;

/// <summary>
/// The platform's rewarded-video service: initialised once with the game's identifier, it says whether a placement
/// has a video ready and shows one, reporting how it ended to the callback (on the main thread, later).
/// </summary>
public interface IAdvertisementService
{
    bool isInitialized { get; }
    void Initialize(string gameId);
    bool IsReady(string placementId);
    void Show(string placementId, Action<ShowResult> onResult);
}
