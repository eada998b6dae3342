/*
 * Checks the item pictures both as the RGBA pixels that the shared ItemPictureWindow rendered once
 * per sprite, and as they appear on the screen when drawn through its painter. The theories run
 * once for each sprite in ItemPictures.All. Where no window is open, a test returns at once and
 * counts as passed.
 */
using Raylib_cs;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>
/// Every item picture renders from its model into its square, lit (not a black or empty shape), and unlike
/// every other item's: the pictures used to repeat (iron, iron bar and metal sheet were one picture).
/// </summary>
public sealed class ItemPictureRenderingTests(ItemPictureWindow window) : IClassFixture<ItemPictureWindow>
{
    public static TheoryData<string> Sprites => new(ItemPictures.All.Select(p => p.sprite));

    static readonly Color Background = new(0, 0, 0, 255);
    static readonly Rectangle Square = new(40, 40, 96, 96);
    /// <summary>
    /// Width of the band searched for spilled paint around Square. It reaches from 28 to 148 on
    /// both axes, which stays inside the 360×260 window.
    /// </summary>
    const int Margin = 12;

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Item_picture_renders_lit_within_its_square(string sprite)
    {
        if (!window.open) return; // no display: skipped like the other window tests
        var pixels = window.rendered[sprite];
        Assert.True(pixels != null, $"\"{sprite}\" did not render (no model?)");
        int size = ItemPictureWindow.Size, covered = 0, border = 0;
        double brightness = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Rows follow one another with four bytes to a pixel: at size 64, x 3 and y 2 give
                // (2 * 64 + 3) * 4 = 524.
                int o = (y * size + x) * 4;
                // Nearly transparent pixels count as uncovered, so a faint fringe neither adds to
                // the share nor touches the border.
                if (pixels![o + 3] < 16) continue;
                covered++;
                brightness += (pixels[o] + pixels[o + 1] + pixels[o + 2]) / (3 * 255.0);
                if (x == 0 || y == 0 || x == size - 1 || y == size - 1) border++;
            }
        double share = covered / (double)(size * size);
        // Of 64 × 64 = 4096 pixels, at least 164 must be covered. This also keeps the division by
        // covered below from meeting zero.
        Assert.True(share > 0.04, $"\"{sprite}\" covers {share:P1} of its square: next to nothing shows");
        Assert.True(border == 0, $"\"{sprite}\" reaches the edge of its square in {border} pixels: the model is cut off");
        // Lit about as bright as the model's own colours (a dark bomb is dark, a white egg light): not unlit black.
        var colours = Models.Get(ItemPictures.Find(sprite)!.model)!.colors;
        // A plain average over the model's colours, not weighted by the area each one covers,
        // hence the generous half: colours averaging 0.4 need a drawn brightness above 0.2.
        double own = colours.Average(c => (c.r + c.g + c.b) / 3.0);
        Assert.True(brightness / covered > own * 0.5, $"\"{sprite}\" draws at {brightness / covered:F2} for colours of {own:F2}: it is not lit");
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Item_picture_is_unlike_every_other(string sprite)
    {
        if (!window.open) return;
        var mine = window.rendered[sprite];
        Assert.NotNull(mine);
        var alike = new List<string>();
        foreach (var (other, theirs) in window.rendered)
        {
            if (other == sprite || theirs == null) continue;
            // Alike when fewer than one pixel in fifty differs clearly: a copy, or a copy in another colour shade.
            int differ = 0;
            // The four channel differences are summed: 12 in each gives 48 and does not count, 13
            // in each gives 52 and does.
            for (int i = 0; i < mine!.Length; i += 4)
                if (Math.Abs(mine[i] - theirs[i]) + Math.Abs(mine[i + 1] - theirs[i + 1]) + Math.Abs(mine[i + 2] - theirs[i + 2]) + Math.Abs(mine[i + 3] - theirs[i + 3]) > 48) differ++;
            // Integer division gives 4096 / 50 = 81, so 80 differing pixels make two pictures
            // alike and 81 do not.
            if (differ < mine.Length / 4 / 50) alike.Add(other);
        }
        Assert.True(alike.Count == 0, $"\"{sprite}\" looks the same as {string.Join(", ", alike)}");
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Item_picture_draws_through_the_painter_into_its_rectangle(string sprite)
    {
        if (!window.open) return;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        Assert.True(window.painter.Draw(sprite, Square, Color.White), $"the painter drew nothing for \"{sprite}\"");
        // Raylib collects draw calls in a batch; it must be flushed before the screen is read, or
        // the picture could be missing from the image.
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            int inside = 0, outside = 0;
            int x0 = (int)Square.X, y0 = (int)Square.Y, x1 = x0 + (int)Square.Width, y1 = y0 + (int)Square.Height;
            for (int y = y0 - Margin; y < y1 + Margin; y++)
                for (int x = x0 - Margin; x < x1 + Margin; x++)
                {
                    var c = Raylib.GetImageColor(screen, x, y);
                    // A painted pixel of pure black cannot be told from the background and is not
                    // counted.
                    if (c.R == Background.R && c.G == Background.G && c.B == Background.B) continue;
                    if (x >= x0 && x < x1 && y >= y0 && y < y1) inside++;
                    else outside++;
                }
            Assert.True(inside > Square.Width * Square.Height * 0.04, $"\"{sprite}\" shows {inside} pixels in its square");
            Assert.True(outside == 0, $"\"{sprite}\" paints {outside} pixels outside its square");
        }
        finally
        {
            Raylib.UnloadImage(screen);
            Raylib.EndDrawing();
        }
    }

    [Fact]
    public void Pictures_that_are_no_items_are_left_to_the_painted_icons()
    {
        if (!window.open) return;
        Raylib.BeginDrawing();
        try
        {
            // The source must decline a name that is no item by returning false, and the painter
            // must still draw it although that source is set.
            Assert.False(window.source!.TryDraw("gear", Square, Color.White), "the model source took the painted glyph \"gear\"");
            Assert.True(window.painter.Draw("gear", Square, Color.White), "the painter no longer paints \"gear\"");
        }
        finally { Raylib.EndDrawing(); }
    }
}
