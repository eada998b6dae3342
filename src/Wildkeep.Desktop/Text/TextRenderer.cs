using System.Numerics;
using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>
/// Draws shaped text in all of the game's languages: <see cref="TextShaper"/> lays it out and
/// <see cref="GlyphAtlas"/> supplies the glyph images. Coordinates and sizes are screen pixels
/// (the caller scales for the window). The pixel size is the em size, rounded to whole pixels
/// so glyphs are drawn exactly as rasterised; a line is about 1.36 em tall (1.52 em when it
/// holds Thai, whose marks reach further). Laid-out texts and their quads are cached, so redrawing an unchanged
/// UI costs a dictionary look-up and one textured quad per glyph.
/// Measuring works without a window; drawing needs one and does nothing before it opens.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>Shrink-to-fit never goes below this share of the asked size.</summary>
    public const float MinShrink = 0.4f;
    private const int MaxPixelSize = 480;
    private const int CacheLimit = 2048;

    private GlyphAtlas? atlas;
    private readonly Dictionary<(string text, int size, bool bold), Prepared> lines = new();
    private readonly Dictionary<FitKey, Prepared> fitted = new();

    private readonly record struct FitKey(string text, float width, float height, int size, bool wrap, bool shrink, bool bold, int min);

    public TextRenderer(string fontsFolder)
    {
        shaper = new TextShaper(fontsFolder);
    }

    public TextShaper shaper { get; }

    /// <summary>Width (widest line, trailing spaces included) and height of the text, unwrapped.</summary>
    public Vector2 Measure(string? text, float pixelSize, bool bold = false)
    {
        var layout = Unwrapped(text ?? "", Quantise(pixelSize), bold).layout;
        return new Vector2(layout.lines.Max(l => l.advance), layout.height);
    }

    /// <summary>Draws the text unwrapped (lines only at '\n'), its first line's top at <paramref name="topLeft"/>.</summary>
    public void Draw(string? text, Vector2 topLeft, float pixelSize, Color color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || !Raylib.IsWindowReady())
        {
            return;
        }
        var prepared = Unwrapped(text, Quantise(pixelSize), bold);
        DrawPrepared(prepared, topLeft.X, topLeft.Y, 0, TextAlign.Start, color);
    }

    /// <summary>
    /// Draws the text inside the rectangle: wrapped to its width when <paramref name="wrap"/>,
    /// and, when <paramref name="shrinkToFit"/>, at the largest size down to
    /// <see cref="MinShrink"/> of <paramref name="pixelSize"/> at which it fits without splitting
    /// words, but never below <paramref name="minPixelSize"/> (a readable size; a text asked smaller keeps its size).
    /// Wrapping comes first: a longer text gets more lines before it gets smaller letters. Text that does not fit
    /// even then is drawn at the smallest size and may overflow.
    /// </summary>
    public void DrawInRect(string? text, Rectangle rect, float pixelSize, Color color, TextAlign horizontal,
        TextAlign vertical, bool wrap = true, bool shrinkToFit = true, bool bold = false, float minPixelSize = 0)
    {
        if (string.IsNullOrEmpty(text) || rect.Width <= 0 || rect.Height <= 0 || !Raylib.IsWindowReady())
        {
            return;
        }
        var prepared = Fit(text, rect.Width, rect.Height, pixelSize, wrap, shrinkToFit, bold, minPixelSize);
        float y = rect.Y + Align(vertical, rect.Height - prepared.layout.height);
        DrawPrepared(prepared, rect.X, y, rect.Width, horizontal, color);
    }

    /// <summary>The layout <see cref="DrawInRect"/> would draw (size chosen, lines broken); no window needed.</summary>
    public TextLayout LayoutInRect(string? text, float width, float height, float pixelSize, bool wrap = true,
        bool shrinkToFit = true, bool bold = false, float minPixelSize = 0) =>
        Fit(text ?? "", width, height, pixelSize, wrap, shrinkToFit, bold, minPixelSize).layout;

    /// <summary>True when every character maps to a real glyph (not .notdef) in the fonts chosen for it.</summary>
    public bool HasGlyphs(string? text) => shaper.HasGlyphs(text);

    public void Dispose()
    {
        atlas?.Dispose();
        shaper.Dispose();
    }

    // ---- layout ----

    private static int Quantise(float pixelSize) =>
        float.IsFinite(pixelSize) ? Math.Clamp((int)MathF.Round(pixelSize), 1, MaxPixelSize) : 1;

    private static float Align(TextAlign align, float room) => align switch
    {
        TextAlign.Center => room / 2,
        TextAlign.End => room,
        _ => 0,
    };

    private Prepared Unwrapped(string text, int size, bool bold)
    {
        if (!lines.TryGetValue((text, size, bold), out var prepared))
        {
            if (lines.Count >= CacheLimit)
            {
                lines.Clear();
            }
            prepared = new Prepared(shaper.Layout(text, size, bold));
            lines[(text, size, bold)] = prepared;
        }
        return prepared;
    }

    private Prepared Fit(string text, float width, float height, float pixelSize, bool wrap, bool shrink, bool bold, float minPixelSize = 0)
    {
        int size = Quantise(pixelSize);
        // Shrinking stops at the readable size too (a label asked smaller than that keeps its own size).
        int min = Math.Max(1, (int)MathF.Ceiling(size * MinShrink));
        if (float.IsFinite(minPixelSize) && minPixelSize > 0) min = Math.Max(min, Math.Min(size, (int)MathF.Ceiling(minPixelSize)));
        var key = new FitKey(text, width, height, size, wrap, shrink, bold, min);
        if (fitted.TryGetValue(key, out var prepared))
        {
            return prepared;
        }
        float maxWidth = wrap ? MathF.Max(1, width) : float.PositiveInfinity;
        TextLayout layout;
        for (int s = size; ; s--)
        {
            layout = shaper.Layout(text, s, bold, maxWidth);
            const float slack = 0.5f;
            bool fits = !layout.brokeWords && layout.width <= width + slack && layout.height <= height + slack;
            if (fits || !shrink || s <= min)
            {
                break;
            }
        }
        if (fitted.Count >= CacheLimit)
        {
            fitted.Clear();
        }
        prepared = new Prepared(layout);
        fitted[key] = prepared;
        return prepared;
    }

    // ---- drawing ----

    /// <summary>One glyph image placed relative to its line's start (x) and the block's top (y).</summary>
    private readonly record struct Quad(int page, Rectangle source, float x, float y);

    /// <summary>A layout with its quads, built against one atlas generation.</summary>
    private sealed class Prepared(TextLayout layout)
    {
        public readonly TextLayout layout = layout;
        public Quad[] quads = [];
        public int[] lineStarts = [];
        public int generation = -1;
    }

    private void DrawPrepared(Prepared prepared, float x, float y, float width, TextAlign horizontal, Color color)
    {
        atlas ??= new GlyphAtlas(shaper);
        // Building may fill the atlas and drop its pages midway: then build again.
        while (prepared.generation != atlas.generation)
        {
            int generation = atlas.generation;
            BuildQuads(prepared);
            prepared.generation = generation == atlas.generation ? generation : -1;
        }

        var layout = prepared.layout;
        float top = MathF.Round(y);
        for (int line = 0; line < layout.lines.Count; line++)
        {
            float left = MathF.Round(x + Align(horizontal, width - layout.lines[line].width));
            int end = line + 1 < layout.lines.Count ? prepared.lineStarts[line + 1] : prepared.quads.Length;
            for (int i = prepared.lineStarts[line]; i < end; i++)
            {
                var q = prepared.quads[i];
                var dest = new Rectangle(left + q.x, top + q.y, q.source.Width, q.source.Height);
                Raylib.DrawTexturePro(atlas.Texture(q.page), q.source, dest, Vector2.Zero, 0, color);
            }
        }
    }

    private void BuildQuads(Prepared prepared)
    {
        var layout = prepared.layout;
        int size = (int)layout.pixelSize;
        var quads = new List<Quad>();
        var starts = new int[layout.lines.Count];
        for (int line = 0; line < layout.lines.Count; line++)
        {
            starts[line] = quads.Count;
            float baseline = line * layout.lineHeight + layout.ascent;
            float pen = 0;
            foreach (var g in layout.lines[line].glyphs)
            {
                var slot = atlas!.Get(g.font, g.glyphIndex, size);
                if (slot.page >= 0)
                {
                    // Whole-pixel placement keeps glyphs as sharp as they were rasterised.
                    quads.Add(new Quad(slot.page, slot.source,
                        MathF.Round(pen + g.xOffset) + slot.offsetX,
                        MathF.Round(baseline + g.yOffset) + slot.offsetY));
                }
                pen += g.xAdvance;
            }
        }
        prepared.quads = [.. quads];
        prepared.lineStarts = starts;
    }
}
