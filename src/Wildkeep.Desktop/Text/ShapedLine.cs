namespace Wildkeep.Desktop;

/// <summary>One line of shaped glyphs in drawing order, its pen starting at x = 0.</summary>
public sealed class ShapedLine
{
    public required ShapedGlyph[] glyphs { get; init; }
    /// <summary>Width of the visible text: trailing spaces are left out.</summary>
    public float width { get; init; }
    /// <summary>Full advance, trailing spaces included (where the next text would start).</summary>
    public float advance { get; init; }
    /// <summary>Range of the paragraph text this line covers.</summary>
    public int start { get; init; }
    public int end { get; init; }
}
