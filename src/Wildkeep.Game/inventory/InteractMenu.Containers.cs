using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The container's buttons: a store drops ten pieces of wood, sticks or stone into the box, one every half
/// second, and a take gives back everything that lies inside.
/// </summary>
public partial class InteractMenu
{
    public const int PiecesPerStore = 10;
    public const float DropEverySeconds = 0.5f, DropHeight = 3f;
    public const string ContainerFull = "Container full!";

    /// <summary>The store buttons pass the template of the piece to drop ("woodPickUp", "stickPickUp", "stonePickUp").</summary>
    public void storeResource(string go)
    {
        var box = toInteract?.GetComponentInChildren<ContainerController>(true);
        if (box == null) return;
        if (box.getIsFull())
        {
            showNotification(ContainerFull);
            return;
        }
        // The ten pieces are what the player carries: without ten of them nothing is stored.
        foreach (var counter in CountersOf(go))
            if (Inventory.CounterNamed(counter).get() < PiecesPerStore)
            {
                showNotification(NotEnough(counter));
                return;
            }
        box.setMaxInsert();
        cancelAllUiElements();
        StartCoroutine(Drop(go, box.transform.position));
    }

    IEnumerator Drop(string template, Vector3 at)
    {
        for (int i = 0; i < PiecesPerStore; i++)
        {
            yield return new WaitForSeconds(DropEverySeconds);
            var turn = MathX.Euler(random.Range(0, 90), 0, 0);
            Spawn(template, at + new Vector3(0, DropHeight, 0), turn);
            foreach (var counter in CountersOf(template)) Add(counter, -1);
        }
    }

    /// <summary>Everything in the container back into the counters.</summary>
    public void takeItem()
    {
        toInteract?.GetComponentInChildren<ContainerController>(true)?.removeItem();
        cancelAllUiElements();
    }

    /// <summary>The counters a piece of this name counts in: one for each of "stick", "wood" and "stone" it contains.</summary>
    public static IEnumerable<string> CountersOf(string pieceName)
    {
        if (pieceName.Contains("stick", StringComparison.Ordinal)) yield return "stickP";
        if (pieceName.Contains("wood", StringComparison.Ordinal)) yield return "woodP";
        if (pieceName.Contains("stone", StringComparison.Ordinal)) yield return "stoneP";
    }
}
