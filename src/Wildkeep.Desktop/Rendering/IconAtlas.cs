using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>
/// Square icons kept on a few shared texture pages, placed on shelves left to right and top to bottom, so that
/// icons draw as filtered quads that batch together. Sizes change with the window: rather than grow without end,
/// the owner starts the atlas over when it is full.
/// </summary>
internal sealed unsafe class IconAtlas : IDisposable
{
    const int PageSize = 1024, Padding = 2, MaxPages = 4;
    readonly List<Texture2D> pages = new();
    int shelfX, shelfY, shelfHeight;

    public Texture2D Page(int index) => pages[index];

    /// <summary>True when a square of <paramref name="size"/> no longer fits: the owner draws what waits in the batch, then <see cref="Clear"/>s.</summary>
    public bool Full(int size) => pages.Count >= MaxPages && shelfY + shelfHeight + size + Padding * 2 > PageSize;

    /// <summary>The largest square a page holds.</summary>
    public const int MaxSize = PageSize - Padding * 2;

    /// <summary>Copies <paramref name="size"/>² RGBA pixels (top row first) into a free square; returns its page and rectangle.</summary>
    public (int page, Rectangle rect) Add(void* rgba, int size)
    {
        var slot = Place(size);
        Raylib.UpdateTextureRec(pages[slot.page], slot.rect, rgba);
        return slot;
    }

    (int page, Rectangle rect) Place(int size)
    {
        int cell = size + Padding * 2;
        if (pages.Count == 0 || shelfX + cell > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + cell > PageSize)
        {
            var blank = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
            var page = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
            pages.Add(page);
            shelfX = shelfY = shelfHeight = 0;
        }
        var rect = new Rectangle(shelfX + Padding, shelfY + Padding, size, size);
        shelfX += cell;
        shelfHeight = Math.Max(shelfHeight, cell);
        return (pages.Count - 1, rect);
    }

    /// <summary>Drops every page (the icons are made again on use).</summary>
    public void Clear()
    {
        foreach (var t in pages) Raylib.UnloadTexture(t);
        pages.Clear();
        shelfX = shelfY = shelfHeight = 0;
    }

    public void Dispose() => Clear();
}
