namespace Wildkeep;

/// <summary>
/// The farm's and the meat rack's kinds: the plants a seed becomes (template names holding "Plant", which the soil
/// patch knows them by, each with its full-grown scale, below 0.12 so a reload keeps a grown plant grown) and the
/// piece of meat a rack's hook receives (its name holds "pmeat", which the world save keeps). The world save
/// rebuilds all of them by these names.
/// </summary>
public static class FoodKinds
{
    public const string PlantMark = "Plant", MeatPiece = "pmeat";

    /// <summary>Each plant's template, the stem of its models' names, its full-grown scale.</summary>
    public static readonly (string template, string model, float startScale)[] Plants =
        FoodArt.Plants.Select(p => (char.ToUpperInvariant(p.plant[0]) + p.plant[1..] + PlantMark, p.plant, p.fullScale)).ToArray();

    public static string[] PlantTemplates => Plants.Select(p => p.template).ToArray();

    /// <summary>Every food template the world save can rebuild.</summary>
    public static IEnumerable<string> Templates => [.. PlantTemplates, MeatPiece];
}
