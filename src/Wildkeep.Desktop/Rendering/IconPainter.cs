using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;

namespace Wildkeep.Desktop;

/// <summary>
/// Paints the interface's pictures by sprite name from the game's <see cref="PictureCatalogue"/>: each shape
/// in its own colour times the image's tint (white keeps them as painted; a single-colour glyph such as
/// "gear" takes the tint). Unknown names draw nothing. Pictures are painted in a unit square fitted into the
/// widget's rectangle.
/// </summary>
public sealed class IconPainter : IDisposable
{
    readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);

    /// <summary>Tried first for every sprite; the seam for item pictures rendered from models.</summary>
    public IIconSource? source;

    public IconPainter() : this(PictureCatalogue.pictures) { }

    /// <summary>A painter of the given pictures; a later picture of the same name replaces an earlier one.</summary>
    public IconPainter(IEnumerable<Picture> pictures)
    {
        foreach (var p in pictures) this.pictures[p.name] = p;
    }

    /// <summary>True when a painted icon of that name exists (a <see cref="source"/> may know more).</summary>
    public bool Has(string name) => pictures.ContainsKey(name);
    public IEnumerable<string> names => pictures.Keys;

    /// <summary>Draws the sprite; false when nothing knows it.</summary>
    public bool Draw(string sprite, Rectangle rect, Color tint)
    {
        if (sprite.Length == 0 || rect.Width <= 0 || rect.Height <= 0 || tint.A == 0) return false;
        if (source != null && source.TryDraw(sprite, rect, tint)) return true;
        if (!pictures.TryGetValue(sprite, out var picture)) return false;
        int px = (int)MathF.Round(MathF.Min(rect.Width, rect.Height));
        if (px < 4 || px > MaxBakedSize || !Raylib.IsWindowReady())
        {
            Paint(new IconPen(rect, tint), picture.shapes);
            return true;
        }
        var (page, cell) = Baked(picture, px);
        var dest = new Rectangle(MathF.Round(rect.X + (rect.Width - px) / 2), MathF.Round(rect.Y + (rect.Height - px) / 2), px, px);
        Raylib.DrawTexturePro(page, cell, dest, Vector2.Zero, 0, tint);
        return true;
    }

    // ---- baked icons ----
    // Painting an icon costs a few hundred small triangles, which a software GL renderer feels; so each
    // (sprite, size) is painted once at twice the size and kept in a shared atlas, from which icons draw as
    // filtered quads that batch together.

    const int MaxBakedSize = 200;
    readonly Dictionary<(string sprite, int size), (int page, Rectangle source)> baked = new();
    readonly IconAtlas atlas = new();

    (Texture2D page, Rectangle source) Baked(Picture picture, int px)
    {
        string sprite = picture.name;
        if (baked.TryGetValue((sprite, px), out var b)) return (atlas.Page(b.page), b.source);
        int size = px * 2;
        if (atlas.Full(size))
        {
            // Icons drawn earlier this frame still wait in the batch for the pages about to go: draw them first.
            Rlgl.DrawRenderBatchActive();
            ClearBaked();
        }
        var target = Raylib.LoadRenderTexture(size, size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual, alpha accumulates: the texture ends up premultiplied, undone below.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Paint(new IconPen(new Rectangle(0, 0, size, size), White), picture.shapes);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref image); // render textures are stored bottom-up
        Unpremultiply(image);
        (int page, Rectangle rect) slot;
        unsafe { slot = atlas.Add(image.Data, size); }
        Raylib.UnloadImage(image);
        baked[(sprite, px)] = slot;
        return (atlas.Page(slot.page), slot.rect);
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
        atlas.Clear();
        baked.Clear();
    }

    public void Dispose() => ClearBaked();

    static readonly Color White = new(255, 255, 255, 255);

    /// <summary>Paints shapes with the pen, in order.</summary>
    public static void Paint(IconPen pen, IReadOnlyList<PictureShape> shapes)
    {
        foreach (var shape in shapes)
        {
            switch (shape)
            {
                case PictureShape.Polygon s: pen.Poly(s.points, C(s.color)); break;
                case PictureShape.Circle s: pen.Circle(s.centre.X, s.centre.Y, s.radius, C(s.color)); break;
                case PictureShape.Ring s: pen.Ring(s.centre.X, s.centre.Y, s.inner, s.outer, C(s.color)); break;
                case PictureShape.Arc s: pen.Arc(s.centre.X, s.centre.Y, s.radius, s.from, s.to, s.width, C(s.color), s.filled); break;
                case PictureShape.Ellipse s: pen.Ellipse(s.centre.X, s.centre.Y, s.radii.X, s.radii.Y, s.degrees, C(s.color), s.ring); break;
                case PictureShape.Line s: pen.Line(s.from.X, s.from.Y, s.to.X, s.to.Y, s.width, C(s.color)); break;
                case PictureShape.Box s: pen.Box(s.corner.X, s.corner.Y, s.size.X, s.size.Y, C(s.color), s.roundness); break;
                case PictureShape.Clipped s: pen.Clip(s.corner.X, s.corner.Y, s.size.X, s.size.Y, () => Paint(pen, s.shapes)); break;
                default: throw new ArgumentException($"the painter has no rule for {shape.GetType().Name}", nameof(shapes));
            }
        }
    }

    static Color C(Rgba c) => UIRenderer.ToColor(c);
}

internal static class ColorExtensions
{
    public static Color Fade(this Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * alpha), 0, 255));
}
