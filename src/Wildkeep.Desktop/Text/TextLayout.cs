namespace Wildkeep.Desktop;

/// <summary>A text laid out in lines at one pixel size, every line with the same height.</summary>
public sealed class TextLayout
{
    public required IReadOnlyList<ShapedLine> lines { get; init; }
    public float pixelSize { get; init; }
    /// <summary>Baseline distance from the top of a line, and the depth below it.</summary>
    public float ascent { get; init; }
    public float descent { get; init; }
    /// <summary>True when a word wider than the wrap width had to be split between clusters.</summary>
    public bool brokeWords { get; init; }
    public float lineHeight => ascent + descent;
    public float width => lines.Count == 0 ? 0 : lines.Max(l => l.width);
    public float height => lines.Count * lineHeight;
}
