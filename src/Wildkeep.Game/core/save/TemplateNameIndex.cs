namespace Wildkeep;

/// <summary>
/// Finds, for a saved object's raw name, the first template whose lower-cased name contains it: the rule
/// by which the world save rebuilds objects. Every piece of every lower-cased template name is entered
/// once with the first template it occurs in, so a look-up is one dictionary probe instead of a pass over
/// all the templates, and restoring stays linear in the number of saved objects.
/// </summary>
public sealed class TemplateNameIndex
{
    readonly Dictionary<string, string> firstContaining = new(StringComparer.Ordinal);
    readonly int longest;

    /// <param name="templates">Template names in the order they are tried.</param>
    public TemplateNameIndex(IEnumerable<string> templates)
    {
        foreach (string template in templates)
        {
            string lower = template.ToLowerInvariant();
            longest = Math.Max(longest, lower.Length);
            for (int start = 0; start < lower.Length; start++)
                for (int end = start + 1; end <= lower.Length; end++)
                    firstContaining.TryAdd(lower[start..end], template);
        }
    }

    /// <summary>The first template whose lower-cased name contains <paramref name="rawName"/>; null for none or an empty name.</summary>
    public string? FirstContaining(string rawName) =>
        rawName.Length == 0 || rawName.Length > longest ? null : firstContaining.GetValueOrDefault(rawName);

    /// <summary>
    /// The raw name of a saved object's name: the part before its first "(", lower-cased
    /// ("Wall(Clone)" gives "wall").
    /// </summary>
    public static string RawName(string savedName)
    {
        int paren = savedName.IndexOf('(');
        return (paren >= 0 ? savedName[..paren] : savedName).ToLowerInvariant();
    }
}
