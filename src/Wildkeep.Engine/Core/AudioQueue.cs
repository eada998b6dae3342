using System.Numerics;

namespace Wildkeep.Engine;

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
