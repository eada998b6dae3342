using System.Collections;

namespace Wildkeep.Engine;

/// <summary>One pointer event: where (canvas units, 1280×720 reference), which object was hit first.</summary>
public sealed class PointerEvent
{
    public System.Numerics.Vector2 position;
    public System.Numerics.Vector2 pressPosition;
    public System.Numerics.Vector2 delta;
    public GameObject? target;
    public int pointerId;
}
