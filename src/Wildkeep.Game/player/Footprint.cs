using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A footprint that fades out of the world a few seconds after it was made.</summary>
public sealed class Footprint : Behaviour
{
    public float lifetime = 4f;
    protected override void Start() => Destroy(gameObject, lifetime);
}
