namespace Wildkeep.Engine;

/// <summary>
/// The world's clock. Game time (<see cref="time"/>) advances by the frame time times
/// <see cref="timeScale"/>; unscaled time always advances. Times are doubles so long sessions do not drift.
/// </summary>
public sealed class Clock
{
    /// <summary>The physics step, in game seconds.</summary>
    public float fixedDeltaTime = 0.02f;
    /// <summary>Longest frame the simulation accepts; a stall does not fire a burst of physics steps.</summary>
    public float maximumDeltaTime = 0.25f;

    public float timeScale = 1f;
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double fixedTime { get; internal set; }
    public int frameCount { get; private set; }
    /// <summary>True while fixed updates and the physics step run (deltaTime then reads the fixed step).</summary>
    public bool inFixedStep { get; internal set; }

    /// <summary>The wall clock of the device; tests replace it.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        if (realDelta > maximumDeltaTime) realDelta = maximumDeltaTime;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        float scale = timeScale < 0 ? 0 : timeScale;
        deltaTime = realDelta * scale;
        time += deltaTime;
        frameCount++;
    }

    /// <summary>The frame time a behaviour should integrate with: the fixed step inside physics, else the frame's.</summary>
    public float stepDelta => inFixedStep ? fixedDeltaTime : deltaTime;
}
