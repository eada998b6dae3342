using System.Text;
using static Wildkeep.SaveFormat;

namespace Wildkeep;

/// <summary>
/// Writes the save files' content, a list of <see cref="Game"/> records, as an MS-NRBF stream:
/// the same records, in the same order and with the same object ids, that the .NET binary
/// formatter writes for a <c>List&lt;Game&gt;</c> (tests compare the bytes with it).
/// </summary>
/// <remarks>
/// What the formatter would take from the collections' private state is derived instead:
/// list capacity is <see cref="List{T}.Capacity"/> (4, 8, 16 … for a list filled by Add), the
/// dictionary's HashSize is its capacity (<see cref="Dictionary{TKey,TValue}.EnsureCapacity"/>
/// of 0, a prime), and the lists' and dictionary's version numbers are their counts, which is what
/// a collection filled by Add alone carries; nothing reads them back. Objects are identified by
/// reference, so a string or list shared between fields is written once and referenced after.
/// </remarks>
public static class NrbfWriter
{
    /// <summary>Writes <paramref name="games"/> to <paramref name="stream"/>, leaving the stream open.</summary>
    public static void Write(Stream stream, List<Game?> games)
    {
        using var output = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        new GraphWriter(output).WriteRoot(games);
        output.Flush();
    }

    public static byte[] ToBytes(List<Game?> games)
    {
        using var buffer = new MemoryStream();
        Write(buffer, games);
        return buffer.ToArray();
    }

    // Record type bytes of MS-NRBF.
    const byte SerializedStreamHeader = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5, BinaryObjectString = 6, BinaryArray = 7, MemberReference = 9,
        ObjectNull = 10, MessageEnd = 11, BinaryLibrary = 12, ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14, ArraySingleString = 17;

    // BinaryTypeEnum and PrimitiveTypeEnum values.
    const byte TypePrimitive = 0, TypeString = 1, TypeSystemClass = 3, TypeClass = 4, TypeStringArray = 6;
    const byte PrimBoolean = 1, PrimDouble = 6, PrimInt32 = 8, PrimSingle = 11;

    /// <summary>One member of a class record's metadata: name, BinaryTypeEnum and its extra info.</summary>
    readonly record struct Member(string name, byte type, byte primitive = 0, string? className = null);

    static Member Int32Member(string name) => new(name, TypePrimitive, PrimInt32);

    static Member MemberOf(Field f) => f.kind switch
    {
        FieldKind.Boolean => new(f.name, TypePrimitive, PrimBoolean),
        FieldKind.Int32 => new(f.name, TypePrimitive, PrimInt32),
        FieldKind.Single => new(f.name, TypePrimitive, PrimSingle),
        FieldKind.Double => new(f.name, TypePrimitive, PrimDouble),
        FieldKind.String => new(f.name, TypeString),
        FieldKind.StringList => new(f.name, TypeSystemClass, className: StringListName),
        FieldKind.SceneObjects => new(f.name, TypeSystemClass, className: DictionaryName),
        _ => throw new NotSupportedException(f.name),
    };

    static readonly Member[] GameListMembers =
        [new("_items", TypeClass, className: GameName + "[]"), Int32Member("_size"), Int32Member("_version")];
    static readonly Member[] StringListMembers =
        [new("_items", TypeStringArray), Int32Member("_size"), Int32Member("_version")];
    static readonly Member[] EmptyDictionaryMembers =
        [Int32Member("Version"), new("Comparer", TypeSystemClass, className: ComparerName), Int32Member("HashSize")];
    static readonly Member[] DictionaryMembers =
        [.. EmptyDictionaryMembers, new("KeyValuePairs", TypeSystemClass, className: PairName + "[]")];
    static readonly Member[] PairMembers =
        [new("key", TypeString), new("value", TypeClass, className: SaveObjectDataName)];
    static readonly Member[] GameMembers = GameFields.Select(MemberOf).ToArray();
    static readonly Member[] SaveObjectDataMembers = SaveObjectDataFields.Select(MemberOf).ToArray();

    // Stand-ins for objects the formatter would meet inside the collections. Every list of
    // capacity 0 shares the runtime's one empty array, and every dictionary of string keys
    // shares the default comparer, so these are single objects; a non-empty backing array
    // belongs to its one list (and a pairs array to its one dictionary), so it gets a new key.
    sealed class ItemsOf(object collection) { public readonly object collection = collection; }
    static readonly object EmptyGameItems = new();
    static readonly object EmptyStringItems = new();
    static readonly object DefaultComparer = new();

    sealed class GraphWriter(BinaryWriter output)
    {
        readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
        readonly Queue<object> pending = new();
        // First metadata written per type name; a later record reuses it only when its members match.
        readonly Dictionary<string, (int id, Member[] members)> metadata = new();
        int nextId = 1;
        object? previous;
        int previousId;
        int libraryId;
        int nullRun;

        /// <summary>
        /// The formatter's id rule, kept exactly so the ids match: every look-up takes the next
        /// number, even for an object already seen (which keeps its first id), except a repeat
        /// of the object looked up just before.
        /// </summary>
        int IdOf(object obj, out bool isNew)
        {
            if (ReferenceEquals(obj, previous)) { isNew = false; return previousId; }
            int id = nextId++;
            isNew = ids.TryAdd(obj, id);
            if (!isNew) id = ids[obj];
            previous = obj;
            previousId = id;
            return id;
        }

        /// <summary>Value types (the dictionary's pairs) are written inline under a negative id.</summary>
        int NextValueTypeId() => -nextId++;

        public void WriteRoot(List<Game?> games)
        {
            int rootId = IdOf(games, out _);
            output.Write(SerializedStreamHeader);
            output.Write(rootId);
            output.Write(-1); // header id
            output.Write(1);  // major version
            output.Write(0);  // minor version
            pending.Enqueue(games);
            while (pending.TryDequeue(out object? obj))
            {
                int id = ids[obj];
                switch (obj)
                {
                    case List<Game?> list: WriteGameList(id, list); break;
                    case Game game: WriteGame(id, game); break;
                    case SaveObjectData data: WriteSaveObjectData(id, data); break;
                    case List<string> list: WriteStringList(id, list); break;
                    case Dictionary<string, SaveObjectData> dict: WriteDictionary(id, dict); break;
                    case ItemsOf { collection: List<Game?> list }: WriteGameItems(id, list); break;
                    case ItemsOf { collection: List<string> list }: WriteStringItems(id, list); break;
                    case ItemsOf { collection: Dictionary<string, SaveObjectData> dict }: WritePairs(id, dict); break;
                    default:
                        if (obj == EmptyGameItems) WriteGameItems(id, []);
                        else if (obj == EmptyStringItems) WriteStringItems(id, []);
                        else if (obj == DefaultComparer) WriteClassHeader(id, ComparerName, [], system: true);
                        else throw new InvalidOperationException("unexpected object in the save graph: " + obj.GetType());
                        break;
                }
            }
            output.Write(MessageEnd);
        }

        void WriteLibraryOnce()
        {
            if (libraryId != 0) return;
            libraryId = IdOf(new object(), out _);
            output.Write(BinaryLibrary);
            output.Write(libraryId);
            output.Write(LibraryName);
        }

        void WriteGameList(int id, List<Game?> list)
        {
            WriteLibraryOnce(); // the members' metadata names Game[] from the library
            WriteClassHeader(id, GameListName, GameListMembers, system: true);
            WriteReference(list.Capacity == 0 ? EmptyGameItems : new ItemsOf(list));
            output.Write(list.Count);
            output.Write(list.Count);
        }

        void WriteGameItems(int id, List<Game?> list)
        {
            output.Write(BinaryArray);
            output.Write(id);
            output.Write((byte)0); // single-dimensional
            output.Write(1);       // rank
            output.Write(list.Capacity);
            output.Write(TypeClass);
            output.Write(GameName);
            output.Write(libraryId);
            for (int i = 0; i < list.Capacity; i++)
            {
                Game? game = i < list.Count ? list[i] : null;
                if (game is null) { nullRun++; continue; }
                FlushNulls();
                WriteReference(game);
            }
            FlushNulls();
        }

        void WriteGame(int id, Game game)
        {
            WriteClassHeader(id, GameName, GameMembers, system: false);
            WriteFields(game, GameFields);
        }

        void WriteSaveObjectData(int id, SaveObjectData data)
        {
            WriteClassHeader(id, SaveObjectDataName, SaveObjectDataMembers, system: false);
            WriteFields(data, SaveObjectDataFields);
        }

        void WriteFields(object record, IReadOnlyList<Field> fields)
        {
            foreach (Field f in fields)
            {
                object? value = f.info.GetValue(record);
                switch (f.kind)
                {
                    case FieldKind.Boolean: output.Write((bool)value!); break;
                    case FieldKind.Int32: output.Write((int)value!); break;
                    case FieldKind.Single: output.Write((float)value!); break;
                    case FieldKind.Double: output.Write((double)value!); break;
                    case FieldKind.String: WriteString((string?)value); break;
                    default:
                        if (value is null) output.Write(ObjectNull);
                        else WriteReference(value);
                        break;
                }
            }
        }

        void WriteStringList(int id, List<string> list)
        {
            WriteClassHeader(id, StringListName, StringListMembers, system: true);
            WriteReference(list.Capacity == 0 ? EmptyStringItems : new ItemsOf(list));
            output.Write(list.Count);
            output.Write(list.Count);
        }

        void WriteStringItems(int id, List<string> list)
        {
            output.Write(ArraySingleString);
            output.Write(id);
            output.Write(list.Capacity);
            for (int i = 0; i < list.Capacity; i++)
            {
                string? s = i < list.Count ? list[i] : null;
                if (s is null) { nullRun++; continue; }
                FlushNulls();
                WriteString(s);
            }
            FlushNulls();
        }

        void WriteDictionary(int id, Dictionary<string, SaveObjectData> dict)
        {
            // The pairs are present once the dictionary has allocated its table, even if it is empty now.
            int hashSize = dict.EnsureCapacity(0);
            WriteClassHeader(id, DictionaryName, hashSize > 0 ? DictionaryMembers : EmptyDictionaryMembers, system: true);
            output.Write(dict.Count);
            WriteReference(DefaultComparer);
            output.Write(hashSize);
            if (hashSize > 0) WriteReference(new ItemsOf(dict));
        }

        void WritePairs(int id, Dictionary<string, SaveObjectData> dict)
        {
            output.Write(BinaryArray);
            output.Write(id);
            output.Write((byte)0);
            output.Write(1);
            output.Write(dict.Count);
            output.Write(TypeSystemClass);
            output.Write(PairName);
            foreach ((string key, SaveObjectData? value) in dict)
            {
                WriteClassHeader(NextValueTypeId(), PairName, PairMembers, system: true);
                WriteString(key);
                if (value is null) output.Write(ObjectNull);
                else WriteReference(value);
            }
        }

        /// <summary>A member or element that is another record: written later, referenced here.</summary>
        void WriteReference(object obj)
        {
            int id = IdOf(obj, out bool isNew);
            if (isNew) pending.Enqueue(obj);
            output.Write(MemberReference);
            output.Write(id);
        }

        /// <summary>Strings are written inline the first time and referenced after.</summary>
        void WriteString(string? s)
        {
            if (s is null) { output.Write(ObjectNull); return; }
            int id = IdOf(s, out bool isNew);
            if (isNew)
            {
                output.Write(BinaryObjectString);
                output.Write(id);
                output.Write(s);
            }
            else
            {
                output.Write(MemberReference);
                output.Write(id);
            }
        }

        void FlushNulls()
        {
            if (nullRun == 0) return;
            if (nullRun == 1) output.Write(ObjectNull);
            else if (nullRun < 256) { output.Write(ObjectNullMultiple256); output.Write((byte)nullRun); }
            else { output.Write(ObjectNullMultiple); output.Write(nullRun); }
            nullRun = 0;
        }

        /// <summary>
        /// A class record's head: the full metadata the first time a type name is met, otherwise a
        /// ClassWithId pointing at that first record when the members are the same.
        /// </summary>
        void WriteClassHeader(int id, string typeName, Member[] members, bool system)
        {
            if (metadata.TryGetValue(typeName, out var known) && known.members.AsSpan().SequenceEqual(members))
            {
                output.Write(ClassWithId);
                output.Write(id);
                output.Write(known.id);
                return;
            }
            metadata.TryAdd(typeName, (id, members));
            output.Write(system ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
            output.Write(id);
            output.Write(typeName);
            output.Write(members.Length);
            foreach (Member m in members) output.Write(m.name);
            foreach (Member m in members) output.Write(m.type);
            foreach (Member m in members)
            {
                switch (m.type)
                {
                    case TypePrimitive: output.Write(m.primitive); break;
                    case TypeSystemClass: output.Write(m.className!); break;
                    case TypeClass: output.Write(m.className!); output.Write(libraryId); break;
                }
            }
            if (!system) output.Write(libraryId);
        }
    }
}
