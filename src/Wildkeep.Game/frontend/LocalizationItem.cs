using System.Text.Json;

namespace Wildkeep;

/// <summary>One dotted key of a language document and its text.</summary>
public sealed class LocalizationItem
{
    public required string key;
    public required string value;
}
