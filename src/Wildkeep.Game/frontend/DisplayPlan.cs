namespace Wildkeep;

/// <summary>
/// What the window should be, decided from the desktop settings and the monitor without touching a window, so
/// the rules are tested headless and the host only carries them out. A windowed or fullscreen size never
/// exceeds the monitor (fullscreen uses it as the resolution; borderless always covers the whole monitor).
/// Scripted and screenshot runs keep their fixed frame clock: no frame cap, and vsync stays as the window opened.
/// </summary>
public readonly record struct DisplayPlan(string mode, int width, int height, bool vsync, int targetFps)
{
    /// <summary>The window sizes the settings screen offers.</summary>
    public static readonly (int width, int height)[] windowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];
    /// <summary>The frame caps the settings screen offers; 0 is no cap.</summary>
    public static readonly int[] frameCaps = [30, 60, 120, 144, 240, 0];

    public bool fullscreen => mode == "fullscreen";
    public bool borderless => mode == "borderless";

    /// <summary>The plan for <paramref name="s"/> on a monitor of the given size (0 when unknown: no limit).</summary>
    public static DisplayPlan For(DesktopSettings s, int monitorWidth, int monitorHeight, bool scripted)
    {
        string mode = DesktopSettings.displayModes.Contains(s.displayMode) ? s.displayMode : "windowed";
        int w = Math.Clamp(s.windowWidth, DesktopSettings.MinWindowWidth, DesktopSettings.MaxWindowWidth);
        int h = Math.Clamp(s.windowHeight, DesktopSettings.MinWindowHeight, DesktopSettings.MaxWindowHeight);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            if (mode == "borderless") (w, h) = (monitorWidth, monitorHeight);
            else
            {
                // Shrink to the monitor keeping the shape the player chose.
                float fit = MathF.Min(1f, MathF.Min(monitorWidth / (float)w, monitorHeight / (float)h));
                w = Math.Max(Math.Min(DesktopSettings.MinWindowWidth, monitorWidth), (int)MathF.Floor(w * fit));
                h = Math.Max(Math.Min(DesktopSettings.MinWindowHeight, monitorHeight), (int)MathF.Floor(h * fit));
            }
        }
        int cap = s.frameCap == 0 ? 0 : Math.Clamp(s.frameCap, DesktopSettings.MinFrameCap, DesktopSettings.MaxFrameCap);
        return scripted ? new DisplayPlan(mode, w, h, true, 0) : new DisplayPlan(mode, w, h, s.vsync, cap);
    }

    /// <summary>The display mode after the player's fullscreen key (F11, Alt+Enter): back to a window from either full mode, else borderless.</summary>
    public static string AfterFullscreenKey(string mode) => mode is "borderless" or "fullscreen" ? "windowed" : "borderless";

    /// <summary>"1920x1080": the name part of a window-size button.</summary>
    public static string SizeName(int width, int height) => $"{width}x{height}";
}
