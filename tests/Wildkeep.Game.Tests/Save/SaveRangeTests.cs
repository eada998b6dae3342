/*
 * Saves a record with one chosen value, loads it again and checks that the value came back within
 * its range. A warning must be logged exactly when the value had to change. The fields are reached
 * by name through reflection, so a row of test data can aim at the record itself or at its one
 * world object. The last test shows why the ceiling for counters lies well below the largest int.
 */
using System.Globalization;
using System.Reflection;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>Values a save file brings are put in their range when it is loaded.</summary>
[Collection(SaveFilesCollection.Name)]
public sealed class SaveRangeTests : IDisposable
{
    readonly SaveTestScope scope = new();
    public void Dispose() => scope.Dispose();

    const string ObjectKey = "stump(Clone)1";

    /// <summary>A field of the record, or of its one world object when the name starts with "object.".</summary>
    static (object target, FieldInfo field) Field(Game g, string name) =>
        name.StartsWith("object.", StringComparison.Ordinal)
            ? (g.sceneObjects[ObjectKey], typeof(SaveObjectData).GetField(name["object.".Length..])!)
            : (g, typeof(Game).GetField(name)!);

    /// <summary>
    /// The field's own type decides the parsing, so the same text columns serve int and float
    /// fields, and the invariant culture keeps "55.5" from depending on the machine.
    /// </summary>
    static object Parse(Type type, string text) => Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

    /// <summary>
    /// Energy is held between 0 and 100, and counters between 0 and 1073741823, which is
    /// int.MaxValue / 2 rounded down. A float that is NaN or infinite becomes 0, while a finite one
    /// in the list is kept as it is.
    /// </summary>
    [Theory]
    [InlineData("energy", "250", "100")]
    [InlineData("energy", "-5", "0")]
    [InlineData("energy", "70", "70")]
    [InlineData("woodP", "-3", "0")]
    [InlineData("woodP", "2147483647", "1073741823")]
    [InlineData("stoneP", "12", "12")]
    [InlineData("bombOneP", "-1", "0")]
    [InlineData("trapRootP", "2000000000", "1073741823")]
    [InlineData("playerHealth", "NaN", "0")]
    [InlineData("playerHealth", "55.5", "55.5")]
    [InlineData("currentFood", "Infinity", "0")]
    [InlineData("currentWater", "-Infinity", "0")]
    [InlineData("currentFood", "80.25", "80.25")]
    [InlineData("playerx", "NaN", "0")]
    [InlineData("playerz", "-Infinity", "0")]
    [InlineData("waveCountDown", "NaN", "0")]
    [InlineData("currentTimeOfDay", "Infinity", "0")]
    [InlineData("object.x", "NaN", "0")]
    [InlineData("object.x", "3.5", "3.5")]
    [InlineData("object.roty", "Infinity", "0")]
    [InlineData("object.localScaleX", "NaN", "0")]
    [InlineData("object.objectHealth", "-Infinity", "0")]
    public void A_loaded_value_is_kept_in_its_range(string field, string saved, string loaded)
    {
        var g = new Game();
        g.sceneObjects[ObjectKey] = new SaveObjectData { name = "stump(Clone)" };
        var (target, info) = Field(g, field);
        info.SetValue(target, Parse(info.FieldType, saved));
        Game.current = g;
        SaveLoad.Save();
        // A new list makes sure that the record examined below came from the file and is not the
        // one just saved.
        SaveLoad.savedGames = new List<Game?>();

        Assert.Equal(SaveFileStatus.Read, SaveLoad.Load());

        var (back, _) = Field(SaveLoad.savedGames.Single()!, field);
        Assert.Equal(Parse(info.FieldType, loaded), info.GetValue(back));
        // Compares the texts, not the parsed values, so a row whose value should stay must spell
        // both columns alike; "80.25" against "80.250" would demand a warning.
        bool changed = saved != loaded;
        Assert.Equal(changed, scope.log.Any(l => l.level == Log.Level.Warn && l.text.Contains("out of range") && l.text.Contains(info.Name)));
    }

    [Fact]
    public void A_counter_loaded_at_the_ceiling_still_has_room_for_a_large_grant()
    {
        Game.current = new Game { woodP = int.MaxValue };
        SaveLoad.Save();
        SaveLoad.Load();
        Inventory.CopyFrom(SaveLoad.savedGames.Single()!);

        // From the ceiling this gives 1,073,741,823 + 1,000,000,000 = 2,073,741,823, still below
        // 2,147,483,647. Had the saved int.MaxValue been loaded unchanged, the sum would have
        // wrapped below zero.
        Inventory.woodP += 1_000_000_000;

        Assert.True(Inventory.woodP > 0, "the counter wrapped round to a negative number");
    }
}
