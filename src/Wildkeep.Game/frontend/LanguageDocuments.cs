using System.Text.Json;

namespace Wildkeep;

/// <summary>
/// The eight language documents shipped inside the game assembly (resources "lang.&lt;code&gt;.json")
/// and the reader for their format: <c>{"items":[{"key":"…","value":"…"}, …]}</c>.
/// </summary>
public static class LanguageDocuments
{
    /// <summary>The language codes the settings record may name, in the order of the language screen.</summary>
    public static readonly string[] codes = ["en", "ru-RU", "zh-CN", "th", "es", "pt-BR", "hi", "sl-SI"];

    /// <summary>
    /// Longest document text read. The shipped documents are about 25 000 characters; anything far
    /// larger is not a language document, and reading it would only stall the scene that asked.
    /// </summary>
    public const int maxDocumentLength = 1 << 20;

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        // A null key or text is a broken document, not a blank label.
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        MaxDepth = 16,
    };

    /// <summary>
    /// The document text of language <paramref name="lang"/>, or "" for any other code. The comparison
    /// is exact and case-sensitive: "EN" and "ru" are not languages of the game.
    /// </summary>
    public static string checkLang(string? lang)
    {
        if (lang is null || Array.IndexOf(codes, lang) < 0) return "";
        using var stream = typeof(LanguageDocuments).Assembly.GetManifestResourceStream($"lang.{lang}.json");
        if (stream is null) return "";
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Reads a language document. Never throws: text that is not JSON, has the wrong shape, has no items,
    /// a missing or null key or text, a key twice, or is too large gives a rejected result that says why.
    /// </summary>
    public static LocalizationParse Parse(string? document)
    {
        if (string.IsNullOrEmpty(document)) return LocalizationParse.Rejected("the document is empty");
        if (document.Length > maxDocumentLength)
            return LocalizationParse.Rejected($"the document is longer than {maxDocumentLength} characters");

        LocalizationData? data;
        try
        {
            data = JsonSerializer.Deserialize<LocalizationData>(document, options);
        }
        catch (JsonException e)
        {
            return LocalizationParse.Rejected("not a language document: " + e.Message);
        }

        if (data is null) return LocalizationParse.Rejected("the document is null");
        if (data.items.Length == 0) return LocalizationParse.Rejected("the document has no items");

        // The table that receives the texts takes each key once; a document that repeats one is taken
        // as damaged as a whole rather than letting one of the two texts win silently.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < data.items.Length; i++)
        {
            var item = data.items[i];
            if (item is null) return LocalizationParse.Rejected($"item {i} is null");
            if (!seen.Add(item.key)) return LocalizationParse.Rejected($"duplicate key \"{item.key}\"");
        }
        return LocalizationParse.Success(data.items);
    }
}
