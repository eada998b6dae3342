/*
 * Tests what happens to scripts that are not well formed. ScriptFile checks the bytes first and
 * returns either the lines or null with a reason; ScriptRunner then runs the lines and turns a
 * failing step into an error text that names its line. The last tests drive a runner by hand, one
 * BeforeFrame before each world step, because StopAtFrameLimit has to be called from outside once
 * the frames are used up.
 */
using System.Text;

namespace Wildkeep.Tests;

/// <summary>Scripts are outside input: a file that is no script is refused, and a bad line cannot crash or garble the run.</summary>
public sealed class ScriptSafetyTests
{
    public static TheoryData<string, byte[], string> NotScripts => new()
    {
        { "a NUL byte", "wait 1\n\0click x\n"u8.ToArray(), "line 2 holds the control byte \\x00" },
        { "a terminal escape", "click \u001b[31mred\n"u8.ToArray(), "control byte \\x1B" },
        { "bytes that are not UTF-8", [0x77, 0x61, 0xFF, 0xFE, 0x0A], "not UTF-8" },
        { "too many lines", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("wait 0\n", ScriptFile.MaxLines + 1))), $"more than {ScriptFile.MaxLines} lines" },
    };

    [Theory]
    [MemberData(nameof(NotScripts))]
    public void A_file_that_is_no_script_is_refused_with_its_reason(string kind, byte[] bytes, string reason)
    {
        Assert.Null(ScriptFile.Parse(bytes, kind, out string error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_script_keeps_its_tabs_line_ends_and_text()
    {
        var lines = ScriptFile.Parse("\uFEFFwait\t1\r\nexpect text \"Nivel · 日本\"\n"u8.ToArray(), "s", out string error);
        // The byte order mark is dropped and both kinds of line end are accepted, while the tab
        // stays. The final line break leaves an empty third line.
        Assert.Equal(["wait\t1", "expect text \"Nivel · 日本\"", ""], lines!);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void A_file_that_never_ends_is_refused_once_it_is_longer_than_a_script(string device)
    {
        if (!File.Exists(device)) return; // Unix devices
        // Such a device has no end, so this call returns only because reading stops at a limit.
        Assert.Null(ScriptFile.Read(device, out string error));
        Assert.Contains(device, error);
    }

    [Fact]
    public void A_bad_line_is_echoed_at_most_two_hundred_characters_with_control_characters_escaped()
    {
        using var f = new GameFixture().ExpectError("script line ");
        string line = "jump " + new string('a', 5000) + "\u0007\u001b[2J";

        string error = f.ScriptError(line)!;

        Assert.DoesNotContain(error, char.IsControl);
        // The message ends with the echoed line in brackets; this cuts out what lies between the
        // last " (" and the closing bracket.
        string echo = error[(error.LastIndexOf(" (", StringComparison.Ordinal) + 2)..^1];
        Assert.Equal(ScriptFile.ShownChars + 1, echo.Length); // 200 characters and the ellipsis
        // An escaped control character such as \x1B takes four characters, so the bound allows
        // four for each one shown, plus room for the rest of the message: 1040 for 200 shown.
        Assert.True(error.Length < 4 * ScriptFile.ShownChars + ScriptFile.ShownChars + 40, $"{error.Length} characters");
    }

    [Theory]
    [InlineData("expect Game.current.armorPiacesEquiped.Item > 1", "needs an index")]
    [InlineData("expect Game.current.sceneObjects.Keys > 1", "not a number")]
    public void A_step_that_goes_wrong_stops_the_script_with_a_message_not_an_exception(string step, string message)
    {
        using var f = new GameFixture().ExpectError("script line ");
        Assert.Contains(message, f.ScriptError(step));
    }

    [Fact]
    public void A_step_still_running_at_the_frame_limit_fails_the_script_naming_its_line()
    {
        using var f = new GameFixture().ExpectError("script line ");
        var runner = new ScriptRunner(f.world, ["wait 0.1", "wait 100000"]);
        for (int i = 0; i < 30; i++) { runner.BeforeFrame(); f.world.Step(GameFixture.Frame); }

        runner.StopAtFrameLimit(30);

        Assert.True(runner.finished);
        Assert.Contains("script line 2: the run ended after 30 frames", runner.error);
    }

    [Fact]
    public void A_script_that_ended_in_time_is_not_failed_by_the_frame_limit()
    {
        using var f = new GameFixture();
        var runner = new ScriptRunner(f.world, ["wait 0.1"]);
        // The loop ends early once the script is done; the limit call that follows must then leave
        // the result alone.
        for (int i = 0; i < 30 && !runner.finished; i++) { runner.BeforeFrame(); f.world.Step(GameFixture.Frame); }

        runner.StopAtFrameLimit(30);

        Assert.Null(runner.error);
    }
}
