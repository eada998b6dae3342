using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Drifts a cloud across the table and wraps it round to the other side.</summary>
public sealed class MapCloud : Behaviour
{
    public float speed = 0.6f, halfWidth = 26f;

    protected override void Update()
    {
        var p = transform.position;
        p.X += speed * time.unscaledDeltaTime;
        if (p.X > halfWidth) p.X = -halfWidth;
        transform.position = p;
    }
}
