using Wildkeep.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Wildkeep.Tests;

/// <summary>
/// A world with the whole game installed, a fresh data folder and the class-wide state reset; stepped
/// with a fixed 60 Hz clock. Scripts run through the same runner the program uses.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly World world;
    public readonly string dataDir;
    public readonly List<Log.Line> log = new();
    readonly Action<Log.Line> listener;

    public GameFixture(string? startScene = "MainMenu", string? dataDir = null)
    {
        GameSetup.ResetStatics();
        this.dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "wildkeep-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.dataDir);
        Application.persistentDataPath = this.dataDir;
        Log.toConsole = false;
        listener = l => { lock (log) log.Add(l); };
        Log.Written += listener;
        world = new World(seed: 7);
        world.scenes.asyncLoadSeconds = 0.5f;
        GameSetup.Install(world);
        if (startScene != null) world.scenes.LoadImmediately(startScene);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) world.Step(Frame); }
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f - 1e-4f));

    /// <summary>Runs script steps headless (screenshots skipped) and fails the test on the first step that cannot run.</summary>
    public void Run(params string[] lines)
    {
        var runner = new ScriptRunner(world, lines.Where(l => !l.TrimStart().StartsWith("screenshot")));
        for (int guard = 0; guard < 60 * 600; guard++)
        {
            runner.BeforeFrame();
            if (runner.finished) break;
            world.Step(Frame);
        }
        Assert.True(runner.error == null, runner.error);
        Assert.True(runner.finished, "the script did not finish");
    }

    /// <summary>The path of a script kept in tests/scripts, found above the test's folder.</summary>
    public static string ScriptPath(string name)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "tests", "scripts", name);
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException(name);
    }

    /// <summary>Runs one of the scripts of tests/scripts headless, as the window tests run it with a window.</summary>
    public void RunScript(string name) => Run(File.ReadAllLines(ScriptPath(name)));

    public string? ScriptError(params string[] lines)
    {
        var runner = new ScriptRunner(world, lines);
        for (int guard = 0; guard < 60 * 60 && !runner.finished; guard++) { runner.BeforeFrame(); if (!runner.finished) world.Step(Frame); }
        return runner.error;
    }

    public Scene scene => world.scenes.loadedScenes.Last();
    public T Find<T>() where T : class => world.scenes.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in the scene");
    public UIText Text(string path) => world.scenes.FindIncludingInactive(path)?.GetComponent<UIText>() ?? throw new Xunit.Sdk.XunitException($"no text at {path}");
    public bool Logged(string text) { lock (log) return log.Any(l => l.text == text); }

    readonly List<string> expectedErrors = new();

    /// <summary>Lets an error line containing <paramref name="part"/> pass: the test provokes it on purpose.</summary>
    public GameFixture ExpectError(string part) { expectedErrors.Add(part); return this; }

    /// <summary>Error lines no test asked for; the fixture fails the test with them when it is disposed.</summary>
    public List<string> UnexpectedErrors()
    {
        lock (log)
            return log.Where(l => l.level == Log.Level.Error && !expectedErrors.Any(e => l.text.Contains(e, StringComparison.Ordinal)))
                      .Select(l => l.text).ToList();
    }

    public List<Game?> ReadFile(string name)
    {
        var saved = SaveLoad.savedGames;
        try
        {
            SaveLoad.savedGames = new List<Game?>();
            int mode = MainMenu.isCreative; bool mp = MainMenu.isMultiplayer;
            (MainMenu.isCreative, MainMenu.isMultiplayer) = name switch
            {
                "/savedGames.gd" => (0, false), "/savedGamesCreative.gd" => (1, false), "/mpSave.gd" => (-1, true), _ => (3, false),
            };
            SaveLoad.Load();
            (MainMenu.isCreative, MainMenu.isMultiplayer) = (mode, mp);
            return SaveLoad.savedGames;
        }
        finally { SaveLoad.savedGames = saved; }
    }

    public void Dispose()
    {
        Log.Written -= listener;
        GameSetup.ResetStatics();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        // An exception inside a behaviour is logged and the frame goes on, so a test could pass over a broken
        // behaviour; any error line the test did not expect fails it here.
        var unexpected = UnexpectedErrors();
        if (unexpected.Count > 0)
            throw new Xunit.Sdk.XunitException("unexpected errors were logged:\n" + string.Join("\n", unexpected));
    }
}
