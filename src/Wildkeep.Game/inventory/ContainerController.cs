using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The inside of a container: wood, sticks and stones that fall into its volume lose their pick-up tag (walking
/// into them takes nothing) and get it back when they leave. More than 8 pieces inside make it full and
/// offer the take button; the first store marks it full until its pieces land.
/// </summary>
public sealed class ContainerController : Behaviour
{
    public const int FullAbove = 8;

    public List<GameObject> al = new();
    public bool hasItems;
    public bool isFull;
    public int maxInsert;

    protected override void Start() => al = new List<GameObject>();

    protected override void OnTriggerEnter(Collider other)
    {
        var piece = other.gameObject;
        if (InteractMenu.CountersOf(piece.name).Any() && !al.Contains(piece))
        {
            piece.tag = "Untagged";
            al.Add(piece);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var piece = other.gameObject;
        // Only what lay inside gets a tag back (a passing "Wood_chiper" is no pick-up).
        if (!al.Remove(piece)) return;
        string name = piece.name;
        if (name.Contains("wood", StringComparison.Ordinal)) piece.tag = PickUpKinds.Wood.tag;
        if (name.Contains("stick", StringComparison.Ordinal)) piece.tag = PickUpKinds.Stick.tag;
        if (name.Contains("stone", StringComparison.Ordinal)) piece.tag = PickUpKinds.Stone.tag;
    }

    protected override void Update()
    {
        if (al.Count == 0) return;
        if (al.Count > FullAbove) { hasItems = true; isFull = true; }
        else isFull = false;
    }

    public void setMaxInsert()
    {
        if (maxInsert == 0) isFull = true;
        maxInsert++;
    }

    public int getMaxInsert() => maxInsert;
    public bool getIsFull() => isFull;
    public bool getHasItems() => hasItems;

    /// <summary>Every piece inside back into its counters, and the container empty.</summary>
    public void removeItem()
    {
        foreach (var piece in al)
        {
            if (!piece.isAlive) continue;
            foreach (var counter in InteractMenu.CountersOf(piece.name))
            {
                var c = Inventory.CounterNamed(counter);
                c.set(c.get() + 1);
            }
            Destroy(piece);
        }
        al.Clear();
        isFull = false;
        hasItems = false;
        InteractMenu.Instance?.cancelAllUiElements();
    }
}
