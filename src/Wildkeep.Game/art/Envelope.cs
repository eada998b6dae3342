namespace Wildkeep;

/// <summary>A loudness curve over a sound's time, from 0 (silent) to 1 (as made).</summary>
public abstract record Envelope
{
    Envelope() { }

    /// <summary>A quick linear attack, then an exponential fall with time constant <paramref name="tau"/>: struck things.</summary>
    public sealed record Strike(double tau, double attack) : Envelope;

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="hold"/> seconds after the start, release.</summary>
    public sealed record Adsr(double attack, double decay, double sustain, double release, double hold) : Envelope;

    /// <summary>Swells in and out over <paramref name="length"/> seconds (a squared sine).</summary>
    public sealed record Hump(double length) : Envelope;

    /// <summary>
    /// <paramref name="count"/> tiny bursts at random times and strengths over the sound, each dying with a time
    /// constant between <paramref name="shortest"/> and <paramref name="longest"/>: crackle, crunch, leaves.
    /// </summary>
    public sealed record Grains(int count, int seed, double shortest, double longest) : Envelope;

    /// <summary>A fast wobble about <paramref name="middle"/> by ±<paramref name="depth"/> at <paramref name="rate"/> Hz: rough, gravelly breath.</summary>
    public sealed record Wobble(double middle, double depth, double rate) : Envelope;

    /// <summary>Starts at <paramref name="from"/> and rises by a full level per <paramref name="length"/> seconds until full; fades out over the last <paramref name="fadeOut"/> seconds of that length.</summary>
    public sealed record Swell(double from, double length, double fadeOut) : Envelope;
}
