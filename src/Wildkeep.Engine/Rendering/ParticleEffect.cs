/*
 * Holds an effect's settings and start time; whether it is playing is worked out from the world
 * clock on each read.
 */
using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>A named particle effect (wood chips, sparks, dust, embers, blood, snow) that is shown while playing.</summary>
public sealed class ParticleEffect : Component, IFrameAware
{
    void IFrameAware.OnActivated() => world.rendering.Add(this);
    void IFrameAware.OnDeactivated() => world.rendering.Remove(this);

    public string kind = "";
    public Rgba color = Rgba.white;
    public float rate = 20f;
    public float radius = 0.5f;
    public bool loop;
    public float duration = 0.6f;
    public double startedAt = double.NegativeInfinity;
    public int seed;

    public void Play() { if (isAlive) { startedAt = world.time.time; seed = world.random.Range(0, int.MaxValue); } }
    public void Stop() => startedAt = double.NegativeInfinity;
    /// <summary>
    /// A one-shot started at 10 with duration 0.6 plays until just before 10.6; a loop plays until
    /// Stop puts the start back to negative infinity.
    /// </summary>
    public bool isPlaying => isAlive && (loop ? !double.IsNegativeInfinity(startedAt) : world.time.time - startedAt < duration);
}
