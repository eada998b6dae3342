using System.Runtime.InteropServices;
using Raylib_cs;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

namespace Wildkeep.Desktop;

/// <summary>Runs the game in a resizable window: input, the world's frame, sound, drawing, screenshots.</summary>
public static unsafe class WindowHost
{
    /// <summary>The exit code of a run that could not open its window.</summary>
    public const int NoWindowExit = 2;

    public static int Run(Options options, string[]? lines = null)
    {
        if (NoDisplay() is { } why)
        {
            Console.Error.WriteLine($"Wildkeep: cannot open a window: {why}. Run it from a desktop session, under xvfb-run, or with --headless.");
            return NoWindowExit;
        }
        // Only raylib's errors: its start-up notes and its warnings (no sound card, say) are ours to tell.
        SetTraceLogLevel(TraceLogLevel.Error);
        bool scripted = options.script != null || options.screenshot != null;
        // The desktop settings shape the window before it opens (vsync, the size); the rest follows once it is up.
        var settings = DesktopSettings.Load(Path.Combine(Application.persistentDataPath, DesktopSettings.FileName));
        var opening = DisplayPlan.For(settings, 0, 0, scripted);
        SetConfigFlags(WindowDisplay.OpeningFlags(settings, scripted));
        InitWindow(opening.mode == "windowed" ? opening.width : 1280, opening.mode == "windowed" ? opening.height : 720, "Wildkeep");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Wildkeep: cannot open a window: the display refused it (is the display running, with OpenGL 3.3?). Try --headless.");
            return NoWindowExit;
        }
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        SetWindowMinSize(DesktopSettings.MinWindowWidth, DesktopSettings.MinWindowHeight);
        var applied = WindowDisplay.PlanFor(settings, scripted);
        WindowDisplay.Apply(applied, scripted);

        var world = Program.CreateWorld(options, settings);
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var renderer = new SceneRenderer(Path.Combine(assets, "fonts"));
        var sound = new SoundPlayer();
        sound.Follow(settings);
        try { return Loop(options, world, renderer, sound, lines, settings, applied); }
        finally
        {
            // The renderer's and the sound's resources belong to the window and the audio device: free them first.
            sound.Dispose();
            renderer.Dispose();
            CloseWindow();
        }
    }

    static int Loop(Options options, World world, SceneRenderer renderer, SoundPlayer sound, string[]? lines, DesktopSettings settings, DisplayPlan applied)
    {
        bool scripted = options.script != null || options.screenshot != null;
        // Every change on the settings screen is applied at once: the sound now, the window before the next frame.
        bool displayChanged = false;
        settings.changed += () => { displayChanged = true; sound.Follow(settings); };
        foreach (var (name, samples) in ClipSynth.BuildAll()) world.audio.SetClipLength(name, samples.Length / 44100f);
        var script = lines != null ? new ScriptRunner(world, lines) : null;

        int exit = 0, frame = 0;
        var pacer = new FramePacer();
        while (!WindowShouldClose())
        {
            float dt = scripted ? Program.FixedFrame : GetFrameTime();
            int w = GetScreenWidth(), h = GetScreenHeight();
            var (scale, canvas) = UIRenderer.CanvasScale(world, w, h);
            world.ui.canvasSize = canvas;
            if (script != null)
            {
                script.BeforeFrame();
                // A script's "resize": the window takes the size before this frame is drawn, the canvas with it.
                if (script.pendingResize is { } size)
                {
                    script.pendingResize = null;
                    SetWindowSize(size.width, size.height);
                    (w, h) = size;
                }
                // The canvas follows a size or a UI scale the script's step just changed.
                (scale, canvas) = UIRenderer.CanvasScale(world, w, h);
                world.ui.canvasSize = canvas;
            }
            else if (IsWindowFocused()) InputMapper.Sample(world.input, scale, dt);
            else world.input.ReleaseAll();
            if (script is { finished: true })
            {
                exit = Program.ScriptExit(script);
                break;
            }
            if (script != null && options.framesGiven && frame >= options.frames)
            {
                script.StopAtFrameLimit(frame);
                exit = Program.ScriptExit(script);
                break;
            }
            // F11 (or Alt+Enter) from the keyboard, or a script's "key f11", as the player would press it.
            if (IsKeyPressed(KeyboardKey.F11) || (IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt)))
                || (script != null && world.input.GetKeyDown(Key.F11)))
            {
                // The key changes the setting, so the choice is kept and the settings screen shows it.
                settings.displayMode = DisplayPlan.AfterFullscreenKey(settings.displayMode);
                WindowDisplay.Apply(applied = WindowDisplay.PlanFor(settings, scripted), scripted);
                Log.Info(settings.displayMode != "windowed" ? "Fullscreen on" : "Fullscreen off");
                settings.Save();
                settings.Changed();
                displayChanged = false;
            }
            if (displayChanged)
            {
                // Only a change of the plan touches the window (a volume change, or a size the player dragged, does not).
                displayChanged = false;
                var plan = WindowDisplay.PlanFor(settings, scripted);
                if (plan != applied) WindowDisplay.Apply(applied = plan, scripted);
            }

            world.Step(dt);
            // A UI scale changed during the step (the accessibility slider) is drawn and laid out alike this frame.
            (_, canvas) = UIRenderer.CanvasScale(world, w, h);
            world.ui.canvasSize = canvas;
            foreach (var r in world.audio.Drain()) sound.Play(r.clip, r.volume, r.pitch);

            BeginDrawing();
            renderer.Draw(world, w, h);
            frame++;
            if (script?.pendingScreenshot is { } shot)
            {
                if (!SaveScreenshot(shot)) { Console.Error.WriteLine($"Wildkeep: cannot write the screenshot '{shot}'"); exit = 1; EndDrawing(); break; }
                script.pendingScreenshot = null;
            }
            if (options.screenshot != null && frame >= options.frames)
            {
                exit = SaveScreenshot(options.screenshot) ? 0 : 1;
                if (exit != 0) Console.Error.WriteLine($"Wildkeep: cannot write the screenshot '{options.screenshot}'");
                else if (script != null) { script.StopAtFrameLimit(frame); exit = Program.ScriptExit(script); }
                EndDrawing();
                break;
            }
            EndDrawing();
            // A scripted co-op game keeps its fixed frames to the clock, as the other device does.
            if (scripted && (NetworkRole.isNetworked || MainMenu.isMultiplayer)) pacer.Wait(Program.FixedFrame);
        }
        return exit;
    }

    /// <summary>
    /// Why there is surely no display to open a window on, or null. raylib's window on Linux and the BSDs is an
    /// X11 one (XWayland under Wayland), and raylib 5.5 crashes when it cannot reach the X server, so the
    /// display is tried here first: set, and answering.
    /// </summary>
    static string? NoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "the window needs X11 (XWayland) and DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib)) return "the X11 library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out IntPtr openAt) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out IntPtr closeAt))
                return null; // an odd library: let raylib try
            var open = (delegate* unmanaged<IntPtr, IntPtr>)openAt;
            var close = (delegate* unmanaged<IntPtr, int>)closeAt;
            IntPtr display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"the display '{x11}' does not answer";
            close(display);
            return null;
        }
        finally { NativeLibrary.Free(lib); }
    }

    /// <summary>Saves what was drawn this frame as a PNG; paths are written by .NET so any folder name works.</summary>
    static bool SaveScreenshot(string path)
    {
        var image = LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) return false;
            try
            {
                var full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(data, size).ToArray());
                Log.Info("Screenshot saved: " + full);
                return true;
            }
            finally { MemFree(data); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        finally { UnloadImage(image); }
    }
}
