using System.Text.Json;

namespace Wildkeep;

/// <summary>
/// The outcome of reading a language document: the items in document order, or why the document was
/// rejected. A rejected document contributes nothing, so a half-read language never mixes with the last one.
/// </summary>
public sealed class LocalizationParse
{
    LocalizationParse(LocalizationItem[] items, string? failure)
    {
        Items = items;
        Failure = failure;
    }

    /// <summary>The items in document order; empty when the document was rejected.</summary>
    public LocalizationItem[] Items { get; }

    /// <summary>Why the document was rejected; null when it was read.</summary>
    public string? Failure { get; }

    public bool Succeeded => Failure is null;

    internal static LocalizationParse Success(LocalizationItem[] items) => new(items, null);

    internal static LocalizationParse Rejected(string reason) => new([], reason);
}
