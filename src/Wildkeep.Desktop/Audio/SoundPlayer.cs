using System.Runtime.InteropServices;
using Raylib_cs;
using Wildkeep.Engine;

namespace Wildkeep.Desktop;

/// <summary>
/// Plays the synthesised clips through raylib. Opens the audio device itself; without one
/// (no sound card) it stays silent and every call is a no-op, so the game runs the same.
/// Each clip follows its category's volume (<see cref="SoundCatalogue.CategoryOf"/>): a change applies at
/// once, also to voices still sounding. Main thread only.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    /// <summary>Voices per clip (a loaded sound plus aliases sharing its samples), so quick repeats overlap instead of cutting each other off.</summary>
    public const int voicesPerClip = 4;

    /// <summary>
    /// The loudest volume the game asks for (eating, shaking a tree). Volumes are divided by
    /// it, so the loudest request of a clip stays below full scale while the ratios between
    /// the game's volumes are kept; raylib would otherwise amplify past 1 and clip.
    /// </summary>
    public const float loudestVolume = 2.7f;

    readonly Dictionary<string, Voices> clips = new(StringComparer.Ordinal);
    readonly HashSet<string> known = new(ClipSynth.clipNames, StringComparer.Ordinal);
    readonly HashSet<string> warnedUnknown = new(StringComparer.Ordinal);
    readonly float[] categoryVolumes = [1f, 1f, 1f];
    bool deviceOpen, disposed;

    /// <summary>True when there is no audio device: nothing was loaded and <see cref="Play"/> does nothing.</summary>
    public bool IsSilent => !deviceOpen || disposed;

    public SoundPlayer()
    {
        // Without a sound card the audio drivers (ALSA, PulseAudio) print a screenful while raylib looks for one;
        // the one line below says all of it.
        QuietStderr.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            // raylib undoes a failed init itself; CloseAudioDevice would only log that nothing is open.
            Log.Warn("No sound device: the game runs silent.");
            return;
        }
        deviceOpen = true;
        foreach (var (name, samples) in ClipSynth.BuildAll())
        {
            Wave wave = Raylib.LoadWaveFromMemory(".wav", ClipSynth.ToWav(samples, ClipSynth.sampleRate));
            if (!Raylib.IsWaveValid(wave))
            {
                Log.Warn($"Sound clip \"{name}\" could not be decoded; it stays silent.");
                continue;
            }
            Sound sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave); // the sound holds its own copy of the samples
            if (!Raylib.IsSoundValid(sound))
            {
                Log.Warn($"Sound clip \"{name}\" could not be loaded; it stays silent.");
                continue;
            }
            var voices = new Sound[voicesPerClip];
            voices[0] = sound;
            for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            clips[name] = new Voices(voices, SoundCatalogue.CategoryOf(name));
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once at a volume (the game's scale, see <see cref="loudestVolume"/>)
    /// and a pitch (1 = as made, 2 = an octave up). Unknown names are ignored, with one warning per name.
    /// </summary>
    public void Play(string clip, float volume = 1f, float pitch = 1f)
    {
        if (!known.Contains(clip))
        {
            if (warnedUnknown.Add(clip)) Log.Warn($"Unknown sound clip \"{clip}\" is ignored.");
            return;
        }
        if (IsSilent || !clips.TryGetValue(clip, out var voices)) return;
        int at = voices.Next();
        Sound voice = voices.sounds[at];
        float level = float.IsFinite(volume) ? Math.Clamp(volume, 0f, loudestVolume) / loudestVolume : 0f;
        voices.levels[at] = level;
        // raylib resamples for pitch; zero or negative would stall the voice.
        float rate = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.1f, 4f) : 1f;
        Raylib.SetSoundVolume(voice, Level(level, categoryVolumes[(int)voices.category]));
        Raylib.SetSoundPitch(voice, rate);
        Raylib.PlaySound(voice);
    }

    /// <summary>What a voice plays at: the clip's level scaled by its category's volume (0 to 1, anything else silent or full).</summary>
    public static float Level(float clipLevel, float categoryVolume) =>
        clipLevel * (float.IsFinite(categoryVolume) ? Math.Clamp(categoryVolume, 0f, 1f) : 0f);

    /// <summary>The volume of a category, 0 to 1.</summary>
    public float VolumeOf(SoundCategory category) => categoryVolumes[(int)category];

    /// <summary>Sets a category's volume (0 to 1) and re-levels its voices that are still sounding.</summary>
    public void SetVolume(SoundCategory category, float volume)
    {
        float v = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (categoryVolumes[(int)category] == v) return;
        categoryVolumes[(int)category] = v;
        if (IsSilent) return;
        foreach (var voices in clips.Values)
        {
            if (voices.category != category) continue;
            for (int i = 0; i < voices.sounds.Length; i++)
                if (Raylib.IsSoundPlaying(voices.sounds[i])) Raylib.SetSoundVolume(voices.sounds[i], Level(voices.levels[i], v));
        }
    }

    /// <summary>Takes the three volumes of the desktop settings.</summary>
    public void Follow(DesktopSettings settings)
    {
        foreach (var c in Enum.GetValues<SoundCategory>()) SetVolume(c, settings.VolumeOf(c));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!deviceOpen) return;
        foreach (var voices in clips.Values)
        {
            // Aliases first: they point into the first sound's samples.
            for (int i = voices.sounds.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices.sounds[i]);
            Raylib.UnloadSound(voices.sounds[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A clip's voices; a new play takes a free one, or else restarts the one started longest ago.</summary>
    sealed class Voices(Sound[] sounds, SoundCategory category)
    {
        public readonly Sound[] sounds = sounds;
        public readonly SoundCategory category = category;
        /// <summary>The level each voice was last started at, before its category's volume.</summary>
        public readonly float[] levels = new float[sounds.Length];
        readonly long[] startedAt = new long[sounds.Length];
        long plays;

        public int Next()
        {
            int pick = 0;
            for (int i = 0; i < sounds.Length; i++)
            {
                if (!Raylib.IsSoundPlaying(sounds[i])) { pick = i; break; }
                if (startedAt[i] < startedAt[pick]) pick = i;
            }
            startedAt[pick] = ++plays;
            return pick;
        }
    }

    /// <summary>Runs native code with the process's error output sent to nowhere (Unix), then puts it back.</summary>
    static class QuietStderr
    {
        const int StderrFd = 2, WriteOnly = 1;

        public static void Run(Action action)
        {
            int saved = -1, sink = -1;
            bool quiet = false;
            if (!OperatingSystem.IsWindows())
            {
                try
                {
                    Console.Error.Flush();
                    saved = dup(StderrFd);
                    sink = open("/dev/null", WriteOnly);
                    quiet = saved >= 0 && sink >= 0 && dup2(sink, StderrFd) >= 0;
                }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // then it speaks
            }
            try { action(); }
            finally
            {
                if (quiet) dup2(saved, StderrFd);
                if (sink >= 0) close(sink);
                if (saved >= 0) close(saved);
            }
        }

        [DllImport("libc")] static extern int dup(int fd);
        [DllImport("libc")] static extern int dup2(int fd, int target);
        [DllImport("libc")] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        [DllImport("libc")] static extern int close(int fd);
    }
}
