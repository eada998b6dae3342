namespace Wildkeep;

/// <summary>How a rewarded video ended: it could not be shown, the player skipped it, or it played to the end.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
