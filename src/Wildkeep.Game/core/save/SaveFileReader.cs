using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using static Wildkeep.SaveFormat;

namespace Wildkeep;

/// <summary>
/// Reads a save file (an MS-NRBF list of <see cref="Game"/> records) without trusting it: the
/// file may be truncated, foreign, from an older or newer build, or made to hurt.
/// </summary>
/// <remarks>
/// Members are looked up by name; one a file lacks keeps the constructor's value, and one it has
/// that we do not know is ignored, so older and newer files load. Only the shape of a save is
/// walked (list → Game → its lists and dictionary → SaveObjectData), each step checking the
/// record's type name, so a record that points back at an ancestor fails the check instead of
/// looping, and the depth is fixed. Records referenced many times are materialised each time, so
/// what the reader builds is charged to a budget that grows with the file's size: every record,
/// array slot and text, each time it is reached. A file may decode to a few times its own size,
/// as honest saves do, and no more, so a small file that shares one large dictionary or text among
/// thousands of records is refused instead of becoming gigabytes in memory and on the next save.
/// A null where a text, list or dictionary belongs keeps the constructor's value (the game never
/// stores null there); null list items and dictionary entries with a null key or value are dropped.
/// </remarks>
public static class SaveFileReader
{
    /// <summary>A save holds a handful of records; anything larger is not one of ours.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>Game and world-object records one file may hold (the home area has a few thousand objects).</summary>
    public const int MaxRecords = 250_000;

    /// <summary>
    /// How many bytes the decoded records may take per byte of file. Our own files decode to about
    /// their size (a list's spare capacity costs a little more), so four leaves room and no more.
    /// </summary>
    public const int MaxGrowth = 4;

    /// <summary>What any file may decode to on top, so the fixed cost of a tiny file is never refused.</summary>
    public const long DecodeAllowance = 256 * 1024;

    // Truncated type names are an old formatter's quirk our files never have; keep the repair off.
    // Our deepest type name (an array of a generic pair of two named types) takes five nodes; ten
    // leaves room, and the parser refuses deeper names before building them.
    static readonly PayloadOptions decoderOptions = new()
    {
        UndoTruncatedTypeNames = false,
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 10 },
    };

    /// <summary>
    /// Reads and decodes the file at <paramref name="path"/>. <see cref="SaveFileStatus.Damaged"/> and
    /// <see cref="SaveFileStatus.CannotOpen"/> come with <paramref name="failure"/> saying why.
    /// </summary>
    public static SaveFileStatus ReadFile(string path, out List<Game?>? games, out string failure)
    {
        games = null;
        var status = ReadBytes(path, out byte[]? bytes, out failure);
        if (status != SaveFileStatus.Read) return status;
        return TryRead(bytes!, out games, out failure) ? SaveFileStatus.Read : SaveFileStatus.Damaged;
    }

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>, undecoded: <see cref="SaveFileStatus.Read"/> with
    /// the bytes, <see cref="SaveFileStatus.Missing"/>, <see cref="SaveFileStatus.CannotOpen"/>, or
    /// <see cref="SaveFileStatus.Damaged"/> for a file too large to be a save.
    /// </summary>
    public static SaveFileStatus ReadBytes(string path, out byte[]? bytes, out string failure)
    {
        bytes = null;
        failure = "";
        if (Directory.Exists(path))
        {
            failure = "a folder is in its place";
            return SaveFileStatus.CannotOpen;
        }
        if (!File.Exists(path)) return SaveFileStatus.Missing;
        if (UnixFile.WhyNotAFile(path) is { } why)
        {
            failure = why;
            return SaveFileStatus.CannotOpen;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > MaxFileBytes)
            {
                failure = $"the file has {file.Length} bytes, more than the {MaxFileBytes} a save may have";
                return SaveFileStatus.Damaged;
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return SaveFileStatus.Read;
        }
        catch (FileNotFoundException) { return SaveFileStatus.Missing; } // gone since the look
        catch (Exception e) // no permission, a lock, a read error: the file may be fine, we just cannot read it now
        {
            bytes = null;
            failure = $"it cannot be opened for reading ({e.GetType().Name}: {e.Message})";
            return SaveFileStatus.CannotOpen;
        }
    }

    /// <summary>Decodes a whole save file held in memory.</summary>
    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out List<Game?>? games, out string failure)
    {
        games = null;
        if (bytes.LongLength > MaxFileBytes)
        {
            failure = $"the file has {bytes.LongLength} bytes, more than the {MaxFileBytes} a save may have";
            return false;
        }
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            failure = bytes.Length == 0 ? "the file is empty" : "the file is not an MS-NRBF stream";
            return false;
        }
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false), decoderOptions, leaveOpen: false);
            games = new Walk(bytes.LongLength).ReadGameList(root);
            failure = "";
            return true;
        }
        catch (Exception e) // the decoder can throw nearly anything on hostile input, even NullReferenceException
        {
            failure = e is BadSave ? e.Message : $"the content could not be decoded ({e.GetType().Name}: {Shown(e.Message)})";
            return false;
        }
    }

    /// <summary>Text from the file as it may appear in the log: short, one line.</summary>
    static string Shown(string text)
    {
        string line = new(text.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > 120 ? line + "…" : line;
    }

    /// <summary>The file decodes but is not a save of ours.</summary>
    sealed class BadSave(string message) : Exception(message);

    // What the decoded objects cost against the budget, roughly as the runtime lays them out.
    const int ObjectHeader = 16, SlotBytes = 8, TextHeader = 24;
    static readonly int GameBytes = LayoutBytes(GameFields);
    static readonly int SaveObjectDataBytes = LayoutBytes(SaveObjectDataFields);

    static int LayoutBytes(IReadOnlyList<Field> fields) => ObjectHeader + fields.Sum(f => f.kind switch
    {
        FieldKind.Boolean => 1,
        FieldKind.Int32 or FieldKind.Single => 4,
        _ => 8,
    });

    sealed class Walk(long fileBytes)
    {
        long bytesLeft = fileBytes * MaxGrowth + DecodeAllowance;
        int recordsLeft = MaxRecords;

        void Charge(long bytes)
        {
            if (bytes < 0 || bytes > bytesLeft)
                throw new BadSave($"the file would decode to more than {MaxGrowth} times its {fileBytes} bytes");
            bytesLeft -= bytes;
        }

        void Record(int bytes)
        {
            if (--recordsLeft < 0) throw new BadSave($"the file holds more than the {MaxRecords} records a save may have");
            Charge(bytes);
        }

        /// <summary>Array slots are charged before the array is expanded, so a claimed length costs what it would take.</summary>
        void Slots(long count) => Charge(count * SlotBytes);

        string? Text(string? text)
        {
            if (text is not null) Charge(TextHeader + 2L * text.Length);
            return text;
        }

        public List<Game?> ReadGameList(SerializationRecord root)
        {
            if (root is not ClassRecord list || !IsGeneric(root.TypeName, "System.Collections.Generic.List`1", GameName))
                throw new BadSave($"the file holds a {Shown(root.TypeName.FullName)}, not a list of {GameName} records");
            SerializationRecord?[] slots = Items(list, out int size);
            var games = new List<Game?>(size);
            for (int i = 0; i < size; i++)
            {
                switch (slots[i])
                {
                    case null: games.Add(null); break;
                    case ClassRecord game when game.TypeName.FullName == GameName: games.Add(ReadGame(game)); break;
                    case var other: throw new BadSave($"item {i} of the list is a {Shown(other.TypeName.FullName)}, not a {GameName}");
                }
            }
            return games;
        }

        /// <summary>A List's backing array, checked against the list's size before it is expanded.</summary>
        SerializationRecord?[] Items(ClassRecord list, out int size)
        {
            if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
                throw new BadSave("the list has no array of records");
            size = list.GetInt32("_size");
            CheckSize(size, items.Length);
            Slots(items.Length);
            return items.GetArray();
        }

        static void CheckSize(int size, int length)
        {
            if (size < 0 || size > length)
                throw new BadSave($"a list claims {size} items in an array of {length}");
        }

        Game ReadGame(ClassRecord record)
        {
            Record(GameBytes);
            var game = new Game();
            Fill(game, record, GameFields);
            return game;
        }

        SaveObjectData ReadSaveObjectData(ClassRecord record)
        {
            Record(SaveObjectDataBytes);
            var data = new SaveObjectData();
            Fill(data, record, SaveObjectDataFields);
            return data;
        }

        void Fill(object target, ClassRecord record, IReadOnlyList<Field> fields)
        {
            foreach (Field f in fields)
            {
                string name = f.name;
                if (!record.HasMember(name)) continue;
                object? value = f.kind switch
                {
                    FieldKind.Boolean => record.GetBoolean(name),
                    FieldKind.Int32 => record.GetInt32(name),
                    FieldKind.Single => record.GetSingle(name),
                    FieldKind.Double => record.GetDouble(name),
                    FieldKind.String => Text(record.GetString(name)),
                    FieldKind.StringList => record.GetClassRecord(name) is { } list ? ReadStringList(list) : null,
                    FieldKind.SceneObjects => record.GetClassRecord(name) is { } dict ? ReadSceneObjects(dict) : null,
                    _ => null,
                };
                if (value is not null) f.info.SetValue(target, value);
            }
        }

        List<string> ReadStringList(ClassRecord record)
        {
            if (!IsGeneric(record.TypeName, "System.Collections.Generic.List`1", "System.String"))
                throw new BadSave($"a list of text is a {Shown(record.TypeName.FullName)}");
            if (record.GetArrayRecord("_items") is not SZArrayRecord<string> items)
                throw new BadSave("a list of text has no array of text");
            int size = record.GetInt32("_size");
            CheckSize(size, items.Length);
            Slots(items.Length);
            string?[] slots = items.GetArray();
            var list = new List<string>(size);
            for (int i = 0; i < size; i++)
                if (Text(slots[i]) is { } s) list.Add(s);
            return list;
        }

        Dictionary<string, SaveObjectData> ReadSceneObjects(ClassRecord record)
        {
            if (!IsGeneric(record.TypeName, "System.Collections.Generic.Dictionary`2", "System.String", SaveObjectDataName))
                throw new BadSave($"the world objects are a {Shown(record.TypeName.FullName)}");
            var dict = new Dictionary<string, SaveObjectData>();
            // A dictionary that never held anything is written without its pairs.
            if (!record.HasMember("KeyValuePairs") || record.GetArrayRecord("KeyValuePairs") is not { } pairsRecord)
                return dict;
            if (pairsRecord is not SZArrayRecord<SerializationRecord> pairs)
                throw new BadSave("the world objects' pairs are not an array of records");
            Slots(pairs.Length);
            foreach (SerializationRecord? slot in pairs.GetArray())
            {
                if (slot is null) continue;
                if (slot is not ClassRecord pair
                    || !IsGeneric(pair.TypeName, "System.Collections.Generic.KeyValuePair`2", "System.String", SaveObjectDataName))
                    throw new BadSave($"a world-object pair is a {Shown(slot.TypeName.FullName)}");
                Charge(ObjectHeader + 2 * SlotBytes);
                if (Text(pair.GetString("key")) is not { } key || pair.GetClassRecord("value") is not { } value) continue;
                if (value.TypeName.FullName != SaveObjectDataName)
                    throw new BadSave($"world object \"{Shown(key)}\" is a {Shown(value.TypeName.FullName)}");
                dict[key] = ReadSaveObjectData(value);
            }
            return dict;
        }

        /// <summary>Compares a constructed generic type by names only; assembly versions do not matter.</summary>
        static bool IsGeneric(TypeName type, string definition, params string[] arguments)
        {
            if (!type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != definition) return false;
            var actual = type.GetGenericArguments();
            if (actual.Length != arguments.Length) return false;
            for (int i = 0; i < arguments.Length; i++)
                if (actual[i].FullName != arguments[i]) return false;
            return true;
        }
    }
}
