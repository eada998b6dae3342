/*
 * Turns the command line into an immutable set of options, or into a message saying what is wrong
 * with it. Parse starts from the defaults, walks the arguments once from left to right and
 * replaces the record with a changed copy for each option, so a repeated option keeps its last
 * value. The first bad argument ends the walk; rules between options are checked after it, so
 * their order does not matter. One half of the returned pair is null, and Program.Main exits with
 * code 2 when there is an error.
 */
using System.Globalization;

namespace Wildkeep.Desktop;

/// <summary>The program's command-line options.</summary>
public sealed record Options
{
    /// <summary>
    /// Null makes Main use Application.DefaultDataPath().
    /// </summary>
    public string? dataDir { get; init; }
    public string scene { get; init; } = "MainMenu";
    public string? script { get; init; }
    public string? screenshot { get; init; }
    /// <summary>
    /// The default also sets the length of a headless run without a script; a headless script
    /// ignores it unless --frames was given.
    /// </summary>
    public int frames { get; init; } = 60;
    /// <summary>Whether --frames was given: with --script it bounds the run, so no wait or key hold outlasts it.</summary>
    public bool framesGiven { get; init; }
    /// <summary>
    /// Like a script or a screenshot, this makes CreateWorld use its fixed seed.
    /// </summary>
    public bool headless { get; init; }
    /// <summary>Developer mode: the developer's buttons (plenty of every resource, gold for trying purchases) are shown.</summary>
    public bool dev { get; init; }
    public bool help { get; init; }

    /// <summary>
    /// The defaults named in this text are typed by hand and must be kept in step with the
    /// properties above.
    /// </summary>
    public const string Usage = """
        Wildkeep: survive, gather, build, and hold the base.

        Usage: Wildkeep [options]
          --data-dir DIR       keep saves and the log in DIR (default: the per-user data folder)
          --scene NAME         start in scene NAME (default MainMenu)
          --script FILE        drive the game from FILE, one step a line:
                                 wait SECONDS | click NAME | key NAME [SECONDS] | type TEXT
                                 move X Y SECONDS | screenshot FILE | quit
          --screenshot FILE    draw --frames frames, save a PNG to FILE, and exit
          --frames N           frames to draw before --screenshot (default 60); with --script, the
                               most frames the script may run (a step still going then fails it)
          --headless           run without a window (with --script or --frames)
          --dev                developer mode: show the developer's buttons (+999 of everything, +100 gold)
          --help               show this text
        """;

    /// <summary>Parses the arguments; a bad option or value gives an error message instead.</summary>
    public static (Options? options, string? error) Parse(string[] args, IEnumerable<string> sceneNames)
    {
        var o = new Options();
        // Names are matched by exact case, so "mainmenu" does not find MainMenu.
        var names = sceneNames.ToHashSet();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the next argument and moves the loop's own index past it, so the value is not
            // read again as an option. It gives null at the end of the list or before another "--"
            // option: "--data-dir --dev" is an error, not a folder called "--dev".
            string? Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--")) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h": o = o with { help = true }; break;
                case "--headless": o = o with { headless = true }; break;
                case "--dev": o = o with { dev = true }; break;
                case "--data-dir":
                    // An empty argument is refused too, since Path.GetFullPath in Main would throw
                    // on it.
                    if (Value() is not { Length: > 0 } dir) return (null, "--data-dir needs a folder");
                    o = o with { dataDir = dir }; break;
                case "--scene":
                    if (Value() is not { } scene) return (null, "--scene needs a scene name");
                    if (!names.Contains(scene)) return (null, $"unknown scene '{scene}'; scenes: {string.Join(", ", names)}");
                    o = o with { scene = scene }; break;
                case "--script":
                    if (Value() is not { } script) return (null, "--script needs a file");
                    // Only the file's presence is checked here; Main reads its contents through
                    // ScriptFile.
                    if (!File.Exists(script)) return (null, $"script file '{script}' not found");
                    o = o with { script = script }; break;
                case "--screenshot":
                    if (Value() is not { } shot) return (null, "--screenshot needs a file");
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return (null, "--screenshot writes a .png file");
                    o = o with { screenshot = shot }; break;
                case "--frames":
                    // NumberStyles.None accepts digits alone, so "+5", "-1" and "1,000" fail, and
                    // a number too large for an int fails the same way.
                    if (Value() is not { } f || !int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > 1_000_000)
                        return (null, "--frames needs a whole number from 1 to 1000000");
                    o = o with { frames = n, framesGiven = true }; break;
                default:
                    return (null, $"unknown option '{a}'");
            }
        }
        if (o.headless && o.screenshot != null) return (null, "--screenshot needs a window; leave out --headless");
        // Tests framesGiven rather than the number, so "--frames 60" on its own is refused
        // although it equals the default.
        if (o.framesGiven && o.screenshot == null && !o.headless && o.script == null) return (null, "--frames goes with --screenshot, --script or --headless");
        return (o, null);
    }
}
