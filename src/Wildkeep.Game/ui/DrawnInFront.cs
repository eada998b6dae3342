using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A full-screen menu on the HUD's canvas that comes in front of the HUD each time it opens, so the wave
/// countdown, the stat panels and the buttons made after it never show through it.
/// </summary>
public sealed class DrawnInFront : Behaviour
{
    protected override void OnEnable() => transform.SetAsLastSibling();
}
