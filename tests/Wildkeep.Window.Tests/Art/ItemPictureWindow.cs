using Raylib_cs;
using Wildkeep.Desktop;

namespace Wildkeep.Tests;

/// <summary>
/// A small window of our own with the world's shader and the item pictures rendered from their models, as the
/// program sets them up: a painter whose source is the model renderer. Every item picture is rendered once.
/// </summary>
public sealed class ItemPictureWindow : IDisposable
{
    public const int Width = 360, Height = 260, Size = 64;
    public readonly bool open;
    internal readonly LitShader? shader;
    internal readonly ModelIconSource? source;
    public readonly IconPainter painter = new();
    /// <summary>Each item picture as <see cref="Size"/>² RGBA pixels, by sprite; null when it did not render.</summary>
    public readonly Dictionary<string, byte[]?> rendered = new(StringComparer.Ordinal);

    public ItemPictureWindow()
    {
        if (!ProgramRun.HaveDisplay(out _)) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "item pictures");
        open = Raylib.IsWindowReady();
        if (!open) throw new InvalidOperationException("there is a display, but no window opens on it");
        ItemArt.Register();
        // The pictures of what is worn are drawn from the clothing models, registered with the characters.
        GameSetup.RegisterModels();
        shader = new LitShader();
        source = new ModelIconSource(shader);
        painter.source = source;
        foreach (var picture in ItemPictures.All)
        {
            Raylib.BeginDrawing();
            rendered[picture.sprite] = source.Render(picture, Size);
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        if (!open) return;
        painter.Dispose();
        source?.Dispose();
        shader?.Dispose();
        Raylib.CloseWindow();
    }
}
