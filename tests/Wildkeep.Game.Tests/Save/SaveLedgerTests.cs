/*
 * Compares Inventory.Ledger, the table through which resource counters are copied, with the two
 * other places that declare them: the fields of Game and the static ints of Inventory. The second
 * test then follows values from a record into the statics, back into another record, and through a
 * reset.
 */
using System.Reflection;
using static Wildkeep.Tests.SaveSamples;

namespace Wildkeep.Tests;

/// <summary>The resource ledger as the save sees it: its order and the copies to and from the record.</summary>
[Collection(SaveFilesCollection.Name)]
public sealed class SaveLedgerTests : IDisposable
{
    readonly SaveTestScope scope = new();
    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_ledger_is_the_32_counters_in_the_order_of_the_record_and_of_the_statics()
    {
        string[] ledger = Inventory.Ledger.Select(c => c.name).ToArray();
        // Takes the run of fields from stoneP up to, but not including, playerHealth, so a field
        // put between them must also enter the ledger.
        string[] recordFields = FieldsOf(typeof(Game)).Select(f => f.Name)
            .SkipWhile(n => n != "stoneP").TakeWhile(n => n != "playerHealth").ToArray();
        // Sorted by metadata token, which follows declaration order, because GetFields promises no
        // order.
        string[] statics = typeof(Inventory).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(int)).OrderBy(f => f.MetadataToken).Select(f => f.Name).ToArray();

        Assert.Equal(32, ledger.Length);
        Assert.Equal(recordFields, ledger);
        Assert.Equal(statics, ledger);
        Assert.Equal(["bombOneP", "trapRootP"], Inventory.Ledger.Where(c => c.recordHeld).Select(c => c.name));
    }

    [Fact]
    public void CopyFrom_loads_all_32_and_CopyTo_stores_all_but_the_record_held_two()
    {
        Game saved = FullGame(1);
        Inventory.CopyFrom(saved);
        Assert.All(Inventory.Ledger, c => Assert.Equal(c.getSaved(saved), c.get()));

        // Adding 1000 moves the live values away from what was loaded. CopyTo must store the
        // raised values, while the two record-held counters keep what FullGame(2) gave the target.
        foreach (Inventory.Counter c in Inventory.Ledger) c.set(c.get() + 1000);
        Game target = FullGame(2);
        Inventory.CopyTo(target);
        Assert.All(Inventory.Ledger, c => Assert.Equal(c.recordHeld ? c.getSaved(FullGame(2)) : c.get(), c.getSaved(target)));

        Inventory.ResetCounters();
        Assert.All(Inventory.Ledger, c => Assert.Equal(0, c.get()));
    }
}
