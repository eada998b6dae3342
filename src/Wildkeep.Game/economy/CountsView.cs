using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A view of counts (the building menu's consumables and inventory tabs): each text shows its count whenever the view is shown.</summary>
public sealed class CountsView : Behaviour
{
    public readonly List<(UIText text, Func<int> count)> rows = new();

    protected override void OnEnable() => refresh();

    public void refresh()
    {
        foreach (var (text, count) in rows) text.text = count().ToString(CultureInfo.InvariantCulture);
    }
}
