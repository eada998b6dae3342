using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The second line of the harvest and eat buttons while they are shown: how far the patch's plant has grown
/// ("45%"), or what eating gives once there is something to eat ("+20 Food"); for the rack, how many of its
/// pieces are dried ("1/3 +20 Food").
/// </summary>
public sealed class FoodButtonStatus : Behaviour
{
    public InteractMenu? menu;
    public UIText? detail;
    public bool rack;
    public Func<string> ready = () => "";

    protected override void LateUpdate()
    {
        var target = menu?.toInteract;
        if (detail == null || target == null) return;
        string text = rack ? RackLine(target) : PatchLine(target);
        if (detail.text != text) detail.text = text;
    }

    string PatchLine(GameObject target)
    {
        var plant = target.GetComponent<SeedPlanting>()?.seedling?.GetComponent<Seedling>();
        if (plant == null || !plant.isAlive || plant.isGrown) return ready();
        return (int)(plant.growth * 100f) + "%";
    }

    string RackLine(GameObject target)
    {
        int pieces = 0, dried = 0;
        foreach (var hook in target.transform.Children)
            foreach (var child in hook.Children)
                if (child.gameObject.GetComponent<Meat>() is { } m)
                {
                    pieces++;
                    if (m.isEatable) dried++;
                }
        return pieces == 0 ? ready() : dried + "/" + pieces + "  " + ready();
    }
}
