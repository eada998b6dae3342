namespace Wildkeep;

/// <summary>Where the stand-in advertising service plays its videos: the game's own video panel.</summary>
public interface IVideoScreen
{
    /// <summary>Plays a video for <paramref name="placementId"/>; <paramref name="done"/> hears how it ended.</summary>
    void Play(string placementId, Action<ShowResult> done);
}
