using Wildkeep.Engine;

namespace Wildkeep.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = Options.Parse(args, GameSetup.sceneNames);
        if (error != null)
        {
            Console.Error.WriteLine("Wildkeep: " + error);
            Console.Error.WriteLine("Try --help.");
            return 2;
        }
        if (options!.help) { Console.WriteLine(Options.Usage); return 0; }
        DeveloperMode.enabled = options.dev;

        // The script is read before anything starts, so a file that is no script is refused with a message.
        string[]? script = null;
        if (options.script != null && (script = ScriptFile.Read(options.script, out string why)) == null)
        {
            Console.Error.WriteLine("Wildkeep: " + why);
            return 2;
        }

        Application.persistentDataPath = Path.GetFullPath(options.dataDir ?? Application.DefaultDataPath());
        try { Directory.CreateDirectory(Application.persistentDataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Wildkeep: cannot use the data folder '{Application.persistentDataPath}': {e.Message}");
            return 2;
        }
        Log.OpenFile(Path.Combine(Application.persistentDataPath, "wildkeep.log"));
        try
        {
            return options.headless ? HeadlessHost.Run(options, script) : WindowHost.Run(options, script);
        }
        finally { Log.CloseFile(); }
    }

    /// <summary>A world with the whole game installed, started in the chosen scene.</summary>
    public static World CreateWorld(Options options, DesktopSettings? settings = null)
    {
        // Scripted and screenshot runs repeat exactly: a fixed clock and a fixed seed.
        bool scripted = options.script != null || options.screenshot != null || options.headless;
        var world = new World(seed: scripted ? 7 : Environment.TickCount);
        // Only a player's own run opens addresses in the browser; scripted runs only log them.
        if (!scripted) world.services.Set<ILinkOpener>(new SystemBrowser());
        // Only a player's own run asks the whole local network for co-op games; the others ask 127.0.0.1 only.
        if (!scripted) world.services.Set(new LanBroadcastAllowed());
        GameSetup.Install(world);
        // The window host read the desktop settings before opening the window: the game uses the same ones.
        if (settings != null) world.services.Set(settings);
        GameSetup.PrepareStartIn(options.scene);
        world.scenes.LoadImmediately(options.scene);
        (settings ?? DesktopSettings.Of(world)).Announce(world);
        return world;
    }

    /// <summary>The frame time of scripted and screenshot runs: a fixed clock, so runs repeat exactly.</summary>
    public const float FixedFrame = 1f / 60f;

    /// <summary>Prints why a script stopped; the exit code of a failed script is 1.</summary>
    public static int ScriptExit(ScriptRunner script)
    {
        if (script.error == null) return 0;
        Console.Error.WriteLine("Wildkeep: " + script.error);
        return 1;
    }
}

/// <summary>Runs the game without a window: the simulation and scripts only.</summary>
public static class HeadlessHost
{
    public static int Run(Options options, string[]? lines = null)
    {
        var world = Program.CreateWorld(options);
        var script = lines != null ? new ScriptRunner(world, lines) { canScreenshot = false } : null;
        // A script runs to its end, unless --frames bounds it.
        int frames = script == null || options.framesGiven ? options.frames : int.MaxValue;
        int f = 0;
        var pacer = new FramePacer();
        for (; f < frames; f++)
        {
            script?.BeforeFrame();
            if (script is { finished: true }) break;
            long before = System.Diagnostics.Stopwatch.GetTimestamp();
            world.Step(Program.FixedFrame);
            if (NetworkRole.isNetworked) CoopStats.Frame((System.Diagnostics.Stopwatch.GetTimestamp() - before) * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
            world.audio.Drain();
            // A co-op game talks to another process: its frames keep to the clock, so waits and time-outs mean the same on both.
            if (NetworkRole.isNetworked || MainMenu.isMultiplayer) pacer.Wait(Program.FixedFrame);
            else pacer.Reset();
        }
        if (script == null) return 0;
        if (f >= frames) script.StopAtFrameLimit(frames);
        return Program.ScriptExit(script);
    }
}

/// <summary>Holds a loop to one frame per <c>seconds</c> of real time (it never runs ahead, and catches up after a slow frame).</summary>
public sealed class FramePacer
{
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    double due = double.NaN;

    public void Wait(float seconds)
    {
        double now = clock.Elapsed.TotalSeconds;
        if (double.IsNaN(due) || now - due > 0.25) due = now;
        due += seconds;
        double ahead = due - clock.Elapsed.TotalSeconds;
        if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    public void Reset() => due = double.NaN;
}

