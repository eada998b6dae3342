using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The pick-up popups: a small card with the item's picture and name per kind of item picked up; picking up
/// the same kind again while its card lives stacks it ("+ 2 Wood") and keeps it 10 s longer.
/// </summary>
public sealed class ItemPickUpUI : Behaviour
{
    /// <summary>Makes one popup card under a parent (the template of the popups).</summary>
    public Func<Transform, GameObject>? itemPickupUI;
    /// <summary>Parent of the live popups (a vertical layout).</summary>
    public Transform? itemPickupUIContainer;
    public readonly List<ItemPickUIObject> instantiatedUIObjects = new();

    /// <summary>Shows a popup for <paramref name="itemName"/> with the picture <paramref name="itemImage"/>, or stacks onto a live one.</summary>
    public void showItemPickUI(string itemName, string itemImage)
    {
        var container = itemPickupUIContainer ?? transform;
        // Clean up: dead popups leave the list, hidden ones go.
        foreach (var child in container.Children.ToArray())
        {
            var popup = child.gameObject.GetComponent<ItemPickUIObject>();
            if (popup != null && popup.isDead) instantiatedUIObjects.Remove(popup);
            if (!child.gameObject.activeSelf) Destroy(child.gameObject);
        }

        ItemPickUIObject? live = null;
        foreach (var p in instantiatedUIObjects)
            if (p.isAlive && p.name == itemName) { live = p; break; }
        if (live != null)
        {
            live.itemCount++;
            foreach (var p in instantiatedUIObjects)
            {
                if (!p.isAlive || p.name != itemName) continue;
                p.timeToLive = ItemPickUIObject.Lifetime;
                p.SetText("+ " + live.itemCount + " " + itemName);
            }
            return;
        }

        if (itemPickupUI == null) return;
        var card = itemPickupUI(container);
        card.name = itemName;
        var created = card.GetComponent<ItemPickUIObject>() ?? card.Add(new ItemPickUIObject());
        created.itemCount = 1;
        created.timeToLive = ItemPickUIObject.Lifetime;
        created.SetText(itemName);
        foreach (var o in card.SelfAndDescendants())
            if (o.name == "itemImage" && o.GetComponent<UIImage>() is { } image) image.sprite = itemImage;
        instantiatedUIObjects.Add(created);
    }
}
