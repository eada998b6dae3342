using System.Numerics;
using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>Another way to get a sprite's picture, tried before the painted icons (item pictures rendered from their 3D models).</summary>
public interface IIconSource
{
    /// <summary>Draws <paramref name="sprite"/> into <paramref name="rect"/> tinted by <paramref name="tint"/>; false when it has no such picture.</summary>
    bool TryDraw(string sprite, Rectangle rect, Color tint);
}

/// <summary>
/// The interface's icons by sprite name, each painted from a few shapes in its own colours times the image's
/// tint (white keeps them as painted; a single-colour glyph such as "gear" takes the tint). Unknown names
/// draw nothing. Icons are painted in a unit square fitted into the widget's rectangle.
/// </summary>
public sealed class IconPainter : IDisposable
{
    readonly Dictionary<string, Action<IconPen>> painters = new(StringComparer.Ordinal);

    /// <summary>Tried first for every sprite; the seam for item pictures rendered from models.</summary>
    public IIconSource? source;

    public IconPainter() => RegisterDefaults();

    public void Register(string name, Action<IconPen> paint)
    {
        painters[name] = paint;
        // A replaced picture is painted again on its next use (its old atlas cell is left unused).
        foreach (var key in baked.Keys.Where(k => k.sprite == name).ToList()) baked.Remove(key);
    }
    /// <summary>True when a painted icon of that name exists (a <see cref="source"/> may know more).</summary>
    public bool Has(string name) => painters.ContainsKey(name);
    public IEnumerable<string> names => painters.Keys;

    /// <summary>Draws the sprite; false when nothing knows it.</summary>
    public bool Draw(string sprite, Rectangle rect, Color tint)
    {
        if (sprite.Length == 0 || rect.Width <= 0 || rect.Height <= 0 || tint.A == 0) return false;
        if (source != null && source.TryDraw(sprite, rect, tint)) return true;
        if (!painters.TryGetValue(sprite, out var paint)) return false;
        int px = (int)MathF.Round(MathF.Min(rect.Width, rect.Height));
        if (px < 4 || px > MaxBakedSize || !Raylib.IsWindowReady())
        {
            paint(new IconPen(rect, tint));
            return true;
        }
        var (page, cell) = Baked(sprite, px, paint);
        var dest = new Rectangle(MathF.Round(rect.X + (rect.Width - px) / 2), MathF.Round(rect.Y + (rect.Height - px) / 2), px, px);
        Raylib.DrawTexturePro(page, cell, dest, Vector2.Zero, 0, tint);
        return true;
    }

    // ---- baked icons ----
    // Painting an icon costs a few hundred small triangles, which a software GL renderer feels; so each
    // (sprite, size) is painted once at twice the size and kept in a shared atlas, from which icons draw as
    // filtered quads that batch together.

    const int MaxBakedSize = 200, AtlasSize = 1024, Padding = 2, MaxPages = 4;
    readonly Dictionary<(string sprite, int size), (int page, Rectangle source)> baked = new();
    readonly List<Texture2D> pages = new();
    int shelfX, shelfY, shelfHeight;

    (Texture2D page, Rectangle source) Baked(string sprite, int px, Action<IconPen> paint)
    {
        if (baked.TryGetValue((sprite, px), out var b)) return (pages[b.page], b.source);
        int size = px * 2;
        // Sizes change with the window: rather than grow without end, start the atlas over now and then.
        if (pages.Count >= MaxPages && shelfY + shelfHeight + size + Padding * 2 > AtlasSize) ClearBaked();
        var slot = Place(size);
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual, alpha accumulates: the texture ends up premultiplied, undone below.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        paint(new IconPen(new Rectangle(0, 0, size, size), White));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref image); // render textures are stored bottom-up
        Unpremultiply(image);
        unsafe { Raylib.UpdateTextureRec(pages[slot.page], slot.rect, image.Data); }
        Raylib.UnloadImage(image);
        baked[(sprite, px)] = (slot.page, slot.rect);
        return (pages[slot.page], slot.rect);
    }

    /// <summary>A free square in the atlas (shelves left to right, top to bottom; a new page when full).</summary>
    (int page, Rectangle rect) Place(int size)
    {
        int cell = size + Padding * 2;
        if (pages.Count == 0 || shelfX + cell > AtlasSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + cell > AtlasSize)
        {
            var blank = Raylib.GenImageColor(AtlasSize, AtlasSize, new Color(0, 0, 0, 0));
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

    static unsafe void Unpremultiply(Image image)
    {
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++, p += 4)
        {
            int a = p[3];
            if (a == 0) { p[0] = p[1] = p[2] = 0; continue; }
            if (a == 255) continue;
            p[0] = (byte)Math.Min(255, p[0] * 255 / a);
            p[1] = (byte)Math.Min(255, p[1] * 255 / a);
            p[2] = (byte)Math.Min(255, p[2] * 255 / a);
        }
    }

    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Drops the baked icons (they are painted again on use).</summary>
    public void ClearBaked()
    {
        foreach (var t in pages) Raylib.UnloadTexture(t);
        pages.Clear();
        baked.Clear();
        shelfX = shelfY = shelfHeight = 0;
    }

    public void Dispose() => ClearBaked();

    static readonly Color Bark = new(139, 94, 56, 255), BarkDark = new(96, 63, 37, 255), WoodEnd = new(222, 184, 135, 255);
    static readonly Color Stone = new(150, 154, 162, 255), StoneDark = new(104, 108, 116, 255), StoneLight = new(196, 200, 206, 255);
    static readonly Color Iron = new(128, 134, 144, 255), Rust = new(168, 84, 46, 255), Steel = new(205, 212, 220, 255);
    static readonly Color Crystal = new(95, 224, 240, 255), CrystalDark = new(40, 150, 190, 255);
    static readonly Color Sulfur = new(232, 210, 58, 255), SulfurDark = new(186, 160, 30, 255);
    static readonly Color Berry = new(210, 40, 60, 255), Leaf = new(92, 170, 58, 255), LeafDark = new(52, 120, 46, 255);
    static readonly Color Meat = new(196, 72, 70, 255), Fat = new(245, 214, 200, 255), Bone = new(240, 234, 220, 255);
    static readonly Color Water = new(70, 150, 230, 255), Red = new(214, 52, 56, 255), Gold = new(240, 190, 60, 255), GoldDark = new(190, 130, 30, 255);
    static readonly Color White = new(255, 255, 255, 255), Dark = new(40, 36, 34, 255), Paper = new(236, 222, 188, 255);
    static readonly Color Flame = new(255, 150, 40, 255), FlameCore = new(255, 225, 110, 255), Skin = new(232, 180, 140, 255);

    void RegisterDefaults()
    {
        Register("wood", p =>
        {
            p.Capsule(0.2f, 0.62f, 0.8f, 0.62f, 0.2f, Bark); p.Circle(0.8f, 0.62f, 0.1f, WoodEnd); p.Ring(0.8f, 0.62f, 0.04f, 0.055f, BarkDark);
            p.Capsule(0.26f, 0.4f, 0.74f, 0.4f, 0.2f, BarkDark); p.Circle(0.74f, 0.4f, 0.1f, WoodEnd); p.Ring(0.74f, 0.4f, 0.04f, 0.055f, Bark);
        });
        Register("stick", p => { p.Line(0.2f, 0.82f, 0.8f, 0.18f, 0.08f, Bark); p.Line(0.5f, 0.5f, 0.66f, 0.56f, 0.05f, Bark); p.Ellipse(0.72f, 0.58f, 0.07f, 0.035f, 20, Leaf); });
        Register("plank", p => { p.Box(0.12f, 0.3f, 0.76f, 0.18f, WoodEnd, 0.2f); p.Box(0.12f, 0.52f, 0.76f, 0.18f, Bark, 0.2f); p.Line(0.3f, 0.39f, 0.6f, 0.39f, 0.02f, Bark); });
        Register("nail", p => { p.Box(0.3f, 0.16f, 0.4f, 0.08f, Steel, 0.5f); p.Poly(Steel, (0.46f, 0.24f), (0.54f, 0.24f), (0.52f, 0.78f), (0.5f, 0.86f), (0.48f, 0.78f)); });
        Register("bolt", p => { p.Poly(Steel, (0.3f, 0.2f), (0.7f, 0.2f), (0.75f, 0.32f), (0.25f, 0.32f)); p.Box(0.43f, 0.32f, 0.14f, 0.5f, Iron, 0.2f); for (int i = 0; i < 4; i++) p.Line(0.42f, 0.4f + i * 0.1f, 0.58f, 0.36f + i * 0.1f, 0.02f, Steel); });
        Register("stone", p => { p.Poly(Stone, (0.22f, 0.62f), (0.3f, 0.36f), (0.52f, 0.24f), (0.76f, 0.34f), (0.82f, 0.6f), (0.64f, 0.78f), (0.36f, 0.78f)); p.Poly(StoneLight, (0.34f, 0.4f), (0.52f, 0.3f), (0.62f, 0.38f), (0.44f, 0.46f)); p.Poly(StoneDark, (0.5f, 0.78f), (0.82f, 0.6f), (0.64f, 0.78f)); });
        Register("iron", p => { p.Poly(Iron, (0.14f, 0.7f), (0.86f, 0.7f), (0.74f, 0.4f), (0.26f, 0.4f)); p.Poly(Steel, (0.26f, 0.4f), (0.74f, 0.4f), (0.68f, 0.32f), (0.32f, 0.32f)); p.Line(0.34f, 0.48f, 0.3f, 0.64f, 0.035f, Rust); p.Line(0.6f, 0.46f, 0.66f, 0.62f, 0.03f, Rust); });
        Register("crystal", p => { p.Poly(Crystal, (0.5f, 0.12f), (0.72f, 0.34f), (0.64f, 0.86f), (0.36f, 0.86f), (0.28f, 0.34f)); p.Poly(CrystalDark, (0.5f, 0.12f), (0.72f, 0.34f), (0.64f, 0.86f), (0.52f, 0.86f)); p.Line(0.4f, 0.34f, 0.44f, 0.7f, 0.03f, White.Fade(0.7f)); });
        Register("sulfur", p => { p.Circle(0.36f, 0.6f, 0.18f, SulfurDark); p.Circle(0.62f, 0.62f, 0.16f, Sulfur); p.Circle(0.5f, 0.4f, 0.17f, Sulfur); p.Circle(0.45f, 0.34f, 0.05f, White.Fade(0.6f)); });
        Register("berries", p => { p.Ellipse(0.62f, 0.24f, 0.16f, 0.07f, -25, Leaf); p.Circle(0.36f, 0.58f, 0.15f, Berry); p.Circle(0.62f, 0.62f, 0.15f, Berry); p.Circle(0.5f, 0.4f, 0.14f, Berry); p.Circle(0.46f, 0.36f, 0.04f, White.Fade(0.7f)); });
        Register("berry", p => { p.Ellipse(0.58f, 0.22f, 0.14f, 0.06f, -25, Leaf); p.Circle(0.5f, 0.56f, 0.26f, Berry); p.Circle(0.42f, 0.46f, 0.06f, White.Fade(0.7f)); });
        Register("leaf", p => { p.Ellipse(0.5f, 0.5f, 0.36f, 0.18f, -45, Leaf); p.Line(0.22f, 0.78f, 0.72f, 0.28f, 0.03f, LeafDark); });
        Register("seed", p => { p.Ellipse(0.5f, 0.54f, 0.16f, 0.26f, 20, Bark); p.Ellipse(0.46f, 0.46f, 0.05f, 0.1f, 20, WoodEnd); });
        Register("meat", p => { p.Ellipse(0.5f, 0.5f, 0.36f, 0.26f, -15, Meat); p.Ellipse(0.5f, 0.5f, 0.36f, 0.26f, -15, Fat, ring: 0.05f); p.Ellipse(0.58f, 0.48f, 0.08f, 0.06f, -15, Fat); });
        Register("food", p => { p.Line(0.28f, 0.72f, 0.5f, 0.5f, 0.09f, Bone); p.Circle(0.24f, 0.7f, 0.07f, Bone); p.Circle(0.3f, 0.78f, 0.07f, Bone); p.Ellipse(0.6f, 0.4f, 0.26f, 0.2f, -45, new Color(176, 96, 50, 255)); p.Ellipse(0.55f, 0.35f, 0.08f, 0.05f, -45, White.Fade(0.35f)); });
        Register("drop", p => Drop(p, Water));
        Register("water", p => Drop(p, Water));
        Register("heart", p => { p.Circle(0.35f, 0.4f, 0.18f, Red); p.Circle(0.65f, 0.4f, 0.18f, Red); p.Poly(Red, (0.18f, 0.47f), (0.82f, 0.47f), (0.5f, 0.84f)); p.Circle(0.32f, 0.36f, 0.05f, White.Fade(0.6f)); });
        Register("energy", p => p.Poly(Gold, (0.58f, 0.1f), (0.24f, 0.56f), (0.46f, 0.56f), (0.4f, 0.9f), (0.76f, 0.42f), (0.54f, 0.42f)));
        Register("gold", p => { Coin(p, 0.38f, 0.62f); Coin(p, 0.62f, 0.58f); Coin(p, 0.5f, 0.4f); });
        Register("coin", p => Coin(p, 0.5f, 0.5f, 0.32f));
        Register("axe", p => { p.Line(0.3f, 0.86f, 0.64f, 0.2f, 0.08f, Bark); p.Poly(Steel, (0.54f, 0.22f), (0.86f, 0.3f), (0.82f, 0.56f), (0.62f, 0.4f)); });
        Register("pickaxe", p => { p.Line(0.26f, 0.86f, 0.6f, 0.3f, 0.08f, Bark); p.Poly(Steel, (0.16f, 0.3f), (0.5f, 0.14f), (0.86f, 0.36f), (0.62f, 0.3f), (0.5f, 0.26f), (0.38f, 0.26f)); });
        Register("sword", p => { p.Poly(Steel, (0.74f, 0.12f), (0.86f, 0.14f), (0.88f, 0.26f), (0.42f, 0.68f), (0.32f, 0.58f)); p.Line(0.24f, 0.52f, 0.48f, 0.76f, 0.07f, GoldDark); p.Line(0.36f, 0.64f, 0.16f, 0.84f, 0.07f, Bark); p.Circle(0.14f, 0.86f, 0.05f, GoldDark); });
        Register("hammer", Hammer);
        Register("build", Hammer);
        Register("person", p => Person(p, 0.5f, 0.5f, 1f));
        Register("user", p => Person(p, 0.5f, 0.5f, 1f));
        Register("trash", p => { p.Box(0.22f, 0.2f, 0.56f, 0.08f, White, 0.5f); p.Box(0.4f, 0.13f, 0.2f, 0.08f, White, 0.4f); p.Poly(White, (0.27f, 0.32f), (0.73f, 0.32f), (0.68f, 0.86f), (0.32f, 0.86f)); for (int i = 0; i < 3; i++) p.Line(0.4f + i * 0.1f, 0.42f, 0.4f + i * 0.1f, 0.76f, 0.04f, Dark.Fade(0.55f)); });
        Register("shirt", p => { p.Poly(White, (0.3f, 0.18f), (0.7f, 0.18f), (0.9f, 0.36f), (0.78f, 0.48f), (0.7f, 0.42f), (0.7f, 0.86f), (0.3f, 0.86f), (0.3f, 0.42f), (0.22f, 0.48f), (0.1f, 0.36f)); p.Arc(0.5f, 0.18f, 0.1f, 0, 180, 0.05f, Dark.Fade(0.5f)); });
        Register("shield", p => { p.Poly(White, (0.5f, 0.12f), (0.84f, 0.24f), (0.8f, 0.56f), (0.5f, 0.88f), (0.2f, 0.56f), (0.16f, 0.24f)); p.Poly(Dark.Fade(0.3f), (0.5f, 0.12f), (0.84f, 0.24f), (0.8f, 0.56f), (0.5f, 0.88f)); });
        Register("book", p => { p.Box(0.18f, 0.16f, 0.64f, 0.7f, White, 0.12f); p.Box(0.26f, 0.16f, 0.06f, 0.7f, Dark.Fade(0.4f)); p.Line(0.4f, 0.34f, 0.72f, 0.34f, 0.04f, Dark.Fade(0.4f)); p.Line(0.4f, 0.46f, 0.72f, 0.46f, 0.04f, Dark.Fade(0.4f)); });
        Register("save", p => { p.Box(0.16f, 0.16f, 0.68f, 0.68f, White, 0.12f); p.Box(0.3f, 0.16f, 0.36f, 0.22f, Dark.Fade(0.55f)); p.Box(0.28f, 0.52f, 0.44f, 0.28f, Dark.Fade(0.35f), 0.1f); });
        Register("refresh", p => { p.Arc(0.5f, 0.5f, 0.28f, 40, 330, 0.09f, White); p.Poly(White, (0.62f, 0.16f), (0.84f, 0.3f), (0.6f, 0.4f)); });
        Register("menu", p => { p.Box(0.18f, 0.24f, 0.64f, 0.1f, White, 0.5f); p.Box(0.18f, 0.45f, 0.64f, 0.1f, White, 0.5f); p.Box(0.18f, 0.66f, 0.64f, 0.1f, White, 0.5f); });
        Register("arrow_up", p => { p.Line(0.18f, 0.62f, 0.5f, 0.3f, 0.11f, White); p.Line(0.5f, 0.3f, 0.82f, 0.62f, 0.11f, White); });
        Register("arrow_down", p => { p.Line(0.18f, 0.38f, 0.5f, 0.7f, 0.11f, White); p.Line(0.5f, 0.7f, 0.82f, 0.38f, 0.11f, White); });
        Register("eye", p => { p.Ellipse(0.5f, 0.5f, 0.38f, 0.22f, 0, White); p.Circle(0.5f, 0.5f, 0.14f, Dark.Fade(0.8f)); p.Circle(0.46f, 0.46f, 0.04f, White); });
        Register("camera", p => { p.Box(0.12f, 0.3f, 0.76f, 0.5f, White, 0.2f); p.Box(0.36f, 0.2f, 0.28f, 0.14f, White, 0.3f); p.Ring(0.5f, 0.55f, 0.1f, 0.17f, Dark.Fade(0.7f)); });
        Register("crown", p => { p.Poly(Gold, (0.14f, 0.3f), (0.34f, 0.5f), (0.5f, 0.24f), (0.66f, 0.5f), (0.86f, 0.3f), (0.8f, 0.74f), (0.2f, 0.74f)); p.Box(0.2f, 0.72f, 0.6f, 0.1f, GoldDark, 0.3f); });
        Register("bandage", p => { p.Box(0.14f, 0.36f, 0.72f, 0.28f, Paper, 0.5f); p.Box(0.4f, 0.36f, 0.2f, 0.28f, new Color(215, 195, 160, 255), 0.1f); p.Line(0.5f, 0.42f, 0.5f, 0.58f, 0.04f, Red); p.Line(0.42f, 0.5f, 0.58f, 0.5f, 0.04f, Red); });
        Register("fuel", p => { p.Box(0.24f, 0.26f, 0.52f, 0.62f, Red, 0.18f); p.Box(0.56f, 0.14f, 0.14f, 0.14f, Dark, 0.3f); p.Line(0.34f, 0.4f, 0.66f, 0.74f, 0.05f, new Color(150, 30, 34, 255)); p.Line(0.66f, 0.4f, 0.34f, 0.74f, 0.05f, new Color(150, 30, 34, 255)); });
        Register("feather", p => { p.Ellipse(0.54f, 0.44f, 0.14f, 0.34f, 35, Paper); p.Line(0.28f, 0.84f, 0.72f, 0.2f, 0.03f, BarkDark); });
        Register("worm", p => { p.Line(0.2f, 0.6f, 0.38f, 0.46f, 0.1f, new Color(214, 130, 140, 255)); p.Line(0.38f, 0.46f, 0.58f, 0.6f, 0.1f, new Color(214, 130, 140, 255)); p.Line(0.58f, 0.6f, 0.78f, 0.44f, 0.1f, new Color(214, 130, 140, 255)); p.Circle(0.2f, 0.6f, 0.05f, new Color(214, 130, 140, 255)); p.Circle(0.78f, 0.44f, 0.05f, new Color(214, 130, 140, 255)); });
        Register("aloevera", p => { for (int i = 0; i < 5; i++) p.Ellipse(0.5f + (i - 2) * 0.1f, 0.56f, 0.06f, 0.3f, (i - 2) * 16, i % 2 == 0 ? Leaf : LeafDark); p.Box(0.3f, 0.78f, 0.4f, 0.1f, Bark, 0.3f); });
        Register("maximus", p => { p.Line(0.5f, 0.88f, 0.5f, 0.46f, 0.05f, LeafDark); p.Ellipse(0.38f, 0.66f, 0.12f, 0.05f, -30, Leaf); for (int i = 0; i < 6; i++) { float a = i * MathF.Tau / 6; p.Circle(0.5f + MathF.Cos(a) * 0.13f, 0.34f + MathF.Sin(a) * 0.13f, 0.09f, new Color(170, 90, 210, 255)); } p.Circle(0.5f, 0.34f, 0.07f, Gold); });
        Register("fish", p => { p.Ellipse(0.46f, 0.5f, 0.3f, 0.16f, 0, Water); p.Poly(Water, (0.7f, 0.5f), (0.88f, 0.34f), (0.88f, 0.66f)); p.Circle(0.3f, 0.46f, 0.03f, Dark); });
        Register("torch", p => { p.Line(0.5f, 0.88f, 0.5f, 0.44f, 0.08f, Bark); p.Ellipse(0.5f, 0.3f, 0.13f, 0.2f, 0, Flame); p.Ellipse(0.5f, 0.34f, 0.06f, 0.11f, 0, FlameCore); });
        Register("campfire", p => { p.Line(0.2f, 0.82f, 0.8f, 0.66f, 0.08f, Bark); p.Line(0.2f, 0.66f, 0.8f, 0.82f, 0.08f, BarkDark); p.Ellipse(0.5f, 0.46f, 0.18f, 0.28f, 0, Flame); p.Ellipse(0.5f, 0.54f, 0.09f, 0.16f, 0, FlameCore); });
        Register("fire", p => { p.Ellipse(0.5f, 0.5f, 0.24f, 0.36f, 0, Flame); p.Ellipse(0.5f, 0.6f, 0.12f, 0.2f, 0, FlameCore); });
        Register("bomb", p => { p.Circle(0.46f, 0.58f, 0.28f, Dark); p.Box(0.56f, 0.24f, 0.14f, 0.12f, Iron, 0.2f); p.Line(0.66f, 0.24f, 0.76f, 0.14f, 0.03f, Bark); p.Circle(0.78f, 0.12f, 0.05f, Flame); p.Circle(0.38f, 0.5f, 0.06f, White.Fade(0.35f)); });
        Register("trap", p => { p.Ring(0.5f, 0.56f, 0.24f, 0.3f, Iron); for (int i = 0; i < 7; i++) { float x = 0.26f + i * 0.08f; p.Poly(Steel, (x - 0.03f, 0.56f), (x + 0.03f, 0.56f), (x, 0.44f)); } });
        Register("rifle", p => { p.Line(0.12f, 0.62f, 0.88f, 0.4f, 0.06f, Iron); p.Poly(Bark, (0.12f, 0.6f), (0.36f, 0.54f), (0.34f, 0.7f), (0.14f, 0.78f)); });
        Register("bow", p => { p.Arc(0.36f, 0.5f, 0.36f, -60, 60, 0.05f, Bark); p.Line(0.54f, 0.19f, 0.54f, 0.81f, 0.015f, Paper); p.Line(0.3f, 0.5f, 0.86f, 0.5f, 0.03f, BarkDark); p.Poly(Steel, (0.86f, 0.44f), (0.96f, 0.5f), (0.86f, 0.56f)); });
        Register("fishing", p => { p.Line(0.16f, 0.86f, 0.78f, 0.16f, 0.05f, Bark); p.Line(0.78f, 0.16f, 0.78f, 0.66f, 0.012f, Paper); p.Arc(0.72f, 0.66f, 0.06f, 0, 180, 0.025f, Steel); });
        Register("gear", Gear);
        Register("settings", Gear);
        Register("globe", p => { p.Ring(0.5f, 0.5f, 0.34f, 0.4f, White); p.Ellipse(0.5f, 0.5f, 0.15f, 0.37f, 0, White, ring: 0.05f); p.Line(0.12f, 0.5f, 0.88f, 0.5f, 0.05f, White); p.Line(0.2f, 0.32f, 0.8f, 0.32f, 0.04f, White); p.Line(0.2f, 0.68f, 0.8f, 0.68f, 0.04f, White); });
        Register("language", p => { p.Ring(0.5f, 0.5f, 0.34f, 0.4f, White); p.Ellipse(0.5f, 0.5f, 0.15f, 0.37f, 0, White, ring: 0.05f); p.Line(0.12f, 0.5f, 0.88f, 0.5f, 0.05f, White); });
        Register("map", p => { p.Poly(Paper, (0.12f, 0.24f), (0.38f, 0.16f), (0.38f, 0.76f), (0.12f, 0.84f)); p.Poly(new Color(214, 198, 160, 255), (0.38f, 0.16f), (0.62f, 0.24f), (0.62f, 0.84f), (0.38f, 0.76f)); p.Poly(Paper, (0.62f, 0.24f), (0.88f, 0.16f), (0.88f, 0.76f), (0.62f, 0.84f)); p.Line(0.66f, 0.4f, 0.8f, 0.54f, 0.04f, Red); p.Line(0.8f, 0.4f, 0.66f, 0.54f, 0.04f, Red); p.Line(0.2f, 0.7f, 0.46f, 0.5f, 0.02f, BarkDark); });
        Register("pause", p => { p.Box(0.26f, 0.2f, 0.16f, 0.6f, White, 0.3f); p.Box(0.58f, 0.2f, 0.16f, 0.6f, White, 0.3f); });
        Register("play", p => p.Poly(White, (0.3f, 0.18f), (0.82f, 0.5f), (0.3f, 0.82f)));
        Register("close", p => { p.Line(0.24f, 0.24f, 0.76f, 0.76f, 0.11f, White); p.Line(0.76f, 0.24f, 0.24f, 0.76f, 0.11f, White); });
        Register("check", p => { p.Line(0.18f, 0.52f, 0.42f, 0.76f, 0.11f, White); p.Line(0.42f, 0.76f, 0.84f, 0.28f, 0.11f, White); });
        Register("plus", p => { p.Line(0.5f, 0.2f, 0.5f, 0.8f, 0.12f, White); p.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f, White); });
        Register("minus", p => p.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f, White));
        Register("back", p => { p.Line(0.62f, 0.18f, 0.3f, 0.5f, 0.11f, White); p.Line(0.3f, 0.5f, 0.62f, 0.82f, 0.11f, White); });
        Register("arrow_left", p => { p.Line(0.62f, 0.18f, 0.3f, 0.5f, 0.11f, White); p.Line(0.3f, 0.5f, 0.62f, 0.82f, 0.11f, White); });
        Register("arrow_right", p => { p.Line(0.38f, 0.18f, 0.7f, 0.5f, 0.11f, White); p.Line(0.7f, 0.5f, 0.38f, 0.82f, 0.11f, White); });
        Register("player", p => Person(p, 0.5f, 0.5f, 1f));
        Register("players", p => { Person(p, 0.34f, 0.54f, 0.8f); Person(p, 0.64f, 0.5f, 0.9f); });
        Register("home", p => { p.Poly(White, (0.12f, 0.5f), (0.5f, 0.14f), (0.88f, 0.5f)); p.Box(0.22f, 0.48f, 0.56f, 0.38f, White, 0.05f); p.Box(0.43f, 0.6f, 0.14f, 0.26f, Dark.Fade(0.6f), 0.1f); });
        Register("bag", p => { p.Box(0.2f, 0.34f, 0.6f, 0.52f, Bark, 0.3f); p.Arc(0.5f, 0.34f, 0.15f, 180, 360, 0.06f, BarkDark); p.Box(0.3f, 0.5f, 0.4f, 0.2f, BarkDark, 0.3f); });
        Register("inventory", p => { p.Box(0.2f, 0.34f, 0.6f, 0.52f, Bark, 0.3f); p.Arc(0.5f, 0.34f, 0.15f, 180, 360, 0.06f, BarkDark); p.Box(0.3f, 0.5f, 0.4f, 0.2f, BarkDark, 0.3f); });
        Register("star", p => Star(p, 0.5f, 0.52f, 0.4f, Gold));
        Register("trophy", p => { p.Poly(Gold, (0.24f, 0.16f), (0.76f, 0.16f), (0.68f, 0.5f), (0.5f, 0.6f), (0.32f, 0.5f)); p.Ring(0.26f, 0.3f, 0.08f, 0.12f, Gold); p.Ring(0.74f, 0.3f, 0.08f, 0.12f, Gold); p.Box(0.44f, 0.58f, 0.12f, 0.16f, GoldDark); p.Box(0.3f, 0.74f, 0.4f, 0.1f, GoldDark, 0.3f); });
        Register("lock", p => { p.Arc(0.5f, 0.42f, 0.18f, 180, 360, 0.08f, White); p.Line(0.32f, 0.42f, 0.32f, 0.5f, 0.08f, White); p.Line(0.68f, 0.42f, 0.68f, 0.5f, 0.08f, White); p.Box(0.24f, 0.48f, 0.52f, 0.38f, White, 0.2f); });
        Register("cloud", p => { p.Circle(0.36f, 0.58f, 0.16f, White); p.Circle(0.54f, 0.46f, 0.2f, White); p.Circle(0.7f, 0.6f, 0.14f, White); p.Box(0.36f, 0.58f, 0.34f, 0.16f, White); });
        Register("video", p => { p.Box(0.14f, 0.26f, 0.72f, 0.48f, White, 0.25f); p.Poly(Dark.Fade(0.8f), (0.42f, 0.36f), (0.62f, 0.5f), (0.42f, 0.64f)); });
        Register("cart", p => { p.Poly(White, (0.14f, 0.24f), (0.86f, 0.3f), (0.78f, 0.6f), (0.28f, 0.6f)); p.Circle(0.34f, 0.76f, 0.07f, White); p.Circle(0.7f, 0.76f, 0.07f, White); });
        Register("shop", p => { p.Poly(White, (0.14f, 0.24f), (0.86f, 0.3f), (0.78f, 0.6f), (0.28f, 0.6f)); p.Circle(0.34f, 0.76f, 0.07f, White); p.Circle(0.7f, 0.76f, 0.07f, White); });
        Register("sound", p => { p.Poly(White, (0.14f, 0.38f), (0.3f, 0.38f), (0.5f, 0.2f), (0.5f, 0.8f), (0.3f, 0.62f), (0.14f, 0.62f)); p.Arc(0.5f, 0.5f, 0.16f, -50, 50, 0.05f, White); p.Arc(0.5f, 0.5f, 0.3f, -50, 50, 0.05f, White); });
        Register("sound_off", p => { p.Poly(White, (0.14f, 0.38f), (0.3f, 0.38f), (0.5f, 0.2f), (0.5f, 0.8f), (0.3f, 0.62f), (0.14f, 0.62f)); p.Line(0.6f, 0.38f, 0.84f, 0.62f, 0.06f, White); p.Line(0.84f, 0.38f, 0.6f, 0.62f, 0.06f, White); });
        Register("music", p => { p.Line(0.4f, 0.24f, 0.4f, 0.72f, 0.05f, White); p.Line(0.72f, 0.18f, 0.72f, 0.64f, 0.05f, White); p.Line(0.4f, 0.26f, 0.72f, 0.2f, 0.09f, White); p.Ellipse(0.32f, 0.74f, 0.1f, 0.075f, -20, White); p.Ellipse(0.64f, 0.66f, 0.1f, 0.075f, -20, White); });
        Register("chat", p => { p.Box(0.14f, 0.2f, 0.72f, 0.46f, White, 0.4f); p.Poly(White, (0.3f, 0.6f), (0.5f, 0.62f), (0.26f, 0.82f)); });
        Register("info", p => { p.Ring(0.5f, 0.5f, 0.33f, 0.4f, White); p.Circle(0.5f, 0.32f, 0.05f, White); p.Line(0.5f, 0.44f, 0.5f, 0.7f, 0.08f, White); });
        Register("warning", p => { p.Poly(Gold, (0.5f, 0.14f), (0.88f, 0.82f), (0.12f, 0.82f)); p.Line(0.5f, 0.38f, 0.5f, 0.6f, 0.07f, Dark); p.Circle(0.5f, 0.71f, 0.04f, Dark); });
        Register("tree", p => { p.Box(0.45f, 0.62f, 0.1f, 0.26f, Bark); p.Poly(LeafDark, (0.5f, 0.12f), (0.8f, 0.52f), (0.2f, 0.52f)); p.Poly(Leaf, (0.5f, 0.28f), (0.84f, 0.7f), (0.16f, 0.7f)); });
        Register("skull", p => { p.Circle(0.5f, 0.44f, 0.28f, Bone); p.Box(0.36f, 0.58f, 0.28f, 0.22f, Bone, 0.3f); p.Circle(0.4f, 0.46f, 0.07f, Dark); p.Circle(0.6f, 0.46f, 0.07f, Dark); });
        Register("clock", p => { p.Ring(0.5f, 0.5f, 0.32f, 0.4f, White); p.Line(0.5f, 0.5f, 0.5f, 0.26f, 0.06f, White); p.Line(0.5f, 0.5f, 0.66f, 0.6f, 0.06f, White); });
        Register("flag_en", FlagEn);
        Register("flag_es", p => Flag(p, (Red, 0.25f), (new Color(250, 200, 30, 255), 0.5f), (Red, 0.25f)));
        Register("flag_ru", p => Flag(p, (White, 1 / 3f), (new Color(30, 80, 170, 255), 1 / 3f), (Red, 1 / 3f)));
        Register("flag_sl", p => { Flag(p, (White, 1 / 3f), (new Color(30, 80, 170, 255), 1 / 3f), (Red, 1 / 3f)); p.Box(0.24f, 0.3f, 0.14f, 0.18f, new Color(30, 80, 170, 255), 0.3f); });
        Register("flag_th", p => Flag(p, (Red, 1 / 6f), (White, 1 / 6f), (new Color(40, 50, 110, 255), 1 / 3f), (White, 1 / 6f), (Red, 1 / 6f)));
        Register("flag_hi", p => { Flag(p, (new Color(255, 153, 51, 255), 1 / 3f), (White, 1 / 3f), (new Color(19, 136, 8, 255), 1 / 3f)); p.Ring(0.5f, 0.5f, 0.05f, 0.075f, new Color(0, 0, 128, 255)); });
        Register("flag_pt", p => { Flag(p, (new Color(0, 150, 60, 255), 1f)); p.Poly(new Color(250, 220, 0, 255), (0.12f, 0.5f), (0.5f, 0.28f), (0.88f, 0.5f), (0.5f, 0.72f)); p.Circle(0.5f, 0.5f, 0.13f, new Color(20, 40, 130, 255)); });
        Register("flag_zh", p => { Flag(p, (new Color(222, 41, 16, 255), 1f)); Star(p, 0.28f, 0.36f, 0.09f, new Color(255, 222, 0, 255)); Star(p, 0.44f, 0.28f, 0.03f, new Color(255, 222, 0, 255)); Star(p, 0.48f, 0.36f, 0.03f, new Color(255, 222, 0, 255)); Star(p, 0.48f, 0.45f, 0.03f, new Color(255, 222, 0, 255)); Star(p, 0.44f, 0.52f, 0.03f, new Color(255, 222, 0, 255)); });
        // The language documents' own codes name the same flags.
        foreach (var (code, flag) in new[] { ("en", "flag_en"), ("es", "flag_es"), ("ru-RU", "flag_ru"), ("sl-SI", "flag_sl"), ("th", "flag_th"), ("hi", "flag_hi"), ("pt-BR", "flag_pt"), ("zh-CN", "flag_zh") })
        {
            var paint = painters[flag];
            if (!painters.ContainsKey("flag_" + code)) Register("flag_" + code, paint);
        }
    }

    static void Drop(IconPen p, Color c)
    {
        p.Circle(0.5f, 0.6f, 0.24f, c);
        p.Poly(c, (0.5f, 0.12f), (0.74f, 0.54f), (0.26f, 0.54f));
        p.Ellipse(0.42f, 0.6f, 0.05f, 0.09f, 20, White.Fade(0.6f));
    }

    static void Coin(IconPen p, float x, float y, float r = 0.2f)
    {
        p.Circle(x, y, r, GoldDark);
        p.Circle(x, y - r * 0.08f, r * 0.9f, Gold);
        p.Ring(x, y - r * 0.08f, r * 0.55f, r * 0.68f, GoldDark);
    }

    static void Gear(IconPen p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(0.5f + d.X * 0.2f, 0.5f + d.Y * 0.2f, 0.5f + d.X * 0.42f, 0.5f + d.Y * 0.42f, 0.14f, White);
        }
        p.Ring(0.5f, 0.5f, 0.12f, 0.34f, White);
    }

    static void Hammer(IconPen p)
    {
        // A claw hammer: the head crosses the handle's top at a right angle.
        var d = Vector2.Normalize(new Vector2(0.26f, -0.56f));
        var n = new Vector2(-d.Y, d.X);
        var c = new Vector2(0.57f, 0.27f);
        Vector2 At(float along, float across) => c + n * along + d * across;
        p.Line(0.3f, 0.86f, 0.56f, 0.3f, 0.08f, Bark);
        var a = At(-0.2f, -0.07f); var b = At(0.14f, -0.07f); var e = At(0.14f, 0.07f); var f = At(-0.2f, 0.07f);
        p.Poly(Iron, (a.X, a.Y), (b.X, b.Y), (e.X, e.Y), (f.X, f.Y));
        var g = At(0.14f, -0.1f); var h = At(0.26f, -0.1f); var i = At(0.26f, 0.1f); var j = At(0.14f, 0.1f);
        p.Poly(Steel, (g.X, g.Y), (h.X, h.Y), (i.X, i.Y), (j.X, j.Y));
    }

    static void Person(IconPen p, float x, float y, float k)
    {
        p.Circle(x, y - 0.2f * k, 0.13f * k, White);
        p.Arc(x, y + 0.3f * k, 0.22f * k, 180, 360, 0.44f * k, White, filled: true);
    }

    static void Star(IconPen p, float x, float y, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.42f;
            pts[i] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        for (int i = 0; i < 10; i++) p.Triangle(new Vector2(x, y), pts[i], pts[(i + 1) % 10], c);
    }

    static void Flag(IconPen p, params (Color color, float share)[] stripes)
    {
        const float Top = 0.2f, Height = 0.6f;
        float y = Top;
        foreach (var (color, share) in stripes)
        {
            p.Box(0.06f, y, 0.88f, Height * share + 0.002f, color);
            y += Height * share;
        }
    }

    static void FlagEn(IconPen p)
    {
        var blue = new Color(1, 33, 105, 255);
        Flag(p, (blue, 1f));
        p.ScissorFlag(() =>
        {
            p.Line(0.06f, 0.2f, 0.94f, 0.8f, 0.1f, White);
            p.Line(0.94f, 0.2f, 0.06f, 0.8f, 0.1f, White);
            p.Line(0.06f, 0.2f, 0.94f, 0.8f, 0.035f, Red);
            p.Line(0.94f, 0.2f, 0.06f, 0.8f, 0.035f, Red);
        });
        p.Box(0.06f, 0.43f, 0.88f, 0.14f, White);
        p.Box(0.43f, 0.2f, 0.14f, 0.6f, White);
        p.Box(0.06f, 0.46f, 0.88f, 0.08f, Red);
        p.Box(0.46f, 0.2f, 0.08f, 0.6f, Red);
    }
}

/// <summary>Draws shapes in an icon's unit square (0..1, y down), every colour multiplied by the tint.</summary>
public readonly struct IconPen
{
    readonly Vector2 origin;
    readonly float side;
    readonly Color tint;

    public IconPen(Rectangle rect, Color tint)
    {
        side = MathF.Min(rect.Width, rect.Height);
        origin = new Vector2(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2);
        this.tint = tint;
    }

    public Vector2 P(float x, float y) => new(origin.X + x * side, origin.Y + y * side);
    public float S(float v) => v * side;

    public Color C(Color c) => new(
        (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    int Segments(float r) => Math.Clamp((int)(S(r) * 0.8f), 10, 48);

    public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleSector(P(x, y), S(r), 0, 360, Segments(r), C(c));

    public void Ring(float x, float y, float inner, float outer, Color c) => Raylib.DrawRing(P(x, y), S(inner), S(outer), 0, 360, Segments(outer), C(c));

    /// <summary>An arc of a circle from <paramref name="from"/> to <paramref name="to"/> degrees (0 = right, clockwise on screen), <paramref name="thick"/> wide, or a filled sector.</summary>
    public void Arc(float x, float y, float r, float from, float to, float thick, Color c, bool filled = false)
    {
        if (filled) Raylib.DrawCircleSector(P(x, y), S(r), from, to, Segments(r), C(c));
        else Raylib.DrawRing(P(x, y), S(MathF.Max(0, r - thick / 2)), S(r + thick / 2), from, to, Segments(r), C(c));
    }

    public void Box(float x, float y, float w, float h, Color c, float roundness = 0)
    {
        var rect = new Rectangle(origin.X + x * side, origin.Y + y * side, w * side, h * side);
        if (roundness <= 0) Raylib.DrawRectangleRec(rect, C(c));
        else Raylib.DrawRectangleRounded(rect, roundness, 8, C(c));
    }

    public void Line(float x1, float y1, float x2, float y2, float thick, Color c) => Raylib.DrawLineEx(P(x1, y1), P(x2, y2), S(thick), C(c));

    /// <summary>A line with round ends.</summary>
    public void Capsule(float x1, float y1, float x2, float y2, float thick, Color c)
    {
        Line(x1, y1, x2, y2, thick, c);
        Circle(x1, y1, thick / 2, c);
        Circle(x2, y2, thick / 2, c);
    }

    /// <summary>A triangle in unit coordinates, in either winding.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = P(a.X, a.Y); var pb = P(b.X, b.Y); var pc = P(c.X, c.Y);
        // raylib wants counter-clockwise as seen on screen (y down): swap a clockwise triangle.
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, C(color));
    }

    /// <summary>A convex polygon through the points, in order.</summary>
    public void Poly(Color c, params (float x, float y)[] points)
    {
        for (int i = 1; i + 1 < points.Length; i++)
            Triangle(new Vector2(points[0].x, points[0].y), new Vector2(points[i].x, points[i].y), new Vector2(points[i + 1].x, points[i + 1].y), c);
    }

    /// <summary>An ellipse turned by <paramref name="degrees"/>; with <paramref name="ring"/> only its outline that wide.</summary>
    public void Ellipse(float x, float y, float rx, float ry, float degrees, Color c, float ring = 0)
    {
        const int N = 28;
        float a = degrees * MathF.PI / 180f, ca = MathF.Cos(a), sa = MathF.Sin(a);
        Vector2 At(int i, float k)
        {
            float t = i * MathF.Tau / N;
            float ex = MathF.Cos(t) * rx * k, ey = MathF.Sin(t) * ry * k;
            return new Vector2(x + ex * ca - ey * sa, y + ex * sa + ey * ca);
        }
        var centre = new Vector2(x, y);
        for (int i = 0; i < N; i++)
        {
            if (ring <= 0) Triangle(centre, At(i, 1), At(i + 1, 1), c);
            else
            {
                float k = MathF.Max(0, 1 - ring / MathF.Max(rx, ry));
                Triangle(At(i, k), At(i, 1), At(i + 1, 1), c);
                Triangle(At(i, k), At(i + 1, 1), At(i + 1, k), c);
            }
        }
    }

    /// <summary>Clips what <paramref name="draw"/> paints to the flag's area.</summary>
    public void ScissorFlag(Action draw)
    {
        var tl = P(0.06f, 0.2f);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)tl.X, (int)tl.Y, (int)MathF.Ceiling(S(0.88f)), (int)MathF.Ceiling(S(0.6f)));
        draw();
        Raylib.EndScissorMode();
    }
}

internal static class ColorExtensions
{
    public static Color Fade(this Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * alpha), 0, 255));
}
