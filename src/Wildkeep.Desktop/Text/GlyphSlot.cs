using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>Where a rasterised glyph lies in the atlas; page is -1 for glyphs with no ink (spaces).</summary>
internal readonly record struct GlyphSlot(int page, Rectangle source, int offsetX, int offsetY);
