/*
 * Checks how travel energy comes back, both for time spent logged off and through the 300-second
 * clock that runs while the game is open. Most tests write a settings record with
 * TravelTestKit.Fixture, open the world map, then look at Game.current and at the record read back
 * from disk. The record has to be written before the map opens, because opening is what loads it
 * and applies the catch-up. The two theories on offlineGain and TimeToNext call the functions
 * directly and need no scene.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Travel;

public class EnergyTests
{
    /// <summary>
    /// An hour is worth 12 points and each full five minutes 1, so 2 h 37 min gives 2 * 12 + 37 / 5
    /// = 24 + 7 = 31, with the odd two minutes dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 37, 31)]      // 24 + 7
    [InlineData(1, 0, 10, 2)]       // whole days are not counted
    [InlineData(0, 23, 59, 287)]    // 276 + 11 (the caller caps at 100)
    [InlineData(1, 0, 0, 0)]        // exactly 24 hours
    [InlineData(0, 0, 4, 0)]
    [InlineData(0, 0, 5, 1)]
    [InlineData(0, -2, -37, 31)]    // a clock set back before the log-off still gains by the size of the difference
    public void Offline_gain_counts_five_minute_steps_of_the_hours_and_minutes(int days, int hours, int minutes, int gain)
    {
        var logOff = new DateTime(2026, 3, 1, 12, 0, 0);
        var now = logOff + new TimeSpan(days, hours, minutes, 0);
        Assert.Equal(gain, EnergyBackgroundGain.offlineGain(logOff, now));
    }

    /// <summary>
    /// 157 minutes are 2 h 37 min, worth 31 points, so 40 becomes 71.
    /// </summary>
    [Theory]
    [InlineData(40, 157, true, 71)]
    [InlineData(90, 23 * 60 + 59, true, 100)] // capped
    [InlineData(40, 157, false, 40)]         // never logged off: no catch-up
    [InlineData(100, 157, true, 100)]
    public void Opening_the_map_catches_up_from_the_log_off_time_and_saves(int energy, int minutesAway, bool loggedOff, int expected)
    {
        var off = TravelTestKit.Now.AddMinutes(-minutesAway);
        using var f = TravelTestKit.Fixture(g =>
        {
            g.energy = energy;
            // Leaving early keeps the log-off fields at the defaults of a new Game, which stands
            // for a player who never logged off.
            if (!loggedOff) return;
            (g.logOffSystemTimeYear, g.logOffSystemTimeMonth, g.logOffSystemTimeDay) = (off.Year, off.Month, off.Day);
            (g.logOffSystemTimeHour, g.logOffSystemTimeMinute, g.logOffSystemTimeSecond) = (off.Hour, off.Minute, off.Second);
        });
        TravelTestKit.OpenMap(f);
        Assert.Equal(expected, Game.current!.energy);
        Assert.Equal(expected, TravelTestKit.Settings(f).energy);
    }

    [Fact]
    public void A_damaged_log_off_date_gains_nothing_and_the_map_still_opens()
    {
        // Month 13 cannot form a DateTime, so the catch-up has to cope with a date that cannot be
        // built and leave the 40 points alone.
        using var f = TravelTestKit.Fixture(g => { g.energy = 40; g.logOffSystemTimeYear = 2026; g.logOffSystemTimeMonth = 13; g.logOffSystemTimeDay = 1; });
        TravelTestKit.OpenMap(f);
        Assert.Equal(40, Game.current!.energy);
    }

    [Fact]
    public void The_first_opening_grants_100_once()
    {
        // The kit sets firstEnergy to true for every record, so the first-time grant only happens
        // when a test clears it here.
        using var f = TravelTestKit.Fixture(g => { g.firstEnergy = false; g.energy = 10; });
        TravelTestKit.OpenMap(f);
        var saved = TravelTestKit.Settings(f);
        Assert.Equal((100, true), (saved.energy, saved.firstEnergy));
    }

    [Fact]
    public void Energy_regenerates_a_point_every_300_seconds_and_the_display_counts_down()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 70);
        TravelTestKit.OpenMap(f);
        Assert.Equal("70 / 100", f.Text("Canvas/EnergyUI/EnergyTotal").text);
        // 300 - 47.5 leaves 252.5 seconds, shown as 4 min 12 sec because the fraction is cut.
        f.Seconds(47.5f);
        Assert.Equal("4 min 12 sec", f.Text("Canvas/EnergyUI/GainRow/EnergyGainText").text);
        // Completes exactly one 300-second step, so one point is due and no second one.
        f.Seconds(300 - 47.5f);
        Assert.Equal(71, Game.current!.energy);
        Assert.Equal(71, TravelTestKit.Settings(f).energy); // kept where travel reads it
        f.Frames(1);
        Assert.Equal("71 / 100", f.Text("Canvas/EnergyUI/EnergyTotal").text);
        Assert.Equal(71f, f.Find<EnergyManager>().energySLider!.value);
    }

    [Fact]
    public void Full_energy_does_not_run_the_clock()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 100);
        TravelTestKit.OpenMap(f);
        f.Seconds(10);
        // After ten seconds the countdown still holds its full length, so no progress towards a
        // point builds up at 100.
        Assert.Equal(EnergyBackgroundGain.SecondsPerPoint, EnergyBackgroundGain.energyGainTime);
        Assert.Equal("", f.Text("Canvas/EnergyUI/GainRow/EnergyGainText").text);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.99 stays at 59 and can't turn into "0 min 60 sec".
    /// </summary>
    [Theory]
    [InlineData(252.7f, "4 min 12 sec")]
    [InlineData(300f, "5 min 0 sec")]
    [InlineData(59.99f, "0 min 59 sec")]
    public void Time_to_next_point_reads_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, EnergyManager.TimeToNext(seconds));

    [Fact]
    public void The_clock_survives_scene_changes_and_stays_single_and_logs_off_when_it_ends()
    {
        using var f = TravelTestKit.Fixture(g => g.energy = 50);
        TravelTestKit.OpenMap(f);
        var clock = EnergyBackgroundGain.energyBackgroundGain!;
        // Goes to the menu and back, since loading the map again must neither replace the running
        // clock nor add a second one.
        f.Run("click goToMenu", "wait 0.1");
        f.world.scenes.LoadImmediately("WorldMap");
        f.Frames(2);
        Assert.Same(clock, EnergyBackgroundGain.energyBackgroundGain);
        Assert.Single(f.world.scenes.FindObjectsOfType<EnergyBackgroundGain>());
        // Moves the wall clock on by five minutes, so the expected 15:35:20 can only be the moment
        // the clock ended, not the time the map opened.
        f.world.time.now = () => TravelTestKit.Now.AddMinutes(5);
        clock.Destroy(clock.gameObject);
        f.Frames(1);
        var g = TravelTestKit.Settings(f);
        Assert.Equal((2026, 3, 14, 15, 35, 20),
            (g.logOffSystemTimeYear, g.logOffSystemTimeMonth, g.logOffSystemTimeDay, g.logOffSystemTimeHour, g.logOffSystemTimeMinute, g.logOffSystemTimeSecond));
    }
}
