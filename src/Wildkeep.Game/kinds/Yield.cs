namespace Wildkeep;

/// <summary>What a harvest drops: <see cref="count"/> copies of the pick-up template <see cref="template"/> (empty for none).</summary>
public readonly record struct Yield(string template, int count)
{
    public static readonly Yield None = new("", 0);
}
