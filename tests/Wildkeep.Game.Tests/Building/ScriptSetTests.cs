/*
 * Runs one-line scripts that write a number to a dotted path, such as a static field or a field of
 * the current game record. Refused lines must stop the script with the line number and the reason,
 * and accepted ones must show both in the game's fields and through expect.
 */
namespace Wildkeep.Tests.Building;

/// <summary>The script's <c>set</c> step, which sets up a situation along the same paths <c>expect</c> reads.</summary>
public sealed class ScriptSetTests
{
    /// <summary>
    /// Each row is a label, the script line and a part of the message it must give. The label only
    /// names the case in the results.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "a fraction for a whole number", "set Inventory.leafP 2.5", "takes a whole number" },
        { "an unknown class", "set Nowhere.leafP 2", "no class 'Nowhere'" },
        { "an unknown field", "set Inventory.leavesP 2", "'leavesP' is not a field" },
        { "a value that is not a number", "set Inventory.leafP many", "is not a number" },
        { "a class alone", "set Inventory 2", "names no field" },
        { "no value", "set Inventory.leafP", "set takes PATH NUMBER" },
        { "a read-only property", "set BuildManager.instance.CanBuild 1", "cannot be set" },
        { "a flag set to 2", "set MainMenu.isMultiplayer 2", "takes 0 or 1" },
        { "a constant", "set Wall.ShareStepPerUpgrade 3", "cannot be set" },
        { "a path through nothing", "set Game.current.energy 5", "Game.current is null" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_set_that_cannot_be_done_stops_the_script_with_its_line(string _, string line, string message)
    {
        using var f = new GameFixture(startScene: "Main").ExpectError("script line 1");
        // Starting "Main" leaves a current record, so it is removed for the row that needs a path
        // through null.
        if (line.Contains("Game.current")) Game.current = null;
        var error = f.ScriptError(line);
        Assert.NotNull(error);
        Assert.Contains("script line 1", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void Set_writes_counters_record_fields_and_flags_that_expect_then_reads()
    {
        using var f = new GameFixture(startScene: "Main");
        // The flag is a bool in the code but is written as 0 or 1 in a script, so 1 must read back
        // as true.
        f.Run("set Inventory.leafP 20", "set Game.current.energy 55", "set MainMenu.isMultiplayer 1");
        Assert.Equal(20, Inventory.leafP);
        Assert.Equal(55, Game.current!.energy);
        Assert.True(MainMenu.isMultiplayer);
        f.Run("expect Inventory.leafP == 20", "expect Game.current.energy == 55");
    }
}
