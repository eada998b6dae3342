namespace Wildkeep;

/// <summary>
/// A sound clip's recipe as a small tree: sources (tones, noise, pulses), filters, envelopes and mixes.
/// Times are in seconds and frequencies in Hz; the host renders the tree into samples. Pure data: no
/// sample rate, no device.
/// </summary>
public abstract record Signal
{
    // The cases below are the whole vocabulary: the host's synthesiser knows each one.
    Signal() { }

    public enum Waveform { Sine, Square, Triangle, Saw }

    /// <summary>An oscillator whose pitch may move with time.</summary>
    public sealed record Tone(Waveform wave, double seconds, Pitch pitch) : Signal;

    /// <summary>White noise from its own seed, so a clip never depends on another.</summary>
    public sealed record Noise(double seconds, int seed) : Signal;

    /// <summary>
    /// An irregular train of clicks (wood straining: stick and slip), <paramref name="rate"/> per second at
    /// the start, slowing by <paramref name="slowdown"/> per second by the end; each gap varies by ±<paramref name="jitter"/>.
    /// </summary>
    public sealed record Pulses(double seconds, int seed, double rate, double slowdown, double jitter) : Signal;

    /// <summary>One-pole low-pass (6 dB per octave).</summary>
    public sealed record LowPass(Signal input, double cutoff) : Signal;

    /// <summary>What the matching low-pass takes away.</summary>
    public sealed record HighPass(Signal input, double cutoff) : Signal;

    /// <summary>A resonant band around a centre that may move with time; higher <paramref name="q"/> is narrower.</summary>
    public sealed record BandPass(Signal input, Pitch centre, double q) : Signal;

    /// <summary>The input times an envelope.</summary>
    public sealed record Shaped(Signal input, Envelope envelope) : Signal;

    /// <summary>The input scaled to a given peak, so parts of very different loudness can be balanced by ear.</summary>
    public sealed record Leveled(Signal input, double peak) : Signal;

    /// <summary>
    /// Parts laid over each other, each from its start time at its gain; as long as <paramref name="seconds"/>
    /// (what runs past it is cut), or as the longest part when not given.
    /// </summary>
    public sealed record Mix(IReadOnlyList<Part> parts, double? seconds = null) : Signal;

    /// <summary>One part of a <see cref="Mix"/>.</summary>
    public sealed record Part(Signal signal, double at = 0, double gain = 1);
}
