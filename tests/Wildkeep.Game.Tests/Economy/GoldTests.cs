/*
 * Follows a table of named whole numbers, the gold and the decorations bought with it, from its
 * bytes to the scene that spends it. The format tests compare those bytes with the binary
 * formatter's and feed the reader bad input; the next ones run LocalCloudSave on a temporary
 * folder. The scene tests seed a MemoryCloud through Table, start the home scene with WithCloud,
 * act on the store or the exchange, and decode what was committed with Read. The service has to be
 * in place before the scene reads its gold, which is why it is set in Home's setup step.
 */
#pragma warning disable SYSLIB0011, SYSLIB0050 // the binary formatter is the reference the cloud table's bytes are checked against, never used by the game
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Serialization.Formatters.Binary;
using Wildkeep.Engine;
using static Wildkeep.Tests.Building.BuildKit;

namespace Wildkeep.Tests.Economy;

/// <summary>The gold bars in the cloud saved game, the decorations bought with them, the coin exchange and the developer's button.</summary>
public sealed class GoldTests
{
    /// <summary>A cloud service that answers from memory, and remembers what was written.</summary>
    sealed class MemoryCloud : ICloudSaveService
    {
        /// <summary>
        /// The bytes of the latest write, or those a test seeds; an empty array plays a saved game
        /// nobody has written to.
        /// </summary>
        public byte[] data = [];
        /// <summary>
        /// A test sets these to make an open or a read fail; the callback then receives null in
        /// place of the game or the bytes.
        /// </summary>
        public CloudStatus openStatus = CloudStatus.Success, readStatus = CloudStatus.Success;
        /// <summary>
        /// Holds each write in order, whereas data keeps the last one, so the totals in between can
        /// be checked too.
        /// </summary>
        public readonly List<byte[]> commits = new();

        /// <summary>
        /// Calls back before returning, so the effects of a store call can be checked on the next
        /// line without running frames. The played time is one minute per commit made so far: 2
        /// minutes after two writes.
        /// </summary>
        public void Open(string name, Action<CloudStatus, CloudSavedGame?> done) =>
            done(openStatus, openStatus == CloudStatus.Success ? new CloudSavedGame(name, TimeSpan.FromMinutes(commits.Count), "") : null);
        public void ReadData(CloudSavedGame game, Action<CloudStatus, byte[]?> done) => done(readStatus, readStatus == CloudStatus.Success ? data : null);
        public void CommitUpdate(CloudSavedGame game, TimeSpan playedTime, string description, byte[] bytes, Action<CloudStatus, CloudSavedGame?> done)
        {
            data = bytes;
            commits.Add(bytes);
            done(CloudStatus.Success, game with { totalTimePlayed = playedTime, description = description });
        }
        public void Delete(CloudSavedGame game) => data = [];
    }

    /// <summary>
    /// Encodes entries with the game's own writer. Add throws on a repeated key, so the keys given
    /// must differ.
    /// </summary>
    static byte[] Table(params (string key, int value)[] entries)
    {
        var d = new CloudData();
        foreach (var (k, v) in entries) d.saveData.Add(k, v);
        return CloudDataFormat.ToBytes(d);
    }

    static Dictionary<string, int> Read(byte[] bytes)
    {
        // The reader's reason is passed as the message, so a failed read says why in the test
        // output.
        Assert.True(CloudDataFormat.TryRead(bytes, out var d, out string why), why);
        return d!.saveData;
    }

    static GameFixture WithCloud(MemoryCloud cloud) => Home(f => f.world.services.Set<ICloudSaveService>(cloud));

    // ---- the table's bytes ----

    /// <summary>CloudData as the build that first wrote the cloud table had it: no namespace, in an assembly named "Assembly-CSharp".</summary>
    static readonly Lazy<Type> original = new(() =>
    {
        // The binary formatter writes the assembly's full name into its output, so the name, the
        // zero version and the neutral culture all take part in the byte comparison.
        var name = new AssemblyName("Assembly-CSharp") { Version = new Version(0, 0, 0, 0), CultureInfo = CultureInfo.InvariantCulture };
        var module = AssemblyBuilder.DefineDynamicAssembly(name, AssemblyBuilderAccess.Run).DefineDynamicModule("CloudData");
        // The formatter refuses a type that is not marked serializable, and the type's name and
        // the field's name end up in the bytes as well.
        var type = module.DefineType("CloudData", TypeAttributes.Public | TypeAttributes.Class | TypeAttributes.Serializable);
        type.DefineField("saveData", typeof(Dictionary<string, int>), FieldAttributes.Public);
        // Activator.CreateInstance needs this parameterless constructor.
        type.DefineDefaultConstructor(MethodAttributes.Public);
        return type.CreateType();
    });

    /// <summary>
    /// The last row guards the string lengths: its key has 8 characters but takes 17 bytes in UTF-8
    /// (five of 2, one of 1, two of 3), so a length counted in characters would break the bytes.
    /// </summary>
    public static TheoryData<string, (string, int)[]> Tables => new()
    {
        { "empty", [] },
        { "gold only", [("gold", 12)] },
        { "gold and purchases", [("gold", 3), ("deco_sofa", 1), ("deco_table", 1)] },
        { "negative and texts beyond Latin", [("gold", -2), ("пакет_日本", 1)] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_table_is_written_as_the_binary_formatter_writes_it_and_reads_back(string _, (string, int)[] entries)
    {
        var ours = Table(entries);
        var theirs = Activator.CreateInstance(original.Value)!;
        // Filled in the same order as the table in Table, because the entries are written in the
        // order the dictionary yields them.
        var dict = new Dictionary<string, int>();
        foreach (var (k, v) in entries) dict.Add(k, v);
        // The type exists only at run time, so its field can be reached by reflection alone.
        original.Value.GetField("saveData")!.SetValue(theirs, dict);
        using var buffer = new MemoryStream();
        new BinaryFormatter().Serialize(buffer, theirs);
        Assert.Equal(buffer.ToArray(), ours);
        Assert.Equal(entries.ToDictionary(e => e.Item1, e => e.Item2), Read(ours));
    }

    /// <summary>
    /// The noise is the same on each run: the cast keeps the low byte, so i = 7 gives 270 and is
    /// stored as 14. The save file is well formed but holds another type, and the last row is one
    /// byte over the limit.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "nothing", [] },
        { "noise", Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "a truncated table", Table(("gold", 5), ("deco_sofa", 1))[..60] },
        { "a save file", NrbfWriter.ToBytes([new Game()]) },
        { "too large", new byte[CloudDataFormat.MaxBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Anything_that_is_not_a_gold_table_is_refused_without_throwing(string _, byte[] bytes)
    {
        // A refusal means false, no table and a reason in words; an exception escaping TryRead
        // would fail the test.
        Assert.False(CloudDataFormat.TryRead(bytes, out var d, out string why));
        Assert.Null(d);
        Assert.NotEmpty(why);
    }

    // ---- the desktop's cloud ----

    [Fact]
    public void The_local_cloud_keeps_a_saved_game_whole_and_a_damaged_one_is_moved_aside_said_and_starts_empty()
    {
        // The random part of the name gives each run its own folder, and the finally block removes
        // it even when a check fails.
        string dir = Path.Combine(Path.GetTempPath(), "wildkeep-cloud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var told = new List<string>();
            var cloud = new LocalCloudSave(() => dir) { showUnreadable = told.Add };
            CloudSavedGame? game = null;
            // The handle is kept from inside the callback and used on the following lines, which
            // relies on the callback having run by the time Open returns.
            cloud.Open("file_coins", (s, g) => { Assert.Equal(CloudStatus.Success, s); game = g; });
            var bytes = Table(("gold", 7));
            cloud.CommitUpdate(game!, TimeSpan.FromMinutes(3), "Saved at: now", bytes, (s, _) => Assert.Equal(CloudStatus.Success, s));
            // No temporary file may be left beside the saved game once the commit has reported
            // success.
            Assert.False(File.Exists(cloud.PathOf("file_coins") + ".tmp"));
            cloud.Open("file_coins", (s, g) => { Assert.Equal(TimeSpan.FromMinutes(3), g!.totalTimePlayed); game = g; });
            cloud.ReadData(game!, (s, d) => Assert.Equal(bytes, d));
            Assert.Empty(told);

            // One byte changed on the disk: the checksum finds it.
            var file = File.ReadAllBytes(cloud.PathOf("file_coins"));
            // Changes the byte 40 from the end and leaves the length alone. XOR with a value other
            // than zero gives a different byte whatever stood there.
            file[^40] ^= 0x5A;
            File.WriteAllBytes(cloud.PathOf("file_coins"), file);
            // Damage is not reported as a failed read: the status is Success with no bytes, the
            // same as for a new saved game, and the player learns of it through showUnreadable.
            cloud.ReadData(game!, (s, d) => { Assert.Equal(CloudStatus.Success, s); Assert.Empty(d!); });
            Assert.Single(told);
            // The damaged bytes are kept under a new name and the old path is free, so the next
            // commit can start afresh.
            Assert.Single(Directory.GetFiles(dir, "file_coins.cloud.unreadable-*"));
            Assert.False(File.Exists(cloud.PathOf("file_coins")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_cloud_file_that_cannot_be_opened_is_left_alone_and_no_name_leads_out_of_the_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wildkeep-cloud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using var scope = new FixtureLog();
        try
        {
            var cloud = new LocalCloudSave(() => dir) { showUnreadable = _ => Assert.Fail("nothing is unreadable here") };
            // A folder standing where the file belongs makes the open fail without any damaged
            // content. The answer must be an error, not an empty game, and the folder must stay
            // where it is.
            Directory.CreateDirectory(cloud.PathOf("file_coins"));
            cloud.Open("file_coins", (s, g) => { Assert.Equal(CloudStatus.InternalError, s); Assert.Null(g); });
            Assert.True(Directory.Exists(cloud.PathOf("file_coins")));
            // One name per rule: a way up, a separator, nothing at all, a space, and 65
            // characters.
            foreach (var name in new[] { "../outside", "a/b", "", "file coins", new string('x', 65) })
                cloud.Open(name, (s, _) => Assert.Equal(CloudStatus.InternalError, s));
            // Looks in the parent folder, where "../outside" would have ended up.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(dir)!, "outside*"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>Listens to the log for a test that provokes error lines without a game fixture.</summary>
    sealed class FixtureLog : IDisposable
    {
        /// <summary>
        /// The field initializer runs before the constructor's body, so it catches the old setting
        /// before that is switched off; Dispose puts it back for the tests that follow.
        /// </summary>
        readonly bool console = Log.toConsole;
        public FixtureLog() => Log.toConsole = false;
        public void Dispose() => Log.toConsole = console;
    }

    // ---- the cloud store of a scene ----

    [Fact]
    public void The_gold_is_read_when_the_scene_starts_and_owned_decorations_are_marked()
    {
        var cloud = new MemoryCloud { data = Table(("gold", 9), ("deco_sofa", 1)) };
        using var f = WithCloud(cloud);
        var store = f.Find<CloudSaveController>();
        Assert.Equal(9, store.goldBars);
        Assert.Equal("9", store.goldBar!.text);
        // Single also checks the shop itself: a product missing or listed twice throws.
        var sofa = store.uiItemsToUpdate.Select(o => o.GetComponent<PurchusableProductData>()!).Single(p => p.prodctId == "deco_sofa");
        var table = store.uiItemsToUpdate.Select(o => o.GetComponent<PurchusableProductData>()!).Single(p => p.prodctId == "deco_table");
        Assert.True(sofa.isPurchused);
        Assert.Equal("ALREADY PURCHASED", sofa.buyPurchusedText!.text);
        Assert.False(table.isPurchused);
    }

    [Fact]
    public void An_empty_saved_game_leaves_the_table_empty_and_no_gold()
    {
        var cloud = new MemoryCloud();
        using var f = WithCloud(cloud);
        // The table must exist although nothing was stored, and starting the scene must not write
        // anything by itself.
        Assert.Empty(CloudData.current!.saveData);
        Assert.Equal(0, f.Find<CloudSaveController>().goldBars);
        Assert.Empty(cloud.commits);
    }

    [Fact]
    public void Two_quick_gold_finds_are_both_counted_at_once_and_each_write_carries_the_total()
    {
        var cloud = new MemoryCloud { data = Table(("gold", 1)) };
        using var f = WithCloud(cloud);
        var store = f.Find<CloudSaveController>();
        store.WriteUpdatedScore(CloudData.GoldKey, 1);
        store.WriteUpdatedScore(CloudData.GoldKey, 1);
        Assert.Equal(3, store.goldBars);
        // The second argument is added to the stored value, so one bar becomes 2 and then 3. Had
        // the second write started from the old value, it would have carried 2 again.
        Assert.Equal([2, 3], cloud.commits.Select(c => Read(c)["gold"]));
        Assert.True(f.Logged("(Tarrowind) Saved Game Write: Success"));
    }

    [Fact]
    public void A_write_whose_read_fails_is_dropped_and_the_next_one_carries_the_change()
    {
        var cloud = new MemoryCloud { data = Table(("gold", 4)) };
        using var f = WithCloud(cloud);
        var store = f.Find<CloudSaveController>();
        // Set after the scene has loaded its 4 bars, so what fails is the read that precedes a
        // write.
        cloud.readStatus = CloudStatus.NetworkError;
        store.WriteUpdatedScore(CloudData.GoldKey, 1);
        Assert.Empty(cloud.commits);
        // The bar counts in memory though nothing was committed; the next write then carries 4 + 1
        // + 1 = 6, and nothing is lost.
        Assert.Equal(5, store.goldBars);
        cloud.readStatus = CloudStatus.Success;
        store.WriteUpdatedScore(CloudData.GoldKey, 1);
        Assert.Equal(6, Read(cloud.commits.Single())["gold"]);
    }

    static PurchusableProductData Sofa(GameFixture f) =>
        f.Find<CloudSaveController>().uiItemsToUpdate.Select(o => o.GetComponent<PurchusableProductData>()!).Single(p => p.buildName == Buildables.Sofa.name);

    [Fact]
    public void Buying_a_decoration_for_all_the_gold_owns_it_and_places_it_and_again_it_is_placed_for_nothing()
    {
        var cloud = new MemoryCloud { data = Table(("gold", 10)) };
        using var f = WithCloud(cloud);
        var store = f.Find<CloudSaveController>();
        var sofa = Sofa(f);
        // The price equals the whole purse, the limit at which a purchase must still succeed.
        Assert.Equal(10, sofa.itemCost);
        store.writeGoldBuyItem(sofa);
        Assert.Equal(0, store.goldBars);
        Assert.Equal(1, CloudData.current!.saveData["deco_sofa"]);
        Assert.True(sofa.isPurchused);
        Assert.Equal(Buildables.Sofa.name, Manager.turretToBuild);
        // Purchase and payment arrive in the same table, and gold stays in it as 0 rather than
        // being removed.
        Assert.Equal(new Dictionary<string, int> { ["deco_sofa"] = 1, ["gold"] = 0 }, Read(cloud.data));

        // Ends the placement that the purchase began, so the active nodes checked below come from
        // the second call. That call finds 0 gold against a price of 10 and must still place the
        // sofa.
        Shop(f).cancelUI();
        store.writeGoldBuyItem(sofa);
        Assert.Equal(0, store.goldBars);
        Assert.True(Manager.nodes!.activeSelf);
    }

    [Fact]
    public void Without_enough_gold_nothing_is_bought_and_without_the_network_nothing_is_tried()
    {
        // One bar short of the sofa's price of 10.
        var cloud = new MemoryCloud { data = Table(("gold", 9)) };
        using var f = WithCloud(cloud);
        var store = f.Find<CloudSaveController>();
        store.writeGoldBuyItem(Sofa(f));
        Assert.Equal("Not enough Gold", Toast());
        Assert.Equal(9, store.goldBars);
        Assert.False(Manager.CanBuild);
        Assert.Empty(cloud.commits);

        f.world.services.Set<INetworkReachability>(new NoNetwork());
        // Marked as owned so that the missing gold cannot be what stops it; the network is asked
        // for even when nothing has to be paid.
        Sofa(f).isPurchused = true;
        store.writeGoldBuyItem(Sofa(f));
        Assert.Equal("Connect to the internet first!", Toast());
        Assert.False(Manager.CanBuild);
    }

    sealed class NoNetwork : INetworkReachability { public bool isReachable => false; }

    [Fact]
    public void One_gold_bar_buys_5_coins_saved_at_once_and_the_next_try_finds_no_bars()
    {
        var cloud = new MemoryCloud { data = Table(("gold", 1)) };
        using var f = WithCloud(cloud);
        var exchange = f.Find<GoldCoinExchange>();
        // The starting amount is read and not assumed, so the checks below hold for any number of
        // coins in a new game.
        int coins = Game.current!.goldCoins;
        exchange.buyGoldCoins();
        Assert.Equal("Bought 5 gold coins!", Toast());
        Assert.Equal(coins + 5, Game.current.goldCoins);
        // Read back from the file straight after the purchase, with no save asked for by the test.
        Assert.Equal(coins + 5, f.ReadFile(SaveLoad.SurvivalFile).Single()!.goldCoins);
        // The coins are checked at once, but the bar's removal is given 0.2 seconds to reach the
        // store and the cloud.
        f.Seconds(0.2f);
        Assert.Equal(0, f.Find<CloudSaveController>().goldBars);
        Assert.Equal(0, Read(cloud.data)["gold"]);
        exchange.buyGoldCoins();
        Assert.Equal("No gold bars!", Toast());
        Assert.Equal(coins + 5, Game.current.goldCoins);
    }

    public static TheoryData<string, bool> Modes => new() { { "a player's game", false }, { "developer mode", true } };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_developers_buttons_show_only_in_developer_mode(string _, bool developer)
    {
        // The flag is static, so it is set for the player's case as well instead of trusting what
        // an earlier test left.
        using var f = Home(_ => DeveloperMode.enabled = developer);
        Assert.Equal(developer, f.world.scenes.Find("addStuff") != null);
        // Inactive objects are searched too, so in a player's game the button must be absent and
        // not merely hidden.
        Assert.Equal(developer, f.world.scenes.FindIncludingInactive("WriteUpdatedScoretest") != null);
    }

    [Fact]
    public void The_developers_button_adds_999_of_every_resource_and_100_water()
    {
        using var f = Home(_ => DeveloperMode.enabled = true);
        var g = Game.current!;
        // ToList takes the values now. Left lazy, the query would read the ledger after the button
        // was pressed and compare the new amounts with themselves plus 999.
        var before = Inventory.Ledger.Where(c => !c.recordHeld).Select(c => c.get()).ToList();
        (int bombs, int traps, int food, int water) = (g.bombOneP, g.trapRootP, g.food, g.water);
        f.Find<DevTools>().addStuff();
        Assert.Equal(before.Select(v => v + 999), Inventory.Ledger.Where(c => !c.recordHeld).Select(c => c.get()));
        // Bombs, traps, food and water are checked apart from the ledger query above, water
        // because it rises by 100 and not 999.
        Assert.Equal((bombs + 999, traps + 999, food + 999, water + 100), (g.bombOneP, g.trapRootP, g.food, g.water));
    }
}
