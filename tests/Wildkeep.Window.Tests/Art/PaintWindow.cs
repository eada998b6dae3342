using Raylib_cs;
using Wildkeep.Desktop;

namespace Wildkeep.Tests;

/// <summary>A small window of our own for painting pictures in this process (the painter needs a GL context).</summary>
public sealed class PaintWindow : IDisposable
{
    public const int Width = 360, Height = 260;
    public readonly bool open;
    public readonly IconPainter painter = new();

    public PaintWindow()
    {
        if (!ProgramRun.HaveDisplay(out _)) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "pictures");
        open = Raylib.IsWindowReady();
        if (!open) throw new InvalidOperationException("there is a display, but no window opens on it");
    }

    public void Dispose()
    {
        if (!open) return;
        painter.Dispose();
        Raylib.CloseWindow();
    }
}
