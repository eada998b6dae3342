using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Bobs an object up and down and turns it slowly (the selected area's pin).</summary>
public sealed class MapBob : Behaviour
{
    public float height = 0.25f, period = 1.6f, turn = 60f;
    Vector3 origin;
    bool known;

    protected override void Update()
    {
        if (!known) { origin = transform.localPosition; known = true; }
        float t = (float)time.unscaledTime;
        transform.localPosition = origin + new Vector3(0, MathF.Sin(t * MathF.Tau / period) * height, 0);
        transform.Rotate(new Vector3(0, turn * time.unscaledDeltaTime, 0));
    }
}
