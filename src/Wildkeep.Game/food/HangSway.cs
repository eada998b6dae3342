using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Something hung on a hook swings when it is hung and settles: a damped swing about its hanging point.</summary>
public sealed class HangSway : Behaviour
{
    public float degrees = 16f, period = 1.1f, settleSeconds = 2.4f;

    float since = float.MaxValue;
    Quaternion rest = Quaternion.Identity;

    /// <summary>Starts a swing from where it hangs now.</summary>
    public void Kick()
    {
        if (since >= settleSeconds) rest = transform.localRotation;
        since = 0f;
    }

    protected override void Update()
    {
        if (since >= settleSeconds) return;
        since += time.deltaTime;
        float fade = MathF.Max(0f, 1f - since / settleSeconds);
        float angle = degrees * fade * fade * MathF.Sin(since / period * MathF.Tau);
        transform.localRotation = rest * MathX.Euler(0, 0, since >= settleSeconds ? 0 : angle);
    }
}
