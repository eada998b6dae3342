using System.Diagnostics;

namespace Wildkeep.Tests;

/// <summary>Starts the real program (the built Wildkeep.dll beside the tests) and waits for it to exit.</summary>
public static class ProgramRun
{
    /// <summary>Whether a display is there; without one the window tests skip unless WILDKEEP_REQUIRE_DISPLAY=1 makes them fail.</summary>
    public static bool HaveDisplay(out string why)
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        bool required = Environment.GetEnvironmentVariable("WILDKEEP_REQUIRE_DISPLAY") == "1";
        if (!display && required) throw new InvalidOperationException("WILDKEEP_REQUIRE_DISPLAY=1 but no DISPLAY is set: run the tests under xvfb-run.");
        why = display ? "" : "no display (run under xvfb-run, or set WILDKEEP_REQUIRE_DISPLAY=1 to make this fail)";
        return display;
    }

    /// <summary>
    /// Why a window test is skipped: there is no display and none is required. Null when it runs, and also when
    /// WILDKEEP_REQUIRE_DISPLAY=1 asks for one that is missing, so the test fails instead of passing unseen.
    /// </summary>
    public static string? SkipReason()
    {
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        bool required = Environment.GetEnvironmentVariable("WILDKEEP_REQUIRE_DISPLAY") == "1";
        return display || required ? null : "no display (run under xvfb-run, or set WILDKEEP_REQUIRE_DISPLAY=1 to make this fail)";
    }

    /// <summary>Fails the test when a display was required and is missing.</summary>
    public static void RequireDisplay() => HaveDisplay(out _);

    public static (int exit, string stdout, string stderr) Run(params string[] args) => RunWith(null, args);

    /// <summary>Runs the program with changes to its environment (a null value removes the variable).</summary>
    public static (int exit, string stdout, string stderr) RunWith(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        // Under a busy virtual display the program now and then dies at start, before it has printed anything
        // (a native crash while the window or the sound device opens, or the display refusing one more client).
        // Such a start is tried again, once; a program that ran and failed is reported as it is.
        var first = RunOnce(environment, args);
        bool diedAtStart = first.stdout.Length == 0 && (first.exit == 139 || first.exit == 134 || (first.exit == 2 && first.stderr.Contains("cannot open a window")));
        if (!diedAtStart) return first;
        Console.Error.WriteLine($"the program died at start (exit {first.exit}); trying once more");
        return RunOnce(environment, args);
    }

    static (int exit, string stdout, string stderr) RunOnce(IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Wildkeep.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        using var p = Process.Start(psi)!;
        var outTask = p.StandardOutput.ReadToEndAsync();
        var errTask = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000)) { p.Kill(true); throw new TimeoutException("the program did not exit within 3 minutes"); }
        return (p.ExitCode, outTask.Result, errTask.Result);
    }

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "wildkeep-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }
}
