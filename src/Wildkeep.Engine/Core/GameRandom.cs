namespace Wildkeep.Engine;

/// <summary>The session's one seeded random source; tests fix the seed.</summary>
public sealed class GameRandom
{
    Random source;
    public int seed { get; private set; }

    public GameRandom(int seed) { this.seed = seed; source = new Random(seed); }

    public void Reseed(int newSeed) { seed = newSeed; source = new Random(newSeed); }

    /// <summary>An integer in [min, max) (max exclusive, like the engine's integer range).</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    public float value => (float)source.NextDouble();

    /// <summary>A point in the unit circle (x, y), uniformly.</summary>
    public System.Numerics.Vector2 insideUnitCircle
    {
        get
        {
            double a = source.NextDouble() * Math.PI * 2, r = Math.Sqrt(source.NextDouble());
            return new((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
        }
    }
}
