/*
 * Compares each item's product key with the keys in the current cloud save, then sets the item's
 * owned flag and, for owned items, its buy label.
 */
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Marks the decorations the cloud table says are owned.</summary>
public static class PurchusedProductsManager
{
    public static void SetupItemsBoughtUI(IEnumerable<GameObject> items)
    {
        var owned = CloudData.current?.saveData;
        foreach (var item in items)
        {
            var ppd = item.GetComponent<PurchusableProductData>();
            if (ppd == null) continue;
            // Only the key's presence counts, not its stored value; with no save loaded, every
            // product is marked unowned.
            if (owned != null && owned.ContainsKey(ppd.prodctId))
            {
                ppd.isPurchused = true;
                if (ppd.buyPurchusedText != null)
                    ppd.buyPurchusedText.text = TranslationProvider.Upper(TranslationProvider.commonalreadypurchasedlabel, "ALREADY PURCHASED");
            }
            else ppd.isPurchused = false;
        }
    }
}
