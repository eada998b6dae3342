using Raylib_cs;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

namespace Wildkeep.Desktop;

/// <summary>Runs the game in a resizable window: input, the world's frame, sound, drawing, screenshots.</summary>
public static unsafe class WindowHost
{
    public static int Run(Options options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(1280, 720, "Wildkeep");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("Wildkeep: cannot open a window (is a display available?)");
            return 1;
        }
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        SetWindowMinSize(640, 360);
        bool scripted = options.script != null || options.screenshot != null;
        if (!scripted) SetTargetFPS(120);

        var world = Program.CreateWorld(options);
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        using var renderer = new SceneRenderer(Path.Combine(assets, "fonts"));
        using var sound = new SoundPlayer();
        foreach (var (name, samples) in ClipSynth.BuildAll()) world.audio.SetClipLength(name, samples.Length / 44100f);
        var script = options.script != null ? ScriptRunner.FromFile(world, options.script) : null;

        int exit = 0, frame = 0;
        while (!WindowShouldClose())
        {
            float dt = scripted ? Program.FixedFrame : GetFrameTime();
            if (IsKeyPressed(KeyboardKey.F11) || (IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt))))
                ToggleBorderlessWindowed();

            int w = GetScreenWidth(), h = GetScreenHeight();
            var (scale, canvas) = UIRenderer.CanvasScale(w, h);
            world.ui.canvasSize = canvas;
            if (script != null) script.BeforeFrame();
            else if (IsWindowFocused()) InputMapper.Sample(world.input, scale, dt);
            else world.input.ReleaseAll();
            if (script is { finished: true })
            {
                if (script.error != null) { Console.Error.WriteLine("Wildkeep: " + script.error); exit = 1; }
                break;
            }

            world.Step(dt);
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
                EndDrawing();
                break;
            }
            EndDrawing();
        }
        CloseWindow();
        return exit;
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
