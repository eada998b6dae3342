using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Takes the tap on a harvestable and shakes it. A component of its own because the harvestable sleeps
/// (disabled) between hits, and taps only reach enabled handlers.
/// </summary>
public sealed class HarvestTap : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => GetComponent<HarvestableObject>()?.Shake();
}
