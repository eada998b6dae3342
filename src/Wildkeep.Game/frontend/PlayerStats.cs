namespace Wildkeep;

/// <summary>Process-wide player flags shared between screens.</summary>
public partial class PlayerStats
{
    /// <summary>Leaving a screen with the back key asks for an interstitial on the next menu.</summary>
    public static bool showAd;

    public static void ResetStatics() { showAd = false; }
}
