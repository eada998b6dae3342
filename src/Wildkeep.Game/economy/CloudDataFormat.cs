using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Text;

namespace Wildkeep;

/// <summary>
/// The bytes of the cloud table: a <see cref="CloudData"/> record as the .NET binary formatter writes it (the
/// MS-NRBF of the save files: the same assembly name, the dictionary with its comparer, its pairs inline under
/// negative ids), so a table written here reads where the save files' records are read. The reader trusts
/// nothing: a foreign, truncated or oversized payload is refused as a whole.
/// </summary>
public static class CloudDataFormat
{
    /// <summary>A table of gold and a few dozen purchases is tiny; anything much larger is not ours.</summary>
    public const int MaxBytes = 256 * 1024, MaxEntries = 4096;

    const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    const string StringArg = "[System.String, " + Mscorlib + "]", IntArg = "[System.Int32, " + Mscorlib + "]";
    public const string ClassName = "CloudData";
    const string DictionaryName = "System.Collections.Generic.Dictionary`2[" + StringArg + "," + IntArg + "]";
    const string PairName = "System.Collections.Generic.KeyValuePair`2[" + StringArg + "," + IntArg + "]";
    const string ComparerName = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArg + "]";

    const byte Header = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6, BinaryArray = 7, MemberReference = 9, ObjectNull = 10, MessageEnd = 11, BinaryLibrary = 12;
    const byte TypePrimitive = 0, TypeString = 1, TypeSystemClass = 3, PrimInt32 = 8;

    public static byte[] ToBytes(CloudData data)
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            // Ids follow the formatter's order: the record, its library, the table, the comparer, the pairs,
            // then each pair (a value type, so negative) and its key.
            w.Write(Header); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
            w.Write(BinaryLibrary); w.Write(2); w.Write(LibraryName);

            w.Write(ClassWithMembersAndTypes); w.Write(1); w.Write(ClassName);
            w.Write(1); w.Write("saveData"); w.Write(TypeSystemClass); w.Write(DictionaryName); w.Write(2);
            var table = data.saveData;
            if (table == null) { w.Write(ObjectNull); w.Write(MessageEnd); return Finish(buffer, w); }
            w.Write(MemberReference); w.Write(3);

            int hashSize = table.EnsureCapacity(0);
            w.Write(SystemClassWithMembersAndTypes); w.Write(3); w.Write(DictionaryName);
            string[] names = hashSize > 0 ? ["Version", "Comparer", "HashSize", "KeyValuePairs"] : ["Version", "Comparer", "HashSize"];
            w.Write(names.Length);
            foreach (var n in names) w.Write(n);
            w.Write(TypePrimitive); w.Write(TypeSystemClass); w.Write(TypePrimitive);
            if (hashSize > 0) w.Write(TypeSystemClass);
            w.Write(PrimInt32); w.Write(ComparerName); w.Write(PrimInt32);
            if (hashSize > 0) w.Write(PairName + "[]");
            w.Write(table.Count); // a table filled by adding alone carries its count as its version
            w.Write(MemberReference); w.Write(4);
            w.Write(hashSize);
            if (hashSize > 0) { w.Write(MemberReference); w.Write(5); }

            w.Write(SystemClassWithMembersAndTypes); w.Write(4); w.Write(ComparerName); w.Write(0);

            if (hashSize > 0)
            {
                w.Write(BinaryArray); w.Write(5); w.Write((byte)0); w.Write(1); w.Write(table.Count);
                w.Write(TypeSystemClass); w.Write(PairName);
                int next = 6, firstPair = 0;
                foreach (var (key, value) in table)
                {
                    int pairId = -next++;
                    if (firstPair == 0)
                    {
                        firstPair = pairId;
                        w.Write(SystemClassWithMembersAndTypes); w.Write(pairId); w.Write(PairName);
                        w.Write(2); w.Write("key"); w.Write("value"); w.Write(TypeString); w.Write(TypePrimitive); w.Write(PrimInt32);
                    }
                    else { w.Write(ClassWithId); w.Write(pairId); w.Write(firstPair); }
                    w.Write(BinaryObjectString); w.Write(next++); w.Write(key);
                    w.Write(value);
                }
            }
            w.Write(MessageEnd);
            return Finish(buffer, w);
        }
    }

    static byte[] Finish(MemoryStream buffer, BinaryWriter w)
    {
        w.Flush();
        return buffer.ToArray();
    }

    static readonly PayloadOptions options = new()
    {
        UndoTruncatedTypeNames = false,
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 10 },
    };

    /// <summary>Decodes a table; false (and why) for anything that is not one of ours.</summary>
    public static bool TryRead(byte[] bytes, out CloudData? data, out string failure)
    {
        data = null;
        failure = "";
        if (bytes.Length > MaxBytes) { failure = $"{bytes.Length} bytes is too large for a gold table"; return false; }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, options, leaveOpen: true) is not ClassRecord root || root.TypeName.FullName != ClassName)
            {
                failure = "the data is not a gold table";
                return false;
            }
            var table = new Dictionary<string, int>(StringComparer.Ordinal);
            if (root.HasMember("saveData") && root.GetClassRecord("saveData") is { } dict && dict.HasMember("KeyValuePairs")
                && dict.GetArrayRecord("KeyValuePairs") is SZArrayRecord<SerializationRecord> pairs)
            {
                if (pairs.Length > MaxEntries) { failure = $"{pairs.Length} entries is too many for a gold table"; return false; }
                foreach (var item in pairs.GetArray())
                {
                    if (item is not ClassRecord pair || !pair.HasMember("key") || !pair.HasMember("value")) continue;
                    string? key = pair.GetString("key");
                    if (key == null) continue;
                    table[key] = pair.GetInt32("value");
                }
            }
            data = new CloudData { saveData = table };
            return true;
        }
        catch (Exception e)
        {
            // The decoder throws many kinds for hostile input (even NullReferenceException): each means "not ours".
            failure = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }
}
