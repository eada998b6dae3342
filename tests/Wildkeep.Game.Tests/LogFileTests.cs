/*
 * Runs the static Log against a file that cannot be written or opened, and checks that the file is
 * given up while lines still reach the listeners. Log and Console.Error are shared by the whole
 * process, so the constructor saves and replaces their state and Dispose puts it back. xUnit
 * builds a new instance for each test, so each starts with an empty error text and an empty list
 * of heard lines.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The log file never brings the game down: a write that fails costs the file, with one line to say so.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly StringWriter stderr = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the writer that was in
    /// place before SetError.
    /// </summary>
    readonly TextWriter previousError = Console.Error;
    readonly bool previousToConsole = Log.toConsole;
    readonly List<Log.Line> heard = new();

    public LogFileTests()
    {
        Log.toConsole = false;
        Console.SetError(stderr);
        Log.Written += heard.Add;
    }

    public void Dispose()
    {
        Log.Written -= heard.Add;
        Log.CloseFile();
        Console.SetError(previousError);
        Log.toConsole = previousToConsole;
    }

    /// <summary>
    /// Dropping empty entries removes the piece after the last line break, so Assert.Single counts
    /// real lines.
    /// </summary>
    string[] ErrorLines => stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [FullDiskFact]
    public void A_full_disk_drops_the_file_once_and_logging_goes_on()
    {
        Log.OpenFile(FullDiskFactAttribute.Device);
        Assert.True(Log.hasFile);

        for (int i = 0; i < 5; i++) Log.Error("line " + i);

        Assert.False(Log.hasFile);
        Assert.Equal(5, heard.Count);
        Assert.Contains("/dev/full", Assert.Single(ErrorLines));
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_costs_the_file_only()
    {
        string blocked = Path.Combine(Path.GetTempPath(), "wildkeep-log-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocked, "a file where the folder should be");
        try
        {
            Log.OpenFile(Path.Combine(blocked, "logs", "wildkeep.log"));
            Log.Info("still here");

            Assert.False(Log.hasFile);
            Assert.Equal("still here", Assert.Single(heard).text);
            Assert.Contains("cannot open the log file", Assert.Single(ErrorLines));
        }
        finally { File.Delete(blocked); }
    }

    [FullDiskFact]
    public void A_closed_log_file_that_was_full_closes_without_throwing()
    {
        Log.OpenFile(FullDiskFactAttribute.Device);
        Log.CloseFile(); // the close flushes into the full disk
        Log.Info("after");
        Assert.Single(heard);
    }
}
