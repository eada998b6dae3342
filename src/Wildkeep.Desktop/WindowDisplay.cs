using Raylib_cs;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

namespace Wildkeep.Desktop;

/// <summary>
/// Carries out a <see cref="DisplayPlan"/> on the window: display mode, size, vsync and frame cap. The decisions
/// are the plan's; this only makes raylib's state match it, changing nothing that already does.
/// </summary>
public static class WindowDisplay
{
    /// <summary>The window flags to open with: vsync as the settings say, except scripted runs, which open as they always did.</summary>
    public static ConfigFlags OpeningFlags(DesktopSettings settings, bool scripted) =>
        ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (scripted || settings.vsync ? ConfigFlags.VSyncHint : 0);

    /// <summary>The plan for the window's current monitor.</summary>
    public static DisplayPlan PlanFor(DesktopSettings settings, bool scripted)
    {
        int monitor = GetCurrentMonitor();
        return DisplayPlan.For(settings, GetMonitorWidth(monitor), GetMonitorHeight(monitor), scripted);
    }

    public static void Apply(DisplayPlan plan, bool scripted)
    {
        // A scripted run steps a fixed clock as fast as it can draw: neither a cap nor vsync may pace it.
        if (!scripted)
        {
            SetTargetFPS(plan.targetFps);
            if (plan.vsync != IsWindowState(ConfigFlags.VSyncHint))
            {
                if (plan.vsync) SetWindowState(ConfigFlags.VSyncHint);
                else ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        // Leave a full mode that is not wanted first; raylib puts the window back as it was before it.
        if (IsWindowFullscreen() && (!plan.fullscreen || GetScreenWidth() != plan.width || GetScreenHeight() != plan.height)) ToggleFullscreen();
        if (IsWindowState(ConfigFlags.BorderlessWindowMode) && !plan.borderless) ToggleBorderlessWindowed();

        if (plan.borderless)
        {
            if (!IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        }
        else if (plan.fullscreen)
        {
            // Fullscreen takes the window's size as the monitor's resolution.
            if (!IsWindowFullscreen())
            {
                SetWindowSize(plan.width, plan.height);
                ToggleFullscreen();
            }
        }
        else if (GetScreenWidth() != plan.width || GetScreenHeight() != plan.height)
        {
            SetWindowSize(plan.width, plan.height);
            int monitor = GetCurrentMonitor();
            int mw = GetMonitorWidth(monitor), mh = GetMonitorHeight(monitor);
            if (mw > 0 && mh > 0) SetWindowPosition(Math.Max(0, (mw - plan.width) / 2), Math.Max(0, (mh - plan.height) / 2));
        }
        Log.Info($"Display: {plan.mode} {plan.width}x{plan.height}, vsync {(plan.vsync ? "on" : "off")}, frame cap {(plan.targetFps == 0 ? "none" : plan.targetFps.ToString(System.Globalization.CultureInfo.InvariantCulture))}{(scripted ? " (scripted: fixed clock)" : "")}");
    }
}
