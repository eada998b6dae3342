namespace Wildkeep;

/// <summary>The daily arena's tally: kills made there score here instead of giving experience.</summary>
public static class ProvingGrounds
{
    public const int PointsPerKill = 10;

    public static int score;

    public static void ResetStatics() => score = 0;
}
