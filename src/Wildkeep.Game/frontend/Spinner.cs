using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Turns an object about its vertical axis (showcase objects on the loading screen).</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 30f;
    protected override void Update() => transform.Rotate(new Vector3(0, degreesPerSecond * time.unscaledDeltaTime, 0));
}
