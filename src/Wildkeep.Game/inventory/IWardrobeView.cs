using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The wardrobe's view on the player's wardrobe camera object: the station's button refreshes it before it shows.</summary>
public interface IWardrobeView
{
    void setItemsActiveOrInactive();
    /// <summary>The wardrobe station the view was opened at (its model is hidden meanwhile).</summary>
    GameObject? station { get; set; }
}
