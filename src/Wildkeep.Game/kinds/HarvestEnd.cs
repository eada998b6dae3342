namespace Wildkeep;

/// <summary>How a harvestable goes when its health runs out.</summary>
public enum HarvestEnd
{
    /// <summary>Topples about its base like a felled pole (trees, bushes).</summary>
    Falls,
    /// <summary>Its loose pieces tumble apart (stone, iron and sulfur rocks).</summary>
    BreaksApart,
    /// <summary>Stands until it is hidden (crystals).</summary>
    Vanishes,
}
