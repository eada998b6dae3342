using System.Reflection;

namespace Wildkeep;

/// <summary>
/// The names and member layouts the save files use. The files were first written by the .NET
/// binary formatter from a build whose assembly was "Assembly-CSharp" and whose record classes had
/// no namespace, so those names stay; the member layouts come from the fields of <see cref="Game"/>
/// and <see cref="SaveObjectData"/> in declaration order, so the classes are the one source of truth.
/// </summary>
internal static class SaveFormat
{
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string GameName = "Game";
    public const string SaveObjectDataName = "SaveObjectData";

    const string StringArg = "[System.String, " + Mscorlib + "]";
    const string GameArg = "[" + GameName + ", " + LibraryName + "]";
    const string SaveObjectDataArg = "[" + SaveObjectDataName + ", " + LibraryName + "]";

    public const string GameListName = "System.Collections.Generic.List`1[" + GameArg + "]";
    public const string StringListName = "System.Collections.Generic.List`1[" + StringArg + "]";
    public const string DictionaryName = "System.Collections.Generic.Dictionary`2[" + StringArg + "," + SaveObjectDataArg + "]";
    public const string PairName = "System.Collections.Generic.KeyValuePair`2[" + StringArg + "," + SaveObjectDataArg + "]";
    public const string ComparerName = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArg + "]";

    /// <summary>What a record field holds, which decides how it is written and read.</summary>
    public enum FieldKind { Boolean, Int32, Single, Double, String, StringList, SceneObjects }

    public sealed record Field(FieldInfo info, FieldKind kind)
    {
        public string name => info.Name;
    }

    public static readonly IReadOnlyList<Field> GameFields = LayoutOf(typeof(Game));
    public static readonly IReadOnlyList<Field> SaveObjectDataFields = LayoutOf(typeof(SaveObjectData));

    // Metadata tokens follow declaration order, which is the order the files carry the members in.
    static Field[] LayoutOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .Select(f => new Field(f, KindOf(f)))
            .ToArray();

    static FieldKind KindOf(FieldInfo f)
    {
        Type t = f.FieldType;
        if (t == typeof(bool)) return FieldKind.Boolean;
        if (t == typeof(int)) return FieldKind.Int32;
        if (t == typeof(float)) return FieldKind.Single;
        if (t == typeof(double)) return FieldKind.Double;
        if (t == typeof(string)) return FieldKind.String;
        if (t == typeof(List<string>)) return FieldKind.StringList;
        if (t == typeof(Dictionary<string, SaveObjectData>)) return FieldKind.SceneObjects;
        throw new NotSupportedException($"{f.DeclaringType?.Name}.{f.Name}: the save files have no layout for {t.Name}");
    }
}
