using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The rule of putting a piece on: a piece replaces the one worn in its slot, a suit replaces everything. A
/// piece's slot is its name's second part, or its second and third joined by "_" ("LeftLegWood_LEG_LEFT" →
/// "LEG_LEFT"); pieces whose names contain the slot are shown exactly when they are the piece put on.
/// </summary>
public static class Wearing
{
    public const string Suit = "SUIT";

    /// <summary>The slot key of a piece's name; "" for a name without one.</summary>
    public static string SlotOf(string name)
    {
        var parts = name.Split('_');
        if (parts.Length < 2) return "";
        return parts.Length >= 3 ? parts[1] + "_" + parts[2] : parts[1];
    }

    /// <summary>Whether the piece called <paramref name="piece"/> shows after <paramref name="worn"/> was put on; null when it is left as it was.</summary>
    public static bool? ShownAfter(string piece, string worn)
    {
        var parts = worn.Split('_');
        if (parts.Length < 2) return null;
        if (parts[1] == Suit) return piece == worn;
        return piece.Contains(SlotOf(worn), StringComparison.Ordinal) ? piece == worn : null;
    }

    /// <summary>Puts <paramref name="worn"/> on among <paramref name="pieces"/> (the wearable objects of one or more models).</summary>
    public static void PutOn(IEnumerable<GameObject?> pieces, string worn)
    {
        foreach (var piece in pieces)
            if (piece != null && ShownAfter(piece.name, worn) is { } shown) piece.SetActive(shown);
    }
}
