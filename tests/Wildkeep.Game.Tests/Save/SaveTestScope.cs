using System.Reflection;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>The save tests share class-wide state (data folder, save mode, log), so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveFilesCollection
{
    public const string Name = "Save files";
}

/// <summary>One test's world: its own data folder, clean statics, and what was toasted and logged.</summary>
public sealed class SaveTestScope : IDisposable
{
    public readonly string folder = Path.Combine(Path.GetTempPath(), "wildkeep-save-" + Guid.NewGuid().ToString("N"));
    public readonly List<string> toasts = new();
    public readonly List<Log.Line> log = new();
    readonly string previousDataPath = Application.persistentDataPath;
    readonly bool previousToConsole = Log.toConsole;

    public SaveTestScope()
    {
        ResetStatics();
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
        SaveLoad.showUnreadable = toasts.Add;
        Log.toConsole = false;
        Log.Written += log.Add;
    }

    public string PathOf(string fileName) => folder + fileName;

    public void Dispose()
    {
        Log.Written -= log.Add;
        Log.toConsole = previousToConsole;
        Application.persistentDataPath = previousDataPath;
        ResetStatics();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    static void ResetStatics()
    {
        SaveLoad.ResetStatics();
        MainMenu.ResetStatics();
        Inventory.ResetCounters();
        Game.current = null;
    }
}

/// <summary>Records with every field away from its constructor value, and a field-by-field comparison.</summary>
public static class SaveSamples
{
    /// <summary>Instance fields in declaration order (the order the save files carry).</summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).ToArray();

    public static Game FullGame(int seed)
    {
        var game = new Game();
        Fill(game, seed);
        game.armorPiacesEquiped = new List<string> { "helm_iron", "chest_leather_ü", "leftShoulder_🛡" };
        game.clothingPieacesOwned = new List<string> { "helm_iron", "hat_日本" };
        game.sceneObjects = new Dictionary<string, SaveObjectData>();
        for (int i = 0; i < 3 + seed; i++)
            game.sceneObjects.Add($"Wall(Clone){i + 1}·{seed}", FullObject(seed * 10 + i));
        return game;
    }

    /// <summary>
    /// <see cref="FullGame"/> with the values a load keeps as they are: energy in its range and the counters
    /// positive (the others stay as distinct as they were).
    /// </summary>
    public static Game LoadableGame(int seed)
    {
        var game = FullGame(seed);
        game.energy = 37 + seed;
        foreach (var c in Inventory.Ledger) c.setSaved(game, Math.Abs(c.getSaved(game)));
        return game;
    }

    public static SaveObjectData FullObject(int seed)
    {
        var data = new SaveObjectData();
        Fill(data, seed);
        return data;
    }

    // Distinct, non-default values per field so a swapped or dropped member shows.
    static void Fill(object record, int seed)
    {
        object defaults = Activator.CreateInstance(record.GetType())!;
        FieldInfo[] fields = FieldsOf(record.GetType());
        for (int i = 0; i < fields.Length; i++)
        {
            FieldInfo f = fields[i];
            int n = seed * 1000 + i + 1;
            object? value = f.FieldType switch
            {
                Type t when t == typeof(int) => i % 2 == 0 ? n : -n,
                Type t when t == typeof(float) => n + 0.25f,
                Type t when t == typeof(double) => -n - 0.125,
                Type t when t == typeof(bool) => !(bool)f.GetValue(defaults)!,
                Type t when t == typeof(string) => $"Wäldchen ñ 日本語 🌲 {f.Name} {seed}",
                _ => null,
            };
            if (value is not null) f.SetValue(record, value);
        }
    }

    public static void AssertSameGames(IReadOnlyList<Game?> expected, IReadOnlyList<Game?> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++) AssertSameRecord(expected[i], actual[i], $"[{i}]");
    }

    public static void AssertSameRecord(object? expected, object? actual, string where)
    {
        if (expected is null) { Assert.Null(actual); return; }
        Assert.NotNull(actual);
        foreach (FieldInfo f in FieldsOf(expected.GetType()))
        {
            object? e = f.GetValue(expected), a = f.GetValue(actual);
            string at = $"{where}.{f.Name}";
            switch (e)
            {
                case Dictionary<string, SaveObjectData> dict:
                    var other = Assert.IsType<Dictionary<string, SaveObjectData>>(a);
                    Assert.Equal(dict.Keys, other.Keys); // same keys in the same order
                    foreach (var (key, value) in dict) AssertSameRecord(value, other[key], $"{at}[{key}]");
                    break;
                case List<string> list:
                    Assert.Equal(list, Assert.IsType<List<string>>(a));
                    break;
                default:
                    Assert.True(Equals(e, a), $"{at}: expected {e}, got {a}");
                    break;
            }
        }
    }
}
