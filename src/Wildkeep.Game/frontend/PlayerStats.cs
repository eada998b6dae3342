namespace Wildkeep;

/// <summary>Process-wide player flags shared between screens.</summary>
public partial class PlayerStats
{
    /// <summary>Leaving a screen with the back key asks for an interstitial on the next menu.</summary>
    public static bool showAd;

    /// <summary>What the waves' enemies brought in this session: money and score (added on each kill).</summary>
    public static int Money, score;

    public static void ResetStatics() { showAd = false; Money = 0; score = 0; }
}
