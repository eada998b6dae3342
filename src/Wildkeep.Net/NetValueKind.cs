namespace Wildkeep.Net;

/// <summary>The kinds of value an argument or a synchronised field can carry; the byte is written on the wire.</summary>
public enum NetValueKind : byte
{
    Int = 1,
    Float = 2,
    Bool = 3,
    String = 4,
    Vector3 = 5,
    /// <summary>An object reference, carried as its identity number (0 is no object).</summary>
    Identity = 6,
}
