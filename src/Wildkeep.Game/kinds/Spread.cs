namespace Wildkeep;

/// <summary>
/// A size drawn for each placed object: <see cref="min"/> plus up to <see cref="span"/>. A span of 0 draws
/// nothing from the area's random source, so the objects placed after it keep their places.
/// </summary>
public readonly record struct Spread(float min, float span)
{
    public static Spread Fixed(float value) => new(value, 0f);
    public static Spread Range(float min, float span) => new(min, span);
    public static readonly Spread One = Fixed(1f);

    public float Draw(Random rng) => span == 0f ? min : min + (float)rng.NextDouble() * span;
}
