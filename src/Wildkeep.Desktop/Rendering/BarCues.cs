namespace Wildkeep.Desktop;

/// <summary>
/// The second cue bars carry besides their colour (the "patterns on bars" setting): notches at each quarter of the
/// fill, and at a low fill diagonal stripes on the screen's bars and a light frame on the world's bars.
/// </summary>
public static class BarCues
{
    /// <summary>A bar at or below this share of its range counts as low.</summary>
    public const float LowShare = 0.3f;
    /// <summary>The fill is cut into this many parts by its notches.</summary>
    public const int Notches = 4;
}
