/*
 * Queues sounds on the world's audio queue and estimates from clip lengths, in unscaled time, how
 * long isPlaying stays true.
 */
using System.Numerics;

namespace Wildkeep.Engine;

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
        // At pitch 2 a 1 s clip ends after 0.5 s; the 0.05 floor avoids dividing by zero.
        playingUntil = world.time.unscaledTime + world.audio.ClipLength(clip) / Math.Max(0.05f, pitch);
    }

    public void PlayOneShot(string oneShot, float scale = 1f)
    {
        if (!isActiveAndEnabled) return;
        world.audio.PlayOneShot(oneShot, volume * scale, pitch, spatial ? transform.position : null);
        // Keeps the later end, so a short one-shot cannot shorten a longer sound's isPlaying.
        playingUntil = Math.Max(playingUntil, world.time.unscaledTime + world.audio.ClipLength(oneShot));
    }

    public void Stop() => playingUntil = double.NegativeInfinity;
    public bool isPlaying => isAlive && world.time.unscaledTime < playingUntil;
}
