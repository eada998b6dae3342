using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Lays out the interaction menu each frame it is open: the shown buttons of its area flow left to right in
/// centred rows (a row break before the objects that start one, even when the first of them is hidden), the shown
/// icons of its title bar line up from the right, and the panel grows upwards to fit. Hidden buttons take no room,
/// so every station's own groups sit together whatever their indices.
/// </summary>
public sealed class InteractMenuLayout : Behaviour
{
    public UIRect? panel;
    /// <summary>The area whose children flow (anchored to the panel's top left, below the title bar).</summary>
    public UIRect? area;
    public readonly HashSet<GameObject> rowStarts = new();
    /// <summary>Objects that are shown exactly while another is (the stepper's number beside its buttons).</summary>
    public readonly List<(GameObject follower, GameObject leader)> companions = new();
    /// <summary>Objects that share one row or go to the next together (the stepper's minus, number and plus).</summary>
    public readonly List<GameObject[]> keepTogether = new();
    /// <summary>The title bar's icon buttons, rightmost first.</summary>
    public readonly List<GameObject> titleIcons = new();
    public float width = 560f, titleHeight = 52f, padding = 12f, spacing = 8f, iconGap = 6f;

    // Kept between frames: laying out allocates nothing.
    readonly List<UIRect> row = new();
    float y, rowWidth, rowHeight, inner;

    protected override void LateUpdate() => Layout();

    public void Layout()
    {
        for (int i = 0; i < companions.Count; i++)
        {
            var (follower, leader) = companions[i];
            if (follower.activeSelf != leader.activeSelf) follower.SetActive(leader.activeSelf);
        }

        float right = width - padding;
        for (int i = 0; i < titleIcons.Count; i++)
        {
            var icon = titleIcons[i];
            if (!icon.activeSelf || icon.GetComponent<UIRect>() is not { } r) continue;
            r.anchorMin = r.anchorMax = r.pivot = new Vector2(0, 0);
            r.position = new Vector2(right - r.size.X, (titleHeight - r.size.Y) / 2 + 4);
            right -= r.size.X + iconGap;
        }

        if (area == null) return;
        inner = width - 2 * padding;
        row.Clear();
        y = rowWidth = rowHeight = 0;
        bool breakPending = false;
        var children = area.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (rowStarts.Contains(go)) breakPending = true;
            if (!go.activeSelf || go.GetComponent<UIRect>() is not { } r) continue;
            float w = UnitWidth(go, r);
            if (row.Count > 0 && (breakPending || rowWidth + spacing + w > inner)) EndRow();
            w = r.size.X;
            breakPending = false;
            r.anchorMin = r.anchorMax = r.pivot = new Vector2(0, 0);
            rowWidth += (row.Count > 0 ? spacing : 0) + w;
            rowHeight = MathF.Max(rowHeight, r.size.Y);
            row.Add(r);
        }
        EndRow();
        float contentHeight = MathF.Max(0, y - spacing);
        area.anchorMin = area.anchorMax = area.pivot = new Vector2(0, 0);
        area.position = new Vector2(padding, titleHeight);
        area.size = new Vector2(inner, contentHeight);
        if (panel != null) panel.size = new Vector2(width, titleHeight + contentHeight + padding + (contentHeight > 0 ? 4 : 0));
    }

    /// <summary>Centres the row being filled and starts the next below it.</summary>
    void EndRow()
    {
        if (row.Count == 0) return;
        float x = (inner - rowWidth) / 2;
        for (int i = 0; i < row.Count; i++)
        {
            var r = row[i];
            r.position = new Vector2(x, y + (rowHeight - r.size.Y) / 2);
            x += r.size.X + spacing;
        }
        y += rowHeight + spacing;
        row.Clear();
        rowWidth = rowHeight = 0;
    }

    /// <summary>The room <paramref name="go"/> needs on its row: its own, or that of its shown group when it leads one.</summary>
    float UnitWidth(GameObject go, UIRect r)
    {
        for (int i = 0; i < keepTogether.Count; i++)
        {
            var unit = keepTogether[i];
            if (unit.Length == 0 || unit[0] != go) continue;
            float w = -spacing;
            foreach (var member in unit)
                if (member.activeSelf && member.GetComponent<UIRect>() is { } m) w += m.size.X + spacing;
            return w;
        }
        return r.size.X;
    }
}
