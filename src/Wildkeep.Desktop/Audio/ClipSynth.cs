using System.Buffers.Binary;
using static Wildkeep.Signal;

namespace Wildkeep.Desktop;

/// <summary>
/// Renders the game's sound clips from their recipes in <see cref="SoundCatalogue"/> at start-up: mono
/// samples in [-1, 1] at 44100 Hz, each clip normalised to a peak of <see cref="peak"/>, the same on every
/// run (fixed noise seeds). Pure code, no device.
/// </summary>
public static class ClipSynth
{
    public const int sampleRate = 44100;

    /// <summary>Every clip's loudest sample: headroom below full scale so a clip never clips by itself.</summary>
    public const float peak = 0.9f;

    /// <summary>The clips by name, in the catalogue's order.</summary>
    public static IReadOnlyList<string> clipNames => SoundCatalogue.names;

    static readonly Lazy<IReadOnlyDictionary<string, float[]>> all = new(() =>
    {
        var clips = new Dictionary<string, float[]>(SoundCatalogue.clips.Count, StringComparer.Ordinal);
        foreach (var clip in SoundCatalogue.clips) clips[clip.name] = Render(clip.recipe);
        return clips;
    });

    /// <summary>Every clip of the catalogue, synthesised once per run (the player and the clip lengths share them; read only).</summary>
    public static IReadOnlyDictionary<string, float[]> BuildAll() => all.Value;

    /// <summary>Synthesises one clip; throws <see cref="ArgumentException"/> for a name the catalogue does not hold.</summary>
    public static float[] Build(string name) =>
        Render((SoundCatalogue.Find(name) ?? throw new ArgumentException($"no recipe for the clip \"{name}\"", nameof(name))).recipe);

    /// <summary>Renders any recipe as a finished clip: ends faded, peak at <see cref="peak"/>.</summary>
    public static float[] Render(Signal recipe) => Finish(Node(recipe));

    /// <summary>Mono 16-bit PCM in a RIFF/WAVE file image (what raylib's LoadWaveFromMemory reads); samples are clamped to [-1, 1].</summary>
    public static byte[] ToWav(float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(sampleRate, 0);
        const int channels = 1, bytesPerSample = 2, headerSize = 44;
        int dataSize = checked(samples.Length * bytesPerSample);
        var wav = new byte[checked(headerSize + dataSize)];
        Span<byte> w = wav;
        "RIFF"u8.CopyTo(w);
        BinaryPrimitives.WriteInt32LittleEndian(w[4..], 36 + dataSize); // file size minus "RIFF" and this field
        "WAVE"u8.CopyTo(w[8..]);
        "fmt "u8.CopyTo(w[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[16..], 16);          // PCM fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(w[20..], 1);           // format 1 = integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(w[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(w[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(w[28..], sampleRate * channels * bytesPerSample); // byte rate
        BinaryPrimitives.WriteInt16LittleEndian(w[32..], channels * bytesPerSample);             // block align
        BinaryPrimitives.WriteInt16LittleEndian(w[34..], 8 * bytesPerSample);
        "data"u8.CopyTo(w[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            if (float.IsNaN(s)) s = 0f;
            BinaryPrimitives.WriteInt16LittleEndian(w[(headerSize + 2 * i)..], (short)MathF.Round(s * short.MaxValue));
        }
        return wav;
    }

    // ---------------------------------------------------------------- the recipe tree
    // Every node renders into a fresh array, so a part used twice in a recipe (one throat through two
    // filters) is simply rendered twice, the same both times.

    static float[] Node(Signal signal) => signal switch
    {
        Tone t => Osc(t.wave, t.seconds, PitchAt(t.pitch)),
        Noise n => WhiteNoise(n.seconds, n.seed),
        Pulses p => PulseTrain(p),
        LowPass f => LowPass(Node(f.input), f.cutoff),
        HighPass f => HighPass(Node(f.input), f.cutoff),
        BandPass f => BandPass(Node(f.input), PitchAt(f.centre), f.q),
        Shaped s => Shape(Node(s.input), s.envelope),
        Leveled l => Level(Node(l.input), l.peak),
        Mix m => Layers(m),
        _ => throw new ArgumentException($"the synthesiser has no rule for {signal.GetType().Name}", nameof(signal)),
    };

    static Func<double, double> PitchAt(Pitch pitch) => pitch switch
    {
        Pitch.Fixed f => Hz(f.hz),
        Pitch.Sweep s => Sweep(s.from, s.to, s.over),
        Pitch.Vibrato v => Vibrato(PitchAt(v.pitch), v.rate, v.depth),
        Pitch.Scaled s => Scaled(PitchAt(s.pitch), s.factor),
        Pitch.Arch a => Arch(a.bottom, a.height, a.length),
        _ => throw new ArgumentException($"the synthesiser has no rule for {pitch.GetType().Name}", nameof(pitch)),
    };

    static float[] Shape(float[] x, Envelope envelope) => envelope switch
    {
        Envelope.Strike s => Shape(x, Exp(s.tau, s.attack)),
        Envelope.Adsr a => Shape(x, Adsr(a.attack, a.decay, a.sustain, a.release, a.hold)),
        Envelope.Hump h => Shape(x, Hump(h.length)),
        Envelope.Grains g => Shape(x, Grains(x.Length, g.count, g.seed, g.shortest, g.longest)),
        Envelope.Wobble w => Shape(x, Wobble(w.middle, w.depth, w.rate)),
        Envelope.Swell s => Shape(x, Swell(s.from, s.length, s.fadeOut)),
        _ => throw new ArgumentException($"the synthesiser has no rule for {envelope.GetType().Name}", nameof(envelope)),
    };

    static float[] Layers(Mix mix)
    {
        var parts = new float[mix.parts.Count][];
        int length = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = Node(mix.parts[i].signal);
            length = Math.Max(length, Samples(mix.parts[i].at) + parts[i].Length);
        }
        var y = new float[mix.seconds is { } s ? Samples(s) : length];
        for (int i = 0; i < parts.Length; i++) Add(y, parts[i], mix.parts[i].at, mix.parts[i].gain);
        return y;
    }

    /// <summary>Fades the ends so a clip starts and stops without a click, and sets its peak to <see cref="peak"/>.</summary>
    static float[] Finish(float[] x)
    {
        int fadeIn = Samples(0.0005), fadeOut = Math.Min(Samples(0.01), x.Length);
        for (int i = 0; i < Math.Min(fadeIn, x.Length); i++) x[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) x[x.Length - 1 - i] *= (float)i / fadeOut;
        float loudest = Loudest(x);
        if (!(loudest > 0) || !float.IsFinite(loudest)) throw new InvalidOperationException("a recipe produced silence or an unbounded signal");
        Level(x, peak);
        // Rounding may land a hair above the peak; the clamp keeps the promise exact.
        for (int i = 0; i < x.Length; i++) x[i] = Math.Clamp(x[i], -peak, peak);
        return x;
    }

    // ---------------------------------------------------------------- building blocks

    static int Samples(double seconds) => (int)Math.Round(seconds * sampleRate);

    static Func<double, double> Hz(double hz) => _ => hz;

    static Func<double, double> Sweep(double from, double to, double over) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / over, 0, 1));

    static Func<double, double> Vibrato(Func<double, double> pitch, double rate, double depth) =>
        t => pitch(t) * (1 + depth * Math.Sin(2 * Math.PI * rate * t));

    static Func<double, double> Scaled(Func<double, double> pitch, double factor) => t => factor * pitch(t);

    static Func<double, double> Arch(double bottom, double height, double length) =>
        t => bottom + height * Math.Sin(Math.PI * t / length);

    /// <summary>
    /// An oscillator whose frequency may change with time; the phase is accumulated so glides
    /// stay smooth. Square and saw jumps are rounded off (polyBLEP) so high notes do not alias.
    /// </summary>
    static float[] Osc(Waveform wave, double seconds, Func<double, double> hz)
    {
        var x = new float[Samples(seconds)];
        double phase = 0; // in cycles, [0, 1)
        for (int i = 0; i < x.Length; i++)
        {
            double step = Math.Clamp(hz((double)i / sampleRate) / sampleRate, 0, 0.5);
            x[i] = (float)(wave switch
            {
                Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
                _ => 2 * phase - 1 - Blep(phase, step),
            });
            phase += step;
            phase -= Math.Floor(phase);
        }
        return x;
    }

    /// <summary>The polyBLEP correction near a jump at phase 0 of a wave advancing <paramref name="step"/> cycles per sample.</summary>
    static double Blep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step) { double t = phase / step; return t + t - t * t - 1; }
        if (phase > 1 - step) { double t = (phase - 1) / step; return t * t + t + t + 1; }
        return 0;
    }

    static float[] WhiteNoise(double seconds, int seed)
    {
        var x = new float[Samples(seconds)];
        var rng = new Rng(seed);
        for (int i = 0; i < x.Length; i++) x[i] = (float)(rng.NextUnit() * 2 - 1);
        return x;
    }

    static float[] PulseTrain(Pulses p)
    {
        var pulses = new float[Samples(p.seconds)];
        var rng = new Rng(p.seed);
        for (double t = 0; t < p.seconds;)
        {
            int i = (int)(t * sampleRate);
            if (i < pulses.Length) pulses[i] = (float)(0.5 + 0.5 * rng.NextUnit());
            double rate = p.rate - p.slowdown * (t / p.seconds); // pulses per second
            t += (1 + p.jitter * (rng.NextUnit() * 2 - 1)) / rate;
        }
        return pulses;
    }

    static float[] LowPass(float[] x, double cutoff)
    {
        var y = new float[x.Length];
        double a = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate), state = 0;
        for (int i = 0; i < x.Length; i++) y[i] = (float)(state += a * (x[i] - state));
        return y;
    }

    static float[] HighPass(float[] x, double cutoff)
    {
        var low = LowPass(x, cutoff);
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = x[i] - low[i];
        return y;
    }

    /// <summary>
    /// Band-pass from a state-variable filter. The centre is kept below 7 kHz, where this filter form
    /// stays stable at 44.1 kHz.
    /// </summary>
    static float[] BandPass(float[] x, Func<double, double> centre, double q)
    {
        var y = new float[x.Length];
        double low = 0, band = 0, damping = 1 / q;
        for (int i = 0; i < x.Length; i++)
        {
            double fc = Math.Clamp(centre((double)i / sampleRate), 20, 7000);
            double f = 2 * Math.Sin(Math.PI * fc / sampleRate);
            low += f * band;
            double high = x[i] - low - damping * band;
            band += f * high;
            y[i] = (float)band;
        }
        return y;
    }

    static Func<double, double> Adsr(double attack, double decay, double sustain, double release, double hold) => t =>
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
        double level = sustain;
        if (t < hold) return level;
        return Math.Max(0, level * (1 - (t - Math.Max(hold, attack + decay)) / release));
    };

    static Func<double, double> Exp(double tau, double attack) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    static Func<double, double> Hump(double length) =>
        t => t >= length ? 0 : Math.Pow(Math.Sin(Math.PI * t / length), 2);

    static Func<double, double> Wobble(double middle, double depth, double rate) =>
        t => middle + depth * Math.Sin(2 * Math.PI * rate * t);

    static Func<double, double> Swell(double from, double length, double fadeOut) =>
        t => Math.Min(1, from + t / length) * (t > length - fadeOut ? (length - t) / fadeOut : 1);

    /// <summary>A per-sample envelope of <paramref name="count"/> bursts at random places over <paramref name="length"/> samples.</summary>
    static float[] Grains(int length, int count, int seed, double tauMin, double tauMax)
    {
        var env = new float[length];
        var rng = new Rng(seed);
        for (int g = 0; g < count; g++)
        {
            int start = (int)(rng.NextUnit() * env.Length * 0.9);
            double tau = tauMin + (tauMax - tauMin) * rng.NextUnit(), gain = 0.3 + 0.7 * rng.NextUnit();
            int end = Math.Min(env.Length, start + Samples(5 * tau));
            for (int i = start; i < end; i++) env[i] += (float)(gain * Math.Exp(-(i - start) / (tau * sampleRate)));
        }
        return env;
    }

    /// <summary>Multiplies <paramref name="x"/> in place by an envelope over time, and returns it.</summary>
    static float[] Shape(float[] x, Func<double, double> env)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= (float)env((double)i / sampleRate);
        return x;
    }

    /// <summary>Multiplies <paramref name="x"/> in place by a per-sample envelope of the same length, and returns it.</summary>
    static float[] Shape(float[] x, float[] env)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= env[i];
        return x;
    }

    /// <summary>
    /// Mixes <paramref name="source"/> into <paramref name="target"/> from <paramref name="at"/> seconds; what
    /// runs past the end is cut. The part's last 3 ms fade out, so a part that stops while the
    /// clip goes on stops without a click.
    /// </summary>
    static void Add(float[] target, float[] source, double at, double gain)
    {
        int offset = Samples(at);
        int n = Math.Min(source.Length, target.Length - offset);
        int fade = Math.Min(Samples(0.003), source.Length);
        for (int i = 0; i < n; i++)
        {
            double tail = Math.Min(1.0, (source.Length - 1 - i) / (double)fade);
            target[offset + i] += (float)(source[i] * gain * tail);
        }
    }

    static float[] Level(float[] x, double level)
    {
        double gain = level / Loudest(x);
        if (double.IsFinite(gain)) for (int i = 0; i < x.Length; i++) x[i] = (float)(x[i] * gain);
        return x;
    }

    static float Loudest(float[] x)
    {
        float loudest = 0;
        foreach (float s in x) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest;
    }

    /// <summary>xorshift32: tiny, and the same sequence on every runtime (System.Random's seeded sequence is not a promise).</summary>
    struct Rng(int seed)
    {
        uint state = (uint)seed * 2654435761u | 1u;

        public double NextUnit()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / 4294967296.0;
        }
    }
}
