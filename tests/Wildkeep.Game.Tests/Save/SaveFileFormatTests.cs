/*
 * Holds the save format to what .NET's BinaryFormatter writes and reads. Build makes a named
 * sample graph; OriginalBuild copies it into types emitted at run time, whose names are the ones
 * found in save files, and the formatter's bytes for that copy must equal NrbfWriter.ToBytes. In
 * the other direction the writer's bytes are read back by the formatter through the OurClasses
 * binder, by SaveFileReader and by NrbfDecoder, which shows the bare record structure. The last
 * test gives SaveFileReader a file whose Game has other members than the present class.
 */
#pragma warning disable SYSLIB0011, SYSLIB0050 // the binary formatter is the reference the format is checked against, never used by the game
using System.Collections;
using System.Formats.Nrbf;
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using static Wildkeep.Tests.SaveSamples;

namespace Wildkeep.Tests;

[Collection(SaveFilesCollection.Name)]
public sealed class SaveFileFormatTests
{
    const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// The record classes as the build that first wrote the save files had them: "Game" and
    /// "SaveObjectData" without a namespace, in an assembly named "Assembly-CSharp", with the
    /// fields of the given classes. Emitted at run time so the formatter writes the files' own
    /// names by itself.
    /// </summary>
    sealed class OriginalBuild
    {
        /// <summary>
        /// Both types are made once in the constructor. They belong to this instance's own dynamic
        /// assembly, so types of two OriginalBuild instances cannot be mixed even though their
        /// names match.
        /// </summary>
        public readonly Type game, saveObjectData;
        readonly ModuleBuilder module;

        public OriginalBuild(Type gameFieldsLike)
        {
            var name = new AssemblyName("Assembly-CSharp") { Version = new Version(0, 0, 0, 0), CultureInfo = CultureInfo.InvariantCulture };
            module = AssemblyBuilder.DefineDynamicAssembly(name, AssemblyBuilderAccess.Run).DefineDynamicModule(name.Name!);
            // SaveObjectData has to exist before Game is emitted: the dictionary field of Game is
            // typed through DictionaryType, which is closed over the finished type.
            saveObjectData = Emit("SaveObjectData", typeof(SaveObjectData));
            game = Emit("Game", gameFieldsLike);
        }

        Type Emit(string name, Type fieldsLike)
        {
            // The Serializable flag is what makes the formatter accept the emitted type; without
            // it Serialize throws.
            TypeBuilder type = module.DefineType(name, TypeAttributes.Public | TypeAttributes.Class | TypeAttributes.Serializable);
            // Fields are defined in the order FieldsOf gives them, since that order becomes the
            // member order in the file. Only the world-object dictionary changes type; left alone,
            // it would put this test assembly's SaveObjectData into the file.
            foreach (FieldInfo f in FieldsOf(fieldsLike))
                type.DefineField(f.Name, f.FieldType == typeof(Dictionary<string, SaveObjectData>) ? DictionaryType : f.FieldType, FieldAttributes.Public);
            // Copy creates its instances through this constructor. It sets no values, so a copy
            // holds just what is copied into it.
            type.DefineDefaultConstructor(MethodAttributes.Public);
            return type.CreateType();
        }

        Type DictionaryType => typeof(Dictionary<,>).MakeGenericType(typeof(string), saveObjectData);

        /// <summary>The formatter's bytes for the same graph: same capacities, same shared objects.</summary>
        public byte[] FormatterBytes(IList games)
        {
            // Keyed by reference, not by equality: an object used twice must stay one object in
            // the copy, and two objects with equal contents must stay two, because the format
            // writes an object once and refers to it afterwards.
            var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            // The capacity counts because the list's whole backing array is serialized, unused
            // slots included. Two records in a list of capacity 4 are written as four slots, two
            // of them null.
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(game), (int)games.GetType().GetProperty("Capacity")!.GetValue(games)!)!;
            foreach (object? g in games) list.Add(g is null ? null : Copy(g, game, copies));
            using var buffer = new MemoryStream();
            new BinaryFormatter().Serialize(buffer, list);
            return buffer.ToArray();
        }

        object Copy(object source, Type target, Dictionary<object, object> copies)
        {
            if (copies.TryGetValue(source, out object? done)) return done;
            // The copy is registered before its fields are filled, so meeting the same source
            // again returns this very object. In a list a, b, a the third slot therefore becomes a
            // reference to the first copy.
            object copy = copies[source] = Activator.CreateInstance(target)!;
            foreach (FieldInfo f in FieldsOf(source.GetType()))
            {
                object? value = f.GetValue(source);
                if (value is Dictionary<string, SaveObjectData> dict)
                {
                    // Dictionaries go through the same table as records, so one shared by two
                    // records is copied once and stays shared.
                    value = copies.TryGetValue(dict, out object? d) ? d : copies[dict] = CopyDictionary(dict, copies);
                }
                // The lookup by name needs the target to have been emitted from the source's own
                // class; a missing field would end in a null reference here.
                target.GetField(f.Name)!.SetValue(copy, value); // texts and lists of text are shared as they are
            }
            return copy;
        }

        IDictionary CopyDictionary(Dictionary<string, SaveObjectData> dict, Dictionary<object, object> copies)
        {
            // EnsureCapacity(0) grows nothing and returns the present capacity. Passing it on
            // matters since the formatter stores the size of the hash table, and a dictionary that
            // was cleared keeps its table while a new one has none.
            var copy = (IDictionary)Activator.CreateInstance(DictionaryType, dict.EnsureCapacity(0))!;
            foreach (var (key, value) in dict) copy.Add(key, value is null ? null : Copy(value, saveObjectData, copies));
            return copy;
        }
    }

    /// <summary>
    /// Emitted once for the tests that use the present Game fields; the test with older fields
    /// builds its own instance.
    /// </summary>
    static readonly OriginalBuild original = new(typeof(Game));

    /// <summary>Reads the files' names back into our classes.</summary>
    sealed class OurClasses : SerializationBinder
    {
        /// <summary>
        /// The keys are type names exactly as they stand in the file, with assembly-qualified
        /// generic arguments. The array entries are needed because the backing array of the list
        /// and the pairs of the dictionary are typed records of their own.
        /// </summary>
        static readonly Dictionary<string, Type> types = new()
        {
            ["Game"] = typeof(Game),
            ["Game[]"] = typeof(Game[]),
            ["SaveObjectData"] = typeof(SaveObjectData),
            [$"System.Collections.Generic.List`1[[Game, {Library}]]"] = typeof(List<Game>),
            [$"System.Collections.Generic.Dictionary`2[[System.String, {Mscorlib}],[SaveObjectData, {Library}]]"] = typeof(Dictionary<string, SaveObjectData>),
            [$"System.Collections.Generic.KeyValuePair`2[[System.String, {Mscorlib}],[SaveObjectData, {Library}]]"] = typeof(KeyValuePair<string, SaveObjectData>),
            [$"System.Collections.Generic.KeyValuePair`2[[System.String, {Mscorlib}],[SaveObjectData, {Library}]][]"] = typeof(KeyValuePair<string, SaveObjectData>[]),
        };

        /// <summary>
        /// The assembly name is not looked at. A name missing from the table gives null, which
        /// leaves the formatter to resolve the type in its usual way, as for a list of strings.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => types.GetValueOrDefault(typeName);
    }

    static object FormatterRead(byte[] bytes) =>
        new BinaryFormatter { Binder = new OurClasses() }.Deserialize(new MemoryStream(bytes));

    /// <summary>
    /// Each name must have a case in Build, which throws ArgumentException for one it does not
    /// know.
    /// </summary>
    public static TheoryData<string> Shapes => new()
    {
        "no records", "one new record", "two full records", "null first record", "emptied world objects",
        "long lists", "shared texts and lists", "nulls where objects belong",
    };

    static List<Game?> Build(string shape)
    {
        switch (shape)
        {
            // A list that never held anything has capacity 0, so its array has no slots.
            case "no records": return new List<Game?>();
            case "one new record": return new List<Game?> { new Game() };
            case "two full records": return new List<Game?> { FullGame(1), FullGame(2) };
            case "null first record": return new List<Game?> { null, FullGame(1) };
            case "emptied world objects":
            {
                Game g = FullGame(1);
                g.sceneObjects.Clear(); // keeps its table, so the pairs member is still written
                return new List<Game?> { g, new Game() };
            }
            case "long lists":
            {
                Game g = FullGame(2);
                // One text in 300 slots leaves a run of 299 nulls. That is more than the 255 a
                // one-byte count can hold, so the form with a four-byte count has to be written.
                g.armorPiacesEquiped = new List<string>(300) { "head_x" };
                var five = new List<Game?> { g };
                // The fifth Add takes the capacity from 4 to 8, which leaves three null slots at
                // the end.
                for (int i = 0; i < 4; i++) five.Add(FullGame(i));
                return five;
            }
            case "shared texts and lists":
            {
                Game a = FullGame(1), b = FullGame(2);
                // Sharing is set up at three levels: one text in two records, one list in two
                // records and also in two fields of b, and one record in two slots. Each must be
                // written in full once and then referenced.
                b.previousDay = a.previousDay;
                b.clothingPieacesOwned = a.clothingPieacesOwned;
                b.armorPiacesEquiped = a.clothingPieacesOwned;
                return new List<Game?> { a, b, a };
            }
            case "nulls where objects belong":
            {
                Game g = FullGame(1);
                g.previousDay = null!;
                g.armorPiacesEquiped = null!;
                // The null value is added last, so First() below still finds an object made by
                // FullGame, whose name can be set.
                g.sceneObjects.Add("empty", null!);
                g.sceneObjects.First().Value.name = null!;
                return new List<Game?> { g };
            }
            default: throw new ArgumentException(shape);
        }
    }

    [Theory, MemberData(nameof(Shapes))]
    public void Writer_output_is_byte_for_byte_what_the_binary_formatter_writes(string shape)
    {
        List<Game?> games = Build(shape);
        Assert.Equal(original.FormatterBytes(games), NrbfWriter.ToBytes(games));
    }

    [Fact]
    public void Binary_formatter_reads_our_file_back_into_the_same_records()
    {
        List<Game?> games = Build("two full records");
        // Exactly List<Game> comes back because OurClasses maps the names in the file to the
        // classes here.
        var read = Assert.IsType<List<Game>>(FormatterRead(NrbfWriter.ToBytes(games)));
        AssertSameGames(games, read);
    }

    [Fact]
    public void Round_trip_keeps_every_field_of_every_record()
    {
        List<Game?> games = new() { FullGame(1), FullGame(2) };
        Assert.True(SaveFileReader.TryRead(NrbfWriter.ToBytes(games), out var read, out string failure), failure);
        AssertSameGames(games, read);
    }

    [Fact]
    public void Decoded_file_is_a_list_of_Game_records_with_members_in_declaration_order()
    {
        List<Game?> games = new() { FullGame(1), FullGame(2) };
        // NrbfDecoder knows nothing of the game's classes, so names, order and slots are checked
        // as they are in the file, independently of SaveFileReader.
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(NrbfWriter.ToBytes(games))));

        Assert.Equal("System.Collections.Generic.List`1", root.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal("Game", Assert.Single(root.TypeName.GetGenericArguments()).FullName);
        Assert.Equal(2, root.GetInt32("_size"));
        var items = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("_items"));
        Assert.Equal(4, items.Length); // the capacity of a list grown by Add

        string[] gameMembers = FieldsOf(typeof(Game)).Select(f => f.Name).ToArray();
        string[] objectMembers = FieldsOf(typeof(SaveObjectData)).Select(f => f.Name).ToArray();
        SerializationRecord?[] slots = items.GetArray();
        foreach (var slot in slots.Take(2))
        {
            var game = Assert.IsAssignableFrom<ClassRecord>(slot);
            Assert.Equal("Game", game.TypeName.FullName);
            Assert.Equal(Library, game.TypeName.AssemblyName?.FullName);
            // Compares the sequence, not just the set, so a member written out of declaration
            // order fails.
            Assert.Equal(gameMembers, game.MemberNames);
            var pairs = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(game.GetClassRecord("sceneObjects")!.GetArrayRecord("KeyValuePairs"));
            var data = Assert.IsAssignableFrom<ClassRecord>(Assert.IsAssignableFrom<ClassRecord>(pairs.GetArray()[0]).GetClassRecord("value"));
            Assert.Equal("SaveObjectData", data.TypeName.FullName);
            Assert.Equal(objectMembers, data.MemberNames);
        }
        Assert.All(slots.Skip(2), Assert.Null);
    }

    /// <summary>A record as an older build saved it: fewer members, and one this build does not know.</summary>
    [Serializable]
    sealed class OlderGame
    {
        /// <summary>
        /// "de" differs from the "en" of a new Game, so a reader that skipped the member would be
        /// noticed. The last field has no counterpart in Game.
        /// </summary>
        public float playerx = 12.5f;
        public int woodP = 7;
        public string languageSelected = "de";
        public int retiredCounter = 99;
    }

    [Fact]
    public void Members_a_file_lacks_keep_constructor_values_and_unknown_ones_are_ignored()
    {
        // Only the fields come from OlderGame; the emitted type is still named Game, so the reader
        // meets a familiar class with an unfamiliar set of members.
        byte[] file = new OriginalBuild(typeof(OlderGame)).FormatterBytes(new List<OlderGame> { new() });

        Assert.True(SaveFileReader.TryRead(file, out var read, out string failure), failure);
        Game game = Assert.IsType<Game>(Assert.Single(read));
        Assert.Equal((12.5f, 7, "de"), (game.playerx, game.woodP, game.languageSelected));
        // None of these four members is in the file, so the values can only come from a newly
        // constructed Game.
        Assert.Equal((100, "Main", true, 0), (game.energy, game.currentWorldMapLocation, game.antialiasing, game.sceneObjects.Count));
    }
}
