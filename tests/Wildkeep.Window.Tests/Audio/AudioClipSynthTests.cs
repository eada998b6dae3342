/*
 * Checks the synthesised sound clips as float samples and as WAV bytes. BuildAll runs once and its
 * result is shared through a static field, while the theories run for each name in
 * ClipSynth.clipNames. Other tests hold that catalogue against a written list, rebuild the clips
 * to compare them sample by sample, and read a WAV header field by field; Raylib then decodes each
 * clip's WAV as an independent reader.
 */
using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using Wildkeep.Desktop;

namespace Wildkeep.Tests;

public class AudioClipSynthTests
{
    // The names other code plays clips by.
    static readonly string[] names =
    [
        "click", "toast", "whoosh", "swing", "chop", "mine",
        "footstep0", "footstep1", "footstep2", "footstep3",
        "pickup", "levelup", "treefall", "bushfall", "treeshake", "eat", "drink",
        "night", "hit", "death", "zombie", "travel", "error", "coin", "build",
        "zombiehit", "zombiedeath", "spiderhit", "wallattacked", "spellcast", "orbhit", "horse", "wolf", "boar", "lizard",
        "spider", "caster", "wavehorn", "gameover", "boltfire", "bulletfire", "explosion", "bombbeep", "breakwood",
        "breakpot", "trapsnap", "bladespin", "skytrapfall",
        "videostart", "videoreward", "chestopen",
        "murmur", "buy", "wear",
        "portalwhoosh", "arenagong", "arenacheer", "arenahorn",
        "plant", "harvest", "meathang", "jerky", "crackle",
        "floatIn", "fishbite", "fishcatch", "fishmiss",
        "doorcreak", "questchime", "panelslide",
        "minebell", "minespawn", "minerhurt", "minevictory", "minedefeat", "goldbar",
    ];

    // Every clip of the game's catalogue, so a recipe added there is rendered and checked here too.
    public static TheoryData<string> Clips => new(ClipSynth.clipNames);

    /// <summary>
    /// Built on first use, and only once even if several threads ask. Should BuildAll throw, the
    /// Lazy keeps the exception and each test reading the value fails with it.
    /// </summary>
    static readonly Lazy<IReadOnlyDictionary<string, float[]>> built = new(ClipSynth.BuildAll);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_is_audible_short_and_never_past_the_peak(string name)
    {
        Assert.True(built.Value.TryGetValue(name, out var clip), $"no clip \"{name}\"");
        double seconds = (double)clip!.Length / ClipSynth.sampleRate;
        Assert.InRange(seconds, 0.05, 2.0);
        Assert.All(clip, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= ClipSynth.peak));
        // The line above sets the ceiling; this one demands that the loudest sample reaches it
        // exactly, so a clip left unscaled fails.
        Assert.Equal(ClipSynth.peak, clip.Max(Math.Abs));
        // A single spike can reach the peak in an otherwise silent clip, so loudness is also
        // measured over all samples. The cast makes the squares sum in double precision.
        double rms = Math.Sqrt(clip.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"rms {rms:F4}: the clip is close to silent");
        // Starts and ends quietly, so playing it never clicks.
        Assert.True(Math.Abs(clip[0]) < 0.01 && Math.Abs(clip[^1]) < 0.01);
    }

    [Fact]
    public void Every_clip_is_listed_and_has_a_recipe()
    {
        // Both sides are sorted, so the order of listing is free, but a missing, extra or repeated
        // name fails.
        Assert.Equal(names.Order(), ClipSynth.clipNames.Order());
        Assert.Equal(ClipSynth.clipNames.Order(), built.Value.Keys.Order());
        // Only the numbered footsteps are clips; the bare name must throw instead of giving an
        // empty clip.
        Assert.Throws<ArgumentException>(() => ClipSynth.Build("footstep"));
    }

    [Fact]
    public void Footstep_variants_rise_in_pitch()
    {
        // Zero crossings per second follow the brightness of filtered noise.
        double[] rates = Enumerable.Range(0, 4).Select(i => CrossingsPerSecond(built.Value[$"footstep{i}"])).ToArray();
        // Equal to its own sorted copy means the rates never fall; four distinct values rule out
        // ties, so together the rise is strict.
        Assert.Equal(rates.Order(), rates);
        Assert.Equal(4, rates.Distinct().Count());
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // BuildAll keeps the clips of the run; each is synthesised afresh here and must come out the same.
        foreach (var (name, clip) in built.Value)
            Assert.True(clip.AsSpan().SequenceEqual(ClipSynth.Build(name)), $"\"{name}\" differs between two builds");
    }

    [Fact]
    public void Wav_header_and_samples_read_back()
    {
        // Holds silence, both halves, both full-scale ends and two values beyond them, to show
        // rounding and clamping.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f, -3f];
        const int rate = 22050; // not the default, so a hard-coded rate shows
        byte[] wav = ClipSynth.ToWav(samples, rate);
        ReadOnlySpan<byte> w = wav;

        // A 44-byte header and two bytes a sample: 44 + 14 = 58 here.
        Assert.Equal(44 + 2 * samples.Length, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first eight bytes, so 50 for this file.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(w[4..]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(wav, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(w[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[20..]));   // integer PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(w[22..]));   // mono
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(w[24..]));
        // Bytes per second: one channel of two bytes at 22050 gives 44100. The next field is the
        // size of one frame, two bytes.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(w[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(w[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(w[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(2 * samples.Length, BinaryPrimitives.ReadInt32LittleEndian(w[40..]));

        var pcm = new short[samples.Length];
        // Sample i starts at byte 44 + 2i, so the fourth (i = 3) is read from byte 50.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(w[(44 + 2 * i)..]);
        // Samples are scaled by 32767 and rounded: 0.5 gives 16383.5 and so 16384. The 2 and -3
        // are clamped to full scale first instead of wrapping round, which is why -32768 does not
        // appear.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767 }, pcm);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Raylib_decodes_the_wav(string name)
    {
        float[] clip = built.Value[name];
        // The wave lives in native memory that the garbage collector does not free, hence the
        // unload in finally.
        Wave wave = Raylib.LoadWaveFromMemory(".wav", ClipSynth.ToWav(clip, ClipSynth.sampleRate));
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            Assert.Equal((uint)clip.Length, wave.SampleCount); // frames; raylib-cs keeps the old field name
            Assert.Equal((uint)ClipSynth.sampleRate, wave.SampleRate);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal(1u, wave.Channels);
        }
        finally { Raylib.UnloadWave(wave); }
    }

    /// <summary>
    /// Counts sign changes between neighbours and divides by the clip's length in seconds. Zero
    /// counts as positive: 0.5, -0.5, -0.1, 0 has two crossings. An empty array would give NaN.
    /// </summary>
    static double CrossingsPerSecond(float[] x)
    {
        int crossings = 0;
        for (int i = 1; i < x.Length; i++) if ((x[i - 1] < 0) != (x[i] < 0)) crossings++;
        return crossings * (double)ClipSynth.sampleRate / x.Length;
    }
}
