using System.Text.Json;

namespace Wildkeep;

/// <summary>A parsed language document: its key and text pairs in document order.</summary>
public sealed class LocalizationData
{
    public required LocalizationItem[] items;
}
