namespace Wildkeep;

/// <summary>What walking into a pick-up does.</summary>
public enum PickUpUse
{
    /// <summary>Adds one to its resource counter and shows its popup.</summary>
    Carry,
    /// <summary>A berry: eaten at once (food + 5).</summary>
    Eat,
    /// <summary>A food find (eggs, mushrooms, cactus fruit): food and water + 5, with a toast.</summary>
    FoodAndWater,
    /// <summary>Lies about only as a model; the rules that take it come later.</summary>
    None,
}
