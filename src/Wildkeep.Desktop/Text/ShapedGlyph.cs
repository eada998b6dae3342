namespace Wildkeep.Desktop;

/// <summary>
/// One shaped glyph. Offsets and advance are pixels at the size asked for; the y offset points
/// down (screen direction) from the baseline. <see cref="cluster"/> is the index, in the shaped
/// paragraph's text, of the first character of the glyph's cluster.
/// </summary>
public readonly record struct ShapedGlyph(TextFont font, uint glyphIndex, float xOffset, float yOffset, float xAdvance, int cluster);
