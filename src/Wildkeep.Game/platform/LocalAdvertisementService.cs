using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The desktop's stand-in for the phone's rewarded videos: every placement has a video ready once initialised,
/// played on the scene's video panel (<see cref="screen"/>). A test or a script can make it have no video ready
/// (<see cref="ready"/> false) or make every showing fail (<see cref="fail"/>).
/// </summary>
public sealed class LocalAdvertisementService : IAdvertisementService
{
    /// <summary>Whether videos are ready (false: "not ready", the waiting requests keep waiting).</summary>
    public bool ready = true;
    /// <summary>Whether every showing fails at once.</summary>
    public bool fail;
    /// <summary>The panel videos play on; the scene's panel registers itself here.</summary>
    public IVideoScreen? screen;
    public string? gameId { get; private set; }
    /// <summary>The placement being shown, or null.</summary>
    public string? showing { get; private set; }
    /// <summary>How many videos were shown, whatever their end (tests, scripts).</summary>
    public int shownCount { get; private set; }

    public bool isInitialized => gameId != null;

    public void Initialize(string id)
    {
        if (gameId != null) return;
        gameId = id;
        Log.Info("Rewarded videos ready for " + id);
    }

    // One video at a time: while one plays no other is ready.
    public bool IsReady(string placementId) => isInitialized && ready && showing == null;

    public void Show(string placementId, Action<ShowResult> onResult)
    {
        if (!isInitialized || fail || showing != null || screen == null)
        {
            onResult(ShowResult.Failed);
            return;
        }
        showing = placementId;
        shownCount++;
        screen.Play(placementId, result =>
        {
            showing = null;
            onResult(result);
        });
    }

    /// <summary>A panel going away mid-video: the video counts as failed, so nothing waits for it forever.</summary>
    public void ScreenGone(IVideoScreen gone)
    {
        if (screen != gone) return;
        screen = null;
        showing = null;
    }
}
