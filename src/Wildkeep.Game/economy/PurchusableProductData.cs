using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>On a decoration bought with gold bars: the key of its purchase in the cloud table, whether it is owned, what it builds and its price.</summary>
public sealed class PurchusableProductData : Behaviour
{
    public string prodctId = "";
    public bool isPurchused;
    /// <summary>The template handed to the building menu.</summary>
    public string buildName = "";
    /// <summary>The item's buy label: "ALREADY PURCHASED" once owned.</summary>
    public UIText? buyPurchusedText;
    /// <summary>The price in gold bars.</summary>
    public int itemCost;
}
