/*
 * Paints each catalogue picture twice in one frame, small and large, then reads the screen back
 * and has Count tally the pixels unlike the background. A picture passes when it covers more than
 * 1% of both squares and leaves the band around each untouched. The window and painter are shared
 * by all cases through the PaintWindow fixture.
 */
using Raylib_cs;
using Wildkeep.Desktop;

namespace Wildkeep.Tests;

/// <summary>Every picture of the game's catalogue paints through the desktop's painter, both ways it paints.</summary>
public sealed class PicturePaintingTests(PaintWindow window) : IClassFixture<PaintWindow>
{
    public static TheoryData<string> Pictures => new(PictureCatalogue.pictures.Select(p => p.name));

    static readonly Color Background = new(0, 0, 0, 255);
    // Small icons come from the baked atlas; large ones are painted straight onto the screen.
    static readonly Rectangle Baked = new(24, 24, 64, 64), Direct = new(124, 24, 210, 210);
    /// <summary>
    /// The bands must not meet the other picture: Baked's ends at x 100 and Direct's starts at 112.
    /// Direct's reaches 346 by 246, still inside the 360×260 window.
    /// </summary>
    const int Margin = 12;

    [DisplayTheory]
    [MemberData(nameof(Pictures))]
    public void Picture_paints_within_its_square(string name)
    {
        ProgramRun.RequireDisplay();
        Assert.True(window.painter.Has(name), $"the painter does not know \"{name}\"");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        Assert.True(window.painter.Draw(name, Baked, Color.White));
        Assert.True(window.painter.Draw(name, Direct, Color.White));
        // Flushes the batched draw calls, so the screen image read next holds both pictures.
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var (way, rect) in new[] { ("baked", Baked), ("painted", Direct) })
            {
                var (inside, outside) = Count(screen, rect);
                double share = inside / (double)(rect.Width * rect.Height);
                // The small square needs at least 41 of its 4096 pixels, the large one more than
                // 441 of 44100.
                Assert.True(share > 0.01, $"\"{name}\" {way} at {rect.Width} px covers {share:P1} of its square: next to nothing shows");
                Assert.True(outside == 0, $"\"{name}\" {way} at {rect.Width} px paints {outside} pixels outside its square");
            }
        }
        finally
        {
            // Runs even when an assertion in the loop fails, so the image is freed and the next
            // case can begin its own frame on the same window.
            Raylib.UnloadImage(screen);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Pixels unlike the background inside the rectangle, and in a band around it.</summary>
    static (int inside, int outside) Count(Image screen, Rectangle rect)
    {
        int inside = 0, outside = 0;
        int x0 = (int)rect.X, y0 = (int)rect.Y, x1 = x0 + (int)rect.Width, y1 = y0 + (int)rect.Height;
        for (int y = y0 - Margin; y < y1 + Margin; y++)
            for (int x = x0 - Margin; x < x1 + Margin; x++)
            {
                var c = Raylib.GetImageColor(screen, x, y);
                if (c.R == Background.R && c.G == Background.G && c.B == Background.B) continue;
                if (x >= x0 && x < x1 && y >= y0 && y < y1) inside++;
                else outside++;
            }
        return (inside, outside);
    }
}
