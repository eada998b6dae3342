/*
 * Pins the day clock in three steps: what a given time does to the sun and the ambient light, how
 * the time advances and wraps, and when nightfall is announced. The first and last run a
 * PlayerScene whose Game record is set before the scene is built, while the middle one calls the
 * pure Advance function.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

public class DayNightTests
{
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.1f, false)]
    [InlineData(0.2f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1.0f, false)]
    [InlineData(1.2f, false)]
    public void The_sun_shines_only_between_dawn_and_dusk(float t, bool day)
    {
        using var s = new PlayerScene(before: () => Game.current = new Game { currentTimeOfDay = 0.5f });
        var clock = s.world.scenes.FindObjectOfType<DayNightController>()!;
        // A multiplier of 0 stops the clock, so t is still unchanged after the frame and can be
        // compared exactly.
        clock.timeMultiplier = 0;
        clock.currentTimeOfDay = t;
        s.fx.Frames(1);
        Assert.Equal(day ? clock.sunInitialIntensity : 0f, clock.sun!.intensity);
        // With an initial intensity of 0, the day and night rows would expect the same sun and
        // prove nothing.
        Assert.True(clock.sunInitialIntensity > 0);
        Assert.Equal(day ? DayNightController.DayAmbient : DayNightController.MoonlightAmbient, s.world.scenes.activeScene!.render.ambientIntensity);
        Assert.Equal(t, DayNightController.timeOfdayC);
    }

    [Theory]
    [InlineData(1.24f, 1.2f, 120f, 1f, 0f)]
    [InlineData(0.5f, 12f, 120f, 1f, 0.6f)]
    [InlineData(0.5f, 12f, 120f, 2f, 0.7f)]
    public void The_clock_advances_and_wraps_to_exactly_0(float t, float dt, float secondsPerDay, float multiplier, float expected)
    {
        // 1.24 + 1.2 / 120 reaches 1.25 and becomes 0, not a remainder; 0.5 + 12 / 120 * 2 gives
        // 0.7.
        Assert.Equal(expected, DayNightController.Advance(t, dt, secondsPerDay, multiplier), 5);
    }

    [Theory]
    [InlineData(null, 1)]   // no record: the clock starts at 0, night at once
    [InlineData(0f, 0)]     // a new record starts just before day
    [InlineData(1.1f, 1)]   // saved at night
    public void Nightfall_is_announced_once(float? saved, int toasts)
    {
        using var s = new PlayerScene(before: () => Game.current = saved is { } v ? new Game { currentTimeOfDay = v } : null);
        s.fx.Seconds(3f);
        Assert.Equal(toasts, s.world.audio.history.Count(c => c == "night"));
        if (toasts == 1) Assert.Equal("Night - Equip a torch!", NotificationController.Instance!.notificationText.text);
    }
}
