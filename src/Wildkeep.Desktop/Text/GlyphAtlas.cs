using Raylib_cs;
using StbTrueTypeSharp;

namespace Wildkeep.Desktop;

/// <summary>
/// Glyphs rasterised on first use by glyph index at a whole pixel size, packed in shelves
/// into 1024×1024 grey-alpha textures (white with coverage as alpha, so tinting colours them).
/// Needs an OpenGL context: create it after the window opens.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    private const int Padding = 1;
    // Past this many pages everything is dropped and re-rasterised as used: bounded memory
    // when many sizes come and go (window resizes, shrink-to-fit).
    private const int MaxPages = 8;

    private readonly StbTrueType.stbtt_fontinfo[] fonts;
    private readonly List<Page> pages = [];
    private readonly Dictionary<(TextFont font, uint glyph, int size), GlyphSlot> slots = new();
    private byte[] coverage = new byte[64 * 64];
    private byte[] greyAlpha = new byte[64 * 64 * 2];

    /// <summary>Raised by one each time the pages are dropped; cached slots of older generations are stale.</summary>
    public int generation { get; private set; }

    public GlyphAtlas(TextShaper shaper)
    {
        fonts = new StbTrueType.stbtt_fontinfo[TextShaper.fontFiles.Count];
        for (int i = 0; i < fonts.Length; i++)
        {
            fonts[i] = StbTrueType.CreateFont(shaper.FontData((TextFont)i), 0)
                ?? throw new InvalidDataException($"{TextShaper.fontFiles[i]} is not a font the rasteriser reads");
        }
    }

    public Texture2D Texture(int page) => pages[page].texture;

    public GlyphSlot Get(TextFont font, uint glyph, int pixelSize)
    {
        if (!slots.TryGetValue((font, glyph, pixelSize), out var slot))
        {
            slot = Rasterise(font, glyph, pixelSize);
            slots[(font, glyph, pixelSize)] = slot;
        }
        return slot;
    }

    private unsafe GlyphSlot Rasterise(TextFont font, uint glyph, int pixelSize)
    {
        var info = fonts[(int)font];
        float scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelSize);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, (int)glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0 || StbTrueType.stbtt_IsGlyphEmpty(info, (int)glyph) != 0)
        {
            return new GlyphSlot(-1, default, 0, 0);
        }
        if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize)
        {
            return new GlyphSlot(-1, default, 0, 0); // larger than a page: not drawn
        }

        if (coverage.Length < w * h)
        {
            coverage = new byte[w * h];
            greyAlpha = new byte[w * h * 2];
        }
        Array.Clear(coverage, 0, w * h);
        fixed (byte* c = coverage)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(info, c, w, h, w, scale, scale, (int)glyph);
        }
        for (int i = 0; i < w * h; i++)
        {
            greyAlpha[2 * i] = 255;
            greyAlpha[2 * i + 1] = coverage[i];
        }

        var (page, x, y) = Allocate(w + 2 * Padding, h + 2 * Padding);
        var rect = new Rectangle(x + Padding, y + Padding, w, h);
        Raylib.UpdateTextureRec(pages[page].texture, rect, new ReadOnlySpan<byte>(greyAlpha, 0, w * h * 2));
        return new GlyphSlot(page, rect, x0, y0);
    }

    /// <summary>Shelf packing: the first shelf of a fitting height with room, else a new shelf or page.</summary>
    private (int page, int x, int y) Allocate(int w, int h)
    {
        for (int p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            foreach (var shelf in page.shelves)
            {
                if (shelf.height >= h && shelf.height <= h + h / 4 + 2 && PageSize - shelf.x >= w)
                {
                    int x = shelf.x;
                    shelf.x += w;
                    return (p, x, shelf.y);
                }
            }
            if (PageSize - page.bottom >= h)
            {
                var shelf = new Shelf { y = page.bottom, height = h, x = w };
                page.shelves.Add(shelf);
                page.bottom += h;
                return (p, 0, shelf.y);
            }
        }
        if (pages.Count >= MaxPages)
        {
            Reset();
        }
        pages.Add(new Page(NewTexture()));
        var fresh = pages[^1];
        fresh.shelves.Add(new Shelf { y = 0, height = h, x = w });
        fresh.bottom = h;
        return (pages.Count - 1, 0, 0);
    }

    private void Reset()
    {
        // Quads already batched may still sample the old pages: draw them first.
        Rlgl.DrawRenderBatchActive();
        foreach (var page in pages)
        {
            Raylib.UnloadTexture(page.texture);
        }
        pages.Clear();
        slots.Clear();
        generation++;
    }

    private static unsafe Texture2D NewTexture()
    {
        var blank = new byte[PageSize * PageSize * 2];
        fixed (byte* data = blank)
        {
            var image = new Image
            {
                Data = data,
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            foreach (var page in pages)
            {
                Raylib.UnloadTexture(page.texture);
            }
        }
        pages.Clear();
        slots.Clear();
        foreach (var font in fonts)
        {
            font?.Dispose();
        }
    }

    private sealed class Shelf
    {
        public int y, height, x;
    }

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D texture = texture;
        public readonly List<Shelf> shelves = [];
        public int bottom;
    }
}
