namespace Wildkeep;

/// <summary>How a request to the cloud saved-games service ended; only <see cref="Success"/> is acted on.</summary>
public enum CloudStatus
{
    Success,
    NotSignedIn,
    NetworkError,
    InternalError,
}
