namespace Wildkeep;

/// <summary>A frequency in Hz that may change over a clip: what an oscillator plays or where a band-pass sits.</summary>
public abstract record Pitch
{
    Pitch() { }

    public sealed record Fixed(double hz) : Pitch;

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="over"/> seconds, then held (equal steps in pitch, as the ear hears them).</summary>
    public sealed record Sweep(double from, double to, double over) : Pitch;

    /// <summary>A pitch wobbled by ±<paramref name="depth"/> (a ratio) at <paramref name="rate"/> Hz.</summary>
    public sealed record Vibrato(Pitch pitch, double rate, double depth) : Pitch;

    /// <summary>A pitch times a factor (1.5 is a fifth above it).</summary>
    public sealed record Scaled(Pitch pitch, double factor) : Pitch;

    /// <summary>Rises from <paramref name="bottom"/> by <paramref name="height"/> and falls back over <paramref name="length"/> seconds (half a sine).</summary>
    public sealed record Arch(double bottom, double height, double length) : Pitch;
}
