namespace Wildkeep.Tests;

/// <summary>What the window becomes for given settings and monitor, decided without a window.</summary>
public sealed class DisplayPlanTests
{
    [Theory]
    // mode, width, height, vsync, cap, monitor, scripted → mode, width, height, vsync, target fps
    [InlineData("windowed", 1600, 900, true, 60, 1920, 1080, false, "windowed", 1600, 900, true, 60)]
    [InlineData("windowed", 2560, 1440, false, 0, 1920, 1080, false, "windowed", 1920, 1080, false, 0)]   // shrunk to the monitor, same shape
    [InlineData("windowed", 1920, 1080, true, 144, 1280, 1024, false, "windowed", 1280, 720, true, 144)]
    [InlineData("borderless", 1280, 720, true, 60, 2560, 1440, false, "borderless", 2560, 1440, true, 60)] // covers the monitor
    [InlineData("fullscreen", 1920, 1080, true, 240, 2560, 1440, false, "fullscreen", 1920, 1080, true, 240)] // the chosen resolution
    [InlineData("fullscreen", 3840, 2160, true, 60, 1920, 1080, false, "fullscreen", 1920, 1080, true, 60)]
    [InlineData("windowed", 1600, 900, false, 30, 0, 0, false, "windowed", 1600, 900, false, 30)]         // monitor not known yet
    [InlineData("windowed", 1600, 900, false, 30, 1920, 1080, true, "windowed", 1600, 900, true, 0)]      // scripted: fixed clock, no cap
    [InlineData("huge", 100, 100, true, 5, 1920, 1080, false, "windowed", 640, 360, true, 30)]            // bad values put in range
    public void Plan(string mode, int w, int h, bool vsync, int cap, int mw, int mh, bool scripted, string eMode, int ew, int eh, bool eVsync, int eFps)
    {
        var s = new DesktopSettings { displayMode = mode, windowWidth = w, windowHeight = h, vsync = vsync, frameCap = cap };
        Assert.Equal(new DisplayPlan(eMode, ew, eh, eVsync, eFps), DisplayPlan.For(s, mw, mh, scripted));
    }

    [Theory]
    [InlineData("windowed", "borderless")]
    [InlineData("borderless", "windowed")]
    [InlineData("fullscreen", "windowed")]
    public void The_fullscreen_key_goes_between_a_window_and_borderless(string from, string to) =>
        Assert.Equal(to, DisplayPlan.AfterFullscreenKey(from));

    [Fact]
    public void Every_offered_size_and_cap_is_one_the_file_accepts()
    {
        Assert.All(DisplayPlan.windowSizes, z => Assert.InRange(z.width, DesktopSettings.MinWindowWidth, DesktopSettings.MaxWindowWidth));
        Assert.All(DisplayPlan.windowSizes, z => Assert.InRange(z.height, DesktopSettings.MinWindowHeight, DesktopSettings.MaxWindowHeight));
        Assert.All(DisplayPlan.frameCaps, c => Assert.True(c == 0 || c is >= DesktopSettings.MinFrameCap and <= DesktopSettings.MaxFrameCap));
    }
}
