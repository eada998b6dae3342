/*
 * Pins the waves' arithmetic and the rule for shared damage through static functions alone, with
 * no scene or clock, so each case depends only on its arguments.
 */
namespace Wildkeep.Tests.Enemies;

/// <summary>The waves' numbers: sizes, numbering, the countdown's text and the countdown a loaded game starts from.</summary>
public class WaveRuleTests
{
    /// <summary>
    /// The rows fit wave / 2 + 1 in whole numbers, with 16 enemies a row: wave 5 gives 2 + 1 = 3
    /// rows and 48 enemies.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 16)]
    [InlineData(1, 1, 16)]
    [InlineData(2, 2, 32)]
    [InlineData(3, 2, 32)]
    [InlineData(4, 3, 48)]
    [InlineData(5, 3, 48)]
    [InlineData(6, 4, 64)]
    public void A_waves_number_gives_its_rows_per_pass_and_its_enemies(int wave, int rows, int enemies)
    {
        Assert.Equal(rows, WaveSpawner.RowsFor(wave));
        Assert.Equal(enemies, WaveSpawner.EnemiesFor(wave));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 0)]
    public void The_wave_number_runs_one_to_six_then_zero(int current, int next) => Assert.Equal(next, WaveSpawner.NextWave(current));

    /// <summary>
    /// A full 3600 seconds is 60 minutes, which shows as 0, and a countdown just below zero shows 0
    /// too.
    /// </summary>
    [Theory]
    [InlineData(3599f, 59)]
    [InlineData(3600f, 0)]
    [InlineData(600f, 10)]
    [InlineData(59f, 0)]
    [InlineData(-0.5f, 0)]
    public void The_countdown_shows_the_whole_minutes_within_the_hour(float seconds, int minutes) => Assert.Equal(minutes, WaveSpawner.Minutes(seconds));

    /// <summary>
    /// Exactly 10 is not above the limit, so it starts a full hour.
    /// </summary>
    [Theory]
    [InlineData(600f, 600f)]
    [InlineData(10.5f, 10.5f)]
    [InlineData(10f, 3600f)]
    [InlineData(5f, 3600f)]
    [InlineData(0f, 3600f)]
    public void A_loaded_game_keeps_its_saved_countdown_only_above_ten_seconds(float saved, float starts) => Assert.Equal(starts, WaveSpawner.SavedCountdown(saved));

    /// <summary>
    /// 80 percent of 15 is 12, but a share of 0 means the whole hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 21, 21f)]
    [InlineData(50f, 21, 10.5f)]
    [InlineData(80f, 15, 12f)]
    [InlineData(100f, 51, 51f)]
    public void A_hit_takes_the_enemys_share_of_it(float percent, int damage, float lost) => Assert.Equal(lost, EnemyHealth.Share(percent, damage), 4);
}
