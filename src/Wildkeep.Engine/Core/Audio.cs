using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>One sound the host should play this frame.</summary>
public readonly record struct AudioRequest(string clip, float volume, float pitch, Vector3? position);

/// <summary>Sound requests queued by behaviours; the host drains and plays them after each frame.</summary>
public sealed class AudioQueue
{
    readonly List<AudioRequest> requests = new();
    readonly Dictionary<string, float> lengths = new();
    /// <summary>Every request ever made, for tests that check an action made its sound (bounded).</summary>
    public readonly List<string> history = new();

    public void PlayOneShot(string clip, float volume = 1f, float pitch = 1f, Vector3? position = null)
    {
        if (string.IsNullOrEmpty(clip)) return;
        requests.Add(new AudioRequest(clip, Math.Clamp(volume, 0f, 1f), pitch, position));
        if (history.Count > 512) history.RemoveRange(0, 256);
        history.Add(clip);
    }

    /// <summary>The host tells the engine how long each clip is, so sources know when they stop playing.</summary>
    public void SetClipLength(string clip, float seconds) => lengths[clip] = seconds;
    public float ClipLength(string clip) => lengths.TryGetValue(clip, out var s) ? s : 0.5f;

    public List<AudioRequest> Drain()
    {
        var copy = new List<AudioRequest>(requests);
        requests.Clear();
        return copy;
    }
}

/// <summary>A sound emitter on an object: a clip, a volume and a pitch.</summary>
public sealed class AudioSource : Component
{
    public string clip = "";
    public float volume = 1f;
    public float pitch = 1f;
    public bool spatial;
    double playingUntil = double.NegativeInfinity;

    public void Play()
    {
        if (!isActiveAndEnabled) return;
        world.audio.PlayOneShot(clip, volume, pitch, spatial ? transform.position : null);
        playingUntil = world.time.unscaledTime + world.audio.ClipLength(clip) / Math.Max(0.05f, pitch);
    }

    public void PlayOneShot(string oneShot, float scale = 1f)
    {
        if (!isActiveAndEnabled) return;
        world.audio.PlayOneShot(oneShot, volume * scale, pitch, spatial ? transform.position : null);
        playingUntil = Math.Max(playingUntil, world.time.unscaledTime + world.audio.ClipLength(oneShot));
    }

    public void Stop() => playingUntil = double.NegativeInfinity;
    public bool isPlaying => isAlive && world.time.unscaledTime < playingUntil;
}
