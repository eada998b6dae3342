using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wildkeep;
using Wildkeep.Desktop;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

// Loads the home area and measures, one figure a line:
//   sim_mean_ms / sim_p99_ms   — the simulation of one 60 Hz frame, headless, over 10 000 frames;
//   draw_mean_ms / draw_p99_ms — a drawn frame at the "Good" level (needs a display; without one the
//                                drawing part re-runs itself under xvfb-run when that is installed).
const int SimFrames = 10_000, DrawFrames = 600, Warmup = 120;
bool drawOnly = args.Contains("--draw-only");

World NewWorld()
{
    Log.toConsole = false;
    Application.persistentDataPath = Path.Combine(Path.GetTempPath(), "wildkeep-bench-" + Environment.ProcessId);
    Directory.CreateDirectory(Application.persistentDataPath);
    var world = new World(seed: 1);
    GameSetup.Install(world);
    MainMenu.isCreative = 0;
    Game.current = new Game();
    world.scenes.LoadImmediately("Main");
    return world;
}

// The player walks in a slow circle, so movement, triggers and the camera all work.
void Steer(World world, int frame)
{
    float a = frame / 240f * MathF.Tau;
    world.input.SetAxis("Horizontal", MathF.Cos(a));
    world.input.SetAxis("Vertical", MathF.Sin(a));
}

static (double mean, double p99) Figures(List<double> ms)
{
    ms.Sort();
    return (ms.Average(), ms[(int)Math.Min(ms.Count - 1, Math.Ceiling(ms.Count * 0.99) - 1)]);
}

static string F(double v) => v.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);

if (!drawOnly)
{
    var world = NewWorld();
    var times = new List<double>(SimFrames);
    var sw = new Stopwatch();
    long allocated = 0;
    for (int f = 0; f < Warmup + SimFrames; f++)
    {
        if (f == Warmup) allocated = GC.GetAllocatedBytesForCurrentThread();
        Steer(world, f);
        sw.Restart();
        world.Step(1f / 60f);
        world.audio.Drain();
        sw.Stop();
        if (f >= Warmup) times.Add(sw.Elapsed.TotalMilliseconds);
    }
    var (mean, p99) = Figures(times);
    Console.WriteLine($"sim_mean_ms={F(mean)}");
    Console.WriteLine($"sim_p99_ms={F(p99)}");
    Console.WriteLine($"sim_alloc_bytes_per_frame={(GC.GetAllocatedBytesForCurrentThread() - allocated) / SimFrames}");
    GameSetup.ResetStatics();

    if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        // No display: draw under a virtual one when it is there.
        var self = typeof(Program).Assembly.Location;
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", self, "--draw-only" }) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            Console.Write(p.StandardOutput.ReadToEnd());
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.WriteLine("draw_mean_ms=nan");
            Console.WriteLine("draw_p99_ms=nan");
            Console.Error.WriteLine("no display and no xvfb-run: the drawn frame was not measured");
        }
        return;
    }
}

{
    SetTraceLogLevel(TraceLogLevel.Error);
    SetConfigFlags(ConfigFlags.Msaa4xHint);
    InitWindow(1280, 720, "Wildkeep bench");
    var world = NewWorld();
    world.quality.SetQualityLevel("Good");
    using var renderer = new SceneRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    var times = new List<double>(DrawFrames);
    var sw = new Stopwatch();
    var (_, canvas) = UIRenderer.CanvasScale(1280, 720);
    world.ui.canvasSize = canvas;
    for (int f = 0; f < Warmup + DrawFrames; f++)
    {
        Steer(world, f);
        world.Step(1f / 60f);
        world.audio.Drain();
        sw.Restart();
        BeginDrawing();
        renderer.Draw(world, 1280, 720);
        EndDrawing(); // the swap waits for the frame to be drawn
        sw.Stop();
        if (f >= Warmup) times.Add(sw.Elapsed.TotalMilliseconds);
    }
    var (mean, p99) = Figures(times);
    Console.WriteLine($"draw_mean_ms={F(mean)}");
    Console.WriteLine($"draw_p99_ms={F(p99)}");
    CloseWindow();
}
