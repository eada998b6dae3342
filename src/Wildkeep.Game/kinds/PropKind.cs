namespace Wildkeep;

/// <summary>
/// One kind of prop an area places: flora and food finds to walk into, decoration, building sites and ruins.
/// <see cref="size"/> is the trigger's radius for finds, the half width of a site's box, the edge of a solid box.
/// </summary>
public sealed record PropKind(string name, string model, PropBody body, float size = 0.5f, bool randomYaw = true) : PlacedKind(name);
