using System.Buffers.Binary;

namespace Wildkeep.Desktop;

/// <summary>
/// Makes every sound clip of the game from a short recipe (oscillators, noise, filters,
/// envelopes) at start-up: mono samples in [-1, 1] at 44100 Hz, each clip normalised to a
/// peak of <see cref="peak"/>, the same on every run (fixed noise seeds). Pure code, no device.
/// </summary>
public static class ClipSynth
{
    public const int sampleRate = 44100;

    /// <summary>Every clip's loudest sample: headroom below full scale so a clip never clips by itself.</summary>
    public const float peak = 0.9f;

    /// <summary>The clips by name, in a fixed order; "footstep0".."footstep3" are one step at four pitches.</summary>
    public static IReadOnlyList<string> clipNames { get; } =
    [
        "click", "toast", "whoosh", "swing", "chop", "mine",
        "footstep0", "footstep1", "footstep2", "footstep3",
        "pickup", "levelup", "treefall", "bushfall", "treeshake", "eat", "drink",
        "night", "hit", "death", "zombie", "travel", "error", "coin",
    ];

    /// <summary>Synthesises every clip of <see cref="clipNames"/>.</summary>
    public static IReadOnlyDictionary<string, float[]> BuildAll()
    {
        var clips = new Dictionary<string, float[]>(clipNames.Count);
        foreach (string name in clipNames) clips[name] = Build(name);
        return clips;
    }

    /// <summary>Synthesises one clip; throws <see cref="ArgumentException"/> for a name not in <see cref="clipNames"/>.</summary>
    public static float[] Build(string name) => Finish(name switch
    {
        "click" => Click(),
        "toast" => Toast(),
        "whoosh" => Whoosh(),
        "swing" => Swing(),
        "chop" => Chop(),
        "mine" => Mine(),
        "footstep0" => Footstep(0),
        "footstep1" => Footstep(1),
        "footstep2" => Footstep(2),
        "footstep3" => Footstep(3),
        "pickup" => Pickup(),
        "levelup" => LevelUp(),
        "treefall" => TreeFall(),
        "bushfall" => BushFall(),
        "treeshake" => TreeShake(),
        "eat" => Eat(),
        "drink" => Drink(),
        "night" => Night(),
        "hit" => Hit(),
        "death" => Death(),
        "zombie" => Zombie(),
        "travel" => Travel(),
        "error" => Error(),
        "coin" => Coin(),
        _ => throw new ArgumentException($"no recipe for the clip \"{name}\"", nameof(name)),
    });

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

    // ---------------------------------------------------------------- recipes
    // Times in seconds, frequencies in Hz. Each recipe only shapes the sound; Finish sets the level.

    static float[] Click()
    {
        var c = Silence(0.06);
        Add(c, Shape(Osc(Wave.Square, 0.06, Hz(2200)), Exp(0.004, 0.0005)), 0, 0.5);
        Add(c, Shape(HighPass(Noise(0.06, 11), 3000), Exp(0.002, 0.0002)), 0, 0.7);
        return c;
    }

    static float[] Toast()
    {
        var c = Silence(0.8);
        Add(c, Chime(880, 0.55), 0, 1.0);     // A5
        Add(c, Chime(1318.5, 0.6), 0.14, 0.8); // E6, a fifth above
        return c;
    }

    static float[] Whoosh()
    {
        const double len = 0.6;
        // Air rushing past: noise through a band that rises then falls, loudest in the middle.
        var air = BandPass(Noise(len, 21), t => 300 + 2200 * Math.Sin(Math.PI * t / len), 1.2);
        return Shape(air, Hump(len));
    }

    static float[] Swing()
    {
        const double len = 0.35;
        var air = BandPass(Noise(len, 31), Sweep(3200, 350, len), 1.5);
        return Shape(air, Adsr(0.03, 0.1, 0.6, 0.22, 0.1));
    }

    static float[] Chop()
    {
        var c = Silence(0.35);
        Add(c, Shape(Osc(Wave.Sine, 0.35, Sweep(140, 55, 0.12)), Exp(0.06, 0.002)), 0, 1.0);    // the axe's weight
        Add(c, Shape(BandPass(Noise(0.1, 41), Hz(2500), 2), Exp(0.015, 0.0005)), 0, 1.4);        // the crack
        Add(c, Shape(Osc(Wave.Triangle, 0.2, Hz(420)), Exp(0.04, 0.001)), 0.002, 0.35);          // wood ringing
        return c;
    }

    static float[] Mine()
    {
        const double len = 0.8, f = 1800;
        var c = Silence(len);
        // Inharmonic partials of a struck bar: high ones die first, which reads as metal.
        (double ratio, double tau, double gain)[] partials = [(1, 0.35, 1), (2.76, 0.2, 0.6), (5.40, 0.1, 0.4), (8.93, 0.06, 0.25)];
        foreach (var (ratio, tau, gain) in partials)
            Add(c, Shape(Osc(Wave.Sine, len, Hz(f * ratio)), Exp(tau, 0.001)), 0, gain);
        Add(c, Shape(HighPass(Noise(0.03, 51), 4000), Exp(0.004, 0.0002)), 0, 0.6); // pick striking
        return c;
    }

    static float[] Footstep(int variant)
    {
        double k = 0.85 + 0.1 * variant; // pitch of this variant
        var c = Silence(0.13);
        Add(c, Shape(LowPass(Noise(0.13, 61 + variant), 700 * k), Exp(0.025, 0.003)), 0, 1.0);
        Add(c, Shape(Osc(Wave.Sine, 0.1, Sweep(120 * k, 70 * k, 0.05)), Exp(0.02, 0.003)), 0, 0.25);
        return c;
    }

    static float[] Pickup()
    {
        var c = Silence(0.22);
        Add(c, Blip(0.07, 660, 880), 0, 1.0);
        Add(c, Blip(0.09, 990, 1320), 0.09, 1.0);
        return c;
    }

    static float[] LevelUp()
    {
        var c = Silence(1.1);
        double[] notes = [523.25, 659.25, 783.99, 1046.5]; // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double len = last ? 0.75 : 0.35;
            var note = Mix(Osc(Wave.Triangle, len, Hz(notes[i])), Osc(Wave.Sine, len, Hz(2 * notes[i])), 0.25);
            Add(c, Shape(note, Exp(last ? 0.3 : 0.12, 0.004)), 0.1 * i, last ? 1.0 : 0.8);
        }
        return c;
    }

    static float[] TreeFall()
    {
        var c = Silence(1.8);
        Add(c, Level(Creak(0.95, 71), 0.55), 0, 1);
        // The trunk lands: a deep sweep, a dull noise body and leaves settling after it.
        var thud = Mix(Shape(Osc(Wave.Sine, 0.7, Sweep(85, 35, 0.25)), Exp(0.12, 0.003)), Shape(LowPass(Noise(0.5, 72), 300), Exp(0.1, 0.003)), 1.2);
        Add(c, Level(thud, 1), 1.0, 1);
        Add(c, Level(Rustle(0.7, 73, 3500, 250), 0.2), 1.05, 1);
        return c;
    }

    static float[] BushFall()
    {
        var c = Silence(0.9);
        Add(c, Rustle(0.55, 81, 3200, 300), 0, 1.0);
        Add(c, Shape(Osc(Wave.Sine, 0.35, Sweep(90, 50, 0.1)), Exp(0.08, 0.003)), 0.45, 0.8);
        Add(c, Shape(LowPass(Noise(0.3, 82), 250), Exp(0.06, 0.003)), 0.45, 0.8);
        return c;
    }

    static float[] TreeShake() => Rustle(0.7, 91, 4000, 450);

    static float[] Eat()
    {
        var c = Silence(0.7);
        for (int bite = 0; bite < 3; bite++)
        {
            double at = 0.22 * bite;
            var crunch = Shape(Noise(0.12, 101 + bite), Grains(0.12, 18, 201 + bite, 0.002, 0.008));
            Add(c, Shape(BandPass(crunch, Hz(1800 - 150 * bite), 1.5), Exp(0.05, 0.002)), at, 1.0);
            Add(c, Shape(Osc(Wave.Sine, 0.08, Sweep(160, 110, 0.05)), Exp(0.03, 0.002)), at, 0.25); // the jaw
        }
        return c;
    }

    static float[] Drink()
    {
        var c = Silence(0.8);
        for (int gulp = 0; gulp < 3; gulp++)
        {
            double at = 0.26 * gulp;
            // A bubble is a sine whose pitch rises as it shrinks; a low swallow sits under it.
            Add(c, Shape(Osc(Wave.Sine, 0.09, Sweep(240 + 20 * gulp, 700 + 40 * gulp, 0.07)), Adsr(0.006, 0.03, 0.5, 0.04, 0.03)), at + 0.04, 1.0);
            Add(c, Shape(LowPass(Noise(0.12, 111 + gulp), 400), Hump(0.12)), at, 0.7);
        }
        return c;
    }

    static float[] Night()
    {
        const double len = 1.7;
        var c = Silence(len);
        // A low pad: root and fifth, swelling in and out.
        Add(c, Shape(Mix(Osc(Wave.Sine, len, Hz(110)), Osc(Wave.Sine, len, Hz(165)), 0.6), Hump(len)), 0, 0.35);
        // An owl: "hoo ... hoo-hoo", each hoot bending down a little, with breath in it.
        (double at, double length)[] hoots = [(0.1, 0.38), (0.7, 0.18), (0.95, 0.5)];
        for (int i = 0; i < hoots.Length; i++)
        {
            var (at, length) = hoots[i];
            var voice = Mix(Osc(Wave.Sine, length, Sweep(400, 355, length)), LowPass(Noise(length, 121 + i), 600), 0.15);
            double release = Math.Min(0.12, 0.35 * length);
            Add(c, Shape(voice, Adsr(Math.Min(0.06, 0.25 * length), 0.03, 0.8, release, length - release)), at, 0.8);
        }
        return c;
    }

    static float[] Hit()
    {
        var c = Silence(0.3);
        Add(c, Shape(Osc(Wave.Sine, 0.3, Sweep(170, 60, 0.1)), Exp(0.07, 0.002)), 0, 1.0);
        Add(c, Shape(LowPass(Noise(0.15, 131), 800), Exp(0.03, 0.001)), 0, 0.9);
        Add(c, Shape(LowPass(Osc(Wave.Square, 0.2, Sweep(230, 150, 0.15)), 900), Exp(0.05, 0.005)), 0.005, 0.25); // a grunt
        return c;
    }

    static float[] Death()
    {
        const double len = 1.4;
        var pitch = Vibrato(Sweep(440, 110, 1.3), 5, 0.02);
        var tone = Mix(Osc(Wave.Triangle, len, pitch), LowPass(Osc(Wave.Saw, len, pitch), 1200), 0.35);
        return Shape(tone, Adsr(0.02, 0.2, 0.7, 0.6, len - 0.6));
    }

    static float[] Zombie()
    {
        const double len = 1.2;
        var pitch = Vibrato(Sweep(95, 75, len), 6, 0.06);
        var throat = Mix(Osc(Wave.Saw, len, pitch), Noise(len, 141), 0.3);
        var growl = Mix(LowPass(throat, 700), BandPass(throat, Hz(500), 3), 0.8);
        // Rough, gravelly breath: a fast amplitude wobble over the whole growl.
        Shape(growl, t => 0.7 + 0.3 * Math.Sin(2 * Math.PI * 31 * t));
        return Shape(growl, Adsr(0.15, 0.2, 0.8, 0.3, len - 0.3));
    }

    static float[] Travel()
    {
        const double len = 1.0;
        var c = Silence(len);
        var rise = Sweep(220, 880, len);
        Add(c, Shape(Mix(Osc(Wave.Sine, len, rise), Osc(Wave.Sine, len, t => 1.5 * rise(t)), 0.4), Hump(len)), 0, 1.0);
        Add(c, Shape(BandPass(Noise(len, 151), Sweep(500, 3000, len), 1.2), Hump(len)), 0, 0.5);
        return c;
    }

    static float[] Error()
    {
        const double len = 0.22;
        // Two squares a few hertz apart beat against each other: a dull, refusing buzz.
        var buzz = LowPass(Mix(Osc(Wave.Square, len, Hz(110)), Osc(Wave.Square, len, Hz(116)), 1.0), 1200);
        return Shape(buzz, Adsr(0.005, 0.02, 0.8, 0.04, len - 0.04));
    }

    static float[] Coin()
    {
        var c = Silence(0.5);
        var first = LowPass(Osc(Wave.Square, 0.07, Hz(988)), 6000);                                  // B5
        Add(c, Shape(first, Adsr(0.002, 0.01, 0.9, 0.005, 0.065)), 0, 0.7);
        var second = Mix(LowPass(Osc(Wave.Square, 0.43, Hz(1318.5)), 6000), Osc(Wave.Sine, 0.43, Hz(2637)), 0.2); // E6
        Add(c, Shape(second, Exp(0.15, 0.002)), 0.07, 0.7);
        return c;
    }

    // ---------------------------------------------------------------- shared pieces

    /// <summary>A soft bell note: a sine with a quiet octave, struck and fading.</summary>
    static float[] Chime(double hz, double len) =>
        Shape(Mix(Osc(Wave.Sine, len, Hz(hz)), Osc(Wave.Sine, len, Hz(2 * hz)), 0.3), Exp(len / 4, 0.005));

    /// <summary>A short game blip: a softened square gliding up.</summary>
    static float[] Blip(double len, double from, double to) =>
        Shape(LowPass(Osc(Wave.Square, len, Sweep(from, to, len * 0.6)), 4000), Adsr(0.003, 0.02, 0.7, 0.025, len - 0.025));

    /// <summary>Leaves: many tiny noise bursts through a high band, swelling and dying away.</summary>
    static float[] Rustle(double len, int seed, double band, int grainsPerSecond)
    {
        var leaves = Shape(Noise(len, seed), Grains(len, (int)(grainsPerSecond * len), seed + 1000, 0.003, 0.015));
        return Shape(BandPass(leaves, Hz(band), 0.9), Hump(len));
    }

    /// <summary>Wood straining: an irregular stick-slip pulse train ringing two wooden resonances, slowing as it gives.</summary>
    static float[] Creak(double len, int seed)
    {
        var pulses = new float[Samples(len)];
        var rng = new Rng(seed);
        for (double t = 0; t < len;)
        {
            int i = (int)(t * sampleRate);
            if (i < pulses.Length) pulses[i] = (float)(0.5 + 0.5 * rng.NextUnit());
            double rate = 45 - 25 * (t / len);                    // pulses per second
            t += (1 + 0.35 * (rng.NextUnit() * 2 - 1)) / rate;
        }
        var wood = Mix(BandPass(pulses, Hz(650), 8), BandPass(pulses, Hz(1450), 6), 0.6);
        return Shape(wood, t => Math.Min(1, 0.3 + t / len) * (t > len - 0.05 ? (len - t) / 0.05 : 1));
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

    enum Wave { Sine, Square, Triangle, Saw }

    static int Samples(double seconds) => (int)Math.Round(seconds * sampleRate);

    static float[] Silence(double seconds) => new float[Samples(seconds)];

    static Func<double, double> Hz(double hz) => _ => hz;

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="over"/> seconds, then held (equal steps in pitch, as the ear hears them).</summary>
    static Func<double, double> Sweep(double from, double to, double over) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / over, 0, 1));

    /// <summary>Wobbles a pitch by ±<paramref name="depth"/> (a ratio) at <paramref name="rate"/> Hz.</summary>
    static Func<double, double> Vibrato(Func<double, double> pitch, double rate, double depth) =>
        t => pitch(t) * (1 + depth * Math.Sin(2 * Math.PI * rate * t));

    /// <summary>
    /// An oscillator whose frequency may change with time; the phase is accumulated so glides
    /// stay smooth. Square and saw jumps are rounded off (polyBLEP) so high notes do not alias.
    /// </summary>
    static float[] Osc(Wave wave, double seconds, Func<double, double> hz)
    {
        var x = new float[Samples(seconds)];
        double phase = 0; // in cycles, [0, 1)
        for (int i = 0; i < x.Length; i++)
        {
            double step = Math.Clamp(hz((double)i / sampleRate) / sampleRate, 0, 0.5);
            x[i] = (float)(wave switch
            {
                Wave.Sine => Math.Sin(2 * Math.PI * phase),
                Wave.Square => (phase < 0.5 ? 1.0 : -1.0) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
                Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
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

    /// <summary>White noise in [-1, 1] from its own seed, so a clip never depends on another.</summary>
    static float[] Noise(double seconds, int seed)
    {
        var x = new float[Samples(seconds)];
        var rng = new Rng(seed);
        for (int i = 0; i < x.Length; i++) x[i] = (float)(rng.NextUnit() * 2 - 1);
        return x;
    }

    /// <summary>One-pole low-pass (6 dB per octave).</summary>
    static float[] LowPass(float[] x, double cutoff)
    {
        var y = new float[x.Length];
        double a = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate), state = 0;
        for (int i = 0; i < x.Length; i++) y[i] = (float)(state += a * (x[i] - state));
        return y;
    }

    /// <summary>One-pole high-pass: what the matching low-pass takes away.</summary>
    static float[] HighPass(float[] x, double cutoff)
    {
        var low = LowPass(x, cutoff);
        var y = new float[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = x[i] - low[i];
        return y;
    }

    /// <summary>
    /// Band-pass from a state-variable filter; the centre may move with time. The centre is
    /// kept below 7 kHz, where this filter form stays stable at 44.1 kHz.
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

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="hold"/> seconds after the start, release.</summary>
    static Func<double, double> Adsr(double attack, double decay, double sustain, double release, double hold) => t =>
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
        double level = sustain;
        if (t < hold) return level;
        return Math.Max(0, level * (1 - (t - Math.Max(hold, attack + decay)) / release));
    };

    /// <summary>A quick linear attack, then an exponential fall with time constant <paramref name="tau"/>: struck things.</summary>
    static Func<double, double> Exp(double tau, double attack) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Swells in and out over <paramref name="length"/> seconds (a squared sine).</summary>
    static Func<double, double> Hump(double length) =>
        t => t >= length ? 0 : Math.Pow(Math.Sin(Math.PI * t / length), 2);

    /// <summary>An envelope of <paramref name="count"/> tiny bursts at random times and strengths: crackle, crunch, leaves.</summary>
    static float[] Grains(double seconds, int count, int seed, double tauMin, double tauMax)
    {
        var env = new float[Samples(seconds)];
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

    /// <summary><paramref name="a"/> plus <paramref name="b"/> × <paramref name="gainB"/>, as long as the longer one.</summary>
    static float[] Mix(float[] a, float[] b, double gainB)
    {
        var y = new float[Math.Max(a.Length, b.Length)];
        Add(y, a, 0, 1);
        Add(y, b, 0, gainB);
        return y;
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

    /// <summary>Scales a part to a given peak, so parts of very different loudness can be balanced by ear.</summary>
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
