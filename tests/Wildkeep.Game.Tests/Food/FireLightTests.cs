using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Food;

/// <summary>The campfire's wood, burning and lamp, and the flicker of its light.</summary>
public sealed class FireLightTests
{
    public static TheoryData<float, int, float, bool> Wood => new()
    {
        // level, units offered, level after, the call itself shows the flames
        { 70f, 3, 95f, false },     // the second unit finds 95 and the call stops
        { 0f, 3, 75f, true },
        { 75.9f, 2, 100.9f, false },
        { 76f, 1, 76f, false },
        { 10f, 0, 10f, true },      // no wood: just the flames
    };

    [Theory]
    [MemberData(nameof(Wood))]
    public void Wood_units_raise_the_fire_until_it_is_nearly_full_and_a_stopped_call_leaves_the_flames(float level, int units, float after, bool shown)
    {
        using var s = new StationScene();
        var fire = s.Place(Buildables.Campfire.name).GetComponent<FireController>()!;
        fire.currentFire = level;
        fire.fire!.SetActive(false);
        fire.setFire(units);
        Assert.Equal(after, fire.currentFire, 3);
        // A call that stopped leaves the flames to the next frame.
        Assert.Equal(shown, fire.fire.activeSelf);
        s.fx.Frames(1);
        Assert.True(fire.fire.activeSelf);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, true)]
    [InlineData(1.2f, true)]
    public void The_lamp_follows_the_night_at_the_burn_steps_also_while_the_fire_is_out(float clock, bool lit)
    {
        using var s = new StationScene();
        var fire = s.Place(Buildables.Campfire.name).GetComponent<FireController>()!;
        fire.currentFire = -1f;
        var day = s.world.scenes.FindObjectOfType<DayNightController>()!;
        day.timeMultiplier = 0f; // the clock stands still
        s.fx.Seconds(5f);        // past the first burn step
        fire.lightG!.SetActive(!lit);
        day.currentTimeOfDay = clock;
        s.fx.Frames(2);
        Assert.Equal(!lit, fire.lightG.activeSelf); // not between the steps
        s.fx.Seconds(5f);
        Assert.Equal(lit, fire.lightG.activeSelf);
        Assert.False(fire.isFireBuring());
    }

    [Fact]
    public void A_fire_at_half_a_point_burns_until_the_next_step()
    {
        using var s = new StationScene();
        var fire = s.Place(Buildables.Campfire.name).GetComponent<FireController>()!;
        s.fx.Seconds(2f); // the first burn step is behind
        fire.currentFire = 0.5f;
        s.fx.Frames(1);
        Assert.True(fire.isFireBuring());
        s.fx.Seconds(5f);
        Assert.Equal(-0.5f, fire.currentFire, 3);
        Assert.False(fire.isFireBuring());
    }

    [Fact]
    public void The_lamp_flickers_within_its_range_and_two_lamps_out_of_step()
    {
        var a = new FireFlicker { minIntensity = 1f, maxIntensity = 2f, random = 17.3f };
        var b = new FireFlicker { minIntensity = 1f, maxIntensity = 2f, random = 40321.7f };
        var seen = new List<float>();
        bool differ = false;
        for (int i = 0; i < 400; i++)
        {
            float t = i * 0.05f, ia = a.IntensityAt(t), ib = b.IntensityAt(t);
            Assert.InRange(ia, 1f, 2f);
            seen.Add(ia);
            differ |= MathF.Abs(ia - ib) > 0.05f;
        }
        Assert.True(seen.Max() - seen.Min() > 0.3f, "the light hardly moves");
        Assert.True(differ);
        // Smooth: no jump between frames a twentieth of a second apart.
        for (int i = 1; i < seen.Count; i++) Assert.True(MathF.Abs(seen[i] - seen[i - 1]) < 0.2f);
    }
}
