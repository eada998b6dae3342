namespace Wildkeep;

/// <summary>One interface picture: its sprite name and its shapes in painting order (later ones on top).</summary>
public sealed record Picture(string name, IReadOnlyList<PictureShape> shapes);
