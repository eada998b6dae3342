using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The caption area of the playing HUD: a few rows above the bottom edge, between the joystick and the attack button.</summary>
public static class CaptionHud
{
    public const string AreaName = "SubtitleArea";
    const float RowWidth = 540, RowHeight = 40, Gap = 6;

    public static SubtitleHud Build(Transform canvas)
    {
        var area = Ui.Widget(canvas, AreaName, Anchor.Bottom, new Vector2(0, -282), new Vector2(RowWidth, Subtitles.MaxShown * (RowHeight + Gap)));
        var lines = new UIText[Subtitles.MaxShown];
        for (int i = 0; i < lines.Length; i++)
        {
            var row = Ui.Panel(area.transform, "Caption" + i, Anchor.Top, new Vector2(0, i * (RowHeight + Gap)), new Vector2(RowWidth, RowHeight),
                new Rgba(0.04f, 0.05f, 0.06f, 0.78f), 10f);
            row.GetComponent<UIImage>()!.raycastTarget = false;
            lines[i] = Ui.Caption(row.transform, "", 20f, bold: false, inset: 6f);
            lines[i].wrap = false;
            row.SetActive(false);
        }
        return area.Add(new SubtitleHud { lines = lines });
    }
}
