using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Proving;

/// <summary>
/// The proving grounds in a new game in the home area: the portal's weekday rule, the round that waits for the
/// player on the centre ring, the way back that restores the player whatever state they are in, and the score
/// that keeps growing from one visit to the next.
/// </summary>
public class ProvingGroundsTests
{
    static readonly DateTime Monday = new(2026, 12, 21, 9, 30, 0);

    [Theory]
    [InlineData("", "2026-12-21", true)]          // a new record: open
    [InlineData("Monday", "2026-12-21", false)]   // used this Monday: closed for the rest of it
    [InlineData("Monday", "2026-12-21T23:59:00", false)]
    [InlineData("Monday", "2026-12-22", true)]    // open again on Tuesday
    [InlineData("Monday", "2026-12-27", true)]    // and on Sunday
    [InlineData("Monday", "2026-12-28", false)]   // closed the next Monday too: weekday names, not dates
    [InlineData("Sunday", "2026-12-28", true)]
    public void The_portal_is_closed_only_on_the_weekday_it_was_last_used(string previousDay, string today, bool open) =>
        Assert.Equal(open, TeleportToProvingGrounds.IsOpen(previousDay, DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>A new game in "Main" with the portal built on the node north of the base, the clock on <paramref name="day"/>.</summary>
    static TeleportToProvingGrounds NewGameWithPortal(GameFixture f, Func<DateTime> day)
    {
        TeleportToProvingGrounds.clock = day;
        f.Run("click goToNext", "wait 1.2", "click openTravelUI:Main", "click loadMap", "wait 4.5", "click closeHints",
              "set Inventory.woodP 50", "set Inventory.leafP 10", "set Inventory.metalSheetP 50", "build Portal_build node_104");
        f.Frames(2);
        return f.Find<TeleportToProvingGrounds>();
    }

    static PlayerControllerManager Player(GameFixture f) => PlayerRegistry.Of(f.world).local!;

    /// <summary>Stands the player in the portal's doorway and waits out the trip; the arena's manager, or null when nothing loaded.</summary>
    static ProvingGroundsGameManager? StepIn(GameFixture f, TeleportToProvingGrounds portal)
    {
        Player(f).transform.position = portal.transform.position;
        f.Seconds(1.5f);
        // Back out of the doorway if the trip did not happen, so a later step in is a fresh entry.
        if (f.world.scenes.GetSceneByName(TeleportToProvingGrounds.ArenaScene) == null)
        {
            Player(f).transform.position = portal.transform.position + new Vector3(0, 0, -6);
            f.Seconds(0.5f);
            return null;
        }
        f.Seconds(TeleportToProvingGrounds.ArrivalSeconds + 0.5f);
        return f.world.scenes.FindObjectOfType<ProvingGroundsGameManager>();
    }

    static void ToCentre(GameFixture f) { Player(f).transform.position = ProvingGroundsScene.Centre; f.Seconds(0.5f); }

    static void Return(GameFixture f, ProvingGroundsGameManager arena)
    {
        arena.portPlayerToBase();
        f.Seconds(ProvingGroundsGameManager.ReturnSeconds + 0.5f);
    }

    [Fact]
    public void A_used_portal_goes_dark_for_the_day_and_lights_again_when_the_next_day_comes()
    {
        using var f = new GameFixture();
        var day = Monday;
        var portal = NewGameWithPortal(f, () => day);
        Assert.True(portal.canEnter);
        Assert.True(portal.fx!.activeSelf);

        var arena = StepIn(f, portal)!;
        Assert.NotNull(arena);
        Assert.Equal("Monday", Game.current!.previousDay);
        Assert.Equal("Monday", f.ReadFile(SaveLoad.SurvivalFile).Single()!.previousDay);
        Return(f, arena);
        Assert.False(portal.fx.activeSelf);
        Assert.Null(StepIn(f, portal));

        day = Monday.AddDays(1);
        f.Seconds(TeleportToProvingGrounds.RecheckSeconds + 0.1f);
        Assert.True(portal.fx.activeSelf);
        Assert.NotNull(StepIn(f, portal));
    }

    [Fact]
    public void The_round_waits_for_the_player_on_the_centre_ring_before_the_countdown_runs()
    {
        using var f = new GameFixture();
        var arena = StepIn(f, NewGameWithPortal(f, () => Monday))!;
        var spawn = f.world.scenes.GetSceneByName(TeleportToProvingGrounds.ArenaScene)!.Find(TeleportToProvingGrounds.SpawnName)!;
        Assert.True(Vector3.Distance(spawn.transform.position, Player(f).transform.position) < 3f);

        f.Seconds(20f);
        Assert.False(arena.startCountDown);
        Assert.Equal(ProvingGroundsGameManager.RoundSeconds, arena.countdown);
        Assert.Equal("2 min 30 sec", arena.waveCountdownText!.text);

        ToCentre(f);
        Assert.True(arena.startCountDown);
        Assert.True(arena.countdown < ProvingGroundsGameManager.RoundSeconds);
        f.Seconds(ProvingGroundsGameManager.RoundSeconds);
        Assert.True(arena.ended);
        Assert.True(arena.endUI!.activeSelf);
        Assert.Equal("0 min 0 sec", arena.waveCountdownText.text);
    }

    [Theory]
    [InlineData(3f, 0.0, 0.0)]
    [InlineData(100f, 100.0, 100.0)]
    [InlineData(57.5f, 140.0, 3.0)]
    [InlineData(0.5f, 100.0, 0.0)]
    public void The_way_back_stands_the_player_at_the_base_with_health_food_and_water_at_100_and_the_axe_in_hand(float health, double food, double water)
    {
        using var f = new GameFixture();
        var arena = StepIn(f, NewGameWithPortal(f, () => Monday))!;
        var p = Player(f);
        p.weaponHolder!.selectSword1();
        p.health = health;
        p.foodWater!.SetNeeds(food, water);

        arena.portPlayerToBase();
        Assert.Equal(100f, p.health);
        Assert.Equal(100.0, p.foodWater.currentFood);
        Assert.Equal(100.0, p.foodWater.currentWater);
        Assert.Equal(1f, p.barHP!.value / p.barHP.maxValue);
        Assert.True(p.weaponHolder.AxeShown());
        Assert.True(ScriptWorld.distanceToBase < 5f);
        Assert.True(p.loadingLevel!.activeSelf);

        f.Seconds(ProvingGroundsGameManager.ReturnSeconds + 0.5f);
        Assert.Null(f.world.scenes.GetSceneByName(TeleportToProvingGrounds.ArenaScene));
        Assert.False(p.loadingLevel.activeSelf);
        Assert.True(p.UI1!.activeSelf && p.UI4!.activeSelf);
        Assert.True(PlayerControllerManager.canMove);
    }

    static void KillArenaCreatures(GameFixture f, ProvingGroundsGameManager arena, int count)
    {
        foreach (var c in arena.spawner!.creatures.Where(c => !c.isDead).Take(count).ToList()) c.takeDamage(1000);
        f.Frames(2);
    }

    [Fact]
    public void Arena_kills_score_ten_each_give_no_experience_and_the_score_keeps_growing_across_visits()
    {
        using var f = new GameFixture();
        var day = Monday;
        var portal = NewGameWithPortal(f, () => day);
        int xp = Player(f).playerXP;

        var arena = StepIn(f, portal)!;
        ToCentre(f);
        KillArenaCreatures(f, arena, 2);
        Assert.Equal(20, ProvingGroundsGameManager.score);
        Assert.Equal("Score: 20", arena.scoreTxt!.text);
        Assert.Equal(xp, Player(f).playerXP);
        Return(f, arena);

        day = Monday.AddDays(1);
        f.Seconds(TeleportToProvingGrounds.RecheckSeconds + 0.1f);
        arena = StepIn(f, portal)!;
        Assert.Equal("Score: 20", arena.scoreTxt!.text);
        ToCentre(f);
        KillArenaCreatures(f, arena, 1);
        Assert.Equal(30, ProvingGroundsGameManager.score);
        Assert.Equal(xp, Player(f).playerXP);
    }
}
